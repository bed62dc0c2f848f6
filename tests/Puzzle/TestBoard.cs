/*
 * Collects a level through chained calls and hands it to BoardPlayer. Callers count cells from (0,
 * 0) inside the board, and the builder methods shift them by one, because the record includes a
 * ring one cell wide on all sides. The calls write to one shared config, which Play passes on, so
 * the level has to be complete before it is played.
 */
using Tessel.Tools;
using Tessel.Tools.Levels;

namespace Tessel.Tests.Puzzle;

/// <summary>Builds level records in board cells (the ring is added here) and starts them on a windowless board.</summary>
public sealed class TestBoard(int width, int height, int time = 60)
{
    private static TesselShapes? s_shapes;
    /// <summary>
    /// The map is indexed [x][y] and starts with 1 in all entries; a 5 by 6 board gets 7 arrays of
    /// 8.
    /// </summary>
    private readonly LevelConfig _config = new()
    {
        width = width + 2,
        height = height + 2,
        time = time,
        map = Enumerable.Range(0, width + 2).Select(_ => Enumerable.Repeat(1, height + 2).ToArray()).ToArray(),
    };

    public static TesselShapes Shapes => s_shapes ??= TesselShapes.Parse(File.ReadAllText(Path.Combine(ContentFolder.Find(), "shapes.json")));

    public LevelConfig Config => _config;

    public TestBoard Block(int id, GameColor color, int x, int y, LevelBoxProp prop = LevelBoxProp.Normal, params int[] values)
    {
        _config.boxes.Add(new LevelBoxConfig { id = id, color = color, pos = [x + 1, y + 1], propType = prop, propValue = values });
        return this;
    }

    /// <summary>An exit whose first cell lies beside board cell <paramref name="at"/> along its side.</summary>
    public TestBoard Exit(LevelDirection side, GameColor color, int at, int span = 1, LevelExitProp prop = LevelExitProp.Normal, int value = 0)
    {
        // Exits lie on the ring, which _config.height and width already include: on a 5 by 6
        // board, Up at 1 gives [2, 7] and the default case at 1 gives [6, 2].
        int[] pos = side switch
        {
            LevelDirection.Up => [at + 1, _config.height - 1],
            LevelDirection.Down => [at + 1, 0],
            LevelDirection.Left => [0, at + 1],
            _ => [_config.width - 1, at + 1],
        };
        _config.exits.Add(new LevelExitConfig { direction = side, pos = pos, color = color, width = span, propType = prop, propValue = value });
        return this;
    }

    public TestBoard Blocked(int x, int y) => Map(x, y, 0);

    /// <summary>
    /// Writes the same map entry as Blocked, so the later call for a cell wins.
    /// </summary>
    public TestBoard Gate(int x, int y, GameColor color) => Map(x, y, (int)color);

    private TestBoard Map(int x, int y, int value)
    {
        _config.map[x + 1][y + 1] = value;
        return this;
    }

    public TestBoard Crate(int id, int x, int y, int count)
    {
        (_config.woods ??= []).Add(new LevelWoodConfig { id = id, pos = [x + 1, y + 1], unlockCount = count, type = 0 });
        return this;
    }

    public TestBoard Link(int x, int y, LevelDirection direction)
    {
        _config.links.Add(new LevelLinkConfig { pos = [x + 1, y + 1], direction = direction });
        return this;
    }

    public BoardPlayer Play(int seed = 1, PrepareInfo? prepare = null, RecordingLevelHost? host = null, Action<TesselGame>? setUp = null) =>
        BoardPlayer.Start(_config, Shapes, seed, prepare, host: host, setUp: setUp);
}
