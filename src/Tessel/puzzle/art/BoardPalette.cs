namespace Tessel;

/// <summary>The board's colours: one entry per block colour, the floor, the frame and the effects.</summary>
public static class BoardPalette
{
    private static readonly BoardColor[] s_colors =
    [
        Entry(GameColor.RED, "red", 0xE8323C, 0xFF7470, 0x8E1424, 0xFF5A4E, BoardMotif.Heart),
        Entry(GameColor.PINK, "pink", 0xF25AAE, 0xFF9CD2, 0x9A2466, 0xFF7EC4, BoardMotif.Flower),
        Entry(GameColor.YELLOW, "yellow", 0xFFC524, 0xFFE683, 0xA86A00, 0xFFE04A, BoardMotif.Star),
        Entry(GameColor.ORANGE, "orange", 0xFF7C1E, 0xFFAE66, 0xA43E06, 0xFF9A3C, BoardMotif.Hexagon),
        Entry(GameColor.GREEN, "green", 0x63C92E, 0xA4EC6A, 0x2F7412, 0x8CF04E, BoardMotif.Leaf),
        Entry(GameColor.DARK_GREEN, "dark_green", 0x16875A, 0x49BE88, 0x084A2E, 0x3ED893, BoardMotif.Triangle),
        Entry(GameColor.DARK_BLUE, "dark_blue", 0x3350DC, 0x7A90FF, 0x17237C, 0x6A84FF, BoardMotif.Diamond),
        Entry(GameColor.LIGHT_BLUE, "light_blue", 0x38A6F5, 0x8CD2FF, 0x12589A, 0x6CC4FF, BoardMotif.Drop),
        Entry(GameColor.CYAN, "cyan", 0x1CCDBE, 0x7EF0E4, 0x077A72, 0x54F2E2, BoardMotif.Ring),
        Entry(GameColor.PURPLE, "purple", 0x9248E0, 0xC292FF, 0x4E1C8E, 0xB47CFF, BoardMotif.Moon),
        Entry(GameColor.GRAY, "gray", 0x8E94A8, 0xC3C8D6, 0x4C5164, 0xC8CCDA, BoardMotif.None),
    ];

    /// <summary>The ten colours that have a motif, in the order of their numbers.</summary>
    public static readonly GameColor[] MotifColors =
    [
        GameColor.RED, GameColor.PINK, GameColor.YELLOW, GameColor.ORANGE, GameColor.GREEN,
        GameColor.DARK_GREEN, GameColor.DARK_BLUE, GameColor.LIGHT_BLUE, GameColor.CYAN, GameColor.PURPLE,
    ];

    /// <summary>Every block colour, grey last.</summary>
    public static ReadOnlySpan<BoardColor> All => s_colors;

    // ---- the board ------------------------------------------------------------------------------------------

    /// <summary>The slab under the board, seen in the grooves between tiles.</summary>
    public static readonly Color FloorBase = Color.Rgb(0x241A4E);

    public static readonly Color FloorTile = Color.Rgb(0x3A2F78);

    /// <summary>Every other tile, a shade apart, so that rows and columns can be counted.</summary>
    public static readonly Color FloorTileAlt = Color.Rgb(0x3F3482);

    public static readonly Color Frame = Color.Rgb(0xE4DEF7);

    public static readonly Color FrameSide = Color.Rgb(0xB4A8E0);

    public static readonly Color Wood = Color.Rgb(0xC98A4B);

    public static readonly Color WoodDark = Color.Rgb(0x7E4E24);

    public static readonly Color Ice = Color.Rgb(0xBFEFFF);

    public static readonly Color Outline = Color.Rgb(0xFFFFFF);

    public static readonly Color OutlineGray = Color.Rgb(0xFFE680);

    /// <summary>The entry of a colour; any value outside the palette is shown as red.</summary>
    public static BoardColor Of(GameColor color)
    {
        int i = (int)color - (int)GameColor.RED;
        return i is >= 0 and <= 10 ? s_colors[i] : s_colors[0];
    }

    private static BoardColor Entry(GameColor color, string name, uint baseRgb, uint top, uint deep, uint glow, BoardMotif motif) =>
        new(color, name, Color.Rgb(baseRgb), Color.Rgb(top), Color.Rgb(deep), Color.Rgb(glow), motif);
}
