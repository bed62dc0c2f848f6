/*
 * Shows the player's mails and lets the read ones be deleted and the unread ones be claimed in
 * bulk. OnShow asks for the list and OnFinished stores it and hands it to the list view; until
 * that answer the two bulk buttons only log. Each bulk button collects its mails, raises the cover
 * node, sends the request and changes the local list in the callback, after which Refresh draws it
 * again. Callbacks can arrive after the dialog has gone, so they check that it is still valid
 * before they touch its nodes.
 */
namespace Tessel;

/// <summary>
/// The mail box: fetched from the back end at every opening; every change is sent first and shown only once the
/// back end has agreed. Closing it recomputes the unread flag behind the mail red points.
/// </summary>
public sealed partial class UI_EmailDialog : UIPanel
{
    public Node _objLoading = null!;
    public EmailListView _emailListView = null!;
    public Node _objDontTouch = null!;

    private List<EmailInfo>? _emailList;
    /// <summary>
    /// Set by the answer to the fetch, failed or not; it opens the two bulk buttons.
    /// </summary>
    private bool _reqFinished;
    /// <summary>
    /// True only after a successful fetch, so that OnClose can tell an empty mail box from a failed
    /// request: both leave the list null.
    /// </summary>
    private bool _fetched;

    public List<EmailInfo>? emailList => _emailList;
    public bool reqFinished => _reqFinished;

    public override void OnShow(PanelData? data)
    {
        base.OnShow(data);
        _objDontTouch.SetActive(false);
        _emailListView.Node.SetActive(false);
        _objLoading.SetActive(true);
        ShowAime(null, 0);
        MyHttp.Instance!.GetEmail(DontDestroy.sPlayerInfo.openId, OnFinished);
    }

    public void OnFinished(bool success, List<EmailInfo>? mails)
    {
        _reqFinished = true;
        // The dialog may have been closed while the request was out; its nodes must not be touched
        // then.
        if (!MyUtils.IsValid(this, true))
            return;
        _emailListView.Node.SetActive(true);
        _objLoading.SetActive(false);
        _fetched = success;
        // A failed fetch and an empty mail box show the same empty view; only _fetched keeps them
        // apart.
        if (!success || mails is not { Count: > 0 })
        {
            _emailList = null;
            _emailListView.SetEmpty();
            return;
        }
        // Comes before the list is stored and drawn, so that whatever settling changes in the
        // mails is in the first display.
        EmailMgr.Instance?.SettleOpenClaims(mails);
        _emailList = mails;
        _emailListView.Init(mails);
    }

    public void Refresh()
    {
        if (_emailList is not { Count: > 0 } list)
        {
            _emailListView.SetEmpty();
            return;
        }
        // Must be set before Init, which is given the same list object again although its mails
        // have been removed or marked read.
        _emailListView._svController.forceRefrshExistItem = true;
        _emailListView.Init(list);
    }

    public void Btn_Delete()
    {
        if (!_reqFinished)
        {
            MyLog.Info("===>正在获取邮件!");
            return;
        }
        SoundMgr.Instance?.PlayBtnClick();
        // The ids are fixed before the request goes out, and the callback removes just these. With
        // mails a, b and c and the ids a and c, b stays, even if it was read in the meantime.
        var ids = GetAllReadedEmailIds();
        if (ids.Count == 0)
            return;
        _objDontTouch.SetActive(true);
        MyHttp.Instance!.DeleteEmail(ids, ok =>
        {
            if (!MyUtils.IsValid(this, true))
                return;
            // Lifted before the result is looked at, so that a failure also leaves the dialog
            // usable.
            _objDontTouch.SetActive(false);
            if (!ok)
            {
                MyLog.Error("===>一键删除已读失败!");
                return;
            }
            _emailList?.RemoveAll(mail => ids.Contains(mail.emailId));
            Refresh();
        });
    }

    public void Btn_ClaimAll()
    {
        if (!_reqFinished)
        {
            MyLog.Info("===>正在获取邮件!");
            return;
        }
        SoundMgr.Instance?.PlayBtnClick();
        // Holds the mails themselves, not their ids: the grant needs their rewards and marks them
        // read.
        var mails = GetAllUnreadEmailIds();
        if (mails.Count == 0)
            return;
        _objDontTouch.SetActive(true);
        Singleton.Required(EmailMgr.Instance).SendClaim(mails, ok =>
        {
            // Validity guards only the nodes here, not the grant: once the back end has agreed,
            // the rewards are paid even if the dialog was closed meanwhile. GrantAll is static and
            // needs nothing from the dialog.
            if (MyUtils.IsValid(this, true))
                _objDontTouch.SetActive(false);
            if (!ok)
            {
                MyLog.Error("一键领取失败!");
                return;
            }
            GrantAll(mails);
            if (MyUtils.IsValid(this, true))
                Refresh();
        });
    }

    /// <summary>Grants the totals of the mails whose claim is still open, saves them, and marks every one of the mails read.</summary>
    private static void GrantAll(List<EmailInfo> mails)
    {
        var totals = GetRewardFromList(EmailMgr.TakeClaimed(mails));
        if (totals.Count > 0)
        {
            var pairs = new List<RewardPair>(totals.Count);
            foreach (var (id, count) in totals)
                pairs.Add(new RewardPair(id, count));
            var items = UserItemMgr.Instance!;
            foreach (var pair in pairs)
                items.AddReward(pair);
            // Raised once after the whole loop, so that listeners see the final amounts and not a
            // step in between.
            EventMgr.Instance?.ExecuteOnCoinChangedEvent();
            UIMgr.Instance?.AsyncOpenPanel(UIConfig.UI_EmailRewardDialog, new PanelData<List<RewardPair>>(pairs));
        }
        // Also without rewards: the claims taken out of the record are saved with the grant.
        App.Instance?.SaveDataOnEndOfFrame();
        foreach (var mail in mails)
            mail.SetToReaded();
    }

    public List<string> GetAllReadedEmailIds()
    {
        var ids = new List<string>();
        if (_emailList is { } list)
            foreach (var mail in list)
                if (mail.IsReaded())
                    ids.Add(mail.emailId);
        return ids;
    }

    public List<EmailInfo> GetAllUnreadEmailIds()
    {
        var mails = new List<EmailInfo>();
        if (_emailList is { } list)
            foreach (var mail in list)
                if (mail.IsUnread())
                    mails.Add(mail);
        return mails;
    }

    /// <summary>The total count of each reward over the mails, in the order the rewards first appear.</summary>
    public static List<KeyValuePair<RewardID, int>> GetRewardFromList(List<EmailInfo> mails)
    {
        // A list and not a dictionary, because the order of first appearance is what the reward
        // dialog shows.
        var totals = new List<KeyValuePair<RewardID, int>>();
        foreach (var mail in mails)
        {
            if (mail.rewardList is not { } rewards)
                continue;
            foreach (var pair in rewards)
            {
                // Coin 100 and Power 5 in one mail and Coin 50 in the next give Coin 150, Power 5:
                // the third pair finds Coin at index 0 and replaces that entry with the sum.
                int at = totals.FindIndex(t => t.Key == pair.rewardId);
                if (at < 0)
                    totals.Add(new(pair.rewardId, pair.rewardCount));
                else
                    totals[at] = new(pair.rewardId, totals[at].Value + pair.rewardCount);
            }
        }
        return totals;
    }

    public EmailInfo? FindEmailInfo(string emailId) => _emailList?.Find(mail => mail.emailId == emailId);

    /// <summary>The unread flag follows the list only when the list was fetched; a failed fetch leaves it as it was.</summary>
    public override void OnClose()
    {
        base.OnClose();
        // A null list after a successful fetch gives false, as does a list with no unread mail
        // left. Deletes and claims made here are already in the list, so no new fetch is needed.
        if (_fetched && EmailMgr.Instance is { } mail)
            mail.hasUnreadEmail = _emailList?.Exists(m => m.IsUnread()) == true;
        EventMgr.Instance?.ExecuteOnEmailRedPointEvent();
    }

    public void Btn_Close()
    {
        SoundMgr.Instance?.PlayBtnClick();
        Close();
    }
}
