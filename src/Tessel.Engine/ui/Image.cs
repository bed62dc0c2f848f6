namespace Tessel.Engine;

public enum ImageType { Simple, Sliced, Filled }

public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>Draws a sprite: stretched, nine-sliced or partly filled. Without a sprite it is a plain rectangle of its colour.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }
    public ImageType Type { get; set; }

    /// <summary>Keeps the sprite's shape, centred in the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>How much of the picture shows, from 0 to 1, for <see cref="ImageType.Filled"/>.</summary>
    public float FillAmount { get; set; } = 1;

    public FillMethod FillMethod { get; set; }

    /// <summary>Horizontal: 0 fills from the left, 1 from the right. Vertical: 0 from the bottom, 1 from the top.
    /// Radial: the start, 0 at the top, 1 right, 2 bottom, 3 left.</summary>
    public int FillOrigin { get; set; }

    public bool FillClockwise { get; set; } = true;

    /// <summary>Scales a nine-slice border, so that one sprite serves large and small buttons.</summary>
    public float SliceScale { get; set; } = 1;

    public override Vector2 PreferredSize => Sprite?.Size ?? base.PreferredSize;

    /// <summary>Sets the rectangle's size to the sprite's.</summary>
    public void SetNativeSize()
    {
        if (Sprite is not null)
            RectTransform.SetSize(Sprite.Size.X, Sprite.Size.Y);
    }

    protected internal override void Paint(UIPainter painter)
    {
        var rect = RectTransform.LocalRect;
        if (Sprite is not { } sprite)
        {
            painter.AddRect(rect, default, Color, null, 1);
            return;
        }
        switch (Type)
        {
            case ImageType.Sliced when sprite.HasBorder:
                PaintSliced(painter, sprite, rect);
                break;
            case ImageType.Filled:
                PaintFilled(painter, sprite, Fit(sprite, rect));
                break;
            default:
                rect = Fit(sprite, rect);
                painter.AddRect(rect, sprite.Uv, Color, sprite.Texture, painter.PixelsPerUnit * rect.Width / sprite.Size.X);
                break;
        }
    }

    private Rect Fit(Sprite sprite, Rect rect)
    {
        if (!PreserveAspect || sprite.Size.X <= 0 || sprite.Size.Y <= 0)
            return rect;
        float scale = MathF.Min(rect.Width / sprite.Size.X, rect.Height / sprite.Size.Y);
        return Rect.Around(rect.Center, sprite.Size * scale);
    }

    private void PaintSliced(UIPainter painter, Sprite sprite, Rect rect)
    {
        var b = sprite.Border * SliceScale;
        // Borders shrink together when the rectangle is smaller than both of them.
        float fitX = MathF.Min(1, rect.Width / MathF.Max(1e-3f, b.X + b.Z));
        float fitY = MathF.Min(1, rect.Height / MathF.Max(1e-3f, b.Y + b.W));
        b *= new Vector4(fitX, fitY, fitX, fitY);
        Span<float> xs = [rect.X, rect.X + b.X, rect.XMax - b.Z, rect.XMax];
        Span<float> ys = [rect.Y, rect.Y + b.Y, rect.YMax - b.W, rect.YMax];
        var uv = sprite.Uv;
        var size = sprite.Size;
        Span<float> us = [uv.X, uv.X + sprite.Border.X / size.X * uv.Width, uv.XMax - sprite.Border.Z / size.X * uv.Width, uv.XMax];
        // v runs down the texture, y up the screen.
        Span<float> vs = [uv.YMax, uv.YMax - sprite.Border.Y / size.Y * uv.Height, uv.Y + sprite.Border.W / size.Y * uv.Height, uv.Y];
        float textureScale = painter.PixelsPerUnit * SliceScale * MathF.Min(fitX, fitY);
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                var cell = Rect.FromCorners(new(xs[column], ys[row]), new(xs[column + 1], ys[row + 1]));
                var cellUv = Rect.FromCorners(new(us[column], vs[row + 1]), new(us[column + 1], vs[row]));
                painter.AddRect(cell, cellUv, Color, sprite.Texture, textureScale);
            }
        }
    }

    private void PaintFilled(UIPainter painter, Sprite sprite, Rect rect)
    {
        float amount = Math.Clamp(FillAmount, 0, 1);
        if (amount <= 0)
            return;
        var uv = sprite.Uv;
        float textureScale = painter.PixelsPerUnit * rect.Width / sprite.Size.X;
        if (FillMethod == FillMethod.Horizontal)
        {
            float w = rect.Width * amount, uw = uv.Width * amount;
            var part = FillOrigin == 0 ? new Rect(rect.X, rect.Y, w, rect.Height) : new Rect(rect.XMax - w, rect.Y, w, rect.Height);
            var partUv = FillOrigin == 0 ? new Rect(uv.X, uv.Y, uw, uv.Height) : new Rect(uv.XMax - uw, uv.Y, uw, uv.Height);
            painter.AddRect(part, partUv, Color, sprite.Texture, textureScale);
            return;
        }
        if (FillMethod == FillMethod.Vertical)
        {
            float h = rect.Height * amount, vh = uv.Height * amount;
            var part = FillOrigin == 0 ? new Rect(rect.X, rect.Y, rect.Width, h) : new Rect(rect.X, rect.YMax - h, rect.Width, h);
            var partUv = FillOrigin == 0 ? new Rect(uv.X, uv.YMax - vh, uv.Width, vh) : new Rect(uv.X, uv.Y, uv.Width, vh);
            painter.AddRect(part, partUv, Color, sprite.Texture, textureScale);
            return;
        }
        PaintRadial(painter, sprite, rect, amount, textureScale);
    }

    /// <summary>A pie of the picture: eight triangles, one per half quadrant, the last cut at the fill's angle.</summary>
    private void PaintRadial(UIPainter painter, Sprite sprite, Rect rect, float amount, float textureScale)
    {
        var uv = sprite.Uv;
        float start = FillOrigin * 90f;
        float sweep = 360f * amount;
        Span<Vector2> quad = stackalloc Vector2[4];
        Span<Vector2> quadUv = stackalloc Vector2[4];
        for (int i = 0; i < 8; i++)
        {
            float a0 = i * 45f;
            if (a0 >= sweep)
                break;
            float a1 = MathF.Min(sweep, a0 + 45f);
            var p0 = OnEdge(rect, start, a0);
            var p1 = OnEdge(rect, start, a1);
            quad[0] = rect.Center;
            quad[1] = p0;
            quad[2] = p1;
            quad[3] = p1;
            for (int k = 0; k < 4; k++)
            {
                var t = (quad[k] - rect.Min) / rect.Size;
                quadUv[k] = new Vector2(uv.X + t.X * uv.Width, uv.YMax - t.Y * uv.Height);
            }
            painter.AddQuad(quad, quadUv, Color, sprite.Texture, textureScale);
        }
    }

    /// <summary>Where a ray from the centre, at an angle from the fill's start, meets the rectangle's edge.</summary>
    private Vector2 OnEdge(Rect rect, float start, float angle)
    {
        float degrees = start + (FillClockwise ? angle : -angle);
        float radians = degrees * MathX.Deg2Rad;
        var direction = new Vector2(MathF.Sin(radians), MathF.Cos(radians));
        var half = rect.Size / 2;
        float t = MathF.Min(MathF.Abs(direction.X) > 1e-5f ? 1 / MathF.Abs(direction.X) : float.MaxValue,
            MathF.Abs(direction.Y) > 1e-5f ? 1 / MathF.Abs(direction.Y) : float.MaxValue);
        return rect.Center + direction * t * half;
    }
}
