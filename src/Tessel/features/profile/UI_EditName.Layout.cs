/*
 * Builds the rename dialog and hands the panel the two nodes its logic uses, the input field and
 * the spinner.
 */
namespace Tessel;

public sealed partial class UI_EditName
{
    public const string TemplateKey = "ui/UI_EditName";

    public static Node Template() => Kit.Dialog<UI_EditName>(height: 520, (self, card) =>
    {
        card.Title("修改昵称");
        card.CloseButton(self.Btn_Close);
        var input = Kit.InputBox(out self.m_textBox, "请输入新的昵称", 480);
        // The typed name is the player's own text: no markup in it is ever read.
        self.m_textBox.TextComponent!.RichText = false;
        // Btn_OK reads this node's active state as its busy flag, so the spinner is more than
        // decoration.
        self._objLoading = Kit.Box("Loading", 64, 64, input).Pin(1, 0.5f, -40, 0);
        Kit.Picture(self._objLoading, Kit.Icon("loading_spinner"));
        self._objLoading.AddComponent<UI_AutoRotate>();
        self._objLoading.AddComponent<LayoutIgnore>();
        card.Column(Kit.Caption("昵称最多7个字", 26), input, Kit.GreenButton(self.Btn_OK, "确定"));
    });
}
