namespace Tessel.Tools.Sounds;

/// <summary>A small room: four damped feedback combs in parallel followed by two all-pass diffusers.</summary>
public sealed class Reverb
{
    private static readonly int[] CombLengths = [1116, 1188, 1277, 1356];
    private static readonly int[] AllPassLengths = [556, 441];

    private readonly double[][] _combs;
    private readonly double[] _combLow;
    private readonly int[] _combAt;
    private readonly double[][] _allPasses;
    private readonly int[] _allPassAt;
    private readonly double _feedback;
    private readonly double _damping;

    /// <param name="size">Scales every delay; 1 is a small room.</param>
    /// <param name="feedback">How long the tail rings, below 1.</param>
    /// <param name="damping">How much faster the highs die than the lows, from 0 to 1.</param>
    public Reverb(double size = 1, double feedback = 0.8, double damping = 0.3)
    {
        _combs = [.. CombLengths.Select(n => new double[Math.Max(1, (int)(n * size))])];
        _combLow = new double[_combs.Length];
        _combAt = new int[_combs.Length];
        _allPasses = [.. AllPassLengths.Select(n => new double[Math.Max(1, (int)(n * size))])];
        _allPassAt = new int[_allPasses.Length];
        _feedback = feedback;
        _damping = damping;
    }

    /// <summary>The wet signal only, for one input sample.</summary>
    public double Process(double x)
    {
        double sum = 0;
        for (int i = 0; i < _combs.Length; i++)
        {
            double[] line = _combs[i];
            double delayed = line[_combAt[i]];
            _combLow[i] = delayed * (1 - _damping) + _combLow[i] * _damping;
            line[_combAt[i]] = x + _combLow[i] * _feedback;
            _combAt[i] = (_combAt[i] + 1) % line.Length;
            sum += delayed;
        }
        double y = sum / _combs.Length;
        for (int i = 0; i < _allPasses.Length; i++)
        {
            double[] line = _allPasses[i];
            double delayed = line[_allPassAt[i]];
            line[_allPassAt[i]] = y + delayed * 0.5;
            _allPassAt[i] = (_allPassAt[i] + 1) % line.Length;
            y = delayed - y * 0.5;
        }
        return y;
    }

    /// <summary>Adds <paramref name="wet"/> times the reverberated signal to <paramref name="samples"/>.</summary>
    public void Apply(double[] samples, double wet)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] += wet * Process(samples[i]);
        }
    }

    /// <summary>
    /// As <see cref="Apply"/> for a signal that repeats forever: the loop is fed through twice and the second pass kept, so
    /// the tail of its end rings on into its start.
    /// </summary>
    public void ApplyLooped(double[] samples, double wet)
    {
        foreach (double x in samples)
        {
            Process(x);
        }
        Apply(samples, wet);
    }
}
