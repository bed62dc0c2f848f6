/*
 * Plays the two rank tabs mostly through taps and checks how they behave when requests, regions
 * and visibility overlap. Open brings up the dialog, Pick goes through the region picker, Loaded
 * waits for a tab's request to end in a given state, and Names condenses a list so that two
 * answers can be compared. A tab carries m_requesting, for a request on its way, beside
 * m_RankState, for what it shows; the two can differ while the tab is hidden, so the tests choose
 * with care which one to wait on. The last test scrolls the weekly list to check the pictures of
 * reused rows.
 */
namespace Tessel.Tests.Features.Rank;

/// <summary>The rank tabs played through taps: the region picker, a failing back end and its retry, a stale answer.</summary>
public sealed class RankTapTests
{
    /// <summary>
    /// Accepts any end of the first weekly load, failure included, because the failing back end
    /// test opens the dialog through here too.
    /// </summary>
    private static UI_RankDialog Open(FeatureGame game)
    {
        game.Tap("UI_HomePanel/Btn_Rank");
        game.Driver.RunLine("until UI_RankDialog");
        var dialog = game.Panel<UI_RankDialog>(UIConfig.UI_RankDialog)!;
        game.Driver.WaitFor(() => dialog._weekRank.m_RankState != RankState.Loading, "the weekly list did not answer");
        game.Run(0.5f);
        return dialog;
    }

    /// <summary>
    /// Waits on both flags, since the state alone could be met while another request is still on
    /// its way. The two steps afterwards let the tab settle before its objects are read.
    /// </summary>
    private static void Loaded(FeatureGame game, RankTab tab, RankState state = RankState.LoadSuccess)
    {
        game.Driver.WaitFor(() => !tab.m_requesting && tab.m_RankState == state, $"the tab did not reach {state}");
        game.Step(2);
    }

    /// <summary>Picks a region in the open picker by tapping its row and then the picker's button.</summary>
    private static void Pick(FeatureGame game, string region)
    {
        // Waits for the picker itself, so a caller may come straight from the tap that opens it or
        // with the picker already open.
        game.Driver.RunLine("until UI_SelectProvince");
        game.Run(0.5f);
        var picker = game.Panel<UI_SelectProvince>(UIConfig.UI_SelectProvince)!;
        Assert.Equal("查看", picker._lbBtnText.Value);
        // Single throws when the region is missing from the picker or listed twice, so the tap
        // cannot land on a wrong row unnoticed.
        game.Tap(picker._lstProvinceItem.Single(item => item._province == region).Node);
        game.Tap("UI_SelectProvince/Btn_Save");
        game.Run(0.5f);
        Assert.False(game.IsOpen("UI_SelectProvince"));
    }

    /// <summary>
    /// Joins the rows in order as name:score, for example A:12,B:9, so a changed row, score or
    /// order gives a different string. The tab must have an answer already, as _rankData is read
    /// without a null check.
    /// </summary>
    private static string Names(RankTab tab) => string.Join(",", tab._rankData!.rankList.Select(row => row.name + ":" + row.score));

    [Fact]
    public void TheRegionPickerChangesEachTabsRegionThroughTaps()
    {
        using var game = FeatureGame.Boot();
        var dialog = Open(game);
        var week = dialog._weekRank;
        string mine = week._curProvince;
        string other = mine == "天津" ? "上海" : "天津";
        game.Tap("UI_RankDialog/Btn_Province");
        Pick(game, other);
        Assert.Equal(other, week._lbProvince.Value);
        Loaded(game, week);
        Assert.Equal(other, week._curProvince);
        Assert.NotEmpty(week._rankData!.rankList);
        // The own row keeps the entry of the player's own region, and reads as not ranked here.
        Assert.Equal("未上榜", week.m_lbMyRank.Value);

        game.Tap("UI_RankDialog/Tab_World");
        var world = dialog._worldRank;
        Loaded(game, world);
        game.Tap("UI_RankDialog/Btn_Province");
        game.Driver.RunLine("until UI_SelectProvince");
        // The overall tab's picker offers the whole country as its first entry, ahead of the
        // regions.
        Assert.Equal("总榜", game.Panel<UI_SelectProvince>(UIConfig.UI_SelectProvince)!._lstProvinceItem[0]._province);
        Pick(game, "北京");
        Loaded(game, world);
        Assert.Equal("北京", world._lbProvince.Value);
        // Taken before the region changes again, to prove below that the rows were replaced and
        // not just the label.
        string beijing = Names(world);

        // Choosing the region shown asks for nothing.
        game.Tap("UI_RankDialog/Btn_Province");
        Pick(game, "总榜");
        Loaded(game, world);
        Assert.NotEqual(beijing, Names(world));
        game.Tap("UI_RankDialog/Btn_Province");
        game.Driver.RunLine("until UI_SelectProvince");
        game.Run(0.5f);
        // Saves without tapping a row, so the picker returns the region already shown; a step
        // later no request may be on its way.
        game.Tap("UI_SelectProvince/Btn_Save");
        game.Step();
        Assert.False(world.m_requesting);
        Assert.Empty(game.ErrorLines);
    }

    [Fact]
    public void WithTheBackEndFailingEachTabShowsItsFailureAndRetryLoads()
    {
        using var game = FeatureGame.Boot();
        // The paths are spoilt before the dialog opens, because opening it sends the first weekly
        // request. The real ones are kept so that the retry can succeed later.
        var http = MyHttp.Instance!;
        (string rank, string history) = (http.m_RankPath, http.m_RankHistoryPath);
        (http.m_RankPath, http.m_RankHistoryPath) = ("no-such-rank", "no-such-rank");
        var dialog = Open(game);
        var week = dialog._weekRank;
        Assert.Equal(RankState.LoadFailed, week.m_RankState);
        Assert.True(week.m_ObjLoadFailed.ActiveSelf);
        Assert.False(week.m_ObjLoadSuccess.ActiveSelf || week.m_ObjLoading.ActiveSelf || week.m_ObjMe.ActiveSelf);
        game.Snapshot("rank_week_backend_failed");
        // The week can be toggled even after a failure, and the new request fails as well. This
        // leaves the tab on last week, which the label check at the end relies on.
        game.Tap("UI_RankDialog/Btn_ToggleRank");
        Loaded(game, week, RankState.LoadFailed);

        game.Tap("UI_RankDialog/Tab_World");
        var world = dialog._worldRank;
        Loaded(game, world, RankState.LoadFailed);
        Assert.True(world.m_ObjLoadFailed.ActiveSelf);
        Assert.False(world.m_ObjMe.ActiveSelf);
        game.Snapshot("rank_world_backend_failed");

        (http.m_RankPath, http.m_RankHistoryPath) = (rank, history);
        // Retry acts on the tab in view: the overall list loads, while the weekly tab still reads
        // LoadFailed when shown again and needs a retry of its own.
        game.Tap("UI_RankDialog/Btn_Retry");
        Loaded(game, world);
        Assert.True(world.m_ObjLoadSuccess.ActiveSelf && world.m_ObjMe.ActiveSelf);
        Assert.False(world.m_ObjLoadFailed.ActiveSelf);

        game.Tap("UI_RankDialog/Tab_Week");
        Assert.Equal(RankState.LoadFailed, week.m_RankState);
        game.Tap("UI_RankDialog/Btn_Retry");
        Loaded(game, week);
        Assert.Equal("返回本周排行", week.m_lbBtnText.Value);
        Assert.True(week.m_ObjLoadSuccess.ActiveSelf && week.m_ObjMe.ActiveSelf);
        Assert.NotEmpty(week._rankData!.rankList);
    }

    [Fact]
    public void AnAnswerForAWeekOrRegionNoLongerShownIsDroppedAndTheShownOneAskedFor()
    {
        using var game = FeatureGame.Boot();
        var dialog = Open(game);
        var week = dialog._weekRank;
        string other = week._curProvince == "天津" ? "上海" : "天津";
        // The week and the region change while this week's list of the old region is still on its way.
        game.Tap("UI_RankDialog/Btn_ToggleRank");
        // Makes sure the request is still out when the region changes; with an answer already in,
        // the test would prove nothing about stale ones.
        Assert.True(week.m_requesting);
        week.OnChangeProvince(other);
        // Covers the outdated answer and the request that follows it, as m_requesting must be
        // false and the state LoadSuccess together.
        Loaded(game, week);
        string shown = Names(week);

        // Asked afresh, the same list comes back: what was shown belonged to the week and region shown.
        week.Btn_Retry();
        Loaded(game, week);
        Assert.Equal(Names(week), shown);
        Assert.Equal(other, week._lbProvince.Value);
        Assert.Equal("返回本周排行", week.m_lbBtnText.Value);
    }

    [Fact]
    public void AnAnswerThatArrivesWhileItsTabIsHiddenIsDrawnWhenTheTabShows()
    {
        using var game = FeatureGame.Boot();
        var dialog = Open(game);
        var world = dialog._worldRank;
        game.Tap("UI_RankDialog/Tab_World");
        Assert.True(world.m_requesting);
        game.Tap("UI_RankDialog/Tab_Week");
        // Waits on the data and not on the state: a hidden tab stores its answer but stays at
        // Loading until it is shown.
        game.Driver.WaitFor(() => world._rankData is not null, "the overall list did not answer");
        game.Step(2);
        Assert.Equal(RankState.Loading, world.m_RankState);

        game.Tap("UI_RankDialog/Tab_World");
        // One step is enough to draw the stored answer.
        game.Step();
        Assert.Equal(RankState.LoadSuccess, world.m_RankState);
        Assert.True(world.m_ObjLoadSuccess.ActiveSelf && world.m_ObjMe.ActiveSelf);
        Assert.NotEmpty(world._worldSVController.validCells);
        Assert.False(world.m_requesting);
    }

    [Fact]
    public void ARecycledRowShowsOnlyThePictureOfTheRowItNowHolds()
    {
        using var game = FeatureGame.Boot();
        var week = Open(game)._weekRank;
        Loaded(game, week);
        var list = week._weeklySvController;
        var pictures = new Dictionary<int, Texture>();
        foreach (var row in week._rankData!.rankList)
        {
            int id = row.headIconId;
            // The picture comes through a callback, so the dictionary may fill only after the
            // loop; the run below gives it time. An id without a picture would throw at the lookup
            // later.
            if (!pictures.ContainsKey(id))
                SpriteMgr.Instance!.AsyncHeadIcon(id, texture => pictures[id] = texture);
        }
        game.Run(0.5f);
        int seen = 0;
        // Down the list and back, a step at a time, so that rows leave the view and come back holding others.
        for (int step = 0; step <= 20; step++)
        {
            // The position runs from 1 at the top to 0 at the bottom and back: step 0 gives 1,
            // step 10 gives 0, step 15 gives 0.5 and step 20 gives 1.
            float position = step <= 10 ? 1 - step / 10f : (step - 10) / 10f;
            list.scrollRect.VerticalNormalizedPosition = position;
            game.Step(3);
            foreach (var cell in list.validCells)
            {
                var head = ((UI_RankItem)cell)._riHead;
                // A row may have no picture yet, which is allowed; what must not appear is the
                // picture of another row. The count of pictures seen keeps the test from passing
                // on empty rows alone.
                if (head.Texture is not { } shown)
                    continue;
                // Compares references, so it relies on SpriteMgr handing out the same texture
                // object for an id to the test and to the row.
                Assert.Same(pictures[cell.cellData.headIconId], shown);
                seen++;
            }
        }
        Assert.True(seen > 50, $"only {seen} pictures were seen");
        // Fewer cells, in view and cached together, than rows in the list means that some cells
        // have held more than one row.
        Assert.True(list._cellCache.Count + list.validCells.Count < week._rankData.rankList.Count, "the rows were not recycled");
    }
}
