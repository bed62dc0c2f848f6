/*
 * Lays out level boards in a fixed grid and saves each full or partial grid as a PNG. Save walks
 * the level list in the order given, twenty at a time, and draws every board through one shared
 * BoardPicture, which lives until the last sheet is written. Paths come back in the order of the
 * sheets, and an empty list gives no files.
 */
using SkiaSharp;
using Tessel.Desktop.Rendering;

namespace Tessel.Tools.Levels;

/// <summary>Contact sheets: the boards of many levels drawn as the game draws them, 5 × 4 to a sheet, each level's number under it.</summary>
public static class ContactSheets
{
    public const int Columns = 5, Rows = 4;
    private const int Cell = 300, Picture = 260, Label = 34, Margin = 10;

    /// <summary>Writes sheet_A-B.png files for the levels, twenty to a file, each board over its label; returns their paths.</summary>
    public static List<string> Save(LevelSet set, IReadOnlyList<int> levels, string outDir, TextWriter? log = null, Func<int, string>? label = null)
    {
        label ??= n => $"{n}  ·  tier {set.Tier(n)}";
        var files = new List<string>();
        using var pictures = new BoardPicture(Path.Combine(set.Root, "content"), set.Shapes);
        using var font = new SKFont(Fonts.Bold, 22);
        using var ink = new SKPaint { Color = new SKColor(0x30, 0x30, 0x40), IsAntialias = true };
        int perSheet = Columns * Rows;
        for (int start = 0; start < levels.Count; start += perSheet)
        {
            var chunk = levels.Skip(start).Take(perSheet).ToList();
            // Every sheet has the full size, 1520 by 1356 pixels, so a short last chunk leaves its
            // remaining cells blank.
            using var sheet = new SKBitmap(Columns * Cell + Margin * 2, Rows * (Cell + Label) + Margin * 2);
            using var canvas = new SKCanvas(sheet);
            canvas.Clear(new SKColor(0xF4, 0xF1, 0xEA));
            for (int i = 0; i < chunk.Count; i++)
            {
                int n = chunk[i];
                float x = Margin + i % Columns * Cell, y = Margin + i / Columns * (Cell + Label);
                try
                {
                    using var board = pictures.Draw(set.Config(n)!);
                    // The smaller ratio keeps the board's proportions within 260 pixels each way:
                    // a 520 by 390 picture gets 0.5, becomes 260 by 195 and sits 20 and 52.5
                    // pixels into its cell.
                    float fit = Math.Min(Picture / (float)board.Width, Picture / (float)board.Height);
                    float w = board.Width * fit, h = board.Height * fit;
                    var target = SKRect.Create(x + (Cell - w) / 2, y + (Cell - h) / 2, w, h);
                    using var image = SKImage.FromBitmap(board);
                    canvas.DrawImage(image, target, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
                }
                catch (Exception error) when (error is not OutOfMemoryException)
                {
                    // A level that fails to draw costs only its own cell; its label and the other
                    // levels still follow.
                    canvas.DrawText($"cannot draw: {error.GetType().Name}", x + 10, y + Cell / 2f, SKTextAlign.Left, font, ink);
                }
                var text = label(n);
                canvas.DrawText(text, x + (Cell - font.MeasureText(text)) / 2, y + Cell + 24, SKTextAlign.Left, font, ink);
            }
            var file = Path.Combine(outDir, $"sheet_{chunk[0]}-{chunk[^1]}.png");
            PictureFile.SavePng(sheet, file);
            files.Add(file);
            // The carriage return rewrites one progress line, which the WriteLine after the loop
            // ends.
            log?.Write($"\rreport: drew {start + chunk.Count}/{levels.Count} boards");
        }
        log?.WriteLine();
        return files;
    }
}
