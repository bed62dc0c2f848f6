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
    };

    /// <summary>A 4 × 4 board with one exit and the given block record.</summary>
    private static string Level(string box)
    {
        var column = "[1,1,1,1,1,1]";
        var map = string.Join(",", Enumerable.Repeat(column, 6));
        return "{\"width\":6,\"height\":6,\"time\":60,\"map\":[" + map + "],\"exits\":[{\"direction\":0,\"pos\":[1,5],\"color\":100,\"width\":1}],\"boxes\":[" + box + "]}";
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void AFaultyLevelFileGoesHomeWithAToastAndGivesBackWhatEnteringCost(string fault, string? file, string told)
    {
        using var s = new SceneGame();
        const int level = 25;
        var key = LevelFile.Key(level);
        // Every level has a file, so a missing one is registered as one that gives nothing.
        s.World.Assets.Register(key, () => file is null ? null : new TextAsset(key, file));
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
        Assert.Contains(key, failure);
        Assert.Contains(told, failure);
        // Besides the fault itself, only the asset that is not there and a home screen not yet in the game may be told of.
        Assert.All(errors, e => Assert.True(e == failure || e.Contains("not found: " + key) || file is null && e.Contains("could not be loaded: " + key) || e.Contains("UI_HomePanel") && !InGamePanels.Exists(UIConfig.UI_HomePanel), e));
    }
}
