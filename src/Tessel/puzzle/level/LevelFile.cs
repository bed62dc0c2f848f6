using System.Text.Json;

namespace Tessel;

/// <summary>Reads and writes level files: field names are the keys, enumerations are numbers, unknown keys are skipped.</summary>
public static class LevelFile
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        WriteIndented = false,
    };

    /// <summary>The asset key of a level file by its number.</summary>
    public static string Key(int realLevel) => $"maingame/levels/lv_{realLevel}";

    public static LevelConfig Parse(string json) =>
        JsonSerializer.Deserialize<LevelConfig>(json, Options) ?? throw new JsonException("A level file must be one JSON object.");

    /// <summary>The record of a level file, or null with what makes it unreadable.</summary>
    public static LevelConfig? TryParse(string json, out string? problem)
    {
        try
        {
            problem = null;
            return Parse(json);
        }
        catch (JsonException error)
        {
            problem = error.Message;
            return null;
        }
    }

    public static string Write(LevelConfig config) => JsonSerializer.Serialize(config, Options);
}
