namespace Tessel.Tools.Sounds;

/// <summary>Sounds of things being struck or broken apart.</summary>
public static class BreakageSounds
{
    /// <summary>A crack of a hollow wooden body, then a few splinters scattering.</summary>
    public static double[] WoodBroken()
    {
        double[] b = Synth.Buffer(0.5);
        Rng rng = new(61);
        Synth.Noise(b, 0, 0.1, rng, FilterKind.BandPass, _ => 1300, 1.4, Env.Perc(0.0008, 0.02), 2);
        Synth.Modes(b, 0, 175, [new(1, 1, 0.05), new(2.57, 0.6, 0.03), new(4.1, 0.4, 0.02), new(6.3, 0.25, 0.012)], 0.8);
        double at = 0.035;
        for (int i = 0; i < 6; i++)
        {
            double gain = 1.3 * Math.Pow(0.72, i);
            double centre = rng.Range(700, 2400);
            Synth.Noise(b, at, 0.05, rng, FilterKind.BandPass, _ => centre, 2.5, Env.Perc(0.0005, 0.008), gain);
            Synth.Modes(b, at, rng.Range(300, 520), [new(1, 1, 0.02), new(2.7, 0.5, 0.01)], 0.3 * gain);
            at += rng.Range(0.025, 0.06);
        }
        return b;
    }

    /// <summary>A sharp crack of ice, then a shower of small glassy shards thinning out.</summary>
    public static double[] FrozenBroken()
    {
        double[] b = Synth.Buffer(0.62);
        Rng rng = new(71);
        Synth.Noise(b, 0, 0.08, rng, FilterKind.BandPass, _ => 4500, 0.6, Env.Perc(0.0005, 0.012), 1.6);
        Synth.Noise(b, 0, 0.4, rng, FilterKind.BandPass, _ => 6500, 1.2, Env.Perc(0.002, 0.07), 0.35);
        for (int i = 0; i < 22; i++)
        {
            double u = rng.Next();
            double at = 0.005 + 0.35 * u * u;
            double gain = 0.28 * (1 - 0.75 * u) * rng.Range(0.5, 1);
            Mode[] shard = [new(1, 1, rng.Range(0.012, 0.04)), new(2.32, 0.5, 0.012), new(4.25, 0.25, 0.006)];
            Synth.Modes(b, at, rng.Range(2300, 6000), shard, gain);
        }
        new Reverb(size: 0.7, feedback: 0.7, damping: 0.15).Apply(b, 0.25);
        return b;
    }

    /// <summary>A solid knock: a hard-edged strike on a dense wooden body over a low punch, and the head's small rebound.</summary>
    public static double[] Hammer()
    {
        double[] b = Synth.Buffer(0.32);
        Rng rng = new(83);
        Mode[] body = [new(1, 1, 0.07), new(1.58, 0.6, 0.04), new(2.71, 0.4, 0.02), new(3.9, 0.25, 0.012)];
        foreach ((double at, double gain) in new[] { (0.0, 1.0), (0.075, 0.3) })
        {
            Synth.Tone(b, at, 0.25, Waveform.Sine, Env.Glide(160, 80, 0.04), Env.Perc(0.001, 0.045), 0.9 * gain);
            Synth.Modes(b, at, 540, body, 0.8 * gain);
            Synth.Noise(b, at, 0.03, rng, FilterKind.BandPass, _ => 3000, 0.8, Env.Perc(0.0003, 0.003), 2 * gain);
        }
        return b;
    }
}
