namespace Tessel;

// Goods delivery by trade number. Each trade number is delivered once, also across restarts: the delivered ones are
// kept in the stored settings, and the goods, that mark and the order list reach the store in one save before
// anyone is told that the order was delivered; while the disk refuses that save, no one is told.
public sealed partial class App
{
    /// <summary>The stored-settings key of the delivered trade numbers, a JSON array of texts, oldest first.</summary>
    public const string kDeliveredTradeKey = "DeliveredTradeNOs";

    /// <summary>How many delivered trade numbers are remembered; far more than a host ever offers again.</summary>
    public const int kMaxDeliveredCount = 1000;

    private List<string>? _deliveredList;
    private readonly HashSet<string> _deliveredSet = new(StringComparer.Ordinal);

    /// <summary>Whether the trade number was delivered in this run or an earlier one.</summary>
    public bool IsDelivered(string tradeNO)
    {
        DeliveredList();
        return _deliveredSet.Contains(tradeNO);
    }

    /// <summary>
    /// Delivers the goods of the trade numbers and answers those that now count as delivered: the ones delivered
    /// here and the ones delivered before. A trade number without a known product is logged and left open.
    /// </summary>
    public List<string> SendGoods(List<string> unfinishedOrderList)
    {
        var counted = new List<string>();
        var fresh = new List<(string TradeNO, int ProductId, IAPItem Item)>();
        bool closedAny = false;
        foreach (string tradeNO in unfinishedOrderList)
        {
            if (IsDelivered(tradeNO) || fresh.Exists(f => f.TradeNO == tradeNO))
            {
                MyLog.Info("===>订单已发货, 不再重复发货:" + tradeNO);
                closedAny |= _tradeDict.ContainsKey(tradeNO);
                RemoveTradeNO(tradeNO);
                if (!counted.Contains(tradeNO))
                    counted.Add(tradeNO);
                continue;
            }
            int productId = IAPUtils.GetProductId(tradeNO);
            var item = productId > 0 ? ConfigMgr.Instance?.GetIAPItem(productId) : null;
            if (item is null)
            {
                MyLog.Error("===>未知商品, 订单保留:" + tradeNO);
                continue;
            }
            fresh.Add((tradeNO, productId, item));
        }
        if (fresh.Count == 0)
        {
            if (closedAny)
                SaveOrderList();
            return Durable(counted);
        }

        var data = DataMgr.GameData;
        if (data.user_iap_count <= 0)
            MyPlatformUtils.ZqReport1("user_first_iap");
        var sum = new List<RewardPair>();
        bool hasReviveBundle = false, hasEndlessBundle = false, hasWeekCardBundle = false;
        int vipTier = 0;
        foreach (var (_, productId, item) in fresh)
        {
            hasReviveBundle |= productId is 3001 or 3002;
            hasEndlessBundle |= productId is >= 6001 and <= 6006;
            hasWeekCardBundle |= productId == 8001;
            data.user_iap_count += item.rbm;
            MyPlatformUtils.Wv_ReportPayResult(IAPUtils.kTest ? 100 : item.rbm * 100);
            foreach (var reward in item.rewardList)
            {
                if (reward.rewardCount <= 0)
                    continue;
                switch (reward.rewardId)
                {
                    case RewardID.VIP1: vipTier = Math.Max(vipTier, 1); break;
                    case RewardID.VIP2: vipTier = Math.Max(vipTier, 2); break;
                    case RewardID.VIP3: vipTier = Math.Max(vipTier, 3); break;
                    default: Add(sum, reward.rewardId, reward.rewardCount); break;
                }
            }
            if (productId is not (4001 or 4003 or 4004))
                RaisePurchase(productId);
        }

        var users = UserItemMgr.Instance;
        if (sum.Count > 0)
        {
            foreach (var pair in sum)
                Grant(users, pair);
            EventMgr.Instance.Alive()?.ExecuteOnCoinChangedEvent();
            UIMgr.Instance.Alive()?.AsyncOpenPanel(UIConfig.UI_SendGoodResultDialog, new PanelData_SendGoods(sum.AsReadOnly(), "购买成功")
            {
                hasReviveBundle = hasReviveBundle,
                hasEndlessBundle = hasEndlessBundle,
                hasWeekCardBundle = hasWeekCardBundle,
            });
        }
        if (vipTier > 0)
            Grant(users, new RewardPair(vipTier switch { 3 => RewardID.VIP3, 2 => RewardID.VIP2, _ => RewardID.VIP1 }, 1));

        var http = MyHttp.Instance;
        foreach (var (tradeNO, productId, item) in fresh)
        {
            http?.UploadSendGoodInfo(tradeNO, item.rbm, productId);
            RemoveTradeNO(tradeNO);
            MarkDelivered(tradeNO);
            counted.Add(tradeNO);
        }

        // One save: the goods, the delivered marks and the order list become durable together.
        SaveDelivered();
        WriteOrderList();
        DataMgr.Save();
        GameStatics.Store.Save();
        return Durable(counted);
    }

    /// <summary>
    /// The orders that may be reported delivered: none while the disk refuses the save, because a host told so
    /// forgets the order, and the goods would be lost with a run that ends before the disk takes them.
    /// </summary>
    private static List<string> Durable(List<string> counted)
    {
        if (counted.Count == 0 || GameStatics.Store.Problem == StoreProblem.None)
            return counted;
        MyLog.Info("===>存档未写入, 订单暂不回报已发货:" + string.Join(",", counted));
        counted.Clear();
        return counted;
    }

    /// <summary>Adds to the entry of that id, keeping the order in which ids first appear.</summary>
    private static void Add(List<RewardPair> sum, RewardID id, int count)
    {
        foreach (var pair in sum)
        {
            if (pair.rewardId == id)
            {
                pair.rewardCount += count;
                return;
            }
        }
        sum.Add(new RewardPair(id, count));
    }

    /// <summary>A failing listener is logged and does not stop the rest of the delivery.</summary>
    private static void RaisePurchase(int productId)
    {
        try
        {
            EventMgr.Instance.Alive()?.ExecuteOnIAPBuySuccess(productId);
        }
        catch (Exception error)
        {
            MyLog.Error($"===>购买事件处理失败 productId:{productId} msg:{error.Message}");
        }
    }

    private static void Grant(UserItemMgr? users, RewardPair pair)
    {
        try
        {
            users?.AddReward(pair);
        }
        catch (Exception error)
        {
            MyLog.Error($"===>发放奖励失败 {pair.rewardId}:{pair.rewardCount} msg:{error.Message}");
        }
    }

    private List<string> DeliveredList()
    {
        if (_deliveredList is not null)
            return _deliveredList;
        _deliveredList = [];
        string text = GameStatics.Store.GetString(kDeliveredTradeKey);
        if (text.Length > 0)
        {
            try
            {
                var root = JsonReply.Parse(text);
                if (root.ValueKind == System.Text.Json.JsonValueKind.Array)
                    foreach (var entry in root.EnumerateArray())
                        if (entry.ValueKind == System.Text.Json.JsonValueKind.String && _deliveredSet.Add(entry.GetString()!))
                            _deliveredList.Add(entry.GetString()!);
            }
            catch (FormatException error)
            {
                MyLog.Error("===>已发货订单读取失败:" + error.Message);
            }
        }
        return _deliveredList;
    }

    private void MarkDelivered(string tradeNO)
    {
        var list = DeliveredList();
        if (!_deliveredSet.Add(tradeNO))
            return;
        list.Add(tradeNO);
        while (list.Count > kMaxDeliveredCount)
        {
            _deliveredSet.Remove(list[0]);
            list.RemoveAt(0);
        }
    }

    private void SaveDelivered()
    {
        var text = new System.Text.StringBuilder("[");
        var list = DeliveredList();
        for (int i = 0; i < list.Count; i++)
        {
            if (i > 0)
                text.Append(',');
            JsonBody.Quote(text, list[i]);
        }
        GameStatics.Store.SetString(kDeliveredTradeKey, text.Append(']').ToString());
    }
}
