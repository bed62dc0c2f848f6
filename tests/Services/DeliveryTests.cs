/*
 * Takes paid orders through delivery and checks coins, purchase events, open orders, saved data
 * and reports to the host. AddTradeNO records an open order; SendGoods grants the goods for the
 * product id in the trade number, closes the order and returns the trades it counted. Host
 * messages lead to the same delivery, and some of them then report the trade back. Delivered
 * trades are remembered in the store, so a repeat grants nothing, even after a restart, which is
 * played by booting a second ShopWorld on the reopened store.
 */
namespace Tessel.Tests.Services;

public class DeliveryTests
{
    /// <summary>
    /// The product id follows the underscore, and n, padded to three digits, keeps orders for one
    /// product apart: Trade(1001) is abcd177260011234_1001.
    /// </summary>
    private static string Trade(int productId, int n = 1) => $"abcd17726{n:D3}1234_{productId}";

    [Fact]
    public void OneCoinPackGrantsItsCoinsRaisesItsEventRecordsItAndClosesTheOrder()
    {
        var handler = new RecordingHandler(_ => "{\"code\":100}");
        var shop = ShopWorld.Boot(handler);
        string trade = Trade(1001);
        shop.App.AddTradeNO(trade);
        var counted = shop.App.SendGoods([trade]);
        Assert.Equal([trade], counted);
        Assert.Equal(1200, shop.Coins);
        Assert.Equal([1001], shop.PurchaseEvents);
        Assert.Equal(1, shop.Opened(UIConfig.UI_SendGoodResultDialog));
        Assert.Empty(shop.App.OrderList);
        // The empty list must be in the saved data too, or the closed order would come back as
        // open after a restart.
        Assert.Equal("[]", shop.Store.Durable("LocalTradeObjString"));
        // One order leaves 6 here, the same number as the rmb field in the record below, so this
        // is not a count of orders.
        Assert.Equal(6, DataMgr.GameData.user_iap_count);
        var record = Assert.Single(handler.Requests, r => r.Path == "payRecord");
        // The body is percent-encoded JSON: %22 is a quote, %3a a colon and %2c a comma. The trade
        // number has just letters, digits and an underscore, so it appears unescaped.
        Assert.Contains("%22cpOrderId%22%3a%22" + trade + "%22%2c%22rmb%22%3a6%2c%22productId%22%3a1001", record.BodyText);
    }

    [Fact]
    public void CoinsOfSeveralOrdersAreSummedIntoOneResult()
    {
        var shop = ShopWorld.Boot();
        var reports = new List<string>();
        MyPlatformUtils.sReportTap = (key, _) => reports.Add(key);
        // Two orders in one call give 3800 coins, one dialog and a single first-purchase report;
        // the later order must not raise that report again.
        shop.App.SendGoods([Trade(1001, 1), Trade(1002, 2)]);
        Assert.Equal(1200 + 2600, shop.Coins);
        Assert.Equal(1, shop.Opened(UIConfig.UI_SendGoodResultDialog));
        Assert.Equal(1, reports.Count(key => key == "user_first_iap"));
        shop.App.SendGoods([Trade(1001, 3)]);
        Assert.Equal(1, reports.Count(key => key == "user_first_iap"));
    }

    [Fact]
    public void VipTiersDeliveredTogetherGrantOnlyTheHighestOnce()
    {
        var shop = ShopWorld.Boot();
        // Two tiers and a coin pack share one delivery. Tier 4001 leaves no event and no grant of
        // its own, because 4004 outranks it.
        shop.App.SendGoods([Trade(4001, 1), Trade(4004, 2), Trade(1001, 3)]);
        // The tiers' own events are not raised; the one tier granted raises its event through the reward, after the
        // coin pack of the same delivery has raised its own and granted its coins.
        Assert.Equal([1001, 4004], shop.PurchaseEvents);
        Assert.Equal(1200, shop.Coins);
        Assert.Equal(1, shop.Count("===>[App] 战令礼包 购买成功! vipType:3"));

        var alone = ShopWorld.Boot();
        alone.App.SendGoods([Trade(4004)]);
        // A tier delivered alone shows its own result dialog, and the general one stays closed.
        Assert.Equal(0, alone.Opened(UIConfig.UI_SendGoodResultDialog));
        Assert.Equal(1, alone.Opened(UIConfig.UI_VipResultDialog));
    }

    [Fact]
    public void ATradeNumberReportedTwiceIsDeliveredOnceAndReportedEachTime()
    {
        var host = new RecordingHost();
        var shop = ShopWorld.Boot(host: host);
        string trade = Trade(1001);
        shop.App.AddTradeNO(trade);
        // The first message delivers the goods; the later messages and the doubled entry in
        // SendGoods find the trade already delivered.
        HostMessages.Deliver("ReceivePayState", trade);
        HostMessages.Deliver("PaySupplement", trade);
        HostMessages.Deliver("OnPaySuccess", trade);
        shop.App.SendGoods([trade, trade]);
        Assert.Equal(1200, shop.Coins);
        Assert.Equal([1001], shop.PurchaseEvents);
        // Two reports from three messages: ReceivePayState and PaySupplement each answer the host,
        // even for a repeat, while OnPaySuccess and a direct SendGoods do not.
        Assert.Equal(2, host.Calls.Count(call => call == "ReportProductHaveSendByNumber " + trade));

        // A restart remembers it too.
        var again = ShopWorld.Boot(host: host, store: shop.Store.Reopen());
        HostMessages.Deliver("PaySupplement", trade);
        // These coins come from the reopened store, not from a second grant; the empty event list
        // below confirms it. The same host is reused, so its report count goes on from two to
        // three.
        Assert.Equal(1200, again.Coins);
        Assert.Empty(again.PurchaseEvents);
        Assert.Equal(3, host.Calls.Count(call => call == "ReportProductHaveSendByNumber " + trade));
    }

    [Fact]
    public void TheGoodsAndTheDeliveredMarkAreDurableBeforeTheHostHearsOfIt()
    {
        // Declared before the host because the host's callback reads it, while Boot needs the host
        // first. The callback runs on a report, by which time the variable is set.
        ShopWorld? shop = null;
        var seen = new List<(int Coins, bool Marked, string Orders)>();
        // Samples the saved data at the moment of the report. If the game reported before saving,
        // a kill in between would lose goods the host already counts as delivered.
        var host = new ReportWatcher(trade => seen.Add((shop!.DurableCoins, shop.Store.Durable(App.kDeliveredTradeKey).Contains(trade),
            shop.Store.Durable("LocalTradeObjString"))));
        shop = ShopWorld.Boot(host: host);
        string order = Trade(1001);
        shop.App.AddTradeNO(order);
        // The open order is saved as soon as it is added, before any payment message arrives.
        Assert.Contains(order, shop.Store.Durable("LocalTradeObjString"));
        HostMessages.Deliver("ReceivePayState", order);
        Assert.Equal([(1200, true, "[]")], seen);
    }

    [Fact]
    public void AnUnknownProductIsLoggedLeftOpenAndNotReportedWhileTheOthersAreDelivered()
    {
        var host = new RecordingHost();
        var shop = ShopWorld.Boot(host: host);
        // Two ways to fail: 5555 is well formed but matches no product, and the second number has
        // no underscore and so no product id.
        string unknown = Trade(5555), noProduct = "abcd1772600", known = Trade(1001);
        shop.App.AddTradeNO(unknown);
        shop.App.AddTradeNO(known);
        var counted = shop.App.SendGoods([unknown, noProduct, known]);
        Assert.Equal([known], counted);
        Assert.Equal(1200, shop.Coins);
        // The malformed number is absent here because it was not added as an order; the unknown
        // one stays open after the failed delivery.
        Assert.Equal([unknown], shop.App.OrderList.Select(o => o.tradeNO));
        Assert.Contains("===>未知商品, 订单保留:" + unknown, shop.Game.Errors);

        // Even the two messages that normally report back stay silent for an undelivered trade.
        HostMessages.Deliver("ReceivePayState", unknown);
        HostMessages.Deliver("PaySupplement", unknown);
        Assert.DoesNotContain(host.Calls, call => call.Contains(unknown));
    }

    [Fact]
    public void APaymentMessageBeforeTheAppWaitsForIt()
    {
        var host = new RecordingHost();
        var shop = ShopWorld.Boot(host: host, withApp: false);
        string trade = Trade(1001);
        HostMessages.Deliver("ReceivePayState", trade);
        // Half a second passes without an App, so the message must be held, neither dropped nor
        // answered.
        shop.Game.Run(0.5f);
        Assert.Equal(0, shop.Coins);
        Assert.Empty(host.Calls);

        shop.WithApp();
        // One frame after the App exists is enough for the held message to be delivered and
        // reported.
        shop.Game.StepFrame();
        Assert.Equal(1200, shop.Coins);
        Assert.Contains("ReportProductHaveSendByNumber " + trade, host.Calls);
    }

    /// <summary>
    /// All three messages deliver the goods; the flag covers just the report to the host.
    /// </summary>
    [Theory]
    [InlineData("PaySupplement", true)]
    [InlineData("ReceivePayState", true)]
    [InlineData("OnPaySuccess", false)]
    public void OnlyTheStateAndSupplementMessagesReportBack(string message, bool reported)
    {
        var host = new RecordingHost();
        var shop = ShopWorld.Boot(host: host);
        HostMessages.Deliver(message, Trade(1002));
        Assert.Equal(2600, shop.Coins);
        Assert.Equal(reported, host.Calls.Contains("ReportProductHaveSendByNumber " + Trade(1002)));
    }

    [Fact]
    public void TheHostsTestSupplementIsReportedWithoutADeliveryAndAnEmptyStateDoesNothing()
    {
        var host = new RecordingHost();
        var shop = ShopWorld.Boot(host: host);
        HostMessages.Deliver("PaySupplement", "test");
        HostMessages.Deliver("ReceivePayState", "");
        // Compares the whole list, so an extra report caused by the empty state would fail here.
        Assert.Equal(["GetAllHavePayNoSendProduct", "ReportProductHaveSendByNumber test"], host.Calls);
        Assert.Equal(0, shop.Coins);
    }

    [Fact]
    public void AWeekCardArrivesWithItsFlagAndAFirstPurchaseMarksTheRecord()
    {
        var shop = ShopWorld.Boot();
        shop.App.SendGoods([Trade(8001), Trade(7001, 2)]);
        // Events follow the order of the delivery list, not the size of the ids: 8001 comes before
        // 7001.
        Assert.Equal([8001, 7001], shop.PurchaseEvents);
        Assert.True(UserItemMgr.Instance!.userItemInfo.firstCharged);
        Assert.Equal(3000 + 3000, shop.Coins);
    }

    /// <summary>A host that runs a check whenever the game reports an order delivered.</summary>
    private sealed class ReportWatcher(Action<string> onReport) : IHostActivity
    {
        public void PlayVideo() { }
        public void Relogin() { }
        public void GetLoginState() { }
        public void Pay(string id, string orderNumber) { }
        public void SetJianQieBan(string txt) { }
        public void GetAllHavePayNoSendProduct() { }
        public void HostLog(string msg) { }
        /// <summary>
        /// Runs the check inside the game's own call, so it sees the store exactly as it stands
        /// when the report is made.
        /// </summary>
        public void ReportProductHaveSendByNumber(string num) => onReport(num);
    }
}
