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

    public static Node Template() => Kit.Dialog<UI_PowerLimitHelp>(height: 600, (self, card) =>
    {
        card.Title("体力上限");
        card.CloseButton(self.Btn_Close);
        var showcase = Kit.Showcase(out var icon, out _, 460, 220);
        icon.Sprite = IngameArt.Reward("power_limit");
        self._lbDesc = Kit.Body();
        card.Column(
            showcase,
            self._lbDesc,
            Kit.Caption("体力会自动恢复到上限;周卡有效期间上限提高到8点"));
    });
}
