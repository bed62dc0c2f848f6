namespace Tessel;

/// <summary>A key on its way from the block that carried it into a chained exit's padlock.</summary>
public sealed class ChainKeyFlight(TesselBox from)
{
    /// <summary>The block the key rode on.</summary>
    public TesselBox From { get; } = from;

    public ChainKeyPhase Phase { get; internal set; } = ChainKeyPhase.Rising;
}

/// <summary>
/// The steps of a key's flight: 0.5 s up above the padlock (moving 0.4 s, turning 0.2 s), 0.2 s down into it, 0.3 s
/// turning in it with the key sound, then it is used.
/// </summary>
public enum ChainKeyPhase
{
    Rising,
    Lowering,
    Turning,
    Used,
}
