namespace Tessel.Tools.Gallery;

/// <summary>A level record drawn up in board cells (the ring of wall cells round the board is added here), for pictures of the board.</summary>
public sealed class BoardSketch
{
    private readonly LevelConfig _config;

    public BoardSketch(int width, int height, int time = 120)
    {
        var map = new int[width + 2][];
        for (int x = 0; x < map.Length; x++)
            map[x] = Enumerable.Repeat(1, height + 2).ToArray();
        _config = new LevelConfig { width = width + 2, height = height + 2, time = time, map = map };
    }

    public LevelConfig Config => _config;

    public int Width => _config.width - 2;

    public int Height => _config.height - 2;

    public BoardSketch Block(int shape, GameColor color, int x, int y, LevelBoxProp kind = LevelBoxProp.Normal, params int[] values)
    {
        _config.boxes.Add(new LevelBoxConfig { id = shape, color = color, pos = [x + 1, y + 1], propType = kind, propValue = values });
        return this;
    }

    /// <summary>An exit whose first cell lies beside board cell <paramref name="at"/> along its side.</summary>
    public BoardSketch Exit(LevelDirection side, GameColor color, int at, int span = 1, LevelExitProp kind = LevelExitProp.Normal, int value = 0)
    {
        _config.exits.Add(new LevelExitConfig { direction = side, pos = Beside(side, at), color = color, width = span, propType = kind, propValue = value });
        return this;
    }

    /// <summary>The colours the last exit changes through.</summary>
    public BoardSketch Colors(params GameColor[] colors)
    {
        _config.exits[^1].changeColors = colors;
        return this;
    }

    /// <summary>A sliding obstacle on a side, starting beside board cell <paramref name="at"/> and travelling as its value says.</summary>
    public BoardSketch Slider(LevelDirection side, int at, int value)
    {
        _config.exits.Add(new LevelExitConfig { direction = side, pos = Beside(side, at), propType = LevelExitProp.MoveDoor2, propValue = value });
        return this;
    }

    /// <summary>Links the block on a cell to its neighbour in a direction; a count above 0 makes it a counted link.</summary>
    public BoardSketch Link(int x, int y, LevelDirection direction, int count = 0)
    {
        _config.links.Add(new LevelLinkConfig { pos = [x + 1, y + 1], direction = direction, unlockCount = count });
        return this;
    }

    /// <summary>A wooden box: type 0 is a crate that stands still, any other type a wooden block that carries what it covers.</summary>
    public BoardSketch Wood(int shape, int x, int y, int count, int type)
    {
        (_config.woods ??= []).Add(new LevelWoodConfig { id = shape, pos = [x + 1, y + 1], unlockCount = count, type = type });
        return this;
    }

    public BoardSketch Gate(int x, int y, GameColor color)
    {
        _config.map[x + 1][y + 1] = (int)color;
        return this;
    }

    private int[] Beside(LevelDirection side, int at) => side switch
    {
        LevelDirection.Up => [at + 1, _config.height - 1],
        LevelDirection.Down => [at + 1, 0],
        LevelDirection.Left => [0, at + 1],
        _ => [_config.width - 1, at + 1],
    };
}
