using Tessel.StandIns;
using Tessel.Tests.Screens.Home;

namespace Tessel.Tests.Features;

/// <summary>
/// The real game booted at home from a saved record, with what the feature tests need on top: the host's payment
/// sheet confirmed through taps, the payments asked for, and the panels open.
/// </summary>
internal sealed class ShopFeatureGame : IDisposable
{
    private ShopFeatureGame(HomeGame home)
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
    public static ShopFeatureGame Boot(Action<GameData>? setup = null, bool untilTouchable = true)
    {
        var game = new ShopFeatureGame(HomeGame.Boot(setup));
        if (untilTouchable)
            game.Home.UntilTouchable();
        game.Run(untilTouchable ? 0.5f : 2);
        return game;
    }

    /// <summary>The virtual clock's start, as the game's local time in ms.</summary>
    public static long StartMs => MyTimeUtils.GetMs(new DateTime(2026, 3, 2, 10, 0, 0));

    public ManualClock Clock => Home.Game.Clock;

    public void Run(float seconds) => Home.Run(seconds);

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            Home.Step();
    }

    /// <summary>Taps a node found as the driver finds it and lets a few frames pass.</summary>
    public void Tap(string path)
    {
        Home.TapQuietly(path);
        Step(3);
    }

    public void Tap(Node node)
    {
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
}
