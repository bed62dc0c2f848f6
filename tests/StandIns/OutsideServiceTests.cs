/*
 * Tests the payment query, redeem codes, content check and region lookup that BackEndHandler
 * answers in process. Requests reach it by two routes: through the game's own client, with the
 * handler as transport, or through Post, which sends a hand-made body where a test needs a wrong
 * signature or key, or the raw reply code. Both routes share one handler, one order book and one
 * database in a temporary folder. The test framework creates a new instance for each test case, so
 * no orders or used codes carry over.
 */
using System.Net;
using System.Text;
using System.Text.Json;
using Tessel.StandIns;
using Tessel.Tests.Services;
using Tessel.Tools;

namespace Tessel.Tests.StandIns;

public sealed class OutsideServiceTests : IDisposable
{
    private readonly TempDir _dir = new();
    private readonly PaidOrderBook _book;
    private readonly BackEndHandler _backEnd;

    public OutsideServiceTests()
    {
        // The test keeps the same book it gives the back end, so marking an order here changes
        // what the next payment query answers.
        _book = new PaidOrderBook(_dir.Path);
        _backEnd = new BackEndHandler(new BackEndOptions
        {
            DatabasePath = Path.Combine(_dir.Path, "backend.db"),
            PaidOrders = _book,
            RedeemCodes = RedeemCodeTable.FromContent(IContentSource.FromFolder(ContentFolder.Find())),
            DevicePlayerId = "p000000004821",
        });
    }

    public void Dispose()
    {
        // The back end goes first because its database file lies in the folder deleted next.
        _backEnd.Dispose();
        _dir.Dispose();
    }

    /// <summary>The game with the built-in services as its transport.</summary>
    private ServiceWorld Game(string openId = "abcd1234")
    {
        var game = ServiceWorld.Boot(_backEnd, withRoot: true);
        // The player id is set directly, so no login has to run before a service is called.
        DontDestroy.sPlayerInfo.SetOpenId(openId);
        return game;
    }

    private static AAItem Await(ServiceWorld game, AAItem handle)
    {
        // isOk tells that the call has ended, not that it succeeded: a refused redeem code also
        // gets here, with a null res.
        game.RunUntil(() => handle.isOk);
        return handle;
    }

    private JsonElement Post(string url, string body, string contentType)
    {
        var content = new ByteArrayContent(Encoding.UTF8.GetBytes(body));
        content.Headers.TryAddWithoutValidation("Content-Type", contentType);
        // The handler must outlive this client, since the game and later posts use it too; Dispose
        // releases it.
        using var client = new HttpClient(_backEnd, disposeHandler: false);
        using var response = client.PostAsync(url, content).Result;
        // Refusals also come with HTTP status 200. Their outcome is in the JSON body, as
        // statusCode, errcode or msg.
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        return JsonDocument.Parse(response.Content.ReadAsStringAsync().Result).RootElement.Clone();
    }

    [Fact]
    public void ThePaymentQueryAnswersWhatTheHostWasPaid()
    {
        // A is opened but not paid, B is paid, and C is unknown to the book, so the query may
        // return B alone.
        _book.MarkOpened("A_1001");
        _book.MarkOpened("B_1002");
        _book.MarkPaid("B_1002");
        var game = Game();
        List<LocalTradeObj> orders = [new() { tradeNO = "A_1001" }, new() { tradeNO = "B_1002" }, new() { tradeNO = "C_1003" }];
        Assert.Equal(["B_1002"], Assert.IsType<List<string>>(Await(game, game.Http.QueryOrderAAItem(orders)).res));
        // Delivery does not take an order out of the answer: a delivered order still counts as
        // paid.
        _book.MarkDelivered("B_1002");
        Assert.Equal(["B_1002"], Assert.IsType<List<string>>(Await(game, game.Http.QueryOrderAAItem(orders)).res));
    }

    [Theory]
    [InlineData("TESSEL000001", "wrong", 401)]
    [InlineData("OTHERAPP0001", null, 403)]
    [InlineData("TESSEL000001", null, 200)]
    public void APaymentQueryWithTheWrongSignatureOrApplicationIsRefused(string appId, string? sign, int status)
    {
        _book.MarkPaid("B_1002");
        // A null sign stands for the correct one, computed over the case's own application id. The
        // 403 case therefore fails for its application and not for its signature.
        sign ??= MyHttp.PaySign(appId, "B_1002", "123456", ServiceSettings.BuiltInPaySignKey);
        var reply = Post("https://pay.tessel.invalid/pay/query",
            PercentEncoding.Form([new("appID", appId), new("orders", "B_1002"), new("nonceStr", "123456"), new("sign", sign)]),
            MyHttp.kFormContentType);
        Assert.Equal(status, reply.GetProperty("statusCode").GetInt32());
        Assert.Equal(status == 200, reply.TryGetProperty("orders", out _));
    }

    [Fact]
    public void TheContentFileListsTheRedeemCodes()
    {
        // Reads the real content folder, so a change to the redeem codes there has to be matched
        // here.
        var table = RedeemCodeTable.FromContent(IContentSource.FromFolder(ContentFolder.Find()));
        Assert.Equal(["TESSEL2026", "HAPPYBLOCKS", "WEEKCARD7", "VIPTRIAL"], table.Codes);
        Assert.Equal([(4002, 1)], table.RewardsOf("WEEKCARD7"));
    }

    [Fact]
    public void ACodeIsExchangedOncePerPlayerAndUnknownCodesAreRefused()
    {
        var game = Game();
        var first = Assert.IsType<List<RewardPair>>(Await(game, game.Http.ChangeCdKeyAAItem("abcd1234", "TESSEL2026")).res);
        Assert.Equal([(RewardID.Coin, 500), (RewardID.Prop_FrozenTime, 2), (RewardID.Prop_Hammer, 2)], first.Select(r => (r.rewardId, r.rewardCount)));
        Assert.Null(Await(game, game.Http.ChangeCdKeyAAItem("abcd1234", "TESSEL2026")).res);
        Assert.Null(Await(game, game.Http.ChangeCdKeyAAItem("abcd1234", "tessel2026")).res);
        Assert.Null(Await(game, game.Http.ChangeCdKeyAAItem("abcd1234", "NOSUCHCODE")).res);
        // The exchange is counted for the id passed in the call, not for the player set in the
        // game, so a second id can still use the code.
        Assert.NotNull(Await(game, game.Http.ChangeCdKeyAAItem("zzzz9999", "TESSEL2026")).res);
        // Refused codes are ordinary answers and must not show up as errors in the game.
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData("TESSEL2026", null, BackEndHandler.RedeemOk)]
    [InlineData("TESSEL2026", "0", BackEndHandler.RedeemBadSign)]
    [InlineData("NOSUCHCODE", null, BackEndHandler.RedeemUnknownCode)]
    public void TheRedeemServiceAnswersEachOutcomeWithItsCode(string code, string? sign, int errcode)
    {
        // The signature covers the same channel, code and user id that go into the body below;
        // changing one side alone gives RedeemBadSign.
        sign ??= MyHttp.RedeemSign("WX", code, "WXp1");
        string body = new JsonBody().Add("channel", "WX").Add("exchangeCode", code).Add("userid", "WXp1").Add("sign", sign).ToString();
        Assert.Equal(errcode, Post("https://redeem.tessel.invalid/qrvt/Exchange/drawAwards", body, MyHttp.kJsonContentType).GetProperty("errcode").GetInt32());
    }

    /// <summary>
    /// The bad word may be in the name or in the picture's address, there in capitals. The last
    /// case holds no bad word: a name of spaces alone is refused as well.
    /// </summary>
    [Theory]
    [InlineData("小明", "https://a.test/1.png", true)]
    [InlineData("我是管理员", "", false)]
    [InlineData("Ann", "https://a.test/FUCK.png", false)]
    [InlineData("  ", "", false)]
    public void TheContentCheckRefusesBadWords(string nickName, string avatar, bool passed)
    {
        var game = Game();
        Assert.Equal(passed, Await(game, game.Http.CheckAvatarAndNickName("abcd1234", nickName, avatar)).res);
    }

    [Fact]
    public void AContentCheckWithAnotherKeyIsRefused()
    {
        string body = new JsonBody().Add("ak", "XX0000000000000000000000000000").Add("openid", "p").Add("nickname", "n").Add("avatar", "").ToString();
        Assert.Equal("invalid ak", Post("https://check.tessel.invalid/wechat/contentcheck/game_nickname_avatar_check", body, MyHttp.kJsonContentType)
            .GetProperty("msg").GetString());
    }

    [Fact]
    public void TheDevicesPlayerIsPlacedInTheSameRegionEveryTime()
    {
        var game = Game();
        var answers = new List<(bool, string)>();
        game.Http.GetProvince((ok, province) => answers.Add((ok, province)));
        game.Http.GetProvince((ok, province) => answers.Add((ok, province)));
        game.RunUntil(() => answers.Count == 2);
        // The region follows from the DevicePlayerId given to the back end in the constructor, not
        // from the open id set in the game.
        Assert.Equal([(true, BackEndHandler.ProvinceOf("p000000004821")), (true, BackEndHandler.ProvinceOf("p000000004821"))], answers);
        Assert.Contains(answers[0].Item2, BackEndHandler.Provinces);
        Assert.Equal(34, BackEndHandler.Provinces.Count);
        var spread = new HashSet<string>();
        for (int i = 0; i < 200; i++)
            spread.Add(BackEndHandler.ProvinceOf("p" + i));
        // The 200 ids must reach at least 21 of the 34 regions, so a mapping that sends nearly
        // everyone to a few places fails.
        Assert.True(spread.Count > 20);
    }
}
