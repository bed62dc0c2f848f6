namespace Tessel.Tools.Levels;

/// <summary>The measures of one level, taken from its file and its winning script.</summary>
public sealed class LevelFacts
{
    public int Level { get; init; }
    public int Tier { get; init; }

    /// <summary>Board columns and rows, the ring left out.</summary>
    public int Width { get; init; }
    public int Height { get; init; }
    public int FloorCells { get; init; }
    public int BlockCells { get; init; }
    public int Blocks { get; init; }

    /// <summary>Cells under blocks over free floor cells.</summary>
    public double Cover => FloorCells == 0 ? 0 : (double)BlockCells / FloorCells;

    public int Drags { get; init; }

    /// <summary>The fewest moves aside the solver wins with; the script's own count when the solver found no win.</summary>
    public int MovesAside { get; init; }

    /// <summary>The script's drags that end with no block leaving.</summary>
    public int ScriptAsides { get; init; }

    /// <summary>The solver models the level and found its fewest moves aside within its search.</summary>
    public bool Solved { get; init; }

    /// <summary>The moves aside were counted by playing the script (else read from where its drags end).</summary>
    public bool AsidePlayed { get; init; }

    public SortedSet<int> BlockKinds { get; } = [];
    public SortedSet<int> ExitKinds { get; } = [];

    /// <summary>Everything in the level that a tutorial introduces, kinds and furniture alike.</summary>
    public List<VariantKinds.Feature> Features { get; } = [];

    public int KindCount => BlockKinds.Count + ExitKinds.Count;

    /// <summary>The blocks that lie partly under a movable wood or a flower, or that it could set down where no exit takes them, told as <see cref="CoverCheck"/> tells them.</summary>
    public List<string> CoverProblems { get; init; } = [];

    public bool Shaped { get; init; }
    public bool Symmetric { get; init; }
    public bool Patterned { get; init; }
    public string Outline { get; init; } = "";
    public string Key { get; init; } = "";

    public static LevelFacts Measure(int level, int tier, LevelConfig config, string? script, TesselShapes shapes)
    {
        int w = config.width - 2, h = config.height - 2;
        int floor = 0;
        bool gates = false;
        for (int x = 1; x <= w; x++)
            for (int y = 1; y <= h; y++)
            {
                int v = config.map[x][y];
                if (v != 0)
                    floor++;
                gates |= v > 99;
            }
        var woods = config.woods ?? [];
        int cells = config.boxes.Sum(b => shapes.TryGet(b.id, out var s) ? s.Cells.Count : 1)
            + woods.Where(wd => wd.type == 1).Sum(wd => shapes.TryGet(wd.id, out var s) ? s.Cells.Count : 1);
        (int Drags, int Aside) moves = (0, 0);
        bool played = false;
        if (script is not null)
        {
            var fromPlay = AsideCounter.Played(config, shapes, script);
            played = fromPlay is not null;
            moves = fromPlay ?? AsideCounter.Read(config, script);
        }
        // The solver is given a copy, so that nothing it reads is touched by the play below.
        int? fewest = Fewest(LevelFile.Parse(LevelFile.Write(config)), shapes);
        var form = new BoardForm(config, shapes);
        var facts = new LevelFacts
        {
            Level = level,
            Tier = tier,
            Width = w,
            Height = h,
            FloorCells = floor,
            BlockCells = cells,
            Blocks = config.boxes.Count + woods.Count(wd => wd.type == 1),
            Drags = moves.Drags,
            MovesAside = fewest ?? moves.Aside,
            ScriptAsides = moves.Aside,
            Solved = fewest is not null,
            AsidePlayed = played,
            Shaped = form.Shaped,
            Symmetric = form.Symmetric,
            Patterned = form.Patterned,
            Outline = form.OutlineKey,
            Key = form.Key,
            CoverProblems = CoverCheck.Problems(config, shapes),
        };
        foreach (var box in config.boxes)
        {
            if (box.propType != LevelBoxProp.Normal && (int)box.propType <= VariantKinds.BlockKinds)
                facts.BlockKinds.Add((int)box.propType);
            else if (box.propType == LevelBoxProp.Normal && box.color == GameColor.GRAY)
                facts.Features.Add(VariantKinds.Grey);
        }
        if (woods.Any(wd => wd.type == 1))
            facts.BlockKinds.Add((int)LevelBoxProp.MoveWood);
        // The links list carries the links, whatever kind the linked blocks are written with.
        if (config.links.Any(l => l.unlockCount == 0))
            facts.BlockKinds.Add((int)LevelBoxProp.Link);
        if (config.links.Any(l => l.unlockCount > 0))
            facts.BlockKinds.Add((int)LevelBoxProp.Link2);
        foreach (var exit in config.exits)
            if (exit.propType != LevelExitProp.Normal && (int)exit.propType <= VariantKinds.ExitKinds)
                facts.ExitKinds.Add((int)exit.propType);
        foreach (int kind in facts.BlockKinds)
            facts.Features.Add(VariantKinds.Block(kind));
        foreach (int kind in facts.ExitKinds)
            facts.Features.Add(VariantKinds.Exit(kind));
        if (gates)
            facts.Features.Add(VariantKinds.Gate);
        if (woods.Any(wd => wd.type == 0))
            facts.Features.Add(VariantKinds.Crate);
        // Grey is told once however many grey blocks there are.
        var seen = new HashSet<string>();
        facts.Features.RemoveAll(f => !seen.Add(f.Key));
        return facts;
    }

    /// <summary>The fewest moves aside the solver can win the level with; null when it does not model the level or finds no win.</summary>
    public static int? Fewest(LevelConfig config, TesselShapes shapes)
    {
        var board = Gen.PuzzleBoard.From(config, shapes, out _);
        // The solver keeps a board in 128 bits; a larger one, which a level file may give, is not measured.
        if (board is null || board.Width * board.Height > 128)
            return null;
        var solution = Gen.PuzzleSolver.Solve(board, Math.Max(LeastBudget, Gen.PuzzleSolver.BudgetFor(board, Deepest)), Deepest);
        // A deep puzzle outgrows the breadth-first search; the guided one finds the same fewest in far fewer states.
        if (solution.OutOfBudget)
            solution = Gen.PuzzleSolver.SolveGuided(board, GuidedBudget, Deepest);
        return solution.Solved ? solution.Asides : null;
    }

    /// <summary>States the guided search may look at, more than the generator's, so that a level it made gets its own measure back.</summary>
    public const int GuidedBudget = 4 * Gen.LevelGenerator.DeepBudget;

    /// <summary>Moves aside beyond which the report's search gives up.</summary>
    public const int Deepest = 24;

    /// <summary>The report looks further than the generator does, so that a level it made always gets its own measure back.</summary>
    public const int LeastBudget = 100_000;
}
