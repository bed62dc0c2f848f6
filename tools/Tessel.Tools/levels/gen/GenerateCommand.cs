using System.Collections.Concurrent;
using System.CommandLine;
using System.Text;

namespace Tessel.Tools.Levels.Gen;

/// <summary>`levels generate`: writes level files, winning scripts and difficulty rows, keeping the hand-made levels.</summary>
public static class GenerateCommand
{
    public const int LastLevel = 1400;
    public const int LastHandMade = 30;

    /// <summary>Seeds a slot tries when its boards came to nothing or came out easier than it asks.</summary>
    public const int Retries = 2;

    /// <summary>Tutorial levels past <see cref="LastHandMade"/> that are tuned by hand and never made here.</summary>
    public static readonly IReadOnlySet<int> HandMadeTutorials = new HashSet<int>
    {
        35, 44, 52, 61, 70, 85, 120, 170, 220, 270, 272, 323, 403, 482, 580, 641, 701, 752, 812, 874, 1008, 1132, 1184,
        1244, 1294, 1344, 1394,
    };

    /// <summary>The first line of a script that marks its level as hand-made, so that the generator leaves it alone.</summary>
    public const string HandMadeMark = "# hand-made";

    /// <summary>The highest first salt, far below where the salts tried after it would overflow.</summary>
    public const int MaxSalt = 1_000_000;

    /// <summary>The most levels made at once.</summary>
    public const int MaxJobs = 256;

    public static readonly string[] TierNames = ["普通", "困难", "超难"];

    public static Command Create()
    {
        var seed = new Option<int>("--seed") { Description = "Seed of the whole set.", DefaultValueFactory = _ => 1 };
        var from = new Option<int>("--from") { Description = "First level to make.", DefaultValueFactory = _ => LastHandMade + 1 };
        var to = new Option<int>("--to") { Description = "Last level to make.", DefaultValueFactory = _ => LastLevel };
        var jobs = new Option<int>("--jobs") { Description = "Levels made at once.", DefaultValueFactory = _ => Math.Min(Environment.ProcessorCount, MaxJobs) };
        var verbose = new Option<bool>("--verbose") { Description = "A line for every level made." };
        var only = new Option<string?>("--levels") { Description = "Only these levels, as a comma-separated list." };
        var needed = new Option<bool>("--needed") { Description = "Only the levels that fall short of their slot: too easy, another tier, or plain where the slot has variants." };
        var salt = new Option<int>("--salt") { Description = "The first of the seeds each level's boards are tried from; another gives other boards for the same plan.", DefaultValueFactory = _ => 0 };
        var least = new Option<int>("--least") { Description = "Moves aside asked at least of each level made, above what its slot asks.", DefaultValueFactory = _ => 0 };
        var command = new Command("generate", "Make level files with their winning scripts and difficulty rows.") { seed, from, to, jobs, verbose, only, needed, salt, least };
        command.SetAction(r =>
        {
            var list = r.GetValue(only)?.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            string? wrong = r.GetValue(salt) is < 0 or > MaxSalt ? $"--salt takes 0 to {MaxSalt}"
                : r.GetValue(least) is < 0 or > LevelGenerator.MaxLeast ? $"--least takes 0 to {LevelGenerator.MaxLeast}"
                : r.GetValue(from) < 1 || r.GetValue(to) > LastLevel || r.GetValue(from) > r.GetValue(to) ? $"--from and --to take 1 to {LastLevel}, --from first"
                : r.GetValue(jobs) is < 1 or > MaxJobs ? $"--jobs takes 1 to {MaxJobs}"
                : list?.Any(n => !int.TryParse(n, out int level) || level is < 1 or > LastLevel) == true ? $"--levels takes levels 1 to {LastLevel}"
                : null;
            if (wrong is not null)
            {
                Console.Error.WriteLine($"generate: {wrong}");
                return 2;
            }
            return Run(r.GetValue(seed), r.GetValue(from), r.GetValue(to), r.GetValue(jobs), Console.Out, r.GetValue(verbose),
                list?.Select(int.Parse).ToHashSet(), needed: r.GetValue(needed), firstSalt: r.GetValue(salt), least: r.GetValue(least));
        });
        return command;
    }

    /// <param name="content">The content folder to write into; its sibling tests/solutions takes the scripts.</param>
    public static int Run(int seed, int from, int to, int jobs, TextWriter output, bool verbose = false, IReadOnlySet<int>? only = null,
        string? content = null, bool needed = false, int firstSalt = 0, int least = 0)
    {
        content ??= ContentFolder.Find();
        var levels = Path.Combine(content, "maingame", "levels");
        var solutions = Path.Combine(Path.GetDirectoryName(content)!, "tests", "solutions");
        var shapes = TesselShapes.Parse(File.ReadAllText(Path.Combine(content, "shapes.json")));
        Directory.CreateDirectory(levels);
        Directory.CreateDirectory(solutions);
        var generator = new LevelGenerator(shapes, seed) { Least = least };
        var wanted = Enumerable.Range(from, to - from + 1).Where(n => !IsHandMade(n, solutions) && (only?.Contains(n) ?? true)).ToList();
        // A level made again only because it is too easy must come out harder than it was, or it stays as it is.
        var toBeat = new ConcurrentDictionary<int, int>();
        // Levels that show variants, which a plain board never replaces however hard.
        var varied = new ConcurrentDictionary<int, bool>();
        if (needed)
        {
            var tiers = ReadLevelData(Path.Combine(content, "maingame", "cfgs", "level_data.json"));
            Parallel.ForEach(wanted, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, jobs) }, n =>
            {
                if (ShortOfSlot(n, seed, Path.Combine(levels, $"lv_{n}.json"), tiers.GetValueOrDefault(n).Tier, shapes, out bool shows, least) is { } beat)
                {
                    toBeat[n] = beat;
                    if (shows)
                        varied[n] = true;
                }
            });
            wanted = [.. toBeat.Keys.Order()];
            output.WriteLine($"{wanted.Count} levels fall short of their slots");
        }
        var kept = new ConcurrentDictionary<int, bool>();
        var made = new ConcurrentDictionary<int, GeneratedLevel>();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        int done = 0;
        // The hardest levels take longest, so they start first and the rest fill in round them.
        var order = wanted.OrderByDescending(LevelPlan.TierFor).ThenBy(n => n).ToList();
        Parallel.ForEach(System.Collections.Concurrent.Partitioner.Create(order, EnumerablePartitionerOptions.NoBuffering),
            new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, jobs) }, n =>
        {
            var started = clock.Elapsed.TotalSeconds;
            GeneratedLevel? level = null;
            try
            {
                // A plan that came to nothing, or came out easier than its slot asks, is tried again from other seeds with
                // the same variants; only a plan that never makes a level at all drops its variants.
                int asked = generator.RangeFor(LevelPlan.For(n, seed)).Min;
                for (int salt = firstSalt; salt < firstSalt + Retries && (level is null || level.Measure.Asides < asked); salt++)
                {
                    var again = generator.Generate(n, salt == 0 ? 0 : salt + 4);
                    if (again is not null && (level is null || again.Measure.Asides > level.Measure.Asides))
                        level = again;
                }
                if (!varied.ContainsKey(n))
                    level ??= generator.Generate(n, salt: 4, plain: true);
                if (level is not null && level.Measure.Asides <= toBeat.GetValueOrDefault(n, -1))
                {
                    kept[n] = true;
                    level = null;
                }
            }
            catch (Exception error)
            {
                lock (output)
                    output.WriteLine($"lv_{n}: {error}");
            }
            if (level is not null)
            {
                made[n] = level;
                // Written at once, so that a run cut short keeps what it made; duplicates are settled below.
                File.WriteAllText(Path.Combine(levels, $"lv_{n}.json"), LevelFile.Write(level.Config));
                File.WriteAllText(Path.Combine(solutions, $"lv_{n}.txt"), level.Script);
                lock (made)
                    WriteLevelData(Path.Combine(content, "maingame", "cfgs", "level_data.json"), new Dictionary<int, GeneratedLevel> { [n] = level });
            }
            int count = Interlocked.Increment(ref done);
            if (verbose)
            {
                lock (output)
                    output.WriteLine(level is null ? $"lv_{n}: none ({string.Join(", ", LevelPlan.For(n, seed).Features)})" : FormattableString.Invariant(
                        $"lv_{n}: tier {level.Tier}/{LevelPlan.TierFor(n)} asides {level.Measure.Asides} blocks {level.Measure.Blocks} {level.Measure.Width}x{level.Measure.Height} attempts {level.Attempts} {clock.Elapsed.TotalSeconds - started:0.0} s {string.Join(",", LevelPlan.For(n, seed).Features)}"));
            }
            if (count % 20 == 0 || count == wanted.Count)
            {
                lock (output)
                    output.WriteLine(FormattableString.Invariant($"{count}/{wanted.Count} levels, {clock.Elapsed.TotalSeconds:0} s"));
            }
        });

        // A level must differ from every hand-made level and every level before it, so that what it becomes depends only
        // on the seed, its number and the levels below it, never on which levels this run makes or which thread was first.
        var handMade = new HashSet<string>();
        var before = new SortedDictionary<int, string>();
        for (int n = 1; n <= LastLevel; n++)
        {
            if (made.ContainsKey(n) || !File.Exists(Path.Combine(levels, $"lv_{n}.json")) || !IsHandMade(n, solutions) && n > to)
                continue;
            var canonical = LevelMeasures.Measure(LevelFile.Parse(File.ReadAllText(Path.Combine(levels, $"lv_{n}.json"))), shapes,
                new PuzzleSolution()).Canonical;
            if (IsHandMade(n, solutions))
                handMade.Add(canonical);
            else
                before[n] = canonical;
        }
        int failed = 0;
        foreach (int n in wanted)
        {
            if (kept.ContainsKey(n))
                continue;
            var seen = new HashSet<string>(handMade);
            foreach (var (m, canonical) in before)
                if (m < n)
                    seen.Add(canonical);
            if (made.TryGetValue(n, out var level) && seen.Contains(level.Measure.Canonical))
            {
                level = generator.Generate(n, salt: 1, isTaken: seen.Contains);
                if (level is not null)
                    made[n] = level;
                else
                    made.TryRemove(n, out _);
            }
            if (level is null)
            {
                output.WriteLine($"lv_{n}: no level could be made");
                failed++;
                continue;
            }
            before[n] = level.Measure.Canonical;
            File.WriteAllText(Path.Combine(levels, $"lv_{n}.json"), LevelFile.Write(level.Config));
            File.WriteAllText(Path.Combine(solutions, $"lv_{n}.txt"), level.Script);
        }
        WriteLevelData(Path.Combine(content, "maingame", "cfgs", "level_data.json"), made);
        Summary(made.Values.OrderBy(l => l.Level).ToList(), output);
        output.WriteLine(FormattableString.Invariant($"{made.Count} levels made, {kept.Count} kept as they were harder, {failed} failed, {clock.Elapsed.TotalSeconds:0} s"));
        return failed == 0 ? 0 : 1;
    }

    public static bool IsHandMade(int level, string solutions)
    {
        if (level <= LastHandMade || HandMadeTutorials.Contains(level))
            return true;
        var script = Path.Combine(solutions, $"lv_{level}.txt");
        return File.Exists(script) && File.ReadLines(script).FirstOrDefault()?.Trim() == HandMadeMark;
    }

    /// <summary>
    /// Whether a level falls short of its slot: null when it does not; else the moves aside a new level must beat to
    /// replace it when it is too easy (the solver wins it with fewer than the slot asks) or plain where the slot's plan
    /// shows variants, or -1 when any new level does, because the file is missing, its row gives another tier than the
    /// slot's, or a cover on it breaks the cover rules.
    /// </summary>
    /// <param name="varied">Whether the level as it stands shows any variant.</param>
    /// <param name="least">Moves aside asked at least, above what the slot asks.</param>
    public static int? ShortOfSlot(int level, int seed, string file, int tier, TesselShapes shapes, out bool varied, int least = 0)
    {
        varied = false;
        if (!File.Exists(file))
            return -1;
        var plan = LevelPlan.For(level, seed);
        var facts = LevelFacts.Measure(level, tier, LevelFile.Parse(File.ReadAllText(file)), null, shapes);
        varied = facts.Features.Count > 0;
        if (tier != plan.Tier || facts.CoverProblems.Count > 0)
            return -1;
        // A plain board is kept over a varied one that asks less of the player.
        bool plainer = plan.Features.Count > 0 && facts.Features.Count == 0;
        return plainer || facts.MovesAside < Math.Max(least, LevelGenerator.AsidesFor(plan).Min) ? facts.MovesAside : null;
    }

    private static SortedDictionary<int, (int Tier, string Desc)> ReadLevelData(string path)
    {
        var rows = new SortedDictionary<int, (int Tier, string Desc)>();
        if (File.Exists(path))
        {
            using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(path));
            foreach (var row in doc.RootElement.EnumerateArray())
                rows[row.GetProperty("level").GetInt32()] = (row.GetProperty("difficult").GetInt32(), row.GetProperty("desc").GetString() ?? "");
        }
        return rows;
    }

    /// <summary>Rewrites the rows of the levels made and keeps every other row as it was.</summary>
    private static void WriteLevelData(string path, IReadOnlyDictionary<int, GeneratedLevel> made)
    {
        var rows = ReadLevelData(path);
        foreach (var (n, level) in made)
            rows[n] = (level.Tier, TierNames[level.Tier - 1]);
        var text = new StringBuilder("[\n");
        int i = 0;
        foreach (var (n, (tier, desc)) in rows)
        {
            text.Append($"  {{\"level\": {n}, \"difficult\": {tier}, \"desc\": \"{desc}\"}}");
            text.Append(++i < rows.Count ? ",\n" : "\n");
        }
        text.Append("]\n");
        File.WriteAllText(path, text.ToString());
    }

    private static void Summary(List<GeneratedLevel> made, TextWriter output)
    {
        output.WriteLine("levels     blocks  cover  asides(med) none  tier2 tier3  sym  size");
        foreach (var group in made.GroupBy(l => (l.Level - 1) / 100))
        {
            var list = group.ToList();
            var blocks = list.Select(l => l.Measure.Blocks).Order().ToList();
            var cover = list.Select(l => l.Measure.Cover).Order().ToList();
            var asides = list.Select(l => l.Measure.Asides).Order().ToList();
            output.WriteLine(FormattableString.Invariant(
                $"{group.Key * 100 + 1,4}-{group.Key * 100 + 100,-4}  {blocks[blocks.Count / 2],6}  {cover[cover.Count / 2],5:0.00}  {asides[asides.Count / 2],6}     {list.Count(l => l.Measure.Asides == 0),4}  {list.Count(l => l.Tier == 2),5} {list.Count(l => l.Tier == 3),5}  {list.Count(l => l.Measure.Symmetric),3}  {list.Average(l => l.Measure.Width):0.0}x{list.Average(l => l.Measure.Height):0.0}"));
        }
    }
}
