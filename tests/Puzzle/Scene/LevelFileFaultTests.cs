/*
 * Feeds broken level files and shape catalogues to the running game and checks that entering the
 * level fails cleanly. Each row of Faults becomes the content of one asset; the test then enters
 * level 25 and expects the board to be gone, a toast, unchanged power and items, and one log line
 * that tells the fault. Two further tests cover the neighbouring cases: shipped levels must pass
 * the same record check, and a file given to the driver must be named by its path.
 */
namespace Tessel.Tests.Puzzle.Scene;

public class LevelFileFaultTests
{
    /// <summary>
    /// A row holds a name, the file's text and a piece of the expected message; null text stands
    /// for a file that is not there. The name matters: one that starts with "shape" breaks the
    /// shape catalogue, while others, "unknown shape" among them, break the level file.
    /// </summary>
    public static TheoryData<string, string?, string> Faults => new()
    {
        { "missing", null, "there is no such level file" },
        { "not JSON", "{\"width\": 7,", "lv_25" },
        { "map too narrow", "{\"width\":4,\"height\":4,\"time\":60,\"map\":[[1,1,1,1]],\"exits\":[],\"boxes\":[]}", "map has 1 columns" },
        { "block off the board", Level("{\"id\":2,\"color\":100,\"pos\":[4,1],\"propType\":0,\"propValue\":[]}"), "outside the 4 × 4 board" },
        { "unknown shape", Level("{\"id\":9999,\"color\":100,\"pos\":[1,1],\"propType\":0,\"propValue\":[]}"), "shape 9999" },
        { "unknown block variant", Level(Box.Replace("\"propType\":0", "\"propType\":99")), "block variant 99" },
        { "unknown exit variant", Level(Box, exitProp: 77), "exit variant 77" },
        { "links null", Level(Box, extra: ",\"links\":null"), "links missing" },
        // Hostile files: every size, count and width is held to what a board can hold, with no overflow on the way.
        { "exit wider than int", Level(Box, exitWidth: int.MaxValue), $"exits[0] has width {int.MaxValue}" },
        { "exit far off the board", Level(Box, exitPos: "[2147483647,5]"), "exits[0] at [2147483647, 5] lies off" },
        { "block far off the board", Level(Box.Replace("[1,1]", "[-2147483648,1]", StringComparison.Ordinal)), "boxes[0] at [-2147483648, 1] lies off" },
        { "board of 2002 × 2002", Board(2002), "width 2002 × height 2002 is larger than the 32 × 32" },
        { "a million blocks", Level(string.Join(",", Enumerable.Repeat(Box, 1_000_000))), "1000000 boxes, more than the 16 a board" },
        { "a million exits", Level(Box, extra: ",\"walls\":[]", exits: 1_000_000), "1000000 exits, more than the 48" },
        { "a million walls", Level(Box, extra: ",\"walls\":[" + string.Join(",", Enumerable.Repeat(Wall(1), 1_000_000)) + "]"), "1000000 walls" },
        { "wall wider than int", Level(Box, extra: ",\"walls\":[" + Wall(int.MaxValue) + "]"), $"walls[0] has width {int.MaxValue}" },
        { "a million rope colours", Level(Box.Replace("[]", "[" + string.Join(",", Enumerable.Repeat(100, 1_000_000)) + "]", StringComparison.Ordinal)), "boxes[0].propValue has 1000000 values" },
        { "frozen layers beyond count", Level(Box.Replace("\"propType\":0,\"propValue\":[]", "\"propType\":1,\"propValue\":[2147483647]", StringComparison.Ordinal)), "boxes[0].propValue holds 2147483647" },
        { "link count beyond count", Level(Box, extra: ",\"links\":[{\"pos\":[1,1],\"direction\":0,\"unlockCount\":2147483647}]"), "links[0] counts 2147483647" },
        { "shapes not JSON", "{\"1\": [[0,0]", "shapes.json" },
        { "shape not numbered", "{\"one\": [[0,0]]}", "shapes.json: shape \"one\"" },
        { "shape cell of one number", "{\"1\": [[0]]}", "shapes.json: shape 1" },
    };

    /// <summary>
    /// Rows alter this text with Replace, looking for "propType":0, [1,1] or []. If its spelling or
    /// spacing changes, those replacements find nothing and the rows would test a sound block.
    /// </summary>
    private const string Box = "{\"id\":1,\"color\":100,\"pos\":[1,1],\"propType\":0,\"propValue\":[]}";

    /// <summary>A 4 × 4 board with one exit (or many) and the given block records.</summary>
    private static string Level(string box, int exitProp = 0, string extra = "", int exitWidth = 1, string exitPos = "[1,5]", int exits = 1)
    {
        // Six cells a side with the ring make a 4 × 4 board, and the default exit at [1,5] lies in
        // the top ring row. A two-cell block at [4,1] therefore starts on the last inner column
        // and reaches x 5, off the board.
        var column = "[1,1,1,1,1,1]";
        var map = string.Join(",", Enumerable.Repeat(column, 6));
        var exit = "{\"direction\":0,\"pos\":" + exitPos + ",\"color\":100,\"width\":" + exitWidth + ",\"propType\":" + exitProp + "}";
        // The extra text goes in right before the closing brace, so it has to bring its own
        // leading comma.
        return "{\"width\":6,\"height\":6,\"time\":60,\"map\":[" + map + "],\"exits\":[" + string.Join(",", Enumerable.Repeat(exit, exits)) +
            "],\"boxes\":[" + box + "]" + extra + "}";
    }

    /// <summary>A square board of the given side, ring included, with its map whole and one block.</summary>
    private static string Board(int side)
    {
        // The map really has as many columns and cells as the side says, so it is the size limit
        // that is reported and not a short map.
        var column = "[" + string.Join(",", Enumerable.Repeat(1, side)) + "]";
        return "{\"width\":" + side + ",\"height\":" + side + ",\"time\":60,\"map\":[" + string.Join(",", Enumerable.Repeat(column, side)) +
            "],\"exits\":[],\"boxes\":[" + Box + "],\"links\":[]}";
    }

    private static string Wall(int width) => "{\"type\":9,\"pos\":[1,1],\"width\":" + width + "}";

    [Theory]
    [MemberData(nameof(Faults))]
    public void AFaultyLevelFileGoesHomeWithAToastAndGivesBackWhatEnteringCost(string fault, string? file, string told)
    {
        using var s = new SceneGame();
        const int level = 25;
        var key = LevelFile.Key(level);
        // A missing file is one the content does not give; a broken shape catalogue breaks the level that needs it.
        bool shapes = fault.StartsWith("shape", StringComparison.Ordinal);
        // The same key is used to register the bad asset and, at the end, to recognise the
        // loader's own message about it.
        string broken = shapes ? TesselShapes.Key : key;
        s.World.Assets.Register(broken, () => file is null ? null : new TextAsset(broken, file));
        var power = PowerMgr.Instance!;
        // Infinite power would hide the cost of entering. With it off and power set to 3, reading
        // 3 afterwards shows that the failed entry cost nothing.
        power.m_PowerInfo.isInfinite = false;
        power.m_PowerInfo.power = 3;
        var items = UserItemMgr.Instance!;
        // Makes sure there is a sandglass to spend, since the level is entered with one. The count
        // is taken after this and must be the same at the end.
        items.AddProp(RewardID.Prop_Sandglass, 1);
        int sandglasses = items.GetPropCount(RewardID.Prop_Sandglass);
        DataMgr.GameData.SetLevel(level);
        var lines = new List<string>();
        // One sink gathers lines of each severity to find the report, the other gathers errors to
        // show that the fault set off no further ones. Both are added just before entry, so
        // start-up messages stay out.
        s.World.Log.AddSink((severity, line) => lines.Add(line));
        var errors = new List<string>();
        s.World.Log.AddSink((severity, line) =>
        {
            if (severity == LogLevel.Error)
                errors.Add(line);
        });
        // The board that stands before entry is kept, because s.Game is of no use once the game
        // has left it.
        var board = s.Game;

        App.EnterGame(new PrepareInfo(sandglass: true, flyingThunder: false, winningStreak: 0), null);
        s.Run(0.5f);

        Assert.False(board.IsAlive, fault);
        Assert.Null(TesselGame.Instance);
        Assert.False(UIMgr.Instance!._loading.Node.ActiveSelf);
        Assert.Contains(GameLevelLoad.FailToast, s.Driver.State()["texts"]!.AsArray().Select(t => t!.GetValue<string>()));
        Assert.Equal(3, power.GetPower());
        Assert.Equal(sandglasses, items.GetPropCount(RewardID.Prop_Sandglass));
        // Single also makes sure that the fault is told once and not again by a later stage.
        var failure = Assert.Single(lines, l => l.Contains("无法加载"));
        // A broken catalogue is not the level's fault, so the message must not name a level; in
        // the other cases it must give the level's key.
        if (shapes)
            Assert.DoesNotContain("lv_", failure);
        else
            Assert.Contains(key, failure);
        Assert.Contains(told, failure);
        // Besides the fault itself, only the asset that is not there may be told of.
        Assert.All(errors, e => Assert.True(e == failure || e.Contains("could not be loaded: " + broken), e));
    }

    /// <summary>The limits leave room for every level the game ships.</summary>
    [Fact]
    public void EveryShippedLevelPassesTheCheck()
    {
        var root = Tessel.Tools.ContentFolder.Find();
        var shapes = TesselShapes.Parse(File.ReadAllText(System.IO.Path.Combine(root, TesselShapes.FileName)));
        var variants = TesselVariants.CreateDefault();
        var folder = System.IO.Path.Combine(root, "maingame", "levels");
        int checkedFiles = 0;
        foreach (var file in Directory.EnumerateFiles(folder, "lv_*.json"))
        {
            // Problem returns null for a record it accepts, so a failure here shows the text of
            // the first problem met.
            Assert.Null(LevelRecordCheck.Problem(LevelFile.Parse(File.ReadAllText(file)), shapes, variants));
            checkedFiles++;
        }
        // Guards against a wrong folder or name pattern, where the loop would check nothing and
        // pass.
        Assert.True(checkedFiles >= 1400, $"{checkedFiles} level files");
    }

    /// <summary>The driver's own level file is told by its path when the game refuses it.</summary>
    [Fact]
    public void TheDriverTellsARefusedFileByItsPath()
    {
        var dir = Directory.CreateTempSubdirectory("tessel-level-").FullName;
        try
        {
            var path = System.IO.Path.Combine(dir, "my.json");
            File.WriteAllText(path, Level(Box, exitWidth: int.MaxValue));
            // The player data goes into the temporary folder too, so the run starts with a new
            // player and leaves nothing behind.
            using var game = Tessel.Tools.ToolGame.Boot(new Tessel.Tools.ToolGame.Options { Settings = ["--DataDir=" + System.IO.Path.Combine(dir, "data")], Quiet = true });
            // A new player starts in level 1.
            game.Driver.RunLine("until UI_GamePanel");
            // The refusal must reach the caller as an exception that starts the fault with the
            // path given, since the file has no level number to go by.
            var refusal = Assert.Throws<Tessel.Tools.Drive.DriveException>(() => game.Driver.RunLine("level " + path));
            Assert.Contains(path + ": exits[0] has width", refusal.Message);
        }
        finally
        {
            // The game has been disposed by now, as its using ends with the try block, but pooled
            // SQLite connections can still hold the database open, and the folder could then not
            // be deleted on some systems.
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(dir, recursive: true);
        }
    }
}
