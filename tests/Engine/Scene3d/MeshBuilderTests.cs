/*
 * Builds solids and flat meshes and checks their geometry by measurement, not against stored
 * meshes. Cells turns a small picture into cell coordinates for MeshBuilder.Block, and MeshChecks
 * supplies the facts: closed edges, normals, volume, separate pieces and cover at the bottom. A
 * cell's Y becomes Z in the mesh, while the mesh's Y is height. Further tests look at corner
 * rounding, the bevel, the independence from cell order, and the other primitives.
 */
namespace Tessel.Tests.Engine.Scene3d;

public class MeshBuilderTests
{
    /// <summary>Cells drawn as rows from the top, '#' for a cell; the bottom row is y = 0.</summary>
    public static (int X, int Y)[] Cells(string picture)
    {
        // Rows are read from the top but numbered from the bottom, so "#./#./##" gives (0, 2), (0,
        // 1), (0, 0) and (1, 0).
        var rows = picture.Split('/');
        var cells = new List<(int, int)>();
        for (int r = 0; r < rows.Length; r++)
            for (int x = 0; x < rows[r].Length; x++)
                if (rows[r][x] == '#')
                    cells.Add((x, rows.Length - 1 - r));
        return [.. cells];
    }

    /// <summary>
    /// Cells that touch only at a corner do not count as joined. The corner pinch is still one
    /// piece because its cells connect the other way round, while the two pinches leave two groups
    /// of three cells.
    /// </summary>
    public static readonly TheoryData<string, string, int> Shapes = new()
    {
        // name, cells, pieces
        { "single", "#", 1 },
        { "domino", "##", 1 },
        { "L", "#./#./##", 1 },
        { "T", "###/.#.", 1 },
        { "S", ".##/##.", 1 },
        { "plus", ".#./###/.#.", 1 },
        { "rect 2x3", "##/##/##", 1 },
        { "bar 5", "#####", 1 },
        { "U", "#.#/###", 1 },
        { "ring", "###/#.#/###", 1 },
        { "corner pinch", ".##/#.#/###", 1 },
        { "two pinches", ".##/#.#/##.", 2 },
        { "diagonal pair", ".#/#.", 2 },
        { "rect 10x10", string.Join('/', Enumerable.Repeat("##########", 10)), 1 },
        { "comb", "#.#.#.#/#######/#.#.#.#", 1 },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void BlocksAreClosedOutwardSolidsWithinTheirCells(string name, string picture, int pieces)
    {
        var cells = Cells(picture);
        var style = SolidStyle.Default;
        var mesh = MeshBuilder.Block(cells, style);

        // The name and at most five problems go into the message, as a broken mesh could list one
        // for nearly every edge.
        Assert.True(MeshChecks.ClosedProblems(mesh) is [], $"{name}: {string.Join("; ", MeshChecks.ClosedProblems(mesh).Take(5))}");
        Assert.True(MeshChecks.NormalProblems(mesh) is [], $"{name}: {string.Join("; ", MeshChecks.NormalProblems(mesh).Take(5))}");
        Assert.Equal(pieces, MeshChecks.Pieces(mesh));

        // Rounding takes a little from the outward corners and adds a little in the inward ones.
        float volume = MeshChecks.Volume(mesh), full = cells.Length * style.Height;
        Assert.InRange(volume, 0.85f * full, full * 1.01f);

        var (min, max) = mesh.Bounds();
        int minX = cells.Min(c => c.X), minY = cells.Min(c => c.Y), maxX = cells.Max(c => c.X) + 1, maxY = cells.Max(c => c.Y) + 1;
        // With the default style the solid fills its cells' bounds exactly: rounding takes nothing
        // from its greatest width, depth or height.
        Assert.Equal(new Vector3(minX, 0, minY), min, (a, b) => Vector3.Distance(a, b) < 1e-4f);
        Assert.Equal(new Vector3(maxX, style.Height, maxY), max, (a, b) => Vector3.Distance(a, b) < 1e-4f);

        for (int i = 0; i < mesh.Positions.Length; i++)
        {
            var p = mesh.Positions[i];
            // Texture coordinates depend on the position seen from above alone, for side and
            // bottom vertices as well. In a domino, x = 1 gives a U of 0.5.
            var uv = mesh.Uvs[i];
            Assert.InRange(uv.X, 0, 1);
            Assert.InRange(uv.Y, 0, 1);
            // The top maps the cells' bounds onto the texture, its far edge at the texture's top.
            Assert.Equal((p.X - minX) / (maxX - minX), uv.X, 3);
            Assert.Equal((maxY - p.Z) / (maxY - minY), uv.Y, 3);
        }
        // The triangle limit holds for small shapes only, as the count grows with the outline.
        if (cells.Length <= 5)
            Assert.True(mesh.Indices.Length / 3 < 2000, $"{name} has {mesh.Indices.Length / 3} triangles");
    }

    [Theory]
    [InlineData("#./#./##", 1, 1)] // the L's inward corner
    [InlineData("###/.#.", 1, 1)] // the T's two inward corners
    [InlineData("###/.#.", 2, 1)]
    public void InwardCornersAreFilledWithAConcaveCurveAndOutwardOnesCut(string picture, int cornerX, int cornerY)
    {
        var cells = Cells(picture);
        // With a radius of 0.15 the fillet crosses the diagonal about 0.044 from the corner on
        // each axis, between the two probes at 0.02 and 0.08.
        var mesh = MeshBuilder.Block(cells, SolidStyle.Default with { InnerRadius = 0.15f });
        var set = cells.ToHashSet();
        // The empty cell diagonal to the corner: just inside it the fillet still covers, further in it does not.
        var empty = new[] { (cornerX, cornerY), (cornerX - 1, cornerY), (cornerX, cornerY - 1), (cornerX - 1, cornerY - 1) }.Single(c => !set.Contains(c));
        // Points from the corner into the empty cell. For the L at (1, 1) the empty cell is (1,
        // 1), giving (1, 1); for the T at (1, 1) it is (0, 0), giving (-1, -1).
        var into = new Vector2(empty.Item1 == cornerX ? 1 : -1, empty.Item2 == cornerY ? 1 : -1);
        var near = new Vector2(cornerX, cornerY) + into * 0.02f;
        var far = new Vector2(cornerX, cornerY) + into * 0.08f;
        Assert.True(MeshChecks.CoversAtBottom(mesh, near.X, near.Y));
        Assert.False(MeshChecks.CoversAtBottom(mesh, far.X, far.Y));
        // The lowest cell's lower left corner always points outward.
        var lowest = cells.OrderBy(c => c.Y).ThenBy(c => c.X).First();
        Assert.False(MeshChecks.CoversAtBottom(mesh, lowest.X + 0.02f, lowest.Y + 0.02f));
        // The same depth of 0.02 is covered at the middle of the edge, so the miss above comes
        // from the rounded corner and not from an edge that is set back.
        Assert.True(MeshChecks.CoversAtBottom(mesh, lowest.X + 0.5f, lowest.Y + 0.02f));
    }

    [Fact]
    public void TheSameCellsInAnyOrderGiveTheSameMesh()
    {
        var cells = Cells(".#./###/.#.");
        var style = SolidStyle.Default with { Height = 0.61f };
        var cached = MeshBuilder.Block(cells, style);
        // The very same object must come back, so the cache has to treat cells in another order as
        // the same key.
        Assert.Same(cached, MeshBuilder.Block(cells.Reverse(), style));
        // Tracing and extruding directly leaves Block out. Without this, the test would show only
        // that the cache matched, not that the order has no effect on the geometry.
        var rebuilt = MeshBuilder.Extrude(CellOutline.Trace(cells.Reverse()), style);
        Assert.Equal(cached.Positions, rebuilt.Positions);
        Assert.Equal(cached.Normals, rebuilt.Normals);
        Assert.Equal(cached.Indices, rebuilt.Indices);
    }

    [Fact]
    public void TheTopEdgeRoundsSmoothlyFromTheSideIntoTheTop()
    {
        var style = SolidStyle.Default;
        var mesh = MeshBuilder.Block([(0, 0)], style);
        // Along the middle of the front side (z = 0) the normals turn from facing out to facing up as the bevel climbs.
        var profile = Enumerable.Range(0, mesh.Positions.Length)
            .Where(i => MathF.Abs(mesh.Positions[i].X - 0.5f) < 0.3f && mesh.Normals[i].Z < -0.01f && mesh.Normals[i].Y > -0.5f)
            .OrderBy(i => mesh.Positions[i].Y).ToList();
        Assert.NotEmpty(profile);
        // The angle is 0 for a normal facing straight out of the front and 90 for one facing up.
        // The filter has left out the bottom face, the top face and the parts near the corners.
        var angles = profile.Select(i => MathF.Atan2(mesh.Normals[i].Y, -mesh.Normals[i].Z) * MathX.Rad2Deg).Distinct().Order().ToList();
        Assert.Equal(0, angles[0], 2);
        Assert.True(angles.Count >= style.BevelSegments, string.Join(", ", angles));
        // A quarter turn shared among the segments limits each step: 3 segments would allow 30
        // degrees, with 0.1 for rounding errors. A larger step would be a visible crease.
        Assert.True(angles.Zip(angles.Skip(1), (a, b) => b - a).All(step => step <= 90f / style.BevelSegments + 0.1f));
        Assert.All(mesh.Positions, p => Assert.InRange(p.Y, 0, style.Height));
    }

    /// <summary>
    /// Each name selects an arm of the switch in the test below. A name without an arm of its own
    /// gets the ring, so a new solid needs an entry in both places.
    /// </summary>
    public static readonly TheoryData<string> Solids = ["frame", "arrow", "chevron", "box", "sphere", "cylinder", "ring style"];

    [Theory]
    [MemberData(nameof(Solids))]
    public void OtherSolidsAreClosedAndFaceOutward(string name)
    {
        var mesh = name switch
        {
            "frame" => MeshBuilder.Frame(new Vector2(9, 11), 0.6f, SolidStyle.Default with { Height = 0.8f, Radius = 0.5f }),
            "arrow" => MeshBuilder.Arrow(1.6f, 0.4f, 0.7f, 1f, SolidStyle.Default with { Height = 0.15f, Radius = 0.08f, InnerRadius = 0.05f, Bevel = 0.04f }),
            "chevron" => MeshBuilder.Chevron(1f, 0.8f, 0.3f, SolidStyle.Default with { Height = 0.12f, Radius = 0.06f, Bevel = 0.03f }),
            "box" => MeshBuilder.Box(new Vector3(1, 2, 3)),
            "sphere" => MeshBuilder.Sphere(0.5f, 16, 8),
            "cylinder" => MeshBuilder.Cylinder(0.5f, 1, 12),
            _ => MeshBuilder.Block(Cells("###/#.#/###"), SolidStyle.Default with { Bevel = 0, InnerRadius = 0.3f, Inset = 0.05f }),
        };
        Assert.True(MeshChecks.ClosedProblems(mesh) is [], string.Join("; ", MeshChecks.ClosedProblems(mesh).Take(5)));
        Assert.True(MeshChecks.NormalProblems(mesh) is [], string.Join("; ", MeshChecks.NormalProblems(mesh).Take(5)));
        // A closed mesh turned wholly inside out would pass the edge check and, with its normals
        // turned too, the normal check; only its volume would be negative.
        Assert.True(MeshChecks.Volume(mesh) > 0);
        Assert.Equal(1, MeshChecks.Pieces(mesh));
    }

    [Fact]
    public void FlatPrimitivesFaceTheirStatedWay()
    {
        // These are open sheets with border edges that have no twin, so they are not checked for
        // being closed.
        var quad = MeshBuilder.Quad(2, 1);
        var plane = MeshBuilder.Plane(4, 2, 4, 2);
        foreach (var (mesh, facing) in new[] { (quad, -Vector3.UnitZ), (plane, Vector3.UnitY) })
        {
            Assert.Empty(MeshChecks.NormalProblems(mesh));
            var i = mesh.Indices;
            // The facing comes from the winding of the first triangle, not from the stored
            // normals; the check above has already tied the normals to the winding.
            var face = Vector3.Normalize(Vector3.Cross(mesh.Positions[i[1]] - mesh.Positions[i[0]], mesh.Positions[i[2]] - mesh.Positions[i[0]]));
            Assert.Equal(facing, face);
        }
        // 4 by 2 squares of two triangles each make 16, and the bounds show the plane centred on
        // the origin.
        Assert.Equal(16, plane.Indices.Length / 3);
        Assert.Equal((new Vector3(-2, 0, -1), new Vector3(2, 0, 1)), plane.Bounds());
    }

    [Fact]
    public void AnEmptySetOfCellsIsRefused() => Assert.Throws<ArgumentException>(() => MeshBuilder.Block([]));
}
