/*
 * Explains the energy cap; the template builds the dialog and hands over the label into which
 * OnShow writes the cap held by PowerMgr.
 */
using System.Globalization;

namespace Tessel;

/// <summary>The energy cap that recovery fills up to.</summary>
public sealed partial class UI_PowerLimitHelp : PopInDialog
{
    public Text _lbDesc = null!;

    public override void OnShow(PanelData? data)
    {
        base.OnShow(data);
        _lbDesc.Value = string.Format(CultureInfo.InvariantCulture, "当前最大体力值:{0}", PowerMgr.kAutoRecoveryMaxPower);
    }

    public const string TemplateKey = "ui/UI_PowerLimitHelp";

    public static Node Template() => Kit.Dialog<UI_PowerLimitHelp>(height: 620, (self, card) =>
    {
        card.Title("体力上限");
        card.CloseButton(self.Btn_Close);
        var showcase = Kit.LabelledShowcase(out var icon, out self._lbDesc, 460, 260);
        icon.Sprite = IngameArt.Reward("power_limit");
        // The 8 in this text is written out, not read from PowerMgr, so a change to the weekly
        // card's cap must be made here too.
        card.Column(
            showcase,
            Kit.Body("体力会自动恢复到上限;周卡有效期间上限提高到8点"));
    });
}
