/*
 * Checks how a held block follows the pointer: where it stops, how it turns corners, what counts
 * as a move and how linked blocks go together. Most tests use Drag, which presses at the first
 * point, passes through the others and releases; two press by hand to watch the block while it is
 * still held. Cells are given as column and row.
 */
namespace Tessel.Tests.Puzzle;

public class DragTests
{
    public enum Obstacle { Block, BlockedCell, Crate, ForeignGate, OwnGate, None }

    /// <summary>
    /// The red block is two cells wide, so stopping at 3 means it covers 3 and 4, right before the
    /// obstacle at column 5. With nothing in the way, or a gate of its own colour, it reaches 5 and
    /// covers the last two columns.
    /// </summary>
    [Theory]
    [InlineData(Obstacle.Block, 3)]
    [InlineData(Obstacle.BlockedCell, 3)]
    [InlineData(Obstacle.Crate, 3)]
    [InlineData(Obstacle.ForeignGate, 3)]
    [InlineData(Obstacle.OwnGate, 5)]
    [InlineData(Obstacle.None, 5)]
    public void ADragThatCollidesStopsAtTheLastFreeCell(Obstacle obstacle, int endX)
    {
        var board = new TestBoard(7, 3).Block(2, GameColor.RED, 0, 1);
        // The builder changes the board it is called on, so the result of the switch can be
        // dropped.
        _ = obstacle switch
        {
            Obstacle.Block => board.Block(3, GameColor.PINK, 5, 0),
            Obstacle.BlockedCell => board.Blocked(5, 1),
            Obstacle.Crate => board.Crate(1, 5, 1, 2),
            Obstacle.ForeignGate => board.Gate(5, 1, GameColor.PINK),
            Obstacle.OwnGate => board.Gate(5, 1, GameColor.RED),
            _ => board,
        };
        var play = board.Play();
        play.Drag([new(0, 1), new(12, 1)]);

        var box = play.Data.Boxes[0];
        Assert.Equal(new Cell(endX, 1), box.Pos);
        // After the release the block must sit exactly on its cell, not where the pointer left it.
        Assert.Equal(box.Pos.Center, box.Position);
        Assert.Equal(0, play.Data.MapNodes[endX + 1, 1].BoxIndex);
        Assert.Equal(1, play.Data.OperationSteps);
    }

    [Fact]
    public void TheDraggedBlockTurnsCornersOnlyThroughFreeCells()
    {
        // A wall of blocked cells with one gap: the block must go round through it.
        var board = new TestBoard(5, 5).Block(1, GameColor.RED, 0, 0).Blocked(0, 2).Blocked(1, 2).Blocked(3, 2).Blocked(4, 2);
        // The first pull goes straight up and ends under the wall at (0, 1). The second leads the
        // pointer through the gap at (2, 2), and the block must follow it to the far side.
        var play = board.Play();
        play.Drag([new(0, 0), new(0, 4)]);
        Assert.Equal(new Cell(0, 1), play.Data.Boxes[0].Pos);
        play.Drag([new(0, 1), new(2, 1), new(2, 4), new(0, 4)]);
        Assert.Equal(new Cell(0, 4), play.Data.Boxes[0].Pos);
    }

    /// <summary>
    /// Picking the block is enough to start the clock, though no step is counted. The second press
    /// lands on an empty cell and changes nothing.
    /// </summary>
    [Fact]
    public void AReleaseOnThePickedCellCountsNoMoveAndStartsTheClockAnyway()
    {
        var play = new TestBoard(3, 3).Block(1, GameColor.RED, 1, 1).Play();
        Assert.Equal(TesselGameState.Start, play.Data.State);
        play.Drag([new(1, 1)]);
        Assert.Equal(0, play.Data.OperationSteps);
        Assert.Equal(TesselGameState.Gaming, play.Data.State);
        play.Drag([new(0, 0)]);
        Assert.Equal(TesselGameState.Gaming, play.Data.State);
    }

    /// <summary>
    /// Links join the three blocks into one column. Only the top one has a blocked cell ahead, at
    /// (4, 2), yet all three must stop at column 3, and the whole group counts as one move.
    /// </summary>
    [Fact]
    public void LinkedBlocksMoveTogetherAndAWallInFrontOfEitherStopsTheGroup()
    {
        var board = new TestBoard(6, 4).Block(1, GameColor.RED, 0, 0).Block(1, GameColor.PINK, 0, 1).Block(1, GameColor.CYAN, 0, 2)
            .Link(0, 0, LevelDirection.Up).Link(0, 1, LevelDirection.Up).Blocked(4, 2);
        var play = board.Play(setUp: game => game.Variants.Links[8] = () => new TestLink());
        play.Drag([new(0, 0), new(5, 0)]);
        Assert.Equal([new Cell(3, 0), new Cell(3, 1), new Cell(3, 2)], play.Data.Boxes.Select(b => b.Pos));
        Assert.Equal(1, play.Data.OperationSteps);
    }

    /// <summary>
    /// The block starts at the centre (0.5, 0.5). The first pull is 1.0 along x and 0.7 along z, so
    /// x wins; the second is 1.0 on both, and the tie goes to z. The pink block on (1, 1) rules out
    /// the diagonal.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1.2f, 1, 0)]
    [InlineData(1.5f, 1.5f, 0, 1)]
    public void ADiagonalPullFollowsTheDominantAxisWhenTheCornerCellIsTaken(float x, float z, int endX, int endY)
    {
        var play = new TestBoard(4, 4).Block(1, GameColor.RED, 0, 0).Block(1, GameColor.PINK, 1, 1).Play();
        play.Press(new(0, 0));
        play.Game.PointerOnBoard = new Vector3(x, 0, z);
        play.Run(1);
        var box = play.Data.Boxes[0];
        // Checked before the release, so it is the drag that brings the block here and not the
        // snap to a cell.
        Assert.Equal(new Vector3(endX + 0.5f, 0, endY + 0.5f), box.Position, new Vector3Tolerance(0.01f));
        play.Release();
        Assert.Equal(new Cell(endX, endY), box.Pos);
    }

    /// <summary>
    /// The pointer jumps about the board and repeats its pattern only after 7 × 9 = 63 frames, so
    /// the 120 measured frames hold free moves as well as collisions. The warm-up lets buffers that
    /// are made on first use come into being outside the measured window.
    /// </summary>
    [Fact]
    public void DragStepsWithTheClockRunningAllocateNothing()
    {
        var board = new TestBoard(8, 11).Block(12, GameColor.RED, 0, 0).Block(10, GameColor.PINK, 3, 5).Block(1, GameColor.GRAY, 7, 10)
            .Exit(LevelDirection.Up, GameColor.PINK, 0, 4);
        var play = board.Play();
        play.Press(new(0, 0));
        FrameAllocations.AssertNone(frame =>
        {
            play.Game.PointerOnBoard = new Vector3(0.5f + frame % 7, 0, 0.5f + frame % 9);
            play.Step();
        }, warmUp: 30, window: 120);
        // Shows that the block was still held throughout; without a selection the frames would
        // have measured no drag at all.
        Assert.Single(play.Game.Selection);
    }
}
