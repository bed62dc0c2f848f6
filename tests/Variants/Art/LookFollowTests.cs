/*
 * Plays small boards through LookBoard and checks that what is drawn keeps step with the puzzle's
 * state. A test builds a TestBoard, starts it, fetches looks by box index or by type, then
 * alternates drags with runs of simulated time and asserts once a change has had time to show. Box
 * indices follow the order of the Block calls, with woods after the blocks, so inserting a block
 * shifts the numbers used for those behind it. Leavers and Leave supply the exits that drive the
 * countdowns; other tests drag blocks that carry keys, scissors or petals.
 */
using Tessel.Tests.Puzzle;

namespace Tessel.Tests.Variants.Art;

/// <summary>Looks follow their models through real play: drags through exits, the clock, keys, scissors and petals.</summary>
public class LookFollowTests
{
    private const GameColor R = GameColor.RED;

    /// <summary>Three red blocks that leave one after another through the top exit at x = 5.</summary>
    private static TestBoard Leavers(TestBoard board) => board.Exit(LevelDirection.Up, R, 5, 1).Block(1, R, 5, 2).Block(1, R, 5, 1).Block(1, R, 5, 0);

    /// <summary>
    /// Drags the block at (5, y) to a point far above the board so that it passes through the top
    /// exit, then runs 1.6 s so that the changes it sets off can finish. Call it from the top block
    /// down, y = 2 and then 1, because the blocks share a column and a lower one has the others in
    /// its way.
    /// </summary>
    private static void Leave(LookBoard look, int y)
    {
        look.Drag(new(5, y), new(5, 9));
        look.Run(1.6f);
    }

    [Fact]
    public void LayersCountDownWithEveryRealExitAndGiveWayAtTheLast()
    {
        // The three leavers take box indices 0 to 2, so the variants start at 3: ice 3, hidden 4,
        // curtain 5, fold 6, bomb 7, the plain cyan block 8 and the wood 9. Counts of 2 end with
        // the second exit, while the bomb's 3 still has one left.
        var board = Leavers(new TestBoard(6, 4))
            .Block(6, GameColor.ORANGE, 0, 0, LevelBoxProp.Frozen, 2)
            .Block(1, GameColor.GREEN, 2, 0, LevelBoxProp.Hide, 2)
            .Block(2, GameColor.PURPLE, 0, 3, LevelBoxProp.Curtain, 0)
            .Block(1, GameColor.GREEN, 3, 2, LevelBoxProp.ColorChange, (int)GameColor.DARK_BLUE)
            .Block(1, GameColor.PINK, 4, 3, LevelBoxProp.Bomb2, 3)
            .Block(1, GameColor.CYAN, 3, 0);
        (board.Config.woods ??= []).Add(new LevelWoodConfig { id = 1, pos = [4, 1], unlockCount = 2, type = 1 });
        var look = LookBoard.Start(board);
        var ice = look.Look<IceLook>(3);
        var hidden = look.Look<HiddenLook>(4);
        var curtain = look.Look<CurtainLook>(5);
        var fold = look.Look<ColorFoldLook>(6);
        var bomb = look.Look<ExitBombLook>(7);
        var wood = look.Look<MoveWoodLook>(9);
        // The wood's position counts from 1, so its [4, 1] is the cell (3, 0) where this cyan
        // block lies. The block stays inactive until the wood opens.
        var covered = look.Views[look.Data.Boxes[8]];
        Assert.Equal((2, 0, 2, true, 1f, 3, 2), (ice.Count, ice.CrackStage, hidden.Count, curtain.IsClosed, curtain.Cover, bomb.Count, wood.Count));
        Assert.False(covered.Node.ActiveSelf);
        Assert.Equal(VariantPalette.Hidden, hidden.View.Body.Material!.Color);

        // One exit lowers the four counts by one (the bomb from 3 to 2, the others from 2 to 1),
        // opens the curtain and swaps the fold's two colours.
        Leave(look, 2);
        Assert.Equal((1, 1, 1, false, 2, 1), (ice.Count, ice.CrackStage, hidden.Count, curtain.IsClosed, bomb.Count, wood.Count));
        Assert.Equal(0, curtain.Cover, 3);
        Assert.Equal((GameColor.DARK_BLUE, GameColor.GREEN, GameColor.DARK_BLUE), (fold.CurrentColor, fold.NextColor, fold.View.Color));
        Assert.Equal("1", ice.NumberText.Text);

        Leave(look, 1);
        Assert.True(ice.IsBroken);
        Assert.False(ice.NumberText.Node.ActiveInHierarchy);
        Assert.True(hidden.IsRevealed);
        // Checks for the same instance, not just an equal colour: a revealed block must go back to
        // the shared material of its colour.
        Assert.Same(look.Res.GetBoxColorMat(GameColor.GREEN), hidden.View.Body.Material);
        Assert.True(hidden.View.MotifShown);
        // The curtain toggles and the fold swaps with an exit, so after two exits both are back
        // where they began, while the counts have kept falling.
        Assert.True(curtain.IsClosed);
        Assert.Equal(GameColor.GREEN, fold.View.Color);
        Assert.Equal(1, bomb.Count);
        Assert.True(wood.IsOpen);
        Assert.True(covered.Node.ActiveSelf);
        Assert.False(look.Views[look.Data.Boxes[9]].Node.ActiveSelf);
        Assert.Equal(0, look.World.Log.ErrorCount);
    }

    [Fact]
    public void KeysAndScissorsFlyToTheChainAndRopeThatTakeThemAndTheseFallAway()
    {
        const GameColor P = GameColor.PINK;
        var board = new TestBoard(6, 4).Exit(LevelDirection.Up, P, 5, 1).Exit(LevelDirection.Left, R, 0, 1, LevelExitProp.Chain, 1)
            .Block(1, P, 5, 3, LevelBoxProp.Key).Block(1, P, 5, 2, LevelBoxProp.Scissors, (int)GameColor.YELLOW).Block(1, P, 5, 1, LevelBoxProp.Key)
            .Block(1, GameColor.CYAN, 2, 2, LevelBoxProp.Chain, 1).Block(2, GameColor.GREEN, 2, 0, LevelBoxProp.Rope, (int)GameColor.YELLOW)
            .Block(1, R, 1, 0);
        // Boxes 0 and 2 carry keys, 1 carries the scissors, 3 is chained and 4 is roped. The three
        // pink blocks stand in one column under the exit and leave from the top down, so the first
        // key finds two closed chains and the second finds one.
        var look = LookBoard.Start(board);
        var key = look.Look<KeyLook>(0);
        var chain = look.Look<ChainLook>(3);
        var rope = look.Look<RopeLook>(4);
        var exitChain = look.ExitLooks.OfType<ExitChainLook>().Single();
        Assert.True(key.KeyShown);

        // The chained block gets the first key; it flies, turns in the padlock a second later, and the chain falls.
        look.Drag(new(5, 3), new(5, 9));
        // Read straight after the drag, before more time runs: the key is on its way and the
        // number still says 1, so the count on screen waits for the key to land.
        Assert.Equal((1, 1), (chain.FlightCount, chain.ShownNumber));
        // The flight hangs under the chain's own node, which is how the test finds it here and
        // later sees that it has been removed.
        Assert.Single(chain.Node.Children, n => n.GetComponent<CarriedFlight>() is not null);
        look.Run(1.2f);
        Assert.True(chain.IsOpen);
        look.Run(1);
        Assert.DoesNotContain(chain.Node.Children, n => n.GetComponent<CarriedFlight>() is not null);

        // The scissors cut the yellow strand; the rope lets the block go.
        look.Drag(new(5, 2), new(5, 9));
        // The cut comes when the scissors arrive, not when their block leaves, so the strand must
        // still be whole here.
        Assert.False(rope.IsCut(0));
        look.Run(1.1f);
        Assert.True(rope.IsCut(0));
        look.Run(0.5f);
        Assert.True(rope.IsFree);

        // The next key goes to the chained exit.
        look.Drag(new(5, 1), new(5, 9));
        // The block's chain is already open, so the exit's chain is the one left to take this key.
        Assert.Equal(1, exitChain.FlightCount);
        look.Run(1.2f);
        Assert.True(exitChain.IsOpen);
        Assert.Equal(0, look.World.Log.ErrorCount);
    }

    [Fact]
    public void ATimeBombCountsItsSecondsAndTurnsRedAndBeatsUnderTen()
    {
        // From 13 s about 11 remain after the first 2 s run and about 9 after the second, which
        // puts the change at ten between the two checks. The last 10 s take the clock past zero.
        var look = LookBoard.Start(Leavers(new TestBoard(6, 4)).Block(2, GameColor.CYAN, 0, 0, LevelBoxProp.Bomb, 13));
        var bomb = look.Look<BombLook>(3);
        Assert.Equal(("13", false, false), (bomb.NumberText.Text, bomb.IsRed, bomb.IsPulsing));
        // The clock starts with the first pick.
        look.Drag(new(5, 2), new(5, 9));
        look.Run(2);
        // The label is compared with the look's own count, and the range below leaves a second of
        // slack for time spent beyond the 2 s run.
        Assert.Equal(bomb.Seconds.ToString(System.Globalization.CultureInfo.InvariantCulture), bomb.NumberText.Text);
        Assert.InRange(bomb.Seconds, 10, 11);
        Assert.False(bomb.IsRed);
        look.Run(2);
        Assert.True(bomb.IsRed);
        Assert.True(bomb.IsPulsing);
        Assert.Equal(Color.Rgb(0xFF2A2A), bomb.NumberText.Color);
        look.Run(10);
        Assert.False(bomb.BombShown);
        Assert.Equal(TesselGameState.Fail, look.Data.State);
    }

    [Fact]
    public void BombsThatWentOffAreDrawnAgainAfterTheReviveAndBurstAgainWhenTheyRunOut()
    {
        // Box 3 holds a clock of 4 s and box 4 goes off at the first exit, so the exit-count bomb
        // ends the game before the clock can run out.
        var look = LookBoard.Start(Leavers(new TestBoard(6, 4))
            .Block(2, GameColor.CYAN, 0, 0, LevelBoxProp.Bomb, 4).Block(1, GameColor.PINK, 2, 0, LevelBoxProp.Bomb2, 1));
        var time = look.Look<BombLook>(3);
        var exits = look.Look<ExitBombLook>(4);
        // Steps the game until the revive dialog opens, then pays and steps once more so that the
        // looks can catch up. Remove both looks for the dialog's entry and takes it out, so a
        // second call waits for a new dialog instead of finding the first. The limit of 30 s of
        // simulated time stops the wait if none comes.
        void Revive()
        {
            for (float waited = 0; !look.Host.Opened.Remove("UI_ReviveDialog"); waited += LookBoard.Frame)
            {
                Assert.True(waited < 30, "no revive was offered");
                look.Step();
            }
            look.Host.PayRevive(look.Game);
            look.Step();
        }
        // The number is checked as well as the bomb, since a bomb that returns without its label
        // is not fully drawn again.
        static bool Drawn(BombLookBase bomb) => bomb.BombShown && bomb.NumberText.Node.ActiveInHierarchy;

        // The first gate exit sets off the exit-count bomb; the revive gives it two more, and it is drawn again.
        look.Drag(new(5, 2), new(5, 9));
        Assert.Equal(GameFailType.Boom2, look.Game.FailType);
        look.Run(0.5f);
        Assert.False(Drawn(exits));
        Revive();
        Assert.True(Drawn(exits));
        Assert.Equal("2", exits.NumberText.Text);

        // The time bomb, wound back to 21 s by that revive, counts on screen and bursts at zero; after its own revive it is back.
        look.Run(12);
        // 21 s less 12 leaves about 9, which is under ten and so red; the further 10 s below run
        // it out.
        Assert.True(Drawn(time));
        Assert.Equal((((BoxBomb)time.Prop!).Seconds.ToString(System.Globalization.CultureInfo.InvariantCulture), true), (time.NumberText.Text, time.IsRed));
        look.Run(10);
        Assert.Equal((TesselGameState.Fail, GameFailType.Boom), (look.Data.State, look.Game.FailType));
        Assert.False(Drawn(time));
        Revive();
        // The clock comes back at 20, above ten, so the revive has to undo the red as well as show
        // the bomb.
        Assert.True(Drawn(time));
        Assert.Equal(("20", false), (time.NumberText.Text, time.IsRed));
        Assert.True(Drawn(exits));
        Assert.Equal(0, look.World.Log.ErrorCount);
    }

    [Fact]
    public void ExitLooksFollowTheirGatesFrostDoorsAndCovers()
    {
        // The values are set so that a single leaving block changes all five variant exits: the
        // gate opens, the frost of 1 thaws, the cover widens from 1 to 3 cells, the door moves and
        // the loop swaps its colours.
        var board = Leavers(new TestBoard(6, 5))
            .Exit(LevelDirection.Down, GameColor.PURPLE, 0, 2, LevelExitProp.Automatic, 0)
            .Exit(LevelDirection.Left, GameColor.YELLOW, 0, 2, LevelExitProp.Frozen, 1)
            .Exit(LevelDirection.Right, GameColor.CYAN, 0, 3, LevelExitProp.SizeChange, 1)
            .Exit(LevelDirection.Up, GameColor.GREEN, 0, 2, LevelExitProp.MoveDoor, 1)
            .Exit(LevelDirection.Left, GameColor.PINK, 3, 2, LevelExitProp.LoopDoor, (int)GameColor.ORANGE);
        var look = LookBoard.Start(board);
        var gate = look.ExitLooks.OfType<GateLook>().Single();
        var frost = look.ExitLooks.OfType<FrostLook>().Single();
        var cover = look.ExitLooks.OfType<TelescopeLook>().Single();
        var door = look.ExitLooks.OfType<DoorLook>().Single();
        var loop = look.ExitLooks.OfType<LoopLook>().Single();
        // Vector3 is a value type, so this keeps the starting place while the node moves on.
        var doorAt = door.Node.Position;
        Assert.Equal((1f, false, 1, 1f), (gate.HalfScale, frost.IsThawed, frost.Count, cover.Span));
        Assert.Equal((GameColor.PINK, GameColor.ORANGE), (loop.NowColor, loop.NextColor));

        Leave(look, 2);
        Assert.Equal(ExitAutomatic.OpenHalfScale, gate.HalfScale, 3);
        Assert.True(gate.LooksOpen);
        Assert.True(frost.IsThawed);
        Assert.Equal(3, cover.Span, 3);
        Assert.Equal((GameColor.ORANGE, GameColor.PINK), (loop.NowColor, loop.NextColor));
        Assert.True(Vector3.Distance(doorAt, door.Node.Position) > 1, "the door has hopped");
        // Having moved is not enough: once settled, the node must stand exactly where the model
        // puts it.
        Assert.Equal(door.Model.Position, door.Node.Position);
        Assert.Equal(0, look.World.Log.ErrorCount);
    }

    [Fact]
    public void PetalsFlyIntoTheFlowerWhichBloomsAndGoesAndLinksSnapOrCountDown()
    {
        const GameColor P = GameColor.PINK;
        var board = new TestBoard(6, 4).Exit(LevelDirection.Up, P, 5, 1)
            .Block(1, P, 5, 3, LevelBoxProp.Petal, (int)GameColor.YELLOW, (int)GameColor.YELLOW, (int)R)
            .Block(1, P, 5, 2, LevelBoxProp.Petal, (int)GameColor.YELLOW)
            .Block(1, GameColor.CYAN, 0, 0).Block(1, GameColor.GREEN, 1, 0).Block(1, GameColor.GREEN, 0, 2).Block(1, GameColor.CYAN, 1, 2)
            .Block(1, GameColor.ORANGE, 3, 0)
            .Block(1, GameColor.YELLOW, 3, 0, LevelBoxProp.Flower, 3)
            .Link(0, 0, LevelDirection.Right).Link(0, 2, LevelDirection.Right);
        // The last link joins the blocks at (0, 2) and (1, 2). Its count makes it the counted
        // kind, while the first link stays plain.
        board.Config.links[^1].unlockCount = 2;
        var look = LookBoard.Start(board);
        var flower = look.Look<FlowerLook>(7);
        var petals = look.Look<PetalLook>(0);
        var plain = look.LinkLooks.OfType<LinkLook>().Single();
        var counted = look.LinkLooks.OfType<CountedLinkLook>().Single();
        Assert.Equal((3, 3, 2), (flower.PetalCount, petals.PetalsShown, counted.Count));
        // The flower stands on the cell of box 6 and keeps that block inactive until it has gone.
        Assert.False(look.Views[look.Data.Boxes[6]].Node.ActiveSelf);

        look.Drag(new(5, 3), new(5, 9));
        look.Run(1);
        // The first block carries two yellow petals and a red one; the yellow flower takes the
        // two, going from 3 to 5. The next block's single yellow petal makes 6, and the flower
        // blooms.
        Assert.Equal(5, flower.PetalCount);
        Assert.Equal((1, false), (counted.Count, counted.IsEnded));
        Assert.False(plain.IsBroken);

        look.Drag(new(5, 2), new(5, 9));
        look.Run(1.5f);
        Assert.True(flower.IsBlooming);
        // This has to be checked while the removal clip still plays; after another 1.5 s the
        // flower is gone.
        Assert.All(flower.Petals, p => Assert.Equal((FlowerLook.RemoveClip, true), (p!.Node.GetComponent<Animator>()!.Current?.Name, p.Node.GetComponent<Animator>()!.IsPlaying)));
        Assert.True(counted.IsEnded);
        look.Run(1.5f);
        Assert.True(flower.IsGone);
        Assert.True(look.Views[look.Data.Boxes[6]].Node.ActiveSelf);

        // The hammer hides the block that carries the link; the clasp's snap is still seen.
        look.Game.UseItem3(false);
        // A drag with one point is a tap, which picks the block at (0, 0) for the hammer.
        look.Drag(new Vector2(0, 0));
        look.Run(1.1f);
        Assert.False(look.Views[look.Data.Boxes[2]].Node.ActiveSelf);
        Assert.True(plain.IsBroken);
        // The effect is active in the hierarchy although the carrier's node is off, so it must not
        // be placed under that node.
        Assert.True(plain.SnapEffect.Node.ActiveInHierarchy && plain.SnapEffect.ParticleCount > 0);
        // Plays the effect on before the log is read, so that errors in its later frames count
        // too.
        look.Run(1.4f);
        Assert.Equal(0, look.World.Log.ErrorCount);
    }
}
