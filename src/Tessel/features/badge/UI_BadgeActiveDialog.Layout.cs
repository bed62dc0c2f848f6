/*
 * Builds the VIP activation dialog as one column of banner, description, six reward totals, time
 * left and buy button, and keeps in the component's fields the texts and widgets left blank here.
 */
namespace Tessel;

public sealed partial class UI_BadgeActiveDialog
{
    public const string TemplateKey = "ui/UI_BadgeActiveDialog";

    public static Node Template() => Kit.Dialog<UI_BadgeActiveDialog>(height: 1040, (self, card) =>
    {
        self._lbTitle = card.Title("激活VIP");
        card.CloseButton(self.Btn_Close);
        var banner = Kit.Box("Banner", 400, 218);
        Kit.Picture(banner, BadgeArt.Get("active_banner")).PreserveAspect = true;
        self._lbDesc = Kit.Body("", 30);
        self._lbDesc.Alignment = TextAnchor.MiddleCenter;
        // The six totals stand three to a line, large enough that counts such as "X8750" read.
        var widgets = new List<SpriteWithText>();
        var rewards0 = GiftArt.SlotLine("Rewards0", 3, 112, widgets);
        var rewards1 = GiftArt.SlotLine("Rewards1", 3, 112, widgets);
        // Both slot lines add to the same list, so the array is taken only after both are built,
        // with Rewards0's widgets ahead of Rewards1's.
        self._stArray = [.. widgets];
        self._lbRestTime = Kit.Caption("", 26);
        self._lbRestTime.Alignment = TextAnchor.MiddleCenter;
        var buy = Kit.GreenButton(self.Btn_Buy, "");
        // The button is made without a caption; its label is kept so the price can be written into
        // it.
        self._lbPrice = GiftArt.Label(buy);
        card.Column(banner, self._lbDesc, GiftArt.Heading("本月VIP奖励共计"), rewards0, rewards1, self._lbRestTime, buy);
    });
}
