/*
 * Plays the game as a new player from the first level on, with restarts and new days in between,
 * and checks that no level, tutorial or pop-up stops the journey.
 */
using Tessel.Tools;
using Tessel.Tools.Journey;

namespace Tessel.Tests.Tools;

public sealed class JourneyTests
{
    /// <summary>The furthest level a new player is taken to: 120, or as far as the levels with a winning script go.</summary>
    private static int Furthest()
    {
        var solutions = Path.Combine(Path.GetDirectoryName(ContentFolder.Find())!, "tests", "solutions");
        int level = 0;
        // Stops at the first gap: with scripts for levels 1 to 50 and 52 the answer is 50.
        while (level < 120 && File.Exists(Path.Combine(solutions, $"lv_{level + 1}.txt")))
            level++;
        return level;
    }

    [Fact]
    public void A_new_player_wins_level_after_level_through_every_tutorial_and_pop_up_over_days_and_restarts()
    {
        int to = Furthest();
        using var journey = new JourneyPlayer(new JourneyPlayer.Options { To = to, RestartEvery = 7, DayEvery = 5 });
        journey.Run();

        Assert.Equal(to, journey.Passed);
        // Whole-number division: 120 levels need at least 17 restarts and 24 new days.
        Assert.True(journey.Restarts >= to / 7);
        Assert.True(journey.Days >= to / 5);
        Assert.Contains("UI_TutorialDialog", journey.Answered.Keys);
        Assert.Contains("UI_WinPanel", journey.Answered.Keys);
    }
}
