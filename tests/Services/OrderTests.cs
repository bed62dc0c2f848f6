/*
 * Checks the list of open orders: how it is stored, capped, counted down and queried. AddTradeNO
 * and IncreaseQueryCount change OrderList, which is kept in the store as JSON under
 * LocalTradeObjString and read back at boot. OnCheckPay starts a query loop that runs while
 * _querying is true and moves on only as the test steps frames. Creation times come from the
 * game's clock, which tests can advance by hand.
 */
namespace Tessel.Tests.Services;

public class OrderTests
{
    /// <summary>
    /// Pads the number to six digits, so Trade(1) is "abcd000001_1001" and no trade number is the
    /// beginning of another.
    /// </summary>
    private static string Trade(int n) => $"abcd{n:D6}_1001";

    [Fact]
    public void ANewOrderIsStoredAtOnceInItsStoredForm()
    {
        var shop = ShopWorld.Boot();
        shop.App.AddTradeNO("abcd1_1001");
        long now = MyTimeUtils.Now;
        Assert.Equal($"[{{\"tradeNO\":\"abcd1_1001\",\"queryCount\":0,\"createTimeMs\":{now}}}]", shop.Store.Durable("LocalTradeObjString"));

        // Boots a second game on the reopened store, so the order can only come from what was
        // really written.
        var again = ShopWorld.Boot(store: shop.Store.Reopen());
        var order = Assert.Single(again.App.OrderList);
        Assert.Equal(("abcd1_1001", 0, now), (order.tradeNO, order.queryCount, order.createTimeMs));
        Assert.Contains("存在的订单数:1", again.Game.Infos);
    }

    [Fact]
    public void The101stOrderDropsOnlyOneTheMostQueriedFirstThenTheOldest()
    {
        var shop = ShopWorld.Boot();
        for (int i = 0; i < 100; i++)
        {
            shop.App.AddTradeNO(Trade(i));
            // Gives each order its own creation time; with equal times "the oldest" would not be
            // decided.
            shop.Game.Clock.Advance(TimeSpan.FromMilliseconds(1));
        }
        shop.App.AddTradeNO(Trade(100));
        Assert.Equal(100, shop.App.OrderList.Count);
        // Nobody has been queried yet, so age decides: Trade(0) goes and Trade(1) moves to the
        // front.
        Assert.Equal(Trade(1), shop.App.OrderList[0].tradeNO);

        shop.App.IncreaseQueryCount(Trade(50));
        shop.App.IncreaseQueryCount(Trade(60));
        // Orders 50 and 60 both have one query against zero for the rest, and 50 is the older, so
        // it alone makes room.
        shop.App.AddTradeNO(Trade(101));
        Assert.Equal(100, shop.App.OrderList.Count);
        Assert.DoesNotContain(shop.App.OrderList, o => o.tradeNO == Trade(50));
        Assert.Contains(shop.App.OrderList, o => o.tradeNO == Trade(60));
        Assert.Equal(Trade(101), shop.App.OrderList[^1].tradeNO);
    }

    [Fact]
    public void TheTenthNotPaidAnswerClosesAnOrderAndStrangersAreIgnored()
    {
        var shop = ShopWorld.Boot();
        shop.App.AddTradeNO(Trade(1));
        for (int i = 0; i < 9; i++)
            shop.App.IncreaseQueryCount(Trade(1));
        shop.App.IncreaseQueryCount("nobody_1001");
        Assert.Equal(9, Assert.Single(shop.App.OrderList).queryCount);
        // Raises the count from 9 to 10, the point at which the order is removed.
        shop.App.IncreaseQueryCount(Trade(1));
        Assert.Empty(shop.App.OrderList);
        Assert.Contains("===>删除订单:" + Trade(1), shop.Game.Infos);
    }

    [Theory]
    [InlineData("not json", true)]
    [InlineData("[{\"tradeNO\":7}]", true)]
    [InlineData("null", false)]
    public void AnUnreadableStoredListStartsEmpty(string stored, bool logged)
    {
        var store = new DurableStore();
        store.SetString("LocalTradeObjString", stored);
        var shop = ShopWorld.Boot(store: store);
        Assert.Empty(shop.App.OrderList);
        Assert.Equal(logged, shop.Game.Errors.Count == 1);
    }

    [Fact]
    public void NothingIsStoredBeforeTheGameDataIsReady()
    {
        var shop = ShopWorld.Boot();
        // While this flag is false, SaveOrderList returns false and the store stays untouched.
        shop.Game.Root!.gameDataReady = false;
        shop.App.AddTradeNO(Trade(1));
        Assert.False(shop.App.SaveOrderList());
        Assert.Equal("", shop.Store.Durable("LocalTradeObjString"));
    }

    [Fact]
    public void ACheckThatFindsNothingEndsAfterWaitsOfOneToFourSeconds()
    {
        var handler = new RecordingHandler(_ => "{\"statusCode\":200,\"orders\":[]}");
        var shop = ShopWorld.Boot(handler);
        shop.App.AddTradeNO(Trade(1));
        HostMessages.Deliver("OnCheckPay", null);
        Assert.True(shop.App._querying);
        var times = new List<float>();
        int seen = 0;
        // Steps one frame at a time and notes when each new request appears. Only the gaps between
        // the times are compared, and the limit of 12 keeps a loop that never ends from hanging
        // the test.
        for (float t = 0; t < 12 && shop.App._querying; t += ServiceWorld.Frame)
        {
            shop.Game.StepFrame();
            if (handler.Requests.Count > seen)
            {
                seen = handler.Requests.Count;
                times.Add(t);
            }
        }
        Assert.False(shop.App._querying);
        Assert.Equal(4, times.Count);
        // The four queries are 1, 2 and 3 seconds apart, so the wait grows by a second each time.
        Assert.Equal([1f, 2f, 3f], [times[1] - times[0], times[2] - times[1], times[3] - times[2]], new ToleranceComparer(0.05f));
        Assert.Equal(["第0次查询:", "第1次查询:", "第2次查询:", "第3次查询:"], shop.Game.Infos.Where(l => l.StartsWith('第')));
        Assert.Contains("===>查询结束!", shop.Game.Infos);
    }

    [Fact]
    public void ACheckThatFindsAPaidOrderDeliversItAndCountsTheUnpaidOnes()
    {
        var handler = new RecordingHandler(request => request.Path == "pay/query"
            ? "{\"statusCode\":200,\"orders\":[{\"outTradeNo\":\"" + Trade(1) + "\",\"status\":1,\"amount\":600},"
              + "{\"outTradeNo\":\"" + Trade(2) + "\",\"status\":0,\"amount\":0}]}"
            : "{\"code\":100}");
        var shop = ShopWorld.Boot(handler);
        shop.App.AddTradeNO(Trade(1));
        shop.App.AddTradeNO(Trade(2));
        HostMessages.Deliver("OnCheckPay", null);
        shop.Game.RunUntil(() => !shop.App._querying);
        Assert.Equal(1200, shop.Coins);
        var left = Assert.Single(shop.App.OrderList);
        // The paid order leaves the list once delivered; the unpaid one stays and its count goes
        // from 0 to 1.
        Assert.Equal((Trade(2), 1), (left.tradeNO, left.queryCount));
        Assert.Contains("查询到已付款信息!", shop.Game.Infos);
    }

    [Fact]
    public void TheStartUpQueryWaitsForTheChannelLoginAndQueriesNothing()
    {
        var handler = new RecordingHandler(_ => "{\"code\":100}");
        var store = new DurableStore();
        store.SetString("LocalTradeObjString", "[{\"tradeNO\":\"a_1001\",\"queryCount\":3,\"createTimeMs\":1}]");
        var shop = ShopWorld.Boot(handler, store: store);
        // Without the channel login, two seconds must pass with no sign of the start-up query.
        shop.Game.Run(2);
        Assert.DoesNotContain("===>orderList.Count < 1", shop.Game.Infos);
        HostMessages.Deliver("OnWvLoginSuccess", null);
        shop.Game.Run(1.1f);
        Assert.DoesNotContain(handler.Requests, r => r.Path.Contains("pay", StringComparison.OrdinalIgnoreCase));
        // The stored count is still 3, so the start-up pass did not touch the order.
        Assert.Equal(3, Assert.Single(shop.App.OrderList).queryCount);
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => Math.Abs(x - y) <= tolerance;
        /// <summary>
        /// Values within the tolerance count as equal and so must share a hash code; a constant is
        /// the simple way to keep that rule.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
