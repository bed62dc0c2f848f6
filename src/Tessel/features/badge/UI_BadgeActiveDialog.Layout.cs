namespace Tessel;

public sealed partial class UI_BadgeActiveDialog
{
    public const string TemplateKey = "ui/UI_BadgeActiveDialog";

    public static Node Template() => Kit.Dialog<UI_BadgeActiveDialog>(height: 900, (self, card) =>
    {
        self._lbTitle = card.Title("激活VIP");
        card.CloseButton(self.Btn_Close);
        var banner = Kit.Box("Banner", 440, 240);
        Kit.Picture(banner, BadgeArt.Get("active_banner")).PreserveAspect = true;
        self._lbDesc = Kit.Body("", 30);
        self._lbDesc.Alignment = TextAnchor.MiddleCenter;
        var rewards = Kit.RewardRow("Rewards", 6, out self._stArray, 76, 520);
        self._lbRestTime = Kit.Caption("", 26);
        self._lbRestTime.Alignment = TextAnchor.MiddleCenter;
        var buy = Kit.GreenButton(self.Btn_Buy, "");
        self._lbPrice = GiftArt.Label(buy);
        card.Column(banner, self._lbDesc, GiftArt.Heading("本月VIP奖励共计"), rewards, self._lbRestTime, buy);
    });
}
