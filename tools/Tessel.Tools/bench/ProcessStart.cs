using System.Diagnostics;
using System.Globalization;

namespace Tessel.Tools.Bench;

/// <summary>
/// Starts the desktop game as a player would, in a new process with a new player's data, drawing offscreen when no
/// display is set, and times it from the process's launch until level 1 first takes input; the process's peak
/// memory (its high-water resident set) is read until it ends.
/// </summary>
public static class ProcessStart
{
    public sealed record Figures(double? StartToPlayMs, double? PeakMb);

    /// <summary>The high-water resident set of a running process in MB, or null where the system does not tell it.</summary>
    private static double? PeakOf(int pid)
    {
        try
        {
            foreach (var line in File.ReadLines($"/proc/{pid.ToString(CultureInfo.InvariantCulture)}/status"))
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    return long.Parse(line.AsSpan(6).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture) / 1024.0;
        }
        catch (IOException)
        {
            // It has ended.
        }
        catch (UnauthorizedAccessException)
        {
            // Not this user's to read.
        }
        return null;
    }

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

    /// <summary>The milliseconds and the peak, each null (with the reason told) when it could not be had.</summary>
    public static Figures Measure(TextWriter log)
    {
        var dll = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "Tessel.Desktop", "release", "Tessel.Desktop.dll"));
        if (!File.Exists(dll))
        {
            log.WriteLine($"bench: no desktop game at {dll}; build the solution first");
            return new Figures(null, null);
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
            double? peak = null;
            object gate = new();
            int pid = process.Id;
            void ReadPeak()
            {
                lock (gate)
                    if (PeakOf(pid) is { } mb)
                        peak = Math.Max(peak ?? 0, mb);
            }
            using var sampler = new Timer(_ => ReadPeak(), null, 0, 20);
            process.ErrorDataReceived += (_, _) => { };
            process.BeginErrorReadLine();
            double? playable = null;
            while (process.StandardOutput.ReadLine() is { } line)
            {
                if (playable is null && line.StartsWith("playable ", StringComparison.Ordinal))
                {
                    playable = clock.Elapsed.TotalMilliseconds;
                    ReadPeak();
                    log.WriteLine($"bench: desktop game {line}; {playable:0} ms from launch");
                }
            }
            if (!process.WaitForExit(30_000))
                Stop(process);
            if (playable is null)
                log.WriteLine($"bench: the desktop game ended ({process.ExitCode.ToString(CultureInfo.InvariantCulture)}) before it took input");
            lock (gate)
            {
                log.WriteLine(peak is { } mb ? $"bench: desktop game's peak memory {mb:0} MB" : "bench: the desktop game's peak memory could not be read");
                return new Figures(playable, peak);
            }
        }
        finally
        {
            if (Directory.Exists(data))
                Directory.Delete(data, recursive: true);
        }
    }
}
