namespace Tessel.Tools.Sounds;

/// <summary>The format every sound is rendered in, and conversions between its units.</summary>
public static class Audio
{
    public const int SampleRate = 44100;

    public static int Samples(double seconds) => (int)Math.Round(seconds * SampleRate);

    public static double Seconds(int samples) => (double)samples / SampleRate;

    public static double FromDb(double db) => Math.Pow(10, db / 20);

    public static double ToDb(double amplitude) => amplitude <= 0 ? double.NegativeInfinity : 20 * Math.Log10(amplitude);

    /// <summary>The frequency of a MIDI note number, with A4 = 69 = 440 Hz.</summary>
    public static double NoteFrequency(double midi) => 440 * Math.Pow(2, (midi - 69) / 12);
}
