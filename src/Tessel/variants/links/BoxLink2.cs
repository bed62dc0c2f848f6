namespace Tessel;

/// <summary>
/// A counted link: while it holds, picking either block picks up both and neither may leave. Its count drops on every
/// real departure of any block and on every item hit on either block; at 0 or less it ends for good.
/// </summary>
public sealed class BoxLink2 : IBoxLink
{
    private TesselGame _game = null!;
    private readonly BoxLink2Item _item1 = new();
    private readonly BoxLink2Item _item2 = new();
    private int _count;
    private bool _isRemove;

    public int BoxIndex1 { get; private set; }

    public int BoxIndex2 { get; private set; }

    public int Count => _count;

    public bool IsRemove => _isRemove;

    public LevelDirection Direction { get; private set; }

    /// <summary>The first block's cell at the level start; the link moves with that block.</summary>
    public Cell Cell { get; private set; }

    public BoxLink2Item Item1 => _item1;

    public BoxLink2Item Item2 => _item2;

    /// <summary>Raised with the new count each time it drops; at 0 or less the link has ended.</summary>
    public event Action<int>? CountDown;

    public void Init(int boxIndex1, int boxIndex2, LevelLinkConfig linkConfig)
    {
        _game = TesselGame.Instance ?? throw new InvalidOperationException("A link needs a level in play.");
        BoxIndex1 = boxIndex1;
        BoxIndex2 = boxIndex2;
        _isRemove = false;
        Direction = linkConfig.direction;
        _count = linkConfig.unlockCount;
        var box1 = _game.Data.Boxes[boxIndex1];
        var box2 = _game.Data.Boxes[boxIndex2];
        Cell = box1.Pos;
        _item1.SetLink(this);
        _item2.SetLink(this);
        box1.SetProp(_item1, []);
        box2.SetProp(_item2, []);
    }

    public void OnBoxExit(int boxIndex, bool realExit)
    {
        if (realExit)
            Count1();
    }

    /// <summary>An item hit one of the linked blocks.</summary>
    public void OnItemApplied() => Count1();

    private void Count1()
    {
        if (_isRemove)
            return;
        _count--;
        if (_count <= 0)
            _isRemove = true;
        PlayEffect();
    }

    private void PlayEffect()
    {
        if (_count <= 0)
        {
            _game.OnLinkRemove(this);
            _item1.Remove();
            _item2.Remove();
        }
        CountDown?.Invoke(_count);
    }
}
