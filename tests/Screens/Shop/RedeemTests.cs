/*
 * Types codes into the redeem dialog and checks the rewards, the toasts and whether the dialog
 * closes. A code takes one of two ways: the built-in one is marked used on the player's items, and
 * the others are answered by a service whose rewards pass through ApplyServiceRewards. Success
 * closes the dialog, and failure leaves it open with a toast. Tests that exchange twice let more
 * than a second pass in between, as quicker repeats are dropped.
 */
namespace Tessel.Tests.Screens.Shop;

/// <summary>The redeem code dialog's outcomes.</summary>
public sealed class RedeemTests
{
    private static UI_RedeemCodeDialog Open(ShopGame game) => game.Open<UI_RedeemCodeDialog>(UIConfig.UI_RedeemCodeDialog);

    private static void Exchange(ShopGame game, UI_RedeemCodeDialog dialog, string code)
    {
        // Clears the field first so that the code is typed into an empty one.
        dialog._inputField.Value = "";
        game.Type(ShopGame.Find(dialog.Node, "Input"), code);
        game.Tap("UI_RedeemCodeDialog/Btn_Exchange");
        game.Step(3);
    }

    [Fact]
    public void TheBuiltInCodeGivesItsGiftOnceThenSaysUsed()
    {
        using var game = ShopGame.Boot(coins: 0);
        var dialog = Open(game);
        game.Keep("redeem_dialog");
        // The spaces around the code are ignored, so it is accepted as it would be without them.
        Exchange(game, dialog, "  QRVT285 ");
        Assert.Equal(200, ShopGame.Data.GetCoin());
        Assert.True(ShopGame.Power.IsInfinite());
        Assert.True(ShopGame.Items.NoobGiftUsed());
        Assert.Null(game.Panel<UI_RedeemCodeDialog>(UIConfig.UI_RedeemCodeDialog));
        var result = game.Panel<UI_SendGoodResultDialog>(UIConfig.UI_SendGoodResultDialog)!;
        Assert.Equal("兑换成功", result._lbTitle.Value);
        // The two rewards are the 200 coins and the unlimited energy checked above.
        Assert.Equal(2, result._realData!.rewardList.Count);
        game.Run(0.5f);
        game.Keep("redeem_result");
        result.Btn_OK();
        // Waits past the one-second guard on exchanges, so the second attempt is answered and not
        // dropped.
        game.Run(1.1f);

        dialog = Open(game);
        // The used code gets a message of its own, unlike an unknown one, and the balance stays at
        // 200.
        Exchange(game, dialog, "QRVT285");
        Assert.Equal("兑换码已使用!", ShopGame.LastToast);
        Assert.Equal(200, ShopGame.Data.GetCoin());
        Assert.NotNull(game.Panel<UI_RedeemCodeDialog>(UIConfig.UI_RedeemCodeDialog));
    }

    /// <summary>
    /// Codes are matched by case: the built-in code in small letters fails like an unknown one. An
    /// empty field gets a prompt instead of a failure.
    /// </summary>
    [Theory]
    [InlineData("", "请输入兑换码.")]
    [InlineData("qrvt285", "兑换失败!")]
    [InlineData("NOSUCHCODE", "兑换失败!")]
    public void AnEmptyOrUnknownCodeChangesNothingAndLeavesTheDialogOpen(string code, string toast)
    {
        using var game = ShopGame.Boot(coins: 0);
        var dialog = Open(game);
        Exchange(game, dialog, code);
        Assert.Equal(toast, ShopGame.LastToast);
        // The cover that blocks touches must be off again after a failure, or the player could not
        // try another code.
        Assert.False(dialog._objDontTouch.ActiveSelf);
        Assert.False(ShopGame.Items.NoobGiftUsed());
        Assert.Equal(0, ShopGame.Data.GetCoin());
        Assert.NotNull(game.Panel<UI_RedeemCodeDialog>(UIConfig.UI_RedeemCodeDialog));
    }

    [Fact]
    public void TheFailureToastRisesClearOfTheDialogsTitleAndTexts()
    {
        using var game = ShopGame.Boot(coins: 0);
        var dialog = Open(game);
        game.Run(0.5f);
        Exchange(game, dialog, "NOSUCHCODE");
        Assert.Equal("兑换失败!", ShopGame.LastToast);
        var strip = ToastMgr.Instance!.m_BgTransform;
        var texts = new List<Text>();
        dialog.Node.GetComponentsInChildren(texts);
        // Gathers the areas the toast must keep clear of: labels with text, except those inside
        // buttons, and the title ribbon.
        var covered = texts.Where(text => text.Value.Length > 0 && text.Node.GetComponentInParent<Button>() is null)
            .Select(text => text.Node.Rect!).Append(dialog.Node.Find("Panel/Ribbon")!.Rect!).ToList();
        // Samples the moving strip every 0.1 seconds until it is hidden, so its whole rise is
        // checked and not just where it ends.
        for (float t = 0; strip.Node.ActiveInHierarchy; t += 0.1f)
        {
            var path = strip.WorldBounds;
            foreach (var rect in covered)
                Assert.True(path.Intersect(rect.WorldBounds).IsEmpty, $"at {t:0.0} s the toast covers {rect.Node.Name}");
            game.Run(0.1f);
        }
        game.Keep("redeem_toast_clear");
    }

    [Fact]
    public void TwoExchangesWithinASecondMakeOne()
    {
        using var game = ShopGame.Boot(coins: 0);
        var dialog = Open(game);
        dialog._inputField.Value = "NOSUCHCODE";
        // Both calls are made in the same frame, inside the guard's second.
        dialog.Btn_Exchange();
        ToastMgr.Instance!.m_lbTip.Value = "";
        dialog.Btn_Exchange();
        game.Step(3);
        Assert.Equal("兑换失败!", ShopGame.LastToast);
        // An exchange logs its code, so a single such line shows that the second call was dropped.
        Assert.Single(game.Lines, line => line == "兑换码:NOSUCHCODE");
    }

    [Fact]
    public void ServiceRewardsGoThroughTheirOwnRoads()
    {
        using var game = ShopGame.Boot(coins: 0);
        var dialog = Open(game);
        int bought = 0;
        EventMgr.Instance!.OnIAPBuySuccess += id => bought = id;
        // A VIP reward is announced through the purchase event with its id, and the dialog closes
        // without the usual result panel.
        dialog.ApplyServiceRewards([new RewardPair(RewardID.VIP2, 1)]);
        game.Step(3);
        Assert.Equal((int)RewardID.VIP2, bought);
        Assert.Null(game.Panel<UI_RedeemCodeDialog>(UIConfig.UI_RedeemCodeDialog));
        Assert.Null(game.Panel<UI_SendGoodResultDialog>(UIConfig.UI_SendGoodResultDialog));

        dialog = Open(game);
        // Puts the touch cover up, as during a request, to show that applying the rewards takes it
        // down.
        dialog._objDontTouch.SetActive(true);
        // The home background cannot be granted here: it is logged as an error and left out, while
        // the coins and energy around it still arrive and appear in the result in their order.
        dialog.ApplyServiceRewards([new RewardPair(RewardID.Coin, 500), new RewardPair(RewardID.HomeBg, 3), new RewardPair(RewardID.Power, 2)]);
        game.Step(3);
        Assert.False(dialog._objDontTouch.ActiveSelf);
        Assert.Equal(500, ShopGame.Data.GetCoin());
        Assert.Contains(game.NewErrors, line => line.Contains("兑换奖励无法发放", StringComparison.Ordinal));
        var result = game.Panel<UI_SendGoodResultDialog>(UIConfig.UI_SendGoodResultDialog)!;
        Assert.Equal([RewardID.Coin, RewardID.Power], result._realData!.rewardList.Select(r => r.rewardId));
    }

    /// <summary>
    /// The title tells the ways apart: plain rewards say redeemed, the week card says bought, and
    /// the VIP trial gives no coins and shows no result panel, hence the null.
    /// </summary>
    [Theory]
    [InlineData("TESSEL2026", 500, "兑换成功")]
    [InlineData("HAPPYBLOCKS", 200, "兑换成功")]
    [InlineData("WEEKCARD7", 3000, "购买成功")]
    [InlineData("VIPTRIAL", 0, null)]
    public void AServiceCodeGivesItsRewardsOnceAndThenFails(string code, int coins, string? title)
    {
        using var game = ShopGame.Boot(coins: 0);
        var dialog = Open(game);
        Exchange(game, dialog, code);
        game.Run(1);
        Assert.Null(game.Panel<UI_RedeemCodeDialog>(UIConfig.UI_RedeemCodeDialog));
        Assert.Equal(coins, ShopGame.Data.GetCoin());
        var result = game.Panel<UI_SendGoodResultDialog>(UIConfig.UI_SendGoodResultDialog);
        // The null-conditional read lets one assertion cover both cases: a missing panel yields
        // null, as the VIP trial expects.
        Assert.Equal(title, result?._lbTitle.Value);
        if (code == "WEEKCARD7")
            Assert.True(ShopGame.Items.IsWeekCardValid());
        if (code == "VIPTRIAL")
            Assert.True(BadgeMgr.Instance!.IsVip());
        if (result is not null)
            game.Tap("UI_SendGoodResultDialog/Btn_OK");
        game.Run(1.1f);
        // Closes the panels that the week card and the VIP trial may have brought up, so the
        // dialog opens clear for the second attempt.
        UIMgr.Instance!.ClosePanel(UIConfig.UI_WeekCardDaily);
        UIMgr.Instance!.ClosePanel(UIConfig.UI_VipResultDialog);

        // Each code is good once for a player.
        dialog = Open(game);
        // A spent service code fails with the same toast as an unknown one, and the coins stay as
        // the first exchange left them.
        Exchange(game, dialog, code);
        game.Run(1);
        Assert.Equal("兑换失败!", ShopGame.LastToast);
        Assert.Equal(coins, ShopGame.Data.GetCoin());
        Assert.False(dialog._objDontTouch.ActiveSelf);
    }
}
