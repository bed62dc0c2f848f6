/*
 * Follows the player's stored record through its life: how a new one begins, what its JSON text
 * holds, how partial or older text is read, and what saving and refused calls leave behind.
 * PlayerGame.Started gives a test a game in play, while PlayerGame.Create can start one from a
 * given record text or an existing store. The record is reached through static members such as
 * PlayerGame.Data and DataMgr, so each test holds its game in a using, and a second game is
 * created only after the first is disposed.
 */
using System.Text.Json;

namespace Tessel.Tests.Player;

public class SaveRecordTests
{
    [Fact]
    public void ANewPlayerStartsFromTheNewRecordAndItsDayBeginsNow()
    {
        using var game = PlayerGame.Started();
        var data = PlayerGame.Data;
        Assert.Equal(1, data.GetLevel());
        Assert.Equal(0, data.GetCoin());
        Assert.Equal(5, PlayerGame.Power.GetPower());
        Assert.True(data.music && data.sound && data.vibrate);
        // The exact match needs a game clock that stands still between the start and these lines.
        Assert.Equal(game.Now, data.lastLaunchTimeMs);
        Assert.Equal(game.Now, data.registTimeMs);
        Assert.True(DontDestroy.sPlayerInfo.isNewUser);
        Assert.Equal(1, data.userItemInfo.lastDbShowIndex);
        Assert.Equal(GameData.Mask(1), data.maskl);
        Assert.Equal(0, game.World.Log.ErrorCount);
    }

    [Fact]
    public void TheRecordSurvivesASaveAndALoadFieldForField()
    {
        // Only the text and the store outlive the first game, which must be gone before the second
        // one loads.
        string saved;
        MemoryStore store;
        using (var game = PlayerGame.Started())
        {
            var data = PlayerGame.Data;
            data.SetLevel(120);
            data.AddCoin(4321);
            data.historicalLevelVideos.Add(7);
            data.user_iap_count = 36;
            data.userItemInfo.journeyRewardDict["25"] = true;
            data.userItemInfo.inviteFriendRewardDict["3"] = 1;
            data.headInfo.headName = "小明";
            data.headInfo.headBorderPhase["14"] = 1234567890123;
            data.headInfo.unlockedHeadIcons.Add(5);
            data.badgeInfo.rewardDict["4"] = 3;
            data.raceInfo.personList.AddRange([100, 90, 80]);
            data.endlessInfo.purchasedList.Add(6002);
            // This is about 3.07e18, beyond the 2^53 up to which a double holds every integer, so
            // a load that went through a double would lose digits.
            data.powerInfo.infiniteEndTimeMs = long.MaxValue / 3;
            DataMgr.Save();
            saved = DataMgr.GetGameDataString();
            store = game.Store;
        }
        using var again = PlayerGame.Create(store: store);
        // The whole text is compared, so a field that changes on loading fails here even if no
        // line below names it.
        Assert.Equal(saved, DataMgr.GetGameDataString());
        Assert.Equal(120, PlayerGame.Data.GetLevel());
        Assert.Equal(4321, PlayerGame.Data.GetCoin());
        Assert.Equal("小明", PlayerGame.Data.headInfo.headName);
        Assert.Contains("\"headName\":\"小明\"", saved);
    }

    [Fact]
    public void TheTextHasTheRecordsKeysInOrderAndNumbersForTimes()
    {
        using var game = PlayerGame.Started();
        using var json = JsonDocument.Parse(DataMgr.GetGameDataString());
        // The sequences are compared position by position, so adding, renaming or moving a field
        // of the record fails this test.
        string[] keys =
        [
            "level", "lastLaunchTimeMs", "registTimeMs", "music", "sound", "vibrate", "ignoreVideoCardTip", "agressPrivary",
            "totalWatchedVideoCount", "dailyWatchedVideoCount", "totalShareCount", "dailyShareCount", "historicalLevelVideos",
            "levelReplayCount", "levelWatchedVideoCount", "inviteFriendCount", "user_iap_count", "userItemInfo", "powerInfo",
            "badgeInfo", "endlessInfo", "headInfo", "savingPotInfo", "raceInfo", "maskl", "_level", "_coin", "maskc",
            "_transformLevel", "_transformCoin",
        ];
        Assert.Equal(keys, json.RootElement.EnumerateObject().Select(p => p.Name));
        Assert.Equal(JsonValueKind.Number, json.RootElement.GetProperty("lastLaunchTimeMs").ValueKind);
        Assert.Equal(5, json.RootElement.GetProperty("powerInfo").GetProperty("power").GetInt32());
    }

    [Fact]
    public void UnknownKeysAreSkippedAndMissingKeysKeepTheNewValues()
    {
        // The unknown keys stand both at the top and inside powerInfo, so skipping is checked at
        // both depths. With _transformLevel already true, no old level is moved, and the level
        // stays at the 1 of a new record.
        using var game = PlayerGame.Create(storedRecord: """{"music":false,"futureKey":[1,2],"powerInfo":{"power":2,"x":1},"_transformLevel":true}""");
        var data = PlayerGame.Data;
        Assert.False(data.music);
        Assert.True(data.sound);
        Assert.Equal(2, data.powerInfo.power);
        Assert.Equal(1, data.GetLevel());
        Assert.Equal(0, game.World.Log.ErrorCount);
    }

    /// <summary>
    /// The old level is capped at 7701 as it moves: 8000 becomes 7701, 7701 passes unchanged, and
    /// 250 stays 250.
    /// </summary>
    [Theory]
    [InlineData(8000, 7701)]
    [InlineData(7701, 7701)]
    [InlineData(250, 250)]
    [InlineData(1, 1)]
    public void ARecordFromBeforeTheMaskedCopiesMovesItsLevelOnce(int oldLevel, int expected)
    {
        using var game = PlayerGame.Create(storedRecord: "{\"level\":" + oldLevel + ",\"userItemInfo\":{\"coins\":640}}");
        var data = PlayerGame.Data;
        Assert.Equal(expected, data.GetLevel());
        // The move empties the old fields, level back to 1 and coins to 0, and sets both flags.
        Assert.Equal(1, data.level);
        Assert.True(data._transformLevel && data._transformCoin);
        Assert.Equal(640, data.GetCoin());
        Assert.Equal(0, data.userItemInfo.coins);
        // A value put in the old field after the move must be ignored: with the flag set, the 250
        // case still reads 250 and not 300.
        data.level = 300;
        data.TransformOldLevelAndCoin();
        Assert.Equal(expected, data.GetLevel());
    }

    [Fact]
    public void CoinsAndLevelKeepBothCopiesAndTheMaskedOneWins()
    {
        using var game = PlayerGame.Started();
        var data = PlayerGame.Data;
        data.AddCoin(300);
        // Spending 500 out of 300 stops at 0 and does not go to -200.
        data.UseCoin(500);
        Assert.Equal(0, data.GetCoin());
        data.AddCoin(int.MaxValue / 2);
        Assert.Equal(int.MaxValue / 2, data.GetCoin());
        data.SetCoin(50);
        // Only the plain copy is altered. AddCoin counts from the masked 50, so the result is 60
        // and not 100009; it also writes 60 back to the plain copy and logs the mismatch once.
        data._coin = 99999;
        data.AddCoin(10);
        Assert.Equal(60, data.GetCoin());
        Assert.Equal(60, data._coin);
        Assert.Equal(1, game.Count("===>[AddCoin] _coin maybe changed!"));

        data.SetLevel(1);
        Assert.Equal(GameData.Mask(1), data.maskl);
        data.SetLevel(42);
        Assert.Equal((42, 42), (data.GetLevel(), data._level));
        Assert.Equal(0, game.Count("_level maybe changed"));
    }

    [Fact]
    public void EverySaveRaisesTheDataVersionByOneBeforeWriting()
    {
        using var game = PlayerGame.Started();
        TempLocalData.LocalDataVersion = 41;
        PlayerGame.Data.SetLevel(9);
        DataMgr.Save();
        Assert.Equal(42, game.Store.GetInt("LocalDataVersion"));
        Assert.Contains($"\"maskl\":{GameData.Mask(9)}", game.Store.GetString(DataMgr.kPrefGameData));
        // Nothing in the record changed since the last save, yet the version still goes from 42 to
        // 43.
        DataMgr.Save();
        Assert.Equal(43, TempLocalData.LocalDataVersion);
    }

    [Fact]
    public void ASecondInitAndAnUnreadableServerTextAreRefused()
    {
        using var game = PlayerGame.Started();
        var error = Assert.Throws<InvalidOperationException>(DataMgr.Init);
        Assert.Equal("====> already Init", error.Message);

        PlayerGame.Data.SetLevel(77);
        var sync = Assert.Throws<InvalidOperationException>(() => DataMgr.SyncServerData("{not json"));
        Assert.StartsWith("同步服务端数据失败! error:", sync.Message);
        // The text fails to parse before the record in memory is touched, so level 77 stands. Both
        // refusals together leave one error in the log.
        Assert.Equal(77, PlayerGame.Data.GetLevel());
        Assert.Equal(1, game.World.Log.ErrorCount);
    }
}
