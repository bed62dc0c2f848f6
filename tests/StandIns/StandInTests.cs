using Tessel.StandIns;
using Tessel.Tests.Services;
using Composition = Tessel.StandIns.StandIns;

namespace Tessel.Tests.StandIns;

public sealed class StandInTests : IDisposable
{
    private readonly TempDir _dir = new();
    private readonly List<StandInSet> _sets = [];

    /// <summary>
    /// The sets go first, because they work on files in the folder that is deleted last.
    /// </summary>
    public void Dispose()
    {
        foreach (var set in _sets)
            set.Dispose();
        _dir.Dispose();
    }

    /// <summary>
    /// Calling this twice in a test acts as a restart: the second set finds the files the first one
    /// left. A key given twice throws in ToDictionary.
    /// </summary>
    private StandInSet Create(params (string Key, string Value)[] settings)
    {
        var map = settings.ToDictionary(s => s.Key, s => (string?)s.Value);
        var set = Composition.Create(map, TimeProvider.System, _dir.Path);
        _sets.Add(set);
        return set;
    }

    /// <summary>A game booted with the stand-ins, as the desktop composes it.</summary>
    private ServiceWorld Boot(StandInSet set) => ServiceWorld.Boot(null, withRoot: true, install: set.Install);

    [Fact]
    public void TheUserIdIsStableAndASettingOverridesIt()
    {
        string first = Create().Host.UserId;
        Assert.Matches("^p[0-9]{12}$", first);
        Assert.Equal(first, Create().Host.UserId);
        Assert.Equal("qa_fixed_1", Create(("Host:UserId", "qa_fixed_1")).Host.UserId);
        // The set made with a fixed id did not overwrite the file, so the generated id returns
        // once the setting is gone.
        Assert.Equal(first, File.ReadAllText(Path.Combine(_dir.Path, UserIdFile.FileName)));
    }

    [Fact]
    public void TheFirstStartLogsInAsANewPlayerWithNoSetUp()
    {
        var set = Create();
        var game = Boot(set);
        var results = new List<bool>();
        // Has to be above the new player's version on the back end, or the upload awaited at the
        // end would not take place.
        TempLocalData.LocalDataVersion = 1;

        game.Http.GetOnlineConfig();
        MyPlatformUtils.Login(results.Add);
        // The callback must not run inside Login itself; it comes in one of the frames run next.
        Assert.Empty(results);
        game.RunUntil(() => results.Count > 0);

        Assert.Equal([true], results);
        Assert.True(DontDestroy.sOnlineConfigOk);
        Assert.Equal(set.Host.UserId, TempLocalData.LocalOpenId);
        Assert.Equal("玩家" + set.Host.UserId[^4..], DontDestroy.sPlayerInfo.GetNickName());
        // The local record was newer than the new player's empty one, so it went up.
        game.RunUntil(() => set.BackEnd.Database.FindPlayer(set.Host.UserId)!.DataVersion == 1);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void HostAnswersArriveInALaterFrame()
    {
        var set = Create();
        var game = Boot(set);
        set.Host.GetLoginState();
        Assert.Equal("", TempLocalData.LocalOpenId);
        game.StepFrame();
        Assert.Equal(set.Host.UserId, TempLocalData.LocalOpenId);
    }

    [Fact]
    public void AnInvitedPlayerIsCountedForTheInviter()
    {
        var inviter = Create(("Host:UserId", "p900000000001"));
        var first = Boot(inviter);
        var results = new List<bool>();
        MyPlatformUtils.Login(results.Add);
        first.RunUntil(() => results.Count > 0);
        // Ends the first process before the second opens the same folder. The set also leaves the
        // list, so that Dispose does not release it a second time.
        inviter.Dispose();
        _sets.Remove(inviter);

        var invited = Create(("Host:UserId", "p900000000002"), ("Host:InvitedBy", "p900000000001"));
        var second = Boot(invited);
        MyPlatformUtils.Login(results.Add);
        second.RunUntil(() => invited.BackEnd.Database.CountInvited("p900000000001") == 1, 3);
        Assert.Equal([true, true], results);
    }

    [Fact]
    public void TheClipboardAndTheHostLogGoWhereTheHostKeepsThem()
    {
        var set = Create();
        var game = Boot(set);
        MyPlatformUtils.SetClipboard("p1234 邀请你");
        MyAndroid.Log("游戏进入到后台");
        MyPlatformUtils.PlayVideo(new ZqParam(VideoTags.kFreePower, 1, -1), () => { });
        MyAndroid.Pay("8001", "p1234_8001");
        Assert.Equal("p1234 邀请你", set.Host.Clipboard.GetText());
        Assert.Contains("[host] 游戏进入到后台", game.Infos);
        Assert.Contains(game.Infos, line => line.StartsWith("[host] asked to play a rewarded video"));
        Assert.Contains(game.Infos, line => line.Contains("product 8001 under order p1234_8001"));
    }

    [Fact]
    public void PaidOrdersAreOfferedAgainUntilReportedDelivered()
    {
        var set = Create();
        set.Host.Orders.MarkPaid("p1234_1001");
        set.Host.Orders.MarkPaid("p1234_1002");
        set.Host.ReportProductHaveSendByNumber("p1234_1001");
        // A new book reads the orders from disk, so this shows that both the payment and the
        // delivery were saved.
        Assert.Equal(["p1234_1002"], new PaidOrderBook(_dir.Path).Undelivered);
    }

    [Fact]
    public void TheSheetAndTheVideoCardAnswerWithTheirHostMessages()
    {
        var set = Create(("Host:UserId", "abcd1234"));
        var game = Boot(set);
        var watched = new List<string>();
        MyPlatformUtils.PlayVideo(new ZqParam(VideoTags.kFreePower, 1, -1), () => watched.Add("video"));
        Assert.True(set.Host.VideoRequested);
        set.Host.FinishVideo();
        game.StepFrame();
        Assert.Equal(["video"], watched);
        Assert.False(set.Host.VideoRequested);

        MyPlatformUtils.BeginPay("abcd1234", 1001);
        var (product, trade) = set.Host.PendingPayment!.Value;
        Assert.Equal("1001", product);
        Assert.Equal(PaidOrderBook.State.Opened, set.Host.Orders.StateOf(trade));
        // Cancelling closes the sheet but does not void the order: the same trade number is
        // confirmed further down and still becomes Paid, so a payment that arrives late is not
        // lost.
        set.Host.CancelPayment();
        Assert.Null(set.Host.PendingPayment);
        game.StepFrame();
        Assert.Contains("===>OnCheckPay Called!", game.Infos);

        set.Host.ConfirmPayment(trade);
        Assert.Equal(PaidOrderBook.State.Paid, new PaidOrderBook(_dir.Path).StateOf(trade));
        Assert.Equal([trade], set.Host.Orders.Undelivered);
        set.Host.ReportProductHaveSendByNumber(trade);
        Assert.Equal(PaidOrderBook.State.Delivered, new PaidOrderBook(_dir.Path).StateOf(trade));
    }

    [Theory]
    [InlineData("")]
    [InlineData("ab")]
    public void APurchaseWithoutAUsableUserIdDoesNotStart(string openId)
    {
        var set = Create(("Host:UserId", "abcd1234"));
        var game = Boot(set);
        // Taken after the boot, so that only an exception logged by the purchase itself makes the
        // counts differ.
        int exceptions = game.World.Log.ExceptionCount;
        MyPlatformUtils.BeginPay(openId, 1001);
        game.StepFrame();
        Assert.Null(set.Host.PendingPayment);
        Assert.Equal(exceptions, game.World.Log.ExceptionCount);
    }

    /// <summary>
    /// An order moves from Opened to Paid to Delivered. Delivery is ignored while o_1 is only
    /// Opened, and opening it again once it is Delivered changes nothing, so the book read back
    /// from disk still says Delivered.
    /// </summary>
    [Fact]
    public void OnlyAPaidOrderCanBeMarkedDeliveredAndStatesNeverGoBack()
    {
        var book = new PaidOrderBook(_dir.Path);
        book.MarkOpened("o_1");
        book.MarkDelivered("o_1");
        Assert.Equal(PaidOrderBook.State.Opened, book.StateOf("o_1"));
        book.MarkPaid("o_1");
        book.MarkDelivered("o_1");
        book.MarkOpened("o_1");
        Assert.Equal(PaidOrderBook.State.Delivered, new PaidOrderBook(_dir.Path).StateOf("o_1"));
        // Replaces the whole file with a line that has an id and no state. Such a line must be
        // read as paid and not yet delivered, or the player would lose the purchase.
        File.WriteAllText(Path.Combine(_dir.Path, PaidOrderBook.FileName), "old_1\n");
        Assert.Equal(["old_1"], new PaidOrderBook(_dir.Path).Undelivered);
    }

    /// <summary>
    /// One address parses but has a scheme that is not accepted, the other does not parse. Create
    /// throws before the set joins the list, so only the folder is left to clean up.
    /// </summary>
    [Theory]
    [InlineData("ftp://example.test/")]
    [InlineData("not an address")]
    public void ABadAddressIsRefusedAtOnce(string address) =>
        Assert.Throws<ArgumentException>(() => Create(("BackEnd:Address", address)));
}
