using System.Globalization;

namespace Tessel;

/// <summary>
/// The remote configuration: feature start levels, activity ids and windows, the review-mode version, the test players
/// and the daily coin multipliers. A key the remote file leaves out keeps its built-in default.
/// </summary>
public sealed class OnlineConfig
{
    private const string kDateFormat = "yyyy-M-d H:m:s";

    public string gameName = "wx_Morvane";
    public string ignoreVersion = "";
    public List<string> gmIDs = [];
    public List<int> nXCoinsReward = [];
    public int endlessTeasureStartLv = 100;
    public int endlessTeasureID = 1;
    public string endlessTeasureStartTime = "2025-05-08 00:00:00";
    public string endlessTeasureEndTime = "2025-06-01 23:59:59";
    public int oneRMBGiftStartLevel = 10;
    public int weeklyCardStartLevel = 25;
    public int preparePropsStartLevelNum = 20;
    public int winstreakStartLevelNum = 66;
    public int piggyBankStartLv = 45;
    public int piggyBankID = 1;
    public string piggyBankStartTime = "2025-07-22 00:00:00";
    public string piggyBankEndTime = "2025-07-29 23:59:59";
    public int dailyRewardStartLevel = 40;
    public int waterRacingStartLevel = 80;
    public int h101actStartLv = 20;
    public string h101actStartTime = "2025-07-31 00:00:00";
    public string h101actEndTime = "2025-10-24 23:59:59";

    public static OnlineConfig Default() => new();

    /// <summary>Reads the remote file; an unreadable one raises an error with the parser's message.</summary>
    public static OnlineConfig FromJson(string text)
    {
        var config = PlayerJson.Read<OnlineConfig>(text);
        config.gmIDs ??= [];
        config.nXCoinsReward ??= [];
        return config;
    }

    /// <summary>Whether the id names a test player; an empty id never does.</summary>
    public bool IsGM(string? openId) => !string.IsNullOrEmpty(openId) && gmIDs.Contains(openId);

    /// <summary>Whether now lies in the double-holiday window, both ends included; false when a date does not parse.</summary>
    public bool IsIn10_1()
    {
        if (!TryParseDate(h101actStartTime, out var start) || !TryParseDate(h101actEndTime, out var end))
            return false;
        var now = MyTimeUtils.FromMs(MyTimeUtils.Now);
        return now >= start && now <= end;
    }

    /// <summary>Reads a date text of the form year-month-day hour:minute:second as local wall time.</summary>
    public static bool TryParseDate(string? text, out DateTime dateTime) =>
        DateTime.TryParseExact(text?.Trim(), kDateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out dateTime);
}
