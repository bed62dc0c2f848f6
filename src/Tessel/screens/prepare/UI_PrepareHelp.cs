namespace Tessel;

/// <summary>What the pre-level boosters and the win streak do.</summary>
public sealed partial class UI_PrepareHelp : UIPanel
{
    public override void OnShow(PanelData? data)
    {
        base.OnShow(data);
        ShowAime(null, 0);
    }

    public void Btn_Close()
    {
        SoundMgr.Instance?.PlayBtnClick();
        Close();
    }
}
