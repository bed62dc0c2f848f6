namespace Tessel;

/// <summary>The particle settings of the variants' short changes. Each call makes fresh settings.</summary>
public static class VariantEffects
{
    /// <summary>The look of bits that are not of a block colour: ice, wood, petals, iron.</summary>
    public static BoardColor Look(string name, Color base_, Color top) => new(GameColor.NONE, name, base_, top, base_.Darker(0.4f), top, BoardMotif.None);

    /// <summary>Pale shards of ice thrown off a surface.</summary>
    public static ParticleSettings Shards(int count, float radius)
    {
        var s = BoardParticles.Bits(Look("ice", Color.Rgb(0xBFEFFF), Color.Rgb(0xF4FDFF)), 0, count);
        s.Shape.Kind = EmitShape.Sphere;
        s.Shape.Radius = radius;
        s.StartSize = new MinMax(0.06f, 0.16f);
        s.StartRotation = new MinMax(0, 360);
        s.AngularVelocity = new MinMax(-300, 300);
        return s;
    }

    /// <summary>Bits of one colour thrown up from a point.</summary>
    public static ParticleSettings Bits(BoardColor look, int count, float radius = 0.2f)
    {
        var s = BoardParticles.Bits(look, 0, count);
        s.Shape.Kind = EmitShape.Sphere;
        s.Shape.Radius = radius;
        s.StartSpeed = new MinMax(0.8f, 2f);
        return s;
    }

    /// <summary>A ring of light points for a flash: a count going down, a key turning.</summary>
    public static ParticleSettings Flash(Color color, int count = 12) => BoardParticles.Sparks(color, count, 2.2f);

    /// <summary>The sparks of a burning fuse, thrown up without end while it plays.</summary>
    public static ParticleSettings Fuse()
    {
        var s = new ParticleSettings
        {
            PlayOnAwake = false,
            Looping = true,
            Duration = 1,
            MaxParticles = 24,
            RateOverTime = 16,
            StartLifetime = new MinMax(0.2f, 0.4f),
            StartSpeed = new MinMax(0.4f, 1.1f),
            StartSize = new MinMax(0.06f, 0.12f),
            StartColor = new ColorRange(VariantPalette.Spark, Color.Rgb(0xFF7A2A)),
            Gravity = new Vector3(0, -1.5f, 0),
            Space = SimulationSpace.World,
            SizeOverLife = Curve.Linear(1, 0),
        };
        s.Shape.Kind = EmitShape.Sphere;
        s.Shape.Radius = 0.02f;
        return s;
    }
}
