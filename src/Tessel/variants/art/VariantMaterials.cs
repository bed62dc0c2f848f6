namespace Tessel;

/// <summary>
/// The variants' materials. Each call makes a new one, so that a flash or a fade on one look never shows on another;
/// the textures and meshes behind them are shared.
/// </summary>
public static class VariantMaterials
{
    public static Material Gold() => Lit("gold", VariantPalette.Gold, 1.2f, VariantPalette.GoldDeep.WithAlpha(0.2f));

    public static Material Steel() => Lit("steel", VariantPalette.Steel, 1.3f, Color.Rgb(0x202838, 0.3f));

    public static Material Iron() => Lit("iron", VariantPalette.Iron, 0.9f);

    /// <summary>Clear ice over a block: the colour beneath shows through, the edges catch the light.</summary>
    public static Material Ice(float alpha = 0.3f) => new()
    {
        Name = "ice",
        Color = VariantPalette.Ice.WithAlpha(alpha),
        Blend = BlendMode.Transparent,
        DepthWrite = false,
        Gloss = 1.8f,
        Emission = Color.Rgb(0x2A6A9A, 0.06f),
    };

    public static Material Hidden() => Lit("hidden", VariantPalette.Hidden, 0.45f);

    public static Material Walnut() => Lit("walnut", VariantPalette.Walnut, 0.2f);

    public static Material Velvet() => Lit("velvet", VariantPalette.Velvet, 0.25f, VariantPalette.VelvetDeep.WithAlpha(0.25f));

    public static Material BombBlack() => Lit("bomb", VariantPalette.BombBlack, 1.4f);

    public static Material Dynamite() => Lit("dynamite", VariantPalette.Dynamite, 0.7f);

    public static Material Rope(Color color) => new() { Name = "rope", Color = color, Texture = VariantTextures.RopeTwist, TextureScale = 1, Gloss = 0.15f };

    public static Material Leaf() => Lit("leaf", VariantPalette.Leaf, 0.35f);

    /// <summary>A decal laid over a top, lit like it.</summary>
    public static Material Decal(Texture texture, string name = "decal", float gloss = 0.3f) => new()
    {
        Name = name,
        Texture = texture,
        TextureScale = 2,
        Blend = BlendMode.Transparent,
        DepthWrite = false,
        Gloss = gloss,
    };

    /// <summary>A decal that shows its own colours whatever the light.</summary>
    public static Material Sticker(Texture texture, string name = "sticker") => new()
    {
        Name = name,
        Texture = texture,
        TextureScale = 2,
        Lit = false,
        Blend = BlendMode.Transparent,
        DepthWrite = false,
        Gloss = 0,
    };

    public static Material Lit(string name, Color color, float gloss, Color emission = default) => new()
    {
        Name = name,
        Color = color,
        Gloss = gloss,
        Emission = emission.A > 0 ? emission : Color.Black,
    };
}
