/*
 * Builds the redeem dialog: a code box of at most 32 characters, the exchange button and a touch
 * cover.
 */
namespace Tessel;

public sealed partial class UI_RedeemCodeDialog
{
    public const string TemplateKey = "ui/UI_RedeemCodeDialog";

    public static Node Template() => Kit.Dialog<UI_RedeemCodeDialog>(height: 520, (self, card) =>
    {
        card.Title("兑换码");
        card.CloseButton(self.Btn_Close);
        var input = Kit.InputBox(out self._inputField, "请输入兑换码");
        self._inputField.CharacterLimit = 32;
        card.Column(Kit.Body("输入兑换码,领取礼物", 30), input, Kit.GreenButton(self.Btn_Exchange, "兑换"));
        // AsyncCheck shows this cover while the service answers, which blocks further taps.
        self._objDontTouch = Kit.Fill("DontTouch", self.Node);
        self._objDontTouch.AddComponent<TouchArea>();
    });
}
