/*
 * Sends Escape to open dialogs in a ShopGame and checks which of them survive. The key goes
 * through the world's input queue like a real one, so focus handling and the choice of the topmost
 * pop-up are both exercised. A focused field uses up the first Escape, and the next one reaches
 * the dialog.
 */
using Tessel.Tests.Screens.Shop;

namespace Tessel.Tests.Shell;

/// <summary>Escape closes the topmost pop-up through its own close button, and only when no field has the keyboard.</summary>
public sealed class EscapeClosesDialogTests
{
    private static void Escape(ShopGame game)
    {
        // The key is only queued here; the steps that follow let the game handle it.
        game.World.Input.EnqueueKey(Key.Escape);
        game.Step(2);
    }

    [Fact]
    public void AFieldTakesEscapeFirstThenEscapeClosesTheDialog()
    {
        using var game = ShopGame.Boot();
        var dialog = game.Open<UI_RedeemCodeDialog>(UIConfig.UI_RedeemCodeDialog);
        game.Type(ShopGame.Find(dialog.Node, "Input"), "ABC");
        Assert.NotNull(game.World.Input.Focus);

        Escape(game);
        Assert.Null(game.World.Input.Focus);
        Assert.NotNull(game.Panel<UI_RedeemCodeDialog>(UIConfig.UI_RedeemCodeDialog));

        Escape(game);
        // Gives the closing time to finish before the panel is looked up.
        game.Run(0.5f);
        Assert.Null(game.Panel<UI_RedeemCodeDialog>(UIConfig.UI_RedeemCodeDialog));
        Assert.Empty(game.NewErrors);
    }

    /// <summary>
    /// The upper dialog stays for want of a close button, and Escape must not pass through it to
    /// the redeem dialog below, which did close in the test above.
    /// </summary>
    [Fact]
    public void APopUpWithoutACloseButtonKeepsItselfAndTheOneBelow()
    {
        using var game = ShopGame.Boot();
        game.Open<UI_RedeemCodeDialog>(UIConfig.UI_RedeemCodeDialog);
        var data = new PanelData_SendGoods([new RewardPair { rewardId = RewardID.Coin, rewardCount = 100 }], "兑换成功");
        game.Open<UI_SendGoodResultDialog>(UIConfig.UI_SendGoodResultDialog, data);
        game.Run(0.5f);

        Escape(game);
        game.Run(0.5f);
        Assert.NotNull(game.Panel<UI_SendGoodResultDialog>(UIConfig.UI_SendGoodResultDialog));
        Assert.NotNull(game.Panel<UI_RedeemCodeDialog>(UIConfig.UI_RedeemCodeDialog));
        Assert.Empty(game.NewErrors);
    }
}
