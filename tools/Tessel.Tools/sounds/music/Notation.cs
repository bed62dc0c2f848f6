namespace Tessel.Tools.Sounds;

/// <summary>
/// Reads a line written bar by bar, as in "A4:3 C5:1 F5:2 E5:2 | D5:4 r:4": each note is a name and a length in eighths,
/// "r" is a rest, and bars are parted by '|' and must each fill a 4/4 bar.
/// </summary>
public static class Notation
{
    public const int EighthsPerBar = 8;

    public static List<Note> Parse(string text, int firstBar = 0, double velocity = 1)
    {
        List<Note> notes = [];
        string[] bars = text.Split('|');
        for (int bar = 0; bar < bars.Length; bar++)
        {
            int eighths = 0;
            foreach (string token in bars[bar].Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                string[] fields = token.Split(':');
                if (fields.Length != 2 || !int.TryParse(fields[1], out int length) || length <= 0)
                {
                    throw new FormatException($"'{token}' is not a note and a length in eighths.");
                }
                if (fields[0] != "r")
                {
                    double beat = (firstBar + bar) * 4 + eighths / 2.0;
                    notes.Add(new Note(beat, length / 2.0, Pitch.Parse(fields[0]), velocity));
                }
                eighths += length;
            }
            if (eighths != EighthsPerBar)
            {
                throw new FormatException($"Bar {firstBar + bar + 1} holds {eighths} eighths, not {EighthsPerBar}.");
            }
        }
        return notes;
    }
}
