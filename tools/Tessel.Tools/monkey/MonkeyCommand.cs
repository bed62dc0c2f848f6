/*
 * Turns command-line options into one Monkey run, and the run's result into an exit code. Create
 * only declares the options and the handler; the monkey is built when the handler runs, after
 * parsing. The defaults given here win over those in Monkey.Options, since the handler passes each
 * option's value on. Start, Restarts and AfterBoot are not passed, so they keep the defaults of
 * Monkey.Options.
 */
using System.CommandLine;

namespace Tessel.Tools.Monkey;

/// <summary>`monkey`: plays a seeded random run against the real game on a virtual clock; exit code 1 at the first broken check.</summary>
public static class MonkeyCommand
{
    public static Command Create()
    {
        var seed = new Option<int>("--seed") { Description = "Seed of the run.", DefaultValueFactory = _ => 1 };
        var actions = new Option<long>("--actions") { Description = "How many actions to play.", DefaultValueFactory = _ => 10_000 };
        // One --save may take several files, as in --save a.json b.json; their order counts,
        // because the seed picks a record by its index.
        var save = new Option<string[]>("--save")
        {
            Description = "Game records to start from, besides the built-in ones.",
            AllowMultipleArgumentsPerToken = true,
        };
        var faults = new Option<double>("--faults") { Description = "Share of web requests spoiled, 0 to 1.", DefaultValueFactory = _ => 0.25 };
        var every = new Option<long>("--report-every") { Description = "Actions between progress lines.", DefaultValueFactory = _ => 10_000 };
        var memory = new Option<long>("--memory-every") { Description = "Actions between memory checks; 0 for none.", DefaultValueFactory = _ => 5_000 };
        var command = new Command("monkey", "Play random actions against the game while its services misbehave, checking it after each.")
        {
            seed, actions, save, faults, every, memory,
        };
        command.SetAction(result =>
        {
            using var monkey = new Monkey(new Monkey.Options
            {
                Seed = result.GetValue(seed),
                Actions = result.GetValue(actions),
                SaveFiles = result.GetValue(save) ?? [],
                FaultRate = result.GetValue(faults),
                ReportEvery = result.GetValue(every),
                MemoryEvery = result.GetValue(memory),
            });
            // When Run returns false it has already written its report, so only the code is left
            // to give.
            return monkey.Run() ? 0 : 1;
        });
        return command;
    }
}
