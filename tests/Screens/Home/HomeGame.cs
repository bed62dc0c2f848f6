using Tessel.Tests.Engine.Widgets;
using Tessel.Tools;

namespace Tessel.Tests.Screens.Home;

/// <summary>The real game booted from a saved record above level 1, so that it opens at home.</summary>
public sealed class HomeGame : IDisposable
{
    private HomeGame(ToolGame game) => Game = game;

    public ToolGame Game { get; }

    /// <summary>The log's lines from the end of the boot on.</summary>
    public List<string> Lines { get; } = [];
    public World World => Game.World;
    public Tessel.Tools.Drive.Driver Driver => Game.Driver;

    public UI_HomePanel Home => UIMgr.Instance!.GetPanel<UI_HomePanel>(UIConfig.UI_HomePanel) ?? throw new InvalidOperationException("home is not open");

    /// <summary>Boots with a record the setup fills in, and waits until home has opened and its pop-ups are over.</summary>
    public static HomeGame Boot(Action<GameData>? setup = null, float screenHeight = 1280, string[]? stubs = null)
    {
        var record = Record(25, 1240);
        QuietWeekCardOffer(record);
        setup?.Invoke(record);
        var game = new HomeGame(ToolGame.Boot(new ToolGame.Options { Record = record, ScreenHeight = screenHeight }));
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

    /// <summary>A player of a level and coins, registered some weeks before the clock's start, so that the game opens at home.</summary>
    public static GameData Record(int level, int coins)
    {
        var record = new GameData { registTimeMs = MyTimeUtils.GetMs(new DateTime(2026, 1, 5, 9, 0, 0)) };
        record.SetLevel(level);
        record.SetCoin(coins);
        return record;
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
    public void TapQuietly(string path) => Driver.Tap(path);

    public void TapNode(Node node) => Driver.Tap(node);

    /// <summary>Which panels are open, bottom to top.</summary>
    public List<string> Panels() => [.. Driver.State()["panels"]!.AsArray().Select(n => n!.GetValue<string>())];

    public void Swipe(string from, string to) => Driver.RunLine($"swipe {from} {to}");

    /// <summary>Paints the screen; with TESSEL_SNAPSHOTS set, keeps the picture there under the name.</summary>
    public void Snapshot(string name)
    {
        using var bitmap = UiSnapshot.Render(World);
        Assert.Equal(720, bitmap.Width);
        UiSnapshot.Keep(World, name);
    }

    public void Dispose() => Game.Dispose();
}
