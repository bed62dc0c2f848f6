using Tessel.Tools.Drive;

namespace Tessel.Tools;

/// <summary>The real game booted without a window on a virtual clock, for the driver, the gallery and tests.</summary>
public sealed class ToolGame : IDisposable
{
    public sealed class Options
    {
        public int Seed { get; init; } = 1;
        public DateTimeOffset Start { get; init; } = new(2026, 3, 2, 10, 0, 0, TimeSpan.Zero);
        public string? SaveFile { get; init; }
        public string[] Settings { get; init; } = [];
        public float ScreenHeight { get; init; } = 1280;
    }

    private readonly string? _tempDir;

    private ToolGame(World world, ManualClock clock, string? tempDir)
    {
        World = world;
        Clock = clock;
        Driver = new Driver(world, clock);
        _tempDir = tempDir;
    }

    public World World { get; }
    public ManualClock Clock { get; }
    public Driver Driver { get; }

    public static ToolGame Boot(Options options)
    {
        var clock = new ManualClock(options.Start);
        var tempDir = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "tessel-drive-" + Guid.NewGuid().ToString("N")[..8]);
        var world = new World(new WorldOptions
        {
            Clock = clock,
            Seed = options.Seed,
            Content = IContentSource.FromFolder(ContentFolder.Find()),
            ScreenHeight = options.ScreenHeight,
        });
        world.Log.AddSink(Log.ToStandardError);
        var game = new ToolGame(world, clock, tempDir);
        GameComposition.Boot(world);
        game.Driver.Step();
        return game;
    }

    public void Dispose()
    {
        if (_tempDir is not null && Directory.Exists(_tempDir))
            Directory.Delete(_tempDir, recursive: true);
    }
}
