/*
 * Checks which starts count as a new local day and what that resets in the player's record. A
 * first game writes a record with known counters, and its text then feeds a second game, either as
 * the stored record or through DataMgr.SyncServerData. The games are reached through static
 * members, so each is disposed before the next is created.
 */
namespace Tessel.Tests.Player;

public class DayRollOverTests
{
    private static readonly DateTime Monday = new(2026, 3, 2, 9, 0, 0);

    /// <summary>A record whose last launch was at that time, with daily and lasting fields set.</summary>
    private static string RecordLastLaunchedAt(DateTime lastLaunch)
    {
        using var game = PlayerGame.Started(lastLaunch);
        var data = PlayerGame.Data;
        data.dailyShareCount = 3;
        data.totalShareCount = 9;
        data.userItemInfo.dailyUsedFreePowerCount = 4;
        data.userItemInfo.dailyWeekCardClaimed = true;
        data.userItemInfo.winStreak = 6;
        data.savingPotInfo.dailyOpendSavingPot = true;
        data.savingPotInfo.coinInPot = 800;
        return DataMgr.GetGameDataString();
    }

    /// <summary>
    /// The last value says whether a new day is expected. Monday 09:00 plus 14.9 hours is 23:54 on
    /// the same date, so nothing resets, while one second past midnight is enough.
    /// </summary>
    public static TheoryData<string, DateTime, bool> Starts => new()
    {
        { "later the same day", Monday.AddHours(14.9), false },
        { "just after midnight", Monday.Date.AddDays(1).AddSeconds(1), true },
        { "a month later", Monday.AddMonths(1), true },
        { "the clock set back a day", Monday.AddDays(-1), false },
        { "the clock set back an hour", Monday.AddHours(-1), false },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void OnlyTheFirstStartOfANewLocalDayResetsTheDailyFields(string when, DateTime start, bool newDay)
    {
        string record = RecordLastLaunchedAt(Monday);
        var store = new MemoryStore();
        store.SetInt("DailyShareUsed", 1);
        using var game = PlayerGame.Create(start, record, store);
        var data = PlayerGame.Data;
        Assert.True(newDay != (data.dailyShareCount == 3), when);
        Assert.Equal(newDay ? 0 : 4, data.userItemInfo.dailyUsedFreePowerCount);
        Assert.Equal(!newDay, data.userItemInfo.dailyWeekCardClaimed);
        Assert.Equal(!newDay, data.savingPotInfo.dailyOpendSavingPot);
        // The stored launch time moves with a new day; a later start on the same date leaves
        // Monday 09:00 in place.
        Assert.Equal(newDay ? game.Now : PlayerGame.Ms(Monday), data.lastLaunchTimeMs);
        Assert.Equal(9, data.totalShareCount);
        Assert.Equal(6, data.userItemInfo.winStreak);
        Assert.Equal(800, data.savingPotInfo.coinInPot);
        Assert.Equal(PlayerGame.Ms(Monday), DontDestroy.sPlayerInfo.cachedLastLaunchTime);
        Assert.Equal(start < Monday ? 1 : 0, game.Count("===>用户修改过本地时间...不算新的一天"));
        Assert.Equal(!newDay, TempLocalData.DailyShareUsed);
    }

    [Fact]
    public void ADayFoundNewAtStartAlsoResetsAServerRecordFromTheFuture()
    {
        // Tuesday's start has no stored record and counts as a new day. That verdict carries over
        // to the synced record, so its counters are cleared and its Saturday launch time is pulled
        // back to now.
        string record = RecordLastLaunchedAt(Monday.AddDays(5));
        using var game = PlayerGame.Create(Monday.AddDays(1));
        DataMgr.SyncServerData(record);
        var data = PlayerGame.Data;
        Assert.Equal(0, data.dailyShareCount);
        Assert.Equal(game.Now, data.lastLaunchTimeMs);
        Assert.Equal(1, game.Count("不算新的一天"));
    }

    [Fact]
    public void ServerRecordFromTheFutureOnTheSameDayKeepsItsCounters()
    {
        string record = RecordLastLaunchedAt(Monday.AddDays(5));
        // The argument is evaluated first, so its game is gone before Create runs.
        using var game = PlayerGame.Create(Monday, RecordLastLaunchedAt(Monday));
        DataMgr.SyncServerData(record);
        Assert.Equal(3, PlayerGame.Data.dailyShareCount);
        Assert.Equal(PlayerGame.Ms(Monday.AddDays(5)), PlayerGame.Data.lastLaunchTimeMs);
    }
}
