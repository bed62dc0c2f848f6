namespace Tessel;

/// <summary>Items, currencies, claim flags and daily counters of the saved record; the daily ones restart each local day.</summary>
public sealed class UserItemInfo
{
    public int coins;
    public int dailyUsedFreeCoinCount;
    public int dailyUsedFreePowerCount;
    public int dailyFreeRewardIndex;
    public int dailyBuyedPowerBundleCount;
    public int propFrozenTime;
    public int propBomb;
    public int propHammer;
    public int propVacuum;
    public int propSandglass;
    public int propFlyingThunder;
    public long infSandglassEndTimeMs;
    public long infFlyingThunderEndTimeMs;
    public Dictionary<string, bool> journeyRewardDict = [];
    public int bgIndex;
    public int noobGiftUsed;
    public int dailyEspecialShare;
    public bool dailyEspecialShareClaimed;
    public Dictionary<string, int> inviteFriendRewardDict = [];
    public bool claimedAddToMyApp;
    public bool claimedAddToDesktop;
    public bool claimedSubscribeReward;
    public bool claimedJoinYXQReward;
    public bool joinedYXQ;
    public bool addedToMyApp;
    public bool addedToDesktop;
    public bool dailyOpenedYXQ;
    public bool dailyOpenedSubscribe;
    public bool dailyOpenedAddToApp;
    public bool dailyOpenedAddToDesktop;
    public int winStreak;
    public bool finishedPrepareTutorial;
    public bool firstCharged;
    public int ignoreVideoCard;
    public long weekCardEndTimeMs;
    public bool dailyWeekCardClaimed;
    public bool dailyPopedWeekCard;
    public bool dailyPopedWeekCardDailyReward;
    public bool dailyPopedWeekCardExpired;
    public bool hasClaimedVersionSubscribeReward;
    public bool dailyPopedVersionSubscribe;
    public int versionSubscribePopedCount;
    public bool hasClaimedReturnGift;
    public long wcClaimedTimeMs;
    public int dailyRewardClaimedCount;
    public bool dailyPopedDailyReward;
    public bool dailyClaimedFreeCoinInShop;
    public int claimedFreeCoinInShopCount;
    public bool hasTipedForShopFreeCoin;
    public bool hasBuyedGuoQing;
    public bool hasBuyedZhongQiu;
    public bool popedDbHoliday;
    public int lastDbShowIndex = 1;
    public bool dailyDbOpened;

    /// <summary>
    /// The returning-player gift is owed: set by the launch that ends an absence of more than a week, before any
    /// save can store that launch's time, and kept until the gift is claimed.
    /// </summary>
    public bool returnGiftOwed;

    /// <summary>
    /// Ids of the mails whose claim was sent and whose rewards are not yet granted, oldest first; on disk before the
    /// back end hears of the claim, so that a run ended in between grants them at the next mail list.
    /// </summary>
    public List<string> claimingMailIds = [];

    /// <summary>Last week's rank award from the moment the back end says it is due until the home screen has paid it.</summary>
    public RankAwardVO? weekRankAward;

    /// <summary>The week stamp of the last rank award paid, so that an award answered again is not paid twice.</summary>
    public long paidRankAwardTimeMs;

    /// <summary>An absence longer than this earns the returning-player gift.</summary>
    public const long kReturnGiftAwayMs = 604_800_000;

    /// <summary>Notes a launch after the previous one; an absence of more than a week owes the gift until it is claimed.</summary>
    public void NoteLaunch(long previousMs, long nowMs)
    {
        if (!hasClaimedReturnGift && previousMs > 0 && nowMs - previousMs > kReturnGiftAwayMs)
            returnGiftOwed = true;
    }

    /// <summary>The new-day reset of every daily field.</summary>
    public void ResetDaily()
    {
        dailyEspecialShare = 0;
        dailyEspecialShareClaimed = false;
        dailyPopedVersionSubscribe = false;
        dailyRewardClaimedCount = 0;
        dailyPopedDailyReward = false;
        dailyClaimedFreeCoinInShop = false;
        dailyDbOpened = false;
        dailyFreeRewardIndex = 0;
        dailyBuyedPowerBundleCount = 0;
        dailyUsedFreeCoinCount = 0;
        dailyUsedFreePowerCount = 0;
        dailyOpenedYXQ = false;
        dailyOpenedSubscribe = false;
        dailyOpenedAddToApp = false;
        dailyOpenedAddToDesktop = false;
        dailyWeekCardClaimed = false;
        dailyPopedWeekCard = false;
        dailyPopedWeekCardDailyReward = false;
        dailyPopedWeekCardExpired = false;
    }
}
