namespace Tessel.Engine;

/// <summary>A number along a span from 0 to 1, through keys, blended linearly or smoothly.</summary>
public sealed class Curve
{
    private readonly (float Time, float Value)[] _keys;

    public Curve(bool smooth, params (float Time, float Value)[] keys)
    {
        if (keys.Length == 0)
            throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        Smooth = smooth;
        _keys = [.. keys];
        Array.Sort(_keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    /// <summary>Whether values ease in and out of each key instead of running straight between them.</summary>
    public bool Smooth { get; }

    public static Curve Linear(float from, float to) => new(false, (0, from), (1, to));

    /// <summary>Grows from <paramref name="from"/> to full size early, then shrinks to nothing: a pop.</summary>
    public static Curve Pop(float from = 0.3f, float peakAt = 0.2f) => new(true, (0, from), (peakAt, 1), (1, 0));

    public float Evaluate(float t)
    {
        var keys = _keys;
        if (t <= keys[0].Time)
            return keys[0].Value;
        for (int i = 1; i < keys.Length; i++)
        {
            if (t <= keys[i].Time)
            {
                var (t0, v0) = keys[i - 1];
                var (t1, v1) = keys[i];
                float u = t1 > t0 ? (t - t0) / (t1 - t0) : 1;
                if (Smooth)
                    u = u * u * (3 - 2 * u);
                return v0 + (v1 - v0) * u;
            }
        }
        return keys[^1].Value;
    }
}
