namespace Tessel;

/// <summary>
/// Texts that come from the back end, the host or an outside service, cut on arrival to what their screens can show,
/// so that no answer, however long, costs the game more than its screens hold. Cuts fall between whole characters
/// (an emoji, a letter with its marks), and a one-line text loses its line breaks and control characters, and the
/// characters the game's font has no glyph for (emoji, zero-width and direction marks), which would show as boxes.
/// </summary>
public static class OutsideText
{
    /// <summary>A nickname: more than the widest name label holds, which cuts the rest with "…".</summary>
    public const int kName = 24;

    /// <summary>A mail's or a share's title.</summary>
    public const int kTitle = 48;

    /// <summary>A mail's text: what its card in the mail detail holds at its size.</summary>
    public const int kMailText = 200;

    /// <summary>An address of a picture: longer than any the services hand out.</summary>
    public const int kAddress = 2048;

    /// <summary>The rows of a rank list that the game keeps; the back end sends a hundred.</summary>
    public const int kRankRows = 200;

    /// <summary>The mails of one list that the game keeps.</summary>
    public const int kMails = 200;

    /// <summary>One line of at most <paramref name="characters"/> characters.</summary>
    public static string Line(string text, int characters) => Cut(text, characters, oneLine: true);

    /// <summary>A text of at most <paramref name="characters"/> characters; its line breaks stay.</summary>
    public static string Block(string text, int characters) => Cut(text, characters, oneLine: false);

    private static string Cut(string text, int characters, bool oneLine)
    {
        if (!oneLine)
            return MyUtils.FirstCharacters(text, characters);
        // Characters that would not show are skipped before they are counted, and the walk ends at the last one kept.
        var shown = new System.Text.StringBuilder(Math.Min(text.Length, characters * 2));
        int at = 0;
        for (int count = 0; at < text.Length && count < characters;)
        {
            int length = System.Globalization.StringInfo.GetNextTextElementLength(text, at);
            var character = text.AsSpan(at, length);
            at += length;
            if (char.IsControl(character[0]))
                shown.Append(' ');
            else if (Fonts.CanDraw(character))
                shown.Append(character);
            else
                continue;
            count++;
        }
        return shown.Length == text.Length ? text : shown.ToString();
    }
}
