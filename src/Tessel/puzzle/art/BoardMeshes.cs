namespace Tessel;

/// <summary>
/// The board's meshes, built once and shared: shaded solids over cells, decal quads, flat quads. Cell (x, y)
/// covers x..x+1 on world x and y..y+1 on z. Every mesh here is cached; clone one before editing it.
/// </summary>
public static class BoardMeshes
{
    /// <summary>The look of a block: its height, its rounding, and the gap it keeps to its neighbours.</summary>
    public static readonly SolidStyle BlockStyle = new()
    {
        Height = 0.46f,
        Radius = 0.2f,
        InnerRadius = 0.1f,
        Bevel = 0.11f,
        Inset = 0.045f,
        CornerSegments = 6,
        BevelSegments = 4,
    };

    /// <summary>
    /// A rounded solid over cells whose vertex colours shade it: full on the flat top, a bright rim along the bevel
    /// where the light catches it, and sides that darken towards the floor.
    /// </summary>
    public static Mesh ShadedBlock(IReadOnlyList<Cell> cells, SolidStyle style, float sideTop = 0.82f, float sideBottom = 0.6f)
    {
        var key = FormattableString.Invariant($"shaded {style.Key} {sideTop} {sideBottom} ") + CellKey.Of(cells);
        return MeshBuilder.Cached(key, () =>
        {
            var list = new List<(int X, int Y)>(cells.Count);
            foreach (var c in cells)
                list.Add((c.X, c.Y));
            var mesh = MeshBuilder.Block(list, style).Clone();
            Shade(mesh, style.Height, sideTop, sideBottom);
            mesh.Name = "shaded block";
            return mesh;
        });
    }

    /// <summary>A solid of any plan outlines, shaded like a block.</summary>
    public static Mesh ShadedExtrusion(string key, List<Vector2[]> loops, SolidStyle style, float sideTop = 0.82f, float sideBottom = 0.6f) =>
        MeshBuilder.Cached("shaded extrusion " + key + " " + style.Key, () =>
        {
            var mesh = MeshBuilder.Extrude(loops, style, key);
            Shade(mesh, style.Height, sideTop, sideBottom);
            return mesh;
        });

    private static void Shade(Mesh mesh, float height, float sideTop, float sideBottom)
    {
        var colors = new Color[mesh.Positions.Length];
        for (int i = 0; i < colors.Length; i++)
        {
            float ny = mesh.Normals[i].Y;
            float f;
            if (ny < -0.5f)
            {
                f = sideBottom * 0.7f;
            }
            else
            {
                float side = float.Lerp(sideBottom, sideTop, Math.Clamp(mesh.Positions[i].Y / height, 0, 1));
                float up = Math.Clamp(ny, 0, 1);
                // The bevel's middle catches the light: a rim brighter than both the top and the side.
                f = float.Lerp(side, 1, up) + 0.16f * MathF.Sin(MathF.PI * up);
            }
            colors[i] = new Color(f, f, f);
        }
        mesh.Colors = colors;
    }

    /// <summary>A square decal facing up at every cell's centre, each mapping the whole texture.</summary>
    public static Mesh CellDecals(IReadOnlyList<Cell> cells, float size, float y) =>
        MeshBuilder.Cached(FormattableString.Invariant($"decals {size} {y} ") + CellKey.Of(cells), () =>
        {
            var centres = new List<Vector2>(cells.Count);
            var seen = new HashSet<Cell>();
            foreach (var c in cells)
                if (seen.Add(c))
                    centres.Add(new Vector2(c.X + 0.5f, c.Y + 0.5f));
            return Decals(centres, size, y);
        });

    /// <summary>Square decals facing up at plan points (x, z), the top of each picture towards <paramref name="up"/> in plan (default +z).</summary>
    public static Mesh Decals(IReadOnlyList<Vector2> centres, float size, float y, Vector2? up = null)
    {
        var u = Vector2.Normalize(up ?? Vector2.UnitY);
        var right = new Vector2(u.Y, -u.X);
        var positions = new Vector3[centres.Count * 4];
        var normals = new Vector3[positions.Length];
        var uvs = new Vector2[positions.Length];
        var indices = new int[centres.Count * 6];
        float h = size / 2;
        for (int i = 0; i < centres.Count; i++)
        {
            var c = centres[i];
            PutQuad(positions, normals, uvs, indices, i, new Vector2(c.X - h, c.Y - h), new Vector2(c.X + h, c.Y + h), y);
            // Turn the corners about the centre so that the picture's top points up.
            for (int k = 0; k < 4; k++)
            {
                var p = positions[i * 4 + k];
                var d = new Vector2(p.X - c.X, p.Z - c.Y);
                var turned = c + right * d.X + u * d.Y;
                positions[i * 4 + k] = new Vector3(turned.X, y, turned.Y);
            }
        }
        return new Mesh { Name = "decals", Positions = positions, Normals = normals, Uvs = uvs, Indices = indices };
    }

    /// <summary>A flat quad facing up over a plan rectangle; u runs along +x, v down from the far (+z) edge.</summary>
    public static Mesh FlatQuad(Vector2 min, Vector2 max, float y) =>
        MeshBuilder.Cached(FormattableString.Invariant($"flat {min.X},{min.Y} {max.X},{max.Y} {y}"), () =>
        {
            var positions = new Vector3[4];
            var normals = new Vector3[4];
            var uvs = new Vector2[4];
            var indices = new int[6];
            PutQuad(positions, normals, uvs, indices, 0, min, max, y);
            return new Mesh { Name = "flat", Positions = positions, Normals = normals, Uvs = uvs, Indices = indices };
        });

    /// <summary>An upright quad in the xy plane from (x0, y0) to (x1, y1) at z = 0, facing +z.</summary>
    public static Mesh UprightQuad(float x0, float y0, float x1, float y1) =>
        MeshBuilder.Cached(FormattableString.Invariant($"upright {x0},{y0} {x1},{y1}"), () => new Mesh
        {
            Name = "upright",
            Positions = [new(x1, y0, 0), new(x1, y1, 0), new(x0, y1, 0), new(x0, y0, 0)],
            Normals = [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ],
            Uvs = [new(0, 1), new(0, 0), new(1, 0), new(1, 1)],
            Colors = [new(0.72f, 0.72f, 0.72f), new(0.8f, 0.8f, 0.8f), new(0.8f, 0.8f, 0.8f), new(0.72f, 0.72f, 0.72f)],
            Indices = [0, 1, 2, 0, 2, 3],
        });

    private static void PutQuad(Vector3[] positions, Vector3[] normals, Vector2[] uvs, int[] indices, int quad, Vector2 min, Vector2 max, float y)
    {
        int v = quad * 4;
        // Seen from above with x right and z up the screen, (min, far-left, max) turns clockwise.
        positions[v] = new Vector3(min.X, y, min.Y);
        positions[v + 1] = new Vector3(min.X, y, max.Y);
        positions[v + 2] = new Vector3(max.X, y, max.Y);
        positions[v + 3] = new Vector3(max.X, y, min.Y);
        uvs[v] = new Vector2(0, 1);
        uvs[v + 1] = new Vector2(0, 0);
        uvs[v + 2] = new Vector2(1, 0);
        uvs[v + 3] = new Vector2(1, 1);
        for (int k = 0; k < 4; k++)
            normals[v + k] = Vector3.UnitY;
        int n = quad * 6;
        indices[n] = v;
        indices[n + 1] = v + 1;
        indices[n + 2] = v + 2;
        indices[n + 3] = v;
        indices[n + 4] = v + 2;
        indices[n + 5] = v + 3;
    }
}
