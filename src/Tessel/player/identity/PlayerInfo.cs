/*
 * Keeps the player's identity, launch facts and reminder choices in memory, as plain properties
 * and private fields. Init fills the values read from the platform, and InitSubscribeInfo builds
 * the reminder table; until that has run the table is empty and GetSubscribeValue gives 0. The
 * identity setters ignore null or empty input, so a value already set cannot be blanked through
 * them. UserItemMgr reads the reminder mask and the cached week card end time from here.
 */
namespace Tessel;

/// <summary>What the running app knows of the player outside the saved record; rebuilt at every start, never stored.</summary>
public sealed class PlayerInfo
{
    private string _openId = "";
    private string _nickName = "";
    private string _avatarUrl = "";
    private readonly Dictionary<string, SubscribeInfo> _subscribeInfoDict = [];

    public IReadOnlyDictionary<string, SubscribeInfo> subscribeInfoDict => _subscribeInfoDict;

    /// <summary>The record's last launch time as loaded, before the day roll-over changes it.</summary>
    public long cachedLastLaunchTime { get; set; }

    /// <summary>The week card's end time as loaded.</summary>
    public long cachedLastWCEndTime { get; set; }

    public int hotSceneValue { get; set; }
    public int coldSceneValue { get; set; }
    public string sessionKey { get; set; } = "";
    public bool localIsNewUser { get; set; }
    public string version { get; set; } = "";
    public bool isNewUser { get; set; }
    public bool isLiuHaiPing { get; set; }
    public float exitBtnDistanceTop { get; set; }
    public bool videoAdEnable { get; set; } = true;
    public bool isAuth { get; set; }

    /// <summary>The player's user id; empty before the login.</summary>
    public string openId => _openId;

    public void Init()
    {
        isLiuHaiPing = MyUtils.IsLiuhaiping();
        videoAdEnable = true;
        exitBtnDistanceTop = MyPlatformUtils.GetExitBottomDistanceTop();
        // A missing version becomes an empty string, so readers need no null check.
        version = MyPlatformUtils.GetVersion() ?? "";
    }

    public string GetOpenId() => _openId;

    public void SetOpenId(string? newOpenId)
    {
        if (string.IsNullOrEmpty(newOpenId))
        {
            GameLog.Error("newOpenId is null or empty!");
            return;
        }
        _openId = newOpenId;
    }

    public string GetNickName() => _nickName;

    public void SetNickName(string? newNickName)
    {
        if (string.IsNullOrEmpty(newNickName))
        {
            GameLog.Error("newNickName is null or empty!");
            return;
        }
        _nickName = newNickName;
    }

    public string GetAvastarUrl() => _avatarUrl;

    public void SetAvastarUrl(string? newAvatarUrl)
    {
        // An empty address is dropped without a log entry, unlike an empty id or nickname.
        if (!string.IsNullOrEmpty(newAvatarUrl))
            _avatarUrl = newAvatarUrl;
    }

    public void InitSubscribeInfo()
    {
        // The indexer replaces existing entries, so a second call puts back unaccepted reminders
        // and drops what was accepted. The last argument is the bit position: 0, 1 and 2 give the
        // values 1, 2 and 4.
        _subscribeInfoDict[SubscribeInfo.kPowerTemplateId] =
            new(SubscribeInfo.kPowerTemplateId, false, "体力提醒", "您会在体力已满时收到通知", 0);
        _subscribeInfoDict[SubscribeInfo.kVersionTemplateId] =
            new(SubscribeInfo.kVersionTemplateId, false, "版本更新提醒", "您会在版本更新时收到通知", 1);
        _subscribeInfoDict[SubscribeInfo.kActivityTemplateId] =
            new(SubscribeInfo.kActivityTemplateId, false, "活动提醒", "您会在活动开启时收到通知", 2);
    }

    /// <summary>
    /// Null until InitSubscribeInfo has run.
    /// </summary>
    public SubscribeInfo? GetPowerSubscribeInfo() => _subscribeInfoDict.GetValueOrDefault(SubscribeInfo.kPowerTemplateId);

    /// <summary>The bit mask of the accepted reminders.</summary>
    public int GetSubscribeValue()
    {
        int sum = 0;
        // Adding works as a bitwise OR because each reminder has its own bit: power and activity
        // accepted give 1 + 4 = 5.
        foreach (var info in _subscribeInfoDict.Values)
            sum += info.value;
        return sum;
    }
}
