/*
 * Builds the dialog for a finished race; the description starts empty and is kept in _lbDesc,
 * since its numbers are known only in OnShow.
 */
namespace Tessel;

public sealed partial class UI_RacingFinish
{
    public const string TemplateKey = "ui/UI_RacingFinish";

    public static Node Template() => Kit.Dialog<UI_RacingFinish>(height: 640, (self, card) =>
    {
        card.Title("竞速赛");
        card.CloseButton(self.Btn_Close);
        var art = Kit.Box("Art", 300, 220);
        Kit.Picture(art, RacingArt.Own("race_cup"));
        self._lbDesc = Kit.Body("", 30);
        card.Column(art, self._lbDesc, Kit.Caption("今日竞速赛已结束,明天再来吧!", 24));
    });
}
