namespace Tessel;

/// <summary>The game's log lines go to the current world's log, or to standard error when no game runs.</summary>
public static class GameLog
{
    public static void Info(string line)
    {
        if (GameWorld.Current is { } world)
            world.Log.Info(line);
        else
            Log.ToStandardError(LogLevel.Info, line);
    }

    public static void Warning(string line)
    {
        if (GameWorld.Current is { } world)
            world.Log.Warning(line);
        else
            Log.ToStandardError(LogLevel.Warning, line);
    }

    public static void Error(string line)
    {
        if (GameWorld.Current is { } world)
            world.Log.Error(line);
        else
            Log.ToStandardError(LogLevel.Error, line);
    }
}
