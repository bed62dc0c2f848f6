namespace Tessel.Tools.Sounds;

/// <summary>A phase accumulator whose saw and square are band-limited with polynomial steps at each jump.</summary>
public sealed class Oscillator(Waveform waveform, double phase = 0)
{
    private double _phase = phase - Math.Floor(phase);

    /// <summary>The next sample at <paramref name="frequency"/> hertz, which may change from sample to sample.</summary>
    public double Next(double frequency)
    {
        double step = Math.Clamp(frequency / Audio.SampleRate, 0, 0.5);
        double p = _phase;
        double value = waveform switch
        {
            Waveform.Sine => Math.Sin(2 * Math.PI * p),
            Waveform.Triangle => 1 - 4 * Math.Abs(p - 0.5),
            Waveform.Saw => 2 * p - 1 - Blep(p, step),
            Waveform.Square => (p < 0.5 ? 1 : -1) + Blep(p, step) - Blep(Wrap(p + 0.5), step),
            _ => throw new ArgumentOutOfRangeException(nameof(waveform)),
        };
        _phase = Wrap(p + step);
        return value;
    }

    private static double Wrap(double p) => p >= 1 ? p - 1 : p;

    // Subtracting this two-sample polynomial from a unit downward jump removes most of its aliasing.
    private static double Blep(double t, double dt)
    {
        if (dt <= 0)
        {
            return 0;
        }
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
