/*
 * Checks the race against a shrinking field of rivals: its seeded rival list, its states and the
 * cooling down after a loss. LogWinData and LogFailData note a pending result, which a later
 * DoNormalCalculateInRacingUnderway or boot-time Check applies to the win count. Check returns the
 * state for the place it is called from, and the tests move the clock by hand between calls to
 * cross the half hour and midnight.
 */
namespace Tessel.Tests.Player;

public class RacingTests
{
    private static readonly DateTime Ten = new(2026, 3, 2, 10, 0, 0);

    private static PlayerGame Game(int level = 100, int seed = 1) => PlayerGame.Started(Ten, d => d.SetLevel(level), seed);

    [Fact]
    public void TheRivalsOfARaceFollowTheSeed()
    {
        // No Random is passed here, so the lists draw on the current world's random numbers; the
        // games must be built one after another, each disposed before the next.
        List<int> first, again, other;
        using (var game = Game(seed: 7))
            first = RaceInfo.RandomPersonList(false);
        using (var game = Game(seed: 7))
            again = RaceInfo.RandomPersonList(false);
        using (var game = Game(seed: 8))
            other = RaceInfo.RandomPersonList(false);
        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }

    [Fact]
    public void EveryLevelLosesARacerAndTheFirstRaceEndsWithTen()
    {
        var random = new Random(3);
        for (int run = 0; run < 300; run++)
        {
            bool firstRace = run % 3 == 0;
            var list = RaceInfo.RandomPersonList(firstRace, random);
            // Eleven entries are the field at the start, 100, and after each of ten wins.
            Assert.Equal(11, list.Count);
            Assert.Equal(100, list[0]);
            for (int i = 1; i < list.Count; i++)
                Assert.True(list[i] < list[i - 1]);
            if (firstRace)
                Assert.Equal(10, list[^1]);
            else
                Assert.InRange(list[^1], 10, 20);
        }
    }

    [Fact]
    public void BelowTheStartLevelNothingIsRecorded()
    {
        // Level 79 is just too low: joining and logging leave the state, streak and failure time
        // at zero.
        using var game = Game(level: 79);
        var racing = PlayerGame.Racing;
        racing.JoinIn();
        racing.LogWinData();
        racing.LogFailData();
        Assert.Equal((0, 0, 0L), (racing.raceInfo.newState, racing.GetWinningStreak(), racing.raceInfo.lastFailedTimeMs));
    }

    [Fact]
    public void ALossCoolsDownForHalfAnHourThenTheRaceCanBeJoinedAgain()
    {
        using var game = Game();
        var racing = PlayerGame.Racing;
        Assert.Equal(NewRaceState.Reset, racing.Check(From.Boot));
        racing.JoinIn();
        Assert.Equal(10, racing.raceInfo.lastPassedPersonCount);
        racing.LogWinData();
        racing.DoNormalCalculateInRacingUnderway();
        Assert.Equal(1, racing.GetWinningStreak());
        racing.LogFailData();
        racing.LogFailData();
        // The loss is logged but not yet applied, so the race still counts as under way; the
        // calculation below then clears the wins.
        Assert.Equal(NewRaceState.UnderWay, racing.Check(From.GameFailed));
        racing.DoNormalCalculateInRacingUnderway();
        Assert.Equal((0, 0), (racing.raceInfo.winCount, racing.GetWinningStreak()));
        game.Jump(TimeSpan.FromMinutes(29));
        // The clock has stood still since the loss, so this is 29 minutes after it; one minute
        // more makes exactly 30, which already ends the cooling down.
        Assert.Equal(NewRaceState.CD, racing.Check(From.GameWin));
        game.Jump(TimeSpan.FromMinutes(1));
        Assert.Equal(NewRaceState.Reset, racing.Check(From.GameWin));
        Assert.Equal(1, racing.raceInfo.dailyTryCount);
    }

    [Fact]
    public void PendingResultsAreAppliedOnceAtStartUpAndTheTenthWinPays()
    {
        using var game = Game();
        var racing = PlayerGame.Racing;
        racing.JoinIn();
        // Setting nine wins directly saves playing them; the two wins logged next still end at 10,
        // with the prize paid once.
        racing.raceInfo.winCount = 9;
        racing.LogWinData();
        racing.LogWinData();
        // A check after a win leaves the pending result alone, while the boot check applies it and
        // finishes the race.
        Assert.Equal(NewRaceState.UnderWay, racing.Check(From.GameWin));
        Assert.Equal(NewRaceState.Finished, racing.Check(From.Boot));
        Assert.Equal((10, 0, 500), (racing.raceInfo.winCount, racing.raceInfo.newState, PlayerGame.Data.GetCoin()));
        // Finishing by the boot check does not raise the total; FinishRacing does that below.
        Assert.Equal(0, racing.raceInfo.totalFinishedCount);
        Assert.Equal(1, game.Count("==>[RacingMgr::Init] 水上竞速奖励!"));
        racing.LogWinData();
        Assert.Equal(0, racing.raceInfo.newState);
        racing.FinishRacing();
        Assert.Equal(1, racing.raceInfo.totalFinishedCount);
    }

    [Fact]
    public void TheFirstCheckAfterMidnightStartsOver()
    {
        using var game = Game();
        var racing = PlayerGame.Racing;
        racing.JoinIn();
        racing.LogFailData();
        racing.Check(From.Boot);
        // One minute past midnight is enough for a new day, which clears the tries, the join time
        // and the interrupt flag.
        game.SetClock(Ten.Date.AddDays(1).AddMinutes(1));
        Assert.Equal(NewRaceState.Reset, racing.Check(From.GameWin));
        Assert.Equal((0, 0L, false), (racing.raceInfo.dailyTryCount, racing.raceInfo.lastJoinTimeMs, racing.raceInfo.interrupt));
        racing.JoinIn();
        // Exactly midnight already counts as the next day, so a win in the race joined the day
        // before is not recorded.
        game.SetClock(Ten.Date.AddDays(2));
        racing.LogWinData();
        Assert.Equal(0, racing.raceInfo.newState);
    }

    [Fact]
    public void RestPersonsAreClampedAndBuiltWhenMissing()
    {
        using var game = Game();
        var info = PlayerGame.Racing.raceInfo;
        // No race was joined, so this call has to build the list itself; -3 is clamped to index 0,
        // where the field is 100.
        Assert.Equal(100, info.GetRestPerson(-3));
        Assert.Equal(11, info.personList.Count);
        // The last index is 10, so 12 is clamped to it.
        Assert.Equal(info.personList[^1], info.GetRestPerson(12));
    }
}
