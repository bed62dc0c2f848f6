/*
 * Exercises the revive dialog inside a running game: a level is failed, the dialog opens, and the
 * tests tap, hold or call it while checking coins, revive count, level state and open panels. Most
 * tests start from Failed, which hands back the game, the level and the opened dialog. Game time
 * moves only when a test calls Step or Run, so the waits between inputs are part of what is
 * tested. Where a dialog should have closed, frames are run before its absence is checked.
 */
namespace Tessel.Tests.Screens.Ingame;

public class ReviveDialogTests
{
    /// <summary>
    /// Fails level 30 for the given cause and returns once the dialog has been up for a while. The
    /// defaults give 5000 coins, more than any price tested here, and no revives, so a test names
    /// only what matters to it.
    /// </summary>
    private static (IngameGame game, TesselGame level, UI_ReviveDialog dialog) Failed(GameFailType cause, int coins = 5000,
        int revives = 0, PrepareInfo? prepare = null)
    {
        var game = IngameGame.Start(30, coins);
        var level = game.Play(prepare: prepare);
        // Must come before GameFail, because the dialog opened by that failure takes its price and
        // discounts from this count.
        level.Data.ReviveCount = revives;
        level.GameFail(cause);
        game.Run(1.1f);
        var dialog = game.Panel<UI_ReviveDialog>(UIConfig.UI_ReviveDialog)!;
        Assert.NotNull(dialog);
        // A press made too early never fades the dialog, as APressBeforeThePopInEndsNeverFades
        // shows, so this extra half second is needed before a test may hold it.
        game.Run(0.5f);
        return (game, level, dialog);
    }

    /// <summary>
    /// The price is 900 plus 1000 for each earlier revive, so 2 revives give 2900 and 4 give 4900.
    /// The row with 7 proves that it stops rising at 4. In the discount labels a smaller number is
    /// a bigger discount: 5折 means paying half, 3折 paying three tenths.
    /// </summary>
    [Theory]
    [InlineData(0, "X900", "5折", "4折")]
    [InlineData(2, "X2900", "3.7折", "3.9折")]
    [InlineData(4, "X4900", "3折", "3.8折")]
    [InlineData(7, "X4900", "3折", "3.8折")]
    public void ThePriceAndDiscountsRiseWithTheRevivesOfTheLevel(int revives, string price, string discount, string super)
    {
        var (game, _, dialog) = Failed(GameFailType.TimesUp, revives: revives);
        Assert.Equal(price, dialog._lbCoin.Value);
        Assert.Equal(discount, dialog._lbDiscount.Value);
        Assert.Equal(super, dialog._lbSuperDiscount.Value);
        Assert.Equal("复活礼包", dialog._bundleItem._lbName.Value);
        Assert.Equal("6元", dialog._bundleItem._lbRMB.Value);
        Assert.Equal("1200", dialog._bundleItem._lbCoinCount.Value);
        Assert.Equal(2, dialog._bundleItem._objRewardMore.ChildCount);
        Assert.Equal("18元", dialog._superReviveItem._lbRMB.Value);
        Assert.True(game.Errors == 0, game.ErrorLines);
    }

    /// <summary>
    /// Checks layout on world bounds, where Y is the lower edge and YMax the upper one. The count
    /// is tested only vertically against its row.
    /// </summary>
    [Fact]
    public void EachBundleRowKeepsItsCoinCountInsideAndItsNameOnTheRibbonsCloth()
    {
        var (game, _, dialog) = Failed(GameFailType.TimesUp);
        foreach (var bundle in new[] { dialog._bundleItem, dialog._superReviveItem })
        {
            var row = bundle.Node.Rect!.WorldBounds;
            var count = bundle._lbCoinCount.Node.Rect!.WorldBounds;
            Assert.True(count.Y >= row.Y && count.YMax <= row.YMax, $"{bundle._lbName.Value}: count {count} outside row {row}");

            var flag = bundle._imgQizi.Node.Rect!.WorldBounds;
            var name = bundle._lbName;
            // The outline is drawn on both sides of the text, so its width is added twice. The sum
            // has to fit into half the flag's width, with one unit of slack.
            float drawn = name.CurrentLayout.Size.X + 2 * name.OutlineWidth;
            float cloth = flag.Width / 2;
            Assert.True(drawn <= cloth + 1, $"{name.Value} is {drawn} wide on a cloth of {cloth}");
        }
        Assert.True(game.Errors == 0, game.ErrorLines);
    }

    /// <summary>
    /// TimesUp and Boom share one remedy, while the other causes each have their own. The
    /// comparison is exact, so the closing "! " with its space in three of the rows counts too.
    /// </summary>
    [Theory]
    [InlineData(GameFailType.TimesUp, "时间到了", "复活并增加20秒游戏时间")]
    [InlineData(GameFailType.Boom, "炸弹爆炸", "复活并增加20秒游戏时间")]
    [InlineData(GameFailType.Automatic, "开门失败", "复活并打开关闭的门")]
    [InlineData(GameFailType.MoveDoor, "移动门", "复活并移动到下一个出口")]
    [InlineData(GameFailType.SizeChange, "出口尺寸更改失败", "复活并更改出口的尺寸")]
    [InlineData(GameFailType.Boom2, "炸药爆炸", "复活并增加2次移出次数")]
    [InlineData(GameFailType.Curtain, "窗帘卡死", "复活并切换窗帘方块状态")]
    [InlineData(GameFailType.LoopDoor, "循环门", "复活将切换门的颜色! ")]
    [InlineData(GameFailType.MoveDoor2, "单格移动门", "复活并移动到下一个出口! ")]
    [InlineData(GameFailType.SizeColorChange, "变色变形门", "复活并切换门的尺寸和颜色! ")]
    public void EachCauseNamesItsRemedyAndShowsItsPicture(GameFailType cause, string title, string remedy)
    {
        var (game, _, dialog) = Failed(cause);
        Assert.Equal(title, dialog._lbTitle.Value);
        Assert.Equal(remedy, dialog._lbDesc.Value);
        Assert.NotNull(dialog._rimgIcon.Texture);
        // A tint other than white would discolour the picture even when the texture has loaded.
        Assert.Equal(Color.White, dialog._rimgIcon.Color);
        game.Snapshot("revive_" + cause);
        Assert.True(game.Errors == 0, game.ErrorLines);
    }

    [Fact]
    public void AnUnknownCauseIsAnError()
    {
        var (_, _, dialog) = Failed(GameFailType.TimesUp);
        // GetDiedInfo takes a plain number, so a value without an entry can reach it. It has to
        // throw with that number in the message instead of returning an empty text.
        var error = Assert.Throws<InvalidOperationException>(() => dialog.GetDiedInfo(11));
        Assert.Equal("===>GetDiedInfo Error! diedId:11", error.Message);
    }

    [Fact]
    public void CoinsThatReachThePriceReviveAndTheNextFailureCostsMore()
    {
        // Exactly the price of a first revive: 900 must count as enough, show in white and leave 0
        // coins.
        var (game, level, dialog) = Failed(GameFailType.TimesUp, coins: 900);
        Assert.Equal(Color.White, dialog._lbCoin.Color);
        game.Tap(dialog, "Btn_Buy");
        game.Step();
        Assert.Equal(0, IngameGame.Data.GetCoin());
        Assert.Equal(TesselGameState.Gaming, level.Data.State);
        Assert.Equal(1, level.Data.ReviveCount);
        Assert.Null(game.Panel<UI_ReviveDialog>(UIConfig.UI_ReviveDialog));

        // Fails the same level again without resetting it. ReviveCount is now 1, so the price is
        // 900 + 1000 = 1900.
        level.GameFail(GameFailType.TimesUp);
        game.Run(1.1f);
        Assert.Equal("X1900", game.Panel<UI_ReviveDialog>(UIConfig.UI_ReviveDialog)!._lbCoin.Value);
    }

    [Fact]
    public void CoinsOneShortOpenTheShopAndTurnWhiteWhenBought()
    {
        // One coin below the price of 900. The tap must open the shop, spend nothing and leave the
        // level failed, with the dialog still there to be used after a purchase.
        var (game, level, dialog) = Failed(GameFailType.TimesUp, coins: 899);
        Assert.Equal(KitColors.ShortPrice, dialog._lbCoin.Color);
        game.Tap(dialog, "Btn_Buy");
        game.Step(2);
        Assert.Equal(1, game.Shown("UI_ShopDialog"));
        Assert.Equal(899, IngameGame.Data.GetCoin());
        Assert.Equal(TesselGameState.Fail, level.Data.State);
        IngameGame.Data.AddCoin(1);
        // The open dialog recolours its price on this event, without being shown again: 899 + 1
        // reaches 900, so the warning colour gives way to white.
        EventMgr.Instance!.ExecuteOnCoinChangedEvent();
        Assert.Equal(Color.White, dialog._lbCoin.Color);
    }

    [Fact]
    public void ABundleRevivesOnceWithoutCoins()
    {
        var (game, level, dialog) = Failed(GameFailType.Boom);
        dialog.ReviveByBuyReviveBundle();
        // The second call comes in the same frame, before the dialog has had a Step in which to
        // close. It must not raise ReviveCount to 2.
        dialog.ReviveByBuyReviveBundle();
        game.Step();
        Assert.Equal(1, level.Data.ReviveCount);
        Assert.Equal(5000, IngameGame.Data.GetCoin());
        Assert.Null(game.Panel<UI_ReviveDialog>(UIConfig.UI_ReviveDialog));
    }

    [Fact]
    public void ADeliveredReviveBundleRevivesTheLevelOnceItsResultIsClosed()
    {
        var (game, level, _) = Failed(GameFailType.Boom);
        // Delivers product 3001 through the app's own route instead of calling the dialog. The
        // level must wait: after 0.6 seconds the revive dialog is still open behind the result,
        // and only Btn_OK on the result triggers the revive.
        App.Instance!.SendGoods([IAPUtils.Gen_TradeNO("p1234", 3001)]);
        game.Run(0.6f);
        Assert.NotNull(game.Panel<UI_ReviveDialog>(UIConfig.UI_ReviveDialog));
        game.Panel<UI_SendGoodResultDialog>(UIConfig.UI_SendGoodResultDialog)!.Btn_OK();
        game.Step(2);
        Assert.Equal(1, level.Data.ReviveCount);
        Assert.Null(game.Panel<UI_ReviveDialog>(UIConfig.UI_ReviveDialog));
    }

    [Fact]
    public void GivingUpWithoutAStreakOpensTheFailPanelAtOnce()
    {
        // No PrepareInfo is passed, so there is no streak to lose and a single tap on close is
        // enough.
        var (game, _, dialog) = Failed(GameFailType.TimesUp);
        game.Tap(dialog, "Btn_Close");
        game.Step(2);
        Assert.Null(game.Panel<UI_ReviveDialog>(UIConfig.UI_ReviveDialog));
        Assert.NotNull(game.Panel<UI_FailPanel>(UIConfig.UI_FailPanel));
    }

    [Fact]
    public void GivingUpAStreakAsksFirstWithTheStreakCappedAtFive()
    {
        // The third argument is the winning streak. A streak of 7 is shown as 5连胜, and the first
        // close only swaps the first page for the second; it takes another close to reach the fail
        // panel.
        var (game, _, dialog) = Failed(GameFailType.TimesUp, prepare: new PrepareInfo(false, false, 7));
        game.Tap(dialog, "Btn_Close");
        game.Step();
        Assert.False(dialog._objFirst.ActiveSelf);
        Assert.True(dialog._objSecond.ActiveSelf);
        Assert.Equal("放弃复活", dialog._lbTitle.Value);
        Assert.Equal("5连胜", dialog._lbPrepare.Value);
        Assert.False(dialog._objRacingWinningStreak.ActiveSelf);
        game.Snapshot("revive_give_up");
        game.Tap(dialog, "Btn_Close");
        game.Step(2);
        Assert.NotNull(game.Panel<UI_FailPanel>(UIConfig.UI_FailPanel));
    }

    /// <summary>
    /// Brackets the hold time: 0.4 seconds is too short and 0.6 is enough, so the threshold lies
    /// between them. The short press comes first and must leave no trace that would shorten the
    /// second one.
    /// </summary>
    [Fact]
    public void HoldingTheDialogFadesItOutAndReleasingBringsItBack()
    {
        var (game, _, dialog) = Failed(GameFailType.TimesUp);
        var backdrop = dialog.Node.Find("Backdrop")!;
        var at = new Vector2(40, 40);
        game.World.Input.Enqueue(new PointerInput(PointerKind.Down, at));
        game.Run(0.4f);
        game.World.Input.Enqueue(new PointerInput(PointerKind.Up, at));
        game.Step();
        Assert.False(dialog.IsHidden);

        game.World.Input.Enqueue(new PointerInput(PointerKind.Down, at));
        game.Run(0.6f);
        Assert.True(dialog.IsHidden);
        // IsHidden is already true when the fade begins to count, while the alpha is given another
        // 0.2 seconds to reach 0, compared to two decimals. The bundle is switched off as well,
        // not just made transparent.
        game.Run(0.2f);
        Assert.Equal(0, dialog.GetComponent<CanvasGroup>()!.Alpha, 2);
        Assert.False(dialog._bundleItem.Node.ActiveSelf);
        game.World.Input.Enqueue(new PointerInput(PointerKind.Up, at));
        game.Run(0.2f);
        Assert.False(dialog.IsHidden);
        Assert.True(dialog._bundleItem.Node.ActiveSelf);
        Assert.Equal(1, dialog.GetComponent<CanvasGroup>()!.Alpha, 2);
        Assert.NotNull(backdrop);
    }

    [Fact]
    public void APressBeforeThePopInEndsNeverFades()
    {
        // Does not use Failed, whose waits of 1.1 and 0.5 seconds would run past the moment under
        // test. The press lands 1.0 second after the failure and is then held for a full second,
        // longer than the 0.6 that hides a settled dialog.
        var game = IngameGame.Start(30);
        var level = game.Play();
        level.GameFail(GameFailType.TimesUp);
        game.Run(1.0f);
        game.World.Input.Enqueue(new PointerInput(PointerKind.Down, new Vector2(40, 40)));
        game.Run(1);
        Assert.False(game.Panel<UI_ReviveDialog>(UIConfig.UI_ReviveDialog)!.IsHidden);
    }

    [Fact]
    public void TwoTapsOnABundleWithinASecondStartOnePayment()
    {
        var (game, _, dialog) = Failed(GameFailType.TimesUp);
        // Counts payments by the order lines in the shell's log. The log may hold earlier lines,
        // so the checks compare against the count taken before the first tap.
        int Orders() => game.Shell.Lines.Count(l => l.StartsWith("I tradeNO:", StringComparison.Ordinal));
        int before = Orders();
        game.Tap(dialog, "Bundle/Btn_Buy");
        game.Tap(dialog, "Bundle/Btn_Buy");
        Assert.True(before + 1 == Orders(), string.Join("\n", game.Shell.Lines.TakeLast(8)));
        // Passes the one-second lock. Without this wait the third tap would be swallowed like the
        // second, and the total would stay at before + 1.
        game.Run(1.1f);
        game.Tap(dialog, "Bundle/Btn_Buy");
        Assert.Equal(before + 2, Orders());
    }

    [Fact]
    public void EachBundleShowsItsRewardsWholeBelowItsRibbon()
    {
        var (_, _, dialog) = Failed(GameFailType.Boom);
        foreach (var bundle in new[] { dialog._bundleItem, dialog._superReviveItem })
        {
            var ribbon = bundle._imgQizi.RectTransform.WorldBounds;
            var row = bundle.RectTransform.WorldBounds;
            var buy = bundle._lbRMB.Node.Parent!.Rect!.WorldBounds;
            // World units per layout unit, taken from the row itself, so that the minimum tile
            // width of 70 can be compared with world bounds at whatever size the screen is drawn.
            float scale = row.Width / bundle.RectTransform.Width;
            int tiles = 0;
            foreach (var tile in bundle._objRewardMore.Children)
            {
                if (!tile.ActiveSelf)
                    continue;
                tiles++;
                var bounds = tile.Rect!.WorldBounds;
                Assert.True(bounds.Width >= 70 * scale, $"{bundle.Node.Name}: a tile {bounds.Width / scale} wide");
                // The top of a tile may touch the ribbon's lower edge but not pass it. The next
                // check keeps the tile between the row's left edge and the buy button.
                Assert.True(bounds.YMax <= ribbon.Y, $"{bundle.Node.Name}: the ribbon sits on a tile");
                Assert.True(bounds.XMax <= buy.X && bounds.X >= row.X, $"{bundle.Node.Name}: a tile leaves its place");
            }
            // Without this a bundle that shows no tiles would pass, since the loop would have
            // nothing to check.
            Assert.True(tiles >= 2);
        }
    }
}
