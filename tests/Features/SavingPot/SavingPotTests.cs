/*
 * Drives the saving pot from the home screen through its panel to the payment sheet and back. Boot
 * starts a game and then writes the pot's coins and bought stages into the record held by
 * SavingPotMgr, which the tests read back through Pot. The stage for sale depends on buyCount, and
 * it can be bought once the coins reach that stage's threshold. The tests cover a purchase from
 * filling to delivery, a table of states with out-of-range counts, and the way out to play on.
 */
namespace Tessel.Tests.Features.SavingPot;

/// <summary>The saving pot filled by won levels, broken stage by stage through the payment sheet, and its states.</summary>
public sealed class SavingPotTests
{
    /// <summary>Boots into the running pot activity with the pot given; the activity comes from the remote configuration.</summary>
    private static ShopFeatureGame Boot(int coinInPot, int buyCount = 0)
    {
        // Boot has to come first, because Pot is reached through the manager of the running game.
        var game = ShopFeatureGame.Boot(data => data.SetLevel(50));
        Assert.True(SavingPotMgr.Instance!.activityEnable);
        // The week card offer may have popped up at home, and it would cover the saving pot
        // button.
        if (ShopFeatureGame.IsLive(UIConfig.UI_WeekCard))
            game.Tap("UI_WeekCard/Btn_Close");
        game.Run(0.5f);
        // Written after the home pop-ups have had their turn, so the pot given here is what the
        // test's next step meets.
        Pot.coinInPot = coinInPot;
        Pot.buyCount = buyCount;
        // Clearing poped rearms the one-time offer, which the next return home after a win can
        // then make.
        Pot.poped = false;
        return game;
    }

    /// <summary>What a won level does to the pot, then the way back home after it.</summary>
    private static void WinLevel(ShopFeatureGame game)
    {
        // The coins are added by a direct call, with no level played; From.GameWin tells home that
        // it is entered after a win.
        SavingPotMgr.Instance!.CollectionCoin(SavingPotMgr.kCoinPerWin);
        App.Instance!.LoadHome(From.GameWin);
        game.Run(3);
    }

    /// <summary>
    /// Looked up on each use, so it follows the game booted last instead of keeping a record from
    /// an earlier one.
    /// </summary>
    private static SavingPotInfo Pot => SavingPotMgr.Instance!.savingPotInfo;

    [Fact]
    public void WinsFillThePotUntilAStageOpensAndBuyingItMovesOnOnlyOnce()
    {
        // 2600 is one win of 200 coins short of the first threshold, 2800.
        using var game = Boot(coinInPot: 2600);
        Assert.True(game.Home.Home.m_HomePage!._objSavingPot.ActiveSelf);
        game.Tap("UI_HomePanel/Btn_SavingPot");
        game.Run(0.5f);
        var pot = game.Panel<UI_SavingPot>(UIConfig.UI_SavingPot);
        Assert.Equal(UI_SavingPot.BtnState.GotoCollect, pot._btnState);
        Assert.Contains("2800金币", pot._lbDesc1.Value);
        Assert.Equal("2600", pot._lbCoin.Value);
        // The label must differ from the text for zero seconds, which shows that the activity
        // still has time left.
        Assert.NotEqual(MyTimeUtils.FormatSeconds_ForActivity(0), pot._lbTime.Value);
        game.Snapshot("saving_pot_collect");
        game.Tap("UI_SavingPot/Btn_Close");
        game.Run(0.5f);

        // A win drops 200 coins in, and home after a win offers the pot once.
        WinLevel(game);
        Assert.Equal(2800, Pot.coinInPot);
        Assert.True(Pot.poped);
        // Fetched again because the panel was closed and home has opened it anew.
        pot = game.Panel<UI_SavingPot>(UIConfig.UI_SavingPot);
        Assert.Equal(UI_SavingPot.BtnState.BuyStage_1, pot._btnState);
        Assert.True(pot._uiAutoRotateArr[0].Node.ActiveSelf);
        Assert.Contains("2800金币", pot._lbDesc1.Value);
        game.Snapshot("saving_pot_stage1");

        int coins = DataMgr.GameData.GetCoin();
        game.Tap("UI_SavingPot/Btn_Buy1");
        // The second tap comes while the first order is unpaid and must not ask the host for
        // another payment.
        game.Tap("UI_SavingPot/Btn_Buy1");
        Assert.Single(game.PayAsked);
        // The order number ends in the product id, the same 9001 that the repeated order below is
        // generated for.
        Assert.EndsWith("_9001", game.PayAsked[0]);
        game.ConfirmSheet();
        Assert.Equal(1, Pot.buyCount);
        // Buying leaves the coins in the pot, so thresholds count from an empty pot: with 2800
        // held, the 6000 stage needs 3200 more.
        Assert.Equal(2800, Pot.coinInPot);
        Assert.Equal(coins + 2800, DataMgr.GameData.GetCoin());
        // Redrawn in place: the first tick, and the next threshold to collect for.
        Assert.True(ShopFeatureGame.IsLive(UIConfig.UI_SavingPot));
        Assert.Equal(UI_SavingPot.BtnState.GotoCollect, pot._btnState);
        Assert.True(pot._objStageGouArr[0].ActiveSelf);
        Assert.Contains("6000金币", pot._lbDesc1.Value);
        game.CloseResult();
        game.Snapshot("saving_pot_bought1");

        // Another order of the same stage pays out but opens nothing more.
        App.Instance!.SendGoods([IAPUtils.Gen_TradeNO(DontDestroy.sPlayerInfo.GetOpenId(), 9001)]);
        game.Step(3);
        Assert.Equal(coins + 5600, DataMgr.GameData.GetCoin());
        Assert.Equal(1, Pot.buyCount);
        Assert.Empty(game.Host.Orders.Undelivered);
    }

    /// <summary>
    /// The thresholds are 2800, 6000, 12400 and 18800. With two stages bought and 20000 coins, the
    /// third is offered at 12400 although the coins also cover the fourth, and the bar stops at 1
    /// instead of 20000 / 18800. One coin short, at 2799, still means collecting.
    /// </summary>
    [Theory]
    [InlineData(0, 2799, UI_SavingPot.BtnState.GotoCollect, "2800金币", 2799 / 18800f)]
    [InlineData(0, 2800, UI_SavingPot.BtnState.BuyStage_1, "2800金币", 2800 / 18800f)]
    [InlineData(2, 20000, UI_SavingPot.BtnState.BuyStage_3, "12400金币", 1f)]
    [InlineData(3, 18800, UI_SavingPot.BtnState.BuyStage_4, "18800金币", 1f)]
    [InlineData(4, 20000, UI_SavingPot.BtnState.AllFinish, "恭喜,您已完成整个活动.", 1f)]
    [InlineData(5, 0, UI_SavingPot.BtnState.AllFinish, "恭喜,您已完成整个活动.", 0f)]
    [InlineData(-1, 100, UI_SavingPot.BtnState.GotoCollect, "2800金币", 100 / 18800f)]
    public void TheStateFollowsTheStagesBoughtAndTheCoinsHeld(int buyCount, int coinInPot, UI_SavingPot.BtnState state, string named, float fill)
    {
        using var game = Boot(coinInPot, buyCount);
        // Taken before the panel opens, so that errors logged during boot are not counted.
        int errors = game.Errors;
        UIMgr.Instance!.AsyncOpenPanel(UIConfig.UI_SavingPot);
        game.Run(0.5f);
        var pot = game.Panel<UI_SavingPot>(UIConfig.UI_SavingPot);
        Assert.Equal(state, pot._btnState);
        Assert.Contains(named, pot._lbDesc1.Value);
        Assert.Equal(fill, pot._imgProgress.Value, 3);
        // An out-of-range count is reported with one error but left as it is in the record.
        Assert.Equal(buyCount, Pot.buyCount);
        Assert.Equal(buyCount is < 0 or > 4 ? 1 : 0, game.Errors - errors);
        // The ticks treat 5 as 4 and -1 as 0.
        int bought = Math.Clamp(buyCount, 0, 4);
        for (int i = 0; i < 4; i++)
            Assert.Equal(i < bought, pot._objStageGouArr[i].ActiveSelf);
        // BuyStage_1 has the value 1 and shines at index 0, so BuyStage_3 gives index 2; -1
        // matches no index, so nothing shines.
        int shining = state is >= UI_SavingPot.BtnState.BuyStage_1 and <= UI_SavingPot.BtnState.BuyStage_4 ? (int)state - 1 : -1;
        for (int i = 0; i < 4; i++)
            Assert.Equal(i == shining, pot._uiAutoRotateArr[i].Node.ActiveSelf);
        var visible = pot._stateControl.Node.Children.Where(c => c.ActiveSelf).ToList();
        Assert.Single(visible);
        // The state's number is also the child's index, so reordering the enum or the child nodes
        // breaks the display.
        Assert.Same(pot._stateControl.Node.GetChild((int)state), visible[0]);
        Assert.Equal(state != UI_SavingPot.BtnState.AllFinish, pot._rtIndicator.Node.ActiveSelf);
        // A full bar puts the indicator at the end tag, compared to one decimal place.
        if (fill >= 1 && state != UI_SavingPot.BtnState.AllFinish)
            Assert.Equal(pot._rtTagEnd.AnchoredPosition.X, pot._rtIndicator.AnchoredPosition.X, 1);
        if (buyCount == 2 || buyCount == 4)
            game.Snapshot("saving_pot_state" + buyCount);
    }

    [Fact]
    public void GoingToCollectPlaysOnAndCloses()
    {
        using var game = Boot(coinInPot: 0);
        game.Tap("UI_HomePanel/Btn_SavingPot");
        game.Run(0.5f);
        game.Tap("UI_SavingPot/Btn_Goto");
        game.Run(0.5f);
        Assert.False(ShopFeatureGame.IsLive(UIConfig.UI_SavingPot));
        Assert.True(ShopFeatureGame.IsLive(UIConfig.UI_PrepareDialog));
        // Read from the record after the panel has closed, so the mark outlives it.
        Assert.True(Pot.dailyOpendSavingPot);
    }
}
