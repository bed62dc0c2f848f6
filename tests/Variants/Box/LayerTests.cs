/*
 * Checks the layers that keep a block in place or out of sight: ice, a hidden colour, movable
 * wood, flowers, and chains with added time. Each test builds a small board, takes other blocks
 * out by drags or items, and reads how the layer counts down and what it lets go. For covers the
 * grid matters as much as the blocks: MapNodes names the cover while it is shut and the block
 * beneath once it opens. The steps in a test build on each other, since each departure changes the
 * counts that later checks expect.
 */
using Tessel.Tests.Puzzle;

namespace Tessel.Tests.Variants.Box;

public class LayerTests
{
    [Fact]
    public void IceShakesOffPicksAndMeltsOneLayerPerRealDepartureButNotForMissilePieces()
    {
        var play = new TestBoard(4, 3).Block(1, GameColor.RED, 0, 0, LevelBoxProp.Frozen, 2)
            .Block(1, GameColor.PINK, 3, 0).Block(4, GameColor.PINK, 1, 2).Exit(LevelDirection.Left, GameColor.RED, 0)
            .Exit(LevelDirection.Right, GameColor.PINK, 0, 3).Play();
        var ice = play.Box(0);
        play.Drag([new(0, 0), new(-3, 0)]);
        Assert.Equal((1, false), (ice.ShakeCount, ice.IsExit));
        // Picking the frozen block only shakes it, and the try does not move the game out of its
        // Start state.
        Assert.Equal(TesselGameState.Start, play.Data.State);

        play.Missile(1, 2);
        // The missile breaks up the pink block but leaves a piece of it on the board, so the ice
        // keeps both layers.
        Assert.Equal(2, ice.Prop<BoxFrozen>().Count);
        play.Drag([new(3, 0), new(6, 0)]);
        Assert.Equal(1, ice.Prop<BoxFrozen>().Count);
        Assert.DoesNotContain(LevelSound.FrozenBroken, play.Host.Sounds);
        // Removing the remaining piece at (2, 2) does count as a departure and takes the ice from
        // 1 to 0, which plays the breaking sound.
        play.Hammer(2, 2);
        Assert.True(ice.Prop<BoxFrozen>().IsRemove);
        Assert.Contains(LevelSound.FrozenBroken, play.Host.Sounds);

        play.Drag([new(0, 0), new(-3, 0)]);
        Assert.True(ice.IsExit);
    }

    [Fact]
    public void AHiddenColourIsDraggedLikeGreyThroughGatesAndLeavesOnlyOnceItShows()
    {
        var play = new TestBoard(4, 3).Block(1, GameColor.RED, 3, 1, LevelBoxProp.Hide, 1).Gate(1, 1, GameColor.RED)
            .Block(1, GameColor.PINK, 3, 0).Exit(LevelDirection.Left, GameColor.RED, 1).Exit(LevelDirection.Right, GameColor.PINK, 0).Play();
        var hidden = play.Box(0);
        play.Drag([new(3, 1), new(-3, 1)]);
        // The gate at (1, 1) has the block's own colour, yet it stops the block at (2, 1) while
        // the colour is hidden.
        Assert.Equal(new Cell(2, 1), hidden.Pos);
        Assert.True(hidden.Prop<BoxHide>().IsHidden);

        play.Drag([new(3, 0), new(6, 0)]);
        Assert.False(hidden.Prop<BoxHide>().IsHidden);
        play.Drag([new(2, 1), new(-3, 1)]);
        Assert.True(hidden.IsExit);
        Assert.Equal(TesselGameState.Win, play.Data.State);
    }

    [Fact]
    public void AMovableWoodCarriesItsBlockAndOpensWhereItStandsCountingAsGone()
    {
        var play = new TestBoard(4, 3).Block(1, GameColor.RED, 1, 0).Block(1, GameColor.PINK, 3, 2).MoveWood(2, 0, 0, 1)
            .Exit(LevelDirection.Left, GameColor.RED, 1).Exit(LevelDirection.Right, GameColor.PINK, 2).Play();
        var red = play.Box(0);
        var wood = play.Box(2);
        // A covered block reports 999 as its PropCount, while the wood itself has no colour.
        Assert.Equal((GameColor.NONE, 999), (wood.Color, red.PropCount()));
        Assert.True(red.isLock && !red.Visible);
        Assert.Equal(2, play.Data.MapNodes[1, 0].BoxIndex);

        // The wood is held by its right cell, so dragging (1, 0) to (1, 1) moves its own position
        // from (0, 0) to (0, 1), and the red block goes with it.
        play.Drag([new(1, 0), new(1, 1)]);
        Assert.Equal(new Cell(0, 1), wood.Pos);
        play.Drag([new(3, 2), new(6, 2)]);
        Assert.True(wood.IsExit);
        // The pink block and the opened wood each count as one exit.
        Assert.Equal(2, play.Data.ExitBoxCount);
        Assert.Equal((new Cell(1, 1), true, false), (red.Pos, red.Visible, red.isLock));
        Assert.Equal(0, play.Data.MapNodes[1, 1].BoxIndex);
        Assert.Equal(-1, play.Data.MapNodes[0, 1].BoxIndex);
        play.Run(0.8f);
        Assert.False(wood.Visible);

        play.Drag([new(1, 1), new(-3, 1)]);
        Assert.Equal(TesselGameState.Win, play.Data.State);
    }

    [Theory]
    [InlineData(LevelBoxProp.MoveWood)]
    [InlineData(LevelBoxProp.Flower)]
    public void ACoverWhoseBlockWouldComeBackWhereAnotherStandsOpensOnlyOnceThatOneHasGone(LevelBoxProp cover)
    {
        // A one-cell cover over the left cell of a two-cell cyan block; a yellow block at the right opens it by leaving.
        var board = new TestBoard(5, 3).Block(2, GameColor.CYAN, 0, 1).Block(1, GameColor.PINK, 3, 1)
            .Exit(LevelDirection.Left, GameColor.CYAN, 1).Exit(LevelDirection.Right, GameColor.PINK, 1).Exit(LevelDirection.Right, GameColor.YELLOW, 0);
        // Either cover needs just one departure: the flower starts at five and gets its sixth
        // petal from the yellow block, and the wood starts at a count of 1.
        if (cover == LevelBoxProp.Flower)
            board.Block(1, GameColor.YELLOW, 4, 0, LevelBoxProp.Petal, (int)GameColor.RED).Block(1, GameColor.RED, 0, 1, LevelBoxProp.Flower, 5);
        else
            board.Block(1, GameColor.YELLOW, 4, 0).MoveWood(1, 0, 1, 1);
        var play = board.Play();
        var (cyan, pink) = (play.Box(0), play.Box(1));
        var lid = play.Data.Boxes.Single(b => b.Prop == cover);

        // The pink block stands on the cell the cyan block reaches to; the cover stays shut over it while it does.
        play.Drag([new(3, 1), new(1, 1)]);
        Assert.Equal(new Cell(1, 1), pink.Pos);
        play.Drag([new(4, 0), new(8, 0)]);
        play.Run(3);
        // The cover has what it needs to open, but the cyan block would return to (0, 1) and (1,
        // 1) while pink stands on the second cell, so the cover waits.
        Assert.Equal((false, true, false), (lid.IsExit, cyan.isLock, cyan.Visible));

        play.Drag([new(1, 1), new(8, 1)]);
        play.Run(3);
        Assert.True(lid.IsExit);
        Assert.Equal((new Cell(0, 1), true, false), (cyan.Pos, cyan.Visible, cyan.isLock));
        // Both cells must name the cyan block again, including (1, 1), which was free for pink
        // while cyan lay covered.
        Assert.Equal((cyan.Index, cyan.Index), (play.Data.MapNodes[0, 1].BoxIndex, play.Data.MapNodes[1, 1].BoxIndex));
        play.Drag([new(0, 1), new(-3, 1)]);
        Assert.Equal(TesselGameState.Win, play.Data.State);
    }

    [Fact]
    public void AddedTimeIsGivenOnceOnTheFirstItemHitOrWhenTheBlockLeaves()
    {
        var play = new TestBoard(3, 3, time: 60).Block(1, GameColor.RED, 0, 0, LevelBoxProp.AddTime, 5)
            .Block(1, GameColor.PINK, 2, 2, LevelBoxProp.AddTimeChain, 7, 2).Exit(LevelDirection.Left, GameColor.RED, 0).Play();
        play.Game.UseItem1(false);
        play.Hammer(2, 2);
        // The first hit gives the chained block's 7 on top of 60 and also takes one chain layer,
        // from 2 to 1.
        Assert.Equal(67, play.Data.Timer);
        Assert.Equal(1, play.Box(1).Prop<BoxChain>().Count);
        play.Hammer(2, 2);
        // The second hit takes the last layer and adds nothing, as the time was already given.
        Assert.Equal(67, play.Data.Timer);
        Assert.Equal(0, play.Box(1).Prop<BoxChain>().Count);

        play.Game.UseItem1(false);
        play.Drag([new(0, 0), new(-3, 0)]);
        play.Run(2);
        // The red block gives its 5 by leaving, so 67 becomes 72, and the clock is no longer
        // shown.
        Assert.Equal(72, play.Data.Timer);
        Assert.False(play.Box(0).Prop<BoxAddTime>().ClockShown);
    }
}
