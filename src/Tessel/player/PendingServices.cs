/*
 * Gives the game logging, settings, back-end and analytics calls that complete without any service
 * behind them. Settings calls pass straight through to StoredSettings, while report calls drop
 * their arguments. Back-end calls write a log line through GameLog, and those that take a callback
 * answer it with failure on the caller's stack, before they return. The player record in
 * DontDestroy supplies the open id that some requests check first.
 */
namespace Tessel;

// Placeholder until the services land
/// <summary>The platform facade: logging, analytics calls that this host ignores, and the typed stored settings.</summary>
public static class MyPlatformUtils
{
    public static void WXInfo(string msg) => GameLog.Info(msg);

    public static bool IsDebug() => false;

    public static string GetVersion() => "unknow";

    /// <summary>
    /// Scales 9.25% of the screen height into units in which the screen is 720 wide. On a 1080 by
    /// 1920 screen that is 177.6 / 1.5 = 118.4. Without a current world there is no screen to
    /// measure, so the result is 0.
    /// </summary>
    public static float GetExitBottomDistanceTop() =>
        GameWorld.Current is { } world ? world.Screen.Height * 0.0925f / (world.Screen.Width / 720f) : 0;

    public static void ZqLogin(string openId) => _ = openId;

    public static void ZqReportUserSetOnGameLogin(int maxLevel, int videoCount, int totalShareCount) =>
        _ = (maxLevel, videoCount, totalShareCount);

    public static void UploadScore() { }

    public static void Wv_Login(string openId, long registTimeMs)
    {
        _ = (openId, registTimeMs);
        GameLog.Info("===>[Wv_Init] 对应的平台不支持!");
    }

    public static void Wv_SetShareQuery(string query) => _ = query;

    public static void ZqReport1(string key) => _ = key;

    /// <summary>The platform text check; this host has none and passes every text at once.</summary>
    public static void WXMsgCheck(string openId, string content, Action<bool> callback)
    {
        _ = (openId, content);
        // Runs before this method returns, so a caller must have set up whatever its callback
        // reads before asking for the check.
        callback(true);
    }

    public static void SetInt(string key, int value) => StoredSettings.SetInt(key, value);
    public static int GetInt(string key, int fallback) => StoredSettings.GetInt(key, fallback);
    public static void SetBool(string key, bool value) => StoredSettings.SetBool(key, value);
    public static bool GetBool(string key, bool fallback) => StoredSettings.GetBool(key, fallback);
    public static void SetLong(string key, long value) => StoredSettings.SetLong(key, value);
    public static long GetLong(string key, long fallback) => StoredSettings.GetLong(key, fallback);
    public static void SetString(string key, string value) => StoredSettings.SetString(key, value);
    public static string GetString(string key, string fallback) => StoredSettings.GetString(key, fallback);
    public static void SetFloat(string key, float value) => StoredSettings.SetFloat(key, value);
    public static float GetFloat(string key, float fallback) => StoredSettings.GetFloat(key, fallback);
    public static void ClearKey(string key) => StoredSettings.ClearKey(key);
}

// Placeholder until the services land
/// <summary>The back-end client. No back end is reachable yet, so every request fails the way a lost connection does.</summary>
public static class MyHttp
{
    /// <summary>
    /// Changes nothing in the record; a player with an empty open id does not even get the log
    /// line.
    /// </summary>
    public static void UploadGameData()
    {
        if (DontDestroy.sPlayerInfo.GetOpenId().Length > 0)
            GameLog.Info("===>UploadGameData: not connected");
    }

    public static void GetEmail(string openId, Action<bool, List<EmailInfo>?> callback)
    {
        _ = openId;
        GameLog.Info("===>GetEmail Error! not connected");
        // The list is null together with the false flag, so callbacks must test the flag before
        // they touch the list.
        callback(false, null);
    }

    public static void SendWCEmail(int day, string timeText, Action<bool> callback)
    {
        _ = (day, timeText);
        if (DontDestroy.sPlayerInfo.GetOpenId().Length == 0)
        {
            GameLog.Info("openid is null or empty!");
            // Leaves without running the callback; the caller hears the false answer only when the
            // open id is non-empty.
            return;
        }
        GameLog.Info("===>SendWCEmail: not connected");
        callback(false);
    }

    public static void GetProvince(Action<bool, string> callback)
    {
        GameLog.Info("===>GetProvince: not connected");
        callback(false, "");
    }

    public static void UploadHeadInfo(int headIconId, int headBorderId, string province)
    {
        _ = (headIconId, headBorderId, province);
        GameLog.Info("[UploadHeadInfo] error 1!");
    }

    /// <summary>
    /// Updates the local player even though nothing is uploaded. Each value is tested separately,
    /// so a null or empty name or address keeps the stored one while the other can still change.
    /// </summary>
    public static void UploadNameAndAvatartUrl(string nickName, string avatarUrl)
    {
        var player = DontDestroy.sPlayerInfo;
        if (!string.IsNullOrEmpty(nickName))
            player.SetNickName(nickName);
        if (!string.IsNullOrEmpty(avatarUrl))
            player.SetAvastarUrl(avatarUrl);
        GameLog.Info("===>UploadNameAndAvatartUrl: not connected");
    }
}

// Placeholder until the services land
/// <summary>Analytics reports; nothing is sent on this host.</summary>
public static class ZqReport
{
    /// <summary>
    /// The discard only consumes the arguments; no state changes and no log line is written.
    /// </summary>
    public static void UseProp(int gameplayId, int level, RewardID rewardId) => _ = (gameplayId, level, rewardId);

    public static void ReportRacingWin(int winCount) => _ = winCount;

    public static void ReportRacingFail(int winCount) => _ = winCount;
}
