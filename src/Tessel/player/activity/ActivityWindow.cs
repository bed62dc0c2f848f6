namespace Tessel;

/// <summary>
/// The date window of a time-limited activity: an id above 0, start and end date texts in local time, both ends
/// included. An id or a date that does not hold leaves the activity off.
/// </summary>
public struct ActivityWindow
{
    /// <summary>The window's end, kept for the countdown.</summary>
    private DateTime _endDateTime;

    /// <summary>Whether now lies inside; the end is read only when the start parses.</summary>
    public bool Test(int activityId, string start, string end)
    {
        if (activityId <= 0 || !OnlineConfig.TryParseDate(start, out var startTime) || !OnlineConfig.TryParseDate(end, out _endDateTime))
            return false;
        var now = MyTimeUtils.FromMs(MyTimeUtils.Now);
        return now >= startTime && now <= _endDateTime;
    }

    /// <summary>Whole seconds until the end, never negative.</summary>
    public readonly int RestSeconds()
    {
        double seconds = (_endDateTime - MyTimeUtils.FromMs(MyTimeUtils.Now)).TotalSeconds;
        return seconds <= 0 ? 0 : (int)Math.Min(seconds, int.MaxValue);
    }
}
