using SkiaSharp;

namespace Tessel.Engine;

/// <summary>White pictures for particles, tinted by each particle's colour.</summary>
public static class ParticleTextures
{
    /// <summary>A round dot that fades softly to its edge, for glows, dust and smoke.</summary>
    public static Texture SoftDot { get; } = new RoundDot(hardness: 0.15f);

    /// <summary>A round dot with a firmer edge, for coins' glints and confetti-like specks.</summary>
    public static Texture Dot { get; } = new RoundDot(hardness: 0.75f);

    /// <summary>A four-pointed twinkle, for sparkles.</summary>
    public static Texture Sparkle { get; } = new Star();

    private sealed class RoundDot(float hardness) : Texture
    {
        public override Vector2 Size => new(64, 64);

        public override void Paint(SKCanvas canvas)
        {
            using var shader = SKShader.CreateRadialGradient(new SKPoint(32, 32), 32,
                [SKColors.White, SKColors.White, new SKColor(255, 255, 255, 0)], [0, hardness, 1], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { Shader = shader, IsAntialias = true };
            canvas.DrawCircle(32, 32, 32, paint);
        }
    }

    private sealed class Star : Texture
    {
        public override Vector2 Size => new(64, 64);

        public override void Paint(SKCanvas canvas)
        {
            using var builder = new SKPathBuilder();
            builder.MoveTo(32, 0);
            builder.QuadTo(35, 29, 64, 32);
            builder.QuadTo(35, 35, 32, 64);
            builder.QuadTo(29, 35, 0, 32);
            builder.QuadTo(29, 29, 32, 0);
            builder.Close();
            using var path = builder.Detach();
            using var glow = SKShader.CreateRadialGradient(new SKPoint(32, 32), 18, [new SKColor(255, 255, 255, 160), new SKColor(255, 255, 255, 0)], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
            canvas.DrawPath(path, paint);
            paint.Shader = glow;
            canvas.DrawCircle(32, 32, 18, paint);
        }
    }
}
