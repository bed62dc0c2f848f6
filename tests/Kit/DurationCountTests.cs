/*
 * Opens reward panels in a booted home game and checks how widgets that show an unlimited kind are
 * drawn. Both theories wait until the game can be touched, open a panel by its UIKey and run on
 * before measuring. Widgets then gathers the SpriteWithText components below the panel, and
 * RewardLook tells which ones show a duration and where their text lies.
 */
using Tessel.Tests.Screens.Home;

namespace Tessel.Tests.KitTests;

/// <summary>A duration of the unlimited kinds leaves their ∞ badge in sight, in slots of every size.</summary>
public sealed class DurationCountTests
{
    [Theory]
    [InlineData("UI_WeekCard", 2)]
    [InlineData("UI_ZhiZunLiBaoDialog", 2)]
    [InlineData("UI_XinYunLiBaoDialog", 1)]
    public void ADurationLeavesItsBadgeInSight(string panel, int durations)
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
        // Without the exact count the test would pass on a panel that shows no duration, since the
        // loop would then assert nothing.
        Assert.Equal(durations, seen);
    }

    [Theory]
    [InlineData("UI_WeekCard")]
    [InlineData("UI_ZhiZunLiBaoDialog")]
    [InlineData("UI_XinYunLiBaoDialog")]
    [InlineData("UI_ReturnGift")]
    public void ADurationReadsAsLargeAsACountInItsSlot(string panel)
    {
        using var game = HomeGame.Boot();
        game.UntilTouchable();
        UIMgr.Instance!.AsyncOpenPanel(UIConfig.All.Single(c => c.UIKey == panel), null, null);
        game.Driver.RunLine("until " + panel);
        game.Run(1);

        var widget = Widgets(game.Driver.FindPanel(panel)!).First(w => w.Node.ActiveInHierarchy && RewardLook.ShowsDuration(w));
        var duration = RewardLook.Drawn(widget.lbText);
        // The same widget is given a count, so both heights come from one slot; the duration has
        // to be measured before this replaces it.
        widget.Init(new RewardPair(RewardID.Coin, 500));
        game.Run(0.1f);
        var count = RewardLook.Drawn(widget.lbText);

        Assert.True(duration.Height >= count.Height - 0.5f, $"{panel}: a duration stands {duration.Height:0.#} high, X500 {count.Height:0.#}");
        var slot = widget.Node.Rect!.WorldBounds;
        // Y grows upwards, so slot.Y is the bottom edge. Left, right and bottom each allow half a
        // unit.
        Assert.True(duration.X >= slot.X - 0.5f && duration.XMax <= slot.XMax + 0.5f && duration.Y >= slot.Y - 0.5f,
            $"{panel}: the duration leaves its slot");
    }

    private static List<SpriteWithText> Widgets(Node root)
    {
        // Depth first with a parent before its children, which decides the widget that First
        // picks.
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
