namespace Tessel.Engine;

/// <summary>
/// The screen the game sees: 720 units wide and 1280 to 1600 high, whatever the window. The window draws it at its
/// real resolution, <see cref="PixelScale"/> pixels to the unit.
/// </summary>
public sealed class Screen(float width, float height)
{
    public const float MinHeight = 1280;
    public const float MaxHeight = 1600;

    public float Width { get; private set; } = width;
    public float Height { get; private set; } = height;
    public Vector2 Size => new(Width, Height);

    /// <summary>Real pixels to one unit, so that art is rasterised sharp.</summary>
    public float PixelScale { get; set; } = 1;

    /// <summary>Frames a second the game asks for.</summary>
    public int TargetFrameRate { get; set; } = 60;

    public void SetHeight(float height) => Height = Math.Clamp(height, MinHeight, MaxHeight);
}
