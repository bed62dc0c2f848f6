/*
 * Plays a claim across three runs of the game: the first claims row 0, the second starts three
 * hours later and still finds it claimed, and the third starts in the next month and finds it
 * claimable again. Each run is restarted from the one before, so the order matters.
 */
using Tessel.Tests.Screens.Shop;

namespace Tessel.Tests.Features.Badge;

/// <summary>The pass from the home entry through taps, its claims kept over a restart and cleared by a new month.</summary>
public sealed class BadgeRestartTests
{
    /// <summary>
    /// Goes in by tapping the home entry and waits until the pass is open. Single fails if the
    /// world holds no entry or more than one.
    /// </summary>
    private static UI_Badge OpenFromHome(FeatureGame game)
    {
        TempLocalData.HasEnteredUIBadge = true;
        var pack = game.World.FindAll<BadgePack>().Single();
        game.Tap(pack.Node);
        game.Driver.RunLine("until UI_Badge");
        game.Run(0.5f);
        return game.Panel<UI_Badge>(UIConfig.UI_Badge)!;
    }

    /// <summary>
    /// Scrolls first and steps twice, because the lookup covers just the list's valid cells and
    /// Single throws when the row isn't among them.
    /// </summary>
    private static BadgeRewardItem FreeSlot(FeatureGame game, UI_Badge pass, int grade)
    {
        pass._scrollView.VerticalNormalizedPosition = pass._svController.CalculatePosition(grade);
        game.Step(2);
        return pass._svController.validCells.OfType<UI_BadgeCell>().Single(c => c.cellData.config!.id == grade)._freeItem;
    }

    [Fact]
    public void AClaimIsKeptOverARestartAndANewMonthStartsThePassAfresh()
    {
        // Day 30 of a 31-day month: three hours later is still the same month, while two days
        // later is day 1 of the next.
        var monthEnd = new DateTimeOffset(2026, 3, 30, 10, 0, 0, TimeSpan.Zero);
        using var game = FeatureGame.Boot(record => record.SetLevel(40), start: monthEnd);
        var pass = OpenFromHome(game);
        var slot = FreeSlot(game, pass, 0);
        int coins = DataMgr.GameData.GetCoin();
        game.Tap(ShopGame.Find(slot._objClaim, "Btn_Claim"));
        // Measured rather than fixed, so the test holds for any positive reward in row 0.
        int paid = DataMgr.GameData.GetCoin() - coins;
        Assert.True(paid > 0);
        game.Tap("UI_Badge/Btn_Back");
        game.Run(0.5f);

        using var later = game.Restart(monthEnd.AddHours(3));
        pass = OpenFromHome(later);
        slot = FreeSlot(later, pass, 0);
        Assert.Equal(RewardState.Claimed, slot._rewardState);
        Assert.True(slot._objTick.ActiveSelf);
        Assert.False(slot._objClaim.ActiveSelf);
        Assert.Equal(coins + paid, DataMgr.GameData.GetCoin());
        later.Tap("UI_Badge/Btn_Back");
        later.Run(0.5f);

        using var nextMonth = later.Restart(monthEnd.AddDays(2));
        pass = OpenFromHome(nextMonth);
        Assert.Equal(RewardState.FinishUnClaimed, FreeSlot(nextMonth, pass, 0)._rewardState);
        Assert.Empty(nextMonth.ErrorLines);
    }
}
