namespace Tessel.Tools.Sounds;

/// <summary>Note names such as "Bb4" or "F#3", with C4 = MIDI 60.</summary>
public static class Pitch
{
    private static readonly Dictionary<char, int> Steps = new() { ['C'] = 0, ['D'] = 2, ['E'] = 4, ['F'] = 5, ['G'] = 7, ['A'] = 9, ['B'] = 11 };

    /// <summary>The pitch class (0 to 11, C = 0) that a name starts with, and how many characters it took.</summary>
    public static (int PitchClass, int Length) ParseClass(string name)
    {
        (int step, int length) = ReadLetter(name);
        return ((step + 12) % 12, length);
    }

    /// <summary>The MIDI note of a name with an octave; the octave is that of the letter, so "Cb4" is B3.</summary>
    public static int Parse(string name)
    {
        (int step, int length) = ReadLetter(name);
        if (!int.TryParse(name[length..], out int octave))
        {
            throw new FormatException($"'{name}' has no octave number.");
        }
        return 12 * (octave + 1) + step;
    }

    private static (int Step, int Length) ReadLetter(string name)
    {
        if (name.Length == 0 || !Steps.TryGetValue(name[0], out int step))
        {
            throw new FormatException($"'{name}' does not start with a note letter.");
        }
        if (name.Length > 1 && (name[1] == 'b' || name[1] == '#'))
        {
            return (step + (name[1] == 'b' ? -1 : 1), 2);
        }
        return (step, 1);
    }
}
