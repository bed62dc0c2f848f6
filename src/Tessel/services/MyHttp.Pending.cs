namespace Tessel;

// The mail, province and rank-award calls are being written; until then they answer as a failed request does.
public sealed partial class MyHttp
{
    public void GetEmail(string openId, Action<bool, List<EmailInfo>?> callback)
    {
        _ = openId;
        MyLog.Info("===>GetEmail Error! not connected");
        callback(false, null);
    }

    public void SendWCEmail(int day, string timeText, Action<bool> callback)
    {
        _ = (day, timeText);
        MyLog.Info("===>SendWCEmail: not connected");
        callback(false);
    }

    public void GetProvince(Action<bool, string> callback)
    {
        MyLog.Info("===>GetProvince: not connected");
        callback(false, "");
    }
}

public sealed partial class DontDestroy
{
    /// <summary>Asks whether last week's ranking earned an award; the rank calls are not there yet.</summary>
    public void GetRankAwardInfo()
    {
        if (DataMgr.GameData.GetLevel() <= 1)
            return;
        MyLog.Info("===>GetRankAward: not connected");
    }
}
