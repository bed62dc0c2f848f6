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

    /// <summary>Grants coins, stopping at the largest balance, and asks for the save that stores them by the end of the frame.</summary>
    public void AddCoin(int count)
    {
        CheckCoin("===>[AddCoin] _coin maybe changed!");
        StoreCoin(SaturatingAdd(GetCoin(), count));
        App.Instance?.SaveDataOnEndOfFrame();
    }

    /// <summary>A count plus a grant, held between 0 and the largest int instead of wrapping.</summary>
    public static int SaturatingAdd(int count, int added) => (int)Math.Clamp((long)count + added, 0, int.MaxValue);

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
        userItemInfo.claimingMailIds ??= [];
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

    /// <summary>
    /// Puts back in range what no play can reach, so that a stored or served record with one bad value still plays:
    /// a level below the first becomes the first, and a count below 0 becomes 0.
    /// </summary>
    internal void CheckValues()
    {
        if (GetLevel() < 1)
        {
            GameLog.Warning($"===>存档关卡 {GetLevel()} 无效, 改为第1关");
            maskl = Mask(1);
            _level = 1;
        }
        if (GetCoin() < 0)
        {
            GameLog.Warning($"===>存档金币 {GetCoin()} 无效, 改为0");
            StoreCoin(0);
        }
        NotBelowZero(ref totalWatchedVideoCount);
        NotBelowZero(ref dailyWatchedVideoCount);
        NotBelowZero(ref totalShareCount);
        NotBelowZero(ref dailyShareCount);
        NotBelowZero(ref levelReplayCount);
        NotBelowZero(ref levelWatchedVideoCount);
        NotBelowZero(ref user_iap_count);
        NotBelowZero(ref powerInfo.power);
        var items = userItemInfo;
        NotBelowZero(ref items.coins);
        NotBelowZero(ref items.dailyUsedFreeCoinCount);
        NotBelowZero(ref items.dailyUsedFreePowerCount);
        NotBelowZero(ref items.dailyBuyedPowerBundleCount);
        NotBelowZero(ref items.propFrozenTime);
        NotBelowZero(ref items.propBomb);
        NotBelowZero(ref items.propHammer);
        NotBelowZero(ref items.propVacuum);
        NotBelowZero(ref items.propSandglass);
        NotBelowZero(ref items.propFlyingThunder);
        NotBelowZero(ref items.winStreak);
        NotBelowZero(ref items.ignoreVideoCard);
        NotBelowZero(ref items.dailyRewardClaimedCount);
        NotBelowZero(ref items.claimedFreeCoinInShopCount);
        NotBelowZero(ref badgeInfo.badgeCount);
        NotBelowZero(ref badgeInfo.extraBadgeCount);
        NotBelowZero(ref savingPotInfo.coinInPot);
        NotBelowZero(ref endlessInfo.claimedCount);
    }

    private static void NotBelowZero(ref int count) => count = Math.Max(0, count);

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
