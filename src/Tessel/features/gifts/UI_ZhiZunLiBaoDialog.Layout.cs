/*
 * Passes this pack's title and picture to the layout shared through GiftPackDialog.Build.
 */
namespace Tessel;

public sealed partial class UI_ZhiZunLiBaoDialog
{
    public const string TemplateKey = "ui/UI_ZhiZunLiBaoDialog";

    public static Node Template() => Kit.Dialog<UI_ZhiZunLiBaoDialog>(height: 900, (self, card) => Build(self, card, "至尊礼包", "gift_supreme"));
}
