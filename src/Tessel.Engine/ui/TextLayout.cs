using SkiaSharp;

namespace Tessel.Engine;

/// <summary>A text broken into lines of coloured runs, measured with the game's font.</summary>
public sealed class TextLayout
{
    public readonly record struct Run(string Text, Color? Color, float X, float Width);

    public readonly record struct Line(List<Run> Runs, float Width);

    private TextLayout(List<Line> lines, float fontSize, float lineHeight, float ascent, bool bold, bool breaksWords)
    {
        BreaksWords = breaksWords;
        Lines = lines;
        FontSize = fontSize;
        LineHeight = lineHeight;
        Ascent = ascent;
        Bold = bold;
        float width = 0;
        foreach (var line in lines)
            width = MathF.Max(width, line.Width);
        Size = new Vector2(width, lines.Count * lineHeight);
    }

    public List<Line> Lines { get; }
    public float FontSize { get; }
    public float LineHeight { get; }
    public float Ascent { get; }
    public bool Bold { get; }
    public Vector2 Size { get; }

    /// <summary>Whether a run of Chinese too long for a line had to break between two of its characters, which may
    /// split a word.</summary>
    public bool BreaksWords { get; }

    public SKFont CreateFont() => new(Bold ? Fonts.Bold : Fonts.Regular, FontSize) { Subpixel = true, Edging = SKFontEdging.Antialias };

    /// <summary>Lays a text out. Lines break at new lines and, when <paramref name="maxWidth"/> is finite, after spaces
    /// and punctuation and where Chinese meets a number or a Latin word; only a run of Chinese longer than a line
    /// breaks between its characters (<see cref="BreaksWords"/>). With <paramref name="markup"/>, "&lt;color=#RRGGBB&gt;…&lt;/color&gt;" colours a span.</summary>
    public static TextLayout Create(string text, float fontSize, bool bold, float maxWidth, bool markup, float lineSpacing = 1)
    {
        using var font = new SKFont(bold ? Fonts.Bold : Fonts.Regular, fontSize);
        var metrics = font.Metrics;
        float lineHeight = (metrics.Descent - metrics.Ascent + metrics.Leading) * lineSpacing;
        var lines = new List<Line>();
        var spans = markup ? Markup.Parse(text) : [(text, (Color?)null)];
        var runs = new List<Run>();
        // The run being placed grows in a builder and becomes text when it ends, so that a long line costs in
        // proportion to its length.
        var open = new System.Text.StringBuilder();
        Color? openColor = null;
        float openX = 0, x = 0;
        bool breaksWords = false;
        Color? color = null;
        void CloseRun()
        {
            if (open.Length > 0)
                runs.Add(new Run(open.ToString(), openColor, openX, x - openX));
            open.Clear();
        }
        void Place(string word)
        {
            var trimmed = x == 0 ? word.TrimStart(' ') : word;
            if (trimmed.Length == 0)
                return;
            float width = font.MeasureText(trimmed);
            if (open.Length > 0 && openColor != color)
                CloseRun();
            if (open.Length == 0)
            {
                openColor = color;
                openX = x;
            }
            open.Append(trimmed);
            x += width;
        }
        void EndLine()
        {
            CloseRun();
            lines.Add(new Line(runs, x));
            runs = [];
            x = 0;
        }
        foreach (var (spanText, spanColor) in spans)
        {
            color = spanColor;
            int start = 0;
            while (start <= spanText.Length)
            {
                int newline = spanText.IndexOf('\n', start);
                var piece = newline < 0 ? spanText[start..] : spanText[start..newline];
                foreach (var chunk in Chunks(piece))
                {
                    float width = font.MeasureText(chunk);
                    if (x + width <= maxWidth + 0.5f || (x == 0 && !HasWideRun(chunk)))
                    {
                        Place(chunk);
                        continue;
                    }
                    if (width <= maxWidth + 0.5f || !HasWideRun(chunk))
                    {
                        EndLine();
                        Place(chunk);
                        continue;
                    }
                    breaksWords = true;
                    foreach (var word in Words(chunk))
                    {
                        if (x > 0 && x + font.MeasureText(word) > maxWidth + 0.5f)
                            EndLine();
                        Place(word);
                    }
                }
                if (newline < 0)
                    break;
                EndLine();
                start = newline + 1;
            }
        }
        EndLine();
        return new TextLayout(lines, fontSize, lineHeight, -metrics.Ascent + (lineHeight - (metrics.Descent - metrics.Ascent)) / 2, bold, breaksWords);
    }

    /// <summary>The text as far as it fits in <paramref name="maxWidth"/> on one line, ended by "…" when it had to be
    /// cut; whole characters only (an emoji, a letter and its marks), and measured no further than the cut, so that
    /// its cost follows what is shown rather than the text's length.</summary>
    public static string CutToWidth(string text, float fontSize, bool bold, float maxWidth)
    {
        using var font = new SKFont(bold ? Fonts.Bold : Fonts.Regular, fontSize);
        float ellipsis = font.MeasureText(kEllipsis);
        float width = 0;
        int fits = 0, end = 0;
        var elements = System.Globalization.StringInfo.GetTextElementEnumerator(text);
        while (elements.MoveNext())
        {
            end = elements.ElementIndex + elements.GetTextElement().Length;
            width += font.MeasureText(text.AsSpan(elements.ElementIndex, end - elements.ElementIndex));
            if (width > maxWidth + 0.5f)
                return text[..fits].TrimEnd() + kEllipsis;
            if (width + ellipsis <= maxWidth + 0.5f)
                fits = end;
        }
        return text;
    }

    public const string kEllipsis = "…";

    /// <summary>Pieces that a line breaks between: a break falls after a space or punctuation, before an opening bracket,
    /// before a number or Latin word that follows Chinese, and before Chinese that follows a Latin word (a number keeps
    /// its unit, as in "1小时"). A Chinese run holds together, since its words are not marked.</summary>
    private static IEnumerable<string> Chunks(string text)
    {
        int start = 0;
        for (int i = 1; i < text.Length; i++)
        {
            if (!BreaksBefore(text, i))
                continue;
            yield return text[start..i];
            start = i;
        }
        if (start < text.Length)
            yield return text[start..];
    }

    private static bool BreaksBefore(string text, int i)
    {
        char before = text[i - 1], after = text[i];
        if (after == ' ' || IsClosing(after))
            return false;
        if (before == ' ')
            return true;
        bool wideBefore = IsWide(before), wideAfter = IsWide(after);
        if (IsClosing(before))
            return wideBefore || wideAfter || (i >= 2 && IsWide(text[i - 2]));
        if (IsOpening(after))
            return true;
        if (wideBefore != wideAfter)
            return wideBefore || !char.IsDigit(before);
        return false;
    }

    private static bool HasWideRun(string text)
    {
        for (int i = 1; i < text.Length; i++)
        {
            if (IsWide(text[i - 1]) && IsWide(text[i]))
                return true;
        }
        return false;
    }

    /// <summary>Pieces that a line may not break inside: Latin words with their trailing space, single Chinese characters
    /// (with any closing punctuation that must not start a line).</summary>
    private static IEnumerable<string> Words(string text)
    {
        int i = 0;
        while (i < text.Length)
        {
            int start = i;
            if (IsWide(text[i]))
            {
                i++;
                while (i < text.Length && IsClosing(text[i]))
                    i++;
            }
            else
            {
                while (i < text.Length && !IsWide(text[i]) && text[i] != ' ')
                    i++;
                while (i < text.Length && text[i] == ' ')
                    i++;
            }
            if (i == start)
                i++;
            yield return text[start..i];
        }
    }

    private static bool IsWide(char c) => c >= 0x2E80;

    private static bool IsClosing(char c) => "，。！？、；：”’）》」』】,.!?;:)".Contains(c);

    private static bool IsOpening(char c) => "“‘（《「『【(".Contains(c);
}

/// <summary>The colour markup of the game's own texts.</summary>
public static class Markup
{
    public static List<(string Text, Color? Color)> Parse(string text)
    {
        var spans = new List<(string, Color?)>();
        var colors = new Stack<Color>();
        int i = 0, plain = 0;
        void Flush(int end)
        {
            if (end > plain)
                spans.Add((text[plain..end], colors.Count > 0 ? colors.Peek() : null));
        }
        while (i < text.Length)
        {
            if (text[i] == '<' && text.AsSpan(i).StartsWith("<color=") && text.IndexOf('>', i) is int close and > 0
                && TryColor(text[(i + 7)..close].Trim('"', '\''), out var color))
            {
                Flush(i);
                colors.Push(color);
                i = plain = close + 1;
            }
            else if (text.AsSpan(i).StartsWith("</color>"))
            {
                Flush(i);
                if (colors.Count > 0)
                    colors.Pop();
                i = plain = i + 8;
            }
            else
            {
                i++;
            }
        }
        Flush(text.Length);
        return spans;
    }

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    public static bool TryColor(string text, out Color color)
    {
        color = default;
        var hex = text.TrimStart('#');
        if ((hex.Length != 6 && hex.Length != 8) || !uint.TryParse(hex, System.Globalization.NumberStyles.HexNumber, null, out uint value))
            return false;
        color = hex.Length == 6 ? Color.Rgb(value) : Color.Rgb(value >> 8, (value & 255) / 255f);
        return true;
    }
}
