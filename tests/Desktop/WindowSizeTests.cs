using Tessel.Desktop.Platform;

namespace Tessel.Tests.Desktop;

public sealed class WindowSizeTests
{
    [Theory]
    [InlineData(0, 0, 1920, 1080, 1, 450, 800)]     // the default fits
    [InlineData(0, 0, 1366, 768, 1, 389, 691)]      // a short display shrinks it, keeping the shape
    [InlineData(0, 0, 3840, 2160, 2, 900, 1600)]    // a display that counts pixels at twice the scale
    [InlineData(0, 0, 0, 0, 1, 450, 800)]           // no display known
    [InlineData(600, 0, 1920, 1080, 1, 547, 972)]   // a width alone sets the height in the same shape, then fits
    [InlineData(500, 700, 800, 600, 1, 500, 700)]   // both given: taken as they are
    public void TheFirstSizeIsAskedForOrFitsTheDisplay(int width, int height, int usableWidth, int usableHeight, float scale, int expectedWidth, int expectedHeight)
    {
        Assert.Equal((expectedWidth, expectedHeight), WindowSize.Choose(width, height, (usableWidth, usableHeight), scale));
    }
}
