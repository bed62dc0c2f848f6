/*
 * Checks how desktop settings are merged from two appsettings.json files, environment variables
 * and command-line arguments, and what is used when they are silent. Each test writes its sources
 * into a temporary tree, then goes through Load, which reads the configuration and turns it into
 * DesktopSettings. Environment variables belong to the whole process, so they are set only through
 * SetVariable, which lets Dispose put them back.
 */
using Tessel.Desktop;

namespace Tessel.Tests.Desktop;

public sealed class SettingsTests : IDisposable
{
    private readonly string _root = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "tessel-settings-" + Guid.NewGuid().ToString("N")[..8]);
    private readonly string _program;
    private readonly string _working;
    /// <summary>
    /// Values from before the test by variable name; null marks one that was not set.
    /// </summary>
    private readonly Dictionary<string, string?> _savedVariables = [];

    public SettingsTests()
    {
        _program = Directory.CreateDirectory(System.IO.Path.Combine(_root, "app", "bin")).FullName;
        _working = Directory.CreateDirectory(System.IO.Path.Combine(_root, "work")).FullName;
    }

    [Fact]
    public void LaterSourcesWinKeyByKey()
    {
        File.WriteAllText(System.IO.Path.Combine(_program, "appsettings.json"),
            """{ "DataDir": "/from/program", "ContentDir": "/content/program", "Window": { "Width": 300, "Height": 500 }, "Smoke": { "Frames": 10 } }""");
        File.WriteAllText(System.IO.Path.Combine(_working, "appsettings.json"), """{ "DataDir": "/from/working", "Window": { "Width": 310 } }""");
        SetVariable("TESSEL_DataDir", "/from/environment");
        // The double underscore stands for the colon between section and key, so this overrides
        // Window:Height alone: the height goes from 500 to 520 while the width stays at the
        // working file's 310.
        SetVariable("TESSEL_Window__Height", "520");

        var settings = Load("--DataDir=/from/arguments", "--Smoke:Shot=/tmp/shot.png");

        Assert.Equal("/from/arguments", settings.DataDir);
        Assert.Equal("/content/program", settings.ContentDir);
        Assert.Equal(310, settings.WindowWidth);
        Assert.Equal(520, settings.WindowHeight);
        Assert.Equal("/tmp/shot.png", settings.SmokeShot);
        Assert.Equal(10, settings.SmokeFrames);
        Assert.Equal(System.IO.Path.Combine("/from/arguments", "settings.db"), settings.StorePath);
    }

    [Fact]
    public void WithoutSettingsTheDataGoesToTheUsersFolderAndTheContentIsFoundAbove()
    {
        // Placed beside bin, so it is found only by searching upwards from the program folder.
        var content = Directory.CreateDirectory(System.IO.Path.Combine(_root, "app", "content")).FullName;
        SetVariable("XDG_DATA_HOME", System.IO.Path.Combine(_root, "data"));

        var settings = Load();

        Assert.Equal(System.IO.Path.Combine(_root, "data", "Tessel"), settings.DataDir);
        Assert.Equal(content, settings.ContentDir);
        Assert.Equal((0, 0), (settings.WindowWidth, settings.WindowHeight));
        Assert.Null(settings.SmokeShot);
    }

    [Fact]
    public void RelativePathsAreTakenFromTheWorkingFolder()
    {
        // GetFullPath resolves against the process's current directory, which is not the _working
        // folder handed to Read.
        var settings = Load("--DataDir=saves", "--ContentDir=../content");
        Assert.Equal(System.IO.Path.GetFullPath("saves"), settings.DataDir);
        Assert.Equal(System.IO.Path.GetFullPath("../content"), settings.ContentDir);
    }

    private DesktopSettings Load(params string[] args) =>
        DesktopSettings.FromConfiguration(DesktopSettings.Read(args, _program, _working), _program);

    private void SetVariable(string name, string value)
    {
        // Only the first call for a name saves its value; a second would otherwise record the
        // test's own.
        if (!_savedVariables.ContainsKey(name))
            _savedVariables[name] = Environment.GetEnvironmentVariable(name);
        Environment.SetEnvironmentVariable(name, value);
    }

    public void Dispose()
    {
        // Setting a null value removes the variable again.
        foreach (var (name, value) in _savedVariables)
            Environment.SetEnvironmentVariable(name, value);
        Directory.Delete(_root, recursive: true);
    }
}
