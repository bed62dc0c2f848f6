/*
 * Measures the meshes of a single variant block to check that it stays readable: badges leave the
 * sign free, the clock keeps clear of lock and knot, second colours show broadly and counts stay
 * on their tags. On starts a small board and returns it with its box; the tests then take
 * renderers from the box's looks or view. Parts, Middle and Plan turn these into lists, points and
 * rectangles in board space, and Overhead.Over tells which parts lie over a point.
 */
using Tessel.Tests.Puzzle;
using Tessel.Tests.Puzzle.Art;

namespace Tessel.Tests.Variants.Art;

/// <summary>Each piece of a block reads at a glance: no badge covers the colour's sign, no count loses its ground.</summary>
public class LookReadingTests
{
    private const int Red = (int)GameColor.RED;

    /// <summary>A 4 × 3 board with the kind's block on shape <paramref name="shape"/> at (1, 1).</summary>
    private static (LookBoard Look, TesselBox Box) On(LevelBoxProp kind, int shape, GameColor color, params int[] values)
    {
        // The block is the board's sole one, hence box 0. The short run lets the looks update
        // before they are measured.
        var look = LookBoard.Start(new TestBoard(4, 3).Block(shape, color, 1, 1, kind, values));
        look.Run(0.1f);
        return (look, look.Data.Boxes[0]);
    }

    /// <summary>
    /// Gathers the renderers of the looks attached to the box; the tests read the block's own body
    /// and sign from Views.
    /// </summary>
    private static List<MeshRenderer> Parts(LookBoard look, TesselBox box)
    {
        var parts = new List<MeshRenderer>();
        foreach (var l in look.Looks[box])
            parts.AddRange(l.Renderers);
        return parts;
    }

    /// <summary>
    /// Takes the centre of the bounds in mesh space and then moves it to board space. The part must
    /// have a mesh.
    /// </summary>
    private static Vector3 Middle(MeshRenderer part)
    {
        var (min, max) = part.Mesh!.Bounds();
        return part.Node.TransformPoint((min + max) / 2);
    }

    /// <summary>A part's bounds seen from above, in board space.</summary>
    private static (Vector2 Min, Vector2 Max) Plan(MeshRenderer part)
    {
        var (min, max) = part.Mesh!.Bounds();
        var lo = new Vector2(float.MaxValue);
        var hi = new Vector2(float.MinValue);
        // All four corners are transformed because a turned part can change which is lowest: after
        // a quarter turn about Y, the mesh's X extent lies along Z. The Y of the resulting vectors
        // holds board Z.
        foreach (var corner in (Vector3[])[new(min.X, 0, min.Z), new(max.X, 0, min.Z), new(min.X, 0, max.Z), new(max.X, 0, max.Z)])
        {
            var p = part.Node.TransformPoint(corner with { Y = min.Y });
            lo = Vector2.Min(lo, new Vector2(p.X, p.Z));
            hi = Vector2.Max(hi, new Vector2(p.X, p.Z));
        }
        return (lo, hi);
    }

    /// <summary>
    /// The array is passed on as the variant's values, so its length depends on the kind: one count
    /// for a chain, but seconds and a count for a timed chain.
    /// </summary>
    public static TheoryData<LevelBoxProp, int[]> OneCellBadges => new()
    {
        { LevelBoxProp.Arrow, [1] },
        { LevelBoxProp.Arrow, [2] },
        { LevelBoxProp.Key, [0] },
        { LevelBoxProp.Chain, [2] },
        { LevelBoxProp.ArrowKey, [2] },
        { LevelBoxProp.AddTimeChain, [15, 2] },
        { LevelBoxProp.AddTimeRope, [15, Red] },
    };

    [Theory]
    [MemberData(nameof(OneCellBadges))]
    public void OnAOneCellBlockNoBadgeCoversTheColoursSign(LevelBoxProp kind, int[] values)
    {
        var (look, box) = On(kind, 1, GameColor.PINK, values);
        var motif = look.Views[box].Motif;
        // A sign that is switched off or tiny would make the cover check below pass without
        // meaning, so both are ruled out first.
        Assert.True(motif.Enabled);
        var (min, max) = motif.Mesh!.Bounds();
        Assert.True(max.X - min.X >= 0.3f, $"a sign {max.X - min.X:0.00} of a cell wide");
        var sign = Middle(motif);
        // The rule is checked at one point, the middle of the sign.
        Assert.Empty(Overhead.Over(Parts(look, box), sign.X, sign.Z, blended: true));
    }

    [Theory]
    [InlineData(LevelBoxProp.AddTimeChain)]
    [InlineData(LevelBoxProp.AddTimeRope)]
    public void OnAOneCellBlockTheClockAndTheLockOrKnotStandApart(LevelBoxProp kind)
    {
        // 15 is the clock's seconds for both kinds; the second value is a count for the chain and
        // a strand's colour for the rope.
        var (look, box) = On(kind, 1, GameColor.PINK, 15, kind == LevelBoxProp.AddTimeChain ? 2 : Red);
        var clock = look.Looks[box].OfType<ClockLook>().Single().Renderers.Single(r => r.Node.Name == "rim");
        // The padlock's body or the knot, not the strands and chains that cross the whole block.
        var other = look.Looks[box].Single(l => l is ChainLook or RopeLook).Renderers.Single(r => r.Node.Name is "body" or "knot");
        var (a0, a1) = Plan(clock);
        var (b0, b1) = Plan(other);
        // Two rectangles overlap when their spans meet on both axes. The comparisons are strict,
        // so touching edges count as apart: 0 to 0.4 beside 0.4 to 0.8 passes.
        bool overlap = a0.X < b1.X && b0.X < a1.X && a0.Y < b1.Y && b0.Y < a1.Y;
        Assert.False(overlap, $"the clock spans {a0}-{a1}, the {other.Node.Name} {b0}-{b1}");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(6)]
    public void TheDoubleBlocksSecondColourShowsAsABroadBandRoundItsFirst(int shape)
    {
        var (look, box) = On(LevelBoxProp.Double, shape, GameColor.PINK, (int)GameColor.GREEN);
        var slab = look.Looks[box].OfType<InnerBlockLook>().Single().Slab;
        var body = look.Views[box].Body;
        // Transforming just the two extreme corners gives the full extent as long as the slab and
        // the body are not turned on the board.
        var (slabMin, slabMax) = (slab.Node.TransformPoint(slab.Mesh!.Bounds().Min), slab.Node.TransformPoint(slab.Mesh.Bounds().Max));
        var (bodyMin, bodyMax) = (body.Node.TransformPoint(body.Mesh!.Bounds().Min), body.Node.TransformPoint(body.Mesh.Bounds().Max));
        // The band is how far the slab reaches beyond the body, tested side by side, so an
        // off-centre body fails: 0.25 on one side does not make up for 0.15 on the other.
        foreach (float band in (float[])[bodyMin.X - slabMin.X, bodyMin.Z - slabMin.Z, slabMax.X - bodyMax.X, slabMax.Z - bodyMax.Z])
            Assert.True(band >= 0.2f, $"a band {band:0.000} of a cell wide");
    }

    [Fact]
    public void TheColourChangingBlocksNextColourTakesABroadCornerWithItsSign()
    {
        var (look, box) = On(LevelBoxProp.ColorChange, 1, GameColor.PINK, (int)GameColor.GREEN);
        var fold = look.Looks[box].OfType<ColorFoldLook>().Single();
        Assert.Equal(2, fold.Flaps.Count);
        foreach (var flap in fold.Flaps)
        {
            var (min, max) = flap.Mesh!.Bounds();
            Assert.True(max.X - min.X >= 0.55f && max.Z - min.Z >= 0.55f, $"a flap {max.X - min.X:0.00} by {max.Z - min.Z:0.00}");
            // Children without a MeshRenderer yield null, which the pattern leaves out. Single
            // then requires exactly one sign on the flap.
            var sign = flap.Node.Children.Select(c => c.GetComponent<MeshRenderer>()).Single(r => r is { Node.Name: "motif" })!;
            var (smin, smax) = sign.Mesh!.Bounds();
            Assert.True(smax.X - smin.X >= 0.28f, $"a sign {smax.X - smin.X:0.00} wide");
        }
    }

    [Theory]
    [InlineData(LevelBoxProp.Rope, new[] { Red })]
    [InlineData(LevelBoxProp.ArrowBoom2, new[] { 1, 1 })]
    public void ARopeOrDynamiteCountLiesWhollyOnItsDarkTagWhileItBeats(LevelBoxProp kind, int[] values)
    {
        var (look, box) = On(kind, 1, GameColor.RED, values);
        // The two kinds keep their count in different looks, so the owner is found first and its
        // text is then read by type.
        var owner = look.Looks[box].Single(l => l is RopeLook or ExitBombLook);
        var number = owner is RopeLook rope ? rope.NumberText : ((ExitBombLook)owner).NumberText;
        var tags = owner.Renderers.Where(r => r.Node.Name == "tag").ToList();
        Assert.NotEmpty(tags);
        // Over a beat of the count, its digits' top and bottom edges each lie on the dark tag.
        for (int frame = 0; frame < 60; frame++)
        {
            look.Step();
            // Position and scale are read again in each frame because the beat changes them: a
            // number that fits its tag at rest could reach past it at the peak.
            var at = number.Node.Position;
            float half = number.FontSize * 0.7f * number.Node.LossyScale.X / 2;
            foreach (float dz in (float[])[-half, 0, half])
                Assert.NotEmpty(Overhead.Over(tags, at.X, at.Z + dz));
        }
        // Dark here means colour channels that add up to less than 0.6, for instance 0.15 + 0.1 +
        // 0.3 = 0.55.
        Assert.True(tags[0].Material!.Color.R + tags[0].Material!.Color.G + tags[0].Material!.Color.B < 0.6f);
    }
}
