/*
 * Drives the rank dialog from the home screen's button and reads the state of its two tabs.
 * OpenRank brings the dialog up and waits until the weekly tab has left Loading; the tests then
 * tap or call into a tab and wait on its m_RankState before they look at rows and labels. One test
 * follows the weekly tab through last week, the reward bubble, another region, a refused region
 * and a retry. The other compares the overall tab just below and just above its unlocking level.
 */
using Tessel.Tests.Screens.Home;

namespace Tessel.Tests.Features.Rank;

/// <summary>The rank dialog against the built-in back end: both tabs load, the week toggles, a region changes.</summary>
public sealed class RankDialogTests
{
    /// <summary>
    /// Waits for the weekly tab to stop loading, which a failure satisfies as well as a success; a
    /// caller that needs rows must check for LoadSuccess itself.
    /// </summary>
    private static UI_RankDialog OpenRank(HomeGame game)
    {
        game.UntilTouchable();
        game.Tap("UI_HomePanel/Btn_Rank");
        game.Driver.RunLine("until UI_RankDialog");
        var dialog = UIMgr.Instance!.GetPanel<UI_RankDialog>(UIConfig.UI_RankDialog)!;
        game.Driver.WaitFor(() => dialog._weekRank.m_RankState != RankState.Loading, "the weekly list did not load");
        game.Run(1.2f);
        return dialog;
    }

    [Fact]
    public void TheWeeklyListLoadsTogglesTheWeekAndFollowsARegion()
    {
        using var game = HomeGame.Boot(r => r.SetLevel(60));
        var dialog = OpenRank(game);
        var week = dialog._weekRank;
        Assert.Equal(RankState.LoadSuccess, week.m_RankState);
        Assert.True(week.m_ObjLoadSuccess.ActiveSelf);
        Assert.False(dialog._worldRank.Node.ActiveSelf);
        Assert.Equal("查看上周排行", week.m_lbBtnText.Value);
        var rows = week._rankData!.rankList;
        // The no-data object must be on exactly when the list is empty, so the check holds whether
        // or not the back end returned rows.
        Assert.Equal(rows.Count == 0, week.m_ObjNoData.ActiveSelf);
        Assert.All(rows, (row, i) => Assert.Equal(i + 1, row.rank));
        Assert.True(week.m_ObjMe.ActiveSelf);
        Assert.Contains("天", week.m_lbRestTime0.Value);
        game.Snapshot("rank_week");

        game.Tap("UI_RankDialog/Btn_ToggleRank");
        // The label changes with the tap itself, so it is read before waiting for last week's
        // list.
        Assert.Equal("返回本周排行", week.m_lbBtnText.Value);
        game.Driver.WaitFor(() => week.m_RankState == RankState.LoadSuccess, "last week did not load");
        game.Run(1.2f);
        // The label that held the days left now holds a range of two dates, such as 02.16—02.22;
        // the anchors refuse any text around it.
        Assert.Matches(@"^\d\d\.\d\d—\d\d\.\d\d$", week.m_lbRestTime0.Value);
        game.Snapshot("rank_last_week");

        // What a row's reward box asks for: the bubble of the row's bucket, gone 2 s later.
        foreach (var (rank, shown, second) in new[] { (1, 7, true), (80, 4, false) })
        {
            dialog.ShowBoxTips(week._lbProvince.Node.Rect!, rank);
            Assert.True(dialog._rewardTips.Node.ActiveSelf);
            // Rank 1 has seven rewards, which need the bubble's second row; rank 80 has four,
            // which fit in the first.
            Assert.Equal(second, dialog._rewardTips._objRow1.ActiveSelf);
            Assert.Equal(shown, dialog._rewardTips._stArray.Count(w => w.Node.ActiveSelf));
            game.Run(0.3f);
            if (rank == 1)
                game.Snapshot("rank_box_tips");
        }
        // Together with the 0.3 s run in the loop this makes 2.1 s since the bubble for rank 80
        // was shown, just past its 2 s life.
        game.Run(1.8f);
        Assert.False(dialog._rewardTips.Node.ActiveSelf);


        string mine = week._curProvince;
        // Picks a region that differs from the current one, whichever that is, so that the change
        // is a real one.
        string other = mine == "浙江" ? "江苏" : "浙江";
        week.OnChangeProvince(other);
        Assert.Equal(other, week._lbProvince.Value);
        game.Driver.WaitFor(() => week.m_RankState == RankState.LoadSuccess, "the other region did not load");
        game.Step();
        Assert.Equal(other, week._curProvince);

        // A region the back end refuses fails the load; retry after a good one loads again.
        week.OnChangeProvince("火星");
        game.Driver.WaitFor(() => week.m_RankState == RankState.LoadFailed, "the refused region did not fail");
        Assert.True(week.m_ObjLoadFailed.ActiveSelf);
        Assert.False(week.m_ObjMe.ActiveSelf);
        game.Snapshot("rank_week_failed");
        // Assigning _curProvince directly goes round OnChangeProvince, so the load that follows is
        // the work of the retry button.
        week._curProvince = mine;
        game.Tap("UI_RankDialog/Btn_Retry");
        game.Driver.WaitFor(() => week.m_RankState == RankState.LoadSuccess, "retry did not load");
    }

    [Fact]
    public void TheOverallTabIsLockedAtFiftyAndLoadsTheWholeCountryAbove()
    {
        // Levels 50 and 51 stand on the two sides of the lock, and each needs a freshly booted
        // game because the level is set at boot.
        foreach (var (level, locked) in new[] { (50, true), (51, false) })
        {
            using var game = HomeGame.Boot(r => r.SetLevel(level));
            var dialog = OpenRank(game);
            game.Tap("UI_RankDialog/Tab_World");
            game.Step();
            var world = dialog._worldRank;
            Assert.True(world.Node.ActiveSelf);
            Assert.False(dialog._weekRank.Node.ActiveSelf);
            Assert.Equal(locked, world._objLocked.ActiveSelf);
            if (locked)
            {
                // A locked tab shows none of the three load states, so there is no list to wait
                // for and the loop moves on to the next level.
                Assert.False(world.m_ObjLoading.ActiveSelf || world.m_ObjLoadSuccess.ActiveSelf || world.m_ObjLoadFailed.ActiveSelf);
                game.Snapshot("rank_world_locked");
                continue;
            }
            game.Driver.WaitFor(() => world.m_RankState == RankState.LoadSuccess, "the overall list did not load");
            game.Run(1);
            Assert.Equal("总榜", world._lbProvince.Value);
            Assert.NotEmpty(world._rankData!.rankList);
            // A player without a place reads 未上榜, which is swapped for 总榜 here and passes; any
            // other text must itself begin with 总榜.
            Assert.StartsWith("总榜", world.m_lbMyRank.Value is "未上榜" ? "总榜" : world.m_lbMyRank.Value);
            game.Snapshot("rank_world");
        }
    }
}
