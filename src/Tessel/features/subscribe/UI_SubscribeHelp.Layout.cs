/*
 * Builds the help dialog's card from a picture, the instructions and two buttons; both buttons
 * call Btn_Close, so either way out runs the same steps.
 */
namespace Tessel;

public sealed partial class UI_SubscribeHelp
{
    public const string TemplateKey = "ui/UI_SubscribeHelp";

    public static Node Template() => Kit.Dialog<UI_SubscribeHelp>(height: 700, (self, card) =>
    {
        card.Title("如何订阅");
        card.CloseButton(self.Btn_Close);
        var art = Kit.Box("Art", 380, 170);
        Kit.Picture(art, Kit.Sprite("art/features/subscribe/how_to.svg"));
        card.Column(
            art,
            Kit.Body("点击右上角\"...\"按钮,进入[设置----通知设置],打开三项提醒即可订阅成功。", 30),
            Kit.GreenButton(self.Btn_Close, "知道了"));
    });
}
