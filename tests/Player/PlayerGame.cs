using Tessel.Tools;

namespace Tessel.Tests.Player;

/// <summary>
/// A windowless game of the player state: a world on a manual clock in UTC with a memory store, the saved record loaded
/// from it, the scene managers on one root and the real tables from the content folder.
/// </summary>
internal sealed class PlayerGame : IDisposable
{
    public static readonly DateTime DefaultStart = new(2026, 3, 2, 10, 0, 0);

    public World World { get; }
    public ManualClock Clock { get; }
    public MemoryStore Store { get; }
    public List<string> Lines { get; } = [];
    public Node Root { get; }

    private PlayerGame(DateTime localStart, MemoryStore store, IContentSource content, int seed)
    {
        Clock = new ManualClock(new DateTimeOffset(localStart, TimeSpan.Zero));
        Store = store;
        World = new World(new WorldOptions { Clock = Clock, Seed = seed, Store = store, Content = content });
        World.Log.AddSink((level, line) => Lines.Add($"{level}: {line}"));
        GameWorld.Enter(World);
        GameStatics.ResetAll();
        GameStatics.Store = store;
        DataMgr.Init();
        Root = new Node("DontDestroy");
        Root.AddComponent<EventMgr>();
        Root.AddComponent<ConfigMgr>();
        Root.AddComponent<UserItemMgr>();
        Root.AddComponent<BadgeMgr>();
        Root.AddComponent<PowerMgr>();
        Root.AddComponent<EmailMgr>();
        Root.AddComponent<HeadMgr>();
        Root.AddComponent<EndlessMgr>();
        Root.AddComponent<SavingPotMgr>();
        Root.AddComponent<RacingMgr>();
        World.AddRoot(Root, persistent: true);
    }

    /// <summary>Boots up to the loaded record and tables; <see cref="Ready"/> then initialises the managers.</summary>
    public static PlayerGame Create(DateTime? localStart = null, string? storedRecord = null, MemoryStore? store = null,
        IContentSource? content = null, int seed = 1)
    {
        store ??= new MemoryStore();
        if (storedRecord is not null)
            store.SetString(DataMgr.kPrefGameData, storedRecord);
        var game = new PlayerGame(localStart ?? DefaultStart, store, content ?? IContentSource.FromFolder(ContentFolder.Find()), seed);
        var config = ConfigMgr.Instance!;
        config.StartRoutine(config.AsyncInit());
        for (int i = 0; i < 5 && !config.isConfigReady; i++)
            game.World.Step(1 / 60f);
        return game;
    }

    /// <summary>A game whose managers are initialised, as after the login.</summary>
    public static PlayerGame Started(DateTime? localStart = null, Action<GameData>? prepare = null, int seed = 1)
    {
        var game = Create(localStart, seed: seed);
        prepare?.Invoke(Data);
        game.Ready();
        return game;
    }

    public void Ready() => DataMgr.OnGameDataReady();

    public static GameData Data => DataMgr.GameData;
    public static UserItemMgr Items => UserItemMgr.Instance!;
    public static PowerMgr Power => PowerMgr.Instance!;
    public static BadgeMgr Badge => BadgeMgr.Instance!;
    public static HeadMgr Heads => HeadMgr.Instance!;
    public static RacingMgr Racing => RacingMgr.Instance!;
    public static ConfigMgr Config => ConfigMgr.Instance!;

    public long Now => MyTimeUtils.Now;

    public static long Ms(DateTime local) => MyTimeUtils.GetMs(local);

    /// <summary>Moves the wall clock without running the game, as while it was closed.</summary>
    public void Jump(TimeSpan by) => Clock.Advance(by);

    public void SetClock(DateTime local) => Clock.Set(new DateTimeOffset(local, TimeSpan.Zero));

    /// <summary>Runs the game for that long, wall clock and game time together.</summary>
    public void Run(double seconds)
    {
        const float frame = 1 / 3f;
        for (double left = seconds; left > 1e-6; left -= frame)
        {
            float dt = (float)Math.Min(frame, left);
            Clock.Advance(TimeSpan.FromSeconds(dt));
            World.Step(dt);
        }
    }

    public int Count(string text) => Lines.Count(line => line.Contains(text, StringComparison.Ordinal));

    public void Dispose() => GameWorld.Leave(World);
}
