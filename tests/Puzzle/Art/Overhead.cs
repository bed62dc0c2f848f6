namespace Tessel.Tests.Puzzle.Art;

/// <summary>What a player looking straight down sees drawn over a point of the board's plan.</summary>
public static class Overhead
{
    /// <summary>The names of the shown parts that cover world point (x, z) from above; blended ones only when asked.</summary>
    public static List<string> Over(IEnumerable<MeshRenderer> renderers, float x, float z, bool blended = false)
    {
        var found = new List<string>();
        var q = new Vector2(x, z);
        foreach (var r in renderers)
        {
            if (!r.Enabled || !r.Node.ActiveInHierarchy || r.Mesh is not { } mesh || !blended && r.Material is { Blend: not BlendMode.Opaque })
                continue;
            var m = r.Node.WorldMatrix;
            for (int i = 0; i + 2 < mesh.DrawnIndexCount; i += 3)
            {
                var a = Vector3.Transform(mesh.Positions[mesh.Indices[i]], m);
                var b = Vector3.Transform(mesh.Positions[mesh.Indices[i + 1]], m);
                var c = Vector3.Transform(mesh.Positions[mesh.Indices[i + 2]], m);
                if (Inside(new(a.X, a.Z), new(b.X, b.Z), new(c.X, c.Z), q))
                {
                    found.Add(r.Node.Name);
                    break;
                }
            }
        }
        return found;
    }

    private static float Cross(Vector2 o, Vector2 u, Vector2 v) => (u.X - o.X) * (v.Y - o.Y) - (u.Y - o.Y) * (v.X - o.X);

    private static bool Inside(Vector2 a, Vector2 b, Vector2 c, Vector2 q)
    {
        if (MathF.Abs(Cross(a, b, c)) < 1e-6f)
            return false;
        float d1 = Cross(a, b, q), d2 = Cross(b, c, q), d3 = Cross(c, a, q);
        return d1 >= 0 && d2 >= 0 && d3 >= 0 || d1 <= 0 && d2 <= 0 && d3 <= 0;
    }
}
