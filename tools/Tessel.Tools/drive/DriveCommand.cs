/*
 * Connects the command line to a game boot and a script run. The handler settles the start time,
 * boots a ToolGame and hands the script to its Driver, which throws a DriveException at the first
 * failing line. A failed boot returns the code its failure carries, a finished script 0.
 */
using System.CommandLine;
using System.Globalization;

namespace Tessel.Tools.Drive;

/// <summary>`drive SCRIPT`: boots the game on a virtual clock and plays a script; exit code 1 when a line fails.</summary>
public static class DriveCommand
{
    public static Command Create()
    {
        var script = new Argument<string>("script") { Description = "The script file, or - for standard input." };
        var save = new Option<string?>("--save") { Description = "A game record to store before the boot." };
        var seed = new Option<int>("--seed") { Description = "Seed of the game's randomness.", DefaultValueFactory = _ => 1 };
        var now = new Option<string?>("--now") { Description = "The wall-clock time at the start, e.g. 2026-03-02T10:00:00." };
        var command = new Command("drive", "Boot the game without a window and play a script through real pointer events.")
        {
            script, save, seed, now,
        };
        // Tokens that match nothing declared above go to the boot as settings, so they must not
        // stop the parse; a mistyped option takes the same path.
        command.TreatUnmatchedTokensAsErrors = false;
        command.SetAction(result =>
        {
            // A time without an offset is read as UTC. The fallback is a fixed instant, not the
            // current time, so runs without --now start alike.
            var start = result.GetValue(now) is { } text
                ? DateTimeOffset.Parse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal)
                : new DateTimeOffset(2026, 3, 2, 10, 0, 0, TimeSpan.Zero);
            ToolGame game;
            try
            {
                game = ToolGame.Boot(new ToolGame.Options
                {
                    Seed = result.GetValue(seed),
                    Start = start,
                    SaveFile = result.GetValue(save),
                    Settings = result.UnmatchedTokens.ToArray(),
                });
            }
            catch (Tessel.Desktop.StartupFailure failure)
            {
                Console.Error.WriteLine($"drive: {failure.Message}");
                return failure.ExitCode;
            }
            // Disposes the game on the way out, also after a failed script.
            using var owned = game;
            var driver = game.Driver;
            var path = result.GetValue(script)!;
            try
            {
                using var reader = path == "-" ? Console.In : new StreamReader(path);
                driver.RunScript(reader);
                return 0;
            }
            catch (DriveException error)
            {
                // RunScript has already put the line's number and text into the message.
                Console.Error.WriteLine($"drive: {error.Message}");
                return 1;
            }
        });
        return command;
    }
}
