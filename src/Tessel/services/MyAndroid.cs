namespace Tessel;

/// <summary>The bridge to the host activity; only its log is needed so far.</summary>
public static class MyAndroid
{
    /// <summary>Writes a line to the host's log, which lands in the engine's log while no host listens.</summary>
    public static void Log(string msg) => GameLog.Info("HostLog " + msg);
}
