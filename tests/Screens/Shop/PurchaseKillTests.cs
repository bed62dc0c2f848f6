using Tessel.StandIns;
using Tessel.Tests.Screens.Home;
using Tessel.Tools;

namespace Tessel.Tests.Screens.Shop;

/// <summary>
/// A coin pack bought through the home screen's shop and the host's sheet, with the game killed after each step:
/// the world is dropped unsaved while its files stay, and the next start must hold the coins exactly once if the
/// host was paid, and none if not.
/// </summary>
public sealed class PurchaseKillTests
{
    private const int kCoins = 1240;
    private const int kPack = 1200;

    /// <summary>The purchase, one tap or one frame a step.</summary>
    private static IEnumerable<Action<ToolGame>> Purchase()
    {
        yield return game => game.Driver.Tap("UI_HomePanel/Tab_shop");
        yield return game => game.Driver.Run(0.4f);
        yield return game => game.Driver.Tap(ShopGame.Find(ShopContent.PageContent!._coinItems[0].Node, "Btn_Buy"));
        yield return game => game.Driver.Tap(HostPay.NodeName + "/Btn_Confirm");
        for (int i = 0; i < 4; i++)
            yield return game => game.Driver.Step();
        yield return game => game.Driver.Tap("UI_SendGoodResultDialog/Btn_OK");
        yield return game => game.Driver.Run(1);
    }

    [Fact]
    public void APurchaseKilledAfterAnyStepIsGrantedOnceIfPaidAndNeverIfNot()
    {
        int stepCount = Purchase().Count();
        for (int killAfter = 0; killAfter <= stepCount; killAfter++)
        {
            var dir = Directory.CreateTempSubdirectory("tessel-kill-").FullName;
            try
            {
                var first = Boot(dir, FirstRecord(dir));
                foreach (var step in Purchase().Take(killAfter))
                    step(first);
                var book = new PaidOrderBook(dir);
                string? trade = KnownTrade(dir);
                bool paid = trade is not null && book.StateOf(trade) >= PaidOrderBook.State.Paid;
                // Killed: the first world is left as it stands, its store never saved again.
                first.Kill();

                using (var second = Boot(dir))
                {
                    second.Driver.Run(2);
                    Assert.True(kCoins + (paid ? kPack : 0) == DataMgr.GameData.GetCoin(), $"coins after a kill at step {killAfter}");
                    Assert.Empty(new PaidOrderBook(dir).Undelivered);
                    // An order opened and never paid stays open for the payment check; a paid one is closed.
                    Assert.Equal(paid || trade is null ? 0 : 1, App.Instance!.OrderList.Count);
                }
                using (var third = Boot(dir))
                {
                    third.Driver.Run(2);
                    Assert.True(kCoins + (paid ? kPack : 0) == DataMgr.GameData.GetCoin(), $"coins at the start after, step {killAfter}");
                    if (paid)
                        Assert.Equal(PaidOrderBook.State.Delivered, new PaidOrderBook(dir).StateOf(trade!));
                }
            }
            finally
            {
                Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
                Directory.Delete(dir, recursive: true);
            }
        }
    }

    [Fact]
    public void APurchaseWhileTheDiskIsFullIsGrantedAtOnceYetLeftOpenWithTheHostUntilASaveHoldsIt()
    {
        var dir = Directory.CreateTempSubdirectory("tessel-kill-").FullName;
        try
        {
            var faults = new Tessel.Tests.Engine.FailingDisk();
            var first = Boot(dir, FirstRecord(dir), faults);
            faults.FailStep = 0;
            foreach (var step in Purchase())
                step(first);
            string trade = KnownTrade(dir)!;
            Assert.Equal(kCoins + kPack, DataMgr.GameData.GetCoin());
            Assert.Equal(PaidOrderBook.State.Paid, new PaidOrderBook(dir).StateOf(trade));
            // Killed with the disk still full: the host offers the order again at the next start.
            first.Kill();

            using var second = Boot(dir);
            second.Driver.Run(2);
            Assert.Equal(kCoins + kPack, DataMgr.GameData.GetCoin());
            Assert.Equal(PaidOrderBook.State.Delivered, new PaidOrderBook(dir).StateOf(trade));
        }
        finally
        {
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>The order the host was asked to pay, read from its book; none before the buy button.</summary>
    private static string? KnownTrade(string dir)
    {
        var file = System.IO.Path.Combine(dir, PaidOrderBook.FileName);
        return File.Exists(file) ? File.ReadLines(file).Select(line => line.Split(' ')[0]).FirstOrDefault(order => order.Length > 0) : null;
    }

    private static string FirstRecord(string dir)
    {
        var record = new GameData();
        record.SetLevel(25);
        record.SetCoin(kCoins);
        record.registTimeMs = MyTimeUtils.GetMs(new DateTime(2026, 1, 5, 9, 0, 0));
        HomeGame.QuietWeekCardOffer(record);
        var file = System.IO.Path.Combine(dir, "first.json");
        File.WriteAllText(file, PlayerJson.Write(record));
        return file;
    }

    /// <summary>The game on the folder's files, at home with its pop-ups over.</summary>
    private static ToolGame Boot(string dir, string? save = null, Tessel.Tests.Engine.FailingDisk? faults = null)
    {
        var game = ToolGame.Boot(new ToolGame.Options { SaveFile = save, Settings = ["--DataDir=" + dir], Disk = faults });
        game.Driver.RunLine("until UI_HomePanel");
        game.Driver.WaitFor(() => UIMgr.Instance!.GetPanel<UI_HomePanel>(UIConfig.UI_HomePanel)?._objDontTouch.ActiveSelf == false,
            "home stayed blocked");
        return game;
    }
}
