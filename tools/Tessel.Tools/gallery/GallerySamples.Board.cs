namespace Tessel.Tools.Gallery;

public static partial class GallerySamples
{
    static partial void AddBoard(Dictionary<string, Sample> panels)
    {
        panels[UIConfig.UI_PropDialog.UIKey] = new(() => new PanelData<int>((int)RewardID.Prop_Hammer));
        panels[UIConfig.UI_ReviveDialog.UIKey] = new(() => new PanelData<int>((int)GameFailType.TimesUp), Settle: 0.9f);
        panels[UIConfig.UI_TutorialDialog.UIKey] = new(() => new PanelData<int>((int)TutorialId.El_Arrow));
        panels[UIConfig.UI_ExitDialog.UIKey] = new(() => new PanelData<int>(UI_ExitDialog.kHome));
    }
}
