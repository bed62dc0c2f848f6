namespace Tessel.Tools.Sounds;

/// <summary>A seeded xorshift generator, so that every render of a noisy sound gives the same samples.</summary>
public sealed class Rng(ulong seed)
{
    private ulong _state = seed == 0 ? 0x9E3779B97F4A7C15UL : seed;

    /// <summary>A value in [0, 1).</summary>
    public double Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 7;
        _state ^= _state << 17;
        return (_state >> 11) * (1.0 / (1UL << 53));
    }

    /// <summary>A value in [-1, 1).</summary>
    public double Bipolar() => 2 * Next() - 1;

    public double Range(double min, double max) => min + (max - min) * Next();
}
