/*
 * Builds the frame of the shop's list: a scroll view with stacked parts for the badge pass, the
 * coins and the bundles. Only the headers, the badge card and the free-coin row are made here. The
 * coin and bundle rows come from the two templates set at the end, which Init instantiates once it
 * has the configured items. Init also sets each part's height again from the number of rows.
 */
namespace Tessel;

public sealed partial class ShopContent
{
    private static Node Build()
    {
        var root = Kit.Fill("ShopContent");
        var self = root.AddComponent<ShopContent>();
        self._scrollRect = Kit.ScrollView(root, out var content);
        Kit.StackedContent(content, spacing: 16, padding: 10);

        self._rtPartBadgeBundle = Part(content, "PartBadge", "通行证", kBadgePartHeight);
        // The card gets what the header leaves, less 10: 410 - 110 - 10 = 290.
        var badge = Kit.RowCard("BadgeCard", 0, kBadgePartHeight - kPartHeaderHeight - 10, self._rtPartBadgeBundle).Wide(4);
        var banner = Kit.Box("Banner", 150, 150, badge).Pin(0, 0.5f, 24, 20);
        Kit.Picture(banner, Kit.Sprite("art/shop/vip_banner.svg"));
        var desc = Kit.Body("激活VIP,领取本月通行证的全部VIP奖励", 26);
        desc.Alignment = TextAnchor.UpperLeft;
        // The text stretches with the card: it starts 190 from the left, past the banner, and the
        // -214 leaves 24 free on the right.
        desc.Node.Rect!.Set(new(0, 1), new(1, 1), new(0, 1), new(190, -30), new(-214, 120));
        badge.Add(desc.Node);
        // The row's width is the exact sum of its content: 150 + 20 + 250 = 420.
        var buttons = Kit.Line("Buttons", 420, Kit.ButtonHeight * 0.85f, 20,
            Kit.BlueButton(self.Btn_HelpToBadge, "查看", 150, Kit.ButtonHeight * 0.85f),
            Kit.OrangeButton(self.Btn_BuyBadge, "激活VIP", 250, Kit.ButtonHeight * 0.85f));
        buttons.Pin(1, 0, -20, 22);
        badge.Add(buttons);
        // Found by node names, so renaming the button or its label breaks this lookup.
        // UpdateVipBtnText rewrites the text as the VIP level changes.
        self._lbBadgeBtnText = buttons.Find("Btn_BuyBadge")!.Find("Label")!.GetComponent<Text>()!;

        // Room for the header and the free-coin row alone, 120 + 110 = 230; with 6 packs Init
        // makes it 7 * 120 + 110 = 950.
        self._rtPartCoin = Part(content, "PartCoin", "金币", kCoinRowHeight + kPartHeaderHeight);
        self._coinFreeItem = CoinFreeItem.Create(self._rtPartCoin);

        self._rtPartBundle = Part(content, "PartBundle", "超值礼包", kPartHeaderHeight);
        self.pfCoinItem = new Template("ui/ShopContent/CoinItem", () => CoinItem.Tile().Node);
        self.pfBundleItem = new Template("ui/ShopContent/BundleItem", () => BundleItem.Tile().Node);
        return root;
    }

    /// <summary>A part of the list: a title over rows that stack below it.</summary>
    private static Node Part(Node content, string name, string title, float height)
    {
        var part = Kit.Box(name, 0, height, content).Wide(8);
        var stack = part.AddComponent<KitStack>();
        // Without gaps a part is as high as its header plus its rows, which is the sum Init relies
        // on: 5 bundles need 5 * 300 + 110 = 1610.
        stack.Spacing = 0;
        var header = Kit.Box("Header", 0, kPartHeaderHeight, part).Wide();
        var label = Kit.Title(title, 42);
        label.Node.Rect!.Stretch();
        header.Add(label.Node);
        return part;
    }

    /// <summary>Stands in for the shop while the host reviews the game: no prices, only a friendly word.</summary>
    public static Node ReviewPlaceholder()
    {
        var root = Kit.Fill("ShopReview");
        root.AddComponent<TouchArea>();
        var picture = Kit.Box("Picture", 260, 260, root).Pin(0.5f, 0.5f, 0, 90);
        Kit.Picture(picture, Kit.Sprite("art/shop/review.svg"));
        var text = Kit.Title("商店整理中,敬请期待", 36);
        text.Node.Pin(0.5f, 0.5f, 0, -110);
        text.Node.Rect!.SizeDelta = new Vector2(600, 60);
        root.Add(text.Node);
        return root;
    }
}
