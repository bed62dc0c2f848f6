/*
 * Drives the pass screen through its rows, box previews, extra box, header, activate button and
 * help. Each test boots a game with the grade and VIP tier it needs, opens the pass and scrolls to
 * a row or the footer before using it, because the row lookup sees just the cells that are shown.
 * Some actions are real taps and others call the button's method directly, which reaches the
 * handler even when the button is hidden. Coins are compared with a balance read just before the
 * claim.
 */
using Tessel.Tests.Screens.Shop;

namespace Tessel.Tests.Features.Badge;

/// <summary>The pass screen: claiming rows, the box previews, the extra box and the grade header.</summary>
public sealed class BadgePassTests
{
    /// <summary>
    /// Looks inside the slot's claim node, so the tap lands on this slot's button and not on the
    /// one of the same name in another slot.
    /// </summary>
    private static Node ClaimButton(BadgeRewardItem slot) => ShopGame.Find(slot._objClaim, "Btn_Claim");

    [Theory]
    [InlineData(false, 200, false)]
    [InlineData(true, 200, true)]
    public void RowZeroPaysItsFreeAndVipRewardsOnce(bool vip, int freeCoins, bool vipClaimable)
    {
        using var game = BadgeGame.Boot(grade: 0, vipType: vip ? 1 : 0);
        var pass = BadgeGame.OpenPass(game);
        // Row 0 sits at the top: the list opens there for a grade-0 player.
        Assert.Equal(1f, pass._scrollView.VerticalNormalizedPosition, 3);
        var row = BadgeGame.Row(game, pass, 0);
        game.Keep(vip ? "badge_pass_vip_row0" : "badge_pass_row0");
        Assert.Equal(RewardState.FinishUnClaimed, row._freeItem._rewardState);
        Assert.Equal(vipClaimable ? RewardState.FinishUnClaimed : RewardState.UnFinish, row._vipItem._rewardState);
        Assert.Equal(!vipClaimable, row._vipItem._objLock.ActiveSelf);
        Assert.False(row._freeItem._objLock.ActiveSelf);

        int coins = DataMgr.GameData.GetCoin();
        game.Tap(ClaimButton(row._freeItem));
        Assert.Equal(coins + freeCoins, DataMgr.GameData.GetCoin());
        Assert.True(BadgeMgr.Instance!.IsFreeClaimed(0));
        Assert.True(row._freeItem._objTick.ActiveSelf);
        Assert.False(row._freeItem._objClaim.ActiveSelf);
        // The claim node is hidden by now, so the handler is called directly to show that a second
        // claim pays nothing.
        row._freeItem.Btn_Claim();
        Assert.Equal(coins + freeCoins, DataMgr.GameData.GetCoin());

        if (vipClaimable)
        {
            game.Tap(ClaimButton(row._vipItem));
            Assert.Equal(coins + freeCoins + 500, DataMgr.GameData.GetCoin());
            Assert.True(BadgeMgr.Instance.IsVipClaimed(0));
            Assert.True(BadgeMgr.Instance.IsFreeClaimed(0));
        }
        // For a VIP this is a repeated claim, otherwise a claim on a locked slot; neither may pay.
        // The balance ends 700 up with VIP (200 + 500) and 200 up without.
        row._vipItem.Btn_Claim();
        Assert.Equal(coins + freeCoins + (vipClaimable ? 500 : 0), DataMgr.GameData.GetCoin());
        game.Keep(vip ? "badge_pass_vip_row0_claimed" : "badge_pass_row0_claimed");

        // Claims survive a redraw of the list, and the closing tells the home widget to recount.
        int raised = 0;
        // Subscribed after the claims, so events they raise don't add to the count.
        EventMgr.Instance!.OnBadgeRedPointEvent += () => raised++;
        pass.Refresh();
        Assert.Equal(RewardState.Claimed, BadgeGame.Row(game, pass, 0)._freeItem._rewardState);
        pass.Btn_Back();
        game.Step(2);
        Assert.Equal(1, raised);
        Assert.Empty(game.NewErrors);
    }

    [Fact]
    public void OnlyABoxNotYetReachedShowsItsPreview()
    {
        using var game = BadgeGame.Boot(grade: 10);
        var pass = BadgeGame.OpenPass(game);
        // The free box of row 10 is reached at grade 10 and can be claimed, so asking for its tip
        // shows nothing.
        var reached = BadgeGame.Row(game, pass, 10);
        reached._freeItem.Btn_Tip();
        Assert.False(pass._preview34.Node.ActiveSelf);
        // A VIP box of a reached row is still locked for a player who is not VIP, so it shows its contents.
        reached._vipItem.Btn_Tip();
        Assert.True(pass._preview34.Node.ActiveSelf);
        Assert.Equal(4, pass._preview34._items.Count(i => i.Node.ActiveSelf));
        pass.Btn_HideTips();
        Assert.False(pass._preview34.Node.ActiveSelf);

        // Row 15 lies beyond grade 10, so even its free box shows a preview, with 3 items against
        // the 4 of the VIP box above.
        var ahead = BadgeGame.Row(game, pass, 15);
        game.Tap(ShopGame.Find(ahead._freeItem.Node, "Btn_Tip"));
        Assert.True(pass._preview34.Node.ActiveSelf);
        Assert.Equal(3, pass._preview34._items.Count(i => i.Node.ActiveSelf));
        game.Keep("badge_pass_preview");
        game.Tap("UI_Badge/Tips/Btn_HideTips");
        Assert.False(pass._preview34.Node.ActiveSelf);

        // A single reward shows no preview.
        BadgeGame.Row(game, pass, 11)._freeItem.Btn_Tip();
        Assert.False(pass._preview34.Node.ActiveSelf || pass._preview2.Node.ActiveSelf);
        Assert.Empty(game.NewErrors);
    }

    /// <summary>
    /// Without VIP the box stays locked and reads 0 however many badges there are. With VIP, 9999
    /// badges read 99900 and not 99990, so the sum moves in steps, and 10000 is the first count
    /// here that fills the box. The text may run past the cap, as 12000 badges read 120000, but the
    /// payment stays at 100000.
    /// </summary>
    [Theory]
    [InlineData(false, 12000, false, "0/100000", true, 0)]
    [InlineData(true, 9999, false, "99900/100000", false, 0)]
    [InlineData(true, 10000, true, "100000/100000", false, 100000)]
    [InlineData(true, 12000, true, "120000/100000", false, 100000)]
    public void TheExtraBoxPaysItsCapOnceWhenFull(bool vip, int extra, bool claimable, string text, bool locked, int paid)
    {
        using var game = BadgeGame.Boot(grade: 30, vipType: vip ? 1 : 0);
        BadgeGame.Pass.extraBadgeCount = extra;
        var pass = BadgeGame.OpenPass(game);
        var footer = BadgeGame.Footer(game, pass);
        Assert.Equal(text, footer._lbText.Value);
        Assert.Equal(claimable, footer._canClaim);
        Assert.Equal(claimable, footer._objFlash.ActiveSelf);
        Assert.Equal(locked, footer._objLock.ActiveSelf);
        game.Keep($"badge_footer_{(vip ? "vip" : "free")}_{extra}");

        int coins = DataMgr.GameData.GetCoin();
        if (claimable)
            game.Tap(ShopGame.Find(footer._objFlash, "Btn_Claim"));
        // Runs in each case: it's a second claim after the tap when the box was full, and a
        // refused first claim when it wasn't. The paid sum covers both.
        footer.Btn_Claim();
        Assert.Equal(coins + paid, DataMgr.GameData.GetCoin());
        Assert.Equal(claimable, BadgeGame.Pass.claimedExtraBoxReward);
        Assert.Equal(claimable, footer._objTick.ActiveSelf);
        Assert.False(footer._objFlash.ActiveSelf);
        if (claimable)
            game.Keep("badge_footer_claimed");
        Assert.Empty(game.NewErrors);
    }

    /// <summary>
    /// The header names the grade being worked towards, so 3 shows 4, and it stops at 30, where a
    /// full-grade text replaces the badge count. Progress is matched by its start, which leaves the
    /// badges needed for grade 30 open.
    /// </summary>
    [Theory]
    [InlineData(3, "4", "2/6")]
    [InlineData(29, "30", "0/")]
    [InlineData(30, "30", "已满级")]
    public void TheHeaderShowsTheNextGradeAndItsBadges(int grade, string shown, string progress)
    {
        using var game = BadgeGame.Boot(grade: grade);
        BadgeGame.Pass.badgeCount = grade == 3 ? 2 : 0;
        var pass = BadgeGame.OpenPass(game);
        Assert.Equal(shown, pass._lbGrade.Value);
        Assert.StartsWith(progress, pass._lbProgress.Value);
        if (grade == 30)
        {
            // At the last grade the bar is full and the list opens at its lower end, as position 1
            // is the top and 0 the bottom.
            Assert.Equal(1, pass._progress.Value);
            Assert.InRange(pass._scrollView.VerticalNormalizedPosition, 0, 0.05f);
            game.Keep("badge_pass_grade30");
        }
    }

    [Fact]
    public void TheTopTierGreysTheActivateButtonAndIgnoresIt()
    {
        using var game = BadgeGame.Boot(grade: 30, vipType: 3);
        var pass = BadgeGame.OpenPass(game);
        Assert.Equal("已激活", pass._lbActive.Value);
        Assert.Equal(UIMaterial.Gray, pass._imgActive.Material);
        // An unchanged scale half a second later shows that the greyed button isn't being
        // animated.
        var scale = pass._btnActive.LocalScale;
        game.Run(0.5f);
        Assert.Equal(scale, pass._btnActive.LocalScale);
        game.Tap("UI_Badge/Btn_Active");
        game.Step(5);
        Assert.False(game.IsOpen("UI_VipDialog"));
    }

    [Fact]
    public void TheFirstOpeningBringsTheHelpWhichClosesOnlyAfterItsAnimation()
    {
        using var game = BadgeGame.Boot(grade: 2);
        // Set by hand and opened without BadgeGame.OpenPass, which would set the flag to true and
        // keep the help from coming up.
        TempLocalData.HasEnteredUIBadge = false;
        game.Open<UI_Badge>(UIConfig.UI_Badge);
        game.Run(1.2f);
        var help = game.Panel<UI_BadgeHelp>(UIConfig.UI_BadgeHelp);
        Assert.NotNull(help);
        game.Run(0.5f);
        Assert.True(help._animEnd);
        game.Keep("badge_help");
        game.Tap("UI_BadgeHelp/Btn_Close");
        game.Step(2);
        Assert.False(game.IsOpen("UI_BadgeHelp"));

        // Before the animation ends the close is ignored.
        var again = game.Open<UI_BadgeHelp>(UIConfig.UI_BadgeHelp);
        // Puts the panel back in its animating state directly, so the check doesn't depend on how
        // long the animation takes.
        again._animEnd = false;
        again.Btn_Close();
        game.Step(2);
        Assert.True(game.IsOpen("UI_BadgeHelp"));
        Assert.Empty(game.NewErrors);
    }
}
