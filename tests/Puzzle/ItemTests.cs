/*
 * Checks the three aimed items: the missile (2), the hammer (3) and the vacuum (4). Each test arms
 * an item with UseItem, taps a cell through a Drag of one point and lets time run until the blow
 * has landed and ItemState is Normal again. Woods holds the crates, whose count drops when a block
 * really leaves or when the hammer hits them. Revoking an item before its target is picked refunds
 * it.
 */
namespace Tessel.Tests.Puzzle;

public class ItemTests
{
    [Fact]
    public void AMissileOnTheEndOfALineLeavesTheRestAsOnePieceAndIsNoRealExit()
    {
        var play = new TestBoard(5, 4).Block(4, GameColor.RED, 0, 0).Block(1, GameColor.PINK, 4, 3).Crate(1, 4, 0, 1)
            .Exit(LevelDirection.Up, GameColor.RED, 0, 3).Play();
        play.Game.UseItem2(false);
        Assert.Equal(TesselItemState.Item2, play.Data.ItemState);
        // Every cell of a free block is a target, while the crate at (4, 0) is not.
        Assert.Equal([new Cell(0, 0), new Cell(1, 0), new Cell(2, 0), new Cell(4, 3)], play.Game.MissileTargets);
        play.Drag([new(2, 0)]);
        Assert.True(play.Host.TouchBlocked);
        play.Run(1);

        var line = play.Data.Boxes[0];
        // The piece left over is added after the two blocks of the level, so it has index 2. It is
        // a two-cell block that keeps the colour and the starting cell.
        var piece = play.Data.Boxes[2];
        Assert.True(line.IsExit);
        Assert.False(line.Visible);
        Assert.Equal((2, GameColor.RED, new Cell(0, 0)), (piece.ID, piece.Color, piece.Pos));
        Assert.Equal(-1, play.Data.MapNodes[2, 0].BoxIndex);
        Assert.Equal(2, play.Data.MapNodes[1, 0].BoxIndex);
        // Losing one cell of a longer block is no real exit, so the crate's count stays at 1.
        Assert.Equal(1, play.Data.Woods[0].Count);
        Assert.Equal(TesselItemState.Normal, play.Data.ItemState);
        Assert.False(play.Host.TouchBlocked);
    }

    [Fact]
    public void AMissileOnASingleCellTakesTheBlockAsARealExitThatBreaksACrate()
    {
        var play = new TestBoard(4, 3).Block(1, GameColor.RED, 0, 0).Block(1, GameColor.PINK, 3, 2).Crate(1, 3, 2, 1).Play();
        Assert.True(play.Data.Boxes[1].isLock);
        play.Game.UseItem2(false);
        // The pink block is locked under the crate, so this tap finds no target and the missile
        // stays armed for the next one.
        play.Drag([new(3, 2)]);
        play.Drag([new(0, 0)]);
        play.Run(1);
        Assert.True(play.Data.Boxes[0].IsExit);
        Assert.True(play.Data.Woods[0].IsRemove);
        Assert.False(play.Data.Boxes[1].isLock);
        Assert.False(play.Data.MapNodes[3, 2].Obstacle);
        // No piece was added, and the block that left stays in the list marked as exited.
        Assert.Equal(2, play.Data.Boxes.Count);
    }

    /// <summary>
    /// The first blow lands on the crate and takes its count from 2 to 1 without touching the block
    /// inside. The second takes the T block, whose exit brings the crate from 1 to 0.
    /// </summary>
    [Fact]
    public void TheHammerTakesAWholeBlockOrCountsACrateDownEvenOverAHiddenBlock()
    {
        var play = new TestBoard(4, 3).Block(13, GameColor.RED, 0, 0).Block(1, GameColor.PINK, 3, 2).Crate(1, 3, 2, 2).Play();
        play.Game.UseItem3(false);
        play.Drag([new(3, 2)]);
        play.Run(2.4f);
        Assert.Equal(1, play.Data.Woods[0].Count);
        Assert.False(play.Data.Boxes[1].IsExit);
        Assert.Equal(TesselItemState.Normal, play.Data.ItemState);

        play.Game.UseItem3(false);
        play.Drag([new(1, 1)]);
        // The blow lands between 0.9 and 1.1 seconds after the tap; until then the block is still
        // there.
        play.Run(0.9f);
        Assert.False(play.Data.Boxes[0].IsExit);
        play.Run(0.2f);
        Assert.True(play.Data.Boxes[0].IsExit);
        Assert.True(play.Data.Woods[0].IsRemove);
        // These are the four cells of the T, and all of them must be empty again.
        Assert.All(new[] { (0, 0), (1, 0), (2, 0), (1, 1) }, c => Assert.Equal(-1, play.Data.MapNodes[c.Item1, c.Item2].BoxIndex));
    }

    [Fact]
    public void TheHammerStrikesWhereTheBlockOrCrateShowsItsCountNotAtItsFirstCell()
    {
        // A T block's count sits on its middle cell; a two-cell crate's between its cells.
        var play = new TestBoard(4, 4).Block(13, GameColor.GREEN, 0, 0).Block(1, GameColor.PINK, 0, 3).Crate(2, 0, 3, 2).Play();
        play.Game.UseItem3(false);
        // The tap is on the right end of the T, but the blow goes to the centre of (1, 0). The
        // crate covers (0, 3) and (1, 3), so its middle is x = 1, and its colour is reported, not
        // that of the block it hides.
        play.Drag([new(2, 0)]);
        Assert.Equal((new Vector3(1.5f, 0, 0.5f), GameColor.GREEN), (play.Game.ItemTarget!.Value, play.Game.ItemColor));
        play.Run(2.4f);

        play.Game.UseItem3(false);
        play.Drag([new(0, 3)]);
        Assert.Equal((new Vector3(1, 0, 3.5f), GameColor.RED), (play.Game.ItemTarget!.Value, play.Game.ItemColor));
    }

    /// <summary>
    /// The effect counts only when the block is gone: ice takes the blow in the second case and the
    /// crate takes it in the third. The readings at 0.9 and 1.1 seconds show that it comes with the
    /// blow and not with the tap.
    /// </summary>
    [Theory]
    [InlineData("plain block", LevelBoxProp.Normal, 0, 1)]
    [InlineData("block under one layer of ice", LevelBoxProp.Frozen, 0, 0)]
    [InlineData("crate", LevelBoxProp.Normal, 3, 0)]
    public void TheHammerBurstsOnlyWhenItsBlowTakesTheBlock(string target, LevelBoxProp prop, int y, int bursts)
    {
        var play = new TestBoard(3, 4).Block(1, GameColor.RED, 0, 0, prop, 1).Block(1, GameColor.PINK, 0, 3).Crate(1, 0, 3, 2).Play();
        play.Game.UseItem3(false);
        play.Drag([new(0, y)]);
        play.Run(0.9f);
        Assert.Equal(0, play.Game.HammerEffectCount);
        play.Run(0.2f);
        Assert.True(bursts == play.Game.HammerEffectCount, target);
    }

    /// <summary>
    /// Blocks of the tapped colour are marked as exited on the tap itself, while the item stays
    /// active for its whole run. The readings at 3.6 and 3.8 seconds close in on its end. The
    /// second use takes both red blocks from a tap on one of them, which wins the level.
    /// </summary>
    [Fact]
    public void TheVacuumTakesEveryBlockOfTheTappedColourAndLastsThreePointSevenSeconds()
    {
        var play = new TestBoard(4, 4).Block(1, GameColor.RED, 0, 0).Block(2, GameColor.RED, 2, 3).Block(1, GameColor.PINK, 3, 0)
            .Exit(LevelDirection.Right, GameColor.PINK, 0).Play();
        var exits = new List<bool>();
        play.Game.OnItem4Exit += exits.Add;
        play.Game.UseItem4(false);
        play.Drag([new(3, 0)]);
        Assert.True(play.Data.Boxes[2].IsExit);
        Assert.False(play.Data.Boxes[0].IsExit);
        play.Run(3.6f);
        Assert.Equal(TesselItemState.Item4, play.Data.ItemState);
        Assert.Equal([true], exits);
        play.Run(0.2f);
        Assert.Equal(TesselItemState.Normal, play.Data.ItemState);

        play.Game.UseItem4(false);
        play.Drag([new(2, 3)]);
        Assert.True(play.Data.Boxes[0].IsExit && play.Data.Boxes[1].IsExit);
        Assert.Equal(TesselGameState.Win, play.Data.State);
    }

    /// <summary>
    /// A tap on an empty cell doesn't use up the missile, and a second item can't be armed over it.
    /// Revoking then clears the targets and refunds the missile alone.
    /// </summary>
    [Fact]
    public void CancellingAnArmedItemGivesItBackAndATapOnNothingKeepsItArmed()
    {
        var play = new TestBoard(3, 3).Block(1, GameColor.RED, 0, 0).Play();
        play.Game.UseItem2(false);
        play.Drag([new(2, 2)]);
        Assert.Equal(TesselItemState.Item2, play.Data.ItemState);
        play.Game.UseItem4(false);
        Assert.Equal(TesselItemState.Item2, play.Data.ItemState);
        play.Game.ItemRevoke(2);
        Assert.Equal((TesselItemState.Normal, 0), (play.Data.ItemState, play.Game.MissileTargets.Count));
        Assert.Equal([3002], play.Host.Refunds);
    }

    [Theory]
    [InlineData(2, 3002)]
    [InlineData(3, 3003)]
    [InlineData(4, 3004)]
    public void EachAimedItemCancelledBeforeItsPickGivesBackItsOwnProp(int item, int prop)
    {
        var play = new TestBoard(3, 3).Block(1, GameColor.RED, 0, 0).Play();
        Action<bool> arm = item switch { 2 => play.Game.UseItem2, 3 => play.Game.UseItem3, _ => play.Game.UseItem4 };
        arm(false);
        Assert.NotEqual(TesselItemState.Normal, play.Data.ItemState);
        play.Game.ItemRevoke(item);
        // Time runs on after the cancel to show that no late blow follows.
        play.Run(1);
        Assert.Equal(TesselItemState.Normal, play.Data.ItemState);
        Assert.Equal([prop], play.Host.Refunds);
        Assert.False(play.Data.Boxes[0].IsExit);
    }
}
