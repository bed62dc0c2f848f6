using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;

namespace Tessel;

/// <summary>
/// The one JSON form of the saved record, the tables and the remote configuration: public fields by name, enumerations
/// as numbers, unknown keys skipped, missing keys keeping the record's initial values, Chinese kept readable.
/// </summary>
public static class PlayerJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        Encoder = JavaScriptEncoder.Create(UnicodeRanges.All),
    };

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <summary>Reads one record; a text that is not JSON of that shape, or is null, raises an error with the reason.</summary>
    public static T Read<T>(string text) where T : class =>
        JsonSerializer.Deserialize<T>(text, Options) ?? throw new JsonException("The text holds null instead of a record.");
}
