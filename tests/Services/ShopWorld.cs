namespace Tessel.Tests.Services;

/// <summary>
/// A game at the main scene with the purchase side of the main application object: the root object with its game
/// data ready, the events, the panels, the real product table, and the shell's start-up steps of the order list.
/// </summary>
internal sealed class ShopWorld
{
    public const string OpenId = "abcd1234";

    private ShopWorld(ServiceWorld game, App app, DurableStore store)
    {
        Game = game;
        App = app;
        Store = store;
    }

    public ServiceWorld Game { get; }
    public App App { get; private set; }
    public DurableStore Store { get; }
    public List<int> PurchaseEvents { get; } = [];

    /// <summary>Boots on the given store, for a player who has played before; the main application object starts
    /// at once, which loads the stored orders and asks the host for supplements.</summary>
    public static ShopWorld Boot(HttpMessageHandler? http = null, IHostActivity? host = null, DurableStore? store = null,
        Action<World>? install = null, bool withApp = true)
    {
        store ??= new DurableStore();
        var game = ServiceWorld.Boot(http ?? new RecordingHandler(_ => "{\"code\":100}"), host, withRoot: true, store: store, install: install);
        DontDestroy.sPlayerInfo.SetOpenId(OpenId);
        game.Ready();
        // A new player at level 1 would be sent straight into the first level instead of the home screen.
        DontDestroy.sPlayerInfo.isNewUser = false;
        var cache = ResCache.Instance!;
        game.Root!.StartRoutine(cache.AsyncInit());
        for (int i = 0; i < 30 && cache.m_resQueueDict.Count == 0; i++)
            game.World.Step(ServiceWorld.Frame);
        game.World.AddRoot(ShellScene.CreateUI(game.World));
        var world = new ShopWorld(game, null!, store);
        return withApp ? world.WithApp() : world;
    }

    /// <summary>Makes the main application object, as the main scene does once the game data is ready, and lets it start.</summary>
    public ShopWorld WithApp()
    {
        var node = new Node("App");
        var app = node.AddComponent<App>();
        Game.World.AddRoot(node);
        EventMgr.Instance!.OnIAPBuySuccess += PurchaseEvents.Add;
        Game.World.Step(ServiceWorld.Frame);
        App = app;
        return this;
    }

    /// <summary>How often the screen has opened, once the panel loads that were asked for have had their frames.</summary>
    public int Opened(PanelConfig screen)
    {
        for (int i = 0; i < 3; i++)
            Game.World.Step(ServiceWorld.Frame);
        return Count("打开 " + screen.UIKey);
    }

    public int Coins => DataMgr.GameData.GetCoin();

    /// <summary>Coins in the record as the last save made it durable.</summary>
    public int DurableCoins
    {
        get
        {
            string text = Store.Durable("OxbowGameData");
            return text.Length == 0 ? 0 : System.Text.Json.JsonDocument.Parse(text).RootElement.GetProperty("_coin").GetInt32();
        }
    }

    public int Count(string infoLine) => Game.Infos.Count(line => line == infoLine);
}
