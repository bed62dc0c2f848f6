/*
 * Draws whole levels at random for other tests to play, with each part kept legal against the
 * parts before it. Make works in a fixed order: blocked cells and gates, blocks beneath covers,
 * free blocks, links, the covers themselves, then exits and their obstacles. The sets taken, gates
 * and owner carry the state from step to step. The caller's Random is the only source of chance,
 * so any change in the number or order of draws gives different boards for the same seed.
 */
using Tessel.Tests.Puzzle;
using Tessel.Tests.Variants.Box;
using Tessel.Tests.Variants.Exits;

namespace Tessel.Tests.Variants;

/// <summary>
/// Random boards a level file could hold, the same for a seed: blocked cells and colour gates, blocks of every kind with
/// values that fit it, flowers and movable wood over whole blocks, crates, plain and counted links between neighbours,
/// and exits of every kind round the rim with sliding obstacles on some.
/// </summary>
public static class RandomBoards
{
    /// <summary>
    /// Grey is left out on purpose of the draw: exits, gates and covers take colours from here, and
    /// only AnyColor turns a block grey.
    /// </summary>
    public static readonly GameColor[] Colors = [GameColor.RED, GameColor.PINK, GameColor.CYAN, GameColor.YELLOW];

    /// <summary>One of <see cref="Colors"/>, as a level file's value.</summary>
    public static int C(Random random) => (int)Colors[random.Next(Colors.Length)];

    /// <summary>
    /// Gives 1 or 2, since the upper bound of Next is excluded.
    /// </summary>
    private static int Axis(Random random) => random.Next(1, 3);

    /// <summary>
    /// A list of one to three colours, with first put in front when it is not negative. Zero counts
    /// as a real first value; the default -1 means none, so the result holds one to four numbers.
    /// </summary>
    private static int[] Several(Random random, int first = -1)
    {
        var values = new List<int>();
        if (first >= 0)
            values.Add(first);
        for (int i = random.Next(1, 4); i > 0; i--)
            values.Add(C(random));
        return [.. values];
    }

    /// <summary>
    /// A kind a level gives a block of its own and values that fit it, bombs set to go off within the seconds given.
    /// Flowers and movable wood are covers, made apart: drawn again, or with <paramref name="redrawCovers"/> off, a
    /// plain block in their place.
    /// </summary>
    public static (LevelBoxProp Kind, int[] Values) AnyKind(Random random, int bombLow = 15, int bombHigh = 90, bool redrawCovers = true)
    {
        // The cast covers the numbers 0 to 38, so a kind added beyond them is not drawn until the
        // bound grows. In the loop condition the two kinds form one pattern, so redrawCovers
        // governs both.
        LevelBoxProp kind;
        do
            kind = (LevelBoxProp)random.Next(0, 39);
        while (redrawCovers && kind is LevelBoxProp.Flower or LevelBoxProp.MoveWood);
        // Reached with a cover only when redrawCovers is off, because the loop above would have
        // drawn again.
        if (kind is LevelBoxProp.Flower or LevelBoxProp.MoveWood)
            return (LevelBoxProp.Normal, []);
        // Each list must have the length and order its kind expects: combined kinds put the value
        // of the first part in front, as in ArrowBoom with the axis and then the seconds. Bomb
        // seconds run from bombLow to bombHigh - 1, so 15 to 89 by default.
        int[] values = kind switch
        {
            LevelBoxProp.Frozen or LevelBoxProp.Hide or LevelBoxProp.Chain or LevelBoxProp.ChainUnbreakable => [random.Next(0, 3)],
            LevelBoxProp.Arrow or LevelBoxProp.ArrowKey or LevelBoxProp.ArrowStar or LevelBoxProp.ArrowUnbreakable => [Axis(random)],
            LevelBoxProp.Scissors or LevelBoxProp.Double or LevelBoxProp.ColorChange or LevelBoxProp.ColorChange2 => [C(random)],
            LevelBoxProp.Rope or LevelBoxProp.RopeUnbreakable or LevelBoxProp.Petal => Several(random),
            LevelBoxProp.Bomb => [random.Next(bombLow, bombHigh)],
            LevelBoxProp.Bomb2 => [random.Next(1, 6)],
            LevelBoxProp.Curtain => [random.Next(2)],
            LevelBoxProp.AddTime => [random.Next(1, 12)],
            LevelBoxProp.DoubleChain or LevelBoxProp.DoubleFrozen => [C(random), random.Next(1, 3)],
            LevelBoxProp.ArrowScissors => [Axis(random), C(random)],
            LevelBoxProp.ArrowBoom => [Axis(random), random.Next(bombLow, bombHigh)],
            LevelBoxProp.ArrowFrozen or LevelBoxProp.ArrowHide => [Axis(random), random.Next(0, 3)],
            LevelBoxProp.ArrowBoom2 => [Axis(random), random.Next(1, 6)],
            LevelBoxProp.DoubleRope => Several(random, C(random)),
            LevelBoxProp.AddTimeRope => Several(random, random.Next(1, 12)),
            LevelBoxProp.AddTimeChain => [random.Next(1, 12), random.Next(1, 3)],
            LevelBoxProp.ArrowPetal => Several(random, Axis(random)),
            _ => [],
        };
        return (kind, values);
    }

    /// <summary>Some blocks grey; never a colour-changing one, which would take a colour and still count as grey for the win.</summary>
    private static GameColor AnyColor(Random random, LevelBoxProp kind) =>
        random.Next(8) == 0 && kind is not (LevelBoxProp.ColorChange or LevelBoxProp.ColorChange2) ? GameColor.GRAY : (GameColor)C(random);

    /// <summary>
    /// MoveDoor2 is left out because sliding obstacles are laid on finished exits by
    /// WildPlay.Obstacles and not drawn as an exit's own kind.
    /// </summary>
    private static readonly LevelExitProp[] ExitKinds = Enum.GetValues<LevelExitProp>().Where(k => k != LevelExitProp.MoveDoor2).ToArray();

    public static TestBoard Make(Random random)
    {
        int w = random.Next(4, 9), h = random.Next(4, 10);
        var board = new TestBoard(w, h, time: random.Next(10, 90));
        var (taken, gates) = WildPlay.Scatter(board, random, w, h, 0.04, 0.08, r => (GameColor)C(r));
        // Maps each cell to the running number of the block on it. Only the link step reads it, to
        // tell two blocks apart, and covers are never entered, so no link is aimed at a cover.
        var owner = new Dictionary<Cell, int>();
        int blocks = 0;

        bool Fits(IEnumerable<Cell> cells, GameColor color) => WildPlay.Fits(cells, w, h, taken, gates, color);

        // Does not test for room, so callers must do that first. It keeps the board, taken and
        // owner in step; a block added to the board without it could be overlapped or would never
        // be linked.
        void Place(int shape, GameColor color, Cell origin, LevelBoxProp kind, int[] values)
        {
            board.Block(shape, color, origin.X, origin.Y, kind, values);
            foreach (var c in TestBoard.Shapes.Get(shape).Cells)
            {
                taken.Add(origin + c);
                owner[origin + c] = blocks;
            }
            blocks++;
        }

        // Covers first: a flower or a movable wood over whole blocks beneath it (or over nothing).
        var covers = new List<(int Shape, Cell Origin, GameColor Color, bool Flower)>();
        for (int cover = random.Next(0, 3); cover > 0; cover--)
        {
            // Half the covers use shape 12, the rest one of the shapes 1 to 4.
            int shape = random.Next(2) == 0 ? 12 : random.Next(1, 5);
            var origin = new Cell(random.Next(w), random.Next(h));
            var cells = TestBoard.Shapes.Get(shape).Cells.Select(c => origin + c).ToList();
            var color = (GameColor)C(random);
            // Fits judges gates by the cover's colour only, while the blocks beneath draw their
            // own, so a cover touching any gate is dropped.
            if (!Fits(cells, color) || cells.Any(gates.ContainsKey))
                continue;
            foreach (var cell in cells)
            {
                // About one cell in three stays bare, so a cover may hide several blocks, one or
                // none.
                if (taken.Contains(cell) || random.Next(3) == 0)
                    continue;
                var (kind, values) = AnyKind(random);
                // Shape 1 fills a single cell, so the block always lies wholly beneath the cover.
                Place(1, AnyColor(random, kind), cell, kind, values);
            }
            // Bare cells are reserved as well; otherwise a later, larger block could reach partly
            // under the cover.
            taken.UnionWith(cells);
            covers.Add((shape, origin, color, random.Next(2) == 0));
        }

        // Aims for 40 percent of the cells, cover areas included: on an 8 by 9 board the limit is
        // 28.8, so filling ends once 29 are taken. The 300 tries bound the loop when nothing fits.
        for (int attempt = 0; attempt < 300 && taken.Count < w * h * 0.4; attempt++)
        {
            var shape = TestBoard.Shapes.Get(random.Next(1, 32));
            var (kind, values) = AnyKind(random);
            // The kind has to be drawn first, because AnyColor refuses grey for colour-changing
            // kinds.
            var color = AnyColor(random, kind);
            var origin = new Cell(random.Next(w), random.Next(h));
            var cells = shape.Cells.Select(c => origin + c).ToList();
            if (!Fits(cells, color))
                continue;
            Place(shape.Id, color, origin, kind, values);
            // Crates go over one-cell blocks only, so the one-cell crate hides the whole block.
            if (shape.Id == 1 && random.Next(8) == 0)
                board.Crate(1, origin.X, origin.Y, random.Next(1, 4));
        }

        // Links between neighbouring cells of two blocks, some of them under a cover.
        var linked = new HashSet<Cell>();
        foreach (var (cell, index) in owner.ToList())
        {
            if (random.Next(10) != 0 || linked.Contains(cell))
                continue;
            var direction = (LevelDirection)random.Next(4);
            var other = cell + Cell.Step(direction);
            // Drops neighbours that are off the board or empty, cells of the same block, and cells
            // already linked, so a cell belongs to at most one link.
            if (!owner.TryGetValue(other, out int second) || second == index || linked.Contains(other))
                continue;
            // Zero comes up six times in ten, half from the first draw and a tenth from the
            // second; -1, 1, 2 and 3 share the rest evenly.
            board.CountedLink(cell.X, cell.Y, direction, random.Next(2) == 0 ? 0 : random.Next(-1, 4));
            linked.Add(cell);
            linked.Add(other);
        }

        // Covers join the board only now, though their cells were reserved at the start. Movable
        // wood takes no colour, so the one drawn for it served only the fit test.
        foreach (var (shape, origin, color, flower) in covers)
        {
            if (flower)
                board.Block(shape, color, origin.X, origin.Y, LevelBoxProp.Flower, random.Next(0, 7));
            else
                board.MoveWood(shape, origin.X, origin.Y, random.Next(1, 4));
        }

        var used = new HashSet<(LevelDirection, int)>();
        var placed = new List<(LevelDirection Side, int At, int Span)>();
        foreach (var color in Colors)
        {
            // Up to three tries for each colour. A try that finds no free rim is skipped, so a
            // crowded rim can leave a colour without an exit.
            for (int i = random.Next(1, 4); i > 0; i--)
            {
                if (!WildPlay.TryRimSpan(random, w, h, 4, used, out var side, out int at, out int span))
                    continue;
                var kind = random.Next(3) == 0 ? LevelExitProp.Normal : ExitKinds[random.Next(ExitKinds.Length)];
                // SizeChange stops at 19 either way and SizeColorChange at 29, because the tens
                // that choose the end are 0 or 1 for the first and 1 or 2 for the second.
                int value = kind switch
                {
                    LevelExitProp.Automatic or LevelExitProp.AutomaticStar or LevelExitProp.MoveDoor => random.Next(2),
                    LevelExitProp.Frozen or LevelExitProp.FrozenStar or LevelExitProp.Chain => random.Next(0, 3),
                    LevelExitProp.SizeChange => random.Next(-19, 20),
                    LevelExitProp.SizeColorChange => random.Next(-29, 30),
                    LevelExitProp.LoopDoor => C(random),
                    _ => 0,
                };
                board.Exit(side, color, at, span, kind, value);
                // The exit's own colour leads, followed by one or two more that may repeat it, so
                // a red exit could get red, cyan.
                if (kind is LevelExitProp.ColorChange or LevelExitProp.SizeColorChange)
                    board.Colors([color, .. Enumerable.Range(0, random.Next(1, 3)).Select(_ => (GameColor)C(random))]);
                placed.Add((side, at, span));
            }
        }
        // Runs last because it needs the side, start and span of each exit placed.
        WildPlay.Obstacles(board, random, placed);
        return board;
    }
}
