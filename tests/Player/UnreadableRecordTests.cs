using Tessel.Tests.Engine;
using static Tessel.Tests.Player.UploadedFolder;

namespace Tessel.Tests.Player;

/// <summary>
/// A stored record that the game cannot read, played through the driver on a folder whose back end holds the
/// player's last upload: the back end's copy comes back, the row is kept as it stood, and nothing fresh goes over
/// either copy.
/// </summary>
public sealed class UnreadableRecordTests
{
    /// <summary>The row under a key as it lies on disk: its kind and the bytes of its value in hex.</summary>
    private static (long Kind, string Value) Row(string dir, string key)
    {
        using var connection = RawSqlite.Open(Settings(dir));
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT kind, CAST(value AS BLOB) FROM prefs WHERE key = $key";
        command.Parameters.AddWithValue("$key", key);
        using var reader = command.ExecuteReader();
        Assert.True(reader.Read(), $"no row \"{key}\"");
        return (reader.GetInt64(0), Convert.ToHexString((byte[])reader.GetValue(1)));
    }

    private static GameData OnDisk(string dir) =>
        PlayerJson.Read<GameData>((string)RawSqlite.Scalar(Settings(dir), "SELECT value FROM prefs WHERE key = $key", DataMgr.kPrefGameData)!);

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
        var dir = Create();
        try
        {
            using (var raw = RawSqlite.Open(Settings(dir)))
                RawSqlite.Execute(raw, spoil, DataMgr.kPrefGameData);
            var spoilt = Row(dir, DataMgr.kPrefGameData);

            using var game = BootAtHome(dir);
            Assert.Equal(1, game.World.Log.ErrorCount);
            Assert.True((50, 5000) == (DataMgr.GameData.GetLevel(), DataMgr.GameData.GetCoin()), $"{fault}: the back end's copy did not come back");
            game.Driver.RunLine("level 5");
            game.Driver.RunScript(new StringReader(Win));
            game.Driver.WaitFor(() => OnBackEnd(dir)!.GetLevel() == 51, $"{fault}: the win did not reach the back end");

            Assert.Equal((51, 5000), (OnDisk(dir).GetLevel(), OnDisk(dir).GetCoin()));
            Assert.Equal(5000, OnBackEnd(dir)!.GetCoin());
            Assert.Equal(spoilt, Row(dir, DataMgr.kPrefDamagedGameData));
        }
        finally
        {
            Delete(dir);
        }
    }
}
