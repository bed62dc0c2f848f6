namespace Tessel.Tools.Levels.Gen;

/// <summary>One drag of a solution: the block, the anchor cells its origin passes through, and whether it leaves at the end.</summary>
public readonly record struct PuzzleMove(int Block, Cell[] Path, bool Leaves);

/// <summary>What the solver found: the fewest moves aside it could win with, and how hard it had to look.</summary>
public sealed class PuzzleSolution
{
    public bool Solved;
    public List<PuzzleMove> Moves = [];
    public int Asides;
    public int Expanded;
    public int DeadEnds;
    /// <summary>States left unexplored when the search hit its budget (0 when it finished).</summary>
    public bool OutOfBudget;
}

/// <summary>
/// Breadth-first search over moves aside. Leaving never hurts a plain block, so after every move each block that can
/// reach an exit is taken out at once and the search only branches over blocks put down elsewhere.
/// </summary>
public sealed partial class PuzzleSolver
{
    private readonly PuzzleBoard _board;
    private readonly int _w, _h, _n, _cells;
    /// <summary>Colour-cycling exits by their slot after the blocks' anchors in a state, which holds their colour index.</summary>
    private readonly int[] _cycleExits;
    private readonly UInt128[][] _place;
    private readonly UInt128[][] _placeHidden;
    private readonly (int Exit, UInt128 Between, int Columns)[][][] _geo;
    private readonly (int Exit, UInt128 Between, int Columns)[][][] _geoAlt;
    private readonly ulong[][] _zobrist;
    private readonly int[] _order;
    private readonly UInt128 _all, _notFirstColumn, _notLastColumn;
    private readonly int[] _parent;
    private readonly int[] _stamp;
    private readonly int[] _queue;
    private int _stampNow;

    public PuzzleSolver(PuzzleBoard board)
    {
        _board = board;
        _w = board.Width;
        _h = board.Height;
        _n = board.Blocks.Count;
        _cells = _w * _h;
        if (_cells > 128)
            throw new ArgumentException("boards of more than 128 cells are not modelled");
        _place = new UInt128[_n][];
        _placeHidden = new UInt128[_n][];
        _geo = new (int, UInt128, int)[_n][][];
        _geoAlt = new (int, UInt128, int)[_n][][];
        _zobrist = new ulong[_n][];
        var random = new Random(12345);
        for (int b = 0; b < _n; b++)
        {
            var block = board.Blocks[b];
            _place[b] = new UInt128[_cells];
            _placeHidden[b] = new UInt128[_cells];
            _geo[b] = new (int, UInt128, int)[_cells][];
            _geoAlt[b] = new (int, UInt128, int)[_cells][];
            _zobrist[b] = new ulong[_cells];
            for (int a = 0; a < _cells; a++)
            {
                _zobrist[b][a] = (ulong)random.NextInt64() ^ ((ulong)random.NextInt64() << 32);
                var anchor = new Cell(a % _w, a / _w);
                // A block that changes colour is kept off colour gates altogether.
                _placeHidden[b][a] = PlaceMask(block, anchor, GameColor.GRAY);
                _place[b][a] = block.AltColor > 0 ? _placeHidden[b][a] : PlaceMask(block, anchor, block.Color);
                _geo[b][a] = _place[b][a] == 0 || block.Gray ? [] : ExitGeometry(block, anchor, block.Color);
                _geoAlt[b][a] = _place[b][a] == 0 || block.AltColor == 0 ? [] : ExitGeometry(block, anchor, (GameColor)block.AltColor);
            }
        }
        for (int i = 0; i < _cells; i++)
        {
            _all |= UInt128.One << i;
            if (i % _w != 0)
                _notFirstColumn |= UInt128.One << i;
            if (i % _w != _w - 1)
                _notLastColumn |= UInt128.One << i;
        }
        // Bombs are looked at first, so that a pass of departures takes them before the blocks that count them down.
        _order = Enumerable.Range(0, _n)
            .OrderBy(b => board.Blocks[b].ExitsBefore > 0 || board.Blocks[b].MoveDeadline > 0 ? 0 : 1)
            .ThenBy(b => board.Blocks[b].MoveDeadline > 0 ? board.Blocks[b].MoveDeadline : board.Blocks[b].ExitsBefore)
            .ThenBy(b => b).ToArray();
        _crates = new UInt128[board.Crates.Count];
        _crateCount = new int[board.Crates.Count];
        for (int c = 0; c < board.Crates.Count; c++)
        {
            foreach (var cell in board.Crates[c].Cells)
                if (board.Inside(cell))
                    _crates[c] |= UInt128.One << board.Index(cell);
            _crateCount[c] = board.Crates[c].Count;
        }
        _under = new int[_n][];
        for (int b = 0; b < _n; b++)
        {
            var start = board.Blocks[b].Start;
            var mask = board.Inside(start) && !board.Blocks[b].Inner ? PlaceMask(board.Blocks[b], start, GameColor.GRAY) : 0;
            _under[b] = Enumerable.Range(0, _crates.Length).Where(c => (_crates[c] & mask) != 0).ToArray();
        }
        _unitBlocks = new int[_n];
        _leaving = new int[_n];
        _unitDx = new int[_n];
        _unitDy = new int[_n];
        _leader = new int[_n];
        _members = new int[_n];
        _memberStart = new int[_n + 1];
        _memberFill = new int[_n];
        _selectable = new bool[_n];
        _canLeave = new bool[_n];
        _hiddenNow = new bool[_n];
        _altNow = new bool[_n];
        _exitOpen = new bool[board.Exits.Count];
        _blockedColumns = new int[board.Exits.Count];
        _cycleExits = Enumerable.Range(0, board.Exits.Count).Where(e => board.Exits[e].Cycle is not null).ToArray();
        _exitColor = new GameColor[board.Exits.Count];
        _parent = new int[_cells];
        _stamp = new int[_cells];
        _queue = new int[_cells];
    }

    private UInt128 PlaceMask(PuzzleBlock block, Cell anchor, GameColor color)
    {
        UInt128 mask = 0;
        foreach (var offset in block.Cells)
        {
            var c = anchor + offset;
            if (!_board.Inside(c))
                return 0;
            int v = _board.Cells[_board.Index(c)];
            if (v < 0 || v > 0 && v != (int)color)
                return 0;
            mask |= UInt128.One << _board.Index(c);
        }
        return mask;
    }

    /// <summary>The exits that take the block at this anchor when nothing stands between, with the cells that must be clear.</summary>
    private (int, UInt128, int)[] ExitGeometry(PuzzleBlock block, Cell anchor, GameColor color)
    {
        var found = new List<(int, UInt128, int)>();
        for (int e = 0; e < _board.Exits.Count; e++)
        {
            var exit = _board.Exits[e];
            if ((exit.Cycle is { } cycle ? !cycle.Contains(color) : exit.Color != color) || block.Star && !exit.Star)
                continue;
            bool vertical = exit.Side is LevelDirection.Up or LevelDirection.Down;
            if (block.Axis == 1 && vertical || block.Axis == 2 && !vertical || block.Axis == 3)
                continue;
            var cells = block.Cells.Select(o => anchor + o).ToList();
            // Depth of a cell from the mouth row, and its column along the exit.
            (int Column, int Depth) Lane(Cell c) => exit.Side switch
            {
                LevelDirection.Up => (c.X - exit.Start, _h - 1 - c.Y),
                LevelDirection.Down => (c.X - exit.Start, c.Y),
                LevelDirection.Left => (c.Y - exit.Start, c.X),
                _ => (c.Y - exit.Start, _w - 1 - c.X),
            };
            Cell At(int column, int depth) => exit.Side switch
            {
                LevelDirection.Up => new(exit.Start + column, _h - 1 - depth),
                LevelDirection.Down => new(exit.Start + column, depth),
                LevelDirection.Left => new(depth, exit.Start + column),
                _ => new(_w - 1 - depth, exit.Start + column),
            };
            var lanes = cells.Select(Lane).ToList();
            if (lanes.Any(l => l.Column < 0 || l.Column >= exit.Width) || !lanes.Any(l => l.Depth == 0))
                continue;
            UInt128 between = 0;
            bool open = true;
            for (int column = 0; column < exit.Width && open; column++)
            {
                int deepest = lanes.Where(l => l.Column == column).Select(l => l.Depth).DefaultIfEmpty(-1).Max();
                for (int d = 0; d < deepest; d++)
                {
                    var c = At(column, d);
                    if (cells.Contains(c))
                        continue;
                    int v = _board.Cells[_board.Index(c)];
                    if (v < 0 || v > 0 && v != (int)color)
                        open = false;
                    between |= UInt128.One << _board.Index(c);
                }
            }
            int columns = 0;
            foreach (var l in lanes)
                columns |= 1 << l.Column;
            if (open)
                found.Add((e, between, columns));
        }
        return [.. found];
    }

    private readonly bool[] _selectable;
    /// <summary>Per block, the lowest index of the blocks linked to it (itself included) in the state last derived.</summary>
    private readonly int[] _leader;
    private readonly bool[] _canLeave;
    private readonly bool[] _hiddenNow;
    private readonly bool[] _altNow;
    private readonly bool[] _exitOpen;
    /// <summary>Per exit, the columns a sliding obstacle blocks in the state last derived.</summary>
    private readonly int[] _blockedColumns;
    private readonly int[] _scissorsLeft = new int[1000];
    private readonly UInt128[] _crates;
    private readonly int[] _crateCount;
    /// <summary>Crate cells still standing in the state last derived.</summary>
    private UInt128 _crateMask;
    /// <summary>Per block, the crates standing on its cells at the start: it is locked until they break.</summary>
    private readonly int[][] _under;

    /// <summary>What the blocks gone so far allow: who may be picked, who may leave, which exits are open.</summary>
    private void Derive(short[] anchors)
    {
        int gone = Gone(anchors);
        _crateMask = 0;
        for (int c = 0; c < _crates.Length; c++)
            if (gone < _crateCount[c])
                _crateMask |= _crates[c];
        int keys = 0;
        Array.Clear(_scissorsLeft);
        for (int b = 0; b < _n; b++)
        {
            if (anchors[b] != Away)
                continue;
            var block = _board.Blocks[b];
            if (block.Key)
                keys++;
            if (block.Scissors > 0 && block.Scissors < _scissorsLeft.Length)
                _scissorsLeft[block.Scissors]++;
        }
        for (int b = 0; b < _n; b++)
        {
            var block = _board.Blocks[b];
            bool free = block.Axis != 3 && gone >= block.Frozen;
            foreach (int c in _under[b])
                free &= gone >= _crateCount[c];
            // Keys and scissors go to the first blocks in the list that still wait for them.
            if (block.Chains > 0)
            {
                int take = Math.Min(keys, block.Chains);
                keys -= take;
                free &= take == block.Chains;
            }
            foreach (int color in block.Ropes)
            {
                if (color > 0 && color < _scissorsLeft.Length && _scissorsLeft[color] > 0)
                    _scissorsLeft[color]--;
                else
                    free = false;
            }
            _selectable[b] = free && anchors[b] >= 0;
            _hiddenNow[b] = block.Hidden > gone;
            _altNow[b] = block.AltColor > 0 && gone % 2 == 1;
            bool curtainOpen = block.Curtain == 0 || (block.Curtain == 2) == (gone % 2 == 0);
            _canLeave[b] = _selectable[b] && !block.Gray && !_hiddenNow[b] && curtainOpen && block.Flower < 0;
        }
        for (int b = 0; b < _n; b++)
            _leader[b] = b;
        foreach (var (x, y, count) in _board.Links)
        {
            if (anchors[x] < 0 || anchors[y] < 0 || count > 0 && gone >= count)
                continue;
            // While a counted link holds, neither of its blocks may leave.
            if (count > 0)
                _canLeave[x] = _canLeave[y] = false;
            int lx = Root(x), ly = Root(y);
            if (lx != ly)
                _leader[Math.Max(lx, ly)] = Math.Min(lx, ly);
        }
        for (int b = 0; b < _n; b++)
            _leader[b] = Root(b);
        // Each unit's blocks in order, so that picking a unit costs its size rather than the board's.
        Array.Clear(_memberStart);
        for (int b = 0; b < _n; b++)
            _memberStart[_leader[b] + 1]++;
        for (int b = 0; b < _n; b++)
            _memberStart[b + 1] += _memberStart[b];
        Array.Copy(_memberStart, _memberFill, _n);
        for (int b = 0; b < _n; b++)
            _members[_memberFill[_leader[b]]++] = b;
        for (int e = 0; e < _board.Exits.Count; e++)
        {
            var exit = _board.Exits[e];
            bool open = exit.IsOpen(gone);
            if (exit.Keys > 0)
            {
                int take = Math.Min(keys, exit.Keys);
                keys -= take;
                open &= take == exit.Keys;
            }
            _exitOpen[e] = open;
            _blockedColumns[e] = 0;
            _exitColor[e] = exit.Color;
        }
        for (int j = 0; j < _cycleExits.Length; j++)
            _exitColor[_cycleExits[j]] = _board.Exits[_cycleExits[j]].Cycle![anchors[_n + j]];
        // Doors and sliding obstacles move one step on with every departure.
        foreach (var door in _board.Doors)
        {
            var (file, column) = door[Math.Min(gone, door.Length - 1)];
            for (int e = 0; e < _board.Exits.Count; e++)
            {
                if (_board.Exits[e].FileIndex != file)
                    continue;
                if (column < 0)
                    _exitOpen[e] = false;
                else
                    _blockedColumns[e] |= 1 << column;
            }
        }
    }

    private int Root(int b)
    {
        while (_leader[b] != b)
            b = _leader[b];
        return b;
    }

    private UInt128 Mask(int b, int a) => _hiddenNow[b] ? _placeHidden[b][a] : _place[b][a];

    private readonly GameColor[] _exitColor;

    private GameColor ColorNow(int b) => _altNow[b] ? (GameColor)_board.Blocks[b].AltColor : _board.Blocks[b].Color;

    private bool Exitable(int b, int a, UInt128 others)
    {
        foreach (var (e, between, columns) in _altNow[b] ? _geoAlt[b][a] : _geo[b][a])
            if ((between & others) == 0 && _exitOpen[e] && (columns & _blockedColumns[e]) == 0
                && (_board.Exits[e].Cycle is null || _exitColor[e] == ColorNow(b)))
                return true;
        return false;
    }

    /// <summary>
    /// After a block of this colour has left: every cycling exit showing it moves on to its next colour that some
    /// block on the board still has (star blocks not counted), or stays.
    /// </summary>
    private void CycleExits(short[] anchors, GameColor left, bool star)
    {
        if (star)
            return;
        for (int j = 0; j < _cycleExits.Length; j++)
        {
            var cycle = _board.Exits[_cycleExits[j]].Cycle!;
            int now = anchors[_n + j];
            if (cycle[now] != left)
                continue;
            for (int step = 1; step < cycle.Length; step++)
            {
                int next = (now + step) % cycle.Length;
                if (OnBoard(anchors, cycle[next]))
                {
                    anchors[_n + j] = (short)next;
                    break;
                }
            }
        }
    }

    private bool OnBoard(short[] anchors, GameColor color)
    {
        for (int b = 0; b < _n; b++)
        {
            var block = _board.Blocks[b];
            if (anchors[b] < 0 || block.Star)
                continue;
            if (ColorNow(b) == color)
                return true;
            // Double blocks count their inner colour, colour-swapping ones their other colour.
            if (block.Spawn >= 0 && block.SpawnAlt < 0 && _board.Blocks[block.Spawn].Color == color)
                return true;
            if (block.SpawnAlt >= 0 && (GameColor)(_altNow[b] ? (int)block.Color : block.AltColor) == color)
                return true;
        }
        return false;
    }

    // The unit being dragged: a block and the blocks linked to it, with their offsets from it.
    private int _unitCount;
    private readonly int[] _unitBlocks;
    private readonly int[] _unitDx;
    private readonly int[] _unitDy;
    private bool _unitX, _unitY, _unitLeaves;
    private int _unitExiter;
    private readonly int[] _leaving;
    /// <summary>The blocks of each unit, by leader: <see cref="_members"/>[<see cref="_memberStart"/>[l] .. <see cref="_memberStart"/>[l + 1]).</summary>
    private readonly int[] _members, _memberStart, _memberFill;

    /// <summary>Makes the block led by <paramref name="leader"/> the unit that <see cref="Flood"/> drags.</summary>
    private void SetUnit(short[] anchors, int leader)
    {
        _unitCount = 0;
        _unitX = _unitY = true;
        _unitLeaves = false;
        int lx = anchors[leader] % _w, ly = anchors[leader] / _w;
        for (int k = _memberStart[leader]; k < _memberStart[leader + 1]; k++)
        {
            int b = _members[k];
            if (anchors[b] < 0)
                continue;
            _unitBlocks[_unitCount] = b;
            _unitDx[_unitCount] = anchors[b] % _w - lx;
            _unitDy[_unitCount] = anchors[b] / _w - ly;
            _unitCount++;
            int axis = _board.Blocks[b].Axis;
            _unitX &= axis is 0 or 1;
            _unitY &= axis is 0 or 2;
            _unitLeaves |= _canLeave[b];
        }
    }

    /// <summary>The cells the unit covers with its leader at anchor a, or 0 when it does not fit there.</summary>
    private UInt128 UnitMask(int a)
    {
        if (_unitCount == 1)
            return Mask(_unitBlocks[0], a);
        UInt128 mask = 0;
        int x = a % _w, y = a / _w;
        for (int i = 0; i < _unitCount; i++)
        {
            int mx = x + _unitDx[i], my = y + _unitDy[i];
            if (mx < 0 || my < 0 || mx >= _w || my >= _h)
                return 0;
            var m = Mask(_unitBlocks[i], mx + my * _w);
            if (m == 0)
                return 0;
            mask |= m;
        }
        return mask;
    }

    /// <summary>Anchor of the unit's i-th block with its leader at a.</summary>
    private int MemberAt(int i, int a) => a + _unitDx[i] + _unitDy[i] * _w;

    private bool UnitExits(int a, UInt128 others)
    {
        for (int i = 0; i < _unitCount; i++)
        {
            int b = _unitBlocks[i];
            if (_canLeave[b] && Exitable(b, MemberAt(i, a), others))
            {
                _unitExiter = i;
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Floods the anchors the unit set by <see cref="SetUnit"/> can be dragged to, its leader at <paramref name="start"/>.
    /// Stops at the first anchor where one of its blocks would leave and answers it (that block in
    /// <see cref="_unitExiter"/>), or -1. The anchors reached are in <see cref="_queue"/>[0 .. count), their parents in
    /// <see cref="_parent"/>.
    /// </summary>
    private int Flood(int start, UInt128 others, out int count)
    {
        _stampNow++;
        count = 0;
        _stamp[start] = _stampNow;
        _parent[start] = -1;
        _queue[count++] = start;
        bool leaves = _unitLeaves;
        if (leaves && UnitExits(start, others))
            return start;
        for (int head = 0; head < count; head++)
        {
            int a = _queue[head];
            int x = a % _w;
            for (int k = 0; k < 4; k++)
            {
                int next;
                switch (k)
                {
                    case 0: if (!_unitX || x == _w - 1) continue; next = a + 1; break;
                    case 1: if (!_unitX || x == 0) continue; next = a - 1; break;
                    case 2: if (!_unitY || a + _w >= _cells) continue; next = a + _w; break;
                    default: if (!_unitY || a < _w) continue; next = a - _w; break;
                }
                if (_stamp[next] == _stampNow)
                    continue;
                var mask = UnitMask(next);
                if (mask == 0 || (mask & others) != 0)
                    continue;
                _stamp[next] = _stampNow;
                _parent[next] = a;
                _queue[count++] = next;
                if (leaves && UnitExits(next, others))
                    return next;
            }
        }
        return -1;
    }

    /// <summary>Moves every block of the unit with its leader to anchor a.</summary>
    private void MoveUnit(short[] anchors, int a)
    {
        for (int i = 0; i < _unitCount; i++)
            anchors[_unitBlocks[i]] = (short)MemberAt(i, a);
    }

    private List<Cell> PathTo(int target)
    {
        var path = new List<Cell>();
        for (int a = target; a >= 0; a = _parent[a])
            path.Add(new Cell(a % _w, a / _w));
        path.Reverse();
        return path;
    }

    /// <summary>Anchor of a block that has left.</summary>
    private const short Away = -1;

    /// <summary>Anchor of an inner block whose outer block is still on the board.</summary>
    private const short Inside = -2;

    /// <summary>Anchor of the inner block a colour-swapping block did not leave behind.</summary>
    private const short Never = -3;

    private UInt128 Occupied(short[] anchors)
    {
        UInt128 occ = _crateMask;
        for (int b = 0; b < _n; b++)
            if (anchors[b] >= 0)
                occ |= Mask(b, anchors[b]);
        return occ;
    }

    private static int Gone(short[] anchors)
    {
        int gone = 0;
        foreach (var a in anchors)
            if (a == Away)
                gone++;
        return gone;
    }

    /// <summary>
    /// Takes out every block that can leave, one after another, and answers false when a bomb can no longer be beaten.
    /// <paramref name="moves"/> counts the moves made so far and grows with each departure. Leaves the derived state
    /// (<see cref="Derive"/>) describing the anchors it ends with.
    /// </summary>
    private bool Closure(short[] anchors, ref int moves, List<PuzzleMove>? record)
    {
        Derive(anchors);
        int gone = Gone(anchors);
        bool changed = true;
        while (changed)
        {
            changed = false;
            var occ = Occupied(anchors);
            foreach (int b in _order)
            {
                int a = anchors[b];
                if (a < 0 || _leader[b] != b || !_selectable[b])
                    continue;
                SetUnit(anchors, b);
                if (!_unitLeaves || !UnitSelectable())
                    continue;
                var mine = UnitMask(a);
                int exitAt = Flood(a, occ & ~mine, out _);
                if (exitAt < 0)
                    continue;
                record?.Add(new PuzzleMove(b, [.. PathTo(exitAt)], true));
                // Every block of the unit that an exit takes there leaves in the same pass; the rest is put down where it stands.
                MoveUnit(anchors, exitAt);
                var others = occ & ~mine;
                int leaving = 0;
                for (int i = 0; i < _unitCount; i++)
                {
                    int m = _unitBlocks[i];
                    if (i != _unitExiter && !(_canLeave[m] && Exitable(m, anchors[m], others)))
                        continue;
                    _leaving[leaving++] = m;
                }
                for (int k = 0; k < leaving; k++)
                {
                    int leaver = _leaving[k];
                    var leftColor = ColorNow(leaver);
                    int leftFrom = anchors[leaver];
                    anchors[leaver] = Away;
                    var block = _board.Blocks[leaver];
                    if (block.Spawn >= 0)
                    {
                        // The inner block is set down where the outer one left from; a colour-swapping block leaves the colour it did not show.
                        int spawn = block.Spawn;
                        if (block.SpawnAlt >= 0)
                        {
                            if (_altNow[leaver])
                                (spawn, anchors[block.Spawn]) = (block.SpawnAlt, Never);
                            else
                                anchors[block.SpawnAlt] = Never;
                        }
                        anchors[spawn] = (short)leftFrom;
                        var rest = Occupied(anchors) & ~_place[spawn][leftFrom];
                        if (_place[spawn][leftFrom] == 0 || (_place[spawn][leftFrom] & rest) != 0)
                            return false;
                    }
                    gone++;
                    if (block.ExitsBefore > 0 && gone > block.ExitsBefore || block.MoveDeadline > 0 && moves + 1 > block.MoveDeadline)
                        return false;
                    if (!OpenWoods(anchors, gone))
                        return false;
                    if (_cycleExits.Length > 0)
                        CycleExits(anchors, leftColor, block.Star);
                }
                moves++;
                Derive(anchors);
                changed = true;
                break;
            }
        }
        return BombsHold(anchors, moves, gone);
    }

    /// <summary>Opens every wooden block whose count has run out, setting its load down round where it stands now.</summary>
    private bool OpenWoods(short[] anchors, int gone)
    {
        for (int w = 0; w < _n; w++)
        {
            var wood = _board.Blocks[w];
            if (anchors[w] < 0 || (wood.Wood == 0 || gone < wood.Wood) && !FlowerOpens(anchors, w))
                continue;
            int at = anchors[w];
            anchors[w] = Never;
            for (int b = 0; b < _n; b++)
            {
                var block = _board.Blocks[b];
                if (block.CarriedBy != w)
                    continue;
                var cell = new Cell(at % _w, at / _w) + (block.Start - wood.Start);
                if (!_board.Inside(cell))
                    return false;
                int a = _board.Index(cell);
                var rest = Occupied(anchors);
                if (_place[b][a] == 0 || (_place[b][a] & rest) != 0)
                    return false;
                anchors[b] = (short)a;
            }
        }
        return true;
    }

    /// <summary>
    /// A flower opens once a petal block has left and it holds six petals of its colour; of two flowers of one colour
    /// the first takes every petal.
    /// </summary>
    private bool FlowerOpens(short[] anchors, int f)
    {
        var flower = _board.Blocks[f];
        if (flower.Flower < 0)
            return false;
        for (int g = 0; g < f; g++)
            if (_board.Blocks[g].Flower >= 0 && _board.Blocks[g].Color == flower.Color)
                return false;
        bool any = false;
        int petals = flower.Flower;
        for (int b = 0; b < _n; b++)
        {
            if (anchors[b] != Away || !_board.Blocks[b].PetalKind)
                continue;
            any = true;
            foreach (int c in _board.Blocks[b].Petals)
                if (c == (int)flower.Color)
                    petals++;
        }
        return any && petals >= 6;
    }

    /// <summary>Every block of the unit may be moved.</summary>
    private bool UnitSelectable()
    {
        for (int i = 0; i < _unitCount; i++)
            if (!_selectable[_unitBlocks[i]])
                return false;
        return true;
    }

    private bool Won(short[] anchors)
    {
        for (int b = 0; b < _n; b++)
            if (anchors[b] != Away && anchors[b] != Never && !_board.Blocks[b].Gray)
                return false;
        return true;
    }

    private ulong Hash(short[] anchors)
    {
        ulong h = 0;
        for (int b = 0; b < _n; b++)
            if (anchors[b] >= 0)
                h ^= _zobrist[b][anchors[b]];
        for (int j = _n; j < anchors.Length; j++)
            h ^= _zobrist[j % _n][(anchors[j] * 7919 + j) % _cells] * (ulong)(j + 1);
        return h;
    }

    private UInt128 Dilate(UInt128 m) =>
        (m | ((m << 1) & _notFirstColumn) | ((m >> 1) & _notLastColumn) | (m << _w) | (m >> _w)) & _all;
}
