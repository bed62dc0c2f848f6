/*
 * Filters a signal one sample at a time from five coefficients and the last two inputs and
 * outputs. The Set methods turn a frequency and q into coefficients through Prepare and Set, and
 * Process applies them. A new instance has all-zero coefficients and outputs silence until one is
 * called. The history makes an instance stateful, so each separate signal needs its own.
 */
namespace Tessel.Tools.Sounds;

/// <summary>A second-order filter whose cutoff may be moved between samples; coefficients follow the usual audio cookbook forms.</summary>
public sealed class Biquad
{
    private double _b0, _b1, _b2, _a1, _a2;
    private double _x1, _x2, _y1, _y2;

    public static Biquad LowPass(double cutoff, double q = 0.7071) => new Biquad().SetLowPass(cutoff, q);

    public static Biquad HighPass(double cutoff, double q = 0.7071) => new Biquad().SetHighPass(cutoff, q);

    public static Biquad BandPass(double centre, double q) => new Biquad().SetBandPass(centre, q);

    public Biquad SetLowPass(double cutoff, double q = 0.7071)
    {
        (double cos, double alpha) = Prepare(cutoff, q);
        return Set((1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public Biquad SetHighPass(double cutoff, double q = 0.7071)
    {
        (double cos, double alpha) = Prepare(cutoff, q);
        return Set((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    /// <summary>Boosts (or cuts) by <paramref name="gainDb"/> everything above about <paramref name="corner"/>.</summary>
    public Biquad SetHighShelf(double corner, double gainDb, double q = 0.7071)
    {
        // Half the gain in dB, as an amplitude: 4 dB gives about 1.259, and the highs end up
        // raised by its square, 1.585.
        double a = Math.Pow(10, gainDb / 40);
        (double cos, double alpha) = Prepare(corner, q);
        double root = 2 * Math.Sqrt(a) * alpha;
        return Set(
            a * (a + 1 + (a - 1) * cos + root), -2 * a * (a - 1 + (a + 1) * cos), a * (a + 1 + (a - 1) * cos - root),
            a + 1 - (a - 1) * cos + root, 2 * (a - 1 - (a + 1) * cos), a + 1 - (a - 1) * cos - root);
    }

    /// <summary>A band-pass whose gain at <paramref name="centre"/> is one.</summary>
    public Biquad SetBandPass(double centre, double q)
    {
        (double cos, double alpha) = Prepare(centre, q);
        return Set(alpha, 0, -alpha, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public double Process(double x)
    {
        double y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        // The older value moves first; the other order would overwrite it.
        _x2 = _x1;
        _x1 = x;
        _y2 = _y1;
        _y1 = y;
        return y;
    }

    public void Process(double[] samples)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = Process(samples[i]);
        }
    }

    private static (double Cos, double Alpha) Prepare(double frequency, double q)
    {
        // Held between 10 Hz and 19845 Hz, below half the sample rate, so the sine stays positive
        // and a swept cutoff cannot make alpha zero or negative while q is positive.
        double w = 2 * Math.PI * Math.Clamp(frequency, 10, Audio.SampleRate * 0.45) / Audio.SampleRate;
        return (Math.Cos(w), Math.Sin(w) / (2 * q));
    }

    /// <summary>
    /// Dividing by a0 here spares Process a division per sample. The history is left alone, so
    /// retuning mid-signal carries on without a restart.
    /// </summary>
    private Biquad Set(double b0, double b1, double b2, double a0, double a1, double a2)
    {
        _b0 = b0 / a0;
        _b1 = b1 / a0;
        _b2 = b2 / a0;
        _a1 = a1 / a0;
        _a2 = a2 / a0;
        return this;
    }
}
