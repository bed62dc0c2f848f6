/*
 * Sells the two festival bundles, which share one dialog with two tabs and one countdown, and the
 * first-purchase gift. The dialogs are opened through UIMgr rather than from home, and the tab to
 * show is passed in the panel's data. The countdown is worked out from the end time in the online
 * configuration, so a test sets that text before opening the dialog. Purchases go through the
 * payment sheet, and the delivery marks the item as bought in the player's record and closes the
 * dialog.
 */
namespace Tessel.Tests.Features.Gifts;

/// <summary>The festival bundles on their two tabs and the first-purchase gift, bought through the payment sheet.</summary>
public sealed class HolidayAndFirstChargeTests
{
    /// <summary>
    /// Set h101actEndTime before calling this if the countdown matters. The run lets the
    /// asynchronous opening finish, so the panel exists when it is fetched.
    /// </summary>
    private static UI_DoubleHoliday OpenHoliday(ShopFeatureGame game, int tab)
    {
        UIMgr.Instance!.AsyncOpenPanel(UIConfig.UI_DoubleHoliday, new PanelData<int>(tab));
        game.Run(0.5f);
        return game.Panel<UI_DoubleHoliday>(UIConfig.UI_DoubleHoliday);
    }

    [Fact]
    public void TheHolidayDialogOpensOnItsTabCountsDownAndSellsEachBundleOnce()
    {
        using var game = ShopFeatureGame.Boot(data => data.SetLevel(20));
        DontDestroy.Instance!.onlineConfig.h101actEndTime = "2026-03-03 10:00:00";
        var dialog = OpenHoliday(game, UI_DoubleHoliday.kZhongQiu);
        Assert.False(dialog._objContent0.ActiveSelf);
        Assert.True(dialog._objContent1.ActiveSelf);
        // Opening alone records the tab and the two flags, before anything is bought.
        Assert.Equal(1, ShopFeatureGame.Items.lastDbShowIndex);
        Assert.True(ShopFeatureGame.Items.popedDbHoliday && ShopFeatureGame.Items.dailyDbOpened);
        Assert.Equal("30元", dialog._lbBtnText1.Value);
        // The items come first, then the coins and the border, so that all that is delivered shows.
        Assert.Equal("X3", dialog._stArr1[0]._lbText.Value);
        Assert.Equal("60m", dialog._stArr1[1]._lbText.Value);
        Assert.Equal("X6000", dialog._stArr1[2]._lbText.Value);
        int before = dialog._restSeconds;
        // The end lies a day ahead, 86,400 seconds; the range allows up to ten seconds for booting
        // and opening.
        Assert.InRange(before, 86_390, 86_400);
        // Slightly over two seconds, so two ticks have surely passed and a third has not.
        game.Run(2.05f);
        Assert.Equal(before - 2, dialog._restSeconds);
        // The label runs one second behind the field: from 86,398 the field reaches 86,396 after
        // two ticks while the label shows 86,397. Both tabs carry the same text.
        Assert.Equal("剩余时间:" + MyTimeUtils.FormatSeconds_ForActivity(before - 1), dialog._lbTime1.Value);
        Assert.Equal(dialog._lbTime0.Value, dialog._lbTime1.Value);
        game.Snapshot("holiday_zhongqiu");

        // Tapping the tab shown does not restart its animation; the other tab switches.
        var tween = dialog._contentTween;
        game.Tap(dialog._rtBtn1.Node);
        Assert.Same(tween, dialog._contentTween);
        game.Tap(dialog._rtBtn0.Node);
        game.Run(0.5f);
        Assert.True(dialog._objContent0.ActiveSelf);
        // The selected tab button is drawn at 1.2 times its size, compared to three decimals
        // because the scale is animated.
        Assert.Equal(1.2f, dialog._rtBtn0.Node.LocalScale.X, 3);
        game.Snapshot("holiday_guoqing");

        int coins = DataMgr.GameData.GetCoin();
        game.Tap("UI_DoubleHoliday/Btn_BuyGQ");
        game.ConfirmSheet();
        Assert.True(ShopFeatureGame.Items.hasBuyedGuoQing);
        Assert.False(ShopFeatureGame.IsLive(UIConfig.UI_DoubleHoliday));
        Assert.Equal(coins + 6000, DataMgr.GameData.GetCoin());
        game.CloseResult();

        // Opening the dialog again must show the purchase from the record: other button text, the
        // gray material, and a tap that asks for no payment.
        dialog = OpenHoliday(game, UI_DoubleHoliday.kGuoQing);
        Assert.Equal("已购买", dialog._lbBtnText0.Value);
        Assert.Equal(SpriteMgr.Instance!.m_UIGray, dialog._imgBtn0.Material);
        int asked = game.PayAsked.Count;
        game.Tap("UI_DoubleHoliday/Btn_BuyGQ");
        Assert.Equal(asked, game.PayAsked.Count);
        game.Snapshot("holiday_bought");
    }

    /// <summary>
    /// A past end and a text that is no date both give zero seconds left. The run goes past a tick,
    /// so the countdown is also shown not to fall below zero.
    /// </summary>
    [Theory]
    [InlineData("2020-01-01 00:00:00")]
    [InlineData("not a date")]
    public void AnEndInThePastOrUnreadableShowsTheZeroTime(string end)
    {
        using var game = ShopFeatureGame.Boot(data => data.SetLevel(20));
        DontDestroy.Instance!.onlineConfig.h101actEndTime = end;
        var dialog = OpenHoliday(game, UI_DoubleHoliday.kGuoQing);
        game.Run(1.5f);
        Assert.Equal(0, dialog._restSeconds);
        Assert.Equal("剩余时间:" + MyTimeUtils.FormatSeconds_ForActivity(0), dialog._lbTime0.Value);
    }

    [Fact]
    public void TheFirstPurchaseGiftShowsItsConfiguredContentsAndIsRecordedWhenDelivered()
    {
        using var game = ShopFeatureGame.Boot(data => data.SetLevel(20));
        var item = ConfigMgr.Instance!.GetFirstChargeIAPItem()!;
        UIMgr.Instance!.AsyncOpenPanel(UIConfig.UI_FirstCharge);
        game.Run(0.5f);
        var dialog = game.Panel<UI_FirstCharge>(UIConfig.UI_FirstCharge);
        Assert.True(HomePage.hasFirstChargeOpened);
        Assert.Equal("X" + item.GetCoinCount(), dialog._lbCoin.Value);
        Assert.Equal(item.rbm + "元", dialog._lbPrice.Value);
        // The coins have a label of their own, so the slots show one entry fewer than the
        // product's reward list.
        Assert.Equal(item.rewardList.Count - 1, dialog._stArray.Count(w => w.Node.ActiveSelf));
        game.Snapshot("first_charge");

        game.Tap("UI_FirstCharge/Btn_Buy");
        // The second tap comes before the sheet is answered and must not ask for another payment.
        game.Tap("UI_FirstCharge/Btn_Buy");
        Assert.Single(game.PayAsked);
        game.ConfirmSheet();
        // firstCharged is set by the delivery and not by the tap, so it is checked after the sheet
        // is confirmed.
        Assert.True(ShopFeatureGame.Items.firstCharged);
        Assert.False(ShopFeatureGame.IsLive(UIConfig.UI_FirstCharge));
    }
}
