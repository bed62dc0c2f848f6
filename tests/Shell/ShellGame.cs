using Tessel.Tools;

namespace Tessel.Tests.Shell;

/// <summary>The shell built in a windowless world on a virtual clock, with stand-in sound clips.</summary>
public sealed class ShellGame
{
    public const float Frame = 1f / 60f;

    /// <summary>Every sound the shell plays.</summary>
    public static readonly string[] SoundKeys =
    [
        "sounds/bgm_game.wav", "sounds/button_click.wav", "sounds/frozen_broken.wav", "sounds/frozen_timer.wav", "sounds/scissors.wav",
        "sounds/vacuum.wav", "sounds/boom.wav", "sounds/box_up.wav", "sounds/box_down.wav", "sounds/box_broken.wav",
        "sounds/link_broken.wav", "sounds/door_move.wav", "sounds/buy_success.wav", "sounds/key.wav", "sounds/hammer.wav",
        "sounds/missile_boom.wav", "sounds/missile_fly.wav", "sounds/win.wav", "sounds/fail.wav", "sounds/get_coin.wav",
        "sounds/wood_broken.wav",
    ];

    private ShellGame(World world, ManualClock clock, ShellScene shell, List<string> lines)
    {
        World = world;
        Clock = clock;
        Shell = shell;
        Lines = lines;
    }

    public World World { get; }
    public ManualClock Clock { get; }
    public ShellScene Shell { get; }
    public UIMgr UI => Shell.UI;

    /// <summary>Lines of the log, as "I text", "W text" or "E text".</summary>
    public List<string> Lines { get; }

    /// <summary>Builds the shell and lets the alias tables load; setup runs on the world before the shell is built.</summary>
    public static ShellGame Start(Action<World>? setup = null, DateTimeOffset? now = null)
    {
        var clock = new ManualClock(now ?? new DateTimeOffset(2026, 3, 2, 10, 0, 0, TimeSpan.Zero));
        var world = new World(new WorldOptions { Clock = clock, Seed = 7, Content = IContentSource.FromFolder(ContentFolder.Find()) });
        foreach (var key in SoundKeys)
            world.Assets.Register(key, () => FakeClip(key));
        setup?.Invoke(world);
        var lines = new List<string>();
        world.Log.AddSink((level, line) => lines.Add(level switch { LogLevel.Error => "E ", LogLevel.Warning => "W ", _ => "I " } + line));
        var game = new ShellGame(world, clock, ShellScene.Build(world), lines);
        game.Step(3);
        return game;
    }

    public static AudioClip FakeClip(string name) => new(name, new float[4800], 48000);

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(Frame));
            World.Step(Frame);
        }
    }

    /// <summary>Lets game time pass, frame by frame.</summary>
    public void Run(float seconds) => Step((int)MathF.Round(seconds / Frame));

    public void Tap(Vector2 screen)
    {
        World.Input.Enqueue(new PointerInput(PointerKind.Down, screen));
        World.Input.Enqueue(new PointerInput(PointerKind.Up, screen));
        Step();
    }

    /// <summary>Taps the middle of a node as a player would.</summary>
    public void Tap(Node node) => Tap(node.Rect!.WorldBounds.Center);

    /// <summary>Opens a panel and waits until it is there.</summary>
    public T Open<T>(PanelConfig config, PanelData? data = null) where T : UIPanel
    {
        UIPanel? opened = null;
        UI.AsyncOpenPanel(config, data, panel => opened = panel);
        for (int i = 0; i < 10 && opened is null; i++)
            Step();
        return Assert.IsType<T>(opened);
    }

    public int Errors => World.Log.ErrorCount;
}
