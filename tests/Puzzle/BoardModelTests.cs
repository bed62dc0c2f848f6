/*
 * Checks the board's cell map directly, without playing a level: turning positions into cells,
 * asking whether a cell is free for a colour, and marking the cells a block stands on. Data builds
 * a new board for each case, so the marks one test makes can't reach another.
 */
namespace Tessel.Tests.Puzzle;

public class BoardModelTests
{
    /// <summary>
    /// Four columns by three rows, with a red gate at (1, 1) and a blocked cell at (2, 2).
    /// </summary>
    private static TesselGameData Data()
    {
        var data = new TestBoard(4, 3).Gate(1, 1, GameColor.RED).Blocked(2, 2).Config;
        return new TesselGameData(data);
    }

    /// <summary>
    /// Truncation takes -0.2 to 0 where rounding down would give -1. Clamping stops at 4 and 3, the
    /// first column and row off the board, so a position past the edge still reads as outside.
    /// </summary>
    [Theory]
    [InlineData(3.99f, -0.2f, true, 3, 0)]
    [InlineData(3.99f, -0.2f, false, 3, 0)]
    [InlineData(7.5f, 1.5f, true, 4, 1)]
    [InlineData(-3f, 9f, true, 0, 3)]
    [InlineData(-3f, 9f, false, -3, 9)]
    public void PositionsTruncateTowardsZeroAndClampToOnePastTheLastCell(float x, float z, bool clamp, int cx, int cy) =>
        Assert.Equal(new Cell(cx, cy), Data().Vector3ToNode(new Vector3(x, 0, z), clamp));

    [Theory]
    [InlineData(1, 1, GameColor.RED, true)]
    [InlineData(1, 1, GameColor.PINK, false)]
    [InlineData(2, 2, GameColor.RED, false)]
    [InlineData(4, 1, GameColor.RED, false)]
    [InlineData(0, -1, GameColor.RED, false)]
    [InlineData(0, 0, GameColor.PINK, true)]
    public void ACellIsFreeOnlyOnTheBoardWithoutObstacleBlockOrForeignGate(int x, int y, GameColor color, bool free) =>
        Assert.Equal(free, Data().NodeIsFree(new Cell(x, y), color));

    /// <summary>
    /// The second offset puts a cell at (4, 1), off the board, and it must be skipped without an
    /// error. Lifting 7, which marks nothing, must leave the marks of 5 alone.
    /// </summary>
    [Fact]
    public void BlocksMarkOnlyTheirInsideCellsAndLiftingClearsThem()
    {
        var data = Data();
        data.OnBoxDown(5, new Cell(3, 1), [new Cell(0, 0), new Cell(1, 0), new Cell(0, 1)]);
        Assert.Equal(5, data.MapNodes[3, 1].BoxIndex);
        Assert.Equal(5, data.MapNodes[3, 2].BoxIndex);
        Assert.False(data.NodeIsFree(new Cell(3, 2), GameColor.RED));
        data.OnBoxUp(7);
        Assert.Equal(5, data.MapNodes[3, 1].BoxIndex);
        data.OnBoxUp(5);
        Assert.True(data.NodeIsFree(new Cell(3, 1), GameColor.RED));
    }
}
