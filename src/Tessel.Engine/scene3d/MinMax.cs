namespace Tessel.Engine;

/// <summary>A value picked afresh for each particle between two bounds; a single number converts to a constant.</summary>
public readonly record struct MinMax(float Min, float Max)
{
    public static implicit operator MinMax(float value) => new(value, value);

    public float Pick(ref ParticleRandom random) => Min == Max ? Min : random.Range(Min, Max);

    public float Largest => MathF.Max(Min, Max);
}

/// <summary>A colour picked afresh for each particle between two colours; a single colour converts to a constant.</summary>
public readonly record struct ColorRange(Color Min, Color Max)
{
    public static implicit operator ColorRange(Color value) => new(value, value);

    public Color Pick(ref ParticleRandom random) => Min == Max ? Min : Color.Lerp(Min, Max, random.Next());
}
