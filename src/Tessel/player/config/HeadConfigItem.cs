namespace Tessel;

/// <summary>One avatar icon or border of the catalogue.</summary>
public sealed class HeadConfigItem
{
    public int id;
    public HeadType type;
    public HeadUnlockType unlockType;

    /// <summary>The level for a LEVEL unlock; the days of a Phase grant.</summary>
    public int unlockValue;
}
