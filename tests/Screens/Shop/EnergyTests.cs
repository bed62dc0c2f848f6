/*
 * Opens the energy dialog in a booted shop game and refills through coins, a video or card, and
 * the bundle, checking power, coins, daily counts and which dialogs remain. OpenAt sets the power
 * before the dialog opens. The tests reach the game's data through static members of ShopGame, so
 * they change it only after Boot, and each disposes its game at the end. The last test measures
 * the layout instead of the behaviour.
 */
using Tessel.StandIns;

namespace Tessel.Tests.Screens.Shop;

/// <summary>The energy dialog's three ways of refilling.</summary>
public sealed class EnergyTests
{
    private static UI_PowerDialog OpenAt(ShopGame game, int power)
    {
        // Writes the stored value directly, which also allows amounts above the cap, such as 7. It
        // has to happen before opening so that the dialog starts from it.
        ShopGame.Power.m_PowerInfo.power = power;
        return game.Open<UI_PowerDialog>(UIConfig.UI_PowerDialog);
    }

    /// <summary>
    /// From 3, two points reach the cap of 5 and cost 900 in all. At 5 nothing is sold, and 7 is
    /// neither cut down to the cap nor charged.
    /// </summary>
    [Theory]
    [InlineData(3, 5000, 2, 900)]
    [InlineData(5, 5000, 0, 0)]
    [InlineData(7, 5000, 0, 0)]
    public void TheCoinRefillFillsUpToTheCapOrOnlySaysFull(int power, int coins, int added, int spent)
    {
        using var game = ShopGame.Boot(coins: coins);
        OpenAt(game, power);
        game.Tap("UI_PowerDialog/Btn_Buy");
        game.Step(2);
        Assert.Equal(power + added, ShopGame.Power.GetPower());
        Assert.Equal(coins - spent, ShopGame.Data.GetCoin());
        Assert.Equal(added > 0 ? "获得体力" : "体力已满!", ShopGame.LastToast);
        // The dialog closes after a purchase but stays open when it only reports that energy is
        // full.
        Assert.Equal(added == 0, game.IsOpen("UI_PowerDialog"));
    }

    [Fact]
    public void TooFewCoinsOpenTheShopOverTheDialogOrTurnTheHomeToItsShop()
    {
        using var game = ShopGame.Boot(coins: 100);
        var home = game.Panel<UI_HomePanel>(UIConfig.UI_HomePanel)!;
        // Over the prepare dialog, the shop opens on top and the energy dialog stays.
        ShopGame.Items.userItemInfo.finishedPrepareTutorial = true;
        game.Open<UI_PrepareDialog>(UIConfig.UI_PrepareDialog);
        OpenAt(game, 1);
        game.Tap("UI_PowerDialog/Btn_Buy");
        game.Step(3);
        Assert.True(game.IsOpen("UI_ShopDialog"));
        Assert.NotNull(game.Panel<UI_PowerDialog>(UIConfig.UI_PowerDialog));
        Assert.Equal(100, ShopGame.Data.GetCoin());
        // The home screen behind must not have turned its page: tab 1 is still the current one,
        // where the second half of the test expects tab 0.
        Assert.Equal(1, home.m_HomeTabMgr.tabIndex);
        game.UI.ClosePanel(UIConfig.UI_ShopDialog);
        game.UI.ClosePanel(UIConfig.UI_PowerDialog);
        // The prepare dialog has to go too, since its presence is what makes the shop open on top
        // instead of the home screen turning its page.
        game.UI.ClosePanel(UIConfig.UI_PrepareDialog);
        game.Step(2);

        // Alone over home, the home screen turns to its shop page and the dialog goes.
        OpenAt(game, 1);
        game.Tap("UI_PowerDialog/Btn_Buy");
        game.Run(0.5f);
        Assert.Equal(0, home.m_HomeTabMgr.tabIndex);
        // The tab index alone would not prove that the page moved, so the scroll position is
        // checked after half a second as well.
        Assert.Equal(0, home.m_PassiveSV.horizontalNormalizedPosition);
        Assert.Null(game.Panel<UI_PowerDialog>(UIConfig.UI_PowerDialog));
        Assert.Null(game.Panel<UI_ShopDialog>(UIConfig.UI_ShopDialog));
    }

    [Fact]
    public void AWatchedVideoGivesOnePointAndAnAbandonedOneNothing()
    {
        using var game = ShopGame.Boot();
        OpenAt(game, 2);
        game.Tap("UI_PowerDialog/Btn_Video");
        game.Step(2);
        Assert.True(game.IsOpen(HostVideo.NodeName));
        game.Run(1);
        game.Keep("host_video");
        game.Tap(HostVideo.NodeName + "/Btn_Cancel");
        // Runs longer than the 3.5 seconds a full video gets below, so a reward still pending
        // after the cancel would show up here.
        game.Run(4);
        Assert.Equal(2, ShopGame.Power.GetPower());
        Assert.True(game.IsOpen("UI_PowerDialog"));

        game.Tap("UI_PowerDialog/Btn_Video");
        game.Run(3.5f);
        // The single entry shows that the cancelled video sent no answer. One of the day's ten
        // free refills is used, which leaves 9.
        Assert.Equal(["watched"], game.HostAnswers);
        Assert.Equal(3, ShopGame.Power.GetPower());
        Assert.Equal(9, ShopGame.Items.GetDailyRestFreePowerCount());
        Assert.Equal("获得补充成功!", ShopGame.LastToast);
        Assert.Null(game.Panel<UI_PowerDialog>(UIConfig.UI_PowerDialog));
        Assert.Empty(game.NewErrors);
    }

    [Fact]
    public void WithCardsAndTheAutomaticSettingACardStandsInForTheVideo()
    {
        using var game = ShopGame.Boot();
        ShopGame.Items.AddIgnoreVideoCard(2);
        // Cards alone are not enough; this setting lets one be spent without asking. The refill
        // still counts against the ten of the day, just as a video would.
        ShopGame.Data.ignoreVideoCardTip = true;
        OpenAt(game, 2);
        game.Tap("UI_PowerDialog/Btn_Video");
        game.Step(2);
        Assert.Null(game.World.Find(HostVideo.NodeName));
        Assert.Equal(3, ShopGame.Power.GetPower());
        Assert.Equal(1, ShopGame.Items.GetIgnoreVideoCardCount());
        Assert.Equal(9, ShopGame.Items.GetDailyRestFreePowerCount());
        Assert.Null(game.Panel<UI_PowerDialog>(UIConfig.UI_PowerDialog));
    }

    [Fact]
    public void AfterTenVideosTheButtonIsGreyAndInert()
    {
        using var game = ShopGame.Boot();
        ShopGame.Items.AddDailyUsedFreePowerCount(10);
        var dialog = OpenAt(game, 2);
        Assert.Equal("今天剩余视频次数0/10", dialog._lbRestFreePower.Value);
        Assert.False(dialog._btnFreePower.Interactable);
        Assert.Equal(UIMaterial.Gray, dialog._imgFreePower.Material);
        // Taps the grey button all the same, to prove that it is disabled and not merely drawn
        // that way.
        game.Tap("UI_PowerDialog/Btn_Video");
        game.Step(2);
        Assert.Null(game.World.Find(HostVideo.NodeName));
    }

    [Fact]
    public void TheBundleIsOfferedUntilBoughtTodayAndItsDeliveryClosesTheDialog()
    {
        using var game = ShopGame.Boot();
        var dialog = OpenAt(game, 1);
        Assert.True(dialog._powerBundleItem.Node.ActiveSelf);
        // The content sits 100 units higher while the bundle is offered, making room for it below,
        // and returns to zero once it is gone.
        Assert.Equal(new Vector2(0, 100), dialog._rtContent.Rect!.AnchoredPosition);
        Assert.Equal("体力礼包", dialog._powerBundleItem._lbName.Value);
        Assert.Equal("6元", dialog._powerBundleItem._lbRMB.Value);
        game.Keep("power_dialog");
        // Raises only the purchase event, which by itself must close the dialog. The day's
        // purchase is counted separately below, and that count is what hides the bundle at the
        // next opening.
        EventMgr.Instance!.ExecuteOnIAPBuySuccess(5001);
        game.Step(2);
        Assert.Null(game.Panel<UI_PowerDialog>(UIConfig.UI_PowerDialog));

        ShopGame.Items.IncBuyedPowerBundleCount();
        dialog = OpenAt(game, 5);
        Assert.False(dialog._powerBundleItem.Node.ActiveSelf);
        Assert.Equal(Vector2.Zero, dialog._rtContent.Rect!.AnchoredPosition);
        Assert.True(dialog.m_objFull.ActiveSelf);
        Assert.False(dialog.m_objUnFill.ActiveSelf);
        game.Keep("power_dialog_full");
    }

    [Fact]
    public void TheBundleHangsJustBelowTheDialogAndTheCountSitsMidPill()
    {
        using var game = ShopGame.Boot();
        var dialog = OpenAt(game, 2);
        game.Run(1);
        var frame = dialog._rtContent.Rect!.WorldBounds;
        var bundle = dialog._powerBundleItem.RectTransform.WorldBounds;
        // World units per layout unit. Dividing by it states the limits in layout units: a gap of
        // 0 to 24 below the frame, and centre and width within 1 of the frame's.
        float scale = frame.Width / dialog._rtContent.Rect!.Width;
        Assert.True(dialog._powerBundleItem.Node.ActiveInHierarchy);
        Assert.InRange((frame.Y - bundle.YMax) / scale, 0, 24);
        Assert.InRange(MathF.Abs(frame.Center.X - bundle.Center.X) / scale, 0, 1);
        Assert.InRange(bundle.Width / scale, frame.Width / scale - 1, frame.Width / scale + 1);

        var pill = dialog.m_lbPower.Node.Parent!.Rect!.WorldBounds;
        Assert.InRange(MathF.Abs(dialog.m_lbPower.RectTransform.WorldBounds.Center.X - pill.Center.X) / scale, 0, 2);
    }
}
