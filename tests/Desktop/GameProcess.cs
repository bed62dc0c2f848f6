/*
 * Runs the game under dotnet for tests that need its exit code, its signals or its error output.
 * Start launches it and begins reading both output streams in the background; error lines gather
 * in a buffer that Errors copies out under a lock and WaitForError polls. Dispose kills a game
 * still running, so a failed test does not leave it behind.
 */
using System.Diagnostics;
using Tessel.Tools;

namespace Tessel.Tests.Desktop;

/// <summary>The desktop game as its own process, on SDL's offscreen driver so that it needs no display.</summary>
public sealed class GameProcess : IDisposable
{
    private readonly Process _process;
    private readonly System.Text.StringBuilder _errors = new();

    private GameProcess(Process process) => _process = process;

    public static GameProcess Start(string dataDir, params string[] args)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            RedirectStandardInput = true,
        };
        info.ArgumentList.Add(System.IO.Path.Combine(AppContext.BaseDirectory, "Tessel.Desktop.dll"));
        info.ArgumentList.Add("--DataDir=" + dataDir);
        info.ArgumentList.Add("--ContentDir=" + ContentFolder.Find());
        foreach (var arg in args)
            info.ArgumentList.Add(arg);
        info.Environment["SDL_VIDEO_DRIVER"] = "offscreen";
        info.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        info.Environment.Remove("DISPLAY");
        info.Environment.Remove("WAYLAND_DISPLAY");
        var game = new GameProcess(Process.Start(info)!);
        game._process.ErrorDataReceived += (_, e) => { lock (game._errors) game._errors.AppendLine(e.Data); };
        // Standard output is read and dropped, since a redirected pipe that nobody empties fills
        // up and blocks the game.
        game._process.OutputDataReceived += (_, _) => { };
        game._process.BeginErrorReadLine();
        game._process.BeginOutputReadLine();
        return game;
    }

    public int Id => _process.Id;

    public string Errors
    {
        get
        {
            lock (_errors)
                return _errors.ToString();
        }
    }

    /// <summary>Waits until the game writes a line containing <paramref name="text"/> to its error output.</summary>
    public bool WaitForError(string text, TimeSpan limit)
    {
        var until = Stopwatch.StartNew();
        while (!Errors.Contains(text, StringComparison.Ordinal))
        {
            // The text is looked for once more, as the line may have arrived after the loop's own
            // check.
            if (until.Elapsed > limit || _process.HasExited)
                return Errors.Contains(text, StringComparison.Ordinal);
            Thread.Sleep(20);
        }
        return true;
    }

    /// <summary>The exit code, or null when the game has not ended within <paramref name="limit"/>.</summary>
    public int? WaitForExit(TimeSpan limit)
    {
        if (!_process.WaitForExit(limit))
            return null;
        // The wait with a limit can return before the last error lines are delivered; this one
        // also waits for both streams to end, so Errors is complete.
        _process.WaitForExit();
        return _process.ExitCode;
    }

    public void Dispose()
    {
        if (!_process.HasExited)
            _process.Kill(entireProcessTree: true);
        _process.Dispose();
    }
}
