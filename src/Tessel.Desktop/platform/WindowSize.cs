namespace Tessel.Desktop.Platform;

/// <summary>Chooses the window's first size: the one asked for, or a portrait 450 × 800 that fits the display.</summary>
public static class WindowSize
{
    public const int DefaultWidth = 450;
    public const int DefaultHeight = 800;

    /// <param name="width">Asked for; zero for the default.</param>
    /// <param name="height">Asked for; zero to follow the width in the default shape.</param>
    /// <param name="usable">The display's usable area in window units; empty when unknown.</param>
    /// <param name="contentScale">Window units to one logical unit on displays whose windows count pixels.</param>
    public static (int Width, int Height) Choose(int width, int height, (int Width, int Height) usable, float contentScale)
    {
        if (width > 0 && height > 0)
            return (width, height);
        float scale = contentScale > 0 ? contentScale : 1;
        float w = width > 0 ? width : DefaultWidth * scale;
        float h = height > 0 ? height : width > 0 ? width * DefaultHeight / (float)DefaultWidth : DefaultHeight * scale;
        if (width <= 0 && height > 0)
            w = height * DefaultWidth / (float)DefaultHeight;
        if (usable.Width > 0 && usable.Height > 0)
        {
            // Room is left for the title bar and the panels.
            float fit = MathF.Min(1, MathF.Min(usable.Width * 0.95f / w, usable.Height * 0.9f / h));
            w *= fit;
            h *= fit;
        }
        return (Math.Max(1, (int)MathF.Round(w)), Math.Max(1, (int)MathF.Round(h)));
    }
}
