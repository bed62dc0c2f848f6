namespace Tessel.Engine;

/// <summary>Space kept free inside a layout group's rectangle, in its own units.</summary>
public readonly record struct RectPadding(float Left, float Right, float Top, float Bottom)
{
    public static RectPadding All(float space) => new(space, space, space, space);

    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;
}
