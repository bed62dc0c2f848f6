namespace Tessel;

/// <summary>What the region picker needs: the opener's current region and where the choice goes.</summary>
public sealed class PanelData_SelectProvince(string inputProvince, Action<string>? saveCallback) : PanelData
{
    public string inputProvince = inputProvince;
    public Action<string>? saveCallback = saveCallback;

    /// <summary>Shows the overall entry as the first row.</summary>
    public bool hasGlobalRank { get; set; }

    public string btnText { get; set; } = "保存";

    /// <summary>A changed region must be confirmed first, since it restarts the week's ranking.</summary>
    public bool needConfirmWhenSave { get; set; }
}
