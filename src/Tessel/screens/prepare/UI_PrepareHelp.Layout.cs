/*
 * Builds the help dialog as a 700-high card holding two icon rows made by Line, two paragraphs of
 * rules and a green button. That button runs the same handler as the close button, so both ways
 * out behave alike.
 */
namespace Tessel;

public sealed partial class UI_PrepareHelp
{
    public const string TemplateKey = "ui/UI_PrepareHelp";

    public static Node Template() => Kit.Dialog<UI_PrepareHelp>(height: 700, (self, card) =>
    {
        card.Title("开局道具");
        card.CloseButton(self.Btn_Close);
        card.Column(
            Line("prop_sandglass", "沙漏:开局额外增加10秒游戏时间。"),
            Line("prop_flying_thunder", "飞雷:开局随机炸掉单个方块。"),
            Kit.Body("装配后开始游戏即消耗一个;无限时间内装配不消耗。", 26),
            Kit.Body("连胜:连续过关可在开局免费获得沙漏和飞雷,连胜越多送得越多,失败或中途退出则连胜清零。", 26),
            Kit.GreenButton(self.Btn_Close, "知道了"));
    });

    private static Node Line(string icon, string text)
    {
        var picture = Kit.Box("Icon", 80, 80);
        Kit.Picture(picture, Kit.Sprite("art/rewards/" + icon + ".svg"));
        var label = Kit.Body(text, 26);
        label.Alignment = TextAnchor.MiddleLeft;
        // The fixed width gives the wrapped text an edge to break at: icon 80, gap 12 and label
        // 400 make 492, within the row's 500.
        label.Node.Rect!.SizeDelta = new Vector2(400, 80);
        label.Wrap = true;
        return Kit.Line("Line", 500, 90, 12, picture, label.Node);
    }
}
