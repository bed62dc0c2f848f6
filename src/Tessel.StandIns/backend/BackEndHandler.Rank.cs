using System.Text.Json;

namespace Tessel.StandIns;

// Rankings by region: this week's and last week's by levels passed since Monday 00:00, the overall one by the
// uploaded score, each among the real players and the simulated ones; and last week's award, answered due all the
// week after.
public sealed partial class BackEndHandler
{
    /// <summary>The region name that stands for all regions together.</summary>
    public const string AllRegions = "总榜";

    /// <summary>How many rows a list carries; the player's own place is counted over everyone.</summary>
    public const int RankListLength = 100;

    private BackEndReply Rank(JsonElement fields, bool lastWeek)
    {
        string kind = fields.Text("rank");
        string province = fields.Text("province");
        var player = Sender(fields);
        string? region = Region(province);
        List<RankRow> rows;
        bool weekly = kind == "week";
        if (weekly)
        {
            rows = WeeklyRanking(lastWeek ? 1 : 0, region);
        }
        else if (kind == "score" && !lastWeek)
        {
            rows = _database.OverallRanking(region);
            if (_simulated is not null)
                rows = Merge(rows, _simulated.Overall(Week(0).StartUtcMs, NowMs, region));
        }
        else
        {
            throw new BadRequest(BackEndCodes.Malformed, "unknown ranking");
        }
        // The player's own score is the player's own whichever region's list is shown, ranked there or not.
        int selfRank = rows.FindIndex(row => row.OpenId == player.OpenId) + 1;
        int selfScore = selfRank > 0 ? rows[selfRank - 1].Score : weekly ? OwnWeeklyScore(player.OpenId, lastWeek ? 1 : 0) : player.Score;
        string scoreKey = weekly ? "weekScore" : "score";
        return BackEndReply.Json(json =>
        {
            json.WriteNumber("code", BackEndCodes.Success);
            json.WriteNumber("selfRank", selfRank);
            json.WriteStartObject("selfData");
            json.WriteNumber(scoreKey, selfScore);
            json.WriteString("addData", AddDataText(player.AddData));
            json.WriteEndObject();
            json.WriteStartArray("rank");
            for (int i = 0; i < rows.Count && i < RankListLength; i++)
            {
                json.WriteStartObject();
                json.WriteNumber(scoreKey, rows[i].Score);
                json.WriteString("avatarUrl", rows[i].AvatarUrl);
                json.WriteString("nickName", rows[i].NickName);
                json.WriteString("addData", AddDataText(rows[i].AddData));
                json.WriteEndObject();
            }
            json.WriteEndArray();
        });
    }

    /// <summary>
    /// Whether last week's ranking in the player's region earns an award. It is answered due at every ask of the
    /// week after, with the place of the first answer: the game keeps which week it has paid, and an award asked for
    /// by a run that ends before paying it is not lost.
    /// </summary>
    private BackEndReply RankAward(JsonElement fields)
    {
        var player = Sender(fields);
        var week = Week(1);
        var rows = WeeklyRanking(1, Provinces.Contains(player.Province) ? player.Province : null);
        int rank = _database.AwardRank(player.OpenId, week.LocalStartMs, rows.FindIndex(row => row.OpenId == player.OpenId) + 1);
        bool due = rank > 0;
        return BackEndReply.Json(json =>
        {
            json.WriteNumber("code", BackEndCodes.Success);
            json.WriteStartObject("award");
            json.WriteStartObject("week");
            json.WriteNumber("value", due ? 1 : 0);
            json.WriteNumber("rank", rank);
            json.WriteNumber("time", week.LocalStartMs);
            json.WriteEndObject();
            json.WriteEndObject();
        });
    }

    private int OwnWeeklyScore(string openId, int weeksBack)
    {
        var week = Week(weeksBack);
        return _database.WeeklyScore(openId, week.StartUtcMs, week.EndUtcMs, sinceRegionChange: weeksBack == 0);
    }

    private List<RankRow> WeeklyRanking(int weeksBack, string? region)
    {
        var week = Week(weeksBack);
        // This week's list follows a change of region at once; last week's stays as the week ended.
        var rows = _database.WeeklyRanking(week.StartUtcMs, week.EndUtcMs, region, sinceRegionChange: weeksBack == 0);
        return _simulated is null ? rows : Merge(rows, _simulated.Weekly(week.StartUtcMs, NowMs, region));
    }

    /// <summary>Best first; at equal scores the real players keep their order and come before the simulated ones.</summary>
    private static List<RankRow> Merge(List<RankRow> real, List<RankRow> simulated)
    {
        var all = new List<RankRow>(real.Count + simulated.Count);
        all.AddRange(real);
        all.AddRange(simulated);
        return [.. all.OrderByDescending(row => row.Score)];
    }

    /// <summary>Null for all regions; a region the game does not know is refused.</summary>
    private static string? Region(string province) =>
        province == AllRegions ? null
        : Provinces.Contains(province) ? province
        : throw new BadRequest(BackEndCodes.Malformed, "unknown region");

    /// <summary>The stored head ids, or an empty object, so that the game can always read the text.</summary>
    private static string AddDataText(string stored) => stored.Length > 0 ? stored : "{}";

    /// <summary>
    /// A week from Monday 00:00 local time, the given number of weeks back: its ends in UTC milliseconds (as the
    /// pass records are kept) and its start in local milliseconds (as the game counts time).
    /// </summary>
    private (long StartUtcMs, long EndUtcMs, long LocalStartMs) Week(int weeksBack)
    {
        var today = LocalNow.Date;
        int sinceMonday = ((int)today.DayOfWeek + 6) % 7;
        var monday = today.AddDays(-sinceMonday - 7 * weeksBack);
        var zone = _options.Clock.LocalTimeZone;
        long Utc(DateTime wall) => new DateTimeOffset(wall, zone.GetUtcOffset(wall)).ToUnixTimeMilliseconds();
        long start = Utc(monday);
        long localStart = (long)(monday - DateTime.UnixEpoch).TotalMilliseconds;
        return (start, Utc(monday.AddDays(7)), localStart);
    }

}
