/*
 * Builds the shop dialog's frame and gives it the content node and both content templates, from
 * which OnShow later fills the shop.
 */
namespace Tessel;

public sealed partial class UI_ShopDialog
{
    public const string TemplateKey = "ui/UI_ShopDialog";

    public static Node Template() => Kit.Dialog<UI_ShopDialog>(height: 1120, (self, card) =>
    {
        card.Panel.Rect!.SizeDelta = card.Panel.Rect.SizeDelta with { X = 660 };
        card.Title("商店");
        card.CloseButton(self.Btn_Close);
        self._rtContent = card.Content;
        self._pfShopContent = ShopContent.ContentTemplate;
        self._pfIOSExamContent = ShopContent.ReviewTemplate;
    });
}
