using System.Globalization;

namespace Tessel;

/// <summary>
/// The mail's unread flag behind the mail and menu red points, and the week card's make-up mail, which becomes a
/// grant on the spot when it cannot be sent.
/// </summary>
public sealed class EmailMgr : Component
{
    private static EmailMgr? s_instance;

    /// <summary>An unread mail exists; set when a loaded list holds one, recomputed by the mail dialog.</summary>
    public bool hasUnreadEmail;

    public static EmailMgr? Instance => s_instance.Alive();

    internal static void ResetStatics() => s_instance = null;

    protected override void Awake() => Singleton.Claim(ref s_instance, this, "====>EmailMgr Already Exist!");

    public void Init() { }

    /// <summary>The mail list was asked for in this run.</summary>
    public bool listRequested { get; private set; }

    public void InitEmailList()
    {
        listRequested = true;
        MyHttp.Instance?.GetEmail(DontDestroy.sPlayerInfo.openId, OnEmailList);
    }

    internal void OnEmailList(bool ok, List<EmailInfo>? mails)
    {
        if (!ok)
            return;
        if (mails is not null)
            SettleOpenClaims(mails);
        if (mails is not null)
            foreach (var mail in mails)
                if (mail.IsUnread())
                    hasUnreadEmail = true;
        EventMgr.Instance?.ExecuteOnEmailRedPointEvent();
    }

    // ---- claims ----------------------------------------------------------------------------------------------

    /// <summary>How many claims the record holds at most; a mail list the back end sends is far shorter.</summary>
    public const int kMaxClaimingMails = 500;

    // Claims sent in this run and not yet answered, which a mail list loaded meanwhile must leave to their answer.
    private readonly HashSet<string> _sentClaims = new(StringComparer.Ordinal);

    private static List<string> Claiming => DataMgr.GameData.userItemInfo.claimingMailIds;

    /// <summary>
    /// Claims the mails: their ids are saved in the record, and only then is the back end asked to count them read;
    /// <paramref name="answered"/> gets its answer, and false when the disk refused the save and nothing was sent.
    /// </summary>
    public void SendClaim(List<EmailInfo> mails, Action<bool> answered)
    {
        var claiming = Claiming;
        var ids = new List<string>(mails.Count);
        foreach (var mail in mails)
        {
            ids.Add(mail.emailId);
            if (!claiming.Contains(mail.emailId))
                claiming.Add(mail.emailId);
        }
        if (claiming.Count > kMaxClaimingMails)
            claiming.RemoveRange(0, claiming.Count - kMaxClaimingMails);
        App.Instance!.SaveDataOnEndOfFrame(() =>
        {
            foreach (var id in ids)
                _sentClaims.Add(id);
            MyHttp.Instance!.ReadEmail(ids, ok =>
            {
                foreach (var id in ids)
                    _sentClaims.Remove(id);
                answered(ok);
            });
        }, () =>
        {
            foreach (var id in ids)
                claiming.Remove(id);
            answered(false);
        });
    }

    /// <summary>
    /// The mails whose claim is still open, taken out of it: their rewards are the caller's to grant now, in the
    /// same frame, with a save. A claim granted already gives nothing.
    /// </summary>
    public static List<EmailInfo> TakeClaimed(List<EmailInfo> mails)
    {
        var claiming = Claiming;
        var taken = new List<EmailInfo>(mails.Count);
        foreach (var mail in mails)
            if (claiming.Remove(mail.emailId))
                taken.Add(mail);
        return taken;
    }

    /// <summary>
    /// Settles the claims an earlier run left open, by a mail list just loaded: a mail the back end counts read has
    /// its rewards granted now; one it still counts unread, or no longer holds, was never claimed.
    /// </summary>
    public void SettleOpenClaims(List<EmailInfo> mails)
    {
        var claiming = Claiming;
        if (claiming.Count == 0)
            return;
        var read = new List<EmailInfo>();
        foreach (var mail in mails)
            if (mail.IsReaded() && !_sentClaims.Contains(mail.emailId))
                read.Add(mail);
        var granted = TakeClaimed(read);
        claiming.RemoveAll(id => !_sentClaims.Contains(id));
        var items = Singleton.Required(UserItemMgr.Instance);
        foreach (var mail in granted)
        {
            MyPlatformUtils.WXInfo("===>补发已领取邮件的奖励:" + mail.emailId);
            if (mail.rewardList is { } rewards)
                foreach (var pair in rewards)
                    items.AddReward(pair);
        }
        if (granted.Count > 0)
            EventMgr.Instance?.ExecuteOnCoinChangedEvent();
        App.Instance?.SaveDataOnEndOfFrame();
    }

    /// <summary>Mails the rewards of missed week-card days; when mailing fails they are granted at once.</summary>
    public void SendEmailForWCReplenish(int replenishDay, DateTime beginDate, DateTime endDate)
    {
        string dateText = ReplenishDateText(beginDate, endDate);
        if (MyHttp.Instance is { } http)
            http.SendWCEmail(replenishDay, dateText, ok => OnReplenishAnswer(ok, replenishDay, dateText));
        else if (DontDestroy.sPlayerInfo.GetOpenId().Length == 0)
            MyLog.Info("openid is null or empty!");
        else
            OnReplenishAnswer(false, replenishDay, dateText);
    }

    /// <summary>"yyyy年MM月dd日", or two such dates joined by "-" when they fall on different days.</summary>
    public static string ReplenishDateText(DateTime beginDate, DateTime endDate)
    {
        const string format = "yyyy年MM月dd日";
        string text = beginDate.ToString(format, CultureInfo.InvariantCulture);
        if (beginDate.Date != endDate.Date)
            text += "-" + endDate.ToString(format, CultureInfo.InvariantCulture);
        return text;
    }

    internal void OnReplenishAnswer(bool ok, int replenishDay, string dateText)
    {
        MyPlatformUtils.WXInfo($"SendEmailForWCReplenish 结果:{ok}");
        if (ok)
        {
            hasUnreadEmail = true;
            EventMgr.Instance?.ExecuteOnEmailRedPointEvent();
            return;
        }
        var items = Singleton.Required(UserItemMgr.Instance);
        foreach (var pair in UI_WeekCard.sRewardPairs)
            items.AddReward(new RewardPair(pair.rewardId, pair.rewardCount * replenishDay));
        EventMgr.Instance?.ExecuteOnCoinChangedEvent();
        // Saved at once: the claim time that covers these days is on disk already.
        App.Instance?.SaveDataOnEndOfFrame();
        ToastMgr.Instance?.Tips(dateText + "周卡每日奖励已发放!");
    }
}
