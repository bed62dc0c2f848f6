namespace Tessel.Tools.Sounds;

/// <summary>A chord held for <see cref="Beats"/> from <see cref="Beat"/>: its root pitch class and its intervals above the root.</summary>
public sealed record Chord(double Beat, double Beats, int Root, IReadOnlyList<int> Intervals)
{
    private static readonly Dictionary<string, int[]> Qualities = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["maj7"] = [0, 4, 7, 11],
        ["m7"] = [0, 3, 7, 10],
        ["7"] = [0, 4, 7, 10],
        ["sus4"] = [0, 5, 7],
    };

    /// <summary>A chord from a symbol such as "Bbmaj7", "Dm7" or "Csus4".</summary>
    public static Chord Parse(string symbol, double beat, double beats)
    {
        (int root, int length) = Pitch.ParseClass(symbol);
        if (!Qualities.TryGetValue(symbol[length..], out int[]? intervals))
        {
            throw new FormatException($"Unknown chord '{symbol}'.");
        }
        return new Chord(beat, beats, root, intervals);
    }

    /// <summary>The root as a MIDI note in the octave from <paramref name="lowest"/> up.</summary>
    public int RootFrom(int lowest) => lowest + ((Root - lowest) % 12 + 12) % 12;

    /// <summary>Every chord tone placed in the octave from <paramref name="lowest"/> up, low to high: a close voicing that moves little between chords.</summary>
    public int[] Voicing(int lowest) => [.. Intervals.Select(i => lowest + ((Root + i - lowest) % 12 + 12) % 12).Order()];
}
