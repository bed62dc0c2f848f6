/*
 * Builds the exit dialog's card and fills the fields that OnShow later writes to. Both streak rows
 * are always built, and OnShow hides the one whose streak is 0. The body text set here is replaced
 * on each show, the title and button text only for the home and replay modes.
 */
namespace Tessel;

public sealed partial class UI_ExitDialog
{
    public const string TemplateKey = "ui/UI_ExitDialog";

    // As tall as the question and its button; the card grows to fit the streak rows it shows.
    private const float ShortHeight = 440;

    public static Node Template() => Kit.Dialog<UI_ExitDialog>(height: ShortHeight, (self, card) =>
    {
        self._lbTitle = card.Title("退出关卡");
        card.CloseButton(self.Btn_Close);
        var body = self._lbBody = Kit.Body(kLoseStreaks);
        self._objPrepareWinningStreak = StreakRow("Prepare", IngameArt.Reward("prop_sandglass"), "连胜奖励", out self._lbPrepare);
        self._objRacingWinningStreak = StreakRow("Racing", IngameArt.Own("race_flag"), "竞速赛", out self._lbRacing);
        var execute = Kit.GreenButton(self.Btn_Execute, "确定");
        // Finds the text by the child name "Label", so the button made by Kit must keep a child of
        // that name.
        self._lbBtnText = execute.Find("Label")!.GetComponent<Text>()!;
        card.Column(body, self._objPrepareWinningStreak, self._objRacingWinningStreak, execute);
    });

    private static Node StreakRow(string name, Sprite? icon, string title, out Text streak) =>
        UI_ReviveDialog.StreakRow(name, icon, title, out streak);
}
