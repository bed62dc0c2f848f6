using Tessel.Desktop;

namespace Tessel.Tests.Desktop;

/// <summary>The desktop game as the player's system runs it: its own process, its exit codes, its signals.</summary>
public sealed class GameProcessTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("tessel-process-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>A picture that cannot be written (a full disk) ends the game with its own exit code and a line that
    /// names the file and the cause, as the other start-up failures do, instead of an abort.</summary>
    [GLFact]
    public void APictureThatCannotBeWrittenEndsWithAClearError()
    {
        using var game = GameProcess.Start(System.IO.Path.Combine(_root, "data"),
            "--Preview=scene", "--Smoke:Shot=/dev/full", "--Smoke:Frames=2");

        Assert.Equal(StartupFailure.PictureNotSaved, game.WaitForExit(TimeSpan.FromMinutes(2)));
        Assert.Contains("The window's picture could not be saved to /dev/full", game.Errors);
        Assert.DoesNotContain("Unhandled exception", game.Errors);
    }

    /// <summary>
    /// A running game told to stop by SIGTERM ends by itself: on a quiet machine it saves and exits 0 well within
    /// the watchdog's limit; on a loaded one the watchdog may end it first. How long the watchdog waits is its own
    /// test's business, not a stopwatch's here.
    /// </summary>
    [GLFact]
    public void SigtermEndsARunningGame()
    {
        using var game = GameProcess.Start(System.IO.Path.Combine(_root, "data"));
        Assert.True(game.WaitForError("Window through", TimeSpan.FromMinutes(2)), game.Errors);

        using (var kill = System.Diagnostics.Process.Start("kill", ["-TERM", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
            kill.WaitForExit();
        var code = game.WaitForExit(TimeSpan.FromSeconds(30));
        Assert.True(code is 0 or QuitWatchdog.kSignalExitCode, $"exit code {code}: {game.Errors}");
        Assert.True(File.Exists(System.IO.Path.Combine(_root, "data", "settings.db")));
    }

    /// <summary>A game whose frame never ends is ended by the watchdog once its limit has passed; one that finishes
    /// its quit in time is left to end by itself.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheWatchdogEndsOnlyAGameThatDoesNotFinish(bool finishes)
    {
        string? exited = null;
        var watchdog = new QuitWatchdog(TimeSpan.FromMilliseconds(300), message => exited = message);
        watchdog.Arm("SIGTERM");
        watchdog.Arm("SIGINT");
        if (finishes)
            watchdog.Finish();

        Assert.True(watchdog.WaitEnded(TimeSpan.FromSeconds(30)));
        if (finishes)
        {
            Assert.Null(exited);
            return;
        }
        Assert.Equal("The game did not stop within 0.3 s of SIGTERM; it ends now, without its last save.", exited);
    }
}
