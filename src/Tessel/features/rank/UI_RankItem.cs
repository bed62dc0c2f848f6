/*
 * Fills one row of a rank list from its data. Text, place flag and background are set at once,
 * while head and border arrive through callbacks. Rows are recycled, so each callback first checks
 * that the row still shows the data it was started for. Subclasses supply the length at which
 * names are cut.
 */
using System.Globalization;

namespace Tessel;

/// <summary>One row of a rank list: place, head, name and levels passed.</summary>
public abstract class UI_RankItem : BaseCell<RankItemData>
{
    /// <summary>
    /// Backgrounds of places 1, 2 and 3, indexed by place minus one.
    /// </summary>
    private static readonly GameStatic<Color[]> s_tints = new(static () =>
        [MyUtils.ToColor("FFF164"), MyUtils.ToColor("04FFF7"), MyUtils.ToColor("FF92E8")]);

    public Text _lbName = null!;
    public Text _lbScore = null!;
    public Text _lbRank = null!;
    public Image _imgBg = null!;
    public Image _imgPrev3Flag = null!;
    public Sprite? _sp1;
    public Sprite? _sp2;
    public Sprite? _sp3;
    public Node _objLastFlag = null!;
    public RawImage _riHead = null!;
    public Image _imgBorder = null!;

    /// <summary>How many characters of a name show before "..".</summary>
    protected abstract int NameLength { get; }

    public override void UpdateContent(RankItemData data)
    {
        base.UpdateContent(data);
        _lbName.Value = MyUtils.GetDisplayString(data.name ?? "", NameLength);
        _lbScore.Value = string.Format(CultureInfo.InvariantCulture, "{0}关", data.score);
        _lbRank.Value = data.rank.ToString(CultureInfo.InvariantCulture);
        // Places 1 to 3 get a medal sprite and a tint; any other number, 0 included, gets the
        // plain flag and a white background.
        bool top = data.rank is >= 1 and < 4;
        _objLastFlag.SetActive(!top);
        _imgPrev3Flag.Node.SetActive(top);
        if (top)
        {
            int i = Math.Min(data.rank, 3) - 1;
            _imgPrev3Flag.Sprite = i switch { 0 => _sp1, 1 => _sp2, _ => _sp3 };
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
        // An icon id of -1 means the picture comes from the player's avatar URL. With no URL
        // nothing is requested, and the plain colour set above stays.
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
            // Compared by reference, not by value, so a late border for a player who scrolled away
            // cannot land on the row's next occupant.
            if (ReferenceEquals(cellData, data) && MyUtils.IsValid(_imgBorder, true))
                _imgBorder.Sprite = sprite;
        });
    }

    private void ShowHead(RankItemData data, Texture texture)
    {
        if (!ReferenceEquals(cellData, data) || !MyUtils.IsValid(_riHead, true))
            return;
        _riHead.Texture = texture;
        // White lifts the placeholder tint, which would otherwise colour the picture.
        _riHead.Color = Color.White;
    }
}
