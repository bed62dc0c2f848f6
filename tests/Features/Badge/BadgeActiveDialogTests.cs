/*
 * Opens the activation dialog in a running game and follows it from its labels to a finished
 * purchase. The expected texts come from the product table and the tier names, so the checks
 * follow the data rather than fixed prices. Buying goes through two taps, first the dialog's own
 * button and then the confirm button of the payment sheet, and the tier is checked after that.
 */
using Tessel.StandIns;
using Tessel.Tests.Screens.Shop;

namespace Tessel.Tests.Features.Badge;

/// <summary>The activation dialog, which nothing in the game opens: what it offers, and its purchase through the sheet.</summary>
public sealed class BadgeActiveDialogTests
{
    [Fact]
    public void ItOffersTheFirstTierFromTheProductTableAndBuyingItDeliversTheTier()
    {
        using var game = BadgeGame.Boot(grade: 3);
        var dialog = game.Open<UI_BadgeActiveDialog>(UI_BadgeActiveDialog.Config);
        var product = ConfigMgr.Instance!.GetIAPItem(UI_BadgeActiveDialog.kProductId)!;
        Assert.Equal("激活" + UI_VipDialog.sTierNames[0], dialog._lbTitle.Value);
        Assert.Equal("¥" + product.rbm, dialog._lbPrice.Value);
        Assert.Equal(product.productDesc, dialog._lbDesc.Value);
        Assert.Equal("剩余: " + MyTimeUtils.GetThisMonthRestString(), dialog._lbRestTime.Value);
        // The totals of the VIP track, one widget a kind.
        var totals = UI_BadgeActiveDialog.VipTrackTotals(ConfigMgr.Instance.GetBlockPassConfigs());
        // Summed straight from the config rows, apart from the method under test. Single below
        // also fails if coins from different rows were left as separate entries instead of one
        // total.
        int coins = ConfigMgr.Instance.GetBlockPassConfigs().Sum(row => row.vipRewards.Where(p => p.rewardId == RewardID.Coin).Sum(p => p.rewardCount));
        Assert.Equal(coins, totals.Single(p => p.rewardId == RewardID.Coin).rewardCount);
        Assert.DoesNotContain(totals, p => p.rewardId is RewardID.HeadIcon or RewardID.HeadBorder);
        // The dialog has a fixed number of widgets, so the shown ones are limited by whichever is
        // smaller, the reward kinds or the widgets.
        Assert.Equal(Math.Min(totals.Count, dialog._stArray.Length), dialog._stArray.Count(w => w.Node.ActiveSelf));
        game.Keep("badge_active_dialog");

        game.Tap("UI_BadgeActiveDialog/Btn_Buy");
        game.Step(2);
        var sheet = game.World.Find(HostPay.NodeName)!.GetComponent<HostPay>()!;
        // The order number ends with the product id, which ties the open sheet to this dialog's
        // product.
        Assert.EndsWith("_" + UI_BadgeActiveDialog.kProductId, sheet._orderNumber);
        game.Tap(HostPay.NodeName + "/Btn_Confirm");
        game.Run(0.6f);
        Assert.Equal(1, BadgeGame.Pass.vipType);
        Assert.True(BadgeMgr.Instance!.IsVip());
        Assert.Equal("恭喜激活" + UI_VipDialog.sTierNames[0], game.Panel<UI_VipResultDialog>(UIConfig.UI_VipResultDialog)!._lbTitle.Value);

        // The result shows over the dialog, which stays open beneath it.
        Assert.NotNull(game.Panel<UI_BadgeActiveDialog>(UI_BadgeActiveDialog.Config));
        game.Panel<UI_VipResultDialog>(UIConfig.UI_VipResultDialog)!.Close();
        game.Step(2);
        game.Tap("UI_BadgeActiveDialog/Btn_Close");
        game.Step(2);
        Assert.Null(game.Panel<UI_BadgeActiveDialog>(UI_BadgeActiveDialog.Config));
        Assert.Empty(game.NewErrors);
    }
}
