/*
 * Checks exits whose accepted colour changes during play. ExitChangeColor steps through a colour
 * list after a matching block has left, skipping colours no longer on the board; ExitLoop swaps
 * two colours at the moment it takes a block. In both, the colour that decides changes first and
 * the shown parts catch up over time, so the assertions stand between short runs whose lengths
 * matter.
 */
using Tessel.Tests.Puzzle;
using Tessel.Tools.Levels;

namespace Tessel.Tests.Variants.Exits;

public class ColorExitTests
{
    private const GameColor R = GameColor.RED;
    private const GameColor P = GameColor.PINK;
    private const GameColor G = GameColor.GREEN;

    /// <summary>
    /// The item must be chosen before the one-cell drag, which then names its target; the run gives
    /// the blow time to land before the caller asserts.
    /// </summary>
    private static void Hammer(BoardPlayer play, Vector2 cell)
    {
        play.Game.UseItem3(false);
        play.Drag([cell]);
        play.Run(2.4f);
    }

    [Fact]
    public void AColourChangingExitMovesOnToTheNextColourStillOnTheBoardOnceABlockOfItsColourHasGone()
    {
        // The list gives red index 0, green 1 and pink 2. The blocks are numbered in the order
        // they are added, so the pink one is Boxes[3].
        var play = new TestBoard(4, 4).Exit(LevelDirection.Up, R, 0, 2, LevelExitProp.ColorChange).Colors(R, G, P)
            .Exit(LevelDirection.Right, R, 0)
            .Block(1, G, 2, 2).Block(1, R, 3, 3, LevelBoxProp.Star).Block(1, R, 3, 0).Block(1, P, 0, 3).Block(1, R, 2, 1).Play();
        var exit = play.Data.Exits.Single(e => e.Config.direction == LevelDirection.Up);
        var changer = exit.Variant<ExitChangeColor>();
        var taken = new List<GameColor>();
        changer.ColorChanged += taken.Add;

        // Neither a block of another colour nor a red star block moves it.
        Hammer(play, new(2, 2));
        Hammer(play, new(3, 3));
        Assert.Equal((0, R), (changer.Index, exit.Config.color));

        // A red block sliding out elsewhere moves it after its slide-out, past green (gone) to pink.
        play.Drag([new(3, 0), new(9, 0)]);
        Assert.Equal(0, changer.Index);
        play.Run(0.7f);
        // The index jumps from 0 to 2 because the only green block was hammered. The exit's colour
        // is pink at once, while edge and arrow still show red as the sweep begins.
        Assert.Equal((2, P, R, R), (changer.Index, exit.Config.color, changer.EdgeColor, changer.ArrowColor));
        Assert.True(changer.IsSweeping && changer.SweepFromLeft);
        Assert.Equal(R, changer.LeftMarkerColor);
        play.Run(0.25f);
        // The arrow turns pink during the sweep, the edge only by its end.
        Assert.Equal((R, P), (changer.EdgeColor, changer.ArrowColor));
        play.Run(0.3f);
        Assert.Equal((P, 1f, R, R), (changer.EdgeColor, changer.SweepProgress, changer.LeftMarkerColor, changer.RightMarkerColor));
        Assert.False(changer.IsSweeping);

        play.Drag([new(0, 3), new(0, 9)]);
        Assert.True(play.Data.Boxes[3].IsExit);
        play.Run(0.7f);
        // After the last entry the search wraps round to index 0, as a plain red block still
        // stands at (2, 1).
        Assert.Equal((0, R), (changer.Index, exit.Config.color));
        Assert.False(changer.SweepFromLeft);

        // With neither green nor pink left, the last red block's hammering replays red.
        Hammer(play, new(2, 1));
        // ColorChanged is raised for the third time although the colour stays red, so a listener
        // must accept a repeat.
        Assert.Equal([P, R, R], taken);
    }

    [Fact]
    public void AVacuumMovesAColourChangingExitOfItsColourOnceWhenItEndsAndLeavesTheOthers()
    {
        var play = new TestBoard(4, 4).Exit(LevelDirection.Up, R, 0, 1, LevelExitProp.ColorChange).Colors(R, P)
            .Exit(LevelDirection.Up, R, 2, 1, LevelExitProp.ColorChange).Colors(P, R)
            .Block(1, R, 0, 0).Block(1, R, 1, 0).Block(1, P, 3, 0).Play();
        // Both exits face up, so their column tells them apart.
        var red = play.Data.Exits.Single(e => Cell.FromRing(e.Config.pos).X == 0).Variant<ExitChangeColor>();
        var pink = play.Data.Exits.Single(e => Cell.FromRing(e.Config.pos).X == 2).Variant<ExitChangeColor>();
        play.Game.UseItem4(false);
        play.Drag([new(0, 0)]);
        play.Run(2);
        // Index 0 after 2 s and 1 after 2.6 s ties the change to the vacuum's end and not to the
        // pick.
        Assert.Equal(0, red.Index);
        play.Run(0.6f);
        Assert.Equal((1, P), (red.Index, red.CurrentColor));
        Assert.Equal((0, P), (pink.Index, pink.CurrentColor));
    }

    [Fact]
    public void ALoopDoorFlipsAsItTakesABlockWhichSlidesOutUnderTheOtherColour()
    {
        var play = new TestBoard(3, 3).Exit(LevelDirection.Up, R, 1, 1, LevelExitProp.LoopDoor, (int)P)
            .Block(1, R, 1, 2).Block(1, P, 1, 1).Play();
        var exit = play.Data.Exits[0];
        var loop = exit.Variant<ExitLoop>();
        var flips = new List<GameColor>();
        loop.Flipped += flips.Add;
        Assert.True(exit.EdgeHidden);
        // CheckColor accepts both of the door's colours, not just the current one, so it does not
        // tell whether a block may leave now.
        Assert.Equal((true, true, false), (loop.CheckColor(R), loop.CheckColor(P), loop.CheckColor(GameColor.CYAN)));

        play.Drag([new(1, 2), new(1, 9)]);
        Assert.True(play.Data.Boxes[0].IsExit);
        Assert.Equal((R, P), (play.Data.Boxes[0].Color, loop.CurrentColor));
        Assert.Equal((R, P), (loop.NowBarColor, loop.NextBarColor));
        play.Run(0.3f);
        // The bars swap colours by 0.3 s with the current one hidden; it is shown again by 0.8 s.
        Assert.Equal((P, R, false), (loop.NowBarColor, loop.NextBarColor, loop.NowBarShown));
        play.Run(0.5f);
        Assert.Equal((true, 0.5f, 0.5f), (loop.NowBarShown, loop.NowBarDepth, loop.NextBarDepth));

        play.Drag([new(1, 1), new(1, 9)]);
        Assert.Equal([P, R], flips);
        Assert.Equal(TesselGameState.Win, play.Data.State);
    }
}
