/*
 * Follows a login from the question put to the host up to the choice between the local and the
 * server's save. Most tests script the back end through Boot, call LoginWithOpenId with a callback
 * that appends to results, and step frames until an answer is there. DataMgr, TempLocalData and
 * DontDestroy are static, so order matters: server records are made first, then the world under
 * test is booted, then its versions, owner and level are set.
 */
namespace Tessel.Tests.Services;

public class LoginTests
{
    private const string OpenId = "p123456789012";

    /// <summary>
    /// The record travels as a JSON string inside the JSON reply, so Serialize adds its quotes and
    /// escapes. The extra text is pasted in raw after it and must begin with its own comma.
    /// </summary>
    private static string Reply(int version, string gameData, string? extra = ",\"nickName\":\"玩家9012\"") =>
        $"{{\"code\":100,\"dbData\":{{\"openid\":\"{OpenId}\",\"dataVersion\":{version},\"gameData\":{System.Text.Json.JsonSerializer.Serialize(gameData)}{extra}}}}}";

    /// <summary>A game whose back end answers each login attempt from the script, in order.</summary>
    private static (ServiceWorld Game, RecordingHandler Handler, List<bool> Results) Boot(params Func<Task<HttpResponseMessage>>[] script)
    {
        int attempt = 0;
        // Only "login" requests use up the script, and its last entry repeats. With a single Fail
        // entry, the retry fails as well.
        var handler = new RecordingHandler(request => request.Path == "login"
            ? script[Math.Min(attempt++, script.Length - 1)]()
            : Task.FromResult(RecordingHandler.Ok("{\"code\":100}")));
        var game = ServiceWorld.Boot(handler);
        return (game, handler, []);
    }

    /// <summary>
    /// Returns a function, so that each attempt gets a response of its own and not one already
    /// read.
    /// </summary>
    private static Func<Task<HttpResponseMessage>> Answer(string text) => () => Task.FromResult(RecordingHandler.Ok(text));

    /// <summary>
    /// The higher version wins: 3 against 5 sends the local save up, 7 against 5 takes the
    /// server's, and 5 against 5 moves nothing.
    /// </summary>
    [Theory]
    [InlineData(3, 5, "upload")]
    [InlineData(7, 5, "adopt")]
    [InlineData(5, 5, "nothing")]
    public void TheNewerSaveWins(int serverVersion, int localVersion, string outcome)
    {
        DataMgrLevel(37, out string serverRecord);
        var (game, handler, results) = Boot(Answer(Reply(serverVersion, serverRecord)));
        DataMgr.Save(); // a record of its own, which a copy of the back end replaces only when newer
        TempLocalData.LocalDataVersion = localVersion;
        DontDestroy.sPlayerInfo.SetOpenId(OpenId);

        game.Http.LoginWithOpenId(OpenId, results.Add);
        game.RunUntil(() => results.Count > 0);
        // The upload may follow the login's answer, so a few more frames let it arrive, or show
        // that none is coming.
        game.Run(0.2f);

        Assert.Equal([true], results);
        var uploads = handler.Requests.Where(r => r.Path == "upload").ToList();
        switch (outcome)
        {
            case "upload":
                var upload = Assert.Single(uploads);
                // The upload carries the local version unchanged, here 5.
                Assert.StartsWith(PercentEncoding.Encode("{\"dataVersion\":5,"), upload.BodyText);
                Assert.Equal(1, DataMgr.GameData.GetLevel());
                Assert.Equal(5, TempLocalData.LocalDataVersion);
                break;
            case "adopt":
                Assert.Empty(uploads);
                Assert.Equal(37, DataMgr.GameData.GetLevel());
                // Taking over version 7 leaves the local version at 8, one above the server's. The
                // next check makes sure the store holds the same record as memory.
                Assert.Equal(8, TempLocalData.LocalDataVersion);
                Assert.Equal(DataMgr.GetGameDataString(), game.World.Store.GetString("OxbowGameData"));
                break;
            default:
                Assert.Empty(uploads);
                Assert.Equal(1, DataMgr.GameData.GetLevel());
                Assert.Equal(5, TempLocalData.LocalDataVersion);
                break;
        }
    }

    /// <summary>
    /// The rows vary the server's level above, at and below the local 40, and the owner between
    /// this player, another one and nobody. The replaced record is kept in each of them.
    /// </summary>
    public static TheoryData<string, int, int, bool> Replacements => new()
    {
        // Whose the local record of level 40 and 777 coins is, the level and coins of the newer server copy, and
        // whether the local one is kept.
        { OpenId, 60, 0, true },
        { OpenId, 41, 0, true },
        { OpenId, 40, 0, true },
        { OpenId, 12, 0, true },
        { "p999999999999", 60, 0, true },
        { "", 60, 0, true },
    };

    [Theory]
    [MemberData(nameof(Replacements))]
    public void ALoginThatReplacesTheStoredRecordKeepsIt(string owner, int serverLevel, int serverCoins, bool kept)
    {
        DataMgrLevel(serverLevel, out string serverRecord, serverCoins);
        var (game, _, results) = Boot(Answer(Reply(9, serverRecord)));
        // Version 5 is below the server's 9, so the login is bound to replace the local record.
        TempLocalData.LocalDataVersion = 5;
        TempLocalData.LocalRecordOpenId = owner;
        DataMgr.GameData.SetLevel(40);
        DataMgr.GameData.SetCoin(777);
        DataMgr.Save();
        // Taken after Save and before the login, because the kept copy must match this text
        // exactly.
        string local = DataMgr.GetGameDataString();

        game.Http.LoginWithOpenId(OpenId, results.Add);
        game.RunUntil(() => results.Count > 0);

        Assert.Equal([true], results);
        Assert.Equal(serverLevel, DataMgr.GameData.GetLevel());
        Assert.Equal(kept ? local : "", game.World.Store.GetString(DataMgr.kPrefReplacedGameData));
        // The stored record now belongs to the player who logged in, whoever owned it before.
        Assert.Equal(OpenId, TempLocalData.LocalRecordOpenId);
    }

    /// <summary>
    /// The local record is at level 40 in each row. A kept copy at 90 or at 40 stays, and one at 39
    /// gives way to the local record.
    /// </summary>
    [Theory]
    [InlineData(90, false)]
    [InlineData(40, false)]
    [InlineData(39, true)]
    public void AKeptCopyIsGivenUpOnlyForOneWithMoreProgress(int keptLevel, bool replaced)
    {
        DataMgrLevel(keptLevel, out string kept, 777);
        DataMgrLevel(60, out string serverRecord);
        var (game, _, results) = Boot(Answer(Reply(9, serverRecord)));
        TempLocalData.LocalDataVersion = 5;
        TempLocalData.LocalRecordOpenId = OpenId;
        StoredSettings.SetString(DataMgr.kPrefReplacedGameData, kept);
        DataMgr.GameData.SetLevel(40);
        // In the row where both are at level 40, the local record has 700 coins against the copy's
        // 777, so it has no more progress and the copy stays. In the other rows the coins are
        // equal and the level decides.
        DataMgr.GameData.SetCoin(keptLevel == 40 ? 700 : 777);
        DataMgr.Save();
        string local = DataMgr.GetGameDataString();

        game.Http.LoginWithOpenId(OpenId, results.Add);
        game.RunUntil(() => results.Count > 0);

        Assert.Equal([true], results);
        Assert.Equal(replaced ? local : kept, game.World.Store.GetString(DataMgr.kPrefReplacedGameData));
    }

    /// <summary>The record text of a player at that level, written by the game itself.</summary>
    private static void DataMgrLevel(int level, out string record, int coins = 0)
    {
        // Booting replaces the static game state, so this must run before a test boots its own
        // world. The scratch world is wanted only for that effect, and just the text leaves the
        // method.
        var scratch = ServiceWorld.Boot(null);
        DataMgr.GameData.SetLevel(level);
        DataMgr.GameData.SetCoin(coins);
        record = DataMgr.GetGameDataString();
        _ = scratch;
    }

    [Fact]
    public void TheLoginTakesTheIdentityAndKeepsANicknameTheReplyLacks()
    {
        // The extra text takes the place of the default one, so this reply has no nickName at all.
        // The null session_key must read as empty text and isAuth 1 as true.
        var (game, _, results) = Boot(Answer(Reply(0, "", ",\"session_key\":null,\"avatarUrl\":\"https://a.test/p.png\",\"isAuth\":1")));
        TempLocalData.LocalNickName = "老名字";
        DontDestroy.sPlayerInfo.SetNickName("老名字");

        game.Http.LoginWithOpenId(OpenId, results.Add);
        game.RunUntil(() => results.Count > 0);

        Assert.Equal([true], results);
        var player = DontDestroy.sPlayerInfo;
        Assert.Equal(OpenId, player.GetOpenId());
        Assert.Equal(OpenId, TempLocalData.LocalOpenId);
        Assert.Equal("老名字", player.GetNickName());
        Assert.Equal("老名字", TempLocalData.LocalNickName);
        // The missing nickname is logged as an error, yet the login succeeds and the old name
        // stays in both places.
        Assert.Contains("newNickName is null or empty!", game.Errors);
        Assert.Equal("https://a.test/p.png", TempLocalData.LocalAvatarUrl);
        Assert.True(player.isAuth);
        Assert.True(TempLocalData.LocalIsAuth);
        Assert.Equal("", player.sessionKey);
    }

    /// <summary>
    /// Codes -1 and 0 count as refusals. Code 100 with no dbData, a version given as text, a record
    /// that does not parse or a version beyond the int range of about 2.1 billion counts as
    /// unreadable, and the stored error code stays 0.
    /// </summary>
    [Theory]
    [InlineData("{\"code\":-1}", -1, "login_failed")]
    [InlineData("{\"code\":0}", 0, "login_failed")]
    [InlineData("{\"code\":100}", 0, "wx_parse_error")]
    [InlineData("{\"code\":100,\"dbData\":{\"openid\":\"p123456789012\",\"dataVersion\":\"7\",\"gameData\":\"\"}}", 0, "wx_parse_error")]
    [InlineData("{\"code\":100,\"dbData\":{\"openid\":\"p123456789012\",\"dataVersion\":9,\"gameData\":\"not a record\"}}", 0, "wx_parse_error")]
    [InlineData("{\"code\":100,\"dbData\":{\"openid\":\"p123456789012\",\"dataVersion\":99999999999,\"gameData\":\"{}\"}}", 0, "wx_parse_error")]
    [InlineData("{\"code\":100,\"dbData\":{\"openid\":\"p123456789012\",\"dataVersion\":-99999999999,\"gameData\":\"\"}}", 0, "wx_parse_error")]
    [InlineData("<html>", 0, "wx_parse_error")]
    public void ARefusedOrUnreadableReplyFailsTheLogin(string reply, int storedCode, string report)
    {
        var (game, _, results) = Boot(Answer(reply));
        var reports = new List<string>();
        MyPlatformUtils.sReportTap = (key, _) => reports.Add(key);
        int version = TempLocalData.LocalDataVersion;

        game.Http.LoginWithOpenId(OpenId, results.Add);
        game.RunUntil(() => results.Count > 0);
        // Two more seconds give a second answer or report time to show, since each list must hold
        // exactly one entry.
        game.Run(2);

        Assert.Equal([false], results);
        Assert.Equal(storedCode, MyPlatformUtils.sLoginErrorCode);
        Assert.Equal([report], reports);
        Assert.Equal(version, TempLocalData.LocalDataVersion); // the record and its version stay as they were
        Assert.Equal(1, DataMgr.GameData.GetLevel());
    }

    [Fact]
    public void ATransportFailureIsRetriedOnceAfterASecond()
    {
        var (game, handler, results) = Boot(RecordingHandler.Fail, Answer(Reply(0, "")));
        game.Http.LoginWithOpenId(OpenId, results.Add);
        game.Run(0.9f);
        Assert.Single(handler.Requests);
        // The retry is due at one second, and this leaves it until 1.4 seconds at the latest.
        game.RunUntil(() => results.Count > 0, 0.5f);
        // Runs past the watchdog's 6.3 seconds, so a watchdog still alive after a finished login
        // would add a second result.
        game.Run(8);
        Assert.Equal([true], results);
        Assert.Equal(2, handler.Requests.Count);
    }

    [Fact]
    public void ASecondTransportFailureEndsTheLoginASecondLater()
    {
        var (game, handler, results) = Boot(RecordingHandler.Fail);
        game.Http.LoginWithOpenId(OpenId, results.Add);
        // The first attempt fails at once and the second about a second later, and the answer
        // waits one more second. So there is nothing at 1.9 seconds and false by 2.1.
        game.Run(1.9f);
        Assert.Empty(results);
        game.Run(0.2f);
        Assert.Equal([false], results);
        game.Run(10);
        Assert.Equal([false], results);
        Assert.Equal(2, handler.Requests.Count);
    }

    [Fact]
    public void TheWatchdogFailsASilentLoginAfter6Point3SecondsAndDropsItsLateAnswer()
    {
        // The reply is held open until the test releases it, so only the watchdog can end this
        // login. It has to act between 6.2 and 6.4 seconds.
        var late = new TaskCompletionSource<HttpResponseMessage>();
        var (game, _, results) = Boot(() => late.Task, Answer(Reply(0, "")));

        game.Http.LoginWithOpenId(OpenId, results.Add);
        game.Run(6.2f);
        Assert.Empty(results);
        game.Run(0.2f);
        Assert.Equal([false], results);
        Assert.Contains("AsyncLoginTimeOut 触发.", game.Infos);

        late.SetResult(RecordingHandler.Ok(Reply(0, "")));
        // Waits for the line logged when the late answer gets through, which proves it arrived and
        // was dropped, not merely that it was still on its way.
        game.RunUntil(() => game.Infos.Contains("理论上不可能执行到这里!"));
        Assert.Equal([false], results);
        Assert.Contains("理论上不可能执行到这里!", game.Infos);

        // A login started later in the run still completes.
        game.Http.LoginWithOpenId(OpenId, results.Add);
        game.RunUntil(() => results.Count > 1);
        Assert.Equal([false, true], results);
    }

    [Fact]
    public void TheHostIsAskedOnceASecondUntilItNamesThePlayer()
    {
        var host = new RecordingHost();
        var handler = new RecordingHandler(_ => Reply(0, ""));
        var game = ServiceWorld.Boot(handler, host, withRoot: true);
        var results = new List<bool>();

        MyPlatformUtils.Login(results.Add);
        Assert.Equal(["GetLoginState"], host.Calls);
        game.Run(2.05f);
        // The host is asked at once, then after about one and two seconds, which makes three calls
        // by 2.05 seconds.
        Assert.Equal(3, host.Calls.Count);

        // An empty id is logged but starts no login; only the real id further down does.
        game.Root!.ReceiveLoginState("");
        Assert.Contains("安卓的登录成功 但openId为空", host.Logs);
        Assert.Empty(handler.Requests);

        game.Root.ReceiveLoginState(OpenId);
        game.RunUntil(() => results.Count > 0);
        game.Run(3);
        Assert.Equal([true], results);
        // Three more seconds have passed with no further question, so a named player ends the
        // asking.
        Assert.Equal(3, host.Calls.Count);
        // One login; the fresh install's record (version 1) is newer than the back end's (0), so it goes up.
        Assert.Equal(["login", "upload"], handler.Requests.Select(r => r.Path));
        Assert.Contains("登录服务端 url:https://api.tessel.invalid/login,reqStr:{\"code\":\"\",\"openid\":\"p123456789012\",\"platform\":\"***\"}", host.Logs);
    }

    [Fact]
    public void AnIdThatComesBeforeTheCallbackLogsInOnceTheCallbackIsStored()
    {
        var handler = new RecordingHandler(_ => Reply(0, ""));
        var game = ServiceWorld.Boot(handler, new RecordingHost());
        var results = new List<bool>();

        // Set by hand as if the host had already answered, while no callback is stored.
        // AndroidLogin then cannot go on and only notes that a login is due.
        game.Http.haveGotSuccessLoginSDKState = true;
        game.Http.AndroidLogin(OpenId);
        Assert.True(game.Http.forLaterShouldLogin);
        Assert.Contains("登录准备异常", game.Infos);
        game.Run(0.5f);
        Assert.Empty(handler.Requests);

        // Storing the callback is what starts the postponed login; the half second before it sent
        // nothing.
        game.Http.SetAndroidLogin(results.Add);
        game.RunUntil(() => results.Count > 0);
        Assert.Equal([true], results);
    }

    [Theory]
    [InlineData("{\"code\":-1}", 2)]
    [InlineData("{\"code\":0}", 1)]
    public void RetryLoginLogsInAgainOnlyAfterCodeMinusOne(string firstReply, int expectedLogins)
    {
        var (game, handler, results) = Boot(Answer(firstReply), Answer(Reply(0, "")));
        game.Http.androidCallBack = results.Add;
        TempLocalData.LocalOpenId = OpenId;
        game.Http.AndroidLogin(OpenId);
        game.RunUntil(() => results.Count > 0);

        // Code -1 brings a second login, whose true reaches results through the stored
        // androidCallBack. After code 0 the call sends nothing and results keeps its one false.
        MyPlatformUtils.RetryLogin(null);
        game.Run(1);

        Assert.Equal(expectedLogins, handler.Requests.Count);
        Assert.Equal(expectedLogins == 2 ? [false, true] : [false], results);
    }
}
