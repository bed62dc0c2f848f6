/*
 * Sends one block off a crowded board in a way chosen by Cause and checks how the exit variants
 * react. A block can be marked as gone without being a real departure, as when a missile splits
 * it, and the counters must ignore that. The test looks twice: on the step when the block is gone,
 * for the colour changer's early answer, and 4 s later, when the slower notices have arrived.
 */
using Tessel.Tests.Puzzle;

namespace Tessel.Tests.Variants.Exits;

public class DepartureFlagTests
{
    public enum Cause { Exit, Vacuum, Hammer, MissileWhole, MissileSplit, CoverOpened }

    private const GameColor R = GameColor.RED;

    /// <summary>
    /// One departure by each cause on a board carrying every counting variant: real departures count once for each of
    /// them, others not at all. The red colour-changing exit moves on for a red block at once when an item took it, after
    /// the slide-out for an exit, at the end of the vacuum, and never for a departure that is not real.
    /// </summary>
    [Theory]
    [InlineData(Cause.Exit, true, 0)]
    [InlineData(Cause.Vacuum, true, 0)]
    [InlineData(Cause.Hammer, true, 1)]
    [InlineData(Cause.MissileWhole, true, 1)]
    [InlineData(Cause.MissileSplit, false, 0)]
    [InlineData(Cause.CoverOpened, false, 0)]
    public void EachVariantCountsOnlyRealDeparturesAndTheColourChangerWaitsForTheRightNotice(Cause cause, bool real, int indexAtOnce)
    {
        // Boxes[0] is the red block at (5, 0), Boxes[1] the purple one two cells wide, and
        // Boxes[2] a cyan one that stays, which gives the colour changer a next colour to move to.
        var play = new TestBoard(6, 6).Exit(LevelDirection.Up, R, 0, 1, LevelExitProp.Frozen, 5)
            .Exit(LevelDirection.Up, GameColor.PINK, 2, 1, LevelExitProp.Automatic, 0)
            .Exit(LevelDirection.Up, R, 4, 1, LevelExitProp.LoopDoor, (int)GameColor.PINK)
            .Exit(LevelDirection.Right, R, 0, 2, LevelExitProp.SizeChange, -1)
            .Exit(LevelDirection.Right, R, 3, 1, LevelExitProp.ColorChange).Colors(R, GameColor.CYAN)
            .Exit(LevelDirection.Left, R, 0, 1, LevelExitProp.MoveDoor, 0)
            .Exit(LevelDirection.Left, R, 3, 2).Obstacle(LevelDirection.Left, 3, 1)
            .Exit(LevelDirection.Down, R, 5)
            .Block(1, R, 5, 0).Block(2, GameColor.PURPLE, 2, 2).Block(1, GameColor.CYAN, 1, 4).Play();
        var exits = play.Data.Exits;
        var frost = exits.Select(e => e.GetProp()).OfType<ExitFrozen>().Single();
        var gate = exits.Select(e => e.GetProp()).OfType<ExitAutomatic>().Single();
        var loop = exits.Select(e => e.GetProp()).OfType<ExitLoop>().Single();
        var size = exits.Select(e => e.GetProp()).OfType<ExitChangeSize>().Single();
        var changer = exits.Select(e => e.GetProp()).OfType<ExitChangeColor>().Single();
        // Doors and obstacles are found through MoveDoors, not GetProp, on whichever exit holds
        // them at the start.
        var door = exits.SelectMany(e => e.MoveDoors).OfType<ExitMoveDoor>().Single();
        var obstacle = exits.SelectMany(e => e.MoveDoors).OfType<ExitMoveDoor2>().Single();
        var leaving = play.Data.Boxes[cause == Cause.MissileSplit ? 1 : 0];

        switch (cause)
        {
            // The pointer is held below the bottom exit instead of using a full drag, so the loop
            // after the switch steps the game up to the moment the block leaves.
            case Cause.Exit:
                play.Press(new(5, 0));
                play.Game.PointerOnBoard = new Vector3(5.5f, 0, -5);
                break;
            case Cause.Vacuum:
                play.Game.UseItem4(false);
                play.Drag([new(5, 0)]);
                break;
            case Cause.Hammer:
                play.Game.UseItem3(false);
                play.Drag([new(5, 0)]);
                break;
            case Cause.MissileWhole or Cause.MissileSplit:
                play.Game.UseItem2(false);
                // (5, 0) hits the one-cell red block, which goes whole; (3, 2) hits the second
                // cell of the purple block.
                play.Drag([cause == Cause.MissileWhole ? new(5, 0) : new(3, 2)]);
                break;
            case Cause.CoverOpened:
                // No play action is made here: the notice is sent directly, with all its flags
                // false.
                play.Game.OnBoxExit(leaving, false, false, false);
                break;
        }
        // The limit of 180 steps makes a block that never leaves fail the next assertion instead
        // of hanging the test.
        for (int i = 0; i < 180 && !leaving.IsExit; i++)
            play.Step();
        Assert.True(leaving.IsExit);
        // Must be read before the long run: an exit or a vacuum still gives 0 here and moves the
        // changer later, while a hammer or a whole missile hit gives 1 already.
        Assert.Equal(indexAtOnce, changer.Index);

        play.Run(4);
        // Turns the flag into the expected count: a real departure takes the frost from 5 to 4,
        // any other leaves it at 5.
        int n = real ? 1 : 0;
        Assert.Equal(5 - n, frost.FrozenCount);
        Assert.Equal((real, real), (gate.IsOpen, gate.ShownOpen));
        // The red block does not go through the loop door, yet a real departure elsewhere flips it
        // too.
        Assert.Equal(real ? GameColor.PINK : R, loop.CurrentColor);
        Assert.Equal((real, real), (size.IsSmall, size.ShownSmall));
        Assert.Equal(n, door.HopCount);
        Assert.Equal(n, obstacle.ExitIndex);
        Assert.Equal(cause is Cause.MissileSplit or Cause.CoverOpened ? 0 : 1, changer.Index);
        Assert.Equal(0, play.World.Log.ErrorCount);
    }
}
