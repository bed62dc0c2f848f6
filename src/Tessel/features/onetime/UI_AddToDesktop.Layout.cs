/*
 * Gives the shared one-time layout its desktop texts and picture; the last text is the hint for
 * the not-yet state.
 */
namespace Tessel;

public sealed partial class UI_AddToDesktop
{
    public const string TemplateKey = "ui/UI_AddToDesktop";

    public static Node Template() => Kit.Dialog<UI_AddToDesktop>(height: 860, (self, card) =>
        OneTimeLayout.Build(self, card, "添加到桌面", "add_desktop",
            "点击右上角的菜单,选择\"添加到桌面\",再从桌面图标进入游戏即可领取奖励。",
            "从桌面图标进入游戏后可领取"));
}
