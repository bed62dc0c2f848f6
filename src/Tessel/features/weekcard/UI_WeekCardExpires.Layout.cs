/*
 * Builds the expiry reminder; the time text starts empty and has rich text enabled because OnShow
 * writes the remaining time with a color tag.
 */
namespace Tessel;

public sealed partial class UI_WeekCardExpires
{
    public const string TemplateKey = "ui/UI_WeekCardExpires";

    public static Node Template() => Kit.Dialog<UI_WeekCardExpires>(height: 560, (self, card) =>
    {
        card.Title("周卡即将到期");
        card.CloseButton(self.Btn_Close);
        var art = GiftArt.Illustration("Picture", GiftArt.Picture("weekcard", "week_card"), 260, 156);
        self._lbTime = Kit.Body("", 32);
        self._lbTime.RichText = true;
        card.Column(art, self._lbTime, Kit.Caption("续费后权益累计延长7天", 24), Kit.GreenButton(self.Btn_Go, "去续费"));
    });
}
