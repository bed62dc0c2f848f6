/*
 * Plays small hand-built boards to pin how automatic gates and frozen exits react when blocks
 * leave. Each test builds a TestBoard, starts it with Play, fetches the exit's variant object,
 * then alternates drags or items with Run, which lets time pass for the pictures. The gate keeps
 * two views of itself, a rule state that changes at once and a shown state that catches up later,
 * so where a Run stands between two asserts matters. A drag with a single point is a tap that aims
 * the item switched on just before it.
 */
using Tessel.Tests.Puzzle;

namespace Tessel.Tests.Variants.Exits;

public class GateExitTests
{
    private const GameColor R = GameColor.RED;
    private const GameColor P = GameColor.PINK;

    [Fact]
    public void AnAutomaticGateFlipsAtOnceOnEveryRealExitWhileItsPictureWaitsForTheSlideOut()
    {
        // The exit value 1 starts the gate open; the vacuum test below passes 0 and starts it
        // shut. Boxes keep the order of the Block calls, so Boxes[1] is the red block at (0, 2).
        var play = new TestBoard(4, 3).Exit(LevelDirection.Up, R, 1, 1, LevelExitProp.Automatic, 1).Exit(LevelDirection.Right, P, 0)
            .Block(1, R, 1, 2).Block(1, R, 0, 2).Block(1, P, 3, 0).Play();
        var gate = play.Data.Exits.Single(e => e.Config.color == R).Variant<ExitAutomatic>();
        var shown = new List<bool>();
        gate.Toggled += shown.Add;
        Assert.Equal((true, true, ExitAutomatic.OpenHalfScale), (gate.IsOpen, gate.ShownOpen, gate.HalfScaleX));

        // The gate shuts behind the block that goes through it; its picture closes after the slide-out.
        play.Drag([new(1, 2), new(1, 9)]);
        Assert.Equal((false, true, 1), (gate.IsOpen, gate.ShownOpen, gate.PendingToggles));
        play.Run(0.7f);
        Assert.Equal((false, false, 0), (gate.IsOpen, gate.ShownOpen, gate.PendingToggles));
        play.Run(0.35f);
        Assert.Equal(1, gate.HalfScaleX, 3);
        // The shut gate stops the block on the rim cell (1, 2), which is why the later drag picks
        // it up from there.
        play.Drag([new(0, 2), new(1, 2), new(1, 9)]);
        Assert.False(play.Data.Boxes[1].IsExit);

        // A pink block leaving elsewhere opens it at once: the red block gets through before the picture opens.
        play.Drag([new(3, 0), new(9, 0)]);
        Assert.Equal((true, false), (gate.IsOpen, gate.ShownOpen));
        play.Drag([new(1, 2), new(1, 9)]);
        Assert.True(play.Data.Boxes[1].IsExit);
        Assert.False(gate.IsOpen);
        play.Run(1.5f);
        Assert.Equal([false, true, false], shown);
        Assert.Equal(TesselGameState.Win, play.Data.State);
    }

    [Fact]
    public void AVacuumTogglesAnAutomaticGateOnceHoweverManyBlocksItTakesAndNotAtAllWhenItTakesNone()
    {
        // Cyan blocks carry a layer that absorbs the vacuum.
        var play = new TestBoard(4, 4).Exit(LevelDirection.Up, P, 0, 1, LevelExitProp.Automatic, 0)
            .Block(1, R, 1, 0).Block(1, R, 2, 0).Block(1, R, 3, 0).Block(1, P, 0, 1)
            .Block(1, GameColor.CYAN, 3, 3, LevelBoxProp.Frozen, 1).Play(setUp: ExitBoards.KeysAndChains);
        var gate = play.Data.Exits[0].Variant<ExitAutomatic>();
        play.Game.UseItem4(false);
        play.Drag([new(1, 0)]);
        // PendingToggles counts the three red blocks taken, while IsOpen already holds the final
        // answer; the Run below drains the count to 0 and the picture must settle on open.
        Assert.Equal((true, 3), (gate.IsOpen, gate.PendingToggles));
        play.Run(4);
        Assert.Equal((true, true, 0), (gate.IsOpen, gate.ShownOpen, gate.PendingToggles));

        play.Game.UseItem4(false);
        play.Drag([new(3, 3)]);
        play.Run(4);
        Assert.False(play.Data.Boxes[4].IsExit);
        Assert.Equal((true, true, 0), (gate.IsOpen, gate.ShownOpen, gate.PendingToggles));
        play.Drag([new(0, 1), new(0, 9)]);
        Assert.True(play.Data.Boxes[3].IsExit);
    }

    [Fact]
    public void AFrozenExitThawsOnItsCountOfRealExitsAnywhereAndASplitDoesNotCount()
    {
        var play = new TestBoard(4, 3).Exit(LevelDirection.Up, R, 0, 1, LevelExitProp.Frozen, 2)
            .Block(1, R, 0, 2).Block(1, P, 3, 0).Block(2, P, 2, 1).Block(1, P, 3, 2).Play();
        var frost = play.Data.Exits[0].Variant<ExitFrozen>();
        int thawed = 0;
        frost.Thawed += () => thawed++;

        play.Game.UseItem3(false);
        play.Drag([new(3, 0)]);
        play.Run(2.4f);
        Assert.Equal((1, 1, false), (frost.FrozenCount, frost.FlashCount, frost.IsThawed));

        play.Game.UseItem2(false);
        play.Drag([new(3, 1)]);
        play.Run(1);
        // The split adds a fifth box to the four placed, yet the frost count stays at 1, so the
        // red block is still shut in.
        Assert.Equal(5, play.Data.Boxes.Count);
        Assert.Equal(1, frost.FrozenCount);
        play.Drag([new(0, 2), new(0, 9)]);
        Assert.False(play.Data.Boxes[0].IsExit);

        // The vacuum takes the piece and the last pink block: two real exits, the frost breaks on the first.
        play.Game.UseItem4(false);
        play.Drag([new(3, 2)]);
        // The count goes from 1 to 0 on the first exit and stays there on the second instead of
        // reaching -1, and Thawed fires a single time.
        Assert.Equal((0, true, 1), (frost.FrozenCount, frost.IsThawed, thawed));
        play.Run(4);
        play.Drag([new(0, 2), new(0, 9)]);
        Assert.Equal(TesselGameState.Win, play.Data.State);
    }

    [Theory]
    [InlineData(LevelExitProp.FrozenStar, true)]
    [InlineData(LevelExitProp.Frozen, false)]
    public void AStarBlockLeavesThroughAThawedFrozenStarExitAndNeverThroughAPlainFrozenOne(LevelExitProp kind, bool leaves)
    {
        var play = new TestBoard(3, 3).Exit(LevelDirection.Up, R, 0, 1, kind, 1).Exit(LevelDirection.Right, P, 0)
            .Block(1, R, 0, 2, LevelBoxProp.Star).Block(1, P, 2, 0).Play();
        var exit = play.Data.Exits.Single(e => e.Config.color == R);
        Assert.Equal(kind == LevelExitProp.FrozenStar, exit.StarShown);
        // A FrozenStar exit already reports Star as its type while it is still frozen, whereas a
        // Frozen one keeps its own type after the same setup.
        Assert.Equal(kind == LevelExitProp.FrozenStar ? LevelExitProp.Star : LevelExitProp.Frozen, exit.PropType());
        play.Drag([new(2, 0), new(9, 0)]);
        Assert.True(exit.Variant<ExitFrozen>().IsThawed);
        play.Drag([new(0, 2), new(0, 9)]);
        Assert.Equal(leaves, play.Data.Boxes[0].IsExit);
    }
}
