/*
 * Checks the shared helpers: reading colours and versions, cutting names, spotting notch screens,
 * the tap guard, random picks, list and node extensions, and delayed calls. The text and number
 * helpers are called directly. The tap guard, the random picks and the delayed calls start a
 * ShellGame first, and the tests then read its time, its log lines or the effect of its frames.
 */
using Common;

namespace Tessel.Tests.Shell;

public class UtilityTests
{
    /// <summary>
    /// Digits seven and eight give alpha only as a pair: 80 is 128/255, a lone seventh digit leaves
    /// alpha at 1, and digits after the eighth are ignored.
    /// </summary>
    [Theory]
    [InlineData("FF0000", 1, 0, 0, 1)]
    [InlineData("FF000080", 1, 0, 0, 128 / 255f)]
    [InlineData("FF00008", 1, 0, 0, 1)]
    [InlineData("00FF00FFEE", 0, 1, 0, 1)]
    public void HexTextsBecomeColours(string hex, float r, float g, float b, float a)
    {
        var color = MyUtils.ToColor(hex);
        Assert.Equal(new Color(r, g, b, a), color);
    }

    [Fact]
    public void ShortOrMalformedHexTextsAreErrors()
    {
        // Too few digits is the helper's own error with the text in its message; letters outside
        // hex surface as a FormatException.
        var error = Assert.Throws<InvalidOperationException>(() => MyUtils.ToColor("FFF"));
        Assert.Equal("错误的 hexColor:FFF", error.Message);
        Assert.Throws<FormatException>(() => MyUtils.ToColor("GG0000"));
    }

    /// <summary>
    /// Parts compare as numbers, so 10 beats 9, and a missing part counts as zero.
    /// </summary>
    [Theory]
    [InlineData("1.2", "1.2.0", 0)]
    [InlineData("1.10", "1.9", 1)]
    [InlineData("1.9", "1.10", -1)]
    [InlineData("2", "1.99.99", 1)]
    public void VersionsCompareByTheirNumbers(string a, string b, int expected) => Assert.Equal(expected, MyUtils.CompareVersions(a, b));

    [Theory]
    [InlineData("小明的名字", 6, "小明的名字")]
    [InlineData("一二三四五六", 6, "一二三四五六")]
    [InlineData("一二三四五六七", 6, "一二三四五六..")]
    public void LongNamesAreCut(string text, int len, string expected) => Assert.Equal(expected, MyUtils.GetDisplayString(text, len));

    /// <summary>
    /// The limit is 12/23, about 0.522, and is itself excluded: 1080/2340 is 0.46, 1080/1920 is
    /// 0.56, and 1200/2300 is exactly the limit.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, true)]
    [InlineData(1080, 1920, false)]
    [InlineData(1200, 2300, false)]
    public void NotchScreensAreNarrowerThanTwelveToTwentyThree(float width, float height, bool notch) =>
        Assert.Equal(notch, MyUtils.IsLiuhaiping(width, height));

    [Fact]
    public void TheTapGuardIgnoresASecondTapWithinItsTime()
    {
        var game = ShellGame.Start();
        var guard = PQDC.Default;
        // False lets the tap through and starts the time. The last tap comes 1.05 s after the
        // first but only 0.55 s after the refused one, so a refused tap must not restart the wait.
        Assert.False(guard.PreventQuickTwiceClick(1));
        game.Run(0.5f);
        Assert.True(guard.PreventQuickTwiceClick(1));
        game.Run(0.55f);
        Assert.False(guard.PreventQuickTwiceClick(1));
    }

    [Fact]
    public void RandomPicksAreDistinctAndTooManyIsAnError()
    {
        var game = ShellGame.Start();
        int[] numbers = [1, 2, 3, 4, 5];
        var all = RandomUtils.GetArrayRandom(numbers, 5)!;
        // Sorting removes the random order; equality then shows that no element was picked twice.
        Assert.Equal(numbers, all.Order());
        Assert.Empty(RandomUtils.GetArrayRandom(numbers, 0)!);
        Assert.Null(RandomUtils.GetArrayRandom(numbers, 6));
        Assert.Contains("E 随机数量大于数组长度", game.Lines);

        var list = new List<int>(numbers);
        list.Shuffle();
        RandomUtils.FisherYatesShuffle(list);
        Assert.Equal(numbers, list.Order());
    }

    [Fact]
    public void ListHelpersRemoveWhatTheySay()
    {
        var list = new List<int> { 1, 2, 3, 4 };
        // An index equal to the count removes nothing; a smaller one removes from there to the
        // end.
        list.RemoveFromIndex(4);
        Assert.Equal([1, 2, 3, 4], list);
        list.RemoveFromIndex(2);
        Assert.Equal([1, 2], list);
        list.RemoveLast();
        list.RemoveLast();
        // The third call meets an empty list and must do nothing.
        list.RemoveLast();
        Assert.Empty(list);

        var source = new List<string> { "a1", "b2", "a3", "c4" };
        var seen = new List<(char, string)>();
        source.RemoveByList(new List<char> { 'a' }, (c, s) => { seen.Add((c, s)); return s[0] == c; });
        Assert.Equal(["b2", "c4"], source);
        // The last element is tested first: the list is walked backwards, so a removal does not
        // shift elements still to be visited.
        Assert.Equal(('a', "c4"), seen[0]);
    }

    [Fact]
    public void DelayedCallsWaitGameTimeAndEndWithTheirHost()
    {
        var game = ShellGame.Start();
        var host = game.Shell.Persistent.AddComponent<UI_StateControl>();
        var calls = new List<string>();
        host.DelayRun(0.5f, () => calls.Add("delay"));
        host.DelayOneFrameRun(() => calls.Add("frame"));
        // A null callback must be accepted without an error.
        host.DelayRun(0.1f, null);
        host.RepeatRun(0.25f, () => calls.Add("repeat"));
        // RepeatRun makes its first call at once, before any frame; the calls at 0.25 s and 0.5 s
        // bring the count to three below.
        Assert.Equal(["repeat"], calls);
        game.Step();
        Assert.Equal(["repeat", "frame"], calls);
        game.Run(0.55f);
        Assert.Equal(3, calls.Count(c => c == "repeat"));
        Assert.Contains("delay", calls);
        host.Destroy();
        // The count is taken one frame after Destroy, once the host's end has taken effect.
        game.Step();
        int count = calls.Count;
        game.Run(1);
        Assert.Equal(count, calls.Count);
        Assert.Null(host.SyncLoadText("maingame/cfgs/nothing"));
        Assert.Contains("UI_ConfirmDialog", host.SyncLoadText(ResCache.kResQueueKey));
    }

    [Fact]
    public void NodeSettersChangeOneCoordinate()
    {
        var node = new Node("n") { LocalPosition = new Vector3(1, 2, 3), LocalScale = new Vector3(1, 1, 1) };
        node.SetLocalPositionY(5);
        node.AddLocalPositionX(2);
        node.SetLocalScaleZ(4);
        Assert.Equal(new Vector3(3, 5, 3), node.LocalPosition);
        Assert.Equal(new Vector3(1, 1, 4), node.LocalScale);
        var child = new Node("c");
        node.Add(child);
        // The child is switched off first to show that the layer also reaches inactive nodes.
        child.SetActive(false);
        node.SetLayerRecursively(3);
        Assert.Equal(3, child.Layer);
        Assert.IsType<LayoutSize>(node.GetOrAddComponent(typeof(LayoutSize)));
        Assert.Same(node.GetComponent<LayoutSize>(), node.GetOrAddComponent(typeof(LayoutSize)));
    }
}
