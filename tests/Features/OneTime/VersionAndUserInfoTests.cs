/*
 * Drives two dialogs whose outcome comes from outside them: the version reminder hears the host's
 * answer through EventMgr events, and the user-info request ends through OnAuth. The reminder is
 * refused, accepted and accepted again within one game, so each stage rests on the flags the stage
 * before it left behind.
 */
using Tessel.Tests.Screens.Shop;

namespace Tessel.Tests.Features.OneTime;

/// <summary>The version reminder paid once on the host's acceptance, and the name-and-avatar request.</summary>
public sealed class VersionAndUserInfoTests
{
    private static UserItemInfo Info => ShopGame.Items.userItemInfo;

    [Fact]
    public void AnAcceptancePaysOnceARefusalOnlyShowsTheHint()
    {
        using var game = ShopGame.Boot(coins: 0);
        var dialog = game.Open<UI_VersionSubscribe>(UIConfig.UI_VersionSubscribe);
        game.Keep("version_subscribe_open");
        Assert.True(dialog._objUnFinish.ActiveSelf);
        Assert.False(dialog._objTips.ActiveSelf);

        // The event is raised directly, in place of the host's answer. A refusal swaps the main
        // content for the hint and leaves the reward unclaimed.
        EventMgr.Instance!.ExecuteSubcribeDonotAgreeEvent();
        game.Step();
        game.Keep("version_subscribe_refused");
        Assert.True(dialog._objTips.ActiveSelf);
        Assert.False(dialog._objMainContent.ActiveSelf);
        Assert.StartsWith("\u3000\u3000请点击", dialog._lbTipText.Value);
        Assert.False(Info.hasClaimedVersionSubscribeReward);

        // The same dialog is still open after the refusal, so a player who changes their mind is
        // still paid.
        EventMgr.Instance.ExecuteSubcribeAgreeEvent();
        game.Run(1.5f);
        Assert.True(Info.hasClaimedVersionSubscribeReward);
        Assert.Equal(1000, ShopGame.Data.GetCoin());
        Assert.False(game.IsOpen("UI_VersionSubscribe"));

        var again = game.Open<UI_VersionSubscribe>(UIConfig.UI_VersionSubscribe);
        Assert.True(again._objFinished.ActiveSelf);
        Assert.All(again._objGouArr, tick => Assert.True(tick.ActiveSelf));
        // Clearing the log makes sure the "already subscribed" line comes from this second
        // acceptance and not from an earlier one.
        game.Lines.Clear();
        EventMgr.Instance.ExecuteSubcribeAgreeEvent();
        Assert.Contains(game.Lines, line => line.Contains("已经订阅了", StringComparison.Ordinal));
        Assert.Equal(1000, ShopGame.Data.GetCoin());
        Assert.Empty(game.NewErrors);
    }

    [Fact]
    public void TheUserInfoRequestClosesOnTheGrantAndRunsItsCallback()
    {
        using var game = ShopGame.Boot();
        var dialog = game.Open<UI_ReqUserInfo>(UIConfig.UI_ReqUserInfo);
        game.Keep("req_user_info");
        // A counter rather than a flag, so that a callback run twice would fail the test.
        int closed = 0;
        dialog.closeCallback = () => closed++;
        Assert.StartsWith("\u3000\u3000为了", dialog._lbDesc.Value);
        dialog.OnAuth();
        game.Run(0.5f);
        Assert.Equal(1, closed);
        Assert.False(game.IsOpen("UI_ReqUserInfo"));
    }
}
