using System.Diagnostics;
using System.Globalization;

namespace Tessel.Tools.Bench;

/// <summary>
/// Starts the desktop game as a player would, in a new process with a new player's data, drawing offscreen when no
/// display is set, and times it from the process's launch until level 1 first takes input.
/// </summary>
public static class ProcessStart
{
    private static void Stop(Process process)
    {
        try
        {
            process.Kill(entireProcessTree: true);
        }
        catch (InvalidOperationException)
        {
            // It has ended meanwhile.
        }
    }

    /// <summary>The milliseconds, or null (with the reason told) when the game could not be started or timed.</summary>
    public static double? Measure(TextWriter log)
    {
        var dll = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "Tessel.Desktop", "release", "Tessel.Desktop.dll"));
        if (!File.Exists(dll))
        {
            log.WriteLine($"bench: no desktop game at {dll}; build the solution first");
            return null;
        }
        var data = Path.Combine(Path.GetTempPath(), "tessel-bench-" + Guid.NewGuid().ToString("N")[..8]);
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { dll, $"--DataDir={data}", "--Smoke:UntilPlayable=true", "--ContentDir=" + ContentFolder.Find() })
            start.ArgumentList.Add(arg);
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            start.Environment["SDL_VIDEO_DRIVER"] = "offscreen";
        try
        {
            var clock = Stopwatch.StartNew();
            using var process = Process.Start(start)!;
            // A game that never gets there is stopped, so that the bench ends.
            using var limit = new Timer(_ => Stop(process), null, 90_000, Timeout.Infinite);
            process.ErrorDataReceived += (_, _) => { };
            process.BeginErrorReadLine();
            double? playable = null;
            while (process.StandardOutput.ReadLine() is { } line)
            {
                if (playable is null && line.StartsWith("playable ", StringComparison.Ordinal))
                {
                    playable = clock.Elapsed.TotalMilliseconds;
                    log.WriteLine($"bench: desktop game {line}; {playable:0} ms from launch");
                }
            }
            if (!process.WaitForExit(30_000))
                Stop(process);
            if (playable is null)
                log.WriteLine($"bench: the desktop game ended ({process.ExitCode.ToString(CultureInfo.InvariantCulture)}) before it took input");
            return playable;
        }
        finally
        {
            if (Directory.Exists(data))
                Directory.Delete(data, recursive: true);
        }
    }
}
