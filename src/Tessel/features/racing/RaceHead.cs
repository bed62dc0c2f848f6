namespace Tessel;

/// <summary>One racer's avatar: a race border over a head picture.</summary>
public sealed class RaceHead : Component
{
    public Image _imgBorder = null!;
    public RawImage _riHead = null!;
    private RectTransform? _rt;

    public RectTransform RT => _rt ??= Node.Rect!;

    /// <summary>Border by race border index (taken modulo the pictures), head by head icon id (-1 keeps the picture).</summary>
    public void Init(int borderIndex, int headIconId)
    {
        var sprites = SpriteMgr.Instance;
        if (sprites is null)
            return;
        _imgBorder.Sprite = sprites.GetRaceBorderSprite(borderIndex);
        if (headIconId == -1)
            return;
        // The match hides each avatar until it pops in, so a picture that arrives meanwhile is put on the hidden widget.
        sprites.AsyncHeadIcon(headIconId, texture =>
        {
            if (MyUtils.IsValid(_riHead, false))
            {
                _riHead.Texture = texture;
                _riHead.Color = Color.White;
            }
        });
    }

    /// <summary>A made-up rival: any race border, any head of the avatar table.</summary>
    public void InitRandomRival()
    {
        var heads = ConfigMgr.Instance?.headConfig.headIconList;
        int head = heads is { Count: > 0 } ? heads[PlayerRandom.Shared.Next(heads.Count)].id : 1;
        Init(PlayerRandom.Shared.Next(0, 100), head);
    }

    /// <summary>The player's own look: the first race border and the chosen head.</summary>
    public void InitMine() => Init(0, HeadMgr.Instance?.GetHeadIconId() ?? -1);
}
