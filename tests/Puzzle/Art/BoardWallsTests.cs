/*
 * Checks how wall records of a level become geometry. Footprint gives the rectangle a thick piece
 * covers on the board's plan, and Create builds one child node for each thick piece while it
 * passes over the rim types, which belong to the frame.
 */
namespace Tessel.Tests.Puzzle.Art;

public class BoardWallsTests
{
    /// <summary>
    /// Along its length a piece starts at pos - 1. Across it, a thick piece starts at pos - 0.75
    /// and is 0.5 wide, an extra thick one at pos - 0.5 and is 1 wide. The last case shows that
    /// width 0 still gives length 1.
    /// </summary>
    [Theory]
    [InlineData(WallType.ThickHorizontal, 2, 3, 3, 1, 2.25f, 3, 0.5f)]
    [InlineData(WallType.ThickVertical, 2, 3, 2, 1.25f, 2, 0.5f, 2)]
    [InlineData(WallType.ExtraThickHorizontal, 1, 1, 1, 0, 0.5f, 1, 1)]
    [InlineData(WallType.ExtraThickVertical, 4, 2, 4, 3.5f, 1, 1, 4)]
    [InlineData(WallType.ThickHorizontal, 1, 1, 0, 0, 0.25f, 1, 0.5f)]
    public void ThickPiecesLieOnTheirRowOrColumnAndRunTheirLength(WallType type, int x, int y, int width, float rx, float ry, float rw, float rh)
    {
        var rect = BoardWalls.Footprint(new LevelWallConfig { type = type, pos = [x, y], width = width });
        Assert.Equal(new Rect(rx, ry, rw, rh), rect);
    }

    [Fact]
    public void RimPiecesAreTheFramesAndMakeNoWallNode()
    {
        var rim = new List<LevelWallConfig>();
        foreach (var type in new[] { WallType.HorizontalTop, WallType.VerticalLeft, WallType.TopLeft, WallType.BottomRight })
            rim.Add(new LevelWallConfig { type = type, pos = [0, 0], width = 3 });
        // With rim pieces alone the result is null, not an empty node, so callers must check for
        // it.
        Assert.Null(BoardWalls.Create(rim));

        rim.Add(new LevelWallConfig { type = WallType.ExtraThickVertical, pos = [2, 2], width = 2 });
        rim.Add(new LevelWallConfig { type = WallType.ThickHorizontal, pos = [3, 1], width = 1 });
        var walls = BoardWalls.Create(rim)!;
        Assert.Equal(2, walls.ChildCount);
        Assert.All(walls.Children, piece => Assert.NotNull(piece.GetComponent<MeshRenderer>()?.Mesh));
    }
}
