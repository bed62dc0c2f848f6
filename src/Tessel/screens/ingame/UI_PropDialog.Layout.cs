/*
 * Builds the card that sells one item and hands over the texts and image that OnShow fills, since
 * the item is known only then.
 */
namespace Tessel;

public sealed partial class UI_PropDialog
{
    public const string TemplateKey = "ui/UI_PropDialog";

    public static Node Template() => Kit.Dialog<UI_PropDialog>(height: 680, (self, card) =>
    {
        self._lbTitle = card.Title();
        card.CloseButton(self.Btn_Close);
        var showcase = Kit.Showcase(out self._imgProp, out var count);
        // Uses the constant that Btn_Buy passes to AddProp, so the badge and the amount delivered
        // stay equal.
        count.Value = "X" + kPackCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The item's name is the title already; the picture box shows the item alone.
        self._lbPropName = Kit.Caption();
        self._lbPropName.Node.Name = "Name";
        self._lbPropName.Node.SetActive(false);
        showcase.Add(self._lbPropName.Node);
        card.Column(
            showcase,
            self._lbPropDesc = Kit.Body(),
            Kit.CoinButton(self.Btn_Buy, out self._lbPropPrice));
    });
}
