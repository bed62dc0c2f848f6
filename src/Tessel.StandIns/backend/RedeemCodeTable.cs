using System.Text.Json;

namespace Tessel.StandIns;

/// <summary>The redeem codes the built-in service knows, each with its rewards; a code is matched exactly.</summary>
public sealed class RedeemCodeTable
{
    /// <summary>The table's place among the game's content files.</summary>
    public const string ContentPath = "maingame/cfgs/redeem_codes.json";

    public static readonly RedeemCodeTable Empty = new([]);

    private readonly Dictionary<string, IReadOnlyList<(int Id, int Count)>> _codes;

    private RedeemCodeTable(Dictionary<string, IReadOnlyList<(int Id, int Count)>> codes) => _codes = codes;

    public IReadOnlyCollection<string> Codes => _codes.Keys;

    public IReadOnlyList<(int Id, int Count)>? RewardsOf(string code) => _codes.GetValueOrDefault(code);

    /// <summary>Reads {"codes": [{"code": text, "rewards": [{"rewardId": int, "rewardCount": int}]}]}.</summary>
    public static RedeemCodeTable Parse(string json)
    {
        using var document = JsonDocument.Parse(json);
        var codes = new Dictionary<string, IReadOnlyList<(int, int)>>(StringComparer.Ordinal);
        foreach (var entry in document.RootElement.GetProperty("codes").EnumerateArray())
        {
            string code = entry.GetProperty("code").GetString() ?? throw new FormatException("a code without text");
            var rewards = new List<(int, int)>();
            foreach (var reward in entry.GetProperty("rewards").EnumerateArray())
                rewards.Add((reward.GetProperty("rewardId").GetInt32(), reward.GetProperty("rewardCount").GetInt32()));
            if (code.Length == 0 || rewards.Count == 0 || !codes.TryAdd(code, rewards))
                throw new FormatException($"the redeem code \"{code}\" is empty, has no rewards or is listed twice");
        }
        return new RedeemCodeTable(codes);
    }

    public static RedeemCodeTable Load(string path) => Parse(File.ReadAllText(path));

    /// <summary>
    /// The table among the game's content files; empty when there is none, or when it cannot be read, which
    /// <paramref name="report"/> hears.
    /// </summary>
    public static RedeemCodeTable FromContent(IContentSource? content, Action<string>? report = null)
    {
        if (content?.Locate(ContentPath) is not { } path)
            return Empty;
        try
        {
            return Load(path);
        }
        catch (Exception error) when (error is JsonException or FormatException or KeyNotFoundException or InvalidOperationException or IOException)
        {
            report?.Invoke($"The redeem codes in {ContentPath} could not be read ({error.Message}); no code is known.");
            return Empty;
        }
    }
}
