using Tessel.Desktop;
using Tessel.StandIns;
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

        /// <summary>The player's record to start from, as the game saves it; taken before <see cref="SaveFile"/>.</summary>
        public GameData? Record { get; init; }
        public string[] Settings { get; init; } = [];
        public float ScreenHeight { get; init; } = 1280;

        /// <summary>The virtual clock to run on, when the caller wants to hold it from the start; else one at <see cref="Start"/>.</summary>
        public ManualClock? Clock { get; init; }

        /// <summary>Leaves the log off standard error.</summary>
        public bool Quiet { get; init; }

        /// <summary>Wraps the stand-ins' web transport before the game gets it, e.g. to make it fail on purpose.</summary>
        public Func<HttpMessageHandler, HttpMessageHandler>? Transport { get; init; }

        /// <summary>Wraps the game's content before the game reads it, e.g. to hand it a damaged file.</summary>
        public Func<IContentSource, IContentSource>? Content { get; init; }

        /// <summary>Makes the stored settings' connections to their file, e.g. to a disk that fails on purpose.</summary>
        public SqliteConnector? Disk { get; init; }

        /// <summary>Makes the built-in back end's connections to its database, e.g. to a disk that fails on purpose.</summary>
        public SqliteConnector? BackEndDisk { get; init; }
    }

    private readonly string? _tempDir;
    private DataFolder? _dataFolder;
    private StandInSet? _standIns;
    private Tessel.Desktop.Rendering.OffscreenRenderer? _shots;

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

    /// <summary>The host and back end the game talks to.</summary>
    public StandInSet StandIns => _standIns ?? throw new InvalidOperationException("The game has not booted.");

    /// <summary>
    /// Boots on the data folder of "--DataDir" (else a fresh temporary one) and the content of "--ContentDir" (else the
    /// one above the program), claiming the folder and opening its store as the window's game does; a folder in use or
    /// content that is not there throws <see cref="StartupFailure"/>.
    /// </summary>
    public static ToolGame Boot(Options options)
    {
        var clock = options.Clock ?? new ManualClock(options.Start);
        var settings = Settings(options.Settings);
        var contentDir = settings.GetValueOrDefault("ContentDir") is { Length: > 0 } given
            ? System.IO.Path.GetFullPath(given)
            : ContentFolder.Find();
        if (!Directory.Exists(contentDir))
            throw new StartupFailure($"The game's content folder was not found ({contentDir}). Give it with --ContentDir=PATH.",
                StartupFailure.NoContent);
        bool temporary = settings.GetValueOrDefault("DataDir") is not { Length: > 0 };
        var dataDir = temporary
            ? System.IO.Path.Combine(System.IO.Path.GetTempPath(), "tessel-drive-" + Guid.NewGuid().ToString("N")[..8])
            : System.IO.Path.GetFullPath(settings["DataDir"]!);
        var dataFolder = DataFolder.Claim(dataDir);
        var storeLines = new List<string>();
        var store = SqliteStore.OpenOrSetAside(System.IO.Path.Combine(dataDir, "settings.db"), storeLines.Add, options.Disk);
        var content = IContentSource.FromFolder(contentDir);
        var world = new World(new WorldOptions
        {
            Clock = clock,
            Seed = options.Seed,
            Store = store,
            Content = options.Content is { } wrapContent ? wrapContent(content) : content,
            ScreenHeight = options.ScreenHeight,
        });
        if (!options.Quiet)
            world.Log.AddSink(Log.ToStandardError);
        foreach (var line in storeLines)
            world.Log.Warning(line);
        store.Report = world.Log.Warning;
        var game = new ToolGame(world, clock, temporary ? dataDir : null) { _dataFolder = dataFolder };
        string? saved = options.Record is { } record ? PlayerJson.Write(record)
            : options.SaveFile is { } save ? File.ReadAllText(save) : null;
        if (saved is not null)
        {
            store.SetString(DataMgr.kPrefGameData, saved);
            store.Save();
        }
        game._standIns = Tessel.StandIns.StandIns.Create(settings, clock, dataDir, world.Assets.Content, world.Log.Warning,
            options.BackEndDisk);
        if (options.Transport is { } wrap)
        {
            game._standIns.Host.Connect(world);
            HostOverlays.Attach(game._standIns.Host);
            GameServices.Install(world, wrap(game._standIns.Http), game._standIns.Host, game._standIns.Services);
        }
        else
        {
            game._standIns.Install(world);
        }
        GameComposition.Boot(world);
        GameDriveCommands.Register(game.Driver);
        Levels.BoardDriveCommands.Register(game.Driver);
        game.Driver.Commands["shot"] = path => game.Shot(path);
        game.Driver.Step();
        return game;
    }

    /// <summary>Draws the frame as it stands to a PNG of 720 units wide at one pixel each.</summary>
    public void Shot(string path)
    {
        if (path.Length == 0)
            throw new DriveException("shot needs a file name");
        _shots ??= Tessel.Desktop.Rendering.OffscreenRenderer.Create(World.Log);
        var folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path));
        if (folder is not null)
            Directory.CreateDirectory(folder);
        _shots.SavePng(World, path);
    }

    /// <summary>Reads "--Key=value" tokens into settings.</summary>
    private static Dictionary<string, string?> Settings(string[] tokens)
    {
        var settings = new Dictionary<string, string?>(StringComparer.OrdinalIgnoreCase);
        foreach (var token in tokens)
        {
            var text = token.TrimStart('-');
            int equals = text.IndexOf('=');
            if (equals > 0)
                settings[text[..equals]] = text[(equals + 1)..];
        }
        return settings;
    }

    /// <summary>
    /// Leaves the game as a killed process would: nothing more is saved, and only the data folder's claim ends,
    /// so that the next boot on the folder finds what a kill leaves behind.
    /// </summary>
    public void Kill()
    {
        _dataFolder?.Dispose();
        _dataFolder = null;
    }

    public void Dispose()
    {
        World.Store.Save();
        _shots?.Dispose();
        _standIns?.Dispose();
        (World.Store as IDisposable)?.Dispose();
        _dataFolder?.Dispose();
        if (_tempDir is not null && Directory.Exists(_tempDir))
            Directory.Delete(_tempDir, recursive: true);
    }
}
