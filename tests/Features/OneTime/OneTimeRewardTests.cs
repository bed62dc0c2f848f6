/*
 * Plays three one-time reward dialogs in a freshly booted shop game and checks state, claim button
 * and payout against the player's stored flags. A test first sets what the dialog judges by, the
 * launch scene or the amount spent, and then opens the panel through its config. A claim is a real
 * tap followed by enough game time for the payout, and a second opening shows that nothing more is
 * paid. The return gift also carries a handle that must be marked done however the dialog ends.
 */
using Tessel.Tests.Features;
using Tessel.Tests.Screens.Shop;

namespace Tessel.Tests.Features.OneTime;

/// <summary>The one-time reward dialogs: each pays once for good, and only in its claimable state.</summary>
public sealed class OneTimeRewardTests : IDisposable
{
    // The launch scene lives with the player's platform record, which outlasts one game.
    public void Dispose() => DontDestroy.sPlayerInfo.hotSceneValue = 0;

    private static UserItemInfo Info => ShopGame.Items.userItemInfo;

    /// <summary>
    /// Scene 1023 is the one that makes the reward claimable. 0 is the value Dispose restores, and
    /// 1104 is the scene the app-list reward wants, so one launch cannot satisfy both dialogs.
    /// </summary>
    [Theory]
    [InlineData(1023, RewardState.FinishUnClaimed)]
    [InlineData(0, RewardState.UnFinish)]
    [InlineData(1104, RewardState.UnFinish)]
    public void TheDesktopRewardIsClaimableOnlyWhenLaunchedFromTheShortcut(int scene, RewardState expected)
    {
        using var game = ShopGame.Boot(coins: 0);
        DontDestroy.sPlayerInfo.hotSceneValue = scene;
        var dialog = game.Open<UI_AddToDesktop>(UIConfig.UI_AddToDesktop);
        game.Keep("add_to_desktop_" + expected);
        Assert.Equal(expected, dialog._rewardState);
        Assert.True(Info.dailyOpenedAddToDesktop);
        // Opening alone sets this flag when the scene matches; no claim has been tapped yet.
        Assert.Equal(scene == 1023, Info.addedToDesktop);
        Assert.Equal(expected == RewardState.FinishUnClaimed, game.IsVisible("UI_AddToDesktop/Btn_Claim"));
        Assert.Empty(game.NewErrors);
    }

    [Fact]
    public void TheDesktopRewardIsPaidOnceThenShowsClaimed()
    {
        using var game = ShopGame.Boot(coins: 0);
        DontDestroy.sPlayerInfo.hotSceneValue = 1023;
        game.Open<UI_AddToDesktop>(UIConfig.UI_AddToDesktop);
        // Bombs are compared as a difference because the starting stock is not fixed here, while
        // coins start at 0 and can be checked as an absolute 200.
        int bombs = ShopGame.Items.GetPropCount(RewardID.Prop_Bomb);
        game.Tap("UI_AddToDesktop/Btn_Claim");
        game.Run(1.5f);
        Assert.Equal(200, ShopGame.Data.GetCoin());
        Assert.Equal(bombs + 2, ShopGame.Items.GetPropCount(RewardID.Prop_Bomb));
        Assert.True(Info.claimedAddToDesktop);
        Assert.False(game.IsOpen("UI_AddToDesktop"));

        // The scene is still 1023, so only the stored claim can turn the state from claimable to
        // Claimed.
        var again = game.Open<UI_AddToDesktop>(UIConfig.UI_AddToDesktop);
        game.Keep("add_to_desktop_Claimed");
        Assert.Equal(RewardState.Claimed, again._rewardState);
        Assert.False(game.IsVisible("UI_AddToDesktop/Btn_Claim"));
        Assert.All(again._stArray, widget => Assert.True(widget.objExtra!.ActiveSelf));
        Assert.Equal(200, ShopGame.Data.GetCoin());
        Assert.Empty(game.NewErrors);
    }

    [Theory]
    [InlineData(true, 1104, RewardState.FinishUnClaimed)]
    [InlineData(true, 1023, RewardState.UnFinish)]
    [InlineData(false, 1104, RewardState.UnFinish)]
    public void TheAppListRewardNeedsTheAnswerAndTheLaunchScene(bool added, int scene, RewardState expected)
    {
        using var game = ShopGame.Boot(coins: 0);
        DontDestroy.sPlayerInfo.hotSceneValue = scene;
        var dialog = game.Open<UI_AddToMyApp>(UIConfig.UI_AddToMyApp);
        // Before an answer is given the state is unfinished even in scene 1104; OnChecked is what
        // makes the dialog judge it again.
        Assert.Equal(RewardState.UnFinish, dialog._rewardState);
        dialog.OnChecked(added);
        game.Step();
        game.Keep("add_to_my_app_" + expected);
        Assert.Equal(expected, dialog._rewardState);
        Assert.Equal(expected == RewardState.FinishUnClaimed, Info.addedToMyApp);
        // Only the case of a yes in scene 1104 goes on to the claim; the other two have no reward
        // to take.
        if (expected != RewardState.FinishUnClaimed)
            return;
        game.Tap("UI_AddToMyApp/Btn_Claim");
        game.Run(1.5f);
        Assert.True(Info.claimedAddToMyApp);
        Assert.Equal(200, ShopGame.Data.GetCoin());
        Assert.Equal(RewardState.Claimed, game.Open<UI_AddToMyApp>(UIConfig.UI_AddToMyApp)._rewardState);
    }

    /// <summary>
    /// Nothing spent gives 500 coins and 1 hammer; a count of 1 already gives 1000 coins and 2
    /// hammers.
    /// </summary>
    [Theory]
    [InlineData(0, 500, 1)]
    [InlineData(1, 1000, 2)]
    public void TheReturnGiftFollowsWhatWasSpentAndIsPaidOnce(int spent, int coins, int props)
    {
        using var game = ShopGame.Boot(coins: 0);
        ShopGame.Data.user_iap_count = spent;
        int hammers = ShopGame.Items.GetPropCount(RewardID.Prop_Hammer);
        var handle = new AAItem();
        var dialog = game.Open<UI_ReturnGift>(UIConfig.UI_ReturnGift, new PanelData<AAItem>(handle));
        game.Keep("return_gift_" + spent);
        Assert.Equal(8, dialog._rewardPairs.Count);
        game.Tap("UI_ReturnGift/Btn_Claim");
        game.Run(1.5f);
        Assert.True(handle.isOk);
        Assert.Equal(coins, ShopGame.Data.GetCoin());
        Assert.Equal(hammers + props, ShopGame.Items.GetPropCount(RewardID.Prop_Hammer));
        Assert.True(Info.hasClaimedReturnGift);

        // A fresh handle is needed: the first one is already done, so its isOk would prove nothing
        // about this opening.
        var second = new AAItem();
        game.Open<UI_ReturnGift>(UIConfig.UI_ReturnGift, new PanelData<AAItem>(second));
        game.Tap("UI_ReturnGift/Btn_Claim");
        game.Run(1.5f);
        Assert.True(second.isOk);
        // The claim button still answers on the second visit and completes the handle, but the
        // coins stay at the first payout.
        Assert.Equal(coins, ShopGame.Data.GetCoin());
        Assert.Empty(game.NewErrors);
    }

    [Fact]
    public void ClosingTheReturnGiftUnclaimedStillReleasesTheSequence()
    {
        using var game = ShopGame.Boot(coins: 0);
        var handle = new AAItem();
        game.Open<UI_ReturnGift>(UIConfig.UI_ReturnGift, new PanelData<AAItem>(handle));
        // Closing is the other way out, and it must complete the handle too, without marking the
        // gift as claimed.
        game.Tap("UI_ReturnGift/Btn_Close");
        game.Run(0.5f);
        Assert.True(handle.isOk);
        Assert.False(Info.hasClaimedReturnGift);
    }
}
