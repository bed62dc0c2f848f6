/*
 * Opens the shop, prepare help and coming-soon panels one after another in a single booted game,
 * keeps a picture of each and closes it before the next opens. The error check comes last, so an
 * error logged by one of the three at opening, painting or closing fails the test.
 */
namespace Tessel.Tests.Screens.Shop;

/// <summary>Paints the panels that no other test here paints; with TESSEL_SNAPSHOTS set, the pictures are kept.</summary>
public sealed class LookTests
{
    [Fact]
    public void TheShopHelpAndComingSoonPanelsPaintWithoutErrors()
    {
        using var game = ShopGame.Boot(level: 40);
        var shop = game.Open<UI_ShopDialog>(UIConfig.UI_ShopDialog);
        game.Keep("shop_dialog");
        // Scrolling to the last bundle puts the far end of the list in the second picture.
        shop._shopContent!.ScrollTo(shop._shopContent._bundleItems[^1].Node);
        game.Run(0.3f);
        game.Keep("shop_dialog_bundles");
        shop.Close();
        game.Step(2);

        game.Open<UI_PrepareHelp>(UIConfig.UI_PrepareHelp);
        game.Keep("prepare_help");
        game.Tap("UI_PrepareHelp/Btn_Close");
        game.Step(2);
        game.Open<UI_ComingSoon>(UIConfig.UI_ComingSoon);
        game.Keep("coming_soon");
        game.Tap("UI_ComingSoon/Btn_Close");
        game.Step(2);
        Assert.Null(game.Panel<UI_ComingSoon>(UIConfig.UI_ComingSoon));
        Assert.Empty(game.NewErrors);
    }
}
