namespace Tessel;

/// <summary>Small builders the variant looks share: nodes, mesh parts and numbers lying on a top.</summary>
public static class LookParts
{
    private static readonly string[] s_numbers = MakeNumbers();

    /// <summary>An empty child node.</summary>
    public static Node Child(Node parent, string name, Vector3 position = default, Vector3 euler = default, Vector3? scale = null)
    {
        var node = new Node(name) { LocalPosition = position, LocalEulerAngles = euler, LocalScale = scale ?? Vector3.One };
        parent.Add(node);
        return node;
    }

    /// <summary>A child node drawing a mesh with a material.</summary>
    public static MeshRenderer Part(Node parent, string name, Mesh mesh, Material? material, Vector3 position = default, Vector3 euler = default, Vector3? scale = null)
    {
        var renderer = Child(parent, name, position, euler, scale).AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return renderer;
    }

    /// <summary>A bold number lying flat, read from above with its top towards the board's far side.</summary>
    public static TextMesh Number(Node parent, string name, Vector3 position, float size, Color color, Color outline)
    {
        var node = Child(parent, name, position, new Vector3(90, 0, 0));
        var text = node.AddComponent<TextMesh>();
        text.FontSize = size;
        text.Color = color;
        text.OutlineColor = outline;
        text.OutlineWidth = size * 0.11f;
        text.PixelsPerUnit = 140;
        return text;
    }

    /// <summary>The text of a count, shared, so that showing a number allocates nothing.</summary>
    public static string Text(int value) => value is >= -99 and <= 999 ? s_numbers[value + 99] : value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The text of added seconds, "+N".</summary>
    public static string Plus(int value) => value is >= 0 and <= 999 ? s_numbers[1099 + value] : "+" + Text(value);

    private static string[] MakeNumbers()
    {
        var all = new string[1099 + 1000];
        for (int v = -99; v <= 999; v++)
            all[v + 99] = v.ToString(System.Globalization.CultureInfo.InvariantCulture);
        for (int v = 0; v <= 999; v++)
            all[1099 + v] = "+" + all[v + 99];
        return all;
    }
}
