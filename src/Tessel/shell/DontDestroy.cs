namespace Tessel;

/// <summary>
/// The persistent root object: it lives for the whole run, survives every scene change and carries the start-up
/// services. The host addresses its messages to the node of this component, named "DontDestroy".
/// </summary>
public sealed class DontDestroy : Component
{
    private static readonly GameStatic<DontDestroy?> s_instance = new();
    private static readonly GameStatic<bool> s_debug = new();
    private static readonly GameStatic<bool> s_onlineConfigOk = new();

    public static DontDestroy? Instance => s_instance.Value.Alive();

    /// <summary>The debug flag; it turns on the alias checks of the resource tables.</summary>
    public static bool sDebug { get => s_debug.Value; set => s_debug.Value = value; }

    /// <summary>Set once the remote configuration has arrived; the login completion waits for it a little while.</summary>
    public static bool sOnlineConfigOk { get => s_onlineConfigOk.Value; set => s_onlineConfigOk.Value = value; }

    /// <summary>Set once the record is reconciled and the managers are initialised; never cleared.</summary>
    public bool gameDataReady { get; set; }

    protected override void Awake() => s_instance.Value = this;
}
