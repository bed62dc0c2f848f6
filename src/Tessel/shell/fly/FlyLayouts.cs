namespace Tessel;

/// <summary>The fly panels take no touches: their icons cluster round the middle of the screen.</summary>
internal static class FlyLayouts
{
    /// <summary>Where the eight icons start, around the middle.</summary>
    private static readonly Vector2[] s_starts =
    [
        new(0, 0), new(-90, 40), new(80, 70), new(-40, -80), new(100, -40), new(-120, -30), new(30, 110), new(40, -130),
    ];

    public static Node Icons<T>(string art, float size) where T : IconsFlyPanel, new()
    {
        var root = Kit.Fill(typeof(T).Name);
        root.AddComponent<T>();
        var sprite = Kit.Sprite(art);
        for (int i = 0; i < s_starts.Length; i++)
        {
            var icon = Kit.Box("Icon" + i, size, size, root).Pin(0.5f, 0.5f, s_starts[i].X, s_starts[i].Y);
            Kit.Picture(icon, sprite);
        }
        return root;
    }
}
