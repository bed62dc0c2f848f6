namespace Tessel.Tests.Screens.Shop;

/// <summary>
/// Plain panels for the screens that these screens open but that live elsewhere (the home panel, the VIP dialog and
/// the like), registered only while the game has no template of its own for them, so that opening one can be seen.
/// </summary>
internal static class PlaceholderPanels
{
    public static readonly PanelConfig[] Configs =
    [
        UIConfig.UI_HomePanel, UIConfig.UI_VipDialog, UIConfig.UI_Badge, UIConfig.UI_PropDialog, UIConfig.UI_UserProfile,
        UIConfig.UI_EmailDialog, UIConfig.UI_YXQDialog, UIConfig.UI_Subscribe, UIConfig.UI_AddToMyApp, UIConfig.UI_AddToDesktop,
        UIConfig.UI_IgnoreVideoHelp, UIConfig.UI_IgnoreVideoCard, UIConfig.UI_WeekCardDaily, UIConfig.UI_VipResultDialog,
    ];

    public static void AddMissing(World world)
    {
        var aliases = ResCache.Instance!.m_resQueueDict;
        foreach (var config in Configs)
        {
            if (aliases.ContainsKey(config.UIKey))
                continue;
            string key = "test/" + config.UIKey;
            aliases[config.UIKey] = key;
            string name = config.UIKey;
            world.Assets.RegisterTemplate(key, () =>
            {
                var root = Kit.Fill(name);
                root.AddComponent<Placeholder>();
                return root;
            });
        }
    }

    /// <summary>A panel that only remembers what it was opened with.</summary>
    public sealed class Placeholder : UIPanel
    {
        public int ShowCount { get; private set; }

        public override void OnShow(PanelData? data)
        {
            base.OnShow(data);
            ShowCount++;
        }
    }
}
