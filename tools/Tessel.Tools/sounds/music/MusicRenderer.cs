namespace Tessel.Tools.Sounds;

/// <summary>Renders tracks into a seamless loop: whatever rings past the end is folded back onto the start.</summary>
public static class MusicRenderer
{
    /// <summary>Long enough for the slowest release to die away below hearing.</summary>
    private const double TailSeconds = 8;

    public static double[] Render(IReadOnlyList<Track> tracks, double loopSeconds, double secondsPerBeat, double reverb)
    {
        int length = Audio.Samples(loopSeconds);
        double[][] rendered = new double[tracks.Count][];
        Parallel.For(0, tracks.Count, t =>
        {
            double[] buffer = new double[length + Audio.Samples(TailSeconds)];
            foreach (Note note in tracks[t].Notes)
            {
                tracks[t].Instrument.Play(
                    buffer, note.Beat * secondsPerBeat, note.Beats * secondsPerBeat, Audio.NoteFrequency(note.Midi), note.Velocity);
            }
            rendered[t] = buffer;
        });

        double[] loop = new double[length];
        for (int t = 0; t < tracks.Count; t++)
        {
            double gain = tracks[t].Gain;
            double[] buffer = rendered[t];
            for (int i = 0; i < buffer.Length; i++)
            {
                loop[i % length] += gain * buffer[i];
            }
        }
        FilterLooped(loop, Biquad.HighPass(25));
        new Reverb(size: 1.4, feedback: 0.82, damping: 0.4).ApplyLooped(loop, reverb);
        return loop;
    }

    // Primes the filter with one pass over the loop so its state at the start is what the end leaves behind.
    private static void FilterLooped(double[] loop, Biquad filter)
    {
        foreach (double x in loop)
        {
            filter.Process(x);
        }
        filter.Process(loop);
    }
}
