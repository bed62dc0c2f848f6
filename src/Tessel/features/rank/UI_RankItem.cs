using System.Globalization;

namespace Tessel;

/// <summary>One row of a rank list: place, head, name, levels passed and, on the weekly list, the reward box.</summary>
public sealed class UI_RankItem : BaseCell<RankItemData>
{
    private static readonly GameStatic<Color[]> s_tints = new(static () =>
        [MyUtils.ToColor("FFF164"), MyUtils.ToColor("04FFF7"), MyUtils.ToColor("FF92E8")]);

    public Text _lbName = null!;
    public Text _lbScore = null!;
    public Text _lbRank = null!;
    public Image _imgBg = null!;
    public Image _imgPrev3Flag = null!;
    public Sprite?[] _spFlags = [];
    public Node _objLastFlag = null!;
    public RawImage _riHead = null!;
    public Image _imgBorder = null!;
    public Image? _imgBox;
    public Sprite?[] _spBoxArray = [];
    public int _nameLength = 6;

    public override void UpdateContent(RankItemData data)
    {
        base.UpdateContent(data);
        _lbName.Value = MyUtils.GetDisplayString(data.name ?? "", _nameLength);
        _lbScore.Value = string.Format(CultureInfo.InvariantCulture, "{0}关", data.score);
        _lbRank.Value = data.rank.ToString(CultureInfo.InvariantCulture);
        bool top = data.rank is >= 1 and < 4;
        _objLastFlag.SetActive(!top);
        _imgPrev3Flag.Node.SetActive(top);
        if (top)
        {
            int i = Math.Min(data.rank, 3) - 1;
            _imgPrev3Flag.Sprite = _spFlags[i];
            _imgBg.Color = s_tints.Value[i];
        }
        else
        {
            _imgBg.Color = Color.White;
        }
        // Cleared first, so that a recycled row never shows the picture of the player it showed before.
        _riHead.Texture = null;
        _riHead.Color = Color.Rgb(0xE8D7C0);
        var sprites = SpriteMgr.Instance;
        if (data.headIconId == -1)
        {
            if (!string.IsNullOrEmpty(data.avatarUrl))
                MyHttp.Instance?.GetAvatar(data.avatarUrl, texture => ShowHead(data, texture));
        }
        else
        {
            sprites?.AsyncHeadIcon(data.headIconId, texture => ShowHead(data, texture));
        }
        sprites?.AsyncHeadBorder(data.headBorderId, sprite =>
        {
            if (ReferenceEquals(cellData, data) && MyUtils.IsValid(_imgBorder, true))
                _imgBorder.Sprite = sprite;
        });
        if (_imgBox is not null && data.rank >= 1)
            _imgBox.Sprite = _spBoxArray[UI_RankDialog.GetBoxIndex(data.rank)];
    }

    private void ShowHead(RankItemData data, Texture texture)
    {
        if (!ReferenceEquals(cellData, data) || !MyUtils.IsValid(_riHead, true))
            return;
        _riHead.Texture = texture;
        _riHead.Color = Color.White;
    }

    public void Btn_RewardBox()
    {
        if (cellData is { rank: >= 1 } data && _imgBox is not null)
            UIMgr.Instance!.GetPanel<UI_RankDialog>(UIConfig.UI_RankDialog)?.ShowBoxTips(_imgBox.Node.Rect!, data.rank);
    }
}
