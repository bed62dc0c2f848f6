using Microsoft.Extensions.Configuration;

namespace Tessel.Desktop;

/// <summary>
/// What the desktop program is told: from appsettings.json (beside the program, then in the working folder), then
/// TESSEL_ environment variables (TESSEL_Window__Width for Window:Width), then --Key=value arguments.
/// </summary>
public sealed record DesktopSettings
{
    public const string EnvironmentPrefix = "TESSEL_";

    /// <summary>Where the stored settings file lives.</summary>
    public required string DataDir { get; init; }

    /// <summary>The game's content folder; null when none was given or found.</summary>
    public string? ContentDir { get; init; }

    /// <summary>The window's size in logical units; zero picks one that fits the display.</summary>
    public int WindowWidth { get; init; }

    public int WindowHeight { get; init; }

    /// <summary>Where to save a picture of the window after <see cref="SmokeFrames"/> frames, then quit; null for a normal run.</summary>
    public string? SmokeShot { get; init; }

    public int SmokeFrames { get; init; } = 90;

    /// <summary>Quit as soon as the game first takes input, telling how long that took from the process's start.</summary>
    public bool SmokeUntilPlayable { get; init; }

    /// <summary>Everything that was read, for the game's own keys.</summary>
    public required IConfiguration Configuration { get; init; }

    public string StorePath => System.IO.Path.Combine(DataDir, "settings.db");

    public static DesktopSettings Load(string[] args) =>
        FromConfiguration(Read(args, AppContext.BaseDirectory, Directory.GetCurrentDirectory()), AppContext.BaseDirectory);

    /// <summary>Reads the sources in order of precedence, the last winning.</summary>
    public static IConfiguration Read(string[] args, string programDirectory, string workingDirectory)
    {
        var builder = new ConfigurationBuilder()
            .AddJsonFile(System.IO.Path.Combine(programDirectory, "appsettings.json"), optional: true, reloadOnChange: false);
        if (!SameFolder(programDirectory, workingDirectory))
            builder.AddJsonFile(System.IO.Path.Combine(workingDirectory, "appsettings.json"), optional: true, reloadOnChange: false);
        return builder
            .AddEnvironmentVariables(EnvironmentPrefix)
            .AddCommandLine(args)
            .Build();
    }

    public static DesktopSettings FromConfiguration(IConfiguration configuration, string programDirectory)
    {
        string? contentDir = configuration["ContentDir"] is { Length: > 0 } content
            ? System.IO.Path.GetFullPath(content)
            : FindContent(programDirectory);
        string dataDir = configuration["DataDir"] is { Length: > 0 } data ? System.IO.Path.GetFullPath(data) : DefaultDataDir();
        return new DesktopSettings
        {
            DataDir = dataDir,
            ContentDir = contentDir,
            WindowWidth = Math.Max(0, configuration.GetValue("Window:Width", 0)),
            WindowHeight = Math.Max(0, configuration.GetValue("Window:Height", 0)),
            SmokeShot = configuration["Smoke:Shot"] is { Length: > 0 } shot ? System.IO.Path.GetFullPath(shot) : null,
            SmokeFrames = Math.Max(1, configuration.GetValue("Smoke:Frames", 90)),
            SmokeUntilPlayable = configuration.GetValue("Smoke:UntilPlayable", false),
            Configuration = configuration,
        };
    }

    /// <summary>The user's data folder: $XDG_DATA_HOME/Tessel or ~/.local/share/Tessel here, the local app data elsewhere.</summary>
    public static string DefaultDataDir()
    {
        var root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(root))
            root = System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return System.IO.Path.Combine(root, "Tessel");
    }

    /// <summary>A "content" folder beside the program or in the nearest folder above it.</summary>
    public static string? FindContent(string programDirectory)
    {
        for (var dir = new DirectoryInfo(programDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = System.IO.Path.Combine(dir.FullName, "content");
            if (Directory.Exists(candidate))
                return candidate;
        }
        return null;
    }

    private static bool SameFolder(string a, string b) =>
        string.Equals(System.IO.Path.GetFullPath(a).TrimEnd(System.IO.Path.DirectorySeparatorChar),
            System.IO.Path.GetFullPath(b).TrimEnd(System.IO.Path.DirectorySeparatorChar), StringComparison.Ordinal);
}
