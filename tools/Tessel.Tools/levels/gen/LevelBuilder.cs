/*
 * Build takes one pass over shared state: it draws a connected outline, places exits, then gates,
 * then blocks, hands the lists to FeaturePainter, and finally lays the flower, crates and links.
 * The order matters because each step reads what earlier ones left: blocks need an exit wide
 * enough for them, and covers and links look up blocks through _taken. Boards are flat arrays
 * indexed x + y * _w, while the config records hold positions one higher, with a ring of wall
 * round the floor. The lists and sets are not cleared by Build, so each board needs a new builder.
 * All the draws share one Random, so adding or moving a draw changes what follows for the same
 * seed.
 */
namespace Tessel.Tools.Levels.Gen;

/// <summary>
/// Makes one candidate level for a plan: an outline, exits round it, blocks packed over the floor (in mirrored pairs
/// for a symmetric level) and the plan's variants on some of them. Whether it is any good is the solver's question.
/// </summary>
public sealed class LevelBuilder
{
    /// <summary>
    /// Two pairs in here are Confusable and give at most one colour each, so a board gets at most 8
    /// of these 10 colours, even if the plan asks for more.
    /// </summary>
    private static readonly GameColor[] Palette =
    [
        GameColor.RED, GameColor.YELLOW, GameColor.GREEN, GameColor.DARK_BLUE, GameColor.PURPLE, GameColor.ORANGE,
        GameColor.PINK, GameColor.CYAN, GameColor.LIGHT_BLUE, GameColor.DARK_GREEN,
    ];

    private readonly LevelPlan _plan;
    private readonly TesselShapes _shapes;
    private readonly Random _random;
    private readonly int _w, _h;
    /// <summary>
    /// True where a cell is not floor.
    /// </summary>
    private bool[] _blocked = [];
    /// <summary>
    /// The gate colour on each cell as an int, with 0 for no gate.
    /// </summary>
    private int[] _gates = [];
    private readonly List<LevelExitConfig> _exits = [];
    private readonly List<LevelBoxConfig> _boxes = [];
    /// <summary>
    /// The index in _boxes of the block on each cell, or -1. Blocks must therefore not be removed
    /// or reordered once placed. Covers are not entered here; their cells are in _covered.
    /// </summary>
    private int[] _taken = [];

    public LevelBuilder(LevelPlan plan, TesselShapes shapes, Random random)
    {
        _plan = plan;
        _shapes = shapes;
        _random = random;
        _w = plan.Width;
        _h = plan.Height;
    }

    public int Outline { get; private set; }

    public bool Symmetric { get; private set; }

    /// <param name="holes">When 0 or more, the floor left free after packing is filled with blocks down to this many cells.</param>
    public LevelConfig? Build(float cover, int holes = -1)
    {
        Symmetric = _plan.Symmetric;
        for (int tries = 0; ; tries++)
        {
            // Allows 21 draws, tries 0 to 20; an outline turned down for not being symmetric uses
            // one up as much as one that is not connected.
            if (tries > 20)
                return null;
            // A teaching plan takes outline 0 about half the time, and otherwise draws from the
            // full range like other plans.
            Outline = _plan.Teaches is not null && _random.Next(2) == 0 ? 0 : _random.Next(LevelOutlines.Count);
            if (Symmetric && !LevelOutlines.Symmetric(Outline))
                continue;
            _blocked = LevelOutlines.Make(Outline, _w, _h, _random);
            if (LevelOutlines.Connected(_blocked, _w, _h))
                break;
        }
        _gates = new int[_w * _h];
        _taken = Enumerable.Repeat(-1, _w * _h).ToArray();
        // Colours a player could mix up never share a board.
        var colors = new List<GameColor>();
        // Walks the palette in shuffled order and takes a colour unless its look-alike is already
        // in, so of such a pair the one shuffled first wins.
        foreach (var c in Palette.OrderBy(_ => _random.Next()))
            if (colors.Count < _plan.Colors && !colors.Any(o => Confusable(o, c)))
                colors.Add(c);
        if (!PlaceExits(colors))
            return null;
        // Gates come before the blocks because Free checks them: a block may start on a gate of
        // its own colour but not on another's.
        if (_plan.Features.Contains(Feature.ColorGates))
            PlaceGates();
        Fill(cover);
        if (holes >= 0)
            Pack(holes);
        if (_boxes.Count < 2)
            return null;
        // Runs before the flower, which picks plain blocks by propType and so leaves alone those
        // given a variant here.
        new FeaturePainter(_plan, _shapes, _random, _exits, _boxes).Paint();
        if (_plan.Features.Contains(Feature.Flower) || _plan.Features.Contains(Feature.ArrowPetal))
            Flower(_plan.Features.Contains(Feature.ArrowPetal));
        // Built after Flower, which appends its own record to _boxes. Crates and links have lists
        // of their own in the config and can follow.
        var config = LevelWriter.Config(_w, _h, _blocked, _gates, _exits, _boxes);
        if (_plan.Features.Contains(Feature.Crate))
            config.woods = Crates(0);
        // Movable woods join any crates already in the list; _covered keeps the two kinds from
        // overlapping.
        if (_plan.Features.Contains(Feature.MoveWood))
            (config.woods ??= []).AddRange(Crates(1));
        if (_plan.Features.Contains(Feature.Link))
            config.links.AddRange(Links(0));
        // Both calls share _linked, so a block tied by a plain link is not tied again by a counted
        // one, which opens at a count of 1 to 3.
        if (_plan.Features.Contains(Feature.CountedLink))
            config.links.AddRange(Links(1 + _random.Next(3)));
        return config;
    }

    /// <summary>
    /// Both orders are listed because the shuffled palette can offer either colour of a pair first.
    /// </summary>
    private static bool Confusable(GameColor a, GameColor b) =>
        (a, b) is (GameColor.GREEN, GameColor.DARK_GREEN) or (GameColor.DARK_GREEN, GameColor.GREEN)
            or (GameColor.CYAN, GameColor.LIGHT_BLUE) or (GameColor.LIGHT_BLUE, GameColor.CYAN);

    /// <summary>
    /// Exits on the top and bottom run along x, so their start and width are measured in columns;
    /// those on the left and right are measured in rows.
    /// </summary>
    private static bool Vertical(LevelDirection d) => d is LevelDirection.Up or LevelDirection.Down;

    private int SideLength(LevelDirection d) => Vertical(d) ? _w : _h;

    private LevelDirection MirrorSide(LevelDirection d) => d switch
    {
        LevelDirection.Left => LevelDirection.Right,
        LevelDirection.Right => LevelDirection.Left,
        _ => d,
    };

    /// <summary>
    /// Mirrors a span, not a point: on a board 8 wide, a span of 2 from column 1 covers 1 and 2,
    /// which mirror to 6 and 5, so it starts at 8 - 1 - 2 = 5.
    /// </summary>
    private int MirrorStart(LevelDirection d, int start, int width) => Vertical(d) ? _w - start - width : start;

    /// <summary>
    /// The floor cell just inside an exit. Up is the row _h - 1, so y grows upwards.
    /// </summary>
    private Cell Mouth(LevelDirection d, int along) => d switch
    {
        LevelDirection.Up => new(along, _h - 1),
        LevelDirection.Down => new(along, 0),
        LevelDirection.Left => new(0, along),
        _ => new(_w - 1, along),
    };

    private bool ExitFits(LevelDirection d, int start, int width)
    {
        if (start < 0 || start + width > SideLength(d))
            return false;
        // Each cell of the exit must open onto floor, as an outline can cut into the edge of the
        // board.
        for (int i = start; i < start + width; i++)
        {
            var m = Mouth(d, i);
            if (_blocked[m.X + m.Y * _w])
                return false;
        }
        // Exits on one side keep a wall cell between them.
        foreach (var e in _exits)
        {
            if (e.direction != d)
                continue;
            // Takes the stored ring position back to a floor coordinate along the side.
            int s = Vertical(d) ? e.pos[0] - 1 : e.pos[1] - 1;
            // With an exit at 2 of width 2 (cells 2 and 3), a new one at 4 is refused since 4 < 5,
            // while one at 5 passes and leaves cell 4 as wall.
            if (start < s + e.width + 1 && s < start + width + 1)
                return false;
        }
        return true;
    }

    private void AddExit(LevelDirection d, int start, int width, GameColor color)
    {
        // Floor cell 0 sits at ring position 1, so 0 and _w + 1 or _h + 1 are the walls on either
        // side.
        var ring = d switch
        {
            LevelDirection.Up => new[] { start + 1, _h + 1 },
            LevelDirection.Down => [start + 1, 0],
            LevelDirection.Left => [0, start + 1],
            _ => [_w + 1, start + 1],
        };
        _exits.Add(new LevelExitConfig { direction = d, pos = ring, color = color, width = width });
    }

    /// <summary>The colour a mirrored block takes: the colour of the exit that mirrors its colour's first exit.</summary>
    private readonly Dictionary<GameColor, GameColor> _mirrorColor = [];

    /// <summary>
    /// Gives each queued colour an exit by trying random places, up to 200 draws in all. False when
    /// there are no colours or any are still waiting at the end, which makes Build give up on the
    /// board.
    /// </summary>
    private bool PlaceExits(List<GameColor> colors)
    {
        int pending = colors.Count;
        var queue = new Queue<GameColor>(colors);
        int guard = 0;
        while (queue.Count > 0 && guard++ < 200)
        {
            // Peeks, so that a draw which does not fit leaves the colour at the head to be tried
            // again.
            var color = queue.Peek();
            var side = (LevelDirection)_random.Next(4);
            int length = SideLength(side);
            // Widths 1, 2 and 3 come up 20, 50 and 30 times in a hundred, cut to one less than the
            // side. Tier 3 then narrows about half of the 3s to 2.
            int width = Math.Min(length - 1, _random.Next(100) switch { < 20 => 1, < 70 => 2, _ => 3 });
            if (_plan.Tier == 3 && width > 2 && _random.Next(2) == 0)
                width--;
            int start = _random.Next(length - width + 1);
            if (!ExitFits(side, start, width))
                continue;
            if (Symmetric)
            {
                var mside = MirrorSide(side);
                int mstart = MirrorStart(side, start, width);
                // Happens just for a centred exit at the top or bottom: width 2 at column 3 of 8
                // gives 8 - 3 - 2 = 3. Such an exit needs no partner, and its colour mirrors to
                // itself.
                bool self = mside == side && mstart == start;
                if (self)
                {
                    AddExit(side, start, width, color);
                    _mirrorColor[color] = color;
                    queue.Dequeue();
                    continue;
                }
                if (queue.Count < 2)
                {
                    // The last colour goes on the mirror axis, or mirrors onto itself with two exits.
                    if (!ExitFits(mside, mstart, width) || OverlapsSelf(side, start, width, mside, mstart))
                        continue;
                    AddExit(side, start, width, color);
                    AddExit(mside, mstart, width, color);
                    _mirrorColor[color] = color;
                    queue.Dequeue();
                    continue;
                }
                if (OverlapsSelf(side, start, width, mside, mstart))
                    continue;
                AddExit(side, start, width, color);
                // The first exit is already in the list here, so it has to be taken out again when
                // its mirror does not fit; otherwise the colour would keep a stray exit and be
                // drawn once more.
                if (!ExitFits(mside, mstart, width))
                {
                    _exits.RemoveAt(_exits.Count - 1);
                    continue;
                }
                queue.Dequeue();
                // A mirrored pair of exits uses up two colours, recorded in both directions so
                // that Fill can start from a block of either.
                var other = queue.Dequeue();
                AddExit(mside, mstart, width, other);
                _mirrorColor[color] = other;
                _mirrorColor[other] = color;
                continue;
            }
            AddExit(side, start, width, color);
            queue.Dequeue();
            _mirrorColor[color] = color;
            // Larger boards sometimes give a colour a second way out.
            if (_w * _h > 50 && _random.Next(100) < (_plan.Tier == 1 ? 30 : 10))
                queue.Enqueue(color);
        }
        // A colour queued again for another exit counts too: if that exit finds no place within
        // the guard, the whole placement fails.
        return queue.Count == 0 && pending > 0;
    }

    /// <summary>
    /// The same one-cell gap as in ExitFits, for an exit and its mirror before either is listed.
    /// One width is enough, as mirroring keeps it.
    /// </summary>
    private static bool OverlapsSelf(LevelDirection a, int sa, int wa, LevelDirection b, int sb) =>
        a == b && sa < sb + wa + 1 && sb < sa + wa + 1;

    private void PlaceGates()
    {
        var color = _exits[_random.Next(_exits.Count)].color;
        int count = 1 + _random.Next(3);
        for (int i = 0; i < count; i++)
        {
            // Rows run from 1 to _h - 2, which keeps gates off the top and bottom rows. A draw
            // that hits a blocked cell is dropped, not repeated, so there may be fewer gates than
            // count, or none.
            int x = _random.Next(_w), y = 1 + _random.Next(_h - 2);
            int a = x + y * _w;
            if (_blocked[a])
                continue;
            _gates[a] = (int)color;
            if (Symmetric)
            {
                int m = _w - 1 - x + y * _w;
                _gates[m] = (int)_mirrorColor.GetValueOrDefault(color, color);
            }
        }
    }

    private static readonly int[] CrateShapes = [101, 102, 105, 106];

    private static readonly int[] FlowerShapes = [12, 2, 3, 6, 7, 9];

    /// <summary>A flower over a few plain blocks, and petal blocks that bring the petals it lacks.</summary>
    private void Flower(bool arrow)
    {
        var colors = _exits.Where(e => e.propType != LevelExitProp.MoveDoor2).Select(e => e.color).Distinct().ToList();
        // Nothing is changed until an attempt has passed its last check, so a failed one can
        // simply be dropped. After 60 failures the board goes without a flower.
        for (int attempt = 0; attempt < 60; attempt++)
        {
            var shape = _shapes.Get(FlowerShapes[_random.Next(FlowerShapes.Length)]);
            var color = colors[_random.Next(colors.Count)];
            if (!Fitting(shape).Contains(color))
                continue;
            if (Laid(shape, new Cell(_random.Next(_w), _random.Next(_h)), whole: true) is not { } origin)
                continue;
            var cells = shape.Cells.Select(o => origin + o).ToList();
            var under = cells.Select(c => _taken[c.X + c.Y * _w]).Where(i => i >= 0).Distinct().ToList();
            if (under.Any(i => _boxes[i].propType != LevelBoxProp.Normal || _linked.Contains(i)))
                continue;
            // The flower lacks 2 to 4 petals and is stored with 6 - need. Givers bring 1 to 3
            // each, capped at what is still missing, so given ends exactly on need: for 4, a first
            // giver with 3 leaves 1 for the next.
            int need = 2 + _random.Next(3);
            var givers = _boxes.Select((b, i) => (b, i)).Where(p => p.b.propType == LevelBoxProp.Normal && !under.Contains(p.i)
                && !_linked.Contains(p.i) && p.b.color != GameColor.GRAY).OrderBy(_ => _random.Next()).ToList();
            int given = 0;
            var petals = new List<(LevelBoxConfig Box, List<int> Colors)>();
            foreach (var (box, _) in givers)
            {
                if (given >= need)
                    break;
                var list = new List<int>();
                int count = 1 + _random.Next(Math.Min(3, need - given));
                for (int k = 0; k < count; k++)
                    list.Add((int)color);
                given += count;
                // About one giver in three carries an extra petal of a random colour, which is not
                // counted towards need.
                if (_random.Next(3) == 0)
                    list.Add((int)colors[_random.Next(colors.Count)]);
                petals.Add((box, list));
            }
            if (given < need)
                continue;
            _covered.UnionWith(cells);
            for (int k = 0; k < petals.Count; k++)
            {
                var (box, list) = petals[k];
                // At most one block, the first giver, becomes an arrow petal. Its axis goes in
                // front of the colours in propValue; with no axis to be had it stays an ordinary
                // petal.
                int axis = arrow && k == 0 ? ArrowAxis(box) : 0;
                box.propType = axis > 0 ? LevelBoxProp.ArrowPetal : LevelBoxProp.Petal;
                box.propValue = axis > 0 ? [axis, .. list] : [.. list];
            }
            // Flowers are made after every other block, so the record goes last.
            _boxes.Add(new LevelBoxConfig
            {
                id = shape.Id,
                color = color,
                pos = [origin.X + 1, origin.Y + 1],
                propType = LevelBoxProp.Flower,
                propValue = [6 - need],
            });
            return;
        }
    }

    /// <summary>An axis along which the block can reach an exit of its colour, or 0.</summary>
    private int ArrowAxis(LevelBoxConfig box)
    {
        var size = _shapes.Get(box.id).Size;
        // Compares widths alone, not whether the way to the exit is clear. The result is 2 for top
        // and bottom exits, 1 for left and right.
        var axes = _exits.Where(e => e.color == box.color && e.width >= (Vertical(e.direction) ? size.X : size.Y))
            .Select(e => Vertical(e.direction) ? 2 : 1).Distinct().ToList();
        return axes.Count == 0 ? 0 : axes[_random.Next(axes.Count)];
    }

    /// <summary>
    /// Cells under a flower, crate or movable wood. Fits refuses them, which keeps covers apart.
    /// </summary>
    private readonly HashSet<Cell> _covered = [];

    /// <summary>Links between one or two pairs of neighbouring plain blocks, none of them linked yet.</summary>
    private List<LevelLinkConfig> Links(int count)
    {
        var links = new List<LevelLinkConfig>();
        int wanted = _plan.Teaches is not null ? 2 : 1 + _random.Next(2);
        var steps = new[] { LevelDirection.Up, LevelDirection.Right, LevelDirection.Down, LevelDirection.Left };
        for (int attempt = 0; attempt < 80 && links.Count < wanted; attempt++)
        {
            // Draws a cell, not a block, so larger blocks are likelier to be linked. Empty cells
            // and failed draws count towards the 80 attempts, so fewer links than wanted, even
            // none, can come back.
            int a = _random.Next(_taken.Length);
            int first = _taken[a];
            if (first < 0 || _linked.Contains(first) || _boxes[first].propType != LevelBoxProp.Normal)
                continue;
            var dir = steps[_random.Next(4)];
            var cell = new Cell(a % _w, a / _w);
            var next = cell + Cell.Step(dir);
            if (next.X < 0 || next.Y < 0 || next.X >= _w || next.Y >= _h)
                continue;
            int second = _taken[next.X + next.Y * _w];
            // The neighbouring cell may belong to the same block, which cannot be linked to
            // itself.
            if (second < 0 || second == first || _linked.Contains(second) || _boxes[second].propType != LevelBoxProp.Normal)
                continue;
            _linked.Add(first);
            _linked.Add(second);
            links.Add(new LevelLinkConfig { pos = [cell.X + 1, cell.Y + 1], direction = dir, unlockCount = count });
        }
        return links;
    }

    /// <summary>
    /// Indexes into _boxes of blocks already in a link; each block takes part in one at most.
    /// </summary>
    private readonly HashSet<int> _linked = [];

    /// <summary>
    /// Where a cover drawn at <paramref name="origin"/> is laid: there when it fits on the floor, off the colour gates and
    /// clear of other covers, else nowhere. A flower or a movable wood (<paramref name="whole"/>) lifts every block with a
    /// cell under it and sets it down whole when it opens, so it lies only over whole blocks: when it would reach part of
    /// one, it moves to the nearest place where it does not, drawing no other number, so that the rest of the level
    /// comes out as it would have.
    /// </summary>
    private Cell? Laid(TesselShape shape, Cell origin, bool whole)
    {
        // The search below is for places that cut through a block; a draw that is off the floor or
        // on a gate or cover gives null at once, and the caller draws again.
        if (!Fits(shape, origin))
            return null;
        if (!whole || OverWholeBlocks(shape, origin))
            return origin;
        Cell? nearest = null;
        int distance = int.MaxValue;
        for (int y = 0; y < _h; y++)
            for (int x = 0; x < _w; x++)
            {
                var at = new Cell(x, y);
                int d = Math.Abs(x - origin.X) + Math.Abs(y - origin.Y);
                // The strict comparison settles ties by scan order, lowest row first: from (3, 3),
                // the place (3, 2) beats (2, 3), though both are one step away.
                if (d < distance && Fits(shape, at) && OverWholeBlocks(shape, at))
                    (nearest, distance) = (at, d);
            }
        return nearest;
    }

    private bool Fits(TesselShape shape, Cell origin)
    {
        foreach (var offset in shape.Cells)
        {
            var c = origin + offset;
            // The bounds come first because the array lookups after them rely on them. Any gate
            // rules a cell out, whatever the cover's colour; blocks do not, since covers lie over
            // them.
            if (c.X < 0 || c.Y < 0 || c.X >= _w || c.Y >= _h || _blocked[c.X + c.Y * _w] || _gates[c.X + c.Y * _w] != 0 || _covered.Contains(c))
                return false;
        }
        return true;
    }

    private bool OverWholeBlocks(TesselShape shape, Cell origin)
    {
        // Call this after Fits, as the cells are looked up without a bounds check. Empty floor
        // passes; a block with one cell inside must have all of them inside.
        var cells = shape.Cells.Select(o => origin + o).ToHashSet();
        foreach (var c in cells)
        {
            int i = _taken[c.X + c.Y * _w];
            if (i < 0)
                continue;
            var at = Cell.FromRing(_boxes[i].pos);
            foreach (var offset in _shapes.Get(_boxes[i].id).Cells)
                if (!cells.Contains(at + offset))
                    return false;
        }
        return true;
    }

    /// <summary>One or two crates (type 0) or movable wooden blocks (type 1) over floor cells, each opening after a few departures.</summary>
    private List<LevelWoodConfig> Crates(int type)
    {
        var woods = new List<LevelWoodConfig>();
        // One cover for a teaching plan; otherwise one about a third of the time and two the rest.
        // Fewer come back when 60 attempts do not find room.
        int wanted = _plan.Teaches is not null || _random.Next(3) == 0 ? 1 : 2;
        for (int attempt = 0; attempt < 60 && woods.Count < wanted; attempt++)
        {
            var shape = _shapes.Get(CrateShapes[_random.Next(CrateShapes.Length)]);
            if (Laid(shape, new Cell(_random.Next(_w), _random.Next(_h)), whole: type != 0) is not { } origin)
                continue;
            _covered.UnionWith(shape.Cells.Select(o => origin + o));
            woods.Add(new LevelWoodConfig { id = shape.Id, pos = [origin.X + 1, origin.Y + 1], unlockCount = 1 + _random.Next(3), type = type });
        }
        return woods;
    }

    /// <summary>
    /// The weights add up to 125, so shape 2 is drawn 14 times in 125. Pack uses the ids alone and
    /// goes by size.
    /// </summary>
    private static readonly (int Id, int Weight)[] ShapeWeights =
    [
        (1, 6), (2, 14), (3, 14), (4, 9), (5, 9), (6, 6), (7, 6), (8, 6), (9, 6), (10, 3), (11, 3), (12, 6),
        (13, 3), (14, 2), (15, 3), (16, 2), (17, 2), (18, 2), (19, 2), (20, 2), (21, 2), (22, 2), (23, 2), (24, 2),
        (25, 2), (26, 2), (27, 2), (28, 2), (29, 1), (30, 1), (31, 1),
    ];

    private int PickShape()
    {
        int total = ShapeWeights.Sum(s => s.Weight);
        // Walks down the weights: a draw of 10 passes shape 1 (weight 6), leaving 4, which is
        // below 14 and gives shape 2.
        int r = _random.Next(total);
        foreach (var (id, weight) in ShapeWeights)
        {
            if (r < weight)
                return id;
            r -= weight;
        }
        return 1;
    }

    private bool Free(IEnumerable<Cell> cells, GameColor color)
    {
        foreach (var c in cells)
        {
            if (c.X < 0 || c.Y < 0 || c.X >= _w || c.Y >= _h)
                return false;
            int a = c.X + c.Y * _w;
            // A gate bars a block unless the colours match, which is why callers choose the colour
            // before testing the cells.
            if (_blocked[a] || _taken[a] >= 0 || _gates[a] != 0 && _gates[a] != (int)color)
                return false;
        }
        return true;
    }

    /// <summary>Colours with an exit this shape fits through.</summary>
    private List<GameColor> Fitting(TesselShape shape)
    {
        var size = shape.Size;
        // A block 2 wide and 3 high needs a width of 2 at the top or bottom but 3 at the sides.
        // Distinct keeps a colour with two exits from being likelier.
        return _exits.Where(e => e.width >= (Vertical(e.direction) ? size.X : size.Y)).Select(e => e.color).Distinct().ToList();
    }

    private void Fill(float cover)
    {
        int floor = _blocked.Count(b => !b);
        // Rounds down: 47 floor cells at 0.6 aim for 28. The last block or pair may overshoot the
        // target, and 4000 attempts may end short of it.
        int target = (int)(floor * cover);
        int used = 0;
        for (int attempt = 0; attempt < 4000 && used < target; attempt++)
        {
            var shape = _shapes.Get(PickShape());
            var fits = Fitting(shape);
            // Skipping shapes that no exit takes means each block placed has an exit of its colour
            // wide enough for it.
            if (fits.Count == 0)
                continue;
            var color = fits[_random.Next(fits.Count)];
            var anchor = new Cell(_random.Next(_w), _random.Next(_h));
            var cells = shape.Cells.Select(o => anchor + o).ToList();
            if (!Free(cells, color))
                continue;
            if (!Symmetric)
            {
                Put(shape.Id, anchor, color, cells);
                used += cells.Count;
                continue;
            }
            var mirrored = cells.Select(c => new Cell(_w - 1 - c.X, c.Y)).ToList();
            var mcolor = _mirrorColor.GetValueOrDefault(color, color);
            bool same = mirrored.All(cells.Contains);
            if (same)
            {
                // A block lying evenly across the axis is its own mirror, so its colour must be
                // too.
                if (mcolor != color)
                    continue;
                Put(shape.Id, anchor, color, cells);
                used += cells.Count;
                continue;
            }
            // A block that partly overlaps its mirror is refused, and the mirrored cells must form
            // a shape in the set, which may have another id.
            if (mirrored.Any(cells.Contains) || !Free(mirrored, mcolor) || _shapes.Find(mirrored) is not { } mid)
                continue;
            var mshape = _shapes.Get(mid);
            if (!Fitting(mshape).Contains(mcolor))
                continue;
            Put(shape.Id, anchor, color, cells);
            // The second block's anchor is taken from its mirrored cells, so that it agrees with
            // the shape found for them.
            Put(mid, TesselShape.Origin(mirrored), mcolor, mirrored);
            used += 2 * cells.Count;
        }
    }

    /// <summary>
    /// Fills the free floor with blocks until only <paramref name="holes"/> cells are left, each free cell in turn taking
    /// the largest shape that fits round it: a board with a few holes is a sliding puzzle whose every move counts.
    /// </summary>
    private void Pack(int holes)
    {
        var free = Enumerable.Range(0, _w * _h).Where(a => !_blocked[a] && _taken[a] < 0).OrderBy(_ => _random.Next()).ToList();
        int left = free.Count;
        var shapes = ShapeWeights.Select(s => _shapes.Get(s.Id)).OrderByDescending(s => s.Cells.Count).ThenBy(_ => _random.Next()).ToList();
        foreach (int a in free)
        {
            if (left <= holes)
                return;
            // The list was made before any block was packed, so a later cell may since have been
            // covered.
            if (_taken[a] >= 0)
                continue;
            var cell = new Cell(a % _w, a / _w);
            bool put = false;
            foreach (var shape in shapes)
            {
                // Passes over shapes that would leave too few holes: with 7 cells left and 4 to
                // keep, nothing above 3 cells is tried.
                if (shape.Cells.Count > left - holes)
                    continue;
                var fits = Fitting(shape);
                if (fits.Count == 0)
                    continue;
                // Tries the shape with each of its cells in turn on the free cell. The colour is
                // drawn anew each time, as a gate may admit one and not another. A cell that
                // nothing fits stays empty, so more than the asked holes can remain.
                foreach (var offset in shape.Cells)
                {
                    var anchor = cell - offset;
                    var cells = shape.Cells.Select(o => anchor + o).ToList();
                    var color = fits[_random.Next(fits.Count)];
                    if (!Free(cells, color))
                        continue;
                    Put(shape.Id, anchor, color, cells);
                    left -= cells.Count;
                    put = true;
                    break;
                }
                if (put)
                    break;
            }
        }
    }

    private void Put(int id, Cell anchor, GameColor color, List<Cell> cells)
    {
        // The count before Add is the index the new block will get, so the cells must be marked
        // first. Callers have already checked them with Free.
        foreach (var c in cells)
            _taken[c.X + c.Y * _w] = _boxes.Count;
        _boxes.Add(new LevelBoxConfig { id = id, color = color, pos = [anchor.X + 1, anchor.Y + 1], propType = LevelBoxProp.Normal });
    }
}
