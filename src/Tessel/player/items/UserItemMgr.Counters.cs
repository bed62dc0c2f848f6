/*
 * Reads and writes the simple counters and flags of the saved record through userItemInfo, which
 * throws until Init has run. Changes here stay in memory until something asks for a save; of these
 * methods only AddIgnoreVideoCard asks itself. The daily counters start again when
 * UserItemInfo.ResetDaily clears them, which also lets the menu red points come back. SetBgIndex
 * is the one setter that tells listeners, through OnBgChangedEvent.
 */
using System.Globalization;

namespace Tessel;

/// <summary>The win streak, daily video limits, coin multiplier, claim flags, home background and menu red points.</summary>
public sealed partial class UserItemMgr
{
    public void AddIgnoreVideoCard(int count)
    {
        userItemInfo.ignoreVideoCard = GameData.SaturatingAdd(userItemInfo.ignoreVideoCard, count);
        App.Instance?.SaveDataOnEndOfFrame();
    }

    /// <summary>
    /// Stops at 0: using 3 cards with 2 left leaves 0, and the caller is not told of the shortfall.
    /// </summary>
    public void UseIgnoreVideoCard(int count) => userItemInfo.ignoreVideoCard = Math.Max(0, userItemInfo.ignoreVideoCard - count);

    public int GetIgnoreVideoCardCount() => userItemInfo.ignoreVideoCard;

    /// <summary>Counts a won level, only while the win-streak feature is open.</summary>
    public void IncreaseWinStreak()
    {
        if (App.IsWinStreakOpen())
            userItemInfo.winStreak++;
    }

    public void StopWinStreak() => userItemInfo.winStreak = 0;

    public int GetWinStreak() => userItemInfo.winStreak;

    /// <summary>
    /// With a limit of 10, 3 used leaves 7; a count that has run past the limit, such as 12, gives
    /// 0 and not a negative number.
    /// </summary>
    public int GetDailyRestFreePowerCount() => Math.Max(0, kMaxFreePowerCountByVideo - userItemInfo.dailyUsedFreePowerCount);

    public void AddDailyUsedFreePowerCount(int count) => userItemInfo.dailyUsedFreePowerCount += count;

    public int GetDailyRestFreeCoinCount() => Math.Max(0, kMaxFreeCountByVideo - userItemInfo.dailyUsedFreeCoinCount);

    public int GetDailyUsedFreeCoinCount() => userItemInfo.dailyUsedFreeCoinCount;

    public void AddDailyUsedFreeCoinCount(int count) => userItemInfo.dailyUsedFreeCoinCount += count;

    /// <summary>Today's coin multiplier from the remote list; 1 once the index is past it.</summary>
    public int GetCurShowedValue()
    {
        var list = RemoteConfig.Current.nXCoinsReward;
        int index = userItemInfo.dailyFreeRewardIndex;
        // With a list of three entries, indexes 0 to 2 give their entry and index 3 gives 1; an
        // empty list gives 1 at once.
        return index >= 0 && index < list.Count ? list[index] : 1;
    }

    public void IncreaseShowedIndex() => userItemInfo.dailyFreeRewardIndex++;

    /// <summary>
    /// The presence of the key is the claim; the stored number is not looked at.
    /// </summary>
    public bool IsInviteClaimed(int targetCount) => userItemInfo.inviteFriendRewardDict.ContainsKey(Key(targetCount));

    public void SetInviteClaimed(int targetCount) => userItemInfo.inviteFriendRewardDict[Key(targetCount)] = 1;

    /// <summary>
    /// Here too the key alone counts, so an entry holding false would still read as claimed.
    /// </summary>
    public bool JourneyHasClaimed(int level) => userItemInfo.journeyRewardDict.ContainsKey(Key(level));

    public void JourneySetClaimed(int level) => userItemInfo.journeyRewardDict[Key(level)] = true;

    public bool NoobGiftUsed() => userItemInfo.noobGiftUsed > 0;

    public void SetNoobGift(bool used) => userItemInfo.noobGiftUsed = used ? 1 : 0;

    public void IncBuyedPowerBundleCount() => userItemInfo.dailyBuyedPowerBundleCount++;

    public int GetBuyedPowerBundleCount() => userItemInfo.dailyBuyedPowerBundleCount;

    public int GetBgIndex() => userItemInfo.bgIndex;

    public void SetBgIndex(int newBgIndex)
    {
        // Setting the current background again raises no event.
        if (newBgIndex == userItemInfo.bgIndex)
            return;
        userItemInfo.bgIndex = newBgIndex;
        // Raised after the field is written, so a listener calling GetBgIndex sees the new index.
        OnBgChangedEvent?.Invoke(newBgIndex);
    }

    public bool YXQRedPointVisible()
    {
        var info = userItemInfo;
        // Any one of the three flags hides the point. The daily one is cleared by ResetDaily, so a
        // player who only opened the entry sees the point again the next day.
        return !info.joinedYXQ && !info.claimedJoinYXQReward && !info.dailyOpenedYXQ;
    }

    public bool SubscribeRedPointVisible()
    {
        var info = userItemInfo;
        // The reminder mask stands where the other checks have a joined or added flag: one
        // accepted reminder makes it positive and hides the point.
        return DontDestroy.sPlayerInfo.GetSubscribeValue() <= 0 && !info.claimedSubscribeReward && !info.dailyOpenedSubscribe;
    }

    public bool AddToAppRedPointVisible()
    {
        var info = userItemInfo;
        return !info.addedToMyApp && !info.claimedAddToMyApp && !info.dailyOpenedAddToApp;
    }

    public bool AddToDesktopRedPointVisible()
    {
        var info = userItemInfo;
        return !info.addedToDesktop && !info.claimedAddToDesktop && !info.dailyOpenedAddToDesktop;
    }

    /// <summary>
    /// The keys are part of the saved record, so they are written independently of the device's
    /// culture and match when looked up under another one.
    /// </summary>
    private static string Key(int number) => number.ToString(CultureInfo.InvariantCulture);
}
