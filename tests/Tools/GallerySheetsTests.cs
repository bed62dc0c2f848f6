/*
 * Checks how saved panel pictures are gathered into contact sheets. Each test writes plain
 * coloured PNGs into a new temporary folder, lets GallerySheets.Save read that folder, and
 * examines the files it returns. The folder is deleted even when an assertion fails.
 */
using SkiaSharp;
using Tessel.Desktop.Rendering;
using Tessel.Tools.Gallery;

namespace Tessel.Tests.Tools;

public sealed class GallerySheetsTests
{
    private static void Picture(string folder, string name, int width, int height, SKColor colour)
    {
        using var bitmap = new SKBitmap(width, height);
        // The canvas is closed before the bitmap is saved, so the drawing is complete.
        using (var canvas = new SKCanvas(bitmap))
            canvas.Clear(colour);
        PictureFile.SavePng(bitmap, Path.Combine(folder, name + ".png"));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(8, 1)]
    [InlineData(9, 2)]
    public void EightPicturesGoToASheet(int pictures, int sheets)
    {
        var folder = Directory.CreateTempSubdirectory("sheets").FullName;
        try
        {
            for (int i = 0; i < pictures; i++)
                Picture(folder, "UI_Panel" + i.ToString("00", System.Globalization.CultureInfo.InvariantCulture), 72, 128, SKColors.OrangeRed);
            var written = GallerySheets.Save(folder);
            Assert.Equal(sheets, written.Count);
            foreach (var path in written)
                Assert.True(File.Exists(path));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void ATallPictureIsScaledWholeIntoItsCell()
    {
        var folder = Directory.CreateTempSubdirectory("sheets").FullName;
        try
        {
            Picture(folder, "UI_Short", 720, 1280, SKColors.SteelBlue);
            Picture(folder, "UI_Tall", 720, 1600, SKColors.SeaGreen);
            var sheet = GallerySheets.Save(folder).Single();
            using var bitmap = SKBitmap.Decode(sheet);
            // The cells are as tall as the tallest picture at the cell's width, so the green one's foot is on the sheet.
            Assert.True(bitmap.Height >= 2 * 800);
            int greenRows = 0;
            // The middle of the second cell: a margin of 12, a cell of 360, a gap of 12 and half a
            // cell. UI_Tall comes second by name.
            int x = 12 + 360 + 12 + 180;
            for (int y = 0; y < bitmap.Height; y++)
                if (bitmap.GetPixel(x, y) == SKColors.SeaGreen)
                    greenRows++;
            // At 360 wide the picture of 720 × 1600 is 800 tall. A cell sized for the short one
            // would show at most 640 green rows; the ten spare rows allow for blended edges.
            Assert.InRange(greenRows, 790, 800);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
