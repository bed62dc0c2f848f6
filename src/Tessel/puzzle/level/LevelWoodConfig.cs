namespace Tessel;

/// <summary>Type 0: a wooden crate that breaks after <see cref="unlockCount"/> real exits; type 1: a moving-wood block.</summary>
public sealed class LevelWoodConfig
{
    public int id = 1;
    public int[] pos = [0, 0];
    public int unlockCount;
    public int type;
}
