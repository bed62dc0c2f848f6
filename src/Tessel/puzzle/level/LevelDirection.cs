namespace Tessel;

/// <summary>The side of an exit or the direction of a link; <see cref="Up"/> is the side of high y.</summary>
public enum LevelDirection
{
    Up = 0,
    Down = 1,
    Left = 2,
    Right = 3,
}
