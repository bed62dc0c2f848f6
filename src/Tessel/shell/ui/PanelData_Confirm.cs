namespace Tessel;

/// <summary>The data of the confirmation dialog.</summary>
public class PanelData_Confirm : PanelData
{
    public string title = "提示";

    public string content { get; set; } = "";

    /// <summary>Runs when the player confirms, before the dialog closes.</summary>
    public Action? confireCallback;
}
