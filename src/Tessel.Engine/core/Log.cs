namespace Tessel.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>The engine's log. Lines go to the sinks; errors are counted so that tests and the driver can fail on them.</summary>
public sealed class Log
{
    private readonly List<Action<LogLevel, string>> _sinks = [];

    public int ErrorCount { get; private set; }

    /// <summary>Errors that were exceptions caught by a guard, as opposed to error lines the game wrote itself.</summary>
    public int ExceptionCount { get; private set; }

    /// <summary>The most recent error line, for a failing test to show.</summary>
    public string? LastError { get; private set; }

    public void AddSink(Action<LogLevel, string> sink) => _sinks.Add(sink);

    public void RemoveSink(Action<LogLevel, string> sink) => _sinks.Remove(sink);

    public void Info(string line) => Write(LogLevel.Info, line);

    public void Warning(string line) => Write(LogLevel.Warning, line);

    public void Error(string line)
    {
        ErrorCount++;
        LastError = line;
        Write(LogLevel.Error, line);
    }

    public void Exception(string where, Exception error)
    {
        ExceptionCount++;
        Error($"{where}: {error}");
    }

    private void Write(LogLevel level, string line)
    {
        for (int i = 0; i < _sinks.Count; i++)
            _sinks[i](level, line);
    }

    /// <summary>Writes lines to standard error as "I line", "W line" or "E line".</summary>
    public static void ToStandardError(LogLevel level, string line) =>
        Console.Error.WriteLine((level switch { LogLevel.Error => "E ", LogLevel.Warning => "W ", _ => "I " }) + line);
}
