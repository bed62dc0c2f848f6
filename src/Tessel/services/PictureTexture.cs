using SkiaSharp;

namespace Tessel;

/// <summary>A downloaded picture of fixed pixels, such as a player's avatar.</summary>
public sealed class PictureTexture(SKBitmap bitmap) : Texture
{
    private readonly SKImage _image = SKImage.FromBitmap(bitmap);

    public override Vector2 Size { get; } = new(bitmap.Width, bitmap.Height);

    public override bool IsScalable => false;

    public override void Paint(SKCanvas canvas) =>
        canvas.DrawImage(_image, new SKRect(0, 0, Size.X, Size.Y), new SKSamplingOptions(SKFilterMode.Linear), null);
}
