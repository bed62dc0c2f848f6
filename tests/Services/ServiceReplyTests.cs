/*
 * Checks how MyHttp turns server replies into rankings, awards, mail, redeemed rewards and
 * yes-or-no answers, including refused and malformed replies. Answering boots a full root whose
 * requests all get one fixed reply, and helpers such as Rank, Load and Await step the game until
 * the result is there. Answers are kept in nullable variables, so that "not yet answered" differs
 * from a failure. Where a reply is bad, the error log tells a quiet refusal from a parsing
 * failure.
 */
namespace Tessel.Tests.Services;

public class ServiceReplyTests
{
    /// <summary>A game whose every request gets this reply.</summary>
    private static ServiceWorld Answering(string reply)
    {
        var game = ServiceWorld.Boot(new RecordingHandler(_ => reply), withRoot: true);
        DontDestroy.sPlayerInfo.SetOpenId("abcd1234");
        DontDestroy.sPlayerInfo.SetNickName("我自己");
        DontDestroy.sPlayerInfo.SetAvastarUrl("https://me.test/a.png");
        // Ready initialises the managers, so the head record is filled in only after it. Its name
        // and picture differ from the player's own on purpose: a test can then tell which of the
        // two sources a ranking row was built from.
        game.Ready();
        var head = HeadMgr.Instance!.headInfo;
        head.headName = "头像名";
        head.wxHeadIconAddr = "https://me.test/h.png";
        head.headIconId = 5;
        head.headBorderId = 6;
        return game;
    }

    /// <summary>
    /// Runs one ranking request to its answer. Any word other than "week" or "last" asks for the
    /// overall list.
    /// </summary>
    private static (bool Ok, RankData? Data) Rank(string reply, string which)
    {
        var game = Answering(reply);
        (bool, RankData?)? answer = null;
        Action<bool, RankData?> callback = (ok, data) => answer = (ok, data);
        switch (which)
        {
            case "week": game.Http.GetWeeklyRankData("广东", callback); break;
            case "last": game.Http.GetLastWeeklyRankData("广东", callback); break;
            default: game.Http.GetWorldRankData("总榜", callback); break;
        }
        game.RunUntil(() => answer is not null);
        return answer!.Value;
    }

    /// <summary>
    /// The addData value is itself JSON held in a string, hence the doubled escaping. It names an
    /// icon but no border, which lets a test see the default border id.
    /// </summary>
    private static string Entry(string scoreKey, int score, string name) =>
        $"{{\"{scoreKey}\":{score},\"avatarUrl\":\"https://x.test/{name}.png\",\"nickName\":\"{name}\",\"addData\":\"{{\\\"headIconId\\\":3}}\"}}";

    [Fact]
    public void TheOverallListShowsLevelsPassedAndThePlayersOwnRow()
    {
        string reply = "{\"code\":100,\"selfRank\":3,\"selfData\":{\"score\":57,\"addData\":\"{\\\"headBorderId\\\":4}\"},\"rank\":["
            + Entry("score", 57, "a") + "," + Entry("score", 1, "b") + "," + Entry("score", 0, "c") + "]}";
        var (ok, data) = Rank(reply, "overall");
        Assert.True(ok);
        // The server sends the current level and the list shows levels passed, one less but not
        // below zero: 57 gives 56, while 1 and 0 both give 0.
        Assert.Equal([56, 0, 0], data!.rankList.Select(r => r.score));
        // selfRank 3 counts from one, so the third row is the player's: its name is replaced by
        // the local nickname while its picture address stays the one from the server.
        Assert.Equal(["a", "b", "我自己"], data.rankList.Select(r => r.name));
        Assert.Equal("https://x.test/c.png", data.rankList[2].avatarUrl);
        // An id missing from addData becomes 1. Here that is the border; in the own row below,
        // which sends only border 4, it is the icon.
        Assert.Equal((3, 1), (data.rankList[0].headIconId, data.rankList[0].headBorderId));
        var own = data.myRankItemData;
        Assert.Equal(("我自己", "https://me.test/a.png", 3, 56, 1, 4), (own.name, own.avatarUrl, own.rank, own.score, own.headIconId, own.headBorderId));
    }

    [Fact]
    public void TheWeeklyOwnRowTakesTheHeadRecordAndLastWeeksUnrankedRowItsChosenIds()
    {
        string self = "\"selfData\":{\"weekScore\":0,\"addData\":\"{\\\"headIconId\\\":9}\"}";
        var (_, week) = Rank("{\"code\":100,\"selfRank\":0," + self + ",\"rank\":[]}", "week");
        // Name and picture come from the head record instead of the player info. The icon 9 is the
        // server's, and the absent border falls back to 1.
        Assert.Equal(("头像名", "https://me.test/h.png", 9, 1), (week!.myRankItemData.name, week.myRankItemData.avatarUrl,
            week.myRankItemData.headIconId, week.myRankItemData.headBorderId));
        Assert.Empty(week.rankList);

        // With selfRank 0, last week's own row takes the ids 5 and 6 from the head record, so an
        // addData text that is not JSON does not fail the reply.
        var (ok, last) = Rank("{\"code\":100,\"selfRank\":0,\"selfData\":{\"weekScore\":0,\"addData\":\"not json\"},\"rank\":[]}", "last");
        Assert.True(ok);
        Assert.Equal((5, 6), (last!.myRankItemData.headIconId, last.myRankItemData.headBorderId));
    }

    /// <summary>
    /// In order: no rank list, a broken addData, a selfRank sent as text, a refusal code and an
    /// empty reply. All fail with null data, but the refusal is not logged as a parsing error.
    /// </summary>
    [Theory]
    [InlineData("{\"code\":100,\"selfRank\":0,\"selfData\":{\"weekScore\":0,\"addData\":\"{}\"}}", true)]
    [InlineData("{\"code\":100,\"selfRank\":0,\"selfData\":{\"weekScore\":0,\"addData\":\"{\"},\"rank\":[]}", true)]
    [InlineData("{\"code\":100,\"selfRank\":\"1\",\"selfData\":{\"weekScore\":0,\"addData\":\"{}\"},\"rank\":[]}", true)]
    [InlineData("{\"code\":103}", false)]
    [InlineData("", true)]
    public void ABadListReplyFails(string reply, bool logged)
    {
        var game = Answering(reply);
        (bool, RankData?)? answer = null;
        game.Http.GetWeeklyRankData("广东", (ok, data) => answer = (ok, data));
        game.RunUntil(() => answer is not null);
        Assert.Equal((false, (RankData?)null), answer!.Value);
        Assert.Equal(logged, game.Errors.Exists(line => line.StartsWith("解析排行榜数据失败! msg:")));
    }

    [Fact]
    public void AnOverallCallerThatThrowsIsLoggedNotPassedOn()
    {
        var game = Answering("{\"code\":100,\"selfRank\":0,\"selfData\":{\"score\":0,\"addData\":\"{}\"},\"rank\":[]}");
        game.Http.GetWorldRankData("总榜", (_, _) => throw new InvalidOperationException("screen gone"));
        // The throwing callback leaves no answer to wait for, so a fixed stretch of frames is run
        // instead.
        game.Run(0.2f);
        Assert.Contains("===>ExecuteRankCallback Failed! msg:screen gone", game.Errors);
    }

    /// <summary>
    /// A reply with value and rank 0 is a success with nothing to keep, whereas an award object
    /// without week is a failure.
    /// </summary>
    [Theory]
    [InlineData("{\"code\":100,\"award\":{\"week\":{\"value\":1,\"rank\":4,\"time\":1772409600000}}}", true, true)]
    [InlineData("{\"code\":100,\"award\":{\"week\":{\"value\":0,\"rank\":0,\"time\":1772409600000}}}", true, false)]
    [InlineData("{\"code\":100,\"award\":{}}", false, false)]
    public void TheAwardIsKeptOnlyWhenOneIsDue(string reply, bool success, bool kept)
    {
        var game = Answering(reply);
        // The root sends no award request at level 1, so the level must be raised before
        // GetRankAwardInfo is called.
        DataMgr.GameData.SetLevel(30);
        (bool, RankAwardVO?)? answer = null;
        game.Http.GetRankAward((ok, award) => answer = (ok, award));
        game.Root!.GetRankAwardInfo();
        game.RunUntil(() => answer is not null);
        // Two requests are under way, and the answer belongs to the direct one. The extra frames
        // let the root's own request finish, which is the one that stores the award.
        game.Run(0.1f);
        Assert.Equal(success, answer!.Value.Item1);
        Assert.Equal(kept, UI_RankDialog.sWeekRankAwardVO is { value: 1, rank: 4, timeMs: 1772409600000 });
    }

    private static (bool Ok, List<EmailInfo>? Mails, ServiceWorld Game) Load(string reply)
    {
        var game = Answering(reply);
        (bool, List<EmailInfo>?)? answer = null;
        game.Http.GetEmail("abcd1234", (ok, mails) => answer = (ok, mails));
        game.RunUntil(() => answer is not null);
        return (answer!.Value.Item1, answer.Value.Item2, game);
    }

    /// <summary>
    /// id and rewards are pasted in as raw JSON, so the caller decides whether the id is a number
    /// (7) or a quoted string.
    /// </summary>
    private static string Mail(string id, string stamp, string rewards) =>
        $"{{\"emailID\":{id},\"emailType\":1,\"openid\":\"abcd1234\",\"emailTitle\":\"t\",\"emailContent\":\"c\",\"serverTimeStamp\":\"{stamp}\",\"status\":1,\"rewards\":{rewards}}}";

    [Fact]
    public void MailEntriesKeepOnlyTheRewardsMailMayCarryAndABadEntryIsLeftOut()
    {
        string reply = "{\"code\":100,\"UMail\":[" + Mail("7", "2026-03-01T08:30:00", "[{\"name\":7000,\"value\":3},{\"name\":1000,\"value\":0},{\"name\":3003,\"value\":2}]")
            + "," + Mail("\"8\"", "yesterday", "[]") + "],\"GMail\":[" + Mail("\"g1\"", "2026-03-01T08:30:00Z", "[]") + "]}";
        var (ok, mails, game) = Load(reply);
        Assert.True(ok);
        Assert.Equal(["7", "g1"], mails!.Select(m => m.emailId));
        // Three rewards were sent: 7000 is dropped for its id although its count is 3, 1000 for
        // its count of 0, and 3003 remains as two hammers.
        var reward = Assert.Single(mails![0].rewardList!);
        Assert.Equal((RewardID.Prop_Hammer, 2), (reward.rewardId, reward.rewardCount));
        // A stamp without a zone keeps its clock time with an unspecified kind; the trailing Z of
        // the other mail makes it UTC. The entry dated "yesterday" cannot be read and costs one
        // logged error, not the whole load.
        Assert.Equal((new DateTime(2026, 3, 1, 8, 30, 0), DateTimeKind.Unspecified), (mails[0].createTime, mails[0].createTime.Kind));
        Assert.Equal(DateTimeKind.Utc, mails[1].createTime.Kind);
        Assert.Single(game.Errors, line => line.StartsWith("===>GetEmailInfoFromJsonData Error:"));
    }

    [Theory]
    [InlineData("{\"code\":100,\"UMail\":[],\"GMail\":[]}", true)]
    [InlineData("{\"code\":100,\"UMail\":[]}", false)]
    [InlineData("{\"code\":101,\"UMail\":[],\"GMail\":[]}", false)]
    public void ALoadSucceedsOnlyWithBothLists(string reply, bool ok)
    {
        var (success, mails, game) = Load(reply);
        Assert.Equal(ok, success);
        // Success with no mail has to hand over an empty list, not null, and a failed load must
        // not look like an empty mailbox.
        Assert.Equal(ok, mails is { Count: 0 });
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// The reply has to be the JSON string, quotes included. A bare word fails, and so does the
    /// code 100 that means success for other calls.
    /// </summary>
    [Theory]
    [InlineData("\"success\"", true)]
    [InlineData("success", false)]
    [InlineData("{\"code\":100}", false)]
    public void AReplenishSucceedsOnlyOnTheQuotedWord(string reply, bool ok)
    {
        var game = Answering(reply);
        bool? answer = null;
        game.Http.SendWCEmail(1, "x", value => answer = value);
        game.RunUntil(() => answer is not null);
        Assert.Equal(ok, answer);
    }

    [Theory]
    [InlineData("{\"code\":100}", true)]
    [InlineData("{\"code\":102}", false)]
    [InlineData("oops", false)]
    public void ReadAndDeleteSucceedOnCode100(string reply, bool ok)
    {
        var game = Answering(reply);
        var answers = new List<bool>();
        game.Http.ReadEmail(["1"], answers.Add);
        game.Http.DeleteEmail(["1"], answers.Add);
        // Both calls get the same reply and expect the same answer, so it does not matter which
        // finishes first.
        game.RunUntil(() => answers.Count == 2);
        Assert.Equal([ok, ok], answers);
    }

    /// <summary>
    /// isOk means finished, not successful: a refused request also sets it, and its outcome has to
    /// be read from res.
    /// </summary>
    private static AAItem Await(ServiceWorld game, AAItem handle)
    {
        game.RunUntil(() => handle.isOk);
        return handle;
    }

    [Fact]
    public void TheRedeemAnswerIsReadInRewardOrderAndSkipsZerosAndStrangers()
    {
        var game = Answering("{\"errcode\":0,\"data\":{\"awardList\":{\"3001\":\"0\",\"9999\":\"5\",\"3003\":\"2\",\"1000\":\"200\"}}}");
        var rewards = Assert.IsType<List<RewardPair>>(Await(game, game.Http.ChangeCdKeyAAItem("abcd1234", "X")).res);
        // Counts arrive as text under reward ids. The result follows the ids, not the reply, so
        // 1000 comes before 3003; the zero count of 3001 and the unknown 9999 are left out.
        Assert.Equal([(RewardID.Coin, 200), (RewardID.Prop_Hammer, 2)], rewards.Select(r => (r.rewardId, r.rewardCount)));
    }

    /// <summary>
    /// A refusal and an answer with nothing but zero counts give null without a log line. A count
    /// sent as a number, or as text that is no number, is logged as a parsing failure.
    /// </summary>
    [Theory]
    [InlineData("{\"errcode\":40002,\"errmsg\":\"used\"}", false)]
    [InlineData("{\"errcode\":0,\"data\":{\"awardList\":{\"1000\":200}}}", true)]
    [InlineData("{\"errcode\":0,\"data\":{\"awardList\":{\"1000\":\"lots\"}}}", true)]
    [InlineData("{\"errcode\":0,\"data\":{\"awardList\":{\"3001\":\"0\"}}}", false)]
    public void ARedeemRefusalOrBadAnswerGivesNoRewards(string reply, bool logged)
    {
        var game = Answering(reply);
        Assert.Null(Await(game, game.Http.ChangeCdKeyAAItem("abcd1234", "X")).res);
        Assert.Equal(logged, game.Errors.Contains("===>解析返回失败"));
    }

    [Theory]
    [InlineData("{\"msg\":\"SuCcEsS\"}", true)]
    [InlineData("{\"msg\":\"risky\"}", false)]
    [InlineData("{\"msg\":1}", false)]
    [InlineData("{\"msg\":{\"a\":\"success\"}}", false)]
    [InlineData("{}", false)]
    public void TheContentCheckPassesOnlyOnSuccessInAnyCase(string reply, bool passed)
    {
        var game = Answering(reply);
        // res must be a real false for a missing msg or one of another type; null would fail this
        // comparison.
        Assert.Equal(passed, Await(game, game.Http.CheckAvatarAndNickName("abcd1234", "n", "a")).res);
    }

    /// <summary>
    /// A province sent with ok 0 is ignored, and ok 1 without a province also fails. The text
    /// handed over on failure is empty, not null.
    /// </summary>
    [Theory]
    [InlineData("{\"ok\":1,\"province\":\"广东\"}", true, "广东")]
    [InlineData("{\"ok\":0,\"province\":\"广东\"}", false, "")]
    [InlineData("{\"ok\":1}", false, "")]
    public void TheProvinceLookupAnswersOnlyWhenOk(string reply, bool ok, string province)
    {
        var game = Answering(reply);
        (bool, string)? answer = null;
        game.Http.GetProvince((success, text) => answer = (success, text));
        game.RunUntil(() => answer is not null);
        Assert.Equal((ok, province), answer!.Value);
    }
}
