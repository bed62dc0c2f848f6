namespace Tessel;

// The order list and goods delivery are being written; until then no order is kept and none is delivered.
public sealed partial class App
{
    private bool _querying;

    public void AddTradeNO(string tradeNO) => MyLog.Info($"===>AddTradeNO {tradeNO}: orders are not kept yet");

    private void InitAndCheckIAP() { }

    private void SaveOrderList() { }

    private void OnIAPBuySuccess(int productId) => _ = productId;

    private IEnumerator HW_AsyncMultiplyQuery()
    {
        _querying = false;
        yield break;
    }
}
