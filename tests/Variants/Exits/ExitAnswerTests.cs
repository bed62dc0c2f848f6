/*
 * Checks with one table of cases whether an exit of a given kind lets a block out. A row gives the
 * exit's kind, value and span, then the block's column, width, colour, kind and axis, and whether
 * it should leave. The test builds the board from that row, adding the colour list or obstacle
 * that some kinds need, drags the block straight up and compares its exit flag. A new kind that
 * needs more than a value also needs its own branch in the setup.
 */
using Tessel.Tests.Puzzle;

namespace Tessel.Tests.Variants.Exits;

public class ExitAnswerTests
{
    /// <summary>
    /// The exit is always recorded as red, so a pink block leaves only where the kind changes the
    /// accepted colour.
    /// </summary>
    private const GameColor R = GameColor.RED;
    private const GameColor P = GameColor.PINK;

    /// <summary>
    /// How each kind answers a block that arrives fresh: an Up exit over columns 1 .. 1 + span - 1 of a 4 × 3 board,
    /// and one block in the top row at <paramref name="column"/>, dragged straight up into it. The resizing colour exits
    /// are large red and small pink; the colour-changing one starts pink; the loop door alternates red with pink.
    /// </summary>
    [Theory]
    [InlineData(LevelExitProp.Normal, 0, 1, 1, 1, R, LevelBoxProp.Normal, true)]
    [InlineData(LevelExitProp.Normal, 0, 1, 1, 1, P, LevelBoxProp.Normal, false)]
    [InlineData(LevelExitProp.Normal, 0, 1, 1, 1, R, LevelBoxProp.Star, false)]
    [InlineData(LevelExitProp.Normal, 0, 2, 1, 2, R, LevelBoxProp.Normal, true)]
    [InlineData(LevelExitProp.Normal, 0, 1, 1, 2, R, LevelBoxProp.Normal, false)]
    [InlineData(LevelExitProp.Star, 0, 1, 1, 1, R, LevelBoxProp.Star, true)]
    [InlineData(LevelExitProp.Star, 0, 1, 1, 1, R, LevelBoxProp.Normal, true)]
    [InlineData(LevelExitProp.Star, 0, 1, 1, 1, P, LevelBoxProp.Star, false)]
    [InlineData(LevelExitProp.Automatic, 1, 1, 1, 1, R, LevelBoxProp.Normal, true)]
    [InlineData(LevelExitProp.Automatic, 1, 1, 1, 1, R, LevelBoxProp.Star, false)]
    [InlineData(LevelExitProp.Automatic, 0, 1, 1, 1, R, LevelBoxProp.Normal, false)]
    [InlineData(LevelExitProp.AutomaticStar, 1, 1, 1, 1, R, LevelBoxProp.Star, true)]
    [InlineData(LevelExitProp.AutomaticStar, 2, 1, 1, 1, R, LevelBoxProp.Normal, false)]
    [InlineData(LevelExitProp.Frozen, 1, 1, 1, 1, R, LevelBoxProp.Normal, false)]
    [InlineData(LevelExitProp.Frozen, 0, 1, 1, 1, R, LevelBoxProp.Normal, false)]
    [InlineData(LevelExitProp.FrozenStar, 1, 1, 1, 1, R, LevelBoxProp.Star, false)]
    [InlineData(LevelExitProp.MoveDoor, 0, 2, 1, 1, R, LevelBoxProp.Normal, false)]
    [InlineData(LevelExitProp.ColorChange, 0, 1, 1, 1, P, LevelBoxProp.Normal, true)]
    [InlineData(LevelExitProp.ColorChange, 0, 1, 1, 1, R, LevelBoxProp.Normal, false)]
    [InlineData(LevelExitProp.Chain, 1, 1, 1, 1, R, LevelBoxProp.Normal, false)]
    [InlineData(LevelExitProp.Chain, 0, 1, 1, 1, R, LevelBoxProp.Normal, false)]
    [InlineData(LevelExitProp.SizeChange, 1, 2, 1, 1, R, LevelBoxProp.Normal, true)]
    [InlineData(LevelExitProp.SizeChange, 1, 2, 2, 1, R, LevelBoxProp.Normal, false)]
    [InlineData(LevelExitProp.SizeChange, 1, 2, 1, 2, R, LevelBoxProp.Normal, false)]
    [InlineData(LevelExitProp.SizeChange, 11, 2, 2, 1, R, LevelBoxProp.Normal, true)]
    [InlineData(LevelExitProp.SizeChange, 11, 2, 1, 1, R, LevelBoxProp.Normal, false)]
    [InlineData(LevelExitProp.SizeChange, -1, 2, 1, 2, R, LevelBoxProp.Normal, true)]
    [InlineData(LevelExitProp.SizeChange, 0, 2, 1, 1, R, LevelBoxProp.Normal, false)]
    [InlineData(LevelExitProp.SizeChange, 1, 2, 1, 1, R, LevelBoxProp.Star, false)]
    [InlineData(LevelExitProp.LoopDoor, (int)P, 1, 1, 1, R, LevelBoxProp.Normal, true)]
    [InlineData(LevelExitProp.LoopDoor, (int)P, 1, 1, 1, P, LevelBoxProp.Normal, false)]
    [InlineData(LevelExitProp.SizeColorChange, -1, 2, 1, 2, R, LevelBoxProp.Normal, true)]
    [InlineData(LevelExitProp.SizeColorChange, -1, 2, 1, 1, P, LevelBoxProp.Normal, false)]
    [InlineData(LevelExitProp.SizeColorChange, 1, 2, 1, 1, P, LevelBoxProp.Normal, true)]
    [InlineData(LevelExitProp.SizeColorChange, 1, 2, 1, 1, R, LevelBoxProp.Normal, false)]
    [InlineData(LevelExitProp.SizeColorChange, 1, 2, 1, 2, P, LevelBoxProp.Normal, false)]
    [InlineData(LevelExitProp.SizeColorChange, 1, 2, 2, 1, P, LevelBoxProp.Normal, false)]
    [InlineData(LevelExitProp.SizeColorChange, 21, 2, 2, 1, P, LevelBoxProp.Normal, true)]
    [InlineData(LevelExitProp.SizeColorChange, 11, 2, 2, 1, P, LevelBoxProp.Normal, false)]
    [InlineData(LevelExitProp.MoveDoor2, 0, 2, 1, 1, R, LevelBoxProp.Normal, false)]
    [InlineData(LevelExitProp.MoveDoor2, 0, 2, 2, 1, R, LevelBoxProp.Normal, true)]
    [InlineData(LevelExitProp.MoveDoor2, 0, 2, 1, 2, R, LevelBoxProp.Normal, false)]
    [InlineData(LevelExitProp.Normal, 0, 1, 1, 1, R, LevelBoxProp.Arrow, false, 1)]
    [InlineData(LevelExitProp.Normal, 0, 1, 1, 1, R, LevelBoxProp.Arrow, true, 2)]
    [InlineData(LevelExitProp.Star, 0, 1, 1, 1, R, LevelBoxProp.ArrowStar, true, 2)]
    [InlineData(LevelExitProp.Star, 0, 1, 1, 1, R, LevelBoxProp.ArrowStar, false, 1)]
    public void AnExitAnswersAnArrivingBlockByItsKind(LevelExitProp kind, int value, int span, int column, int blockWidth,
        GameColor color, LevelBoxProp blockKind, bool leaves, int axis = 0)
    {
        var board = new TestBoard(4, 3);
        // An obstacle is a record of its own laid over a plain exit. It covers column 1, so with a
        // span of 2 a one-cell block leaves at column 2 but not at column 1, and a block two cells
        // wide is held.
        if (kind == LevelExitProp.MoveDoor2)
            board.Exit(LevelDirection.Up, R, 1, span).Obstacle(LevelDirection.Up, 1, 1);
        else
            board.Exit(LevelDirection.Up, R, 1, span, kind, value);
        // The list decides the starting colour, not the red in the exit record: with pink first,
        // the pink block leaves and the red one is refused.
        if (kind == LevelExitProp.ColorChange)
            board.Colors(P, R);
        // The order matters: red goes with the large state and pink with the small one. Value -1
        // lets a red block two cells wide out, 1 a pink one-cell block at column 1, and 21 a pink
        // one at column 2, whereas 11 refuses that last block.
        if (kind == LevelExitProp.SizeColorChange)
            board.Colors(R, P);
        // Axis 0 means that no property value is passed. For arrow blocks, axis 2 lets the upward
        // drag through, while axis 1 keeps the block from moving up, so it stays even when colour
        // and kind fit the exit.
        board.Block(blockWidth == 2 ? 2 : 1, color, column, 2, blockKind, axis == 0 ? [] : [axis]);
        // The gray block has no exit of its colour and stays behind, so the board is not emptied
        // when the tested block leaves. It is added second to keep the tested block at Boxes[0].
        board.Block(1, GameColor.GRAY, 0, 0);
        var play = board.Play();

        // The target row 9 lies far beyond the three rows, so the pull carries on past the edge.
        // The column does not change, so the block meets the exit exactly where the row placed it.
        play.Drag([new(column, 2), new(column, 9)]);

        // Read with no extra run after the drag: the answer is given on arrival, so kinds that
        // change over time are tested in their starting state.
        Assert.Equal(leaves, play.Data.Boxes[0].IsExit);
        // A refusal must be as quiet as a departure: neither may log an error.
        Assert.Equal(0, play.World.Log.ErrorCount);
    }
}
