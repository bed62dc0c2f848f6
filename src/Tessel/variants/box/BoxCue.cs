namespace Tessel;

/// <summary>A moment a block property's view plays: raised after the model has already changed.</summary>
public enum BoxCue
{
    /// <summary>A counter went down by one and is still running.</summary>
    CountDown,

    /// <summary>The property is spent: the ice broke, the colour shows, the chain or rope fell away, the bomb or curtain is gone.</summary>
    Removed,

    /// <summary>A bomb went off.</summary>
    Exploded,

    /// <summary>A curtain opened or closed.</summary>
    CurtainMoved,

    /// <summary>A colour-changing block took its next colour.</summary>
    ColorSwapped,

    /// <summary>A colour-changing block stopped swapping for good.</summary>
    ColorFixed,

    /// <summary>The added time flew off to the clock.</summary>
    TimeGiven,

    /// <summary>A key or scissors started flying to the chain or rope that took them.</summary>
    Taken,

    /// <summary>A key turned in the padlock, or scissors cut a strand.</summary>
    Cut,

    /// <summary>A petal reached the flower.</summary>
    PetalArrived,

    /// <summary>A complete flower began to spin.</summary>
    Bloom,

    /// <summary>A cover (flower, movable wood) opened and showed the blocks under it.</summary>
    Opened,
}
