/*
 * Turns raw request bytes into typed values in three steps: PercentDecode or Utf8 gives text,
 * Object parses it into a JSON object, and the extension readers take single fields from that
 * object. Input that fails a check ends in a BadRequest with the Malformed code, so callers need
 * no null checks on what they read. The readers expect an element that is itself an object, since
 * TryGetProperty throws on other kinds.
 */
using System.Text;
using System.Text.Json;

namespace Tessel.StandIns;

/// <summary>Reads a request as a server would: decodes the body and reads its fields strictly.</summary>
public static class RequestBody
{
    /// <summary>
    /// Throws on invalid bytes, which Utf8 relies on; the default decoder would quietly put
    /// replacement characters in their place.
    /// </summary>
    private static readonly UTF8Encoding s_strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    // Bytes that the game's encoding never sends as they are; one of them raw means the sender did not encode.
    private const string MustBeEscaped = " !\"#$&'+,/:;<=>?@[\\]^`{|}";

    /// <summary>Turns a percent-encoded body back into its text; the body must be fully encoded ASCII with well-formed escapes.</summary>
    public static string PercentDecode(ReadOnlySpan<byte> body)
    {
        // The body's length is enough, as an escape shrinks three bytes to one and other bytes are
        // copied singly.
        var bytes = new byte[body.Length];
        int count = 0;
        for (int i = 0; i < body.Length; i++)
        {
            byte b = body[i];
            // A raw "+" is refused, not read as a space; letters, digits and "-", "_", ".", "~",
            // "*", "(" and ")" pass as they are.
            if (b > 0x7E || b < 0x20 || MustBeEscaped.Contains((char)b))
                throw new BadRequest(BackEndCodes.Malformed, "the body is not percent-encoded");
            if (b == (byte)'%')
            {
                // The length test comes first so that the two reads stay in bounds: "%4" at the
                // end stops here, "%41" goes on.
                if (i + 2 >= body.Length || HexValue(body[i + 1]) is not { } high || HexValue(body[i + 2]) is not { } low)
                    throw new BadRequest(BackEndCodes.Malformed, "a broken percent escape");
                // "%E4" gives 14 << 4 | 4 = 228. One character may span several escapes, so UTF-8
                // is checked only once all bytes are collected.
                bytes[count++] = (byte)(high << 4 | low);
                i += 2;
            }
            else
            {
                bytes[count++] = b;
            }
        }
        return Utf8(bytes.AsSpan(0, count));
    }

    public static string Utf8(ReadOnlySpan<byte> bytes)
    {
        try
        {
            return s_strictUtf8.GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            throw new BadRequest(BackEndCodes.Malformed, "the body is not UTF-8");
        }
    }

    /// <summary>The text as one JSON object.</summary>
    public static JsonElement Object(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new BadRequest(BackEndCodes.Malformed, "the body is not a JSON object");
            // The clone outlives the document, which is disposed on return.
            return document.RootElement.Clone();
        }
        catch (JsonException error)
        {
            throw new BadRequest(BackEndCodes.Malformed, "the body is not JSON: " + error.Message);
        }
    }

    public static string Text(this JsonElement body, string key) =>
        body.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.String
            ? value.GetString()!
            : throw new BadRequest(BackEndCodes.Malformed, $"\"{key}\" must be a text");

    /// <summary>
    /// True exactly when Text would succeed: an empty string counts, a missing key or a JSON null
    /// does not.
    /// </summary>
    public static bool HasText(this JsonElement body, string key) =>
        body.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.String;

    /// <summary>
    /// The kind is tested first because TryGetInt64 throws on a non-number; 1.5 or a value beyond
    /// 64 bits fails the last test.
    /// </summary>
    public static long Long(this JsonElement body, string key) =>
        body.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.Number && value.TryGetInt64(out long number)
            ? number
            : throw new BadRequest(BackEndCodes.Malformed, $"\"{key}\" must be an integer");

    public static int Int(this JsonElement body, string key)
    {
        // 3000000000 passes Long but is refused below, where a bare cast would wrap it to
        // -1294967296.
        long number = body.Long(key);
        return number is >= int.MinValue and <= int.MaxValue ? (int)number : throw new BadRequest(BackEndCodes.Malformed, $"\"{key}\" is out of range");
    }

    public static JsonElement Object(this JsonElement body, string key) =>
        body.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.Object
            ? value
            : throw new BadRequest(BackEndCodes.Malformed, $"\"{key}\" must be an object");

    private static int? HexValue(byte c) => c switch
    {
        >= (byte)'0' and <= (byte)'9' => c - '0',
        >= (byte)'a' and <= (byte)'f' => c - 'a' + 10,
        >= (byte)'A' and <= (byte)'F' => c - 'A' + 10,
        _ => null,
    };
}
