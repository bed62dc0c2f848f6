using SkiaSharp;
using Tessel.Desktop.Rendering;

namespace Tessel.Tools.Levels;

/// <summary>
/// The difficulty curve as a picture: a band of each level's tier along the bottom, and above it each level's moves
/// aside as a dot in its tier's colour, with their running median (over ten levels, more when there are many) as a line
/// and each tier's own running median as a line in the tier's colour.
/// </summary>
public static class DifficultyCurve
{
    private const int Width = 1600, Height = 620, Left = 70, Right = 40, Top = 40, Band = 60, Bottom = 50;

    private static readonly SKColor[] s_tiers = [new(0x5B, 0xC2, 0x5B), new(0xF0, 0x9A, 0x2A), new(0xD8, 0x3A, 0x4A)];

    public static void Save(IReadOnlyList<LevelFacts> levels, string path)
    {
        using var bitmap = new SKBitmap(Width, Height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(new SKColor(0xFA, 0xF7, 0xF0));
        using var font = new SKFont(Fonts.Regular, 18);
        using var ink = new SKPaint { Color = new SKColor(0x30, 0x30, 0x40), IsAntialias = true };
        using var grid = new SKPaint { Color = new SKColor(0xDD, 0xD8, 0xCC), StrokeWidth = 1 };
        var ordered = levels.OrderBy(l => l.Level).ToList();
        int first = ordered.Count > 0 ? ordered[0].Level : 1, last = ordered.Count > 0 ? ordered[^1].Level : 1;
        int plotBottom = Height - Bottom - Band - 10;
        int most = Math.Max(4, ordered.Count > 0 ? ordered.Max(l => l.MovesAside) : 0);
        float X(int level) => Left + (Width - Left - Right) * (last == first ? 0.5f : (level - first) / (float)(last - first));
        float Y(double aside) => plotBottom - (float)(aside / most) * (plotBottom - Top);

        // Over many levels a wider window shows the trend rather than each level's noise.
        int window = Math.Max(10, ordered.Count / 50);
        canvas.DrawText($"moves aside per level (dots, by tier), running median of {window} (blue line) and each tier's own (green, orange, red); tier band below", Left, 26, SKTextAlign.Left, font, ink);
        for (int v = 0; v <= most; v += Math.Max(1, most / 8))
        {
            canvas.DrawLine(Left, Y(v), Width - Right, Y(v), grid);
            canvas.DrawText(v.ToString(), Left - 30, Y(v) + 6, SKTextAlign.Left, font, ink);
        }
        int step = TickStep(last - first);
        for (int level = (first + step - 1) / step * step; level <= last; level += step)
        {
            canvas.DrawLine(X(level), Top, X(level), Height - Bottom, grid);
            canvas.DrawText(level.ToString(), X(level) - 12, Height - Bottom + 24, SKTextAlign.Left, font, ink);
        }

        float barWidth = Math.Max(1, (Width - Left - Right) / (float)Math.Max(1, last - first + 1));
        using var tierPaint = new SKPaint();
        foreach (var level in ordered)
        {
            int t = Math.Clamp(level.Tier, 1, 3);
            tierPaint.Color = s_tiers[t - 1];
            float h = Band * t / 3f;
            canvas.DrawRect(X(level.Level) - barWidth / 2, Height - Bottom - h, barWidth, h, tierPaint);
        }
        canvas.DrawText("tier", 12, Height - Bottom - Band / 2 + 6, SKTextAlign.Left, font, ink);

        // Dots in their tier's colour; each tier's own running median over its levels shows whether that tier grows
        // harder, which the line over all levels, mostly normal ones, hides.
        using var dot = new SKPaint { IsAntialias = true };
        foreach (var level in ordered)
        {
            dot.Color = s_tiers[Math.Clamp(level.Tier, 1, 3) - 1].WithAlpha(0x80);
            canvas.DrawCircle(X(level.Level), Y(level.MovesAside), 3, dot);
        }
        using var line = new SKPaint { StrokeWidth = 3, IsAntialias = true, Style = SKPaintStyle.Stroke };
        for (int t = 1; t <= 3; t++)
        {
            var tier = ordered.Where(l => Math.Clamp(l.Tier, 1, 3) == t).ToList();
            line.Color = Darker(s_tiers[t - 1]);
            DrawMedian(canvas, tier, Math.Max(10, tier.Count / 50), X, Y, line, (_, _) => true);
        }
        line.Color = new SKColor(0x1D, 0x3A, 0x78);
        // Missing levels break the line over all levels rather than bridge it.
        DrawMedian(canvas, ordered, window, X, Y, line, (a, b) => b.Level - a.Level == 1);
        PictureFile.SavePng(bitmap, path);
    }

    /// <summary>A running median of the levels' moves aside over <paramref name="window"/> of them, joined where <paramref name="joins"/> says.</summary>
    private static void DrawMedian(SKCanvas canvas, List<LevelFacts> levels, int window, Func<int, float> x, Func<double, float> y,
        SKPaint line, Func<LevelFacts, LevelFacts, bool> joins)
    {
        SKPoint? previous = null;
        for (int i = 0; i < levels.Count; i++)
        {
            var near = levels.Skip(Math.Max(0, i - window / 2)).Take(window).Select(l => (double)l.MovesAside).ToList();
            var point = new SKPoint(x(levels[i].Level), y(LevelReport.Median(near)));
            if (previous is { } from && joins(levels[i - 1], levels[i]))
                canvas.DrawLine(from, point, line);
            previous = point;
        }
    }

    private static SKColor Darker(SKColor colour) => new((byte)(colour.Red * 0.7), (byte)(colour.Green * 0.7), (byte)(colour.Blue * 0.7));

    private static int TickStep(int span) => span switch
    {
        <= 30 => 1,
        <= 150 => 10,
        <= 600 => 50,
        _ => 100,
    };
}
