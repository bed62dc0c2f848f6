/*
 * Builds the profile dialog: the player's head and facts on top, two tabs below, and a page for
 * each tab. Template fills the widget fields and the two arrays that SelectPage switches. Page
 * prepares an empty, hidden list with an item factory, and HeadListContent calls that factory when
 * the page first starts. IconItem and BorderItem share Item for the slot and Marks for the tick
 * and lock.
 */
namespace Tessel;

public sealed partial class UI_UserProfile
{
    public const string TemplateKey = "ui/UI_UserProfile";

    public static Node Template() => Kit.Dialog<UI_UserProfile>(height: 1120, (self, card) =>
    {
        card.Title("个人信息");
        card.CloseButton(self.Btn_Close);

        var me = Kit.Box("Me", 560, 180);
        var head = Kit.Box("Head", 160, 160, me).Pin(0, 0.5f, 10, 0);
        var picture = Kit.Box("Icon", 124, 124, head);
        self._rwMe = picture.AddComponent<RawImage>();
        // Added after the picture so that it is drawn over it; at 160 against 124 it frames the
        // face.
        self._imgHeadBorder = Kit.Picture(Kit.Box("Border", 160, 160, head), null);
        self._imgHeadBorder.PreserveAspect = true;

        self._lbName = Kit.Label("Name", "", 34, KitColors.Ink, Color.Clear, 0, wrap: false);
        self._lbName.Alignment = TextAnchor.MiddleLeft;
        // The name is the player's own text: no markup in it is read.
        self._lbName.RichText = false;
        self._lbName.MinFontSize = 24;
        self._lbName.Ellipsis = true;
        self._lbProvince = Kit.Label("Province", "", 30, KitColors.InkSoft, Color.Clear, 0, wrap: false);
        self._lbProvince.Alignment = TextAnchor.MiddleLeft;
        // The two lines of 66 and the spacing of 14 take 146 of the 160 height.
        var facts = Kit.Box("Facts", 370, 160, me).Pin(1, 0.5f, -6, 0);
        var stack = facts.AddComponent<KitStack>();
        stack.Spacing = 14;
        // The name's 230, the gap of 10 and the button's 120 make 360, which fits the line's 370.
        facts.Add(Kit.Line("NameLine", 370, 66, 10, Sized(self._lbName.Node, 230, 60), Kit.BlueButton(self.Btn_EditName, "改名", 120, 64)));
        facts.Add(Kit.Line("ProvinceLine", 370, 66, 10, Sized(self._lbProvince.Node, 230, 60), Kit.BlueButton(self.Btn_EditProvince, "地区", 120, 64)));

        var iconsOn = TabPlate(Kit.BlueButton(self.Btn_TabIcons, "头像", 240, 84), "头像");
        var bordersOn = TabPlate(Kit.BlueButton(self.Btn_TabBorders, "头像框", 240, 84), "头像框");
        // TabPlate returns the green plate, so its parent, the blue button, is what goes into the
        // line.
        var tabs = Kit.Line("Tabs", 520, 90, 20, iconsOn.Parent!, bordersOn.Parent!);
        // The order must match _objContentArray, because SelectPage uses one index for both: 0 is
        // icons, 1 is borders.
        self._tgArray = [iconsOn, bordersOn];

        var pages = Kit.Box("Pages", 560, 600);
        Kit.Well(pages);
        self._objContentArray = [Page<HeadIconContent>(pages, "Icons", IconItem), Page<HeadBorderContent>(pages, "Borders", BorderItem)];
        card.Column(me, tabs, pages);
    });

    /// <summary>
    /// Gives the node a fixed size around its centre and returns it, so the call can stand inside
    /// an argument list.
    /// </summary>
    private static Node Sized(Node node, float width, float height)
    {
        node.Rect!.Set(new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(width, height));
        return node;
    }

    /// <summary>A green plate over a tab button while its page shows; it lets taps through to the button.</summary>
    private static Node TabPlate(Node button, string label)
    {
        var on = Kit.Fill("Selected", button);
        Kit.Picture(on, Kit.Piece(ButtonStyle.Green.Piece));
        // The plate covers the button's own caption, so the caption is repeated on top of it.
        var text = Kit.Label("Label", label, 34, Color.White, ButtonStyle.Green.Outline, 3.5f, wrap: false);
        text.Node.Rect!.Stretch();
        on.Add(text.Node);
        return on;
    }

    private static Node Page<T>(Node pages, string name, Func<Node> item) where T : HeadListContent, new()
    {
        var page = Kit.Fill(name, pages);
        var list = page.AddComponent<T>();
        Kit.ScrollView(page, out var content, 4);
        var grid = content.AddComponent<GridLayout>();
        grid.CellSize = new Vector2(124, 124);
        grid.Spacing = new Vector2(10, 10);
        grid.Constraint = GridConstraint.FixedColumnCount;
        // Four cells of 124 and three gaps of 10 make 526, within the page's width of 560.
        grid.ConstraintCount = 4;
        grid.ChildAlignment = TextAnchor.UpperCenter;
        grid.Padding = new RectPadding(0, 0, 12, 12);
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        // The content node and the factory must both be set before the page is first shown, since
        // the list's Start uses them without a null test.
        list._rtContent = content;
        list._pfItem = item;
        // Left hidden so that the items are built only when SelectPage first shows the page.
        page.SetActive(false);
        return page;
    }

    private static Node IconItem()
    {
        var item = Item<UI_HeadIconItem>("IconItem", out var button);
        item._riHeadIcon = Kit.Box("Icon", 88, 88, button).AddComponent<RawImage>();
        // Called after the picture is added, because later children are drawn on top.
        Marks(item, button);
        return item.Node;
    }

    private static Node BorderItem()
    {
        var item = Item<UI_HeadBorderItem>("BorderItem", out var button);
        item._imgHeadBorder = Kit.Picture(Kit.Box("Border", 112, 112, button), null);
        item._imgHeadBorder.PreserveAspect = true;
        Marks(item, button);
        return item.Node;
    }

    /// <summary>One icon or border: its picture on a slot, a tick when chosen, a lock while locked.</summary>
    private static T Item<T>(string name, out Node button) where T : UI_HeadItem, new()
    {
        var node = Kit.Box(name, 124, 124);
        var item = node.AddComponent<T>();
        button = Kit.Button(ButtonStyle.Blue, item.Btn_Click, "", 124, 124);
        node.Add(button);
        // The picture takes the place of the caption, so the empty label is removed.
        button.Find("Label")!.Destroy();
        // The flag is the button's own background, so UpdateUI turns the whole slot green when the
        // item is chosen.
        item._imgFlag = button.GetComponent<Image>()!;
        item._spSelected = Kit.Piece(ButtonStyle.Green.Piece);
        item._spUnSelected = Kit.Piece("slot_bg");
        item._imgFlag.Sprite = item._spUnSelected;
        return item;
    }

    // Drawn after the picture, so that they sit on top of it.
    private static void Marks(UI_HeadItem item, Node button)
    {
        // UpdateUI switches the tick and the lock without a null test, so both must exist before
        // Init runs.
        item._objGou = Kit.Box("gou", 48, 48, button).Pin(1, 0, -22, 22);
        Kit.Picture(item._objGou, Kit.Icon("check"));
        item._objLock = Kit.Box("Lock", 48, 48, button).Pin(0.5f, 0.5f);
        Kit.Picture(item._objLock, Kit.Icon("lock"));
    }
}
