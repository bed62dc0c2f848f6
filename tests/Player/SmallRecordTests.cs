/*
 * Checks the smaller parts around the player's record: the level map, the weekly reward bits,
 * stored settings, remote and table configuration, player identity, and what happens when a second
 * manager joins a running game. The level map and the week tracker are tested on their own; the
 * other tests first start a game with PlayerGame, because they go through its store, clock, log or
 * managers. Where a test needs known table rows, it feeds its own JSON to ReadTable, so the
 * expected counts can be read off that text.
 */
namespace Tessel.Tests.Player;

public class SmallRecordTests
{
    /// <summary>
    /// The rows sit at the edges of the ranges. Levels up to 1400 map to themselves; after that
    /// files 300 to 1400 repeat, a cycle of 1101, so 7400 gives 300 + (7400 - 1401) % 1101 = 794.
    /// The cycle breaks at 7401, which gives 1351 and not 795, and 7451 jumps to 1095, as does
    /// 7701.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(1400, 1400)]
    [InlineData(1401, 300)]
    [InlineData(2500, 1399)]
    [InlineData(2501, 1400)]
    [InlineData(2502, 300)]
    [InlineData(7400, 794)]
    [InlineData(7401, 1351)]
    [InlineData(7450, 1400)]
    [InlineData(7451, 1095)]
    [InlineData(7700, 1344)]
    [InlineData(7701, 1095)]
    public void VirtualLevelsMapToLevelFiles(int virtualLevel, int realLevel)
    {
        // The mapping keeps static state, cleared here so that a row does not depend on what ran
        // before it.
        LevelMapping.ResetStatics();
        Assert.Equal(realLevel, LevelMapping.TransformToRealLevel(virtualLevel, 300));
    }

    [Fact]
    public void TheWeekTrackerKeepsDayBitsAndCarriesTheRest()
    {
        // Bit n stands for day n: 5 is binary 101, so days 0 and 2 are claimed. In the same way,
        // setting day 6 below gives 1 << 6 = 64.
        var five = new WeeklyRewardTracker(5);
        Assert.Equal([true, false, true, false, false, false, false], five.GetAllStatus());
        Assert.Equal(new string('0', 29) + "101", five.ToBinaryString());
        var empty = new WeeklyRewardTracker();
        empty.SetRewardStatus(6, true);
        Assert.Equal(64, empty.ToInt32());
        // Bit 10 and the sign bit lie outside the seven days. Clearing day 1 must leave them in
        // the number, while the binary text and the status list show day bits alone.
        var high = new WeeklyRewardTracker((1 << 10) | 2 | int.MinValue);
        high.SetRewardStatus(1, false);
        Assert.Equal((1 << 10) | int.MinValue, high.ToInt32());
        Assert.Equal(new string('0', 32), high.ToBinaryString());
        Assert.All(high.GetAllStatus(), Assert.False);
        // The nearest values outside the range. C# takes an int shift count modulo 32, so an
        // unchecked -1 would reach the sign bit, and 7 would reach a bit that belongs to no day.
        foreach (int day in new[] { 7, -1 })
        {
            var error = Assert.Throws<ArgumentOutOfRangeException>(() => empty.SetRewardStatus(day, true));
            Assert.Equal("dayIndex", error.ParamName);
            Assert.StartsWith("Day index must be 0-6", error.Message);
            Assert.Throws<ArgumentOutOfRangeException>(() => empty.IsRewardClaimed(day));
        }
        Assert.Equal(64, empty.ToInt32());
    }

    [Fact]
    public void StoredSettingsKeepBoolsAsNumbersAndLongsAsText()
    {
        using var game = PlayerGame.Create();
        var store = game.Store;
        Assert.False(TempLocalData.HasEnteredUIBadge);
        Assert.Equal((0, "", 0), (TempLocalData.PopFirstChargeCount, TempLocalData.LocalOpenId, TempLocalData.LocalFailUISprIndex));
        TempLocalData.HasEnteredUIBadge = true;
        Assert.Equal(1, store.GetInt("HasEnteredUIBadge"));
        // A stored number other than 1 still reads as true.
        store.SetInt("LocalIsAuth", 7);
        Assert.True(TempLocalData.LocalIsAuth);
        TempLocalData.LocalIsAuth = false;
        // The default of 9 tells a written 0 from a missing key.
        Assert.Equal(0, store.GetInt("LocalIsAuth", 9));
        Assert.True(StoredSettings.GetBool("missing", true));
        // 2^40 does not fit in an int, so the long is kept as its decimal text.
        StoredSettings.SetLong("big", 1L << 40);
        Assert.Equal("1099511627776", store.GetString("big"));
        Assert.Equal(1L << 40, StoredSettings.GetLong("big"));
        Assert.Equal(-5, StoredSettings.GetLong("missing", -5));
        StoredSettings.ClearKey("big");
        Assert.False(store.HasKey("big"));
    }

    [Fact]
    public void ARemoteFileOverridesOnlyTheKeysItHas()
    {
        using var game = PlayerGame.Create(new DateTime(2025, 10, 24, 23, 59, 59));
        var config = OnlineConfig.FromJson("""{"gmIDs":["abc"],"unknown":3}""");
        Assert.True(config.IsGM("abc"));
        Assert.False(config.IsGM("abd") || config.IsGM("") || config.IsGM(null));
        // An empty id is refused even when the list itself holds one.
        Assert.False(OnlineConfig.FromJson("""{"gmIDs":[""]}""").IsGM(""));
        Assert.Equal((80, 25, 66, 100, 45), (config.waterRacingStartLevel, config.weeklyCardStartLevel,
            config.winstreakStartLevelNum, config.endlessTeasureStartLv, config.piggyBankStartLv));
        Assert.True(config.IsIn10_1());
        // The clock stands at the last second of this date, and that moment no longer counts, so
        // the end date is not itself included.
        config.h101actEndTime = "2025-10-24";
        Assert.False(config.IsIn10_1());
        Assert.Throws<System.Text.Json.JsonException>(() => OnlineConfig.FromJson("[1]"));
    }

    [Fact]
    public void PlayerIdentityRefusesEmptyValuesAndSumsAcceptedReminders()
    {
        using var game = PlayerGame.Create();
        var player = new PlayerInfo();
        player.SetNickName("小红");
        player.SetNickName("");
        player.SetOpenId(null);
        player.SetAvastarUrl("");
        Assert.Equal(("小红", "", ""), (player.GetNickName(), player.GetOpenId(), player.GetAvastarUrl()));
        // Three empty values were passed but two errors logged. The last is from SetOpenId, so the
        // avatar call after it adds none.
        Assert.Equal(2, game.World.Log.ErrorCount);
        Assert.Equal("newOpenId is null or empty!", game.World.Log.LastError);

        player.InitSubscribeInfo();
        Assert.Equal(0, player.GetSubscribeValue());
        player.subscribeInfoDict[SubscribeInfo.kVersionTemplateId].SetAccepted(true);
        player.subscribeInfoDict[SubscribeInfo.kActivityTemplateId].SetAccepted(true);
        Assert.Equal(6, player.GetSubscribeValue());
        Assert.Equal(["体力提醒", "版本更新提醒", "活动提醒"], player.subscribeInfoDict.Values.Select(s => s.title));
        Assert.All(player.subscribeInfoDict.Keys, id => Assert.Matches("^[A-Za-z0-9_-]{43}$", id));
        Assert.True(player.GetPowerSubscribeInfo()!.isPowerItem);
        player.Init();
        Assert.Equal("unknow", player.version);
    }

    [Fact]
    public void TheBig328PackWaitsForAnEstablishedPlayer()
    {
        var registered = new DateTime(2026, 3, 2, 10, 0, 0);
        using var game = PlayerGame.Started(registered, d => d.SetLevel(80));
        var config = PlayerGame.Config;
        Assert.DoesNotContain(config.GetCoinIapItems(), i => i.rbm == 328);
        // Midnight is only 14 hours after the registration at 10:00, so the calendar day decides
        // and not a full 24 hours.
        game.SetClock(registered.Date.AddDays(1));
        Assert.Contains(config.GetCoinIapItems(), i => i.rbm == 328);
        // The list is worked out from the current level at each call, so the pack disappears again
        // at level 49.
        PlayerGame.Data.SetLevel(49);
        Assert.DoesNotContain(config.GetCoinIapItems(), i => i.rbm == 328);
    }

    [Fact]
    public void LookupsOfTheTables()
    {
        using var game = PlayerGame.Started();
        var config = PlayerGame.Config;
        config.ReadTable("maingame/cfgs/iap_item", """
            [{"productId": 1001, "rbm": 6, "productName": "a"}, {"productId": 1001, "rbm": 12, "productName": "b"},
             {"productId": 2002, "rbm": 30}, {"productId": 7001, "rbm": 6, "rewardList": [{"rewardId": 1000, "rewardCount": 5},
             {"rewardId": 3002, "rewardCount": 1}]}]
            """);
        // Product 1001 appears twice: the lookup returns the first row, while both rows count in
        // coinIapItems.
        Assert.Equal("a", config.GetIAPItem(1001)!.productName);
        Assert.Null(config.GetIAPItem(1003));
        Assert.Equal((2, 1, 1), (config.coinIapItems.Count, config.bundleIapItems.Count, config.otherBundleItems.Count));
        var first = config.GetFirstChargeIAPItem()!;
        Assert.Equal((5, 1, RewardID.Prop_Bomb), (first.GetCoinCount(), first.GetRewardTypeCountExcludeCoin(), first.GetRewardExludeCoin_Layout1()!.rewardId));
        // A row without a rewardList counts as no coins and does not throw.
        Assert.Equal(0, config.GetIAPItem(2002)!.GetCoinCount());

        var rows = config.allEndlessData;
        Assert.Null(config.GetPreviousIAPItemData(rows[0]));
        var lastPaid = rows.Last(r => r.IsIAPItem());
        // The previous item is the nearest earlier paid row, with free rows between them passed
        // over; the first row of the table has none and gives null.
        Assert.Equal(rows.Where(r => r.IsIAPItem() && r.endlessId < lastPaid.endlessId).Last(), config.GetPreviousIAPItemData(lastPaid));

        // Icon 3 is the one entry of type 0, which makes the random pick certain. An unknown icon
        // id falls back to a free icon, whereas an unknown border or prop id throws.
        config.ReadTable("maingame/cfgs/head_config", """{"headIconList": [{"id": 3, "type": 0}, {"id": 4, "type": 1}]}""");
        Assert.Equal(3, config.headConfig.RandomFreeHeadIconId());
        Assert.Equal(HeadType.Free, config.headConfig.GetHeadIconInfo(-1).type);
        Assert.Throws<KeyNotFoundException>(() => config.headConfig.GetHeadBorderInfo(1));
        Assert.Equal("锤子", config.GetPropInfo(3003).name);
        Assert.Throws<KeyNotFoundException>(() => config.GetPropInfo(3006));
    }

    /// <summary>
    /// Each refusal text is matched as the manager logs it, odd spellings included; the one from
    /// UserItemMgr speaks of GemMgr.
    /// </summary>
    public static TheoryData<Func<Node, Component>, string> Managers => new()
    {
        { n => n.AddComponent<UserItemMgr>(), "====>GemMgr Alreadt Exist!" },
        { n => n.AddComponent<PowerMgr>(), "====>PowerMgr Already Exist!" },
        { n => n.AddComponent<BadgeMgr>(), "===>BadgeMgr Already Exist!" },
        { n => n.AddComponent<HeadMgr>(), "====>HeadMgr Already Exist!" },
        { n => n.AddComponent<RacingMgr>(), "===>RacingMgr already exists!" },
        { n => n.AddComponent<EndlessMgr>(), "===>EndlessMgr Already Exist!" },
        { n => n.AddComponent<EmailMgr>(), "====>EmailMgr Already Exist!" },
        { n => n.AddComponent<ConfigMgr>(), "===>ConfigMgr is Already Exist!" },
    };

    [Theory]
    [MemberData(nameof(Managers))]
    public void ASecondManagerIsRefusedWhileTheFirstLives(Func<Node, Component> add, string refusal)
    {
        // The created game already holds a live manager of each listed type, so the one added
        // below is the second and must log exactly one error.
        using var game = PlayerGame.Create();
        var node = new Node("second");
        add(node);
        game.World.AddRoot(node);
        Assert.Equal(1, game.World.Log.ErrorCount);
        Assert.Contains(refusal, game.World.Log.LastError);
    }

    /// <summary>
    /// Unlike the managers above, SavingPotMgr lets the newcomer take over Instance and logs no
    /// error.
    /// </summary>
    [Fact]
    public void ASecondSavingPotReplacesTheFirst()
    {
        using var game = PlayerGame.Create();
        var node = new Node("second");
        var pot = node.AddComponent<SavingPotMgr>();
        game.World.AddRoot(node);
        Assert.Same(pot, SavingPotMgr.Instance);
        Assert.Equal(0, game.World.Log.ErrorCount);
    }
}
