namespace Tessel.StandIns;

/// <summary>
/// Made-up players who fill the rankings of the built-in back end, so that a lone player has rivals in every
/// region and can land in any award bucket. They are drawn from a seed and kept nowhere: the same seed gives the
/// same players, and each week's scores come from the seed and that week, so that last week's list stays as it was.
/// A simulated player's weekly score grows evenly over the week up to that week's pace.
/// </summary>
public sealed class SimulatedRankPlayers
{
    /// <summary>Every simulated id starts with this, so that no real player can be taken for one.</summary>
    public const string IdPrefix = "sim-";

    public const int MinPerRegion = 80;
    public const int MaxPerRegion = 96;

    /// <summary>The most levels a simulated player passes in a week.</summary>
    public const int MaxWeeklyPace = 150;

    private const long WeekMs = 7L * 24 * 60 * 60 * 1000;

    private static readonly string[] s_nameHeads =
        ["快乐的", "安静的", "勇敢的", "奔跑的", "会飞的", "爱笑的", "午后", "深夜", "清风", "小小", "迷路的", "认真的"];

    private static readonly string[] s_nameTails =
        ["小鱼", "方块", "橘子", "星星", "阿猫", "云朵", "少年", "兔子", "咖啡", "旅人", "豆包", "松鼠"];

    private readonly int _seed;
    private readonly List<Player> _players = [];

    private sealed record Player(string OpenId, string Province, string NickName, string AddData, int BaseLevel);

    public SimulatedRankPlayers(int seed, IReadOnlyList<string> regions)
    {
        _seed = seed;
        for (int r = 0; r < regions.Count; r++)
        {
            int count = MinPerRegion + (int)(Mix(seed, r, 0, 1) % (MaxPerRegion - MinPerRegion + 1));
            for (int i = 0; i < count; i++)
            {
                string id = $"{IdPrefix}{r:D2}-{i:D3}";
                string name = s_nameHeads[Pick(id, 2, s_nameHeads.Length)] + s_nameTails[Pick(id, 3, s_nameTails.Length)]
                    + (Pick(id, 4, 3) == 0 ? "" : Pick(id, 5, 100).ToString(System.Globalization.CultureInfo.InvariantCulture));
                string addData = $"{{\"headIconId\":{1 + Pick(id, 6, 16)},\"headBorderId\":{1 + Pick(id, 7, 12)}}}";
                _players.Add(new Player(id, regions[r], name, addData, 2 + Pick(id, 8, 900)));
            }
        }
    }

    public int Count => _players.Count;

    public static bool IsSimulated(string openId) => openId.StartsWith(IdPrefix, StringComparison.Ordinal);

    /// <summary>
    /// Levels passed in the week that starts at the given UTC time, as of the given time: nothing before the
    /// week, the whole pace after it. A player with none is left out. Null region means all regions.
    /// </summary>
    public List<RankRow> Weekly(long weekStartUtcMs, long nowUtcMs, string? region)
    {
        var rows = new List<RankRow>();
        foreach (var player in _players)
        {
            if (region is not null && player.Province != region)
                continue;
            int score = WeeklyScore(player.OpenId, weekStartUtcMs, nowUtcMs);
            if (score > 0)
                rows.Add(new RankRow(player.OpenId, player.NickName, "", player.AddData, score));
        }
        return rows;
    }

    /// <summary>The level each would upload: a start of their own and this week's passes on top.</summary>
    public List<RankRow> Overall(long thisWeekStartUtcMs, long nowUtcMs, string? region)
    {
        var rows = new List<RankRow>();
        foreach (var player in _players)
        {
            if (region is null || player.Province == region)
                rows.Add(new RankRow(player.OpenId, player.NickName, "", player.AddData,
                    player.BaseLevel + WeeklyScore(player.OpenId, thisWeekStartUtcMs, nowUtcMs)));
        }
        return rows;
    }

    private int WeeklyScore(string openId, long weekStartUtcMs, long nowUtcMs)
    {
        long elapsed = Math.Clamp(nowUtcMs - weekStartUtcMs, 0, WeekMs);
        // Squared, so that most players pass a few levels and a few pass many, as real lists look.
        double draw = (Hash(openId, weekStartUtcMs) % 10000) / 10000.0;
        int pace = (int)(draw * draw * MaxWeeklyPace);
        return (int)(pace * elapsed / WeekMs);
    }

    private int Pick(string id, int salt, int range) => (int)(Hash(id, salt) % (uint)range);

    private uint Hash(string id, long salt)
    {
        uint hash = Mix(_seed, (int)salt, (int)(salt >> 32), 7);
        foreach (char c in id)
            hash = (hash ^ c) * 16777619;
        return Avalanche(hash);
    }

    private static uint Mix(int a, int b, int c, int d)
    {
        uint hash = 2166136261;
        foreach (int part in (ReadOnlySpan<int>)[a, b, c, d])
            hash = (hash ^ (uint)part) * 16777619;
        return Avalanche(hash);
    }

    private static uint Avalanche(uint x)
    {
        x ^= x >> 16;
        x *= 0x7feb352d;
        x ^= x >> 15;
        x *= 0x846ca68b;
        x ^= x >> 16;
        return x;
    }
}
