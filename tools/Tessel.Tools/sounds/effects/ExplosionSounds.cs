namespace Tessel.Tools.Sounds;

/// <summary>Bombs and missiles.</summary>
public static class ExplosionSounds
{
    /// <summary>A deep, rounded boom: a falling sub sine under darkening rumble, warmed by saturation and a dark room.</summary>
    public static double[] Boom()
    {
        double[] b = Synth.Buffer(1.1);
        Synth.Tone(b, 0, 1.1, Waveform.Sine, Env.Glide(95, 38, 0.35), Env.Perc(0.004, 0.28));
        Synth.Tone(b, 0, 1.1, Waveform.Sine, Env.Glide(190, 76, 0.35), Env.Perc(0.004, 0.15), 0.35);
        Synth.Noise(b, 0, 1.1, new Rng(137), FilterKind.LowPass, Env.Glide(1400, 120, 0.5), 0.7, Env.Perc(0.003, 0.22), 2.2);
        Synth.Saturate(b, 1.5);
        new Reverb(size: 1.5, feedback: 0.8, damping: 0.6).Apply(b, 0.3);
        Synth.Filter(b, FilterKind.LowPass, 2500);
        return b;
    }

    /// <summary>A crisp, small blast: a bright burst that darkens quickly, a short punch and a scatter of crackles.</summary>
    public static double[] MissileBoom()
    {
        double[] b = Synth.Buffer(0.6);
        Rng rng = new(139);
        Synth.Noise(b, 0, 0.6, rng, FilterKind.LowPass, Env.Glide(7000, 500, 0.25), 0.9, Env.Perc(0.0008, 0.08), 1.3);
        Synth.Tone(b, 0, 0.4, Waveform.Sine, Env.Glide(160, 55, 0.12), Env.Perc(0.001, 0.08), 0.8);
        for (int i = 0; i < 24; i++)
        {
            double u = rng.Next();
            double at = 0.015 + 0.3 * u;
            double centre = rng.Range(1800, 5000);
            Synth.Noise(b, at, 0.02, rng, FilterKind.BandPass, _ => centre, 2, Env.Perc(0.0003, 0.003), 0.9 * (1 - 0.8 * u));
        }
        new Reverb(size: 0.8, feedback: 0.7, damping: 0.4).Apply(b, 0.15);
        return b;
    }

    /// <summary>An ignition puff, then a whistle and a band of air that both climb as the missile speeds away and fades.</summary>
    public static double[] MissileFly()
    {
        double[] b = Synth.Buffer(0.62);
        Rng rng = new(149);
        Synth.Noise(b, 0, 0.1, rng, FilterKind.BandPass, _ => 800, 1, Env.Perc(0.002, 0.025), 1.2);
        Synth.Noise(b, 0, 0.62, rng, FilterKind.BandPass, Env.Glide(700, 3200, 0.5), 2, Env.Swell(0.06, 0.62, 0.35), 1.3);
        Synth.Tone(b, 0, 0.62, Waveform.Sine, t => Env.Glide(520, 1500, 0.5)(t) * (1 + 0.006 * Math.Sin(2 * Math.PI * 14 * t)),
            Env.Swell(0.08, 0.62, 0.4), 0.14);
        return b;
    }
}
