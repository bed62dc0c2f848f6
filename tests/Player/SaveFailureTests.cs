using Microsoft.Data.Sqlite;
using Tessel.Tests.Engine;
using Tessel.Tests.Screens.Home;
using Tessel.Tools;

namespace Tessel.Tests.Player;

/// <summary>
/// The real game over stored settings whose disk fails on purpose: it plays on from memory, tells the player why
/// progress cannot be saved, never leaves half a save on disk, and writes everything at the first save point that
/// the disk takes.
/// </summary>
public sealed class SaveFailureTests
{
    private static readonly string kWin = UploadedFolder.Win;

    private static string NewDataDir() => Directory.CreateTempSubdirectory("tessel-save-").FullName;

    private static string StorePath(string dataDir) => System.IO.Path.Combine(dataDir, "settings.db");

    /// <summary>The record text on disk, as a second reader sees it.</summary>
    private static string OnDisk(string dataDir)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = StorePath(dataDir),
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
        }.ToString());
        connection.Open();
        using var read = connection.CreateCommand();
        read.CommandText = "SELECT value FROM prefs WHERE key = $key";
        read.Parameters.AddWithValue("$key", DataMgr.kPrefGameData);
        return read.ExecuteScalar() as string ?? "";
    }

    private static int LevelOnDisk(string dataDir) => PlayerJson.Read<GameData>(OnDisk(dataDir)).GetLevel();

    private static ToolGame Boot(string dataDir, FailingDisk faults, GameData? record = null) => ToolGame.Boot(new ToolGame.Options
    {
        Record = record,
        Settings = [$"--DataDir={dataDir}"],
        Disk = faults,
        Quiet = true,
    });

    private static void Win(ToolGame game)
    {
        game.Driver.RunLine("level 5");
        game.Driver.RunScript(new StringReader(kWin));
    }

    private static string Toast => ToastMgr.Instance!.m_lbTip.Value;

    [Fact]
    public void ASaveThatFailsAtAnyStepLeavesTheOldRecordOnDiskTellsThePlayerOnceAndIsWrittenAtTheNextSavePoint()
    {
        var dataDir = NewDataDir();
        var faults = new FailingDisk();
        var record = HomeGame.Record(100, 1240);
        HomeGame.QuietWeekCardOffer(record);
        using var game = Boot(dataDir, faults, record);
        var told = new List<string>();
        game.World.Log.AddSink((_, line) => { if (line.Contains("存档无法写入")) told.Add(line); });
        game.Driver.RunLine("until UI_HomePanel");

        int failed = 0;
        for (int step = 0; ; step++)
        {
            string before = OnDisk(dataDir);
            int level = DataMgr.GameData.GetLevel();
            faults.FailStep = step;
            Win(game);
            Assert.Equal(level + 1, DataMgr.GameData.GetLevel()); // the game plays on from memory
            if (game.World.Store.Problem == StoreProblem.None)
            {
                // The win's save has fewer steps than this: every one of them has failed in turn.
                Assert.Equal(level + 1, LevelOnDisk(dataDir));
                break;
            }
            failed++;
            Assert.True(before == OnDisk(dataDir), $"the record on disk changed with step {step} failing");
            game.Driver.WaitFor(() => told.Count == failed, $"the player was not told of step {step} failing");
            game.Driver.RunLine("tap UI_WinPanel/Btn_Claim"); // the game goes on
            game.Driver.RunLine("gone UI_WinPanel");
            Assert.Equal(failed, told.Count); // once, however many saves failed meanwhile
            Assert.Equal("磁盘已满，进度暂时无法保存，稍后会自动重试", Toast);

            faults.FailStep = -1;
            // Going to the background is a save point; it writes all that waited.
            game.World.SetPaused(true);
            game.World.SetPaused(false);
            Assert.Equal(StoreProblem.None, game.World.Store.Problem);
            Assert.Equal(level + 1, LevelOnDisk(dataDir));
        }
        Assert.True(failed >= 3, $"only {failed} steps"); // the start, a key at least, the commit
    }

    [Fact]
    public void TheNoticeOfTheWinsFailedSaveRisesClearOfTheWinPanelsTitleAndTexts()
    {
        var record = HomeGame.Record(100, 1240);
        HomeGame.QuietWeekCardOffer(record);
        var faults = new FailingDisk();
        using var game = Boot(NewDataDir(), faults, record);
        game.Driver.RunLine("until UI_HomePanel");
        faults.FailStep = 0;
        Win(game);
        game.Driver.WaitFor(() => Toast.Length > 0, "the player was not told");

        // The notice starts as the panel pops in; it must keep clear of the panel as the panel stands.
        var panel = UIMgr.Instance!.GetPanel<UI_WinPanel>(UIConfig.UI_WinPanel)!;
        var grown = panel.Node.Find("Panel")!;
        var strip = ToastMgr.Instance!.m_BgTransform;
        var texts = new List<Text>();
        for (float t = 0; strip.Node.ActiveInHierarchy; t += 0.1f)
        {
            if (grown.LocalScale == Vector3.One)
            {
                panel.Node.GetComponentsInChildren(texts);
                foreach (var text in texts)
                {
                    if (text.Value.Length > 0 && text.Node.GetComponentInParent<Button>() is null)
                        Assert.True(strip.WorldBounds.Intersect(text.Node.Rect!.WorldBounds).IsEmpty, $"at {t:0.0} s the notice covers \"{text.Value}\"");
                }
                Assert.True(strip.WorldBounds.Intersect(panel.Node.Find("Panel/Ribbon")!.Rect!.WorldBounds).IsEmpty, $"at {t:0.0} s the notice covers the title");
            }
            game.Driver.RunLine("wait 0.1");
        }
    }

    [Fact]
    public void WithTheDiskFullAtTheStartTheStoredProgressOpensThePlayerIsToldAndTheWinIsSavedOnceTheDiskTakesIt()
    {
        var dataDir = NewDataDir();
        var record = HomeGame.Record(100, 1240);
        HomeGame.QuietWeekCardOffer(record);
        using (var store = new SqliteStore(StorePath(dataDir)))
            store.SetString(DataMgr.kPrefGameData, PlayerJson.Write(record));
        byte[] before = File.ReadAllBytes(StorePath(dataDir));
        var faults = new FailingDisk { AtOpen = FailingDisk.DiskFull };

        using var game = Boot(dataDir, faults);
        game.Driver.RunLine("until UI_HomePanel");
        Assert.Equal(100, DataMgr.GameData.GetLevel());
        Assert.Equal(1240, DataMgr.GameData.GetCoin());
        game.Driver.WaitFor(() => ToastMgr.Instance?.m_lbTip.Value.Length > 0, "the player was not told");
        Assert.Equal("磁盘已满，进度暂时无法保存，稍后会自动重试", Toast);
        Assert.Equal(before, File.ReadAllBytes(StorePath(dataDir)));
        Assert.Empty(Directory.GetFiles(dataDir, "*.damaged-*"));

        faults.AtOpen = null;
        Win(game);
        Assert.Equal(StoreProblem.None, game.World.Store.Problem);
        Assert.Equal(101, LevelOnDisk(dataDir));
    }
}
