using Tessel.StandIns;
using Tessel.Tools;

namespace Tessel.Tests.Screens.Shop;

/// <summary>
/// The real game booted without a window on a virtual clock, up to the main scene with a player of a chosen level
/// and coins; taps go in as pointer events. With TESSEL_SNAPSHOTS set to a folder, <see cref="Keep"/> paints the
/// screen there.
/// </summary>
internal sealed class ShopGame : IDisposable
{
    private ShopGame(ToolGame game)
    {
        Game = game;
        game.World.Log.AddSink((level, line) =>
        {
            if (level == LogLevel.Error)
                ErrorLines.Add(line);
            else
                Lines.Add(line);

        });
    }

    public List<string> ErrorLines { get; } = [];
    public List<string> Lines { get; } = [];

    public ToolGame Game { get; }
    public World World => Game.World;
    public UIMgr UI => UIMgr.Instance!;
    public HostStandIn Host => (HostStandIn)GameServices.Host!;
    public static GameData Data => DataMgr.GameData;
    public static UserItemMgr Items => UserItemMgr.Instance!;
    public static PowerMgr Power => PowerMgr.Instance!;

    /// <summary>Boots and waits for the main scene; the player then has the level and coins given. A transport, when
    /// given, wraps the stand-ins' web services.</summary>
    public static ShopGame Boot(int level = 30, int coins = 5000, int seed = 1, Func<HttpMessageHandler, HttpMessageHandler>? transport = null)
    {
        var record = new GameData { registTimeMs = 1 };
        record.SetLevel(level);
        record.SetCoin(coins);
        Tessel.Tests.Screens.Home.HomeGame.QuietWeekCardOffer(record);
        var game = new ShopGame(ToolGame.Boot(new ToolGame.Options { Seed = seed, Record = record, Transport = transport }));
        game.Game.Driver.WaitFor(() => ResCache.Instance is { m_resQueueDict.Count: > 0 }, "the alias table did not load");
        game.Game.Driver.WaitFor(() => App.Instance is not null && DontDestroy.Instance?.gameDataReady == true, "the main scene did not start");
        game.Run(0.5f);
        game.BootErrors = game.ErrorLines.Count;
        Tessel.StandIns.HostOverlays.Answered = (answer, order) => game.HostAnswers.Add((answer + " " + order).Trim());
        game.Lines.Clear();
        return game;
    }

    /// <summary>Errors logged while booting, left out of <see cref="NewErrors"/>.</summary>
    public int BootErrors { get; private set; }

    /// <summary>Errors logged since the boot.</summary>
    public IEnumerable<string> NewErrors => ErrorLines.Skip(BootErrors);

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            Game.Driver.Step();
    }

    public void Run(float seconds) => Game.Driver.Run(seconds);

    /// <summary>Taps the middle of a node found as the driver finds it, "Panel/Node"; errors are left to the test.</summary>
    public void Tap(string path) => Game.Driver.Tap(path);

    public void Tap(Node node) => Game.Driver.Tap(node);

    public bool IsOpen(string name) => Game.Driver.IsOpen(name);

    /// <summary>Opens a panel and lets its pop-in finish.</summary>
    public T Open<T>(PanelConfig config, PanelData? data = null) where T : UIPanel
    {
        UIPanel? opened = null;
        UI.AsyncOpenPanel(config, data, panel => opened = panel);
        for (int i = 0; i < 10 && opened is null; i++)
            Step();
        Run(0.5f);
        return Assert.IsType<T>(opened);
    }

    public T? Panel<T>(PanelConfig config) where T : class => UI.GetPanel<T>(config);

    public int Errors => World.Log.ErrorCount;

    /// <summary>The text of the toast shown last, empty before any.</summary>
    public static string LastToast => ToastMgr.Instance!.m_lbTip.Value;

    /// <summary>The answers of the host's screens, as "paid 1234_1001", "cancelled ...", "watched".</summary>
    public List<string> HostAnswers { get; } = [];

    /// <summary>The first visible node of a name under a node, as the driver finds one.</summary>
    public static Node Find(Node root, string name) => FindVisible(root, name) ?? throw new InvalidOperationException($"no visible {name} under {root.Name}");

    private static Node? FindVisible(Node root, string name)
    {
        foreach (var child in root.Children)
        {
            if (!child.ActiveInHierarchy)
                continue;
            if (child.Name == name)
                return child;
            if (FindVisible(child, name) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>Types a line into the field under a node: a tap focuses it, then the text goes in.</summary>
    public void Type(Node field, string text)
    {
        Tap(field);
        World.Input.EnqueueText(text);
        Step();
    }

    public void Keep(string name) => Tessel.Tests.Engine.Widgets.UiSnapshot.Keep(World, name);

    public void Dispose() => Game.Dispose();
}
