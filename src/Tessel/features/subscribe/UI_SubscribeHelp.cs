/*
 * Shows static instructions and, on closing, lets the subscribe dialog react again.
 */
namespace Tessel;

/// <summary>Tells where the platform keeps the reminder settings.</summary>
public sealed partial class UI_SubscribeHelp : UIPanel
{
    public override void OnShow(PanelData? data)
    {
        base.OnShow(data);
        ShowAime(null, 0);
    }

    public override void OnClose()
    {
        base.OnClose();
        // UI_Subscribe ignores touches and further help requests until this flag is cleared.
        if (UIMgr.Instance?.GetPanel<UI_Subscribe>(UIConfig.UI_Subscribe) is { } subscribe)
            subscribe.helpHasShowed = false;
    }

    public void Btn_Close()
    {
        SoundMgr.Instance?.PlayBtnClick();
        Close();
    }
}
