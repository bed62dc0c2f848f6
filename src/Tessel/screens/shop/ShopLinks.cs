namespace Tessel;

/// <summary>
/// What the shop, menu and energy screens ask of screens that are built elsewhere: the home panel and the revive
/// and week-card dialogs set these when they wake. Unset, the request only writes a log line.
/// </summary>
public static class ShopLinks
{
    private static readonly GameStatic<Action?> s_naviToShopTab = new();
    private static readonly GameStatic<Action?> s_checkShopTabRedPoint = new();
    private static readonly GameStatic<Func<Vector3?>?> s_menuAnchor = new();
    private static readonly GameStatic<Action?> s_reviveByBundle = new();
    private static readonly GameStatic<Action<IReadOnlyList<RewardPair>>?> s_openWeekCardDaily = new();

    /// <summary>Turns the home screen to its shop page as a player's switch (the home panel's NaviToShopTab).</summary>
    public static Action? NaviToShopTab { get => s_naviToShopTab.Value; set => s_naviToShopTab.Value = value; }

    /// <summary>Recomputes the home tab bar's shop red point.</summary>
    public static Action? CheckShopTabRedPoint { get => s_checkShopTabRedPoint.Value; set => s_checkShopTabRedPoint.Value = value; }

    /// <summary>The UI world position of the home header's menu anchor, where the menu drops from.</summary>
    public static Func<Vector3?>? MenuAnchor { get => s_menuAnchor.Value; set => s_menuAnchor.Value = value; }

    /// <summary>Revives the failed level when the revive dialog is open (its ReviveByBuyReviveBundle).</summary>
    public static Action? ReviveByBundle { get => s_reviveByBundle.Value; set => s_reviveByBundle.Value = value; }

    /// <summary>Opens the week card's daily reward dialog with these rewards and no wait handle.</summary>
    public static Action<IReadOnlyList<RewardPair>>? OpenWeekCardDaily { get => s_openWeekCardDaily.Value; set => s_openWeekCardDaily.Value = value; }

    internal static void Run(Action? link, string what)
    {
        if (link is null)
            MyLog.Info("===>" + what + ": no screen answers yet");
        else
            link();
    }

    internal static bool IsHomeOpen() => UIMgr.Instance?.GetPanel<UIPanel>(UIConfig.UI_HomePanel) is { Node.ActiveInHierarchy: true };
}
