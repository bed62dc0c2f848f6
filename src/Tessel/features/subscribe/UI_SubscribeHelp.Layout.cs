namespace Tessel;

public sealed partial class UI_SubscribeHelp
{
    public const string TemplateKey = "ui/UI_SubscribeHelp";

    public static Node Template() => Kit.Dialog<UI_SubscribeHelp>(height: 520, (self, card) =>
    {
        card.Title("如何订阅");
        card.CloseButton(self.Btn_Close);
        card.Column(
            Kit.Body("点击右上角\"...\"按钮,进入[设置----通知设置],打开三项提醒即可订阅成功。", 30),
            Kit.GreenButton(self.Btn_Close, "知道了"));
    });
}
