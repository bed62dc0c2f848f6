/*
 * Gives the shared one-time layout its app-list texts and picture; the last text is the hint for
 * the not-yet state.
 */
namespace Tessel;

public sealed partial class UI_AddToMyApp
{
    public const string TemplateKey = "ui/UI_AddToMyApp";

    public static Node Template() => Kit.Dialog<UI_AddToMyApp>(height: 860, (self, card) =>
        OneTimeLayout.Build(self, card, "添加到我的小程序", "add_myapp",
            "点击右上角的菜单,选择\"添加到我的小程序\",再从\"我的小程序\"进入游戏即可领取奖励。",
            "从\"我的小程序\"进入游戏后可领取"));
}
