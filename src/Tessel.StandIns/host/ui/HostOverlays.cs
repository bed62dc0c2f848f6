namespace Tessel.StandIns;

/// <summary>
/// The host's own screens over the game: the payment sheet and the video card. Each is a root of its own with a
/// canvas drawn above every canvas of the game, made when the game asks and gone once it is answered.
/// </summary>
public static class HostOverlays
{
    /// <summary>Above the game's canvas, its loading overlay and its toast.</summary>
    public const int SortOrder = 1000;

    private static readonly GameStatic<Action<string, string>?> s_answered = new();

    /// <summary>Told each answer the host's screens give in this game: "paid" or "cancelled" with the order number, "watched".</summary>
    public static Action<string, string>? Answered { get => s_answered.Value; set => s_answered.Value = value; }

    internal static void Tell(string answer, string orderNumber) => Answered?.Invoke(answer, orderNumber);

    /// <summary>Shows the host's screens whenever the game asks this host to pay or to play a video.</summary>
    public static void Attach(HostStandIn host)
    {
        host.PayAsked += (productId, orderNumber) => HostPay.Show(host, productId, orderNumber);
        host.VideoAsked += () => HostVideo.Show(host);
    }

    /// <summary>A full-screen overlay root in the current game, with its canvas and a dim that takes every touch.</summary>
    internal static Node? Open(string name)
    {
        if (GameWorld.Current is not { } world)
            return null;
        if (world.Find(name) is { } old)
            old.Destroy();
        var root = new Node(name);
        root.AddComponent<RectTransform>();
        var canvas = root.AddComponent<Canvas>();
        canvas.ReferenceSize = new Vector2(720, 1280);
        canvas.SortOrder = SortOrder;
        var dim = Kit.Fill("Dim", root).AddComponent<Image>();
        dim.Color = HostLook.Dim;
        world.AddRoot(root, persistent: true);
        return root;
    }
}
