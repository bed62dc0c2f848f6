/*
 * Checks the rank lists and the weekly award that the built-in back end fills with simulated
 * rivals. The tests sign players in and read lists through the same HTTP calls as the game, and go
 * to the database directly only to record passes. The server's clock starts on a Tuesday and moves
 * only when a test advances it, so the current week and the one before it are known exactly. The
 * seed test builds back ends of its own but borrows that clock.
 */
using System.Text.Json;
using Tessel.StandIns;

namespace Tessel.Tests.StandIns;

/// <summary>The simulated rank players of the built-in back end, seen through the rank calls as the game makes them.</summary>
public sealed class SimulatedRankTests : IDisposable
{
    private static readonly DateTimeOffset s_tuesday = new(2026, 3, 3, 10, 0, 0, TimeSpan.Zero);
    private static readonly long s_lastMondayMs = new DateTimeOffset(2026, 2, 23, 0, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();

    private readonly BackEndServer _server = new(s_tuesday);

    public void Dispose() => _server.Dispose();

    private JsonElement Post(string path, JsonBody body) => BackEndCalls.Post(_server.Client, path, body);

    private static JsonElement Post(HttpClient client, string path, JsonBody body) => BackEndCalls.Post(client, path, body);

    private static JsonBody Sender(string openId) => BackEndCalls.Sender(openId);

    /// <summary>
    /// Signs the id in, then sends its province. The award call carries no province, so the region
    /// in which a player is placed has to come from what is stored here.
    /// </summary>
    private string Player(string openId, string province)
    {
        Post("login", new JsonBody().Add("code", "").Add("openid", openId).Add("platform", "vesk01"));
        Post("wxuser", Sender(openId).Add("province", province));
        return openId;
    }

    private JsonElement List(string openId, string path, string kind, string province) =>
        Post(path, new JsonBody().Add("openid", openId).Add("rank", kind).Add("platform", "vesk01").Add("province", province));

    private static int[] Scores(JsonElement reply, string key) =>
        [.. reply.GetProperty("rank").EnumerateArray().Select(row => row.GetProperty(key).GetInt32())];

    private JsonElement Award(string openId) => Post("rankAward", Sender(openId)).GetProperty("award").GetProperty("week");

    [Fact]
    public void EveryRegionIsFilledSoThatLastWeeksPlaceCanFallInEveryBucket()
    {
        string viewer = Player("p0001", "北京");
        foreach (string region in BackEndHandler.Provinces)
        {
            var last = Scores(List(viewer, "rankHistory", "week", region), "weekScore");
            Assert.InRange(last.Length, 71, BackEndHandler.RankListLength);
            Assert.Equal(last.OrderDescending(), last);
            Assert.All(last, score => Assert.InRange(score, 1, SimulatedRankPlayers.MaxWeeklyPace));
        }
        var names = List(viewer, "rank", "score", BackEndHandler.AllRegions).GetProperty("rank").EnumerateArray()
            .Select(row => row.GetProperty("nickName").GetString()).ToList();
        Assert.Equal(BackEndHandler.RankListLength, names.Count);
        Assert.True(names.Distinct().Count() > names.Count / 2, "the simulated names hardly differ");

        // One player per bucket, each in a region of its own, passing last week as many levels as the rival at the
        // place aimed at: a real player wins a tie, so it lands just above every rival of a better score.
        int[] places = [1, 2, 3, 7, 20, 40, 60, 72];
        var buckets = new HashSet<int>();
        for (int b = 0; b < places.Length; b++)
        {
            // Each player gets a region of its own, so the passes recorded for one cannot shift
            // the place of the next.
            string region = BackEndHandler.Provinces[b + 1];
            string id = Player("p10" + b, region);
            var rivals = Scores(List(id, "rankHistory", "week", region), "weekScore");
            // A list may hold only 71 rivals, so place 72 falls back to the last one. With scores
            // 50, 40, 40, 30 and place 3 aimed at, the player passes 40 levels and lands at place
            // 2, above both rivals of 40.
            int passes = rivals[Math.Min(places[b], rivals.Length) - 1];
            for (int level = 0; level < passes; level++)
                _server.BackEnd.Database.AddPass(id, 10 + level, 5, 11 + level, s_lastMondayMs + 3_600_000L + level * 60_000L);
            int place = rivals.Count(score => score > passes) + 1;

            var award = Award(id);
            Assert.Equal((1, place), (award.GetProperty("value").GetInt32(), award.GetProperty("rank").GetInt32()));
            // Asked again, it is due again at the same place: the game keeps which week it has paid.
            var again = Award(id);
            Assert.Equal((1, place), (again.GetProperty("value").GetInt32(), again.GetProperty("rank").GetInt32()));
            buckets.Add(Tessel.HomeHooks.RankBucket(place));
        }
        Assert.Equal(8, buckets.Count);
    }

    [Fact]
    public void ThisWeeksScoresGrowOverTheWeekWhileLastWeeksListIsKept()
    {
        string viewer = Player("p0001", "江苏");
        // Kept as raw JSON, so the later comparison covers names and order as well as scores.
        var lastOnTuesday = List(viewer, "rankHistory", "week", "江苏").GetProperty("rank").ToString();
        int thisOnTuesday = Scores(List(viewer, "rank", "week", "江苏"), "weekScore").Sum();
        var overallOnTuesday = Scores(List(viewer, "rank", "score", "江苏"), "score");

        _server.Clock.Advance(TimeSpan.FromDays(4));
        Assert.Equal(lastOnTuesday, List(viewer, "rankHistory", "week", "江苏").GetProperty("rank").ToString());
        var thisOnSaturday = Scores(List(viewer, "rank", "week", "江苏"), "weekScore");
        // Tuesday 10:00 is 34 hours into the week and Saturday 10:00 is 130, so steady growth
        // gives nearly four times the sum; twice leaves room for rivals who play unevenly.
        Assert.True(thisOnSaturday.Sum() > thisOnTuesday * 2, "this week's scores did not grow");
        Assert.True(Scores(List(viewer, "rank", "score", "江苏"), "score").Sum() > overallOnTuesday.Sum());

        // The week that ended is now last week, each rival at its full pace, and this week starts from nothing.
        _server.Clock.Advance(TimeSpan.FromDays(2));
        var ended = Scores(List(viewer, "rankHistory", "week", "江苏"), "weekScore");
        Assert.True(ended.Sum() >= thisOnSaturday.Sum());
        // It is now Monday 10:00, 10 of the week's 168 hours, or about 6 %, well below the fifth
        // allowed.
        Assert.True(Scores(List(viewer, "rank", "week", "江苏"), "weekScore").Sum() < ended.Sum() / 5);
    }

    [Fact]
    public void TheSameSeedMakesTheSameRivalsAndOffLeavesOnlyRealPlayers()
    {
        // Every call has a new folder and database while the clock stands still, so the seed is
        // the only thing that differs between two results. The using declarations unwind in
        // reverse, so the back end is disposed before its folder is deleted.
        string Top(int? seed)
        {
            using var dir = new TempDir();
            using var backEnd = new BackEndHandler(new BackEndOptions
            {
                DatabasePath = Path.Combine(dir.Path, "b.db"),
                Clock = _server.Clock,
                SimulatedPlayersSeed = seed,
            });
            using var client = new HttpClient(backEnd);
            Post(client, "login", new JsonBody().Add("code", "").Add("openid", "p0001").Add("platform", "vesk01"));
            var body = new JsonBody().Add("openid", "p0001").Add("rank", "week").Add("platform", "vesk01").Add("province", "总榜");
            return Post(client, "rank", body).GetProperty("rank").ToString();
        }
        Assert.Equal(Top(7), Top(7));
        Assert.NotEqual(Top(7), Top(8));
        // Without a seed there are no rivals, and the one real player, who has passed no level, is
        // not listed either.
        Assert.Equal("[]", Top(null));
    }
}
