namespace Tessel.Tools.Sounds;

/// <summary>A round, plucked bass: sine with some triangle for definition, darkened so it sits under the chords.</summary>
public sealed class BassVoice : IInstrument
{
    public void Play(double[] buffer, double start, double length, double frequency, double velocity)
    {
        Oscillator sine = new(Waveform.Sine);
        Oscillator triangle = new(Waveform.Triangle);
        Biquad filter = Biquad.LowPass(700, 0.6);
        Func<double, double> amplitude = Env.Adsr(0.006, 0.5, 0.55, length, 0.07);
        Synth.Each(buffer, start, length + 0.6, t =>
            velocity * amplitude(t) * filter.Process(0.75 * sine.Next(frequency) + 0.25 * triangle.Next(frequency)));
    }
}
