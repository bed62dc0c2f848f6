using System.Text.Json;

namespace Tessel;

/// <summary>A reply that does not have the shape a call reads.</summary>
public sealed class JsonReplyException(string message) : FormatException(message);

/// <summary>
/// Strict reads of a reply: a missing key, a null or another type where a value is read is a parse error.
/// An integer must be a JSON integer that fits what is read: one beyond 32 bits where an int is read is a parse error.
/// </summary>
public static class JsonReply
{
    public static JsonElement Parse(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            return document.RootElement.Clone();
        }
        catch (JsonException error)
        {
            throw new JsonReplyException(error.Message);
        }
    }

    public static JsonElement Get(this JsonElement obj, string key)
    {
        if (obj.ValueKind != JsonValueKind.Object)
            throw new JsonReplyException($"not an object where \"{key}\" is read");
        if (!obj.TryGetProperty(key, out var value))
            throw new JsonReplyException($"\"{key}\" is missing");
        return value;
    }

    /// <summary>Whether the key is there with a value other than null.</summary>
    public static bool Has(this JsonElement obj, string key) =>
        obj.ValueKind == JsonValueKind.Object && obj.TryGetProperty(key, out var value) && value.ValueKind != JsonValueKind.Null;

    public static int Int(this JsonElement obj, string key)
    {
        long number = obj.Long(key);
        return number is >= int.MinValue and <= int.MaxValue ? (int)number : throw new JsonReplyException($"\"{key}\" is out of range: {number}");
    }

    public static long Long(this JsonElement obj, string key) => AsLong(obj.Get(key), key);

    public static long AsLong(this JsonElement value, string what)
    {
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt64(out long number))
            throw new JsonReplyException($"\"{what}\" is not an integer");
        return number;
    }

    public static string Str(this JsonElement obj, string key)
    {
        var value = obj.Get(key);
        return value.ValueKind == JsonValueKind.String ? value.GetString()! : throw new JsonReplyException($"\"{key}\" is not a text");
    }

    /// <summary>The text of an optional key: empty when it is absent or null.</summary>
    public static string OptStr(this JsonElement obj, string key) => obj.Has(key) ? obj.Str(key) : "";

    public static JsonElement Obj(this JsonElement obj, string key)
    {
        var value = obj.Get(key);
        return value.ValueKind == JsonValueKind.Object ? value : throw new JsonReplyException($"\"{key}\" is not an object");
    }
}
