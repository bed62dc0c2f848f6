/*
 * Shows one mail in a list row and opens its detail on a tap. EmailSVController reuses cells, so
 * UpdateContent sets every changing part anew and nothing of the previous mail remains.
 */
namespace Tessel;

/// <summary>One mail in the list: its read mark, icon, title and time; a tap opens it.</summary>
public sealed partial class EmailCell : BaseCell<EmailItemData>
{
    public Node _objUnread = null!;
    public Node _objReaded = null!;
    public Text _lbUnread = null!;
    public Text _lbReaded = null!;
    public Image _imgIcon = null!;
    public Sprite? spUnread;
    public Sprite? spReaded;
    public Text _lbTitle = null!;
    public Text _lbTime = null!;

    public override void UpdateContent(EmailItemData data)
    {
        base.UpdateContent(data);
        var mail = data.emailInfo;
        bool reward = mail.HasReward();
        // Both captions are set whatever the state, and the switch below picks the visible one; a
        // mail with rewards speaks of claiming instead of reading.
        _lbUnread.Value = reward ? "未领取" : "未读";
        _lbReaded.Value = reward ? "已领取" : "已读";
        bool unread = mail.IsUnread();
        _objUnread.SetActive(unread);
        _objReaded.SetActive(!unread);
        _imgIcon.Sprite = unread ? spUnread : spReaded;
        _lbTitle.Value = mail.title;
        _lbTime.Value = mail.GetDateTime();
    }

    public void Btn_Click()
    {
        SoundMgr.Instance?.PlayBtnClick();
        var ui = UIMgr.Instance!;
        // The open mail box goes along so that the detail can refresh it on closing.
        ui.AsyncOpenPanel(UIConfig.UI_EmailDetail, new PanelData_EmailData
        {
            emailInfo = cellData.emailInfo,
            uiEmailDialog = ui.GetPanel<UI_EmailDialog>(UIConfig.UI_EmailDialog),
        });
    }
}
