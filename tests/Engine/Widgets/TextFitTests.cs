namespace Tessel.Tests.Engine.Widgets;

/// <summary>A text with a smallest size shrinks until it fits its rectangle, and no further.</summary>
public sealed class TextFitTests
{
    [Theory]
    // A single line too long for its rectangle shrinks to the width; one that fits keeps its size.
    [InlineData("超级复活礼包", 150f, true)]
    [InlineData("勇敢的兔子2345", 130f, true)]
    [InlineData("短", 150f, false)]
    public void ALineThatDoesNotWrapShrinksToItsRectangle(string value, float width, bool shrinks)
    {
        var (world, canvas) = Ui.Make();
        var text = Ui.Text(Ui.Rect(canvas, "Label", 0, 0, width, 60), value, 32);
        text.Wrap = false;
        text.MinFontSize = 16;
        Ui.Steps(world, 2);

        var layout = text.CurrentLayout;
        Assert.Equal(shrinks, layout.FontSize < 32);
        Assert.InRange(layout.FontSize, 16, 32);
        Assert.True(layout.Size.X <= width + 0.5f, $"{layout.Size.X} wide at {layout.FontSize}");
    }

    [Fact]
    public void ALineThatDoesNotWrapShrinksAgainWhenItsRectangleNarrows()
    {
        var (world, canvas) = Ui.Make();
        var node = Ui.Rect(canvas, "Label", 0, 0, 400, 60);
        var text = Ui.Text(node, "超级复活礼包", 32);
        text.Wrap = false;
        text.MinFontSize = 16;
        Ui.Steps(world, 2);
        Assert.Equal(32, text.CurrentLayout.FontSize);

        node.Rect!.SizeDelta = new Vector2(120, 60);
        Ui.Steps(world, 2);
        Assert.True(text.CurrentLayout.Size.X <= 120.5f);
        Assert.True(text.CurrentLayout.FontSize < 32);

        // Without a smallest size, a line keeps its size and runs past its rectangle.
        text.MinFontSize = 0;
        Assert.Equal(32, text.CurrentLayout.FontSize);
    }
}
