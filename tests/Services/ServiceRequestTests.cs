/*
 * Pins the requests MyHttp sends for rankings, awards, mail, order status, redeem codes, content
 * checks and the province lookup: address, content type, body, signatures and what may be logged.
 * Boot gives a game with the full root, a fixed player and a handler that records requests. Most
 * tests make a call and inspect the record at once, without stepping a frame, because sending
 * happens within the call itself. The opposite is checked too: cases in which no request may
 * leave.
 */
namespace Tessel.Tests.Services;

public class ServiceRequestTests
{
    private const string OpenId = "abcd1234";

    /// <summary>
    /// Ready is not called, so the managers stay uninitialised and send nothing of their own. The
    /// checks for a single request depend on that.
    /// </summary>
    private static (ServiceWorld, RecordingHandler) Boot()
    {
        var handler = new RecordingHandler(_ => "{\"code\":100}");
        var game = ServiceWorld.Boot(handler, withRoot: true);
        DontDestroy.sPlayerInfo.SetOpenId(OpenId);
        return (game, handler);
    }

    /// <summary>
    /// This week and last week share one body and differ in the path. Loading mail uses the id
    /// passed in (zz99), while reading and deleting use the current player's. In the replenish row
    /// the reward counts are those for a first argument of 3, the second argument is placed inside
    /// the mail text, and the expiry lies ten days after the clock, with the seconds cut off: 03-05
    /// 14:07:30 gives 03-15T14:07.
    /// </summary>
    public static TheoryData<string, string, string> Calls => new()
    {
        { "this week", "rank", "{\"openid\":\"abcd1234\",\"rank\":\"week\",\"platform\":\"vesk01\",\"province\":\"\\u5E7F\\u4E1C\"}" },
        { "last week", "rankHistory", "{\"openid\":\"abcd1234\",\"rank\":\"week\",\"platform\":\"vesk01\",\"province\":\"\\u5E7F\\u4E1C\"}" },
        { "overall", "rank", "{\"openid\":\"abcd1234\",\"rank\":\"score\",\"platform\":\"vesk01\",\"province\":\"\\u603B\\u699C\"}" },
        { "award", "rankAward", "{\"openid\":\"abcd1234\",\"platform\":\"vesk01\"}" },
        { "load", "EmailApi", "{\"cmd\":\"load\",\"gameName\":\"Kor_qrvt\",\"openid\":\"zz99\"}" },
        { "read", "EmailApi", "{\"cmd\":\"read\",\"gameName\":\"Kor_qrvt\",\"openid\":\"abcd1234\",\"readMailIds\":[\"3\",\"17\"]}" },
        { "delete", "EmailApi", "{\"cmd\":\"del\",\"gameName\":\"Kor_qrvt\",\"openid\":\"abcd1234\",\"readMailIds\":[\"3\"]}" },
        { "replenish", "EmailApi", "{\"cmd\":\"add\",\"gameName\":\"Kor_qrvt\",\"emailType\":\"user\",\"openid\":\"abcd1234\",\"openIdArray\":[\"abcd1234\"],"
            + "\"emailTitle\":\"\\u5468\\u5361\\u6BCF\\u65E5\\u5956\\u52B1\\u8865\\u9886\",\"emailContent\":\"" + Escaped("尊敬的周卡用户,2025年03月02日-2025年03月04日[周卡每日奖励]未领取,特此补发,请领取.") + "\","
            + "\"expireTime\":\"2025-03-15T14:07\",\"rewards\":[{\"name\":1000,\"value\":6000},{\"name\":3006,\"value\":90},{\"name\":3008,\"value\":90},{\"name\":6000,\"value\":9}]}" },
    };

    /// <summary>
    /// JsonBody.Quote writes the surrounding quotes as well; they are cut off so that the escaped
    /// text can stand inside a longer string literal.
    /// </summary>
    private static string Escaped(string text)
    {
        var to = new System.Text.StringBuilder();
        JsonBody.Quote(to, text);
        return to.ToString()[1..^1];
    }

    [Theory]
    [MemberData(nameof(Calls))]
    public void EachCallPostsItsPercentEncodedBodyToItsPath(string call, string path, string json)
    {
        var (game, handler) = Boot();
        // The expiry is worked out from the clock at the moment of the call, so the time has to be
        // set first. The other calls in the table have no time in their bodies.
        if (call == "replenish")
            game.Clock.Set(new DateTimeOffset(2025, 3, 5, 14, 7, 30, TimeSpan.Zero));
        switch (call)
        {
            case "this week": game.Http.GetWeeklyRankData("广东", (_, _) => { }); break;
            case "last week": game.Http.GetLastWeeklyRankData("广东", (_, _) => { }); break;
            case "overall": game.Http.GetWorldRankData("总榜", (_, _) => { }); break;
            case "award": game.Http.GetRankAward((_, _) => { }); break;
            case "load": game.Http.GetEmail("zz99", (_, _) => { }); break;
            case "read": game.Http.ReadEmail(["3", "17"], _ => { }); break;
            case "delete": game.Http.DeleteEmail(["3"], _ => { }); break;
            case "replenish": game.Http.SendWCEmail(3, "2025年03月02日-2025年03月04日", _ => { }); break;
        }
        var sent = Assert.Single(handler.Requests);
        Assert.Equal("https://api.tessel.invalid/" + path, sent.Uri.ToString());
        Assert.Equal("application/json;charset=utf-8", sent.ContentType);
        Assert.Equal(PercentEncoding.Encode(json), sent.BodyText);
    }

    [Fact]
    public void TheStatusQueryIsASignedFormOfTheOrdersJoinedByCommas()
    {
        var (game, handler) = Boot();
        List<LocalTradeObj> orders = [new() { tradeNO = "A1" }, new() { tradeNO = "B2" }, new() { tradeNO = "C3" }];
        game.Http.QueryOrderAAItem(orders);
        var sent = Assert.Single(handler.Requests);
        Assert.Equal("https://pay.tessel.invalid/pay/query", sent.Uri.ToString());
        Assert.Equal("application/x-www-form-urlencoded", sent.ContentType);
        // The nonce differs from what a test could know beforehand, so the pattern captures its
        // six digits for recomputing the signature. In the form the commas between orders are
        // encoded as %2c.
        var match = System.Text.RegularExpressions.Regex.Match(sent.BodyText, "^appID=TESSEL000001&orders=A1%2cB2%2cC3&nonceStr=([0-9]{6})&sign=([0-9a-f]{32})$");
        Assert.True(match.Success, sent.BodyText);
        string nonce = match.Groups[1].Value;
        // The signature is the MD5 of an HMAC-SHA256 over app id, orders and nonce joined by &. It
        // is taken over the plain commas, not over the encoded form text.
        string expected = IAPUtils.GetMd5(IAPUtils.ComputeHmacSha256("TESSEL000001&A1,B2,C3&" + nonce, ServiceSettings.BuiltInPaySignKey));
        Assert.Equal(expected, match.Groups[2].Value);
        Assert.Contains("sign:" + expected, game.Infos);
        Assert.DoesNotContain(game.Infos, line => line.Contains(ServiceSettings.BuiltInPaySignKey));
    }

    [Fact]
    public void AQueryOfNoOrdersIsDoneAtOnceWithoutARequest()
    {
        var (game, handler) = Boot();
        var handle = game.Http.QueryOrderAAItem([]);
        // The handle is finished before any frame has passed, so a caller that waits on isOk is
        // not left hanging. The null res shows that there is no result.
        Assert.True(handle.isOk);
        Assert.Null(handle.res);
        Assert.Empty(handler.Requests);
    }

    [Fact]
    public void TheRedeemAndContentCheckBodiesGoRawAndTheAccessKeyIsNeverLogged()
    {
        var (game, handler) = Boot();
        game.Http.ChangeCdKeyAAItem(OpenId, "AB 12");
        game.Http.CheckAvatarAndNickName(OpenId, "小明", "https://a.test/1.png");
        Assert.Equal("https://redeem.tessel.invalid/qrvt/Exchange/drawAwards", handler.Requests[0].Uri.ToString());
        // Three MD5 texts of 32 characters, one for each name=value pair in body order, are joined
        // to give 96. The pair for the user carries the WX prefix, as the body does.
        string sign = IAPUtils.GetMd5("channel=WX") + IAPUtils.GetMd5("exchangeCode=AB 12") + IAPUtils.GetMd5("userid=WXabcd1234");
        Assert.Equal(96, sign.Length);
        Assert.Equal("{\"channel\":\"WX\",\"exchangeCode\":\"AB 12\",\"userid\":\"WXabcd1234\",\"sign\":\"" + sign + "\"}", handler.Requests[0].BodyText);
        Assert.Equal("https://check.tessel.invalid/wechat/contentcheck/game_nickname_avatar_check", handler.Requests[1].Uri.ToString());
        Assert.Equal("{\"ak\":\"" + ServiceSettings.BuiltInContentCheckKey + "\",\"openid\":\"abcd1234\",\"nickname\":\"\\u5C0F\\u660E\",\"avatar\":\"https://a.test/1.png\"}",
            handler.Requests[1].BodyText);
        Assert.All(handler.Requests, r => Assert.Equal("application/json;charset=utf-8", r.ContentType));
        // The body sent holds the real key, but its log line shows *** in that place. Both halves
        // matter: the request must be logged, and no line may contain the key.
        Assert.Contains(game.Infos, line => line.Contains("check.tessel.invalid") && line.Contains("\"ak\":\"***\""));
        Assert.DoesNotContain(game.Infos, line => line.Contains(ServiceSettings.BuiltInContentCheckKey));
    }

    [Fact]
    public void TheProvinceLookupIsOneGet()
    {
        var (game, handler) = Boot();
        game.Http.GetProvince((_, _) => { });
        var sent = Assert.Single(handler.Requests);
        Assert.Equal(HttpMethod.Get, sent.Method);
        Assert.Equal("https://iploc.tessel.invalid/api/iploc5/search/city", sent.Uri.ToString());
    }

    [Fact]
    public void TheRankAwardIsNotAskedForAtLevelOne()
    {
        var (game, handler) = Boot();
        game.Root!.GetRankAwardInfo();
        // A fresh game starts at level 1, where the root stays silent. The single request found
        // after raising the level to 2 confirms that the first call added none.
        Assert.Empty(handler.Requests);
        DataMgr.GameData.SetLevel(2);
        game.Root.GetRankAwardInfo();
        Assert.Equal("rankAward", Assert.Single(handler.Requests).Path);
    }

    [Fact]
    public void AReplenishWithoutAPlayerSendsNothingAndNeverCallsBack()
    {
        // The reply would count as a success, so an empty answer list shows that the callback was
        // not run at all. Code that waits for this callback must make sure that a player id is
        // set. The shared Boot sets one, hence the separate world.
        var handler = new RecordingHandler(_ => "\"success\"");
        var game = ServiceWorld.Boot(handler);
        var answers = new List<bool>();
        game.Http.SendWCEmail(1, "x", answers.Add);
        game.Run(0.2f);
        Assert.Empty(handler.Requests);
        Assert.Empty(answers);
        Assert.Contains("openid is null or empty!", game.Errors);
    }
}
