using Microsoft.Data.Sqlite;
using Tessel.Tests.Screens.Home;
using Tessel.Tools;

namespace Tessel.Tests.Player;

/// <summary>
/// A stored record that the game cannot read, played through the driver on a folder whose back end holds the
/// player's last upload: the back end's copy comes back, the row is kept as it stood, and nothing fresh goes over
/// either copy.
/// </summary>
public sealed class UnreadableRecordTests
{
    private static readonly string kWin = File.ReadAllText(System.IO.Path.Combine(
        System.IO.Path.GetDirectoryName(ContentFolder.Find())!, "tests", "solutions", "lv_5.txt"));

    private static ToolGame Boot(string dir, GameData? record = null) =>
        ToolGame.Boot(new ToolGame.Options { Record = record, Settings = ["--DataDir=" + dir], Quiet = true });

    private static SqliteConnection Raw(string file)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }

    private static object? Scalar(string file, string sql, string key = "")
    {
        using var connection = Raw(file);
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Parameters.AddWithValue("$key", key);
        return command.ExecuteScalar();
    }

    /// <summary>The row under a key as it lies on disk: its kind and the bytes of its value in hex.</summary>
    private static (long Kind, string Value) Row(string dir, string key)
    {
        using var connection = Raw(System.IO.Path.Combine(dir, "settings.db"));
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT kind, CAST(value AS BLOB) FROM prefs WHERE key = $key";
        command.Parameters.AddWithValue("$key", key);
        using var reader = command.ExecuteReader();
        Assert.True(reader.Read(), $"no row \"{key}\"");
        return (reader.GetInt64(0), Convert.ToHexString((byte[])reader.GetValue(1)));
    }

    private static GameData OnDisk(string dir) =>
        PlayerJson.Read<GameData>((string)Scalar(System.IO.Path.Combine(dir, "settings.db"),
            "SELECT value FROM prefs WHERE key = $key", DataMgr.kPrefGameData)!);

    private static GameData OnBackEnd(string dir) =>
        PlayerJson.Read<GameData>((string)Scalar(System.IO.Path.Combine(dir, "backend.db"), "SELECT game_data FROM players")!);

    public static TheoryData<string, string> Spoilt => new()
    {
        { "a kind the store does not know", "UPDATE prefs SET kind = 7 WHERE key = $key" },
        { "a BLOB value", "UPDATE prefs SET value = CAST(value AS BLOB) WHERE key = $key" },
        { "an empty object", "UPDATE prefs SET value = '{}' WHERE key = $key" },
        { "nothing of a record", "UPDATE prefs SET value = '{\"x\":1}' WHERE key = $key" },
    };

    [Theory]
    [MemberData(nameof(Spoilt))]
    public void AnUnreadableRecordIsKeptAsItStoodAndTheBackEndsCopyComesBackAndGoesOn(string fault, string spoil)
    {
        var dir = Directory.CreateTempSubdirectory("tessel-unreadable-").FullName;
        try
        {
            var record = HomeGame.Record(50, 5000);
            HomeGame.QuietWeekCardOffer(record);
            using (var first = Boot(dir, record))
            {
                first.Driver.RunLine("until UI_HomePanel");
                first.Driver.WaitFor(() => File.Exists(System.IO.Path.Combine(dir, "backend.db")) && OnBackEnd(dir).GetLevel() == 50,
                    "the first start did not upload the record");
            }
            SqliteConnection.ClearAllPools();
            string settings = System.IO.Path.Combine(dir, "settings.db");
            Scalar(settings, spoil, DataMgr.kPrefGameData);
            var spoilt = Row(dir, DataMgr.kPrefGameData);

            using var game = Boot(dir);
            // The unreadable record is an error line of the boot, which a driver's command would fail on.
            game.Driver.WaitFor(() => UIMgr.Instance?.GetPanel<UI_HomePanel>(UIConfig.UI_HomePanel)?.Node.ActiveInHierarchy == true,
                $"{fault}: home did not open");
            Assert.Equal(1, game.World.Log.ErrorCount);
            Assert.True((50, 5000) == (DataMgr.GameData.GetLevel(), DataMgr.GameData.GetCoin()), $"{fault}: the back end's copy did not come back");
            game.Driver.RunLine("level 5");
            game.Driver.RunScript(new StringReader(kWin));
            game.Driver.WaitFor(() => OnBackEnd(dir).GetLevel() == 51, $"{fault}: the win did not reach the back end");

            Assert.Equal((51, 5000), (OnDisk(dir).GetLevel(), OnDisk(dir).GetCoin()));
            Assert.Equal(5000, OnBackEnd(dir).GetCoin());
            Assert.Equal(spoilt, Row(dir, DataMgr.kPrefDamagedGameData));
        }
        finally
        {
            SqliteConnection.ClearAllPools();
            Directory.Delete(dir, recursive: true);
        }
    }
}
