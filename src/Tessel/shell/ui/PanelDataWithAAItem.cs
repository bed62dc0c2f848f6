namespace Tessel;

/// <summary>Panel data of one value and a wait handle that the panel completes when it closes, so that its opener goes on.</summary>
public class PanelDataWithAAItem<T>(AAItem aaItem, T value) : PanelData
{
    public T value = value;

    public AAItem aaItem = aaItem;
}
