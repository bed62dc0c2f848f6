namespace Tessel.Engine;

public enum SimulationSpace
{
    /// <summary>Particles move with the emitter.</summary>
    Local,

    /// <summary>Particles stay where they were born when the emitter moves.</summary>
    World,
}

public enum StopAction { None, Disable, Destroy }

/// <summary>A burst of particles at a time of each cycle of emission, repeated <see cref="Cycles"/> times.</summary>
public readonly record struct Burst(float Time, MinMax Count, int Cycles = 1, float Interval = 0.1f);

/// <summary>
/// What an effect looks like and how it moves: plain data that several emitters may share. Sizes, speeds and gravity
/// are in world units (UI units for <see cref="UIParticles"/>), times in seconds, angles in degrees.
/// </summary>
public sealed class ParticleSettings
{
    /// <summary>Seconds of one cycle of emission.</summary>
    public float Duration { get; set; } = 1;

    public bool Looping { get; set; }

    /// <summary>Seconds from playing to the first emission.</summary>
    public float StartDelay { get; set; }

    public bool PlayOnAwake { get; set; } = true;

    /// <summary>No more particles are born while this many live.</summary>
    public int MaxParticles { get; set; } = 100;

    public MinMax StartLifetime { get; set; } = 1;
    public MinMax StartSpeed { get; set; } = 2;
    public MinMax StartSize { get; set; } = 0.2f;
    public MinMax StartRotation { get; set; } = 0;

    /// <summary>Turning speed in degrees a second.</summary>
    public MinMax AngularVelocity { get; set; } = 0;

    public ColorRange StartColor { get; set; } = Color.White;

    /// <summary>Acceleration of every particle, in the simulation's space units a second squared.</summary>
    public Vector3 Gravity { get; set; }

    /// <summary>How quickly speed dies away: the fraction lost over a second is 1 - e^-drag.</summary>
    public float Drag { get; set; }

    /// <summary>Multiplies the start colour over each particle's life; null for none.</summary>
    public Gradient? ColorOverLife { get; set; }

    /// <summary>Multiplies the start size over each particle's life; null for none.</summary>
    public Curve? SizeOverLife { get; set; }

    /// <summary>Particles a second while emitting.</summary>
    public float RateOverTime { get; set; }

    public List<Burst> Bursts { get; set; } = [];

    public ParticleShape Shape { get; set; } = new();

    public SimulationSpace Space { get; set; }

    /// <summary>Runs on real time, so that it plays on while the game's time stands still.</summary>
    public bool UnscaledTime { get; set; }

    /// <summary>What happens to the emitter once it has stopped and its last particle has died.</summary>
    public StopAction StopAction { get; set; }
}
