/*
 * Pins what MyHttp puts on the wire for the save, pass, profile, invite, purchase, login and
 * configuration calls, and how some of their replies are handled. Boot builds a game over a
 * recording handler with a fixed player; a test then makes a call and reads the recorded request,
 * mostly without stepping a frame, so the request has to reach the handler before the call
 * returns. Tests of replies step the game until the answer has arrived. The player, level and data
 * version are static state, so they are set after each boot.
 */
namespace Tessel.Tests.Services;

public class RequestBytesTests
{
    private const string OpenId = "abcd1234";

    /// <summary>
    /// The values set here reappear in the expected bodies: level 1451 as the score and 9 as the
    /// dataVersion. The default reply carries code 100, which counts as success, and a friend count
    /// for the invite call.
    /// </summary>
    private static (ServiceWorld, RecordingHandler) Boot(string reply = "{\"code\":100,\"friends\":3}")
    {
        var handler = new RecordingHandler(_ => reply);
        var game = ServiceWorld.Boot(handler);
        DontDestroy.sPlayerInfo.SetOpenId(OpenId);
        DataMgr.GameData.SetLevel(1451);
        TempLocalData.LocalDataVersion = 9;
        return (game, handler);
    }

    /// <summary>
    /// Rows hold the call name for Send, the path and the JSON before percent-encoding, with field
    /// order significant because the text is compared whole. An empty avatar address drops the
    /// avatarUrl field altogether. The purchase time 1772445600000 is the virtual clock's start,
    /// 2026-03-02 10:00 UTC, in milliseconds.
    /// </summary>
    public static TheoryData<string, string, string> Calls => new()
    {
        { "upload", "upload", "{\"dataVersion\":9,\"openid\":\"abcd1234\",\"platform\":\"vesk01\",\"gameData\":\"{GAME}\",\"score\":1451}" },
        { "pass", "pass", "{\"openid\":\"abcd1234\",\"score\":1451,\"platform\":\"vesk01\",\"levelInfo\":{\"level\":450,\"step\":37}}" },
        { "name", "wxuser", "{\"openid\":\"abcd1234\",\"nickName\":\"\\u5C0F\\u660E\",\"platform\":\"vesk01\",\"avatarUrl\":\"https://a.test/1.png\"}" },
        { "name without avatar", "wxuser", "{\"openid\":\"abcd1234\",\"nickName\":\"Ann Lee\",\"platform\":\"vesk01\"}" },
        { "head", "wxuser", "{\"openid\":\"abcd1234\",\"platform\":\"vesk01\",\"province\":\"\\u5E7F\\u4E1C\",\"addData\":\"{\\\"headIconId\\\":3,\\\"headBorderId\\\":2}\"}" },
        { "inviter", "wxshare", "{\"openid\":\"abcd1234\",\"shareOpenid\":\"zzzz9999\",\"platform\":\"vesk01\"}" },
        { "invite count", "getShareFriends", "{\"openid\":\"abcd1234\",\"platform\":\"vesk01\"}" },
        { "purchase", "payRecord", "{\"openid\":\"abcd1234\",\"platform\":\"vesk01\",\"cpOrderId\":\"abcd17_1001\",\"rmb\":6,\"productId\":1001,\"time\":1772445600000}" },
        { "login", "login", "{\"code\":\"\",\"openid\":\"abcd1234\",\"platform\":\"vesk01\"}" },
    };

    private static void Send(MyHttp http, string call)
    {
        switch (call)
        {
            case "upload": http.UploadGameData(); break;
            case "pass": http.PassMainGame(450, 37); break;
            case "name": http.UploadNameAndAvatartUrl("小明", "https://a.test/1.png"); break;
            case "name without avatar": http.UploadNameAndAvatartUrl("Ann Lee", ""); break;
            case "head": http.UploadHeadInfo(3, 2, "广东"); break;
            case "inviter": http.UploadSharerOpenId(OpenId, "zzzz9999"); break;
            case "invite count": http.GetInviteInfo(_ => { }); break;
            case "purchase": http.UploadSendGoodInfo("abcd17_1001", 6, 1001); break;
            case "login": http.LoginWithOpenId(OpenId, _ => { }); break;
        }
    }

    [Theory]
    [MemberData(nameof(Calls))]
    public void EachCallPostsItsPercentEncodedBodyToItsPath(string call, string path, string json)
    {
        var (game, handler) = Boot();
        // The save travels as a JSON string inside the JSON body, so its quotes need a backslash.
        // It can be read only after Boot has set the level. Since nothing but quotes is escaped
        // here, the match depends on a save text without other characters that need escaping.
        json = json.Replace("{GAME}", DataMgr.GetGameDataString().Replace("\"", "\\\""));
        Send(game.Http, call);
        var sent = Assert.Single(handler.Requests);
        Assert.Equal(HttpMethod.Post, sent.Method);
        Assert.Equal("https://api.tessel.invalid/" + path, sent.Uri.ToString());
        Assert.Equal("application/json;charset=utf-8", sent.ContentType);
        Assert.Equal(PercentEncoding.Encode(json), sent.BodyText);
    }

    [Fact]
    public void ThePinnedWireFormOfAPass()
    {
        var (game, handler) = Boot();
        game.Http.PassMainGame(450, 37);
        // Written out by hand rather than built with PercentEncoding, so that a change in the
        // encoder, which would alter both sides of the theory above, shows up here. The hex digits
        // are lower case.
        Assert.Equal("%7b%22openid%22%3a%22abcd1234%22%2c%22score%22%3a1451%2c%22platform%22%3a%22vesk01%22%2c"
            + "%22levelInfo%22%3a%7b%22level%22%3a450%2c%22step%22%3a37%7d%7d", handler.Requests[0].BodyText);
    }

    [Fact]
    public void HostPurchaseDataGoesRawWithTheDataInsideOneString()
    {
        var (game, handler) = Boot();
        game.Http.UploadSendPaySuccessGoodInfo("{\"order\":\"x y\"}");
        var sent = Assert.Single(handler.Requests);
        Assert.Equal("https://api.tessel.invalid/huaweiApk", sent.Uri.ToString());
        // Unlike the other posts, this body is not percent-encoded: the space in "x y" stays, and
        // the host's JSON becomes one escaped string under data.
        Assert.Equal("{\"api\":\"iap_data\",\"gameName\":\"Kor_qrvt_hw\",\"data\":\"{\\\"order\\\":\\\"x y\\\"}\"}", sent.BodyText);
    }

    [Fact]
    public void TheRemoteConfigurationIsOneGetOfItsFullAddress()
    {
        var (game, handler) = Boot();
        game.Http.GetOnlineConfig();
        var sent = Assert.Single(handler.Requests);
        Assert.Equal(HttpMethod.Get, sent.Method);
        Assert.Equal("https://cdn.tessel.invalid/Remote_Config/WX/QRVT/qrvt_wx.json", sent.Uri.ToString());
        Assert.Equal("application/json;charset=utf-8", sent.ContentType);
    }

    [Fact]
    public void WithoutAPlayerIdTheSaveThePassAndThePurchaseAreNotSent()
    {
        // The shared Boot sets a player id, so the world is built directly here. Comparing the
        // whole error list also shows that just one of the three refused calls logs.
        var handler = new RecordingHandler(_ => "{\"code\":100}");
        var game = ServiceWorld.Boot(handler);
        game.Http.UploadGameData();
        game.Http.PassMainGame(1, 1);
        game.Http.UploadSendGoodInfo("x_1", 6, 1);
        Assert.Empty(handler.Requests);
        Assert.Equal(["openid is null or empty!"], game.Errors);
    }

    [Fact]
    public void RepliesReachTheirCallersOnlyOnSuccess()
    {
        var (game, _) = Boot();
        var friends = new List<int>();
        game.Http.GetInviteInfo(friends.Add);
        game.RunUntil(() => friends.Count > 0);
        Assert.Equal([3], friends);

        var (failing, _) = Boot("{\"code\":7,\"friends\":3}");
        failing.Http.GetInviteInfo(friends.Add);
        // A callback that must not come gives nothing to wait for, so about 30 frames are allowed
        // to pass. The list still holds the 3 from the first game, hence one entry means no new
        // call.
        failing.Run(0.5f);
        Assert.Single(friends);
    }

    [Fact]
    public void AHeadUploadMarksTheHeadRecordOnlyOnSuccess()
    {
        var (game, _) = Boot("{\"code\":100}");
        // A boot without the root object adds only the web client to its node, so the head record
        // is supplied by hand.
        HeadMgr.Instance = new HeadMgr();
        game.Http.UploadHeadInfo(1, 1, "北京");
        game.RunUntil(() => HeadMgr.Instance.headInfo.bHeadInfoUploaded);

        var down = ServiceWorld.Boot(new RecordingHandler(_ => RecordingHandler.Fail()));
        // The instance is static and its flag was set by the successful upload; a fresh one is
        // needed for the final check to mean anything.
        HeadMgr.Instance = new HeadMgr();
        down.Http.UploadHeadInfo(1, 1, "北京");
        down.Run(0.5f);
        Assert.False(HeadMgr.Instance.headInfo.bHeadInfoUploaded);
        Assert.Contains("[UploadHeadInfo] error 1!", down.Errors);
    }

    [Fact]
    public void ACallbackThatThrowsStillDisposesItsRequest()
    {
        var (game, handler) = Boot();
        game.Http.Post("https://api.tessel.invalid/pass", "{}", (_, _) => throw new InvalidOperationException("boom"), 0);
        game.Run(0.1f);
        Assert.Contains(game.Errors, line => line.Contains("boom"));
        // Disposing an HttpRequestMessage disposes its content too, so a refused read proves that
        // the request was released although the callback threw.
        Assert.Throws<ObjectDisposedException>(() => handler.Requests[0].Message.Content!.ReadAsStream());
    }
}
