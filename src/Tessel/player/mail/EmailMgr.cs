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
            foreach (var mail in mails)
                if (mail.IsUnread())
                    hasUnreadEmail = true;
        EventMgr.Instance?.ExecuteOnEmailRedPointEvent();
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
        ToastMgr.Instance?.Tips(dateText + "周卡每日奖励已发放!");
    }
}
