namespace Tessel.Desktop;

/// <summary>Logs what went wrong in a frame; the same error frame after frame is told once, then now and then with a count.</summary>
internal sealed class FrameErrors(Log log)
{
    private const int RepeatEvery = 600;
    private string? _last;
    private int _repeats;

    public void Report(string where, Exception error)
    {
        var line = $"{where}: {error.GetType().Name}: {error.Message}";
        if (line == _last)
        {
            if (++_repeats % RepeatEvery == 0)
                log.Error($"{line} (again, {_repeats} times)");
            return;
        }
        _last = line;
        _repeats = 0;
        log.Exception(where, error);
    }
}
