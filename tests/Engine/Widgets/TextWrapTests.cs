using SkiaSharp;

namespace Tessel.Tests.Engine.Widgets;

/// <summary>A wrapping text breaks between words: after punctuation and where Chinese meets a number or a Latin word,
/// never inside a run of Chinese that the line could have held whole.</summary>
public sealed class TextWrapTests
{
    [Theory]
    // The width ends just past the first line's old break, which fell inside a word.
    [InlineData("5点体力和1小时无", "5点体力和|1小时无限体力")]
    [InlineData("海量金币和道具,附赠无限沙漏和无限体", "海量金币和道具,|附赠无限沙漏和无限体力")]
    [InlineData("感谢你的到来, 这是一份见面礼, 祝你玩", "感谢你的到来, 这是一份见面礼, |祝你玩得开心!")]
    [InlineData("解锁本月VIP奖", "解锁本月VIP|奖励")]
    public void LinesBreakBetweenWords(string fitting, string expected)
    {
        string text = expected.Replace("|", "", StringComparison.Ordinal);
        var layout = TextLayout.Create(text, 32, bold: true, Width(fitting), markup: false);

        Assert.Equal(expected, Lines(layout));
        Assert.False(layout.BreaksWords);
    }

    [Fact]
    public void ARunOfChineseLongerThanALineShrinksRatherThanBreaks()
    {
        const string text = "每周按上周排名发放奖励";
        var layout = TextLayout.Create(text, 32, bold: true, Width("每周按上周排名"), markup: false);
        Assert.True(layout.BreaksWords);
        Assert.True(layout.Lines.Count > 1);

        var (world, canvas) = Ui.Make();
        var label = Ui.Text(Ui.Rect(canvas, "Label", 0, 0, Width("每周按上周排名"), 200), text, 32);
        label.MinFontSize = 16;
        Ui.Steps(world, 2);

        Assert.False(label.CurrentLayout.BreaksWords);
        Assert.Single(label.CurrentLayout.Lines);
    }

    private static float Width(string text)
    {
        using var font = new SKFont(Fonts.Bold, 32);
        return font.MeasureText(text) + 1;
    }

    private static string Lines(TextLayout layout)
    {
        var lines = new List<string>();
        foreach (var line in layout.Lines)
        {
            var text = "";
            foreach (var run in line.Runs)
                text += run.Text;
            lines.Add(text);
        }
        return string.Join("|", lines);
    }
}
