/*
 * Buys the two gift packs of the home page and checks their dialogs against the product table. A
 * tap on the entry opens the pack's dialog, its buy button asks the host for payment, and the
 * delivery closes the dialog and shows the result. ShopFeatureGame records the payments asked for
 * in PayAsked, which is how the tests count requests. The other tests cover the delivery of a
 * different pack and the levels at which the entries appear.
 */
namespace Tessel.Tests.Features.Gifts;

/// <summary>The lucky and supreme packs of the home page, bought through the host's payment sheet.</summary>
public sealed class GiftPackTests
{
    [Theory]
    [InlineData("Btn_XinYunLiBao", "UI_XinYunLiBaoDialog", 2002, "lucky_gift")]
    [InlineData("Btn_ZhiZunLiBao", "UI_ZhiZunLiBaoDialog", 2003, "supreme_gift")]
    public void APackIsShownFromItsConfigurationBoughtThroughTheSheetAndDeliveredOnce(string entry, string dialog, int productId, string snapshot)
    {
        using var game = ShopFeatureGame.Boot(data => data.SetLevel(20));
        var item = ConfigMgr.Instance!.GetIAPItem(productId)!;
        game.Tap("UI_HomePanel/" + entry);
        game.Run(0.5f);
        Assert.True(game.IsOpen(dialog));
        var panel = game.World.Find(dialog)!.GetComponent<GiftPackDialog>()!;
        Assert.Equal(item.rbm + "元", panel._lbPrice.Value);
        Assert.Equal(item.productDesc, panel._lbDesc.Value);
        // The dialog has a fixed set of reward slots and hides those the product does not fill;
        // the coins come first.
        var shown = panel._stArray.Where(w => w.Node.ActiveSelf).ToList();
        Assert.Equal(item.rewardList.Count, shown.Count);
        Assert.Equal("X" + item.GetCoinCount(), shown[0]._lbText.Value);
        game.Snapshot(snapshot);

        int coins = DataMgr.GameData.GetCoin();
        // Two taps in a row must lead to a single payment request.
        game.Tap(dialog + "/Btn_Buy");
        game.Tap(dialog + "/Btn_Buy");
        Assert.Single(game.PayAsked);
        Assert.EndsWith("_" + productId, game.PayAsked[0]);
        game.ConfirmSheet();
        Assert.False(game.IsOpen(dialog));
        Assert.True(game.IsOpen("UI_SendGoodResultDialog"));
        Assert.Equal(coins + item.GetCoinCount(), DataMgr.GameData.GetCoin());
        game.CloseResult();
        // Leaves time for a late second delivery, which would raise the coins again.
        game.Run(3);
        Assert.Equal(coins + item.GetCoinCount(), DataMgr.GameData.GetCoin());
        Assert.Empty(game.Host.Orders.Undelivered);
    }

    [Fact]
    public void ADeliveryOfAnotherPackLeavesTheDialogOpenAndALaterTapPaysAgain()
    {
        using var game = ShopFeatureGame.Boot(data => data.SetLevel(20));
        game.Tap("UI_HomePanel/Btn_XinYunLiBao");
        game.Run(0.5f);
        // Delivers product 2003 through a made trade number while the dialog of 2002 is open; the
        // dialog must react to its own product and stay.
        App.Instance!.SendGoods([IAPUtils.Gen_TradeNO(DontDestroy.sPlayerInfo.GetOpenId(), 2003)]);
        game.Step(3);
        Assert.True(ShopFeatureGame.IsLive(UIConfig.UI_XinYunLiBaoDialog));
        game.CloseResult();

        game.Tap("UI_XinYunLiBaoDialog/Btn_Buy");
        game.Tap(Tessel.StandIns.HostPay.NodeName + "/Btn_Cancel");
        // After the cancel, 1.1 seconds pass before the next tap, which must ask again. Taps made
        // back to back count as one, as the test above shows.
        game.Run(1.1f);
        game.Tap("UI_XinYunLiBaoDialog/Btn_Buy");
        Assert.Equal(2, game.PayAsked.Count);
    }

    /// <summary>
    /// Levels 9 and 10 sit on either side of the lucky pack's threshold; by 16 the supreme pack
    /// shows too.
    /// </summary>
    [Theory]
    [InlineData(9, false, false)]
    [InlineData(10, true, false)]
    [InlineData(16, true, true)]
    public void ThePackEntriesShowFromTheirLevels(int level, bool lucky, bool supreme)
    {
        using var game = ShopFeatureGame.Boot(data => data.SetLevel(level));
        var page = game.Home.Home.m_HomePage!;
        Assert.Equal(lucky, page._objXinYunLiBao.ActiveSelf);
        Assert.Equal(supreme, page._objZhiZunLiBao.ActiveSelf);
    }
}
