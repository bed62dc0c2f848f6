namespace Tessel.Tools.Sounds;

/// <summary>The last steps every rendered sound goes through: DC removal, edge fades and level matching.</summary>
public static class Mastering
{
    /// <summary>Removes DC and sub-audible rumble, which would waste headroom and click at the edges.</summary>
    public static void RemoveDc(double[] samples, double cutoff = 25) => Biquad.HighPass(cutoff).Process(samples);

    /// <summary>Raised-cosine fades at both ends, so the sound starts and ends at exactly zero.</summary>
    public static void Fade(double[] samples, double fadeIn = 0.002, double fadeOut = 0.01)
    {
        int inCount = Math.Min(samples.Length / 2, Audio.Samples(fadeIn));
        int outCount = Math.Min(samples.Length / 2, Audio.Samples(fadeOut));
        for (int i = 0; i < inCount; i++)
        {
            samples[i] *= 0.5 - 0.5 * Math.Cos(Math.PI * i / inCount);
        }
        for (int i = 0; i < outCount; i++)
        {
            samples[samples.Length - 1 - i] *= 0.5 - 0.5 * Math.Cos(Math.PI * i / outCount);
        }
    }

    /// <summary>
    /// Scales the sound so its <see cref="Level.SoundingRms"/> is <paramref name="rmsDb"/>, limiting the few peaks that would
    /// pass <paramref name="peakDb"/>; a limited sound is scaled again until its level settles. With a
    /// <paramref name="sway"/>, the aim moves by up to that many decibels towards where <see cref="Level.WeightedRms"/>
    /// would be on target, so that bright sounds do not seem louder than dull ones.
    /// </summary>
    public static void Normalise(double[] samples, double rmsDb, double peakDb, double sway = 0)
    {
        double brightness = Audio.ToDb(Level.WeightedRms(samples) / Level.SoundingRms(samples));
        double target = Audio.FromDb(rmsDb - (double.IsFinite(brightness) ? Math.Clamp(brightness, -sway, sway) : 0));
        double ceiling = Audio.FromDb(peakDb);
        for (int pass = 0; pass < 12; pass++)
        {
            double rms = Level.SoundingRms(samples);
            if (rms == 0)
            {
                return;
            }
            Scale(samples, target / rms);
            if (Level.Peak(samples) <= ceiling)
            {
                return;
            }
            Limit(samples, ceiling);
            if (Math.Abs(Audio.ToDb(Level.SoundingRms(samples) / target)) < 0.1)
            {
                return;
            }
        }
    }

    public static void Scale(double[] samples, double gain)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }
    }

    /// <summary>
    /// Lowers the gain smoothly around every sample that passes <paramref name="ceiling"/>. The gain at each sample is the
    /// mean of minima over windows that all contain that sample, so it never exceeds what the sample itself needs.
    /// </summary>
    public static void Limit(double[] samples, double ceiling)
    {
        int reach = Audio.Samples(0.003);
        int n = samples.Length;
        double[] need = new double[n];
        for (int i = 0; i < n; i++)
        {
            double magnitude = Math.Abs(samples[i]);
            need[i] = magnitude > ceiling ? ceiling / magnitude : 1;
        }
        double[] least = SlidingMin(need, reach);
        double[] sums = new double[n + 1];
        for (int i = 0; i < n; i++)
        {
            sums[i + 1] = sums[i] + least[i];
        }
        for (int i = 0; i < n; i++)
        {
            int from = Math.Max(0, i - reach);
            int to = Math.Min(n, i + reach + 1);
            double gain = Math.Min(need[i], (sums[to] - sums[from]) / (to - from));
            samples[i] *= gain;
        }
    }

    private static double[] SlidingMin(double[] values, int reach)
    {
        double[] result = new double[values.Length];
        for (int i = 0; i < values.Length; i++)
        {
            double least = 1;
            for (int k = Math.Max(0, i - reach); k <= Math.Min(values.Length - 1, i + reach); k++)
            {
                least = Math.Min(least, values[k]);
            }
            result[i] = least;
        }
        return result;
    }
}
