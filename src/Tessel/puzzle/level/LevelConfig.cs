namespace Tessel;

/// <summary>
/// One level file. Sizes include a one-cell ring around the board, and every <c>pos</c> is a ring cell: board cell
/// (x - 1, y - 1). <see cref="map"/> is indexed [x][y]; 0 blocks a cell, above 99 is a colour gate of that colour.
/// </summary>
public sealed class LevelConfig
{
    public int width;
    public int height;
    public int time;
    public int[][] map = [];
    public List<LevelExitConfig> exits = [];
    public List<LevelBoxConfig> boxes = [];
    public List<LevelLinkConfig> links = [];
    public List<LevelWallConfig> walls = [];
    public List<LevelWoodConfig>? woods;
}
