using System.CommandLine;
using System.Diagnostics;
using Tessel.Tools.Levels.Gen;

namespace Tessel.Tools.Levels.Hunt;

/// <summary>
/// `levels hunt [FROM TO] [--games N] [--seed S] [--jobs N] [--every K]`: plays every level many times, greedily and at
/// random, through its board, and checks after every move that the board can still be won or that the game has ended
/// it. Prints each dead board with a script that replays it and ends with the games, their outcomes and the dead boards
/// found; the exit code is 1 when there is one.
/// </summary>
public static class HuntCommand
{
    public static Command Create()
    {
        var from = new Argument<int?>("from") { Description = "The first level file.", Arity = ArgumentArity.ZeroOrOne };
        var to = new Argument<int?>("to") { Description = "The last level file.", Arity = ArgumentArity.ZeroOrOne };
        var games = new Option<int>("--games") { Description = "Games a level: greedy and random by turns, every other pair from part of the way along the winning script.", DefaultValueFactory = _ => 20 };
        var seed = new Option<int>("--seed") { Description = "Seed of the players' choices.", DefaultValueFactory = _ => 1 };
        var jobs = new Option<int>("--jobs") { Description = "Games played at once; all cores by default." };
        var every = new Option<int>("--every") { Description = "Only every K-th level of the range.", DefaultValueFactory = _ => 1 };
        var root = new Option<string?>("--root") { Description = "A checkout whose levels to hunt." };
        var hunt = new Command("hunt", "Play the levels many times at random and greedily and look for boards that can no longer be won while the game plays on.")
        {
            from, to, games, seed, jobs, every, root,
        };
        hunt.SetAction(result =>
        {
            var set = LevelSet.Open(result.GetValue(root));
            int step = Math.Max(1, result.GetValue(every));
            var levels = set.Range(result.GetValue(from), result.GetValue(to)).Where((n, i) => i % step == 0 && File.Exists(set.FileOf(n))).ToList();
            return Run(set, levels, Math.Clamp(result.GetValue(games), 1, 10_000), result.GetValue(seed), result.GetValue(jobs), Console.Out, Console.Error);
        });
        return hunt;
    }

    public static int Run(LevelSet set, IReadOnlyList<int> levels, int games, int seed, int jobs, TextWriter output, TextWriter? progress = null)
    {
        var configs = levels.ToDictionary(n => n, n => set.Config(n)!);
        var scripts = levels.ToDictionary(n => n, set.Script);
        var results = new HuntResult[levels.Count * games];
        var clock = Stopwatch.StartNew();
        var options = new ParallelOptions { MaxDegreeOfParallelism = jobs > 0 ? jobs : Environment.ProcessorCount };
        var gate = new object();
        int done = 0, every = Math.Max(1, results.Length / 20);
        Parallel.For(0, results.Length, options, i =>
        {
            int level = levels[i / games], game = i % games;
            results[i] = Play(configs[level], set.Shapes, level, StableSeed.Of(seed, level, game), Kind(game), game % 4 >= 2 ? scripts[level] : null);
            lock (gate)
            {
                if (results[i].Outcome == HuntOutcome.Dead)
                    output.WriteLine($"lv_{level} game {game} ({Name(game)}, move {results[i].Moves}): {results[i].Sign}\n{results[i].Script}");
                if (++done % every == 0 && progress is not null)
                    progress.WriteLine($"hunt: {done}/{results.Length} games, {clock.Elapsed.TotalSeconds:0} s");
            }
        });
        double seconds = clock.Elapsed.TotalSeconds;
        output.WriteLine(Summary(levels.Count, results, seconds, options.MaxDegreeOfParallelism));
        return results.Any(r => r.Outcome == HuntOutcome.Dead) ? 1 : 0;
    }

    /// <summary>Games take turns: greedy, random, and both again from part of the way along the winning script.</summary>
    private static bool Kind(int game) => game % 2 == 0;

    private static string Name(int game) => (game % 2 == 0 ? "greedy" : "random") + (game % 4 >= 2 ? " after the script's first drags" : "");

    /// <summary>One game, with whatever it throws told as a dead board, so that the hunt goes on.</summary>
    public static HuntResult Play(LevelConfig config, TesselShapes shapes, int level, int seed, bool greedy, string? script = null)
    {
        try
        {
            return new HuntGame(config, shapes, level, seed, greedy, script).Run();
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            return new HuntResult(HuntOutcome.Dead, null, 0, 0, $"playing it threw {error.GetType().Name}: {error.Message}", "");
        }
    }

    public static string Summary(int levels, IReadOnlyList<HuntResult> results, double seconds, int jobs)
    {
        int Count(HuntOutcome outcome) => results.Count(r => r.Outcome == outcome);
        var causes = results.Where(r => r.Outcome == HuntOutcome.Failed).GroupBy(r => r.FailType)
            .OrderByDescending(g => g.Count()).Select(g => $"{g.Key} {g.Count()}");
        int moves = results.Sum(r => r.Moves);
        return $"{results.Count} games on {levels} levels in {seconds:0} s ({results.Count / Math.Max(seconds, 1e-3):0.0} games/s, {jobs} jobs), "
            + $"{moves} moves; {Count(HuntOutcome.Won)} won, {Count(HuntOutcome.Failed)} failed ({string.Join(", ", causes)}), "
            + $"{Count(HuntOutcome.Unfinished)} unfinished, {results.Sum(r => r.Revives)} revives; {Count(HuntOutcome.Dead)} dead boards";
    }
}
