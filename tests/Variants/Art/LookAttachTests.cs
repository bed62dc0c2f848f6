using Tessel.Tests.Puzzle;

namespace Tessel.Tests.Variants.Art;

/// <summary>How looks hang on their views: they rise with a held block, are cut with it at the wall, and name what to outline.</summary>
public class LookAttachTests
{
    [Fact]
    public void LooksRiseWithAHeldBlockAndAreCutWithItAtTheWall()
    {
        var look = LookBoard.Start(new TestBoard(4, 3).Exit(LevelDirection.Up, GameColor.RED, 1)
            .Block(1, GameColor.RED, 1, 1, LevelBoxProp.Bomb2, 5));
        var box = look.Data.Boxes[0];
        var view = look.Views[box];
        var bomb = look.Look<ExitBombLook>(0);
        float rest = bomb.NumberText.Node.Position.Y;
        view.ApplyLift(1);
        look.Step();
        Assert.Equal(rest + BlockView.LiftHeight, bomb.NumberText.Node.Position.Y, 3);

        // The exit cuts the block at the wall line while it passes; the look's parts take the same cut.
        look.ExitViews[0].BeginPass(view);
        look.Step();
        Assert.False(view.Clip.IsEmpty);
        Assert.All(bomb.Renderers, r => Assert.Equal(view.Clip, r.Clip));
        Assert.All(bomb.Texts, t => Assert.Equal(view.Clip, t.Clip));
    }

    [Fact]
    public void ACoverOfTheBodyIsWhatTheHeldOutlineGoesRound()
    {
        var board = new TestBoard(4, 3).Block(1, GameColor.RED, 0, 0).Block(1, GameColor.RED, 1, 1).Block(2, GameColor.PINK, 1, 1, LevelBoxProp.Flower, 1);
        (board.Config.woods ??= []).Add(new LevelWoodConfig { id = 1, pos = [1, 1], unlockCount = 2, type = 1 });
        var look = LookBoard.Start(board);
        var plain = look.Data.Boxes[0];
        var flower = look.Data.Boxes.Single(b => b.Prop == LevelBoxProp.Flower);
        var wood = look.Data.Boxes.Single(b => b.Prop == LevelBoxProp.MoveWood);
        Assert.Same(look.Views[plain].Body, VariantLooks.OutlineRenderer(look.Views[plain], look.Looks[plain]));
        foreach (var covering in (ReadOnlySpan<TesselBox>)[flower, wood])
        {
            var view = look.Views[covering];
            var outline = VariantLooks.OutlineRenderer(view, look.Looks[covering]);
            Assert.NotSame(view.Body, outline);
            Assert.False(view.Body.Enabled);
            Assert.True(outline.Node.IsChildOf(view.Node));
        }
    }
}
