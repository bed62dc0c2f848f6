namespace Tessel;

/// <summary>
/// The save manager: it owns the one live <see cref="GameData"/>, loads it from the stored settings, rolls the day
/// over, adopts the back end's copy when that is newer, writes it back as one JSON text and, once the game data is
/// ready, initialises every feature manager in a fixed order.
/// </summary>
public sealed class DataMgr
{
    public const string kPrefGameData = "OxbowGameData";

    /// <summary>Where an unreadable stored record is kept, so that the next save does not destroy the only copy.</summary>
    public const string kPrefDamagedGameData = "OxbowGameData.damaged";

    /// <summary>Where a login keeps the local record that the back end's copy replaced, when that copy was another player's or behind it.</summary>
    public const string kPrefReplacedGameData = "OxbowGameData.replaced";

    private static DataMgr? s_instance;

    private GameData mGameData = new();
    private bool mIsNewDay;
    private bool mReady;

    public static DataMgr? Instance => s_instance;

    /// <summary>The live record; every manager reads it anew rather than keeping a sub-record, since a sync may replace it.</summary>
    public static GameData GameData => (s_instance ?? throw new InvalidOperationException("DataMgr is not initialised.")).mGameData;

    /// <summary>The stored record could not be read at start and a new one took its place.</summary>
    public bool recoveredFromDamage { get; private set; }

    /// <summary>Whether the last day check of this run found a new local day.</summary>
    public bool isNewDay => mIsNewDay;

    internal static void ResetStatics() => s_instance = null;

    /// <summary>Creates the manager and loads the record; called once when the persistent root object wakes.</summary>
    public static void Init()
    {
        if (s_instance is not null)
            throw new InvalidOperationException("====> already Init");
        var manager = new DataMgr();
        s_instance = manager;
        manager.Load();
    }

    private void Load()
    {
        string text = StoredSettings.GetString(kPrefGameData, "");
        GameData? record = null;
        if (text.Length > 0)
        {
            try
            {
                record = PlayerJson.Read<GameData>(text);
            }
            catch (Exception error)
            {
                GameLog.Error(error.Message);
                KeepDamaged(text);
            }
        }
        mGameData = record ?? new GameData();
        mGameData.FillMissing();
        CheckGameData();
    }

    // A new record would be saved over the unreadable one and, with the local data version still high, uploaded over
    // the back end's good copy. So the bad text is kept aside and the local version starts again from 0, which lets
    // the login adopt the back end's copy of any player who ever uploaded.
    private void KeepDamaged(string text)
    {
        StoredSettings.SetString(kPrefDamagedGameData, text);
        TempLocalData.LocalDataVersion = 0;
        recoveredFromDamage = true;
        GameLog.Warning($"===>存档无法读取, 已另存于 {kPrefDamagedGameData}, 以服务端存档为准");
    }

    /// <summary>Raises the local data version by 1 (it stops at the largest int), then stores the record's JSON text and makes both durable.</summary>
    public static void Save()
    {
        int version = TempLocalData.LocalDataVersion;
        TempLocalData.LocalDataVersion = version == int.MaxValue ? version : version + 1;
        StoredSettings.SetString(kPrefGameData, GetGameDataString());
        StoredSettings.Flush();
    }

    public static string GetGameDataString() => PlayerJson.Write(GameData);

    /// <summary>
    /// Replaces the record with the back end's copy; an unreadable text raises an error and changes nothing. Given the
    /// player id of the login, the local record is first kept aside when the copy is another player's or holds a lower
    /// level, so that no progress is overwritten without a copy.
    /// </summary>
    public static void SyncServerData(string gameData, string? loginOpenId = null)
    {
        var manager = s_instance ?? throw new InvalidOperationException("DataMgr is not initialised.");
        GameData record;
        try
        {
            record = PlayerJson.Read<GameData>(gameData);
        }
        catch (Exception error)
        {
            string message = "同步服务端数据失败! error:" + error.Message;
            GameLog.Error(message);
            throw new InvalidOperationException(message, error);
        }
        if (loginOpenId is not null)
            manager.KeepReplaced(record, loginOpenId);
        record.FillMissing();
        manager.mGameData = record;
        CheckGameData();
        if (manager.mReady)
            RepointManagers();
    }

    private void KeepReplaced(GameData server, string loginOpenId)
    {
        // A record never saved here holds nothing that the back end's copy could destroy.
        if (StoredSettings.GetString(kPrefGameData, "").Length == 0)
            return;
        string owner = TempLocalData.LocalRecordOpenId;
        int local = mGameData.GetLevel(), served = server.GetLevel();
        if (owner == loginOpenId && served >= local)
            return;
        StoredSettings.SetString(kPrefReplacedGameData, GetGameDataString());
        GameLog.Warning(owner == loginOpenId
            ? $"===>服务端存档关卡{served}低于本地关卡{local}, 本地存档已另存于 {kPrefReplacedGameData}"
            : $"===>服务端存档属于另一玩家, 本地存档已另存于 {kPrefReplacedGameData}");
    }

    // The managers read the live record each time; what they derived from the old one is derived again from the new.
    private static void RepointManagers()
    {
        UserItemMgr.Instance?.UpdatePreparePropCountDown();
        PowerMgr.Instance?.UpdatePowerCountDown();
        BadgeMgr.Instance?.RollMonth();
        HeadMgr.Instance?.ApplyLoginProfile();
    }

    /// <summary>The load checks: the one-time migration and the roll-over of the daily fields on a new local day.</summary>
    public static void CheckGameData()
    {
        var manager = s_instance ?? throw new InvalidOperationException("DataMgr is not initialised.");
        var data = manager.mGameData;
        data.TransformOldLevelAndCoin();
        data.CheckValues();
        var player = DontDestroy.sPlayerInfo;
        player.cachedLastLaunchTime = data.lastLaunchTimeMs;
        player.cachedLastWCEndTime = data.userItemInfo.weekCardEndTimeMs;

        long now = MyTimeUtils.Now;
        if (now < data.lastLaunchTimeMs)
        {
            MyPlatformUtils.WXInfo("===>用户修改过本地时间...不算新的一天");
            if (!manager.mIsNewDay)
                return;
        }
        else
        {
            manager.mIsNewDay = !MyTimeUtils.IsToday(data.lastLaunchTimeMs);
            if (!manager.mIsNewDay)
                return;
        }

        data.userItemInfo.NoteLaunch(data.lastLaunchTimeMs, now);
        data.lastLaunchTimeMs = now;
        TempLocalData.DailyShareUsed = false;
        TempLocalData.HasHolidayDailyPop = false;
        data.dailyWatchedVideoCount = 0;
        data.dailyShareCount = 0;
        data.userItemInfo.ResetDaily();
        data.savingPotInfo.dailyOpendSavingPot = false;
    }

    /// <summary>
    /// Runs once, when login, remote configuration, tables and resources are ready; a later call (a second login)
    /// only logs, so that no manager is initialised twice.
    /// </summary>
    public static void OnGameDataReady()
    {
        var manager = s_instance ?? throw new InvalidOperationException("DataMgr is not initialised.");
        if (manager.mReady)
        {
            MyPlatformUtils.WXInfo("===>OnGameDataReady 已执行过, 忽略");
            return;
        }
        manager.mReady = true;
        MyPlatformUtils.WXInfo("OnGameDataReady begin");
        if (DontDestroy.Instance is { } root)
            root.gameDataReady = true;
        var player = DontDestroy.sPlayerInfo;
        var data = manager.mGameData;
        MyPlatformUtils.ZqLogin(player.GetOpenId());
        if (data.registTimeMs <= 0)
        {
            player.isNewUser = true;
            data.registTimeMs = MyTimeUtils.Now;
        }

        Require(UserItemMgr.Instance, nameof(UserItemMgr))?.Init();
        Require(BadgeMgr.Instance, nameof(BadgeMgr))?.Init();
        Require(PowerMgr.Instance, nameof(PowerMgr))?.Init();
        Require(EmailMgr.Instance, nameof(EmailMgr))?.Init();
        Require(HeadMgr.Instance, nameof(HeadMgr))?.Init();
        Require(EndlessMgr.Instance, nameof(EndlessMgr))?.Init();
        Require(SavingPotMgr.Instance, nameof(SavingPotMgr))?.Init();
        Require(RacingMgr.Instance, nameof(RacingMgr))?.Init();

        MyPlatformUtils.ZqReportUserSetOnGameLogin(data.GetLevel(), data.totalWatchedVideoCount, data.totalShareCount);
        if (player.version != TempLocalData.LocalGameVersion)
        {
            MyPlatformUtils.WXInfo("更新到版本:" + player.version);
            TempLocalData.LocalGameVersion = player.version;
            TempLocalData.GameArchiveData = "";
            MyPlatformUtils.UploadScore();
        }
        DontDestroy.Instance?.GetRankAwardInfo();
        MyPlatformUtils.Wv_Login(player.GetOpenId(), data.registTimeMs);
        MyPlatformUtils.Wv_SetShareQuery("openid=" + player.GetOpenId());
        player.InitSubscribeInfo();
        MyPlatformUtils.WXInfo("OnGameDataReady end");
    }

    private static T? Require<T>(T? manager, string name) where T : class
    {
        if (manager is null)
            GameLog.Error($"===>OnGameDataReady: {name} is missing from the persistent root object");
        return manager;
    }
}
