<<<<<<< HEAD
using Tessel.Tests.KitTests;
using Tessel.Tools;
=======
using Tessel.StandIns;
using Tessel.Tests.Screens.Home;
>>>>>>> featC

namespace Tessel.Tests.Features;

/// <summary>
<<<<<<< HEAD
/// The real game booted at home from a saved record, in a data folder that outlives it, so that a test can quit and
/// start again on another day and find what it left.
/// </summary>
public sealed class FeatureGame : IDisposable
{
    private static readonly string? s_folder = Environment.GetEnvironmentVariable("TESSEL_SNAPSHOTS");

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
    public static FeatureGame Boot(Action<GameData>? setup = null, string? dataDir = null, DateTimeOffset? start = null)
    {
        bool fresh = dataDir is null;
        dataDir ??= System.IO.Path.Combine(System.IO.Path.GetTempPath(), "tessel-feature-" + Guid.NewGuid().ToString("N")[..8]);
        string? file = null;
        if (fresh)
        {
            var record = new GameData();
            record.SetLevel(60);
            record.SetCoin(1000);
            record.registTimeMs = MyTimeUtils.GetMs(new DateTime(2026, 1, 5, 9, 0, 0));
            setup?.Invoke(record);
            file = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "tessel-feature-" + Guid.NewGuid().ToString("N")[..8] + ".json");
            File.WriteAllText(file, PlayerJson.Write(record));
        }
        var options = new ToolGame.Options { SaveFile = file, Start = start ?? Day1, Settings = ["--DataDir=" + dataDir] };
        ToolGame tool;
        try
        {
            tool = ToolGame.Boot(options);
        }
        finally
        {
            if (file is not null)
                File.Delete(file);
        }
        var game = new FeatureGame(tool, dataDir);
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
=======
/// The real game booted at home from a saved record, with what the feature tests need on top: the host's payment
/// sheet confirmed through taps, the payments asked for, and the panels open.
/// </summary>
internal sealed class FeatureGame : IDisposable
{
    private FeatureGame(HomeGame home)
    {
        Home = home;
        Host.PayAsked += (_, order) => PayAsked.Add(order);
    }

    public HomeGame Home { get; }
    public World World => Home.World;
    public HostStandIn Host => (HostStandIn)GameServices.Host!;
    public static UserItemInfo Items => UserItemMgr.Instance!.userItemInfo;

    /// <summary>The order numbers that the host was asked to pay, in order.</summary>
    public List<string> PayAsked { get; } = [];

    /// <summary>Boots at home and waits until its pop-ups have had their turn and the screen takes taps.</summary>
    public static FeatureGame Boot(Action<GameData>? setup = null, bool untilTouchable = true)
    {
        var game = new FeatureGame(HomeGame.Boot(setup));
        if (untilTouchable)
            game.Home.UntilTouchable();
        game.Run(untilTouchable ? 0.5f : 2);
        return game;
    }

    /// <summary>The virtual clock's start, as the game's local time in ms.</summary>
    public static long StartMs => MyTimeUtils.GetMs(new DateTime(2026, 3, 2, 10, 0, 0));

    public ManualClock Clock => Home.Game.Clock;

    public void Run(float seconds) => Home.Run(seconds);
>>>>>>> featC

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
<<<<<<< HEAD
            Driver.Step();
    }

    /// <summary>Taps the middle of a node found as the driver finds it, "Panel/Node", through pointer events.</summary>
    public void Tap(string path)
    {
        var point = Driver.ScreenPointOf(path);
        World.Input.Enqueue(new PointerInput(PointerKind.Down, point));
        World.Input.Enqueue(new PointerInput(PointerKind.Up, point));
        Step();
=======
            Home.Step();
    }

    /// <summary>Taps a node found as the driver finds it and lets a few frames pass.</summary>
    public void Tap(string path)
    {
        Home.TapQuietly(path);
        Step(3);
>>>>>>> featC
    }

    public void Tap(Node node)
    {
<<<<<<< HEAD
        var point = node.Rect!.WorldBounds.Center;
        World.Input.Enqueue(new PointerInput(PointerKind.Down, point));
        World.Input.Enqueue(new PointerInput(PointerKind.Up, point));
        Step();
    }

    public bool IsOpen(string name) => Driver.IsOpen(name);

    public T? Panel<T>(PanelConfig config) where T : class => UIMgr.Instance!.GetPanel<T>(config);

    public static string LastToast => ToastMgr.Instance!.m_lbTip.Value;

    /// <summary>Paints the screen; with TESSEL_SNAPSHOTS set, keeps the picture there under the name.</summary>
    public void Snapshot(string name)
    {
        if (s_folder is not null)
            UiSnapshot.Save(World, System.IO.Path.Combine(s_folder, name + ".png"));
    }

    /// <summary>Quits this game, saving as a quit does, and starts it again from the same folder.</summary>
    public FeatureGame Restart(DateTimeOffset start)
    {
        DataMgr.Save();
        Game.Dispose();
        return Boot(dataDir: DataDir, start: start);
    }

    public void Dispose() => Game.Dispose();
=======
        Home.TapNode(node);
        Step(3);
    }

    /// <summary>The panel is on top and takes taps.</summary>
    public bool IsOpen(string name) => Home.Driver.IsOpen(name);

    /// <summary>The panel is open, whether or not another covers it.</summary>
    public static bool IsLive(PanelConfig config) => UIMgr.Instance!.GetPanel<UIPanel>(config) is { Node.ActiveInHierarchy: true };

    public T Panel<T>(PanelConfig config) where T : UIPanel =>
        UIMgr.Instance!.GetPanel<T>(config) ?? throw new InvalidOperationException(config.UIKey + " is not open");

    /// <summary>Confirms the payment sheet shown and lets the delivery run; returns the order that was paid.</summary>
    public string ConfirmSheet()
    {
        Step(2);
        var sheet = World.Find(HostPay.NodeName)?.GetComponent<HostPay>() ?? throw new InvalidOperationException("no payment sheet");
        string order = sheet._orderNumber;
        Tap(HostPay.NodeName + "/Btn_Confirm");
        Step(3);
        return order;
    }

    /// <summary>Closes the purchase result dialog through its button.</summary>
    public void CloseResult()
    {
        Run(0.5f);
        Tap("UI_SendGoodResultDialog/Btn_OK");
        Run(0.5f);
    }

    public void Snapshot(string name) => Home.Snapshot(name);

    public int Errors => World.Log.ErrorCount;

    public void Dispose() => Home.Dispose();
>>>>>>> featC
}
