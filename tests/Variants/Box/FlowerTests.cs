/*
 * Plays small boards to pin down how a flower covers blocks, gathers petals and opens. Garden
 * builds the shared board, and each test then drags or uses items and reads the flower's BoxFlower
 * state, the blocks and the grid. The flower gains petals when a petal block leaves, so the tests
 * take yellow blocks out through the right exit or with the vacuum.
 */
using Tessel.Tests.Puzzle;

namespace Tessel.Tests.Variants.Box;

public class FlowerTests
{
    private const GameColor Red = GameColor.RED;

    /// <summary>A red 2×2 flower over two blocks at the bottom left, petal blocks on the right beside a yellow exit.</summary>
    private static TestBoard Garden(int startPetals, params int[][] petalBlocks)
    {
        var board = new TestBoard(5, 4).Block(1, GameColor.CYAN, 0, 0).Block(2, GameColor.PINK, 0, 1)
            .Block(12, Red, 0, 0, LevelBoxProp.Flower, startPetals).Exit(LevelDirection.Right, GameColor.YELLOW, 0, 4);
        for (int i = 0; i < petalBlocks.Length; i++)
            board.Block(1, GameColor.YELLOW, 4, i, LevelBoxProp.Petal, petalBlocks[i]);
        return board;
    }

    [Fact]
    public void AFlowerCoversItsBlocksTakesItsColourOfPetalsBloomsAtSixAndPutsThemBackWhereItWasDragged()
    {
        var play = Garden(4, [(int)Red, (int)Red, (int)GameColor.PINK]).Play();
        // The flower comes last in Data.Boxes although the petal blocks are added to the board
        // after it, so Box(2) further down is the petal block.
        var flower = play.Data.Boxes[^1];
        var bloom = flower.Prop<BoxFlower>();
        Assert.Equal(2, bloom.CoveredBoxes.Count);
        Assert.All(bloom.CoveredBoxes, b => Assert.True(b.isLock && !b.Visible));
        Assert.Equal(flower.Index, play.Data.MapNodes[1, 1].BoxIndex);

        play.Drag([new(0, 0), new(2, 0), new(2, 2)]);
        Assert.Equal(new Cell(2, 2), flower.Pos);
        play.Drag([new(4, 0), new(8, 0)]);
        Assert.True(bloom.IsRemove);
        // Four starting petals and the two red ones make six; the pink petal does not match the
        // flower and stays on its block with no flower.
        Assert.Equal([0, 1, 2, 3, 4, 5], bloom.Petals.Select(p => p.FlowerPlace));
        var petals = play.Box(2).Prop<BoxPetal>();
        Assert.Equal((GameColor.PINK, null), (petals.Petals[2].Color, petals.Petals[2].Flower));
        Assert.Equal((new Cell(2, 2), new Cell(2, 3)), (play.Box(0).Pos, play.Box(1).Pos));
        Assert.False(play.Box(0).isLock);
        Assert.False(play.Box(0).Visible);

        // The flower is marked removed as soon as the sixth petal comes, but it exits, and shows
        // its blocks, only between 2.2 and 2.5 of running time.
        play.Run(2.2f);
        Assert.False(flower.IsExit);
        play.Run(0.3f);
        Assert.True(flower.IsExit);
        Assert.True(play.Box(0).Visible && play.Box(1).Visible);
        // Cell (3, 2) becomes empty because only the one-cell cyan block lay under that row of the
        // flower, at (2, 2).
        Assert.Equal((GameColor.NONE, -1), (flower.Color, play.Data.MapNodes[3, 2].BoxIndex));
        Assert.Equal(play.Box(1).Index, play.Data.MapNodes[3, 3].BoxIndex);
        Assert.Equal(2, play.Data.ExitBoxCount);
    }

    [Fact]
    public void PetalsPastTheSixthAreHiddenAndOnlyGatesAndTheVacuumHandPetalsOver()
    {
        var play = Garden(5, [(int)Red, (int)Red], [(int)Red, (int)Red, (int)Red]).Play();
        var bloom = play.Data.Boxes[^1].Prop<BoxFlower>();
        play.Hammer(4, 0);
        Assert.Equal(5, bloom.Petals.Count);
        play.Vacuum(4, 1);
        // Five starting petals plus three from the vacuumed block make eight, so the last two get
        // place -1 and are not shown.
        Assert.Equal([0, 1, 2, 3, 4, 5, -1, -1], bloom.Petals.Select(p => p.FlowerPlace));
        Assert.Equal([true, true, true, true, true, true, false, false], bloom.Petals.Select(p => p.Shown));
        Assert.True(bloom.IsRemove);
    }

    [Fact]
    public void AFlowerThatStartsWithSixCompletesOnTheFirstPetalBlockEvenWithoutItsColourAndNeverLeavesByAGate()
    {
        var play = Garden(6, [(int)GameColor.PINK]).Exit(LevelDirection.Left, Red, 0, 2).Play();
        var flower = play.Data.Boxes[^1];
        play.Drag([new(0, 0), new(-4, 0)]);
        Assert.False(flower.IsExit);
        play.Drag([new(4, 0), new(8, 0)]);
        Assert.True(flower.Prop<BoxFlower>().IsRemove);
        Assert.False(flower.TrySelect());
    }
}
