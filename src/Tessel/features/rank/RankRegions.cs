namespace Tessel;

/// <summary>How the rank tabs ask for another region: the region picker, whose button reads "查看".</summary>
public static class RankRegions
{
    /// <summary>Opens the picker on the region shown; the callback gets the choice; the flag offers "总榜" first.</summary>
    public static void Pick(string current, Action<string> onChosen, bool withAllRegions)
    {
        var data = new PanelData_SelectProvince(current, onChosen) { btnText = "查看", hasGlobalRank = withAllRegions };
        UIMgr.Instance.Alive()?.AsyncOpenPanel(UIConfig.UI_SelectProvince, data);
    }
}
