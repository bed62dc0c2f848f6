/*
 * Builds the confirmation dialog's card and assigns the text fields that OnShow writes, so both
 * must be set here before any opening.
 */
namespace Tessel;

public sealed partial class UI_ConfirmDialog
{
    public const string TemplateKey = "ui/UI_ConfirmDialog";

    public static Node Template() => Kit.Dialog<UI_ConfirmDialog>(height: 520, (self, card) =>
    {
        self._lbTitle = card.Title();
        card.CloseButton(self.Btn_Close);
        card.Column(
            self._lbContent = Kit.Body(size: 34),
            Kit.GreenButton(self.Btn_Confirm, "确定"));
    });
}
