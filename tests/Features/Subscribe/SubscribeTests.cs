/*
 * Covers two dialogs that pay a one-time reward for something done on the platform: the reminder
 * opt-ins and the game club. Accept sets the opt-in state held in DontDestroy.sPlayerInfo, so a
 * game has to be booted before it is called. An open dialog learns of a change through the
 * return-to-foreground event, or through OnJoinChecked for the club. Once claimed, a reward stays
 * claimed whatever the opt-ins say later.
 */
using Tessel.Tests.Features;
using Tessel.Tests.Screens.Shop;

namespace Tessel.Tests.Features.Subscribe;

/// <summary>The reminder opt-ins dialog: claimable only with all three accepted, paid once for good.</summary>
public sealed class SubscribeTests
{
    private static UserItemInfo Info => ShopGame.Items.userItemInfo;

    private static void Accept(int count)
    {
        // Writes every entry, so a lower count also withdraws earlier acceptances: Accept(2) on
        // three entries gives true, true, false.
        int i = 0;
        foreach (var info in DontDestroy.sPlayerInfo.subscribeInfoDict.Values)
            info.SetAccepted(i++ < count);
    }

    [Fact]
    public void AllThreeAcceptedWhileAwayMakeItClaimableOnReturnAndItIsPaidOnce()
    {
        using var game = ShopGame.Boot(coins: 0);
        Accept(2);
        var dialog = game.Open<UI_Subscribe>(UIConfig.UI_Subscribe);
        game.Keep("subscribe_two_of_three");
        Assert.True(Info.dailyOpenedSubscribe);
        Assert.Equal(3, dialog._uiCells.Count);
        Assert.Equal(RewardState.UnFinish, dialog._rewardState);
        Assert.False(game.IsVisible("UI_Subscribe/Btn_Claim"));

        // Changes the data alone; the event that follows is what makes the open dialog look again.
        Accept(3);
        EventMgr.Instance!.ExecuteGameEnterForcegroundEvent();
        game.Step();
        // The dialog refreshes after a short delay and not in the next frame, so one step still
        // shows the old state and 0.2 seconds more brings the new one.
        Assert.Equal(RewardState.UnFinish, dialog._rewardState);
        game.Run(0.2f);
        Assert.Equal(RewardState.FinishUnClaimed, dialog._rewardState);
        Assert.All(dialog._uiCells, cell => Assert.True(cell._uiToggle._dict[UI_SubscribeCell.kOn].ActiveSelf));
        game.Keep("subscribe_claimable");

        game.Tap("UI_Subscribe/Btn_Claim");
        game.Run(1.5f);
        Assert.True(Info.claimedSubscribeReward);
        Assert.Equal(300, ShopGame.Data.GetCoin());
        // The claim closes the dialog by itself; no close button is tapped.
        Assert.False(game.IsOpen("UI_Subscribe"));

        // With two acceptances withdrawn the condition no longer holds, yet the reopened dialog
        // must read claimed and not unfinished.
        Accept(1);
        var again = game.Open<UI_Subscribe>(UIConfig.UI_Subscribe);
        game.Keep("subscribe_claimed");
        Assert.Equal(RewardState.Claimed, again._rewardState);
        Assert.All(again._stArray, widget => Assert.True(widget.objExtra!.ActiveSelf));
        Assert.Equal(300, ShopGame.Data.GetCoin());
        Assert.Empty(game.NewErrors);
    }

    [Fact]
    public void TheHelpOpensOnceAtATimeAndTouchesWaitForItToClose()
    {
        using var game = ShopGame.Boot();
        Accept(0);
        var dialog = game.Open<UI_Subscribe>(UIConfig.UI_Subscribe);
        game.Tap("UI_Subscribe/Btn_Help");
        game.Run(0.5f);
        Assert.True(dialog.helpHasShowed);
        game.Keep("subscribe_help");
        // Emptied so that the message looked for below can come from nothing but the touch event.
        game.Lines.Clear();
        EventMgr.Instance!.ExecuteSubcribeTouchEvent(10, 10);
        // The log line says that the help is already shown, which is how the touch is seen to be
        // turned away.
        Assert.Contains(game.Lines, line => line.Contains("已显示帮助界面", StringComparison.Ordinal));
        game.Tap("UI_SubscribeHelp/Btn_Close");
        game.Run(0.5f);
        // Closing the help clears the flag, which would otherwise go on blocking touches.
        Assert.False(dialog.helpHasShowed);
    }

    [Fact]
    public void TheGameClubIsClaimableOnceThePlatformReportsAMembership()
    {
        using var game = ShopGame.Boot(coins: 0);
        var dialog = game.Open<UI_YXQDialog>(UIConfig.UI_YXQDialog);
        game.Keep("game_club_unfinished");
        Assert.True(Info.dailyOpenedYXQ);
        Assert.Equal(RewardState.UnFinish, dialog._rewardState);
        Assert.False(game.IsVisible("UI_YXQDialog/Btn_Claim"));

        // Stands in for the platform's answer to the membership check.
        dialog.OnJoinChecked(true);
        game.Step();
        Assert.True(Info.joinedYXQ);
        game.Keep("game_club_claimable");
        game.Tap("UI_YXQDialog/Btn_Claim");
        game.Run(1.5f);
        Assert.True(Info.claimedJoinYXQReward);
        Assert.Equal(300, ShopGame.Data.GetCoin());

        var again = game.Open<UI_YXQDialog>(UIConfig.UI_YXQDialog);
        Assert.Equal(RewardState.Claimed, again._rewardState);
        // Returning to the foreground must not turn a claimed reward claimable again or pay it
        // twice.
        EventMgr.Instance!.ExecuteGameEnterForcegroundEvent();
        game.Step(2);
        Assert.Equal(RewardState.Claimed, again._rewardState);
        Assert.Equal(300, ShopGame.Data.GetCoin());
        Assert.Empty(game.NewErrors);
    }
}
