using Tessel.Tests.Engine.Widgets;
using Tessel.Tests.Screens.Home;
using Tessel.Tools;

namespace Tessel.Tests.Features;

/// <summary>
/// The real game booted at home from a saved record, in a data folder that outlives it, so that a test can quit and
/// start again on another day and find what it left.
/// </summary>
public sealed class FeatureGame : IDisposable
{
    private FeatureGame(ToolGame game, string dataDir)
    {
        Game = game;
        DataDir = dataDir;
        game.World.Log.AddSink((level, line) =>
        {
            if (level == LogLevel.Error)
                ErrorLines.Add(line);
        });
    }

    public ToolGame Game { get; }
    public string DataDir { get; }
    public List<string> ErrorLines { get; } = [];
    public World World => Game.World;
    public Tessel.Tools.Drive.Driver Driver => Game.Driver;
    public static UserItemMgr Items => UserItemMgr.Instance!;

    public static DateTimeOffset Day1 { get; } = new(2026, 3, 2, 10, 0, 0, TimeSpan.Zero);

    /// <summary>Boots at home: a fresh folder gets the record the setup fills in; a used one keeps its own.</summary>
    public static FeatureGame Boot(Action<GameData>? setup = null, string? dataDir = null, DateTimeOffset? start = null, string[]? settings = null)
    {
        bool fresh = dataDir is null;
        dataDir ??= System.IO.Path.Combine(System.IO.Path.GetTempPath(), "tessel-feature-" + Guid.NewGuid().ToString("N")[..8]);
        GameData? record = null;
        if (fresh)
        {
            record = HomeGame.Record(60, 1000);
            setup?.Invoke(record);
        }
        var options = new ToolGame.Options { Record = record, Start = start ?? Day1, Settings = ["--DataDir=" + dataDir, .. settings ?? []] };
        var game = new FeatureGame(ToolGame.Boot(options), dataDir);
        game.Driver.RunLine("until UI_HomePanel");
        game.Driver.WaitFor(() => !game.Home._objDontTouch.ActiveSelf, "the home screen stayed blocked");
        game.CloseOpenDialogs();
        return game;
    }

    public UI_HomePanel Home => UIMgr.Instance!.GetPanel<UI_HomePanel>(UIConfig.UI_HomePanel) ?? throw new InvalidOperationException("home is not open");

    /// <summary>Closes whatever the home pop-ups left open over home.</summary>
    public void CloseOpenDialogs()
    {
        var ui = UIMgr.Instance!;
        foreach (var config in UIConfig.All)
            if (config != UIConfig.UI_HomePanel && ui.GetPanel<UIPanel>(config) is not null)
                ui.ClosePanel(config);
        Run(0.5f);
    }

    public void Run(float seconds) => Driver.Run(seconds);

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            Driver.Step();
    }

    /// <summary>Taps the middle of a node found as the driver finds it, "Panel/Node", through pointer events.</summary>
    public void Tap(string path) => Driver.Tap(path);

    public void Tap(Node node) => Driver.Tap(node);

    public bool IsOpen(string name) => Driver.IsOpen(name);

    public T? Panel<T>(PanelConfig config) where T : class => UIMgr.Instance!.GetPanel<T>(config);

    public static string LastToast => ToastMgr.Instance!.m_lbTip.Value;

    /// <summary>Paints the screen; with TESSEL_SNAPSHOTS set, keeps the picture there under the name.</summary>
    public void Snapshot(string name) => UiSnapshot.Keep(World, name);

    /// <summary>Quits this game, saving as a quit does, and starts it again from the same folder.</summary>
    public FeatureGame Restart(DateTimeOffset start)
    {
        DataMgr.Save();
        Game.Dispose();
        return Boot(dataDir: DataDir, start: start);
    }

    public void Dispose() => Game.Dispose();
}
