/*
 * Each call builds its own oscillators and filters, so overlapping notes share no running state;
 * the averaged saws pass through both low-pass filters before the envelope scales them.
 */
namespace Tessel.Tools.Sounds;

/// <summary>A warm pad: three slightly detuned saws through a low filter, swelling in and fading out slowly.</summary>
public sealed class PadVoice : IInstrument
{
    private static readonly double[] DetuneCents = [-7, 0, 7];

    public void Play(double[] buffer, double start, double length, double frequency, double velocity)
    {
        const double release = 0.8;
        Oscillator[] saws = [.. DetuneCents.Select((_, i) => new Oscillator(Waveform.Saw, 0.31 * i))];
        // 1200 cents make an octave, so 7 cents is a ratio of about 1.00405, turning 440 into
        // about 441.8.
        double[] ratios = [.. DetuneCents.Select(cents => Math.Pow(2, cents / 1200))];
        Biquad filter = Biquad.LowPass(1000, 0.5);
        Biquad smoother = Biquad.LowPass(2400, 0.5);
        Func<double, double> amplitude = Env.Adsr(0.6, 1.2, 0.8, length, release);
        // Rendering continues 4.8 beyond length, leaving room for the release tail.
        Synth.Each(buffer, start, length + 6 * release, t =>
        {
            double sum = 0;
            for (int i = 0; i < saws.Length; i++)
            {
                sum += saws[i].Next(frequency * ratios[i]);
            }
            return velocity * amplitude(t) * smoother.Process(filter.Process(sum / saws.Length));
        });
    }
}
