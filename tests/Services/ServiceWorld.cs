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

    /// <summary>Boots a bare game. With a root object the host messages have somewhere to go.</summary>
    public static ServiceWorld Boot(HttpMessageHandler? http, IHostActivity? host = null, bool withRoot = false,
        ServiceSettings? settings = null, Action<World>? install = null, IKeyValueStore? store = null, DateTimeOffset? start = null)
    {
        var clock = new ManualClock(start ?? Start);
        var world = new World(new WorldOptions { Clock = clock, Seed = 7, Store = store });
        GameWorld.Enter(world);
        GameStatics.Store = world.Store;
        GameStatics.ResetAll();
        if (install is not null)
            install(world);
        else
            GameServices.Install(world, http, host, settings);
        DataMgr.Init();
        var node = new Node("DontDestroy");
        var root = withRoot ? node.AddComponent<DontDestroy>() : null;
        if (root is not null)
            root.runBoot = false;
        var client = node.AddComponent<MyHttp>();
        world.AddRoot(node, persistent: true);
        return new ServiceWorld(world, clock, client, root);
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
