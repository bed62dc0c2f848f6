/*
 * Opens the purchase result dialog in a fully booted game and checks its reward slots, its queue
 * and the work done on closing. Each test hands a PanelData_SendGoods to UI_SendGoodResultDialog,
 * then moves the virtual clock with Step or Run, because opening, closing and follow-up work take
 * frames to show. Assertions made before the clock moves therefore describe a different moment
 * from those made after it.
 */
namespace Tessel.Tests.Screens.Shop;

/// <summary>The purchase result dialog's rows, its closing work and results that arrive while it is open.</summary>
public sealed class ResultDialogTests
{
    /// <summary>
    /// Types alternate and amounts rise with the index, so Rewards(3) is Coin 100, Prop_Hammer 101,
    /// Coin 102.
    /// </summary>
    private static List<RewardPair> Rewards(int count) =>
        [.. Enumerable.Range(0, count).Select(i => new RewardPair(i % 2 == 0 ? RewardID.Coin : RewardID.Prop_Hammer, 100 + i))];

    /// <summary>
    /// Four rewards fill the first row, the fifth switches the second row on, and ten are cut to
    /// the eight slots that exist.
    /// </summary>
    [Theory]
    [InlineData(4, false, 4)]
    [InlineData(5, true, 5)]
    [InlineData(10, true, 8)]
    public void TheSecondRowShowsFromFiveRewardsAndNoMoreSlotsThanThereAre(int rewards, bool secondRow, int shown)
    {
        using var game = ShopGame.Boot();
        var dialog = game.Open<UI_SendGoodResultDialog>(UIConfig.UI_SendGoodResultDialog, new PanelData_SendGoods(Rewards(rewards), "购买成功"));
        Assert.True(dialog._objRow0.ActiveSelf);
        Assert.Equal(secondRow, dialog._objRow1.ActiveSelf);
        Assert.Equal(shown, dialog._stArray.Count(s => s.Node.ActiveSelf));
        if (rewards == 5)
            game.Keep("result_dialog");
    }

    [Fact]
    public void ASecondResultWaitsForTheFirstAndEachCompletesItsHandle()
    {
        using var game = ShopGame.Boot();
        var first = ObjCache.GetAAItem();
        var second = ObjCache.GetAAItem();
        var dialog = game.Open<UI_SendGoodResultDialog>(UIConfig.UI_SendGoodResultDialog,
            new PanelData_SendGoods(Rewards(2), "购买成功") { hasReviveBundle = true, closeAAItem = first });
        // Calls the manager directly because game.Open fails when no panel arrives within ten
        // frames, and this request has to wait behind the open dialog.
        game.UI.AsyncOpenPanel(UIConfig.UI_SendGoodResultDialog, new PanelData_SendGoods(Rewards(6), "排行榜奖励") { closeAAItem = second });
        game.Step(2);
        Assert.Equal("购买成功", dialog._lbTitle.Value);
        Assert.Equal(1, UI_SendGoodResultDialog.WaitingCount);

        game.Tap("UI_SendGoodResultDialog/Btn_OK");
        game.Step(3);
        Assert.True(first.isOk);
        var next = game.Panel<UI_SendGoodResultDialog>(UIConfig.UI_SendGoodResultDialog)!;
        Assert.Equal("排行榜奖励", next._lbTitle.Value);
        // Showing the second result is not enough to complete its handle; that happens once its
        // own dialog has closed.
        Assert.False(second.isOk);
        next.Close();
        game.Step(2);
        Assert.True(second.isOk);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(13, false)]
    public void TheWeekCardsFirstDailyRewardOpensOnlyForANewCard(int daysLeftAfter, bool opens)
    {
        using var game = ShopGame.Boot();
        var items = ShopGame.Items;
        items.IncreaseWeekCardTime();
        // The day count is not compared with anything in the game; it just selects one card (0) or
        // a second one on top (13), which makes the purchase a renewal.
        if (daysLeftAfter > 7)
            items.IncreaseWeekCardTime();
        int opened = 0;
        ShopLinks.OpenWeekCardDaily = rewards => opened += rewards.Count > 0 ? 1 : 0;
        var dialog = game.Open<UI_SendGoodResultDialog>(UIConfig.UI_SendGoodResultDialog,
            new PanelData_SendGoods(Rewards(1), "购买成功") { hasWeekCardBundle = true });
        dialog.Btn_OK();
        game.Step(2);
        // Still zero two frames after OK, so the daily reward opens with a delay; the 0.2 seconds
        // that follow cover it.
        Assert.Equal(0, opened);
        game.Run(0.2f);
        Assert.Equal(opens ? 1 : 0, opened);
    }
}
