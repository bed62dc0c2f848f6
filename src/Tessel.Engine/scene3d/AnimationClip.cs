namespace Tessel.Engine;

public enum WrapMode
{
    /// <summary>Plays to the end, holds the last pose and finishes.</summary>
    Once,

    /// <summary>Starts again from the beginning at the end, for ever.</summary>
    Loop,
}

/// <summary>A named point in a clip's time; the animator calls back its handlers by name when play passes it.</summary>
public readonly record struct ClipEvent(float Time, string Name);

/// <summary>A named animation of a node and its descendants: tracks of keys and events along a length of time.
/// Clips are plain data, built in code with <see cref="Create"/>, and shared by every animator that plays them.</summary>
public sealed class AnimationClip
{
    internal AnimationClip(string name, List<AnimationTrack> tracks, List<ClipEvent> events, float length, WrapMode wrap)
    {
        Name = name;
        Tracks = tracks;
        events.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        Events = events;
        Length = length;
        Wrap = wrap;
    }

    public string Name { get; }
    public IReadOnlyList<AnimationTrack> Tracks { get; }

    /// <summary>The events in order of time.</summary>
    public IReadOnlyList<ClipEvent> Events { get; }

    /// <summary>Seconds; by default the time of the last key or event.</summary>
    public float Length { get; }

    public WrapMode Wrap { get; }

    /// <summary>Starts building a clip: <c>AnimationClip.Create("pop").Smooth().Scale("", (0, 0.6f), (0.15f, 1.1f), (0.3f, 1f)).Build()</c>.</summary>
    public static AnimationClipBuilder Create(string name) => new(name);
}
