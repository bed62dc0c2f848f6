using Tessel.Tests.Puzzle;
using Tessel.Tools.Levels;

namespace Tessel.Tests.Variants.Exits;

public class MovingDoorTests
{
    private const GameColor R = GameColor.RED;
    private const GameColor P = GameColor.PINK;

    /// <summary>Hammers a block and steps to the frame of the hit, where the door-move sound plays.</summary>
    private static void HammerUntilHit(BoardPlayer play, Vector2 cell)
    {
        int sounds = play.Host.Sounds.Count(s => s == LevelSound.DoorMove);
        play.Game.UseItem3(false);
        play.Press(cell);
        play.Release();
        for (int i = 0; i < 120 && play.Host.Sounds.Count(s => s == LevelSound.DoorMove) == sounds; i++)
            play.Step();
        Assert.Equal(sounds + 1, play.Host.Sounds.Count(s => s == LevelSound.DoorMove));
    }

    /// <summary>The exit's first cell along its side.</summary>
    private static int Along(TesselGameExit exit) =>
        exit.Config.direction is LevelDirection.Up or LevelDirection.Down ? Cell.FromRing(exit.Config.pos).X : Cell.FromRing(exit.Config.pos).Y;

    [Theory]
    [InlineData(0, new[] { "Up 0", "Left 2", "Down 0" })]
    [InlineData(1, new[] { "Left 2", "Up 0", "Down 0" })]
    public void ADoorHopsRoundTheRimOneFrameAfterEachRealExitAndSkipsGatesColourChangersAndResizers(int value, string[] landings)
    {
        // Rim order: bottom, right (automatic), top right to left (colour-changing, loop, chained), left top to bottom
        // (frozen, resizing). Only the chained, frozen and plain exits may take the door.
        var play = new TestBoard(4, 4).Exit(LevelDirection.Down, R, 0, 1, LevelExitProp.MoveDoor, value)
            .Exit(LevelDirection.Right, R, 1, 1, LevelExitProp.Automatic, 0)
            .Exit(LevelDirection.Up, R, 3, 1, LevelExitProp.ColorChange).Colors(R, P)
            .Exit(LevelDirection.Up, R, 1, 1, LevelExitProp.LoopDoor, (int)P).Exit(LevelDirection.Up, R, 0, 1, LevelExitProp.Chain, 3)
            .Exit(LevelDirection.Left, R, 2, 1, LevelExitProp.Frozen, 5).Exit(LevelDirection.Left, R, 0, 1, LevelExitProp.SizeChange, -1)
            .Block(1, GameColor.GRAY, 1, 1).Block(1, GameColor.GRAY, 2, 1).Block(1, GameColor.GRAY, 1, 2).Block(1, GameColor.CYAN, 2, 2).Play();
        var door = play.Data.Exits[0].Variant<ExitMoveDoor>();
        Assert.Equal(value == 1, door.Clockwise);
        var seen = new List<string>();
        door.Hopped += (from, to) => seen.Add($"{to.Config.direction} {Along(to)}");

        foreach (var cell in new Vector2[] { new(1, 1), new(2, 1), new(1, 2) })
        {
            var before = door.Exit;
            HammerUntilHit(play, cell);
            Assert.Same(before, door.Exit);
            play.Step();
            Assert.NotSame(before, door.Exit);
            Assert.Empty(before.MoveDoors);
            Assert.Same(door, Assert.Single(door.Exit.MoveDoors));
            play.Run(0.35f);
            Assert.True(door.Position.Y > 0.5f, "the door jumps");
            play.Run(1.8f);
            Assert.Equal(ExitRim.Along(door.Exit, door.Exit.Config.width * 0.5f), door.Position);
            Assert.Equal(0, MathX.DeltaAngle(ExitMoveDoor.GetRotattion(door.Exit.Config.direction), door.Yaw), 3);
        }
        Assert.Equal(landings, seen);
    }

    [Fact]
    public void OnABoardWithOneExitTheDoorStaysAndReplaysItsHopAndASplitMovesNothing()
    {
        // No exit is pink, so the pink block never makes the board a dead end.
        var play = new TestBoard(3, 3).Exit(LevelDirection.Up, R, 1, 1, LevelExitProp.MoveDoor, 1)
            .Block(1, P, 1, 2).Block(2, GameColor.GRAY, 0, 0).Block(1, GameColor.GRAY, 2, 1).Play();
        var exit = play.Data.Exits[0];
        var door = exit.Variant<ExitMoveDoor>();
        var hops = new List<(TesselGameExit, TesselGameExit)>();
        door.Hopped += (from, to) => hops.Add((from, to));

        play.Game.UseItem2(false);
        play.Drag([new(0, 0)]);
        play.Run(1.5f);
        Assert.True(play.Data.Boxes[1].IsExit);
        Assert.Equal(0, door.HopCount);
        Assert.DoesNotContain(LevelSound.DoorMove, play.Host.Sounds);

        play.Game.UseItem3(false);
        play.Drag([new(2, 1)]);
        play.Run(2.4f);
        Assert.Equal([(exit, exit)], hops);
        Assert.Same(door, Assert.Single(exit.MoveDoors));
        Assert.Equal(TesselGameState.Gaming, play.Data.State);
    }

    [Fact]
    public void AnObstacleStepsOneColumnPerRealExitAndPastTheLastHopsOntoTheNextExitsNearColumn()
    {
        // A clockwise obstacle on the first column of a three-cell top exit; the right exit comes next clockwise.
        var play = new TestBoard(4, 4).Exit(LevelDirection.Up, R, 0, 3).Obstacle(LevelDirection.Up, 0, 1).Exit(LevelDirection.Right, P, 1, 2)
            .Block(1, R, 1, 3).Block(1, R, 0, 3).Block(1, R, 1, 2).Block(1, P, 2, 0).Play();
        var top = play.Data.Exits.Single(e => e.Config.direction == LevelDirection.Up);
        var right = play.Data.Exits.Single(e => e.Config.direction == LevelDirection.Right);
        var obstacle = top.Variant<ExitMoveDoor2>();
        Assert.Equal((0, new Vector3(0.5f, 0, 4.25f), 180f), (obstacle.GetObsIndex(), obstacle.Position, obstacle.Yaw));

        play.Drag([new(0, 3), new(0, 9)]);
        Assert.False(play.Data.Boxes[1].IsExit);

        // The step comes one frame after the exit, which is within the drag's release.
        play.Drag([new(1, 3), new(1, 9)]);
        Assert.Equal(1, obstacle.GetObsIndex());
        play.Run(0.8f);
        Assert.Equal(new Vector3(1.5f, 0, 4.25f), obstacle.Position);

        play.Drag([new(0, 3), new(0, 9)]);
        Assert.Equal((top, 2), (obstacle.Exit, obstacle.GetObsIndex()));

        play.Drag([new(1, 2), new(1, 9)]);
        Assert.True(play.Data.Boxes[2].IsExit);
        Assert.Same(right, obstacle.Exit);
        Assert.Empty(top.MoveDoors);
        Assert.Equal((0, 1), (obstacle.ExitIndex, obstacle.GetObsIndex()));
        play.Run(0.8f);
        Assert.Equal(new Vector3(4.25f, 0, 2.5f), obstacle.Position);
        Assert.Equal(0, MathX.DeltaAngle(-90, obstacle.Yaw), 3);

        // The obstacle now covers the right exit's upper column; the pink block leaves through the lower one.
        play.Drag([new(2, 0), new(2, 1), new(9, 1)]);
        Assert.Equal(TesselGameState.Win, play.Data.State);
    }
}
