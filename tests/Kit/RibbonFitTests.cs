namespace Tessel.Tests.KitTests;

/// <summary>A dialog's title ribbon widens for a long title so that the title keeps its size, and stays clear of the close button.</summary>
public class RibbonFitTests
{
    [Theory]
    // title, whether the ribbon keeps its own width, whether the title keeps its full size
    [InlineData("设置", true, true)]
    [InlineData("添加到我的小程序", false, true)]
    [InlineData("恭喜激活高级VIP", false, true)]
    [InlineData("一个长得放不下的对话框标题文字", false, false)]
    public void TheRibbonFitsItsTitleBetweenItsOwnWidthAndTheCloseButton(string title, bool keepsWidth, bool keepsSize)
    {
        var game = Shell.ShellGame.Start();
        var node = LookTests.SampleDialog.Template();
        var dialog = node.GetComponent<LookTests.SampleDialog>()!;
        game.UI._popRoot.Node.Add(node);
        game.Step();
        dialog._lbTitle.Value = title;
        game.Run(0.2f);

        var ribbon = dialog._lbTitle.Node.Parent!.Rect!;
        Assert.Equal(keepsWidth, ribbon.Width == 360);
        Assert.InRange(ribbon.Width, 360, 480);
        Assert.Equal(keepsSize, dialog._lbTitle.CurrentLayout.FontSize == Kit.TitleSize);
        var close = node.FindDeep("Btn_Close")!.Rect!.WorldBounds;
        Assert.True(ribbon.WorldBounds.XMax < close.X, $"ribbon {ribbon.WorldBounds} runs under the close button {close}");
        Assert.Equal(0, game.Errors);
    }
}
