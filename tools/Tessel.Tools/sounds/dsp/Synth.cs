namespace Tessel.Tools.Sounds;

/// <summary>Generators that add a sound event into a buffer; every time is in seconds and curves take the seconds since the event began.</summary>
public static class Synth
{
    public static double[] Buffer(double seconds) => new double[Audio.Samples(seconds)];

    /// <summary>Adds an oscillator whose frequency and amplitude follow the given curves for <paramref name="length"/> seconds.</summary>
    public static void Tone(
        double[] buffer, double start, double length, Waveform waveform,
        Func<double, double> frequency, Func<double, double> amplitude, double gain = 1, double phase = 0)
    {
        Oscillator oscillator = new(waveform, phase);
        Each(buffer, start, length, t => gain * amplitude(t) * oscillator.Next(frequency(t)));
    }

    /// <summary>Adds white noise through a filter whose cutoff (or centre) follows <paramref name="cutoff"/>.</summary>
    public static void Noise(
        double[] buffer, double start, double length, Rng rng, FilterKind kind,
        Func<double, double> cutoff, double q, Func<double, double> amplitude, double gain = 1)
    {
        Biquad filter = new();
        Each(buffer, start, length, t =>
        {
            Set(filter, kind, cutoff(t), q);
            return gain * amplitude(t) * filter.Process(rng.Bipolar());
        });
    }

    /// <summary>Adds decaying sines at the given resonances of <paramref name="fundamental"/>, as when an object is struck.</summary>
    public static void Modes(
        double[] buffer, double start, double fundamental, IReadOnlyList<Mode> modes, double gain = 1, double attack = 0.001)
    {
        foreach (Mode mode in modes)
        {
            double frequency = fundamental * mode.Ratio;
            if (frequency >= Audio.SampleRate * 0.45)
            {
                continue;
            }
            Tone(buffer, start, mode.Decay * 7, Waveform.Sine, _ => frequency, Env.Perc(attack, mode.Decay), gain * mode.Amplitude);
        }
    }

    /// <summary>
    /// Adds a frequency-modulated bell: the modulator at <paramref name="ratio"/> times the carrier starts at
    /// <paramref name="index"/> and fades twice as fast as the tone, so the strike is bright and the tail pure.
    /// </summary>
    public static void Bell(
        double[] buffer, double start, double frequency, double decay, double ratio = 3.5, double index = 2, double gain = 1)
    {
        Func<double, double> envelope = Env.Perc(0.002, decay);
        Each(buffer, start, decay * 7, t =>
        {
            double modulator = index * Math.Exp(-2 * t / decay) * Math.Sin(2 * Math.PI * frequency * ratio * t);
            return gain * envelope(t) * Math.Sin(2 * Math.PI * frequency * t + modulator);
        });
    }

    /// <summary>Runs the whole buffer through one fixed filter.</summary>
    public static void Filter(double[] buffer, FilterKind kind, double frequency, double q = 0.7071)
    {
        Biquad filter = new();
        Set(filter, kind, frequency, q);
        filter.Process(buffer);
    }

    /// <summary>Adds <paramref name="source"/> times <paramref name="gain"/> into <paramref name="buffer"/> from <paramref name="start"/> seconds.</summary>
    public static void Mix(double[] buffer, double[] source, double start = 0, double gain = 1)
    {
        int first = Audio.Samples(start);
        for (int i = Math.Max(0, -first); i < source.Length && first + i < buffer.Length; i++)
        {
            buffer[first + i] += gain * source[i];
        }
    }

    /// <summary>A gentle saturation: quiet signals pass almost unchanged, loud ones are rounded off below 1 / <paramref name="drive"/>.</summary>
    public static void Saturate(double[] buffer, double drive)
    {
        for (int i = 0; i < buffer.Length; i++)
        {
            buffer[i] = Math.Tanh(drive * buffer[i]) / drive;
        }
    }

    public static void Set(Biquad filter, FilterKind kind, double frequency, double q)
    {
        switch (kind)
        {
            case FilterKind.LowPass:
                filter.SetLowPass(frequency, q);
                break;
            case FilterKind.HighPass:
                filter.SetHighPass(frequency, q);
                break;
            default:
                filter.SetBandPass(frequency, q);
                break;
        }
    }

    /// <summary>
    /// Adds <paramref name="sample"/>(t) for each sample of an event from <paramref name="start"/> for <paramref name="length"/>
    /// seconds, stopping at the buffer's end. The last 3 ms fade out, so an event cut short ends without a click.
    /// </summary>
    public static void Each(double[] buffer, double start, double length, Func<double, double> sample)
    {
        int first = Audio.Samples(start);
        int count = Audio.Samples(length);
        int fade = Math.Min(count / 2, Audio.Samples(0.003));
        for (int i = 0; i < count && first + i < buffer.Length; i++)
        {
            double value = sample(Audio.Seconds(i));
            if (first + i < 0)
            {
                continue;
            }
            int left = count - 1 - i;
            buffer[first + i] += left < fade ? value * (0.5 - 0.5 * Math.Cos(Math.PI * left / fade)) : value;
        }
    }
}
