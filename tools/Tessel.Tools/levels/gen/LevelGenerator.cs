namespace Tessel.Tools.Levels.Gen;

/// <summary>A level the generator kept: its file, its winning script and what was measured on it.</summary>
public sealed class GeneratedLevel
{
    public required int Level;
    public required LevelConfig Config;
    public required string Script;
    public required LevelMeasure Measure;
    public required int Tier;
    public int Attempts;
    public bool Symmetric;
    public int Outline;
}

/// <summary>
/// Makes the level for one level number: candidates from its plan and a seed, solved, kept when their measures fit the
/// plan's tier and the real game model wins them with the solver's script.
/// </summary>
public sealed class LevelGenerator(TesselShapes shapes, int seed)
{
    public int MaxAttempts { get; init; } = 120;

    /// <summary>Attempts on looser boards after the plan's own came to nothing.</summary>
    public const int Fallback = 60;

    /// <summary>
    /// Moves aside each tier asks for, at least and at most. The hard tiers, and the normal levels between the rests,
    /// ask for more as the game goes on: from the second hundred to the last, 1 to 3 for a normal level, 3 to 9 for a
    /// hard one and 6 to 14 for a very hard one. Tutorials and the rests after a peak stay easy throughout.
    /// </summary>
    public static (int Min, int Max) AsidesFor(LevelPlan plan)
    {
        if (plan.Tier == 1 && plan.Teaches is not null)
            return (0, 1);
        if (plan.Tier == 1 && plan.Breather)
            return (1, 1);
        float grown = Math.Clamp((plan.Level - RiseFrom) / (float)(RiseTo - RiseFrom), 0, 1);
        var (first, last) = plan.Tier switch { 3 => (6, 14), 2 => (3, 9), _ => (1, 3) };
        int min = first + (int)MathF.Round((last - first) * grown);
        return (min, min + (plan.Tier == 1 ? 1 : 2));
    }

    /// <summary>
    /// Moves aside asked at least of every level this generator makes; a slot whose own range starts lower has its range
    /// moved up to start here, so that a hundred that falls behind the one before can be made harder. 0 keeps the slots'
    /// ranges.
    /// </summary>
    public int Least { get; init; }

    /// <summary>The highest <see cref="Least"/>, which keeps the deepest search within what the report looks through.</summary>
    public const int MaxLeast = LevelFacts.Deepest - 3 - PastRange;

    /// <summary>The moves aside this generator asks of a slot: its tier's range, moved up to <see cref="Least"/>.</summary>
    public (int Min, int Max) RangeFor(LevelPlan plan)
    {
        var (min, max) = AsidesFor(plan);
        int lift = Math.Max(0, Least - min);
        return (min + lift, max + lift);
    }

    /// <summary>The levels between which the asked moves aside rise; before the first they stay as they start.</summary>
    public const int RiseFrom = 150, RiseTo = 1350;

    public GeneratedLevel? Generate(int level, int salt = 0, Func<string, bool>? isTaken = null, bool plain = false)
    {
        var plan = LevelPlan.For(level, seed);
        // The last resort keeps the slot's size and tier and drops its variants.
        if (plain)
            plan.Features.Clear();
        var (min, max) = RangeFor(plan);
        GeneratedLevel? best = null;
        LevelConfig? bestBoard = null;
        int bestScore = int.MinValue;
        // A hard slot packs its boards down to a few holes and lays their blocks out afresh; most candidates fall short
        // before the long search and cost little, and at most a few are searched.
        int attempts = MaxAttempts;
        int fallbacks = plan.Tier == 1 ? Fallback : Fallback / 2;
        int solves = 0;
        for (int attempt = 0; attempt < attempts + fallbacks; attempt++)
        {
            // When nothing came of the plan, looser boards are tried until one wins.
            // A level that must make the player think still gets a move aside or two from the looser boards.
            bool fallback = attempt >= attempts;
            if (fallback && best is not null && best.Measure.Asides >= Math.Min(min, 2))
                break;
            var random = new Random(StableSeed.Of(seed, level, salt, attempt));
            // Harder levels are packed tighter: fewer free cells make more blocks wait for others, and a tight board
            // leaves few places to put a block down, so that even a deep search stays small.
            float cover = fallback ? 0.62f + (float)random.NextDouble() * 0.16f : plan.Tier switch
            {
                3 => 0.86f + (float)random.NextDouble() * 0.10f,
                2 => 0.82f + (float)random.NextDouble() * 0.12f,
                _ => 0.64f + (float)random.NextDouble() * 0.16f,
            };
            var builder = new LevelBuilder(plan, shapes, random);
            bool deep = plan.Tier >= 2 && !fallback;
            var config = builder.Build(cover, deep ? MinHoles + random.Next(MaxHoles - MinHoles + 1) : -1);
            // A cover may carry only blocks that can leave from wherever it is dragged.
            if (config is null || CoverCheck.Problems(config, shapes).Count > 0)
                continue;
            if (deep && solves >= DeepSolves)
                continue;
            var solution = deep ? Deepen(config, min, max, random, ref solves) : Solve(config, max);
            var raw = LevelFile.Parse(LevelFile.Write(config));
            if (solution is null)
                continue;
            int score = Score(solution.Asides, config, solution);
            if (score <= bestScore || Keep(level, plan, config, solution, isTaken) is not { } kept)
                continue;
            kept.Attempts = attempt + 1;
            kept.Symmetric = builder.Symmetric;
            kept.Outline = builder.Outline;
            (best, bestBoard, bestScore) = (kept, raw, score);
            // A board past the range is kept only until one inside it turns up.
            if (solution.Asides >= min && solution.Asides <= max)
                break;
        }
        if (best is not null && bestBoard is not null && best.Measure.Asides < min)
            best = Climb(level, plan, best, bestBoard, new Random(StableSeed.Of(seed, level, salt, -1)), isTaken);
        return best;

        int Score(int asides, LevelConfig config, PuzzleSolution solution)
        {
            // Closest to the wanted range wins; inside it, more blocks and more search effort are better.
            int distance = asides < min ? min - asides : asides > max ? asides - max : 0;
            return -distance * 1000 + Math.Min(config.boxes.Count, 20) * 10 + Math.Min(solution.Expanded, 2000) / 100;
        }
    }

    /// <summary>Swaps tried on a board that came out easier than its slot asks.</summary>
    public static int ClimbSteps(int tier) => tier switch { 3 => 30, 2 => 16, _ => 16 };

    /// <summary>
    /// Deepens a board that came out too easy: two plain blocks of one shape swap colours, which changes who waits for
    /// whom while the floor, the shapes and the variants stay as they were; a swap that keeps the board winnable with
    /// no fewer moves aside is kept, and the board that first asks what its slot asks, or the deepest found, is the level.
    /// </summary>
    private GeneratedLevel Climb(int level, LevelPlan plan, GeneratedLevel start, LevelConfig board, Random random, Func<string, bool>? isTaken)
    {
        var (min, max) = RangeFor(plan);
        var best = start;
        int depth = start.Measure.Asides;
        // Blocks that a link, a cover or a flower ties to others keep their colours.
        if (board.links.Count > 0 || board.woods?.Exists(w => w.type == 1) == true || board.boxes.Exists(b => b.propType == LevelBoxProp.Flower))
            return best;
        for (int step = 0; step < ClimbSteps(plan.Tier) && depth < min; step++)
        {
            var next = LevelFile.Parse(LevelFile.Write(board));
            if (!SwapColours(next, random) || random.Next(3) == 0 && !SwapColours(next, random))
                continue;
            var solution = Solve(next, max);
            if (solution is null || solution.Asides < depth)
                continue;
            var raw = LevelFile.Parse(LevelFile.Write(next));
            if (solution.Asides > depth)
            {
                if (Keep(level, plan, next, solution, isTaken) is not { } kept)
                    continue;
                kept.Attempts = start.Attempts + step + 1;
                kept.Symmetric = start.Symmetric;
                kept.Outline = start.Outline;
                best = kept;
                depth = solution.Asides;
            }
            // A swap that leaves the depth as it was is kept too, so that the climb can cross a plateau.
            board = raw;
        }
        return best;
    }

    /// <summary>Swaps the colours of two plain blocks of the same shape; false when the board has no such pair.</summary>
    private static bool SwapColours(LevelConfig config, Random random)
    {
        var plain = new List<int>();
        for (int i = 0; i < config.boxes.Count; i++)
            if (config.boxes[i].propType == LevelBoxProp.Normal && config.boxes[i].color != GameColor.GRAY)
                plain.Add(i);
        for (int tries = 0; tries < 20 && plain.Count >= 2; tries++)
        {
            var a = config.boxes[plain[random.Next(plain.Count)]];
            var b = config.boxes[plain[random.Next(plain.Count)]];
            if (a.id != b.id || a.color == b.color)
                continue;
            (a.color, b.color) = (b.color, a.color);
            return true;
        }
        return false;
    }

    /// <summary>The solver's fewest-moves-aside win within the slot's range and a search sized to the board; null when there is none.</summary>
    private PuzzleSolution? Solve(LevelConfig config, int max)
    {
        var board = PuzzleBoard.From(config, shapes, out _);
        if (board is null || !EveryBlockHasAWay(board))
            return null;
        var wide = PuzzleSolver.Solve(board, PuzzleSolver.BudgetFor(board, max + 1), maxAsides: max + 1);
        return wide.Solved ? wide : null;
    }

    /// <summary>Laid-out boards searched for one slot at most, each search being long.</summary>
    public const int DeepSolves = 8;

    /// <summary>Free cells a hard board whose blocks are laid out afresh is packed down to.</summary>
    public const int MinHoles = 3, MaxHoles = 7;

    /// <summary>Layouts looked through before a hard board is laid out afresh.</summary>
    public const int LayoutCap = 40_000;

    /// <summary>States the guided search on a laid-out board may look at; the report looks at more, so that it always finds the same.</summary>
    public const int DeepBudget = 200_000;

    /// <summary>Moves aside past its slot's range that a laid-out board may come out with.</summary>
    public const int PastRange = 3;

    /// <summary>
    /// Lays a hard board's blocks out so that a win asks the moves aside its slot does, and answers that win, or null where
    /// the board is no such puzzle. Of the layouts the blocks can be dragged to before the first departure (what covers
    /// carry and links move with them), each asks at least as many moves aside as drags to a layout a block can leave
    /// from; one as many drags away as the slot's range starts at is the start, unless the start already lies in the
    /// range. What comes after the first departure adds to that, and where it adds too much for the range, a layout
    /// nearer a departure is tried. A board shallower than the slot asks, or one whose start breaks the cover rules, is
    /// none.
    /// </summary>
    private PuzzleSolution? Deepen(LevelConfig config, int min, int max, Random random, ref int solves)
    {
        var board = PuzzleBoard.From(config, shapes, out _);
        if (board is null || board.Width * board.Height > 128 || !EveryBlockHasAWay(board))
            return null;
        // A quick look first, since most boards fall short; then the count the guided search will use.
        var found = new PuzzleSolver(board).Layouts(LayoutCap);
        if (found is null || Deepest(found) < min)
            return null;
        found = new PuzzleSolver(board).Layouts(PuzzleSolver.GuideCap)!;
        if (Deepest(found) < min)
            return null;
        solves++;
        int most = max + 1 + PastRange;
        var start = LevelFile.Write(config);
        bool asBuilt = found.Drags[0] >= min && found.Drags[0] <= max;
        for (int drags = min, tries = 0; tries < LayoutTries && drags >= 1; tries++, drags -= LayoutStep)
        {
            var laid = LevelFile.Parse(start);
            if (!asBuilt || tries > 0)
            {
                int best = -1, ties = 0;
                for (int s = 0; s < found.Anchors.Count; s++)
                    if (found.Drags[s] == drags && random.Next(++ties) == 0)
                        best = s;
                if (best < 0)
                    continue;
                PuzzleSolver.Place(laid, board, found.Anchors[best]);
                if (CoverCheck.Problems(laid, shapes).Count > 0)
                    continue;
            }
            var solution = PuzzleSolver.SolveGuided(PuzzleBoard.From(laid, shapes, out _)!, DeepBudget, most);
            if (solution.Solved)
            {
                Copy(laid, config);
                return solution;
            }
            // Out of states, a nearer layout would cost as much again.
            if (solution.OutOfBudget)
                return null;
        }
        return null;
    }

    /// <summary>Writes one level's blocks, woods and links over another's, the same board laid out otherwise.</summary>
    private static void Copy(LevelConfig from, LevelConfig to)
    {
        to.boxes = from.boxes;
        to.woods = from.woods;
        to.links = from.links;
    }

    /// <summary>Layouts tried on one board, each this many drags nearer a departure than the last.</summary>
    public const int LayoutTries = 3, LayoutStep = 3;

    private static int Deepest(PuzzleLayouts layouts)
    {
        int deepest = 0;
        foreach (int d in layouts.Drags)
            deepest = Math.Max(deepest, d);
        return deepest;
    }

    /// <summary>Sets the clock and bombs of a solved board, writes its script and checks that the game wins it at a person's pace.</summary>
    private GeneratedLevel? Keep(int level, LevelPlan plan, LevelConfig config, PuzzleSolution solution, Func<string, bool>? isTaken)
    {
        // A colour-cycling exit moves on only after the block has slid out, a door hops along the rim then too, and a
        // flower opens only after its petals have flown in: the script waits for them after each departure.
        float settle = config.boxes.Any(b => b.propType == LevelBoxProp.Flower) ? 3f
            : config.exits.Any(e => e.propType is LevelExitProp.ColorChange or LevelExitProp.MoveDoor or LevelExitProp.MoveDoor2) ? 1.5f : 0;
        Finish(config, solution, settle);
        var script = LevelWriter.Script(solution, settle);
        var measure = LevelMeasures.Measure(config, shapes, solution);
        if (isTaken?.Invoke(measure.Canonical) == true || !Paced(config, shapes, script))
            return null;
        return new GeneratedLevel { Level = level, Config = config, Script = script, Measure = measure, Tier = plan.Tier };
    }

    /// <summary>Times the clock or the bombs are raised before a candidate is given up.</summary>
    public const int PaceRaises = 8;

    /// <summary>
    /// Plays the level as verify does, at <see cref="PaceCheck.DefaultPace"/> seconds a drag, and raises its clock or its
    /// bombs with slack where that pace falls short; false when the script does not win it at all.
    /// </summary>
    public static bool Paced(LevelConfig config, TesselShapes shapes, string script)
    {
        for (int raise = 0; raise <= PaceRaises; raise++)
        {
            var problems = LevelCheck.Run(config, shapes, script, PaceCheck.DefaultPace);
            if (problems.Count == 0)
                return true;
            if (!problems.TrueForAll(p => p.Contains(" a move", StringComparison.Ordinal)))
                return false;
            if (problems.Exists(p => p.Contains("bomb", StringComparison.Ordinal)))
                RaiseBombs(config);
            else
                config.time = Raised(config.time);
        }
        return false;
    }

    private static int Raised(int seconds) => (int)MathF.Ceiling(seconds * LevelPace.Slack / 5 + 1) * 5;

    private static void RaiseBombs(LevelConfig config)
    {
        foreach (var box in config.boxes)
        {
            switch (box.propType)
            {
                case LevelBoxProp.Bomb:
                    box.propValue = [Raised(box.propValue[0])];
                    break;
                case LevelBoxProp.ArrowBoom:
                    box.propValue = [box.propValue[0], Raised(box.propValue[1])];
                    break;
                case LevelBoxProp.Bomb2:
                    box.propValue = [box.propValue[0] + 1];
                    break;
                case LevelBoxProp.ArrowBoom2:
                    box.propValue = [box.propValue[0], box.propValue[1] + 1];
                    break;
            }
        }
    }

    /// <summary>A quick test before the search: every block that must leave could reach an exit on an empty board.</summary>
    public static bool EveryBlockHasAWay(PuzzleBoard board)
    {
        // Exits that open later count as open here.
        var exits = board.Exits.Select(e => new PuzzleExit { Side = e.Side, Start = e.Start, Width = e.Width, Color = e.Color, Star = e.Star }).ToList();
        for (int b = 0; b < board.Blocks.Count; b++)
        {
            var block = board.Blocks[b];
            if (block.Gray || block.Inner || block.Wood > 0)
                continue;
            var alone = new PuzzleBoard { Width = board.Width, Height = board.Height, Cells = board.Cells, Exits = exits };
            alone.Blocks.Add(new PuzzleBlock { Cells = block.Cells, Start = block.Start, Color = block.Color, Axis = block.Axis, Star = block.Star });
            // Blocks that never move stay in the way.
            foreach (var other in board.Blocks)
                if (other != block && other.Axis == 3 && !other.Inner)
                    alone.Blocks.Add(new PuzzleBlock { Cells = other.Cells, Start = other.Start, Color = other.Color, Axis = 3, Gray = true });
            var solution = new PuzzleSolver(alone).Search(1, 0);
            if (!solution.Solved)
                return false;
        }
        return true;
    }

    /// <summary>
    /// Sets the clock and every bomb from the solution, at a person's pace with slack. <paramref name="settle"/> is the
    /// wait after each departure that exits changing after a slide-out, or opening flowers, ask for; it is added too.
    /// </summary>
    public static void Finish(LevelConfig config, PuzzleSolution solution, float settle = 0)
    {
        int moves = solution.Moves.Count;
        int departures = solution.Moves.Count(m => m.Leaves);
        config.time = LevelPace.LevelTime(moves) + (int)MathF.Ceiling(settle * departures * LevelPace.Slack / 5) * 5;
        departures = 0;
        for (int i = 0; i < moves; i++)
        {
            var move = solution.Moves[i];
            if (!move.Leaves)
                continue;
            departures++;
            // Inner blocks come after the file's blocks and carry no bomb.
            if (move.Block >= config.boxes.Count)
                continue;
            var box = config.boxes[move.Block];
            switch (box.propType)
            {
                case LevelBoxProp.Bomb:
                    box.propValue = [BombSeconds(i + 1) + Waited(settle, departures - 1)];
                    break;
                case LevelBoxProp.ArrowBoom:
                    box.propValue = [box.propValue[0], BombSeconds(i + 1) + Waited(settle, departures - 1)];
                    break;
                case LevelBoxProp.Bomb2:
                    box.propValue = [departures + 1];
                    break;
                case LevelBoxProp.ArrowBoom2:
                    box.propValue = [box.propValue[0], departures + 1];
                    break;
            }
        }
    }

    private static int Waited(float settle, int departures) => (int)MathF.Ceiling(settle * departures * LevelPace.Slack);

    /// <summary>A countdown that a person at two seconds a move beats with room to spare when the bomb leaves at this move.</summary>
    public static int BombSeconds(int move)
    {
        float needed = move * LevelPace.SecondsPerMove * LevelPace.Slack + 4;
        return Math.Max(10, (int)MathF.Ceiling(needed / 5) * 5);
    }
}
