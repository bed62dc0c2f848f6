/*
 * Checks the windows and keys of the remote config that the built-in back end serves. Each test
 * hands in the moment as text, read by At, so no result hangs on the real clock. The last test
 * parses a built file and compares its keys with the members of OnlineConfig.
 */
using System.Text.Json;
using Tessel.StandIns;

namespace Tessel.Tests.StandIns;

public class RemoteConfigTests
{
    private static DateTime At(string text) => DateTime.Parse(text, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Ids count from 1, and a period ends one second before the next starts. Id 31 starts 30 × 14
    /// = 420 days after 2025-01-06, which is 2026-03-02.
    /// </summary>
    [Theory]
    [InlineData("2025-01-06 00:00:00", 1, "2025-01-06 00:00:00", "2025-01-19 23:59:59")]
    [InlineData("2025-01-19 23:59:59", 1, "2025-01-06 00:00:00", "2025-01-19 23:59:59")]
    [InlineData("2025-01-20 00:00:00", 2, "2025-01-20 00:00:00", "2025-02-02 23:59:59")]
    [InlineData("2026-03-02 10:00:00", 31, "2026-03-02 00:00:00", "2026-03-15 23:59:59")]
    public void TheTreasureRunsIn14DayPeriodsWhoseIdsRise(string now, int id, string start, string end) =>
        Assert.Equal(new RemoteConfigFile.Window(id, start, end), RemoteConfigFile.Period(RemoteConfigFile.EndlessEpoch, At(now)));

    [Fact]
    public void TheSavingPotIsAWeekOutOfStepWithTheTreasure()
    {
        // Period 30 starts 29 × 14 = 406 days after the pot's first, which therefore began on
        // 2025-01-13, seven days after the treasure's.
        var pot = RemoteConfigFile.Period(RemoteConfigFile.SavingPotEpoch, At("2026-03-02 10:00:00"));
        Assert.Equal(new RemoteConfigFile.Window(30, "2026-02-23 00:00:00", "2026-03-08 23:59:59"), pot);
    }

    [Theory]
    [InlineData("2026-03-02 10:00:00", "2026-09-20 00:00:00", "2026-10-24 23:59:59")]
    [InlineData("2026-09-19 23:59:59", "2026-09-20 00:00:00", "2026-10-24 23:59:59")]
    [InlineData("2026-09-20 00:00:00", "2026-09-20 00:00:00", "2026-10-24 23:59:59")]
    [InlineData("2026-10-24 23:59:59", "2026-09-20 00:00:00", "2026-10-24 23:59:59")]
    [InlineData("2026-10-25 00:00:00", "2027-09-20 00:00:00", "2027-10-24 23:59:59")]
    public void TheHolidayWindowIsThisYearsUntilItEnds(string now, string start, string end)
    {
        var holiday = RemoteConfigFile.Holiday(At(now));
        Assert.Equal((start, end), (holiday.Start, holiday.End));
    }

    [Fact]
    public void TheFileCarriesEveryKeyOfTheRecordWithTheWindowsOfItsDay()
    {
        var file = JsonDocument.Parse(RemoteConfigFile.Build(At("2026-10-01 12:00:00"), ["p1", "p2"])).RootElement;
        Assert.Equal(["p1", "p2"], file.GetProperty("gmIDs").EnumerateArray().Select(e => e.GetString()));
        Assert.Equal("2026-09-20 00:00:00", file.GetProperty("h101actStartTime").GetString());
        Assert.Equal(80, file.GetProperty("waterRacingStartLevel").GetInt32());
        var keys = file.EnumerateObject().Select(p => p.Name).ToHashSet();
        // Reflection lists the public members, so one added to OnlineConfig fails here until Build
        // writes a key of that name; extra keys pass.
        var fields = typeof(OnlineConfig).GetFields().Select(f => f.Name).Concat(typeof(OnlineConfig).GetProperties().Select(p => p.Name));
        Assert.All(fields, field => Assert.Contains(field, keys));
    }
}
