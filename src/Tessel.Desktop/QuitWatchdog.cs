namespace Tessel.Desktop;

/// <summary>
/// Ends the process when a signal asked it to stop and the game has not finished within <paramref name="limit"/>:
/// a frame stuck in long work never reaches the point where the loop sees the request, and the player's system
/// must still be able to stop the game.
/// </summary>
public sealed class QuitWatchdog(TimeSpan limit, Action<string> exit)
{
    private readonly ManualResetEventSlim _finished = new();
    private Task? _watch;

    /// <summary>Starts the count for <paramref name="signal"/>; later calls change nothing. Safe from any thread.</summary>
    public void Arm(string signal)
    {
        var watch = new Task(() =>
        {
            if (!_finished.Wait(limit))
                exit($"The game did not stop within {limit.TotalSeconds:0.#} s of {signal}; it ends now, without its last save.");
        }, TaskCreationOptions.LongRunning);
        if (Interlocked.CompareExchange(ref _watch, watch, null) is null)
            watch.Start();
    }

    /// <summary>The game has finished its quit; the count stops.</summary>
    public void Finish() => _finished.Set();

    /// <summary>Waits for the count to end, by the game's finish or by the exit; false when it was never armed.</summary>
    public bool WaitEnded(TimeSpan timeout) => _watch is { } watch && watch.Wait(timeout);

    /// <summary>The exit of a process told to stop: the message on standard error and the code of that signal.</summary>
    public static void ExitProcess(string message)
    {
        Console.Error.WriteLine(message);
        Environment.Exit(kSignalExitCode);
    }

    /// <summary>The code a process killed by SIGTERM has.</summary>
    public const int kSignalExitCode = 128 + 15;
}
