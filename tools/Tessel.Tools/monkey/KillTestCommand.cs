/*
 * Turns the command line into the options of a KillTest, runs it, prints the totals and makes the
 * exit code from the result.
 */
using System.CommandLine;

namespace Tessel.Tools.Monkey;

/// <summary>`killtest`: starts the game in its window many times, kills it at random moments and checks what survives.</summary>
public static class KillTestCommand
{
    public static Command Create()
    {
        var runs = new Option<int>("--runs") { Description = "How many times to start and kill the game.", DefaultValueFactory = _ => 20 };
        var seed = new Option<int>("--seed") { Description = "Seed of the kill moments and the player.", DefaultValueFactory = _ => 1 };
        var data = new Option<string?>("--data") { Description = "The data folder to use; a fresh temporary one by default." };
        var command = new Command("killtest", "Start the game in its window, kill it at random moments of play and purchase, and check what survives.")
        {
            runs, seed, data,
        };
        command.SetAction(result =>
        {
            // Eight hex digits of a new GUID keep default folders of separate runs apart.
            var folder = result.GetValue(data) ?? System.IO.Path.Combine(System.IO.Path.GetTempPath(), "tessel-kill-" + Guid.NewGuid().ToString("N")[..8]);
            // Looked up beside the content folder; when it does not exist, Solutions stays null
            // and the game is started without that argument.
            var solutions = System.IO.Path.Combine(System.IO.Path.GetDirectoryName(ContentFolder.Find())!, "tests", "solutions");
            // Program is this tool's own assembly, which KillTest starts again through dotnet with
            // the play-window command.
            var test = new KillTest(new KillTest.Options
            {
                Seed = result.GetValue(seed),
                Runs = result.GetValue(runs),
                DataDir = folder,
                Program = typeof(KillTestCommand).Assembly.Location,
                Solutions = Directory.Exists(solutions) ? solutions : null,
            });
            bool passed = test.Run();
            Console.WriteLine($"killtest: {test.Passed} of {test.Passed + test.Failed} runs passed, {test.Wins} levels won, {test.Payments} orders paid");
            // Only a temporary folder of a passed test is removed. After a failure the data stays
            // for inspection, and a folder named with --data is kept either way.
            if (passed && result.GetValue(data) is null)
                Directory.Delete(folder, recursive: true);
            return passed ? 0 : 1;
        });
        return command;
    }
}
