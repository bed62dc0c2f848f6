namespace Tessel;

/// <summary>An exit, or (for <see cref="LevelExitProp.MoveDoor2"/>) a sliding obstacle on the exit whose cells hold <see cref="pos"/>.</summary>
public sealed class LevelExitConfig
{
    public LevelDirection direction;

    /// <summary>Ring cell of the exit's first cell; the exit spans <see cref="width"/> cells along +x (Up, Down) or +y (Left, Right).</summary>
    public int[] pos = [0, 0];

    public GameColor color;
    public int width = 1;
    public LevelExitProp propType;
    public int propValue;
    public GameColor[]? changeColors;
}
