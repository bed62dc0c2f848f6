/*
 * Starts gallery samples on a BoardStage, acts out their steps and checks that the looks found
 * under the board root agree with the game's own state. Some tests count looks against block
 * kinds, links and doors; others compare text snapshots from Drawn before and after a step, or
 * measure distances between drawn parts. Each stage is disposed when its test or loop pass ends,
 * and a sample's steps run in order on one stage because each builds on the state the last one
 * left.
 */
using Tessel.Tools.Gallery;

namespace Tessel.Tests.Variants.Art;

/// <summary>The variants' looks as the board scene itself attaches them, on the gallery's boards, played through the screen.</summary>
public class BoardSceneLookTests
{
    /// <summary>
    /// Single makes a misspelt or duplicated sample name fail here rather than test the wrong
    /// board.
    /// </summary>
    private static BoardSample Sample(string name) => BoardSamples.All.Single(s => s.Name == name);

    /// <summary>
    /// Inactive nodes count too, so a look that is hidden at the moment is still found.
    /// </summary>
    private static List<T> All<T>(BoardStage stage) where T : class
    {
        var found = new List<T>();
        stage.View.BoardRoot.GetComponentsInChildren(found, includeInactive: true);
        return found;
    }

    [Fact]
    public void EveryVariantOnTheBoardSceneWearsALookAndPlaysItsStatesWithoutError()
    {
        foreach (var sample in BoardSamples.All)
        {
            using var stage = BoardStage.Start(sample.Sketch().Config);
            foreach (var follow in stage.View.Blocks)
            {
                var looks = new List<BlockLook>();
                follow.View.Node.GetComponentsInChildren(looks, includeInactive: true);
                // A link's look hangs on a block's view but belongs to the link; left in, it would
                // make a linked block of kind Normal seem to wear a variant's look. Links are
                // counted separately below.
                looks.RemoveAll(l => l is LinkLook or CountedLinkLook);
                bool variant = follow.Box.Prop != LevelBoxProp.Normal;
                // Holds both ways: a variant without a look fails, and so does a Normal block that
                // has one.
                Assert.True(variant == looks.Count > 0, $"{sample.Name}: block {follow.Box.Index} of kind {follow.Box.Prop} has {looks.Count} looks");
            }
            Assert.Equal(stage.Game.BoxLinks.Count, All<LinkLook>(stage).Count + All<CountedLinkLook>(stage).Count);
            // Moving doors and sliders are held apart from an exit's own variant; each needs its own look on the board.
            int doors = stage.Data.Exits.Sum(e => e.MoveDoors.Count);
            Assert.Equal(doors, All<DoorLook>(stage).Count + All<SliderLook>(stage).Count);
            foreach (var step in sample.Steps)
                step.Act(stage);
            Assert.True(stage.World.Log.ErrorCount == 0, sample.Name);
        }
    }

    /// <summary>What the looks of the blocks still on the board, and of the exits, doors and sliders, draw now.</summary>
    private static string Drawn(BoardStage stage)
    {
        // Builds one line per renderer and text, in a fixed walk over blocks, exits, doors and
        // sliders, so two snapshots are equal only if nothing listed has changed. A block without
        // looks adds no lines, so a plain block leaving does not by itself alter the result.
        var renderers = new List<MeshRenderer>();
        var texts = new List<TextMesh>();
        foreach (var follow in stage.View.Blocks)
        {
            // Hidden blocks are left out, so a block with looks that appears or disappears changes
            // the snapshot as well.
            if (!follow.Box.Visible)
                continue;
            var looks = new List<BlockLook>();
            follow.View.Node.GetComponentsInChildren(looks);
            foreach (var look in looks)
            {
                renderers.AddRange(look.Renderers);
                texts.AddRange(look.Texts);
            }
        }
        foreach (var look in All<ExitLook>(stage))
        {
            renderers.AddRange(look.Renderers);
            texts.AddRange(look.Texts);
        }
        All<DoorLook>(stage).ForEach(d => renderers.AddRange(d.Renderers));
        All<SliderLook>(stage).ForEach(d => renderers.AddRange(d.Renderers));
        var parts = renderers.Select(r =>
        {
            var p = r.Node.Position;
            // Positions are rounded to two decimals, so 1.2341 and 1.2338 both give 1.23 and tiny
            // drifts do not count as a change.
            return FormattableString.Invariant($"{r.Node.Name}:{r.Enabled && r.Node.ActiveInHierarchy}:{r.Material?.Color}:{r.Tint}:{p.X:0.00},{p.Y:0.00},{p.Z:0.00}");
        });
        return string.Join("\n", parts.Concat(texts.Select(t => $"text {t.Text} {t.Node.ActiveInHierarchy}")));
    }

    /// <summary>The samples whose own variant answers a block leaving elsewhere: its look must show it.</summary>
    public static readonly TheoryData<string> Changing = new(
        "block-Frozen", "block-Rope", "block-Chain", "block-Bomb", "block-DoubleChain", "block-DoubleFrozen", "block-RopeUnbreakable",
        "block-ChainUnbreakable", "block-ArrowBoom", "block-DoubleRope", "block-ArrowFrozen", "block-Hide", "block-ArrowHide", "block-Bomb2",
        "block-Curtain", "block-ArrowBoom2", "block-MoveWood", "block-AddTimeRope", "block-ColorChange", "block-AddTimeChain",
        "block-Flower", "block-ColorChange2", "link-Link2", "exit-Automatic", "exit-Frozen", "exit-MoveDoor", "exit-FrozenStar",
        "exit-ColorChange", "exit-Chain", "exit-AutomaticStar", "exit-SizeChange", "exit-LoopDoor", "exit-MoveDoor2", "exit-SizeColorChange");

    [Theory]
    [MemberData(nameof(Changing))]
    public void AStateChangeReachesTheLook(string name)
    {
        var sample = Sample(name);
        using var stage = BoardStage.Start(sample.Sketch().Config);
        string before = Drawn(stage);
        bool changed = false;
        foreach (var step in sample.Steps)
        {
            step.Act(stage);
            // Every step is compared with the starting picture, not with the step before, and one
            // difference is enough: a look that changes and later returns to its first state still
            // passes.
            changed |= Drawn(stage) != before;
        }
        Assert.True(changed, $"{name} draws the same after {sample.Steps.Length} steps");
    }

    /// <summary>And those whose variant ignores it draw just the same, so that the test above sees the looks, not noise.</summary>
    [Theory]
    [InlineData("block-Arrow")]
    [InlineData("block-Star")]
    [InlineData("block-Pinned")]
    [InlineData("block-Double")]
    public void AVariantThatIgnoresOthersLeavingDrawsTheSame(string name)
    {
        using var stage = BoardStage.Start(Sample(name).Sketch().Config);
        string before = Drawn(stage);
        // The same kind of event that the samples in Changing react to, so an unchanged snapshot
        // means the look ignored it.
        BoardSamples.Leave("one leaves").Act(stage);
        Assert.Equal(before, Drawn(stage));
    }

    [Fact]
    public void DoorsThatMeetOnOneExitStandApart()
    {
        var sample = Sample("exit-MoveDoor");
        using var stage = BoardStage.Start(sample.Sketch().Config);
        foreach (var step in sample.Steps)
            step.Act(stage);
        var doors = All<DoorLook>(stage);
        // Makes sure the case really arises: at least two doors must have models at nearly the
        // same point, or the spacing check below would prove nothing.
        Assert.Contains(doors, a => doors.Any(b => a != b && Vector3.Distance(a.Model.Position, b.Model.Position) < 0.1f));
        // The models may coincide, but the drawn nodes must not; each pair is compared once.
        for (int i = 0; i < doors.Count; i++)
            for (int j = i + 1; j < doors.Count; j++)
                Assert.True(Vector3.Distance(doors[i].Node.Position, doors[j].Node.Position) > 0.3f, "two doors drawn in one place");
    }

    [Fact]
    public void ADrawnCurtainShowsItsBlocksColourUntilItOpens()
    {
        using var stage = BoardStage.Start(Sample("block-Curtain").Sketch().Config);
        var curtains = All<CurtainLook>(stage);
        Assert.Equal(5, curtains.Count);
        Assert.All(curtains, c => Assert.Equal(c.IsClosed, c.MedallionShown));
        // ToList fixes the set before the step. A lazy query would run again afterwards, find the
        // opened curtains no longer closed, and leave the last check with nothing to test.
        var closedBefore = curtains.Where(c => c.IsClosed).ToList();
        BoardSamples.Leave("one leaves").Act(stage);
        Assert.All(curtains, c => Assert.Equal(c.IsClosed, c.MedallionShown));
        Assert.All(closedBefore, c => Assert.False(c.IsClosed));
    }

    [Fact]
    public void AFrozenStarExitsStarStandsBesideItsCountAndTakesItsPlaceAtTheThaw()
    {
        var sample = Sample("exit-FrozenStar");
        using var stage = BoardStage.Start(sample.Sketch().Config);
        var frosts = All<FrostLook>(stage);
        var stars = All<ExitStarLook>(stage);
        Assert.Equal(4, stars.Count);
        foreach (var star in stars)
        {
            // Star and frost belong together when they share an exit view; Single also demands
            // exactly one frost for each star.
            var frost = frosts.Single(f => f.View == star.View);
            Assert.True(Vector3.Distance(star.Star.Position, frost.NumberText.Node.Position) > 0.25f, $"{star.View.Side}: the star covers the count");
        }
        foreach (var step in sample.Steps)
            step.Act(stage);
        // First throws if the steps thawed no exit, so the test cannot pass without a thaw.
        var thawed = frosts.First(f => f.IsThawed);
        var its = stars.Single(s => s.View == thawed.View);
        // Before the thaw the star only had to keep clear of the number; now it must sit lower
        // than the number's node.
        Assert.True(its.Star.Position.Y < thawed.NumberText.Node.Position.Y, "the star stays up on the melted ice");
    }
}
