namespace Tessel;

/// <summary>Opens a mail's detail: the mail and the open mail box whose list it belongs to.</summary>
public sealed class PanelData_EmailData : PanelData
{
    public EmailInfo emailInfo = null!;
    public UI_EmailDialog? uiEmailDialog;
}
