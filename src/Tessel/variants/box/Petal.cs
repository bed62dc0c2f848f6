namespace Tessel;

/// <summary>One petal: on a petal block at its place there, then on a flower at one of its six places, or hidden past the sixth.</summary>
public sealed class Petal(GameColor color, int blockPlace)
{
    public GameColor Color { get; } = color;

    /// <summary>Its place on the petal block it came on; -1 for a flower's own starting petals.</summary>
    public int BlockPlace { get; } = blockPlace;

    /// <summary>The flower that took it, or null while it rides on its block.</summary>
    public BoxFlower? Flower { get; internal set; }

    /// <summary>Its place on the flower (0 to 5), or -1.</summary>
    public int FlowerPlace { get; internal set; } = -1;

    public bool Shown { get; internal set; } = true;
}
