namespace Tessel;

/// <summary>This month's badge pass of the saved record.</summary>
public sealed class BadgeInfo
{
    public int activeMonth;

    /// <summary>The year of <see cref="activeMonth"/>; 0 in a record kept before the year was.</summary>
    public int activeYear;
    public long lastBuyTimeMs;
    public int grade;
    public int badgeCount;
    public int extraBadgeCount;
    public int vipType;
    public bool claimedExtraBoxReward;

    /// <summary>Claim bits per pass row by the row's id as decimal text: 1 the free reward, 2 the VIP reward.</summary>
    public Dictionary<string, int> rewardDict = [];

    /// <summary>
    /// Coins owed for an earlier month's unclaimed extra box, kept from the month roll-over until the home screen
    /// pays them, so that a save in between cannot drop them with the old pass; a new month does not clear them.
    /// </summary>
    public int owedExtraBoxCoin;

    /// <summary>A new month's pass; the month itself is set by the caller.</summary>
    public void Reset()
    {
        lastBuyTimeMs = 0;
        grade = 0;
        badgeCount = 0;
        extraBadgeCount = 0;
        vipType = 0;
        claimedExtraBoxReward = false;
        rewardDict.Clear();
    }
}
