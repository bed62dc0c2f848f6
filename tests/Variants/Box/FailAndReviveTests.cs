/*
 * Plays levels into the fails caused by bombs, curtains and stuck doors, then pays for a revive
 * and checks what it restores. A test drags or uses items until Data.State turns to Fail, runs
 * until the revive dialog opens, and calls PayRevive on the host. Time matters throughout: some
 * fails follow from the clock, the dialog comes later than the fail itself, and a revive is
 * checked again after a short run.
 */
using Tessel.Tests.Puzzle;

namespace Tessel.Tests.Variants.Box;

/// <summary>The fails that bombs and curtains bring, reached by play, and the revives that put the level back into play.</summary>
public class FailAndReviveTests
{
    [Fact]
    public void TimeBombsWaitForTheClockFailTheLevelAtZeroAndARevivePutsEveryLiveOneBackAt21Seconds()
    {
        var play = new TestBoard(3, 3, time: 60).Block(1, GameColor.RED, 0, 0, LevelBoxProp.Bomb, 3)
            .Block(1, GameColor.RED, 0, 2, LevelBoxProp.ArrowBoom, 1, 30).Block(1, GameColor.PINK, 2, 1)
            .Exit(LevelDirection.Left, GameColor.RED, 0, 3).Exit(LevelDirection.Right, GameColor.PINK, 1).Play();
        var first = play.Box(0).Prop<BoxBomb>();
        var second = play.Box(1).Prop<BoxBomb>();
        play.Run(5);
        // The clock starts with the first drag, so five idle seconds cost the bomb nothing.
        Assert.Equal(3, first.Timer);

        play.Drag([new(2, 1), new(5, 1)]);
        play.Game.UseItem3(false);
        play.Run(1);
        play.Game.ItemRevoke(3);
        // The second spent under the item must not count. With 3 seconds set and 2.5 used, 0.5
        // remains, which shows as 0; had that second counted, 3.5 would already have failed the
        // level.
        play.Run(2.5f);
        Assert.Equal((0, true, true), (first.Seconds, first.TextRed, first.Pulsing));
        Assert.False(second.TextRed);
        Assert.Equal(TesselGameState.Gaming, play.Data.State);
        // Brings the time used to 3.1 seconds, past the 3 the bomb had.
        play.Run(0.6f);
        Assert.Equal((TesselGameState.Fail, GameFailType.Boom), (play.Data.State, play.Game.FailType));
        Assert.False(first.BombShown);
        float stopped = second.Timer;
        play.RunLine("until UI_ReviveDialog");
        Assert.Equal(GameFailType.Boom, play.Host.ReviveOffered);
        // The other bomb stops with the fail and loses nothing while the dialog is awaited.
        Assert.Equal(stopped, second.Timer);

        float timer = play.Data.Timer;
        play.Host.PayRevive(play.Game);
        // The level clock gains 21 seconds, while the bombs are set to 21: the first goes up from
        // zero and the second comes down from about 27.
        Assert.Equal((TesselGameState.Gaming, timer + 21), (play.Data.State, play.Data.Timer));
        Assert.Equal((21f, 21f, true), (first.Timer, second.Timer, first.BombShown));
        play.Drag([new(0, 0), new(-3, 0)]);
        play.Drag([new(0, 2), new(-3, 2)]);
        Assert.Equal(TesselGameState.Win, play.Data.State);
    }

    [Fact]
    public void AnExitCountBombRunningOutInTheLastDepartureFailsItBeforeTheWinAndAReviveGivesTwoMore()
    {
        var play = new TestBoard(3, 3, time: 60).Block(1, GameColor.GRAY, 0, 0, LevelBoxProp.Bomb2, 1)
            .Block(1, GameColor.PINK, 2, 0).Block(1, GameColor.PINK, 2, 2).Exit(LevelDirection.Right, GameColor.PINK, 0, 3).Play();
        var bomb = play.Box(0).Prop<BoxBomb2>();
        Assert.Equal(1.5f, bomb.PulseScale);
        // A hammered block is not a gate exit, so the count stays at 1.
        play.Hammer(2, 2);
        Assert.Equal(1, bomb.Count);
        // Cleared so that the boom found below must come from the next drag.
        play.Host.Sounds.Clear();
        // One departure both takes the last pink block and brings the bomb to 0. The fail has to
        // come first, so no win may be reported.
        play.Drag([new(2, 0), new(5, 0)]);
        Assert.Equal(TesselGameState.Fail, play.Data.State);
        Assert.Equal((GameFailType.Boom2, 0), (play.Game.FailType, bomb.Count));
        Assert.Contains(LevelSound.Boom, play.Host.Sounds);
        play.RunLine("until UI_ReviveDialog");
        Assert.Null(play.Host.WinSteps);

        float timer = play.Data.Timer;
        play.Host.PayRevive(play.Game);
        Assert.Equal((2, true, 1.2f), (bomb.Count, bomb.BombShown, bomb.PulseScale));
        Assert.Equal(timer, play.Data.Timer);
        // The win that the bomb held back arrives without another move.
        play.RunLine("until UI_WinPanel");
    }

    [Fact]
    public void ACurtainThatShutsOnTheLastBlockFailsTheDeadEndTestAndTheReviveOpensItWithoutTime()
    {
        // Value 1 starts the curtain open and 0 starts it closed; each real departure flips it.
        var play = new TestBoard(3, 3, time: 60).Block(1, GameColor.RED, 0, 0, LevelBoxProp.Curtain, 1)
            .Block(1, GameColor.PINK, 2, 2).Exit(LevelDirection.Left, GameColor.RED, 0).Exit(LevelDirection.Right, GameColor.PINK, 2).Play();
        var curtain = play.Box(0).Prop<BoxCurtain>();
        play.Drag([new(2, 2), new(5, 2)]);
        Assert.True(curtain.IsClosed);
        // The closed curtain holds the block in front of its own gate, which leaves the board
        // without a move.
        play.Drag([new(0, 0), new(-3, 0)]);
        Assert.False(play.Box(0).IsExit);
        play.RunLine("until UI_ReviveDialog");
        Assert.Equal(GameFailType.Curtain, play.Host.ReviveOffered);

        float timer = play.Data.Timer;
        play.Host.PayRevive(play.Game);
        Assert.Equal((false, timer), (curtain.IsClosed, play.Data.Timer));
        // Long enough for the board to be checked again, which must not fail it a second time.
        play.Run(0.2f);
        Assert.Equal((TesselGameState.Gaming, 1), (play.Data.State, play.Data.ReviveCount));
        play.Drag([new(0, 0), new(-3, 0)]);
        Assert.Equal(TesselGameState.Win, play.Data.State);
    }

    [Fact]
    public void ACurtainReviveFlipsEveryCurtainLeftOpenOnesAsWell()
    {
        var play = new TestBoard(3, 3, time: 60).Block(1, GameColor.RED, 0, 0, LevelBoxProp.Curtain, 1)
            .Block(1, GameColor.CYAN, 0, 2, LevelBoxProp.Curtain, 0).Block(1, GameColor.PINK, 2, 1)
            .Exit(LevelDirection.Left, GameColor.RED, 0).Exit(LevelDirection.Right, GameColor.PINK, 1).Play();
        var red = play.Box(0).Prop<BoxCurtain>();
        var cyan = play.Box(1).Prop<BoxCurtain>();
        play.Drag([new(2, 1), new(5, 1)]);
        Assert.Equal((true, false), (red.IsClosed, cyan.IsClosed));
        play.RunLine("until UI_ReviveDialog");
        play.Host.PayRevive(play.Game);
        // The revive flips rather than opens: red goes from closed to open, and cyan from open to
        // closed.
        Assert.Equal((false, true), (red.IsClosed, cyan.IsClosed));
        // A second revive with no move in between must leave the curtains as they are.
        play.Game.GameRevive(false);
        Assert.Equal((false, true), (red.IsClosed, cyan.IsClosed));
    }

    [Fact]
    public void AClockThatRunsOutWhileAReviveIsRecheckedKeepsItsTimeOut()
    {
        // One exit, and its door hops back onto it: the board stays stuck after every MoveDoor revive.
        var play = new TestBoard(3, 3, time: 60).Block(1, GameColor.RED, 0, 0).Block(1, GameColor.GRAY, 2, 2)
            .Exit(LevelDirection.Left, GameColor.RED, 0, 1, LevelExitProp.MoveDoor, 0).Play();
        // With the gray block gone, only the red block and its moving door remain, and the board
        // is stuck.
        play.Hammer(2, 2);
        play.RunLine("until UI_ReviveDialog");
        Assert.Equal(GameFailType.MoveDoor, play.Host.ReviveOffered);
        // Forgets the first dialog so that the final check counts only those opened from here on.
        play.Host.Opened.Clear();

        // So little time is left that the clock runs out during the run in which the revived board
        // is checked again.
        play.Data.Timer = 0.01f;
        play.Host.PayRevive(play.Game);
        play.Run(0.2f);
        Assert.Equal((TesselGameState.Fail, GameFailType.TimesUp), (play.Data.State, play.Game.FailType));
        play.RunLine("until UI_ReviveDialog");
        Assert.Equal(GameFailType.TimesUp, play.Host.ReviveOffered);
        play.Run(2);
        // After two more seconds there is still exactly one dialog, so the stuck board does not
        // open its own on top of the one for time.
        Assert.Single(play.Host.Opened, "UI_ReviveDialog");
    }
}
