using System.Text.Json;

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

    /// <summary>Where a record replaced by the back end's copy at a login, or by this run's on a file read late, is kept.</summary>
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

    /// <summary>
    /// The live record is a new one standing in for a stored record that is missing or could not be read: any copy on
    /// the back end wins the login over it. It ends with the first save.
    /// </summary>
    public bool isStandIn { get; private set; }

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
        var store = GameStatics.Store;
        store.ReadLate += OnReadLate;
        GameData? record = null;
        if (store.IsUnreadable(kPrefGameData))
        {
            GameLog.Error($"===>存档 {kPrefGameData} 的存储类型无法读取");
            KeepDamaged();
        }
        else if (StoredSettings.GetString(kPrefGameData, "") is { Length: > 0 } text)
        {
            try
            {
                record = ReadRecord(text);
            }
            catch (Exception error)
            {
                GameLog.Error(error.Message);
                KeepDamaged();
            }
        }
        // With no record stored, or none that could be read, the new one stands in: the back end's copy wins over it.
        // A store that could not be read at all keeps its record for when it can be (OnReadLate).
        isStandIn |= record is null;
        mGameData = record ?? new GameData();
        mGameData.FillMissing();
        CheckGameData();
    }

    /// <summary>The keys of a record; a stored object with none of them is no record.</summary>
    private static readonly HashSet<string> kRecordKeys = RecordKeys();

    private static HashSet<string> RecordKeys()
    {
        var keys = new HashSet<string>(StringComparer.Ordinal);
        foreach (var field in typeof(GameData).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance))
            keys.Add(field.Name);
        return keys;
    }

    /// <summary>
    /// Reads a record; a text that is not a record, or an object with none of a record's keys (such as "{}"),
    /// raises an error, so that nothing takes it for a new player's. Unknown keys are skipped and missing ones keep
    /// their new values.
    /// </summary>
    private static GameData ReadRecord(string text)
    {
        var record = PlayerJson.Read<GameData>(text);
        using var document = JsonDocument.Parse(text, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        foreach (var property in document.RootElement.EnumerateObject())
            if (kRecordKeys.Contains(property.Name))
                return record;
        throw new JsonException("The stored record holds none of a record's keys.");
    }

    private static GameData? TryReadRecord(string text)
    {
        try
        {
            return ReadRecord(text);
        }
        catch (Exception)
        {
            return null;
        }
    }

    // A new record would be saved over the unreadable one and, with the local data version still high, uploaded over
    // the back end's good copy. So the stored row is kept aside as it stands and the local version starts again from
    // 0, and the back end's copy of any player who ever uploaded wins the login.
    private void KeepDamaged()
    {
        StoredSettings.KeepRaw(kPrefGameData, kPrefDamagedGameData);
        TempLocalData.LocalDataVersion = 0;
        recoveredFromDamage = true;
        isStandIn = true;
        GameLog.Warning($"===>存档无法读取, 已另存于 {kPrefDamagedGameData}, 以服务端存档为准");
    }

    // The store read its file only now, after this run had saved over its record in memory: the record on the file is
    // kept before the run's is written.
    private void OnReadLate(IReadOnlyDictionary<string, object?> onFile)
    {
        if (s_instance != this || !onFile.TryGetValue(kPrefGameData, out var stored) || stored is string { Length: 0 })
            return;
        if (stored is string text && TryReadRecord(text) is { } record)
        {
            if (text != StoredSettings.GetString(kPrefGameData, ""))
                KeepReplacedCopy(record, text, "===>存档文件此时才可读取");
            return;
        }
        StoredSettings.KeepRaw(kPrefGameData, kPrefDamagedGameData);
        GameLog.Warning($"===>存档文件此时才可读取, 其中的存档无法读取, 已另存于 {kPrefDamagedGameData}");
    }

    /// <summary>Raises the local data version by 1 (it stops at the largest int), then stores the record's JSON text and makes both durable.</summary>
    public static void Save()
    {
        if (s_instance is { } manager)
            manager.isStandIn = false;
        int version = TempLocalData.LocalDataVersion;
        TempLocalData.LocalDataVersion = version == int.MaxValue ? version : version + 1;
        StoredSettings.SetString(kPrefGameData, GetGameDataString());
        StoredSettings.Flush();
    }

    public static string GetGameDataString() => PlayerJson.Write(GameData);

    /// <summary>
    /// Replaces the record with the back end's copy; an unreadable text raises an error and changes nothing. Given the
    /// player id of the login, a stored local record that the copy replaces is first kept aside, so that no progress
    /// is overwritten without a copy.
    /// </summary>
    public static void SyncServerData(string gameData, string? loginOpenId = null)
    {
        var manager = s_instance ?? throw new InvalidOperationException("DataMgr is not initialised.");
        GameData record;
        try
        {
            record = ReadRecord(gameData);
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
        string local = GetGameDataString();
        if (local == PlayerJson.Write(server))
            return;
        KeepReplacedCopy(mGameData, local, TempLocalData.LocalRecordOpenId == loginOpenId
            ? $"===>服务端存档(关卡{server.GetLevel()}, 金币{server.GetCoin()})替换本地存档(关卡{mGameData.GetLevel()}, 金币{mGameData.GetCoin()})"
            : "===>服务端存档属于另一玩家");
    }

    /// <summary>
    /// Keeps a record that is being replaced under <see cref="kPrefReplacedGameData"/>, unless the copy kept there
    /// already holds more progress (a higher level, or as high with more coins): that one is never given up for less.
    /// </summary>
    private static void KeepReplacedCopy(GameData record, string text, string why)
    {
        string kept = StoredSettings.GetString(kPrefReplacedGameData, "");
        if (kept.Length > 0 && TryReadRecord(kept) is { } earlier && MoreProgress(earlier, record))
        {
            GameLog.Warning($"{why}; {kPrefReplacedGameData} 中已有进度更多的存档(关卡{earlier.GetLevel()}), 保留它");
            return;
        }
        StoredSettings.SetString(kPrefReplacedGameData, text);
        GameLog.Warning($"{why}; 被替换的存档已另存于 {kPrefReplacedGameData}");
    }

    private static bool MoreProgress(GameData a, GameData b) =>
        a.GetLevel() > b.GetLevel() || (a.GetLevel() == b.GetLevel() && a.GetCoin() > b.GetCoin());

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
