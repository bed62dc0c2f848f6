using Tessel.Tools.Gallery;

namespace Tessel.Tests.Variants.Art;

/// <summary>The variants' looks as the board scene itself attaches them, on the gallery's boards, played through the screen.</summary>
public class BoardSceneLookTests
{
    private static BoardSample Sample(string name) => BoardSamples.All.Single(s => s.Name == name);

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
                looks.RemoveAll(l => l is LinkLook or CountedLinkLook);
                bool variant = follow.Box.Prop != LevelBoxProp.Normal;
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

    [Fact]
    public void DoorsThatMeetOnOneExitStandApart()
    {
        var sample = Sample("exit-MoveDoor");
        using var stage = BoardStage.Start(sample.Sketch().Config);
        foreach (var step in sample.Steps)
            step.Act(stage);
        var doors = All<DoorLook>(stage);
        Assert.Contains(doors, a => doors.Any(b => a != b && Vector3.Distance(a.Model.Position, b.Model.Position) < 0.1f));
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
            var frost = frosts.Single(f => f.View == star.View);
            Assert.True(Vector3.Distance(star.Star.Position, frost.NumberText.Node.Position) > 0.25f, $"{star.View.Side}: the star covers the count");
        }
        foreach (var step in sample.Steps)
            step.Act(stage);
        var thawed = frosts.First(f => f.IsThawed);
        var its = stars.Single(s => s.View == thawed.View);
        Assert.True(its.Star.Position.Y < thawed.NumberText.Node.Position.Y, "the star stays up on the melted ice");
    }
}
