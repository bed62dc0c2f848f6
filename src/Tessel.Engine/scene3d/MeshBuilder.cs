namespace Tessel.Engine;

/// <summary>
/// Builds the game's meshes in code. Triangles wind so that Cross(b - a, c - a) points out of the surface, which is
/// clockwise as seen from in front in this left-handed space. Meshes from the cached builders are shared: clone one
/// before editing it.
/// </summary>
public static class MeshBuilder
{
    private static readonly Dictionary<string, Mesh> s_cache = [];
    private static readonly Lock s_cacheLock = new();

    /// <summary>How many meshes the cache holds, for tests of what a scene leaves behind.</summary>
    public static int CachedCount
    {
        get
        {
            lock (s_cacheLock)
                return s_cache.Count;
        }
    }

    /// <summary>The cache's keys, for tests of what a scene leaves behind.</summary>
    public static string[] CachedKeys()
    {
        lock (s_cacheLock)
            return [.. s_cache.Keys];
    }

    /// <summary>The mesh built once for a key; later calls with the same key get the same mesh.</summary>
    public static Mesh Cached(string key, Func<Mesh> build)
    {
        lock (s_cacheLock)
        {
            if (s_cache.TryGetValue(key, out var mesh))
                return mesh;
        }
        var built = build();
        lock (s_cacheLock)
        {
            if (s_cache.TryGetValue(key, out var raced))
                return raced;
            s_cache[key] = built;
            return built;
        }
    }

    // ---- rounded solids --------------------------------------------------------------------------------------

    /// <summary>
    /// A block over grid cells: cell (x, y) covers x..x+1 on the world x axis and y..y+1 on z, standing up along y.
    /// Outward corners are rounded, inward ones filled with a concave curve, the top edge bevelled, and the top's
    /// texture coordinates span the cells' bounds (u along +x, v from the far edge). Cached by cells and style.
    /// </summary>
    public static Mesh Block(IEnumerable<(int X, int Y)> cells, SolidStyle? style = null)
    {
        style ??= SolidStyle.Default;
        var sorted = new List<(int X, int Y)>(new HashSet<(int X, int Y)>(cells));
        if (sorted.Count == 0)
            throw new ArgumentException("A block needs at least one cell.", nameof(cells));
        sorted.Sort(static (a, b) => a.Y != b.Y ? a.Y.CompareTo(b.Y) : a.X.CompareTo(b.X));
        var key = new System.Text.StringBuilder("block ").Append(style.Key);
        foreach (var (x, y) in sorted)
            key.Append(' ').Append(x).Append(',').Append(y);
        return Cached(key.ToString(), () => RoundedExtrusion.Build(CellOutline.Trace(sorted), style, "block"));
    }

    /// <summary>A solid of any outlines in plan (x, y becoming world x, z); outer loops counter-clockwise, holes clockwise.</summary>
    public static Mesh Extrude(List<Vector2[]> loops, SolidStyle style, string name = "solid") => RoundedExtrusion.Build(loops, style, name);

    /// <summary>A rounded rectangular border centred on the origin, such as the wall round a board.</summary>
    /// <param name="outer">Outside size along x and z.</param>
    /// <param name="thickness">Width of the border.</param>
    /// <param name="style">Its <see cref="SolidStyle.Radius"/> rounds the outside, <see cref="SolidStyle.InnerRadius"/> the inside.</param>
    public static Mesh Frame(Vector2 outer, float thickness, SolidStyle style)
    {
        var key = FormattableString.Invariant($"frame {outer.X}x{outer.Y} t{thickness} {style.Key}");
        return Cached(key, () =>
        {
            var half = outer / 2;
            var inner = half - new Vector2(thickness);
            if (inner.X <= 0 || inner.Y <= 0)
                throw new ArgumentException("The border is thicker than the frame.", nameof(thickness));
            // The inside radius also follows the outside one, so that the border keeps an even width round the corner.
            var insideStyle = style with { InnerRadius = MathF.Max(style.InnerRadius, style.Radius - thickness) };
            return RoundedExtrusion.Build([Rectangle(-half, half), Reversed(Rectangle(-inner, inner))], insideStyle, "frame");
        });
    }

    /// <summary>An arrow in plan pointing along +z, its tail at z = 0 and its tip at z = <paramref name="length"/>.</summary>
    public static Mesh Arrow(float length, float shaftWidth, float headLength, float headWidth, SolidStyle style)
    {
        var key = FormattableString.Invariant($"arrow {length} {shaftWidth} {headLength} {headWidth} {style.Key}");
        return Cached(key, () =>
        {
            float s = shaftWidth / 2, h = headWidth / 2, neck = length - headLength;
            Vector2[] outline = [new(-s, 0), new(s, 0), new(s, neck), new(h, neck), new(0, length), new(-h, neck), new(-s, neck)];
            return RoundedExtrusion.Build([outline], style, "arrow");
        });
    }

    /// <summary>A chevron in plan pointing along +z: a V whose arms are <paramref name="thickness"/> deep along z, centred on the origin.</summary>
    public static Mesh Chevron(float width, float depth, float thickness, SolidStyle style)
    {
        var key = FormattableString.Invariant($"chevron {width} {depth} {thickness} {style.Key}");
        return Cached(key, () =>
        {
            float w = width / 2, d = depth / 2;
            Vector2[] outline = [new(-w, -d), new(0, d - thickness), new(w, -d), new(w, -d + thickness), new(0, d), new(-w, -d + thickness)];
            return RoundedExtrusion.Build([outline], style, "chevron");
        });
    }

    private static Vector2[] Rectangle(Vector2 min, Vector2 max) => [min, new(max.X, min.Y), max, new(min.X, max.Y)];

    private static Vector2[] Reversed(Vector2[] loop)
    {
        var copy = (Vector2[])loop.Clone();
        Array.Reverse(copy);
        return copy;
    }

    // ---- primitives ------------------------------------------------------------------------------------------

    /// <summary>A quad in the xy plane centred on the origin, facing -z (towards a camera that looks along +z).</summary>
    public static Mesh Quad(float width = 1, float height = 1) => Cached(FormattableString.Invariant($"quad {width}x{height}"), () =>
    {
        float w = width / 2, h = height / 2;
        return new Mesh
        {
            Name = "quad",
            Positions = [new(-w, -h, 0), new(-w, h, 0), new(w, h, 0), new(w, -h, 0)],
            Normals = [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
            Uvs = [new(0, 1), new(0, 0), new(1, 0), new(1, 1)],
            Indices = [0, 1, 2, 0, 2, 3],
        };
    });

    /// <summary>A flat grid in the xz plane centred on the origin, facing up, with texture coordinates over its whole.</summary>
    public static Mesh Plane(float width = 1, float depth = 1, int columns = 1, int rows = 1) =>
        Cached(FormattableString.Invariant($"plane {width}x{depth} {columns}x{rows}"), () =>
        {
            columns = Math.Max(1, columns);
            rows = Math.Max(1, rows);
            int stride = columns + 1;
            var positions = new Vector3[stride * (rows + 1)];
            var normals = new Vector3[positions.Length];
            var uvs = new Vector2[positions.Length];
            for (int r = 0; r <= rows; r++)
            {
                for (int c = 0; c <= columns; c++)
                {
                    float u = (float)c / columns, v = (float)r / rows;
                    int i = r * stride + c;
                    positions[i] = new Vector3((u - 0.5f) * width, 0, (0.5f - v) * depth);
                    normals[i] = Vector3.UnitY;
                    uvs[i] = new Vector2(u, v);
                }
            }
            var indices = new int[columns * rows * 6];
            int n = 0;
            for (int r = 0; r < rows; r++)
            {
                for (int c = 0; c < columns; c++)
                {
                    int a = r * stride + c, b = a + 1, d = a + stride, e = d + 1;
                    // Row r runs along -z as v grows, so (a, b, d) turns clockwise seen from above.
                    n = Put(indices, n, a, b, d, b, e, d);
                }
            }
            return new Mesh { Name = "plane", Positions = positions, Normals = normals, Uvs = uvs, Indices = indices };
        });

    /// <summary>A box centred on the origin with a hard edge between faces; each face maps the whole texture.</summary>
    public static Mesh Box(Vector3 size) => Cached(FormattableString.Invariant($"box {size.X}x{size.Y}x{size.Z}"), () =>
    {
        var half = size / 2;
        var positions = new Vector3[24];
        var normals = new Vector3[24];
        var uvs = new Vector2[24];
        var indices = new int[36];
        Span<Vector3> axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        for (int f = 0; f < 6; f++)
        {
            var normal = axes[f];
            // Two axes across the face with Cross(up, right) along the normal, so that (0, 1, 2) faces outward.
            var up = MathF.Abs(normal.Y) > 0.5f ? Vector3.UnitZ : Vector3.UnitY;
            var right = Vector3.Cross(normal, up);
            for (int k = 0; k < 4; k++)
            {
                float x = k is 0 or 1 ? -1 : 1, y = k is 1 or 2 ? 1 : -1;
                positions[f * 4 + k] = (normal + right * x + up * y) * half;
                normals[f * 4 + k] = normal;
                uvs[f * 4 + k] = new Vector2((x + 1) / 2, (1 - y) / 2);
            }
            Put(indices, f * 6, f * 4, f * 4 + 1, f * 4 + 2, f * 4, f * 4 + 2, f * 4 + 3);
        }
        return new Mesh { Name = "box", Positions = positions, Normals = normals, Uvs = uvs, Indices = indices };
    });

    /// <summary>A sphere centred on the origin, in rings from the top pole down; u runs round it, v down it.</summary>
    public static Mesh Sphere(float radius = 0.5f, int segments = 24, int rings = 12) =>
        Cached(FormattableString.Invariant($"sphere {radius} {segments}x{rings}"), () =>
        {
            segments = Math.Max(3, segments);
            rings = Math.Max(2, rings);
            int stride = segments + 1;
            var positions = new Vector3[stride * (rings + 1)];
            var normals = new Vector3[positions.Length];
            var uvs = new Vector2[positions.Length];
            for (int r = 0; r <= rings; r++)
            {
                float polar = MathF.PI * r / rings;
                for (int s = 0; s <= segments; s++)
                {
                    float azimuth = 2 * MathF.PI * s / segments;
                    var normal = new Vector3(MathF.Sin(polar) * MathF.Cos(azimuth), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(azimuth));
                    int i = r * stride + s;
                    positions[i] = normal * radius;
                    normals[i] = normal;
                    uvs[i] = new Vector2((float)s / segments, (float)r / rings);
                }
            }
            var indices = new List<int>(segments * rings * 6);
            for (int r = 0; r < rings; r++)
            {
                for (int s = 0; s < segments; s++)
                {
                    int a = r * stride + s, b = a + 1, c = a + stride, d = c + 1;
                    if (r > 0)
                        indices.AddRange([a, b, c]);
                    if (r < rings - 1)
                        indices.AddRange([b, d, c]);
                }
            }
            return new Mesh { Name = "sphere", Positions = positions, Normals = normals, Uvs = uvs, Indices = [.. indices] };
        });

    /// <summary>An upright cylinder centred on the origin, capped at both ends, with a hard edge round each cap.</summary>
    public static Mesh Cylinder(float radius = 0.5f, float height = 1, int segments = 24) =>
        Cached(FormattableString.Invariant($"cylinder {radius} {height} {segments}"), () =>
        {
            segments = Math.Max(3, segments);
            float h = height / 2;
            var positions = new List<Vector3>();
            var normals = new List<Vector3>();
            var uvs = new List<Vector2>();
            var indices = new List<int>();
            for (int s = 0; s <= segments; s++)
            {
                float angle = 2 * MathF.PI * s / segments;
                var normal = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle));
                float u = (float)s / segments;
                positions.AddRange([normal * radius + new Vector3(0, -h, 0), normal * radius + new Vector3(0, h, 0)]);
                normals.AddRange([normal, normal]);
                uvs.AddRange([new Vector2(u, 1), new Vector2(u, 0)]);
            }
            for (int s = 0; s < segments; s++)
            {
                int a = 2 * s, b = a + 1, c = a + 2, d = a + 3;
                indices.AddRange([a, b, c, c, b, d]);
            }
            foreach (float y in (ReadOnlySpan<float>)[h, -h])
            {
                int centre = positions.Count;
                var normal = new Vector3(0, MathF.Sign(y), 0);
                positions.Add(new Vector3(0, y, 0));
                normals.Add(normal);
                uvs.Add(new Vector2(0.5f, 0.5f));
                for (int s = 0; s < segments; s++)
                {
                    float angle = 2 * MathF.PI * s / segments;
                    var rim = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                    positions.Add(new Vector3(rim.X * radius, y, rim.Y * radius));
                    normals.Add(normal);
                    uvs.Add(new Vector2(0.5f + rim.X / 2, 0.5f - rim.Y / 2));
                }
                for (int s = 0; s < segments; s++)
                {
                    int a = centre + 1 + s, b = centre + 1 + (s + 1) % segments;
                    indices.AddRange(y > 0 ? [centre, b, a] : [centre, a, b]);
                }
            }
            return new Mesh { Name = "cylinder", Positions = [.. positions], Normals = [.. normals], Uvs = [.. uvs], Indices = [.. indices] };
        });

    private static int Put(int[] indices, int at, int a, int b, int c, int d, int e, int f)
    {
        indices[at] = a;
        indices[at + 1] = b;
        indices[at + 2] = c;
        indices[at + 3] = d;
        indices[at + 4] = e;
        indices[at + 5] = f;
        return at + 6;
    }
}
