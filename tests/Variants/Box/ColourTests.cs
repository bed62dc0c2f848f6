/*
 * Tests blocks that hold a second colour: those that swap with it on each real departure, and
 * double blocks that release it as a new block. New blocks are appended to Data.Boxes, so
 * Boxes[^1] is the one just made and the starting blocks keep their indices. The tests also check
 * that a block left behind takes over the map cell, since it must be playable afterwards.
 */
using Tessel.Tests.Puzzle;

namespace Tessel.Tests.Variants.Box;

/// <summary>Colour-changing blocks and double blocks: the colours they swap and the blocks they leave behind.</summary>
public class ColourTests
{
    [Fact]
    public void AColourChangeSwapsOnRealDeparturesOnlyAndLeavesAPlainBlockOfItsOtherColourWhereItLeft()
    {
        var play = new TestBoard(4, 3).Block(1, GameColor.RED, 1, 0, LevelBoxProp.ColorChange, (int)GameColor.PINK)
            .Block(4, GameColor.CYAN, 0, 2).Block(1, GameColor.CYAN, 3, 1)
            .Exit(LevelDirection.Down, GameColor.PINK, 1).Exit(LevelDirection.Left, GameColor.RED, 0).Play();
        var box = play.Box(0);
        var swap = box.Prop<BoxColorChange>();
        // A missile that only breaks a larger block into pieces is no real departure, so the
        // colour stays red.
        play.Missile(0, 2);
        Assert.Equal(GameColor.RED, box.Color);
        play.Hammer(3, 1);
        Assert.Equal((GameColor.PINK, GameColor.RED, 1), (box.Color, swap.NextColor, swap.SwapCount));
        // The two colours trade places: the block wears pink, and red is now the stored value.
        Assert.Equal([(int)GameColor.RED], box.PropValue);

        play.Drag([new(1, 0), new(1, -3)]);
        Assert.True(box.IsExit);
        var plain = play.Data.Boxes[^1];
        Assert.Equal((GameColor.RED, LevelBoxProp.Normal, new Cell(1, 0)), (plain.Color, plain.Prop, plain.Pos));
        // The cell must point to the new block; the drag that follows picks the block up there and
        // takes it through the red gate.
        Assert.Equal(plain.Index, play.Data.MapNodes[1, 0].BoxIndex);
        Assert.False(swap.NextLayerShown);
        play.Drag([new(1, 0), new(-3, 0)]);
        Assert.True(plain.IsExit);
    }

    [Fact]
    public void AMissileThatBreaksAColourChangeLeavesPiecesOfItsKindAndNoExtraBlock()
    {
        var play = new TestBoard(4, 3).Block(4, GameColor.RED, 0, 0, LevelBoxProp.ColorChange, (int)GameColor.PINK)
            .Block(1, GameColor.CYAN, 3, 2).Play();
        // Swaps the block first, to pink with red next, so the checks below can tell current
        // colours from starting ones.
        play.Hammer(3, 2);
        play.Missile(0, 0);
        // Skipping the two starting blocks leaves only what the missile created: one piece and no
        // released red block.
        var piece = Assert.Single(play.Data.Boxes.Skip(2));
        Assert.Equal((2, GameColor.PINK, LevelBoxProp.ColorChange), (piece.ID, piece.Color, piece.Prop));
        Assert.Equal(GameColor.RED, piece.Prop<BoxColorChange>().NextColor);
    }

    [Fact]
    public void TheVacuumSwapsEachColourChangeOnceWhenItTookAnyAndNotAtAllWhenItTookNone()
    {
        var play = new TestBoard(4, 3).Block(1, GameColor.RED, 0, 0, LevelBoxProp.ColorChange, (int)GameColor.PINK)
            .Block(1, GameColor.RED, 1, 0, LevelBoxProp.ColorChange2, (int)GameColor.PINK)
            .Block(1, GameColor.CYAN, 3, 0).Block(1, GameColor.CYAN, 3, 2).Block(1, GameColor.YELLOW, 2, 2, LevelBoxProp.Frozen, 5).Play();
        play.Vacuum(3, 0);
        // Two cyan blocks share the colour of the one aimed at, yet each colour change swaps once
        // for the use, not once per block taken.
        Assert.Equal((1, 1), (play.Box(0).Prop<BoxColorChange>().SwapCount, play.Box(1).Prop<BoxColorChange2>().SwapCount));
        play.Vacuum(2, 2);
        Assert.Equal((1, 1), (play.Box(0).Prop<BoxColorChange>().SwapCount, play.Box(1).Prop<BoxColorChange2>().SwapCount));
        // The frozen block lost layers, 5 down to 2 over both uses, but stayed, so the second use
        // took nothing and swapped nothing.
        Assert.Equal(2, play.Box(4).PropCount());
    }

    [Fact]
    public void TwoColourChange2BlocksOfEachOthersColoursFixTheOtherWhenOneLeaves()
    {
        var play = new TestBoard(4, 3).Block(1, GameColor.RED, 0, 0, LevelBoxProp.ColorChange2, (int)GameColor.PINK)
            .Block(1, GameColor.PINK, 3, 2, LevelBoxProp.ColorChange2, (int)GameColor.RED).Block(1, GameColor.CYAN, 3, 0)
            .Exit(LevelDirection.Left, GameColor.RED, 0).Play();
        play.Drag([new(0, 0), new(-3, 0)]);
        var other = play.Box(1).Prop<BoxColorChange2>();
        // The remaining block would have swapped to red. Instead it keeps pink, drops its icon and
        // counts as removed.
        Assert.Equal((GameColor.PINK, true, false), (play.Box(1).Color, other.IsRemove, other.IconShown));
        // Still three blocks, so the leaving one left nothing behind.
        Assert.Equal(3, play.Data.Boxes.Count);
        play.Hammer(3, 0);
        // A real departure no longer swaps the fixed block.
        Assert.Equal((GameColor.PINK, 0), (play.Box(1).Color, other.SwapCount));
    }

    [Fact]
    public void ADoubleBlockLeavesAPlainBlockOfItsSecondColourForRealDeparturesOnly()
    {
        var play = new TestBoard(4, 3).Block(1, GameColor.RED, 0, 0, LevelBoxProp.DoubleChain, (int)GameColor.PINK, 0)
            .Block(2, GameColor.RED, 2, 2, LevelBoxProp.Double, (int)GameColor.CYAN).Exit(LevelDirection.Left, GameColor.RED, 0).Play();
        // The hidden colour already counts among the colours of the scene.
        Assert.Contains(GameColor.PINK, play.Data.GetSceneBoxesColor(false));
        play.Hammer(0, 0);
        // The hammer does not take the block, so it is the drag below that releases the pink one.
        Assert.False(play.Box(0).IsExit);
        play.Drag([new(0, 0), new(-3, 0)]);
        var plain = play.Data.Boxes[^1];
        Assert.Equal((GameColor.PINK, LevelBoxProp.Normal, new Cell(0, 0), 0), (plain.Color, plain.Prop, plain.Pos, plain.Props.Count));
        Assert.False(play.Box(0).Prop<BoxArrowDouble>().SecondShown);

        play.Missile(2, 2);
        var piece = play.Data.Boxes[^1];
        // The two-cell block lost the cell that was hit. The piece on (3, 2) is still a red Double
        // with its inner colour intact, since a split is no real departure.
        Assert.Equal((1, GameColor.RED, LevelBoxProp.Double, new Cell(3, 2)), (piece.ID, piece.Color, piece.Prop, piece.Pos));
        Assert.False(play.Box(1).Prop<BoxArrowDouble>().SecondShown);
        // The two starting blocks, the plain pink one and the piece.
        Assert.Equal(4, play.Data.Boxes.Count);
        // Taking the piece is a real departure, so now its cyan block appears on the same cell.
        play.Vacuum(3, 2);
        var inner = play.Data.Boxes[^1];
        Assert.Equal((GameColor.CYAN, new Cell(3, 2)), (inner.Color, inner.Pos));
        Assert.Equal(inner.Index, play.Data.MapNodes[3, 2].BoxIndex);
    }
}
