namespace Tessel;

/// <summary>Which aimed item waits for its target: none, the missile, the hammer or the vacuum.</summary>
public enum TesselItemState
{
    Normal = 0,
    Item2 = 1,
    Item3 = 2,
    Item4 = 3,
}
