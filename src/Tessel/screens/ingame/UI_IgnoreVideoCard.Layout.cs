/*
 * Builds the prompt's card and hands its count label and toggle to the component, which OnShow
 * then fills; the two answer buttons share one row.
 */
namespace Tessel;

public sealed partial class UI_IgnoreVideoCard
{
    public const string TemplateKey = "ui/UI_IgnoreVideoCard";

    public static Node Template() => Kit.Dialog<UI_IgnoreVideoCard>(height: 760, (self, card) =>
    {
        card.Title("免广告卡");
        card.CloseButton(self.Btn_Close);
        var showcase = Kit.LabelledShowcase(out var icon, out self._lbText, 460, 260);
        icon.Sprite = IngameArt.Reward("ignore_video_card");
        var tip = Kit.Body("使用免广告卡可跳过视频直接领奖", 28);
        var toggle = Kit.CheckRow("下次自动使用,不再提醒", out self._tg);
        // Two buttons of 240 and the gap of 24 take 504 of the row's 520.
        var buttons = Kit.Box("Buttons", 520, Kit.ButtonHeight);
        var line = buttons.AddComponent<KitStack>();
        line.Vertical = false;
        line.Spacing = 24;
        buttons.Add(Kit.BlueButton(self.Btn_ViewVideo, "看视频", 240));
        buttons.Add(Kit.GreenButton(self.Btn_Use, "使用", 240));
        card.Column(showcase, tip, toggle, buttons);
    });
}
