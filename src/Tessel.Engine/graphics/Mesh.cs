namespace Tessel.Engine;

/// <summary>Triangles with normals, texture coordinates and optional vertex colours. Change <see cref="Version"/> after editing.</summary>
public sealed class Mesh
{
    public Vector3[] Positions { get; set; } = [];
    public Vector3[] Normals { get; set; } = [];
    public Vector2[] Uvs { get; set; } = [];

    /// <summary>Per-vertex colours multiplied into the material's; empty for white.</summary>
    public Color[] Colors { get; set; } = [];

    public int[] Indices { get; set; } = [];

    /// <summary>How many of the indices to draw; all when negative.</summary>
    public int IndexCount { get; set; } = -1;

    public int Version { get; private set; }

    public string Name { get; set; } = "mesh";

    public void MarkChanged() => Version++;

    public int DrawnIndexCount => IndexCount < 0 ? Indices.Length : Math.Min(IndexCount, Indices.Length);

    /// <summary>The smallest box that holds every vertex.</summary>
    public (Vector3 Min, Vector3 Max) Bounds()
    {
        if (Positions.Length == 0)
            return default;
        Vector3 min = Positions[0], max = Positions[0];
        foreach (var p in Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return (min, max);
    }

    /// <summary>A copy that can be edited without touching this one.</summary>
    public Mesh Clone() => new()
    {
        Positions = (Vector3[])Positions.Clone(),
        Normals = (Vector3[])Normals.Clone(),
        Uvs = (Vector2[])Uvs.Clone(),
        Colors = (Color[])Colors.Clone(),
        Indices = (int[])Indices.Clone(),
        Name = Name,
    };
}
