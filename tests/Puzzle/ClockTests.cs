/*
 * Checks what holds the level timer, what lets it go and how extra seconds reach it. The timer
 * stands still until play begins, so Started first picks a block and lets it go, and the tests
 * then compare the timer before and after stretches of Run. Freeze, pause and an armed item each
 * stop it in their own way.
 */
namespace Tessel.Tests.Puzzle;

public class ClockTests
{
    /// <summary>
    /// Pressing and releasing a block on its own cell starts the clock without moving anything. The
    /// second block stays on the board too, so the level can't be won while the clock is watched.
    /// </summary>
    private static Tessel.Tools.Levels.BoardPlayer Started(int time = 60)
    {
        var play = new TestBoard(3, 3, time).Block(1, GameColor.RED, 0, 0).Block(1, GameColor.PINK, 2, 2).Play();
        play.Drag([new(0, 0)]);
        return play;
    }

    /// <summary>
    /// The freeze itself puts the level into Gaming. Used again after 6 seconds it holds for 10
    /// more, not for the 4 left over or for 14: 9.9 + 2.1 = 12 seconds later, just 2 have come off
    /// the timer.
    /// </summary>
    [Fact]
    public void TheFreezeHoldsTheLevelTimerForTenSecondsOfPlayAndARepeatStartsItAgain()
    {
        var play = new TestBoard(3, 3, 60).Block(1, GameColor.RED, 0, 0).Play();
        play.Game.UseItem1(false);
        Assert.Equal(TesselGameState.Gaming, play.Data.State);
        play.Run(6);
        play.Game.UseItem1(false);
        play.Run(9.9f);
        Assert.Equal(60, play.Data.Timer);
        play.Run(2.1f);
        Assert.Equal(58, play.Data.Timer, 1);
    }

    /// <summary>
    /// Two pauses need two resumes, so the 5 seconds after the first resume must not count.
    /// </summary>
    [Fact]
    public void PausesStackAndTheClockStandsUntilEveryOneIsResumed()
    {
        var play = Started();
        float start = play.Data.Timer;
        play.Game.GamePause();
        play.Game.GamePause();
        play.Run(5);
        play.Game.GamePursue();
        play.Run(5);
        Assert.Equal(start, play.Data.Timer);
        play.Game.GamePursue();
        play.Run(5);
        Assert.Equal(start - 5, play.Data.Timer, 2);
    }

    /// <summary>
    /// Both timers are compared as a pair, so neither may move while the hammer waits for its
    /// target. Revoking it refunds the prop and the clock goes on from where it stood.
    /// </summary>
    [Fact]
    public void AnArmedItemStopsTheClockAndTheWinPoll()
    {
        var play = Started();
        play.Game.UseItem3(false);
        var before = (play.Data.Timer, play.Data.CheckWinTimer);
        play.Run(5);
        Assert.Equal(before, (play.Data.Timer, play.Data.CheckWinTimer));
        play.Game.ItemRevoke(3);
        Assert.Equal([3003], play.Host.Refunds);
        play.Run(1);
        Assert.Equal(before.Timer - 1, play.Data.Timer, 2);
    }

    [Theory]
    [InlineData(12, new[] { 2, 2, 2, 2, 2, 2 })]
    [InlineData(10, new[] { 2, 2, 2, 2, 2 })]
    [InlineData(3, new[] { 1, 1, 1 })]
    public void AddedSecondsArriveInSlicesATenthOfASecondApartAfterTheEffect(int seconds, int[] slices)
    {
        var play = Started();
        // While the game is paused the clock takes nothing off, so each change seen below is an
        // added slice.
        play.Game.GamePause();
        float last = play.Data.Timer;
        play.Game.AddTimeAnim(seconds, Vector3.Zero, true);
        play.Run(0.69f);
        Assert.Equal(last, play.Data.Timer);
        var seen = new List<int>();
        for (int frame = 0; frame < 60; frame++)
        {
            play.Step();
            // Records only frames in which the timer moved, rounded to drop float noise, so the
            // list shows the size and order of the slices.
            if (play.Data.Timer != last)
                seen.Add((int)MathF.Round(play.Data.Timer - last));
            last = play.Data.Timer;
        }
        Assert.Equal(slices, seen);
    }
}
