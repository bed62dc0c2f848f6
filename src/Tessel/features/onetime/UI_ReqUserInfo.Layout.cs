/*
 * Lays out the request dialog; the grant plate has no click handler, because only its rectangle is
 * used, to place the platform's button.
 */
namespace Tessel;

public sealed partial class UI_ReqUserInfo
{
    public const string TemplateKey = "ui/UI_ReqUserInfo";

    public static Node Template() => Kit.Dialog<UI_ReqUserInfo>(height: 520, (self, card) =>
    {
        card.Title("提示");
        card.CloseButton(self.Btn_Close);
        self._lbDesc = Kit.Body("", 30);
        var grant = Kit.Plate("Grant", ButtonStyle.Green, "授权");
        self._rtFakeBtn = grant.Rect!;
        card.Column(self._lbDesc, grant);
    });
}
