/*
 * Binds one grade's data to the row that Template built. UpdateContent hands the data to both
 * reward slots, then compares the player's grade with the row's id to set the look.
 */
namespace Tessel;

/// <summary>A grade row: its number on the progress line, the free slot and the VIP slot.</summary>
public sealed partial class UI_BadgeCell : BaseCell<BadgeItemData>
{
    public Text _lbNum = null!;
    public Node _objHighlight = null!;
    public Node _objLine = null!;
    public Node _objFill = null!;
    public Image _imgNumBg = null!;
    public Sprite? _spFinished;
    public Sprite? _spUnFinished;
    public BadgeRewardItem _freeItem = null!;
    public BadgeRewardItem _vipItem = null!;

    public override void UpdateContent(BadgeItemData data)
    {
        base.UpdateContent(data);
        int id = data.config!.id;
        _lbNum.Value = id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        _freeItem.Init(false, data);
        _vipItem.Init(true, data);
        int grade = BadgeMgr.Instance!.GetGrade();
        // At grade 5, row 5 is highlighted and loses its bottom line, rows up to 5 are filled with
        // the finished badge, and row 6 is neither.
        _objHighlight.SetActive(grade == id);
        _objLine.SetActive(grade != id);
        _objFill.SetActive(grade >= id);
        _imgNumBg.Sprite = grade >= id ? _spFinished : _spUnFinished;
    }
}
