/*
 * Checks the two pages of the share dialog against the player's saved record. The daily page goes
 * from unfinished to claimable to claimed, and closing and reopening the dialog must keep each of
 * these states until the daily reset. The invite page gets its friend count through OnInviteCount,
 * called directly here, so no back end takes part. Rows reached by the count become claimable, and
 * the red point stays lit while one of them is unclaimed.
 */
using Tessel.Tests.Features;
using Tessel.Tests.Screens.Shop;

namespace Tessel.Tests.Features.Share;

/// <summary>The share dialog: the daily share paid once a day, and invitation targets paid once each.</summary>
public sealed class ShareDialogTests
{
    private static UserItemInfo Info => ShopGame.Items.userItemInfo;

    private static UI_ShareDialog Open(ShopGame game) => game.Open<UI_ShareDialog>(UIConfig.UI_ShareDialog);

    /// <summary>
    /// The daily page is the first entry of the page array.
    /// </summary>
    private static DailyShare Daily(UI_ShareDialog dialog) => dialog._objPageArray[0].GetComponent<DailyShare>()!;

    [Fact]
    public void TheDailyShareIsPaidOnceADayAndAShareLeftUnclaimedStaysClaimable()
    {
        using var game = ShopGame.Boot(coins: 0);
        var dialog = Open(game);
        game.Keep("share_daily_unfinished");
        Assert.Equal(RewardState.UnFinish, Daily(dialog)._rewardState);
        Assert.False(game.IsVisible("UI_ShareDialog/Btn_Claim"));

        game.Tap("UI_ShareDialog/Btn_Share");
        Assert.Equal(1, Info.dailyEspecialShare);
        Assert.Equal("分享次数:1/1", Daily(dialog)._lbText.Value);
        game.Keep("share_daily_claimable");
        // Closed without claiming, so the state found on reopening has to come from the record and
        // not from the old dialog.
        game.Tap("UI_ShareDialog/Btn_Close");
        game.Run(1);

        dialog = Open(game);
        Assert.Equal(RewardState.FinishUnClaimed, Daily(dialog)._rewardState);
        game.Tap("UI_ShareDialog/Btn_Claim");
        game.Run(1.5f);
        // The game started with 0 coins, so the balance is exactly the reward.
        Assert.Equal(300, ShopGame.Data.GetCoin());
        Assert.True(Info.dailyEspecialShareClaimed);
        Assert.Equal(RewardState.Claimed, Daily(dialog)._rewardState);
        game.Keep("share_daily_claimed");
        Assert.False(game.IsVisible("UI_ShareDialog/Btn_Share"));
        Assert.False(game.IsVisible("UI_ShareDialog/Btn_Claim"));
        game.Tap("UI_ShareDialog/Btn_Close");
        game.Run(1);

        dialog = Open(game);
        Assert.Equal(RewardState.Claimed, Daily(dialog)._rewardState);
        Assert.Equal(300, ShopGame.Data.GetCoin());

        // Resets the daily fields directly instead of moving the clock; the dialog is then
        // reopened to show the new state.
        Info.ResetDaily();
        dialog.Close();
        game.Run(1);
        Assert.Equal(RewardState.UnFinish, Daily(Open(game))._rewardState);
        Assert.Empty(game.NewErrors);
    }

    [Fact]
    public void ReachedTargetsAreClaimableOnceAndTheRedPointFollowsTheUnclaimed()
    {
        using var game = ShopGame.Boot(coins: 0);
        var dialog = Open(game);
        game.Tap("UI_ShareDialog/Btn_ToTab1");
        var invite = dialog._inviteFriendShare;
        Assert.All(invite._uiItems, row => Assert.Equal(RewardState.UnFinish, row._rewardState));
        Assert.Equal("邀请好友 (0/1)", invite._uiItems[0]._lbTitle.Value);

        // The targets seen here are 1 for the first row, 3 for the second and 10 for the last, so
        // a count of 4 reaches two rows.
        dialog.OnInviteCount(4);
        game.Step();
        game.Keep("share_invite_four");
        RewardState[] expected = [RewardState.FinishUnClaimed, RewardState.FinishUnClaimed, RewardState.UnFinish, RewardState.UnFinish, RewardState.UnFinish];
        Assert.Equal(expected, invite._uiItems.Select(row => row._rewardState));
        Assert.True(dialog._objFriendRedPoint.ActiveSelf);

        // The second row is claimed before the first, which shows that targets need not be claimed
        // in order.
        game.Tap(ShopGame.Find(invite._uiItems[1].Node, "Btn_Claim"));
        Assert.Equal(800, ShopGame.Data.GetCoin());
        Assert.True(ShopGame.Items.IsInviteClaimed(3));
        // The first row is still waiting, so the point must stay lit after one claim.
        Assert.True(dialog._objFriendRedPoint.ActiveSelf);
        game.Tap(ShopGame.Find(invite._uiItems[0].Node, "Btn_Claim"));
        // 800 from the second row and 500 from the first. The point then goes out even though
        // three targets are still unreached.
        Assert.Equal(1300, ShopGame.Data.GetCoin());
        Assert.False(dialog._objFriendRedPoint.ActiveSelf);

        dialog.OnInviteCount(12);
        game.Step();
        // The title shows the count as it came, 12, and does not cap it at the target of 10.
        Assert.Equal("邀请好友 (12/10)", invite._uiItems[4]._lbTitle.Value);
        // A higher count must not reopen the rows already claimed.
        expected = [RewardState.Claimed, RewardState.Claimed, RewardState.FinishUnClaimed, RewardState.FinishUnClaimed, RewardState.FinishUnClaimed];
        Assert.Equal(expected, invite._uiItems.Select(row => row._rewardState));
        game.Keep("share_invite_twelve");
        Assert.Empty(game.NewErrors);
    }

    [Fact]
    public void ACountThatArrivesBeforeTheInvitePageShowsIsPickedUpWhenItDoes()
    {
        using var game = ShopGame.Boot(coins: 0);
        var dialog = Open(game);
        // The invite tab has not been opened yet. The red point reacts at once, while the rows are
        // read after the tab is shown and has had a frame.
        dialog.OnInviteCount(3);
        Assert.True(dialog._objFriendRedPoint.ActiveSelf);
        game.Tap("UI_ShareDialog/Btn_ToTab1");
        game.Step();
        // A count equal to the target is enough: 3 reaches the second row but not the third.
        Assert.Equal(RewardState.FinishUnClaimed, dialog._inviteFriendShare._uiItems[1]._rewardState);
        Assert.Equal(RewardState.UnFinish, dialog._inviteFriendShare._uiItems[2]._rewardState);
    }
}
