/*
 * Defines the report command and carries it out. Run keeps the numbers in the range that have a
 * file, measures those levels in parallel and hands the facts to LevelReport, whose tables and
 * failures it prints. Only when an output folder or contact sheets are asked for does it write
 * files: first the report, the table of levels and the curve, then the sheets.
 */
using System.CommandLine;
using System.Globalization;
using System.Text.Json;

namespace Tessel.Tools.Levels;

/// <summary>
/// `levels report [FROM TO] [--out DIR] [--sheets A-B]`: prints the measures of the levels a hundred to a row and what
/// breaks the level rules, and draws the difficulty curve and, when asked, contact sheets of the boards.
/// </summary>
public static class ReportCommand
{
    /// <summary>
    /// The number Run returns becomes the command's exit code. FROM without TO reports that one
    /// level, and neither reports from the first file to the last.
    /// </summary>
    public static Command Create()
    {
        var from = new Argument<int?>("from") { Description = "The first level file.", Arity = ArgumentArity.ZeroOrOne };
        var to = new Argument<int?>("to") { Description = "The last level file.", Arity = ArgumentArity.ZeroOrOne };
        var output = new Option<string?>("--out") { Description = "Where to write report.md, levels.tsv, curve.png and the sheets." };
        var sheets = new Option<string?>("--sheets") { Description = "Draw contact sheets of these levels, as 1-100." };
        var root = new Option<string?>("--root") { Description = "A checkout whose levels to report." };
        var report = new Command("report", "Measure the levels, check the level rules, draw the curve and contact sheets.") { from, to, output, sheets, root };
        report.SetAction(result => Run(LevelSet.Open(result.GetValue(root)), result.GetValue(from), result.GetValue(to),
            result.GetValue(output), result.GetValue(sheets), Console.Out, Console.Error));
        return report;
    }

    /// <summary>
    /// Returns 0 when no rule is broken, 1 when there are failures and 2 when the sheet range
    /// cannot be read.
    /// </summary>
    public static int Run(LevelSet set, int? from, int? to, string? outDir, string? sheets, TextWriter output, TextWriter log)
    {
        // The range can span gaps in the numbering; numbers without a file are dropped here, which
        // Measure relies on when it takes the config as not null.
        var levels = set.Range(from, to).Where(n => File.Exists(set.FileOf(n))).ToList();
        var report = new LevelReport(Measure(set, levels, log));
        var markdown = report.Markdown();
        output.Write(markdown);
        output.WriteLine();
        if (report.Failures.Count == 0)
            output.WriteLine("No level breaks the rules.");
        else
        {
            output.WriteLine($"{report.Failures.Count} failures:");
            foreach (var failure in report.Failures)
                output.WriteLine($"- {failure}");
        }

        if (outDir is not null || sheets is not null)
        {
            // Asking for sheets alone still writes the report files, into this folder under the
            // current directory.
            outDir ??= "level-report";
            Directory.CreateDirectory(outDir);
            File.WriteAllText(Path.Combine(outDir, "report.md"), markdown + "\n" + string.Join("\n", report.Failures.Select(f => $"- {f}")) + "\n");
            File.WriteAllLines(Path.Combine(outDir, "levels.tsv"), ["level\ttier\tasides\tsolved\tblocks\tfeatures",
                .. report.Levels.Select(l => $"{l.Level}\t{l.Tier}\t{l.MovesAside}\t{(l.Solved ? 1 : 0)}\t{l.Blocks}\t{string.Join(',', l.Features)}")]);
            var curve = Path.Combine(outDir, "curve.png");
            DifficultyCurve.Save(report.Levels, curve);
            log.WriteLine($"report: the curve is in {curve}");
        }
        if (sheets is not null)
        {
            // The range is read only now, so a bad one ends with 2 after the report has been
            // printed and its files written.
            if (!TryRange(sheets, out int first, out int last))
            {
                log.WriteLine($"report: --sheets takes a range such as 1-100, not {sheets}");
                return 2;
            }
            var facts = report.Levels.ToDictionary(l => l.Level);
            // Sheets may show levels outside the reported range, or ones that could not be parsed.
            // Those have no facts, so their label gives just the tier: after a report of 1 to 50,
            // sheets 1-100 label level 60 that way.
            string Label(int n) => facts.TryGetValue(n, out var f) ? $"{n}  ·  tier {f.Tier}  ·  {f.MovesAside} aside" : $"{n}  ·  tier {set.Tier(n)}";
            var drawn = Enumerable.Range(first, last - first + 1).Where(n => File.Exists(set.FileOf(n))).ToList();
            foreach (var file in ContactSheets.Save(set, drawn, outDir!, log, Label))
                log.WriteLine($"report: {file}");
        }
        return report.Failures.Count == 0 ? 0 : 1;
    }

    /// <summary>Every level's measures, taken side by side.</summary>
    public static List<LevelFacts> Measure(LevelSet set, IReadOnlyList<int> levels, TextWriter? log = null)
    {
        // Each pass writes only its own slot, so no lock is needed and the results keep the order
        // of the numbers given. A level that fails to parse is logged and leaves its slot null, to
        // be filtered out at the end; other exceptions are not caught and stop the report.
        var facts = new LevelFacts?[levels.Count];
        Parallel.For(0, levels.Count, i =>
        {
            int n = levels[i];
            try
            {
                facts[i] = LevelFacts.Measure(n, set.Tier(n), set.Config(n)!, set.Script(n), set.Shapes);
            }
            catch (JsonException error)
            {
                log?.WriteLine($"report: lv_{n} is not a level file: {error.Message}");
            }
        });
        return facts.Where(f => f is not null).Select(f => f!).ToList();
    }

    /// <summary>
    /// Needs exactly two numbers around one dash, the first at least 1 and the last no smaller: 7-7
    /// is one level, while 7, 0-5, 9-3 and 1-2-3 are refused.
    /// </summary>
    private static bool TryRange(string text, out int first, out int last)
    {
        var parts = text.Split('-');
        first = last = 0;
        return parts.Length == 2 && int.TryParse(parts[0], CultureInfo.InvariantCulture, out first)
            && int.TryParse(parts[1], CultureInfo.InvariantCulture, out last) && first >= 1 && last >= first;
    }
}
