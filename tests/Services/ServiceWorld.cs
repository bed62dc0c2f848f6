using Tessel.Tools;

namespace Tessel.Tests.Services;

/// <summary>
/// A world with the web client on its root object, on a virtual clock, as a game would have it after boot;
/// the one place that knows how the services are put together for a test.
/// </summary>
internal sealed class ServiceWorld
{
    public const float Frame = 1 / 60f;

    private ServiceWorld(World world, ManualClock clock, MyHttp http, DontDestroy? root)
    {
        World = world;
        Clock = clock;
        Http = http;
        Root = root;
        world.Log.AddSink((level, line) => (level == LogLevel.Error ? Errors : Infos).Add(line));
    }

    public World World { get; }
    public ManualClock Clock { get; }
    public MyHttp Http { get; }
    public DontDestroy? Root { get; }
    public List<string> Infos { get; } = [];
    public List<string> Errors { get; } = [];

    public static DateTimeOffset Start => new(2026, 3, 2, 10, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Boots a bare game over the real content. With a root object, the persistent root of the shell with every
    /// manager, the host messages have somewhere to go; <see cref="Ready"/> then makes the game data ready.
    /// </summary>
    public static ServiceWorld Boot(HttpMessageHandler? http, IHostActivity? host = null, bool withRoot = false,
        ServiceSettings? settings = null, Action<World>? install = null, IKeyValueStore? store = null, DateTimeOffset? start = null)
    {
        var clock = new ManualClock(start ?? Start);
        var world = new World(new WorldOptions
        {
            Clock = clock,
            Seed = 7,
            Store = store,
            Content = IContentSource.FromFolder(ContentFolder.Find()),
        });
        ShellScene.Enter(world);
        if (install is not null)
            install(world);
        else
            GameServices.Install(world, http, host, settings);
        Node node;
        if (withRoot)
            node = ShellScene.CreateRoot(runBoot: false);
        else
        {
            DataMgr.Init();
            node = new Node("DontDestroy");
            node.AddComponent<MyHttp>();
        }
        world.AddRoot(node, persistent: true);
        var root = node.GetComponent<DontDestroy>();
        var client = node.GetComponent<MyHttp>()!;
        return new ServiceWorld(world, clock, client, root);
    }

    /// <summary>Loads the real tables and initialises the managers in order, as the login does once the game data
    /// is ready; the wall clock stands still meanwhile, and requests recorded so far are forgotten.</summary>
    public void Ready()
    {
        var config = ConfigMgr.Instance!;
        config.StartRoutine(config.AsyncInit());
        for (int i = 0; i < 30 && !config.isConfigReady; i++)
            World.Step(Frame);
        Assert.True(config.isConfigReady, string.Join(", ", config.failedFiles));
        DataMgr.OnGameDataReady();
        // The profile upload of the start belongs to the boot, not to what a test then sends.
        (GameServices.Http as RecordingHandler)?.Requests.Clear();
    }

    /// <summary>Lets game time pass, frame by frame, with the wall clock moving alongside.</summary>
    public void Run(float seconds)
    {
        for (float t = 0; t < seconds - 1e-4f; t += Frame)
            StepFrame();
    }

    public void StepFrame()
    {
        Clock.Advance(TimeSpan.FromSeconds(Frame));
        World.Step(Frame);
    }

    /// <summary>
    /// Steps until the condition holds; fails after the given game time. Each frame that does not meet it also
    /// gives other threads a moment, since an answer released by a test may complete on one of them.
    /// </summary>
    public void RunUntil(Func<bool> condition, float maxSeconds = 5)
    {
        for (float t = 0; !condition(); t += Frame)
        {
            Assert.True(t < maxSeconds, $"not reached within {maxSeconds} s");
            StepFrame();
            if (!condition())
                Thread.Sleep(1);
        }
    }
}
