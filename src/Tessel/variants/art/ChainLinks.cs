namespace Tessel;

/// <summary>A row of steel chain links between two points, alternating flat and on edge, laid out once.</summary>
public static class ChainLinks
{
    public const float Step = 0.15f;

    /// <summary>Lays links from <paramref name="from"/> to <paramref name="to"/> (same height) under a parent; returns them.</summary>
    public static List<MeshRenderer> Lay(Node parent, Vector3 from, Vector3 to, Material steel)
    {
        var links = new List<MeshRenderer>();
        var span = to - from;
        float length = span.Length();
        int count = Math.Max(2, (int)MathF.Round(length / Step));
        float yaw = MathF.Atan2(span.X, span.Z) * MathX.Rad2Deg - 90;
        for (int i = 0; i < count; i++)
        {
            var at = from + span * ((i + 0.5f) / count);
            var mesh = i % 2 == 0 ? VariantMeshes.FlatLink : VariantMeshes.EdgeLink;
            links.Add(LookParts.Part(parent, "link", mesh, steel, at, new Vector3(0, yaw, 0)));
        }
        return links;
    }
}
