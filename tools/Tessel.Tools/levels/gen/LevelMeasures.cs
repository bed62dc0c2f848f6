using System.Text;

namespace Tessel.Tools.Levels.Gen;

/// <summary>What is measured on one level and its winning script.</summary>
public sealed record LevelMeasure
{
    public int Blocks { get; init; }
    public int FloorCells { get; init; }
    public int BlockCells { get; init; }
    public float Cover => FloorCells == 0 ? 0 : (float)BlockCells / FloorCells;
    public int Moves { get; init; }
    /// <summary>Moves that do not end with a block leaving.</summary>
    public int Asides { get; init; }
    /// <summary>States the solver expanded and dead ends it met; 0 when measured from a script alone.</summary>
    public int Expanded { get; init; }
    public int DeadEnds { get; init; }
    /// <summary>The floor and the blocks' cells mirror left to right, top to bottom, or turn half round onto themselves.</summary>
    public bool Symmetric { get; init; }
    /// <summary>The same text for two levels that differ only by mirroring, turning or recolouring.</summary>
    public string Canonical { get; init; } = "";
    /// <summary>Block kinds (1-38) and exit kinds (101-112, the exit kind plus 100) the level shows.</summary>
    public IReadOnlyList<int> Kinds { get; init; } = [];
    public int Width { get; init; }
    public int Height { get; init; }
    public int Time { get; init; }
}

/// <summary>Measures of a level for the generator and for reports on the whole set.</summary>
public static class LevelMeasures
{
    /// <summary>Measures a level from its file and its winning script, played through the game's model to tell departures.</summary>
    public static LevelMeasure Measure(LevelConfig config, TesselShapes shapes, string script)
    {
        // Play rewrites colours and values of the records it is given, so it gets a copy.
        var play = BoardPlayer.Start(LevelFile.Parse(LevelFile.Write(config)), shapes);
        int moves = 0, asides = 0;
        foreach (var raw in script.Split('\n'))
        {
            var line = raw.Trim();
            if (!line.StartsWith("drag ", StringComparison.Ordinal) && !line.StartsWith("tap ", StringComparison.Ordinal))
            {
                if (line.Length > 0 && !line.StartsWith('#'))
                    play.RunLine(line);
                continue;
            }
            int before = play.Data.ExitBoxCount;
            play.RunLine(line);
            moves++;
            if (play.Data.ExitBoxCount == before)
                asides++;
        }
        return Static(config, shapes) with { Moves = moves, Asides = asides };
    }

    /// <summary>Measures a level with the solver's own solution.</summary>
    public static LevelMeasure Measure(LevelConfig config, TesselShapes shapes, PuzzleSolution solution) =>
        Static(config, shapes) with
        {
            Moves = solution.Moves.Count,
            Asides = solution.Asides,
            Expanded = solution.Expanded,
            DeadEnds = solution.DeadEnds,
        };

    /// <summary>Solves a level and measures it; null when the solver does not model it or finds no win.</summary>
    public static LevelMeasure? Solve(LevelConfig config, TesselShapes shapes, int budget = 60000)
    {
        var board = PuzzleBoard.From(config, shapes, out _);
        if (board is null)
            return null;
        var solution = PuzzleSolver.Solve(board, budget);
        return solution.Solved ? Measure(config, shapes, solution) : null;
    }

    private static LevelMeasure Static(LevelConfig config, TesselShapes shapes)
    {
        int w = config.width - 2, h = config.height - 2;
        var owner = new int[w, h];
        for (int x = 0; x < w; x++)
            for (int y = 0; y < h; y++)
                owner[x, y] = config.map[x + 1][y + 1] == 0 ? -2 : -1;
        int blockCells = 0;
        for (int i = 0; i < config.boxes.Count; i++)
        {
            var box = config.boxes[i];
            var origin = Cell.FromRing(box.pos);
            foreach (var o in shapes.Get(box.id).Cells)
            {
                var c = origin + o;
                if (c.X >= 0 && c.Y >= 0 && c.X < w && c.Y < h && owner[c.X, c.Y] == -1)
                {
                    owner[c.X, c.Y] = i;
                    blockCells++;
                }
            }
        }
        int floor = 0;
        foreach (var v in owner)
            if (v != -2)
                floor++;
        var kinds = new SortedSet<int>();
        foreach (var box in config.boxes)
            if (box.propType != LevelBoxProp.Normal)
                kinds.Add((int)box.propType);
        foreach (var exit in config.exits)
            if (exit.propType != LevelExitProp.Normal)
                kinds.Add(100 + (int)exit.propType);
        if (config.links.Count > 0)
            kinds.Add(config.links.Any(l => l.unlockCount > 0) ? (int)LevelBoxProp.Link2 : (int)LevelBoxProp.Link);
        return new LevelMeasure
        {
            Blocks = config.boxes.Count + (config.woods?.Count(wd => wd.type == 1) ?? 0),
            FloorCells = floor,
            BlockCells = blockCells,
            Symmetric = SymmetricLayout(owner, w, h),
            Canonical = Canonical(config, owner, w, h),
            Kinds = [.. kinds],
            Width = w,
            Height = h,
            Time = config.time,
        };
    }

    private static bool SymmetricLayout(int[,] owner, int w, int h)
    {
        bool Same(Func<int, int, (int, int)> map)
        {
            // Two cells correspond when both are blocked, both empty, or both covered; and cells of one block map to cells of one block.
            var pairs = new Dictionary<int, int>();
            for (int x = 0; x < w; x++)
            {
                for (int y = 0; y < h; y++)
                {
                    var (mx, my) = map(x, y);
                    int a = owner[x, y], b = owner[mx, my];
                    if (a < 0 || b < 0)
                    {
                        if (a != b)
                            return false;
                        continue;
                    }
                    if (pairs.TryGetValue(a, out int known) && known != b)
                        return false;
                    pairs[a] = b;
                }
            }
            return true;
        }
        return Same((x, y) => (w - 1 - x, y)) || Same((x, y) => (x, h - 1 - y)) || Same((x, y) => (w - 1 - x, h - 1 - y));
    }

    private static string Canonical(LevelConfig config, int[,] owner, int w, int h)
    {
        // Cells of the ring carry the exits: the exit's index there, or -3.
        var exitAt = new Dictionary<(int, int), int>();
        for (int e = 0; e < config.exits.Count; e++)
        {
            var exit = config.exits[e];
            var start = Cell.FromRing(exit.pos);
            var step = exit.direction is LevelDirection.Up or LevelDirection.Down ? new Cell(1, 0) : new Cell(0, 1);
            for (int i = 0; i < exit.width; i++)
                exitAt.TryAdd((start.X + i * step.X, start.Y + i * step.Y), e);
        }
        string best = "";
        for (int t = 0; t < 8; t++)
        {
            bool swap = t >= 4;
            int tw = swap ? h + 2 : w + 2, th = swap ? w + 2 : h + 2;
            var text = new StringBuilder().Append(tw).Append('x').Append(th).Append(':');
            var colors = new Dictionary<int, int>();
            var blocks = new Dictionary<int, int>();
            int Color(int c) => colors.TryGetValue(c, out int v) ? v : colors[c] = colors.Count;
            for (int ty = 0; ty < th; ty++)
            {
                for (int tx = 0; tx < tw; tx++)
                {
                    // Back to ring coordinates of the original board.
                    int ux = swap ? ty : tx, uy = swap ? tx : ty;
                    if ((t & 1) != 0)
                        ux = w + 1 - ux;
                    if ((t & 2) != 0)
                        uy = h + 1 - uy;
                    int bx = ux - 1, by = uy - 1;
                    if (bx < 0 || by < 0 || bx >= w || by >= h)
                    {
                        if (exitAt.TryGetValue((bx, by), out int e))
                            text.Append('e').Append(Color((int)config.exits[e].color)).Append('k').Append((int)config.exits[e].propType);
                        text.Append(',');
                        continue;
                    }
                    int o = owner[bx, by];
                    if (o == -2)
                        text.Append('#');
                    else if (o >= 0)
                    {
                        var box = config.boxes[o];
                        if (!blocks.TryGetValue(o, out int label))
                            blocks[o] = label = blocks.Count;
                        text.Append('b').Append(label).Append('c').Append(Color((int)box.color)).Append('k').Append((int)box.propType);
                    }
                    else if (config.map[ux][uy] > 99)
                        text.Append('g').Append(Color(config.map[ux][uy]));
                    text.Append(',');
                }
            }
            var s = text.ToString();
            if (best.Length == 0 || string.CompareOrdinal(s, best) < 0)
                best = s;
        }
        return best;
    }
}
