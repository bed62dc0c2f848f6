/*
 * Delivers host messages to a booted shop and checks what they change: the player's profile, the
 * events of EventMgr and the requests sent. A profile has to pass two "wechat/" checks before
 * HeadMgr takes it over, so those tests step frames until an event or a toast shows the outcome.
 * Touches, subscription answers and purchase data take effect within Deliver and are checked
 * without stepping.
 */
namespace Tessel.Tests.Services;

public class HostMessageTests
{
    /// <summary>A game whose content checks answer in turn from the list, and everything else with code 100.</summary>
    private static (ShopWorld Shop, RecordingHandler Handler) Checking(params string[] checks)
    {
        int next = 0;
        // Only "wechat/" requests move through the list, and the last answer repeats: after
        // "success", "risky" a third check would also get "risky".
        var handler = new RecordingHandler(request => request.Path.StartsWith("wechat/", StringComparison.Ordinal)
            ? "{\"msg\":\"" + checks[Math.Min(next++, checks.Length - 1)] + "\"}"
            : "{\"code\":100}");
        var shop = ShopWorld.Boot(handler);
        // Gives the player a known name, so that a rejected profile can be seen to leave it alone.
        HeadMgr.Instance!.headInfo.headName = "玩家0001";
        return (shop, handler);
    }

    private const string Profile = "{\"nickName\":\"小红\",\"avatarUrl\":\"https://a.test/r.png\"}";

    [Fact]
    public void AProfileThatPassesTwiceIsTakenOverAndUploaded()
    {
        var (shop, handler) = Checking("success", "success");
        int auths = 0;
        EventMgr.Instance!.OnAuthEvent += () => auths++;
        HostMessages.Deliver("OnUserInfo", Profile);
        shop.Game.RunUntil(() => auths > 0);
        var head = HeadMgr.Instance!.headInfo;
        // No frame runs after the auth event, so the name, picture address, flag and icon id must
        // all be in place by the time it fires.
        Assert.Equal(("小红", "https://a.test/r.png", true, -1), (head.headName, head.wxHeadIconAddr, head.bAuth, head.headIconId));
        Assert.Equal(2, handler.Requests.Count(r => r.Path.StartsWith("wechat/", StringComparison.Ordinal)));
        Assert.Contains(handler.Requests, r => r.Path == "wxuser");
        Assert.False(shop.Game.Root!._checkingNickName);
    }

    [Fact]
    public void AProfileThatFailsTheSecondCheckIsRejectedAndChangesNothing()
    {
        var (shop, handler) = Checking("success", "risky");
        HostMessages.Deliver("OnUserInfo", Profile);
        shop.Game.RunUntil(() => ToastMgr.Instance is { bAniming: true } toast && toast.m_lbTip.Value == "头像或昵称 违规!");
        Assert.Equal("玩家0001", HeadMgr.Instance!.headInfo.headName);
        Assert.False(HeadMgr.Instance.headInfo.bAuth);
        Assert.DoesNotContain(handler.Requests, r => r.Path == "wxuser");
        // The flag must clear after a rejection too, or later profiles would be turned away as
        // still being checked.
        Assert.False(shop.Game.Root!._checkingNickName);
    }

    [Fact]
    public void OneCheckRunsAtATimeAndAnEmptyNicknameStartsNone()
    {
        var (shop, handler) = Checking("success");
        HostMessages.Deliver("OnUserInfo", "{\"nickName\":\"\",\"avatarUrl\":\"\"}");
        Assert.Empty(handler.Requests);
        HostMessages.Deliver("OnUserInfo", Profile);
        // No frame runs between the two deliveries, so the first check is still open and the
        // second profile is dropped with a log line.
        HostMessages.Deliver("OnUserInfo", Profile);
        Assert.Contains("====>上一次检查还未结束!", shop.Game.Infos);
        // A number where the nickname's text belongs is logged as one error, and nothing is thrown
        // out of Deliver.
        HostMessages.Deliver("OnUserInfo", "{\"nickName\":3}");
        Assert.Single(shop.Game.Errors);
    }

    [Fact]
    public void TouchesAndSubscriptionAnswersBecomeEvents()
    {
        var shop = ShopWorld.Boot();
        var seen = new List<string>();
        var events = EventMgr.Instance!;
        events.SubcribeTouchEvent += (x, y) => seen.Add($"touch {x},{y}");
        events.SubcribeAgreeEvent += () => seen.Add("agree");
        events.SubcribeDonotAgreeEvent += () => seen.Add("refuse");
        HostMessages.Deliver("OnWXTouchEnd", "{\"x\":120,\"y\":844}");
        // Coordinates must be whole numbers: 1.5 gives one logged error and no touch event.
        HostMessages.Deliver("OnWXTouchEnd", "{\"x\":1.5,\"y\":2}");
        HostMessages.Deliver("OnAgreeSubcribe", null);
        HostMessages.Deliver("OnDisAgreeSubcribe", null);
        Assert.Equal(["touch 120,844", "agree", "refuse"], seen);
        Assert.Single(shop.Game.Errors);
    }

    [Fact]
    public void EverySixteenMessagesIsAnswered()
    {
        var shop = ShopWorld.Boot();
        // These two messages parse their text as JSON and get an empty object; the last argument
        // names the message that failed.
        foreach (var name in HostMessages.Names)
            Assert.True(HostMessages.Deliver(name, name is "OnUserInfo" or "OnWXTouchEnd" ? "{}" : "test"), name);
        Assert.Equal(16, HostMessages.Names.Count);
    }

    [Fact]
    public void ThePurchaseDataGoesToTheBackEnd()
    {
        var handler = new RecordingHandler(_ => "{\"code\":100}");
        ShopWorld.Boot(handler);
        HostMessages.Deliver("ReceivePayMsgThenSendServer", "{\"p\":1}");
        Assert.Equal("huaweiApk", Assert.Single(handler.Requests).Path);
    }
}
