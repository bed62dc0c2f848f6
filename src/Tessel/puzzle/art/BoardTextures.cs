using SkiaSharp;

namespace Tessel;

/// <summary>The board's pictures: the colours' motifs from the content, and soft shadows drawn in code. All are shared.</summary>
public static class BoardTextures
{
    private static readonly Dictionary<string, Texture?> s_files = [];
    private static readonly Dictionary<string, Texture> s_shadows = [];
    private static readonly Lock s_lock = new();

    /// <summary>The content path of a colour's motif.</summary>
    public static string MotifPath(BoardColor look) => "art/board/motif_" + look.Name + ".svg";

    /// <summary>The colour's motif, or null for a colour without one or when the content lacks the file.</summary>
    public static Texture? Motif(BoardColor look, IContentSource content)
    {
        if (look.Motif == BoardMotif.None)
            return null;
        var full = content.Locate(MotifPath(look));
        if (full is null)
            return null;
        lock (s_lock)
        {
            if (!s_files.TryGetValue(full, out var texture))
                s_files[full] = texture = SvgTexture.FromFile(full);
            return texture;
        }
    }

    /// <summary>A blurred dark print of cells, <see cref="ShadowMargin"/> cells wider on every side than their bounds.</summary>
    public static Texture Shadow(IReadOnlyList<Cell> cells, float spread)
    {
        var key = CellKey.Of(cells) + FormattableString.Invariant($" s{spread}");
        lock (s_lock)
        {
            if (!s_shadows.TryGetValue(key, out var texture))
                s_shadows[key] = texture = new ShadowTexture(cells, spread);
            return texture;
        }
    }

    /// <summary>The top of a crate's cell: planks with dark seams, a frame of boards and a diagonal brace, in greys to be tinted.</summary>
    public static Texture Planks { get; } = new Painted(new Vector2(64, 64), canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(255, 236, 200, 60) };
        for (int i = 0; i < 4; i++)
            canvas.DrawRect(new SKRect(4, 4 + i * 14, 60, 15 + i * 14), paint);
        paint.Color = new SKColor(60, 30, 10, 150);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 1.6f;
        for (int i = 1; i < 4; i++)
            canvas.DrawLine(6, 4 + i * 14 - 1.5f, 58, 4 + i * 14 - 1.5f, paint);
        paint.StrokeWidth = 3.5f;
        paint.Color = new SKColor(70, 36, 12, 170);
        canvas.DrawRoundRect(new SKRoundRect(new SKRect(4, 4, 60, 60), 4), paint);
        paint.Style = SKPaintStyle.Fill;
        paint.Color = new SKColor(255, 240, 210, 70);
        using var builder = new SKPathBuilder();
        builder.MoveTo(8, 52);
        builder.LineTo(14, 58);
        builder.LineTo(56, 12);
        builder.LineTo(50, 6);
        builder.Close();
        using var brace = builder.Detach();
        canvas.DrawPath(brace, paint);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 1.5f;
        paint.Color = new SKColor(70, 36, 12, 140);
        canvas.DrawPath(brace, paint);
        paint.Style = SKPaintStyle.Fill;
        paint.Color = new SKColor(50, 30, 20, 160);
        foreach (var (x, y) in new[] { (9f, 9f), (55f, 9f), (9f, 55f), (55f, 55f) })
            canvas.DrawCircle(x, y, 2, paint);
    });

    /// <summary>A six-armed frost crystal in white, fading at its tips.</summary>
    public static Texture Snowflake { get; } = new Painted(new Vector2(64, 64), canvas =>
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeCap = SKStrokeCap.Round,
            Color = new SKColor(240, 252, 255, 230),
            StrokeWidth = 3,
        };
        canvas.Translate(32, 32);
        for (int arm = 0; arm < 6; arm++)
        {
            canvas.DrawLine(0, 0, 0, -26, paint);
            canvas.DrawLine(0, -12, -7, -19, paint);
            canvas.DrawLine(0, -12, 7, -19, paint);
            canvas.DrawLine(0, -20, -4, -24, paint);
            canvas.DrawLine(0, -20, 4, -24, paint);
            canvas.RotateDegrees(60);
        }
        paint.Style = SKPaintStyle.Fill;
        canvas.DrawCircle(0, 0, 4, paint);
    });

    /// <summary>A target ring with four ticks in red and white, for the missile's markers.</summary>
    public static Texture Target { get; } = new Painted(new Vector2(64, 64), canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round };
        paint.Color = new SKColor(40, 10, 30, 140);
        paint.StrokeWidth = 9;
        canvas.DrawCircle(32, 33, 21, paint);
        paint.Color = new SKColor(255, 70, 80, 255);
        paint.StrokeWidth = 6;
        canvas.DrawCircle(32, 32, 21, paint);
        paint.Color = SKColors.White;
        paint.StrokeWidth = 4;
        canvas.DrawLine(32, 4, 32, 16, paint);
        canvas.DrawLine(32, 48, 32, 60, paint);
        canvas.DrawLine(4, 32, 16, 32, paint);
        canvas.DrawLine(48, 32, 60, 32, paint);
        paint.Style = SKPaintStyle.Fill;
        paint.Color = new SKColor(255, 70, 80, 255);
        canvas.DrawCircle(32, 32, 5, paint);
    });

    /// <summary>A blurred rounded rectangle filling a picture of that size in cells but a border of <paramref name="blur"/>.</summary>
    public static Texture SoftPanel(float width, float height, float blur) => new Painted(new Vector2(width, height) * 16, canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur * 16 / 2.5f) };
        canvas.DrawRoundRect(new SKRoundRect(new SKRect(blur * 16, blur * 16, (width - blur) * 16, (height - blur) * 16), 12), paint);
    });

    /// <summary>A texture painted by code, at any scale.</summary>
    public sealed class Painted(Vector2 size, Action<SKCanvas> paint) : Texture
    {
        public override Vector2 Size => size;

        public override void Paint(SKCanvas canvas) => paint(canvas);
    }

    /// <summary>How far a shadow texture reaches past its cells, in cells.</summary>
    public const float ShadowMargin = 0.5f;

    private const float PixelsPerCell = 32;

    private sealed class ShadowTexture : Texture
    {
        private readonly Cell[] _cells;
        private readonly Cell _min;
        private readonly float _spread;

        public ShadowTexture(IReadOnlyList<Cell> cells, float spread)
        {
            _cells = [.. cells];
            var (min, max) = CellKey.Bounds(cells);
            _min = min;
            _spread = spread;
            Size = new Vector2(max.X - min.X + 1 + 2 * ShadowMargin, max.Y - min.Y + 1 + 2 * ShadowMargin) * PixelsPerCell;
        }

        public override Vector2 Size { get; }

        public override void Paint(SKCanvas canvas)
        {
            using var paint = new SKPaint
            {
                IsAntialias = true,
                Color = SKColors.White,
                MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, _spread * PixelsPerCell),
            };
            using var builder = new SKPathBuilder();
            float inset = 0.06f * PixelsPerCell, r = 0.25f * PixelsPerCell;
            foreach (var cell in _cells)
            {
                // Texture rows run down from the far (+z) edge, as the floor quad maps them.
                float left = (cell.X - _min.X + ShadowMargin) * PixelsPerCell;
                float top = Size.Y - (cell.Y - _min.Y + 1 + ShadowMargin) * PixelsPerCell;
                builder.AddRoundRect(new SKRoundRect(new SKRect(left + inset - r, top + inset - r, left + PixelsPerCell - inset + r, top + PixelsPerCell - inset + r), r));
            }
            using var path = builder.Detach();
            canvas.DrawPath(path, paint);
        }
    }
}
