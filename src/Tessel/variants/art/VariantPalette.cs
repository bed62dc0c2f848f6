namespace Tessel;

/// <summary>The colours of the variants' own parts, apart from the block colours.</summary>
public static class VariantPalette
{
    public static readonly Color Gold = Color.Rgb(0xFFC83A);
    public static readonly Color GoldDeep = Color.Rgb(0xB0700E);
    public static readonly Color Steel = Color.Rgb(0xB9C2D6);
    public static readonly Color SteelDark = Color.Rgb(0x5A6178);
    public static readonly Color Iron = Color.Rgb(0x3A3F52);
    public static readonly Color Ice = Color.Rgb(0x8CDCFF);
    public static readonly Color IceDeep = Color.Rgb(0x2A6F9A);

    /// <summary>The shell of a hidden colour: a grey violet that no block colour has.</summary>
    public static readonly Color Hidden = Color.Rgb(0x8A80A8);
    public static readonly Color HiddenDeep = Color.Rgb(0x3E3560);
    public static readonly Color Walnut = Color.Rgb(0x9A5E2E);
    public static readonly Color WalnutDark = Color.Rgb(0x4E2A12);
    public static readonly Color Velvet = Color.Rgb(0xA3263E);
    public static readonly Color VelvetDeep = Color.Rgb(0x5A0E22);
    public static readonly Color BombBlack = Color.Rgb(0x2A2738);
    public static readonly Color Dynamite = Color.Rgb(0xD8352A);
    public static readonly Color Spark = Color.Rgb(0xFFD36A);
    public static readonly Color DialFace = Color.Rgb(0xFFFDF4);
    public static readonly Color DialRim = Color.Rgb(0x2F7FE0);
    public static readonly Color DialInk = Color.Rgb(0x1D3A78);
    public static readonly Color Leaf = Color.Rgb(0x3FAE4A);
    public static readonly Color LeafDeep = Color.Rgb(0x1E6A2C);
    public static readonly Color Rope = Color.Rgb(0xE8CFA0);
    public static readonly Color Hazard = Color.Rgb(0xFFD23A);
    public static readonly Color Ink = Color.Rgb(0x1E1434);

    /// <summary>White numbers keep this dark edge so that they read on any colour.</summary>
    public static readonly Color NumberEdge = Color.Rgb(0x24123E);
}
