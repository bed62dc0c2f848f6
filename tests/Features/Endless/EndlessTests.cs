/*
 * Plays the endless chain, a list of free and paid steps that must be claimed in order, through a
 * panel that shows six at a time. EndlessMgr holds the claimed count, and the panel's window
 * starts at the step after it, so 3 claims show ids 4 to 9. Near the end the window stops sliding
 * and its rows are ticked in place. The first test plays the opening steps, buys the first paid
 * one and restarts; the second sets the count close to the end and finishes the chain.
 */
using Tessel.StandIns;

namespace Tessel.Tests.Features.Endless;

/// <summary>The endless treasure chain, opened from home and played through taps.</summary>
public sealed class EndlessTests
{
    private static EndlessMgr Endless => EndlessMgr.Instance!;

    /// <summary>
    /// Boots at level 120, where home shows the endless entry that Open asserts and taps.
    /// </summary>
    private static FeatureGame Boot() => FeatureGame.Boot(data => data.SetLevel(120));

    private static UI_EndlessTreasure Open(FeatureGame game)
    {
        Assert.True(game.Home.homePage!._objEndless.ActiveSelf);
        game.Tap("UI_HomePanel/Btn_Endless");
        game.Run(0.6f);
        return Assert.IsType<UI_EndlessTreasure>(game.Panel<UI_EndlessTreasure>(UIConfig.UI_EndlessTreasure));
    }

    /// <summary>
    /// Ids of the rows from top to bottom, so a comparison checks both which steps are shown and
    /// their order.
    /// </summary>
    private static int[] Window(UI_EndlessTreasure panel) => [.. panel.items.Select(i => i.endlessItemData.endlessId)];

    private static RewardState[] States(UI_EndlessTreasure panel) => [.. panel.items.Select(i => i.rewardState)];

    /// <summary>
    /// Finds the row by id and not by position, because the window slides after a claim. Single
    /// throws when the id is not among the rows shown.
    /// </summary>
    private static void TapRow(FeatureGame game, UI_EndlessTreasure panel, int endlessId) =>
        game.Tap(panel.items.Single(i => i.endlessItemData.endlessId == endlessId).Node.Find("Btn_Click")!);

    [Fact]
    public void FreeStepsAreClaimedInOrderAndAPaidStepIsBoughtThroughTheSheetOnce()
    {
        var game = Boot();
        try
        {
            var panel = Open(game);
            Assert.Equal([1, 2, 3, 4, 5, 6], Window(panel));
            Assert.Equal(RewardState.FinishUnClaimed, States(panel)[0]);
            // Item 3 is step 4, the first paid one, so its button carries a price.
            Assert.Equal("6元", panel.items[3]._lbBtnText.Value);
            game.Snapshot("endless_open");

            TapRow(game, panel, 2);
            Assert.Equal("请先领取前面的奖励.", FeatureGame.LastToast);
            TapRow(game, panel, 4);
            Assert.Equal("请先领取前面的奖励.", FeatureGame.LastToast);
            // A paid step tapped before its turn must be refused before any payment is asked for.
            Assert.False(game.IsOpen(HostPay.NodeName));

            int coins = DataMgr.GameData.GetCoin();
            TapRow(game, panel, 1);
            // The claim animation is running from here, and a tap on step 2 during it must not
            // count: the claimed count stays at 1 until the animation ends.
            Assert.True(panel.animing);
            game.Run(0.4f);
            game.Snapshot("endless_claiming");
            TapRow(game, panel, 2);
            Assert.Equal(1, Endless.GetClaimedCount());
            game.Run(3);
            Assert.False(panel.animing);
            Assert.Equal(coins + 100, DataMgr.GameData.GetCoin());
            Assert.Equal([2, 3, 4, 5, 6, 7], Window(panel));
            Assert.Equal(RewardState.FinishUnClaimed, States(panel)[0]);

            TapRow(game, panel, 2);
            game.Run(3);
            TapRow(game, panel, 3);
            game.Run(3);
            Assert.Equal(3, Endless.GetClaimedCount());
            Assert.Equal([4, 5, 6, 7, 8, 9], Window(panel));
            // A paid step that is due stays UnFinish, unlike a free one, which becomes
            // FinishUnClaimed as soon as its turn comes.
            Assert.Equal(RewardState.UnFinish, States(panel)[0]);
            TapRow(game, panel, 5);
            // The refusal now names the price, because the step standing in the way is a paid one.
            Assert.Equal("购买6元礼包,即可免费领取.", FeatureGame.LastToast);
            game.Snapshot("endless_paid_due");

            coins = DataMgr.GameData.GetCoin();
            TapRow(game, panel, 4);
            game.Step(2);
            Assert.True(game.IsOpen(HostPay.NodeName));
            game.Snapshot("endless_host_pay");
            game.Tap(HostPay.NodeName + "/Btn_Confirm");
            game.Run(1);
            var product = ConfigMgr.Instance!.GetIAPItem(6001)!;
            // Adds up just the coin entries of the product, since its other rewards do not change
            // the balance checked next.
            int paid = product.rewardList.Where(r => r.rewardId == RewardID.Coin).Sum(r => r.rewardCount);
            Assert.Equal(coins + paid, DataMgr.GameData.GetCoin());
            Assert.Equal(4, Endless.GetClaimedCount());
            Assert.True(game.IsOpen("UI_SendGoodResultDialog"));
            game.Snapshot("endless_bought");

            // The same product delivered again grants its goods, but the chain stays where it is.
            App.Instance!.OnIAPBuySuccess(6001);
            Assert.Equal(4, Endless.GetClaimedCount());

            game.Tap("UI_SendGoodResultDialog/Btn_OK");
            // The window moves on after the result dialog has been closed; until then the chain
            // has counted the purchase but the rows have not slid.
            game.Run(2.5f);
            Assert.Equal([5, 6, 7, 8, 9, 10], Window(panel));
            Assert.Equal(RewardState.FinishUnClaimed, States(panel)[0]);
            // The balance expected here is the same as before the repeated delivery.
            Assert.Equal(coins + paid, DataMgr.GameData.GetCoin());
            game.Snapshot("endless_after_buy");
            game.Tap("UI_EndlessTreasure/Btn_Close");
            game.Run(0.6f);

            // The restart reads the saved record again; the count of 4 must survive it, and the
            // panel must open at step 5 without replaying anything.
            game = game.Restart(FeatureGame.Day1.AddMinutes(5));
            Assert.Equal(4, Endless.GetClaimedCount());
            panel = Open(game);
            Assert.Equal([5, 6, 7, 8, 9, 10], Window(panel));
            Assert.Empty(game.ErrorLines);
        }
        finally
        {
            game.Dispose();
        }
    }

    [Fact]
    public void TheLastSixRowsStayInPlaceAndEndAllTicked()
    {
        using var game = Boot();
        var rows = ConfigMgr.Instance!.allEndlessData;
        // Index of the first of the last six rows. With 30 rows, for example, first is 24 and the
        // final window holds ids 25 to 30.
        int first = rows.Count - UI_EndlessTreasure.kCount;
        // Claims up to and including the first row of that window, so it opens with a ticked row
        // on top instead of sliding past it.
        Endless.endlessInfo.claimedCount = first + 1;
        var panel = Open(game);
        Assert.Equal(Enumerable.Range(first + 1, 6).ToArray(), Window(panel));
        Assert.Equal(RewardState.Claimed, States(panel)[0]);
        for (int id = first + 2; id <= rows.Count; id++)
        {
            // Ids count from one and the list from zero.
            var row = rows[id - 1];
            if (row.IsIAPItem())
            {
                // Paid rows skip the sheet: the purchase, the count and the row's animation are
                // called directly in that order. The count must be raised here, since the check
                // below expects it to equal this id.
                Endless.PurchaseProduct(row.productId);
                Endless.IncreaseClaimedCount();
                panel.items.Single(i => i.endlessItemData.endlessId == id).OnPlayClaimAnim();
            }
            else
            {
                TapRow(game, panel, id);
            }
            game.Run(1.5f);
            Assert.Equal(id, Endless.GetClaimedCount());
            // The same six ids must remain after each claim, because there are no further rows to
            // slide in.
            Assert.Equal(Enumerable.Range(first + 1, 6).ToArray(), Window(panel));
        }
        Assert.All(States(panel), s => Assert.Equal(RewardState.Claimed, s));
        game.Snapshot("endless_all_claimed");
        Assert.Empty(game.ErrorLines);
    }
}
