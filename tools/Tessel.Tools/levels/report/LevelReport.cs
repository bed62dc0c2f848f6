/*
 * Turns the measured facts of a group of levels into two results: a list of broken rules and a
 * markdown text of tables. The constructor sorts the facts by level number and then finds the
 * failures once, so both results read the same ordered list. The failure search and the markdown
 * share the helpers that gather variant kinds and pair up duplicates, and these work their answer
 * out again on each call. Kinds pass between the methods as short keys, b or e and a number, which
 * are looked up as features when a name or tutorial level is needed.
 */
using System.Globalization;
using System.Text;

namespace Tessel.Tools.Levels;

/// <summary>
/// The measures of many levels, a hundred to a row, as markdown tables; and what breaks the rules of a level set:
/// a variant before its tutorial, more than four variant kinds in a level, a block partly under a cover or one that
/// the cover could set down where no exit takes it, a kind in fewer than five levels, and two levels that are one another turned, mirrored or recoloured.
/// </summary>
public sealed class LevelReport
{
    /// <summary>
    /// Both limits are themselves allowed: a level with 4 kinds passes and one with 5 fails, while
    /// a kind in 5 levels passes and one in 4 fails.
    /// </summary>
    public const int MostKinds = 4;
    public const int FewestLevels = 5;

    /// <summary>Moves aside are required only from this level on; the first levels teach with direct moves.</summary>
    public const int AsideFrom = 20;

    public LevelReport(IReadOnlyList<LevelFacts> levels)
    {
        // Sorted before the failures are sought, because later steps lean on the order: a
        // duplicate pair names the lower level first, each kind's list starts with its first
        // level, and the last entry is the highest number.
        Levels = levels.OrderBy(l => l.Level).ToList();
        Failures = FindFailures();
    }

    public IReadOnlyList<LevelFacts> Levels { get; }
    public IReadOnlyList<string> Failures { get; }

    public int DistinctOutlines => Levels.Select(l => l.Outline).Distinct().Count();

    /// <summary>Pairs of levels that are the same up to turning, mirroring and recolouring; the later one second.</summary>
    public List<(int First, int Second)> Duplicates()
    {
        // Holds the first level seen with each key. TryAdd leaves that entry alone on a repeat, so
        // levels 5, 9 and 12 with one key give (5, 9) and (5, 12), but not (9, 12).
        var first = new Dictionary<string, int>();
        var pairs = new List<(int, int)>();
        foreach (var level in Levels)
            if (!first.TryAdd(level.Key, level.Level))
                pairs.Add((first[level.Key], level.Level));
        return pairs;
    }

    /// <summary>Per variant kind ("b5", "e7"): the levels it is in.</summary>
    public SortedDictionary<string, List<int>> KindLevels()
    {
        // A kind that no level has gets no entry, so callers find absent kinds by checking
        // AllKinds against the result.
        var kinds = new SortedDictionary<string, List<int>>(Comparer<string>.Create(CompareKinds));
        foreach (var level in Levels)
        {
            foreach (int k in level.BlockKinds)
                Add(kinds, $"b{k}", level.Level);
            foreach (int k in level.ExitKinds)
                Add(kinds, $"e{k}", level.Level);
        }
        return kinds;
    }

    private static void Add(SortedDictionary<string, List<int>> kinds, string key, int level)
    {
        if (!kinds.TryGetValue(key, out var list))
            kinds[key] = list = [];
        list.Add(level);
    }

    /// <summary>
    /// Compares the letter first and then the number by value, so block kinds come before exit
    /// kinds and b10 follows b9; plain text order would put b10 before b2. A key must be one letter
    /// and then digits, or the parse throws.
    /// </summary>
    private static int CompareKinds(string a, string b) =>
        a[0] != b[0] ? a[0].CompareTo(b[0]) : int.Parse(a[1..], CultureInfo.InvariantCulture).CompareTo(int.Parse(b[1..], CultureInfo.InvariantCulture));

    private static IEnumerable<string> AllKinds() =>
        Enumerable.Range(1, VariantKinds.BlockKinds).Select(k => $"b{k}").Concat(Enumerable.Range(1, VariantKinds.ExitKinds).Select(k => $"e{k}"));

    private static VariantKinds.Feature FeatureOf(string key) =>
        key[0] == 'b' ? VariantKinds.Block(int.Parse(key[1..], CultureInfo.InvariantCulture)) : VariantKinds.Exit(int.Parse(key[1..], CultureInfo.InvariantCulture));

    private List<string> FindFailures()
    {
        var failures = new List<string>();
        foreach (var level in Levels)
        {
            // The tutorial level itself may hold its feature: with a tutorial at 30, level 29
            // fails and level 30 passes.
            foreach (var feature in level.Features)
                if (level.Level < feature.TutorialLevel)
                    failures.Add($"lv_{level.Level}: {feature.Name} before its tutorial at level {feature.TutorialLevel}");
            // KindCount adds up block and exit kinds alone, so grey blocks, gates and crates bring
            // a level no nearer to the limit.
            if (level.KindCount > MostKinds)
                failures.Add($"lv_{level.Level}: {level.KindCount} variant kinds ({string.Join(", ", level.Features.Where(f => f.Key[0] is 'b' or 'e').Select(f => f.Name))}), more than {MostKinds}");
            foreach (var covered in level.CoverProblems)
                failures.Add($"lv_{level.Level}: {covered}");
            // A level without a script has 0 drags and is passed over here.
            if (!level.AsidePlayed && level.Drags > 0)
                failures.Add($"lv_{level.Level}: its script does not win when played, so its moves aside are read from where its drags end");
        }
        var kinds = KindLevels();
        // Each kind listed has at least one level, so this catches counts of 1 to 4; a kind with
        // none is left to the AllKinds loop. The counts cover the levels given to this report, so
        // they depend on the range chosen.
        foreach (var (key, levels) in kinds)
            if (levels.Count < FewestLevels)
                failures.Add($"{FeatureOf(key).Name} is in only {levels.Count} level{(levels.Count == 1 ? "" : "s")} ({string.Join(", ", levels.Select(l => $"lv_{l}"))}), fewer than {FewestLevels}");
        // A kind whose tutorial lies within the levels must follow it.
        int last = Levels.Count > 0 ? Levels[^1].Level : 0;
        // With levels up to 100, an absent kind taught at 80 is a failure and one taught at 150 is
        // not.
        foreach (var key in AllKinds())
            if (!kinds.ContainsKey(key) && FeatureOf(key).TutorialLevel <= last)
                failures.Add($"{FeatureOf(key).Name} is in no level, though its tutorial is at level {FeatureOf(key).TutorialLevel}");
        foreach (var (a, b) in Duplicates())
            failures.Add($"lv_{b} is lv_{a} turned, mirrored or recoloured");
        return failures;
    }

    public string Markdown()
    {
        var text = new StringBuilder();
        // Row writes its cells in the order of these headings, so a column must be added or moved
        // in both places and in the rule line below.
        text.AppendLine("| Levels | Count | Median size | Median blocks | Median cover | Need a move aside | Fewest moves aside, median / least, by tier | Solver found | Tiers 1 / 2 / 3 | Variant kinds | Symmetric | Patterned | Outlines |");
        text.AppendLine("|---|---|---|---|---|---|---|---|---|---|---|---|---|");
        // Taking 1 off first keeps level 100 in the row 1–100 and puts 101 in the next. A hundred
        // without levels gets no row.
        foreach (var group in Levels.GroupBy(l => (l.Level - 1) / 100).OrderBy(g => g.Key))
            text.AppendLine(Row(group.Key * 100 + 1, group.Key * 100 + 100, group.ToList()));
        if (Levels.Count > 0)
            text.AppendLine(Row(Levels.Min(l => l.Level), Levels.Max(l => l.Level), Levels.ToList(), "all"));
        text.AppendLine();
        text.AppendLine($"Distinct outlines: {DistinctOutlines}. Duplicates after mirroring, turning and recolouring: {Duplicates().Count}.");
        text.AppendLine();
        text.AppendLine("| Variant kind | Levels | First level | Tutorial level |");
        text.AppendLine("|---|---|---|---|");
        var kinds = KindLevels();
        foreach (var (key, levels) in kinds)
        {
            var feature = FeatureOf(key);
            text.AppendLine($"| {feature.Name} | {levels.Count} | {levels[0]} | {feature.TutorialLevel} |");
        }
        // Unlike the failures, this also names kinds whose tutorial lies past the last level.
        var absent = AllKinds().Where(k => !kinds.ContainsKey(k)).Select(k => k[0] == 'b' ? $"block {k[1..]}" : $"exit {k[1..]}").ToList();
        if (absent.Count > 0)
            text.AppendLine().AppendLine($"Not in any level: {string.Join(", ", absent)}.");
        return text.ToString();
    }

    private static string Row(int from, int to, List<LevelFacts> group, string? name = null)
    {
        // The share needing a move aside is taken over these levels alone, so in the row 1–100
        // levels 1 to 19 count neither for nor against it.
        var late = group.Where(l => l.Level >= AsideFrom).ToList();
        string need = late.Count == 0 ? "–" : Percent(late.Count(l => l.MovesAside > 0), late.Count);
        var byTier = new List<string>();
        for (int tier = 1; tier <= 3; tier++)
        {
            // An empty tier is shown as a dash, because Min throws on an empty list.
            var asides = group.Where(l => l.Tier == tier).Select(l => (double)l.MovesAside).ToList();
            byTier.Add(asides.Count == 0 ? "–" : $"{Median(asides):0.#} / {asides.Min():0}");
        }
        var tiers = string.Join(" / ", Enumerable.Range(1, 3).Select(t => group.Count(l => l.Tier == t)));
        // The letter keeps block kind 3 and exit kind 3 apart when the distinct kinds are counted.
        int kinds = group.SelectMany(l => l.BlockKinds.Select(k => $"b{k}").Concat(l.ExitKinds.Select(k => $"e{k}"))).Distinct().Count();
        string size = $"{Median(group.Select(l => (double)l.Width).ToList()):0.#} × {Median(group.Select(l => (double)l.Height).ToList()):0.#}";
        return $"| {name ?? $"{from}–{to}"} | {group.Count} | {size} | {Median(group.Select(l => (double)l.Blocks).ToList()):0.#} "
            + $"| {Median(group.Select(l => l.Cover).ToList()) * 100:0}% | {need} | {string.Join(" · ", byTier)} | {Percent(group.Count(l => l.Solved), group.Count)} | {tiers} | {kinds} "
            + $"| {Percent(group.Count(l => l.Symmetric), group.Count)} | {Percent(group.Count(l => l.Patterned), group.Count)} "
            + $"| {group.Select(l => l.Outline).Distinct().Count()} |";
    }

    private static string Percent(int part, int whole) => whole == 0 ? "–" : $"{100.0 * part / whole:0}%";

    /// <summary>
    /// Sorts the given list in place, so pass one whose order does not matter. An even count takes
    /// the mean of the middle two, so 2, 3, 5, 9 gives 4; an empty list gives 0.
    /// </summary>
    public static double Median(List<double> values)
    {
        if (values.Count == 0)
            return 0;
        values.Sort();
        int mid = values.Count / 2;
        return values.Count % 2 == 1 ? values[mid] : (values[mid - 1] + values[mid]) / 2;
    }
}
