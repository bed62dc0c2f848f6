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

    public PuzzleSolution Search(int budget, int maxAsides)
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
        var seen = new HashSet<ulong> { Hash(start) };
        int goal = Won(start) ? 0 : -1;
        var reach = new UInt128[_n];
        var reachLists = new int[_n][];
        for (int head = 0; head < nodes.Count && goal < 0; head++)
        {
            if (result.Expanded >= budget || nodes.Count > NodeCap)
            {
                result.OutOfBudget = true;
                break;
            }
            var node = nodes[head];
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
                    if (maybeLeaves)
                    {
                        child = (short[])anchors.Clone();
                        MoveUnit(child, target);
                        bool holds = Closure(child, ref moves, null);
                        Derive(anchors);
                        SetUnit(anchors, b);
                        if (!holds)
                            continue;
                        hash = Hash(child);
                        if (!seen.Add(hash))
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
                        if (seen.Contains(hash))
                            continue;
                        child = (short[])anchors.Clone();
                        MoveUnit(child, target);
                        if (!BombsHold(child, moves, gone))
                            continue;
                        seen.Add(hash);
                    }
                    children++;
                    nodes.Add(new Node(child, head, b, target, node.Depth + 1, moves, hash));
                    if (Won(child))
                    {
                        goal = nodes.Count - 1;
                        break;
                    }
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
