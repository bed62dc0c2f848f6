namespace Tessel;

/// <summary>
/// The remote configuration in force: the persistent root object's record, or, while no root object lives (tools,
/// tests), a detached record that starts as the built-in defaults.
/// </summary>
public static class RemoteConfig
{
    private static OnlineConfig? s_detached;

    public static OnlineConfig Current => DontDestroy.Instance is { } root ? root.onlineConfig : Detached;

    public static OnlineConfig Detached { get => s_detached ??= OnlineConfig.Default(); set => s_detached = value; }

    internal static void ResetStatics() => s_detached = null;
}
