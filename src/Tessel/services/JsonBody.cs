using System.Globalization;
using System.Text;

namespace Tessel;

/// <summary>
/// Writes a JSON object with its keys in the order they are added, without spaces, escaping as the back end
/// expects: every character outside 0x20..0x7E becomes \uXXXX in upper-case hex, so the text is pure ASCII.
/// </summary>
public sealed class JsonBody
{
    private readonly StringBuilder _text = new("{");
    private bool _empty = true;

    public JsonBody Add(string key, string value)
    {
        Key(key);
        Quote(_text, value);
        return this;
    }

    public JsonBody Add(string key, int value) => AddNumber(key, value.ToString(CultureInfo.InvariantCulture));

    public JsonBody Add(string key, long value) => AddNumber(key, value.ToString(CultureInfo.InvariantCulture));

    public JsonBody Add(string key, JsonBody value)
    {
        Key(key);
        _text.Append(value.ToString());
        return this;
    }

    /// <summary>An array of texts.</summary>
    public JsonBody Add(string key, IReadOnlyList<string> values)
    {
        Key(key);
        _text.Append('[');
        for (int i = 0; i < values.Count; i++)
        {
            if (i > 0)
                _text.Append(',');
            Quote(_text, values[i]);
        }
        _text.Append(']');
        return this;
    }

    /// <summary>An array of objects.</summary>
    public JsonBody Add(string key, IReadOnlyList<JsonBody> values)
    {
        Key(key);
        _text.Append('[');
        for (int i = 0; i < values.Count; i++)
        {
            if (i > 0)
                _text.Append(',');
            _text.Append(values[i].ToString());
        }
        _text.Append(']');
        return this;
    }

    public override string ToString() => _text + "}";

    private JsonBody AddNumber(string key, string digits)
    {
        Key(key);
        _text.Append(digits);
        return this;
    }

    private void Key(string key)
    {
        if (!_empty)
            _text.Append(',');
        _empty = false;
        Quote(_text, key);
        _text.Append(':');
    }

    /// <summary>Writes a JSON string literal, one UTF-16 unit at a time.</summary>
    public static void Quote(StringBuilder to, string value)
    {
        to.Append('"');
        foreach (char c in value)
        {
            switch (c)
            {
                case '"': to.Append("\\\""); break;
                case '\\': to.Append("\\\\"); break;
                case '\b': to.Append("\\b"); break;
                case '\t': to.Append("\\t"); break;
                case '\n': to.Append("\\n"); break;
                case '\f': to.Append("\\f"); break;
                case '\r': to.Append("\\r"); break;
                default:
                    if (c >= 0x20 && c <= 0x7E)
                        to.Append(c);
                    else
                        to.Append("\\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
                    break;
            }
        }
        to.Append('"');
    }
}
