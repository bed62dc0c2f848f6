namespace Tessel.Tools.Gallery;

public static partial class GallerySamples
{
    /// <summary>The in-level panels that open on data of the board: a rule tutorial, an item's card, a revive after a blast,
    /// the boosters flying in on a win streak.</summary>
    static partial void AddBoard(Dictionary<string, Sample> panels)
    {
        panels[UIConfig.UI_TutorialDialog.UIKey] = Tutorial(TutorialId.El_Chain);
        panels[UIConfig.UI_PropDialog.UIKey] = new(() => new PanelData<int>((int)RewardID.Prop_Hammer));
        panels[UIConfig.UI_ReviveDialog.UIKey] = new(() => new PanelData<int>((int)GameFailType.Boom), Settle: 0.8f);
        panels[UIConfig.UI_ExitDialog.UIKey] = new(() => new PanelData<int>(UI_ExitDialog.kHome));
        panels[UIConfig.UI_GamePrepareAnim.UIKey] = new(() => new UI_GamePrepareAnimData
        {
            WinningStreak = 3,
            SandglassWSCount = 1,
            FlyingThunderWSCount = 1,
            SandglassCount = 1,
            FlyingThunderCount = 1,
        }, Settle: 1.3f);
    }

    /// <summary>The tutorial dialog opened on one tutorial, its picture loaded.</summary>
    public static Sample Tutorial(TutorialId id) => new(() => new PanelData<int>((int)id), Settle: 0.8f);
}
