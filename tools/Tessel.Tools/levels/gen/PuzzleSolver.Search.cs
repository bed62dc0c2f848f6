namespace Tessel.Tools.Levels.Gen;

public sealed partial class PuzzleSolver
{
    private readonly record struct Node(short[] Anchors, int Parent, int Block, int Target, int Depth, int Moves, ulong Hash);

    /// <summary>States kept at most, whatever the budget, to bound memory.</summary>
    public const int NodeCap = 2_000_000;

    /// <summary>Expansions per block and per move aside searched for: a bigger board, or a deeper puzzle, gets a wider search.</summary>
    public const int BudgetPerBlockAndAside = 24;

    /// <summary>
    /// The expansions a search for a win with up to <paramref name="asides"/> moves aside may make on this board: every
    /// state with fewer moves aside must be ruled out first, and their number grows with the blocks and the depth.
    /// </summary>
    public static int BudgetFor(PuzzleBoard board, int asides) =>
        (int)Math.Min(NodeCap, (long)BudgetPerBlockAndAside * Math.Max(4, board.Blocks.Count) * Math.Max(2, asides));

    /// <summary>Searches at most <paramref name="budget"/> states deep and gives up beyond <paramref name="maxAsides"/> moves aside.</summary>
    public static PuzzleSolution Solve(PuzzleBoard board, int budget = 20000, int maxAsides = 14) =>
        new PuzzleSolver(board).Search(budget, maxAsides);

    /// <summary>Layouts a guided search counts before it starts; past them it guesses low.</summary>
    public const int GuideCap = 400_000;

    /// <summary>
    /// Finds the same fewest moves aside as <see cref="Solve"/>, on a deep puzzle with far fewer states: it first counts,
    /// for every layout the blocks can take before the first departure, the drags still to go before one (never more
    /// than a win takes), and looks first where that count and the moves made add up least.
    /// </summary>
    public static PuzzleSolution SolveGuided(PuzzleBoard board, int budget, int maxAsides, int guideCap = GuideCap)
    {
        var solver = new PuzzleSolver(board);
        var layouts = solver.Layouts(guideCap);
        if (layouts is null)
            return new PuzzleSolution();
        var guide = new Dictionary<ulong, int>(layouts.Anchors.Count);
        for (int s = 0; s < layouts.Anchors.Count; s++)
            guide[solver.Hash(layouts.Anchors[s])] = layouts.Drags[s];
        return solver.Search(budget, maxAsides, guide);
    }

    /// <param name="guide">
    /// Per layout before the first departure, the drags still to go before one, or -1 where none can ever leave; with it
    /// states are taken by those drags and the moves made together, the fewest first, which stays a shortest search
    /// because the drags are never more than a win takes and change by at most one a move.
    /// </param>
    public PuzzleSolution Search(int budget, int maxAsides, Dictionary<ulong, int>? guide = null)
    {
        var result = new PuzzleSolution();
        var start = StartAnchors();
        for (int b = 0; b < _n; b++)
            if (start[b] >= 0 && _place[b][start[b]] == 0)
                return result;
        int moves0 = 0;
        if (!Closure(start, ref moves0, null))
            return result;
        var nodes = new List<Node> { new(start, -1, -1, -1, 0, moves0, Hash(start)) };
        var best = new Dictionary<ulong, int> { [Hash(start)] = 0 };
        int goal = Won(start) ? 0 : -1;
        // Open states by their estimate, then by moves aside made, the most first; unguided, the estimate is the moves
        // made and the search is breadth-first.
        var open = new Queue<int>[maxAsides + 2][];
        int lowest = 0;
        // A state that is not won needs at least one more move aside, and as many as its layout is drags from the next
        // departure; a layout the counts do not reach needs no fewer than one less than the state it was dragged from.
        int Estimate(short[] anchors, ulong hash, int near) =>
            guide is null || Won(anchors) ? 0 : !guide.TryGetValue(hash, out int d) ? Math.Max(1, near) : d < 0 ? maxAsides + 1 : Math.Max(1, d);
        // Layouts still to be counted after departures, so that the counts cost no more than a share of the search.
        int layoutsLeft = guide is null ? 0 : RecountBudget;
        void Push(int index, int f)
        {
            var row = open[f] ??= new Queue<int>[maxAsides + 2];
            (row[nodes[index].Depth] ??= new Queue<int>()).Enqueue(index);
            lowest = Math.Min(lowest, f);
        }
        int Pop(out int f)
        {
            for (; lowest <= maxAsides + 1; lowest++)
            {
                var row = open[lowest];
                if (row is null)
                    continue;
                for (int g = row.Length - 1; g >= 0; g--)
                {
                    if (row[g] is { Count: > 0 } q)
                    {
                        f = lowest;
                        return q.Dequeue();
                    }
                }
            }
            f = -1;
            return -1;
        }
        int startF = Estimate(start, Hash(start), 1);
        if (startF <= maxAsides)
            Push(0, startF);
        var reach = new UInt128[_n];
        var reachLists = new int[_n][];
        // Guided, a win found as a state is made may still be beaten by the states open with a lower estimate.
        int won = -1, wonDepth = int.MaxValue;
        while (goal < 0)
        {
            int head = Pop(out int f);
            if (head < 0 || f >= wonDepth)
            {
                goal = won;
                break;
            }
            if (result.Expanded >= budget || nodes.Count > NodeCap)
            {
                result.OutOfBudget = true;
                break;
            }
            var node = nodes[head];
            // A state reached again by fewer moves aside is looked at from there.
            if (best[node.Hash] < node.Depth)
                continue;
            if (node.Depth >= maxAsides)
                continue;
            result.Expanded++;
            var anchors = node.Anchors;
            int gone = Gone(anchors);
            Derive(anchors);
            var occ = Occupied(anchors);
            for (int b = 0; b < _n; b++)
            {
                reachLists[b] = [];
                reach[b] = 0;
                if (anchors[b] < 0 || _leader[b] != b || !_selectable[b])
                    continue;
                SetUnit(anchors, b);
                if (!UnitSelectable())
                    continue;
                var mine = UnitMask(anchors[b]);
                Flood(anchors[b], occ & ~mine, out int count);
                reachLists[b] = _queue[..count];
                UInt128 union = 0, between = 0;
                foreach (int a in reachLists[b])
                {
                    union |= UnitMask(a);
                    for (int i = 0; i < _unitCount; i++)
                    {
                        int m = _unitBlocks[i], at = MemberAt(i, a);
                        foreach (var (_, cells, _) in _geo[m][at])
                            between |= cells;
                        foreach (var (_, cells, _) in _geoAlt[m][at])
                            between |= cells;
                    }
                }
                reach[b] = Dilate(union) | between;
            }
            int children = 0;
            for (int b = 0; b < _n && goal < 0; b++)
            {
                var list = reachLists[b];
                if (list.Length < 2)
                    continue;
                SetUnit(anchors, b);
                var from = UnitMask(anchors[b]);
                for (int i = 1; i < list.Length; i++)
                {
                    int target = list[i];
                    var freed = from & ~UnitMask(target);
                    bool maybeLeaves = false;
                    for (int c = 0; c < _n && !maybeLeaves; c++)
                        maybeLeaves = c != b && anchors[c] >= 0 && (freed & reach[c]) != 0;
                    int moves = node.Moves + 1;
                    short[] child;
                    ulong hash;
                    // Only the units whose reach the freed cells touch could leave now: when none of them can, the
                    // move leaves nothing after all and needs no pass of departures.
                    if (maybeLeaves)
                    {
                        maybeLeaves = AnyLeavesAfter(anchors, b, freed, reach, occ & ~from | UnitMask(target));
                        SetUnit(anchors, b);
                    }
                    if (maybeLeaves)
                    {
                        child = (short[])anchors.Clone();
                        MoveUnit(child, target);
                        bool holds = Closure(child, ref moves, null);
                        if (holds && layoutsLeft > 0 && Gone(child) > gone && !Won(child) && !guide!.ContainsKey(Hash(child)))
                            layoutsLeft -= Count(child, guide);
                        Derive(anchors);
                        SetUnit(anchors, b);
                        if (!holds)
                            continue;
                        hash = Hash(child);
                        if (best.TryGetValue(hash, out int had) && had <= node.Depth + 1)
                            continue;
                    }
                    else
                    {
                        // Nothing left: the state differs from its parent by one unit only.
                        hash = node.Hash;
                        for (int k = 0; k < _unitCount; k++)
                        {
                            int m = _unitBlocks[k];
                            hash ^= _zobrist[m][anchors[m]] ^ _zobrist[m][MemberAt(k, target)];
                        }
                        if (best.TryGetValue(hash, out int had) && had <= node.Depth + 1)
                            continue;
                        child = (short[])anchors.Clone();
                        MoveUnit(child, target);
                        if (!BombsHold(child, moves, gone))
                            continue;
                    }
                    int childF = node.Depth + 1 + Estimate(child, hash, maybeLeaves ? 1 : f - node.Depth - 1);
                    if (childF > maxAsides + 1 || childF >= wonDepth)
                        continue;
                    best[hash] = node.Depth + 1;
                    children++;
                    nodes.Add(new Node(child, head, b, target, node.Depth + 1, moves, hash));
                    // Breadth-first, the first win found is a shortest; guided, only one no dearer than the states still open.
                    if (Won(child))
                    {
                        if (guide is null || childF <= f)
                        {
                            goal = nodes.Count - 1;
                            break;
                        }
                        (won, wonDepth) = (nodes.Count - 1, childF);
                        continue;
                    }
                    Push(nodes.Count - 1, childF);
                }
            }
            if (children == 0)
                result.DeadEnds++;
        }
        if (goal < 0)
            return result;
        result.Solved = true;
        result.Asides = nodes[goal].Depth;
        var chain = new List<Node>();
        for (int i = goal; i > 0; i = nodes[i].Parent)
            chain.Add(nodes[i]);
        chain.Reverse();
        Replay(chain, result.Moves);
        return result;
    }

    /// <summary>Layouts counted at most from one state after a departure, and in all during one search.</summary>
    public const int RecountCap = 5_000, RecountBudget = 250_000;

    /// <summary>Counts the layouts the blocks left can be dragged to from a state after a departure into the guide; answers how many.</summary>
    private int Count(short[] state, Dictionary<ulong, int> guide)
    {
        var layouts = Layouts(RecountCap, state);
        if (layouts is null)
            return 1;
        for (int s = 0; s < layouts.Anchors.Count; s++)
            guide.TryAdd(Hash(layouts.Anchors[s]), layouts.Drags[s]);
        return layouts.Anchors.Count;
    }

    /// <summary>
    /// Whether, once the unit led by <paramref name="moved"/> has left the <paramref name="freed"/> cells, any other unit
    /// whose reach they touch can get to an exit. Leaves the unit set to the last one looked at.
    /// </summary>
    private bool AnyLeavesAfter(short[] anchors, int moved, UInt128 freed, UInt128[] reach, UInt128 occupied)
    {
        for (int c = 0; c < _n; c++)
        {
            if (c == moved || anchors[c] < 0 || (freed & reach[c]) == 0)
                continue;
            SetUnit(anchors, c);
            if (!_unitLeaves)
                continue;
            var mine = UnitMask(anchors[c]);
            if (Flood(anchors[c], occupied & ~mine, out _) >= 0)
                return true;
        }
        return false;
    }

    private bool BombsHold(short[] anchors, int moves, int gone)
    {
        for (int b = 0; b < _n; b++)
        {
            if (anchors[b] < 0)
                continue;
            var block = _board.Blocks[b];
            if (block.MoveDeadline > 0 && moves >= block.MoveDeadline || block.ExitsBefore > 0 && gone >= block.ExitsBefore)
                return false;
        }
        return true;
    }

    private short[] StartAnchors()
    {
        var anchors = new short[_n + _cycleExits.Length];
        for (int b = 0; b < _n; b++)
        {
            var block = _board.Blocks[b];
            anchors[b] = block.Inner || block.CarriedBy >= 0 ? Inside : (short)(block.Start.X + block.Start.Y * _w);
        }
        return anchors;
    }

    /// <summary>Plays the chain of moves aside again from the start, writing every drag with its path.</summary>
    private void Replay(List<Node> chain, List<PuzzleMove> moves)
    {
        var anchors = StartAnchors();
        int count = 0;
        Closure(anchors, ref count, moves);
        foreach (var step in chain)
        {
            SetUnit(anchors, step.Block);
            var occ = Occupied(anchors) & ~UnitMask(anchors[step.Block]);
            Flood(anchors[step.Block], occ, out _);
            moves.Add(new PuzzleMove(step.Block, [.. PathTo(step.Target)], false));
            MoveUnit(anchors, step.Target);
            count++;
            Closure(anchors, ref count, moves);
        }
    }
}
