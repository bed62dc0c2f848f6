/*
 * Offers the race without joining it: Btn_Join only opens the matching panel, whose continue
 * button does the joining, and then closes this one.
 */
namespace Tessel;

/// <summary>The invitation to join today's race.</summary>
public sealed partial class UI_RacingReset : UIPanel
{
    public override void OnShow(PanelData? data)
    {
        base.OnShow(data);
        ShowAime(null, 0);
    }

    public void Btn_Join()
    {
        SoundMgr.Instance?.PlayBtnClick();
        UIMgr.Instance!.AsyncOpenPanel(UIConfig.UI_RaceMatch, null, null);
        Close();
    }

    public void Btn_Close()
    {
        SoundMgr.Instance?.PlayBtnClick();
        Close();
    }
}
