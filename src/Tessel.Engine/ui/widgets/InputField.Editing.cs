/*
 * Changes the field's value and caret. Outside text is cleaned and cut to CharacterLimit, in
 * SetValue when it replaces the value and in Insert when it goes in at the caret; deletions go
 * straight to Edit. Value and caret are stored before Refresh, and ValueChanged comes last, so
 * handlers see a finished state.
 */
using System.Text;

namespace Tessel.Engine;

public sealed partial class InputField
{
    private void SetValue(string? value, bool notify)
    {
        value = Clean(value ?? "", MultiLine);
        if (CharacterLimit > 0 && value.Length > CharacterLimit)
            value = value[..Cut(value, CharacterLimit)];
        // Compared after cleaning and cutting, so a handler that sets the same value again raises
        // no further event.
        if (value == _value)
            return;
        _value = value;
        // A shorter value may end before the caret: caret 5 with "abc" becomes 3, or later inserts
        // would throw.
        _caret = Math.Min(_caret, _value.Length);
        Refresh();
        if (notify)
            ValueChanged?.Invoke(_value);
    }

    private void Insert(string text)
    {
        text = Clean(text, MultiLine);
        if (CharacterLimit > 0)
        {
            // The limit may have been lowered below the current length: limit 5 with 8 characters
            // gives 0, not -3.
            int room = Math.Max(0, CharacterLimit - _value.Length);
            if (text.Length > room)
                text = text[..Cut(text, room)];
        }
        if (text.Length == 0)
        {
            // The caller may have just cleared the composition, which still has to vanish from the
            // text.
            Refresh();
            return;
        }
        Edit(_value.Insert(_caret, text), _caret + text.Length);
    }

    private void Edit(string value, int caret)
    {
        _value = value;
        _caret = caret;
        ResetBlink();
        Refresh();
        ValueChanged?.Invoke(_value);
    }

    /// <summary>Drops control characters, and new lines unless they are kept.</summary>
    private static string Clean(string text, bool keepNewLines)
    {
        bool clean = true;
        foreach (char c in text)
            if (c < ' ' || c == '\x7F')
                clean = false;
        if (clean)
            return text;
        var builder = new StringBuilder(text.Length);
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '\r')
            {
                // "\r\n" yields one new line, from its '\n'; a lone '\r' is turned into '\n'.
                if (keepNewLines && (i + 1 >= text.Length || text[i + 1] != '\n'))
                    builder.Append('\n');
            }
            else if (c == '\n' ? keepNewLines : c >= ' ' && c != '\x7F')
            {
                builder.Append(c);
            }
        }
        return builder.ToString();
    }

    /// <summary>The longest length up to <paramref name="length"/> that does not split a surrogate pair.</summary>
    private static int Cut(string text, int length) =>
        length > 0 && length < text.Length && char.IsLowSurrogate(text[length]) && char.IsHighSurrogate(text[length - 1]) ? length - 1 : length;

    private static int StepBack(string text, int index) =>
        index <= 0 ? 0 : index >= 2 && char.IsLowSurrogate(text[index - 1]) && char.IsHighSurrogate(text[index - 2]) ? index - 2 : index - 1;

    private static int StepForward(string text, int index) =>
        index >= text.Length ? text.Length : index + 2 <= text.Length && char.IsHighSurrogate(text[index]) && char.IsLowSurrogate(text[index + 1]) ? index + 2 : index + 1;

    /// <summary>
    /// Update shows the caret for the first half of each second counted from here, so it is visible
    /// right after an edit.
    /// </summary>
    private void ResetBlink() => _blinkStart = Node?.World?.Time.RealNow ?? 0;
}
