using SkiaSharp;

namespace Tessel.Engine;

/// <summary>The game's typefaces: a rounded, heavy sans-serif with Chinese glyphs, found among the system's fonts.</summary>
public static class Fonts
{
    private static readonly string[] s_families = ["Noto Sans CJK SC", "Noto Sans SC", "Source Han Sans SC", "WenQuanYi Zen Hei", "Droid Sans Fallback"];
    // Each text size drawn keeps a strike, and with a Chinese font each strike holds about a quarter of a megabyte
    // of the font's hinting state besides its glyphs; the default allows two thousand of them. Texts are laid out at
    // a few sizes and rasterised into textures once, at the screen's scale, so two dozen are plenty.
    private const int Strikes = 24;

    static Fonts() => SKGraphics.SetFontCacheCountLimit(Strikes);

    private static SKTypeface? s_regular;
    private static SKTypeface? s_bold;

    public static SKTypeface Regular => s_regular ??= Find(SKFontStyle.Normal);
    public static SKTypeface Bold => s_bold ??= Find(SKFontStyle.Bold);

    /// <summary>Whether a font with Chinese glyphs is installed.</summary>
    public static bool HasChinese
    {
        get
        {
            using var font = new SKFont(Regular);
            return font.ContainsGlyph('中') && font.ContainsGlyph('关');
        }
    }

    /// <summary>Whether the game's font has a glyph for every character of the text, so that none shows as a box.</summary>
    public static bool CanDraw(ReadOnlySpan<char> text) => (t_probe ??= new SKFont(Regular)).ContainsGlyphs(text);

    [ThreadStatic]
    private static SKFont? t_probe;

    private static SKTypeface Find(SKFontStyle style)
    {
        var manager = SKFontManager.Default;
        foreach (var family in s_families)
        {
            var typeface = manager.MatchFamily(family, style);
            if (typeface is not null && typeface.FamilyName == family)
                return typeface;
            typeface?.Dispose();
        }
        return manager.MatchCharacter(null, style, ["zh-CN"], '中') ?? SKTypeface.Default;
    }
}
