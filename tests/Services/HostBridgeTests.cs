/*
 * Checks both directions between the game and its host: the calls the game makes, and the messages
 * the host delivers by name. A test boots a world first, with a RecordingHost where outgoing calls
 * matter and with a root object where messages must reach the game. Pending callbacks sit in
 * static members such as MyAndroid.videoSuccess, so booting comes before the calls that set them.
 */
namespace Tessel.Tests.Services;

public class HostBridgeTests
{
    private static readonly ZqParam Video = new(VideoTags.kFreePower, 12, -1);

    [Fact]
    public void EachBridgeCallReachesItsHostMethodWithItsArgumentsInOrder()
    {
        var host = new RecordingHost();
        ServiceWorld.Boot(null, host);
        MyAndroid.Pay("8001", "abcd17_8001");
        MyPlatformUtils.SetClipboard("邀请码 42");
        MyAndroid.Relogin();
        MyAndroid.GetSupplement();
        MyAndroid.AfterSendGoodsReport("abcd17_8001");
        MyPlatformUtils.PlayVideo(Video, () => { });
        // The lists are compared in order, so swapped arguments or a call out of turn fail here.
        // Log lines go to their own list and do not disturb the sequence.
        Assert.Equal(["Pay 8001 abcd17_8001", "SetJianQieBan 邀请码 42", "Relogin", "GetAllHavePayNoSendProduct",
            "ReportProductHaveSendByNumber abcd17_8001", "PlayVideo"], host.Calls);
        Assert.Equal(["尝试获取补单"], host.Logs);
    }

    [Fact]
    public void OnlyTheLatestVideoRequestIsPaidAndOnlyOnce()
    {
        var game = ServiceWorld.Boot(null, new RecordingHost(), withRoot: true);
        var paid = new List<string>();
        // No video has been asked for yet, so this success must get through with no callback to
        // run.
        game.Root!.VideoSuccess("");
        Assert.Empty(paid);

        MyPlatformUtils.PlayVideo(Video, () => paid.Add("first"));
        MyPlatformUtils.PlayVideo(Video, () => paid.Add("second"));
        Assert.True(HostMessages.Deliver("VideoSuccess", ""));
        // Deliver still returns true once the callback is spent: the result says the message was
        // handled, not that anything was paid.
        Assert.True(HostMessages.Deliver("VideoSuccess", ""));
        Assert.Equal(["second"], paid);
    }

    [Fact]
    public void WithoutAHostTheBridgeCallsGoNowhere()
    {
        ServiceWorld.Boot(null);
        MyAndroid.Pay("1", "x");
        MyAndroid.Log("line");
        MyPlatformUtils.PlayVideo(Video, () => { });
        // Without a host the request is not refused; its callback stays stored, waiting for a
        // success message.
        Assert.NotNull(MyAndroid.videoSuccess);
    }

    [Fact]
    public void ShareAndTheTextCheckAnswerBeforeTheyReturn()
    {
        ServiceWorld.Boot(null, withRoot: true);
        var answers = new List<string>();
        MyPlatformUtils.Share(new ZqParam(ShareTags.kDailyShare, 3, -1), () => answers.Add("shared"));
        MyPlatformUtils.Share(new ZqParam(ShareTags.kDailyShare, 3, -1), null);
        MyPlatformUtils.WXMsgCheck("p1", "", ok => answers.Add("checked " + ok));
        // No frame runs before this check, so both answers must come inside the calls. The share
        // with a null callback adds nothing.
        Assert.Equal(["shared", "checked True"], answers);
        Assert.Null(MyPlatformUtils.sMsgCheckCallback);
    }

    [Fact]
    public void AFailedTextCheckAnswersFalseOnce()
    {
        var game = ServiceWorld.Boot(null, withRoot: true);
        var answers = new List<bool>();
        MyPlatformUtils.sMsgCheckCallback = answers.Add;
        game.Root!.MsgCheckFail();
        game.Root.MsgCheckFail();
        // The first failure uses up the callback, so the second finds none and the list keeps one
        // entry.
        Assert.Equal([false], answers);
    }

    /// <summary>
    /// The share of the height differs between the two shapes: 118.4 / 1280 is 0.0925, while 144.3
    /// / 2340 is about 0.062. A change to the formula must satisfy both rows.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 118.4f)]
    [InlineData(1080, 2340, 144.3f)]
    public void TheExitButtonSitsAFixedShareOfTheScreenBelowTheTop(float width, float height, float expected) =>
        Assert.Equal(expected, MyPlatformUtils.ExitBottomDistanceTop(width, height), 0.01f);

    [Fact]
    public void TheLoginMessagesStoreTheIdAndTheChannelLogin()
    {
        var host = new RecordingHost();
        var game = ServiceWorld.Boot(new RecordingHandler(_ => "{\"code\":1}"), host, withRoot: true);
        Assert.True(HostMessages.Deliver("LoginSuccess", "p42424242"));
        Assert.Equal("p42424242", TempLocalData.LocalOpenId);
        // Storing the id does not set the channel flag; that takes the separate OnWvLoginSuccess
        // message.
        Assert.False(game.Root!.wvLoginSuccess);
        Assert.True(HostMessages.Deliver("OnWvLoginSuccess", null));
        Assert.True(game.Root.wvLoginSuccess);
        Assert.Equal(["安卓的登录成功 并赋予openIdp42424242"], host.Logs);
        Assert.False(HostMessages.Deliver("NoSuchMessage", ""));
    }

    [Fact]
    public void AnInvitationThatComesBeforeTheLoginIsUploadedOnceThePlayerIsKnown()
    {
        var handler = new RecordingHandler(_ => "{\"code\":100}");
        var game = ServiceWorld.Boot(handler, withRoot: true);
        HostMessages.Deliver("UpdateInviteInfo", "p99999999");
        game.Run(3);
        Assert.Empty(handler.Requests);

        DontDestroy.sPlayerInfo.SetOpenId("p11111111");
        // The held invitation has to go out within 1.05 seconds of the id being known, so a longer
        // wait between looks would fail here.
        game.Run(1.05f);
        var sent = Assert.Single(handler.Requests);
        Assert.Equal("wxshare", sent.Path);
        Assert.Equal(PercentEncoding.Encode("{\"openid\":\"p11111111\",\"shareOpenid\":\"p99999999\",\"platform\":\"vesk01\"}"), sent.BodyText);
    }
}
