namespace Tessel;

/// <summary>
/// The first-purchase gift: its coins and items as the product configures them, bought once through the payment
/// sheet; the purchase handler records it and the dialog closes on its delivery.
/// </summary>
public sealed partial class UI_FirstCharge : OfferDialog
{
    public const int kProductId = (int)IAPProductId.FirstCharge;

    private const int kPerRow = 4;

    private static readonly GameStatic<PQDC> s_pqdc = new(static () => PQDC.Default);

    public IAPItem? _iapItem;
    public Text _lbCoin = null!;
    public Text _lbPrice = null!;
    public Func<Node> _templateItem = null!;
    public readonly List<SpriteWithText> _stArray = [];
    public Node _tRow0 = null!;
    public Node _tRow1 = null!;

    public override void OnShow(PanelData? data)
    {
        base.OnShow(data);
        ShowAime(null, 0);
        HomePage.hasFirstChargeOpened = true;
        _iapItem = ConfigMgr.Instance?.GetFirstChargeIAPItem();
        if (_iapItem is null)
        {
            MyLog.Error("===>没有首充礼包配置");
            return;
        }
        _lbCoin.Value = "X" + _iapItem.GetCoinCount().ToString(System.Globalization.CultureInfo.InvariantCulture);
        _lbPrice.Value = GiftArt.Price(_iapItem);
        // The coins have their own counter; every other reward gets a copy of the slot, four to a row.
        int shown = 0;
        foreach (var pair in _iapItem.rewardList)
        {
            if (pair.rewardId == RewardID.Coin)
                continue;
            var slot = _templateItem();
            (shown < kPerRow ? _tRow0 : _tRow1).Add(slot);
            slot.SetActive(true);
            var widget = slot.GetComponent<SpriteWithText>()!;
            widget.Init(pair);
            _stArray.Add(widget);
            shown++;
        }
        _tRow1.SetActive(shown > kPerRow);
    }

    public override void OnClose()
    {
        base.OnClose();
        OfferHome.Page()?.UpdateFirstChargeVisible();
    }

    protected override bool Sells(int productId) => productId == kProductId;

    public void Btn_Buy() => BeginPay(kProductId, s_pqdc.Value);
}
