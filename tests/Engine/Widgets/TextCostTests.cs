namespace Tessel.Tests.Engine.Widgets;

/// <summary>Laying a text out costs in proportion to its length, however it wraps; a label that cuts its text pays
/// for what it shows.</summary>
public sealed class TextCostTests
{
    [Theory]
    [InlineData("名", false)]
    [InlineData("名", true)]
    [InlineData("ab ", false)]
    [InlineData("ab ", true)]
    [InlineData("名a1😀\u200b\u200f\u202e", false)]
    [InlineData("名a1😀\u200b\u200f\u202e", true)]
    public void ALayoutCostsInProportionToItsText(string unit, bool wrap)
    {
        long Cost(int length)
        {
            var text = new System.Text.StringBuilder().Insert(0, unit, length / unit.Length).ToString();
            long before = GC.GetAllocatedBytesForCurrentThread();
            TextLayout.Create(text, 32, bold: true, wrap ? 400 : float.PositiveInfinity, markup: false);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Cost(1000);
        long small = Cost(10_000), large = Cost(100_000);
        // Ten times the text: ten times the work, give or take; a quadratic layout takes a hundred.
        Assert.True(large < small * 20 + 100_000, $"10k characters: {small} bytes, 100k: {large}");
    }

    /// <summary>A name of 10 KB with emoji, zero-width and right-to-left marks stays inside its rectangle: cut to what
    /// fits at the smallest size, between whole characters, ended by "…".</summary>
    [Fact]
    public void ALongNameIsCutToItsRectangle()
    {
        var name = new System.Text.StringBuilder().Insert(0, "名😀a\u200b\u200f\u202e", 1700).ToString();
        var (world, canvas) = Ui.Make();
        var label = Ui.Text(Ui.Rect(canvas, "Name", 0, 0, 300, 50), name, 34);
        label.Wrap = false;
        label.MinFontSize = 22;
        label.Ellipsis = true;
        Ui.Steps(world, 2);

        var layout = label.CurrentLayout;
        Assert.Single(layout.Lines);
        Assert.InRange(layout.Size.X, 200, 300.5f);
        var shown = string.Concat(layout.Lines[0].Runs.Select(run => run.Text));
        Assert.EndsWith(TextLayout.kEllipsis, shown, StringComparison.Ordinal);
        Assert.StartsWith(shown[..^1], name, StringComparison.Ordinal);
        Assert.False(char.IsHighSurrogate(shown[^2]));
    }
}
