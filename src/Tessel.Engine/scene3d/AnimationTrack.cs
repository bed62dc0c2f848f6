namespace Tessel.Engine;

/// <summary>What a track of a clip drives on its target node.</summary>
public enum ClipProperty
{
    LocalPosition,

    /// <summary>Local rotation as Euler angles in degrees, blended angle by angle, so that 0 to 360 turns once round.</summary>
    LocalEulerAngles,

    LocalScale,

    /// <summary>Whether the node is active; it holds each key's value until the next.</summary>
    Active,

    /// <summary>The <see cref="RectTransform"/>'s anchored position.</summary>
    AnchoredPosition,

    /// <summary>The <see cref="RectTransform"/>'s size delta.</summary>
    SizeDelta,

    /// <summary>The colour of the node's <see cref="Graphic"/>.</summary>
    GraphicColor,

    /// <summary>The alpha of the node's <see cref="Graphic"/>.</summary>
    GraphicAlpha,

    /// <summary>The alpha of the node's <see cref="CanvasGroup"/>.</summary>
    GroupAlpha,
}

/// <summary>How a value runs from one key to the next.</summary>
public enum Interpolation
{
    Linear,

    /// <summary>A curve through the keys that eases out of the first and into the last, and levels off at every peak.</summary>
    Smooth,

    /// <summary>Holds the key's value until the next key.</summary>
    Step,
}

/// <summary>A value at a time; up to four numbers, of which a property uses as many as it has.</summary>
public readonly record struct Keyframe(float Time, Vector4 Value, Interpolation Interpolation = Interpolation.Linear);

/// <summary>One property of one node of a clip, as keys in time. <see cref="Path"/> names the node below the
/// animator's, as in "Panel/Icon"; empty for the animator's own node.</summary>
public sealed class AnimationTrack
{
    private readonly Keyframe[] _keys;
    private readonly Vector4[] _tangents;

    public AnimationTrack(string path, ClipProperty property, ReadOnlySpan<Keyframe> keys)
    {
        if (keys.Length == 0)
            throw new ArgumentException("A track needs at least one key.", nameof(keys));
        Path = path;
        Property = property;
        _keys = keys.ToArray();
        Array.Sort(_keys, static (a, b) => a.Time.CompareTo(b.Time));
        _tangents = new Vector4[_keys.Length];
        for (int i = 1; i + 1 < _keys.Length; i++)
            _tangents[i] = Tangent(_keys[i - 1], _keys[i], _keys[i + 1]);
    }

    public string Path { get; }
    public ClipProperty Property { get; }
    public ReadOnlySpan<Keyframe> Keys => _keys;
    public float Length => _keys[^1].Time;

    /// <summary>The value at a time; before the first key it is the first key's, after the last the last's.</summary>
    public Vector4 Evaluate(float time)
    {
        var keys = _keys;
        if (time <= keys[0].Time)
            return keys[0].Value;
        if (time >= keys[^1].Time)
            return keys[^1].Value;
        int lo = 0, hi = keys.Length - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) / 2;
            if (keys[mid].Time <= time)
                lo = mid;
            else
                hi = mid;
        }
        var a = keys[lo];
        var b = keys[hi];
        float span = b.Time - a.Time;
        float u = span > 0 ? (time - a.Time) / span : 1;
        var interpolation = Property == ClipProperty.Active ? Interpolation.Step : a.Interpolation;
        switch (interpolation)
        {
            case Interpolation.Step:
                return a.Value;
            case Interpolation.Smooth:
                {
                    float u2 = u * u, u3 = u2 * u;
                    float h00 = 2 * u3 - 3 * u2 + 1, h10 = u3 - 2 * u2 + u, h01 = -2 * u3 + 3 * u2, h11 = u3 - u2;
                    return a.Value * h00 + _tangents[lo] * (h10 * span) + b.Value * h01 + _tangents[hi] * (h11 * span);
                }
            default:
                return Vector4.Lerp(a.Value, b.Value, u);
        }
    }

    /// <summary>The slope through a middle key, level in any number that peaks or dips there, so that nothing overshoots.</summary>
    private static Vector4 Tangent(Keyframe prev, Keyframe at, Keyframe next)
    {
        float span = next.Time - prev.Time;
        if (span <= 0)
            return Vector4.Zero;
        var slope = (next.Value - prev.Value) / span;
        var before = at.Value - prev.Value;
        var after = next.Value - at.Value;
        return new Vector4(
            Level(before.X, after.X, slope.X), Level(before.Y, after.Y, slope.Y), Level(before.Z, after.Z, slope.Z), Level(before.W, after.W, slope.W));
    }

    private static float Level(float before, float after, float slope) => before * after <= 0 ? 0 : slope;
}
