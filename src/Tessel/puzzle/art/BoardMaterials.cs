namespace Tessel;

/// <summary>
/// Makes the board's materials. Each call makes a new material, so that one level's flash or fade never shows in
/// another's; textures and meshes are shared.
/// </summary>
public static class BoardMaterials
{
    /// <summary>The asset key of one of a colour's materials.</summary>
    public static string Key(BoardColor look, string part) => "board/mat/" + look.Name + "/" + part;

    /// <summary>Registers every colour material under its key, so that <see cref="TesselMatRes.LoadMatRes"/> finds them.</summary>
    public static void Register(Assets assets)
    {
        foreach (var look in BoardPalette.All)
        {
            var l = look;
            assets.Register(Key(l, "color"), () => Plain(l));
            assets.Register(Key(l, "box"), () => Box(l));
            assets.Register(Key(l, "arrow"), () => Arrow(l));
            assets.Register(Key(l, "petal"), () => Petal(l));
            assets.Register(Key(l, "center"), () => FlowerCenter(l));
        }
    }

    /// <summary>The block body: the colour, a firm gloss; its vertex colours shade the sides.</summary>
    public static Material Box(BoardColor look) => new() { Name = "box " + look.Name, Color = look.Base, Gloss = 0.55f };

    public static Material Plain(BoardColor look) => new() { Name = "plain " + look.Name, Color = look.Base, Gloss = 0.3f };

    /// <summary>The chevron of an exit: almost white with a touch of the colour, glowing a little so it reads on any slot.</summary>
    public static Material Arrow(BoardColor look) => new()
    {
        Name = "arrow " + look.Name,
        Color = look.Top.Lighter(0.65f),
        Emission = look.Top.Lighter(0.5f).WithAlpha(0.25f),
        Gloss = 0.5f,
    };

    public static Material Petal(BoardColor look) => new() { Name = "petal " + look.Name, Color = look.Top, Gloss = 0.4f };

    public static Material FlowerCenter(BoardColor look) => new() { Name = "center " + look.Name, Color = Color.Rgb(0xFFE36A), Gloss = 0.4f };

    /// <summary>A colour's motif, laid over a top as a lit decal.</summary>
    public static Material Motif(Texture texture) => new()
    {
        Name = "motif",
        Texture = texture,
        TextureScale = 2,
        Blend = BlendMode.Transparent,
        DepthWrite = false,
        Gloss = 0.35f,
    };

    public static Material Frozen() => new()
    {
        Name = "frozen",
        Color = BoardPalette.Ice.WithAlpha(0.72f),
        Blend = BlendMode.Transparent,
        DepthWrite = false,
        Gloss = 1.2f,
        Emission = Color.Rgb(0x1A3A50),
    };

    /// <summary>A soft dark blot under a solid, drawn over the floor.</summary>
    public static Material Shadow(Texture texture) => new()
    {
        Name = "shadow",
        Texture = texture,
        TextureScale = 1,
        Color = Color.Rgb(0x0C0620, 0.62f),
        Lit = false,
        Blend = BlendMode.Transparent,
        DepthWrite = false,
        Gloss = 0,
    };

    /// <summary>A lit opaque surface of one colour.</summary>
    public static Material Solid(string name, Color color, float gloss = 0.25f) => new() { Name = name, Color = color, Gloss = gloss };

    /// <summary>A surface that shows its colour as it is, for glows and flashes.</summary>
    public static Material Glow(string name, Color color, BlendMode blend = BlendMode.Additive) => new()
    {
        Name = name,
        Color = color,
        Lit = false,
        Blend = blend,
        DepthWrite = false,
        DoubleSided = true,
        Gloss = 0,
    };
}
