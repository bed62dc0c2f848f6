namespace Tessel;

/// <summary>
/// The game's one clock: local wall time from the world's clock, as milliseconds since 1970-01-01 00:00 local time,
/// with no time-zone conversion. Days begin at local midnight, weeks on Monday.
/// </summary>
public static class MyTimeUtils
{
    public const long kDayMs = 86_400_000;
    public const long kWeekMs = 604_800_000;

    public static readonly DateTime s_Begin = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    /// <summary>The current local wall time.</summary>
    public static DateTime LocalNow => (GameWorld.Current?.Clock ?? TimeProvider.System).GetLocalNow().DateTime;

    /// <summary>The current local time in milliseconds; read afresh each time.</summary>
    public static long Now => GetMs(LocalNow);

    public static DateTime FromMs(long ms) => s_Begin.AddTicks(ms * TimeSpan.TicksPerMillisecond);

    public static long GetMs(DateTime dateTime) => (dateTime - s_Begin).Ticks / TimeSpan.TicksPerMillisecond;

    public static bool IsToday(long ms) => FromMs(ms).Date == LocalNow.Date;

    public static bool IsSameDay(DateTime date1, DateTime date2) => date1.Day == date2.Day && date1.Month == date2.Month && date1.Year == date2.Year;

    public static long GetTodayBegin() => GetMs(LocalNow.Date);

    public static long GetTodayEnd() => GetTodayBegin() + kDayMs - 1;

    public static long GetWeekBegin() => GetMs(WeekBegin(LocalNow));

    public static long GetWeekEnd() => GetWeekBegin() + kWeekMs - 1;

    /// <summary>The Monday 00:00 of the week that holds the moment.</summary>
    public static DateTime GetWeekBegin(long ms) => WeekBegin(FromMs(ms));

    private static DateTime WeekBegin(DateTime moment)
    {
        var date = moment.Date;
        return date.DayOfWeek == DayOfWeek.Sunday ? date.AddDays(-6) : date.AddDays(-((int)date.DayOfWeek - 1));
    }

    /// <summary>Whether now lies in the week that begins then, both ends included.</summary>
    public static bool IsInWeek(long weekBegin)
    {
        long now = Now;
        return weekBegin <= now && now <= weekBegin + kWeekMs;
    }

    public static int GetMonth(long ms) => FromMs(ms).Month;

    public static int GetYear(long ms) => FromMs(ms).Year;

    /// <summary>The whole days and hours left until 23:59:59 of this month's last day.</summary>
    public static void ThisMonthRest(out int day, out int hour)
    {
        var now = LocalNow;
        var end = new DateTime(now.Year, now.Month, DateTime.DaysInMonth(now.Year, now.Month), 23, 59, 59, DateTimeKind.Unspecified);
        long left = (end - now).Ticks / TimeSpan.TicksPerMillisecond;
        day = (int)(left / kDayMs);
        hour = (int)(left % kDayMs / 3_600_000);
    }

    public static string GetThisMonthRestString()
    {
        ThisMonthRest(out int day, out int hour);
        MyLog.Info(string.Format("===> day:{0},hour:{1}", day, hour));
        if (day > 0)
            return string.Format("{0}天{1}小时", day, hour);
        return string.Format("{0}小时", Math.Max(1, hour));
    }

    public static string FormatSecondsTo_mmss(int seconds) => string.Format("{0:00}:{1:00}", seconds / 60, seconds % 60);

    public static string FormatMinuteTo_ddhhmm(int minute)
    {
        if (minute >= 1440)
            return string.Format("{0}天{1}时", minute / 1440, minute % 1440 / 60);
        if (minute >= 60)
            return string.Format("{0}时{1}分", minute / 60, minute % 60);
        return string.Format("{0}分", minute % 60);
    }

    public static string FormatSeconds_ForActivity(int seconds)
    {
        if (seconds < 3600)
            return string.Format("{0}分{1}秒", seconds / 60, seconds % 60);
        if (seconds < 86400)
            return string.Format("{0}小时{1}分", seconds / 3600, seconds % 3600 / 60);
        return string.Format("{0}天{1}小时", seconds / 86400, seconds % 86400 / 3600);
    }

    public static string ToDateString(long ms) => ToDateString(FromMs(ms));

    public static string ToDateString(DateTime dateTime) => dateTime.ToString("yyyy年MM月dd日", System.Globalization.CultureInfo.InvariantCulture);
}
