namespace Tessel.Desktop.Preview;

/// <summary>Meshes for the renderer's check scene. Front faces wind clockwise as seen, with outward normals.</summary>
public static class PreviewMeshes
{
    /// <summary>A box of the given size whose edges are rounded with the radius, with smooth normals throughout.</summary>
    /// <param name="steps">Segments along each quarter of a rounded edge.</param>
    public static Mesh RoundedBox(Vector3 size, float radius, int steps = 6)
    {
        var half = size / 2;
        radius = Math.Clamp(radius, 0, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        var inner = half - new Vector3(radius);
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var indices = new List<int>();
        // Each face's outward normal and two tangents whose cross product is that normal.
        (Vector3 N, Vector3 U, Vector3 V)[] faces =
        [
            (Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ), (-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
            (Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX), (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
            (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY), (-Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX),
        ];
        foreach (var (n, u, v) in faces)
        {
            var us = Coordinates(Vector3.Dot(half, u), radius, steps);
            var vs = Coordinates(Vector3.Dot(half, v), radius, steps);
            int first = positions.Count;
            for (int i = 0; i < us.Length; i++)
            {
                for (int j = 0; j < vs.Length; j++)
                {
                    // A point on the sharp box, pulled onto the rounded one around the inner box.
                    var onBox = n * Vector3.Dot(half, Vector3.Abs(n)) + u * us[i] + v * vs[j];
                    var core = Vector3.Clamp(onBox, -inner, inner);
                    var offset = onBox - core;
                    var normal = offset.LengthSquared() > 1e-12f ? Vector3.Normalize(offset) : n;
                    positions.Add(core + normal * radius);
                    normals.Add(normal);
                    uvs.Add(new Vector2((us[i] / Vector3.Dot(half, u) + 1) / 2, 1 - (vs[j] / Vector3.Dot(half, v) + 1) / 2));
                }
            }
            int stride = vs.Length;
            for (int i = 0; i + 1 < us.Length; i++)
            {
                for (int j = 0; j + 1 < vs.Length; j++)
                {
                    int a = first + i * stride + j, au = a + stride, auv = au + 1, av = a + 1;
                    indices.AddRange([a, au, auv, a, auv, av]);
                }
            }
        }
        return new Mesh { Name = "rounded box", Positions = [.. positions], Normals = [.. normals], Uvs = [.. uvs], Indices = [.. indices] };
    }

    /// <summary>A square of the given size through the origin, facing <paramref name="normal"/>, its texture upright along <paramref name="up"/>.</summary>
    public static Mesh Quad(float size, Vector3 normal, Vector3 up)
    {
        var n = Vector3.Normalize(normal);
        var upward = Vector3.Normalize(up - n * Vector3.Dot(up, n));
        // upward × right = n, so lower left, upper left, upper right wind clockwise when seen from the front.
        var right = Vector3.Cross(n, upward);
        float h = size / 2;
        return new Mesh
        {
            Name = "quad",
            Positions = [(-right - upward) * h, (-right + upward) * h, (right + upward) * h, (right - upward) * h],
            Normals = [n, n, n, n],
            Uvs = [new(0, 1), new(0, 0), new(1, 0), new(1, 1)],
            Indices = [0, 1, 2, 0, 2, 3],
        };
    }

    // Along one side: the rounded band in equal angles, then one flat span, then the band on the other side.
    private static float[] Coordinates(float half, float radius, int steps)
    {
        float flat = half - radius;
        if (radius <= 0)
            return [-half, half];
        var list = new List<float>();
        for (int i = steps; i >= 0; i--)
            list.Add(-(flat + radius * MathF.Tan(MathF.PI / 4 * i / steps)));
        for (int i = 0; i <= steps; i++)
            list.Add(flat + radius * MathF.Tan(MathF.PI / 4 * i / steps));
        return [.. list];
    }
}
