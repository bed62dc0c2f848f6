/*
 * Buys from the shop and checks the coins, the host's answers and the rows the shop lays out. A
 * purchase runs from a row's buy button to the host's sheet; confirming pays the order and
 * delivers its coins, while cancelling leaves nothing to deliver. The other tests cover the badge
 * part, the daily free coins and the review mode, whose content is filled either into the shop
 * dialog or into a page built by hand. Conditions such as level, tier and online version are set
 * before that content is filled.
 */
using Tessel.StandIns;

namespace Tessel.Tests.Screens.Shop;

/// <summary>Buying through the host's payment sheet, and the shop's own rows.</summary>
public sealed class PurchaseTests
{
    private static Node FirstCoinBuy(UI_ShopDialog shop) => ShopGame.Find(shop._shopContent!._coinItems[0].Node, "Btn_Buy");

    [Fact]
    public void ConfirmingTheSheetPaysTheOrderOnceAndClosesIt()
    {
        using var game = ShopGame.Boot();
        var shop = game.Open<UI_ShopDialog>(UIConfig.UI_ShopDialog);
        game.Tap(FirstCoinBuy(shop));
        game.Step(2);
        Assert.True(game.IsOpen(HostPay.NodeName));
        var sheet = game.World.Find(HostPay.NodeName)!.GetComponent<HostPay>()!;
        Assert.Equal("一袋金币", sheet._lbProduct.Value);
        Assert.Equal("¥6.00", sheet._lbPrice.Value);
        // The order number is read while the sheet is open, because the sheet is gone after
        // confirming and the host's answer is matched against it.
        string order = sheet._orderNumber;
        Assert.EndsWith("_1001", order);
        game.Keep("host_pay");
        // The balance is taken just before paying, so the checks measure the gain of 1200 and not
        // a fixed total.
        int coins = DataMgr.GameData.GetCoin();

        game.Tap(HostPay.NodeName + "/Btn_Confirm");
        game.Step(3);
        Assert.Null(game.World.Find(HostPay.NodeName));
        Assert.Equal(["paid " + order], game.HostAnswers);
        // Delivered once, and reported to the host, which then holds nothing undelivered.
        Assert.Equal(coins + 1200, DataMgr.GameData.GetCoin());
        Assert.Empty(game.Host.Orders.Undelivered);
        // Another 60 steps give a repeated delivery the chance to show itself; the balance must
        // not move again.
        game.Step(60);
        Assert.Equal(coins + 1200, DataMgr.GameData.GetCoin());
        Assert.True(game.IsOpen("UI_SendGoodResultDialog"));
        Assert.Empty(game.NewErrors);
    }

    [Fact]
    public void CancellingTheSheetAsksForACheckAndPaysNothing()
    {
        using var game = ShopGame.Boot();
        var shop = game.Open<UI_ShopDialog>(UIConfig.UI_ShopDialog);
        game.Tap(FirstCoinBuy(shop));
        game.Step(2);
        string order = game.World.Find(HostPay.NodeName)!.GetComponent<HostPay>()!._orderNumber;
        game.Tap(HostPay.NodeName + "/Btn_Cancel");
        game.Step(3);
        Assert.Null(game.World.Find(HostPay.NodeName));
        Assert.Equal(["cancelled " + order], game.HostAnswers);
        Assert.Empty(game.Host.Orders.Undelivered);
        // After a cancel the game still asks whether the order was paid, which shows in the log.
        Assert.Contains(game.Lines, line => line.Contains("OnCheckPay", StringComparison.Ordinal));
    }

    [Fact]
    public void TwoTapsWithinASecondStartOnePaymentAndALaterTapAnother()
    {
        using var game = ShopGame.Boot();
        var shop = game.Open<UI_ShopDialog>(UIConfig.UI_ShopDialog);
        var bundleBuy = ShopGame.Find(shop._shopContent!._bundleItems[0].Node, "Btn_Buy");
        int asked = 0;
        // Counts the payment requests that reach the host, which is what the guard against double
        // taps must limit.
        game.Host.PayAsked += (_, _) => asked++;
        // The handler is called directly, twice with no frame between, so both calls fall within
        // the same second.
        shop._shopContent._bundleItems[0].Btn_Buy();
        shop._shopContent._bundleItems[0].Btn_Buy();
        Assert.Equal(1, asked);
        // Running 1.1 seconds passes the one-second guard, and the next call counts as a new
        // purchase.
        game.Run(1.1f);
        shop._shopContent._bundleItems[0].Btn_Buy();
        Assert.Equal(2, asked);
        Assert.NotNull(bundleBuy);
    }

    /// <summary>
    /// The two levels stand on either side of the threshold: the badge part is hidden at 34 and
    /// shown at 35.
    /// </summary>
    [Theory]
    [InlineData(34, false)]
    [InlineData(35, true)]
    public void TheBadgePartShowsFromLevel35AndThePartsTakeTheirHeights(int level, bool badgeShown)
    {
        using var game = ShopGame.Boot(level: level);
        var shop = game.Open<UI_ShopDialog>(UIConfig.UI_ShopDialog);
        var content = shop._shopContent!;
        Assert.Equal(badgeShown, content._rtPartBadgeBundle.ActiveSelf);
        int packs = ConfigMgr.Instance!.GetCoinIapItems().Count;
        int bundles = ConfigMgr.Instance.bundleIapItems.Count;
        // Each coin row takes 120 and the part's fixed share is 110; the added row is the free
        // coins. Five packs would give 6 * 120 + 110 = 830.
        Assert.Equal((packs + 1) * 120 + 110, content._rtPartCoin.Rect!.Height, 0.5f);
        Assert.Equal(bundles * 300 + 110, content._rtPartBundle.Rect!.Height, 0.5f);
        Assert.Equal(packs, content._coinItems.Count);
        // The free-coin row has to come last, after the packs.
        Assert.Same(content._coinFreeItem.Node, content._rtPartCoin.Children[^1]);
    }

    [Theory]
    [InlineData(0, "激活VIP")]
    [InlineData(1, "激活超级VIP")]
    [InlineData(2, "激活至尊VIP")]
    [InlineData(3, "已激活")]
    public void TheBadgeButtonNamesTheNextTier(int vipType, string text)
    {
        using var game = ShopGame.Boot(level: 40);
        // Tier 0 means nothing bought, so no purchase time is recorded for it.
        if (vipType > 0)
            BadgeMgr.Instance!.UpdateBuyTimeMs(vipType);
        var shop = game.Open<UI_ShopDialog>(UIConfig.UI_ShopDialog);
        Assert.Equal(text, shop._shopContent!._lbBadgeBtnText.Value);
        shop._shopContent.Btn_BuyBadge();
        game.Step(3);
        // The button opens the VIP dialog while a higher tier remains; at tier 3 it opens nothing.
        Assert.Equal(vipType < 3, game.Panel<UIPanel>(UIConfig.UI_VipDialog) is not null);
    }

    [Fact]
    public void TheFreeCoinsAreClaimedOnceADayThroughTheTip()
    {
        using var game = ShopGame.Boot(coins: 100);
        // The page is built and filled by hand under the panel root, which sets
        // ShopContent.PageContent without needing the home screen.
        var page = Kit.Fill("ShopPage", game.UI._panelRoot.Node);
        ShopContent.FillPage(page);
        game.Step(2);
        var content = ShopContent.PageContent!;
        content.AnimToFreeCoin();
        // The scroll to the row needs time before the tip opens over it.
        game.Run(0.7f);
        Assert.True(game.IsOpen("UI_FreeCoinInShopTip"));
        var button = content._coinFreeItem.objBtnClaim.Rect!.WorldBounds;
        // The tip points at the claim button, so the button's centre must lie inside the visible
        // scroll area by then.
        Assert.True(content._scrollRect.RectTransform.WorldBounds.Contains(button.Center), "the free-coin row is out of view");
        game.Keep("free_coin_tip");

        game.Tap("UI_FreeCoinInShopTip/Btn_Click");
        game.Step(2);
        // The starting 100 and the gift of 200 make 300.
        Assert.Equal(300, ShopGame.Data.GetCoin());
        var info = ShopGame.Items.userItemInfo;
        Assert.True(info.dailyClaimedFreeCoinInShop);
        Assert.Equal(1, info.claimedFreeCoinInShopCount);
        Assert.False(content._coinFreeItem.objBtnClaim.ActiveSelf);
        Assert.True(content._coinFreeItem.objClaimed.ActiveSelf);
        Assert.False(game.IsOpen("UI_FreeCoinInShopTip"));
    }

    [Fact]
    public void TheReviewModeShowsOnlyThePlaceholder()
    {
        using var game = ShopGame.Boot();
        // Review mode is on when the online config's ignoreVersion equals the running version. It
        // must be set before either the page or the dialog is filled, because filling chooses
        // between the shop and the placeholder.
        DontDestroy.Instance!.onlineConfig.ignoreVersion = MyPlatformUtils.GetVersion();
        var page = Kit.Fill("ShopPage", game.UI._panelRoot.Node);
        ShopContent.FillPage(page);
        var shop = game.Open<UI_ShopDialog>(UIConfig.UI_ShopDialog);
        Assert.Null(ShopContent.PageContent);
        Assert.NotNull(page.Find("ShopReview"));
        Assert.Null(shop._shopContent);
        Assert.NotNull(shop._rtContent.Find("ShopReview"));
        game.Keep("shop_review");
    }
}
