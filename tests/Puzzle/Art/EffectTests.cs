/*
 * Checks that effects end properly: the callback comes once, and no tween or particle system is
 * left running. Start maps a case name to the calls that launch the effect, and the theory steps
 * the world until the callback arrives, then waits a little longer. Two further tests cover how
 * long the vacuum lasts and what happens when a missile is fired again before it has landed.
 */
namespace Tessel.Tests.Puzzle.Art;

public class EffectTests
{
    /// <summary>Each effect started on a small board with its callback; the name labels the case.</summary>
    public static TheoryData<string> Effects => ["missile", "hammer", "vacuum", "vacuum of nothing", "thunder", "frost", "crate"];

    private static void Start(string name, ArtWorld art, BlockView block, Action done)
    {
        switch (name)
        {
            case "missile": TesselBomb.Create(art.Root).ShowBomb(block.Node.Position, block.Color, done); break;
            case "hammer":
                var hammer = TesselHammer.Create(art.Root);
                hammer.PlayAnime(block.Node.Position, block.Color, done);
                // The blow's effect is a separate call from the swing, so both are started to have
                // both checked for leftovers.
                hammer.PlayEffect();
                break;
            case "vacuum": VacuumEffect.Create(art.Root).Play([block], new Vector3(3, 2, 4), done); break;
            case "vacuum of nothing": VacuumEffect.Create(art.Root).Play([], new Vector3(3, 2, 4), done); break;
            case "thunder": ThunderStrike.Create(art.Root).Play(block.Node.Position, block.Color, done); break;
            case "frost": FrostOverlay.Create(art.Root, 6, 8, []).Play(1, done); break;
            case "crate":
                var crate = CrateView.Create([new Cell(0, 0)], 1);
                art.Root.Add(crate.Node);
                // The crate enters the world and gets a frame before its count drops to 0.
                art.Step();
                crate.PlayCount(0);
                // PlayCount is given no callback, so a short delay reports done in its place; the
                // crate's own effect is then covered by the extra second the test waits.
                art.World.Tweens.Delay(0.01f, done);
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void AnEffectCallsBackOnceAndLeavesNothingRunning(string name)
    {
        var art = new ArtWorld(6, 8);
        var block = BlockView.Create([new Cell(0, 0), new Cell(1, 0)], GameColor.YELLOW, art.Res);
        block.Node.Position = new Cell(2, 3).Center;
        art.Root.Add(block.Node);
        art.Step();
        int calls = 0;
        Start(name, art, block, () => calls++);
        // Gives up after 480 frames, which is 8 s of world time, so an effect that never calls
        // back fails the next assert and does not hang the run.
        for (int frame = 0; frame < 60 * 8 && calls == 0; frame++)
            art.Step();
        Assert.Equal(1, calls);
        // The extra second would reveal a second callback and lets trailing particles and tweens
        // run out.
        art.Run(1);
        Assert.Equal(1, calls);
        Assert.Equal(0, art.World.Tweens.Count);
        Assert.DoesNotContain(art.World.FindAll<ParticleSystem>(), p => p.IsRunning);
        Assert.Equal(0, art.World.Log.ErrorCount);
    }

    [Fact]
    public void TheVacuumTakesItsBlocksInAndLastsItsFullTime()
    {
        var art = new ArtWorld(6, 8);
        var blocks = new List<BlockView>();
        for (int i = 0; i < 3; i++)
        {
            var block = BlockView.Create([new Cell(0, 0)], GameColor.RED, art.Res);
            block.Node.Position = new Cell(i, 1).Center;
            art.Root.Add(block.Node);
            blocks.Add(block);
        }
        art.Step();
        var vacuum = VacuumEffect.Create(art.Root);
        // end stays 0 if the callback never comes, which makes the difference negative and fails
        // the range check.
        double start = art.World.Time.Now, end = 0;
        vacuum.Play(blocks, new Vector3(3, 2, 4), () => end = art.World.Time.Now);
        art.Run(2.1f);
        // Partway through, the first block must already be shrinking, not vanish only at the end.
        Assert.True(blocks[0].Node.LocalScale.X < 0.5f);
        art.Run(3);
        Assert.InRange(end - start, 3.6, 3.9);
        Assert.All(blocks, b => Assert.False(b.Node.ActiveSelf));
    }

    [Fact]
    public void PlayingAgainDropsTheEarlierCallback()
    {
        var art = new ArtWorld(6, 8);
        var missile = TesselBomb.Create(art.Root);
        art.Step();
        int first = 0, second = 0;
        missile.ShowBomb(new Vector3(1, 0, 1), GameColor.RED, () => first++);
        // Half a second in, the first missile has not yet called back, so the second shot replaces
        // one still in flight.
        art.Run(0.5f);
        missile.ShowBomb(new Vector3(2, 0, 2), GameColor.RED, () => second++);
        art.Run(6);
        // The replaced callback is dropped, not run early: code that waits for the first shot
        // would wait forever.
        Assert.Equal((0, 1), (first, second));
    }
}
