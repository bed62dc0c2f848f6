/*
 * Checks the arithmetic that fits a screen 720 units wide into windows of different shapes.
 * Letterbox.Fit takes the framebuffer size in pixels and the window size in its own units, and
 * gives a screen height, a viewport and conversions between window and screen points. One table of
 * windows feeds the three theories, while the facts cover density, rectangles and Exact. Viewport
 * and screen count y upwards, window points downwards.
 */
using Tessel.Desktop;

namespace Tessel.Tests.Desktop;

public sealed class LetterboxTests
{
    // Framebuffer pixels, window units, then the screen height and viewport expected.
    public static TheoryData<int, int, float, float, float, int, int, int, int> Windows => new()
    {
        { 450, 800, 450, 800, 1280, 0, 0, 450, 800 },         // the default portrait, filled
        { 900, 1600, 450, 800, 1280, 0, 0, 900, 1600 },       // the same at twice the density
        { 720, 1440, 720, 1440, 1440, 0, 0, 720, 1440 },      // a taller shape in range
        { 1000, 800, 1000, 800, 1280, 275, 0, 450, 800 },     // landscape: bars left and right
        { 400, 1200, 400, 1200, 1600, 0, 155, 400, 889 },       // taller than the range: bars above and below
        { 1200, 1200, 800, 800, 1280, 262, 0, 675, 1200 },    // square at 1.5 density
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void TheScreenFitsTheWindowCentredWithBars(int pw, int ph, float lw, float lh, float height, int x, int y, int w, int h)
    {
        var box = Letterbox.Fit(pw, ph, lw, lh);
        Assert.Equal(height, box.ScreenHeight, 3);
        // At 1000×800 the scale is 800 / 1280 = 0.625, so the width is 720 × 0.625 = 450 and the
        // left bar (1000 − 450) / 2 = 275. At 400×1200 the scale is 400 / 720, and 1600 units give
        // 888.9 pixels, rounded to 889.
        Assert.Equal(new PixelRect(x, y, w, h), box.Viewport);
        Assert.Equal(w / 720f, box.PixelScale, 5);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void WindowPointsAndScreenPointsRoundTrip(int pw, int ph, float lw, float lh, float height, int x, int y, int w, int h)
    {
        _ = (height, x, y, w, h);
        var box = Letterbox.Fit(pw, ph, lw, lh);
        // Points outside the screen must survive the trip too, so neither conversion may clamp.
        foreach (var screen in new Vector2[] { new(0, 0), new(720, box.ScreenHeight), new(360, 640), new(13.25f, 1001.5f), new(-40, 2000) })
            AssertClose(screen, box.WindowToScreen(box.ScreenToWindow(screen)));
        foreach (var window in new Vector2[] { new(0, 0), new(lw, lh), new(lw / 3, lh * 0.7f) })
            AssertClose(window, box.ScreenToWindow(box.WindowToScreen(window)));
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void TheViewportsCornersAreTheScreensCorners(int pw, int ph, float lw, float lh, float height, int x, int y, int w, int h)
    {
        var box = Letterbox.Fit(pw, ph, lw, lh);
        var toWindow = new Vector2(lw / pw, lh / ph);
        // The viewport's top left in window units (y down) is the screen's top left (y up), and so on.
        var topLeft = new Vector2(x, ph - y - h) * toWindow;
        // At 400×1200 the top left lies at pixel row 1200 − 155 − 889 = 156, one more than the bar
        // below, so the conversions must follow the rounded viewport.
        var bottomRight = new Vector2(x + w, ph - y) * toWindow;
        AssertClose(new Vector2(0, height), box.WindowToScreen(topLeft));
        AssertClose(new Vector2(720, 0), box.WindowToScreen(bottomRight));
    }

    [Fact]
    public void DensityDoesNotMoveAWindowPoint()
    {
        var plain = Letterbox.Fit(450, 800, 450, 800);
        var dense = Letterbox.Fit(900, 1600, 450, 800);
        var point = new Vector2(123.5f, 456.25f);
        AssertClose(plain.WindowToScreen(point), dense.WindowToScreen(point));
        Assert.Equal(2 * plain.PixelScale, dense.PixelScale, 5);
    }

    [Fact]
    public void ScreenRectanglesBecomeWholePixelsInsideTheViewport()
    {
        var box = Letterbox.Fit(1000, 800, 1000, 800);
        Assert.Equal(box.Viewport, box.ScreenToPixels(new Rect(0, 0, 720, 1280)));
        var half = box.ScreenToPixels(new Rect(0, 0, 360, 640));
        // 360 × 0.625 = 225 and 640 × 0.625 = 400, shifted right by the 275 pixel bar.
        Assert.Equal(new PixelRect(275, 0, 225, 400), half);
    }

    [Fact]
    public void AnExactBoxHoldsTheScreenAtItsScale()
    {
        var box = Letterbox.Exact(1500, 2);
        // 720 × 2 by 1500 × 2 pixels, with no bars.
        Assert.Equal((1440, 3000), (box.PixelWidth, box.PixelHeight));
        Assert.Equal(new PixelRect(0, 0, 1440, 3000), box.Viewport);
        Assert.Equal(1500, box.ScreenHeight);
    }

    private static void AssertClose(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }
}
