/*
 * Drives the shell through several screens and a sheet of Kit parts, painting each stage and
 * checking that no errors were counted. Keep paints the current world, checks the picture's width
 * and passes the world on to be saved under a name. SampleDialog is built from Kit parts alone,
 * and RibbonFitTests uses it too. The game has to run a little after each change, because
 * animation and layout take effect over frames.
 */
using Tessel.Tests.Engine.Widgets;

namespace Tessel.Tests.KitTests;

/// <summary>Paints the shell's screens; with TESSEL_SNAPSHOTS set to a folder, the pictures are kept there to look at.</summary>
public class LookTests
{
    /// <summary>
    /// The width check runs whether or not a snapshot folder is set; only the saving depends on it.
    /// </summary>
    private static void Keep(Shell.ShellGame game, string name)
    {
        using var bitmap = UiSnapshot.Render(game.World);
        Assert.Equal(720, bitmap.Width);
        UiSnapshot.Keep(game.World, name);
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
        // Errors adds up over the whole run, so one check at the end covers the dialog, toast,
        // coin flight and loading stages.
        Assert.Equal(0, game.Errors);
    }

    public sealed class SampleDialog : UIPanel
    {
        public Text _lbTitle = null!;
        public Image _imgProp = null!;
        public Text _lbCount = null!;
        public Text _lbPropDesc = null!;
        public Text _lbPropPrice = null!;

        public void Btn_Close() => Close();

        public void Btn_Buy() { }

        /// <summary>
        /// The builder fills the component's fields while it assembles the card, so a test can set
        /// texts and sprites through the dialog without searching the tree.
        /// </summary>
        public static Node Template() => Kit.Dialog<SampleDialog>(height: 660, (self, card) =>
        {
            self._lbTitle = card.Title("冻结器");
            card.CloseButton(self.Btn_Close);
            card.Column(
                Kit.Showcase(out self._imgProp, out self._lbCount),
                self._lbPropDesc = Kit.Body("冻结时间10秒"),
                Kit.CoinButton(self.Btn_Buy, out self._lbPropPrice));
        });
    }

    [Fact]
    public void TheKitsWordsLayOutADialogAndASheetOfParts()
    {
        var game = Shell.ShellGame.Start();
        var node = SampleDialog.Template();
        var dialog = node.GetComponent<SampleDialog>()!;
        game.UI._popRoot.Node.Add(node);
        dialog._imgProp.Sprite = SpriteMgr.Instance!.sp_propFrozenTime;
        dialog._lbCount.Value = "X3";
        dialog._lbPropPrice.Value = "X900";
        var sheet = Kit.Fill("Sheet", game.UI._bgRoot.Node);
        sheet.Add(Kit.CounterPill(SpriteMgr.Instance!.sp_coin, out var coins).Pin(0, 1, 30, -30));
        coins.Value = "1240";
        var blue = Kit.BlueButton(dialog.Btn_Buy, "设置", 200, 90).Pin(1, 1, -20, -20);
        Kit.RedPoint(blue);
        sheet.Add(blue);
        sheet.Add(Kit.RedButton(dialog.Btn_Close, "放弃", 220).Pin(0, 0, 30, 30));
        sheet.Add(Kit.OrangeButton(dialog.Btn_Buy, "领取", 220).Pin(1, 0, -30, 30));
        sheet.Add(Kit.ProgressBar(out var progress, 420).Pin(0.5f, 0, 0, 170));
        progress.Value = 0.6f;
        sheet.Add(Kit.RewardSlot(out var icon, out var count).Pin(0.5f, 0, 0, 230));
        icon.Sprite = SpriteMgr.Instance!.sp_coin;
        count.Value = "X500";
        game.Run(0.2f);
        Keep(game, "kit_sheet");

        // A text of several lines replaces the short one, so the card has to lay its column out
        // again; the run before measuring gives it time to.
        dialog._lbPropDesc.Value = "冻结时间10秒。冻结期间时间不会减少,可以从容地把方块移到出口。每关可以使用多次,冻结结束后计时继续。";
        game.Run(0.1f);
        Keep(game, "kit_long_text");
        var card = node.FindDeep("Content")!.Rect!.WorldBounds;
        // Starts above any top edge, so the first child has nothing to clear. Y grows upwards and
        // the children are expected from top to bottom: after one whose bottom is at 400, the next
        // may reach up to 400.5.
        float bottom = float.MaxValue;
        foreach (var child in node.FindDeep("Content")!.Children)
        {
            var bounds = child.Rect!.WorldBounds;
            Assert.True(bounds.YMax <= bottom + 0.5f, $"{child.Name} overlaps the part above it");
            bottom = bounds.Y;
            Assert.True(bounds.Y >= card.Y - 0.5f, $"{child.Name} falls out of the card");
        }
        Assert.Equal(0, game.Errors);
    }
}
