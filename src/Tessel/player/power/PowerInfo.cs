namespace Tessel;

/// <summary>Energy of the saved record.</summary>
public sealed class PowerInfo
{
    public int power = 5;
    public bool isInfinite;
    public long infiniteEndTimeMs;
    public long autoRecoveryBeginTimeMs;
}
