/*
 * Builds the help dialog, whose two buttons both call Btn_Close and so do nothing until the
 * opening animation ends. The levels and amounts are written into the texts, so they must be
 * edited here when the pass's rules change.
 */
namespace Tessel;

public sealed partial class UI_BadgeHelp
{
    public const string TemplateKey = "ui/UI_BadgeHelp";

    public static Node Template() => Kit.Dialog<UI_BadgeHelp>(height: 760, (self, card) =>
    {
        card.Title("通行证说明");
        card.CloseButton(self.Btn_Close);
        var emblem = Kit.Box("Emblem", 150, 150);
        Kit.Picture(emblem, BadgeArt.Get("pass_emblem"));
        card.Column(
            emblem,
            Kit.Body("从第35关起，每通过一关可获得徽章，关卡越难徽章越多；徽章攒够即升一级，每级都有免费奖励。", 28),
            Kit.Body("激活VIP可领取每级的VIP奖励；30级后继续获得的徽章会装进额外宝箱，装满可领100000金币。", 28),
            Kit.Caption("通行证每月1日重置，未领取的奖励将失效。", 24),
            Kit.GreenButton(self.Btn_Close, "知道了"));
    });
}
