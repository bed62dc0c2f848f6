/*
 * Plays the whole game through its driver against a real settings store in a folder, to check what
 * is saved, what happens at the edges of stored numbers, and how start-up failures and errors are
 * reported. Most tests go through InFolder, put a prepared record in with Boot, wait for the home
 * panel by driver commands and then compare the live DataMgr.GameData with expected values. OnDisk
 * opens the store on its own to see what has been written, apart from what the running game holds
 * in memory.
 */
using System.Text.Json.Nodes;
using Tessel.Desktop;
using Tessel.Tests.Screens.Home;
using Tessel.Tools;

namespace Tessel.Tests.Player;

/// <summary>Records broken at their edges, played through the driver as a player would, on a data folder of their own.</summary>
public sealed class RecordPlayTests
{
    /// <summary>
    /// Solutions are found beside the content folder, in tests/solutions, as one driver script per
    /// level.
    /// </summary>
    private static string Solution(int level) =>
        File.ReadAllText(System.IO.Path.Combine(System.IO.Path.GetDirectoryName(ContentFolder.Find())!, "tests", "solutions", $"lv_{level}.txt"));

    /// <summary>A player at home at a level, with today's pop-ups already seen.</summary>
    private static GameData Record(int level, int coins)
    {
        var record = HomeGame.Record(level, coins);
        HomeGame.QuietWeekCardOffer(record);
        return record;
    }

    /// <summary>
    /// With no record given, the game starts from what the folder already holds, which is how a
    /// restart is played.
    /// </summary>
    private static ToolGame Boot(string dir, GameData? record = null) =>
        ToolGame.Boot(new ToolGame.Options { Record = record, Settings = ["--DataDir=" + dir], Quiet = true });

    /// <summary>The game record as it lies in the folder's store, as a restart would read it.</summary>
    private static GameData OnDisk(string dir)
    {
        // This second connection reads the file while the game may still be running, so it sees
        // nothing that the game holds only in memory.
        using var store = new SqliteStore(System.IO.Path.Combine(dir, "settings.db"));
        return PlayerJson.Read<GameData>(store.GetString(DataMgr.kPrefGameData));
    }

    private static void InFolder(Action<string> test) => GameFolder.Run("tessel-record-", test);

    /// <summary>Wins level 40 from home and claims the base reward; the claim's frame is the last one played.</summary>
    private static void WinAndClaim(ToolGame game)
    {
        // The home panel must be up before the level is opened, and the short wait lets the win
        // panel appear before its button is tapped.
        game.Driver.RunLine("until UI_HomePanel");
        game.Driver.RunLine("level 40");
        game.Driver.RunScript(new StringReader(Solution(40)));
        game.Driver.RunLine("wait 0.5");
        game.Driver.RunLine("tap UI_WinPanel/Btn_Claim");
    }

    [Fact]
    public void AWinClaimedIsOnDiskByTheEndOfItsFrameAndSurvivesAKill() => InFolder(dir =>
    {
        var first = Boot(dir, Record(40, 100));
        WinAndClaim(first);
        // Level 40 pays 40 on top of the 100 in the record.
        Assert.Equal(140, DataMgr.GameData.GetCoin());
        Assert.Equal(140, OnDisk(dir).GetCoin());
        // The game is killed rather than disposed, so the next boot has to rely on the save that
        // was just read from disk.
        first.Kill();

        using var second = Boot(dir);
        second.Driver.RunLine("until UI_HomePanel");
        Assert.Equal((41, 140), (DataMgr.GameData.GetLevel(), DataMgr.GameData.GetCoin()));
    });

    [Fact]
    public void CoinsNearTheLargestBalanceStopThereWhenAWinIsClaimed() => InFolder(dir =>
    {
        // This is 10 below int.MaxValue, so a reward of 40 would overflow an int if it were simply
        // added.
        using var game = Boot(dir, Record(40, 2147483637));
        WinAndClaim(game);
        var output = new StringWriter();
        game.Driver.Output = output;
        game.Driver.RunLine("state");
        var save = JsonNode.Parse(output.ToString())!["save"]!;
        // The balance is kept twice, masked and plain, and both copies must stop at the same
        // value.
        Assert.Equal(int.MaxValue, GameData.Unmask(save["maskc"]!.GetValue<int>()));
        Assert.Equal(int.MaxValue, save["_coin"]!.GetValue<int>());
        // The pill counts up to the balance, whose ten digits stay inside it.
        game.Driver.RunLine("wait 1.9");
        var pill = UIMgr.Instance!.GetPanel<UI_WinPanel>(UIConfig.UI_WinPanel)!._lbCoin;
        Assert.Equal("2147483647", pill.Value);
        // The drawn line is measured, since the right digits could still spill out of the pill.
        Assert.True(pill.CurrentLayout.Lines[0].Width <= pill.Node.Rect!.Width,
            $"{pill.CurrentLayout.Lines[0].Width} wide in a pill of {pill.Node.Rect!.Width}");
    });

    public static TheoryData<RewardID> Grants => new() { RewardID.Coin, RewardID.Power, RewardID.Prop_Hammer, RewardID.IgnoreVideoCard };

    /// <summary>
    /// Returning a reference lets one helper both set the starting count in the record and read the
    /// result. An id without a case of its own ends up at the ad-skip cards, so a new entry in
    /// Grants needs a case here.
    /// </summary>
    private static ref int Count(GameData data, RewardID id)
    {
        switch (id)
        {
            case RewardID.Coin: return ref data._coin;
            case RewardID.Power: return ref data.powerInfo.power;
            case RewardID.Prop_Hammer: return ref data.userItemInfo.propHammer;
            default: return ref data.userItemInfo.ignoreVideoCard;
        }
    }

    [Theory]
    [MemberData(nameof(Grants))]
    public void AGrantIsOnDiskByTheEndOfItsFrameAndStopsAtTheLargestCount(RewardID id) => InFolder(dir =>
    {
        var record = Record(40, 100);
        // Coins go through SetCoin because the balance also has a masked copy; writing _coin alone
        // would leave the two apart.
        if (id == RewardID.Coin)
            record.SetCoin(int.MaxValue - 3);
        else
            Count(record, id) = int.MaxValue - 3;
        using var game = Boot(dir, record);
        game.Driver.RunLine("until UI_HomePanel");
        game.Driver.RunLine("wait 2");

        UserItemMgr.Instance!.AddReward(new RewardPair(id, 10));
        // A single frame is played, so the save must happen within it for the disk check below to
        // pass.
        game.Driver.Step();
        // Three below the maximum plus ten would pass it by seven; the count stops at the maximum
        // instead of wrapping to a negative number.
        Assert.Equal(int.MaxValue, Count(OnDisk(dir), id));
        Assert.Equal(int.MaxValue, Count(DataMgr.GameData, id));
        if (id == RewardID.Coin)
            Assert.Equal(int.MaxValue, DataMgr.GameData.GetCoin());
    });

    /// <summary>
    /// The first row has a bad level beside good counts, which must be kept; in the second all
    /// three values are negative.
    /// </summary>
    public static TheoryData<int, int, int> BadValues => new()
    {
        { 0, 300, 5 },
        { -7, -50, -3 },
    };

    [Theory]
    [MemberData(nameof(BadValues))]
    public void ARecordWithALevelBelowTheFirstOrNegativeCountsOpensHomeAtLevelOne(int level, int coins, int power) => InFolder(dir =>
    {
        var record = Record(40, coins);
        // The level is stored masked and plain as well, so both are set by hand to the same bad
        // value.
        record.maskl = GameData.Mask(level);
        record._level = level;
        record.powerInfo.power = power;
        // Recovery started at the start, so that none is due and the count read is the one stored.
        record.powerInfo.autoRecoveryBeginTimeMs = record.lastLaunchTimeMs;
        record.userItemInfo.propHammer = -2;
        using var game = Boot(dir, record);
        game.Driver.RunLine("until UI_HomePanel");
        game.Driver.RunLine("wait 3");
        Assert.Equal(0, game.World.Log.ErrorCount);
        var data = DataMgr.GameData;
        // Good counts come through unchanged, 300 and 5, and negative ones become 0, as the -2
        // hammers do in both rows.
        Assert.Equal((1, Math.Max(0, coins), Math.Max(0, power), 0),
            (data.GetLevel(), data.GetCoin(), data.powerInfo.power, data.userItemInfo.propHammer));
        Assert.Contains("关卡 1", game.Driver.State()["texts"]!.AsArray().Select(t => t!.GetValue<string>()));
    });

    [Fact]
    public void TheSaveCounterStopsAtItsLargestValue() => InFolder(dir =>
    {
        // The counter is planted before the game boots, and the store is closed again so that the
        // game opens it by itself.
        using (var store = new SqliteStore(System.IO.Path.Combine(dir, "settings.db")))
            store.SetInt("LocalDataVersion", int.MaxValue);
        using var game = Boot(dir, Record(40, 100));
        game.Driver.RunLine("until UI_HomePanel");
        DataMgr.Save();
        DataMgr.Save();
        // An unchecked increment would wrap to int.MinValue; after two more saves the counter is
        // still at its maximum.
        Assert.Equal(int.MaxValue, TempLocalData.LocalDataVersion);
    });

    [Fact]
    public void TheDriverClaimsItsFolderAndNamesContentThatIsNotThere() => InFolder(dir =>
    {
        // While the claim is held the driver cannot boot on the same folder; the block ends first,
        // so that the next failure comes from the missing content.
        using (DataFolder.Claim(dir))
        {
            var busy = Assert.Throws<StartupFailure>(() => Boot(dir));
            Assert.Equal(StartupFailure.DataFolder, busy.ExitCode);
        }
        var missing = System.IO.Path.Combine(dir, "no-content");
        var none = Assert.Throws<StartupFailure>(() =>
            ToolGame.Boot(new ToolGame.Options { Settings = ["--DataDir=" + dir, "--ContentDir=" + missing], Quiet = true }));
        Assert.Equal(StartupFailure.NoContent, none.ExitCode);
        Assert.Contains(missing, none.Message);

        // Booting now works, which shows that the failed starts left the folder free; the running
        // game then holds the claim itself and a second boot is refused.
        using var game = Boot(dir);
        Assert.Throws<StartupFailure>(() => Boot(dir));
    });

    [Fact]
    public void TheDriverSetsADamagedStoreAsideAsTheGameDoes() => InFolder(dir =>
    {
        // Plain text under the store's name cannot be opened as a database, so it is moved to a
        // damaged name and the record goes into a new store.
        File.WriteAllText(System.IO.Path.Combine(dir, "settings.db"), "this is not a database, only some text");
        using var game = Boot(dir, Record(40, 100));
        game.Driver.RunLine("until UI_HomePanel");
        Assert.Single(Directory.GetFiles(dir, "settings.db.damaged-*"));
        Assert.Equal(40, DataMgr.GameData.GetLevel());
    });

    [Fact]
    public void TheDriverSendsHostMessagesAndTellsAnErrorLineFromAnUncaughtError() => InFolder(dir =>
    {
        using var game = Boot(dir, Record(40, 100));
        var driver = game.Driver;
        driver.RunLine("until UI_HomePanel");
        driver.RunLine("host LoginSuccess p000000000042");
        Assert.Equal("p000000000042", TempLocalData.LocalOpenId);
        Assert.Contains("unknown host message", Assert.Throws<Tessel.Tools.Drive.DriveException>(() => driver.RunLine("host NoSuchMessage x")).Message);

        // Two commands are planted in the driver: one logs an error, the other posts a throwing
        // action that runs during the next step, outside the command's own call. RunLine fails for
        // both, but with different prefixes.
        driver.Commands["logs"] = _ => GameLog.Error("a request failed");
        driver.Commands["throws"] = _ =>
        {
            driver.World.Post(() => throw new InvalidOperationException("planted"));
            driver.Step();
        };
        Assert.StartsWith("error log: a request failed", Assert.Throws<Tessel.Tools.Drive.DriveException>(() => driver.RunLine("logs")).Message);
        Assert.StartsWith("uncaught error: ", Assert.Throws<Tessel.Tools.Drive.DriveException>(() => driver.RunLine("throws")).Message);
    });
}
