using Tessel.Tests.Puzzle;

namespace Tessel.Tests.Variants.Exits;

public class ExitFailTests
{
    private const GameColor R = GameColor.RED;
    private const GameColor P = GameColor.PINK;

    /// <summary>
    /// 3 × 3 boards on which a first red block leaves and so leaves the second red block stuck because of an exit
    /// variant; the drags that take the second one out once the revive has moved the variant on.
    /// </summary>
    private static (TestBoard Board, Vector2[] Finish) Stuck(string name) => name switch
    {
        // The star gate shuts behind the first block; the plain exit above the star block never takes it.
        "StarGate" => (new TestBoard(3, 3).Exit(LevelDirection.Up, R, 1, 1, LevelExitProp.AutomaticStar, 1).Exit(LevelDirection.Up, R, 0)
            .Block(1, R, 1, 2).Block(1, R, 0, 2, LevelBoxProp.Star), [new(0, 2), new(1, 2), new(1, 9)]),
        // The gate shuts behind the first block.
        nameof(GameFailType.Automatic) => (new TestBoard(3, 3).Exit(LevelDirection.Up, R, 1, 1, LevelExitProp.Automatic, 1)
            .Block(1, R, 1, 2).Block(1, R, 0, 2), [new(0, 2), new(1, 2), new(1, 9)]),
        // The door hops from the pink exit onto the red one; the revive sends it back.
        nameof(GameFailType.MoveDoor) => (new TestBoard(3, 3).Exit(LevelDirection.Up, R, 1)
            .Exit(LevelDirection.Right, P, 0, 1, LevelExitProp.MoveDoor, 0)
            .Block(1, R, 1, 2).Block(1, R, 0, 2), [new(0, 2), new(1, 2), new(1, 9)]),
        // The exit shrinks to one cell under a block two cells wide; the revive makes it large.
        nameof(GameFailType.SizeChange) => (new TestBoard(3, 3).Exit(LevelDirection.Up, R, 0, 2, LevelExitProp.SizeChange, -1)
            .Block(1, R, 0, 2).Block(2, R, 0, 0), [new(0, 0), new(0, 9)]),
        // The loop door turns pink behind the first block; the revive turns it red.
        nameof(GameFailType.LoopDoor) => (new TestBoard(3, 3).Exit(LevelDirection.Up, R, 1, 1, LevelExitProp.LoopDoor, (int)P)
            .Block(1, R, 1, 2).Block(1, R, 0, 2), [new(0, 2), new(1, 2), new(1, 9)]),
        // The obstacle steps into the free column; the revive sends it on to the pink exit.
        nameof(GameFailType.MoveDoor2) => (new TestBoard(3, 3).Exit(LevelDirection.Up, R, 0, 2).Obstacle(LevelDirection.Up, 0, 1)
            .Exit(LevelDirection.Right, P, 0).Block(1, R, 1, 2).Block(2, R, 0, 0), [new(0, 0), new(0, 9)]),
        // The exit shrinks and turns pink; the revive makes it large and red.
        nameof(GameFailType.SizeColorChange) => (new TestBoard(3, 3).Exit(LevelDirection.Up, R, 0, 2, LevelExitProp.SizeColorChange, -1)
            .Colors(R, P).Block(1, R, 0, 2).Block(2, R, 0, 0), [new(0, 0), new(0, 9)]),
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };

    [Theory]
    [InlineData("Automatic", GameFailType.Automatic)]
    [InlineData("StarGate", GameFailType.Automatic)]
    [InlineData("MoveDoor", GameFailType.MoveDoor)]
    [InlineData("SizeChange", GameFailType.SizeChange)]
    [InlineData("LoopDoor", GameFailType.LoopDoor)]
    [InlineData("MoveDoor2", GameFailType.MoveDoor2)]
    [InlineData("SizeColorChange", GameFailType.SizeColorChange)]
    public void AVariantThatHoldsTheLastBlockFailsTheLevelAndItsReviveMovesItOutOfTheWay(string stuck, GameFailType cause)
    {
        var (board, finish) = Stuck(stuck);
        var play = board.Play();
        var first = play.Data.Boxes.First(b => b.Pos.Y == 2 && b.Pos.X == (cause is GameFailType.SizeChange or GameFailType.SizeColorChange ? 0 : 1));
        var firstCell = new Vector2(first.Pos.X, first.Pos.Y);
        play.Drag([firstCell, firstCell + new Vector2(0, 9)]);
        Assert.True(first.IsExit);

        // The dead-end test runs 0.3 s after the slide-out, which takes 0.65 s for a one-cell block.
        play.Run(0.9f);
        Assert.Equal(TesselGameState.Gaming, play.Data.State);
        play.Run(0.15f);
        Assert.Equal(TesselGameState.Fail, play.Data.State);
        Assert.Equal(cause, play.Game.FailType);
        play.RunLine("until UI_ReviveDialog");
        Assert.Equal(cause, play.Host.ReviveOffered);

        float timer = play.Data.Timer;
        play.Host.PayRevive(play.Game);
        play.Run(0.5f);
        Assert.Equal(TesselGameState.Gaming, play.Data.State);
        Assert.Equal(1, play.Data.ReviveCount);
        Assert.True(play.Data.Timer < timer, "a revive for a stuck exit gives no time");
        Assert.True(play.Game.CheckExitFail(out _));

        play.Drag(finish);
        Assert.Equal(TesselGameState.Win, play.Data.State);
        Assert.Equal(0, play.World.Log.ErrorCount);
    }

    [Fact]
    public void ADoorBlamedOnAnEarlierExitIsNotOverruledByAShutGateLaterRoundTheRim()
    {
        // The gate shuts behind the first block and the door hops clockwise from the right exit onto the bottom one.
        var play = new TestBoard(3, 3).Exit(LevelDirection.Up, R, 1, 1, LevelExitProp.Automatic, 1)
            .Exit(LevelDirection.Right, P, 0, 1, LevelExitProp.MoveDoor, 1).Exit(LevelDirection.Down, R, 1)
            .Block(1, R, 1, 2).Block(1, R, 0, 0).Play();
        var door = play.Data.Exits.SelectMany(e => e.MoveDoors).OfType<ExitMoveDoor>().Single();
        play.Drag([new(1, 2), new(1, 9)]);
        play.Run(1.1f);
        Assert.Equal(LevelDirection.Down, door.Exit.Config.direction);
        Assert.Equal(TesselGameState.Fail, play.Data.State);
        Assert.Equal(GameFailType.MoveDoor, play.Game.FailType);
    }

    [Fact]
    public void ABoardStuckOnlyByAChainOrFrostIsNoDeadEnd()
    {
        var play = new TestBoard(3, 3).Exit(LevelDirection.Up, R, 1, 1, LevelExitProp.Chain, 0)
            .Exit(LevelDirection.Up, P, 0, 1, LevelExitProp.Frozen, 9).Exit(LevelDirection.Right, R, 0)
            .Block(1, R, 2, 0).Block(1, R, 1, 2).Block(1, P, 0, 2).Play();
        play.Drag([new(2, 0), new(9, 0)]);
        play.Run(2);
        Assert.Equal(TesselGameState.Gaming, play.Data.State);
        Assert.True(play.Game.CheckExitFail(out var cause));
        Assert.Equal(GameFailType.TimesUp, cause);
    }
}
