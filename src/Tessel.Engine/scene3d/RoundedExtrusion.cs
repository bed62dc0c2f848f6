namespace Tessel.Engine;

/// <summary>
/// Stands flat outlines up as closed solids: corners rounded in plan, vertical sides, a quarter-round bevel into a flat
/// top, and a flat bottom at y = 0. Plan (x, y) becomes world (x, z). The bevel's rings are offsets of one rounded
/// outline, so their normals blend smoothly from the side into the top; only the bottom edge is hard.
/// </summary>
internal static class RoundedExtrusion
{
    private const float MinRadius = 0.02f;

    /// <summary>One point of the rounded outline: at offset d inward it lies at Centre + Normal * (Radius - d).</summary>
    private readonly record struct Sample(Vector2 Centre, Vector2 Normal, float Radius)
    {
        public Vector2 At(float inset) => Centre + Normal * (Radius - inset);
    }

    /// <summary>Builds the solid of loops that keep their inside on the left (outer ones counter-clockwise).</summary>
    public static Mesh Build(List<Vector2[]> loops, SolidStyle style, string name)
    {
        var outlines = new List<Sample[]>(loops.Count);
        float smallestConvex = float.MaxValue;
        foreach (var loop in loops)
            if (loop.Length >= 3)
                outlines.Add(Round(loop, style, ref smallestConvex));

        float inset = Math.Clamp(style.Inset, 0, MathF.Max(0, smallestConvex - MinRadius));
        float bevel = Math.Clamp(style.Bevel, 0, MathF.Max(0, MathF.Min(smallestConvex - inset - MinRadius, style.Height)));
        float height = MathF.Max(style.Height, 1e-3f);
        int bevelSegments = bevel > 1e-4f ? Math.Max(1, style.BevelSegments) : 0;

        // Rings from the bottom up: the bottom of the side, then the bevel's rings, the last of which bounds the top.
        // Without a bevel the top gets its own ring, since its edge is hard.
        int rings = bevelSegments > 0 ? bevelSegments + 2 : 3;
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<int>();
        var topLoops = new List<int[]>();
        var bottomLoops = new List<int[]>();
        foreach (var outline in outlines)
        {
            int count = outline.Length, first = positions.Count;
            int Index(int ring, int k) => first + ring * count + k % count;
            for (int ring = 0; ring < rings; ring++)
            {
                for (int k = 0; k < count; k++)
                {
                    var s = outline[k];
                    var side = new Vector3(s.Normal.X, 0, s.Normal.Y);
                    if (ring == 0)
                    {
                        Add(positions, normals, s.At(inset), 0, side);
                    }
                    else if (bevelSegments == 0)
                    {
                        Add(positions, normals, s.At(inset), height, ring == 1 ? side : Vector3.UnitY);
                    }
                    else
                    {
                        float angle = MathF.PI / 2 * (ring - 1) / bevelSegments;
                        float cos = ring - 1 == bevelSegments ? 0 : MathF.Cos(angle), sin = ring - 1 == bevelSegments ? 1 : MathF.Sin(angle);
                        float y = height - bevel + bevel * sin;
                        Add(positions, normals, s.At(inset + bevel * (1 - cos)), y, Vector3.Normalize(side * cos + Vector3.UnitY * sin));
                    }
                }
            }
            int wallRings = bevelSegments > 0 ? rings : 2;
            for (int ring = 0; ring + 1 < wallRings; ring++)
            {
                for (int k = 0; k < count; k++)
                {
                    int a0 = Index(ring, k), a1 = Index(ring, k + 1), b0 = Index(ring + 1, k), b1 = Index(ring + 1, k + 1);
                    indices.AddRange([a0, b0, a1, a1, b0, b1]);
                }
            }
            var top = new int[count];
            for (int k = 0; k < count; k++)
                top[k] = Index(rings - 1, k);
            topLoops.Add(top);

            int bottomFirst = positions.Count;
            var bottom = new int[count];
            for (int k = 0; k < count; k++)
            {
                Add(positions, normals, outline[k].At(inset), 0, -Vector3.UnitY);
                bottom[k] = bottomFirst + k;
            }
            bottomLoops.Add(bottom);
        }

        var plan = new Vector2[positions.Count];
        for (int i = 0; i < plan.Length; i++)
            plan[i] = new Vector2(positions[i].X, positions[i].Z);
        var faces = new List<int>();
        Triangulator.Triangulate(plan, topLoops, faces);
        // Counter-clockwise in plan faces down, so the top turns each triangle over.
        for (int i = 0; i < faces.Count; i += 3)
            indices.AddRange([faces[i], faces[i + 2], faces[i + 1]]);
        faces.Clear();
        Triangulator.Triangulate(plan, bottomLoops, faces);
        indices.AddRange(faces);

        return new Mesh
        {
            Name = name,
            Positions = [.. positions],
            Normals = [.. normals],
            Uvs = PlanarUvs(positions),
            Indices = [.. indices],
        };
    }

    private static void Add(List<Vector3> positions, List<Vector3> normals, Vector2 plan, float y, Vector3 normal)
    {
        positions.Add(new Vector3(plan.X, y, plan.Y));
        normals.Add(normal);
    }

    /// <summary>Texture coordinates over the plan's bounds: u along +x, v down from the far (+z) edge.</summary>
    private static Vector2[] PlanarUvs(List<Vector3> positions)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in positions)
        {
            min = Vector2.Min(min, new Vector2(p.X, p.Z));
            max = Vector2.Max(max, new Vector2(p.X, p.Z));
        }
        var size = Vector2.Max(max - min, new Vector2(1e-6f));
        var uvs = new Vector2[positions.Count];
        for (int i = 0; i < uvs.Length; i++)
            uvs[i] = new Vector2(Math.Clamp((positions[i].X - min.X) / size.X, 0, 1), Math.Clamp((max.Y - positions[i].Z) / size.Y, 0, 1));
        return uvs;
    }

    /// <summary>The rounded outline of one loop of corners.</summary>
    private static Sample[] Round(Vector2[] corners, SolidStyle style, ref float smallestConvex)
    {
        int n = corners.Length;
        var samples = new List<Sample>(n * (style.CornerSegments + 1));
        for (int i = 0; i < n; i++)
        {
            var prev = corners[(i + n - 1) % n];
            var at = corners[i];
            var next = corners[(i + 1) % n];
            float lengthIn = Vector2.Distance(prev, at), lengthOut = Vector2.Distance(at, next);
            var dirIn = (at - prev) / lengthIn;
            var dirOut = (next - at) / lengthOut;
            float turn = MathF.Atan2(dirIn.X * dirOut.Y - dirIn.Y * dirOut.X, Vector2.Dot(dirIn, dirOut));
            if (MathF.Abs(turn) < 1e-4f)
                continue;
            bool convex = turn > 0;
            float tanHalf = MathF.Tan(MathF.Abs(turn) / 2);
            // Each corner may take at most 45% of an edge, so that a straight piece always remains between arcs.
            float radius = MathF.Min(convex ? style.Radius : style.InnerRadius, 0.45f * MathF.Min(lengthIn, lengthOut) / tanHalf);
            radius = MathF.Max(radius, MinRadius);
            if (convex)
                smallestConvex = MathF.Min(smallestConvex, radius);
            float sign = convex ? 1 : -1;
            var normalIn = new Vector2(dirIn.Y, -dirIn.X);
            var centre = at - dirIn * radius * tanHalf - normalIn * sign * radius;
            int segments = Math.Max(1, (int)MathF.Ceiling(style.CornerSegments * MathF.Abs(turn) / (MathF.PI / 2) - 1e-3f));
            for (int k = 0; k <= segments; k++)
            {
                float angle = turn * k / segments;
                var normal = Rotate(normalIn, angle);
                samples.Add(new Sample(centre, normal, sign * radius));
            }
        }
        return [.. samples];
    }

    private static Vector2 Rotate(Vector2 v, float angle)
    {
        float c = MathF.Cos(angle), s = MathF.Sin(angle);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }
}
