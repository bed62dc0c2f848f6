/*
 * Plays small boards to check blocks whose property limits how they move or leave: arrow blocks, a
 * pinned block and an arrow block with a star. A test builds a TestBoard, turns it into a player
 * with Play, acts through drags, presses or items, then reads the block's position, exit flag and
 * markers or the game state. The item helpers also run time on, so the block has gone when they
 * return.
 */
using Tessel.Tests.Puzzle;

namespace Tessel.Tests.Variants.Box;

public class MovementTests
{
    [Theory]
    [InlineData(1, 3, 1, true, false)]
    [InlineData(2, 1, 3, false, true)]
    [InlineData(3, 1, 1, false, false)]
    public void AnArrowBlockSlidesAlongItsAxisOnly(int axis, int endX, int endY, bool horizontalShown, bool verticalShown)
    {
        // The drag goes two cells right and then two up. Axis 1 keeps the first leg and ends at
        // (3, 1), axis 2 keeps the second and ends at (1, 3), and 3 allows neither, so the block
        // stays at (1, 1).
        var play = new TestBoard(4, 4).Block(1, GameColor.RED, 1, 1, LevelBoxProp.Arrow, axis).Play();
        play.Drag([new(1, 1), new(3, 1), new(3, 3)]);
        var box = play.Box(0);
        Assert.Equal(new Cell(endX, endY), box.Pos);
        var arrow = box.Prop<BoxArrow>();
        Assert.Equal((horizontalShown, verticalShown), (arrow.HorizontalArrowShown, arrow.VerticalArrowShown));
    }

    [Fact]
    public void AnArrowBlockLeavesOnlyAcrossASideItSlidesTowardsAndItsMarkersGoAtOnce()
    {
        // Both exits are red like the block, so colour cannot be what refuses the downward drag;
        // the axis is.
        var play = new TestBoard(3, 3).Block(1, GameColor.RED, 1, 0, LevelBoxProp.ArrowKey, 1)
            .Exit(LevelDirection.Down, GameColor.RED, 1).Exit(LevelDirection.Right, GameColor.RED, 0).Play();
        play.Drag([new(1, 0), new(1, -3)]);
        Assert.False(play.Box(0).IsExit);
        play.Drag([new(1, 0), new(5, 0)]);
        Assert.True(play.Box(0).IsExit);
        Assert.False(play.Box(0).Prop<BoxArrow>().HorizontalArrowShown);
        Assert.Equal(TesselGameState.Win, play.Data.State);
    }

    [Fact]
    public void APinnedBlockIsNeverPickedAndAPressOnItDoesNotStartTheClock()
    {
        var play = new TestBoard(3, 3).Block(1, GameColor.RED, 0, 0, LevelBoxProp.Pinned).Exit(LevelDirection.Left, GameColor.RED, 0).Play();
        play.Press(new(0, 0));
        Assert.Empty(play.Game.Selection);
        play.Release();
        // The state is still Start after press and release, because nothing was picked.
        Assert.Equal(TesselGameState.Start, play.Data.State);
        play.Hammer(0, 0);
        Assert.Equal(TesselGameState.Win, play.Data.State);
    }

    [Fact]
    public void AStarBlockRefusesAPlainExitAndHidesItsStarWhenItLeaves()
    {
        var play = new TestBoard(3, 3).Block(1, GameColor.RED, 0, 0, LevelBoxProp.ArrowStar, 1).Block(1, GameColor.CYAN, 2, 2)
            .Exit(LevelDirection.Left, GameColor.RED, 0).Play();
        var star = play.Box(0).Prop<BoxStar>();
        Assert.True(star.StarShown);
        play.Drag([new(0, 0), new(-3, 0)]);
        Assert.False(play.Box(0).IsExit);
        // The red star block still stands here, yet the colour list asked for with false leaves it
        // out.
        Assert.DoesNotContain(GameColor.RED, play.Data.GetSceneBoxesColor(false));
        play.Vacuum(0, 0);
        Assert.True(play.Box(0).IsExit);
        Assert.False(star.StarShown);
    }
}
