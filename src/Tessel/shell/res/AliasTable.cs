using System.Text.Json;

namespace Tessel;

/// <summary>Reads an alias table: one JSON object of alias to asset key.</summary>
public static class AliasTable
{
    /// <summary>The table of a loaded text asset; null, logged and reported to the boot, when it is missing or malformed.</summary>
    public static Dictionary<string, string>? Read(object? asset, string key)
    {
        string reason;
        if (asset is TextAsset text)
        {
            try
            {
                if (JsonSerializer.Deserialize<Dictionary<string, string>>(text.Text) is { } table)
                    return table;
                reason = "null";
            }
            catch (JsonException error)
            {
                reason = error.Message;
            }
        }
        else
        {
            reason = "文件缺失";
        }
        MyLog.Error($"====>{key} could not be read: {reason}");
        BootFault.Report(key + ".json");
        return null;
    }
}
