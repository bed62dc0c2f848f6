/*
 * Checks how energy is spent, regained over time and capped, on a windowless game with a manual
 * clock. At builds a game with a chosen energy count and recovery start, and the managers are then
 * read through statics that belong to the game built last. Run steps the game together with the
 * clock, so ticks fire by themselves. Jump moves the clock alone, so the lapse is counted at the
 * next call into the manager. The expected numbers rest on one point per 1800 seconds and a cap of
 * 5, or 8 with a week card.
 */
namespace Tessel.Tests.Player;

public class PowerTests
{
    private static PlayerGame At(DateTime start, int power, DateTime recoveryBegin) =>
        PlayerGame.Started(start, d =>
        {
            d.powerInfo.power = power;
            d.powerInfo.autoRecoveryBeginTimeMs = PlayerGame.Ms(recoveryBegin);
        });

    [Fact]
    public void SpendingFromTheCapStartsRecoveryAndTheTickRegainsThePoint()
    {
        var noon = new DateTime(2026, 3, 2, 12, 0, 0);
        using var game = At(noon, 5, noon);
        var power = PlayerGame.Power;
        int ticks = 0;
        power.OnPowerTickEvent += () => ticks++;
        Assert.True(power.UsePower());
        Assert.Equal((4, 1800), (power.GetPower(), power.GetAutoRecoveryCountDownSeconds()));
        Assert.Equal(1800, power.CalculateSecondsForFull());
        // The extra hundredth carries the sum of the third-second frames past the 1800th second
        // despite rounding.
        game.Run(1800.01);
        Assert.Equal(5, power.GetPower());
        Assert.True(power.IsFull());
        // The recovery start advances by one whole interval, 12:00 to 12:30, and stays there while
        // energy is full.
        Assert.Equal(PlayerGame.Ms(noon.AddMinutes(30)), PlayerGame.Data.powerInfo.autoRecoveryBeginTimeMs);
        game.Run(3600);
        Assert.Equal(5, power.GetPower());
        // The two runs add up to 5400.01 seconds at one tick a second, and ticks continue at full
        // energy.
        Assert.InRange(ticks, 5400, 5402);
    }

    [Fact]
    public void ARestartCatchesUpWholeIntervalsAndKeepsTheRest()
    {
        var ten = new DateTime(2026, 3, 2, 10, 0, 0);
        // 75 minutes are 4500 seconds: two intervals of 1800 give two points, and the 900 left
        // over stay on the countdown.
        using var game = At(ten.AddMinutes(75), 0, ten);
        var power = PlayerGame.Power;
        Assert.Equal(2, power.GetPower());
        Assert.Equal(900, power.GetAutoRecoveryCountDownSeconds());
        Assert.Equal(PlayerGame.Ms(ten.AddHours(1)), PlayerGame.Data.powerInfo.autoRecoveryBeginTimeMs);
        // Three points are missing from 2 to 5: 900 seconds for the one under way and 1800 for
        // each of the other two.
        Assert.Equal(900 + 1800 * 2, power.CalculateSecondsForFull());
        game.Jump(TimeSpan.FromMinutes(5));
        power.UpdatePowerCountDown();
        Assert.Equal((2, 600), (power.GetPower(), power.GetAutoRecoveryCountDownSeconds()));
        game.Jump(TimeSpan.FromDays(2));
        power.UpdatePowerCountDown();
        // Two days hold 96 intervals, but the count stops at 5 and the countdown shows a full
        // interval again.
        Assert.Equal((5, 1800), (power.GetPower(), power.GetAutoRecoveryCountDownSeconds()));
    }

    [Fact]
    public void AboveTheCapNothingRecoversUntilSpendingFromTheCap()
    {
        var start = new DateTime(2026, 3, 2, 8, 0, 0);
        using var game = At(start, 9, start.AddHours(-10));
        var power = PlayerGame.Power;
        Assert.Equal(9, power.GetPower());
        for (int i = 0; i < 4; i++)
            power.UsePower();
        // Four uses go from 9 down to 5, which is still the cap, so the ten-hour-old start is
        // untouched.
        Assert.Equal(PlayerGame.Ms(start.AddHours(-10)), PlayerGame.Data.powerInfo.autoRecoveryBeginTimeMs);
        game.Jump(TimeSpan.FromMinutes(3));
        power.UsePower();
        // Going from 5 to 4 restarts recovery at this moment; with the old start the ten hours
        // would refill the point at once.
        Assert.Equal(game.Now, PlayerGame.Data.powerInfo.autoRecoveryBeginTimeMs);
        for (int i = 0; i < 4; i++)
            Assert.True(power.UsePower());
        Assert.False(power.UsePower());
        Assert.Equal(0, power.GetPower());
    }

    [Fact]
    public void UnlimitedEnergySpendsNothingAndExtendsFromItsEnd()
    {
        var start = new DateTime(2026, 3, 2, 8, 0, 0);
        using var game = At(start, 5, start);
        var power = PlayerGame.Power;
        power.AddInfiniteTime(600);
        Assert.True(power.UsePower());
        Assert.Equal(5, power.GetPower());
        Assert.Equal(PlayerGame.Ms(start), PlayerGame.Data.powerInfo.autoRecoveryBeginTimeMs);
        power.AddInfiniteTime(1800);
        // The second grant is added to the end of the first, 600 + 1800, not counted from now.
        Assert.Equal(2400, power.GetInfiniteCountDownSeconds());
        game.Run(10.01);
        Assert.Equal(2390, power.GetInfiniteCountDownSeconds());
        game.Jump(TimeSpan.FromMinutes(40));
        power.UpdatePowerCountDown();
        Assert.False(power.IsInfinite());
    }

    [Fact]
    public void AWeekCardValidAtStartRaisesTheCapForTheWholeRun()
    {
        var start = new DateTime(2026, 3, 2, 8, 0, 0);
        using var game = PlayerGame.Started(start, d =>
        {
            d.userItemInfo.weekCardEndTimeMs = PlayerGame.Ms(start) + 5_000;
            d.powerInfo.power = 5;
            d.powerInfo.autoRecoveryBeginTimeMs = PlayerGame.Ms(start.AddHours(-1));
        });
        Assert.Equal(8, PowerMgr.kAutoRecoveryMaxPower);
        // One hour is two intervals, so 5 becomes 7, which a cap of 5 would not allow.
        Assert.Equal(7, PlayerGame.Power.GetPower());
        game.Run(10);
        Assert.False(PlayerGame.Items.IsWeekCardValid());
        // The card ran out after 5 of the 10 seconds, yet the cap stays as set at start-up; a
        // newly started game works it out afresh.
        Assert.Equal(8, PowerMgr.kAutoRecoveryMaxPower);

        using var next = PlayerGame.Started(start);
        Assert.Equal(5, PowerMgr.kAutoRecoveryMaxPower);
    }
}
