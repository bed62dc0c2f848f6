namespace Tessel;

/// <summary>Colour of blocks, exits, colour gates, scissors, ropes, flowers and petals; level files carry the numbers.</summary>
public enum GameColor
{
    RED = 100,
    PINK = 101,
    YELLOW = 102,
    ORANGE = 103,
    GREEN = 104,
    DARK_GREEN = 105,
    DARK_BLUE = 106,
    LIGHT_BLUE = 107,
    CYAN = 108,
    PURPLE = 109,
    GRAY = 110,
    NONE = 999,
}
