namespace Tessel.Tests.KitTests;

/// <summary>Paints the shell's screens; with TESSEL_SNAPSHOTS set to a folder, the pictures are kept there to look at.</summary>
public class LookTests
{
    private static readonly string? s_folder = Environment.GetEnvironmentVariable("TESSEL_SNAPSHOTS");

    private static void Keep(Shell.ShellGame game, string name)
    {
        using var bitmap = UiSnapshot.Paint(game.World);
        Assert.Equal(720, bitmap.Width);
        if (s_folder is null)
            return;
        UiSnapshot.Save(game.World, System.IO.Path.Combine(s_folder, name + ".png"));
    }

    [Fact]
    public void TheConfirmDialogToastAndCoinFlyPaintWithoutErrors()
    {
        var game = Shell.ShellGame.Start();
        game.Open<UI_ConfirmDialog>(UIConfig.UI_ConfirmDialog,
            new PanelData_Confirm { title = "更换省份", content = "确定要把所在省份更换为广东省吗?每月只能更换一次。" });
        game.Run(0.6f);
        Keep(game, "confirm_dialog");

        game.Shell.Toast.Tips("体力已满!");
        game.Run(0.5f);
        Keep(game, "toast");

        var fly = game.Open<UI_CoinFlyAnim>(UIConfig.UI_CoinFlyAnim);
        fly.PlayAnim(new Vector3(80, 1230, 0));
        game.Run(0.6f);
        Keep(game, "coin_fly");

        game.UI.ShowLoading(2);
        game.Step();
        Keep(game, "loading_hard");
        Assert.Equal(0, game.Errors);
    }
}
