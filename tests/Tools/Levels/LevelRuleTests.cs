/*
 * Checks the rules by which LevelReport fails a set of levels: variants shown before their
 * tutorial, blocks partly under a cover, too many kinds in one level and kinds seen in too few.
 * Each test builds small boards, measures them through Facts and reads the report's failure texts
 * or its Markdown table. The boards are not meant to be playable and break other rules as well, so
 * each test picks out the messages of its own rule. Wording and numbers in the expected texts are
 * part of what is tested.
 */
using Tessel.Tests.Puzzle;
using Tessel.Tests.Variants.Box;
using Tessel.Tools.Levels;

namespace Tessel.Tests.Tools.Levels;

public class LevelRuleTests
{
    /// <summary>
    /// Measures without a script, since these rules look at what stands on the board and not at how
    /// it is played.
    /// </summary>
    private static LevelFacts Facts(int level, TestBoard board) => LevelFacts.Measure(level, 1, board.Config, null, TestBoard.Shapes);

    private static TestBoard Arrows() => new TestBoard(5, 5).Block(1, GameColor.RED, 0, 0, LevelBoxProp.Arrow, 1);

    /// <summary>
    /// The count is set on the link record alone and both blocks stay plain, so the variant can be
    /// found only by reading the links list.
    /// </summary>
    private static TestBoard CountedLink()
    {
        var board = new TestBoard(5, 5).Block(1, GameColor.RED, 0, 0).Block(1, GameColor.PINK, 1, 0).Link(0, 0, LevelDirection.Right);
        board.Config.links[0].unlockCount = 2;
        return board;
    }

    /// <summary>
    /// Each row gives a reason, the level number the board pretends to have, the board, and the
    /// expected message without its lv_ prefix, or null where no failure is due. The arrow rows at
    /// 6 and 7 show that the tutorial level itself is allowed.
    /// </summary>
    public static readonly TheoryData<string, int, Func<TestBoard>, string?> Tutorials = new()
    {
        { "an arrow block before level 7", 6, Arrows, "block 2 Arrow before its tutorial at level 7" },
        { "an arrow block at level 7", 7, Arrows, null },
        // Two rules joined wait for the later one: an arrow with a key waits for the chains at 44.
        { "an arrow key block at 40", 40, () => new TestBoard(5, 5).Block(1, GameColor.RED, 0, 0, LevelBoxProp.ArrowKey, 1), "block 13 ArrowKey before its tutorial at level 44" },
        { "a moving door before 220", 219, () => new TestBoard(5, 5).Exit(LevelDirection.Up, GameColor.RED, 0, 1, LevelExitProp.MoveDoor, 1), "exit 4 MoveDoor before its tutorial at level 220" },
        { "a colour gate before 120", 100, () => new TestBoard(5, 5).Gate(2, 2, GameColor.RED), "colour gate before its tutorial at level 120" },
        { "a crate before 270", 100, () => new TestBoard(5, 5).Crate(101, 2, 2, 1), "wooden crate before its tutorial at level 270" },
        { "a grey block of the plain kind before 272", 100, () => new TestBoard(5, 5).Block(1, GameColor.GRAY, 2, 2), "grey block before its tutorial at level 272" },
        { "a counted link before 641, written only in the links list", 600, CountedLink, "block 26 Link2 before its tutorial at level 641" },
        { "a plain level", 1, () => new TestBoard(5, 5).Block(1, GameColor.RED, 2, 2), null },
    };

    [Theory]
    [MemberData(nameof(Tutorials))]
    public void AVariantBeforeItsTutorialLevelFails(string why, int level, Func<TestBoard> board, string? failure)
    {
        // A board of one or two blocks also breaks rules about missing kinds, so only this rule's
        // messages are kept before they are counted.
        var failures = new LevelReport([Facts(level, board())]).Failures.Where(f => f.Contains("before its tutorial")).ToList();
        if (failure is null)
            Assert.True(failures.Count == 0, $"{why}: {string.Join("; ", failures)}");
        else
            Assert.Equal($"lv_{level}: {failure}", Assert.Single(failures));
    }

    /// <summary>
    /// Lays the block and its cover on the same anchor, cell (1, 1), so the two shapes alone decide
    /// whether the block reaches out. The messages count from 1, which is why they name this cell
    /// [2, 2].
    /// </summary>
    private static TestBoard UnderCover(int blockShape, bool flower, int coverShape)
    {
        var board = new TestBoard(5, 5).Block(blockShape, GameColor.RED, 1, 1).Exit(LevelDirection.Left, GameColor.RED, 1, 2);
        return flower ? board.Block(coverShape, GameColor.RED, 1, 1, LevelBoxProp.Flower, 4) : board.MoveWood(coverShape, 1, 1, 1);
    }

    /// <summary>
    /// Rows come in pairs that differ in shape. Shape 2 covers two cells, so under the one-cell
    /// wood of shape 1 its second cell sticks out, while under a wood of shape 2 it is hidden
    /// whole.
    /// </summary>
    public static readonly TheoryData<string, Func<TestBoard>, string?> Covers = new()
    {
        { "a block reaching out from under a moving wood", () => UnderCover(2, false, 1), "the block at [2, 2] lies partly under the moving wood at [2, 2]" },
        { "a block wholly under a moving wood", () => UnderCover(2, false, 2), null },
        { "a block reaching out from under a flower", () => UnderCover(12, true, 2), "the block at [2, 2] lies partly under the flower at [2, 2]" },
        { "a block wholly under a flower", () => UnderCover(2, true, 12), null },
        // A moving wood taken whole by a flower is a block like any other, and so is one that reaches out.
        { "a moving wood wholly under a flower", () => UnderCover(1, false, 2).Block(12, GameColor.RED, 1, 1, LevelBoxProp.Flower, 4), null },
        { "a moving wood reaching out from under a flower", () => UnderCover(1, false, 4).Block(12, GameColor.RED, 1, 1, LevelBoxProp.Flower, 4),
            "the block at [2, 2] lies partly under the flower at [2, 2]" },
    };

    [Theory]
    [MemberData(nameof(Covers))]
    public void ABlockPartlyUnderACoverFails(string why, Func<TestBoard> board, string? failure)
    {
        // Level 1400 lies past the tutorials named in these tests, and the filter keeps only
        // messages about covers.
        var failures = new LevelReport([Facts(1400, board())]).Failures.Where(f => f.Contains("partly under")).ToList();
        if (failure is null)
            Assert.True(failures.Count == 0, $"{why}: {string.Join("; ", failures)}");
        else
            Assert.Equal($"lv_1400: {failure}", Assert.Single(failures));
    }

    [Fact]
    public void MoreThanFourKindsInALevelFailAndSoDoesAKindInFewerThanFiveLevels()
    {
        // Four block variants and one exit variant make five kinds. The star block and the star
        // exit count as two, as they are listed apart.
        var busy = new TestBoard(6, 6)
            .Block(1, GameColor.RED, 0, 0, LevelBoxProp.Arrow, 1).Block(1, GameColor.RED, 1, 0, LevelBoxProp.Frozen, 1)
            .Block(1, GameColor.RED, 2, 0, LevelBoxProp.Star).Block(1, GameColor.RED, 3, 0, LevelBoxProp.Bomb, 30)
            .Exit(LevelDirection.Up, GameColor.RED, 0, 1, LevelExitProp.Star);
        // Levels 300 to 303 have one arrow each and 304 has the fifth, so the arrow just reaches
        // the five levels it needs, while the bomb and the star exit stay at one.
        var levels = Enumerable.Range(300, 4).Select(n => Facts(n, Arrows())).Append(Facts(304, busy)).ToList();
        var failures = new LevelReport(levels).Failures;

        Assert.Contains("lv_304: 5 variant kinds (block 1 Frozen, block 2 Arrow, block 9 Star, block 10 Bomb, exit 1 Star), more than 4", failures);
        // The arrow is in five levels, enough; each of the others is in one.
        Assert.DoesNotContain(failures, f => f.StartsWith("block 2 Arrow is in only", StringComparison.Ordinal));
        Assert.Contains("block 10 Bomb is in only 1 level (lv_304), fewer than 5", failures);
        Assert.Contains("exit 1 Star is in only 1 level (lv_304), fewer than 5", failures);
        // Every kind introduced by level 304 must be somewhere; the chains (44) are not.
        Assert.Contains("block 7 Chain is in no level, though its tutorial is at level 44", failures);
        // No board here has a pinned block either, yet unlike the chain it must not be reported as
        // missing from this set.
        Assert.DoesNotContain(failures, f => f.StartsWith("block 17 Pinned", StringComparison.Ordinal));
    }

    [Fact]
    public void TheTableCountsEachKindsLevelsAndItsFirstLevel()
    {
        // Level 12 is given before 9, so the 9 expected in the table shows that the first level is
        // the lowest number and not the first in the list. The row reads kind, levels, first
        // level, tutorial level.
        var levels = new[] { 12, 9, 30 }.Select(n => Facts(n, Arrows())).ToList();
        var markdown = new LevelReport(levels).Markdown();
        Assert.Contains("| block 2 Arrow | 3 | 9 | 7 |", markdown);
        Assert.Contains("| 1–100 | 3 |", markdown);
    }
}
