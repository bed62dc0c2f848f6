/*
 * Pins how resizing exits switch between a small and a large span on real exits and on revives.
 * The rule span (Width, StartPos, IsSmall) changes at once, while the picture (ShownSpan,
 * ShownSmall) follows when the slide-out has played, so the tests read both around each Run. Some
 * tests call OnBoxExit or OnGameRevive directly, which isolates the reaction from the drag or fail
 * that would normally lead to it.
 */
using Tessel.Tests.Puzzle;

namespace Tessel.Tests.Variants.Exits;

public class ResizeExitTests
{
    private const GameColor R = GameColor.RED;
    private const GameColor P = GameColor.PINK;

    /// <summary>An Up exit over the first columns of a 5 × 3 board: the columns open at the start and after one real exit.</summary>
    [Theory]
    [InlineData(LevelExitProp.SizeChange, 4, 2, "0 1", "0 1 2 3")]
    [InlineData(LevelExitProp.SizeChange, 4, 12, "2 3", "0 1 2 3")]
    [InlineData(LevelExitProp.SizeChange, 5, -3, "0 1 2 3 4", "0 1 2")]
    [InlineData(LevelExitProp.SizeChange, 5, -13, "0 1 2 3 4", "2 3 4")]
    [InlineData(LevelExitProp.SizeChange, 3, 20, "", "0 1 2")]
    [InlineData(LevelExitProp.SizeColorChange, 4, 12, "0 1", "0 1 2 3")]
    [InlineData(LevelExitProp.SizeColorChange, 4, 22, "2 3", "0 1 2 3")]
    [InlineData(LevelExitProp.SizeColorChange, 4, -21, "0 1 2 3", "3")]
    public void AResizingExitOpensTheSpanItsValueNamesAndSwitchesOnEveryRealExit(LevelExitProp kind, int width, int value,
        string start, string afterOne)
    {
        // The rows show how a value reads: the units are the small width, the sign says whether
        // the exit starts small (plus) or large (minus), and the tens choose the end. For
        // SizeChange, 2 opens columns 0 and 1 of four and 12 opens 2 and 3; for SizeColorChange
        // the tens are one higher, 12 and 22. The value 20 gives a small width of 0, a closed
        // exit.
        var play = new TestBoard(5, 3).Exit(LevelDirection.Up, R, 0, width, kind, value).Colors(R, P)
            .Block(1, GameColor.GRAY, 4, 0).Block(1, GameColor.CYAN, 3, 0).Play();
        var exit = play.Data.Exits[0];
        var resize = (ExitResizeBase)exit.GetProp()!;
        // A width of 0 gives an empty string, which is what the row with a closed start expects.
        string Open() => string.Join(" ", Enumerable.Range(0, resize.Width).Select(c => resize.StartPos.X + c));

        Assert.Equal(start, Open());
        Assert.Equal(resize.Width, resize.ShownSpan);
        Assert.True(exit.EdgeHidden);
        if (kind == LevelExitProp.SizeColorChange)
            Assert.Equal(resize.IsSmall ? P : R, exit.Config.color);

        // The second argument says whether the exit is real. Calling the handler directly works
        // even in the row where the exit has no open column.
        play.Game.OnBoxExit(play.Data.Boxes[0], true, false, false);
        Assert.Equal(afterOne, Open());
        if (kind == LevelExitProp.SizeColorChange)
            Assert.Equal(resize.IsSmall ? P : R, exit.Config.color);

        // A departure that is not real (a split, an opened cover) changes nothing but still moves the picture.
        play.Game.OnBoxExit(play.Data.Boxes[1], false, false, false);
        Assert.Equal(afterOne, Open());
        play.Run(0.35f);
        Assert.Equal(resize.Width, resize.ShownSpan, 3);
    }

    [Fact]
    public void ABlockDraggedDuringAnotherBlocksSlideOutMeetsTheNewSpanThoughThePictureStillShowsTheOld()
    {
        // The value -1 starts the exit at its full two columns and shrinks it to column 0, too
        // narrow for the second two-cell block.
        var play = new TestBoard(3, 4).Exit(LevelDirection.Up, R, 0, 2, LevelExitProp.SizeChange, -1)
            .Block(2, R, 0, 3).Block(2, R, 0, 1).Block(1, R, 2, 0).Play();
        var resize = play.Data.Exits[0].Variant<ExitChangeSize>();
        var shown = new List<bool>();
        resize.Resized += shown.Add;
        Assert.Equal((false, 2, 0), (resize.IsSmall, resize.Width, resize.ArrowGroup));

        play.Drag([new(0, 3), new(0, 9)]);
        Assert.True(play.Data.Boxes[0].IsExit);
        Assert.Equal((true, 1, false, 2f), (resize.IsSmall, resize.Width, resize.ShownSmall, resize.ShownSpan));
        play.Drag([new(0, 1), new(0, 9)]);
        // The block reaches the rim at (0, 3) but cannot leave, although the shown span is still
        // 2: movement follows Width, not the picture.
        Assert.False(play.Data.Boxes[1].IsExit);
        Assert.Equal(new Cell(0, 3), play.Data.Boxes[1].Pos);

        play.Run(0.7f);
        Assert.Equal([true], shown);
        play.Run(0.3f);
        Assert.Equal(1, resize.ShownSpan, 3);
    }

    [Fact]
    public void ARevivesResizeByItsOwnCauseOnly()
    {
        var play = new TestBoard(5, 3).Exit(LevelDirection.Up, R, 0, 3, LevelExitProp.SizeChange, 1)
            .Exit(LevelDirection.Down, R, 0, 3, LevelExitProp.SizeColorChange, 1).Colors(R, P).Block(1, GameColor.CYAN, 4, 1).Play();
        var size = play.Data.Exits.Single(e => e.Config.direction == LevelDirection.Up).Variant<ExitChangeSize>();
        var colorSize = play.Data.Exits.Single(e => e.Config.direction == LevelDirection.Down).Variant<ExitChangeColorSize>();

        // Each exit first gets the other kind's cause, and both must stay small as they started.
        size.OnGameRevive(GameFailType.SizeColorChange);
        colorSize.OnGameRevive(GameFailType.SizeChange);
        Assert.Equal((true, true), (size.IsSmall, colorSize.IsSmall));

        // A SizeChange revive makes the exit large however often it comes; a SizeColorChange one flips size and colour.
        size.OnGameRevive(GameFailType.SizeChange);
        size.OnGameRevive(GameFailType.SizeChange);
        colorSize.OnGameRevive(GameFailType.SizeColorChange);
        Assert.Equal((false, 3), (size.IsSmall, size.Width));
        Assert.Equal((false, 3, R, R), (colorSize.IsSmall, colorSize.Width, colorSize.CurrentColor, colorSize.ShownColor));
        // The second flip returns to small and pink, so two revives cancel out here, while the
        // SizeChange exit above stayed large after two.
        colorSize.OnGameRevive(GameFailType.SizeColorChange);
        Assert.Equal((true, P, P), (colorSize.IsSmall, colorSize.CurrentColor, colorSize.ShownColor));
    }
}
