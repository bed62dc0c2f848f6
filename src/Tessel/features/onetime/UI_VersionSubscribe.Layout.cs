/*
 * Builds the reminder dialog as two blocks of equal size in one card: the main content with the
 * offer, and the tips shown after a refusal. Awake hides the tips, and OnDisAgreeSubcribe swaps
 * the two.
 */
namespace Tessel;

public sealed partial class UI_VersionSubscribe
{
    public const string TemplateKey = "ui/UI_VersionSubscribe";

    public static Node Template() => Kit.Dialog<UI_VersionSubscribe>(height: 760, (self, card) =>
    {
        card.Title("版本更新提醒");
        card.CloseButton(self.Btn_Close);
        var main = Kit.Box("Main", 540, 600);
        main.AddComponent<KitStack>().Spacing = 20;
        self._objMainContent = main;
        var picture = Kit.Box("Picture", 300, 160);
        Kit.Picture(picture, Kit.Sprite("art/features/subscribe/subscribe.svg")).PreserveAspect = true;
        var rewards = Kit.RewardRow("Rewards", 3, out self._stArray, 120, 420);
        self._objGouArr = [.. self._stArray.Select(widget => widget.objExtra!)];
        // The subscribe plate and the claimed plate lie in one box of fixed height, so switching
        // between them does not move the layout.
        var views = Kit.Box("Views", 540, Kit.ButtonHeight);
        self._objUnFinish = Kit.Fill("UnFinish", views);
        // A plate without a click handler: OnReceivePoint compares touch positions with its
        // rectangle instead.
        var subscribe = Kit.Plate("Subscribe", ButtonStyle.Blue, "订阅");
        self._objUnFinish.Add(subscribe.Pin(0.5f, 0.5f));
        self._rtFakeBtn = subscribe.Rect!;
        self._objFinished = Kit.Fill("Finished", views);
        self._objFinished.Add(Kit.ClaimedPlate().Pin(0.5f, 0.5f));
        foreach (var part in new UIPart[] { picture, Kit.Body("订阅版本更新提醒,新版本上线第一时间通知你,还送丰厚奖励!", 28), rewards, views })
            main.Add(part.Node);

        var tips = Kit.Box("Tips", 540, 600);
        self._objTips = tips;
        self._lbTipText = Kit.Body("", 30);
        tips.AddComponent<KitStack>().Spacing = 30;
        tips.Add(self._lbTipText.Node);
        tips.Add(Kit.GreenButton(self.Btn_Close, "知道了"));
        card.Column(main, tips);
    });
}
