/*
 * Builds the command that turns its options into a JourneyPlayer, runs it to the end and reports
 * the outcome as an exit code. Progress and failures go to the error stream, which leaves standard
 * output to the closing summary.
 */
using System.CommandLine;

namespace Tessel.Tools.Journey;

/// <summary>`journey [--to N]`: a new player plays from the first start to level N by taps and drags; exit 1 when stuck.</summary>
public static class JourneyCommand
{
    public static Command Create()
    {
        var to = new Option<int>("--to") { Description = "The last level to win.", DefaultValueFactory = _ => 120 };
        var seed = new Option<int>("--seed") { Description = "Seed of the game's randomness.", DefaultValueFactory = _ => 1 };
        var command = new Command("journey", "Play a new player from the first start to a level, through every pop-up, by taps and drags.")
        {
            to, seed,
        };
        command.SetAction(result =>
        {
            // Constructing the player already boots the game; disposing it, on success or failure,
            // closes the game and deletes its temporary data folder.
            using var journey = new JourneyPlayer(new JourneyPlayer.Options
            {
                To = result.GetValue(to),
                Seed = result.GetValue(seed),
                Progress = Console.Error,
            });
            // Only a JourneyException becomes exit code 1 here; other exceptions pass through.
            try
            {
                journey.Run();
            }
            catch (JourneyException error)
            {
                Console.Error.WriteLine($"journey: {error.Message}");
                return 1;
            }
            Console.WriteLine($"won {journey.Passed} levels over {journey.Days} days and {journey.Restarts} restarts");
            foreach (var (panel, count) in journey.Answered)
                Console.WriteLine($"  {panel} x{count}");
            return 0;
        });
        return command;
    }
}
