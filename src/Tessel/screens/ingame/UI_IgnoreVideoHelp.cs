/*
 * Tells the player what a no-ads card does and how many are held; the template builds the dialog
 * and hands over the label that OnShow fills.
 */
using System.Globalization;

namespace Tessel;

/// <summary>What a no-ads card does, with the cards held.</summary>
public sealed partial class UI_IgnoreVideoHelp : PopInDialog
{
    public Text _lbDesc = null!;

    public override void OnShow(PanelData? data)
    {
        base.OnShow(data);
        // The count is read once per showing, so a change while the dialog is open appears only at
        // the next one.
        _lbDesc.Value = string.Format(CultureInfo.InvariantCulture, "已拥有:{0}", UserItemMgr.Instance!.userItemInfo.ignoreVideoCard);
    }

    public const string TemplateKey = "ui/UI_IgnoreVideoHelp";

    public static Node Template() => Kit.Dialog<UI_IgnoreVideoHelp>(height: 660, (self, card) =>
    {
        card.Title("免广告卡");
        card.CloseButton(self.Btn_Close);
        var showcase = Kit.LabelledShowcase(out var icon, out self._lbDesc, 460, 260);
        icon.Sprite = IngameArt.Reward("ignore_video_card");
        card.Column(
            showcase,
            Kit.Body("看视频领取奖励时,可以使用免广告卡代替观看视频,立即获得奖励。"),
            Kit.Caption("免广告卡可在周卡等活动中获得"));
    });
}
