/*
 * Pins down how EventMgr raises its events: the order of subscribers, double subscription,
 * removal, the values passed on, and what an exception in a subscriber does. Each test starts a
 * ShellGame for a fresh EventMgr.Instance, and subscribers write to a local list or variable that
 * is compared after the raise.
 */
namespace Tessel.Tests.Shell;

public class EventTests
{
    /// <summary>
    /// Holds method names, not delegates, so each case shows by its name in the test run and is
    /// looked up by reflection.
    /// </summary>
    public static TheoryData<string> MenuEntries => new()
    {
        nameof(EventMgr.ExecuteOnYXQRedPointEvent), nameof(EventMgr.ExecuteOnSubscribRedPointEvent),
        nameof(EventMgr.ExecuteOnAddToAppRedPointEvent), nameof(EventMgr.ExecuteOnAddToDesktopRedPointEvent),
        nameof(EventMgr.ExecuteOnEmailRedPointEvent),
    };

    [Theory]
    [MemberData(nameof(MenuEntries))]
    public void EachMenuEntryEventAlsoRunsTheMenuSubscribersOnceAfterItsOwn(string raise)
    {
        ShellGame.Start();
        var events = EventMgr.Instance!;
        var calls = new List<string>();
        // Subscribed before the entry events on purpose: "entry" still has to come first in the
        // result, so the order must come from the raise and not from the order of subscribing.
        events.OnMenuRedPointEvent += () => calls.Add("menu");
        events.OnYXQRedPointEvent += () => calls.Add("entry");
        events.OnSubscribRedPointEvent += () => calls.Add("entry");
        events.OnAddToAppRedPointEvent += () => calls.Add("entry");
        events.OnAddToDesktopRedPointEvent += () => calls.Add("entry");
        typeof(EventMgr).GetMethod(raise)!.Invoke(events, null);
        // The e-mail raise reaches the menu subscribers alone. The others give one "entry", which
        // also shows that no second entry event was raised along with it.
        Assert.Equal(raise == nameof(EventMgr.ExecuteOnEmailRedPointEvent) ? ["menu"] : ["entry", "menu"], calls);
    }

    [Fact]
    public void SubscribersRunInOrderTwiceWhenAddedTwiceAndRemovalTakesTheLastOne()
    {
        var game = ShellGame.Start();
        var events = EventMgr.Instance!;
        var calls = new List<string>();
        Action a = () => calls.Add("a");
        Action b = () => calls.Add("b");
        events.OnBadgeRedPointEvent += a;
        events.OnBadgeRedPointEvent += b;
        events.OnBadgeRedPointEvent += a;
        events.ExecuteOnBadgeRedPointEvent();
        Assert.Equal(["a", "b", "a"], calls);
        calls.Clear();
        // From a, b, a the last a is taken away, which leaves a, b; removing the first would leave
        // b, a.
        events.OnBadgeRedPointEvent -= a;
        // A new lambda equals no subscriber, so this removal has to change nothing and throw
        // nothing.
        events.OnBadgeRedPointEvent -= () => calls.Add("never subscribed");
        events.ExecuteOnBadgeRedPointEvent();
        Assert.Equal(["a", "b"], calls);

        events.ExecuteOnIAPBuySuccess(1001);
        Assert.Contains("I ===>ExecuteOnIAPBuySuccess  productId:1001", game.Lines);
    }

    [Fact]
    public void TheCoinEventPassesTheNewCount()
    {
        ShellGame.Start();
        // Nullable, so that an event that never came differs from one that passed 0.
        int? seen = null;
        EventMgr.Instance!.OnCoinChangedEvent += coins => seen = coins;
        DataMgr.GameData.SetCoin(1240);
        // The raise takes no argument: the count that subscribers get is the one just set in the
        // game data.
        EventMgr.Instance!.ExecuteOnCoinChangedEvent();
        Assert.Equal(1240, seen);
    }

    [Fact]
    public void AFailingSubscriberStopsTheRaiseAndReachesThePublisher()
    {
        ShellGame.Start();
        var events = EventMgr.Instance!;
        bool after = false;
        events.OnAuthEvent += () => throw new InvalidOperationException("boom");
        events.OnAuthEvent += () => after = true;
        // Called directly and not by reflection, which would wrap the exception in another type.
        // The second subscriber must not run, so one failure cuts off those after it.
        Assert.Throws<InvalidOperationException>(events.ExecuteOnAuthEvent);
        Assert.False(after);
    }
}
