namespace Tessel;

/// <summary>Shown by the play button once the player is past the last level.</summary>
public sealed partial class UI_ComingSoon : UIPanel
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
