namespace Tessel;

/// <summary>The saved game record; so far the two sound switches and the coins.</summary>
public sealed class GameData
{
    /// <summary>Whether the music is on.</summary>
    public bool music = true;

    /// <summary>Whether sound effects are on.</summary>
    public bool sound = true;

    public int coin;

    public int GetCoin() => coin;
}
