using Microsoft.Data.Sqlite;
using Tessel.Tests.Engine;
using Tessel.Tests.Screens.Home;
using Tessel.Tools;

namespace Tessel.Tests.Player;

/// <summary>A data folder whose store and built-in back end both hold a player of level 50 with 5000 coins.</summary>
public static class UploadedFolder
{
    public static readonly string Win = File.ReadAllText(System.IO.Path.Combine(
        System.IO.Path.GetDirectoryName(ContentFolder.Find())!, "tests", "solutions", "lv_5.txt"));

    public static string Create()
    {
        var dir = Directory.CreateTempSubdirectory("tessel-uploaded-").FullName;
        var record = HomeGame.Record(50, 5000);
        HomeGame.QuietWeekCardOffer(record);
        using (var first = ToolGame.Boot(new ToolGame.Options { Record = record, Settings = ["--DataDir=" + dir], Quiet = true }))
        {
            first.Driver.RunLine("until UI_HomePanel");
            first.Driver.WaitFor(() => OnBackEnd(dir)?.GetLevel() == 50, "the first start did not upload the record");
        }
        SqliteConnection.ClearAllPools();
        return dir;
    }

    public static string Settings(string dir) => System.IO.Path.Combine(dir, "settings.db");

    /// <summary>The back end's copy of the player's record, or null before the first upload.</summary>
    public static GameData? OnBackEnd(string dir)
    {
        var file = System.IO.Path.Combine(dir, "backend.db");
        return File.Exists(file) && RawSqlite.Scalar(file, "SELECT game_data FROM players") is string { Length: > 0 } text
            ? PlayerJson.Read<GameData>(text)
            : null;
    }

    /// <summary>The game on the folder, at home. What it met at the start may be an error line of the boot, which a
    /// driver's command would fail on, so home is waited for without one.</summary>
    public static ToolGame BootAtHome(string dir, SqliteConnector? disk = null)
    {
        var game = ToolGame.Boot(new ToolGame.Options { Settings = ["--DataDir=" + dir], Quiet = true, Disk = disk });
        game.Driver.WaitFor(() => UIMgr.Instance?.GetPanel<UI_HomePanel>(UIConfig.UI_HomePanel)?.Node.ActiveInHierarchy == true,
            "home did not open");
        game.Driver.Step();
        return game;
    }

    public static void Delete(string dir)
    {
        SqliteConnection.ClearAllPools();
        Directory.Delete(dir, recursive: true);
    }
}
