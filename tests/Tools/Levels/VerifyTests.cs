/*
 * Tests level checking in two ways. The first tests build small boards in memory and hand them to
 * LevelCheck.Run with a shared drag script and a pace, the seconds allowed per move, then read the
 * list of problems it returns. The later tests run LevelVerify over levels 1 to 20 on disk, first
 * comparing serial with parallel results and then reading the command's output, using a temporary
 * folder in which level 21 is missing.
 */
using Tessel.Tests.Puzzle;
using Tessel.Tools.Levels;

namespace Tessel.Tests.Tools.Levels;

public class VerifyTests
{
    /// <summary>
    /// Each drag takes one cell of the column at x 0 two cells to the left, past the board's edge,
    /// so the coordinates must match the blocks placed in Column.
    /// </summary>
    private const string ThreeDrags = "drag 0,0 -2,0\ndrag 0,1 -2,1\ndrag 0,2 -2,2\nuntil UI_WinPanel";

    /// <summary>Three red cells in a column, each dragged out on the left: about a second of play besides the pauses.</summary>
    private static TestBoard Column(int time, LevelBoxProp prop = LevelBoxProp.Normal, params int[] values) =>
        new TestBoard(3, 3, time).Block(1, GameColor.RED, 0, 0).Block(1, GameColor.RED, 0, 1)
            .Block(1, GameColor.RED, 0, 2, prop, values).Exit(LevelDirection.Left, GameColor.RED, 0, 3);

    /// <summary>
    /// Each row holds a label, a board factory, a pace and the text expected in the problem, or
    /// null for none. With a 10 s clock, two pauses of 4 s and about 1 s of play leave 1 s, less
    /// than the 2.5 s quarter, while two pauses of 6 s already overrun it.
    /// </summary>
    public static readonly TheoryData<string, Func<TestBoard>, float, string?> Paces = new()
    {
        { "time to spare", () => Column(20), 2, null },
        { "won with under a quarter left", () => Column(10), 4, "wins with" },
        { "the clock runs out", () => Column(10), 6, "the clock runs out" },
        { "a countdown bomb goes off while the player thinks", () => Column(60, LevelBoxProp.Bomb, 3), 3, "a bomb goes off" },
        { "the bomb leaves in time", () => Column(60, LevelBoxProp.Bomb, 10), 2, null },
        { "no pace, no pace check", () => Column(10), 0, null },
    };

    [Theory]
    [MemberData(nameof(Paces))]
    public void APaceCheckFailsAScriptThatLeavesTooLittleTimeOrLetsABombGoOff(string why, Func<TestBoard> board, float pace, string? failure)
    {
        var problems = LevelCheck.Run(board().Config, TestBoard.Shapes, ThreeDrags, pace);
        // A failing case must give exactly one problem, so a second complaint fails the test even
        // when the expected text is there too.
        if (failure is null)
            Assert.True(problems.Count == 0, $"{why}: {string.Join("; ", problems)}");
        else
            Assert.Contains(failure, Assert.Single(problems));
    }

    [Fact]
    public void AScriptThatFailsAnywayIsNotBlamedOnThePace()
    {
        // The exit is on the right, where the script never drags.
        var board = new TestBoard(3, 3, 10).Block(1, GameColor.RED, 0, 0).Block(1, GameColor.RED, 0, 1)
            .Block(1, GameColor.RED, 0, 2).Exit(LevelDirection.Right, GameColor.RED, 0, 3);
        // The same clock and pace make the left-hand board run out of time, so a pace complaint
        // would be possible here if the script had worked.
        var problems = LevelCheck.Run(board.Config, TestBoard.Shapes, ThreeDrags, 6);
        Assert.Contains(problems, p => p.StartsWith("its script fails", StringComparison.Ordinal));
        Assert.DoesNotContain(problems, p => p.Contains("a move"));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(30)]
    public void LevelsPlayedSideBySideGiveWhatTheyGiveOneByOne(float pace)
    {
        var set = LevelSet.Open();
        var levels = set.Range(1, 20);
        var serial = LevelVerify.Check(set, levels, pace, threads: 1);
        var parallel = LevelVerify.Check(set, levels, pace, threads: 8);
        // Each level's problems become one string, so both the order of levels and the order of
        // problems within a level must match.
        Assert.Equal(serial.Select(p => string.Join("; ", p)), parallel.Select(p => string.Join("; ", p)));
        // At 30 s a move some levels lose, so the comparison covers failures too.
        Assert.Equal(pace > 2, serial.Any(p => p.Count > 0));
    }

    [Fact]
    public void TheCommandShowsProgressAndEndsWithTheCounts()
    {
        var output = new StringWriter();
        var progress = new StringWriter();
        using var firstTwenty = FirstTwentyLevels();
        Assert.Equal(1, LevelVerify.Run(LevelSet.Open(firstTwenty.Root), 1, 21, output, progress));
        // The missing level counts as a failure and does not stop the run: the other 20 still
        // pass, and the exit code is 1.
        Assert.Equal(["lv_21: the file is missing", "20 passed, 1 failed"], output.ToString().Trim().Split(Environment.NewLine));
        var lines = progress.ToString().Trim().Split(Environment.NewLine);
        // 21 levels give only 11 lines, so progress is not written once per level, yet the last
        // line must still report the full count.
        Assert.Equal(11, lines.Length);
        Assert.StartsWith("verify: 21/21 levels, ", lines[^1]);
    }

    /// <summary>A checkout of its own that holds only levels 1-20, so that level 21 is missing.</summary>
    private static TempRoot FirstTwentyLevels()
    {
        var real = LevelSet.Open().Root;
        var root = new TempRoot();
        void Copy(string relative)
        {
            var to = Path.Combine(root.Root, relative);
            // File.Copy does not create folders, so the parent must exist first; creating it again
            // for the next file does nothing.
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(Path.Combine(real, relative), to);
        }
        Copy(Path.Combine("content", "shapes.json"));
        Copy(Path.Combine("content", "maingame", "cfgs", "level_data.json"));
        for (int n = 1; n <= 20; n++)
        {
            Copy(Path.Combine("content", "maingame", "levels", $"lv_{n}.json"));
            Copy(Path.Combine("tests", "solutions", $"lv_{n}.txt"));
        }
        return root;
    }

    /// <summary>
    /// Owns a uniquely named temporary folder and deletes it with all its contents on disposal, so
    /// the caller must hold it until the last read.
    /// </summary>
    private sealed class TempRoot : IDisposable
    {
        public string Root { get; } = Directory.CreateTempSubdirectory("tessel-levels-").FullName;

        public void Dispose() => Directory.Delete(Root, recursive: true);
    }
}
