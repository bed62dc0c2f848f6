/*
 * Checks when the endless treasure and the saving pot are on, and when their progress is kept or
 * cleared. Game starts a player at a chosen level and time, Window writes ids and dates into the
 * shared RemoteConfig.Detached, and the managers' Check then takes them in. Window therefore has
 * to come after the game's start and before Check. Time is moved with Jump, so the borders can be
 * hit to the second.
 */
namespace Tessel.Tests.Player;

public class ActivityTests
{
    /// <summary>
    /// Lies within the default dates of Window, so tests that pass no time of their own start with
    /// the window open.
    /// </summary>
    private static readonly DateTime Inside = new(2026, 5, 10, 12, 0, 0);

    private static PlayerGame Game(int level, DateTime? now = null) =>
        PlayerGame.Started(now ?? Inside, d => d.SetLevel(level));

    /// <summary>
    /// Both activities get the same dates, so a test can compare them under one window.
    /// </summary>
    private static void Window(int endlessId, int potId, string start = "2026-05-01 00:00:00", string end = "2026-05-31 23:59:59")
    {
        var config = RemoteConfig.Detached;
        config.endlessTeasureID = endlessId;
        config.endlessTeasureStartTime = start;
        config.endlessTeasureEndTime = end;
        config.piggyBankID = potId;
        config.piggyBankStartTime = start;
        config.piggyBankEndTime = end;
    }

    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(1, 1, true)]
    public void AnIdOf0TurnsBothActivitiesOff(int endlessId, int potId, bool on)
    {
        using var game = Game(200);
        Window(endlessId, potId);
        var endless = EndlessMgr.Instance!;
        var pot = SavingPotMgr.Instance!;
        endless.Check();
        pot.Check();
        Assert.Equal((on, on), (endless.activityEnable, pot.activityEnable));
    }

    /// <summary>
    /// The clock starts two seconds before the window closes at 23:59:59 + 1. The rest time reads
    /// 1, then 0 with the activity still on, and one more second turns it off.
    /// </summary>
    [Fact]
    public void TheEndSecondIsInsideAndTheNextOneIsNot()
    {
        using var game = Game(200, new DateTime(2026, 5, 31, 23, 59, 58));
        Window(1, 1);
        var endless = EndlessMgr.Instance!;
        endless.Check();
        Assert.Equal(1, endless.GetActivityRestTimeSeconds());
        game.Jump(TimeSpan.FromSeconds(1));
        endless.Check();
        Assert.True(endless.activityEnable);
        Assert.Equal(0, endless.GetActivityRestTimeSeconds());
        game.Jump(TimeSpan.FromSeconds(1));
        endless.Check();
        Assert.False(endless.activityEnable);
    }

    /// <summary>
    /// Covers an end that can't be parsed, a start that can't be parsed, and a valid window that
    /// opens only after the player's date of 10 May.
    /// </summary>
    [Theory]
    [InlineData("2026-05-01 00:00:00", "not a date")]
    [InlineData("yesterday", "2026-05-31 23:59:59")]
    [InlineData("2026-06-01 00:00:00", "2026-06-30 23:59:59")]
    public void DatesThatDoNotHoldLeaveTheActivityOff(string start, string end)
    {
        using var game = Game(200);
        Window(1, 1, start, end);
        EndlessMgr.Instance!.Check();
        Assert.False(EndlessMgr.Instance.activityEnable);
        Assert.Equal(0, EndlessMgr.Instance.GetActivityRestTimeSeconds());
    }

    [Fact]
    public void AHigherActivityIdStartsANewPeriodAndALowerOneKeepsIt()
    {
        using var game = Game(200);
        Window(3, 3);
        var endless = EndlessMgr.Instance!;
        var pot = SavingPotMgr.Instance!;
        endless.Check();
        pot.Check();
        endless.IncreaseClaimedCount();
        endless.PurchaseProduct(6001);
        endless.endlessInfo.poped = true;
        pot.CollectionCoin(SavingPotMgr.kCoinPerWin);
        pot.savingPotInfo.buyCount = 1;

        // Id 2 is below the stored 3, so claims, coins and the stored id all stay.
        Window(2, 2);
        endless.Check();
        pot.Check();
        Assert.Equal((1, 3), (endless.GetClaimedCount(), endless.endlessInfo.curActivityId));
        Assert.Equal(200, pot.savingPotInfo.coinInPot);

        // Id 4 is above the stored 3, so the claimed count, the popup flag, the purchases and the
        // pot are cleared.
        Window(4, 4);
        endless.Check();
        pot.Check();
        Assert.Equal((0, false, 4), (endless.GetClaimedCount(), endless.endlessInfo.poped, endless.endlessInfo.curActivityId));
        Assert.Empty(endless.endlessInfo.purchasedList);
        Assert.Equal((0, 0, 4), (pot.savingPotInfo.coinInPot, pot.savingPotInfo.buyCount, pot.savingPotInfo.curActivityId));
        // Two rounds are expected in the log, for ids 3 and 4; the step down to 2 adds none.
        Assert.Equal(2, game.Count("===>存钱罐 新一轮活动. 需要清理数据"));
    }

    [Fact]
    public void TheRedPointFollowsTheNextRowOfTheChain()
    {
        using var game = Game(99);
        Window(1, 1);
        var endless = EndlessMgr.Instance!;
        endless.Check();
        Assert.False(endless.HasClaimable());
        Assert.Equal(0, endless.GetActivityRestTimeSeconds());

        // Level 100 opens the chain. Check isn't called again, so HasClaimable has to follow the
        // level by itself.
        PlayerGame.Data.SetLevel(100);
        var rows = PlayerGame.Config.allEndlessData;
        int paid = 0;
        // Counts the free rows ahead of the first one with a product; the table must hold at least
        // one product, or the index runs off its end.
        while (rows[paid].productId <= 0)
            paid++;
        for (int i = 0; i < paid; i++)
        {
            Assert.True(endless.HasClaimable());
            endless.IncreaseClaimedCount();
        }
        Assert.False(endless.HasClaimable());
        // The claimed count still points at the paid row, so buying its product is what makes that
        // row claimable.
        endless.PurchaseProduct(rows[paid].productId);
        Assert.True(endless.HasClaimable());
        // A count equal to the number of rows points past the last one, where nothing is left to
        // claim.
        endless.endlessInfo.claimedCount = rows.Count;
        Assert.False(endless.HasClaimable());
    }

    [Fact]
    public void ThePotFillsOnlyWhileItsActivityIsOn()
    {
        using var game = Game(44);
        Window(1, 1);
        var pot = SavingPotMgr.Instance!;
        pot.Check();
        pot.CollectionCoin(200);
        Assert.Equal(0, pot.savingPotInfo.coinInPot);
        // The pot fills from level 45. The level is raised without another Check, so collecting
        // has to see the new level itself.
        PlayerGame.Data.SetLevel(45);
        pot.CollectionCoin(200);
        pot.CollectionCoin(200);
        Assert.Equal(400, pot.savingPotInfo.coinInPot);
        // The window now lies in the future: collecting adds nothing, but the 400 coins already
        // saved stay.
        Window(1, 1, "2026-06-01 00:00:00", "2026-06-02 00:00:00");
        pot.Check();
        pot.CollectionCoin(200);
        Assert.Equal(400, pot.savingPotInfo.coinInPot);
    }
}
