namespace Tessel.Tools.Sounds;

/// <summary>Sounds of a block being handled, leaving the board or coming loose from another.</summary>
public static class BlockSounds
{
    /// <summary>A short soft blip that rises an octave.</summary>
    public static double[] BoxUp()
    {
        double[] b = Synth.Buffer(0.13);
        Synth.Tone(b, 0, 0.13, Waveform.Triangle, Env.Glide(360, 760, 0.07), Env.Perc(0.006, 0.035));
        Synth.Tone(b, 0, 0.13, Waveform.Sine, Env.Glide(720, 1520, 0.07), Env.Perc(0.006, 0.025), 0.25);
        Synth.Filter(b, FilterKind.LowPass, 4000);
        return b;
    }

    /// <summary>A soft thud: a falling low sine, a muffled knock and a small wooden tap so it reads on small speakers.</summary>
    public static double[] BoxDown()
    {
        double[] b = Synth.Buffer(0.16);
        Synth.Tone(b, 0, 0.16, Waveform.Sine, Env.Glide(180, 70, 0.05), Env.Perc(0.002, 0.04));
        Synth.Noise(b, 0, 0.06, new Rng(31), FilterKind.LowPass, _ => 700, 0.8, Env.Perc(0.001, 0.012), 0.9);
        Synth.Modes(b, 0, 310, [new(1, 1, 0.018), new(2.3, 0.4, 0.01)], 0.35);
        return b;
    }

    /// <summary>A bubbly upward pop with a burst of air and two small sparkles.</summary>
    public static double[] BoxBroken()
    {
        double[] b = Synth.Buffer(0.32);
        Synth.Tone(b, 0, 0.2, Waveform.Sine, Env.Glide(280, 1250, 0.045), Env.Perc(0.002, 0.04));
        Synth.Noise(b, 0, 0.08, new Rng(41), FilterKind.BandPass, _ => 1800, 0.8, Env.Perc(0.001, 0.018), 1.2);
        Synth.Bell(b, 0.035, 1760, 0.05, ratio: 2, index: 0.8, gain: 0.3);
        Synth.Bell(b, 0.07, 2637, 0.045, ratio: 2, index: 0.8, gain: 0.25);
        new Reverb(size: 0.6, feedback: 0.65).Apply(b, 0.18);
        return b;
    }

    /// <summary>A snap followed by a plucked string whose pitch sags and wobbles as it rings out.</summary>
    public static double[] LinkBroken()
    {
        double[] b = Synth.Buffer(0.42);
        Synth.Noise(b, 0, 0.03, new Rng(53), FilterKind.HighPass, _ => 2500, 0.7, Env.Perc(0.0004, 0.005), 1.2);
        double Pitch(double t) => 196 * (1 + 0.08 * Math.Exp(-t / 0.04)) * (1 + 0.012 * Math.Sin(2 * Math.PI * 11 * t) * Math.Exp(-t / 0.12));
        for (int n = 1; n <= 9; n++)
        {
            int harmonic = n;
            double amplitude = Math.Sin(Math.PI * harmonic * 0.22) / harmonic;
            double decay = 0.12 / (1 + 0.45 * (harmonic - 1));
            Synth.Tone(b, 0.004, 0.42, Waveform.Sine, t => harmonic * Pitch(t), Env.Perc(0.001, decay), amplitude);
        }
        return b;
    }
}
