namespace Tessel.Tests.Services;

/// <summary>
/// A game at the main scene with the purchase side of the main application object: the root object with its game
/// data ready, the events, the panels, a product table, and the shell's start-up steps of the order list.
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

    /// <summary>Products of each family the tests buy: coin packs, a VIP tier, a week card and a first purchase.</summary>
    public static IEnumerable<IAPItem> Products =>
    [
        Product(1001, 6, (RewardID.Coin, 600)),
        Product(1002, 30, (RewardID.Coin, 3300)),
        Product(4001, 12, (RewardID.VIP1, 1), (RewardID.Coin, 100)),
        Product(4004, 68, (RewardID.VIP3, 1)),
        Product(8001, 18, (RewardID.WeekCard, 1), (RewardID.Coin, 2000)),
        Product(7001, 1, (RewardID.Coin, 100)),
    ];

    public static IAPItem Product(int id, int rbm, params (RewardID Id, int Count)[] rewards)
    {
        var item = new IAPItem { productId = id, rbm = rbm };
        foreach (var (rewardId, count) in rewards)
            item.rewardList.Add(new RewardPair(rewardId, count));
        return item;
    }

    /// <summary>Boots on the given store; with start-up the stored orders are loaded and the host asked for supplements.</summary>
    public static ShopWorld Boot(HttpMessageHandler? http = null, IHostActivity? host = null, DurableStore? store = null,
        Action<World>? install = null, bool startUp = true, bool withApp = true)
    {
        store ??= new DurableStore();
        var game = ServiceWorld.Boot(http ?? new RecordingHandler(_ => "{\"code\":100}"), host, withRoot: true, store: store, install: install);
        DontDestroy.sPlayerInfo.SetOpenId(OpenId);
        game.Root!.gameDataReady = true;
        var config = new ConfigMgr();
        config.items.AddRange(Products);
        ConfigMgr.Instance = config;
        UserItemMgr.Instance = new UserItemMgr();
        var shell = new Node("Shell");
        shell.AddComponent<EventMgr>();
        shell.AddComponent<UIMgr>();
        shell.AddComponent<ToastMgr>();
        game.World.AddRoot(shell, persistent: true);
        var world = new ShopWorld(game, null!, store);
        return withApp ? world.WithApp(startUp) : world;
    }

    /// <summary>Makes the main application object, as the main scene does once the game data is ready.</summary>
    public ShopWorld WithApp(bool startUp = true)
    {
        var node = new Node("App");
        var app = node.AddComponent<App>();
        Game.World.AddRoot(node);
        EventMgr.Instance!.OnIAPBuySuccess += app.OnIAPBuySuccess;
        EventMgr.Instance.OnIAPBuySuccess += PurchaseEvents.Add;
        if (startUp)
        {
            app.InitAndCheckIAP();
            MyAndroid.GetSupplement();
        }
        App = app;
        return this;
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
