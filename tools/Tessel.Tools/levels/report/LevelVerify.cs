using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;

namespace Tessel.Tools.Levels;

/// <summary>
/// `levels verify [FROM TO] [--pace S]`: checks level files and plays their winning scripts side by side, one world to
/// a level, at a player's pace; shows progress on standard error and ends with "N passed, N failed".
/// </summary>
public static class LevelVerify
{
    public static Command Create()
    {
        var from = new Argument<int?>("from") { Description = "The first level file.", Arity = ArgumentArity.ZeroOrOne };
        var to = new Argument<int?>("to") { Description = "The last level file.", Arity = ArgumentArity.ZeroOrOne };
        var pace = new Option<float>("--pace") { Description = "Seconds a player takes between drags.", DefaultValueFactory = _ => PaceCheck.DefaultPace };
        var root = new Option<string?>("--root") { Description = "A checkout whose levels to check." };
        var threads = new Option<int>("--threads") { Description = "Levels played at once; all cores by default." };
        var verify = new Command("verify", "Check level files and play each one's winning script through the model.") { from, to, pace, root, threads };
        verify.SetAction(result => Run(LevelSet.Open(result.GetValue(root)), result.GetValue(from), result.GetValue(to),
            Console.Out, Console.Error, result.GetValue(pace), result.GetValue(threads)));
        return verify;
    }

    public static int Run(LevelSet set, int? from, int? to, TextWriter output, TextWriter? progress = null,
        float pace = PaceCheck.DefaultPace, int threads = 0)
    {
        var levels = set.Range(from, to);
        var results = Check(set, levels, pace, threads, progress);
        int failed = 0;
        for (int i = 0; i < levels.Count; i++)
        {
            if (results[i].Count == 0)
                continue;
            failed++;
            foreach (var problem in results[i])
                output.WriteLine($"lv_{levels[i]}: {problem}");
        }
        output.WriteLine($"{levels.Count - failed} passed, {failed} failed");
        return failed == 0 ? 0 : 1;
    }

    /// <summary>Every level's problems, in the order of <paramref name="levels"/>; one thread when <paramref name="threads"/> is 1.</summary>
    public static List<string>[] Check(LevelSet set, IReadOnlyList<int> levels, float pace, int threads = 0, TextWriter? progress = null)
    {
        var results = new List<string>[levels.Count];
        int done = 0;
        var clock = Stopwatch.StartNew();
        // On a terminal the count is rewritten in place; into a log it is a line every tenth.
        bool terminal = progress == Console.Error && !Console.IsErrorRedirected;
        int every = terminal ? 10 : Math.Max(1, levels.Count / 10);
        var options = new ParallelOptions { MaxDegreeOfParallelism = threads > 0 ? threads : Environment.ProcessorCount };
        var gate = new object();
        Parallel.For(0, levels.Count, options, i =>
        {
            results[i] = CheckOne(set, levels[i], pace);
            // Counted under the lock, so that the counts are written in order.
            lock (gate)
            {
                int n = ++done;
                if (progress is null || (n % every != 0 && n != levels.Count))
                    return;
                var line = $"verify: {n}/{levels.Count} levels, {clock.Elapsed.TotalSeconds:0} s";
                if (terminal)
                    progress.Write("\r" + line + (n == levels.Count ? "\n" : ""));
                else
                    progress.WriteLine(line);
            }
        });
        return results;
    }

    public static List<string> CheckOne(LevelSet set, int level, float pace)
    {
        if (!File.Exists(set.FileOf(level)))
            return ["the file is missing"];
        try
        {
            return LevelCheck.Run(set.Config(level)!, set.Shapes, set.Script(level), pace);
        }
        catch (JsonException error)
        {
            return [$"it is not a level file: {error.Message}"];
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            return [$"checking it threw {error.GetType().Name}: {error.Message}"];
        }
    }
}
