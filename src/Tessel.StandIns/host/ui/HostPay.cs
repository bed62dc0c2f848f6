namespace Tessel.StandIns;

/// <summary>
/// The host's payment sheet: the product and its price, and a clear word that no money moves on this desktop host.
/// Confirming pays the order; cancelling leaves it unpaid and lets the game check.
/// </summary>
public sealed partial class HostPay : Component
{
    public const string NodeName = "HostPay";

    public HostStandIn _host = null!;
    public string _orderNumber = "";
    public Text _lbProduct = null!;
    public Text _lbPrice = null!;
    public Text _lbOrder = null!;
    private bool _answered;

    /// <summary>Shows the sheet for one order; a sheet still open for another order is dropped unanswered.</summary>
    public static HostPay? Show(HostStandIn host, string productId, string orderNumber)
    {
        if (HostOverlays.Open(NodeName) is not { } root)
            return null;
        var sheet = Build(root);
        sheet._host = host;
        sheet._orderNumber = orderNumber;
        int.TryParse(productId, System.Globalization.CultureInfo.InvariantCulture, out int id);
        var item = ConfigMgr.Instance?.GetIAPItem(id);
        sheet._lbProduct.Value = item is null ? "商品 " + productId : item.productName;
        sheet._lbPrice.Value = item is null ? "" : string.Format(System.Globalization.CultureInfo.InvariantCulture, "¥{0}.00", item.rbm);
        sheet._lbOrder.Value = "订单号 " + orderNumber;
        return sheet;
    }

    public void Btn_Confirm()
    {
        if (!Answer())
            return;
        _host.ConfirmPayment(_orderNumber);
        HostOverlays.Tell("paid", _orderNumber);
    }

    public void Btn_Cancel()
    {
        if (!Answer())
            return;
        _host.CancelPayment();
        HostOverlays.Tell("cancelled", _orderNumber);
    }

    /// <summary>Each sheet answers once and then goes.</summary>
    private bool Answer()
    {
        if (_answered)
            return false;
        _answered = true;
        Node.Destroy();
        return true;
    }
}
