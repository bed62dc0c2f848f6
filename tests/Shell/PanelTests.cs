/*
 * Opens, hides and closes panels through the shell's UIMgr and checks which instance exists, what
 * it shows and what was logged. Most tests begin with ShellGame.Open, which steps the game until
 * the panel is handed over. A closed panel is gone from GetPanel at once, while its node is
 * checked only after a further step. The remaining tests cover the loading overlay, the touch
 * blocker and the pop-in animation, with Bare as a panel that lacks the parts the animation needs.
 */
namespace Tessel.Tests.Shell;

public class PanelTests
{
    [Fact]
    public void ASingleInstancePanelOpenedTwiceIsOneInstanceShowingTheSecondData()
    {
        var game = ShellGame.Start();
        var first = game.Open<UI_ConfirmDialog>(UIConfig.UI_ConfirmDialog, new PanelData_Confirm { content = "一" });
        var second = game.Open<UI_ConfirmDialog>(UIConfig.UI_ConfirmDialog, new PanelData_Confirm { content = "二" });
        // The open dialog is reused and given the new data, so the pop layer still has one child,
        // although each opening writes its own log line.
        Assert.Same(first, second);
        Assert.Equal("二", second._lbContent.Value);
        Assert.Single(game.UI._popRoot.Node.Children);
        Assert.Equal("UI_ConfirmDialog", second.Node.Name);
        Assert.Equal(2, game.Lines.Count(l => l == "I 打开 UI_ConfirmDialog"));

        // Closing destroys the instance but keeps its template, so the third opening makes a new
        // dialog without another load.
        int loads = game.World.Assets.LoadCount;
        game.UI.ClosePanel(UIConfig.UI_ConfirmDialog);
        game.Step();
        var third = game.Open<UI_ConfirmDialog>(UIConfig.UI_ConfirmDialog, new PanelData_Confirm());
        Assert.NotSame(first, third);
        Assert.Equal(loads, game.World.Assets.LoadCount);
    }

    [Fact]
    public void AHiddenPanelIsFoundAndAClosedOneIsNot()
    {
        var game = ShellGame.Start();
        var dialog = game.Open<UI_ConfirmDialog>(UIConfig.UI_ConfirmDialog, new PanelData_Confirm());
        game.UI.HidePanel(UIConfig.UI_ConfirmDialog);
        Assert.False(dialog.Node.ActiveInHierarchy);
        // Hiding only deactivates the node; the manager still knows the panel.
        Assert.Same(dialog, game.UI.GetPanel<UI_ConfirmDialog>(UIConfig.UI_ConfirmDialog));

        game.UI.ClosePanel(UIConfig.UI_ConfirmDialog);
        // Closing twice, and closing or hiding a panel that was never opened, must pass without an
        // exception.
        game.UI.ClosePanel(UIConfig.UI_ConfirmDialog);
        game.UI.ClosePanel(UIConfig.UI_WinPanel);
        game.UI.HidePanel(UIConfig.UI_WinPanel);
        Assert.Null(game.UI.GetPanel<UI_ConfirmDialog>(UIConfig.UI_ConfirmDialog));
        Assert.Null(game.UI.GetPanel<UIPanel>(UIConfig.UI_WinPanel));
        game.Step();
        Assert.Null(dialog.Alive());
    }

    [Fact]
    public void APanelWithoutATemplateNeverOpensAndOpeningAnUncachedOneIsAnError()
    {
        var game = ShellGame.Start();
        bool called = false;
        // The asynchronous way reports a missing template in the log and never calls back, so a
        // caller cannot count on its callback. The synchronous way below throws instead.
        game.UI.AsyncOpenPanel(UIConfig.UI_ReqUserInfo, null, _ => called = true);
        game.Step(3);
        Assert.False(called);
        Assert.Contains(game.Lines, l => l.StartsWith("E ") && l.Contains("UI_ReqUserInfo"));
        var error = Assert.Throws<InvalidOperationException>(() => game.UI.OpenPanel(UIConfig.UI_ReqUserInfo, null));
        Assert.Equal("===>OpenPanel Error!", error.Message);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(0, 2)]
    [InlineData(4, 2)]
    public void TheLoadingOverlayTakesTheColourOfItsDifficultyAndKeepsItOtherwise(int difficulty, int expected)
    {
        var game = ShellGame.Start();
        var loading = game.UI._loading;
        // The overlay is set to difficulty 2 first, so the rows with 0 and 4, which have no colour
        // of their own, show that the second colour stays.
        game.UI.ShowLoading(2);
        game.UI.ShowLoading(difficulty);
        Assert.True(loading.Node.ActiveInHierarchy);
        var colors = new[] { loading._color1, loading._color2, loading._color3 };
        // The expected number counts from 1 and the array from 0: 2 picks colors[1], which is
        // _color2.
        Assert.Equal(colors[expected - 1], loading._imgLoading.Color);
        game.UI.HideLoading();
        Assert.False(loading.Node.ActiveInHierarchy);
    }

    [Fact]
    public void TheBlockerTakesEveryTouchWhileItIsUp()
    {
        var game = ShellGame.Start();
        int confirmed = 0;
        var dialog = game.Open<UI_ConfirmDialog>(UIConfig.UI_ConfirmDialog, new PanelData_Confirm { confireCallback = () => confirmed++ });
        game.Run(0.5f);
        var button = dialog.Node.FindDeep("Btn_Confirm")!;
        game.UI.DontTouch();
        // The same tap is made with the blocker up and again with it gone, so only the blocker can
        // account for the difference.
        game.Tap(button);
        Assert.Equal(0, confirmed);
        game.UI.CanTouch();
        game.Tap(button);
        Assert.Equal(1, confirmed);
    }

    private sealed class Bare : UIPanel;

    [Fact]
    public void ThePopInGrowsAndFadesAndCallsBackAsItsGrowthEnds()
    {
        var game = ShellGame.Start();
        var dialog = game.Open<UI_ConfirmDialog>(UIConfig.UI_ConfirmDialog, new PanelData_Confirm());
        var group = dialog.GetComponent<CanvasGroup>()!;
        var panel = dialog.Node.Find("Panel")!;
        float? doneAt = null;
        dialog.ShowAime(() => doneAt = (float)game.World.Time.Now, 0);
        float start = (float)game.World.Time.Now;
        // The starting values are set inside ShowAime itself, before any frame passes, so the
        // panel is not drawn at full size first.
        Assert.Equal(0, group.Alpha);
        Assert.Equal(0.5f, panel.LocalScale.X);
        // This rounds to 19 frames, by which the fade has ended but the growth has not. The
        // callback then falls between 0.34 and 0.38 s, which is frame 21 or 22.
        game.Run(0.32f);
        Assert.Equal(1, group.Alpha);
        Assert.Null(doneAt);
        game.Run(0.1f);
        Assert.NotNull(doneAt);
        Assert.InRange(doneAt!.Value - start, 0.34f, 0.38f);
        Assert.Equal(1, panel.LocalScale.X, 3);
    }

    [Fact]
    public void APopInWithoutItsPartsWritesAnErrorNamingThePanel()
    {
        var game = ShellGame.Start();
        var node = Kit.Fill("UI_Test", game.UI._popRoot.Node);
        var bare = node.AddComponent<Bare>();
        // Without a CanvasGroup the animation fails, but the failure is logged under the node's
        // name and does not reach the caller.
        bare.ShowAime(null, 0);
        Assert.Contains(game.Lines, l => l.StartsWith("E UI显示动画失败,UIName:UI_Test msg:"));

        node.AddComponent<CanvasGroup>();
        bare.ShowAime(null, 0);
        // With the group added the call gets as far as setting the alpha to 0, then fails because
        // the node has no child to scale.
        Assert.Equal(0, node.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(2, game.Lines.Count(l => l.StartsWith("E UI显示动画失败")));
    }
}
