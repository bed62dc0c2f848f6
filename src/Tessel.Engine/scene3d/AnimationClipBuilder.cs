namespace Tessel.Engine;

/// <summary>Builds an <see cref="AnimationClip"/> track by track. Keys are (time, value) pairs; the blending set by
/// <see cref="Linear"/>, <see cref="Smooth"/> or <see cref="Stepped"/> applies to the tracks added after it.</summary>
public sealed class AnimationClipBuilder
{
    private readonly string _name;
    private readonly List<AnimationTrack> _tracks = [];
    private readonly List<ClipEvent> _events = [];
    private Interpolation _interpolation;
    private WrapMode _wrap;
    private float? _length;

    internal AnimationClipBuilder(string name) => _name = name;

    public AnimationClipBuilder Linear() { _interpolation = Interpolation.Linear; return this; }
    public AnimationClipBuilder Smooth() { _interpolation = Interpolation.Smooth; return this; }
    public AnimationClipBuilder Stepped() { _interpolation = Interpolation.Step; return this; }

    public AnimationClipBuilder Loop(bool loop = true) { _wrap = loop ? WrapMode.Loop : WrapMode.Once; return this; }

    /// <summary>Sets the length, which otherwise is the time of the last key or event.</summary>
    public AnimationClipBuilder Length(float seconds) { _length = seconds; return this; }

    /// <summary>Calls the animator's handlers of that name when play passes the time.</summary>
    public AnimationClipBuilder Event(float time, string name) { _events.Add(new ClipEvent(time, name)); return this; }

    /// <summary>A track of keys given in full, each with its own blending.</summary>
    public AnimationClipBuilder Track(string path, ClipProperty property, params ReadOnlySpan<Keyframe> keys)
    {
        _tracks.Add(new AnimationTrack(path, property, keys));
        return this;
    }

    public AnimationClipBuilder Move(string path, params ReadOnlySpan<(float Time, Vector3 Value)> keys) =>
        Add(path, ClipProperty.LocalPosition, keys, static v => new Vector4(v, 0));

    /// <summary>Local Euler angles in degrees.</summary>
    public AnimationClipBuilder Rotate(string path, params ReadOnlySpan<(float Time, Vector3 Value)> keys) =>
        Add(path, ClipProperty.LocalEulerAngles, keys, static v => new Vector4(v, 0));

    public AnimationClipBuilder Scale(string path, params ReadOnlySpan<(float Time, Vector3 Value)> keys) =>
        Add(path, ClipProperty.LocalScale, keys, static v => new Vector4(v, 0));

    /// <summary>The same scale along every axis.</summary>
    public AnimationClipBuilder Scale(string path, params ReadOnlySpan<(float Time, float Value)> keys) =>
        Add(path, ClipProperty.LocalScale, keys, static v => new Vector4(v, v, v, 0));

    public AnimationClipBuilder Active(string path, params ReadOnlySpan<(float Time, bool Value)> keys) =>
        Add(path, ClipProperty.Active, keys, static v => new Vector4(v ? 1 : 0, 0, 0, 0));

    /// <summary>A rectangle's anchored position.</summary>
    public AnimationClipBuilder Anchor(string path, params ReadOnlySpan<(float Time, Vector2 Value)> keys) =>
        Add(path, ClipProperty.AnchoredPosition, keys, static v => new Vector4(v, 0, 0));

    /// <summary>A rectangle's size delta.</summary>
    public AnimationClipBuilder Size(string path, params ReadOnlySpan<(float Time, Vector2 Value)> keys) =>
        Add(path, ClipProperty.SizeDelta, keys, static v => new Vector4(v, 0, 0));

    /// <summary>A graphic's colour.</summary>
    public AnimationClipBuilder Tint(string path, params ReadOnlySpan<(float Time, Color Value)> keys) =>
        Add(path, ClipProperty.GraphicColor, keys, static v => v.ToVector4());

    /// <summary>A graphic's alpha.</summary>
    public AnimationClipBuilder Fade(string path, params ReadOnlySpan<(float Time, float Value)> keys) =>
        Add(path, ClipProperty.GraphicAlpha, keys, static v => new Vector4(v, 0, 0, 0));

    /// <summary>A canvas group's alpha.</summary>
    public AnimationClipBuilder GroupFade(string path, params ReadOnlySpan<(float Time, float Value)> keys) =>
        Add(path, ClipProperty.GroupAlpha, keys, static v => new Vector4(v, 0, 0, 0));

    public AnimationClip Build()
    {
        float length = 0;
        foreach (var track in _tracks)
            length = MathF.Max(length, track.Length);
        foreach (var e in _events)
            length = MathF.Max(length, e.Time);
        return new AnimationClip(_name, [.. _tracks], [.. _events], _length ?? length, _wrap);
    }

    private AnimationClipBuilder Add<T>(string path, ClipProperty property, ReadOnlySpan<(float Time, T Value)> keys, Func<T, Vector4> convert)
    {
        var frames = new Keyframe[keys.Length];
        for (int i = 0; i < keys.Length; i++)
            frames[i] = new Keyframe(keys[i].Time, convert(keys[i].Value), _interpolation);
        return Track(path, property, frames);
    }
}
