/*
 * Checks exits locked by a chain, which blocks carrying keys undo as they leave the board. The
 * boards need ExitBoards.KeysAndChains as their setUp, since it registers the key and chain block
 * properties used here. An exit's chain keeps two counts: ChainCount drops when a key is taken,
 * ShownCount when that key has landed. The tests therefore run time in small steps between
 * assertions.
 */
using Tessel.Tests.Puzzle;

namespace Tessel.Tests.Variants.Exits;

public class ChainExitTests
{
    private const GameColor R = GameColor.RED;
    private const GameColor P = GameColor.PINK;

    [Fact]
    public void AChainedExitOpensTheMomentItTakesItsLastKeyAndItsChainFallsWhenThatKeyLands()
    {
        // Three pink blocks carry keys: the hammered one gives none, and the two dragged out bring
        // the chain from 2 to 0.
        var play = new TestBoard(4, 4).Exit(LevelDirection.Up, R, 0, 1, LevelExitProp.Chain, 2).Exit(LevelDirection.Right, P, 0, 2)
            .Block(1, R, 0, 3).Block(1, P, 2, 3, LevelBoxProp.Key).Block(1, P, 3, 0, LevelBoxProp.Key).Block(1, P, 3, 1, LevelBoxProp.Key)
            .Play(setUp: ExitBoards.KeysAndChains);
        var exit = play.Data.Exits.Single(e => e.Config.color == R);
        var chain = exit.Variant<ExitChain>();
        Assert.Equal((2, 2, true, 0), (chain.ChainCount, chain.ShownCount, chain.ChainShown, chain.ChainModel));

        // The hammer hides its victim before it reports it: no key.
        play.Game.UseItem3(false);
        play.Drag([new(2, 3)]);
        play.Run(2.4f);
        Assert.Equal(2, chain.ChainCount);

        play.Drag([new(3, 0), new(9, 0)]);
        Assert.Equal((1, 2), (chain.ChainCount, chain.ShownCount));
        Assert.Equal(ChainKeyPhase.Rising, Assert.Single(chain.KeysInFlight).Phase);
        // Still in flight after 0.9 s and landed after 1.05 s: the two runs bracket the moment
        // when the shown count follows.
        play.Run(0.9f);
        Assert.Equal(2, chain.ShownCount);
        play.Run(0.15f);
        Assert.Equal((1, 0), (chain.ShownCount, chain.KeysInFlight.Count));
        Assert.Equal(LevelExitProp.Chain, exit.PropType());

        play.Drag([new(3, 1), new(9, 1)]);
        // The exit already counts as Normal while its chain is still shown, so the red block can
        // leave before the last key lands.
        Assert.Equal((0, true, LevelExitProp.Normal, true), (chain.ChainCount, chain.IsUnlocked, exit.PropType(), chain.ChainShown));
        play.Drag([new(0, 3), new(0, 9)]);
        Assert.True(play.Data.Boxes[0].IsExit);
        play.Run(1.1f);
        Assert.Equal((0, false), (chain.ShownCount, chain.ChainShown));
        Assert.Equal(2, play.Host.Sounds.Count(s => s == LevelSound.Key));
    }

    [Fact]
    public void AKeyGoesFirstToAChainedBlockThenToTheFirstChainedExitRoundTheRim()
    {
        // Rim order: the right exit, the top one, the left one. The cyan block is chained.
        var play = new TestBoard(4, 4).Exit(LevelDirection.Right, P, 0).Exit(LevelDirection.Left, R, 0, 1, LevelExitProp.Chain, 1)
            .Exit(LevelDirection.Up, R, 0, 1, LevelExitProp.Chain, 1)
            .Block(1, R, 1, 3).Block(1, GameColor.CYAN, 2, 2, LevelBoxProp.Chain, 1).Block(1, P, 3, 0, LevelBoxProp.Key)
            .Block(1, P, 1, 1, LevelBoxProp.Key).Play(setUp: ExitBoards.KeysAndChains);
        var top = play.Data.Exits.Single(e => e.Config.direction == LevelDirection.Up).Variant<ExitChain>();
        var left = play.Data.Exits.Single(e => e.Config.direction == LevelDirection.Left).Variant<ExitChain>();
        // The cast relies on the setUp having registered TestChainBlock for chained blocks.
        var chained = (TestChainBlock)play.Data.Boxes[1].Props[0];

        play.Drag([new(3, 0), new(9, 0)]);
        // TestChainBlock marks the key as taken, so neither exit's chain can count the same key
        // again.
        Assert.Equal((0, 1, 1), (chained.Count, top.ChainCount, left.ChainCount));

        // A key taken by the vacuum arrives as well.
        play.Game.UseItem4(false);
        play.Drag([new(1, 1)]);
        // With the chained block at 0, the second key goes to the top exit, which comes before the
        // left one.
        Assert.Equal((0, 1), (top.ChainCount, left.ChainCount));
        Assert.True(top.IsUnlocked);
    }
}
