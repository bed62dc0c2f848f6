/*
 * Shows one mail and carries out its read, claim and delete requests. OnShow picks the action that
 * fits the mail's status, and each request's callback changes the shared mail record only after a
 * successful reply. Callbacks can arrive when the panel is already gone, so they check it before
 * touching its nodes. Closing the panel refreshes the mail box that opened it.
 */
namespace Tessel;

/// <summary>
/// One mail: read, its rewards claimed, or deleted. The mail record is the mail box's own, so a status set here
/// shows in the box; it is set only after the back end agreed.
/// </summary>
public sealed partial class UI_EmailDetail : UIPanel
{
    public Text _lbTitle = null!;
    public Text _lbContent = null!;
    public Node _objBtnClaim = null!;
    public Node _objBtnDelete = null!;
    public Node _objNoReward = null!;
    public Func<Node> pfRewardItem = null!;
    public Node _tRewardContainer = null!;
    public Node _objDontTouch = null!;

    private EmailInfo _emailInfo = null!;
    private UI_EmailDialog? _uiEmailDialog;

    public EmailInfo emailInfo => _emailInfo;

    public override void OnShow(PanelData? data)
    {
        base.OnShow(data);
        _objDontTouch.SetActive(false);
        _objBtnClaim.SetActive(false);
        _objBtnDelete.SetActive(false);
        // The caller must pass PanelData_EmailData: another type fails in this cast, and null
        // fails on the next line.
        var info = (PanelData_EmailData)data!;
        _emailInfo = info.emailInfo;
        _uiEmailDialog = info.uiEmailDialog;
        _lbTitle.Value = _emailInfo.title;
        _lbContent.Value = _emailInfo.content;
        ShowAime(null, 0);
        bool claimed = _emailInfo.IsReaded();
        // A read mail can be deleted, and an unread one with rewards must be claimed first. An
        // unread mail without rewards is reported as read at once, and its delete button appears
        // only when that request succeeds.
        if (claimed)
            _objBtnDelete.SetActive(true);
        else if (_emailInfo.IsUnread() && _emailInfo.HasReward())
            _objBtnClaim.SetActive(true);
        else if (_emailInfo.IsUnread())
            MarkRead();
        InitRewardItems(claimed);
    }

    private void MarkRead()
    {
        var mail = _emailInfo;
        MyHttp.Instance!.ReadEmail([mail.emailId], ok =>
        {
            if (!ok || !MyUtils.IsValid(this, true))
                return;
            mail.SetToReaded();
            _objBtnDelete.SetActive(true);
        });
    }

    /// <summary>
    /// A claimed mail still lists its rewards, but each widget then shows its extra mark in place
    /// of the amount text.
    /// </summary>
    public void InitRewardItems(bool claimed)
    {
        if (!_emailInfo.HasReward())
        {
            _objNoReward.SetActive(true);
            return;
        }
        _objNoReward.SetActive(false);
        foreach (var pair in _emailInfo.rewardList!)
        {
            var item = pfRewardItem();
            _tRewardContainer.Add(item);
            var widget = item.GetComponent<SpriteWithText>()!;
            widget.Init(pair);
            widget.objExtra?.SetActive(claimed);
            widget.lbText.Node.SetActive(!claimed);
        }
    }

    /// <summary>Grants the mail's rewards once the back end counts it read, and saves them at once.</summary>
    public void Btn_Claim()
    {
        SoundMgr.Instance?.PlayBtnClick();
        _objDontTouch.SetActive(true);
        // The local copy ties the callback to the mail that was sent, whatever the field holds by
        // then.
        var mail = _emailInfo;
        Singleton.Required(EmailMgr.Instance).SendClaim([mail], ok =>
        {
            if (!ok)
            {
                // Lifting the layer after a failure lets the player try again.
                if (MyUtils.IsValid(this, true))
                    _objDontTouch.SetActive(false);
                return;
            }
            // From here on the status, the grant and the save do not depend on the panel; only
            // closing it does.
            mail.SetToReaded();
            // Rewards are given only if TakeClaimed returns an entry for this mail, and GiveReward
            // gets a new collection, not the mail's own list.
            if (EmailMgr.TakeClaimed([mail]).Count > 0)
                App.Instance!.GiveReward([.. mail.rewardList!], App.sCoin_UIPos, App.sPower_UIPos, App.sProp_UIPos);
            App.Instance!.SaveDataOnEndOfFrame();
            if (MyUtils.IsValid(this, true))
                Close();
        });
    }

    public void Btn_Delete()
    {
        SoundMgr.Instance?.PlayBtnClick();
        _objDontTouch.SetActive(true);
        var mail = _emailInfo;
        MyHttp.Instance!.DeleteEmail([mail.emailId], ok =>
        {
            if (!ok)
            {
                MyLog.Error("==>删除邮件失败!");
                if (MyUtils.IsValid(this, true))
                    _objDontTouch.SetActive(false);
                return;
            }
            // EmailListView.InitDataSource skips mails marked this way, so the row disappears when
            // the list is next filled.
            mail.SetToDelete();
            if (MyUtils.IsValid(this, true))
                Close();
        });
    }

    public override void OnClose()
    {
        base.OnClose();
        // This runs after a claim, a deletion or a plain close; without a living mail box the
        // refresh is skipped.
        _uiEmailDialog.Alive()?.Refresh();
    }

    public void Btn_Close()
    {
        SoundMgr.Instance?.PlayBtnClick();
        Close();
    }
}
