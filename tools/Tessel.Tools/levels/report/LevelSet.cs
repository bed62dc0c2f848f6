using System.Globalization;
using System.Text.Json;

namespace Tessel.Tools.Levels;

/// <summary>
/// The level files of a checkout (content/maingame/levels/lv_N.json), their winning scripts (tests/solutions/lv_N.txt),
/// the block shapes and each level's tier from the level table.
/// </summary>
public sealed class LevelSet
{
    private readonly Dictionary<int, int> _tiers = [];

    private LevelSet(string root)
    {
        Root = root;
        Levels = Path.Combine(root, "content", "maingame", "levels");
        Solutions = Path.Combine(root, "tests", "solutions");
        Shapes = TesselShapes.Parse(File.ReadAllText(Path.Combine(root, "content", "shapes.json")));
        Numbers = Directory.Exists(Levels)
            ? Directory.GetFiles(Levels, "lv_*.json").Select(NumberOf).Where(n => n > 0).Order().ToList()
            : [];
        var table = Path.Combine(root, "content", "maingame", "cfgs", "level_data.json");
        if (File.Exists(table))
            foreach (var row in JsonDocument.Parse(File.ReadAllText(table)).RootElement.EnumerateArray())
                _tiers[row.GetProperty("level").GetInt32()] = row.GetProperty("difficult").GetInt32();
    }

    public string Root { get; }
    public string Levels { get; }
    public string Solutions { get; }
    public TesselShapes Shapes { get; }

    /// <summary>The numbers of the level files present, in order.</summary>
    public IReadOnlyList<int> Numbers { get; }

    /// <summary>The checkout this program runs from, or the one at <paramref name="root"/>.</summary>
    public static LevelSet Open(string? root = null) => new(root ?? Path.GetDirectoryName(ContentFolder.Find())!);

    public string FileOf(int level) => Path.Combine(Levels, $"lv_{level}.json");

    public LevelConfig? Config(int level) => File.Exists(FileOf(level)) ? LevelFile.Parse(File.ReadAllText(FileOf(level))) : null;

    public string? Script(int level)
    {
        var file = Path.Combine(Solutions, $"lv_{level}.txt");
        return File.Exists(file) ? File.ReadAllText(file) : null;
    }

    /// <summary>The level table's tier, 1 to 3; 1 for a level the table lacks.</summary>
    public int Tier(int level) => _tiers.GetValueOrDefault(level, 1);

    /// <summary>The numbers from <paramref name="from"/> to <paramref name="to"/>, or every file present when they are absent.</summary>
    public IReadOnlyList<int> Range(int? from, int? to)
    {
        int first = from ?? (Numbers.Count > 0 ? Numbers[0] : 1);
        int last = to ?? from ?? (Numbers.Count > 0 ? Numbers[^1] : 0);
        return last < first ? [] : Enumerable.Range(first, last - first + 1).ToList();
    }

    private static int NumberOf(string file) =>
        int.TryParse(Path.GetFileNameWithoutExtension(file)[3..], NumberStyles.None, CultureInfo.InvariantCulture, out int n) ? n : 0;
}
