/*
 * Builds the node tree of one grade row and wires it to the cell component that later fills it.
 * Template lays out the highlight, the VIP lane, the grade line and the number badge, and has
 * Column make the line's two strips and Slot make each reward slot. Nothing here depends on a
 * grade: the texts, sprites and visibility that do are set when UpdateContent binds a row.
 */
namespace Tessel;

public sealed partial class UI_BadgeCell
{
    /// <summary>Where the grade line and the two tracks run across the row, as fractions of its width.</summary>
    public const float kLineX = 0.11f;
    public const float kFreeX = 0.44f;
    public const float kVipX = 0.8f;

    private const float kSlotSize = 150;

    public static Node Template()
    {
        var root = UI_Badge.Row("BadgeCell", BadgeItemData.kRowHeight);
        var self = root.AddComponent<UI_BadgeCell>();

        self._objHighlight = Kit.Fill("Highlight", root, 4);
        Kit.Picture(self._objHighlight, BadgeArt.Get("row_highlight"), 0.6f);
        var lane = Kit.Box("VipLane", 200, 0, root);
        lane.Rect!.Set(new(kVipX, 0), new(kVipX, 1), new(0.5f, 0.5f), Vector2.Zero, new(200, 0));
        Kit.Picture(lane, BadgeArt.Get("vip_lane"), 0.5f);
        self._objLine = Kit.Box("Line", 0, 3, root);
        // Anchored from 20% to 100% of the width and 12 narrower, along the row's bottom edge: a
        // row 600 wide gets a line of 480 - 12 = 468.
        self._objLine.Rect!.Set(new(0.2f, 0), new(1, 0), new(0.5f, 0), Vector2.Zero, new(-12, 3));
        self._objLine.AddComponent<Image>().Color = KitColors.InkSoft.WithAlpha(0.35f);

        Column(root, "Track").AddComponent<Image>().Color = KitColors.InkSoft.WithAlpha(0.35f);
        // The fill has the same rect as the track, and UpdateContent switches only the fill, so an
        // unreached grade still shows the track.
        self._objFill = Column(root, "Fill");
        Kit.Picture(self._objFill, Kit.Piece("progress_fill"), 0.3f);

        var num = Kit.Box("Num", 96, 96, root);
        num.Rect!.Set(new(kLineX, 0.5f), new(kLineX, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(96, 96));
        self._imgNumBg = Kit.Picture(num, null);
        // Both badge faces are kept on the component, as the picture has no sprite until
        // UpdateContent picks one of them.
        self._spFinished = BadgeArt.Get("grade_done");
        self._spUnFinished = BadgeArt.Get("grade_todo");
        self._lbNum = Kit.Number("", 38);
        self._lbNum.Node.Rect!.Stretch(12);
        num.Add(self._lbNum.Node);

        self._freeItem = Slot(root, "Free", kFreeX);
        self._vipItem = Slot(root, "Vip", kVipX);
        return root;
    }

    /// <summary>A strip of the grade line, the row's full height.</summary>
    private static Node Column(Node root, string name)
    {
        var node = Kit.Box(name, 18, 0, root);
        node.Rect!.Set(new(kLineX, 0), new(kLineX, 1), new(0.5f, 0.5f), Vector2.Zero, new(18, 0));
        return node;
    }

    private static BadgeRewardItem Slot(Node root, string name, float x)
    {
        // The 56 beyond the square slot gives a node 206 high: the slot is pinned to its top and
        // the claim button to its bottom.
        var node = Kit.Box(name, kSlotSize, kSlotSize + 56, root);
        node.Rect!.Set(new(x, 0.5f), new(x, 0.5f), new(0.5f, 0.5f), new(0, 0), new(kSlotSize, kSlotSize + 56));
        // The component has to exist before the slot is built, because the out arguments write
        // into its fields and the buttons bind its methods.
        var item = node.AddComponent<BadgeRewardItem>();
        var slot = Kit.RewardSlot(out item._imgIcon, out item._lbCount, kSlotSize).Pin(0.5f, 1, 0, 0);
        node.Add(slot);
        BadgeArt.TapArea(Kit.Fill(nameof(BadgeRewardItem.Btn_Tip), slot), item.Btn_Tip);
        item._rtTipTag = Kit.Box("TipTag", 10, 10, slot).Pin(0.5f, 1, 0, -10).Rect!;

        item._objTick = Kit.Box("Tick", 84, 84, slot).Pin(0.5f, 0.5f, 0, 0);
        Kit.Picture(item._objTick, Kit.Icon("check"));
        item._objLock = Kit.Box("Lock", 60, 60, slot).Pin(1, 1, -6, -6);
        Kit.Picture(item._objLock, Kit.Icon("lock"));
        item._objLock.SetActive(false);

        item._objClaim = Kit.Box("Claimable", kSlotSize, 62, node).Pin(0.5f, 0, 0, 0);
        item._objClaim.Add(Kit.GreenButton(item.Btn_Claim, "领取", 136, 58));
        return item;
    }
}
