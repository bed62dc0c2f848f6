using System.Text;
using System.Text.Json;

namespace Tessel;

// The open purchase orders: kept in a list stored under "LocalTradeObjString", closed by delivery, by ten
// "not paid" answers, or by the size limit.
public sealed partial class App
{
    public const int kMaxOrderCount = 100;
    public const int kRetryMaxCount = 10;

    private readonly List<LocalTradeObj> _orderList = [];
    private readonly Dictionary<string, LocalTradeObj> _tradeDict = new(StringComparer.Ordinal);
    private bool _ordersLoaded;

    /// <summary>A payment-status check is running; it only tells the foreground handler, it is no lock.</summary>
    public bool _querying;

    /// <summary>The open orders, in the order they were added or loaded.</summary>
    public IReadOnlyList<LocalTradeObj> OrderList => _orderList;

    /// <summary>Loads the stored orders; orders opened before this call stay, after the stored ones.</summary>
    public void InitAndCheckIAP()
    {
        var opened = new List<LocalTradeObj>(_orderList);
        _orderList.Clear();
        _tradeDict.Clear();
        string text = TempLocalData.LocalTradeObjString;
        List<LocalTradeObj>? stored = null;
        if (text.Length > 0)
        {
            try
            {
                stored = ParseOrders(text);
            }
            catch (FormatException error)
            {
                MyLog.Error(error.Message);
            }
        }
        if (stored is not null)
            _orderList.AddRange(stored);
        foreach (var order in opened)
            if (!_orderList.Contains(order))
                _orderList.Add(order);
        foreach (var order in _orderList)
            _tradeDict[order.tradeNO] = order;
        _ordersLoaded = true;
        if (stored is not null)
            ShrinkTradeList();
        if (_orderList.Count > 0)
        {
            MyLog.Info(string.Format("存在的订单数:{0}", _orderList.Count));
            StartRoutine(AsyncQuery());
        }
    }

    /// <summary>Opens an order for a payment that starts now, and stores the list at once.</summary>
    public void AddTradeNO(string tradeNO)
    {
        var order = new LocalTradeObj { tradeNO = tradeNO, queryCount = 0, createTimeMs = MyTimeUtils.Now };
        _orderList.Add(order);
        _tradeDict[tradeNO] = order;
        ShrinkTradeList();
        // An order that is not stored when it opens is lost if the app dies before the next delivery.
        SaveOrderList();
    }

    public void RemoveTradeNO(string tradeNO)
    {
        if (!_tradeDict.Remove(tradeNO, out var order))
            return;
        _orderList.Remove(order);
    }

    /// <summary>Counts one "not paid" answer; the tenth closes the order.</summary>
    public void IncreaseQueryCount(string tradeNO)
    {
        if (!_tradeDict.TryGetValue(tradeNO, out var order))
            return;
        order.queryCount++;
        if (order.queryCount < kRetryMaxCount)
            return;
        _tradeDict.Remove(tradeNO);
        _orderList.Remove(order);
        MyLog.Info("===>删除订单:" + tradeNO);
    }

    /// <summary>
    /// Keeps at most 100 orders, dropping only as many as needed: the most often answered "not paid" first, and
    /// among those the oldest first.
    /// </summary>
    public void ShrinkTradeList()
    {
        if (_orderList.Count <= kMaxOrderCount)
            return;
        MyLog.Info(string.Format("===>删除前的订单数量:{0}", _orderList.Count));
        int excess = _orderList.Count - kMaxOrderCount;
        var ranked = new List<(LocalTradeObj Order, int Index)>(_orderList.Count);
        for (int i = 0; i < _orderList.Count; i++)
            ranked.Add((_orderList[i], i));
        ranked.Sort(static (a, b) =>
        {
            int byCount = b.Order.queryCount.CompareTo(a.Order.queryCount);
            if (byCount != 0)
                return byCount;
            int byAge = a.Order.createTimeMs.CompareTo(b.Order.createTimeMs);
            return byAge != 0 ? byAge : a.Index.CompareTo(b.Index);
        });
        var dropped = new HashSet<LocalTradeObj>(ReferenceEqualityComparer.Instance);
        for (int i = 0; i < excess; i++)
            dropped.Add(ranked[i].Order);
        _orderList.RemoveAll(dropped.Contains);
        foreach (var order in dropped)
            if (_tradeDict.TryGetValue(order.tradeNO, out var mapped) && ReferenceEquals(mapped, order))
                _tradeDict.Remove(order.tradeNO);
        foreach (var order in _orderList)
            _tradeDict.TryAdd(order.tradeNO, order);
        MyLog.Info(string.Format("===>删除后的订单数量:{0}", _orderList.Count));
    }

    /// <summary>
    /// Stores the list and makes it durable, once the game data is ready and the stored list was loaded; true when
    /// it was stored.
    /// </summary>
    public bool SaveOrderList()
    {
        if (!WriteOrderList())
            return false;
        GameStatics.Store.Save();
        return true;
    }

    /// <summary>Writes the list into the stored settings without saving them, so that a caller can save it with more.</summary>
    private bool WriteOrderList()
    {
        if (DontDestroy.Instance.Alive() is not { gameDataReady: true } || !_ordersLoaded)
            return false;
        MyLog.Info(string.Format("存储的数量:_orderList.Count:{0}", _orderList.Count));
        TempLocalData.LocalTradeObjString = WriteOrders(_orderList);
        return true;
    }

    /// <summary>Waits for the host's channel login, then looks at the orders; it queries nothing at start.</summary>
    public IEnumerator AsyncQuery()
    {
        while (DontDestroy.Instance.Alive() is not { wvLoginSuccess: true })
            yield return Wait.Seconds(1);
        QueryOrder();
    }

    public void QueryOrder()
    {
        if (_orderList.Count < 1)
        {
            MyLog.Info("===>orderList.Count < 1");
            return;
        }
        StartRoutine(AsyncQueryOrder());
    }

    /// <summary>Paid but undelivered orders come back through the host's supplement messages instead.</summary>
    public IEnumerator AsyncQueryOrder()
    {
        yield break;
    }

    /// <summary>The payment-status check: up to four attempts, waiting 1, 2, 3 and 4 s after them.</summary>
    public IEnumerator AsyncMultiplyQuery()
    {
        if (_orderList.Count < 1)
        {
            MyLog.Info("===>[AsyncMultiplyQuery] 数量<1");
            yield break;
        }
        _querying = true;
        int attempt = 0;
        while (true)
        {
            MyLog.Info(string.Format("第{0}次查询:", attempt));
            var http = MyHttp.Instance;
            if (http is null)
                break;
            var handle = http.QueryOrderAAItem(_orderList);
            yield return Wait.Until(() => handle.isOk);
            var paid = handle.res as List<string>;
            ObjCache.Put(handle);
            if (paid is { Count: > 0 })
            {
                MyLog.Info("查询到已付款信息!");
                SendGoods(paid);
                break;
            }
            attempt++;
            yield return Wait.Seconds(attempt);
            if (attempt >= 4)
                break;
        }
        _querying = false;
        MyLog.Info("===>查询结束!");
    }

    /// <summary>The foreground check queries nothing.</summary>
    public IEnumerator HW_AsyncMultiplyQuery()
    {
        if (_orderList.Count > 0)
        {
            _querying = false;
            MyLog.Info("===>查询结束!");
        }
        else
        {
            MyLog.Info("===>[AsyncMultiplyQuery] 数量<1");
        }
        yield break;
    }

    public static bool IsSavingPotProduct(int productId) => productId is >= 9001 and <= 9004;

    /// <summary>The stored form: an array of {"tradeNO", "queryCount", "createTimeMs"} in list order.</summary>
    public static string WriteOrders(IReadOnlyList<LocalTradeObj> orders)
    {
        var text = new StringBuilder("[");
        for (int i = 0; i < orders.Count; i++)
        {
            if (i > 0)
                text.Append(',');
            text.Append(new JsonBody()
                .Add("tradeNO", orders[i].tradeNO)
                .Add("queryCount", orders[i].queryCount)
                .Add("createTimeMs", orders[i].createTimeMs));
        }
        return text.Append(']').ToString();
    }

    /// <summary>The stored list, or null for the text "null"; a text of another shape throws.</summary>
    public static List<LocalTradeObj>? ParseOrders(string text)
    {
        var root = JsonReply.Parse(text);
        if (root.ValueKind == JsonValueKind.Null)
            return null;
        if (root.ValueKind != JsonValueKind.Array)
            throw new JsonReplyException("the stored orders are not an array");
        var orders = new List<LocalTradeObj>();
        foreach (var entry in root.EnumerateArray())
            orders.Add(new LocalTradeObj
            {
                tradeNO = entry.Str("tradeNO"),
                queryCount = entry.Int("queryCount"),
                createTimeMs = entry.Long("createTimeMs"),
            });
        return orders;
    }
}
