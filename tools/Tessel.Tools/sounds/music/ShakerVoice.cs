namespace Tessel.Tools.Sounds;

/// <summary>A soft shaker: a short burst of high noise; the note's pitch is ignored.</summary>
public sealed class ShakerVoice(ulong seed) : IInstrument
{
    private readonly Rng _rng = new(seed);

    public void Play(double[] buffer, double start, double length, double frequency, double velocity) =>
        Synth.Noise(buffer, start, 0.12, _rng, FilterKind.HighPass, _ => 5500, 0.7, Env.Perc(0.006, 0.022), velocity);
}
