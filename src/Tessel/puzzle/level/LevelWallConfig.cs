namespace Tessel;

/// <summary>A rim piece at a ring cell; straight pieces are <see cref="width"/> cells long, corners ignore it.</summary>
public sealed class LevelWallConfig
{
    public WallType type;
    public int[] pos = [0, 0];
    public int width = 1;
}
