namespace Tessel.Engine;

/// <summary>Colours along a span from 0 to 1, blended linearly between keys, alpha included.</summary>
public sealed class Gradient
{
    private readonly (float Time, Color Color)[] _keys;

    /// <summary>Keys at times from 0 to 1; they are sorted by time.</summary>
    public Gradient(params (float Time, Color Color)[] keys)
    {
        if (keys.Length == 0)
            throw new ArgumentException("A gradient needs at least one key.", nameof(keys));
        _keys = [.. keys];
        Array.Sort(_keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    /// <summary>A colour that fades out over the span.</summary>
    public static Gradient FadeOut(Color color) => new((0, color), (1, color.WithAlpha(0)));

    /// <summary>A colour that fades in quickly and out over the rest of the span.</summary>
    public static Gradient FadeInOut(Color color, float fadeIn = 0.15f) => new((0, color.WithAlpha(0)), (fadeIn, color), (1, color.WithAlpha(0)));

    public Color Evaluate(float t)
    {
        var keys = _keys;
        if (t <= keys[0].Time)
            return keys[0].Color;
        for (int i = 1; i < keys.Length; i++)
        {
            if (t <= keys[i].Time)
            {
                var (t0, c0) = keys[i - 1];
                var (t1, c1) = keys[i];
                return Color.Lerp(c0, c1, t1 > t0 ? (t - t0) / (t1 - t0) : 1);
            }
        }
        return keys[^1].Color;
    }
}
