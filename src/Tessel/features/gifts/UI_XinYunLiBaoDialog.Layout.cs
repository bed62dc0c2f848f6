/*
 * Passes this pack's title and picture to the layout shared through GiftPackDialog.Build.
 */
namespace Tessel;

public sealed partial class UI_XinYunLiBaoDialog
{
    public const string TemplateKey = "ui/UI_XinYunLiBaoDialog";

    public static Node Template() => Kit.Dialog<UI_XinYunLiBaoDialog>(height: 900, (self, card) => Build(self, card, "幸运礼包", "gift_lucky"));
}
