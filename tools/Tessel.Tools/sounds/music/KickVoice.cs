namespace Tessel.Tools.Sounds;

/// <summary>A gentle low kick: a short falling sine with no click; the note's pitch is ignored.</summary>
public sealed class KickVoice : IInstrument
{
    public void Play(double[] buffer, double start, double length, double frequency, double velocity) =>
        Synth.Tone(buffer, start, 0.5, Waveform.Sine, Env.Glide(120, 48, 0.07), Env.Perc(0.003, 0.12), velocity);
}
