namespace Tessel;

// Two services calls that the screens make, answered here until the services answer them: an instance method of
// the same name, once there, takes the place of each of these.
public static class PendingServices
{
    /// <summary>The redeem service: refuses every code until the service is reachable.</summary>
    public static AAItem ChangeCdKeyAAItem(this MyHttp http, string openId, string exchangeCode)
    {
        MyLog.Info("===>兑换服务未接通: " + exchangeCode);
        var handle = ObjCache.GetAAItem();
        handle.res = null;
        handle.isOk = true;
        return handle;
    }

    /// <summary>Delivers the products of trade numbers: their rewards, the purchase events and the result dialog.</summary>
    public static List<string> SendGoods(this App app, List<string> tradeNOs)
    {
        var users = UserItemMgr.Instance!;
        var rewards = new List<RewardPair>();
        bool weekCard = false;
        foreach (var tradeNO in tradeNOs)
        {
            int productId = IAPUtils.GetProductId(tradeNO);
            if (ConfigMgr.Instance?.GetIAPItem(productId) is not { } item)
                continue;
            weekCard |= productId == 8001;
            foreach (var pair in item.rewardList)
            {
                users.AddReward(pair);
                rewards.Add(pair);
            }
            EventMgr.Instance?.ExecuteOnIAPBuySuccess(productId);
        }
        EventMgr.Instance?.ExecuteOnCoinChangedEvent();
        UIMgr.Instance?.AsyncOpenPanel(UIConfig.UI_SendGoodResultDialog, new PanelData_SendGoods(rewards, "购买成功") { hasWeekCardBundle = weekCard });
        app.SaveDataOnEndOfFrame();
        return tradeNOs;
    }
}
