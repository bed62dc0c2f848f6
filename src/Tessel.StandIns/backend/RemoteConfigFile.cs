using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Tessel.StandIns;

/// <summary>
/// The remote-configuration file as it stands at a given local time: the endless treasure and the saving pot run
/// in rolling 14-day periods whose ids rise period by period, and the holiday packs run every year from
/// 20 September to 24 October.
/// </summary>
public static class RemoteConfigFile
{
    public const int PeriodDays = 14;

    /// <summary>The first endless-treasure period begins here; its id is 1.</summary>
    public static readonly DateTime EndlessEpoch = new(2025, 1, 6);

    /// <summary>The saving pot's periods are a week out of step with the treasure's, so the two never restart together.</summary>
    public static readonly DateTime SavingPotEpoch = new(2025, 1, 13);

    private const string DateFormat = "yyyy-MM-dd HH:mm:ss";

    /// <summary>One activity window: its id and its first and last second, as local date texts.</summary>
    public readonly record struct Window(int Id, string Start, string End);

    public static Window Period(DateTime epoch, DateTime localNow)
    {
        int index = (int)Math.Floor((localNow - epoch).TotalDays / PeriodDays);
        var start = epoch.AddDays((double)index * PeriodDays);
        var end = start.AddDays(PeriodDays).AddSeconds(-1);
        return new Window(index + 1, Text(start), Text(end));
    }

    /// <summary>This year's holiday window, or next year's once this year's has ended.</summary>
    public static Window Holiday(DateTime localNow)
    {
        int year = localNow.Year;
        if (localNow > new DateTime(year, 10, 24, 23, 59, 59))
            year++;
        return new Window(year, Text(new DateTime(year, 9, 20)), Text(new DateTime(year, 10, 24, 23, 59, 59)));
    }

    public static string Build(DateTime localNow, IReadOnlyList<string> testPlayers)
    {
        var endless = Period(EndlessEpoch, localNow);
        var pot = Period(SavingPotEpoch, localNow);
        var holiday = Holiday(localNow);
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping, Indented = true }))
        {
            json.WriteStartObject();
            json.WriteString("gameName", "wx_Morvane");
            json.WriteString("ignoreVersion", "");
            json.WriteStartArray("gmIDs");
            foreach (var id in testPlayers)
                json.WriteStringValue(id);
            json.WriteEndArray();
            json.WriteStartArray("nXCoinsReward");
            foreach (int multiplier in (ReadOnlySpan<int>)[2, 3, 2, 3, 5])
                json.WriteNumberValue(multiplier);
            json.WriteEndArray();
            json.WriteNumber("endlessTeasureStartLv", 100);
            json.WriteNumber("endlessTeasureID", endless.Id);
            json.WriteString("endlessTeasureStartTime", endless.Start);
            json.WriteString("endlessTeasureEndTime", endless.End);
            json.WriteNumber("oneRMBGiftStartLevel", 10);
            json.WriteNumber("weeklyCardStartLevel", 25);
            json.WriteNumber("preparePropsStartLevelNum", 20);
            json.WriteNumber("winstreakStartLevelNum", 66);
            json.WriteNumber("piggyBankStartLv", 45);
            json.WriteNumber("piggyBankID", pot.Id);
            json.WriteString("piggyBankStartTime", pot.Start);
            json.WriteString("piggyBankEndTime", pot.End);
            json.WriteNumber("dailyRewardStartLevel", 40);
            json.WriteNumber("waterRacingStartLevel", 80);
            json.WriteNumber("h101actStartLv", 20);
            json.WriteString("h101actStartTime", holiday.Start);
            json.WriteString("h101actEndTime", holiday.End);
            json.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(stream.ToArray());
    }

    private static string Text(DateTime time) => time.ToString(DateFormat, CultureInfo.InvariantCulture);
}
