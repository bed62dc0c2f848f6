namespace Tessel;

/// <summary>What the game panel shows of a level: its difficulty look and the player's level number.</summary>
public sealed class GamePanelData : PanelData
{
    /// <summary>1 normal, 2 hard, 3 very hard; any other value looks normal.</summary>
    public int Difficulty = 1;

    public int Level = 1;
}
