/*
 * Checks MyTimeUtils: how durations are worded, where days, weeks and months end, and which clock
 * it reads. The duration cases are plain calls. The calendar cases first start a ShellGame at a
 * chosen instant, because MyTimeUtils.Now follows that game's clock. Instants travel as
 * milliseconds, and FromMs turns them into a DateTime to compare.
 */
namespace Tessel.Tests.Shell;

public class TimeTests
{
    [Theory]
    [InlineData("mmss", 65, "01:05")]
    [InlineData("mmss", 0, "00:00")]
    [InlineData("mmss", 3725, "62:05")]
    [InlineData("ddhhmm", 1440, "1天0时")]
    [InlineData("ddhhmm", 1439, "23时59分")]
    [InlineData("ddhhmm", 59, "59分")]
    [InlineData("ddhhmm", 60, "1时0分")]
    [InlineData("activity", 3599, "59分59秒")]
    [InlineData("activity", 3600, "1小时0分")]
    [InlineData("activity", 86400, "1天0小时")]
    [InlineData("activity", 90061, "1天1小时")]
    public void DurationsAreWrittenAsTheScreensShowThem(string format, int value, string expected)
    {
        // The unit depends on the arm: ddhhmm takes minutes, the other two take seconds. With mmss
        // the minutes do not carry into hours, so 3725 gives 62:05. A format name not listed here
        // falls to the activity arm.
        string text = format switch
        {
            "mmss" => MyTimeUtils.FormatSecondsTo_mmss(value),
            "ddhhmm" => MyTimeUtils.FormatMinuteTo_ddhhmm(value),
            _ => MyTimeUtils.FormatSeconds_ForActivity(value),
        };
        Assert.Equal(expected, text);
    }

    [Theory]
    [InlineData("2026-03-01T15:00:00", "2026-02-23")] // a Sunday belongs to the week begun six days before
    [InlineData("2026-03-02T00:00:00", "2026-03-02")] // a Monday at midnight begins its own week
    [InlineData("2026-03-04T23:59:59", "2026-03-02")]
    public void WeeksBeginOnMonday(string now, string monday)
    {
        // The added Z makes the text UTC; without it the parse would use the zone of the machine
        // running the test.
        ShellGame.Start(now: DateTimeOffset.Parse(now + "Z", System.Globalization.CultureInfo.InvariantCulture));
        var begin = MyTimeUtils.FromMs(MyTimeUtils.GetWeekBegin());
        Assert.Equal(DateTime.Parse(monday, System.Globalization.CultureInfo.InvariantCulture), begin);
        Assert.Equal(begin, MyTimeUtils.GetWeekBegin(MyTimeUtils.Now));
        // The end is the week's last millisecond, not the next Monday, hence the minus one.
        Assert.Equal(MyTimeUtils.kWeekMs - 1, MyTimeUtils.GetWeekEnd() - MyTimeUtils.GetWeekBegin());
        long weekBegin = MyTimeUtils.GetMs(begin);
        Assert.True(MyTimeUtils.IsInWeek(weekBegin));
        Assert.True(MyTimeUtils.IsInWeek(MyTimeUtils.Now));
        // The reach back is measured from now, not from Monday: exactly kWeekMs ago still passes,
        // one millisecond more fails.
        Assert.True(MyTimeUtils.IsInWeek(MyTimeUtils.Now - MyTimeUtils.kWeekMs));
        Assert.False(MyTimeUtils.IsInWeek(MyTimeUtils.Now - MyTimeUtils.kWeekMs - 1));
    }

    [Fact]
    public void TheClockIsTheWorldsLocalWallTime()
    {
        var game = ShellGame.Start(now: new DateTimeOffset(2026, 3, 2, 10, 0, 0, TimeSpan.Zero));
        // Eight hours ahead of UTC, so 10:00 UTC must read as 18:00.
        game.Clock.Zone = TimeZoneInfo.CreateCustomTimeZone("east8", TimeSpan.FromHours(8), "east8", "east8");
        game.Clock.Set(new DateTimeOffset(2026, 3, 2, 10, 0, 0, TimeSpan.Zero));
        Assert.Equal(new DateTime(2026, 3, 2, 18, 0, 0), MyTimeUtils.FromMs(MyTimeUtils.Now));
        Assert.Equal(MyTimeUtils.kDayMs - 1, MyTimeUtils.GetTodayEnd() - MyTimeUtils.GetTodayBegin());
        Assert.True(MyTimeUtils.IsToday(MyTimeUtils.GetTodayBegin()));
        Assert.False(MyTimeUtils.IsToday(MyTimeUtils.GetTodayBegin() - 1));
        Assert.Equal(3, MyTimeUtils.GetMonth(MyTimeUtils.Now));
        Assert.Equal("2026年03月02日", MyTimeUtils.ToDateString(MyTimeUtils.Now));
        game.Clock.Advance(TimeSpan.FromMilliseconds(5));
        Assert.Equal(new DateTime(2026, 3, 2, 18, 0, 0, 5), MyTimeUtils.FromMs(MyTimeUtils.Now));
    }

    [Theory]
    [InlineData("2026-03-31T23:40:00", "1小时")]
    [InlineData("2026-03-29T18:59:58", "2天5小时")]
    [InlineData("2026-03-31T23:59:59.500", "1小时")]
    public void TheRestOfTheMonthShowsAtLeastAnHour(string now, string expected)
    {
        // Whole hours are shown and the rest dropped, but never below one: 29 March 18:59:58
        // leaves 2 days, 5 hours and 2 seconds, while 20 minutes or half a second still shows 1小时.
        ShellGame.Start(now: DateTimeOffset.Parse(now + "Z", System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(expected, MyTimeUtils.GetThisMonthRestString());
    }
}
