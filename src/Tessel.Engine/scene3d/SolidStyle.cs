namespace Tessel.Engine;

/// <summary>
/// The make of a rounded solid: how high it stands, how round its corners are in plan, and the rounded bevel along
/// its top edge. Lengths are in world units; radii shrink where an edge is too short for them.
/// </summary>
public sealed record SolidStyle
{
    public static readonly SolidStyle Default = new();

    /// <summary>From the flat bottom at y = 0 to the flat top.</summary>
    public float Height { get; init; } = 0.5f;

    /// <summary>Rounding of the outward corners in plan.</summary>
    public float Radius { get; init; } = 0.22f;

    /// <summary>Rounding of the inward corners in plan, which fills them with a concave curve.</summary>
    public float InnerRadius { get; init; } = 0.12f;

    /// <summary>Width and height of the quarter-round along the top edge; zero for a sharp edge.</summary>
    public float Bevel { get; init; } = 0.1f;

    /// <summary>How far the whole outline is pulled in, for a gap between neighbours.</summary>
    public float Inset { get; init; }

    /// <summary>Segments of a quarter turn of a corner.</summary>
    public int CornerSegments { get; init; } = 8;

    /// <summary>Segments of the bevel's quarter-round.</summary>
    public int BevelSegments { get; init; } = 4;

    /// <summary>A short text that tells styles apart, for cache keys.</summary>
    public string Key =>
        FormattableString.Invariant($"h{Height} r{Radius} ri{InnerRadius} b{Bevel} i{Inset} s{CornerSegments}x{BevelSegments}");
}
