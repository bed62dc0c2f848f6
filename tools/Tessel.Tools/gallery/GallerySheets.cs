/*
 * Shrinks a folder's PNG pictures to one width and draws them with their names onto numbered
 * sheets. Save gathers and sorts the names, measures the pictures to settle one cell height for
 * the whole run, then decodes and draws them sheet by sheet. That height must be known before the
 * first sheet is made, since it sets both the bitmap's size and the place of each row.
 */
using SkiaSharp;
using Tessel.Desktop.Rendering;

namespace Tessel.Tools.Gallery;

/// <summary>The gallery's pictures laid out as contact sheets, 4 × 2 to a sheet, scaled down, each name under its picture.</summary>
public static class GallerySheets
{
    public const int Columns = 4, Rows = 2;
    private const int Width = 360, Label = 36, Margin = 12;

    /// <summary>Writes sheets/sheet_NN.png in the folder from its pictures in name order; returns the sheets' paths.</summary>
    public static List<string> Save(string folder)
    {
        var names = new List<string>();
        // GetFiles looks at the top folder only, so sheets saved in the subfolder by an earlier
        // run are not taken as pictures.
        foreach (var file in Directory.GetFiles(folder, "*.png"))
            names.Add(Path.GetFileNameWithoutExtension(file));
        names.Sort(StringComparer.Ordinal);
        var output = Path.Combine(folder, "sheets");
        Directory.CreateDirectory(output);
        var sheets = new List<string>();
        if (names.Count == 0)
            return sheets;
        // Every cell is as tall as the tallest picture scaled to the cell's width, so that no picture is cut.
        int height = Width;
        foreach (var name in names)
        {
            // Opens the picture for its size without decoding its pixels: 720 × 1560 gives 1560 *
            // (360 / 720) = 780.
            using var codec = SKCodec.Create(Path.Combine(folder, name + ".png"));
            if (codec is not null)
                height = Math.Max(height, (int)MathF.Ceiling(codec.Info.Height * (Width / (float)codec.Info.Width)));
        }
        using var font = new SKFont(Fonts.Bold, 18);
        using var ink = new SKPaint { Color = new SKColor(0x30, 0x30, 0x40), IsAntialias = true };
        using var frame = new SKPaint { Color = new SKColor(0xC8, 0xC2, 0xB4), Style = SKPaintStyle.Stroke, StrokeWidth = 1 };
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        int perSheet = Columns * Rows;
        for (int start = 0; start < names.Count; start += perSheet)
        {
            int count = Math.Min(perSheet, names.Count - start);
            using var sheet = new SKBitmap(Columns * (Width + Margin) + Margin, Rows * (height + Label + Margin) + Margin);
            using var canvas = new SKCanvas(sheet);
            canvas.Clear(new SKColor(0xF4, 0xF1, 0xEA));
            for (int i = 0; i < count; i++)
            {
                var name = names[start + i];
                // For i = 5 the cell is column 1, row 1, so x = 12 + 372 = 384.
                float x = Margin + i % Columns * (Width + Margin), y = Margin + i / Columns * (height + Label + Margin);
                using var picture = SKBitmap.Decode(Path.Combine(folder, name + ".png"));
                // A file that does not decode keeps its cell, with only the name drawn.
                if (picture is not null)
                {
                    float h = picture.Height * (Width / (float)picture.Width);
                    var target = SKRect.Create(x, y, Width, h);
                    using var image = SKImage.FromBitmap(picture);
                    canvas.DrawImage(image, target, sampling);
                    canvas.DrawRect(target, frame);
                }
                // Measured from the cell's height, not the picture's, so names in a row line up.
                canvas.DrawText(name, x + (Width - font.MeasureText(name)) / 2, y + height + 26, SKTextAlign.Left, font, ink);
            }
            var path = Path.Combine(output, $"sheet_{start / perSheet + 1:00}.png");
            PictureFile.SavePng(sheet, path);
            sheets.Add(path);
        }
        return sheets;
    }
}
