using Microsoft.Data.Sqlite;
using Tessel.StandIns;
using Tessel.Tests.Shell;
using Tessel.Tools;

namespace Tessel.Tests.StandIns;

/// <summary>The files the built-in back end reads: its database in the data folder and its codes in the content.</summary>
public sealed class BackEndFileTests : IDisposable
{
    private readonly TempDir _dir = new();

    private string Database => Path.Combine(_dir.Path, "backend.db");

    public void Dispose() => _dir.Dispose();

    /// <summary>A file that is not a database, and one whose header says SQLite and whose pages are nonsense.</summary>
    public static TheoryData<string, byte[]> Damaged => new()
    {
        { "not a database", System.Text.Encoding.ASCII.GetBytes(new string('x', 4096)) },
        { "damaged pages", [.. "SQLite format 3\0"u8.ToArray(), 0x10, 0x00, 1, 1, 0, 64, 32, 32, .. Enumerable.Repeat((byte)0xA5, 8192 - 24)] },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void ADamagedDatabaseIsSetAsideAndTheGameStartsOnANewOne(string fault, byte[] file)
    {
        File.WriteAllBytes(Database, file);
        using var game = ToolGame.Boot(new ToolGame.Options { Quiet = true, Settings = ["--DataDir=" + _dir.Path] });
        game.Driver.WaitFor(GameBoot.IsPlayable, fault + ": the first level did not start");

        var aside = Assert.Single(Directory.GetFiles(_dir.Path, "backend.db.damaged-*"));
        Assert.Equal(file, File.ReadAllBytes(aside));
        Assert.NotNull(game.StandIns.BackEnd.Database.FindPlayer(DontDestroy.sPlayerInfo.GetOpenId()));
    }

    [Fact]
    public void ADamagedDatabaseOnAFullDiskIsSetAsideAndTheGameStartsOnOneInMemory()
    {
        byte[] file = System.Text.Encoding.ASCII.GetBytes(new string('x', 4096));
        File.WriteAllBytes(Database, file);
        var disk = new Tessel.Tests.Engine.FailingDisk { AtCreate = Tessel.Tests.Engine.FailingDisk.DiskFull };
        using var game = ToolGame.Boot(new ToolGame.Options { Quiet = true, Settings = ["--DataDir=" + _dir.Path], BackEndDisk = disk });
        game.Driver.WaitFor(GameBoot.IsPlayable, "the first level did not start");

        var aside = Assert.Single(Directory.GetFiles(_dir.Path, "backend.db.damaged-*"));
        Assert.Equal(file, File.ReadAllBytes(aside));
        Assert.False(File.Exists(Database) && new FileInfo(Database).Length > 0);
        Assert.NotNull(game.StandIns.BackEnd.Database.FindPlayer(DontDestroy.sPlayerInfo.GetOpenId()));
    }

    /// <summary>A database that cannot be opened for writing, for no damage (here a folder where its journal or the
    /// file itself belongs, as a full or locked disk refuses it), is left as it is, and the game still starts: this run's
    /// back end works on a copy in memory, with the players the file holds when it can be read.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADatabaseThatCannotBeWrittenIsLeftAsItIsAndTheGameStillStarts(bool readable)
    {
        string player;
        using (var first = ToolGame.Boot(new ToolGame.Options { Quiet = true, Settings = ["--DataDir=" + _dir.Path] }))
        {
            first.Driver.WaitFor(GameBoot.IsPlayable, "the first start did not reach the first level");
            player = DontDestroy.sPlayerInfo.GetOpenId();
        }
        SqliteConnection.ClearAllPools();
        if (!readable)
        {
            File.Delete(Database);
            Directory.CreateDirectory(Database);
        }
        Directory.CreateDirectory(Database + "-wal");
        byte[]? before = readable ? File.ReadAllBytes(Database) : null;

        // The first start saved its player, so this one is a returning player's and opens at home.
        using var game = ToolGame.Boot(new ToolGame.Options { Quiet = true, Settings = ["--DataDir=" + _dir.Path] });
        game.Driver.WaitFor(AtHome, "the game did not start");

        if (readable)
            Assert.Equal(before, File.ReadAllBytes(Database));
        else
            Assert.True(Directory.Exists(Database));
        Assert.Empty(Directory.GetFileSystemEntries(_dir.Path, "backend.db.damaged-*"));
        Assert.NotNull(game.StandIns.BackEnd.Database.FindPlayer(player));
    }

    [Fact]
    public void AKnownPlayerWhoseSessionCannotBeStoredStillLogsInAndPlays()
    {
        string openId;
        using (var first = ToolGame.Boot(new ToolGame.Options { Quiet = true, Settings = ["--DataDir=" + _dir.Path] }))
        {
            first.Driver.WaitFor(GameBoot.IsPlayable, "the first start did not reach the first level");
            openId = DontDestroy.sPlayerInfo.GetOpenId();
        }
        // A trigger stands in for a disk that takes no more writes: every change to a player fails as a full disk does.
        using (var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Database, Pooling = false }.ToString()))
        {
            connection.Open();
            using var refuse = connection.CreateCommand();
            refuse.CommandText = "CREATE TRIGGER refuse BEFORE UPDATE ON players BEGIN SELECT RAISE(FAIL, 'database or disk is full'); END";
            refuse.ExecuteNonQuery();
        }

        using var game = ToolGame.Boot(new ToolGame.Options { Quiet = true, Settings = ["--DataDir=" + _dir.Path] });
        game.Driver.WaitFor(AtHome, "the returning player was shut out at the login");
        Assert.Equal(openId, DontDestroy.sPlayerInfo.GetOpenId());
        Assert.Empty(Directory.GetFiles(_dir.Path, "backend.db.damaged-*"));
    }

    private static bool AtHome() => UIMgr.Instance?.GetPanel<UI_HomePanel>(UIConfig.UI_HomePanel) is not null;

    [Fact]
    public void TheRedeemCodesComeFromTheGamesContent()
    {
        const string table = """{"codes": [{"code": "ONLYHERE", "rewards": [{"rewardId": 1000, "rewardCount": 77}]}]}""";
        using var content = new ContentWith(IContentSource.FromFolder(ContentFolder.Find()),
            new Dictionary<string, byte[]?> { [RedeemCodeTable.ContentPath] = System.Text.Encoding.UTF8.GetBytes(table) });
        using var game = ToolGame.Boot(new ToolGame.Options { Quiet = true, Content = _ => content });
        game.Driver.WaitFor(GameBoot.IsPlayable, "the first level did not start");

        var handle = MyHttp.Instance!.ChangeCdKeyAAItem(DontDestroy.sPlayerInfo.GetOpenId(), "ONLYHERE");
        game.Driver.WaitFor(() => handle.isOk, "the code was not answered");
        var rewards = Assert.IsType<List<RewardPair>>(handle.res);
        Assert.Equal([(RewardID.Coin, 77)], rewards.Select(r => (r.rewardId, r.rewardCount)));
    }
}
