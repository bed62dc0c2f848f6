/*
 * Builds the festival dialog's nodes and stores its parts in the fields that the rest of the class
 * works on. Template makes the two tabs and calls Page once per bundle; Page returns the page node
 * and hands back its widgets, button parts, timer text and glow through out parameters. The timer
 * and buy button start with empty text, which UpdateTime and ShowBuy fill once the dialog is
 * shown. UpdateUI calls Light on both tabs at each switch.
 */
namespace Tessel;

public sealed partial class UI_DoubleHoliday
{
    public const string TemplateKey = "ui/UI_DoubleHoliday";

    public static Node Template() => Kit.Dialog<UI_DoubleHoliday>(height: 900, (self, card) =>
    {
        card.Title("节日礼包");
        card.CloseButton(self.Btn_Close);
        var tab0 = Kit.BlueButton(self.Btn_ShowGQ, "国庆礼包", 200, 76);
        var tab1 = Kit.BlueButton(self.Btn_ShowZQ, "中秋礼包", 200, 76);
        self._rtBtn0 = tab0.Rect!;
        self._rtBtn1 = tab1.Rect!;
        var tabs = Kit.Line("Tabs", 520, 100, 60, tab0, tab1);

        // Both pages fill this one box, so UpdateUI has to keep just one of them active.
        var pages = Kit.Box("Pages", 520, 600);
        self._objContent0 = Page(pages, "Content0", "gift_guoqing", self.Btn_BuyGQ, out self._stArr0, out self._imgBtn0,
            out self._lbBtnText0, out self._lbTime0, out self._ps0);
        self._objContent1 = Page(pages, "Content1", "gift_zhongqiu", self.Btn_BuyZQ, out self._stArr1, out self._imgBtn1,
            out self._lbBtnText1, out self._lbTime1, out self._ps1);
        card.Column(tabs, pages);
    });

    /// <summary>Lights the shown tab blue and greys the other, as the other tabbed dialogs do.</summary>
    private static void Light(Node tab, bool on)
    {
        var style = on ? ButtonStyle.Blue : ButtonStyle.Gray;
        if (tab.GetComponent<Image>() is { } plate)
            plate.Sprite = Kit.Piece(style.Piece);
        // The lookup goes by node name: a tab without a child called Label keeps its old outline
        // and raises no error.
        if (tab.Find("Label")?.GetComponent<Text>() is { } label)
            label.OutlineColor = style.Outline;
    }

    /// <summary>One tab's page: the bundle's picture over a turning glow, its rewards, the time left and its buy button.</summary>
    private static Node Page(Node pages, string name, string picture, Action buy, out SpriteWithText[] widgets, out Image buyImage,
        out Text buyText, out Text time, out UI_AutoRotate glow)
    {
        var page = Kit.Fill(name, pages);
        // UpdateUI scales the page from 0.6 to 1, and the centred pivot makes it grow from its
        // middle.
        page.Rect!.Pivot = new(0.5f, 0.5f);
        var stack = page.AddComponent<KitStack>();
        stack.Spread = true;
        stack.Spacing = 14;
        var art = Kit.Box("Art", 240, 220);
        // The glow is added before the picture so that the picture lies over it.
        var shine = Kit.Box("Glow", 240, 240, art).Pin(0.5f, 0.5f);
        shine.Rect!.Pivot = new(0.5f, 0.5f);
        Kit.Picture(shine, GiftArt.Picture("savingpot", "shine"));
        glow = shine.AddComponent<UI_AutoRotate>();
        var gift = Kit.Box("Picture", 200, 200, art).Pin(0.5f, 0.5f);
        Kit.Picture(gift, GiftArt.Picture("gifts", picture)).PreserveAspect = true;
        page.Add(art);
        var list = new List<SpriteWithText>();
        page.Add(GiftArt.SlotLine("Rewards", 4, 112, list));
        widgets = [.. list];
        time = Kit.Caption("", 26);
        page.Add(time.Node);
        // ShowBuy later writes the price or the bought text here and swaps the plate's sprite,
        // hence the two out references.
        var button = Kit.GreenButton(buy, "");
        buyImage = button.GetComponent<Image>()!;
        buyText = GiftArt.Label(button);
        page.Add(button);
        return page;
    }
}
