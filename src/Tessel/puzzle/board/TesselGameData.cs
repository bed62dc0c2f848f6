namespace Tessel;

/// <summary>
/// The level in play: the grid with what stands on each cell, the blocks (by index, never removed), exits, gates,
/// crates and links, and the counters. It holds no drawing; movement and exit tests consult its grid.
/// </summary>
public sealed class TesselGameData
{
    public TesselGameData(LevelConfig levelConfig)
    {
        LevelSize = new Cell(levelConfig.width - 2, levelConfig.height - 2);
        MapNodes = new MapNode[Math.Max(LevelSize.X, 0), Math.Max(LevelSize.Y, 0)];
        for (int x = 0; x < LevelSize.X; x++)
        {
            for (int y = 0; y < LevelSize.Y; y++)
            {
                int v = levelConfig.map[x + 1][y + 1];
                MapNodes[x, y] = new MapNode
                {
                    Pos = new Cell(x, y).Center,
                    BoxIndex = -1,
                    Obstacle = v == 0,
                    ColorObstacle = v > 99,
                    Color = (GameColor)v,
                    WoodIndex = -1,
                };
            }
        }
        Timer = levelConfig.time;
        Walls = levelConfig.walls ?? [];
    }

    /// <summary>The level's wall pieces, for the scene to draw; they change nothing of play.</summary>
    public IReadOnlyList<LevelWallConfig> Walls { get; }

    /// <summary>The board without its ring, in cells.</summary>
    public Cell LevelSize { get; }

    public List<TesselBox> Boxes = null!;
    public List<TesselGameExit> Exits = null!;
    public List<TesselColorObstacle> ColorObstacles = null!;
    public List<TesselWood> Woods = null!;

    /// <summary>For each linked block, the blocks linked to it, both ways.</summary>
    public Dictionary<int, List<int>> Links = null!;

    /// <summary>The cells, indexed [x, y].</summary>
    public MapNode[,] MapNodes;

    public TesselGameState State = TesselGameState.Start;
    public TesselItemState ItemState = TesselItemState.Normal;
    public float Timer;
    public float FrozenTimer;

    /// <summary>Blocks that have left whose colour was not grey at that moment.</summary>
    public int ExitBoxCount;

    public int GrayBoxCount;
    public int OperationSteps;
    public int PauseCount;
    public int ReviveCount;
    public List<GameColor> UndeservedScissors = [];
    public int UndeservedKeyNum;

    /// <summary>Time to the next win poll; 0 until the first pick.</summary>
    public float CheckWinTimer;

    public bool Pause => PauseCount > 0;

    /// <summary>The cell under a position, each coordinate truncated towards zero; clamping keeps it within 0 .. length.</summary>
    public Cell Vector3ToNode(Vector3 pos, bool clamp)
    {
        int x = (int)pos.X;
        int y = (int)pos.Z;
        if (clamp)
        {
            x = Math.Clamp(x, 0, LevelSize.X);
            y = Math.Clamp(y, 0, LevelSize.Y);
        }
        return new Cell(x, y);
    }

    public Vector3 NodeToVector3(Cell pos) => pos.Center;

    public bool CheckNode(Cell pos) => pos.X >= 0 && pos.X < LevelSize.X && pos.Y >= 0 && pos.Y < LevelSize.Y;

    /// <summary>A block of this colour may enter: on the board, no obstacle, no block, and no gate of another colour.</summary>
    public bool NodeIsFree(Cell pos, GameColor color)
    {
        if (!CheckNode(pos))
            return false;
        ref readonly var node = ref MapNodes[pos.X, pos.Y];
        return !node.Obstacle && node.BoxIndex == -1 && !(node.ColorObstacle && node.Color != color);
    }

    /// <summary>Marks the block's cells that lie inside the grid.</summary>
    public void OnBoxDown(int boxIndex, Cell pos, IReadOnlyList<Cell> offsets)
    {
        for (int i = 0; i < offsets.Count; i++)
        {
            var cell = pos + offsets[i];
            if (CheckNode(cell))
                MapNodes[cell.X, cell.Y].BoxIndex = boxIndex;
        }
    }

    /// <summary>Some cell of the block names it: false for a block a cover has lifted, or one that has left.</summary>
    public bool IsOnGrid(TesselBox box)
    {
        for (int i = 0; i < box.Offsets.Count; i++)
        {
            var cell = box.Pos + box.Offsets[i];
            if (CheckNode(cell) && MapNodes[cell.X, cell.Y].BoxIndex == box.Index)
                return true;
        }
        return false;
    }

    /// <summary>Clears every cell that names the block.</summary>
    public void OnBoxUp(int boxIndex)
    {
        for (int x = 0; x < LevelSize.X; x++)
            for (int y = 0; y < LevelSize.Y; y++)
                if (MapNodes[x, y].BoxIndex == boxIndex)
                    MapNodes[x, y].BoxIndex = -1;
    }

    /// <summary>Colours still on the board, second colours included; star blocks only when asked.</summary>
    public HashSet<GameColor> GetSceneBoxesColor(bool includeStar)
    {
        var colors = new HashSet<GameColor>();
        foreach (var box in Boxes)
        {
            if (box.IsExit)
                continue;
            var prop = box.Prop;
            if (!includeStar && prop is LevelBoxProp.Star or LevelBoxProp.ArrowStar)
                continue;
            colors.Add(box.Color);
            if (prop is LevelBoxProp.Double or LevelBoxProp.DoubleChain or LevelBoxProp.DoubleFrozen
                or LevelBoxProp.DoubleRope or LevelBoxProp.ColorChange && box.PropValue.Length > 0)
                colors.Add((GameColor)box.PropValue[0]);
        }
        return colors;
    }
}
