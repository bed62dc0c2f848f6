/*
 * Builds the daily reward dialog, with one button that claims and one that only closes; the reward
 * slots stay empty until OnShow fills them.
 */
namespace Tessel;

public sealed partial class UI_WeekCardDaily
{
    public const string TemplateKey = "ui/UI_WeekCardDaily";

    public static Node Template() => Kit.Dialog<UI_WeekCardDaily>(height: 640, (self, card) =>
    {
        card.Title("周卡每日奖励");
        var art = GiftArt.Illustration("Picture", GiftArt.Picture("weekcard", "week_card"), 220, 132);
        var widgets = new List<SpriteWithText>();
        // The slot count comes from the week card's own list, which is also OnShow's fallback when
        // no data is passed.
        var line = GiftArt.SlotLine("Rewards", UI_WeekCard.sRewardPairs.Count, 112, widgets);
        self._stArray = [.. widgets];
        var buttons = Kit.Line("Buttons", 520, 110, 20,
            Kit.BlueButton(self.Btn_LateOn, "稍后", 220), Kit.GreenButton(self.Btn_Claim, "领取", 220));
        card.Column(art, Kit.Body("今天的周卡奖励已到账,快来领取吧!", 28), line, buttons);
    });
}
