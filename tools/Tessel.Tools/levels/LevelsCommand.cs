using System.CommandLine;
using System.Text.Json;

namespace Tessel.Tools.Levels;

/// <summary>`levels verify [FROM TO]`: checks level files and plays their winning scripts; ends with "N passed, N failed".</summary>
public static class LevelsCommand
{
    public static Command Create()
    {
        var from = new Argument<int?>("from") { Description = "The first level file.", Arity = ArgumentArity.ZeroOrOne };
        var to = new Argument<int?>("to") { Description = "The last level file.", Arity = ArgumentArity.ZeroOrOne };
        var verify = new Command("verify", "Check level files and play each one's winning script through the model.") { from, to };
        verify.SetAction(result => Verify(result.GetValue(from), result.GetValue(to), Console.Out));
        return new Command("levels", "Level files.") { verify, Gen.GenerateCommand.Create() };
    }

    public static int Verify(int? from, int? to, TextWriter output)
    {
        var content = ContentFolder.Find();
        var levels = Path.Combine(content, "maingame", "levels");
        var solutions = Path.Combine(Path.GetDirectoryName(content)!, "tests", "solutions");
        var shapes = TesselShapes.Parse(File.ReadAllText(Path.Combine(content, "shapes.json")));
        var numbers = Directory.Exists(levels)
            ? Directory.GetFiles(levels, "lv_*.json").Select(f => int.Parse(Path.GetFileNameWithoutExtension(f)[3..])).Order().ToList()
            : [];
        int first = from ?? (numbers.Count > 0 ? numbers[0] : 1);
        int last = to ?? from ?? (numbers.Count > 0 ? numbers[^1] : 0);
        int passed = 0, failed = 0;
        for (int n = first; n <= last; n++)
        {
            var file = Path.Combine(levels, $"lv_{n}.json");
            List<string> problems;
            if (!File.Exists(file))
            {
                problems = ["the file is missing"];
            }
            else
            {
                try
                {
                    var solution = Path.Combine(solutions, $"lv_{n}.txt");
                    problems = LevelCheck.Run(LevelFile.Parse(File.ReadAllText(file)), shapes, File.Exists(solution) ? File.ReadAllText(solution) : null);
                }
                catch (JsonException error)
                {
                    problems = [$"it is not a level file: {error.Message}"];
                }
            }
            if (problems.Count == 0)
            {
                passed++;
                continue;
            }
            failed++;
            foreach (var problem in problems)
                output.WriteLine($"lv_{n}: {problem}");
        }
        output.WriteLine($"{passed} passed, {failed} failed");
        return failed == 0 ? 0 : 1;
    }
}
