/*
 * Builds the node tree of the home menu in code and fills the fields that the panel's other
 * methods rely on. The template method adds the panel component to the root first, because the
 * buttons and red points made after it bind to that instance. Pictures and names start blank or
 * transparent here; showing the panel fills them in. Placement, sizes and draw order are fixed
 * here, while state and events belong to the panel class.
 */
namespace Tessel;

public sealed partial class UI_MenuDialog
{
    public const string TemplateKey = "ui/UI_MenuDialog";

    public static Node Template()
    {
        var root = Kit.Fill("UI_MenuDialog");
        root.AddComponent<CanvasGroup>();
        var self = root.AddComponent<UI_MenuDialog>();
        var backdrop = Kit.Fill("Backdrop", root);
        var dim = backdrop.AddComponent<Image>();
        dim.Color = KitColors.Backdrop;

        // The body hangs from its top left corner, where the header's menu button is.
        var body = Kit.Box("Panel", 600, 800, root).Pin(0, 1, 90, -100);
        // The pivot lies 60 units in from the left of the 600 wide body, on its top edge. OnShow
        // scales the body from zero, so it grows out of that point rather than out of its middle.
        body.Rect!.Pivot = new(0.1f, 1);
        self._rtContent = body;
        Kit.Picture(Kit.Fill("Frame", body), Kit.Piece("dialog_frame"), 0.62f, raycast: true);
        var card = Kit.Fill("Card", body, 26);
        Kit.Picture(card, Kit.Piece("dialog_card"), 0.8f);
        var close = Kit.IconButton(self.Btn_Close, "close", 80).Pin(1, 1, -6, -8);
        close.Rect!.Pivot = new(0.5f, 0.5f);
        body.Add(close);
        TopCloseButton.Attach(root, close);

        var head = Kit.RowCard("Btn_UserProfile", 520, 170, card).Pin(0.5f, 1, 0, -20);
        var headButton = head.AddComponent<Button>();
        headButton.TargetGraphic = head.GetComponent<Image>();
        head.GetComponent<Image>()!.RaycastTarget = true;
        headButton.Clicked += self.Btn_UserProfile;
        var avatar = Kit.Box("Avatar", 120, 120, head).Pin(0, 0.5f, 24, 4);
        var face = Kit.Fill("Face", avatar, 10);
        self._rawHeadIcon = face.AddComponent<RawImage>();
        // Transparent until UpdateHeadIcon receives a texture and sets the colour to white, so no
        // blank square shows while the head loads.
        self._rawHeadIcon.Color = SpriteMgr.sTransparentColor;
        self._rawHeadIcon.RaycastTarget = false;
        self._imgHeadBorder = Kit.Picture(Kit.Fill("Border", avatar), null);
        self._lbName = Kit.Body("", 34);
        // A long name first shrinks, down to size 22, and ends in an ellipsis if it still does not
        // fit on its one line.
        self._lbName.Wrap = false;
        self._lbName.MinFontSize = 22;
        self._lbName.Ellipsis = true;
        self._lbName.Alignment = TextAnchor.MiddleLeft;
        // The name stretches with the row: it starts at 168, right of the avatar that ends at 144,
        // and is 190 narrower than the row. In 520 units that leaves 330, ending 22 short of the
        // right edge.
        self._lbName.Node.Rect!.Set(new(0, 0.5f), new(1, 0.5f), new(0, 0), new(168, 8), new(-190, 50));
        head.Add(self._lbName.Node);
        self._lbProvince = Kit.Caption("", 26);
        self._lbProvince.Alignment = TextAnchor.MiddleLeft;
        self._lbProvince.Node.Rect!.Set(new(0, 0.5f), new(1, 0.5f), new(0, 1), new(168, -4), new(-190, 40));
        head.Add(self._lbProvince.Node);
        self._rtFakeBtn = head.Rect!;

        var entries = Kit.Box("Entries", 520, 500, card).Pin(0.5f, 0, 0, 26);
        var grid = entries.AddComponent<GridLayout>();
        // Three columns take 3 * 150 + 2 * 22 = 494 of the 520 units. The eight entries fill three
        // rows, 3 * 154 + 2 * 14 = 490 of 500, so a ninth still fits but a tenth would overflow.
        grid.CellSize = new Vector2(150, 154);
        grid.Spacing = new Vector2(22, 14);
        Node Entry(Action handler, string icon, string caption)
        {
            var entry = Kit.EntryButton(handler, Kit.Sprite(icon), caption, 116);
            entries.Add(entry);
            return entry;
        }
        // Each point hangs on the entry's "Icon" child, so that name has to exist in what
        // EntryButton builds. The last three entries carry no point.
        self._objEmailRedPoint = Kit.RedPoint(Entry(self.Btn_Email, "art/shop/menu_mail.svg", "邮件").Find("Icon")!);
        self._objYXQRedPoint = Kit.RedPoint(Entry(self.Btn_YXQ, "art/shop/menu_club.svg", "游戏圈").Find("Icon")!);
        self._objSubcribeRedPoint = Kit.RedPoint(Entry(self.Btn_Subscrib, "art/shop/menu_subscribe.svg", "订阅").Find("Icon")!);
        self._objAddToAppRedPoint = Kit.RedPoint(Entry(self.Btn_AddToApp, "art/shop/menu_add_app.svg", "我的小程序").Find("Icon")!);
        self._objAddToDeskRedPoint = Kit.RedPoint(Entry(self.Btn_AddToDesktop, "art/shop/menu_desktop.svg", "添加桌面").Find("Icon")!);
        Entry(self.Btn_Setting, "art/kit/icons/settings.svg", "设置");
        Entry(self.Btn_KeFu, "art/shop/menu_service.svg", "客服");
        Entry(self.Btn_CdKey, "art/shop/menu_gift.svg", "兑换码");
        return root;
    }
}
