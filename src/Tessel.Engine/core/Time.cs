namespace Tessel.Engine;

/// <summary>The world's clocks. Game time follows <see cref="TimeScale"/>; real time does not.</summary>
public sealed class Time
{
    /// <summary>The fixed step of physics-like updates, 1/60 s.</summary>
    public const float FixedDeltaTime = 1f / 60f;

    /// <summary>A long frame counts as at most this much.</summary>
    public const float MaxDeltaTime = 1f / 3f;

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game seconds since the world began.</summary>
    public double Now { get; private set; }

    /// <summary>Real seconds since the world began.</summary>
    public double RealNow { get; private set; }

    public float TimeScale { get; set; } = 1;
    public long FrameCount { get; private set; }

    internal void Advance(float realDelta)
    {
        UnscaledDeltaTime = Math.Clamp(realDelta, 0, MaxDeltaTime);
        DeltaTime = UnscaledDeltaTime * TimeScale;
        Now += DeltaTime;
        RealNow += UnscaledDeltaTime;
        FrameCount++;
    }
}
