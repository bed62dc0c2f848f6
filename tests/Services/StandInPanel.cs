namespace Tessel.Tests.Services;

/// <summary>
/// A panel for a screen that has no template of its own yet: it logs its opening under the screen's name, as a
/// panel does, so that a test sees which screens were opened and how often.
/// </summary>
internal sealed class StandInPanel : UIPanel
{
    public string screen = "";

    public override void OnShow(PanelData? data)
    {
        MyPlatformUtils.WXInfo("打开 " + screen);
        _mData = data;
    }

    /// <summary>Gives each screen that the alias table lacks a stand-in template under its alias.</summary>
    public static void FillIn(World world, ResCache cache, params PanelConfig[] screens)
    {
        foreach (var config in screens)
        {
            string alias = config.UIKey;
            if (cache.m_resQueueDict.ContainsKey(alias))
                continue;
            string key = "tests/" + alias;
            world.Assets.RegisterTemplate(key, () =>
            {
                var node = new Node(alias);
                node.AddComponent<RectTransform>().Stretch();
                node.AddComponent<StandInPanel>().screen = alias;
                return node;
            });
            cache.m_resQueueDict[alias] = key;
        }
    }
}
