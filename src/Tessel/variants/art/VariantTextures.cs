/*
 * Paints the pictures with Skia drawing calls and keeps each as one static Texture, so callers
 * that read a property or ask Crack for a stage share the same object. Each picture is a callback
 * passed to BoardTextures.Painted with its size, 64 by 64 for faces and 64 by 16 for strips, and
 * the callback's coordinates fill that size with y growing downwards. Within a callback, order
 * matters: later shapes cover earlier ones, and a single paint is often recoloured between calls.
 * Both strips get their stripes from Bands.
 */
using SkiaSharp;

namespace Tessel;

/// <summary>The variants' pictures painted in code, in greys and white where a material tints them. All are shared.</summary>
public static class VariantTextures
{
    /// <summary>
    /// Built once, so that Crack returns a shared picture instead of painting a new one; index 0
    /// holds stage 1.
    /// </summary>
    private static readonly Texture[] s_cracks = [Cracks(1), Cracks(2), Cracks(3)];

    /// <summary>A bold question mark, white with a dark edge, drawn as paths so that no font is needed.</summary>
    public static Texture QuestionMark { get; } = new BoardTextures.Painted(new Vector2(64, 64), canvas =>
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(20, 24);
        builder.CubicTo(20, 8, 46, 6, 46, 22);
        builder.CubicTo(46, 32, 33, 32, 33, 41);
        // Detach hands over the finished path, which is drawn twice below, so it must stay alive
        // until the second pass.
        using var hook = builder.Detach();
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        // The dark pass comes first and is wider: 15 against 8.5 leaves an edge of 3.25 on each
        // side of the white hook, and the dot's radii of 8.5 and 5 leave 3.5.
        paint.Color = new SKColor(36, 18, 62, 230);
        paint.StrokeWidth = 15;
        canvas.DrawPath(hook, paint);
        // The dot needs Fill, since a stroked circle would be a ring; the style then goes back to
        // Stroke, or the open hook would be filled in.
        paint.Style = SKPaintStyle.Fill;
        canvas.DrawCircle(33, 52, 8.5f, paint);
        paint.Style = SKPaintStyle.Stroke;
        paint.Color = new SKColor(246, 240, 255);
        paint.StrokeWidth = 8.5f;
        canvas.DrawPath(hook, paint);
        paint.Style = SKPaintStyle.Fill;
        canvas.DrawCircle(33, 52, 5, paint);
    });

    /// <summary>Cracks in ice: stage 1 a few lines from one corner, 3 a web over the whole face.</summary>
    public static Texture Crack(int stage) => s_cracks[Math.Clamp(stage, 1, 3) - 1];

    private static Texture Cracks(int stage) => new BoardTextures.Painted(new Vector2(64, 64), canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        (float, float)[][] lines =
        [
            [(30, 30), (22, 20), (14, 17), (6, 8)],
            [(30, 30), (40, 24), (47, 14), (56, 9)],
            [(30, 30), (27, 42), (18, 49), (10, 58)],
            [(30, 30), (42, 38), (50, 50), (58, 55)],
            [(22, 20), (26, 10)],
            [(40, 24), (50, 28)],
            [(27, 42), (36, 52)],
            [(42, 38), (38, 48)],
        ];
        // A stage draws the first lines of the table, so their order sets how the damage grows: 1
        // draws the two upper arms, 2 all four arms and one branch, 3 all eight lines. Each stage
        // therefore keeps the cracks of the one before.
        int count = stage switch { 1 => 2, 2 => 5, _ => lines.Length };
        // The passes form the outer loop so that every dark line lies under every white one; with
        // the loops swapped, a later line's shadow would cross the white of an earlier line where
        // they meet.
        for (int pass = 0; pass < 2; pass++)
        {
            paint.Color = pass == 0 ? new SKColor(20, 60, 100, 110) : new SKColor(255, 255, 255, 235);
            paint.StrokeWidth = pass == 0 ? 4.5f : 2;
            for (int i = 0; i < count; i++)
            {
                using var builder = new SKPathBuilder();
                builder.MoveTo(lines[i][0].Item1, lines[i][0].Item2);
                for (int k = 1; k < lines[i].Length; k++)
                    builder.LineTo(lines[i][k].Item1, lines[i][k].Item2);
                using var path = builder.Detach();
                canvas.DrawPath(path, paint);
            }
        }
    });

    /// <summary>The face of ice: frost creeping in from the edges, two glints and a few specks, clear in the middle.</summary>
    public static Texture IceFace { get; } = new BoardTextures.Painted(new Vector2(64, 64), canvas =>
    {
        using var frost = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 9,
            Color = new SKColor(255, 255, 255, 150),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4),
        };
        // The 9 wide stroke is centred 5 in from the edge, so it spans 0.5 to 9.5 before the blur
        // softens it towards the middle.
        canvas.DrawRoundRect(new SKRoundRect(new SKRect(5, 5, 59, 59), 12), frost);
        using var glint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round, Color = new SKColor(255, 255, 255, 200) };
        glint.StrokeWidth = 4;
        canvas.DrawLine(13, 25, 25, 13, glint);
        glint.StrokeWidth = 2.5f;
        canvas.DrawLine(15, 33, 33, 15, glint);
        glint.StrokeWidth = 2;
        canvas.DrawLine(42, 52, 52, 42, glint);
        using var speck = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 210) };
        foreach (var (x, y, r) in new[] { (48f, 14f, 1.6f), (52f, 22f, 1.1f), (11f, 48f, 1.4f), (20f, 54f, 1f), (36f, 9f, 1f) })
            canvas.DrawCircle(x, y, r, speck);
    });

    /// <summary>A clock face: white with twelve ticks round the rim.</summary>
    public static Texture ClockFace { get; } = new BoardTextures.Painted(new Vector2(64, 64), canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true, Color = VariantPalette.DialFace.ToSkia() };
        // A radius of 31 in a half-width of 32 leaves one unit for the smoothed rim.
        canvas.DrawCircle(32, 32, 31, paint);
        paint.Color = VariantPalette.DialInk.ToSkia();
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeCap = SKStrokeCap.Round;
        for (int i = 0; i < 12; i++)
        {
            // Steps of 30 degrees, clockwise from the top: sine gives x and minus cosine gives y.
            // For i = 3 the tick runs right from x = 54 to 60.5 at y = 32.
            float a = i * MathF.PI / 6;
            // Every third tick, at 12, 3, 6 and 9, is longer and thicker: 6.5 long instead of 3.5.
            float inner = i % 3 == 0 ? 22 : 25;
            paint.StrokeWidth = i % 3 == 0 ? 3.2f : 2;
            canvas.DrawLine(32 + MathF.Sin(a) * inner, 32 - MathF.Cos(a) * inner, 32 + MathF.Sin(a) * 28.5f, 32 - MathF.Cos(a) * 28.5f, paint);
        }
    });

    /// <summary>Twisted rope: light and dark diagonal bands, tinted by the strand's colour.</summary>
    public static Texture RopeTwist { get; } = new BoardTextures.Painted(new Vector2(64, 16), canvas =>
    {
        canvas.Clear(new SKColor(255, 255, 255));
        // The step of 8 divides the width of 64, so the bands continue unbroken when strips are
        // laid end to end. Starting below 0 fills the left edge: band -1 has its foot at -8 but
        // its top at 0 to 4.
        Bands(canvas, new SKColor(150, 150, 160), first: -2, last: 11, step: 8, bottom: 4, top: (8, 12));
    });

    /// <summary>The lid of a movable wooden block: planks, iron corners and a four-way arrow burned in.</summary>
    public static Texture WoodLid { get; } = new BoardTextures.Painted(new Vector2(64, 64), canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(255, 230, 190, 55) };
        for (int i = 0; i < 3; i++)
            canvas.DrawRect(new SKRect(5 + i * 18.5f, 5, 20 + i * 18.5f, 59), paint);
        paint.Color = new SKColor(60, 28, 8, 150);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 1.6f;
        // The seams at x = 22.5 and 41 fall in the gaps between the planks, which end at 20 and
        // 38.5 and resume at 23.5 and 42.
        for (int i = 1; i < 3; i++)
            canvas.DrawLine(4 + i * 18.5f, 6, 4 + i * 18.5f, 58, paint);
        paint.Style = SKPaintStyle.Fill;
        paint.Color = new SKColor(58, 62, 80, 230);
        // The signs dx and dy point inwards from each corner: (60, 4) with -1 and 1 gives the
        // triangle (60, 4), (48, 4), (60, 16).
        foreach (var (x, y, dx, dy) in new[] { (4f, 4f, 1f, 1f), (60f, 4f, -1f, 1f), (4f, 60f, 1f, -1f), (60f, 60f, -1f, -1f) })
        {
            using var builder = new SKPathBuilder();
            builder.MoveTo(x, y);
            builder.LineTo(x + 12 * dx, y);
            builder.LineTo(x, y + 12 * dy);
            builder.Close();
            using var corner = builder.Detach();
            canvas.DrawPath(corner, paint);
        }
        paint.Color = new SKColor(70, 32, 10, 190);
        // Moves the origin to the centre so that one arrow can be turned into four. The planks and
        // corners use top-left coordinates, so they must be drawn before this.
        canvas.Translate(32, 32);
        for (int arm = 0; arm < 4; arm++)
        {
            using var builder = new SKPathBuilder();
            builder.MoveTo(-2.5f, -15);
            builder.LineTo(-2.5f, -20);
            builder.LineTo(-6.5f, -20);
            builder.LineTo(0, -27);
            builder.LineTo(6.5f, -20);
            builder.LineTo(2.5f, -20);
            builder.LineTo(2.5f, -15);
            builder.Close();
            using var arrow = builder.Detach();
            canvas.DrawPath(arrow, paint);
            // The turns add up, so each pass draws the same upward arrow a quarter turn further
            // on.
            canvas.RotateDegrees(90);
        }
    });

    /// <summary>Four bolt heads at a cell's corners, lit from the top left.</summary>
    public static Texture Bolts { get; } = new BoardTextures.Painted(new Vector2(64, 64), canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true };
        foreach (var (x, y) in new[] { (12f, 12f), (52f, 12f), (12f, 52f), (52f, 52f) })
        {
            // Painted from the bottom up: shadow, bright head, darker centre, highlight. The
            // centre is shifted down and right, which leaves the bright rim wider at the top left.
            paint.Color = new SKColor(30, 30, 46, 150);
            canvas.DrawCircle(x + 1, y + 1.5f, 6, paint);
            paint.Color = new SKColor(230, 234, 246, 255);
            canvas.DrawCircle(x, y, 5, paint);
            paint.Color = new SKColor(120, 126, 150, 255);
            canvas.DrawCircle(x + 0.8f, y + 0.8f, 3.2f, paint);
            paint.Color = new SKColor(255, 255, 255, 230);
            canvas.DrawCircle(x - 1.6f, y - 1.6f, 1.4f, paint);
        }
    });

    /// <summary>Yellow and black warning bands.</summary>
    public static Texture Hazard { get; } = new BoardTextures.Painted(new Vector2(64, 16), canvas =>
    {
        canvas.Clear(VariantPalette.Hazard.ToSkia());
        // Each band is 6 wide in a step of 12, so dark and yellow get equal shares.
        Bands(canvas, new SKColor(40, 34, 48), first: -2, last: 7, step: 12, bottom: 6, top: (8, 14));
    });

    /// <summary>
    /// Slanting bands across a strip 16 high: band i covers i·step to i·step + bottom along the bottom edge and
    /// i·step + top.From to i·step + top.To along the top one.
    /// </summary>
    private static void Bands(SKCanvas canvas, SKColor color, int first, int last, float step, float bottom, (float From, float To) top)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        // The last index is included. With the hazard strip's values, band 1 covers 12 to 18 along
        // the bottom and 20 to 26 along the top.
        for (int i = first; i <= last; i++)
        {
            using var builder = new SKPathBuilder();
            float x = i * step;
            builder.MoveTo(x, 16);
            builder.LineTo(x + bottom, 16);
            builder.LineTo(x + top.To, 0);
            builder.LineTo(x + top.From, 0);
            builder.Close();
            using var band = builder.Detach();
            canvas.DrawPath(band, paint);
        }
    }

    /// <summary>The veins of a leaf pad, light on the green.</summary>
    public static Texture LeafVeins { get; } = new BoardTextures.Painted(new Vector2(64, 64), canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round, Color = new SKColor(210, 255, 200, 60) };
        paint.StrokeWidth = 2.5f;
        using var builder = new SKPathBuilder();
        // Each MoveTo starts a separate vein in the same path. One draw call keeps the faint
        // colour even where veins meet; separate calls would blend it twice there.
        builder.MoveTo(10, 54);
        builder.QuadTo(30, 40, 54, 10);
        builder.MoveTo(24, 44);
        builder.QuadTo(18, 30, 22, 20);
        builder.MoveTo(38, 30);
        builder.QuadTo(46, 36, 50, 46);
        using var veins = builder.Detach();
        canvas.DrawPath(veins, paint);
    });
}
