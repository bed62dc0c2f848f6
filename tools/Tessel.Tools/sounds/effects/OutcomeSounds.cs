namespace Tessel.Tools.Sounds;

/// <summary>The end of a level, won or lost.</summary>
public static class OutcomeSounds
{
    /// <summary>A short major fanfare: a quick run up the chord, a bounce, and a held top note over the full chord with sparkles.</summary>
    public static double[] Win()
    {
        double[] b = Synth.Buffer(1.95);
        (double At, double Length, int Midi)[] line =
        [
            (0.00, 0.07, 67), (0.08, 0.07, 72), (0.16, 0.07, 76), (0.24, 0.2, 79), (0.48, 0.09, 76), (0.6, 0.85, 84),
        ];
        foreach ((double at, double length, int midi) in line)
        {
            Brass(b, at, length, midi, 0.5);
        }
        foreach (int midi in new[] { 72, 76, 79 })
        {
            Brass(b, 0.6, 0.85, midi, 0.22);
        }
        int[] sparkle = [96, 100, 103, 108];
        for (int i = 0; i < sparkle.Length; i++)
        {
            Synth.Bell(b, 0.62 + 0.05 * i, Audio.NoteFrequency(sparkle[i]), 0.12, ratio: 2, index: 1, gain: 0.12);
        }
        new Reverb(size: 1.2, feedback: 0.78, damping: 0.35).Apply(b, 0.25);
        return b;
    }

    /// <summary>A gentle falling minor phrase on a soft mellow voice; the last note sags slightly over a quiet chord.</summary>
    public static double[] Fail()
    {
        double[] b = Synth.Buffer(1.95);
        (double At, double Length, int Midi)[] line = [(0, 0.24, 67), (0.3, 0.24, 63), (0.6, 0.24, 62), (0.9, 0.65, 60)];
        for (int i = 0; i < line.Length; i++)
        {
            (double at, double length, int midi) = line[i];
            double sag = i == line.Length - 1 ? -0.4 : 0;
            Mellow(b, at, length, midi, sag, 0.6);
        }
        foreach (int midi in new[] { 48, 51, 55 })
        {
            Mellow(b, 0.9, 0.7, midi, 0, 0.18);
        }
        new Reverb(size: 1.2, feedback: 0.8, damping: 0.4).Apply(b, 0.3);
        return b;
    }

    // A saw and square pair whose filter opens at the attack and settles, like a soft brass note.
    private static void Brass(double[] b, double start, double length, int midi, double gain)
    {
        double frequency = Audio.NoteFrequency(midi);
        Oscillator saw = new(Waveform.Saw);
        Oscillator square = new(Waveform.Square, 0.25);
        Biquad filter = new();
        Func<double, double> amplitude = Env.Adsr(0.015, 0.12, 0.75, length, 0.1);
        Synth.Each(b, start, length + 0.6, t =>
        {
            double f = frequency * (1 + 0.004 * Math.Sin(2 * Math.PI * 5.5 * t) * Env.Smooth((t - 0.2) / 0.3));
            filter.SetLowPass(600 + frequency * (1.5 + 3 * Math.Exp(-t / 0.08)), 0.7);
            return gain * amplitude(t) * filter.Process(0.7 * saw.Next(f) + 0.3 * square.Next(f));
        });
    }

    // A triangle and sine through a low filter, bending by sag semitones across the note.
    private static void Mellow(double[] b, double start, double length, int midi, double sag, double gain)
    {
        double frequency = Audio.NoteFrequency(midi);
        Oscillator triangle = new(Waveform.Triangle);
        Oscillator sine = new(Waveform.Sine);
        Biquad filter = Biquad.LowPass(1400, 0.6);
        Func<double, double> amplitude = Env.Adsr(0.02, 0.25, 0.6, length, 0.2);
        Synth.Each(b, start, length + 1, t =>
        {
            double bend = Math.Pow(2, sag * Env.Smooth((t - 0.15) / length) / 12);
            double f = frequency * bend * (1 + 0.003 * Math.Sin(2 * Math.PI * 5 * t) * Env.Smooth((t - 0.25) / 0.3));
            return gain * amplitude(t) * filter.Process(0.6 * triangle.Next(f) + 0.4 * sine.Next(f));
        });
    }
}
