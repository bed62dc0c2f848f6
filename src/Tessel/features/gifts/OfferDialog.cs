namespace Tessel;

/// <summary>
/// A dialog that sells its own products through the host's payment sheet: while enabled it listens for deliveries,
/// and it closes when one of its own products is delivered, so that what it shows never goes stale; a delivery of
/// any other product leaves it open.
/// </summary>
public abstract class OfferDialog : UIPanel
{
    private Action<int>? _onBuy;

    /// <summary>Whether the product is one this dialog sells.</summary>
    protected abstract bool Sells(int productId);

    protected override void OnEnable()
    {
        _onBuy ??= OnBuySuccess;
        if (EventMgr.Instance.Alive() is { } events)
            events.OnIAPBuySuccess += _onBuy;
    }

    protected override void OnDisable()
    {
        if (EventMgr.Instance.Alive() is { } events)
            events.OnIAPBuySuccess -= _onBuy;
    }

    public void OnBuySuccess(int productId)
    {
        if (Sells(productId))
            Close();
    }

    /// <summary>Starts paying for the product, unless the guard drops the tap as the second within a second.</summary>
    protected static void BeginPay(int productId, PQDC? guard = null)
    {
        if (guard?.PreventQuickTwiceClick(1) == true)
            return;
        SoundMgr.Instance?.PlayBtnClick();
        MyPlatformUtils.BeginPay(DontDestroy.sPlayerInfo.GetOpenId(), productId);
    }

    public void Btn_Close()
    {
        SoundMgr.Instance?.PlayBtnClick();
        Close();
    }
}
