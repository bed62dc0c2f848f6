using SkiaSharp;

namespace Tessel.Engine;

/// <summary>
/// A picture that can produce its pixels on demand. Nothing is rasterised until a renderer asks, so a windowless
/// game pays nothing for its art, and one texture can serve every game in the process.
/// </summary>
public abstract class Texture
{
    /// <summary>The natural size, in UI units.</summary>
    public abstract Vector2 Size { get; }

    /// <summary>Rises whenever the pixels change, so that a renderer knows to fetch them again.</summary>
    public virtual int Version => 0;

    /// <summary>False for a texture of fixed pixels, which is always rasterised at scale 1.</summary>
    public virtual bool IsScalable => true;

    /// <summary>Paints a new premultiplied RGBA bitmap, top row first, of <paramref name="scale"/> pixels to the unit.</summary>
    public SKBitmap Rasterize(float scale)
    {
        int width = Math.Max(1, (int)MathF.Round(Size.X * scale));
        int height = Math.Max(1, (int)MathF.Round(Size.Y * scale));
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(width / Size.X, height / Size.Y);
        Paint(canvas);
        return bitmap;
    }

    /// <summary>Paints the picture from (0, 0) at the top left to <see cref="Size"/>.</summary>
    public abstract void Paint(SKCanvas canvas);
}
