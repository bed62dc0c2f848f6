/*
 * Builds the three-tier purchase dialog and fills it from the product table. Template creates the
 * label arrays and then calls Tier once per tier, which stores its labels by tier index and
 * returns its state widget. On show, ShowProducts writes prices, descriptions and names into those
 * labels, and UpdateUI then switches each widget between buy button and tick.
 */
namespace Tessel;

public sealed partial class UI_VipDialog
{
    public const string TemplateKey = "ui/UI_VipDialog";

    private const float kTierHeight = 200;

    /// <summary>
    /// These three arrays share one index, the tier from 0 to 2, which is the VIP type less one.
    /// </summary>
    public Text[] _lbPrices = [];
    public Text[] _lbDescs = [];
    public Text[] _lbNames = [];

    public static Node Template() => Kit.Dialog<UI_VipDialog>(height: 1000, (self, card) =>
    {
        card.Title("激活VIP");
        card.CloseButton(self.Btn_Close);
        self._lbRestTime = Kit.Caption("", 26);
        self._lbRestTime.Alignment = TextAnchor.MiddleCenter;
        // The arrays must be sized before the Tier calls, which write their labels straight into
        // them.
        self._lbPrices = new Text[3];
        self._lbDescs = new Text[3];
        self._lbNames = new Text[3];
        var gj = Tier(self, 0, sTierNames[0], self.Btn_Vip1, ButtonStyle.Blue, out self._gjStateCtrl);
        var cj = Tier(self, 1, sTierNames[1], self.Btn_Vip2, ButtonStyle.Orange, out self._cjStateCtrl);
        var zz = Tier(self, 2, sTierNames[2], self.Btn_Vip3, ButtonStyle.Purple, out self._zzStateCtrl);
        card.Column(self._lbRestTime, gj, cj, zz);
    });

    /// <summary>One tier: its crown, name and what it gives, and a state widget of the buy button or the tick.</summary>
    private static Node Tier(UI_VipDialog self, int tier, string name, Action buy, ButtonStyle style, out UI_StateControl state)
    {
        var row = Kit.RowCard("Tier" + (tier + 1), 548, kTierHeight);
        var crown = Kit.Box("Crown", 116, 116, row).Pin(0, 0.5f, 14, 0);
        // The pivot on the left edge makes the offset of 14 the gap between the card's edge and
        // the crown.
        crown.Rect!.Pivot = new Vector2(0, 0.5f);
        Kit.Picture(crown, BadgeArt.Get("crown_" + (tier + 1)));

        var title = self._lbNames[tier] = Kit.Label("Name", name, 36, Color.White, style.Outline, 3.5f, wrap: false);
        title.Node.Rect!.Set(new(0, 1), new(1, 1), new(0, 1), new(140, -18), new(-154, 50));
        title.Alignment = TextAnchor.MiddleLeft;
        row.Add(title.Node);
        var desc = self._lbDescs[tier] = Kit.Label("Desc", "", 22, KitColors.Ink, Color.Clear, 0, wrap: true);
        // In the card's width of 548 the text starts at 140 and is 548 - 322 = 226 wide, so it
        // ends at 366, just short of the state holder, which starts at 548 - 14 - 160 = 374.
        desc.Node.Rect!.Set(new(0, 0), new(1, 1), new(0, 0.5f), new(140, -14), new(-322, -90));
        desc.Alignment = TextAnchor.MiddleLeft;
        row.Add(desc.Node);

        var holder = Kit.Box("State", 160, 100, row).Pin(1, 0.5f, -14, -10);
        holder.Rect!.Pivot = new Vector2(1, 0.5f);
        // NotActive is added before Active, the same order as the states 0 and 1 that OnShow
        // passes to Init; keep the two in step.
        var notActive = Kit.Fill("NotActive", holder);
        var button = Kit.Button(style, buy, "", 160, 88).Pin(0.5f, 0.5f, 0, 0);
        // The button is made with an empty caption and its label kept, so that ShowProducts can
        // write the price on it.
        self._lbPrices[tier] = button.Find("Label")!.GetComponent<Text>()!;
        notActive.Add(button);
        var active = Kit.Fill("Active", holder);
        var tick = Kit.Box("Tick", 64, 64, active).Pin(0.5f, 1, 0, 0);
        Kit.Picture(tick, Kit.Icon("check"));
        var done = Kit.Label("Done", "已激活", 28, KitColors.GreenOutline, Color.Clear, 0, wrap: false);
        done.Node.Rect!.Set(new(0, 0), new(1, 0), new(0.5f, 0), Vector2.Zero, new(0, 40));
        active.Add(done.Node);
        state = holder.AddComponent<UI_StateControl>();
        return row;
    }

    /// <summary>Prices and contents come from the product table, as delivery does.</summary>
    private void ShowProducts()
    {
        // The position here, not the id, links a product to its labels: 4003 stands at index 1 and
        // fills the second tier.
        int[] products = [kProductVip1, kProductVip2, kProductVip3];
        var config = ConfigMgr.Instance!;
        for (int i = 0; i < products.Length; i++)
        {
            // A product missing from the table leaves its tier as it was: on first show, the name
            // from sTierNames with no price or description.
            if (config.GetIAPItem(products[i]) is not { } item)
                continue;
            _lbPrices[i].Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, "¥{0}", item.rbm);
            _lbDescs[i].Value = item.productDesc;
            _lbNames[i].Value = item.productName;
        }
    }
}
