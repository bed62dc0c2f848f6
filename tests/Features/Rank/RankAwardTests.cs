/*
 * Checks the rank rewards in three places: the static bucket table, the payment made when the home
 * screen loads, and the layout of the help dialog. The payment test plants an award in the static
 * UI_RankDialog.sWeekRankAwardVO and reloads home, which pays it and sets the field back to null,
 * so a further reload has nothing to pay. The two tests that use the UI boot their own game and
 * wait until it is touchable before they touch panels or game data.
 */
using Tessel.Tests.KitTests;
using Tessel.Tests.Screens.Home;

namespace Tessel.Tests.Features.Rank;

/// <summary>The weekly rank's reward table, its help dialog, and last week's award paid by the home screen once.</summary>
public sealed class RankAwardTests
{
    /// <summary>
    /// Reduces a reward to a tuple, which compares by value, so the expected reward and count can
    /// be written as plain literals.
    /// </summary>
    private static (RewardID, int) Pair(RewardPair pair) => (pair.rewardId, pair.rewardCount);

    [Fact]
    public void TheTableHoldsTheBucketsInOrder()
    {
        // Bucket sizes from the best ranks down; the help dialog must later show the same eight
        // numbers, one row per bucket.
        Assert.Equal([7, 7, 7, 6, 6, 5, 5, 4], UI_RankHelp.sRewardPairs.Select(l => l.Count));
        Assert.Equal((RewardID.HeadBorder, 13), Pair(UI_RankHelp.sRewardPairs[0][5]));
        Assert.Equal((RewardID.Coin, 500), Pair(UI_RankHelp.sRewardPairs[0][6]));
        Assert.Equal((RewardID.HeadBorder, 20), Pair(UI_RankHelp.sRewardPairs[7][^1]));
        Assert.DoesNotContain(UI_RankHelp.sRewardPairs[3], p => p.rewardId == RewardID.Prop_Bomb);
        Assert.DoesNotContain(UI_RankHelp.sRewardPairs[5], p => p.rewardId == RewardID.Prop_Hammer);
    }

    [Fact]
    public void LastWeeksAwardIsPaidOnceAndTheHelpShowsEveryReward()
    {
        using var game = HomeGame.Boot();
        game.UntilTouchable();
        int coins = DataMgr.GameData.GetCoin();
        // The award has to be planted before LoadHome, since loading home is what consumes it.
        // Rank 2 is expected to bring 400 coins, against the 500 of the first bucket.
        UI_RankDialog.sWeekRankAwardVO = new RankAwardVO { value = 1, rank = 2, timeMs = MyTimeUtils.Now };
        App.Instance!.LoadHome(From.Boot);
        game.Driver.WaitFor(() => UI_RankDialog.sWeekRankAwardVO is null, "the award was not paid");
        Assert.Equal(coins + 400, DataMgr.GameData.GetCoin());
        game.Run(1);
        // Closes the result dialog of the first payment; left open, it would make the check after
        // the second load fail although nothing was paid twice.
        UIMgr.Instance!.GetPanel<UIPanel>(UIConfig.UI_SendGoodResultDialog)?.Close();
        game.Step();

        App.Instance!.LoadHome(From.Boot);
        game.Run(4);
        Assert.DoesNotContain("UI_SendGoodResultDialog", game.Panels());
        Assert.Equal(coins + 400, DataMgr.GameData.GetCoin());

        UIMgr.Instance!.AsyncOpenPanel(UIConfig.UI_RankHelp, null, null);
        game.Driver.RunLine("until UI_RankHelp");
        game.Run(1);
        var help = UIMgr.Instance!.GetPanel<UI_RankHelp>(UIConfig.UI_RankHelp)!;
        Assert.Equal([7, 7, 7, 6, 6, 5, 5, 4], help._tRowArray.Select(r => r.Children.Count));
        game.Snapshot("rank_help");
        game.Tap("UI_RankHelp/Btn_Close");
        game.Step();
        Assert.DoesNotContain("UI_RankHelp", game.Panels());
    }

    [Fact]
    public void TheHelpsRewardsReadWholeOnASmallPhone()
    {
        using var game = HomeGame.Boot();
        game.UntilTouchable();
        UIMgr.Instance!.AsyncOpenPanel(UIConfig.UI_RankHelp, null, null);
        game.Driver.RunLine("until UI_RankHelp");
        game.Run(1);
        var help = UIMgr.Instance!.GetPanel<UI_RankHelp>(UIConfig.UI_RankHelp)!;
        foreach (var items in help._tRowArray)
        {
            var card = items.Parent!.Rect!.WorldBounds;
            // Both ends start at negative infinity so that the first tile of a row passes the
            // overlap checks. They restart for each row, because tiles are compared with their
            // left neighbour in the same row.
            float tileEnd = float.NegativeInfinity, countEnd = float.NegativeInfinity;
            foreach (var tile in items.Children)
            {
                var bounds = tile.Rect!.WorldBounds;
                var widget = tile.GetComponent<SpriteWithText>()!;
                // Half size on a 360-wide phone: a tile of 32 px at the least.
                Assert.True(tile.Rect.Width >= 64, $"{widget.lbText.Value}: a tile {tile.Rect.Width} wide");
                Assert.True(bounds.X >= card.X && bounds.XMax <= card.XMax && bounds.Y >= card.Y && bounds.YMax <= card.YMax,
                    $"{widget.lbText.Value} lies outside its row");
                Assert.True(bounds.X >= tileEnd, $"{widget.lbText.Value} overlaps the tile before it");
                // The drawn text is measured apart from its tile, as a long count can reach beyond
                // the tile's bounds and touch the next count while the tiles themselves stay
                // clear.
                var count = RewardLook.Drawn(widget.lbText);
                Assert.True(count.X >= countEnd, $"{widget.lbText.Value} runs into the count before it");
                Assert.False(RewardLook.ShowsDuration(widget) && RewardLook.CountCoversBadge(widget), $"{widget.lbText.Value} covers the ∞ badge");
                tileEnd = bounds.XMax;
                countEnd = count.XMax;
            }
        }
    }
}
