namespace Tessel.Tests.Puzzle.Scene;

public class LevelFileFaultTests
{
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
        { "shapes not JSON", "{\"1\": [[0,0]", "shapes.json" },
        { "shape not numbered", "{\"one\": [[0,0]]}", "shapes.json: shape \"one\"" },
        { "shape cell of one number", "{\"1\": [[0]]}", "shapes.json: shape 1" },
    };

    private const string Box = "{\"id\":1,\"color\":100,\"pos\":[1,1],\"propType\":0,\"propValue\":[]}";

    /// <summary>A 4 × 4 board with one exit and the given block record.</summary>
    private static string Level(string box, int exitProp = 0, string extra = "")
    {
        var column = "[1,1,1,1,1,1]";
        var map = string.Join(",", Enumerable.Repeat(column, 6));
        return "{\"width\":6,\"height\":6,\"time\":60,\"map\":[" + map + "],\"exits\":[{\"direction\":0,\"pos\":[1,5],\"color\":100,\"width\":1,\"propType\":" +
            exitProp + "}],\"boxes\":[" + box + "]" + extra + "}";
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void AFaultyLevelFileGoesHomeWithAToastAndGivesBackWhatEnteringCost(string fault, string? file, string told)
    {
        using var s = new SceneGame();
        const int level = 25;
        var key = LevelFile.Key(level);
        // A missing file is one the content does not give; a broken shape catalogue breaks the level that needs it.
        bool shapes = fault.StartsWith("shape", StringComparison.Ordinal);
        string broken = shapes ? TesselShapes.Key : key;
        s.World.Assets.Register(broken, () => file is null ? null : new TextAsset(broken, file));
        var power = PowerMgr.Instance!;
        power.m_PowerInfo.isInfinite = false;
        power.m_PowerInfo.power = 3;
        var items = UserItemMgr.Instance!;
        items.AddProp(RewardID.Prop_Sandglass, 1);
        int sandglasses = items.GetPropCount(RewardID.Prop_Sandglass);
        DataMgr.GameData.SetLevel(level);
        var lines = new List<string>();
        s.World.Log.AddSink((severity, line) => lines.Add(line));
        var errors = new List<string>();
        s.World.Log.AddSink((severity, line) =>
        {
            if (severity == LogLevel.Error)
                errors.Add(line);
        });
        var board = s.Game;

        App.EnterGame(new PrepareInfo(sandglass: true, flyingThunder: false, winningStreak: 0), null);
        s.Run(0.5f);

        Assert.False(board.IsAlive, fault);
        Assert.Null(TesselGame.Instance);
        Assert.False(UIMgr.Instance!._loading.Node.ActiveSelf);
        Assert.Contains(GameLevelLoad.FailToast, s.Driver.State()["texts"]!.AsArray().Select(t => t!.GetValue<string>()));
        Assert.Equal(3, power.GetPower());
        Assert.Equal(sandglasses, items.GetPropCount(RewardID.Prop_Sandglass));
        var failure = Assert.Single(lines, l => l.Contains("无法加载"));
        if (shapes)
            Assert.DoesNotContain("lv_", failure);
        else
            Assert.Contains(key, failure);
        Assert.Contains(told, failure);
        // Besides the fault itself, only the asset that is not there may be told of.
        Assert.All(errors, e => Assert.True(e == failure || e.Contains("could not be loaded: " + broken), e));
    }
}
