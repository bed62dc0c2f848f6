namespace Tessel.Tools.Sounds;

/// <summary>Sounds of the items the player uses and of the board's own machinery.</summary>
public static class ItemSounds
{
    /// <summary>A cold shimmer: trembling high sines gliding up under a rising run of glassy bells and a breath of air.</summary>
    public static double[] FrozenTimer()
    {
        double[] b = Synth.Buffer(0.8);
        double[] partials = [1175, 1480, 1760, 2217, 2637];
        for (int i = 0; i < partials.Length; i++)
        {
            double basis = partials[i];
            double rate = 9 + 2.3 * i;
            Func<double, double> swell = Env.Swell(0.15, 0.8, 0.4);
            Func<double, double> glide = Env.Glide(1, 1.5, 0.55);
            Synth.Tone(b, 0, 0.8, Waveform.Sine, t => basis * glide(t),
                t => swell(t) * (0.6 + 0.4 * Math.Sin(2 * Math.PI * rate * t)), 0.16, phase: 0.2 * i);
        }
        Synth.Noise(b, 0, 0.8, new Rng(97), FilterKind.BandPass, Env.Glide(2500, 9000, 0.6), 3, Env.Swell(0.2, 0.8, 0.35), 0.5);
        int[] run = [88, 91, 95, 98, 102];
        for (int i = 0; i < run.Length; i++)
        {
            Synth.Bell(b, 0.05 + 0.085 * i, Audio.NoteFrequency(run[i]), 0.07, ratio: 3.5, index: 1, gain: 0.25);
        }
        new Reverb(size: 1.1, feedback: 0.78, damping: 0.2).Apply(b, 0.35);
        return b;
    }

    /// <summary>Two blade contacts, a light one and a firmer snip, each a bright metallic tick over a hiss.</summary>
    public static double[] Scissors()
    {
        double[] b = Synth.Buffer(0.2);
        Rng rng = new(101);
        Synth.Noise(b, 0, 0.07, rng, FilterKind.BandPass, Env.Line(3500, 6000, 0.07), 1.5, Env.Swell(0.02, 0.07, 0.01), 0.18);
        Synth.Noise(b, 0, 0.04, rng, FilterKind.BandPass, _ => 4500, 2, Env.Perc(0.001, 0.01), 0.8);
        Synth.Modes(b, 0, 3100, [new(1, 1, 0.01), new(1.5, 0.5, 0.007), new(2.3, 0.3, 0.005)], 0.3);
        Synth.Noise(b, 0.07, 0.05, rng, FilterKind.BandPass, _ => 6000, 1.5, Env.Perc(0.0005, 0.008), 1.2);
        Synth.Modes(b, 0.07, 3700, [new(1, 1, 0.016), new(1.5, 0.5, 0.01), new(2.3, 0.3, 0.006)], 0.45);
        return b;
    }

    /// <summary>Air drawn in: a band of noise that rises in pitch and grows louder over a climbing motor, ending in a soft thup.</summary>
    public static double[] Vacuum()
    {
        double[] b = Synth.Buffer(0.72);
        Func<double, double> draw = t => t < 0.58 ? Math.Pow(Env.Smooth(t / 0.58), 1.5) * (0.35 + 0.65 * t / 0.58) : Math.Exp(-(t - 0.58) / 0.03);
        Synth.Noise(b, 0, 0.72, new Rng(109), FilterKind.BandPass, Env.Glide(250, 3200, 0.6), 1.3, draw, 1.4);
        double[] motor = Synth.Buffer(0.72);
        Synth.Tone(motor, 0, 0.72, Waveform.Saw, Env.Glide(95, 240, 0.6), draw, 0.25);
        Synth.Filter(motor, FilterKind.LowPass, 900);
        Synth.Mix(b, motor);
        Synth.Tone(b, 0.585, 0.12, Waveform.Sine, Env.Glide(520, 240, 0.03), Env.Perc(0.002, 0.025), 0.5);
        return b;
    }

    /// <summary>The bolt clicking over twice, then the chain's small metal links jingling as they fall free.</summary>
    public static double[] Key()
    {
        double[] b = Synth.Buffer(0.45);
        Rng rng = new(113);
        foreach ((double at, double gain) in new[] { (0.0, 0.7), (0.05, 1.0) })
        {
            Synth.Noise(b, at, 0.02, rng, FilterKind.BandPass, _ => 3500, 3, Env.Perc(0.0003, 0.004), gain * 1.2);
            Synth.Modes(b, at, 2200, [new(1, 1, 0.008), new(2.8, 0.5, 0.005)], gain * 0.4);
        }
        Mode[] link = [new(1, 1, 0.06), new(2.76, 0.5, 0.03), new(5.4, 0.25, 0.015)];
        (double At, double Pitch)[] links = [(0.09, 3150), (0.135, 3700), (0.17, 2750), (0.23, 3400)];
        for (int i = 0; i < links.Length; i++)
        {
            Synth.Modes(b, links[i].At + rng.Range(0, 0.008), links[i].Pitch, link, 0.28 * (1 - 0.15 * i), attack: 0.0005);
        }
        new Reverb(size: 0.5, feedback: 0.6, damping: 0.3).Apply(b, 0.15);
        return b;
    }

    /// <summary>A heavy panel gliding on its rollers, grinding softly with a faint rattle, and settling with a clunk.</summary>
    public static double[] DoorMove()
    {
        const double slide = 0.42;
        double[] b = Synth.Buffer(0.55);
        Func<double, double> swell = Env.Swell(0.06, slide, 0.06);
        Synth.Noise(b, 0, slide, new Rng(127), FilterKind.LowPass, _ => 800, 0.9,
            t => swell(t) * (0.75 + 0.25 * Math.Sin(2 * Math.PI * 23 * t)), 1.6);
        double[] motor = Synth.Buffer(0.55);
        Synth.Tone(motor, 0, slide, Waveform.Saw, Env.Line(62, 70, slide), swell, 0.3);
        Synth.Filter(motor, FilterKind.LowPass, 500);
        Synth.Mix(b, motor);
        Rng rattle = new(131);
        for (double at = 0.03; at < slide - 0.04; at += 1 / 18.0)
        {
            Synth.Noise(b, at, 0.02, rattle, FilterKind.BandPass, _ => 1500, 2, Env.Perc(0.0005, 0.004), 0.25 * swell(at));
        }
        Synth.Tone(b, slide - 0.01, 0.12, Waveform.Sine, Env.Glide(140, 70, 0.04), Env.Perc(0.002, 0.035), 0.7);
        Synth.Modes(b, slide - 0.01, 780, [new(1, 1, 0.025), new(2.1, 0.5, 0.012)], 0.3);
        return b;
    }
}
