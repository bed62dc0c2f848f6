namespace Tessel;

/// <summary>
/// What lies round the board: a wide unlit ring below the floor, deep violet with a soft glow from the board's edge,
/// so that the board stands on something rather than in a void. The glow is in the ring's vertex colours, and the
/// ring leaves out what the board's slab covers: a software renderer fills neither a texture nor hidden pixels.
/// </summary>
public static class BoardBackdrop
{
    /// <summary>The camera's clear, the colour of the ring's rim, for anything the ring does not cover.</summary>
    public static readonly Color ClearColor = Color.Rgb(0x1E1650);

    /// <summary>How far below the block plane the backdrop lies.</summary>
    public const float Depth = 0.9f;

    private const int Segments = 64;

    /// <summary>Where each ring lies between the board's edge (0) and the rim (1), and its colour.</summary>
    private static readonly (float At, Color Color)[] s_rings =
    [
        (0, Color.Rgb(0x5E4ECB)),
        (0.12f, Color.Rgb(0x5142B8)),
        (0.35f, Color.Rgb(0x3A2D98)),
        (0.65f, Color.Rgb(0x271D6C)),
        (1, ClearColor),
    ];

    public static Node Create(int width, int height)
    {
        var node = new Node("backdrop") { LocalPosition = new Vector3(width * 0.5f, -Depth, height * 0.5f) };
        var renderer = node.AddComponent<MeshRenderer>();
        // The hole stays inside the slab's rounded outline, so that no gap opens at its corners.
        float inset = BoardFrame.Thickness - BoardFrame.OuterRadius * 0.6f;
        renderer.Mesh = Ring(width * 0.5f + inset, height * 0.5f + inset, MathF.Max(width, height) * 0.5f + 14);
        renderer.Material = new Material { Name = "backdrop", Lit = false, Gloss = 0 };
        return node;
    }

    private static Mesh Ring(float halfWidth, float halfHeight, float radius) =>
        MeshBuilder.Cached(FormattableString.Invariant($"backdrop {halfWidth} {halfHeight} {radius}"), () =>
        {
            int rings = s_rings.Length;
            var positions = new Vector3[rings * Segments];
            var colors = new Color[positions.Length];
            var normals = new Vector3[positions.Length];
            Array.Fill(normals, Vector3.UnitY);
            for (int s = 0; s < Segments; s++)
            {
                float a = s * MathF.Tau / Segments;
                var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
                // The inner edge is the board's rectangle; the rim an ellipse, longer in depth, as the tilted camera sees it.
                float toEdge = MathF.Min(halfWidth / MathF.Max(MathF.Abs(dir.X), 1e-4f), halfHeight / MathF.Max(MathF.Abs(dir.Y), 1e-4f));
                var inner = dir * toEdge;
                var outer = new Vector2(dir.X, dir.Y * 1.3f) * radius;
                for (int r = 0; r < rings; r++)
                {
                    var p = Vector2.Lerp(inner, outer, s_rings[r].At);
                    positions[r * Segments + s] = new Vector3(p.X, 0, p.Y);
                    colors[r * Segments + s] = s_rings[r].Color;
                }
            }
            var indices = new List<int>();
            for (int s = 0; s < Segments; s++)
            {
                int next = (s + 1) % Segments;
                for (int r = 0; r < rings - 1; r++)
                {
                    int a = r * Segments, b = (r + 1) * Segments;
                    // Wound so that the faces look up.
                    indices.AddRange([a + s, a + next, b + next, a + s, b + next, b + s]);
                }
            }
            return new Mesh { Name = "backdrop", Positions = positions, Normals = normals, Colors = colors, Uvs = new Vector2[positions.Length], Indices = [.. indices] };
        });
}
