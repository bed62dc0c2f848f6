/*
 * Builds the home screen's node tree: Template lays out a strip of side-by-side page roots, then
 * the header, the tab bar and last an inactive touch blocker, and stores the parts in the panel's
 * fields. The pages are not made here; the panel only receives their templates. Sibling order
 * matters, since later nodes draw over earlier ones, and the order of the tabs has to match that
 * of the page roots.
 */
namespace Tessel;

public sealed partial class UI_HomePanel
{
    public const string TemplateKey = "ui/UI_HomePanel";

    /// <summary>
    /// ShopPage.Init reads this too and ends its list 10 above it, at 130, so a change here also
    /// moves that list's lower edge.
    /// </summary>
    public const float kTabBarHeight = 120;

    /// <summary>The header's row of buttons sits in its lowest band, so that a notch may take the top.</summary>
    private const float kHeaderRowY = 60;

    /// <summary>
    /// A tab's position here is its index and has to match the PageRoot indices 0, 1 and 2;
    /// BuildTabBar also relies on it for centring and for the red points.
    /// </summary>
    private static readonly (string Icon, string Label)[] s_tabs = [("shop", "商店"), ("home", "主页"), ("journey", "旅程")];

    public static Node Template()
    {
        var root = Kit.Fill(nameof(UI_HomePanel));
        var self = root.AddComponent<UI_HomePanel>();
        self.m_pfShopPage = ShopPageTemplate;
        self.m_pfHomePage = HomePage.Template;
        self.m_pfJourneyPage = JourneyPage.Template;

        var strip = Kit.Fill("Pages", root);
        // The anchors stretch the strip to the parent's full height and hold it to the left edge;
        // its width is kTotal pages of kWidth each.
        strip.Rect!.Set(Vector2.Zero, new(0, 1), new(0, 0.5f), Vector2.Zero, new(PassiveSV.kWidth * PassiveSV.kTotal, 0));
        self._rtPassivSV = strip.Rect!;
        self.m_PassiveSV = strip.AddComponent<PassiveSV>();
        self.m_ObjShopPageRoot = PageRoot("ShopPageRoot", strip, 0);
        self.m_ObjHomePageRoot = PageRoot("HomePageRoot", strip, 1);
        self.m_ObjJourneyPageRoot = PageRoot("JourneyPageRoot", strip, 2);

        BuildHeader(self, root);
        BuildTabBar(self, root);

        // Added last, so that once switched on it lies over the pages, the header and the tab bar
        // and takes their touches.
        self._objDontTouch = Kit.Fill("DontTouch", root);
        self._objDontTouch.AddComponent<TouchArea>();
        self._objDontTouch.SetActive(false);
        return root;
    }

    /// <summary>
    /// Gives the page one of kTotal equal slices of the strip: with a kTotal of 3, index 1 spans
    /// 1/3 to 2/3. The float cast keeps the fraction, which integer division would cut to 0.
    /// </summary>
    private static Node PageRoot(string name, Node strip, int index)
    {
        var page = Kit.Fill(name, strip);
        page.Rect!.AnchorMin = new Vector2(index / (float)PassiveSV.kTotal, 0);
        page.Rect!.AnchorMax = new Vector2((index + 1) / (float)PassiveSV.kTotal, 1);
        return page;
    }

    /// <summary>The shop page: its own backdrop, under the shop that the page fills in when it is built.</summary>
    public static Node ShopPageTemplate()
    {
        var page = Kit.Fill("ShopPage");
        // As tall as the tallest screen's page, hung from the top, so that it never shows a gap nor squashes.
        var backdrop = Kit.Box("Backdrop", 0, 1600, page);
        backdrop.Rect!.Set(new(0, 1), Vector2.One, new(0.5f, 1), Vector2.Zero, new(0, 1600));
        Kit.Picture(backdrop, Kit.Sprite("art/shop/shop_page_bg.svg")).PreserveAspect = false;
        page.AddComponent<TouchArea>();
        // ShopPage.Init looks for this component on its own node and skips the binding if there is
        // none, so it has to sit beside ShopPage.
        page.AddComponent<HorMoveInput>();
        var shop = page.AddComponent<ShopPage>();
        // The page is its own container, so the shop content joins after the backdrop and draws
        // over it.
        shop._rtContainer = page;
        shop._pfShopContent = ShopContent.ContentTemplate;
        shop._pfIOSExam = ShopContent.ReviewTemplate;
        return page;
    }

    private static void BuildHeader(UI_HomePanel self, Node root)
    {
        var header = Kit.Box("Header", 0, kHeaderHeight, root);
        header.Rect!.Set(new(0, 1), Vector2.One, new(0.5f, 1), Vector2.Zero, new(0, kHeaderHeight));
        self._rtHeader = header.Rect!;
        var sprites = SpriteMgr.Instance;

        var menu = Kit.IconButton(self.Btn_Menu, "menu", 84).Pin(0, 0, 58, kHeaderRowY);
        // The pinned offset is measured to the pivot, so with the pivot in the middle it places
        // the button's centre on the row's line.
        menu.Rect!.Pivot = new(0.5f, 0.5f);
        header.Add(menu);
        self._objMenuRedPoint = Kit.RedPoint(menu, 28);
        var menuTag = Kit.Box("MenuPosTag", 10, 10, menu).Pin(0.5f, 0, 0, -10);
        self.rtMenuPosTag = menuTag.Rect!;

        var coin = Pill("Btn_Coin", sprites?.sp_coin, 206, out var coinValue, out var coinIcon).Pin(0, 0, 138, kHeaderRowY - 29);
        header.Add(coin);
        var coinPack = coin.AddComponent<CoinPack>();
        coinPack.m_lbCount = coinValue;
        AddButton(coin, coinPack.Btn_Coin);
        self.rtCoin = coinIcon.Rect!;

        // The pill's own text shows the countdown; the power count is a separate number hung on
        // the icon.
        var power = Pill("Btn_Power", sprites?.sp_power, 190, out var countdown, out var powerIcon).Pin(0, 0, 392, kHeaderRowY - 29);
        header.Add(power);
        var powerPack = power.AddComponent<PowerPack>();
        powerPack.m_lbCountDownTime = countdown;
        powerPack._imgPower = powerIcon.GetComponent<Image>()!;
        // The count sits at the bolt's foot, clear of its zig-zag.
        var count = Kit.Number("", 30);
        count.Node.Name = "Count";
        // Hung from the icon's bottom right corner, reaching 10 past its right edge and 6 below
        // its foot.
        count.Node.Rect!.Set(new(1, 0), new(1, 0), new(1, 0), new(10, -6), new(44, 36));
        powerIcon.Add(count.Node);
        powerPack.m_lbCount = count;
        AddButton(power, powerPack.Btn_Power);
        self.rtPower = powerIcon.Rect!;

        var setting = Kit.IconButton(self.Btn_Setting, "settings", 84).Pin(1, 0, -58, kHeaderRowY);
        setting.Rect!.Pivot = new(0.5f, 0.5f);
        header.Add(setting);

        self.rtProp = Kit.Box("PropTag", 10, 10, header).Pin(0.5f, 0, 0, kHeaderRowY).Rect!;
        // Under the coins, clear of the entries down the sides.
        SaveSign.Build(header, 0, 0, 138, kHeaderRowY - 37);
    }

    private static Node Pill(string name, Sprite? icon, float width, out Text value, out Node iconNode)
    {
        var pill = Kit.CounterPill(icon, out value, width);
        pill.Name = name;
        iconNode = pill.Find("Icon")!;
        return pill;
    }

    /// <summary>
    /// The node must already carry an Image, which becomes the button's target graphic and is set
    /// to catch presses.
    /// </summary>
    private static void AddButton(Node node, Action handler)
    {
        var button = node.AddComponent<Button>();
        var image = node.GetComponent<Image>()!;
        image.RaycastTarget = true;
        button.TargetGraphic = image;
        button.Clicked += handler;
    }

    private static void BuildTabBar(UI_HomePanel self, Node root)
    {
        var bar = Kit.Box("TabBar", 0, kTabBarHeight, root);
        bar.Rect!.Set(Vector2.Zero, new(1, 0), new(0.5f, 0), Vector2.Zero, new(0, kTabBarHeight));
        var back = Kit.Fill("Bar", bar);
        back.Rect!.OffsetMin = new Vector2(-8, -30);
        back.Rect!.OffsetMax = new Vector2(8, 0);
        Kit.Picture(back, Kit.Piece("panel_bar_bottom"), 0.8f, raycast: true);

        var tabs = self.m_HomeTabMgr = bar.AddComponent<HomeTabMgr>();
        // Made before the tabs so that it lies beneath them; at 120 + 34 = 154 it is taller than
        // the bar.
        var highlight = Kit.Box("HighLight", HomeTabMgr.kItemWidth - 16, kTabBarHeight + 34, bar).Pin(0.5f, 0, 0, -30);
        Kit.Picture(highlight, Kit.Piece("tab_selected"), 0.8f);
        tabs.m_rtHighLight = highlight.Rect!;

        tabs.m_HomeTabArr = new HomeTabItem[s_tabs.Length];
        for (int i = 0; i < s_tabs.Length; i++)
        {
            var (icon, label) = s_tabs[i];
            // The offset i - 1 gives -1, 0 and 1 item widths, which centres the row only while
            // there are three tabs.
            var tab = Kit.Box("Tab_" + icon, HomeTabMgr.kItemWidth, kTabBarHeight, bar).Pin(0.5f, 0, (i - 1) * HomeTabMgr.kItemWidth, 0);
            var plate = Kit.Fill("Plate", tab, 10);
            var item = tab.AddComponent<HomeTabItem>();
            item._imgBg = Kit.Picture(plate, HomeArt.Piece("tab_plate"), 0.8f);
            var hit = tab.AddComponent<TouchArea>();
            item.m_btn = tab.AddComponent<Button>();
            item.m_btn.TargetGraphic = hit;
            var iconNode = Kit.Box("Icon", 88, 88, tab).Pin(0.5f, 0.5f, 0, HomeTabItem.kInitY);
            item.sp_default = item.sp_selected = Kit.Icon(icon);
            Kit.Picture(iconNode, item.sp_default);
            item.m_rtIcon = iconNode.Rect!;
            var text = Kit.Label("Label", label, 28, Color.White, KitColors.NightOutline, 3, wrap: false);
            text.Node.Rect!.Set(new(0.5f, 0), new(0.5f, 0), new(0.5f, 0.5f), new(0, 24), new(200, 40));
            tab.Add(text.Node);
            item.m_rtText = text.Node.Rect!;
            tabs.m_HomeTabArr[i] = item;
            // Hung on the icon node, so the points move with it; the home tab, index 1, has none.
            if (i == 0)
                self._objShopTabRedPoint = Kit.RedPoint(iconNode, 28);
            else if (i == 2)
                self._objJourneyTabRedPoint = Kit.RedPoint(iconNode, 28);
        }
    }
}
