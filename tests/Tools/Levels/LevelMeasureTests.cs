using Tessel.Tests.Puzzle;
using Tessel.Tools.Levels;

namespace Tessel.Tests.Tools.Levels;

public class LevelMeasureTests
{
    /// <summary>4 × 3: a pink block in the lane of a red one; red leaves on the left of row 1, pink at the top of column 1.</summary>
    private static TestBoard Lane() => new TestBoard(4, 3)
        .Block(1, GameColor.PINK, 1, 1).Block(1, GameColor.RED, 2, 1)
        .Exit(LevelDirection.Left, GameColor.RED, 1).Exit(LevelDirection.Up, GameColor.PINK, 1);

    public static readonly TheoryData<string, string, int, int> Scripts = new()
    {
        { "every drag leaves", "drag 1,1 1,3 1,5\ndrag 2,1 0,1 -2,1\nuntil UI_WinPanel", 2, 0 },
        { "one block is moved aside first", "drag 1,1 1,0\ndrag 2,1 0,1 -2,1\ndrag 1,0 1,1 1,5\nuntil UI_WinPanel", 3, 1 },
        { "two moves aside", "drag 1,1 1,0\ndrag 1,0 0,0\ndrag 2,1 0,1 -2,1\ndrag 0,0 1,0 1,5\nuntil UI_WinPanel", 4, 2 },
    };

    [Theory]
    [MemberData(nameof(Scripts))]
    public void MovesAsideAreTheDragsAfterWhichNoBlockHasLeft(string why, string script, int drags, int aside)
    {
        var facts = LevelFacts.Measure(30, 1, Lane().Config, script, TestBoard.Shapes);
        Assert.True(facts.AsidePlayed, why);
        Assert.Equal((drags, aside), (facts.Drags, facts.ScriptAsides));
        // The level's own measure is the solver's: pink can leave at once, so however the script plays, none is needed.
        Assert.Equal((true, 0), (facts.Solved, facts.MovesAside));
        // Read from where the drags end, the script says the same.
        Assert.Equal((drags, aside), AsideCounter.Read(Lane().Config, script));
    }

    [Fact]
    public void AScriptThatDoesNotWinFallsBackOnWhereItsDragsEnd()
    {
        var facts = LevelFacts.Measure(30, 1, Lane().Config, "drag 1,1 1,0\nuntil UI_WinPanel", TestBoard.Shapes);
        Assert.False(facts.AsidePlayed);
        Assert.Equal((1, 1), (facts.Drags, facts.ScriptAsides));
        Assert.Contains(new LevelReport([facts]).Failures, f => f.Contains("does not win when played"));
    }

    [Fact]
    public void TheFewestMovesAsideAreTheSolversWhateverTheScriptDoes()
    {
        // 4 × 2, row 0 a lane with one bay above it at (0, 1): pink at (0, 0) stands in red's way out on the left and red
        // in pink's way out on the right, so pink must step into the bay once; the script steps in and out three times.
        var config = new TestBoard(4, 2).Blocked(1, 1).Blocked(2, 1).Blocked(3, 1)
            .Block(1, GameColor.PINK, 0, 0).Block(1, GameColor.RED, 1, 0)
            .Exit(LevelDirection.Left, GameColor.RED, 0).Exit(LevelDirection.Right, GameColor.PINK, 0).Config;
        const string Script = "drag 0,0 0,1\ndrag 0,1 0,0\ndrag 0,0 0,1\ndrag 1,0 0,0 -2,0\ndrag 0,1 0,0 5,0\nuntil UI_WinPanel";
        var facts = LevelFacts.Measure(30, 1, config, Script, TestBoard.Shapes);
        Assert.Equal((true, 3, 1), (facts.AsidePlayed, facts.ScriptAsides, facts.MovesAside));
        var report = new LevelReport([facts]).Markdown();
        Assert.Contains("| 1 / 1 · – · – | 100% |", report);
    }

    [Fact]
    public void ABoardTooLargeForTheSolverIsLeftUnmeasured()
    {
        // 12 × 12 is more than the solver's 128 cells; the report measures the rest and says the solver found nothing.
        var config = new TestBoard(12, 12).Block(1, GameColor.RED, 5, 5).Exit(LevelDirection.Up, GameColor.RED, 5).Config;
        Assert.Null(LevelFacts.Fewest(config, TestBoard.Shapes));
        Assert.False(LevelFacts.Measure(30, 1, config, null, TestBoard.Shapes).Solved);
    }

    [Fact]
    public void CoverIsBlockCellsOverFreeFloorCells()
    {
        // 4 × 3 = 12 cells, 2 blocked: 10 floor; a three-cell bar and a single cell cover 4.
        var config = new TestBoard(4, 3).Blocked(0, 2).Blocked(3, 2)
            .Block(4, GameColor.RED, 0, 0).Block(1, GameColor.PINK, 3, 1).Config;
        var facts = LevelFacts.Measure(1, 1, config, null, TestBoard.Shapes);
        Assert.Equal((10, 4, 2), (facts.FloorCells, facts.BlockCells, facts.Blocks));
        Assert.Equal(0.4, facts.Cover, 6);
    }

    public static readonly TheoryData<string, Func<TestBoard>, bool, bool> Forms = new()
    {
        { "a plain rectangle, one block in a corner", () => new TestBoard(4, 3).Block(1, GameColor.RED, 0, 0), true, false },
        { "one corner blocked", () => new TestBoard(4, 3).Blocked(0, 0), false, false },
        { "two corners of a side blocked, blocks mirrored", () => new TestBoard(4, 3).Blocked(0, 0).Blocked(3, 0)
            .Block(1, GameColor.RED, 0, 2).Block(1, GameColor.PINK, 3, 2), true, true },
        { "a square turned a quarter onto itself", () => new TestBoard(3, 3).Blocked(1, 1)
            .Block(1, GameColor.RED, 0, 0).Block(1, GameColor.RED, 2, 0).Block(1, GameColor.RED, 0, 2).Block(1, GameColor.RED, 2, 2), true, true },
        { "blocks that no symmetry of the floor keeps", () => new TestBoard(4, 3).Blocked(0, 0).Blocked(3, 0)
            .Block(1, GameColor.RED, 0, 2).Block(1, GameColor.PINK, 2, 2), true, false },
    };

    [Theory]
    [MemberData(nameof(Forms))]
    public void SymmetricTellsOfTheFloorAndPatternedOfTheBlocksOnIt(string why, Func<TestBoard> board, bool symmetric, bool patterned)
    {
        var facts = LevelFacts.Measure(1, 1, board().Config, null, TestBoard.Shapes);
        Assert.True((symmetric, patterned) == (facts.Symmetric, facts.Patterned), why);
    }

    /// <summary>3 × 2: a red bar leaving on the left of row 0, a pink cell leaving at the top of column 2, cell (2, 0) blocked.</summary>
    private static TestBoard Original() => new TestBoard(3, 2).Blocked(2, 0)
        .Block(2, GameColor.RED, 0, 0).Block(1, GameColor.PINK, 2, 1)
        .Exit(LevelDirection.Left, GameColor.RED, 0).Exit(LevelDirection.Up, GameColor.PINK, 2);

    public static readonly TheoryData<string, Func<TestBoard>, bool> Copies = new()
    {
        // A quarter turn anticlockwise, (x, y) to (1 - y, x), with red and pink swapped.
        { "turned and recoloured", () => new TestBoard(2, 3).Blocked(1, 2)
            .Block(3, GameColor.PINK, 1, 0).Block(1, GameColor.RED, 0, 2)
            .Exit(LevelDirection.Down, GameColor.PINK, 1).Exit(LevelDirection.Left, GameColor.RED, 2), true },
        { "mirrored left to right", () => new TestBoard(3, 2).Blocked(0, 0)
            .Block(2, GameColor.RED, 1, 0).Block(1, GameColor.PINK, 0, 1)
            .Exit(LevelDirection.Right, GameColor.RED, 0).Exit(LevelDirection.Up, GameColor.PINK, 0), true },
        { "recoloured in other colours", () => new TestBoard(3, 2).Blocked(2, 0)
            .Block(2, GameColor.CYAN, 0, 0).Block(1, GameColor.YELLOW, 2, 1)
            .Exit(LevelDirection.Left, GameColor.CYAN, 0).Exit(LevelDirection.Up, GameColor.YELLOW, 2), true },
        { "turned, with an exit one row off", () => new TestBoard(2, 3).Blocked(1, 2)
            .Block(3, GameColor.PINK, 1, 0).Block(1, GameColor.RED, 0, 2)
            .Exit(LevelDirection.Down, GameColor.PINK, 1).Exit(LevelDirection.Left, GameColor.RED, 1), false },
        { "a colour made grey", () => new TestBoard(3, 2).Blocked(2, 0)
            .Block(2, GameColor.RED, 0, 0).Block(1, GameColor.GRAY, 2, 1)
            .Exit(LevelDirection.Left, GameColor.RED, 0).Exit(LevelDirection.Up, GameColor.GRAY, 2), false },
        { "both blocks one colour", () => new TestBoard(3, 2).Blocked(2, 0)
            .Block(2, GameColor.RED, 0, 0).Block(1, GameColor.RED, 2, 1)
            .Exit(LevelDirection.Left, GameColor.RED, 0).Exit(LevelDirection.Up, GameColor.RED, 2), false },
    };

    [Theory]
    [MemberData(nameof(Copies))]
    public void ALevelTurnedMirroredOrRecolouredIsADuplicate(string why, Func<TestBoard> copy, bool duplicate)
    {
        var report = new LevelReport([
            LevelFacts.Measure(1, 1, Original().Config, null, TestBoard.Shapes),
            LevelFacts.Measure(2, 1, copy().Config, null, TestBoard.Shapes),
        ]);
        Assert.True(duplicate == (report.Duplicates().Count == 1), why);
        Assert.Equal(duplicate, report.Failures.Contains("lv_2 is lv_1 turned, mirrored or recoloured"));
        // The outline alone ignores blocks and colours.
        if (duplicate)
            Assert.Equal(1, report.DistinctOutlines);
    }
}
