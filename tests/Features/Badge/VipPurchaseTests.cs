/*
 * Drives a VIP purchase from the pass to the delivered tier, and opens the two tier dialogs
 * directly to check what they show. The main path runs from the pass button to the tier dialog,
 * the host's payment sheet and the result dialog, and then checks that the pass left open
 * underneath was refreshed. Boot sets the stored grade and vipType, and the tests read them back
 * through BadgeGame.Pass. The game runs on simulated time, so taps are followed by Step or Run
 * before the next check.
 */
using Tessel.StandIns;
using Tessel.Tests.Screens.Shop;

namespace Tessel.Tests.Features.Badge;

/// <summary>Buying a VIP tier from the pass through the host's payment sheet, and what the tier dialogs show.</summary>
public sealed class VipPurchaseTests
{
    /// <summary>
    /// vipType is cumulative: booted at 1 the first tier is active, and buying the second raises it
    /// to 2 and leaves the first active. The pass button names the next tier to buy, so its text
    /// moves on after the purchase.
    /// </summary>
    [Fact]
    public void BuyingTheSecondTierThroughTheSheetDeliversItOnceAndRefreshesThePass()
    {
        using var game = BadgeGame.Boot(grade: 2, vipType: 1);
        var pass = BadgeGame.OpenPass(game);
        Assert.Equal("激活超级VIP", pass._lbActive.Value);
        game.Tap("UI_Badge/Btn_Active");
        game.Run(0.5f);
        var dialog = game.Panel<UI_VipDialog>(UIConfig.UI_VipDialog)!;
        Assert.Equal(UI_VipDialog.kActive, dialog._gjStateCtrl.logicIndex);
        Assert.Equal(UI_VipDialog.kNotActive, dialog._cjStateCtrl.logicIndex);
        Assert.Equal(UI_VipDialog.kNotActive, dialog._zzStateCtrl.logicIndex);
        // The prices shown are the product table's.
        Assert.Equal("¥" + ConfigMgr.Instance!.GetIAPItem(4003)!.rbm, dialog._lbPrices[1].Value);
        game.Keep("vip_dialog_tier1");

        // The button is looked up under the second tier's own state node, so the tap lands on that
        // tier's row.
        game.Tap(ShopGame.Find(dialog._cjStateCtrl.Node, "Btn_Vip2"));
        game.Step(2);
        var sheet = game.World.Find(HostPay.NodeName)!.GetComponent<HostPay>()!;
        // The order number ends in an underscore and the product id, which ties the sheet to the
        // second tier's product.
        Assert.EndsWith("_4003", sheet._orderNumber);
        game.Keep("vip_host_pay");
        game.Tap(HostPay.NodeName + "/Btn_Confirm");
        game.Run(0.6f);

        Assert.Equal(2, BadgeGame.Pass.vipType);
        // The tier adds 25 grades: 2 + 25 = 27. A second delivery would give 52.
        Assert.Equal(27, BadgeGame.Pass.grade);
        Assert.False(game.IsOpen("UI_VipDialog"));
        var result = game.Panel<UI_VipResultDialog>(UIConfig.UI_VipResultDialog)!;
        Assert.Equal("恭喜激活超级VIP", result._lbTitle.Value);
        Assert.True(result._stateCtrl._dict[1].ActiveSelf);
        game.Keep("vip_result_2");
        // The open pass was refreshed: its button, its grade, and the list at the new grade.
        Assert.Equal("激活至尊VIP", pass._lbActive.Value);
        // The label counts from one, so stored grade 27 reads 28.
        Assert.Equal("28", pass._lbGrade.Value);
        Assert.Contains(pass._svController.validCells, c => c.cellData.config?.id == 27);

        // Two more seconds give a repeated delivery time to show; the grade must stay at 27 and
        // the host must hold no order still waiting.
        game.Run(2);
        Assert.Equal(27, BadgeGame.Pass.grade);
        Assert.Empty(game.Host.Orders.Undelivered);

        // With the pass open, the result's go button only closes the result.
        game.Tap("UI_VipResultDialog/Btn_Go");
        game.Step(3);
        Assert.False(game.IsOpen("UI_VipResultDialog"));
        Assert.Same(pass, game.Panel<UI_Badge>(UIConfig.UI_Badge));

        var again = game.Open<UI_VipDialog>(UIConfig.UI_VipDialog);
        Assert.Equal(UI_VipDialog.kActive, again._gjStateCtrl.logicIndex);
        Assert.Equal(UI_VipDialog.kActive, again._cjStateCtrl.logicIndex);
        Assert.Equal(UI_VipDialog.kNotActive, again._zzStateCtrl.logicIndex);
        Assert.Empty(game.NewErrors);
    }

    /// <summary>
    /// The two rows are the ends of the range: vipType 0 leaves the three tiers inactive and 3
    /// activates them all, since a tier counts as bought once vipType reaches its number.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(3, 1, 1, 1)]
    public void TheTierDialogShowsTheBoughtTiers(int vipType, int gj, int cj, int zz)
    {
        using var game = BadgeGame.Boot(vipType: vipType);
        var dialog = game.Open<UI_VipDialog>(UIConfig.UI_VipDialog);
        Assert.Equal([gj, cj, zz], [dialog._gjStateCtrl.logicIndex, dialog._cjStateCtrl.logicIndex, dialog._zzStateCtrl.logicIndex]);
        // The tiers are named as the products that the payment sheet and the records name.
        int[] products = [UI_VipDialog.kProductVip1, UI_VipDialog.kProductVip2, UI_VipDialog.kProductVip3];
        Assert.Equal(UI_VipDialog.sTierNames, products.Select(id => ConfigMgr.Instance!.GetIAPItem(id)!.productName));
        Assert.Equal(UI_VipDialog.sTierNames, dialog._lbNames.Select(name => name.Value));
        game.Keep("vip_dialog_type" + vipType);
        // Another product's delivery leaves the dialog open.
        dialog.OnBuySuccess(4002);
        game.Step(2);
        Assert.True(game.IsOpen("UI_VipDialog"));
        dialog.Btn_Close();
        game.Step(2);
        Assert.False(game.IsOpen("UI_VipDialog"));
    }

    /// <summary>
    /// The result dialog is opened with the tier in its PanelData instead of through a purchase, so
    /// no pass is open beneath it. In that case the go button has to open the pass as well as close
    /// the result.
    /// </summary>
    [Theory]
    [InlineData(1, "恭喜激活高级VIP")]
    [InlineData(3, "恭喜激活至尊VIP")]
    public void TheResultNamesTheTierAndItsGoButtonOpensAClosedPass(int vipType, string title)
    {
        using var game = BadgeGame.Boot(vipType: vipType);
        TempLocalData.HasEnteredUIBadge = true;
        var result = game.Open<UI_VipResultDialog>(UIConfig.UI_VipResultDialog, new PanelData<int>(vipType));
        Assert.Equal(title, result._lbTitle.Value);
        // vipType counts from one and sTierNames from zero, hence the minus one. This keeps the
        // literal titles above in step with the tier names.
        Assert.Equal("恭喜激活" + UI_VipDialog.sTierNames[vipType - 1], title);
        game.Keep("vip_result_" + vipType);
        game.Tap("UI_VipResultDialog/Btn_Go");
        game.Run(0.5f);
        Assert.False(game.IsOpen("UI_VipResultDialog"));
        Assert.True(game.IsOpen("UI_Badge"));
    }
}
