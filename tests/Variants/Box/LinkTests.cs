/*
 * Checks how links tie two blocks together, hide or show their end colours, and come off. A link
 * is declared on the board by a cell and a direction, and during play it is read from
 * Game.BoxLinks while the two blocks stay ordinary entries in Data.Boxes. Plain links break when
 * an end leaves, whereas counted links hold both ends in until their count reaches zero. In both
 * cases the link is marked removed first and drops out of Game.BoxLinks at the next step.
 */
using Tessel.Tests.Puzzle;

namespace Tessel.Tests.Variants.Box;

public class LinkTests
{
    [Fact]
    public void APlainLinkMovesBothBlocksAndBreaksWhenEitherLeavesEvenByAMissileSplit()
    {
        var play = new TestBoard(5, 3).Block(1, GameColor.RED, 0, 0).Block(2, GameColor.PINK, 1, 0).Block(1, GameColor.CYAN, 4, 2)
            .Link(0, 0, LevelDirection.Right).Play();
        var link = Assert.IsType<BoxLink>(Assert.Single(play.Game.BoxLinks));
        Assert.Equal((GameColor.RED, GameColor.PINK), (link.End1Color, link.End2Color));
        play.Drag([new(1, 0), new(1, 2)]);
        Assert.Equal((new Cell(0, 2), new Cell(1, 2)), (play.Box(0).Pos, play.Box(1).Pos));

        // The missile takes one cell of the two-cell pink block, and the piece left at (2, 2)
        // becomes a new block at the end of the list.
        play.Missile(1, 2);
        Assert.True(link.IsRemove);
        Assert.Equal((-1, -1), (link.BoxIndex1, link.BoxIndex2));
        Assert.Contains(LevelSound.LinkBroken, play.Host.Sounds);
        play.Step();
        Assert.Empty(play.Game.BoxLinks);
        play.Drag([new(0, 2), new(0, 0)]);
        // Red moves away while the piece stays where it was, which shows that the new piece does
        // not inherit the link.
        Assert.Equal(new Cell(2, 2), play.Data.Boxes[^1].Pos);
    }

    [Fact]
    public void AnEndOnAHiddenColourShowsTheColourFromTheDepartureThatRevealsIt()
    {
        var play = new TestBoard(4, 3).Block(1, GameColor.RED, 0, 0, LevelBoxProp.Hide, 2).Block(1, GameColor.PINK, 1, 0)
            .Block(1, GameColor.CYAN, 3, 2).Block(1, GameColor.CYAN, 3, 0).Link(0, 0, LevelDirection.Right).Play();
        var link = (BoxLink)play.Game.BoxLinks[0];
        // The end has no colour to show, so null and not NONE is expected while the block hides
        // its own.
        Assert.Null(link.End1Color);
        play.Hammer(3, 2);
        Assert.Equal((1, null), (play.Box(0).Prop<BoxHide>().Count, link.End1Color));
        play.Hammer(3, 0);
        Assert.Equal((true, GameColor.RED), (play.Box(0).Prop<BoxHide>().IsRemove, link.End1Color));
    }

    [Fact]
    public void ACountedLinkHoldsBothBlocksInUntilRealDeparturesAnywhereAndItemHitsCountItOut()
    {
        var play = new TestBoard(4, 3).Block(1, GameColor.RED, 0, 0).Block(1, GameColor.RED, 0, 1).CountedLink(0, 0, LevelDirection.Up, 3)
            .Block(1, GameColor.CYAN, 3, 0).Block(1, GameColor.CYAN, 3, 2).Block(4, GameColor.CYAN, 1, 2)
            .Exit(LevelDirection.Left, GameColor.RED, 0, 2).Play();
        var link = Assert.IsType<BoxLink2>(Assert.Single(play.Game.BoxLinks));
        play.Hammer(0, 1);
        // The hit is spent on the link, from 3 to 2, and the block it struck stays.
        Assert.Equal((2, false), (link.Count, play.Box(1).IsExit));
        play.Drag([new(0, 0), new(-3, 0)]);
        Assert.False(play.Box(0).IsExit || play.Box(1).IsExit);
        // A linked block reports the link's count as its own PropCount.
        Assert.Equal(2, play.Box(1).PropCount());

        play.Missile(1, 2);
        // Pieces of the cyan block remain after the missile, so this is not yet a departure.
        Assert.Equal(2, link.Count);
        play.Vacuum(3, 0);
        // The vacuum takes out more than one cyan block at once, and these departures bring the
        // count from 2 to 0.
        Assert.Equal((0, true), (link.Count, link.IsRemove));
        Assert.True(link.Item1.IsRemove && link.Item2.IsRemove);
        play.Step();
        Assert.Empty(play.Game.BoxLinks);
        play.Drag([new(0, 0), new(-3, 0)]);
        Assert.True(play.Box(0).IsExit);
        // With the link gone, the second red block stays behind although the exit spans its row
        // too.
        Assert.False(play.Box(1).IsExit);
    }

    public enum Cover { Flower, MovableWood, Crate }

    /// <summary>
    /// A cyan block under a cover at (0, 0), linked to a pink one beside it. The pink block cannot move while its partner is
    /// covered, and its release leaves the covered block where it was: off the grid under a flower or wood, on it under a
    /// crate. Once the cover is gone the pair plays as one.
    /// </summary>
    [Theory]
    [InlineData(Cover.Flower)]
    [InlineData(Cover.MovableWood)]
    [InlineData(Cover.Crate)]
    public void ABlockLinkedToACoveredOneStaysUntilTheCoverGoesAndTheCoveredOneKeepsItsPlace(Cover cover)
    {
        var board = new TestBoard(4, 3).Block(1, GameColor.CYAN, 0, 0).Block(1, GameColor.PINK, 1, 0).Link(0, 0, LevelDirection.Right)
            .Block(1, GameColor.YELLOW, 3, 2, LevelBoxProp.Petal).Exit(LevelDirection.Right, GameColor.YELLOW, 2)
            .Exit(LevelDirection.Up, GameColor.PINK, 1);
        // The results are discarded because each call changes the board in place; the switch only
        // picks which cover to add.
        _ = cover switch
        {
            Cover.Flower => board.Block(1, GameColor.RED, 0, 0, LevelBoxProp.Flower, 6),
            Cover.MovableWood => board.MoveWood(1, 0, 0, 1),
            _ => board.Crate(1, 0, 0, 1),
        };
        var play = board.Play();
        // A flower or wood is a block of its own, last in the list, and its index fills the cell.
        // A crate is not in that list, so the cell still names block 0.
        int onCell = cover == Cover.Crate ? 0 : play.Data.Boxes.Count - 1;
        Assert.Equal(onCell, play.Data.MapNodes[0, 0].BoxIndex);

        play.Drag([new(1, 0), new(1, 2)]);
        Assert.Equal((new Cell(1, 0), new Cell(0, 0)), (play.Box(1).Pos, play.Box(0).Pos));
        Assert.Equal((onCell, 1), (play.Data.MapNodes[0, 0].BoxIndex, play.Data.MapNodes[1, 0].BoxIndex));

        // One departure opens any of the three: the flower already has six petals and needs only a
        // petal block to leave, and the wood and crate start at a count of 1.
        play.Drag([new(3, 2), new(6, 2)]);
        play.Run(3);
        Assert.False(play.Box(0).isLock);
        Assert.Equal(0, play.Data.MapNodes[0, 0].BoxIndex);
        play.Drag([new(1, 0), new(1, 1)]);
        Assert.Equal((new Cell(0, 1), new Cell(1, 1)), (play.Box(0).Pos, play.Box(1).Pos));
        Assert.Equal(0, play.World.Log.ErrorCount);
    }
}
