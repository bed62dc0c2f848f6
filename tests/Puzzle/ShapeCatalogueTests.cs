/*
 * Pins down the shape table that TestBoard loads from shapes.json, in which ids below 100 are
 * small pieces and ids above 100 full rectangles. One test counts the small set, one checks what
 * remains of a small shape when a cell is taken out, and one compares the rectangles in table
 * order.
 */
namespace Tessel.Tests.Puzzle;

public class ShapeCatalogueTests
{
    private static TesselShapes Shapes => TestBoard.Shapes;

    [Fact]
    public void TheSmallShapesAreEveryPieceUpToFourCellsThePlusAndTheTwoBarsEachOnce()
    {
        var small = Shapes.All.Where(s => s.Id < 100).ToList();
        Assert.Equal(Enumerable.Range(1, 31), small.Select(s => s.Id));
        // Turned pieces count separately: two cells make 2 shapes, and 1 + 2 + 6 + 19 + 3 gives
        // the 31.
        var bySize = small.GroupBy(s => s.Cells.Count).ToDictionary(g => g.Key, g => g.Count());
        Assert.Equal(new Dictionary<int, int> { [1] = 1, [2] = 2, [3] = 6, [4] = 19, [5] = 3 }, bySize);
        Assert.Equal(31, small.Select(s => TesselShape.Canonical(s.Cells)).Distinct().Count());
        Assert.All(Shapes.All, s => Assert.Equal(new Cell(0, 0), TesselShape.Origin(s.Cells)));
    }

    [Fact]
    public void TakingAnyCellOutOfASmallShapeLeavesOnlyShapesOfTheSet()
    {
        foreach (var shape in Shapes.All.Where(s => s.Id < 100 && s.Cells.Count > 1))
        {
            for (int i = 0; i < shape.Cells.Count; i++)
            {
                var pieces = shape.Pieces[i];
                Assert.NotEmpty(pieces);
                var covered = pieces.SelectMany(p => Shapes.Get(p.Id).Cells.Select(c => c + p.Pos)).ToList();
                // Sorted lists are compared rather than sets, so a cell covered by two pieces
                // fails too.
                Assert.Equal(shape.Cells.Where((_, k) => k != i).OrderBy(c => (c.Y, c.X)), covered.OrderBy(c => (c.Y, c.X)));
            }
        }
        // The loop skips the single cell, which leaves nothing to cover.
        Assert.Empty(Shapes.Get(1).Pieces[0]);
    }

    [Fact]
    public void TheLargeShapesAreFullRectanglesFromTwoByTwoToFiveByFive()
    {
        var large = Shapes.All.Where(s => s.Id > 100).ToList();
        Assert.Equal(16, large.Count);
        Assert.All(large, s => Assert.Equal(s.Size.X * s.Size.Y, s.Cells.Count));
        Assert.Equal(Enumerable.Range(2, 4).SelectMany(w => Enumerable.Range(2, 4).Select(h => (w, h))),
            large.Select(s => (s.Size.X, s.Size.Y)));
    }
}
