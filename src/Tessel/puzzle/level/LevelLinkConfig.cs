namespace Tessel;

/// <summary>A link from a cell of one block one step on to a cell of another; a count above 0 makes it a counted link.</summary>
public sealed class LevelLinkConfig
{
    public int[] pos = [0, 0];
    public LevelDirection direction;
    public int unlockCount;
}
