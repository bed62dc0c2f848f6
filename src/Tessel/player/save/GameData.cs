namespace Tessel;

/// <summary>
/// The player's whole saved state, written as one JSON object with these field names in this order. The level and
/// the coins are kept twice, plainly and masked; the masked copy is the one that counts.
/// </summary>
public sealed class GameData
{
    /// <summary>Mask of the masked level and coin copies; stored records depend on it, so it never changes.</summary>
    public const int kMask = 0x2C6B9E35;

    public int level = 1;
    public long lastLaunchTimeMs;
    public long registTimeMs;
    public bool music = true;
    public bool sound = true;
    public bool vibrate = true;
    public bool ignoreVideoCardTip;
    public bool agressPrivary;
    public int totalWatchedVideoCount;
    public int dailyWatchedVideoCount;
    public int totalShareCount;
    public int dailyShareCount;
    public List<int> historicalLevelVideos = [];
    public int levelReplayCount;
    public int levelWatchedVideoCount;
    public int inviteFriendCount;
    public int user_iap_count;
    public UserItemInfo userItemInfo = new();
    public PowerInfo powerInfo = new();
    public BadgeInfo badgeInfo = new();
    public EndlessInfo endlessInfo = new();
    public HeadInfo headInfo = new();
    public SavingPotInfo savingPotInfo = new();
    public RaceInfo raceInfo = new();
    public int maskl = Mask(1);
    public int _level = 1;
    public int _coin;
    public int maskc = Mask(0);
    public bool _transformLevel;
    public bool _transformCoin;

    /// <summary>The masked form of a value; the level-play controller compares <see cref="maskl"/> with Mask(1).</summary>
    public static int Mask(int value) => value ^ kMask;

    public static int Unmask(int masked) => masked ^ kMask;

    public int GetLevel() => Unmask(maskl);

    public void SetLevel(int pLevel)
    {
        if (Unmask(maskl) != _level)
            MyPlatformUtils.WXInfo("===>_level maybe changed!");
        if (pLevel == GetLevel())
            return;
        maskl = Mask(pLevel);
        _level = pLevel;
    }

    public int GetCoin() => Unmask(maskc);

    public void SetCoin(int coin)
    {
        CheckCoin("===>[SetCoin] _coin maybe changed!");
        StoreCoin(coin);
    }

    public void AddCoin(int count)
    {
        CheckCoin("===>[AddCoin] _coin maybe changed!");
        StoreCoin(GetCoin() + count);
    }

    /// <summary>Spends coins; more than the balance leaves 0, so callers test the balance first.</summary>
    public void UseCoin(int count)
    {
        CheckCoin("===>[UseCoin] _coin maybe changed!");
        int balance = GetCoin();
        StoreCoin(count > balance ? 0 : balance - count);
    }

    /// <summary>Moves the level and coins of records from before the masked copies into them, once.</summary>
    public void TransformOldLevelAndCoin()
    {
        if (!_transformLevel && level >= 2 && maskl == Mask(1))
        {
            SetLevel(Math.Min(level, 7701));
            level = 1;
            MyPlatformUtils.WXInfo("====>同步用户关卡");
        }
        _transformLevel = true;
        if (!_transformCoin && userItemInfo.coins >= 1 && maskc == Mask(0))
        {
            SetCoin(userItemInfo.coins);
            userItemInfo.coins = 0;
            MyPlatformUtils.WXInfo("====>同步用户金币");
        }
        _transformCoin = true;
    }

    /// <summary>Gives every sub-record and list that a stored text left out or set to null its new state.</summary>
    internal void FillMissing()
    {
        historicalLevelVideos ??= [];
        userItemInfo ??= new();
        powerInfo ??= new();
        badgeInfo ??= new();
        endlessInfo ??= new();
        headInfo ??= new();
        savingPotInfo ??= new();
        raceInfo ??= new();
        userItemInfo.journeyRewardDict ??= [];
        userItemInfo.inviteFriendRewardDict ??= [];
        badgeInfo.rewardDict ??= [];
        endlessInfo.purchasedList ??= [];
        headInfo.headName ??= "";
        headInfo.province ??= "";
        headInfo.wxHeadIconAddr ??= "";
        headInfo.headIconPhase ??= [];
        headInfo.headBorderPhase ??= [];
        headInfo.unlockedHeadIcons ??= [];
        headInfo.unlockedHeadBorders ??= [];
        raceInfo.personList ??= [];
    }

    private void CheckCoin(string line)
    {
        if (Unmask(maskc) != _coin)
            MyPlatformUtils.WXInfo(line);
    }

    private void StoreCoin(int coin)
    {
        maskc = Mask(coin);
        _coin = coin;
    }
}
