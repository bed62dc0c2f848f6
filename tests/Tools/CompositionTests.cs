/*
 * Checks the music tool from single note names up to the finished tune. Pitch, Notation and Chord
 * are tested on short texts with known MIDI numbers, and the last two tests hold the real
 * Composition to its musical rules, so a changed note or chord there can fail them.
 */
using Tessel.Tools.Sounds;

namespace Tessel.Tests.Tools;

public sealed class CompositionTests
{
    /// <summary>
    /// C4 is 60 and each octave adds 12. An accidental keeps the octave of its letter, so Cb4 is
    /// 59, one below C4, and not a note of octave 5.
    /// </summary>
    [Theory]
    [InlineData("C4", 60)]
    [InlineData("A4", 69)]
    [InlineData("Bb3", 58)]
    [InlineData("F#5", 78)]
    [InlineData("Cb4", 59)]
    public void NoteNamesGiveMidiNumbers(string name, int midi) => Assert.Equal(midi, Pitch.Parse(name));

    [Fact]
    public void ALineIsReadInEighthsBarByBar()
    {
        // Bars count from 0 and hold 4 beats, so bar 2 starts at beat 8. A4:3 lasts 1.5 beats and
        // C5 follows at 9.5; the rest yields no note but moves Bb4 on to 11.
        List<Note> notes = Notation.Parse("A4:3 C5:1 r:2 Bb4:2 | D5:8", firstBar: 2);
        Assert.Equal([8, 9.5, 11, 12], notes.Select(n => n.Beat));
        Assert.Equal([1.5, 0.5, 1, 4], notes.Select(n => n.Beats));
        Assert.Equal([69, 72, 70, 74], notes.Select(n => n.Midi));
    }

    /// <summary>
    /// The first line fills 7 of 8 eighths and the second has 9 in its second bar. The others fail
    /// on a single note: no length, an unknown letter, a length of zero, no octave.
    /// </summary>
    [Theory]
    [InlineData("A4:3 C5:1 F5:2 E5:1")]
    [InlineData("A4:8 | A4:9")]
    [InlineData("A4 C5:7")]
    [InlineData("H4:8")]
    [InlineData("A4:0 C5:8")]
    [InlineData("A:8")]
    public void ALineThatDoesNotFillItsBarsIsRejected(string text) => Assert.Throws<FormatException>(() => Notation.Parse(text));

    /// <summary>
    /// RootFrom gives the lowest root at or above 34, so D is 38. Voicing puts every chord tone
    /// into the twelve notes from 52, so Dm7 becomes F, A, C, D.
    /// </summary>
    [Theory]
    [InlineData("Bbmaj7", 34, new[] { 53, 57, 58, 62 })]
    [InlineData("Dm7", 38, new[] { 53, 57, 60, 62 })]
    [InlineData("Csus4", 36, new[] { 53, 55, 60 })]
    [InlineData("F#", 42, new[] { 54, 58, 61 })]
    public void ChordsAreVoicedWithinAnOctave(string symbol, int bassRoot, int[] voicing)
    {
        Chord chord = Chord.Parse(symbol, 0, 4);
        Assert.Equal(bassRoot, chord.RootFrom(34));
        Assert.Equal(voicing, chord.Voicing(52));
    }

    [Fact]
    public void TheTuneLandsOnAChordToneAtEveryChange()
    {
        IReadOnlyList<Chord> chords = Composition.Chords();
        Track melody = Composition.Tracks().Single(p => p.Name == "melody");
        foreach (Chord chord in chords)
        {
            Note sounding = melody.Notes.LastOrDefault(n => n.Beat <= chord.Beat);
            // A note at beat 8 lasting 1.5 still sounds at a change on beat 9 but not on beat 10,
            // where the melody rests and nothing is checked.
            bool heard = sounding.Beat + sounding.Beats > chord.Beat;
            if (heard)
            {
                int pitchClass = sounding.Midi % 12;
                Assert.True(chord.Intervals.Any(i => (chord.Root + i) % 12 == pitchClass), $"beat {chord.Beat}: {sounding.Midi}");
            }
        }
    }

    [Fact]
    public void EveryPartPlaysWithinTheLoopAndTheChordsFillIt()
    {
        double beats = Composition.Bars * Composition.BeatsPerBar;
        Assert.All(Composition.Tracks(), track => Assert.All(track.Notes, n => Assert.InRange(n.Beat, 0, beats - 0.01)));
        IReadOnlyList<Chord> chords = Composition.Chords();
        Assert.Equal(beats, chords.Sum(c => c.Beats));
        Assert.All(chords.Zip(chords.Skip(1)), pair => Assert.Equal(pair.First.Beat + pair.First.Beats, pair.Second.Beat));
        Assert.InRange(Composition.Seconds, 45, 60);
    }
}
