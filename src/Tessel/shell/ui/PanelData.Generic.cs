namespace Tessel;

/// <summary>Panel data of one value.</summary>
public class PanelData<T>(T value) : PanelData
{
    public T value = value;
}
