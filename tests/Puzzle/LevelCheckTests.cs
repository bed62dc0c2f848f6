/*
 * Checks the level checking tools from both sides: small boards with one planted fault have to be
 * reported, and the shipped levels have to come through clean. For a planted fault, the key of a
 * row in Broken picks the change that Level makes to a sound 3 × 3 board, and LevelCheck.Run then
 * plays the row's script on the result. The shipped levels are read through LevelSet and go to
 * CoverCheck and LevelVerify.
 */
using Tessel.Tests.Variants.Box;
using Tessel.Tools.Levels;

namespace Tessel.Tests.Puzzle;

public class LevelCheckTests
{
    /// <summary>
    /// A row holds the fault key, the script to play and a piece of the expected report. The
    /// "script" row leaves the board sound and waits instead of dragging, so the red block stays
    /// and the win panel cannot open within 30 s. The cover rows expect [2, 2] for a piece built at
    /// (1, 1), because level records count the outer ring and the builder does not.
    /// </summary>
    public static readonly TheoryData<string, string, string> Broken = new()
    {
        { "overlap", "drag 0,0 -2,0\nuntil UI_WinPanel", "overlap at (0, 0)" },
        { "blocked", "drag 0,0 -2,0\nuntil UI_WinPanel", "blocked cell (1, 1)" },
        { "shape", "drag 0,0 -2,0\nuntil UI_WinPanel", "unknown shape 77" },
        { "narrow", "drag 0,0 -2,0\nuntil UI_WinPanel", "no PINK exit is wide enough" },
        { "script", "wait 1\nuntil UI_WinPanel", "did not open within 30 s" },
        { "wood", "drag 0,0 -2,0\nuntil UI_WinPanel", "the block at [2, 2] lies partly under the moving wood at [2, 2]" },
        { "flower", "drag 0,0 -2,0\nuntil UI_WinPanel", "the block at [2, 2] lies partly under the flower at [2, 2]" },
    };

    private static LevelConfig Level(string fault)
    {
        var board = new TestBoard(3, 3).Block(1, GameColor.RED, 0, 0).Exit(LevelDirection.Left, GameColor.RED, 0);
        // The arms change the board in place, which is why the result is dropped and board.Config
        // is read afterwards. A key without an arm, such as "script", leaves the sound board as it
        // is, so a mistyped key would plant no fault.
        _ = fault switch
        {
            "overlap" => board.Block(1, GameColor.PINK, 0, 0),
            "blocked" => board.Block(2, GameColor.PINK, 1, 1).Blocked(1, 1).Exit(LevelDirection.Right, GameColor.PINK, 1),
            "shape" => board.Block(77, GameColor.PINK, 2, 2),
            "narrow" => board.Block(3, GameColor.PINK, 2, 1).Exit(LevelDirection.Right, GameColor.PINK, 1),
            // A two-cell block with one cell under a one-cell cover.
            "wood" => board.Block(2, GameColor.PINK, 1, 1).MoveWood(1, 1, 1, 1).Exit(LevelDirection.Right, GameColor.PINK, 1),
            "flower" => board.Block(2, GameColor.PINK, 1, 1).Block(1, GameColor.PINK, 1, 1, LevelBoxProp.Flower, 6)
                .Exit(LevelDirection.Right, GameColor.PINK, 1),
            _ => board,
        };
        return board.Config;
    }

    [Theory]
    [MemberData(nameof(Broken))]
    public void ABrokenLevelIsReportedWithItsFault(string fault, string script, string expected)
    {
        // One matching problem is enough, so further problems caused by the same fault do not fail
        // the test.
        var problems = LevelCheck.Run(Level(fault), TestBoard.Shapes, script);
        Assert.Contains(problems, p => p.Contains(expected));
    }

    [Fact]
    public void NoShippedLevelBreaksTheCoverRules()
    {
        var set = LevelSet.Open();
        var partly = set.Numbers.SelectMany(n => CoverCheck.Problems(set.Config(n)!, set.Shapes).Select(p => $"lv_{n}: {p}")).ToList();
        // The count is part of the condition because an empty or partly read level set would
        // otherwise have no problems to show and pass.
        Assert.True(set.Numbers.Count == 1400 && partly.Count == 0, string.Join("\n", partly));
    }

    [Fact]
    public void TheShippedLevelsAllPassAndTheCommandEndsWithTheCount()
    {
        var output = new StringWriter();
        Assert.Equal(0, LevelVerify.Run(LevelSet.Open(), 1, 20, output));
        // The whole trimmed output is compared, so one extra line for a level would fail this even
        // with exit code 0.
        Assert.Equal("20 passed, 0 failed", output.ToString().Trim());
    }
}
