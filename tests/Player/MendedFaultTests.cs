/*
 * Pins down behaviour in several managers where damaged data, repeated events or a moved clock
 * could cost the player something. Covered are an unreadable stored record, a second ready signal,
 * a record replaced by a sync, a clock set back, the unlimited energy countdown and broken config
 * tables. Most tests drive a PlayerGame by jumping its clock or stepping its world, then compare
 * what the managers report with what the record holds.
 */
namespace Tessel.Tests.Player;

public class MendedFaultTests
{
    [Fact]
    public void AnUnreadableStoredRecordIsKeptAsideAndTheServersCopyWinsTheNextLogin()
    {
        var store = new MemoryStore();
        store.SetInt("LocalDataVersion", 57);
        using var game = PlayerGame.Create(storedRecord: "{\"level\":", store: store);
        Assert.Equal("{\"level\":", store.GetString(DataMgr.kPrefDamagedGameData));
        // The stored 57 has to go along with the damaged record. Had it stayed, the fresh level 1
        // record would look newer than a server copy with a lower version.
        Assert.Equal(0, TempLocalData.LocalDataVersion);
        Assert.True(DataMgr.Instance!.recoveredFromDamage);
        Assert.Equal(1, PlayerGame.Data.GetLevel());
        Assert.Equal(1, game.World.Log.ErrorCount);

        // Any server copy that was ever uploaded carries a version of at least 1.
        Assert.True(TempLocalData.LocalDataVersion < 1);
        // Saving the fresh record must not overwrite the copy kept aside.
        game.Ready();
        DataMgr.Save();
        Assert.Equal("{\"level\":", store.GetString(DataMgr.kPrefDamagedGameData));
    }

    [Fact]
    public void ASecondGameDataReadyInitialisesNothingTwice()
    {
        using var game = PlayerGame.Started();
        int ticks = 0;
        PlayerGame.Items.OnTickEvent += () => ticks++;
        PlayerGame.Power.AddInfiniteTime(60);
        // Started has already signalled ready once, so this is the repeat. Were the managers to
        // subscribe again, the three seconds below would give six ticks instead of three. Running
        // 3.01 seconds carries the clock just past the third tick.
        game.Ready();
        game.Run(3.01);
        Assert.Equal(3, ticks);
        Assert.Equal(57, PlayerGame.Power.GetInfiniteCountDownSeconds());
        Assert.Equal(1, game.Count("OnGameDataReady begin"));
    }

    [Fact]
    public void ManagersFollowARecordThatASyncReplaces()
    {
        using var game = PlayerGame.Started();
        var server = new GameData();
        server.SetLevel(300);
        server.powerInfo.power = 2;
        // Ten minutes into a recovery of 30 minutes per point, which leaves the 1200 seconds
        // expected below.
        server.powerInfo.autoRecoveryBeginTimeMs = game.Now - 600_000;
        server.userItemInfo.propHammer = 4;
        server.userItemInfo.infSandglassEndTimeMs = game.Now + 90_000;
        server.badgeInfo.activeMonth = 1;
        server.badgeInfo.extraBadgeCount = 500;
        DontDestroy.sPlayerInfo.SetNickName("小明");
        DataMgr.SyncServerData(PlayerJson.Write(server));

        Assert.Equal(4, PlayerGame.Items.GetPropCount(RewardID.Prop_Hammer));
        // Adding through the manager and reading from the record proves that it writes to the new
        // object and not to the one the sync replaced.
        PlayerGame.Items.AddProp(RewardID.Prop_Hammer, 1);
        Assert.Equal(5, PlayerGame.Data.userItemInfo.propHammer);
        Assert.Equal(90, PlayerGame.Items.GetRestSeconds(RewardID.Prop_Sandglass));
        Assert.Equal(2, PlayerGame.Power.GetPower());
        Assert.Equal(1200, PlayerGame.Power.GetAutoRecoveryCountDownSeconds());
        Assert.Same(PlayerGame.Data.raceInfo, PlayerGame.Racing.raceInfo);
        // The synced pass belongs to an earlier month, so it is rolled over to month 3 and its 500
        // extra badges become 5000 coins waiting to be paid.
        Assert.Equal((3, 5000), (PlayerGame.Badge.badgeInfo.activeMonth, PlayerGame.Badge.willAccordCoin));
        Assert.Equal(("小明", 1, "未知"), (PlayerGame.Heads.GetName(), PlayerGame.Heads.GetHeadBorderIconId(), PlayerGame.Heads.GetProvince()));
        Assert.Equal(HeadType.Free, PlayerGame.Config.headConfig.GetHeadIconInfo(PlayerGame.Heads.GetHeadIconId()).type);
        Assert.Same(PlayerGame.Data.headInfo, PlayerGame.Heads.headInfo);
    }

    [Fact]
    public void AClockSetBackTakesNoEnergyAndRecoveryStartsAgainFromNow()
    {
        using var game = PlayerGame.Started(prepare: d =>
        {
            d.powerInfo.power = 3;
            d.powerInfo.autoRecoveryBeginTimeMs = MyTimeUtils.Now - 20 * 60_000;
        });
        Assert.Equal(600, PlayerGame.Power.GetAutoRecoveryCountDownSeconds());
        // The recovery began 20 minutes before the old time, so it now lies 4 hours 40 minutes
        // ahead. The update restarts it from the present, with the full 1800 seconds to wait and
        // no energy lost.
        game.Jump(TimeSpan.FromHours(-5));
        PlayerGame.Power.UpdatePowerCountDown();
        Assert.Equal(3, PlayerGame.Power.GetPower());
        Assert.Equal(1800, PlayerGame.Power.GetAutoRecoveryCountDownSeconds());
        Assert.Equal(game.Now, PlayerGame.Data.powerInfo.autoRecoveryBeginTimeMs);
        game.Jump(TimeSpan.FromMinutes(31));
        PlayerGame.Power.UpdatePowerCountDown();
        Assert.Equal(4, PlayerGame.Power.GetPower());
    }

    [Fact]
    public void TheUnlimitedCountdownAlwaysAgreesWithItsEndTime()
    {
        using var game = PlayerGame.Started();
        var power = PlayerGame.Power;
        power.AddInfiniteTime(120);
        game.Jump(TimeSpan.FromMinutes(10));
        power.UpdatePowerCountDown();
        Assert.False(power.IsInfinite());
        Assert.Equal(0, power.GetInfiniteCountDownSeconds());
        Assert.Equal(0, power.m_infiniteCountDownSeconds);

        // The expired grant must leave nothing behind: the new one runs exactly 300 seconds from
        // now, in the countdown and in the stored end alike.
        power.AddInfiniteTime(300);
        Assert.Equal(300, power.GetInfiniteCountDownSeconds());
        Assert.Equal(game.Now + 300_000, PlayerGame.Data.powerInfo.infiniteEndTimeMs);

        // Ended by the tick while the stored end still lies ahead on the wall clock.
        game.World.Step(0);
        // A thousand steps of a third of a second make about 333 seconds, enough to use up the 300
        // granted.
        for (int i = 0; i < 1000; i++)
            game.World.Step(1 / 3f);
        Assert.False(power.IsInfinite());
        // The new minute counts from now. Extending the old stored end instead would give more
        // than 60 seconds.
        power.AddInfiniteTime(60);
        Assert.Equal(60, power.GetInfiniteCountDownSeconds());
    }

    /// <summary>
    /// Each row names a table, the text to put in its file and a fragment the log must contain. A
    /// null text leaves the file out altogether.
    /// </summary>
    public static TheoryData<string, string?, string> BrokenTables => new()
    {
        { "maingame/cfgs/block_pass", null, "文件缺失" },
        { "maingame/cfgs/head_config", "{\"headIconList\": [", "head_config" },
        { "maingame/cfgs/iap_item", "{\"not\": \"an array\"}", "iap_item" },
        { "maingame/cfgs/level_data", "[null]", "Row 0 is null" },
    };

    [Theory]
    [MemberData(nameof(BrokenTables))]
    public void AMissingOrMalformedTableIsNamedAndKeepsTheTablesFromBeingReady(string path, string? text, string said)
    {
        var folder = Directory.CreateTempSubdirectory("tessel-cfgs-");
        try
        {
            var source = Tessel.Tools.ContentFolder.Find();
            // Copies every table except the one under test, so that a single failure can be
            // expected.
            foreach (var table in ConfigMgr.TablePaths)
            {
                var target = System.IO.Path.Combine(folder.FullName, table + ".json");
                Directory.CreateDirectory(System.IO.Path.GetDirectoryName(target)!);
                if (table != path)
                    File.Copy(System.IO.Path.Combine(source, table + ".json"), target);
                else if (text is not null)
                    File.WriteAllText(target, text);
            }
            using var game = PlayerGame.Create(content: IContentSource.FromFolder(folder.FullName));
            // A few frames are needed for the loading to run before its outcome is read.
            for (int i = 0; i < 10; i++)
                game.World.Step(1 / 60f);
            var config = PlayerGame.Config;
            Assert.False(config.isConfigReady);
            Assert.Equal([path], config.failedFiles);
            Assert.Contains(path, config.errorText);
            Assert.Contains(game.Lines, line => line.StartsWith("Error: ===>配置表读取失败: " + path, StringComparison.Ordinal));
            Assert.Contains(game.Lines, line => line.Contains(said, StringComparison.Ordinal));
        }
        finally
        {
            // The game is declared inside the try block, so it is disposed before its content
            // folder is deleted here.
            folder.Delete(recursive: true);
        }
    }
}
