/*
 * Checks the level pictures, first singly by their proportions and then together on a saved
 * contact sheet. It uses the shipped levels, so reshaping level 4 or 19 can fail it.
 */
using SkiaSharp;
using Tessel.Desktop.Rendering;
using Tessel.Tests.Desktop;
using Tessel.Tools.Levels;

namespace Tessel.Tests.Tools.Levels;

public class BoardPictureTests
{
    [GLFact]
    public void BoardsAreCutToTheirOwnShapeAndLaidOutOnASheet()
    {
        var set = LevelSet.Open();
        using (var pictures = new BoardPicture(Path.Combine(set.Root, "content"), set.Shapes))
        {
            // lv_4 is 6 × 6 inside its ring, lv_19 is 8 × 11: the taller board gives the taller picture.
            using var square = pictures.Draw(set.Config(4)!);
            using var tall = pictures.Draw(set.Config(19)!);
            Assert.True(PictureFile.LooksDrawn(square) && PictureFile.LooksDrawn(tall));
            // Compares height to width rather than pixels, so the scale of the pictures does not
            // matter; the 0.1 keeps rounding from deciding it.
            Assert.True(tall.Height / (float)tall.Width > square.Height / (float)square.Width + 0.1f, $"{square.Width}×{square.Height} against {tall.Width}×{tall.Height}");
            // Cut well inside the half-scale screen of 360 × 640.
            Assert.True(tall.Width < 360 && tall.Height < 640 * 0.75f);
        }

        var folder = Path.Combine(Path.GetTempPath(), "tessel-sheets-" + Guid.NewGuid().ToString("N")[..8]);
        try
        {
            // Save gets a folder that does not exist yet and has to create it. The file is named
            // after the first and last level on the sheet.
            var files = ContactSheets.Save(set, [1, 2, 3], folder);
            Assert.Equal(Path.Combine(folder, "sheet_1-3.png"), Assert.Single(files));
            using var sheet = SKBitmap.Decode(files[0]);
            Assert.True(PictureFile.LooksDrawn(sheet));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
