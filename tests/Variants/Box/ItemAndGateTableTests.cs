/*
 * Checks a table of block kinds against five actions: three items, a drag to a plain exit and a
 * drag to an automatic star exit. Each row of Rows holds a function that puts the subject on a
 * board, plus the five expected results as text. The theory passes that function to Outcome five
 * times, and Outcome builds a new board, acts once and turns what is left into the same kind of
 * text. To cover a new kind, add a row whose subject occupies (0, 0), since the items and drags
 * aim there.
 */
using Tessel.Tests.Puzzle;
using Tessel.Tools.Levels;

namespace Tessel.Tests.Variants.Box;

/// <summary>How each block kind answers the missile, the hammer, the vacuum and a gate exit of its colour.</summary>
public class ItemAndGateTableTests
{
    private const GameColor Red = GameColor.RED;

    /// <summary>The subject stands on (0, 0) beside a red exit on the left; a cyan block with no exit keeps the level from being won.</summary>
    private static TestBoard Board(Action<TestBoard> subject, LevelExitProp exit = LevelExitProp.Normal)
    {
        var board = new TestBoard(3, 3, time: 600).Exit(LevelDirection.Left, Red, 0, 1, exit, 1).Block(1, GameColor.CYAN, 2, 2);
        // The subject adds to the board in place and returns nothing, and it comes after the cyan
        // block, so it must leave (2, 2) free.
        subject(board);
        return board;
    }

    /// <summary>
    /// Returns a function and not a finished board, so that each of the five actions in a row gets
    /// an untouched copy of the subject.
    /// </summary>
    private static Action<TestBoard> Kind(LevelBoxProp prop, params int[] values) => board => board.Block(1, Red, 0, 0, prop, values);

    /// <summary>
    /// Results read as follows: "left" means the block exited, "held N" that it stayed with
    /// PropCount N, and "refused" that the item was still waiting for a target. A frozen block with
    /// 2 layers gives "held 1" for an item, which takes one layer, and "held 2" for a drag, which
    /// takes none. "left, PINK stays" means the block exited and a new pink one took its place.
    /// Where the last two columns differ, as for a star, only the automatic star exit lets the
    /// block out.
    /// </summary>
    public static TheoryData<string, Action<TestBoard>, string, string, string, string, string> Rows => new()
    {
        // kind, subject, then what the missile, the hammer, the vacuum, a drag to the plain exit and one to an open
        // automatic star gate leave
        { "normal", Kind(LevelBoxProp.Normal), "left", "left", "left", "left", "left" },
        { "arrow", Kind(LevelBoxProp.Arrow, 1), "left", "left", "left", "left", "left" },
        { "pinned", Kind(LevelBoxProp.Pinned), "left", "left", "left", "held 0", "held 0" },
        { "star", Kind(LevelBoxProp.Star), "left", "left", "left", "held 0", "left" },
        { "frozen", Kind(LevelBoxProp.Frozen, 2), "held 1", "held 1", "held 1", "held 2", "held 2" },
        { "hidden colour", Kind(LevelBoxProp.Hide, 2), "held 1", "held 1", "held 1", "held 2", "held 2" },
        { "added time", Kind(LevelBoxProp.AddTime, 5), "held 0", "held 0", "held 0", "left", "left" },
        { "time bomb", Kind(LevelBoxProp.Bomb, 60), "held 0", "held 0", "held 0", "left", "left" },
        { "exit-count bomb", Kind(LevelBoxProp.Bomb2, 3), "held 0", "held 0", "held 0", "left", "left" },
        { "open curtain", Kind(LevelBoxProp.Curtain, 1), "held 0", "held 0", "held 0", "left", "left" },
        { "shut curtain", Kind(LevelBoxProp.Curtain, 0), "held 0", "held 0", "held 0", "held 0", "held 0" },
        { "colour change", Kind(LevelBoxProp.ColorChange, (int)GameColor.PINK), "left, PINK stays", "left, PINK stays", "left, PINK stays", "left, PINK stays", "left, PINK stays" },
        { "colour change 2", Kind(LevelBoxProp.ColorChange2, (int)GameColor.PINK), "left", "left", "left", "left", "left" },
        { "double", Kind(LevelBoxProp.Double, (int)GameColor.PINK), "left, PINK stays", "left, PINK stays", "left, PINK stays", "left, PINK stays", "left, PINK stays" },
        { "double frozen", Kind(LevelBoxProp.DoubleFrozen, (int)GameColor.PINK, 1), "held 0", "held 0", "held 0", "held 1", "held 1" },
        { "key", Kind(LevelBoxProp.Key), "left", "left", "left", "left", "left" },
        { "chain", Kind(LevelBoxProp.Chain, 2), "held 1", "held 1", "held 1", "held 2", "held 2" },
        { "added time chain", Kind(LevelBoxProp.AddTimeChain, 5, 2), "held 1", "held 1", "held 1", "held 2", "held 2" },
        { "scissors", Kind(LevelBoxProp.Scissors, (int)Red), "left", "left", "left", "left", "left" },
        { "rope", Kind(LevelBoxProp.Rope, (int)Red, (int)GameColor.PINK), "held 1", "held 1", "held 1", "held 2", "held 2" },
        { "unbreakable rope", Kind(LevelBoxProp.RopeUnbreakable, (int)Red), "held 0", "held 0", "held 0", "held 1", "held 1" },
        { "flower", Kind(LevelBoxProp.Flower, 0), "refused", "refused", "refused", "held 0", "held 0" },
        { "petal", Kind(LevelBoxProp.Petal, (int)Red), "left", "left", "left", "left", "left" },
        { "movable wood", board => board.MoveWood(1, 0, 0, 2), "refused", "held 1", "refused", "held 2", "held 2" },
        { "counted link end", board => board.Block(1, Red, 0, 0).Block(1, GameColor.CYAN, 1, 0).CountedLink(0, 0, LevelDirection.Right, 2),
            "held 1", "held 1", "held 1", "held 2", "held 2" },
        { "plain link end", board => board.Block(1, Red, 0, 0).Block(1, GameColor.CYAN, 1, 0).Link(0, 0, LevelDirection.Right),
            "left", "left", "left", "left", "left" },
        { "link kind", Kind(LevelBoxProp.Link), "left", "left", "left", "left", "left" },
        { "counted link kind", Kind(LevelBoxProp.Link2), "left", "left", "left", "left", "left" },
        { "unbreakable (grey)", Kind(LevelBoxProp.Unbreakable), "left", "left", "left", "held 0", "held 0" },
        { "arrow unbreakable (grey)", Kind(LevelBoxProp.ArrowUnbreakable, 1), "left", "left", "left", "held 0", "held 0" },
        { "chain unbreakable (grey)", Kind(LevelBoxProp.ChainUnbreakable, 2), "held 1", "held 1", "held 1", "held 2", "held 2" },
        { "arrow key", Kind(LevelBoxProp.ArrowKey, 1), "left", "left", "left", "left", "left" },
        { "arrow star", Kind(LevelBoxProp.ArrowStar, 1), "left", "left", "left", "held 0", "left" },
        { "arrow scissors", Kind(LevelBoxProp.ArrowScissors, 1, (int)Red), "left", "left", "left", "left", "left" },
        { "arrow time bomb", Kind(LevelBoxProp.ArrowBoom, 1, 60), "held 0", "held 0", "held 0", "left", "left" },
        { "arrow exit-count bomb", Kind(LevelBoxProp.ArrowBoom2, 1, 3), "held 0", "held 0", "held 0", "left", "left" },
        { "arrow frozen", Kind(LevelBoxProp.ArrowFrozen, 1, 2), "held 1", "held 1", "held 1", "held 2", "held 2" },
        { "arrow hidden colour", Kind(LevelBoxProp.ArrowHide, 1, 2), "held 1", "held 1", "held 1", "held 2", "held 2" },
        { "arrow across its axis", Kind(LevelBoxProp.Arrow, 2), "left", "left", "left", "held 0", "held 0" },
        { "arrow petal", Kind(LevelBoxProp.ArrowPetal, 1, (int)Red), "left", "left", "left", "left", "left" },
        { "double chain", Kind(LevelBoxProp.DoubleChain, (int)GameColor.PINK, 2), "held 1", "held 1", "held 1", "held 2", "held 2" },
        { "double rope", Kind(LevelBoxProp.DoubleRope, (int)GameColor.PINK, (int)Red), "held 0", "held 0", "held 0", "held 1", "held 1" },
        { "added time rope", Kind(LevelBoxProp.AddTimeRope, 5, (int)Red, (int)GameColor.PINK), "held 1", "held 1", "held 1", "held 2", "held 2" },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void EveryKindAnswersEachItemAndAGateAsItsRuleSays(string kind, Action<TestBoard> subject, string missile, string hammer,
        string vacuum, string gate, string automatic)
    {
        // Three cells past the left edge is far enough to carry the block through the exit beside
        // it; a block that may not leave stays on the board.
        static void Out(BoardPlayer play) => play.Drag([new(0, 0), new(-3, 0)]);
        // The order of these five calls must match the order of the columns in Rows, because the
        // results are compared as one joined text.
        string actual = string.Join(" | ", Outcome(subject, play => play.Missile(0, 0)), Outcome(subject, play => play.Hammer(0, 0)),
            Outcome(subject, play => play.Vacuum(0, 0)), Outcome(subject, Out), Outcome(subject, Out, LevelExitProp.AutomaticStar));
        // The kind stands on both sides so that a failure names its row and shows all five results
        // together.
        Assert.Equal($"{kind}: {missile} | {hammer} | {vacuum} | {gate} | {automatic}", $"{kind}: {actual}");
    }

    private static string Outcome(Action<TestBoard> subject, Action<BoardPlayer> act, LevelExitProp exit = LevelExitProp.Normal)
    {
        var play = Board(subject, exit).Play();
        // The block is taken before the action, because afterwards (0, 0) may be empty or hold
        // another block. For movable wood this is the wood, whose count of 2 is the one reported.
        var box = play.At(0, 0);
        // Blocks created by the action are appended to the list, so this count separates them from
        // the ones the board began with.
        int before = play.Data.Boxes.Count;
        act(play);
        // Gives the action time to finish before the result is read, so a change that needs more
        // running time than this would be reported too early.
        play.Run(1);
        Assert.Equal(0, play.World.Log.ErrorCount);
        // Tested first, because a refused item leaves the block in place and would otherwise read
        // as "held".
        if (play.Data.ItemState != TesselItemState.Normal)
            return "refused";
        if (!box.IsExit)
            return $"held {box.PropCount()}";
        // Skipping the starting blocks keeps the cyan one, and a link's partner, out of the text;
        // only new blocks still on the board are named.
        var stays = play.Data.Boxes.Skip(before).Where(b => !b.IsExit).Select(b => b.Color).ToList();
        return stays.Count == 0 ? "left" : $"left, {string.Join(" ", stays)} stays";
    }
}
