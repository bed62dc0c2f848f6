/*
 * Builds the cool-down dialog; the time label starts empty and is kept in _lbTime, which the
 * panel's once-a-second routine fills.
 */
namespace Tessel;

public sealed partial class UI_RacingCD
{
    public const string TemplateKey = "ui/UI_RacingCD";

    public static Node Template() => Kit.Dialog<UI_RacingCD>(height: 620, (self, card) =>
    {
        card.Title("竞速赛");
        card.CloseButton(self.Btn_Close);
        var art = Kit.Box("Art", 300, 200);
        Kit.Picture(art, RacingArt.Own("race_clock"));
        self._lbTime = Kit.Number("", 44);
        card.Column(art, Kit.Body("挑战失败,休息一下再来", 30), Kit.Caption("下次比赛开始于", 24), self._lbTime);
    });
}
