using Microsoft.Data.Sqlite;
using Tessel.Tests.Engine;
using static SQLitePCL.raw;
using static Tessel.Tests.Player.UploadedFolder;

namespace Tessel.Tests.Player;

/// <summary>
/// Stored settings that cannot be opened when the game starts, played through the driver on a folder whose back end
/// holds the player's last upload: the game plays on from that copy, shows why progress is not reaching the disk at
/// home and in a level, and writes at the first save point that the file takes, keeping what the file held.
/// </summary>
public sealed class StoreAtStartTests
{
    private static string Stored(string dir, string key)
    {
        using var store = new SqliteStore(Settings(dir));
        return store.GetString(key);
    }

    /// <summary>The words of the save sign on a panel, or null while it is hidden.</summary>
    private static string? Sign(UIPanel? panel)
    {
        var signs = new List<SaveSign>();
        panel!.Node.GetComponentsInChildren(signs);
        var sign = Assert.Single(signs);
        return sign.Body.ActiveInHierarchy ? sign.Label.Value : null;
    }

    private static string? HomeSign => Sign(UIMgr.Instance!.GetPanel<UI_HomePanel>(UIConfig.UI_HomePanel));

    private static string? LevelSign => Sign(UIMgr.Instance!.GetPanel<UI_GamePanel>(UIConfig.UI_GamePanel));

    public static TheoryData<string> Refusals => ["a file of another user", "a lock held with commits in its journal"];

    [Theory]
    [MemberData(nameof(Refusals))]
    public void AStoreThatCannotBeReadAtTheStartIsShownAsUnsavedAndWrittenAtTheFirstSavePointThatReachesIt(string fault)
    {
        var dir = Create();
        try
        {
            string before = Stored(dir, DataMgr.kPrefGameData);
            FailingDisk? disk = null;
            SqliteConnection? other = null;
            string words;
            if (fault == "a file of another user")
            {
                disk = new FailingDisk { AtOpen = new SqliteException("unable to open database file", SQLITE_CANTOPEN, SQLITE_CANTOPEN), FailReads = true };
                words = "未保存：没有写入权限";
            }
            else
            {
                other = RawSqlite.Open(Settings(dir));
                RawSqlite.Execute(other, "PRAGMA locking_mode=EXCLUSIVE; UPDATE prefs SET value = '77' WHERE key = 'LocalDataVersion';");
                words = "未保存：存档被占用";
            }
            byte[] file = File.ReadAllBytes(Settings(dir));

            using var game = BootAtHome(dir, disk);
            Assert.Equal((50, 5000), (DataMgr.GameData.GetLevel(), DataMgr.GameData.GetCoin())); // the back end's copy
            Assert.True(game.World.Store.Unread);
            Assert.NotEqual(StoreProblem.None, game.World.Store.Problem);
            Assert.Equal(words, HomeSign);
            game.Driver.RunLine("level 5");
            Assert.Equal(words, LevelSign);
            game.Driver.RunScript(new StringReader(Win));
            game.Driver.RunLine("tap UI_WinPanel/Btn_Claim");
            game.Driver.RunLine("until UI_HomePanel");
            Assert.Equal(51, DataMgr.GameData.GetLevel());
            Assert.Equal(words, HomeSign);
            Assert.Equal(file, File.ReadAllBytes(Settings(dir))); // nothing was written over the file meanwhile

            if (disk is not null)
                disk.AtOpen = null;
            other?.Dispose();
            // Going to the background is a save point.
            game.World.SetPaused(true);
            game.World.SetPaused(false);
            Assert.Equal(StoreProblem.None, game.World.Store.Problem);
            game.Driver.Step();
            Assert.Null(HomeSign);
            Assert.Equal(51, PlayerJson.Read<GameData>(Stored(dir, DataMgr.kPrefGameData)).GetLevel());
            // The record the file held and this run had not read is kept.
            Assert.Equal(PlayerJson.Read<GameData>(before).GetLevel(), PlayerJson.Read<GameData>(Stored(dir, DataMgr.kPrefReplacedGameData)).GetLevel());
        }
        finally
        {
            Delete(dir);
        }
    }

    [Fact]
    public void AStoreWhoseTableLacksAColumnIsSetAsideAndTheBackEndsCopyComesBack()
    {
        var dir = Create();
        try
        {
            using (var raw = RawSqlite.Open(Settings(dir)))
                RawSqlite.Execute(raw, "ALTER TABLE prefs RENAME COLUMN kind TO sort;");
            SqliteConnection.ClearAllPools();
            byte[] file = File.ReadAllBytes(Settings(dir));

            using var game = BootAtHome(dir);
            Assert.Equal((50, 5000), (DataMgr.GameData.GetLevel(), DataMgr.GameData.GetCoin()));
            Assert.Equal(file, File.ReadAllBytes(Assert.Single(Directory.GetFiles(dir, "settings.db.damaged-*"))));
            Assert.Equal(StoreProblem.None, game.World.Store.Problem);
            Assert.Null(HomeSign);
            game.Driver.RunLine("level 5");
            game.Driver.RunScript(new StringReader(Win));
            Assert.Equal(51, PlayerJson.Read<GameData>(Stored(dir, DataMgr.kPrefGameData)).GetLevel());
        }
        finally
        {
            Delete(dir);
        }
    }
}
