namespace Tessel.Engine;

/// <summary>A small fast random generator of its own, so that effects draw nothing from the game's shared one.</summary>
public struct ParticleRandom(uint seed)
{
    private uint _state = seed == 0 ? 0x9E3779B9u : seed;

    public uint NextUInt()
    {
        // xorshift32
        uint x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        return _state = x;
    }

    /// <summary>A number from 0 up to but not including 1.</summary>
    public float Next() => (NextUInt() >> 8) * (1f / 16777216f);

    public float Range(float min, float max) => min + (max - min) * Next();

    /// <summary>A direction, evenly spread over the sphere.</summary>
    public Vector3 OnSphere()
    {
        float z = Range(-1, 1), angle = Range(0, 2 * MathF.PI), r = MathF.Sqrt(1 - z * z);
        return new Vector3(r * MathF.Cos(angle), r * MathF.Sin(angle), z);
    }

    /// <summary>A point evenly spread inside the unit sphere.</summary>
    public Vector3 InSphere() => OnSphere() * MathF.Cbrt(Next());

    /// <summary>A direction in the xy plane.</summary>
    public Vector3 OnCircle()
    {
        float angle = Range(0, 2 * MathF.PI);
        return new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0);
    }

    /// <summary>A point evenly spread inside the unit disc of the xy plane.</summary>
    public Vector3 InCircle() => OnCircle() * MathF.Sqrt(Next());
}
