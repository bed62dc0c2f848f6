/*
 * Checks the built-in back end through its HTTP interface: login, saves, profiles, invitations,
 * passes, purchases, and the share and configuration files. Requests go out as percent-encoded
 * JSON through BackEndCalls, and the tests read both the reply and the database behind it. A
 * player must have logged in before other player calls are accepted, so those tests begin with
 * Login. The outcome stands in the code field of the reply, 100 for a successful player call, and
 * not in the HTTP status.
 */
using System.Net;
using System.Text;
using System.Text.Json;
using Tessel.StandIns;

namespace Tessel.Tests.StandIns;

public sealed class BackEndTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance of the class for each test, so each one has its own
    /// database and a clock starting at this instant.
    /// </summary>
    private readonly BackEndServer _server = new(new DateTimeOffset(2026, 3, 2, 10, 0, 0, TimeSpan.Zero));

    public void Dispose() => _server.Dispose();

    /// <summary>Posts a body as the game sends it: percent-encoded JSON.</summary>
    private (HttpStatusCode Status, JsonElement Reply) Post(string path, JsonBody body) => PostRaw(path, BackEndCalls.Encode(body));

    /// <summary>
    /// Sends bytes exactly as given, for bodies that are deliberately not encoded or carry another
    /// content type.
    /// </summary>
    private (HttpStatusCode Status, JsonElement Reply) PostRaw(string path, byte[] bytes, string contentType = BackEndCalls.JsonType) =>
        BackEndCalls.PostRaw(_server.Client, path, bytes, contentType);

    /// <summary>
    /// GetStringAsync throws on a status other than success, so a value coming back already shows
    /// that the address was served.
    /// </summary>
    private JsonElement Get(string url) => JsonDocument.Parse(_server.Client.GetStringAsync(url).Result).RootElement.Clone();

    private static int Code(JsonElement reply) => reply.GetProperty("code").GetInt32();

    private static JsonBody Sender(string openId) => BackEndCalls.Sender(openId);

    /// <summary>
    /// Creates the player when the openid is not yet known and otherwise returns the stored one, so
    /// tests use it both to set up and to read back.
    /// </summary>
    private JsonElement Login(string openId) =>
        Post("login", new JsonBody().Add("code", "").Add("openid", openId).Add("platform", "vesk01")).Reply;

    /// <summary>
    /// The version comes first and is followed by a comma; the malformed cases below rely on that
    /// when they replace the text "9," to turn the number into a string.
    /// </summary>
    private static JsonBody Upload(string openId, int version, string gameData, int score = 5) => new JsonBody()
        .Add("dataVersion", version).Add("openid", openId).Add("platform", "vesk01").Add("gameData", gameData).Add("score", score);

    [Fact]
    public void ANewPlayerGetsADefaultNicknameAndAnEmptySave()
    {
        var reply = Login("p000000004821");
        Assert.Equal(100, Code(reply));
        var data = reply.GetProperty("dbData");
        Assert.Equal("p000000004821", data.GetProperty("openid").GetString());
        // The nickname takes the last four digits of the id, here 4821.
        Assert.Equal("玩家4821", data.GetProperty("nickName").GetString());
        Assert.Equal(0, data.GetProperty("dataVersion").GetInt32());
        Assert.Equal("", data.GetProperty("gameData").GetString());
        Assert.Equal(0, data.GetProperty("isAuth").GetInt32());
        // An avatar that was never set is left out of the reply altogether, not sent as null or
        // empty text.
        Assert.False(data.TryGetProperty("avatarUrl", out _));
        Assert.Equal(32, data.GetProperty("session_key").GetString()!.Length);
    }

    [Theory]
    [InlineData("p000000004821", "玩家4821")]
    [InlineData("12345678", "玩家5678")]
    public void TheDefaultNicknameTakesTheLastFourDigits(string openId, string expected) =>
        Assert.Equal(expected, BackEndHandler.DefaultNickname(openId));

    [Fact]
    public void AnIdWithFewDigitsStillGetsFourStableOnes()
    {
        // This id has no digits at all, so the four must come from elsewhere, yet be the same at
        // each call, or the player's default name would change.
        string name = BackEndHandler.DefaultNickname("qaplayerid_ab");
        Assert.Matches("^玩家[0-9]{4}$", name);
        Assert.Equal(name, BackEndHandler.DefaultNickname("qaplayerid_ab"));
    }

    [Fact]
    public void TheSaveGoesUpAndComesBackByVersion()
    {
        Login("p1111");
        Assert.Equal(100, Code(Post("upload", Upload("p1111", 4, "{\"_level\":9,\"名\":\"小明\"}", 9)).Reply));
        var data = Login("p1111").GetProperty("dbData");
        Assert.Equal(4, data.GetProperty("dataVersion").GetInt32());
        // The save must come back character for character, quotes and Chinese text included, after
        // the percent-encoding and the database.
        Assert.Equal("{\"_level\":9,\"名\":\"小明\"}", data.GetProperty("gameData").GetString());
        Assert.Equal(9, _server.BackEnd.Database.FindPlayer("p1111")!.Score);

        // Only a version below the stored one is refused: 3 against 4 is stale, while a second 4
        // is accepted and replaces the save.
        Assert.Equal(BackEndCodes.StaleSave, Code(Post("upload", Upload("p1111", 3, "{}")).Reply));
        Assert.Equal(100, Code(Post("upload", Upload("p1111", 4, "{\"again\":1}")).Reply));
        Assert.Equal("{\"again\":1}", _server.BackEnd.Database.FindPlayer("p1111")!.GameData);
    }

    /// <summary>
    /// Each row gives a label, the path, the body, the content type and the expected code. The
    /// uploads that carry a save use version 9, above the stored 2, so none can be refused merely
    /// as stale, and one wrongly accepted would show in the database.
    /// </summary>
    public static TheoryData<string, string, byte[], string, int> Malformed => new()
    {
        { "raw JSON", "upload", Encoding.UTF8.GetBytes(Upload("p1111", 9, "{}").ToString()), "application/json;charset=utf-8", BackEndCodes.Malformed },
        { "a broken escape", "upload", Encoding.ASCII.GetBytes("%7b%2"), "application/json;charset=utf-8", BackEndCodes.Malformed },
        { "not JSON", "upload", Encoding.ASCII.GetBytes(PercentEncoding.Encode("{dataVersion:9}")), "application/json;charset=utf-8", BackEndCodes.Malformed },
        { "an array", "upload", Encoding.ASCII.GetBytes(PercentEncoding.Encode("[1]")), "application/json;charset=utf-8", BackEndCodes.Malformed },
        { "invalid UTF-8", "upload", Encoding.ASCII.GetBytes("%7b%22a%22%3a%22%ff%22%7d"), "application/json;charset=utf-8", BackEndCodes.Malformed },
        { "a version as text", "upload", Body(Upload("p1111", 9, "{}").ToString().Replace("9,", "\"9\",")), "application/json;charset=utf-8", BackEndCodes.Malformed },
        { "a wrong platform key", "upload", Body(Upload("p1111", 9, "{}").ToString().Replace("vesk01", "vesk02")), "application/json;charset=utf-8", BackEndCodes.WrongKey },
        { "an unknown sender", "upload", Body(Upload("p2222", 9, "{}").ToString()), "application/json;charset=utf-8", BackEndCodes.UnknownPlayer },
        { "a form content type", "upload", Body(Upload("p1111", 9, "{}").ToString()), "application/x-www-form-urlencoded", BackEndCodes.Malformed },
        { "a pass without its level", "pass", Body(Sender("p1111").Add("score", 3).ToString()), "application/json;charset=utf-8", BackEndCodes.Malformed },
        { "a profile with bad head ids", "wxuser", Body(Sender("p1111").Add("province", "北京").Add("addData", "{\"headIconId\":\"x\"}").ToString()), "application/json;charset=utf-8", BackEndCodes.Malformed },
        { "a code login", "login", Body("{\"code\":\"wx-code\",\"openid\":\"\",\"platform\":\"vesk01\"}"), "application/json;charset=utf-8", BackEndCodes.CodeLoginUnsupported },
    };

    /// <summary>
    /// Encodes any text as it stands, so JSON that JsonBody could not produce can be sent as well.
    /// </summary>
    private static byte[] Body(string json) => Encoding.ASCII.GetBytes(PercentEncoding.Encode(json));

    [Theory]
    [MemberData(nameof(Malformed))]
    public void AMalformedOrUnverifiedRequestGetsAnErrorCodeAndChangesNothing(string what, string path, byte[] body, string contentType, int code)
    {
        Login("p1111");
        Post("upload", Upload("p1111", 2, "{\"kept\":true}"));
        // Taken after a good upload, so the comparison below has a real save to protect.
        var before = _server.BackEnd.Database.FindPlayer("p1111");

        var (status, reply) = PostRaw(path, body, contentType);

        // Refused requests are still answered with HTTP 200; the label names the row if this
        // fails.
        Assert.True(status == HttpStatusCode.OK, what);
        Assert.Equal(code, Code(reply));
        Assert.Equal(before, _server.BackEnd.Database.FindPlayer("p1111"));
        // An upload from an unknown sender must not create the player on the way to its error.
        Assert.Null(_server.BackEnd.Database.FindPlayer("p2222"));
        Assert.Equal(0, _server.BackEnd.Database.CountPasses("p1111"));
    }

    [Fact]
    public void BothProfileBodiesMergeIntoOneProfile()
    {
        Login("p1111");
        // The path takes two kinds of body: one with the province and head ids, one with the name
        // and avatar. Fields a body leaves out keep their stored value, so the third call changes
        // the name and the avatar address stays.
        Post("wxuser", Sender("p1111").Add("province", "广东").Add("addData", "{\"headIconId\":3,\"headBorderId\":2}"));
        Post("wxuser", new JsonBody().Add("openid", "p1111").Add("nickName", "小明").Add("platform", "vesk01").Add("avatarUrl", "https://a.test/x.png"));
        Post("wxuser", new JsonBody().Add("openid", "p1111").Add("nickName", "小红").Add("platform", "vesk01"));

        var player = _server.BackEnd.Database.FindPlayer("p1111")!;
        Assert.Equal(("小红", "https://a.test/x.png", true, "广东", "{\"headIconId\":3,\"headBorderId\":2}"),
            (player.NickName, player.AvatarUrl, player.IsAuth, player.Province, player.AddData));
        var data = Login("p1111").GetProperty("dbData");
        Assert.Equal("小红", data.GetProperty("nickName").GetString());
        Assert.Equal("https://a.test/x.png", data.GetProperty("avatarUrl").GetString());
        Assert.Equal(1, data.GetProperty("isAuth").GetInt32());
    }

    [Fact]
    public void InvitationsCountOncePerInvitedPlayer()
    {
        foreach (var id in (string[])["pA001", "pB001", "pC001"])
            Login(id);
        // The sender is the invited player and shareOpenid the one who invited. The first inviter
        // keeps the credit: the next call names pC001 for the same pB001 and adds nothing, which
        // is why pC001 ends with 0 and pA001 with 2.
        Assert.Equal(100, Code(Post("wxshare", new JsonBody().Add("openid", "pB001").Add("shareOpenid", "pA001").Add("platform", "vesk01")).Reply));
        Post("wxshare", new JsonBody().Add("openid", "pB001").Add("shareOpenid", "pC001").Add("platform", "vesk01"));
        Post("wxshare", new JsonBody().Add("openid", "pC001").Add("shareOpenid", "pA001").Add("platform", "vesk01"));
        // An inviter who does not exist is reported as an error, even though pC001 has already
        // been counted.
        Assert.Equal(BackEndCodes.UnknownPlayer,
            Code(Post("wxshare", new JsonBody().Add("openid", "pC001").Add("shareOpenid", "pZ999").Add("platform", "vesk01")).Reply));

        var friends = Post("getShareFriends", Sender("pA001")).Reply;
        Assert.Equal(100, Code(friends));
        Assert.Equal(2, friends.GetProperty("friends").GetInt32());
        Assert.Equal(0, Post("getShareFriends", Sender("pC001")).Reply.GetProperty("friends").GetInt32());
    }

    [Fact]
    public void PassesAndPurchasesAreRecordedAndARepeatedOrderOnce()
    {
        Login("p1111");
        // A pass adds a row and also sets the player's score, here 26, which the database check
        // below reads.
        Post("pass", Sender("p1111").Add("score", 26).Add("levelInfo", new JsonBody().Add("level", 25).Add("step", 40)));
        var purchase = Sender("p1111").Add("cpOrderId", "p11117_1001").Add("rmb", 6).Add("productId", 1001).Add("time", 1772445600000L);
        Assert.Equal(100, Code(Post("payRecord", purchase).Reply));
        // The repeated order gets the same success answer, so a client that sends it again is not
        // told of a failure, but it is stored once.
        Assert.Equal(100, Code(Post("payRecord", purchase).Reply));
        Assert.Equal(1, _server.BackEnd.Database.CountPasses("p1111"));
        Assert.Equal(26, _server.BackEnd.Database.FindPlayer("p1111")!.Score);
        Assert.Equal(1, _server.BackEnd.Database.CountPurchases("p1111"));
    }

    [Fact]
    public void HostPurchaseDataIsTakenRawWithItsGameName()
    {
        // This body goes out as plain JSON without percent-encoding and names no player, so no
        // login comes first. The gameName takes the place of the platform key, and a different one
        // gets the same WrongKey code.
        var good = Encoding.UTF8.GetBytes("{\"api\":\"iap_data\",\"gameName\":\"Kor_qrvt_hw\",\"data\":\"{\\\"x\\\":1}\"}");
        Assert.Equal(100, Code(PostRaw("huaweiApk", good).Reply));
        var wrong = Encoding.UTF8.GetBytes("{\"api\":\"iap_data\",\"gameName\":\"other\",\"data\":\"\"}");
        Assert.Equal(BackEndCodes.WrongKey, Code(PostRaw("huaweiApk", wrong).Reply));
    }

    /// <summary>
    /// A known path that is not offered and a path that does not exist get different codes, both in
    /// the reply body.
    /// </summary>
    [Theory]
    [InlineData("feedback", BackEndCodes.NotAvailable)]
    [InlineData("nowhere", 404)]
    public void ServicesNotOfferedAnswerWithAClearCode(string path, int code)
    {
        Login("p1111");
        Assert.Equal(code, Code(Post(path, Sender("p1111").Add("rank", "week")).Reply));
    }

    [Fact]
    public void TheShareMaterialIsServed()
    {
        var reply = Get("https://share.tessel.invalid/" + ServiceSettings.ShareImagePath);
        // The share address reports success as 200, not as the 100 of the player calls.
        Assert.Equal(200, reply.GetProperty("code").GetInt32());
        Assert.Equal("我怀疑根本就没有人能过得了关", reply.GetProperty("data").GetProperty("share_title").GetString());
    }

    [Fact]
    public void TheRemoteConfigurationIsServedForTheRequestTime()
    {
        const string url = "https://cdn.tessel.invalid/" + ServiceSettings.OnlineParamPath;
        var october = Get(url);
        // The answer depends on the clock at the time of the request, not at start-up: the first
        // is given for 2 March 2026 and names 20 September 2026, the second for 25 October 2026
        // and names the same day of 2027. The endless id must grow as well.
        _server.Clock.Set(new DateTimeOffset(2026, 10, 25, 0, 0, 0, TimeSpan.Zero));
        var november = Get(url);
        Assert.Equal("2026-09-20 00:00:00", october.GetProperty("h101actStartTime").GetString());
        Assert.Equal("2027-09-20 00:00:00", november.GetProperty("h101actStartTime").GetString());
        Assert.True(november.GetProperty("endlessTeasureID").GetInt32() > october.GetProperty("endlessTeasureID").GetInt32());
    }

    [Fact]
    public void TheDatabaseOutlivesTheBackEnd()
    {
        Login("p1111");
        Post("upload", Upload("p1111", 6, "{\"x\":1}"));
        // The first back end is closed before another opens the same file, so the save must be
        // read from disk and not from memory. The fixture disposes it again at the end, so a
        // second Dispose has to be harmless.
        _server.BackEnd.Dispose();
        using var again = _server.Open();
        Assert.Equal(6, again.Database.FindPlayer("p1111")!.DataVersion);
    }
}
