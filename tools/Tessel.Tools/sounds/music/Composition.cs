namespace Tessel.Tools.Sounds;

/// <summary>
/// The game's calm loop in F major, 16 bars of 4/4 at 80 beats a minute, in four phrases: a theme, its answer, a rising
/// middle phrase that climbs to the top of the tune, and the theme again, turning back at the end to the dominant so that
/// the loop falls naturally into its own beginning.
/// </summary>
public static class Composition
{
    public const double BeatsPerMinute = 80;
    public const int BeatsPerBar = 4;
    public const int Bars = 16;

    public static double SecondsPerBeat => 60 / BeatsPerMinute;

    public static double Seconds => Bars * BeatsPerBar * SecondsPerBeat;

    // One entry a bar; a bar of two symbols changes chord half way.
    private static readonly string[] Progression =
    [
        "Fmaj7", "Dm7", "Bbmaj7", "C",
        "Fmaj7", "Am7", "Bbmaj7", "Csus4 C",
        "Bbmaj7", "Am7", "Dm7", "Gm7 C7",
        "Fmaj7", "Dm7", "Gm7", "Csus4 C",
    ];

    private const string Theme =
        "A4:3 C5:1 F5:2 E5:2 | D5:4 C5:2 A4:2 | Bb4:2 D5:2 F5:3 D5:1 | E5:3 D5:1 C5:2 r:2 |" +
        "A4:3 C5:1 F5:2 G5:2 | A5:4 G5:2 E5:2 | D5:3 C5:1 Bb4:2 D5:2 | F5:4 E5:2 r:2 |" +
        "D5:2 F5:2 A5:3 G5:1 | G5:2 E5:2 C5:3 D5:1 | F5:2 A5:2 D6:3 C6:1 | Bb5:2 G5:1 F5:1 E5:2 C5:2 |" +
        "A4:3 C5:1 F5:2 E5:2 | D5:3 E5:1 F5:2 A5:2 | G5:3 F5:1 D5:2 Bb4:2 | C5:3 Bb4:1 G4:4";

    // Small bell answers in the rests of the first two phrases; in the last phrase the bell doubles the tune an octave up.
    private const string Answers =
        "r:8 | r:8 | r:8 | r:6 G5:1 E5:1 | r:8 | r:8 | r:8 | r:6 C6:1 G5:1";

    public static IReadOnlyList<Chord> Chords()
    {
        List<Chord> chords = [];
        for (int bar = 0; bar < Progression.Length; bar++)
        {
            string[] symbols = Progression[bar].Split(' ');
            double beats = (double)BeatsPerBar / symbols.Length;
            for (int i = 0; i < symbols.Length; i++)
            {
                chords.Add(Chord.Parse(symbols[i], bar * BeatsPerBar + i * beats, beats));
            }
        }
        return chords;
    }

    public static IReadOnlyList<Track> Tracks()
    {
        IReadOnlyList<Chord> chords = Chords();
        List<Note> melody = Notation.Parse(Theme);
        List<Note> chime = Notation.Parse(Answers, velocity: 0.8);
        chime.AddRange(melody.Where(n => Phrase(n.Beat) == 3).Select(n => n with { Midi = n.Midi + 12, Velocity = 0.45 }));
        return
        [
            new("melody", new LeadVoice(), 0.42, melody),
            new("chime", new ChimeVoice(), 0.25, chime),
            new("keys", new KeysVoice(), 0.18, Keys(chords)),
            new("pad", new PadVoice(), 0.18, Pad(chords)),
            new("bass", new BassVoice(), 0.35, Bass(chords)),
            new("shaker", new ShakerVoice(7), 0.16, Shaker()),
            new("kick", new KickVoice(), 0.3, Kick()),
        ];
    }

    private static int Phrase(double beat) => (int)(beat / (4 * BeatsPerBar));

    private static List<Note> Pad(IReadOnlyList<Chord> chords) =>
        [.. chords.SelectMany(c => c.Voicing(52).Select(midi => new Note(c.Beat, c.Beats, midi, 1)))];

    // The keys hold each chord in the first phrase, then comp on one, the and of two, and four; under the middle phrase
    // they break the chord into a rocking figure of eighths instead.
    private static List<Note> Keys(IReadOnlyList<Chord> chords)
    {
        List<Note> notes = [];
        foreach (Chord chord in chords)
        {
            int[] voicing = chord.Voicing(57);
            int phrase = Phrase(chord.Beat);
            if (phrase == 0)
            {
                notes.AddRange(voicing.Select(m => new Note(chord.Beat, chord.Beats - 0.1, m, 0.8)));
            }
            else if (phrase == 2)
            {
                int[] figure = [0, 1, 2, 1, 3, 1, 2, 1];
                for (int e = 0; e < chord.Beats * 2; e++)
                {
                    int midi = voicing[figure[e % figure.Length] % voicing.Length];
                    notes.Add(new Note(chord.Beat + e / 2.0, 0.45, midi, e % 2 == 0 ? 0.8 : 0.55));
                }
            }
            else
            {
                foreach ((double at, double length, double velocity) in new[] { (0.0, 1.4, 0.85), (1.5, 1.0, 0.6), (3.0, 0.9, 0.65) })
                {
                    if (at < chord.Beats)
                    {
                        notes.AddRange(voicing.Select(m => new Note(chord.Beat + at, Math.Min(length, chord.Beats - at), m, velocity)));
                    }
                }
            }
        }
        return notes;
    }

    // Long roots with a fifth before the next bar in the first phrase; after that a walking pulse of root, root, fifth, octave.
    private static List<Note> Bass(IReadOnlyList<Chord> chords)
    {
        List<Note> notes = [];
        foreach (Chord chord in chords)
        {
            int root = chord.RootFrom(34);
            int fifth = root + 7;
            if (chord.Beats < BeatsPerBar)
            {
                notes.Add(new Note(chord.Beat, chord.Beats - 0.2, root, 0.9));
            }
            else if (Phrase(chord.Beat) == 0)
            {
                notes.Add(new Note(chord.Beat, 2.8, root, 0.9));
                notes.Add(new Note(chord.Beat + 3, 0.9, fifth, 0.7));
            }
            else
            {
                notes.Add(new Note(chord.Beat, 1.4, root, 0.95));
                notes.Add(new Note(chord.Beat + 1.5, 0.9, root, 0.65));
                notes.Add(new Note(chord.Beat + 2.5, 0.45, fifth, 0.7));
                notes.Add(new Note(chord.Beat + 3, 0.9, root + 12, 0.7));
            }
        }
        return notes;
    }

    // Eighths leaning on the off-beats; the first phrase keeps only its off-beats, softly, so the pulse never stops at the seam.
    private static List<Note> Shaker()
    {
        List<Note> notes = [];
        for (int eighth = 0; eighth < Bars * BeatsPerBar * 2; eighth++)
        {
            bool offBeat = eighth % 2 == 1;
            if (Phrase(eighth / 2.0) == 0)
            {
                if (offBeat)
                {
                    notes.Add(new Note(eighth / 2.0, 0.5, 0, 0.5));
                }
            }
            else
            {
                notes.Add(new Note(eighth / 2.0, 0.5, 0, offBeat ? 1 : 0.5));
            }
        }
        return notes;
    }

    // One and the and of three, from the second phrase on.
    private static List<Note> Kick() =>
        [.. Enumerable.Range(4, 12).SelectMany(bar => new[] { new Note(bar * 4, 1, 0), new Note(bar * 4 + 2.5, 0.5, 0, 0.6) })];
}
