namespace Tessel;

/// <summary>
/// A dialog that sells one pack: it shows the product's configured contents and price and starts the payment on a
/// tap.
/// </summary>
public abstract class GiftPackDialog : OfferDialog
{
    public Text _lbDesc = null!;
    public Text _lbPrice = null!;
    public SpriteWithText[] _stArray = [];

    public abstract int ProductId { get; }

    /// <summary>The double-tap guard, one for every dialog of the same class.</summary>
    protected abstract PQDC Guard { get; }

    public override void OnShow(PanelData? data)
    {
        base.OnShow(data);
        ShowAime(null, 0);
        if (ConfigMgr.Instance?.GetIAPItem(ProductId) is not { } item)
        {
            MyLog.Error("===>没有商品配置 productId:" + ProductId);
            return;
        }
        _lbDesc.Value = item.productDesc;
        _lbPrice.Value = GiftArt.Price(item);
        GiftArt.Show(item.rewardList, _stArray);
    }

    public void Btn_Buy() => BeginPay(ProductId, Guard);

    protected override bool Sells(int productId) => productId == ProductId;

    /// <summary>The common layout: a title, the pack's picture, its description, two rows of contents and the price.</summary>
    protected static void Build(GiftPackDialog self, DialogCard card, string title, string picture)
    {
        card.Title(title);
        card.CloseButton(self.Btn_Close);
        var widgets = new List<SpriteWithText>();
        var art = GiftArt.Illustration("Picture", GiftArt.Picture("gifts", picture), 240, 220);
        self._lbDesc = Kit.Body("", 28);
        var row0 = GiftArt.SlotLine("Row0", 4, 112, widgets);
        var row1 = GiftArt.SlotLine("Row1", 4, 112, widgets);
        var buy = Kit.GreenButton(self.Btn_Buy, "");
        self._lbPrice = GiftArt.Label(buy);
        self._stArray = [.. widgets];
        card.Column(art, self._lbDesc, row0, row1, buy);
    }
}
