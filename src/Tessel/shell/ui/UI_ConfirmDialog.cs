namespace Tessel;

/// <summary>The generic confirmation dialog: a title, a text, a confirm button and a close button.</summary>
public sealed partial class UI_ConfirmDialog : UIPanel
{
    public Text _lbTitle = null!;
    public Text _lbContent = null!;
    public PanelData_Confirm? _realData;

    /// <summary>Must be opened with a <see cref="PanelData_Confirm"/>.</summary>
    public override void OnShow(PanelData? data)
    {
        base.OnShow(data);
        _realData = data as PanelData_Confirm;
        ShowAime(null, 0);
        _lbTitle.Value = _realData!.title;
        _lbContent.Value = _realData.content;
    }

    public void Btn_Close()
    {
        SoundMgr.Instance?.PlayBtnClick();
        Close();
    }

    public void Btn_Confirm()
    {
        SoundMgr.Instance?.PlayBtnClick();
        _realData?.confireCallback?.Invoke();
        Close();
    }
}
