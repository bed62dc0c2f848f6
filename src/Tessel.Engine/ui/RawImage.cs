namespace Tessel.Engine;

/// <summary>Draws a texture, or part of it, over its whole rectangle.</summary>
public sealed class RawImage : Graphic
{
    public Texture? Texture { get; set; }

    /// <summary>The part of the texture shown, from 0 to 1, v down.</summary>
    public Rect UvRect { get; set; } = Rect.Unit;

    public override Vector2 PreferredSize => Texture?.Size ?? base.PreferredSize;

    protected internal override void Paint(UIPainter painter)
    {
        var rect = RectTransform.LocalRect;
        float scale = Texture is null ? 1 : painter.PixelsPerUnit * rect.Width / (Texture.Size.X * UvRect.Width);
        painter.AddRect(rect, UvRect, Color, Texture, scale);
    }
}
