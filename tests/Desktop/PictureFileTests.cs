using SkiaSharp;
using Tessel.Desktop.Rendering;

namespace Tessel.Tests.Desktop;

public sealed class PictureFileTests
{
    [Theory]
    [InlineData(0, false)]   // one colour
    [InlineData(2, false)]   // a dot on a plain ground: nearly all one colour
    [InlineData(40, true)]   // shapes of three colours
    public void APictureLooksDrawnWithSeveralColoursNoneCoveringAll(int shapeSize, bool drawn)
    {
        using var bitmap = new SKBitmap(100, 100);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Black);
            using var paint = new SKPaint { Color = SKColors.Red };
            canvas.DrawRect(0, 0, shapeSize, shapeSize, paint);
            paint.Color = SKColors.Lime;
            canvas.DrawRect(50, 50, shapeSize, shapeSize, paint);
        }
        Assert.Equal(drawn, PictureFile.LooksDrawn(bitmap));
    }
}
