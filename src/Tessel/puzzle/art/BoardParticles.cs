namespace Tessel;

/// <summary>The board's particle effects: bits of a block's colour, sparks and dust. Each call makes fresh settings.</summary>
public static class BoardParticles
{
    /// <summary>Makes an effect under a parent; it waits to be played.</summary>
    public static ParticleSystem Add(Node parent, string name, ParticleSettings settings, BlendMode blend = BlendMode.Transparent, Texture? texture = null)
    {
        var node = new Node(name);
        parent.Add(node);
        var system = node.AddComponent<ParticleSystem>();
        system.Settings = settings;
        system.Material = ParticleSystem.CreateMaterial(blend, texture ?? ParticleTextures.Dot);
        return system;
    }

    /// <summary>Bits of a colour thrown up and falling back: what a block shreds into.</summary>
    public static ParticleSettings Bits(BoardColor look, float rate, int burst)
    {
        var s = new ParticleSettings
        {
            PlayOnAwake = false,
            Looping = rate > 0,
            Duration = 1,
            MaxParticles = 160,
            StartLifetime = new MinMax(0.35f, 0.7f),
            StartSpeed = new MinMax(1.2f, 2.6f),
            StartSize = new MinMax(0.07f, 0.15f),
            StartColor = new ColorRange(look.Base, look.Top),
            Gravity = new Vector3(0, -7, 0),
            Drag = 0.6f,
            RateOverTime = rate,
            Space = SimulationSpace.World,
            SizeOverLife = Curve.Linear(1, 0.2f),
        };
        if (burst > 0)
            s.Bursts.Add(new Burst(0, burst));
        return s;
    }

    /// <summary>A quick flash of light points flying out, for hits and blasts.</summary>
    public static ParticleSettings Sparks(Color color, int count, float speed)
    {
        var s = new ParticleSettings
        {
            PlayOnAwake = false,
            Duration = 0.2f,
            MaxParticles = count,
            StartLifetime = new MinMax(0.25f, 0.55f),
            StartSpeed = new MinMax(speed * 0.5f, speed),
            StartSize = new MinMax(0.12f, 0.26f),
            StartColor = color,
            Drag = 2.5f,
            Space = SimulationSpace.World,
            SizeOverLife = Curve.Linear(1, 0),
        };
        s.Shape.Kind = EmitShape.Sphere;
        s.Shape.Radius = 0.15f;
        s.Bursts.Add(new Burst(0, count));
        return s;
    }

    /// <summary>Soft grey puffs that grow and fade, for dust and smoke.</summary>
    public static ParticleSettings Puffs(Color color, int count, float rate = 0)
    {
        var s = new ParticleSettings
        {
            PlayOnAwake = false,
            Looping = rate > 0,
            Duration = 1,
            MaxParticles = Math.Max(count, (int)(rate * 1.2f) + 1),
            StartLifetime = new MinMax(0.45f, 0.8f),
            StartSpeed = new MinMax(0.3f, 0.9f),
            StartSize = new MinMax(0.25f, 0.45f),
            StartColor = color,
            Drag = 1.5f,
            RateOverTime = rate,
            Space = SimulationSpace.World,
            SizeOverLife = Curve.Linear(0.6f, 1.6f),
            ColorOverLife = Gradient.FadeOut(Color.White),
        };
        s.Shape.Kind = EmitShape.Sphere;
        s.Shape.Radius = 0.25f;
        if (count > 0)
            s.Bursts.Add(new Burst(0, count));
        return s;
    }
}
