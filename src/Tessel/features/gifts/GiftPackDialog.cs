namespace Tessel;

/// <summary>
/// A dialog that sells one pack: it shows the product's configured contents and price, starts the payment on a
/// tap, and closes when that product is delivered; a delivery of any other product leaves it open.
/// </summary>
public abstract class GiftPackDialog : UIPanel
{
    public Text _lbDesc = null!;
    public Text _lbPrice = null!;
    public SpriteWithText[] _stArray = [];
    private Action<int>? _onBuy;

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

    protected override void OnEnable()
    {
        _onBuy ??= OnBuySuccess;
        if (EventMgr.Instance is { } events)
            events.OnIAPBuySuccess += _onBuy;
    }

    protected override void OnDisable()
    {
        if (EventMgr.Instance is { } events)
            events.OnIAPBuySuccess -= _onBuy;
    }

    public void Btn_Buy()
    {
        if (Guard.PreventQuickTwiceClick(1))
            return;
        SoundMgr.Instance?.PlayBtnClick();
        MyPlatformUtils.BeginPay(DontDestroy.sPlayerInfo.GetOpenId(), ProductId);
    }

    public void OnBuySuccess(int productId)
    {
        if (productId == ProductId)
            Close();
    }

    public void Btn_Close()
    {
        SoundMgr.Instance?.PlayBtnClick();
        Close();
    }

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
