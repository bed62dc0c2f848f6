/*
 * Lays out the welcome-back dialog with a picture, a greeting, eight reward slots and the claim
 * button.
 */
namespace Tessel;

public sealed partial class UI_ReturnGift
{
    public const string TemplateKey = "ui/UI_ReturnGift";

    public static Node Template() => Kit.Dialog<UI_ReturnGift>(height: 820, (self, card) =>
    {
        card.Title("欢迎回来");
        card.CloseButton(self.Btn_Close);
        var picture = Kit.Box("Welcome", 360, 200);
        Kit.Picture(picture, Kit.Sprite("art/features/onetime/return_gift.svg")).PreserveAspect = true;
        var top = Kit.RewardRow("Row0", 4, out var first, 116, 520);
        var bottom = Kit.RewardRow("Row1", 4, out var second, 116, 520);
        // Joins both rows into one array, since rewards are filled in by index: the first four of
        // GiftFor's eight go to the top row, the rest to the bottom.
        self._spArr = [.. first, .. second];
        card.Column(picture, Kit.Body("好久不见!送你一份回归礼包,祝你闯关顺利。", 28), top, bottom,
            Kit.GreenButton(self.Btn_Claim, "领取"));
    });
}
