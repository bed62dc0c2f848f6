/*
 * Plays short levels to pin down how keys open chains and scissors cut ropes. Each test drags,
 * hammers or vacuums carriers off the board, then compares the count on the receiver with the
 * board's record, UndeservedKeyNum or UndeservedScissors, which covered receivers draw on when
 * their crate breaks. Counts change at the moment of departure while the visible parts follow
 * later, so the checks before and after a Run look at different things.
 */
using Tessel.Tests.Puzzle;

namespace Tessel.Tests.Variants.Box;

/// <summary>Keys and chains, scissors and ropes: what a leaving block hands over, to whom, and what the board records.</summary>
public class CarriedTests
{
    private const GameColor Pink = GameColor.PINK;

    [Fact]
    public void EachKeyThatLeavesOpensOneLinkTheBlockIsFreeWhenTheLastSetsOffAndEveryKeyIsRecordedAnyway()
    {
        var play = new TestBoard(4, 3).Block(1, GameColor.RED, 0, 0, LevelBoxProp.Chain, 2).Block(1, Pink, 3, 0, LevelBoxProp.Key)
            .Block(1, Pink, 3, 2, LevelBoxProp.ArrowKey, 1).Exit(LevelDirection.Right, Pink, 0, 3).Exit(LevelDirection.Left, GameColor.RED, 0).Play();
        var chain = play.Box(0).Prop<BoxChain>();
        var key = play.Box(1).Prop<BoxKey>();
        // No key has left yet, so the chained block must stay at (0, 0) even though its own gate
        // is open to it.
        play.Drag([new(0, 0), new(-3, 0)]);
        Assert.Equal((false, new Cell(0, 0)), (play.Box(0).IsExit, play.Box(0).Pos));

        play.Drag([new(3, 0), new(6, 0)]);
        // The count drops at once, but the shown number waits for the key to arrive.
        Assert.Equal((1, 2, false), (chain.Count, chain.ShownNumber, chain.IsRemove));
        // The key now names its chain and can no longer be taken, so a second chain cannot claim
        // it while it is still visible.
        Assert.Equal((chain, true, false), (key.TakenBy, key.KeyShown, key.CanGetKey));
        play.Run(1.1f);
        Assert.Equal((1, false), (chain.ShownNumber, key.KeyShown));
        Assert.Contains(LevelSound.Key, play.Host.Sounds);

        play.Drag([new(3, 2), new(6, 2)]);
        Assert.True(chain.IsRemove);
        // The second key has only just set off, yet the block may already leave; the chain is
        // still drawn until the key lands.
        play.Drag([new(0, 0), new(-3, 0)]);
        Assert.True(play.Box(0).IsExit);
        Assert.True(chain.ChainShown);
        play.Run(1.1f);
        Assert.False(chain.ChainShown);
        // Both keys stay on record although this chain used them, because only a chain uncovered
        // later takes keys off the record.
        Assert.Equal(2, play.Data.UndeservedKeyNum);
    }

    [Fact]
    public void OnlyTheFirstChainInTheListGetsAKeyAndOnlyGatesAndTheVacuumHandKeysOver()
    {
        var play = new TestBoard(4, 3).Block(1, GameColor.RED, 0, 0, LevelBoxProp.Chain, 1).Block(1, GameColor.RED, 0, 2, LevelBoxProp.Chain, 1)
            .Block(1, Pink, 3, 0, LevelBoxProp.Key).Block(1, Pink, 3, 2, LevelBoxProp.Key).Play();
        // A hammered key block opens nothing and is not recorded either.
        play.Hammer(3, 0);
        Assert.Equal((1, 1, 0), (play.Box(0).PropCount(), play.Box(1).PropCount(), play.Data.UndeservedKeyNum));
        play.Vacuum(3, 2);
        // The vacuumed key goes to the chain of the first block alone, leaving the second at 1.
        Assert.Equal((0, 1, 1), (play.Box(0).PropCount(), play.Box(1).PropCount(), play.Data.UndeservedKeyNum));
    }

    [Fact]
    public void ACoveredChainClaimsARecordedKeyWhenUncoveredEvenOneThatAnotherChainTook()
    {
        var play = new TestBoard(4, 3).Block(1, GameColor.RED, 0, 0, LevelBoxProp.Chain, 1).Block(1, GameColor.RED, 0, 2, LevelBoxProp.Chain, 1)
            .Crate(1, 0, 2, 2).Block(1, Pink, 3, 0, LevelBoxProp.Key).Block(1, Pink, 3, 2).Exit(LevelDirection.Right, Pink, 0, 3).Play();
        // The crate on the second chain needs two departures. This one opens the first chain, is
        // recorded, and leaves the crate with one to go.
        play.Drag([new(3, 0), new(6, 0)]);
        Assert.Equal((true, 1), (play.Box(0).Prop<BoxChain>().IsRemove, play.Data.UndeservedKeyNum));
        play.Drag([new(3, 2), new(6, 2)]);
        var covered = play.Box(1).Prop<BoxChain>();
        // The plain block's departure breaks the crate, and the chain takes the recorded key,
        // bringing the record from 1 to 0. Its chain vanishes at once, as no key has to fly to it.
        Assert.Equal((true, false, 0), (covered.IsRemove, covered.ChainShown, play.Data.UndeservedKeyNum));
    }

    [Fact]
    public void ItemHitsCutStrandsInTheOrderOfTheirFirstColourAndFreeTheBlockAtTheLast()
    {
        // The first value, cyan, is the colour of the inner block; the rest are the strands: 0
        // pink, 1 yellow, 2 pink.
        var play = new TestBoard(3, 3).Block(1, GameColor.RED, 0, 0, LevelBoxProp.DoubleRope, (int)GameColor.CYAN, (int)Pink,
            (int)GameColor.YELLOW, (int)Pink).Exit(LevelDirection.Left, GameColor.RED, 0).Play();
        var rope = play.Box(0).Prop<BoxRope>();
        Assert.Equal([Pink, GameColor.YELLOW], rope.TiedColors);
        var cut = new List<int>();
        for (int hit = 0; hit < 3; hit++)
        {
            play.Hammer(0, 0);
            // Single fails unless this hit cut exactly one strand that was not cut before.
            cut.Add(rope.Strands.Single(s => s.IsCut && !cut.Contains(s.Index)).Index);
        }
        // Pink comes first in the list, so both pink strands, 0 and 2, go before the yellow strand
        // 1.
        Assert.Equal([0, 2, 1], cut);
        Assert.Equal((true, false, false), (rope.IsRemove, rope.RopeShown, play.Box(0).IsExit));
        play.Drag([new(0, 0), new(-3, 0)]);
        // The departing double block leaves its cyan inner block behind as the newest box.
        Assert.Equal(GameColor.CYAN, play.Data.Boxes[^1].Color);
    }

    [Fact]
    public void ScissorsGoToTheFirstRopeWithAnUncutStrandOfTheirColourAndAreRecordedWhateverHappens()
    {
        var play = new TestBoard(4, 4).Block(1, GameColor.RED, 0, 0, LevelBoxProp.Rope, (int)Pink)
            .Block(1, GameColor.RED, 0, 2, LevelBoxProp.Rope, (int)Pink, (int)GameColor.CYAN)
            .Block(1, GameColor.YELLOW, 3, 0, LevelBoxProp.Scissors, (int)Pink).Block(1, GameColor.YELLOW, 3, 1, LevelBoxProp.ArrowScissors, 1, (int)Pink)
            .Block(1, GameColor.YELLOW, 3, 2, LevelBoxProp.Scissors, (int)GameColor.CYAN)
            .Block(1, GameColor.YELLOW, 3, 3, LevelBoxProp.Scissors, (int)GameColor.RED).Exit(LevelDirection.Right, GameColor.YELLOW, 0, 4).Play();
        var first = play.Box(0).Prop<BoxRope>();
        var second = play.Box(1).Prop<BoxRope>();
        play.Drag([new(3, 0), new(6, 0)]);
        // Pink scissors match both ropes; the earlier one takes them and the other keeps its two
        // strands.
        Assert.Equal((true, 2), (first.IsRemove, second.Count));
        play.Drag([new(3, 1), new(6, 1)]);
        play.Drag([new(3, 3), new(6, 3)]);
        // The second pink pair passes over the finished first rope and cuts the other, from 2 to
        // 1. The red pair matches no strand, so the count stays there.
        Assert.Equal(1, second.Count);
        Assert.False(play.Box(5).Prop<BoxScissors>().ScissorsShown);
        play.Drag([new(3, 2), new(6, 2)]);
        // The rope has let go in the rules but is drawn until the scissors arrive, which the run
        // below allows for.
        Assert.Equal((0, true, true), (second.Count, second.IsRemove, second.RopeShown));
        play.Run(1.4f);
        Assert.False(second.RopeShown);
        Assert.Contains(LevelSound.Scissors, play.Host.Sounds);
        // The record keeps the order of departure and includes the red pair that cut nothing.
        Assert.Equal([Pink, Pink, GameColor.RED, GameColor.CYAN], play.Data.UndeservedScissors);
    }

    [Fact]
    public void ACoveredRopeClaimsOnlyScissorsRecordedBeforeItsCrateBreaks()
    {
        // The last number is the departures a crate takes: one for the first rope, two for the
        // second.
        var play = new TestBoard(4, 3).Block(1, GameColor.RED, 0, 0, LevelBoxProp.Rope, (int)Pink).Crate(1, 0, 0, 1)
            .Block(1, GameColor.RED, 0, 2, LevelBoxProp.Rope, (int)Pink).Crate(1, 0, 2, 2)
            .Block(1, GameColor.YELLOW, 3, 0, LevelBoxProp.Scissors, (int)Pink).Block(1, GameColor.YELLOW, 3, 2)
            .Exit(LevelDirection.Right, GameColor.YELLOW, 0, 3).Play();
        play.Drag([new(3, 0), new(6, 0)]);
        // The crate breaks inside the departure, before the board records the scissors.
        Assert.Equal((false, false), (play.Box(0).isLock, play.Box(0).Prop<BoxRope>().IsRemove));
        Assert.Equal([Pink], play.Data.UndeservedScissors);
        // This breaks the second crate, whose rope finds the pink pair recorded by the previous
        // departure and uses it up.
        play.Drag([new(3, 2), new(6, 2)]);
        Assert.True(play.Box(1).Prop<BoxRope>().IsRemove);
        Assert.True(play.Box(1).Prop<BoxRope>().Strands[0].IsCut);
        Assert.Empty(play.Data.UndeservedScissors);
    }
}
