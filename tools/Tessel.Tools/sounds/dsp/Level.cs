namespace Tessel.Tools.Sounds;

/// <summary>Loudness measurements on samples in [-1, 1].</summary>
public static class Level
{
    /// <summary>Windows quieter than the loudest by more than this are not counted as sounding.</summary>
    public const double SoundingRangeDb = 20;

    private static readonly int Window = Audio.Samples(0.01);

    /// <summary>
    /// The <see cref="SoundingRms"/> of the sound as the ear weighs it, roughly: lows below about 60 Hz count less and
    /// everything above about 2 kHz counts 4 dB more, as in broadcast loudness meters.
    /// </summary>
    public static double WeightedRms(ReadOnlySpan<double> samples)
    {
        Biquad shelf = new Biquad().SetHighShelf(1680, 4);
        Biquad rumble = Biquad.HighPass(38, 0.5);
        double[] weighted = new double[samples.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            weighted[i] = rumble.Process(shelf.Process(samples[i]));
        }
        return SoundingRms(weighted);
    }

    public static double Peak(ReadOnlySpan<double> samples)
    {
        double peak = 0;
        foreach (double x in samples)
        {
            peak = Math.Max(peak, Math.Abs(x));
        }
        return peak;
    }

    public static double Rms(ReadOnlySpan<double> samples)
    {
        double sum = 0;
        foreach (double x in samples)
        {
            sum += x * x;
        }
        return samples.IsEmpty ? 0 : Math.Sqrt(sum / samples.Length);
    }

    /// <summary>
    /// The RMS over the 10 ms windows that are within <see cref="SoundingRangeDb"/> of the loudest one, so that silence and
    /// faint tails around a sound do not make it measure quieter than it sounds.
    /// </summary>
    public static double SoundingRms(ReadOnlySpan<double> samples)
    {
        int windows = (samples.Length + Window - 1) / Window;
        double[] energy = new double[windows];
        for (int w = 0; w < windows; w++)
        {
            ReadOnlySpan<double> frame = samples[(w * Window)..Math.Min(samples.Length, (w + 1) * Window)];
            double rms = Rms(frame);
            energy[w] = rms * rms;
        }
        double threshold = energy.DefaultIfEmpty(0).Max() * Math.Pow(10, -SoundingRangeDb / 10);
        double sum = 0;
        int count = 0;
        for (int w = 0; w < windows; w++)
        {
            if (energy[w] > 0 && energy[w] >= threshold)
            {
                int length = Math.Min(samples.Length, (w + 1) * Window) - w * Window;
                sum += energy[w] * length;
                count += length;
            }
        }
        return count == 0 ? 0 : Math.Sqrt(sum / count);
    }
}
