namespace Tessel;

/// <summary>One coloured strand of a rope, in the order of the rope's values.</summary>
public sealed class RopeStrand(GameColor color, int index)
{
    public GameColor Color { get; } = color;

    /// <summary>Its place among the rope's strands.</summary>
    public int Index { get; } = index;

    /// <summary>Claimed by scissors in flight, by recorded scissors or by an item hit.</summary>
    public bool IsTaken { get; internal set; }

    /// <summary>Its cut has played.</summary>
    public bool IsCut { get; internal set; }
}
