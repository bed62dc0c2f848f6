namespace Tessel;

/// <summary>A dialog that pops in when shown and closes on its close button, with the click sound.</summary>
public abstract class PopInDialog : UIPanel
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
