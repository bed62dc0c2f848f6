/*
 * Builds a notice that tells the player the levels are all passed and new ones are coming; the
 * corner button and the green button both run Btn_Close.
 */
namespace Tessel;

public sealed partial class UI_ComingSoon
{
    public const string TemplateKey = "ui/UI_ComingSoon";

    public static Node Template() => Kit.Dialog<UI_ComingSoon>(height: 700, (self, card) =>
    {
        card.Title("敬请期待");
        card.CloseButton(self.Btn_Close);
        var art = Kit.Box("Art", 280, 200);
        Kit.Picture(art, Kit.Sprite("art/menu/coming_soon.svg"));
        card.Column(
            art,
            Kit.Body("你已经通过了全部关卡,太厉害了!", 32),
            Kit.Caption("新的关卡正在制作中,过几天再来看看吧。", 26),
            Kit.GreenButton(self.Btn_Close, "好的"));
    });
}
