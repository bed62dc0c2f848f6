/*
 * Holds the player's state in memory and moves it between the key-value store, the server's text
 * and the services. DataMgr.Init comes first: it creates the instance that GameData, Save and
 * SyncServerData dereference without a null check. Changes to GameData stay in memory until
 * DataMgr.Save serialises the record and raises the stored version number. The managers with a
 * public Instance setter are null until a caller assigns one. UserItemMgr.AddReward ties the parts
 * together, turning a reward into coins on the GameData record or into a purchase event.
 */
using System.Text.Json;

namespace Tessel;

// The least of the player state that the services call, declared here until the player's own types arrive.

// Placeholder until the player lands
public sealed class GameData
{
    /// <summary>
    /// Starts at 1, and stays 1 when the JSON being read has no _level member.
    /// </summary>
    public int _level { get; set; } = 1;

    public int _coin;

    public int user_iap_count;

    public int GetLevel() => _level;

    public void SetLevel(int level) => _level = level;

    public int GetCoin() => _coin;

    /// <summary>
    /// Adds without a floor or ceiling: 100 coins plus a count of -30 gives 70, and a larger
    /// negative count takes the total below zero.
    /// </summary>
    public void AddCoin(int count) => _coin += count;
}

// Placeholder until the player lands
public sealed class DataMgr
{
    /// <summary>
    /// System.Text.Json skips public fields by default, so without IncludeFields _coin and
    /// user_iap_count would be missing from the saved text and read back as 0. Reading and writing
    /// share these options so that both sides agree.
    /// </summary>
    private static readonly JsonSerializerOptions s_json = new() { IncludeFields = true };

    public static DataMgr? Instance { get; private set; }

    private GameData _gameData = new();

    /// <summary>
    /// Throws a NullReferenceException before Init. Init and SyncServerData replace the record, so
    /// fetch it afresh instead of keeping a reference that may go stale.
    /// </summary>
    public static GameData GameData => Instance!._gameData;

    public static void Init()
    {
        // The instance is published with a default record before the store is read. If the stored
        // text is malformed, the JsonException leaves Init and that default record remains in
        // place.
        Instance = new DataMgr();
        var text = GameStatics.Store.GetString("OxbowGameData");
        // Deserialize throws on empty text, so an empty result keeps the default record. The JSON
        // literal null parses to a null object and also ends as a new GameData.
        if (text.Length > 0)
            Instance._gameData = JsonSerializer.Deserialize<GameData>(text, s_json) ?? new GameData();
    }

    public static string GetGameDataString() => JsonSerializer.Serialize(GameData, s_json);

    public static void Save()
    {
        // Reads the counter from the store and writes it back one higher, so 4 becomes 5, before
        // the record goes out under its own key. Each call counts, even if the record has not
        // changed.
        TempLocalData.LocalDataVersion += 1;
        GameStatics.Store.SetString("OxbowGameData", GetGameDataString());
    }

    /// <summary>
    /// Replaces the whole record with the server's; nothing is merged. The store is not touched, so
    /// the new state persists only after Save.
    /// </summary>
    public static void SyncServerData(string gameData)
    {
        GameData record;
        try
        {
            // Parses into a local first, so bad text leaves the current record untouched. The
            // literal null raises no parse error, so it is turned into an exception here to take
            // the same failure path.
            record = JsonSerializer.Deserialize<GameData>(gameData, s_json) ?? throw new JsonException("null record");
        }
        catch (Exception error)
        {
            MyLog.Error("同步服务端数据失败! error:" + error.Message);
            // Whatever went wrong in parsing reaches the caller as an InvalidOperationException
            // carrying only the message, so one catch type is enough.
            throw new InvalidOperationException(error.Message);
        }
        Instance!._gameData = record;
    }
}

// Placeholder until the player lands
public static class TempLocalData
{
    /// <summary>
    /// Goes to the store on each read and write, with no copy kept in memory; DataMgr.Save advances
    /// it.
    /// </summary>
    public static int LocalDataVersion
    {
        get => GameStatics.Store.GetInt("LocalDataVersion");
        set => GameStatics.Store.SetInt("LocalDataVersion", value);
    }

    public static string LocalOpenId
    {
        get => GameStatics.Store.GetString("LocalOpenId");
        set => GameStatics.Store.SetString("LocalOpenId", value);
    }

    public static string LocalNickName
    {
        get => GameStatics.Store.GetString("LocalNickName");
        set => GameStatics.Store.SetString("LocalNickName", value);
    }

    public static string LocalAvatarUrl
    {
        get => GameStatics.Store.GetString("LocalAvatarUrl");
        set => GameStatics.Store.SetString("LocalAvatarUrl", value);
    }

    public static string LocalTradeObjString
    {
        get => GameStatics.Store.GetString("LocalTradeObjString");
        set => GameStatics.Store.SetString("LocalTradeObjString", value);
    }

    public static bool LocalIsAuth
    {
        // The flag is kept as an integer: the setter writes 1 or 0, and any non-zero value reads
        // as true.
        get => GameStatics.Store.GetInt("LocalIsAuth") != 0;
        set => GameStatics.Store.SetInt("LocalIsAuth", value ? 1 : 0);
    }
}

// Placeholder until the player lands
public sealed class PlayerInfo
{
    private string _openId = "";
    private string _nickName = "";
    private string _avatarUrl = "";

    public bool isAuth { get; set; }

    public string sessionKey { get; set; } = "";

    public string GetOpenId() => _openId;

    public string GetNickName() => _nickName;

    public string GetAvastarUrl() => _avatarUrl;

    /// <summary>
    /// A null or empty id is logged and dropped, so an id already set cannot be cleared through
    /// this method.
    /// </summary>
    public void SetOpenId(string? openId)
    {
        if (string.IsNullOrEmpty(openId))
            MyLog.Error("newOpenId is null or empty!");
        else
            _openId = openId;
    }

    public void SetNickName(string? nickName)
    {
        if (string.IsNullOrEmpty(nickName))
            MyLog.Error("newNickName is null or empty!");
        else
            _nickName = nickName;
    }

    /// <summary>
    /// Ignores null or empty like the other setters, but without logging an error.
    /// </summary>
    public void SetAvastarUrl(string? url)
    {
        if (!string.IsNullOrEmpty(url))
            _avatarUrl = url;
    }
}

// Placeholder until the player lands
public sealed class OnlineConfig
{
    public string gameName = "wx_Morvane";
    public string ignoreVersion = "";
    public List<string> gmIDs = [];
    public List<int> nXCoinsReward = [];
    public int endlessTeasureStartLv = 100;
    public int endlessTeasureID = 1;
    public string endlessTeasureStartTime = "2025-05-08 00:00:00";
    public string endlessTeasureEndTime = "2025-06-01 23:59:59";
    public int oneRMBGiftStartLevel = 10;
    public int weeklyCardStartLevel = 25;
    public int preparePropsStartLevelNum = 20;
    /// <summary>
    /// App.IsWinStreakOpen compares the player's level with this using &gt;=, so level 66 opens the
    /// streak and 65 does not.
    /// </summary>
    public int winstreakStartLevelNum = 66;
    public int piggyBankStartLv = 45;
    public int piggyBankID = 1;
    public string piggyBankStartTime = "2025-07-22 00:00:00";
    public string piggyBankEndTime = "2025-07-29 23:59:59";
    public int dailyRewardStartLevel = 40;
    public int waterRacingStartLevel = 80;
    public int h101actStartLv = 20;
    public string h101actStartTime = "2025-07-31 00:00:00";
    public string h101actEndTime = "2025-10-24 23:59:59";

    /// <summary>
    /// Builds a new object on each call, so changing one result does not alter the defaults others
    /// receive.
    /// </summary>
    public static OnlineConfig Default() => new();
}

// Placeholder until the player lands
public sealed class HeadInfo
{
    public int headIconId = 1;
    public int headBorderId = 1;
    public string headName = "";
    public string wxHeadIconAddr = "";
    public string province = "未知";
    public bool bHeadInfoUploaded;
    public bool bAuth;
}

// Placeholder until the player lands
public sealed class HeadMgr
{
    public static HeadMgr? Instance { get; set; }

    public HeadInfo headInfo = new();

    public void SetHeadIconId(int headIconId) => headInfo.headIconId = headIconId;

    public void GetProvinceByIp() { }
}

// Placeholder until the player lands
public enum RewardID
{
    Coin = 1000,
    Power = 2000,
    Infinite_Power = 2001,
    /// <summary>
    /// The props fill 3001 to 3008 without a gap, and EmailInfo.IsValidReward accepts them as a
    /// range. Another id placed inside it would become valid in mails.
    /// </summary>
    Prop_FrozenTime = 3001,
    Prop_Bomb = 3002,
    Prop_Hammer = 3003,
    Prop_Vacuum = 3004,
    Prop_Sandglass = 3005,
    Prop_Infinite_Sandglass = 3006,
    Prop_FlyingThunder = 3007,
    Prop_Infinite_FlyingThunder = 3008,
    Power_UpperLimit = 4000,
    /// <summary>
    /// AddReward passes the VIP numbers on as product ids, so listeners receive 4001, 4003 or 4004.
    /// WeekCard sits between them at 4002, which is why the tiers are tested by name and not as a
    /// range.
    /// </summary>
    VIP1 = 4001,
    WeekCard = 4002,
    VIP2 = 4003,
    VIP3 = 4004,
    HomeBg = 5000,
    IgnoreVideoCard = 6000,
    HeadIcon = 7000,
    HeadBorder = 7001,
}

// Placeholder until the player lands
public sealed class RewardPair
{
    public RewardID rewardId;
    public int rewardCount;

    public RewardPair() { }

    public RewardPair(RewardID rewardId, int rewardCount)
    {
        this.rewardId = rewardId;
        this.rewardCount = rewardCount;
    }
}

// Placeholder until the player lands
public sealed class UserItemInfo
{
    public bool firstCharged;
    public bool hasBuyedGuoQing;
    public bool hasBuyedZhongQiu;
    public int dailyBuyedPowerBundleCount;
}

// Placeholder until the player lands
public sealed class UserItemMgr
{
    public static UserItemMgr? Instance { get; set; }

    public int winStreak;

    public UserItemInfo userItemInfo = new();

    public int GetWinStreak() => winStreak;

    /// <summary>Stands in for the player's grant: coins are counted, a VIP tier raises its purchase event.</summary>
    public void AddReward(RewardPair pair)
    {
        // Changes only the in-memory total; saving and the coin-changed event are left to the
        // caller. Ids other than Coin and the VIP tiers pass through without effect.
        if (pair.rewardId == RewardID.Coin)
            DataMgr.GameData.AddCoin(pair.rewardCount);
        else if (pair.rewardId is RewardID.VIP1 or RewardID.VIP2 or RewardID.VIP3)
            EventMgr.Instance.Alive()?.ExecuteOnIAPBuySuccess((int)pair.rewardId);
    }

    public void IncBuyedPowerBundleCount() => userItemInfo.dailyBuyedPowerBundleCount++;

    public void IncreaseWeekCardTime() { }
}

// Placeholder until the player lands
public sealed class IAPItem
{
    public int productId;
    public string productName = "";
    public int rbm;
    public List<RewardPair> rewardList = [];
}

// Placeholder until the player lands
public sealed class BadgeInfo
{
    public int grade;
    public int extraBadgeCount;
}

// Placeholder until the player lands
public sealed class BadgeMgr
{
    public static BadgeMgr? Instance { get; set; }

    public BadgeInfo badgeInfo = new();

    public void UpdateBuyTimeMs(int vipType) { }

    public void CJVipAddGrade() { }

    public void FullGradeAndFillExtraBox() { }
}

// Placeholder until the player lands
public sealed class EndlessMgr
{
    public static EndlessMgr? Instance { get; set; }

    public void PurchaseProduct(int productId) { }

    public void IncreaseClaimedCount() { }

    public void ExecuteOnEndlessRedPointEvent() { }
}

// Placeholder until the player lands
public sealed class SavingPotInfo
{
    public int buyCount;
}

// Placeholder until the player lands
public sealed class SavingPotMgr
{
    public static SavingPotMgr? Instance { get; set; }

    public SavingPotInfo savingPotInfo = new();
}

// Placeholder until the player lands
public sealed class AddData
{
    public int headIconId = 1;
    public int headBorderId = 1;
}

// Placeholder until the player lands
public sealed class EmailInfo
{
    public string emailId = "";
    public int emailType;
    public string xopenId = "";
    public string title = "";
    public string content = "";
    public DateTime createTime;
    public int status;
    public List<RewardPair>? rewardList;

    /// <summary>
    /// The "or" patterns all belong to the one "is" test, so the count check applies to each id. A
    /// count of 1 passes with 3008 and fails with 3009 or 4001; a count of 0 fails with any id.
    /// </summary>
    public static bool IsValidReward(int rewardId, int rewardCount) =>
        rewardCount > 0 && rewardId is (int)RewardID.Coin or (int)RewardID.Power or (int)RewardID.Infinite_Power
            or (>= (int)RewardID.Prop_FrozenTime and <= (int)RewardID.Prop_Infinite_FlyingThunder);
}

// Placeholder until the player lands
public sealed class ConfigMgr
{
    public static ConfigMgr? Instance { get; set; }

    public readonly List<IAPItem> items = [];

    /// <summary>
    /// Scans in list order: the first entry wins if ids repeat, and an unknown id gives null.
    /// </summary>
    public IAPItem? GetIAPItem(int productId) => items.Find(item => item.productId == productId);
}
