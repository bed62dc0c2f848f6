namespace Tessel.Tools.Sounds;

/// <summary>Sounds of the menus and the shop.</summary>
public static class InterfaceSounds
{
    /// <summary>A soft pop: a short sine that drops a little in pitch, with a faint tick on top.</summary>
    public static double[] ButtonClick()
    {
        double[] b = Synth.Buffer(0.09);
        Synth.Tone(b, 0, 0.09, Waveform.Sine, Env.Glide(1500, 880, 0.012), Env.Perc(0.0015, 0.014));
        Synth.Tone(b, 0, 0.03, Waveform.Sine, _ => 3100, Env.Perc(0.0008, 0.004), 0.2);
        Synth.Noise(b, 0, 0.02, new Rng(11), FilterKind.LowPass, _ => 3500, 0.7, Env.Perc(0.0005, 0.002), 0.4);
        return b;
    }

    /// <summary>Four quick bell notes rising through a major chord, ringing together at the end.</summary>
    public static double[] BuySuccess()
    {
        double[] b = Synth.Buffer(0.75);
        int[] notes = [84, 88, 91, 96];
        for (int i = 0; i < notes.Length; i++)
        {
            double decay = i == notes.Length - 1 ? 0.16 : 0.09;
            Synth.Bell(b, 0.065 * i, Audio.NoteFrequency(notes[i]), decay, ratio: 2, index: 1.3, gain: 0.7 + 0.1 * i);
            Synth.Tone(b, 0.065 * i, decay * 6, Waveform.Sine, _ => Audio.NoteFrequency(notes[i] - 12), Env.Perc(0.003, decay), 0.35);
        }
        new Reverb(size: 0.8, feedback: 0.72, damping: 0.35).Apply(b, 0.25);
        return b;
    }

    /// <summary>The two-note coin: a short low step and a longer high one, with a few tiny sparkles after.</summary>
    public static double[] GetCoin()
    {
        double[] b = Synth.Buffer(0.4);
        double[] tone = Synth.Buffer(0.4);
        Synth.Tone(tone, 0, 0.06, Waveform.Square, _ => Audio.NoteFrequency(83), Env.Swell(0.002, 0.06, 0.01), 0.5);
        Synth.Tone(tone, 0.055, 0.34, Waveform.Square, _ => Audio.NoteFrequency(88), Env.Perc(0.002, 0.05), 0.5);
        Synth.Filter(tone, FilterKind.LowPass, 3500, 0.6);
        Synth.Mix(b, tone);
        Synth.Tone(b, 0, 0.06, Waveform.Sine, _ => Audio.NoteFrequency(83), Env.Swell(0.002, 0.06, 0.01), 0.5);
        Synth.Tone(b, 0.055, 0.34, Waveform.Sine, _ => Audio.NoteFrequency(88), Env.Perc(0.002, 0.06), 0.6);
        Rng rng = new(23);
        for (int i = 0; i < 4; i++)
        {
            Synth.Bell(b, 0.08 + 0.045 * i + rng.Range(0, 0.015), rng.Range(4200, 6500), 0.025, ratio: 1.41, index: 0.6, gain: 0.18);
        }
        return b;
    }
}
