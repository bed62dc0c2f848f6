namespace Tessel.Desktop;

/// <summary>A rectangle of whole pixels whose <see cref="Y"/> counts from the bottom, as OpenGL's viewports do.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public int XMax => X + Width;
    public int YMax => Y + Height;
}

/// <summary>
/// How the game's screen sits in a window: 720 units wide, as high as the window's shape allows within 1280 to 1600,
/// scaled to fit and centred, with bars where the shapes differ. Window points are logical (the window system's
/// units, y down from the top left); pixels are the framebuffer's, which a high-density display has more of.
/// </summary>
public readonly record struct Letterbox
{
    public const float ScreenWidth = 720;

    private Letterbox(int pixelWidth, int pixelHeight, Vector2 logicalSize, float screenHeight, PixelRect viewport)
    {
        PixelWidth = pixelWidth;
        PixelHeight = pixelHeight;
        LogicalSize = logicalSize;
        ScreenHeight = screenHeight;
        Viewport = viewport;
    }

    /// <summary>The framebuffer's size in pixels.</summary>
    public int PixelWidth { get; }

    public int PixelHeight { get; }

    /// <summary>The window's size in logical units, in which pointer events come.</summary>
    public Vector2 LogicalSize { get; }

    /// <summary>The game screen's height in units, for <see cref="Screen.SetHeight"/>.</summary>
    public float ScreenHeight { get; }

    public Vector2 ScreenSize => new(ScreenWidth, ScreenHeight);

    /// <summary>Where the game screen lies in the framebuffer.</summary>
    public PixelRect Viewport { get; }

    /// <summary>Framebuffer pixels to one unit across; the same up and down but for rounding to whole pixels.</summary>
    public float PixelScale => Viewport.Width / ScreenWidth;

    private float PixelScaleY => Viewport.Height / ScreenHeight;

    private Vector2 PixelsPerLogical => new(PixelWidth / LogicalSize.X, PixelHeight / LogicalSize.Y);

    /// <summary>Fits the screen into a window of the given framebuffer and logical sizes.</summary>
    public static Letterbox Fit(int pixelWidth, int pixelHeight, float logicalWidth, float logicalHeight)
    {
        pixelWidth = Math.Max(1, pixelWidth);
        pixelHeight = Math.Max(1, pixelHeight);
        var logical = new Vector2(logicalWidth > 0 ? logicalWidth : pixelWidth, logicalHeight > 0 ? logicalHeight : pixelHeight);
        float height = Math.Clamp(ScreenWidth * pixelHeight / pixelWidth, Screen.MinHeight, Screen.MaxHeight);
        float scale = MathF.Min(pixelWidth / ScreenWidth, pixelHeight / height);
        // A window whose shape is in range is filled exactly; otherwise the bars take the rounding.
        int width = Math.Clamp((int)MathF.Round(ScreenWidth * scale), 1, pixelWidth);
        int tall = Math.Clamp((int)MathF.Round(height * scale), 1, pixelHeight);
        var viewport = new PixelRect((pixelWidth - width) / 2, (pixelHeight - tall) / 2, width, tall);
        return new Letterbox(pixelWidth, pixelHeight, logical, height, viewport);
    }

    /// <summary>A framebuffer that holds exactly a screen of the given height, <paramref name="scale"/> pixels to the unit.</summary>
    public static Letterbox Exact(float screenHeight, float scale)
    {
        int width = Math.Max(1, (int)MathF.Round(ScreenWidth * scale));
        int height = Math.Max(1, (int)MathF.Round(screenHeight * scale));
        return new Letterbox(width, height, new Vector2(width, height), screenHeight, new PixelRect(0, 0, width, height));
    }

    /// <summary>A window point (logical, y down) in screen units (y up); points on the bars lie outside the screen.</summary>
    public Vector2 WindowToScreen(Vector2 window)
    {
        var pixel = window * PixelsPerLogical;
        float fromBottom = PixelHeight - pixel.Y;
        return new Vector2((pixel.X - Viewport.X) / PixelScale, (fromBottom - Viewport.Y) / PixelScaleY);
    }

    /// <summary>A screen point (units, y up) as a window point (logical, y down).</summary>
    public Vector2 ScreenToWindow(Vector2 screen)
    {
        var pixel = ScreenToPixel(screen);
        return new Vector2(pixel.X, PixelHeight - pixel.Y) / PixelsPerLogical;
    }

    /// <summary>A screen point (units, y up) in framebuffer pixels (y up from the bottom).</summary>
    public Vector2 ScreenToPixel(Vector2 screen) =>
        new(Viewport.X + screen.X * PixelScale, Viewport.Y + screen.Y * PixelScaleY);

    /// <summary>A rectangle of screen units as whole framebuffer pixels, each edge rounded to the nearest.</summary>
    public PixelRect ScreenToPixels(Rect screen)
    {
        var min = ScreenToPixel(screen.Min);
        var max = ScreenToPixel(screen.Max);
        int x0 = (int)MathF.Round(min.X), y0 = (int)MathF.Round(min.Y);
        int x1 = (int)MathF.Round(max.X), y1 = (int)MathF.Round(max.Y);
        return new PixelRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}
