/*
 * Builds the two steps of the failure dialog in one card: the first with the cause and the two
 * bundles, the second with the streaks about to be lost. Both are made at once and stored in
 * fields, and the component switches between them by activating one and hiding the other. Tip and
 * StreakRow make the parts that occur twice.
 */
namespace Tessel;

public sealed partial class UI_ReviveDialog
{
    public const string TemplateKey = "ui/UI_ReviveDialog";

    public const float PictureWidth = 360;
    public const float PictureHeight = 220;

    public static Node Template() => Kit.Dialog<UI_ReviveDialog>(height: 1090, (self, card) =>
    {
        self._lbTitle = card.Title();
        card.CloseButton(self.Btn_Close);
        // Only kept here; OnShow puts it on both badges once the bundle rows are filled.
        self._spDiscount = Kit.Sprite("art/rewards/bundle_discount.svg");

        var first = Kit.Box("First", BundleItem.Width, 710);
        var firstStack = first.AddComponent<KitStack>();
        firstStack.Spacing = 14;
        first.AddComponent<LayoutSize>().PreferredHeight = 710;
        // The frame is 20 larger than the picture each way, which leaves a border of 10 on each
        // side.
        var frame = Kit.Box("Picture", PictureWidth + 20, PictureHeight + 20, first);
        Kit.Picture(frame, Kit.Piece("slot_bg"), 0.6f);
        self._rimgIcon = Kit.Box("Icon", PictureWidth, PictureHeight, frame).AddComponent<RawImage>();
        self._rimgIcon.RaycastTarget = false;
        self._lbDesc = Kit.Body(size: 30);
        first.Add(self._lbDesc.Node);
        first.Add(BundleItem.Row("Bundle", out self._bundleItem));
        first.Add(BundleItem.Row("SuperBundle", out self._superReviveItem));
        // Tip reads the badge from the bundle row, so both rows must exist before these calls.
        self._rtTips = Tip(self._bundleItem, out self._lbDiscount);
        self._rtSuperTips = Tip(self._superReviveItem, out self._lbSuperDiscount);
        self._objTips = [self._rtTips.Node, self._rtSuperTips.Node];
        self._objFirst = first;

        var second = Kit.Box("Second", BundleItem.Width, 380);
        second.AddComponent<LayoutSize>().PreferredHeight = 380;
        var secondStack = second.AddComponent<KitStack>();
        secondStack.Spacing = 18;
        secondStack.Spread = true;
        second.Add(Kit.Body("放弃复活将失去连胜,确定要放弃吗?").Node);
        self._objPrepareWinningStreak = StreakRow("Prepare", IngameArt.Reward("prop_sandglass"), "连胜奖励", out self._lbPrepare);
        second.Add(self._objPrepareWinningStreak);
        self._objRacingWinningStreak = StreakRow("Racing", IngameArt.Own("race_flag"), "竞速赛", out self._lbRacing);
        second.Add(self._objRacingWinningStreak);
        // Stays hidden until Btn_Close finds a streak at stake.
        second.SetActive(false);
        self._objSecond = second;

        // The coin button belongs to neither step, so reviving for coins stays possible while the
        // second step asks about giving up.
        card.Column(first, second, Kit.CoinButton(self.Btn_Buy, out self._lbCoin, 360));
    });

    /// <summary>The bobbing discount tip on a bundle row's badge.</summary>
    private static RectTransform Tip(BundleItem bundle, out Text label)
    {
        var badge = bundle.GetDiscountImage().Node;
        // The tip names the discount in place of the row's own word on the badge.
        badge.Find("Deal")?.SetActive(false);
        label = Kit.Label("Discount", "", 24, Color.White, KitColors.RedOutline, 3, wrap: false);
        label.Node.Rect!.Set(Vector2.Zero, Vector2.One, new(0.5f, 0.5f), new(0, 4), new(-16, -30));
        label.MinFontSize = 16;
        label.Node.LocalEulerAngles = new Vector3(0, 0, 14);
        badge.Add(label.Node);
        // The badge itself is returned, so the bob started in OnShow moves the picture and its
        // label together.
        return badge.Rect!;
    }

    /// <summary>A row that names a streak about to be lost: its picture, its name and "N连胜".</summary>
    internal static Node StreakRow(string name, Sprite? icon, string title, out Text streak)
    {
        var row = Kit.Box(name, 480, 100);
        Kit.Picture(row, Kit.Piece("row_bg"), 0.9f);
        var picture = Kit.Box("Icon", 80, 80, row).Pin(0, 0.5f, 24, 2);
        picture.Rect!.Pivot = new(0, 0.5f);
        Kit.Picture(picture, icon);
        var label = Kit.Label("Title", title, 30, KitColors.Ink, Color.Clear, 0, wrap: false);
        label.Alignment = TextAnchor.MiddleLeft;
        // The anchors span the row, so the size is a difference: 480 - 300 leaves 180 for the
        // title. It begins at 120, past the picture, which ends at 24 + 80 = 104.
        label.Node.Rect!.Set(new(0, 0), new(1, 1), new(0, 0.5f), new(120, 2), new(-300, -20));
        row.Add(label.Node);
        streak = Kit.Label("Streak", "", 34, Color.Rgb(0xE8384A), Color.Clear, 0, wrap: false);
        streak.Alignment = TextAnchor.MiddleRight;
        streak.Node.Rect!.Set(new(1, 0), new(1, 1), new(1, 0.5f), new(-28, 2), new(200, -20));
        row.Add(streak.Node);
        return row;
    }
}
