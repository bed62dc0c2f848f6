/*
 * Builds the week card screen with empty texts and slots, and stores them in fields; OnShow later
 * fills in the price, description and rewards and switches the claim widgets on or off.
 */
namespace Tessel;

public sealed partial class UI_WeekCard
{
    public const string TemplateKey = "ui/UI_WeekCard";

    public static Node Template() => Kit.Dialog<UI_WeekCard>(height: 1000, (self, card) =>
    {
        card.Title("周卡");
        card.CloseButton(self.Btn_Close);
        var art = GiftArt.Illustration("Picture", GiftArt.Picture("weekcard", "week_card"), 300, 180);
        self._lbDesc = Kit.Body("", 28);
        self._lbDesc.RichText = true;

        var now = new List<SpriteWithText>();
        var nowLine = GiftArt.SlotLine("Now", 3, 112, now);
        // The second and third slots of the immediate rewards open help dialogs, so these indexes
        // depend on the order of the product's reward list.
        GiftArt.HelpOn(now[1].Node, self.Btn_PowerLimitHelp);
        GiftArt.HelpOn(now[2].Node, self.Btn_IgnoreVideoHelp);
        self._stNow = [.. now];
        var daily = new List<SpriteWithText>();
        // Sized from the same list that OnShow displays, now four rewards.
        var dailyLine = GiftArt.SlotLine("Daily", sRewardPairs.Count, 112, daily);
        self._stDaily = [.. daily];

        self._objUnclaimed = Kit.Box("Unclaimed", 240, 104);
        self._objUnclaimed.Add(Kit.OrangeButton(self.Btn_ClaimWCDaily, "领取今日", 240));
        self._objDailyClaimed = GiftArt.Done("DailyClaimed", "今日已领取", 240);
        var buy = Kit.GreenButton(self.Btn_Buy, "", 240);
        self._lbPrice = GiftArt.Label(buy);
        self._objTextXuFei = GiftArt.Tag(buy, "续费");
        // OnShow activates at most one of the first two, while the buy button stays for renewals.
        var buttons = Kit.Line("Buttons", 520, 110, 20, self._objUnclaimed, self._objDailyClaimed, buy);

        card.Column(art, self._lbDesc, GiftArt.Heading("购买立得"), nowLine, GiftArt.Heading("每日领取"), dailyLine, buttons);
    });
}
