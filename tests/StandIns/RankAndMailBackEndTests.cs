/*
 * Tests the weekly and overall rankings, the weekly award and the mail of BackEndHandler through
 * the game's own client. As boots a game for one player, and Pass, List, Mails and Answer send
 * requests and step that game until they are handled. The back end and its database last for the
 * whole test while games come and go, so the order of calls builds up the state that the
 * assertions read. The manual clock decides which week a pass belongs to and when a mail expires.
 * Each As also replaces the static player info, so players act in turn.
 */
using Tessel.StandIns;
using Tessel.Tests.Services;

namespace Tessel.Tests.StandIns;

public sealed class RankAndMailBackEndTests : IDisposable
{
    private readonly TempDir _dir = new();
    /// <summary>
    /// A Wednesday, in the week that runs from Monday 23 February to Sunday 1 March 2026.
    /// </summary>
    private readonly ManualClock _clock = new(new DateTimeOffset(2026, 2, 25, 12, 0, 0, TimeSpan.Zero));
    private readonly BackEndHandler _backEnd;
    private ServiceWorld? _game;

    // Real players only, so that each place is the one the test made.
    public RankAndMailBackEndTests() => _backEnd = new BackEndHandler(new BackEndOptions
    {
        DatabasePath = Path.Combine(_dir.Path, "backend.db"),
        Clock = _clock,
        SimulatedPlayersSeed = null,
    });

    public void Dispose()
    {
        _backEnd.Dispose();
        _dir.Dispose();
    }

    /// <summary>The game as this player, at the back end's time, its data ready, with the player's region and head ids stored.</summary>
    private ServiceWorld As(string openId, string province = "广东", int score = 0)
    {
        // The game starts at the back end's time, so after moving the clock a test boots the
        // player again.
        _game = ServiceWorld.Boot(_backEnd, withRoot: true, start: _clock.GetUtcNow());
        DontDestroy.sPlayerInfo.SetOpenId(openId);
        // The local name differs on purpose from the one stored in the database below. A list
        // shows the asking player as 我pA and others as 玩家pB, which tells whose row was taken from
        // where.
        DontDestroy.sPlayerInfo.SetNickName("我" + openId);
        // A returning player's profile: uploaded and its name checked, so that the start sends nothing of its own.
        var head = DataMgr.GameData.headInfo;
        (head.bHeadInfoUploaded, head.checkedNickname, head.province) = (true, true, province);
        _game.Ready();
        // Only a player's first call stores a region. Later calls leave it alone, so Pass("pC",
        // 1), which uses the default region, does not move a player first created in 北京.
        if (_backEnd.Database.FindPlayer(openId) is null)
        {
            _backEnd.Database.AddPlayer(openId, "玩家" + openId, 0);
            _game.Http.UploadHeadInfo(2, 3, province);
        }
        // A score of 0 stores no save; the tests of the overall list pass a positive one.
        if (score > 0)
            _backEnd.Database.StoreSave(openId, 1, "{}", score, 0);
        // Gives the upload above time to reach the back end before the test goes on.
        _game.Run(0.1f);
        return _game;
    }

    private void Pass(string openId, int times)
    {
        var game = As(openId);
        // Reports levels 1 to times, and each report adds one to the weekly score.
        for (int i = 0; i < times; i++)
            game.Http.PassMainGame(i + 1, 10);
        game.Run(0.1f);
    }

    /// <summary>
    /// Asks for one list and steps the game until the callback has run. A refused request fails
    /// here with the game's errors as the message.
    /// </summary>
    private RankData List(ServiceWorld game, Action<MyHttp, Action<bool, RankData?>> call)
    {
        (bool Ok, RankData? Data)? answer = null;
        call(game.Http, (ok, data) => answer = (ok, data));
        game.RunUntil(() => answer is not null);
        Assert.True(answer!.Value.Ok, string.Join("\n", game.Errors));
        return answer.Value.Data!;
    }

    /// <summary>
    /// Writes the rows in list order, as in "玩家pB:2,我pC:1", so one comparison checks names, scores
    /// and places; an empty list gives an empty string.
    /// </summary>
    private static string Names(RankData data) => string.Join(",", data.rankList.Select(r => $"{r.name}:{r.score}"));

    [Fact]
    public void AChangeOfRegionStartsThisWeekAfreshThereAndLeavesLastWeeksCount()
    {
        Pass("pA", 2);
        // Tuesday of the following week, so the two passes above now belong to last week.
        _clock.Set(new DateTimeOffset(2026, 3, 3, 10, 0, 0, TimeSpan.Zero));
        Pass("pA", 3);
        var a = As("pA");
        Assert.Equal("我pA:3", Names(List(a, (h, cb) => h.GetWeeklyRankData("广东", cb))));

        _clock.Set(new DateTimeOffset(2026, 3, 3, 11, 0, 0, TimeSpan.Zero));
        a.Http.UploadHeadInfo(2, 3, "上海");
        a.Run(0.1f);
        // The three passes made before the move count in neither region: the new one starts empty
        // and the old one no longer lists the player.
        Assert.Equal("", Names(List(a, (h, cb) => h.GetWeeklyRankData("上海", cb))));
        Assert.Equal("", Names(List(a, (h, cb) => h.GetWeeklyRankData("广东", cb))));
        // An hour after the move, so that the next pass clearly falls behind it.
        _clock.Set(new DateTimeOffset(2026, 3, 3, 12, 0, 0, TimeSpan.Zero));
        Pass("pA", 1);
        a = As("pA");
        Assert.Equal("我pA:1", Names(List(a, (h, cb) => h.GetWeeklyRankData("上海", cb))));
        // Last week's two passes were made in 广东 but are listed under the player's present region,
        // and the move did not reset them.
        Assert.Equal("我pA:2", Names(List(a, (h, cb) => h.GetLastWeeklyRankData("上海", cb))));

        // Sending the same region again restarts nothing.
        a.Http.UploadHeadInfo(2, 3, "上海");
        a.Run(0.1f);
        Assert.Equal("我pA:1", Names(List(a, (h, cb) => h.GetWeeklyRankData("上海", cb))));
    }

    [Fact]
    public void TheWeeklyScoreIsTheLevelsPassedSinceMondayByRegion()
    {
        Pass("pA", 3);
        Pass("pB", 1);
        // The last minute of Sunday still belongs to the old week, which brings pA to 3 + 1 = 4.
        _clock.Set(new DateTimeOffset(2026, 3, 1, 23, 59, 0, TimeSpan.Zero));
        Pass("pA", 1);
        // Midnight on Monday opens the new week, so these passes of pB count from zero.
        _clock.Set(new DateTimeOffset(2026, 3, 2, 0, 0, 0, TimeSpan.Zero));
        Pass("pB", 2);
        // Has to come before Pass, which would otherwise create the player in the default region.
        As("pC", "北京");
        Pass("pC", 1);

        var c = As("pC");
        // 总榜 takes the place of a region and lists the players of all of them, here one from 广东
        // and one from 北京.
        Assert.Equal("玩家pB:2,我pC:1", Names(List(c, (h, cb) => h.GetWeeklyRankData("总榜", cb))));
        var own = List(c, (h, cb) => h.GetWeeklyRankData("北京", cb));
        Assert.Equal("我pC:1", Names(own));
        Assert.Equal((1, 1, 2, 3), (own.myRankItemData.rank, own.myRankItemData.score, own.myRankItemData.headIconId, own.myRankItemData.headBorderId));

        var a = As("pA");
        var thisWeek = List(a, (h, cb) => h.GetWeeklyRankData("广东", cb));
        Assert.Equal("玩家pB:2", Names(thisWeek));
        // A player without a pass this week has no row, and gets place 0 with score 0.
        Assert.Equal((0, 0), (thisWeek.myRankItemData.rank, thisWeek.myRankItemData.score));
        var lastWeek = List(a, (h, cb) => h.GetLastWeeklyRankData("广东", cb));
        Assert.Equal("我pA:4,玩家pB:1", Names(lastWeek));
        Assert.Equal(1, lastWeek.myRankItemData.rank);
    }

    [Fact]
    public void APlayerOutsideTheListShownStillGetsTheirOwnScore()
    {
        // A player with no region is shown another region's lists and is in none of their rows.
        Pass("pB", 1);
        As("pN", "未知");
        Pass("pN", 2);
        _clock.Set(new DateTimeOffset(2026, 3, 3, 10, 0, 0, TimeSpan.Zero));
        Pass("pN", 3);
        // The saved score of 9 is for the overall list, which shows one less, hence the 8 below.
        var n = As("pN", "未知", score: 9);
        foreach (var (call, score) in new (Action<MyHttp, Action<bool, RankData?>>, int)[]
        {
            ((h, cb) => h.GetWeeklyRankData("北京", cb), 3),
            ((h, cb) => h.GetLastWeeklyRankData("北京", cb), 2),
            ((h, cb) => h.GetWorldRankData("北京", cb), 8),
        })
        {
            var own = List(n, call).myRankItemData;
            // Place 0 means not in the list shown, while the score is still the player's own: 3
            // this week, 2 last week and 8 overall.
            Assert.Equal((0, score), (own.rank, own.score));
        }
    }

    [Fact]
    public void TheOverallListRanksTheUploadedScore()
    {
        As("pA", score: 58);
        As("pB", "北京", score: 120);
        As("pC", score: 1);
        var a = As("pA");
        // The list shows the stored score less one: 120 gives 119 and 58 gives 57. For pC, 1 gives
        // 0, and the player is left out.
        Assert.Equal("玩家pB:119,我pA:57", Names(List(a, (h, cb) => h.GetWorldRankData("总榜", cb))));
        var region = List(a, (h, cb) => h.GetWorldRankData("广东", cb));
        Assert.Equal("我pA:57", Names(region));
        Assert.Equal((1, 57), (region.myRankItemData.rank, region.myRankItemData.score));
    }

    [Fact]
    public void LastWeeksAwardIsAnsweredDueAllTheWeekAfterAtThePlaceOfItsFirstAnswer()
    {
        Pass("pA", 2);
        Pass("pB", 3);
        _clock.Set(new DateTimeOffset(2026, 3, 3, 9, 0, 0, TimeSpan.Zero));
        var answers = new List<(bool, int, int, long)>();
        // pA asks twice and must get the same answer, since asking does not use up the award. pC
        // passed nothing that week and gets value 0 and place 0.
        foreach (var player in (string[])["pA", "pA", "pC"])
        {
            var game = As(player);
            // The list grows over the three players, so each round waits for one more answer than
            // it started with.
            int before = answers.Count;
            game.Http.GetRankAward((ok, award) => answers.Add((ok, award!.value, award.rank, award.timeMs)));
            game.RunUntil(() => answers.Count > before);
        }
        // The start of the week being awarded, Monday 23 February at midnight, in milliseconds
        // since 1970.
        long lastMonday = (long)(new DateTime(2026, 2, 23) - DateTime.UnixEpoch).TotalMilliseconds;
        Assert.Equal([(true, 1, 2, lastMonday), (true, 1, 2, lastMonday), (true, 0, 0, lastMonday)], answers);

        // By now last week is the one from 2 March, in which nobody passed a level, so pB's first
        // place from the week before brings nothing.
        _clock.Set(new DateTimeOffset(2026, 3, 10, 9, 0, 0, TimeSpan.Zero));
        var later = As("pB");
        RankAwardVO? award = null;
        later.Http.GetRankAward((_, a) => award = a);
        later.RunUntil(() => award is not null);
        Assert.Equal(0, award!.rank);
    }

    private List<EmailInfo> Mails(ServiceWorld game, string openId)
    {
        List<EmailInfo>? mails = null;
        game.Http.GetEmail(openId, (ok, list) => mails = ok ? list : throw new InvalidOperationException("load failed"));
        game.RunUntil(() => mails is not null);
        return mails!;
    }

    /// <summary>
    /// Keeps null for "not answered yet" apart from false for "refused", so a refusal ends the wait
    /// and fails the assertion.
    /// </summary>
    private static void Answer(ServiceWorld game, Action<Action<bool>> call)
    {
        bool? ok = null;
        call(value => ok = value);
        game.RunUntil(() => ok is not null);
        Assert.True(ok);
    }

    [Fact]
    public void EveryPlayerGetsTheWelcomeMailWithAStatusOfTheirOwn()
    {
        var a = As("pA");
        // Nothing has been sent, so this one mail comes from the back end itself.
        var welcome = Assert.Single(Mails(a, "pA"));
        Assert.Equal((BackEndHandler.WelcomeTitle, 1), (welcome.title, welcome.status));
        Assert.Equal([(RewardID.Coin, 500), (RewardID.Prop_Hammer, 1), (RewardID.Infinite_Power, 30)],
            welcome.rewardList!.Select(r => (r.rewardId, r.rewardCount)));
        Answer(a, done => a.Http.ReadEmail([welcome.emailId], done));
        Assert.Equal(2, Mails(a, "pA")[0].status);

        var b = As("pB");
        // Reading changed the status from 1 to 2 for pA only; pB still sees 1 on the same mail id.
        Assert.Equal(1, Mails(b, "pB")[0].status);
        Answer(b, done => b.Http.DeleteEmail([welcome.emailId], done));
        // Reading a mail after deleting it is answered as a success, but must not bring it back.
        Answer(b, done => b.Http.ReadEmail([welcome.emailId], done));
        Assert.Empty(Mails(b, "pB"));
        // The id in the call decides whose mail is loaded, so pB's game can show that pA still has
        // the mail.
        Assert.Single(Mails(b, "pA"));
    }

    [Fact]
    public void AReplenishMailReachesOnlyItsPlayerAndExpiresAfterTenDays()
    {
        var a = As("pA");
        Answer(a, done => a.Http.SendWCEmail(2, "2026年02月23日-2026年02月24日", done));
        var mails = Mails(a, "pA");
        Assert.Equal(2, mails.Count);
        // The replenish mail comes ahead of the welcome mail.
        var replenish = mails[0];
        Assert.Equal(("周卡每日奖励补领", 1, new DateTime(2026, 2, 25, 12, 0, 0)), (replenish.title, replenish.emailType, replenish.createTime));
        Assert.Equal([(RewardID.Coin, 4000), (RewardID.Prop_Infinite_Sandglass, 60), (RewardID.Prop_Infinite_FlyingThunder, 60), (RewardID.IgnoreVideoCard, 6)],
            replenish.rewardList!.Select(r => (r.rewardId, r.rewardCount)));
        Assert.Single(Mails(As("pB"), "pB"));

        // One minute short of ten days the mail is still there. Two more minutes take it one
        // minute past the limit, and only the welcome mail remains.
        _clock.Advance(TimeSpan.FromDays(10) - TimeSpan.FromMinutes(1));
        Assert.Equal(2, Mails(As("pA"), "pA").Count);
        _clock.Advance(TimeSpan.FromMinutes(2));
        Assert.Single(Mails(As("pA"), "pA"));
    }
}
