using Tessel.Tests.KitTests;
using Tessel.Tools;

namespace Tessel.Tests.Screens.Home;

/// <summary>The real game booted from a saved record above level 1, so that it opens at home.</summary>
public sealed class HomeGame : IDisposable
{
    private static readonly string? s_folder = Environment.GetEnvironmentVariable("TESSEL_SNAPSHOTS");
    private readonly string _saveFile;

    private HomeGame(ToolGame game, string saveFile)
    {
        Game = game;
        _saveFile = saveFile;
    }

    public ToolGame Game { get; }

    /// <summary>The log's lines from the end of the boot on.</summary>
    public List<string> Lines { get; } = [];
    public World World => Game.World;
    public Tessel.Tools.Drive.Driver Driver => Game.Driver;

    public UI_HomePanel Home => UIMgr.Instance!.GetPanel<UI_HomePanel>(UIConfig.UI_HomePanel) ?? throw new InvalidOperationException("home is not open");

    /// <summary>Boots with a record the setup fills in, and waits until home has opened and its pop-ups are over.</summary>
    public static HomeGame Boot(Action<GameData>? setup = null, float screenHeight = 1280, string[]? stubs = null)
    {
        var record = new GameData();
        record.SetLevel(25);
        record.SetCoin(1240);
        record.registTimeMs = MyTimeUtils.GetMs(new DateTime(2026, 1, 5, 9, 0, 0));
        QuietWeekCardOffer(record);
        setup?.Invoke(record);
        var file = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "tessel-home-" + Guid.NewGuid().ToString("N")[..8] + ".json");
        File.WriteAllText(file, PlayerJson.Write(record));
        var options = new ToolGame.Options { SaveFile = file, ScreenHeight = screenHeight };
        var game = new HomeGame(ToolGame.Boot(options), file);
        game.World.Log.AddSink((_, line) => game.Lines.Add(line));
        if (stubs is not null)
        {
            game.Driver.WaitFor(() => ResCache.Instance?.m_resQueueDict.Count > 0, "the resource table did not load");
            foreach (var name in stubs)
                StubDialog.Register(game.World, name);
        }
        game.Driver.RunLine("until UI_HomePanel");
        return game;
    }

    /// <summary>
    /// Counts today's week-card offer as shown, so that home opens uncovered from its level on; a test of the
    /// offer itself clears the mark in its setup.
    /// </summary>
    public static void QuietWeekCardOffer(GameData record)
    {
        record.lastLaunchTimeMs = MyTimeUtils.GetMs(new ToolGame.Options().Start.DateTime);
        record.userItemInfo.dailyPopedWeekCard = true;
        record.userItemInfo.dailyPopedDailyReward = true;
    }

    public void Run(float seconds) => Driver.Run(seconds);

    public void Step() => Driver.Step();

    /// <summary>Waits until the home page's pop-up sequence has lowered the touch blocker.</summary>
    public void UntilTouchable() =>
        Driver.WaitFor(() => !Home._objDontTouch.ActiveSelf, "the home screen stayed blocked");

    public void Tap(string path) => Driver.RunLine("tap " + path);

    /// <summary>Taps without the driver's check for errors, for paths that end in what this build lacks.</summary>
    public void TapQuietly(string path)
    {
        var point = Driver.ScreenPointOf(path);
        World.Input.Enqueue(new PointerInput(PointerKind.Down, point));
        World.Input.Enqueue(new PointerInput(PointerKind.Up, point));
        Step();
    }

    /// <summary>Presses and releases the middle of a node through the pointer, as a finger would.</summary>
    public void TapNode(Node node)
    {
        var point = node.Rect!.WorldBounds.Center;
        World.Input.Enqueue(new PointerInput(PointerKind.Down, point));
        World.Input.Enqueue(new PointerInput(PointerKind.Up, point));
        Step();
    }

    /// <summary>Which panels are open, bottom to top.</summary>
    public List<string> Panels() => [.. Driver.State()["panels"]!.AsArray().Select(n => n!.GetValue<string>())];

    public void Swipe(string from, string to) => Driver.RunLine($"swipe {from} {to}");

    /// <summary>Paints the screen; with TESSEL_SNAPSHOTS set, keeps the picture there under the name.</summary>
    public void Snapshot(string name)
    {
        using var bitmap = UiSnapshot.Paint(World);
        Assert.Equal(720, bitmap.Width);
        if (s_folder is not null)
            UiSnapshot.Save(World, System.IO.Path.Combine(s_folder, name + ".png"));
    }

    public void Dispose()
    {
        Game.Dispose();
        File.Delete(_saveFile);
    }
}
