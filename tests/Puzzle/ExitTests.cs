/*
 * Checks when a block may leave through an exit on the rim: its colour, the exit's width, the
 * block's place in the exit's lanes and a clear way to the mouth all have to agree. The tests push
 * a block against a side with Drag and read IsExit. The last one looks only at the order in which
 * a board lists its exits.
 */
namespace Tessel.Tests.Puzzle;

public class ExitTests
{
    /// <summary>
    /// Shape 2 is two cells wide and shape 3 two cells tall, so the span needed depends on the
    /// side: shape 3 goes up through one lane but needs two to the right. With the exit at 2 and
    /// span 2, the lanes are columns 2 and 3 while the block stands on 1 and 2, so it is wide
    /// enough but out of line.
    /// </summary>
    [Theory]
    [InlineData(1, GameColor.RED, LevelDirection.Up, 1, 1, true)]
    [InlineData(1, GameColor.PINK, LevelDirection.Up, 1, 1, false)]
    [InlineData(2, GameColor.RED, LevelDirection.Up, 1, 1, false)]
    [InlineData(2, GameColor.RED, LevelDirection.Up, 1, 2, true)]
    [InlineData(2, GameColor.RED, LevelDirection.Up, 2, 2, false)]
    [InlineData(3, GameColor.RED, LevelDirection.Up, 1, 1, true)]
    [InlineData(3, GameColor.RED, LevelDirection.Right, 1, 1, false)]
    [InlineData(3, GameColor.RED, LevelDirection.Right, 1, 2, true)]
    [InlineData(2, GameColor.RED, LevelDirection.Right, 1, 1, true)]
    public void ABlockLeavesOnlyThroughAnExitOfItsColourWideEnoughAndWhollyInItsLanes(
        int shape, GameColor exitColor, LevelDirection side, int at, int span, bool leaves)
    {
        // The red block starts at (1, 1) on a 4 × 4 board and is pushed hard against the exit's side.
        var board = new TestBoard(4, 4).Block(shape, GameColor.RED, 1, 1).Block(1, GameColor.GRAY, 3, 3).Exit(side, exitColor, at, span);
        var play = board.Play();
        // A target far beyond the rim keeps the block pressed against the side.
        var target = side == LevelDirection.Up ? new Vector2(1, 9) : new Vector2(9, 1);
        play.Drag([new(1, 1), target]);

        var box = play.Data.Boxes[0];
        Assert.Equal(leaves, box.IsExit);
        if (!leaves)
            return;
        Assert.Equal(1, play.Data.ExitBoxCount);
        // The level is won while the grey block is still on the board, so grey doesn't have to
        // leave.
        Assert.Equal(TesselGameState.Win, play.Data.State);
        // IsExit is set at once, but the block stays in sight until its way out has been played.
        play.Run(1.5f);
        Assert.False(box.Visible);
        Assert.Equal(-1, play.Data.MapNodes[1, 1].BoxIndex);
    }

    [Fact]
    public void ABlockInTheLanesIsRefusedWhileAnotherBlockStandsBetweenItAndTheMouth()
    {
        // The L's right column reaches the mouth row; its left column is held back by the grey block above it.
        var board = new TestBoard(3, 4).Block(7, GameColor.RED, 0, 1).Block(1, GameColor.GRAY, 0, 3).Exit(LevelDirection.Up, GameColor.RED, 0, 2);
        var play = board.Play();
        var box = play.Data.Boxes[0];
        // The L can rise only one row before its left column meets the grey block, which also
        // refuses the exit.
        play.Drag([new(1, 2), new(1, 3)]);
        Assert.False(box.IsExit);
        Assert.Equal(new Cell(0, 2), box.Pos);
        // The L has to step back down first, since its right column stands in the top row, along
        // which the grey block must move to the far side.
        play.Drag([new(0, 2), new(0, 1)]);
        play.Drag([new(0, 3), new(2, 3)]);
        play.Drag([new(0, 1), new(0, 5)]);
        Assert.True(box.IsExit);
    }

    /// <summary>
    /// The exits are added in mixed order, so the list's order can't come from the order of adding.
    /// It runs along the bottom to the right, up the right side, back along the top and down the
    /// left.
    /// </summary>
    [Fact]
    public void ExitsAreListedOnceRoundTheRim()
    {
        var board = new TestBoard(5, 5).Block(1, GameColor.RED, 2, 2)
            .Exit(LevelDirection.Left, GameColor.RED, 1).Exit(LevelDirection.Up, GameColor.RED, 1).Exit(LevelDirection.Down, GameColor.RED, 3)
            .Exit(LevelDirection.Right, GameColor.RED, 3).Exit(LevelDirection.Down, GameColor.RED, 0).Exit(LevelDirection.Up, GameColor.RED, 3)
            .Exit(LevelDirection.Left, GameColor.RED, 4).Exit(LevelDirection.Right, GameColor.RED, 0);
        // Packs column and row into one number, where the rim takes up row and column 0 and 6.
        // Down at 0 is (1, 0), which gives 1; Up at 3 is (4, 6), which gives 64.
        var exits = board.Play().Data.Exits.Select(e => (e.Config.direction, e.Config.pos[0] + e.Config.pos[1] * 10));
        Assert.Equal([
            (LevelDirection.Down, 1), (LevelDirection.Down, 4), (LevelDirection.Right, 16), (LevelDirection.Right, 46),
            (LevelDirection.Up, 64), (LevelDirection.Up, 62), (LevelDirection.Left, 50), (LevelDirection.Left, 20),
        ], exits);
    }
}
