/*
 * Builds the dialog that reports the coins paid for last month's box. The count label comes out of
 * the coin pill empty and OnShow writes the amount, while the OK button closes the dialog, which
 * marks its queue item done.
 */
namespace Tessel;

public sealed partial class UI_BadgeExtraDialog
{
    public const string TemplateKey = "ui/UI_BadgeExtraDialog";

    public static Node Template() => Kit.Dialog<UI_BadgeExtraDialog>(height: 640, (self, card) =>
    {
        card.Title("额外宝箱");
        var box = Kit.Box("Box", 200, 200);
        var shine = Kit.Box("Shine", 280, 280, box);
        Kit.Picture(shine, BadgeArt.Get("shine"));
        shine.AddComponent<UI_AutoRotate>();
        Kit.Picture(Kit.Fill("Picture", box), BadgeArt.Reward("box_vip_4"));
        var coins = Kit.CounterPill(SpriteMgr.Instance?.sp_coin, out self._lbCount, 260, 66);
        card.Column(
            Kit.Body("上月未领取的额外宝箱金币已发放：", 28),
            box,
            coins,
            Kit.GreenButton(self.Btn_OK, "好的"));
    });
}
