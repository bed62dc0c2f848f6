namespace Tessel;

/// <summary>
/// The variants' small models, built once in code and shared: stars, rings, keys, padlocks, scissors, chain links and
/// the like. Flat models lie in plan (x right, z towards the board's far side) on y = 0, so they read from above.
/// </summary>
public static class VariantMeshes
{
    public static readonly SolidStyle Plate = new() { Height = 0.05f, Radius = 0.02f, InnerRadius = 0.02f, Bevel = 0.018f, BevelSegments = 2, CornerSegments = 3 };

    /// <summary>A star with its first point towards +z.</summary>
    public static Mesh Star(float outer, float inner, int points, SolidStyle style) =>
        MeshBuilder.Cached(FormattableString.Invariant($"v-star {outer} {inner} {points} {style.Key}"), () =>
        {
            var loop = new Vector2[points * 2];
            for (int i = 0; i < loop.Length; i++)
            {
                float a = MathF.PI / 2 + i * MathF.PI / points;
                float r = i % 2 == 0 ? outer : inner;
                loop[i] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
            }
            return Shade(MeshBuilder.Extrude([loop], style, "star"), style.Height);
        });

    /// <summary>A flat ring round the origin.</summary>
    public static Mesh Ring(float outer, float inner, SolidStyle style, int segments = 28) =>
        MeshBuilder.Cached(FormattableString.Invariant($"v-ring {outer} {inner} {segments} {style.Key}"), () =>
            Shade(MeshBuilder.Extrude([Circle(Vector2.Zero, outer, segments, false), Circle(Vector2.Zero, inner, segments, true)], style, "ring"), style.Height));

    /// <summary>A flat disc round the origin.</summary>
    public static Mesh Disc(float radius, SolidStyle style, int segments = 28) =>
        MeshBuilder.Cached(FormattableString.Invariant($"v-disc {radius} {segments} {style.Key}"), () =>
            Shade(MeshBuilder.Extrude([Circle(Vector2.Zero, radius, segments, false)], style, "disc"), style.Height));

    /// <summary>A rounded rectangle plate over a plan rectangle.</summary>
    public static Mesh Slab(Vector2 min, Vector2 max, SolidStyle style) =>
        MeshBuilder.Cached(FormattableString.Invariant($"v-slab {min.X},{min.Y} {max.X},{max.Y} {style.Key}"), () =>
            Shade(MeshBuilder.Extrude([[min, new(max.X, min.Y), max, new(min.X, max.Y)]], style, "slab"), style.Height));

    /// <summary>A key lying flat, its bow at -x and its bit at +x.</summary>
    public static Mesh Key => MeshBuilder.Cached("v-key", () =>
    {
        var style = Plate with { Height = 0.06f };
        var bow = MeshBuilder.Extrude([Circle(new Vector2(-0.17f, 0), 0.12f, 24, false), Circle(new Vector2(-0.17f, 0), 0.055f, 20, true)], style, "bow");
        var blade = MeshBuilder.Extrude([Rect(-0.07f, -0.035f, 0.24f, 0.035f)], style, "blade");
        var tooth1 = MeshBuilder.Extrude([Rect(0.1f, -0.1f, 0.14f, -0.02f)], style, "tooth");
        var tooth2 = MeshBuilder.Extrude([Rect(0.175f, -0.12f, 0.235f, -0.02f)], style, "tooth");
        return Shade(Merge(bow, blade, tooth1, tooth2), style.Height);
    });

    /// <summary>The body of a padlock lying flat, its top face at y = 0.11.</summary>
    public static Mesh PadlockBody => MeshBuilder.Cached("v-padlock body", () =>
        Shade(MeshBuilder.Extrude([Rect(-0.2f, -0.17f, 0.2f, 0.1f)],
            new SolidStyle { Height = 0.11f, Radius = 0.07f, InnerRadius = 0.02f, Bevel = 0.04f, BevelSegments = 3, CornerSegments = 5 }, "padlock"), 0.11f));

    /// <summary>The shackle of a padlock lying flat: an arch towards +z whose legs reach into the body.</summary>
    public static Mesh PadlockShackle => MeshBuilder.Cached("v-padlock shackle", () =>
    {
        var loop = new List<Vector2>();
        const float outer = 0.15f, inner = 0.09f, legs = 0.02f, top = 0.14f;
        loop.Add(new Vector2(outer, legs));
        for (int i = 0; i <= 12; i++)
        {
            float a = i * MathF.PI / 12;
            loop.Add(new Vector2(MathF.Cos(a) * outer, top + MathF.Sin(a) * outer));
        }
        loop.Add(new Vector2(-outer, legs));
        loop.Add(new Vector2(-inner, legs));
        for (int i = 12; i >= 0; i--)
        {
            float a = i * MathF.PI / 12;
            loop.Add(new Vector2(MathF.Cos(a) * inner, top + MathF.Sin(a) * inner));
        }
        loop.Add(new Vector2(inner, legs));
        return Shade(MeshBuilder.Extrude([[.. loop]], Plate with { Height = 0.07f, Radius = 0.02f, Bevel = 0.02f }, "shackle"), 0.07f);
    });

    /// <summary>Two scissor blades lying flat and crossing, points towards +z.</summary>
    public static Mesh ScissorBlades => MeshBuilder.Cached("v-scissor blades", () =>
    {
        var style = Plate with { Height = 0.04f, Radius = 0.02f, Bevel = 0.012f };
        Vector2[] blade = [new(-0.035f, -0.1f), new(0.03f, -0.1f), new(0.03f, 0.02f), new(0.012f, 0.3f), new(-0.006f, 0.3f), new(-0.035f, 0.05f)];
        var left = MeshBuilder.Extrude([Turn(blade, 20)], style, "blade");
        var right = MeshBuilder.Extrude([Turn(Mirror(blade), -20)], style, "blade");
        Translate(right, new Vector3(0, 0.012f, 0));
        return Shade(Merge(left, right), 0.05f);
    });

    /// <summary>The two finger rings of scissors, below the blades' crossing.</summary>
    public static Mesh ScissorHandles => MeshBuilder.Cached("v-scissor handles", () =>
    {
        var style = Plate with { Height = 0.05f };
        var left = MeshBuilder.Extrude([Circle(new Vector2(-0.1f, -0.17f), 0.085f, 22, false), Circle(new Vector2(-0.1f, -0.17f), 0.045f, 18, true)], style, "handle");
        var right = MeshBuilder.Extrude([Circle(new Vector2(0.1f, -0.17f), 0.085f, 22, false), Circle(new Vector2(0.1f, -0.17f), 0.045f, 18, true)], style, "handle");
        return Shade(Merge(left, right), 0.05f);
    });

    /// <summary>Two arrows chasing each other round a circle, the sign of a swap to come.</summary>
    public static Mesh CircleArrows(float radius, float width) => MeshBuilder.Cached(FormattableString.Invariant($"v-circle arrows {radius} {width}"), () =>
    {
        var style = Plate with { Height = 0.045f, Radius = 0.01f, Bevel = 0.014f };
        var a = MeshBuilder.Extrude([ArcArrow(radius, width, 20, 150)], style, "arc");
        var b = MeshBuilder.Extrude([ArcArrow(radius, width, 200, 330)], style, "arc");
        return Shade(Merge(a, b), style.Height);
    });

    /// <summary>A flat chain link whose long side runs along x.</summary>
    public static Mesh FlatLink => MeshBuilder.Cached("v-flat link", () =>
        Shade(MeshBuilder.Extrude([Rect(-0.11f, -0.065f, 0.11f, 0.065f), Reverse(Rect(-0.055f, -0.022f, 0.055f, 0.022f))],
            new SolidStyle { Height = 0.04f, Radius = 0.06f, InnerRadius = 0.02f, Bevel = 0.016f, BevelSegments = 2, CornerSegments = 4 }, "link"), 0.04f));

    /// <summary>A chain link standing on its edge along x, seen from above as a bar.</summary>
    public static Mesh EdgeLink => MeshBuilder.Cached("v-edge link", () =>
    {
        var mesh = MeshBuilder.Box(new Vector3(0.2f, 0.11f, 0.04f)).Clone();
        Translate(mesh, new Vector3(0, 0.055f, 0));
        return Shade(mesh, 0.11f);
    });

    /// <summary>A triangle over a cell's far right corner, legs along -x and -z from it.</summary>
    public static Mesh CornerFold(float leg, SolidStyle style) => MeshBuilder.Cached(FormattableString.Invariant($"v-fold {leg} {style.Key}"), () =>
        Shade(MeshBuilder.Extrude([[new(0, 0), new(-leg, 0), new(0, -leg)]], style, "fold"), style.Height));

    /// <summary>
    /// Draped cloth over a span from x = 0 to 1 and z from -0.5 to 0.5: folds across x that catch the light on their
    /// ridges; scaled along x it gathers or spreads.
    /// </summary>
    public static Mesh Cloth(int folds) => MeshBuilder.Cached("v-cloth " + folds, () =>
    {
        int columns = folds * 8;
        var positions = new Vector3[(columns + 1) * 2];
        var normals = new Vector3[positions.Length];
        var colors = new Color[positions.Length];
        var uvs = new Vector2[positions.Length];
        for (int c = 0; c <= columns; c++)
        {
            float u = c / (float)columns;
            float phase = u * folds * 2 * MathF.PI;
            float y = 0.035f * (1 - MathF.Cos(phase));
            float slope = 0.035f * MathF.Sin(phase) * folds * 2 * MathF.PI;
            var normal = Vector3.Normalize(new Vector3(-slope, 1, 0));
            float shade = 0.62f + 0.38f * (1 - MathF.Cos(phase)) / 2;
            for (int r = 0; r < 2; r++)
            {
                int i = c * 2 + r;
                positions[i] = new Vector3(u, y, r == 0 ? -0.5f : 0.5f);
                normals[i] = normal;
                colors[i] = new Color(shade, shade, shade);
                uvs[i] = new Vector2(u, r);
            }
        }
        var indices = new int[columns * 6];
        for (int c = 0; c < columns; c++)
        {
            int a = c * 2, b = a + 1, d = a + 2, e = a + 3;
            // Seen from above (+y), (a, b, d) turns clockwise: a at the near edge, b at the far edge of the same column.
            indices[c * 6] = a;
            indices[c * 6 + 1] = b;
            indices[c * 6 + 2] = d;
            indices[c * 6 + 3] = d;
            indices[c * 6 + 4] = b;
            indices[c * 6 + 5] = e;
        }
        return new Mesh { Name = "cloth", Positions = positions, Normals = normals, Colors = colors, Uvs = uvs, Indices = indices };
    });

    // ---- helpers -----------------------------------------------------------------------------------------------

    /// <summary>The rectilinear outline of cells, each corner moved inward by <paramref name="inset"/>, as loops for an extrusion.</summary>
    public static List<Vector2[]> InsetOutline(IReadOnlyList<Cell> cells, float inset, bool hole = false)
    {
        var list = new List<(int X, int Y)>(cells.Count);
        foreach (var c in cells)
            list.Add((c.X, c.Y));
        var loops = CellOutline.Trace(list);
        var result = new List<Vector2[]>(loops.Count);
        foreach (var loop in loops)
        {
            int n = loop.Length;
            var moved = new Vector2[n];
            for (int i = 0; i < n; i++)
            {
                var prev = loop[(i + n - 1) % n];
                var here = loop[i];
                var next = loop[(i + 1) % n];
                // The inside lies to the left of each edge; a rectilinear corner moves along both edges' inward normals.
                moved[i] = here + inset * (Left(here - prev) + Left(next - here));
            }
            if (hole)
                Array.Reverse(moved);
            result.Add(moved);
        }
        return result;
    }

    private static Vector2 Left(Vector2 edge)
    {
        var d = Vector2.Normalize(edge);
        return new Vector2(-d.Y, d.X);
    }

    public static Vector2[] Circle(Vector2 centre, float radius, int segments, bool clockwise)
    {
        var loop = new Vector2[segments];
        for (int i = 0; i < segments; i++)
        {
            float a = (clockwise ? -i : i) * 2 * MathF.PI / segments;
            loop[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        return loop;
    }

    public static Vector2[] Rect(float x0, float y0, float x1, float y1) => [new(x0, y0), new(x1, y0), new(x1, y1), new(x0, y1)];

    private static Vector2[] Reverse(Vector2[] loop)
    {
        var copy = (Vector2[])loop.Clone();
        Array.Reverse(copy);
        return copy;
    }

    private static Vector2[] Mirror(Vector2[] loop)
    {
        var copy = new Vector2[loop.Length];
        for (int i = 0; i < loop.Length; i++)
            copy[i] = new Vector2(-loop[loop.Length - 1 - i].X, loop[loop.Length - 1 - i].Y);
        return copy;
    }

    private static Vector2[] Turn(Vector2[] loop, float degrees)
    {
        float a = degrees * MathX.Deg2Rad, c = MathF.Cos(a), s = MathF.Sin(a);
        var copy = new Vector2[loop.Length];
        for (int i = 0; i < loop.Length; i++)
            copy[i] = new Vector2(loop[i].X * c - loop[i].Y * s, loop[i].X * s + loop[i].Y * c);
        return copy;
    }

    /// <summary>A band along a circle from one angle to another with an arrowhead at its end, inside on the left.</summary>
    private static Vector2[] ArcArrow(float radius, float width, float fromDegrees, float toDegrees)
    {
        var loop = new List<Vector2>();
        float outer = radius + width / 2, inner = radius - width / 2;
        const int steps = 14;
        float a0 = fromDegrees * MathX.Deg2Rad, a1 = toDegrees * MathX.Deg2Rad;
        for (int i = 0; i <= steps; i++)
        {
            float a = a0 + (a1 - a0) * i / steps;
            loop.Add(new Vector2(MathF.Cos(a), MathF.Sin(a)) * outer);
        }
        var dir = new Vector2(MathF.Cos(a1), MathF.Sin(a1));
        var ahead = new Vector2(-dir.Y, dir.X);
        loop.Add(dir * (outer + width * 0.55f));
        loop.Add(dir * radius + ahead * width * 1.3f);
        loop.Add(dir * (inner - width * 0.55f));
        for (int i = steps; i >= 0; i--)
        {
            float a = a0 + (a1 - a0) * i / steps;
            loop.Add(new Vector2(MathF.Cos(a), MathF.Sin(a)) * inner);
        }
        return [.. loop];
    }

    /// <summary>One mesh of several, keeping their positions.</summary>
    public static Mesh Merge(params Mesh[] parts)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var indices = new List<int>();
        foreach (var part in parts)
        {
            int start = positions.Count;
            positions.AddRange(part.Positions);
            normals.AddRange(part.Normals);
            for (int i = 0; i < part.Positions.Length; i++)
                uvs.Add(i < part.Uvs.Length ? part.Uvs[i] : Vector2.Zero);
            foreach (int index in part.Indices)
                indices.Add(start + index);
        }
        return new Mesh { Name = "merged", Positions = [.. positions], Normals = [.. normals], Uvs = [.. uvs], Indices = [.. indices] };
    }

    public static void Translate(Mesh mesh, Vector3 by)
    {
        var positions = mesh.Positions;
        for (int i = 0; i < positions.Length; i++)
            positions[i] += by;
        mesh.MarkChanged();
    }

    /// <summary>Vertex shades like a block's: full on top, darker down the sides, so small models read as solids.</summary>
    public static Mesh Shade(Mesh mesh, float height)
    {
        var colors = new Color[mesh.Positions.Length];
        for (int i = 0; i < colors.Length; i++)
        {
            float ny = i < mesh.Normals.Length ? mesh.Normals[i].Y : 1;
            float side = float.Lerp(0.62f, 0.85f, Math.Clamp(mesh.Positions[i].Y / MathF.Max(height, 1e-3f), 0, 1));
            float f = ny < -0.5f ? 0.5f : float.Lerp(side, 1, Math.Clamp(ny, 0, 1));
            colors[i] = new Color(f, f, f);
        }
        mesh.Colors = colors;
        return mesh;
    }
}
