namespace Tessel;

/// <summary>The colours of the shared look; screens name these, never raw values.</summary>
public static class KitColors
{
    /// <summary>Text on the cream card.</summary>
    public static readonly Color Ink = Color.Rgb(0x7A4A22);

    /// <summary>Quieter text on the cream card.</summary>
    public static readonly Color InkSoft = Color.Rgb(0xA67C52);

    /// <summary>The outline of white titles and numbers on violet.</summary>
    public static readonly Color NightOutline = Color.Rgb(0x2E1A47);

    /// <summary>The dim over everything behind a dialog.</summary>
    public static readonly Color Backdrop = Color.Rgb(0x0C0622, 0.62f);

    /// <summary>A price that the coins held do not reach, on its red outline.</summary>
    public static readonly Color ShortPrice = Color.Rgb(0xFFB3B3);

    public static readonly Color GreenOutline = Color.Rgb(0x1C5410);
    public static readonly Color RedOutline = Color.Rgb(0x680D1E);
    public static readonly Color BlueOutline = Color.Rgb(0x0E3878);
    public static readonly Color OrangeOutline = Color.Rgb(0x7C3406);
    public static readonly Color PurpleOutline = Color.Rgb(0x311676);
    public static readonly Color GrayOutline = Color.Rgb(0x474A58);

    /// <summary>The tints of the loading overlay by difficulty: normal, hard, very hard.</summary>
    public static readonly Color LoadingNormal = Color.Rgb(0x5B3CDA);
    public static readonly Color LoadingHard = Color.Rgb(0xC8324E);
    public static readonly Color LoadingVeryHard = Color.Rgb(0x2A1460);
}
