/*
 * Drives the confirm dialog through a whole ShellGame: a test opens it with its data, lets it run,
 * taps real nodes or screen points, and then looks at the callback count and at whether the panel
 * is gone. The last test measures that frames with the dialog open and its tweens running allocate
 * no memory.
 */
namespace Tessel.Tests.Shell;

public class ConfirmDialogTests
{
    [Fact]
    public void TappingConfirmRunsTheCallbackAndClosesTheDialog()
    {
        var game = ShellGame.Start();
        int confirmed = 0;
        var data = new PanelData_Confirm { title = "更换省份", content = "确定要更换到广东吗?", confireCallback = () => confirmed++ };
        var dialog = game.Open<UI_ConfirmDialog>(UIConfig.UI_ConfirmDialog, data);
        game.Run(0.5f);
        Assert.Equal("更换省份", dialog._lbTitle.Value);
        Assert.Equal("确定要更换到广东吗?", dialog._lbContent.Value);
        Assert.Contains("I 打开 UI_ConfirmDialog", game.Lines);

        game.Tap(dialog.Node.FindDeep("Btn_Confirm")!);

        Assert.Equal(1, confirmed);
        // Both checks are needed: the component must be dead, and the UI manager must no longer
        // hand the panel out.
        Assert.Null(dialog.Alive());
        Assert.Null(game.UI.GetPanel<UI_ConfirmDialog>(UIConfig.UI_ConfirmDialog));
        Assert.Equal(0, game.Errors);
    }

    [Fact]
    public void ABackdropTapDoesNothingAndTheCloseButtonClosesWithoutConfirming()
    {
        var game = ShellGame.Start();
        int confirmed = 0;
        var dialog = game.Open<UI_ConfirmDialog>(UIConfig.UI_ConfirmDialog, new PanelData_Confirm { confireCallback = () => confirmed++ });
        game.Run(0.5f);
        // No title was given in the data, so the dialog shows its default one.
        Assert.Equal("提示", dialog._lbTitle.Value);
        // A point near the screen corner, outside the dialog box, so the tap lands on the
        // backdrop.
        game.Tap(new Vector2(40, 40));
        Assert.NotNull(dialog.Alive());
        game.Tap(dialog.Node.FindDeep("Btn_Close")!);
        Assert.Null(dialog.Alive());
        Assert.Equal(0, confirmed);
        Assert.Equal(0, game.Errors);
    }

    [Fact]
    public void AFrameWithTheOpenDialogAndRunningTweensAllocatesNothing()
    {
        var game = ShellGame.Start();
        game.Open<UI_ConfirmDialog>(UIConfig.UI_ConfirmDialog, new PanelData_Confirm { content = "内容" });
        var frame = new FrameOutput();
        // These frames run before the measure because warmUp is 0 below, so what the first steps
        // and draws set up is not counted.
        for (int i = 0; i < 4; i++)
        {
            game.Step();
            game.World.Draw(frame);
        }
        // Checked before and after the measure: had the tweens ended, the measured frames would be
        // idle ones and the test would prove nothing about animation.
        Assert.True(game.World.Tweens.Count > 0);
        // Short steps, so that every window the measure may take runs while the pop-in still tweens.
        FrameAllocations.AssertNone(_ =>
        {
            game.World.Step(ShellGame.Frame / 40);
            game.World.Draw(frame);
        }, warmUp: 0, window: FrameAllocations.kMinWindow);
        Assert.True(game.World.Tweens.Count > 0);
    }
}
