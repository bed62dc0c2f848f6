using Tessel.Tests.Puzzle;
using Tessel.Tests.Variants.Box;
using Tessel.Tools.Levels;

namespace Tessel.Tests.Tools.Levels;

public class CoverRuleTests
{
    private const GameColor R = GameColor.RED;
    private const GameColor P = GameColor.PINK;

    /// <summary>
    /// A moving wood over a red arrow block that slides along x only, opened by a pink block leaving; the red exit in the
    /// left wall spans <paramref name="redRows"/> rows from the bottom.
    /// </summary>
    private static TestBoard Carried(int redRows) => new TestBoard(4, 3).Exit(LevelDirection.Left, R, 0, redRows)
        .Exit(LevelDirection.Right, P, 0).Block(1, R, 2, 1, LevelBoxProp.Arrow, 1).Block(1, P, 3, 0).MoveWood(1, 2, 1, 1);

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void AWoodMayCarryAnArrowBlockOnlyWhereAnExitServesEveryLineItCanSetItDownOn(int redRows, bool winnable)
    {
        var board = Carried(redRows);
        var play = board.Play();
        // The wood carries the arrow block up to the top row and opens there when the pink block leaves.
        play.Drag([new(2, 1), new(2, 2)]);
        play.Drag([new(3, 0), new(9, 0)]);
        play.Run(2);
        var arrow = play.Data.Boxes.Single(b => b.Color == R);
        Assert.Equal(new Cell(2, 2), arrow.Pos);
        play.Drag([new(2, 2), new(-5, 2)]);
        play.Run(2);

        var problems = CoverCheck.Problems(board.Config, TestBoard.Shapes);
        if (winnable)
        {
            Assert.Equal(TesselGameState.Win, play.Data.State);
            Assert.Empty(problems);
        }
        else
        {
            Assert.False(arrow.IsExit);
            Assert.Equal(TesselGameState.Gaming, play.Data.State);
            Assert.Equal("the block at [3, 2] under the moving wood at [3, 2] would be set down at [3, 3], where no exit can take it", Assert.Single(problems));
            Assert.Contains(problems[0], LevelCheck.Run(board.Config, TestBoard.Shapes, "drag 2,1 -5,1\ndrag 3,0 9,0"));
        }
    }
}
