/*
 * Builds the first-purchase dialog and fills the fields that OnShow writes to. The coin counter is
 * fixed, while the two rows start empty and receive one slot per other reward.
 */
namespace Tessel;

public sealed partial class UI_FirstCharge
{
    public const string TemplateKey = "ui/UI_FirstCharge";

    public static Node Template() => Kit.Dialog<UI_FirstCharge>(height: 900, (self, card) =>
    {
        card.Title("首充礼包");
        card.CloseButton(self.Btn_Close);
        var art = GiftArt.Illustration("Picture", GiftArt.Picture("gifts", "gift_first"), 220, 200);
        var coins = Kit.CounterPill(Kit.Sprite("art/rewards/coin.svg"), out self._lbCoin, 260, 64);
        self._tRow0 = Kit.Line("Row0", 520, 112, 12);
        self._tRow1 = Kit.Line("Row1", 520, 112, 12);
        // A factory, not a node: OnShow calls it for each reward, so every slot is a new one.
        self._templateItem = static () => GiftArt.Slot(112).Node;
        var buy = Kit.GreenButton(self.Btn_Buy, "");
        self._lbPrice = GiftArt.Label(buy);
        card.Column(art, Kit.Body("首次充值专享,超值道具大礼", 28), coins, self._tRow0, self._tRow1, buy);
    });
}
