using System.Text;

namespace Tessel;

/// <summary>The percent-encoding of request bodies and form fields: lower-case hex, the space as "%20".</summary>
public static class PercentEncoding
{
    // The printable bytes that are escaped; letters, digits and - . _ ~ * ( ) stay as they are.
    private const string Escaped = "!\"#$%&'+,/:;<=>?@[\\]^`{|}";

    private const string Hex = "0123456789abcdef";

    public static string Encode(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        var to = new StringBuilder(bytes.Length + 16);
        foreach (byte b in bytes)
        {
            if (b == 0x20)
                to.Append("%20");
            else if (b < 0x20 || b > 0x7E || Escaped.Contains((char)b))
                to.Append('%').Append(Hex[b >> 4]).Append(Hex[b & 15]);
            else
                to.Append((char)b);
        }
        return to.ToString();
    }

    /// <summary>Name=value pairs joined by "&amp;", in the order given, each side encoded as above.</summary>
    public static string Form(IReadOnlyList<KeyValuePair<string, string>> fields)
    {
        var to = new StringBuilder();
        for (int i = 0; i < fields.Count; i++)
        {
            if (i > 0)
                to.Append('&');
            to.Append(Encode(fields[i].Key)).Append('=').Append(Encode(fields[i].Value));
        }
        return to.ToString();
    }
}
