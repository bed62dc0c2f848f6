/*
 * Builds the pass panel's node tree and connects it to the UI_Badge component. The card holds a
 * fixed head with grade, progress, time left and buttons, and below it a masked scroll list; a
 * separate tips layer hangs from the panel's own node. Template fills the component's fields and
 * gives the list controller its content, its row factory and its single header and footer. Texts
 * that depend on the player stay empty here until OnShow writes them.
 */
namespace Tessel;

public sealed partial class UI_Badge
{
    public const string TemplateKey = "ui/UI_Badge";

    /// <summary>
    /// Sizes the head and also sets where the list begins, so the two cannot drift apart.
    /// </summary>
    private const float kHeadHeight = 200;

    public static Node Template() => Kit.Dialog<UI_Badge>(height: 1180, (self, card) =>
    {
        card.Title("VIP通行证");
        card.CloseButton(self.Btn_Back);

        var head = Kit.Box("Head", 0, kHeadHeight, card.Content);
        // Anchored to both top corners with the pivot on the top edge: the head takes the card's
        // full width and hangs 200 units down.
        head.Rect!.Set(new(0, 1), Vector2.One, new(0.5f, 1), Vector2.Zero, new(0, kHeadHeight));
        var emblem = Kit.Box("Grade", 150, 150, head).Pin(0, 1, 0, -6);
        Kit.Picture(emblem, BadgeArt.Get("pass_emblem"));
        self._lbGrade = Kit.Number("", 52);
        self._lbGrade.Node.Rect!.Set(Vector2.Zero, Vector2.One, new(0.5f, 0.5f), new(0, -10), new(-40, -60));
        emblem.Add(self._lbGrade.Node);
        var caption = self._lbGradeCaption = Kit.Caption("下一级", 22);
        caption.Node.Rect!.Set(new(0, 0), new(1, 0), new(0.5f, 1), new(0, 10), new(0, 30));
        caption.Alignment = TextAnchor.MiddleCenter;
        emblem.Add(caption.Node);

        var bar = Kit.ProgressBar(out self._progress, 330, 46).Pin(1, 1, -4, -20);
        head.Add(bar);
        self._lbProgress = Kit.Number("", 26);
        self._lbProgress.Node.Rect!.Stretch();
        bar.Add(self._lbProgress.Node);
        var badgeIcon = Kit.Box("BadgeIcon", 64, 64, bar).Pin(0, 0.5f, -10, 0);
        Kit.Picture(badgeIcon, BadgeArt.Reward("badge"));

        self._lbRestTime = Kit.Label("RestTime", "", 24, KitColors.InkSoft, Color.Clear, 0, wrap: false);
        self._lbRestTime.Node.Rect!.Set(new(1, 1), new(1, 1), new(1, 1), new(-4, -74), new(330, 34));
        self._lbRestTime.Alignment = TextAnchor.MiddleRight;
        head.Add(self._lbRestTime.Node);

        var help = Kit.IconButton(self.Btn_Help, "info", 72).Pin(1, 0, -276, 14);
        head.Add(help);
        self._btnActive = Kit.OrangeButton(self.Btn_Active, "激活VIP", 250, 84).Pin(1, 0, -4, 8);
        head.Add(self._btnActive);
        // The image and label are kept because UpdateBtnText swaps the material and wording with
        // the VIP type. The lookup below relies on the button having a child named "Label".
        self._imgActive = self._btnActive.GetComponent<Image>()!;
        self._lbActive = self._btnActive.Find("Label")!.GetComponent<Text>()!;

        var view = Kit.Fill("List", card.Content);
        // Moves the list's top edge down by 206 units, the head's 200 and a gap of 6.
        view.Rect!.OffsetMax = new Vector2(0, -kHeadHeight - 6);
        view.AddComponent<TouchArea>();
        view.AddComponent<Mask>().Radius = 16;
        var scroll = self._scrollView = view.AddComponent<UI_BadgeScrollView>();
        scroll.Vertical = true;
        scroll.Horizontal = false;
        var content = Kit.Box("Content", 0, 0, view);
        // Full width but no height yet; the same rectangle goes to the scroll view and to the
        // controller, so both work on one content.
        content.Rect!.Set(new(0, 1), Vector2.One, new(0.5f, 1), Vector2.Zero, Vector2.Zero);
        scroll.Content = content.Rect!;
        var items = Kit.Fill("Items", content);

        var controller = self._svController = view.AddComponent<BadgeSVController>();
        controller.m_rtContent = content.Rect!;
        controller.m_rtItemParent = items.Rect!;
        controller.pf_Cell = UI_BadgeCell.Template;
        // Made once and added to the items here, because the controller returns these two nodes
        // for the first and last index and adds only the nodes it makes through pf_Cell.
        controller.m_objHeader = HeaderTemplate();
        items.Add(controller.m_objHeader);
        controller.m_objFooter = UI_BadgeFooterCell.Template();
        items.Add(controller.m_objFooter);

        var tips = Kit.Fill("Tips", self.Node);
        // The tap area is still active at this point; the HideTip call in OnShow switches it off,
        // and ShowTip turns it on while a bubble is open.
        self._objHideTips = BadgeArt.TapArea(Kit.Fill(nameof(Btn_HideTips), tips), self.Btn_HideTips);
        self._preview2 = Preview(tips, "Preview2", 2);
        self._preview34 = Preview(tips, "Preview34", 4);
    });

    /// <summary>The heads of the two tracks above the first row.</summary>
    private static Node HeaderTemplate()
    {
        var root = Row("Header", BadgeItemData.kHeaderHeight);
        root.AddComponent<UI_BadgeHeaderCell>();
        var free = Kit.Label("Free", "免费奖励", 30, KitColors.Ink, Color.Clear, 0, wrap: false);
        // The column positions come from UI_BadgeCell's constants, so a track's heading moves
        // together with them.
        free.Node.Rect!.Set(new(UI_BadgeCell.kFreeX, 0.5f), new(UI_BadgeCell.kFreeX, 0.5f), new(0.5f, 0.5f), new(0, -10), new(180, 50));
        root.Add(free.Node);
        var vip = Kit.Box("Vip", 190, 64, root);
        vip.Rect!.Set(new(UI_BadgeCell.kVipX, 0.5f), new(UI_BadgeCell.kVipX, 0.5f), new(0.5f, 0.5f), new(0, -10), new(190, 64));
        Kit.Picture(vip, Kit.Piece("button_purple"), 0.5f);
        var vipText = Kit.Label("Text", "VIP奖励", 30, Color.White, KitColors.PurpleOutline, 3, wrap: false);
        vipText.Node.Rect!.Stretch(6);
        vip.Add(vipText.Node);
        return root;
    }

    /// <summary>A list item's node: full width, hanging from the top of the list.</summary>
    internal static Node Row(string name, float height)
    {
        var root = Kit.Box(name, 0, height);
        root.Rect!.Set(new(0, 1), new(1, 1), new(0.5f, 1), Vector2.Zero, new(0, height));
        // Nodes start hidden; the controller activates one when it hands it out for an index.
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// Builds a hidden bubble with a fixed number of reward widgets; BadgePreview.Show later hides
    /// those beyond the rewards it is given.
    /// </summary>
    private static BadgePreview Preview(Node parent, string name, int count)
    {
        // Each widget takes 92 units, 88 for itself and 4 for spacing, plus 24 for the margins:
        // two rewards give 208, four give 392.
        float width = 24 + count * 92;
        var node = Kit.Box(name, width, 120, parent);
        // With the pivot at the bottom middle, the bubble rises from the point passed to Show
        // instead of covering it.
        node.Rect!.Pivot = new Vector2(0.5f, 0);
        Kit.Shade(node, 120);
        var row = Kit.Fill("Row", node, 12);
        var line = row.AddComponent<KitStack>();
        line.Vertical = false;
        line.Spacing = 4;
        var preview = node.AddComponent<BadgePreview>();
        preview._items = new SpriteWithText[count];
        for (int i = 0; i < count; i++)
            preview._items[i] = BadgeArt.RewardWidget(row, 88);
        node.SetActive(false);
        return preview;
    }
}
