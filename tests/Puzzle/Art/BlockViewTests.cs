/*
 * Checks a block's view: the extent of its body, its motif, its lift and its outline. Shapes are
 * written as small text pictures, which Cells turns into offsets from their first cell. The tests
 * add the view to an ArtWorld and step it before they measure, and they run the clock on wherever
 * a tween has to finish.
 */
namespace Tessel.Tests.Puzzle.Art;

public class BlockViewTests
{
    public static TheoryData<string> Shapes => ["#", "###", "#./##", ".#./###", "##/##", "#../###/..#"];

    /// <summary>Cells of a picture whose first row is the top (largest y).</summary>
    private static List<Cell> Cells(string picture)
    {
        var rows = picture.Split('/');
        var cells = new List<Cell>();
        for (int r = 0; r < rows.Length; r++)
            for (int x = 0; x < rows[r].Length; x++)
                if (rows[r][x] == '#')
                    cells.Add(new Cell(x, rows.Length - 1 - r));
        // The first '#' of the top row becomes the origin, so other offsets can be negative:
        // ".#./###" gives (0, 0), (-1, -1), (0, -1), (1, -1). It is kept in a local because the
        // loop's first pass turns cells[0] into (0, 0).
        var origin = cells[0];
        for (int i = 0; i < cells.Count; i++)
            cells[i] -= origin;
        return cells;
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void TheBodyCoversItsCellsLessTheGapAndStandsOnTheFloor(string shape)
    {
        var art = new ArtWorld();
        var cells = Cells(shape);
        var block = BlockView.Create(cells, GameColor.CYAN, art.Res);
        block.Node.Position = new Cell(2, 3).Center;
        art.Root.Add(block.Node);
        art.Step();

        // Max names the last cell, not its far edge, hence the + 1 below. For ".#./###" min is
        // (-1, -1) and max (1, 0), so the body runs from 1 to 4 in x and from 2 to 4 in z, less
        // the inset at each end.
        var (min, max) = CellKey.Bounds(cells);
        var (low, high) = block.Body.LocalBounds;
        var world = block.Body.Node.WorldMatrix;
        var a = Vector3.Transform(low, world);
        var b = Vector3.Transform(high, world);
        float inset = BoardMeshes.BlockStyle.Inset;
        Assert.Equal(2 + min.X + inset, a.X, 3);
        Assert.Equal(3 + min.Y + inset, a.Z, 3);
        Assert.Equal(2 + max.X + 1 - inset, b.X, 3);
        Assert.Equal(3 + max.Y + 1 - inset, b.Z, 3);
        Assert.Equal(0, a.Y, 3);
        Assert.Equal(BoardMeshes.BlockStyle.Height, b.Y, 3);
        // The motif mesh has four vertices per cell: "#./##" has three cells and so 12.
        Assert.Equal(cells.Count * 4, block.Motif.Mesh!.Positions.Length);
    }

    [Fact]
    public void AHiddenColourShowsThePlainTopAndAColourChangeSwapsBodyAndMotif()
    {
        var art = new ArtWorld();
        var block = BlockView.Create([new Cell(0, 0), new Cell(1, 0)], GameColor.RED, art.Res);
        art.Root.Add(block.Node);
        art.Step();
        Assert.True(block.MotifShown);
        block.ShowMotif(false);
        Assert.False(block.MotifShown);
        // A new colour must not bring a hidden motif back.
        block.SetColor(GameColor.GREEN);
        Assert.False(block.MotifShown);
        Assert.Same(art.Res.GetBoxColorMat(GameColor.GREEN), block.Body.Material);
        Assert.Same(art.Res.GetMotifMat(GameColor.GREEN), block.Motif.Material);
        block.ShowMotif(true);
        // Gray has no motif, so nothing is shown even though ShowMotif(true) came just before.
        block.SetColor(GameColor.GRAY);
        Assert.False(block.MotifShown);
    }

    [Fact]
    public void AHeldBlockRisesAndItsShadowStaysOnTheFloor()
    {
        var art = new ArtWorld();
        var block = BlockView.Create([new Cell(0, 0)], GameColor.PINK, art.Res);
        art.Root.Add(block.Node);
        art.Step();
        block.SetLifted(true);
        art.Run(0.2f);
        Assert.Equal(BlockView.LiftHeight, block.Body.Node.Position.Y, 3);
        Assert.Equal(0, block.Shadow.Node.Position.Y, 3);
        block.SetLifted(false);
        art.Run(0.2f);
        Assert.Equal(0, block.Body.Node.Position.Y, 3);
        // No tween may be left once the block is down again, or it would go on moving the body.
        Assert.Equal(0, art.World.Tweens.Count);
    }

    [Fact]
    public void TheOutlineMarksTheHeldRenderersAndHidingTwiceIsHarmless()
    {
        var art = new ArtWorld();
        var outline = art.Root.AddComponent<PostEffectOutline>();
        var a = BlockView.Create([new Cell(0, 0)], GameColor.GRAY, art.Res);
        var b = BlockView.Create([new Cell(0, 0)], GameColor.RED, art.Res);
        art.Root.Add(a.Node);
        art.Root.Add(b.Node);
        art.Step();
        // Hiding before anything was shown must work too.
        outline.HideOutlineRenderers();
        outline.ShowOutlineRenderers([a.Body], isGray: true);
        Assert.Equal(BoardPalette.OutlineGray, a.Body.OutlineColor);
        Assert.True(a.Body.Outline > 0);
        outline.HideOutlineRenderers();
        outline.ShowOutlineRenderers([a.Body, b.Body], isGray: false);
        Assert.Equal(BoardPalette.Outline, a.Body.OutlineColor);
        outline.HideOutlineRenderers();
        outline.HideOutlineRenderers();
        Assert.Equal(0, a.Body.Outline);
        Assert.Equal(0, b.Body.Outline);
        Assert.Null(outline.Renderers);
    }
}
