using Tessel.Tests.Screens.Home;

namespace Tessel.Tests.KitTests;

/// <summary>A duration of the unlimited kinds leaves their ∞ badge in sight, in slots of every size.</summary>
public sealed class DurationCountTests
{
    [Theory]
    [InlineData("UI_WeekCard", 2)]
    [InlineData("UI_ZhiZunLiBaoDialog", 2)]
    [InlineData("UI_XinYunLiBaoDialog", 1)]
    public void ADurationIsDrawnBesideOrAboveItsBadge(string panel, int durations)
    {
        using var game = HomeGame.Boot();
        game.UntilTouchable();
        UIMgr.Instance!.AsyncOpenPanel(UIConfig.All.Single(c => c.UIKey == panel), null, null);
        game.Driver.RunLine("until " + panel);
        game.Run(1);

        int seen = 0;
        foreach (var widget in Widgets(game.Driver.FindPanel(panel)!))
        {
            if (!widget.Node.ActiveInHierarchy || !RewardLook.ShowsDuration(widget))
                continue;
            seen++;
            Assert.False(RewardLook.CountCoversBadge(widget), $"{widget.lbText.Value} covers the ∞ badge in {panel}");
        }
        Assert.Equal(durations, seen);
    }

    private static List<SpriteWithText> Widgets(Node root)
    {
        var found = new List<SpriteWithText>();
        void Walk(Node node)
        {
            if (node.GetComponent<SpriteWithText>() is { } widget)
                found.Add(widget);
            foreach (var child in node.Children)
                Walk(child);
        }
        Walk(root);
        return found;
    }
}
