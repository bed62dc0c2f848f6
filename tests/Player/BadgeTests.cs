/*
 * Checks the monthly badge pass: its change of month or year, the grades earned by wins, the VIP
 * tiers and the claim marks. WithPass edits the stored pass before the game starts, so the start
 * itself applies the month change and the tests read what it left behind. Later steps call
 * BadgeMgr directly and compare its record with costs from the loaded table. Dates are set around
 * March 2026.
 */
namespace Tessel.Tests.Player;

public class BadgeTests
{
    private static readonly DateTime March = new(2026, 3, 15, 12, 0, 0);

    /// <summary>
    /// Level 120 is well past level 35, where badges begin to be earned.
    /// </summary>
    private static PlayerGame WithPass(DateTime start, Action<BadgeInfo> pass) =>
        PlayerGame.Started(start, d =>
        {
            d.SetLevel(120);
            pass(d.badgeInfo);
        });

    /// <summary>
    /// Columns are a label, extra badges, whether the box was claimed, the last purchase time and
    /// the coins owed. Ten badges pay 100 coins and a rest below ten pays nothing, so 459 gives
    /// 4,500; 12,345 would pass the cap and gives 100,000.
    /// </summary>
    public static TheoryData<string, int, bool, long, int> MonthChanges => new()
    {
        { "a VIP's full box, unclaimed", 12_345, false, 1, 100_000 },
        { "a box of 4500 coins, unclaimed", 459, false, 1, 4_500 },
        { "a claimed box", 20_000, true, 1, 0 },
        { "no VIP, no box", 0, false, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(MonthChanges))]
    public void ANewMonthPaysTheUnclaimedBoxAndStartsANewPass(string what, int extra, bool claimed, long bought, int owed)
    {
        using var game = WithPass(March, p =>
        {
            p.activeMonth = 2;
            p.grade = 30;
            p.badgeCount = 4;
            p.extraBadgeCount = extra;
            p.claimedExtraBoxReward = claimed;
            p.lastBuyTimeMs = bought;
            p.vipType = bought > 0 ? 3 : 0;
            // Sets both claim bits of row 3, so the checks below can show that a new pass forgets
            // them.
            p.rewardDict["3"] = 3;
        });
        var badge = PlayerGame.Badge;
        // The coins are put aside in willAccordCoin while the pass is reset, so the reset doesn't
        // lose the unclaimed box.
        Assert.True(owed == badge.willAccordCoin, what);
        var info = badge.badgeInfo;
        Assert.Equal((3, 0, 0, 0, 0, 0L), (info.activeMonth, info.grade, info.badgeCount, info.extraBadgeCount, info.vipType, info.lastBuyTimeMs));
        Assert.False(info.claimedExtraBoxReward || badge.IsFreeClaimed(3) || badge.IsVip());
    }

    /// <summary>
    /// Turns a local time into the milliseconds stored in the record, by measuring from what FromMs
    /// gives for 0.
    /// </summary>
    private static long Ms(DateTime local) => (long)(local - MyTimeUtils.FromMs(0)).TotalMilliseconds;

    [Fact]
    public void TheSameMonthKeepsThePassAndCatchesUpOneGrade()
    {
        using var game = WithPass(March, p =>
        {
            p.activeMonth = 3;
            p.activeYear = 2026;
            // Grade 4 with 40 badges moves up to 5 and pays that grade's exp; only one grade is
            // taken at the start, whatever is left over.
            p.grade = 4;
            p.badgeCount = 40;
            p.lastBuyTimeMs = Ms(March.AddDays(-3));
        });
        var badge = PlayerGame.Badge;
        int need = PlayerGame.Config.GetExp(5);
        Assert.Equal((5, 40 - need), (badge.GetGrade(), badge.GetBadgetCount()));
        // The record had a purchase time but no VIP type set; it comes back as type 1.
        Assert.Equal(1, badge.badgeInfo.vipType);
        Assert.Equal(0, badge.willAccordCoin);
    }

    /// <summary>March of the year before is another month: its grade and VIP go, and its box is paid. A record kept
    /// before the pass had a year tells it by its VIP purchase; one without a purchase is taken as this year's.</summary>
    [Theory]
    [InlineData(2025, 2025, true)]
    [InlineData(0, 2025, true)]
    [InlineData(0, 0, false)]
    public void TheSameMonthOfAnotherYearStartsANewPass(int activeYear, int boughtIn, bool newPass)
    {
        using var game = WithPass(March, p =>
        {
            p.activeMonth = 3;
            p.activeYear = activeYear;
            p.grade = 12;
            p.vipType = 2;
            p.extraBadgeCount = 460;
            p.lastBuyTimeMs = boughtIn > 0 ? Ms(new DateTime(boughtIn, 3, 2, 9, 0, 0)) : 0;
        });
        var badge = PlayerGame.Badge;
        // The new pass owes 460 extra badges as 4,600 coins; the kept one owes nothing and still
        // has its grade and VIP type.
        Assert.Equal(newPass ? (0, 0, 4_600) : (12, 2, 0), (badge.GetGrade(), badge.badgeInfo.vipType, badge.willAccordCoin));
        Assert.Equal((3, 2026), (badge.badgeInfo.activeMonth, badge.badgeInfo.activeYear));
    }

    [Fact]
    public void WinsEarnBadgesFromLevel35AtMostOneGradeEach()
    {
        using var game = WithPass(March, p => p.activeMonth = 3);
        var badge = PlayerGame.Badge;
        // Level 34 earns nothing and level 35 is the first that does.
        badge.CheckBadgeWhenWin(34, 3);
        Assert.Equal(0, badge.GetBadgetCount());
        badge.CheckBadgeWhenWin(35, 3);
        Assert.Equal(3, badge.GetBadgetCount());
        // The pass holds 3 + 100 badges, yet one win lifts it by a single grade; the rest stays as
        // badges for later wins.
        badge.CheckBadgeWhenWin(36, 100);
        Assert.Equal(1, badge.GetGrade());
        Assert.Equal(103 - PlayerGame.Config.GetExp(1), badge.GetBadgetCount());

        var info = badge.badgeInfo;
        info.grade = 29;
        info.badgeCount = 5;
        int need = PlayerGame.Config.GetExp(30);
        // 5 + need + 2 badges pay for grade 30 and leave 7.
        badge.CheckBadgeWhenWin(80, need + 2);
        Assert.Equal((30, 7), (badge.GetGrade(), badge.GetBadgetCount()));
        // At grade 30 without a VIP the badges of a win are dropped. After the purchase the same
        // win fills the extra box instead.
        badge.CheckBadgeWhenWin(80, 3);
        Assert.Equal((7, 0), (badge.GetBadgetCount(), info.extraBadgeCount));
        badge.UpdateBuyTimeMs(BadgeMgr.kVipType1);
        badge.CheckBadgeWhenWin(80, 3);
        Assert.Equal(3, info.extraBadgeCount);
    }

    [Fact]
    public void TheTopTierJumpsToGrade30WithAFullBox()
    {
        using var game = WithPass(March, p =>
        {
            p.activeMonth = 3;
            p.grade = 2;
            p.vipType = 2;
        });
        var badge = PlayerGame.Badge;
        badge.UpdateBuyTimeMs(BadgeMgr.kVipType3);
        // The purchase is recorded first, as in the record a VIP tier is what the extra box hangs
        // on; grade and box are then raised to their limits.
        badge.CJVipAddGrade();
        badge.FullGradeAndFillExtraBox();
        Assert.Equal((30, 3), (badge.GetGrade(), badge.badgeInfo.vipType));
        Assert.Equal(BadgeMgr.kMaxExtraCount, badge.GetExtraBoxCoin());
        // A later purchase of a lower tier keeps the higher VIP type but still renews the purchase
        // time.
        badge.UpdateBuyTimeMs(BadgeMgr.kVipType1);
        Assert.Equal(3, badge.badgeInfo.vipType);
        Assert.Equal(game.Now, badge.badgeInfo.lastBuyTimeMs);
    }

    [Fact]
    public void ClaimBitsOfARowAreKeptApart()
    {
        using var game = WithPass(March, p => p.activeMonth = 3);
        var badge = PlayerGame.Badge;
        // A row's claims are two bits under its number: 1 for the free reward and 2 for the VIP
        // one. Claiming both gives 3, and row 8 with only the free one gives 1.
        badge.SetVipClaimed(7);
        Assert.Equal(2, badge.badgeInfo.rewardDict["7"]);
        badge.SetFreeClaimed(7);
        badge.SetFreeClaimed(8);
        Assert.Equal((3, 1), (badge.badgeInfo.rewardDict["7"], badge.badgeInfo.rewardDict["8"]));
        Assert.True(badge.IsFreeClaimed(7) && badge.IsVipClaimed(7) && badge.IsFreeClaimed(8));
        Assert.False(badge.IsVipClaimed(8) || badge.IsFreeClaimed(9));
        Assert.True(badge.IsOpen());
    }
}
