/*
 * Tests how a level ends: by a win, by the clock, or by a shut exit that holds back the last
 * block, and how a revive brings it back. Each test builds a TestBoard, plays it without a scene,
 * and moves blocks with Drag and time with Run. The game's state is read from play.Data, while
 * play.Host records what the game asked of its surroundings, such as opened panels and win steps.
 * Steps depend on the state left by earlier ones, so their order matters.
 */
namespace Tessel.Tests.Puzzle;

public class OutcomeTests
{
    [Fact]
    public void TheLastColouredBlockLeavingWinsOnceAndTheGreyOnesShrinkAway()
    {
        // The two grey blocks have no exit and stay on the board; the win must come from the red
        // one alone.
        var play = new TestBoard(4, 3).Block(1, GameColor.RED, 0, 0).Block(1, GameColor.GRAY, 2, 0).Block(1, GameColor.GRAY, 3, 2)
            .Exit(LevelDirection.Left, GameColor.RED, 0).Play();
        play.Drag([new(0, 0), new(-3, 0)]);
        Assert.Equal(TesselGameState.Win, play.Data.State);
        Assert.True(play.Host.TouchBlocked);
        // A second call after the win must change nothing: the panel is still opened once and
        // WinSteps stays at 1.
        play.Game.GameWin();
        play.RunLine("until UI_WinPanel");
        Assert.Single(play.Host.Opened, "UI_WinPanel");
        Assert.Equal(1, play.Host.WinSteps);
        play.Run(0.2f);
        // Skip(1) passes over the red block, which left through its exit; the grey ones must be
        // down to scale 0 after the extra 0.2 s.
        Assert.All(play.Data.Boxes.Skip(1), b => Assert.Equal(0, b.Scale));
    }

    [Fact]
    public void TheClockRunsOutOnceFailsWithTimesUpAndARevivePutsTheLevelBackInPlay()
    {
        var play = new TestBoard(4, 3, time: 5).Block(1, GameColor.RED, 1, 1).Exit(LevelDirection.Up, GameColor.RED, 1).Play();
        // Ten seconds is twice the level's time, yet the timer still reads 5, because the clock
        // waits for the first move.
        play.Run(10);
        Assert.Equal(5, play.Data.Timer);
        play.Drag([new(1, 1), new(0, 1)]);
        // The timer is read after the drag, so time spent by the drag itself is allowed for. This
        // stops 0.1 s short of the end, and the next 0.2 s crosses it.
        play.Run(play.Data.Timer - 0.1f);
        Assert.Equal(TesselGameState.Gaming, play.Data.State);
        play.Run(0.2f);
        Assert.Equal(TesselGameState.Fail, play.Data.State);
        Assert.Equal(0, play.Data.Timer);
        play.RunLine("until UI_ReviveDialog");
        Assert.Equal(GameFailType.TimesUp, play.Host.ReviveOffered);

        play.Drag([new(0, 1), new(0, 9)]);
        Assert.False(play.Data.Boxes[0].IsExit);

        play.Host.PayRevive(play.Game);
        Assert.Equal((TesselGameState.Gaming, 21f, 1), (play.Data.State, play.Data.Timer, play.Data.ReviveCount));
        // The level is already in play again, so this revive must be ignored and the count stays
        // at 1.
        play.Game.GameRevive(false);
        Assert.Equal(1, play.Data.ReviveCount);
        // The exit is above column 1, so the block first goes back from column 0 and then leaves
        // upwards.
        play.Drag([new(0, 1), new(1, 1), new(1, 9)]);
        play.RunLine("until UI_WinPanel");
        Assert.Single(play.Host.Opened, "UI_ReviveDialog");
    }

    [Fact]
    public void AShutExitThatHoldsTheLastBlockFailsTheLevelAndTheReviveOpensItWithoutTime()
    {
        var gates = new List<ShutExit>();
        // The factory for exit variant 2, Automatic, is replaced before play starts, so the board
        // gets a ShutExit that notes what it is told. The list hands that instance to the test.
        var play = new TestBoard(4, 4, time: 60).Block(1, GameColor.RED, 0, 0).Block(1, GameColor.PINK, 3, 0)
            .Exit(LevelDirection.Up, GameColor.RED, 0, prop: LevelExitProp.Automatic).Exit(LevelDirection.Right, GameColor.PINK, 0)
            .Play(setUp: game => game.Variants.ExitProps[2] = () => { var gate = new ShutExit(); gates.Add(gate); return gate; });
        var gate = Assert.Single(gates);

        play.Drag([new(3, 0), new(6, 0)]);
        Assert.True(play.Data.Boxes[1].IsExit);
        Assert.Equal(["exit 1 True True"], gate.Heard);
        // The failure is delayed: 0.64 s after the drag the level is still in play, and by 1.04 s
        // it has failed, with the gate's animation call noted in between.
        play.Run(0.64f);
        Assert.Equal(TesselGameState.Gaming, play.Data.State);
        play.Run(0.4f);
        Assert.Equal(TesselGameState.Fail, play.Data.State);
        Assert.Equal(GameFailType.Automatic, play.Game.FailType);
        Assert.Equal(["exit 1 True True", "anime PINK True"], gate.Heard);

        // Taken just before the revive, so the comparison shows that this kind of failure gives no
        // extra time, unlike running out of time.
        float timer = play.Data.Timer;
        play.Host.PayRevive(play.Game);
        Assert.Equal(timer, play.Data.Timer);
        Assert.Equal("revive Automatic", gate.Heard[^1]);
        play.Drag([new(0, 0), new(0, 9)]);
        Assert.Equal(TesselGameState.Win, play.Data.State);
    }

    [Fact]
    public void WithNoExitOfARemainingColourTheBoardIsNotADeadEnd()
    {
        // Red has a block but no exit, so after pink leaves nothing more can go out.
        var play = new TestBoard(4, 4).Block(1, GameColor.RED, 0, 0).Block(1, GameColor.PINK, 3, 0)
            .Exit(LevelDirection.Right, GameColor.PINK, 0).Play();
        play.Drag([new(3, 0), new(6, 0)]);
        // Two seconds is well past the 1.04 s by which the shut exit has failed its level, so a
        // delayed failure would show here.
        play.Run(2);
        Assert.Equal(TesselGameState.Gaming, play.Data.State);
        Assert.True(play.Game.CheckExitFail(out var cause));
        // The cause is TimesUp and not Automatic, since no shut exit is holding the red block.
        Assert.Equal(GameFailType.TimesUp, cause);
    }
}
