namespace Tessel;

/// <summary>A block: its shape id, colour, origin cell and variant. Variants may rewrite colour and values during play.</summary>
public sealed class LevelBoxConfig
{
    public int id = 1;
    public GameColor color;

    /// <summary>Ring cell of the origin cell in a level file; a board cell in records made for moving-wood blocks.</summary>
    public int[] pos = [0, 0];

    public LevelBoxProp propType;
    public int[] propValue = [];
}
