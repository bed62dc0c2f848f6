namespace Tessel;

public sealed partial class BundleItem
{
    public const float Width = 520;
    public const float Height = 176;

    /// <summary>A bundle row: the background, name and coins at the left, rewards in the middle, the price button at the right.</summary>
    public static Node Row(string name, out BundleItem item, float width = Width, float height = Height)
    {
        var row = Kit.Box(name, width, height);
        item = row.AddComponent<BundleItem>();
        var self = item;
        self._imgBg = Kit.Picture(Kit.Fill("Bg", row), Kit.Piece("row_bg"), 0.9f);

        self._lbName = Kit.Label("Name", "", 30, KitColors.Ink, Color.Clear, 0, wrap: false);
        self._lbName.Alignment = TextAnchor.MiddleLeft;
        self._lbName.MinFontSize = 22;
        self._lbName.Node.Rect!.Set(new(0, 1), new(0, 1), new(0, 1), new(24, -12), new(220, 40));
        row.Add(self._lbName.Node);

        var coin = Kit.Box("Coin", 64, 64, row).Pin(0, 0, 22, 30);
        coin.Rect!.Pivot = new(0, 0);
        self._imgCoin = Kit.Picture(coin, Kit.Sprite("art/rewards/coin.svg"));
        self._lbCoinCount = Kit.Number("", 32);
        self._lbCoinCount.Alignment = TextAnchor.MiddleLeft;
        self._lbCoinCount.Node.Rect!.Set(new(1, 0.5f), new(1, 0.5f), new(0, 0.5f), new(6, 0), new(120, 44));
        coin.Add(self._lbCoinCount.Node);

        self._objRewardOne = Kit.Box("RewardOne", 110, 110, row).Pin(0.5f, 0.5f, 20, -4);
        self._objRewardOne.Add(RewardWidget(100));
        self._objRewardMore = Kit.Box("RewardMore", 200, 70, row).Pin(0.5f, 0, 14, 20);
        self._objRewardMore.Rect!.Pivot = new(0.5f, 0);
        var line = self._objRewardMore.AddComponent<KitStack>();
        line.Vertical = false;
        line.Spacing = 4;
        self._pfSubItem = new Template("ui/BundleItem/Reward", () => RewardWidget(64));

        var buy = Kit.GreenButton(self.Btn_Buy, "", 150, 84).Pin(1, 0.5f, -16, -4);
        buy.Rect!.Pivot = new(1, 0.5f);
        row.Add(buy);
        self._lbRMB = buy.Find("Label")!.GetComponent<Text>()!;

        var discount = Kit.Box("Discount", 84, 84, row).Pin(1, 1, 10, 22);
        discount.Rect!.Pivot = new(1, 1);
        discount.AddComponent<LayoutIgnore>();
        self._imgDiscount = Kit.Picture(discount, Kit.Sprite("art/rewards/bundle_discount.svg"));
        var flag = Kit.Box("Flag", 60, 80, row).Pin(1, 1, -180, 10);
        flag.Rect!.Pivot = new(0.5f, 1);
        self._imgQizi = Kit.Picture(flag, Kit.Sprite("art/rewards/bundle_flag.svg"));
        flag.SetActive(false);
        return row;
    }

    /// <summary>A reward's picture and count, as the bundle rows show each reward.</summary>
    public static Node RewardWidget(float size)
    {
        var slot = Kit.RewardSlot(out var icon, out var count, size);
        var widget = slot.AddComponent<SpriteWithText>();
        widget._imgIcon = icon;
        widget._lbText = count;
        count.MinFontSize = 14;
        return slot;
    }
}
