/*
 * Boots the whole game for each test and checks the home header's coin and energy counters, the
 * play button and the layout of the entry buttons. A test first waits until the screen accepts
 * touches, then changes the state through the managers or a tap, and runs game time before it
 * reads labels and open panels. Expected numbers build on the booted record of 1240 coins and 5
 * energy, so a change to that record breaks them. The coin tests raise the change event by hand
 * after adding coins directly.
 */
namespace Tessel.Tests.Screens.Home;

public sealed class HomeHeaderAndPlayTests
{
    /// <summary>
    /// The label is reached upwards: rtCoin sits beneath the node that carries the CoinPack, so
    /// moving rtCoin in the tree breaks this lookup.
    /// </summary>
    private static Text CoinText(HomeGame game) => game.Home.rtCoin.Node.Parent!.GetComponent<CoinPack>()!.m_lbCount;

    [Fact]
    public void TheCoinCounterCountsToEachNewBalance()
    {
        using var game = HomeGame.Boot();
        game.UntilTouchable();
        Assert.Equal("1240", CoinText(game).Value);
        DataMgr.GameData.AddCoin(1000);
        EventMgr.Instance!.ExecuteOnCoinChangedEvent();
        game.Run(0.25f);
        int halfway = int.Parse(CoinText(game).Value, System.Globalization.CultureInfo.InvariantCulture);
        // The bounds leave out 1240 and 2240, so the count must have started and must not have
        // arrived.
        Assert.InRange(halfway, 1241, 2239);
        DataMgr.GameData.AddCoin(60);
        EventMgr.Instance!.ExecuteOnCoinChangedEvent();
        game.Step();
        // A new balance during a count must not start from the halfway value: one step later the
        // label already shows at least the previous target, 2240, on its way to 2300.
        Assert.InRange(int.Parse(CoinText(game).Value, System.Globalization.CultureInfo.InvariantCulture), 2240, 2300);
        game.Run(0.5f);
        Assert.Equal("2300", CoinText(game).Value);
    }

    [Fact]
    public void TheCoinCounterWaitsForTheFlyingCoinsToLand()
    {
        using var game = HomeGame.Boot();
        game.UntilTouchable();
        game.Tap("UI_HomePanel/Tab_shop");
        game.Run(0.6f);
        var free = game.World.FindComponent<CoinFreeItem>()!;
        game.TapNode(free.objBtnClaim);
        Assert.Equal(1240 + CoinFreeItem.kFreeCoin, DataMgr.GameData.GetCoin());
        // The balance is paid at the tap, but the label must hold the old figure until just before
        // the first coin lands.
        game.Run(IconsFlyPanel.kFirstLanding - 0.1f);
        Assert.Equal("1240", CoinText(game).Value);
        game.Run(0.1f + CoinPack.kAnimTime + 0.1f);
        Assert.Equal((1240 + CoinFreeItem.kFreeCoin).ToString(System.Globalization.CultureInfo.InvariantCulture), CoinText(game).Value);
    }

    [Fact]
    public void TheEnergyCounterShowsPointsCountdownOrUnlimitedTime()
    {
        using var game = HomeGame.Boot();
        game.UntilTouchable();
        var pack = game.Home.rtPower.Node.Parent!.GetComponent<PowerPack>()!;
        var power = PowerMgr.Instance!;
        Assert.Equal(("5", "已满"), (pack.m_lbCount.Value, pack.m_lbCountDownTime.Value));

        Assert.True(power.UsePower());
        game.Step();
        Assert.Equal("4", pack.m_lbCount.Value);
        Assert.Matches(@"^\d\d:\d\d$", pack.m_lbCountDownTime.Value);
        Assert.Equal(30, pack.m_lbCount.FontSize);

        power.AddPower(6);
        game.Step();
        // 4 plus 6 gives 10, so added points may exceed the full mark of 5, and the label drops
        // from size 30 to 22.
        Assert.Equal(("10", "已满", 22f), (pack.m_lbCount.Value, pack.m_lbCountDownTime.Value, pack.m_lbCount.FontSize));

        power.AddInfiniteTime(7200);
        // Running just over a second takes the two hours below 2:00:00, which is why the countdown
        // must start with 1.
        game.Run(1.1f);
        Assert.Equal("", pack.m_lbCount.Value);
        Assert.StartsWith("1", pack.m_lbCountDownTime.Value);
        Assert.Same(SpriteMgr.Instance!.GetIconSprite(RewardID.Infinite_Power), pack._imgPower.Sprite);
        game.Snapshot("header_unlimited");
    }

    [Fact]
    public void TheEnergyButtonAtTheCapOnlyToasts()
    {
        using var game = HomeGame.Boot(stubs: ["UI_PowerDialog"]);
        game.UntilTouchable();
        game.Tap("UI_HomePanel/Btn_Power");
        Assert.Equal("体力已满!", ToastMgr.Instance!.m_lbTip.Value);
        Assert.DoesNotContain("UI_PowerDialog", game.Panels());
    }

    [Fact]
    public void PlayWithEnergyEntersTheLevelAndSpendsOne()
    {
        using var game = HomeGame.Boot(r => r.SetLevel(15));
        game.UntilTouchable();
        Assert.Equal("关卡 15", game.Home.homePage!._uiBtnPlay._lbLevel.Value);
        game.TapQuietly("UI_HomePanel/Btn_Play");
        game.Step();
        Assert.Equal(4, PowerMgr.Instance!.GetPower());
        // Entering the level takes the home panel down within the one step run above.
        Assert.Null(UIMgr.Instance!.GetPanel<UI_HomePanel>(UIConfig.UI_HomePanel));
        Assert.Equal(15, DataMgr.GameData.GetLevel());
    }

    [Theory]
    [InlineData(15, 0, "UI_PowerDialog")]
    [InlineData(25, 5, "UI_PrepareDialog")]
    [InlineData(7701, 5, "UI_ComingSoon")]
    public void PlayOpensTheDialogThatStandsBeforeTheLevel(int level, int energy, string dialog)
    {
        using var game = HomeGame.Boot(r => { r.SetLevel(level); r.raceInfo.firstTiped = true; }, stubs: ["UI_PowerDialog", "UI_PrepareDialog", "UI_ComingSoon"]);
        game.UntilTouchable();
        // High levels get the daily reward among the home pop-ups; it is not what this test is about.
        UIMgr.Instance!.ClosePanel(UIConfig.UI_DailyReward);
        game.Run(0.5f);
        var power = PowerMgr.Instance!;
        power.m_PowerInfo.power = energy;
        // Restarting the recovery clock at the present leaves no elapsed time that could turn into
        // points before the energy is compared.
        power.m_PowerInfo.autoRecoveryBeginTimeMs = MyTimeUtils.Now;
        game.Tap("UI_HomePanel/Btn_Play");
        game.Run(0.5f);
        Assert.Equal(["UI_HomePanel", dialog], game.Panels());
        // Opening a dialog costs nothing; energy is spent only on the way into a level.
        Assert.Equal(energy, power.GetPower());
        if (energy == 0)
            game.Snapshot("play_without_energy");
    }

    [Fact]
    public void WithEveryEntryShowingThePageStaysTidy()
    {
        using var game = HomeGame.Boot(r => r.SetLevel(120));
        game.UntilTouchable();
        var page = game.Home.homePage!;
        foreach (var entry in new[] { page._objSavingPot, page._objEndless, page._objRacing, page._obj10_1, page._objFirstCharge })
            entry.SetActive(true);
        game.Run(1.5f);
        var entries = game.World.FindAll<HomeBtnEffect>().Select(e => e.Node.Rect!.WorldBounds).ToList();
        // The fixed count keeps the overlap loops from passing on an empty or shortened list; a
        // new entry button means raising it.
        Assert.Equal(16, entries.Count);
        for (int i = 0; i < entries.Count; i++)
        {
            for (int j = i + 1; j < entries.Count; j++)
                Assert.True(entries[i].Intersect(entries[j]).IsEmpty, $"entries {i} and {j} overlap");
            Assert.True(entries[i].Intersect(page._uiBtnPlay.Node.Rect!.WorldBounds).IsEmpty);
            // Y is the lower edge here, so each entry has to start above the tab bar.
            Assert.True(entries[i].Y >= UI_HomePanel.kTabBarHeight);
        }
        game.Snapshot("home_all_entries");
    }
}
