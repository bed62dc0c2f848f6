namespace Tessel.Tools.Levels.Gen;

/// <summary>Where the blocks of a board can be put before any leaves, and how far each such layout is from a departure.</summary>
public sealed class PuzzleLayouts
{
    /// <summary>Per layout, every block's anchor (x + y × width, or a negative mark for a block not on the board yet).</summary>
    public required List<short[]> Anchors;
    /// <summary>Per layout, the fewest drags after which some block can leave; 0 where one can leave at once.</summary>
    public required int[] Drags;
    /// <summary>The layouts ran past the cap: the drags are then only a lower bound, counted as if the unexplored ones could leave.</summary>
    public bool Capped;
}

public sealed partial class PuzzleSolver
{
    /// <summary>
    /// Every layout the blocks can be dragged to from the start while all of them stay on the board, up to
    /// <paramref name="cap"/> layouts, with the fewest drags from each to one where a block can leave. Before the first
    /// departure nothing a variant counts has changed, so these drags go both ways, and from a layout whose count is k
    /// no win takes fewer than k moves aside: the farthest layout is a start that asks for them all.
    /// </summary>
    public PuzzleLayouts? Layouts(int cap) => Layouts(cap, StartAnchors());

    /// <summary>
    /// The same from any state: between two departures nothing a variant counts changes either, so from each layout the
    /// blocks left can be dragged to, the count is as many drags as must come before the next block leaves.
    /// </summary>
    private PuzzleLayouts? Layouts(int cap, short[] start)
    {
        for (int b = 0; b < _n; b++)
            if (start[b] >= 0 && _place[b][start[b]] == 0)
                return null;
        // Before anything leaves, who may be picked, who may leave and which exits are open stay as they start.
        Derive(start);
        var anchors = new List<short[]> { start };
        var index = new Dictionary<ulong, int> { [Hash(start)] = 0 };
        var edgeStart = new List<int>();
        var edges = new List<int>();
        var open = new List<bool>();
        var found = new List<(int Leader, int Target)>();
        // Layouts with a neighbour past the cap.
        var beyond = new HashSet<int>();
        bool capped = false;
        for (int s = 0; s < anchors.Count; s++)
        {
            var state = anchors[s];
            var occ = Occupied(state);
            bool leaves = false;
            found.Clear();
            for (int b = 0; b < _n; b++)
            {
                if (state[b] < 0 || _leader[b] != b || !_selectable[b])
                    continue;
                SetUnit(state, b);
                if (!UnitSelectable())
                    continue;
                var others = occ & ~UnitMask(state[b]);
                // The whole reach is wanted, so the unit is flooded as if none of it could leave, and asked after.
                bool mayLeave = _unitLeaves;
                _unitLeaves = false;
                Flood(state[b], others, out int count);
                for (int i = 0; i < count; i++)
                {
                    if (mayLeave && !leaves && UnitExits(_queue[i], others))
                        leaves = true;
                    if (i > 0)
                        found.Add((b, _queue[i]));
                }
            }
            open.Add(leaves);
            edgeStart.Add(edges.Count);
            ulong hash = Hash(state);
            foreach (var (leader, target) in found)
            {
                SetUnit(state, leader);
                ulong next = hash;
                for (int k = 0; k < _unitCount; k++)
                {
                    int m = _unitBlocks[k];
                    next ^= _zobrist[m][state[m]] ^ _zobrist[m][MemberAt(k, target)];
                }
                if (!index.TryGetValue(next, out int at))
                {
                    if (anchors.Count >= cap)
                    {
                        capped = true;
                        beyond.Add(s);
                        continue;
                    }
                    var child = (short[])state.Clone();
                    MoveUnit(child, target);
                    at = anchors.Count;
                    index[next] = at;
                    anchors.Add(child);
                }
                edges.Add(at);
            }
        }
        edgeStart.Add(edges.Count);
        // Layouts past the cap count as ones a block leaves from, which keeps every count a lower bound.
        var drags = new int[anchors.Count];
        Array.Fill(drags, -1);
        var queue = new Queue<int>();
        for (int s = 0; s < anchors.Count; s++)
        {
            if (open[s])
            {
                drags[s] = 0;
                continue;
            }
            if (beyond.Contains(s))
            {
                drags[s] = 1;
                queue.Enqueue(s);
                continue;
            }
            for (int e = edgeStart[s]; e < edgeStart[s + 1]; e++)
            {
                if (open[edges[e]])
                {
                    drags[s] = 1;
                    queue.Enqueue(s);
                    break;
                }
            }
        }
        // Between layouts no block leaves from, every drag can be undone, so the search may run along the edges as found.
        while (queue.Count > 0)
        {
            int s = queue.Dequeue();
            for (int e = edgeStart[s]; e < edgeStart[s + 1]; e++)
            {
                int t = edges[e];
                if (drags[t] >= 0)
                    continue;
                drags[t] = drags[s] + 1;
                queue.Enqueue(t);
            }
        }
        return new PuzzleLayouts { Anchors = anchors, Drags = drags, Capped = capped };
    }

    /// <summary>Writes a layout's anchors into the level file: blocks, the moving woods after them, what covers carry, and links.</summary>
    public static void Place(LevelConfig config, PuzzleBoard board, short[] anchors)
    {
        int files = config.boxes.Count;
        var moved = new Cell[board.Blocks.Count];
        for (int b = 0; b < board.Blocks.Count; b++)
            if (anchors[b] >= 0)
                moved[b] = new Cell(anchors[b] % board.Width, anchors[b] / board.Width) - board.Blocks[b].Start;
        // A link sits on a cell of its first block and moves with it.
        var owner = new Dictionary<Cell, int>();
        for (int b = 0; b < files; b++)
            foreach (var o in board.Blocks[b].Cells)
                owner.TryAdd(board.Blocks[b].Start + o, b);
        foreach (var link in config.links)
            if (owner.TryGetValue(Cell.FromRing(link.pos), out int a))
                link.pos = Ring(Cell.FromRing(link.pos) + moved[a]);
        for (int b = 0; b < files; b++)
        {
            var block = board.Blocks[b];
            var by = block.CarriedBy >= 0 ? moved[block.CarriedBy] : moved[b];
            config.boxes[b].pos = Ring(block.Start + by);
        }
        int wood = files;
        foreach (var w in config.woods ?? [])
            if (w.type == 1)
                w.pos = Ring(Cell.FromRing(w.pos) + moved[wood++]);
    }

    private static int[] Ring(Cell c) => [c.X + 1, c.Y + 1];
}
