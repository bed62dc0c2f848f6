namespace Tessel;

/// <summary>The embossed sign of a block colour, so that no player has to tell the colours apart by hue.</summary>
public enum BoardMotif
{
    None,
    Heart,
    Flower,
    Star,
    Hexagon,
    Leaf,
    Triangle,
    Diamond,
    Drop,
    Ring,
    Moon,
}
