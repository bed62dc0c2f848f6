/*
 * Checks that a paid purchase is granted once even when the game dies on the way. A DurableStore
 * holds what the game saved, and Reopen hands that to the next start, while the StandInGame keeps
 * the host and its order book alive across starts. Each test compares the coins of the restarted
 * game with the state of the order in that book.
 */
using Tessel.StandIns;
using Tessel.Tests.Services;

namespace Tessel.Tests.StandIns;

public sealed class PurchaseRestartTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>The purchase of one coin pack, step by step: each step is one call or one frame.</summary>
    private static IEnumerable<Action> Purchase(ShopWorld shop, Func<string?> trade, Action<string> setTrade, HostStandIn host)
    {
        // The trade number exists only after this step has run, and an iterator cannot have ref or
        // out parameters, so it travels through the setTrade and trade delegates.
        yield return () =>
        {
            MyPlatformUtils.BeginPay(ShopWorld.OpenId, 1001);
            setTrade(host.PendingPayment!.Value.TradeNo);
        };
        yield return () => host.ConfirmPayment(trade()!);
        // With the two steps above this makes ten, the frames giving the game time to deliver and
        // report.
        for (int i = 0; i < 8; i++)
            yield return shop.Game.StepFrame;
    }

    [Fact]
    public void APurchaseKilledAfterAnyStepIsGrantedExactlyOnceIfPaidAndNeverIfNot()
    {
        // The loop has no bound of its own: rounds 1 to 9 stop short, and round 10 runs the whole
        // purchase, leaves finished true and breaks out at the end.
        for (int killAfter = 1; ; killAfter++)
        {
            // A folder for each round, so that no order of an earlier round is offered again.
            using var dir = new TempDir();
            var clock = new ManualClock(ServiceWorld.Start);
            using var stand = new StandInGame(dir.Path, clock);
            var store = new DurableStore();
            var shop = stand.Start(store);
            string? trade = null;
            int steps = 0;
            bool finished = true;
            foreach (var step in Purchase(shop, () => trade, t => trade = t, stand.Set.Host))
            {
                // Exactly killAfter steps have run when this matches. With 1 the order is opened
                // but unpaid, so no coins are due; from 2 on it is paid and 1200 are.
                if (steps++ == killAfter)
                {
                    finished = false;
                    break;
                }
                step();
            }

            // Killed: what was saved stays, the rest is lost; the next start offers the host's missed orders again.
            var second = store.Reopen();
            var again = stand.Start(second);
            again.Game.Run(1);
            var book = stand.Set.Host.Orders;
            // A delivered order has been paid too, so the comparison relies on Delivered ranking
            // above Paid.
            bool paid = trade is not null && book.StateOf(trade) >= PaidOrderBook.State.Paid;
            Assert.Equal(paid ? 1200 : 0, again.Coins);
            Assert.Empty(book.Undelivered);
            if (paid)
                Assert.Equal(PaidOrderBook.State.Delivered, book.StateOf(trade!));

            // A third start changes nothing more.
            var third = stand.Start(second.Reopen());
            third.Game.Run(1);
            Assert.Equal(paid ? 1200 : 0, third.Coins);
            if (finished)
                break;
        }
    }

    [Fact]
    public void AReportLostAfterTheSaveIsRedeliveredAsAReportOnly()
    {
        var clock = new ManualClock(ServiceWorld.Start);
        using var stand = new StandInGame(_dir.Path, clock);
        var store = new DurableStore();
        var shop = stand.Start(store);
        MyPlatformUtils.BeginPay(ShopWorld.OpenId, 1002);
        string trade = stand.Set.Host.PendingPayment!.Value.TradeNo;
        stand.Set.Host.Orders.MarkPaid(trade);
        // The game delivers, but dies before the host hears of it.
        shop.App.SendGoods([trade]);
        Assert.Equal(2600, shop.DurableCoins);

        var again = stand.Start(store.Reopen());
        again.Game.Run(1);
        // Still 2600: a second grant would make it 5200. The restarted game only completes the
        // report, so the order becomes Delivered without a new purchase event.
        Assert.Equal(2600, again.Coins);
        Assert.Equal(PaidOrderBook.State.Delivered, stand.Set.Host.Orders.StateOf(trade));
        Assert.Empty(again.PurchaseEvents);
    }

    [Fact]
    public void ACancelledSheetAsksForACheckThatFindsAPaymentTheHostNeverReported()
    {
        var clock = new ManualClock(ServiceWorld.Start);
        using var stand = new StandInGame(_dir.Path, clock);
        var shop = stand.Start(new DurableStore());
        MyPlatformUtils.BeginPay(ShopWorld.OpenId, 1001);
        MyPlatformUtils.BeginPay(ShopWorld.OpenId, 1002);
        var host = stand.Set.Host;
        string unpaid = shop.App.OrderList[0].tradeNO, paid = shop.App.OrderList[1].tradeNO;
        // Marked in the book only, so the game has to find the payment by asking.
        host.Orders.MarkPaid(paid);
        host.CancelPayment();
        shop.Game.RunUntil(() => shop.Coins > 0);
        // 2600 is the pack of order 1002 alone; granting the unpaid 1001 as well would give 3800.
        Assert.Equal(2600, shop.Coins);
        var left = Assert.Single(shop.App.OrderList);
        // The unpaid order stays in the list for a later check, with one query counted against it.
        Assert.Equal((unpaid, 1), (left.tradeNO, left.queryCount));
    }
}
