namespace Tessel;

/// <summary>
/// The variant makers by template number: block properties ("BoxProp{n}"), exit variants ("ExitProp{n}") and links
/// (8 plain, 26 counted). A level that names a number with no maker plays that part as the plain kind.
/// </summary>
public sealed class TesselVariants
{
    public Dictionary<int, Func<IBoxProp>> BoxProps { get; } = [];

    public Dictionary<int, Func<IExitProp>> ExitProps { get; } = [];

    public Dictionary<int, Func<IBoxLink>> Links { get; } = [];

    /// <summary>The variants the game knows; each family adds its makers here.</summary>
    public static TesselVariants CreateDefault()
    {
        var variants = new TesselVariants();
        BoxVariants.Register(variants);
        LinkVariants.Register(variants);
        ExitVariants.Register(variants);
        return variants;
    }
}
