/*
 * Builds the congratulation dialog with one child per VIP tier, each holding a turning shine, a
 * crown and a line on what was gained. OnShow passes the delivered type to the state widget to
 * choose among them and writes the title, which is left empty here.
 */
namespace Tessel;

public sealed partial class UI_VipResultDialog
{
    public const string TemplateKey = "ui/UI_VipResultDialog";

    /// <summary>
    /// Indexed by VIP type less one, so type 3 reads the last entry.
    /// </summary>
    private static readonly string[] s_gifts = ["VIP奖励已解锁", "VIP奖励已解锁，等级提升25级", "VIP奖励已解锁，直达30级，额外宝箱已装满"];

    public static Node Template() => Kit.Dialog<UI_VipResultDialog>(height: 640, (self, card) =>
    {
        self._lbTitle = card.Title();
        var states = Kit.Box("Tiers", 480, 300);
        for (int i = 0; i < 3; i++)
        {
            // Children are made in the order Vip1 to Vip3, matching the order of the types OnShow
            // hands to Init.
            var child = Kit.Fill("Vip" + (i + 1), states);
            var shine = Kit.Box("Shine", 300, 300, child);
            shine.Rect!.Set(new(0.5f, 1), new(0.5f, 1), new(0.5f, 0.5f), new(0, -110), new(300, 300));
            Kit.Picture(shine, BadgeArt.Get("shine"));
            shine.AddComponent<UI_AutoRotate>();
            var crown = Kit.Box("Crown", 200, 200, child).Pin(0.5f, 1, 0, -10);
            crown.Rect!.Pivot = new Vector2(0.5f, 1);
            Kit.Picture(crown, BadgeArt.Get("crown_" + (i + 1)));
            var gift = Kit.Body(s_gifts[i], 28);
            gift.Alignment = TextAnchor.MiddleCenter;
            gift.Node.Rect!.Set(new(0, 0), new(1, 0), new(0.5f, 0), Vector2.Zero, new(0, 80));
            child.Add(gift.Node);
        }
        self._stateCtrl = states.AddComponent<UI_StateControl>();
        card.Column(states, Kit.GreenButton(self.Btn_Go, "前往通行证"));
    });
}
