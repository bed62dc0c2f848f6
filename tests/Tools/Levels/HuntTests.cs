/*
 * Checks the level hunt, which plays boards by itself and reports whether they were won or can no
 * longer be won. Small hand-made boards go through HuntCommand.Play: the dead ones must end with
 * an exact explanation, the live ones in a win. The last test sends shipped levels through
 * HuntCommand.Run and reads its summary. Boards are held as functions, so every game starts from a
 * newly built one.
 */
using Tessel.Tests.Puzzle;
using Tessel.Tools.Levels;
using Tessel.Tools.Levels.Hunt;

namespace Tessel.Tests.Tools.Levels;

public class HuntTests
{
    private const GameColor R = GameColor.RED;
    private const GameColor P = GameColor.PINK;

    /// <summary>4 × 3 boards with a pink block that leaves at once through the top right and a red block that waits.</summary>
    private static TestBoard Board() => new TestBoard(4, 3).Exit(LevelDirection.Up, P, 3).Block(1, P, 3, 2);

    private static TestBoard CountedLink(TestBoard board, int count)
    {
        // Link appends to the config's links, so the last entry is the one just made; the count
        // must be set after it.
        board.Link(0, 0, LevelDirection.Right).Config.links[^1].unlockCount = count;
        return board;
    }

    /// <summary>
    /// In each row the red block is lost. The signs count cells from 1, so a block placed at 0, 0
    /// is reported at [1, 1]. Counts are those left when the game stops: ice of 3 is down to 2 once
    /// the pink block has gone, and no other block remains to leave. The arrow block slides along
    /// its own row, while the only red exit is on the row below.
    /// </summary>
    public static readonly TheoryData<string, Func<TestBoard>, string> DeadBoards = new()
    {
        { "a chain with too few keys left", () => Board().Exit(LevelDirection.Up, R, 0).Block(1, R, 0, 0, LevelBoxProp.Chain, 2).Block(1, P, 2, 2, LevelBoxProp.Key),
            "the RED Chain block at [1, 1] can never leave: its chain needs 2 keys and 1 can come" },
        { "a rope whose scissors are gone", () => Board().Exit(LevelDirection.Up, R, 0).Block(1, R, 0, 0, LevelBoxProp.Rope, (int)P),
            "the RED Rope block at [1, 1] can never leave: its rope needs 1 PINK scissors and 0 can come" },
        { "ice that needs more departures than blocks are left", () => Board().Exit(LevelDirection.Up, R, 0).Block(1, R, 0, 0, LevelBoxProp.Frozen, 3),
            "the RED Frozen block at [1, 1] can never leave: it melts after 2 departures and 0 can come" },
        { "a counted link that needs more departures than blocks are left", () => CountedLink(Board().Exit(LevelDirection.Up, R, 0, 2).Block(1, R, 0, 0).Block(1, R, 1, 0), 3),
            "the RED Normal block at [1, 1] can never leave: its counted link ends after 2 departures and 0 can come" },
        { "a double block whose inner colour has no exit", () => Board().Exit(LevelDirection.Up, R, 0).Block(1, R, 0, 0, LevelBoxProp.Double, (int)GameColor.GREEN),
            "the RED Double block at [1, 1] can never leave: the GREEN block it leaves behind has no exit" },
        { "an arrow block off its exit's line", () => Board().Exit(LevelDirection.Left, R, 0).Block(1, R, 1, 1, LevelBoxProp.Arrow, 1),
            "the RED Arrow block at [2, 2] slides along one axis and no exit of its colour serves its line" },
    };

    [Theory]
    [MemberData(nameof(DeadBoards))]
    public void AHuntedGameStopsAtABoardThatCanNoLongerBeWon(string why, Func<TestBoard> board, string sign)
    {
        var result = HuntCommand.Play(board().Config, TestBoard.Shapes, 1, seed: 1, greedy: true);
        Assert.True(result.Outcome == HuntOutcome.Dead, $"{why}: {result}");
        Assert.Equal(sign, result.Sign);
        // At least one move was made, so the hunt found the board dead during play and did not
        // refuse it at the start.
        Assert.Contains("drag ", result.Script);
    }

    /// <summary>
    /// The chain board is the counterpart of the dead one above: the same key block, but a chain
    /// that needs one key instead of two.
    /// </summary>
    public static readonly TheoryData<string, Func<TestBoard>> LiveBoards = new()
    {
        { "plain blocks", () => Board().Exit(LevelDirection.Down, R, 0, 2).Block(2, R, 0, 0).Block(1, R, 1, 1) },
        { "a chain with its key", () => Board().Exit(LevelDirection.Up, R, 0).Block(1, R, 0, 0, LevelBoxProp.Chain, 1).Block(1, P, 2, 2, LevelBoxProp.Key) },
        // The gate shuts behind the plain block; the plain exit above the star block never takes it, so the level fails
        // as stuck at the gate and the revive opens it.
        { "a star block whose gate shuts", () => new TestBoard(3, 3).Exit(LevelDirection.Up, R, 1, 1, LevelExitProp.AutomaticStar, 1)
            .Exit(LevelDirection.Up, R, 0).Block(1, R, 1, 2).Block(1, R, 0, 2, LevelBoxProp.Star) },
    };

    [Theory]
    [MemberData(nameof(LiveBoards))]
    public void AGreedyGameWinsABoardThatStaysWinnable(string why, Func<TestBoard> board)
    {
        // Several seeds, so that a win does not rest on one lucky order of moves.
        for (int seed = 1; seed <= 4; seed++)
        {
            var result = HuntCommand.Play(board().Config, TestBoard.Shapes, 1, seed, greedy: true);
            Assert.True(result.Outcome == HuntOutcome.Won, $"{why}, seed {seed}: {result}");
        }
    }

    [Fact]
    public void TheHuntOfShippedLevelsEndsWithItsFiguresAndNoDeadBoard()
    {
        var output = new StringWriter();
        Assert.Equal(0, HuntCommand.Run(LevelSet.Open(), [1, 272, 874, 1344], games: 4, seed: 1, jobs: 2, output));
        var summary = output.ToString().Trim();
        // 4 levels with 4 games each make 16. The time that follows differs from run to run, so
        // only the start and end of the summary are compared.
        Assert.StartsWith("16 games on 4 levels in ", summary);
        Assert.EndsWith("; 0 dead boards", summary);
    }
}
