using Tessel.Tests.Puzzle;

namespace Tessel.Tests.Variants.Box;

/// <summary>
/// One departure by each cause, heard by every block-side counter at once: layers, curtains and colour swaps, covers,
/// crates and counted links count real departures; the exit-count bomb counts gate exits only; a chain takes the key of
/// a block that it can still see leave (a gate exit or the vacuum), and the board records that key the same way.
/// </summary>
public class BlockDepartureFlagTests
{
    public enum Cause { Exit, Vacuum, Hammer, MissileWhole, MissileSplit, CoverOpened }

    private const GameColor P = GameColor.PINK;
    private const GameColor C = GameColor.CYAN;

    [Theory]
    [InlineData(Cause.Exit, true, true, true)]
    [InlineData(Cause.Vacuum, true, false, true)]
    [InlineData(Cause.Hammer, true, false, false)]
    [InlineData(Cause.MissileWhole, true, false, false)]
    [InlineData(Cause.MissileSplit, false, false, false)]
    [InlineData(Cause.CoverOpened, false, false, false)]
    public void EveryBlockCounterHearsADepartureByItsFlags(Cause cause, bool real, bool gate, bool keyHandedOver)
    {
        // The red key block leaves on the bottom row; the pink and cyan watchers stand above it.
        var play = new TestBoard(6, 5).Exit(LevelDirection.Left, GameColor.RED, 0)
            .Block(cause == Cause.MissileSplit ? 2 : 1, GameColor.RED, 0, 0, LevelBoxProp.Key)
            .Block(1, P, 0, 2, LevelBoxProp.Frozen, 5).Block(1, P, 1, 2, LevelBoxProp.Hide, 5).Block(1, P, 2, 2, LevelBoxProp.Curtain, 1)
            .Block(1, P, 3, 2, LevelBoxProp.ColorChange, (int)C).Block(1, P, 4, 2, LevelBoxProp.ColorChange2, (int)C)
            .Block(1, P, 5, 2, LevelBoxProp.Bomb2, 5).Block(1, P, 0, 4, LevelBoxProp.Chain, 2)
            .Block(1, C, 1, 4).Block(1, C, 2, 4).CountedLink(1, 4, LevelDirection.Right, 5)
            .Block(1, C, 3, 4).MoveWood(1, 3, 4, 5).Block(1, GameColor.YELLOW, 5, 4).MoveWood(1, 5, 4, 1)
            .Crate(1, 4, 4, 5).Play();
        var subject = play.Box(0);
        var wood = play.At(3, 4);
        var cover = play.At(5, 4);
        var leaving = cause == Cause.CoverOpened ? cover : subject;

        switch (cause)
        {
            case Cause.Exit: play.Drag([new(0, 0), new(-3, 0)]); break;
            case Cause.Vacuum: play.Vacuum(0, 0); break;
            case Cause.Hammer: play.Hammer(0, 0); break;
            case Cause.MissileWhole: play.Missile(0, 0); break;
            case Cause.MissileSplit: play.Missile(1, 0); break;
            case Cause.CoverOpened: play.Hammer(5, 4); break;
        }
        play.Run(2);

        Assert.True(leaving.IsExit);
        int n = real ? 1 : 0;
        var link = Assert.IsType<BoxLink2>(Assert.Single(play.Game.BoxLinks));
        Assert.Equal(
            (5 - n, 5 - n, real, real ? C : P, real ? C : P, 5 - (gate ? 1 : 0)),
            (play.Box(1).PropCount(), play.Box(2).PropCount(), play.Box(3).Prop<BoxCurtain>().IsClosed, play.Box(4).Color,
                play.Box(5).Color, play.Box(6).Prop<BoxBomb2>().Count));
        Assert.Equal((5 - n, 5 - n, 5 - n), (wood.PropCount(), play.Data.Woods[0].Count, link.Count));
        Assert.Equal((keyHandedOver ? 1 : 2, keyHandedOver ? 1 : 0), (play.Box(7).Prop<BoxChain>().Count, play.Data.UndeservedKeyNum));
        Assert.Equal(TesselGameState.Gaming, play.Data.State);
        Assert.Equal(0, play.World.Log.ErrorCount);
    }
}
