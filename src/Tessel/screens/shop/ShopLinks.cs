namespace Tessel;

/// <summary>
/// What the shop screens ask of the screens around them: the live home panel, and the week card's daily reward
/// dialog, which the gifts set when they register. Unset, a request only writes a log line.
/// </summary>
public static class ShopLinks
{
    private static readonly GameStatic<Action<IReadOnlyList<RewardPair>>?> s_openWeekCardDaily = new();

    /// <summary>Opens the week card's daily reward dialog with these rewards and no wait handle.</summary>
    public static Action<IReadOnlyList<RewardPair>>? OpenWeekCardDaily { get => s_openWeekCardDaily.Value; set => s_openWeekCardDaily.Value = value; }

    internal static void Run(Action? link, string what)
    {
        if (link is null)
            MyLog.Info("===>" + what + ": no screen answers yet");
        else
            link();
    }

    /// <summary>The home panel while it is on screen; none during a level or before home first opens.</summary>
    public static UI_HomePanel? Home =>
        UIMgr.Instance?.GetPanel<UI_HomePanel>(UIConfig.UI_HomePanel) is { Node.ActiveInHierarchy: true } home ? home : null;

    internal static bool IsHomeOpen() => Home is not null;
}
