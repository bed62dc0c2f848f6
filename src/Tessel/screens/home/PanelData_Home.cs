namespace Tessel;

/// <summary>What the home screen is opened with: why it opens.</summary>
public sealed class PanelData_Home(From from) : PanelData
{
    public From from = from;
}
