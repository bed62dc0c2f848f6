namespace Tessel.Tools.Sounds;

/// <summary>A soft, flute-like melody voice: mostly sine with a little triangle, and a vibrato that grows on long notes.</summary>
public sealed class LeadVoice : IInstrument
{
    public void Play(double[] buffer, double start, double length, double frequency, double velocity)
    {
        Oscillator sine = new(Waveform.Sine);
        Oscillator triangle = new(Waveform.Triangle);
        Biquad filter = Biquad.LowPass(Math.Min(4 * frequency, 6000), 0.6);
        Func<double, double> amplitude = Env.Adsr(0.035, 0.3, 0.75, length, 0.16);
        Synth.Each(buffer, start, length + 1.2, t =>
        {
            double f = frequency * (1 + 0.0035 * Math.Sin(2 * Math.PI * 5.2 * t) * Env.Smooth((t - 0.3) / 0.4));
            return velocity * amplitude(t) * filter.Process(0.75 * sine.Next(f) + 0.25 * triangle.Next(f));
        });
    }
}
