namespace Tessel.Tools.Levels.Gen;

/// <summary>One block as the solver sees it: its cells, colour and the rules its variant adds.</summary>
public sealed class PuzzleBlock
{
    public required Cell[] Cells;
    public required Cell Start;
    public GameColor Color;
    /// <summary>0: both axes; 1: along x only; 2: along y only; 3: never moves.</summary>
    public int Axis;
    /// <summary>Leaves only by a star exit.</summary>
    public bool Star;
    /// <summary>Never has to leave and never can.</summary>
    public bool Gray;
    /// <summary>Cannot be picked until this many other blocks have left.</summary>
    public int Frozen;
    /// <summary>Cannot leave, and passes no colour gate, until this many other blocks have left.</summary>
    public int Hidden;
    /// <summary>Must have left before this many blocks in all have left, counting itself; 0 for none.</summary>
    public int ExitsBefore;
    /// <summary>Must have left by this move (1-based), from a countdown at a person's pace; 0 for none.</summary>
    public int MoveDeadline;
    /// <summary>Carries a key, which the first chain still waiting takes when the block leaves.</summary>
    public bool Key;
    /// <summary>Keys its chain needs before it can be picked.</summary>
    public int Chains;
    /// <summary>Colour of the scissors it carries, or 0.</summary>
    public int Scissors;
    /// <summary>One colour per rope strand that scissors of that colour must cut before it can be picked.</summary>
    public int[] Ropes = [];
    /// <summary>The block that takes its place when it leaves (a double block's inner block), or -1.</summary>
    public int Spawn = -1;
    /// <summary>Not on the board until the block it is inside leaves.</summary>
    public bool Inner;
    /// <summary>The colour it shows after every odd number of departures, or 0 for a block of one colour.</summary>
    public int AltColor;
    /// <summary>For a colour-swapping block that leaves a block of its next colour: the block left when it goes while showing its second colour.</summary>
    public int SpawnAlt = -1;
    /// <summary>0: no curtain; 1: a curtain that starts shut; 2: one that starts open. Each departure flips it.</summary>
    public int Curtain;
    /// <summary>A movable wooden block that opens after this many departures, setting down the blocks it carries.</summary>
    public int Wood;
    /// <summary>The wooden block or flower that covers this block, or -1; it comes back at its start offset from it.</summary>
    public int CarriedBy = -1;
    /// <summary>A flower: the petals it starts with, or -1 for any other block. Six petals of its colour open it.</summary>
    public int Flower = -1;
    /// <summary>A petal block, and the colours of the petals it carries to flowers when it leaves.</summary>
    public bool PetalKind;
    public int[] Petals = [];
}

/// <summary>One exit as the solver sees it.</summary>
public sealed class PuzzleExit
{
    public LevelDirection Side;
    /// <summary>First board column (Up, Down) or row (Left, Right) of its span.</summary>
    public int Start;
    public int Width;
    public GameColor Color;
    public bool Star;
    /// <summary>Closed until this many blocks have left.</summary>
    public int Frozen;
    /// <summary>Keys it needs, after every chained block has had its own.</summary>
    public int Keys;
    /// <summary>An automatic gate: flips on every departure; <see cref="OpenAtStart"/> is its first state.</summary>
    public bool Automatic;
    public bool OpenAtStart;

    /// <summary>-1: always this form; 0 or 1: this form of a flipping exit holds while the number of departures has this parity.</summary>
    public int Parity = -1;
    /// <summary>The exit record this exit (or this form of a flipping exit) comes from.</summary>
    public int FileIndex;
    /// <summary>A colour-cycling exit's colours, in order; it moves on when a block of its colour has left.</summary>
    public GameColor[]? Cycle;

    public bool IsOpen(int gone) =>
        gone >= Frozen && (!Automatic || OpenAtStart == (gone % 2 == 0)) && (Parity < 0 || gone % 2 == Parity);
}

/// <summary>
/// A level reduced to what decides whether it can be won: floor, colour gates, exits and blocks with the rules of the
/// variants the solver knows. <see cref="From"/> answers null for a level with a variant it does not model.
/// </summary>
public sealed class PuzzleBoard
{
    public int Width;
    public int Height;
    /// <summary>Per cell (x + y × width): 0 floor, -1 blocked, or the colour of a gate.</summary>
    public required int[] Cells;
    public List<PuzzleExit> Exits = [];
    public List<PuzzleBlock> Blocks = [];
    /// <summary>Links between two blocks; a count above 0 is a counted link that holds for that many departures.</summary>
    public List<(int A, int B, int Count)> Links = [];
    /// <summary>
    /// Per door or sliding obstacle, where it stands after each number of departures: the exit record it is on, and the
    /// column it blocks there, or -1 for a door that shuts the whole exit.
    /// </summary>
    public List<(int File, int Column)[]> Doors = [];
    /// <summary>Wooden crates: the cells they cover and the departures that break them.</summary>
    public List<(Cell[] Cells, int Count)> Crates = [];

    public int Index(Cell c) => c.X + c.Y * Width;

    public bool Inside(Cell c) => c.X >= 0 && c.Y >= 0 && c.X < Width && c.Y < Height;

    public static PuzzleBoard? From(LevelConfig config, TesselShapes shapes, out string? unsupported)
    {
        unsupported = null;
        int w = config.width - 2, h = config.height - 2;
        var cells = new int[w * h];
        for (int x = 0; x < w; x++)
        {
            for (int y = 0; y < h; y++)
            {
                int v = config.map[x + 1][y + 1];
                cells[x + y * w] = v == 0 ? -1 : v > 99 ? v : 0;
            }
        }
        var board = new PuzzleBoard { Width = w, Height = h, Cells = cells };
        board.Doors = DoorPaths(config, config.boxes.Count + 2);
        foreach (var wood in config.woods ?? [])
        {
            if (wood.type != 0)
                continue;
            var origin = Cell.FromRing(wood.pos);
            board.Crates.Add(([.. shapes.Get(wood.id).Cells.Select(o => origin + o)], wood.unlockCount));
        }
        for (int fileIndex = 0; fileIndex < config.exits.Count; fileIndex++)
        {
            var e = config.exits[fileIndex];
            if (e.propType == LevelExitProp.MoveDoor2)
                continue;
            var cell = Cell.FromRing(e.pos);
            var exit = new PuzzleExit
            {
                Side = e.direction,
                Start = e.direction is LevelDirection.Up or LevelDirection.Down ? cell.X : cell.Y,
                Width = e.width,
                Color = e.color,
                FileIndex = fileIndex,
            };
            switch (e.propType)
            {
                case LevelExitProp.Normal or LevelExitProp.MoveDoor: break;
                case LevelExitProp.Star: exit.Star = true; break;
                case LevelExitProp.Frozen: exit.Frozen = e.propValue <= 0 ? 1 : e.propValue; break;
                case LevelExitProp.FrozenStar: exit.Star = true; exit.Frozen = e.propValue <= 0 ? 1 : e.propValue; break;
                case LevelExitProp.Chain: exit.Keys = e.propValue; break;
                case LevelExitProp.ColorChange:
                    if (e.changeColors is not { Length: >= 2 })
                    {
                        unsupported = "a colour-cycling exit without two colours";
                        return null;
                    }
                    exit.Cycle = e.changeColors;
                    exit.Color = e.changeColors[0];
                    break;
                case LevelExitProp.LoopDoor:
                    exit.Parity = 0;
                    board.Exits.Add(new PuzzleExit
                    {
                        Side = exit.Side,
                        Start = exit.Start,
                        Width = exit.Width,
                        Color = (GameColor)e.propValue,
                        Parity = 1,
                        FileIndex = fileIndex,
                    });
                    break;
                case LevelExitProp.SizeChange or LevelExitProp.SizeColorChange:
                    {
                        // The large span is this record's; the small one flips in and out with it on every departure.
                        int v = Math.Abs(e.propValue);
                        bool startsSmall = e.propValue >= 0;
                        int small = v % 10;
                        bool far = e.propType == LevelExitProp.SizeChange ? v is >= 10 and <= 19 : v is >= 20 and <= 29;
                        if (small < 1 || small >= e.width)
                        {
                            unsupported = "a resizing exit without a smaller span";
                            return null;
                        }
                        var colors = e.changeColors ?? [];
                        bool recolours = e.propType == LevelExitProp.SizeColorChange;
                        if (recolours && colors.Length < 2)
                        {
                            unsupported = "a recolouring exit without two colours";
                            return null;
                        }
                        exit.Parity = startsSmall ? 1 : 0;
                        if (recolours)
                            exit.Color = colors[0];
                        board.Exits.Add(new PuzzleExit
                        {
                            Side = exit.Side,
                            Start = far ? exit.Start + e.width - small : exit.Start,
                            Width = small,
                            Color = recolours ? colors[1] : exit.Color,
                            Parity = startsSmall ? 0 : 1,
                        });
                        break;
                    }
                case LevelExitProp.Automatic or LevelExitProp.AutomaticStar:
                    exit.Automatic = true;
                    exit.OpenAtStart = e.propValue == 1;
                    exit.Star = e.propType == LevelExitProp.AutomaticStar;
                    break;
                default:
                    unsupported = $"exit kind {e.propType}";
                    return null;
            }
            board.Exits.Add(exit);
        }
        foreach (var b in config.boxes)
        {
            var shape = shapes.Get(b.id);
            var block = new PuzzleBlock { Cells = [.. shape.Cells], Start = Cell.FromRing(b.pos), Color = b.color };
            int[] v = b.propValue;
            int First() => v.Length > 0 ? v[0] : 0;
            int Second() => v.Length > 1 ? v[1] : 0;
            int Axis(int a) => a is 1 or 2 ? a : 3;
            switch (b.propType)
            {
                case LevelBoxProp.Normal or LevelBoxProp.AddTime: break;
                case LevelBoxProp.Arrow: block.Axis = Axis(First()); break;
                case LevelBoxProp.Star: block.Star = true; break;
                case LevelBoxProp.ArrowStar: block.Axis = Axis(First()); block.Star = true; break;
                case LevelBoxProp.Frozen: block.Frozen = Math.Max(1, First()); break;
                case LevelBoxProp.ArrowFrozen: block.Axis = Axis(First()); block.Frozen = Math.Max(1, Second()); break;
                case LevelBoxProp.Hide: block.Hidden = Math.Max(1, First()); break;
                case LevelBoxProp.ArrowHide: block.Axis = Axis(First()); block.Hidden = Math.Max(1, Second()); break;
                case LevelBoxProp.Unbreakable: block.Gray = true; break;
                case LevelBoxProp.ArrowUnbreakable: block.Gray = true; block.Axis = Axis(First()); break;
                case LevelBoxProp.Pinned: block.Gray = true; block.Axis = 3; break;
                case LevelBoxProp.Bomb: block.MoveDeadline = BombMoves(First()); break;
                case LevelBoxProp.ArrowBoom: block.Axis = Axis(First()); block.MoveDeadline = BombMoves(Second()); break;
                case LevelBoxProp.Bomb2: block.ExitsBefore = Math.Max(1, First()); break;
                case LevelBoxProp.ArrowBoom2: block.Axis = Axis(First()); block.ExitsBefore = Math.Max(1, Second()); break;
                case LevelBoxProp.Double: break;
                case LevelBoxProp.DoubleFrozen: block.Frozen = Math.Max(1, Second()); break;
                case LevelBoxProp.DoubleChain: block.Chains = Second(); break;
                case LevelBoxProp.DoubleRope: block.Ropes = v.Length > 1 ? v[1..] : []; break;
                case LevelBoxProp.Key: block.Key = true; break;
                case LevelBoxProp.ArrowKey: block.Axis = Axis(First()); block.Key = true; break;
                case LevelBoxProp.Chain: block.Chains = First(); break;
                case LevelBoxProp.ChainUnbreakable: block.Gray = true; block.Chains = First(); break;
                case LevelBoxProp.AddTimeChain: block.Chains = Second(); break;
                case LevelBoxProp.Scissors: block.Scissors = First(); break;
                case LevelBoxProp.ArrowScissors: block.Axis = Axis(First()); block.Scissors = Second(); break;
                case LevelBoxProp.Rope: block.Ropes = v; break;
                case LevelBoxProp.RopeUnbreakable: block.Gray = true; block.Ropes = v; break;
                case LevelBoxProp.AddTimeRope: block.Ropes = v.Length > 1 ? v[1..] : []; break;
                case LevelBoxProp.Curtain: block.Curtain = First() == 0 ? 1 : 2; break;
                case LevelBoxProp.ColorChange or LevelBoxProp.ColorChange2: block.AltColor = First(); break;
                case LevelBoxProp.Flower: block.Flower = First(); break;
                case LevelBoxProp.Petal: block.PetalKind = true; block.Petals = v; break;
                case LevelBoxProp.ArrowPetal: block.Axis = Axis(First()); block.PetalKind = true; block.Petals = v.Length > 1 ? v[1..] : []; break;
                default:
                    unsupported = $"block kind {b.propType}";
                    return null;
            }
            if (b.color == GameColor.GRAY)
                block.Gray = true;
            // A chain that needs no key opens only to an item.
            if (b.propType is LevelBoxProp.Chain or LevelBoxProp.ChainUnbreakable or LevelBoxProp.DoubleChain or LevelBoxProp.AddTimeChain
                && block.Chains <= 0)
                block.Axis = 3;
            board.Blocks.Add(block);
        }
        var owner = new Dictionary<Cell, int>();
        for (int i = 0; i < config.boxes.Count; i++)
            foreach (var o in board.Blocks[i].Cells)
                owner.TryAdd(board.Blocks[i].Start + o, i);
        foreach (var link in config.links)
        {
            var from = Cell.FromRing(link.pos);
            if (!owner.TryGetValue(from, out int a) || !owner.TryGetValue(from + Cell.Step(link.direction), out int b) || a == b)
            {
                unsupported = "a link without two blocks";
                return null;
            }
            // Linked blocks are modelled when nothing but an arrow or a star restricts them.
            foreach (int i in (int[])[a, b])
            {
                var kind = config.boxes[i].propType;
                if (kind is not (LevelBoxProp.Normal or LevelBoxProp.Arrow or LevelBoxProp.Star or LevelBoxProp.ArrowStar or LevelBoxProp.AddTime))
                {
                    unsupported = $"a link on a block of kind {kind}";
                    return null;
                }
            }
            board.Links.Add((a, b, link.unlockCount));
        }
        // A flower covers the blocks under it whole.
        for (int f = 0; f < config.boxes.Count; f++)
        {
            if (board.Blocks[f].Flower < 0)
                continue;
            var cellsOf = board.Blocks[f].Cells.Select(o => board.Blocks[f].Start + o).ToHashSet();
            for (int i = 0; i < config.boxes.Count; i++)
                if (i != f && board.Blocks[i].Flower < 0 && board.Blocks[i].CarriedBy < 0
                    && board.Blocks[i].Cells.Any(o => cellsOf.Contains(board.Blocks[i].Start + o)))
                    board.Blocks[i].CarriedBy = f;
        }
        // Moving wood comes after the file's blocks, as the level start makes it; it takes the blocks under it whole.
        foreach (var wood in config.woods ?? [])
        {
            if (wood.type != 1)
                continue;
            var origin = Cell.FromRing(wood.pos);
            var woodCells = shapes.Get(wood.id).Cells.Select(o => origin + o).ToHashSet();
            int index = board.Blocks.Count;
            board.Blocks.Add(new PuzzleBlock
            {
                Cells = [.. shapes.Get(wood.id).Cells],
                Start = origin,
                Color = GameColor.NONE,
                Wood = Math.Max(1, wood.unlockCount),
            });
            for (int i = 0; i < config.boxes.Count; i++)
                if (board.Blocks[i].CarriedBy < 0 && board.Blocks[i].Cells.Any(o => woodCells.Contains(board.Blocks[i].Start + o)))
                    board.Blocks[i].CarriedBy = index;
        }
        // Inner blocks of double blocks come after every block of the file, so that block indices stay the file's.
        for (int i = 0; i < config.boxes.Count; i++)
        {
            var b = config.boxes[i];
            if (b.propType == LevelBoxProp.ColorChange && b.propValue.Length > 0)
            {
                // It leaves a block of the colour it did not show at the moment it left.
                var outer = board.Blocks[i];
                outer.Spawn = board.Blocks.Count;
                board.Blocks.Add(new PuzzleBlock { Cells = outer.Cells, Start = outer.Start, Color = (GameColor)b.propValue[0], Inner = true });
                outer.SpawnAlt = board.Blocks.Count;
                board.Blocks.Add(new PuzzleBlock { Cells = outer.Cells, Start = outer.Start, Color = b.color, Inner = true });
                continue;
            }
            if (b.propType is not (LevelBoxProp.Double or LevelBoxProp.DoubleChain or LevelBoxProp.DoubleFrozen or LevelBoxProp.DoubleRope)
                || b.propValue.Length == 0)
                continue;
            board.Blocks[i].Spawn = board.Blocks.Count;
            board.Blocks.Add(new PuzzleBlock
            {
                Cells = board.Blocks[i].Cells,
                Start = board.Blocks[i].Start,
                Color = (GameColor)b.propValue[0],
                Inner = true,
            });
        }
        return board;
    }

    /// <summary>
    /// Where each door and sliding obstacle stands after 0 .. <paramref name="steps"/> departures: doors hop to the next
    /// exit round the rim that may take them, obstacles step one column along and hop on past the last.
    /// </summary>
    public static List<(int File, int Column)[]> DoorPaths(LevelConfig config, int steps)
    {
        // The rim: bottom exits left to right, right ones upward, top ones right to left, left ones downward.
        var rim = Enumerable.Range(0, config.exits.Count).Where(i => config.exits[i].propType != LevelExitProp.MoveDoor2).ToList();
        int Key(int i)
        {
            var e = config.exits[i];
            return e.direction switch
            {
                LevelDirection.Down => e.pos[0],
                LevelDirection.Right => 1000 + e.pos[1],
                LevelDirection.Up => 3000 - e.pos[0],
                _ => 5000 - e.pos[1],
            };
        }
        rim = [.. rim.OrderBy(Key)];
        bool Eligible(int file) => config.exits[file].propType is not (LevelExitProp.Automatic or LevelExitProp.ColorChange
            or LevelExitProp.AutomaticStar or LevelExitProp.SizeChange or LevelExitProp.LoopDoor or LevelExitProp.SizeColorChange);
        int Next(int at, bool clockwise)
        {
            int step = clockwise ? -1 : 1;
            for (int s = 1; s <= rim.Count; s++)
            {
                int j = ((at + s * step) % rim.Count + rim.Count) % rim.Count;
                if (Eligible(rim[j]))
                    return j;
            }
            return at;
        }
        bool Forward(int file, bool clockwise) =>
            config.exits[file].direction is LevelDirection.Up or LevelDirection.Left ? clockwise : !clockwise;
        var paths = new List<(int, int)[]>();
        for (int i = 0; i < config.exits.Count; i++)
        {
            var record = config.exits[i];
            bool clockwise = record.propValue == 1;
            var path = new (int, int)[steps + 1];
            if (record.propType == LevelExitProp.MoveDoor)
            {
                int at = rim.IndexOf(i);
                for (int k = 0; k <= steps; k++)
                {
                    path[k] = (rim[at], -1);
                    at = Next(at, clockwise);
                }
                paths.Add(path);
            }
            else if (record.propType == LevelExitProp.MoveDoor2)
            {
                var cell = Cell.FromRing(record.pos);
                int host = rim.FindIndex(j => Holds(config.exits[j], cell, out _));
                if (host < 0)
                    continue;
                Holds(config.exits[rim[host]], cell, out int offset);
                int file = rim[host];
                int index = Forward(file, clockwise) ? offset : config.exits[file].width - 1 - offset;
                for (int k = 0; k <= steps; k++)
                {
                    int width = config.exits[file].width;
                    path[k] = (file, Forward(file, clockwise) ? index : width - 1 - index);
                    index++;
                    if (index >= width)
                    {
                        host = Next(host, clockwise);
                        file = rim[host];
                        index = 0;
                    }
                }
                paths.Add(path);
            }
        }
        return paths;
    }

    /// <summary>The exit's span holds the cell, at this many cells from its first one.</summary>
    private static bool Holds(LevelExitConfig exit, Cell cell, out int offset)
    {
        var start = Cell.FromRing(exit.pos);
        bool horizontal = exit.direction is LevelDirection.Up or LevelDirection.Down;
        offset = horizontal ? cell.X - start.X : cell.Y - start.Y;
        bool inLine = horizontal ? cell.Y == start.Y : cell.X == start.X;
        return inLine && offset >= 0 && offset < exit.width;
    }

    /// <summary>Seconds a person at <see cref="LevelPace.SecondsPerMove"/> needs per move, with slack, turned into a move budget.</summary>
    public static int BombMoves(int seconds) => Math.Max(1, (int)(seconds / (LevelPace.SecondsPerMove * LevelPace.Slack)));
}
