/*
 * Checks the journey road: its pictures, the node list built from configuration, the player's
 * marker, and claiming rewards or backgrounds. The static helpers BuildNodes, FindMeCell and
 * RewardFill are tested without a game, on the small tables held in this class. The other tests
 * boot a game at a chosen level, open the journey tab and look only at cells that are active.
 * Those use the game's own road, whose levels and rewards differ from the small tables.
 */
namespace Tessel.Tests.Screens.Home;

public sealed class JourneyTests
{
    private static JourneyItemConfig Row(int level, RewardID id, int count) =>
        new() { level = level, rewardPairList = [new RewardPair(id, count)] };

    /// <summary>
    /// The background at 30 stands between two coin rows, which lets the tests cover a taller cell
    /// and a marker stopped by it.
    /// </summary>
    private static readonly List<JourneyItemConfig> s_configured =
        [Row(10, RewardID.Coin, 100), Row(30, RewardID.HomeBg, 3), Row(50, RewardID.Coin, 200)];

    /// <summary>
    /// A single row that BuildNodes repeats beyond the last configured level; the level 0 here does
    /// not show up as a target.
    /// </summary>
    private static readonly List<JourneyItemConfig> s_extra = [Row(0, RewardID.Coin, 300)];

    /// <summary>The road is drawn a cell at a time, its swing alternating and running straight past a background;
    /// where two cells meet, the last row of the upper cell's picture and the first row of the lower one's are the
    /// same road.</summary>
    [Theory]
    [InlineData("road_l", "road_r")]
    [InlineData("road_r", "road_l")]
    [InlineData("road_l_done", "road_r_done")]
    [InlineData("road_r_done", "road_l_done")]
    [InlineData("road_l", "road_straight")]
    [InlineData("road_straight", "road_r")]
    [InlineData("road_r_done", "road_straight_done")]
    [InlineData("road_straight_done", "road_l_done")]
    public void TheRoadsCellsMeetWithoutASeam(string upper, string lower)
    {
        static SkiaSharp.SKBitmap Piece(string name) => SvgTexture.FromFile(
            System.IO.Path.Combine(Tessel.Tools.ContentFolder.Find(), "art", "home", "journey", name + ".svg")).Rasterize(2);
        using var above = Piece(upper);
        using var below = Piece(lower);
        int differing = 0;
        // Only the width of the upper picture is used, so both pictures must be equally wide once
        // rasterized.
        for (int x = 0; x < above.Width; x++)
        {
            var a = above.GetPixel(x, above.Height - 1);
            var b = below.GetPixel(x, 0);
            // Takes the largest difference over the four channels. Alpha counts too, so road
            // meeting empty space is noticed even where the colours agree.
            int step = Math.Max(Math.Max(Math.Abs(a.Red - b.Red), Math.Abs(a.Green - b.Green)),
                Math.Max(Math.Abs(a.Blue - b.Blue), Math.Abs(a.Alpha - b.Alpha)));
            if (step > 48)
                differing++;
        }
        // The smoothed edges of the road's bands may move a pixel or two from one row to the next.
        Assert.True(differing <= 12, $"{differing} of {above.Width} columns change across the seam");
    }

    [Fact]
    public void TheRoadRunsAHundredLevelsAheadWithExtraNodesEveryTen()
    {
        var nodes = new List<JourneyItemData>();
        JourneyPage.BuildNodes(40, s_configured, s_extra, nodes);
        // BuildNodes lists the farthest node first; reversing puts the nearest first, so the
        // expected values read upwards from level 10.
        nodes.Reverse();
        // The road ends at 40 + 100 = 140. Configured rows keep their levels, and extra ones
        // follow every ten from 60.
        Assert.Equal([10, 30, 50, 60, 70, 80, 90, 100, 110, 120, 130, 140], nodes.Select(n => n.targetLevel));
        // A span is the distance to the node before, counted from 0 for the first: 10, then 30 -
        // 10 = 20, then 50 - 30 = 20.
        Assert.Equal([10, 20, 20, 10, 10, 10, 10, 10, 10, 10, 10, 10], nodes.Select(n => n.span));
        Assert.Equal([200f, 450f, 200f], nodes.Take(3).Select(n => n.height));
    }

    /// <summary>
    /// Between 30 and 50 the midpoint is 40: level 40 still belongs to cell 30, while 41 belongs to
    /// 50. The expected fills fit 0.5 + (level - target) / span, held at 1: for 41 that is 0.5 -
    /// 9/20 = 0.05, and for 20 in cell 10 it would be 1.5, so 1.
    /// </summary>
    [Theory]
    [InlineData(40, 30, 0.5f)]
    [InlineData(41, 50, 0.05f)]
    [InlineData(50, 50, 0.5f)]
    [InlineData(20, 10, 1f)]
    [InlineData(30, 30, 0f)]
    [InlineData(5, 10, 0f)]
    public void TheMarkerSitsInTheCellBelowUntilMidwayAndNeverPassesABackground(int level, int cellLevel, float fill)
    {
        var nodes = new List<JourneyItemData>();
        JourneyPage.BuildNodes(level, s_configured, s_extra, nodes);
        int index = JourneyPage.FindMeCell(level, nodes);
        var cell = nodes[index];
        Assert.Equal(cellLevel, cell.targetLevel);
        // Background cells have no reward fill to compare, so the fill given for the two cases
        // that land in cell 30 is not checked.
        if (!cell.config.IsBgReward())
            Assert.Equal(fill, JourneyCellProgress.RewardFill(cell.targetLevel, level, cell.span), 3);
    }

    /// <summary>
    /// Inactive cells can still be found in the world, so they are filtered out here. The cast is
    /// needed because T is only known to be a class.
    /// </summary>
    private static IEnumerable<T> Cells<T>(HomeGame game) where T : class =>
        game.World.FindAll<T>().Where(c => (c as Component)!.Node.ActiveInHierarchy);

    /// <summary>
    /// The caller owns the returned game and must dispose it.
    /// </summary>
    private static HomeGame OpenJourney(int level)
    {
        var game = HomeGame.Boot(r => r.SetLevel(level));
        game.UntilTouchable();
        game.Tap("UI_HomePanel/Tab_journey");
        game.Run(0.5f);
        return game;
    }

    [Theory]
    [InlineData(62, 1280)]
    [InlineData(66, 1280)]
    [InlineData(67, 1600)]
    [InlineData(68, 1280)]
    [InlineData(69, 1280)]
    [InlineData(73, 1280)]
    [InlineData(74, 1600)]
    [InlineData(76, 1280)]
    public void TheMarkerCoversNoNodeAndNoTextOfTheRoad(int level, float screenHeight)
    {
        using var game = HomeGame.Boot(r => r.SetLevel(level), screenHeight);
        game.UntilTouchable();
        game.Tap("UI_HomePanel/Tab_journey");
        game.Run(0.5f);
        var me = JourneyPage.Instance!._rtMe;
        Assert.True(me.Node.ActiveInHierarchy);
        var marker = me.WorldBounds;
        foreach (var cell in Cells<UI_JourneyCell>(game))
        {
            var texts = new List<Text>();
            cell.Node.GetComponentsInChildren(texts);
            // Empty or hidden labels cannot be covered and are skipped; the node and the chest are
            // added because they are not texts.
            var parts = texts.Where(t => t.Node.ActiveInHierarchy && t.Value.Length > 0).Select(t => t.RectTransform)
                .Append(cell._rtNode).Append(cell._imgChest.RectTransform);
            foreach (var part in parts)
                Assert.True(marker.Intersect(part.WorldBounds).IsEmpty, $"the marker covers {part.Node.Name} of {cell.cellData.targetLevel}");
        }
    }

    [Fact]
    public void APassedNodePaysOnceAndTheTabRedPointFollowsTheClaims()
    {
        using var game = OpenJourney(25);
        var home = game.Home;
        Assert.True(home._objJourneyTabRedPoint.ActiveSelf);
        var cell = Cells<UI_JourneyCell>(game).Single(c => c.cellData.targetLevel == 20);
        Assert.Equal(RewardState.FinishUnClaimed, cell._rewardState);
        game.TapNode(cell._rtCard.Node);
        // Level 20 is behind a player at 25, and its card pays 140 at the tap, ahead of the
        // counter on screen.
        Assert.Equal(1240 + 140, DataMgr.GameData.GetCoin());
        Assert.True(UserItemMgr.Instance!.JourneyHasClaimed(20));
        Assert.Equal(RewardState.Claimed, cell._rewardState);
        Assert.False(cell._objRedPoint.ActiveSelf);
        Assert.True(cell._stArray[0].Node.Find("gou")!.ActiveSelf);
        game.TapNode(cell._rtCard.Node);
        // The second tap on the same card must leave the balance alone.
        Assert.Equal(1240 + 140, DataMgr.GameData.GetCoin());
        // The coins have to land and the counter has to finish before the label can read 1240 +
        // 140 = 1380.
        game.Run(IconsFlyPanel.kFirstLanding + CoinPack.kAnimTime + 0.1f);
        Assert.Equal("1380", home.rtCoin.Node.Parent!.GetComponent<CoinPack>()!.m_lbCount.Value);
        game.Snapshot("journey_claimed");

        var upcoming = Cells<UI_JourneyCell>(game).Single(c => c.cellData.targetLevel == 30);
        Assert.Equal(RewardState.UnFinish, upcoming._rewardState);
        game.TapNode(upcoming._rtCard.Node);
        // A tap on a node that is not reached yet must not mark it as claimed.
        Assert.False(UserItemMgr.Instance!.JourneyHasClaimed(30));

        // With 20 claimed by the tap, these are the other passed rewards. The background at 25
        // stays unchosen and must not keep the red point on.
        foreach (int level in new[] { 5, 10, 15 })
            UserItemMgr.Instance!.JourneySetClaimed(level);
        EventMgr.Instance!.ExecuteOnJourneyRedPointEvent();
        Assert.False(home._objJourneyTabRedPoint.ActiveSelf);
    }

    [Fact]
    public void APassedBackgroundCanBeChosenAndTheHomePageShowsIt()
    {
        using var game = OpenJourney(30);
        var cell = Cells<UI_JourneyBgCell>(game).Single(c => c.cellData.targetLevel == 25);
        Assert.Equal(UI_JourneyBgCell.BgState.UnSelected, cell._bgState);
        Assert.True(cell._objBtnUse.ActiveSelf);
        game.Run(0.2f);
        game.Snapshot("journey_background");
        game.TapNode(cell._objBtnUse);
        // The background of level 25 has index 1, the same index used for the texture lookup
        // below.
        Assert.Equal(1, UserItemMgr.Instance!.GetBgIndex());
        Assert.Equal(UI_JourneyBgCell.BgState.Selected, cell._bgState);
        Assert.True(cell._objBtnAlreadyUsed.ActiveSelf);
        game.Run(0.2f);
        var page = game.Home.homePage!;
        // The page must show the very texture held by the cache, not merely one that looks the
        // same.
        Assert.Same(ManualCache.Instance!.GetHomeBgAAItem(1).res, page._rImgBg.Texture);
        game.Tap("UI_HomePanel/Tab_home");
        game.Run(0.4f);
        game.Snapshot("home_background_1");
        Assert.Equal(0, game.World.Log.ErrorCount);
    }
}
