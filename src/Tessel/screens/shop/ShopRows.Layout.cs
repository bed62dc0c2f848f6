/*
 * Builds the coin, free-coin and bundle rows of the shop as node trees and keeps the parts that
 * change later in fields of the row's component. CoinItem.Row makes the card that both kinds of
 * coin row share; Tile and CoinFreeItem.Create then put their own component on the row node and
 * their buttons on the card. BundleItem.Tile only supplies a list-sized node, and Build does the
 * work in whichever node it is given. The component is added before the buttons, since they take
 * its methods as click handlers.
 */
namespace Tessel;

public sealed partial class CoinItem
{
    /// <summary>A coin row, its buy button "Btn_Buy" on the right.</summary>
    public static CoinItem Tile()
    {
        var card = Row("CoinItem", null, null, out var row, out var icon, out var count);
        var self = row.AddComponent<CoinItem>();
        self._imgIcon = icon;
        self._imgIcon.PreserveAspect = true;
        self._lbCount = count;
        var buy = Kit.GreenButton(self.Btn_Buy, "", 180, 84).Pin(1, 0.5f, -16, 4);
        // The price text is the button's own label, made empty above and found by the child name
        // "Label"; a button without that child would throw here.
        self._lbRMB = buy.Find("Label")!.GetComponent<Text>()!;
        card.Add(buy);
        return self;
    }

    /// <summary>A coin row's card: the pack's picture and the coin count; the caller adds its button on the right.</summary>
    internal static Node Row(string name, Node? part, Sprite? picture, out Node row, out Image icon, out Text count)
    {
        // The card below is 12 units lower than this row, which keeps the cards of neighbouring
        // rows apart.
        row = Kit.Box(name, 0, ShopContent.kCoinRowHeight, part).Wide();
        var card = Kit.RowCard("Card", 0, ShopContent.kCoinRowHeight - 12, row).Wide(4);
        icon = Kit.Picture(Kit.Box("Icon", 100, 100, card).Pin(0, 0.5f, 16, 4), picture);
        card.Add(Kit.CounterPill(SpriteMgr.Instance?.sp_coin, out count, 200, 56).Pin(0, 0.5f, 150, 4));
        return card;
    }
}

public sealed partial class CoinFreeItem
{
    public static CoinFreeItem Create(Node part)
    {
        var card = CoinItem.Row("CoinFreeItem", part, Kit.Sprite("art/shop/free_coins.svg"), out var row, out _, out var amount);
        var self = row.AddComponent<CoinFreeItem>();
        // The invariant culture keeps the number's form independent of the device's language
        // settings.
        amount.Value = kFreeCoin.ToString(System.Globalization.CultureInfo.InvariantCulture);
        self.objBtnClaim = Kit.OrangeButton(self.Btn_Claim, "免费", 180, 84).Pin(1, 0.5f, -16, 4);
        card.Add(self.objBtnClaim);
        // The dot is a child of the claim button, so it disappears together with that button.
        self.objRedPoint = Kit.RedPoint(self.objBtnClaim, 30);
        // Takes the same place and size as the claim button, so the two are alternatives; both are
        // still active when Create returns.
        self.objClaimed = Kit.Button(ButtonStyle.Gray, self.Btn_Claim, "已领取", 180, 84).Pin(1, 0.5f, -16, 4);
        self.objClaimed.Name = "Claimed";
        // This button carries the claim handler too, so being non-interactable is what keeps a tap
        // on it from claiming.
        self.objClaimed.GetComponent<Button>()!.Interactable = false;
        card.Add(self.objClaimed);
        return self;
    }
}

public sealed partial class BundleItem
{
    public const int kMaxSubItems = 7;

    /// <summary>A bundle row of the shop's list.</summary>
    public static BundleItem Tile() => Build(Kit.Box("BundleItem", 0, ShopContent.kBundleRowHeight).Wide());

    /// <summary>A bundle row's parts inside a node of its own; the revive and energy dialogs build theirs with it.</summary>
    public static BundleItem Build(Node row)
    {
        var self = row.AddComponent<BundleItem>();
        var bg = Kit.Fill("Bg", row, 6);
        self._imgBg = Kit.Picture(bg, null);
        self._imgBg.Sprite = SpriteMgr.Instance?.GetBundleExtraRes(0)._spItemBg;
        // The background stretches to the row's shape instead of keeping the picture's
        // proportions.
        self._imgBg.PreserveAspect = false;

        var flag = Kit.Box("Flag", 300, 70, bg).Pin(0, 1, 6, -8);
        // The ribbon and the coin pile have pictures before any form fills them: the revive bundles keep these.
        self._imgQizi = Kit.Picture(flag, SpriteMgr.Instance?.GetBundleExtraRes(0)._spQizi);
        self._imgQizi.PreserveAspect = false;
        self._lbName = Kit.Label("Name", "", 32, Color.White, KitColors.RedOutline, 3.5f, wrap: false);
        self._lbName.MinFontSize = 22;
        // The name keeps to the cloth below the rod, clear of its notched ends.
        self._lbName.Node.Rect!.Set(new(0.2f, 0), new(0.8f, 1), new(0.5f, 0.5f), new(0, -7), new(0, -22));
        flag.Add(self._lbName.Node);

        var discount = Kit.Box("Discount", 96, 96, bg).Pin(1, 1, -4, 10);
        self._imgDiscount = Kit.Picture(discount, null);
        var deal = Kit.Label("Deal", "超值", 26, Color.White, KitColors.RedOutline, 3, wrap: false);
        deal.Node.Rect!.Stretch(12);
        discount.Add(deal.Node);

        var coin = Kit.Box("Coin", 120, 120, bg).Pin(0, 0.5f, 24, 0);
        self._imgCoin = Kit.Picture(coin, SpriteMgr.Instance?.GetBundleCoinSprite(0));
        self._lbCoinCount = Kit.Number("", 34);
        // Hung by its top edge from the bottom of the picture and raised by 10, so 10 of its 44
        // units overlap the coins and 34 hang below.
        self._lbCoinCount.Node.Rect!.Set(new(0.5f, 0), new(0.5f, 0), new(0.5f, 1), new(0, 10), new(200, 44));
        coin.Add(self._lbCoinCount.Node);

        self._objRewardOne = Kit.Box("RewardOne", 120, 120, bg).Pin(0.5f, 0.5f, 0, 0);
        var one = Kit.RewardSlot(out var oneIcon, out var oneCount, 120);
        self._objRewardOne.Add(one);
        self._rewardOne = one.AddComponent<SpriteWithText>();
        self._rewardOne._imgIcon = oneIcon;
        self._rewardOne._lbText = oneCount;

        self._objRewardMore = Kit.Box("RewardMore", 0, 88, bg);
        // Stretches with the row: 200 narrower than it and shifted right by 80, which leaves 180
        // free on the left for the coins and 20 on the right.
        self._objRewardMore.Rect!.Set(new(0, 0.5f), new(1, 0.5f), new(0.5f, 0.5f), new(80, 0), new(-200, 88));
        Kit.ShrinkingLine(self._objRewardMore, 4);

        var buy = Kit.GreenButton(self.Btn_Buy, "", 170, 84).Pin(1, 0, -18, 18);
        self._lbRMB = buy.Find("Label")!.GetComponent<Text>()!;
        bg.Add(buy);
        return self;
    }

    /// <summary>A small reward widget for the several-rewards layout.</summary>
    private static SpriteWithText SubItem(Node parent)
    {
        var slot = Kit.RewardSlot(out var icon, out var count, 78);
        // The slot is 78 units against 120 for the single reward, so the count starts smaller and
        // may shrink to 14.
        count.FontSize = 22;
        count.MinFontSize = 14;
        parent.Add(slot);
        var widget = slot.AddComponent<SpriteWithText>();
        widget._imgIcon = icon;
        widget._lbText = count;
        return widget;
    }
}
