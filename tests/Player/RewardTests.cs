/*
 * Checks what rewards and items do to the player's record, on a windowless game with a manual
 * clock. Most tests start a game, optionally prepare its record, act through UserItemMgr and read
 * the outcome from the record, the other managers, the events raised or the log. AddReward is the
 * common entry: it changes a count, moves an end time, announces a purchase, or throws for an id
 * it has no case for. Timed boosters are read through a countdown that is refreshed by ticks, so
 * time has to be run or the countdown updated by hand.
 */
namespace Tessel.Tests.Player;

public class RewardTests
{
    /// <summary>What a reward does to a fresh game of level 100 with 3 energy: a probe read before and after.</summary>
    public static TheoryData<int, int, string, Func<long>, long> Grants => new()
    {
        { 1000, 40, "coins", () => PlayerGame.Data.GetCoin(), 40 },
        { 2000, 3, "energy past nothing", () => PlayerGame.Power.GetPower(), 3 },
        { 2001, 10, "unlimited energy seconds", () => PlayerGame.Power.GetInfiniteCountDownSeconds(), 600 },
        { 3001, 2, "freeze items", () => PlayerGame.Data.userItemInfo.propFrozenTime, 2 },
        { 3002, 2, "missiles", () => PlayerGame.Data.userItemInfo.propBomb, 2 },
        { 3003, 2, "hammers", () => PlayerGame.Data.userItemInfo.propHammer, 2 },
        { 3004, 2, "vacuums", () => PlayerGame.Data.userItemInfo.propVacuum, 2 },
        { 3005, 2, "sandglasses", () => PlayerGame.Data.userItemInfo.propSandglass, 2 },
        { 3006, 30, "unlimited sandglass end", () => PlayerGame.Data.userItemInfo.infSandglassEndTimeMs, 1_800_000 },
        { 3007, 2, "flying thunders", () => PlayerGame.Data.userItemInfo.propFlyingThunder, 2 },
        { 3008, 30, "unlimited thunder seconds", () => PlayerGame.Items.GetRestSeconds(RewardID.Prop_Infinite_FlyingThunder), 1800 },
        { 4000, 1, "energy up to the raised cap", () => PlayerGame.Power.GetPower(), 5 },
        { 6000, 3, "ad-skip cards", () => PlayerGame.Items.GetIgnoreVideoCardCount(), 3 },
        { 7000, 7, "icon 7 for good", () => PlayerGame.Data.headInfo.unlockedHeadIcons.Contains(7) ? 1 : 0, 1 },
        { 7000, 14, "icon 14 for 7 days", () => PlayerGame.Data.headInfo.headIconPhase.GetValueOrDefault("14"), 7 * 86_400_000 },
        { 7000, 2, "a free icon grants nothing", () => PlayerGame.Data.headInfo.unlockedHeadIcons.Count, 0 },
        { 7001, 21, "holiday border for good", () => PlayerGame.Data.headInfo.unlockedHeadBorders.Contains(21) ? 1 : 0, 1 },
        { 7001, 15, "rank border for 7 days", () => PlayerGame.Data.headInfo.headBorderPhase.GetValueOrDefault("15"), 7 * 86_400_000 },
    };

    /// <summary>
    /// A row holds the id, the count given, a label for the failure message, the probe and the
    /// expected change. The change can differ from the count: 10 of id 2001 are minutes and read as
    /// 600 seconds, and one 4000 lifts energy from 3 to the raised cap of 8, a change of 5.
    /// </summary>
    [Theory]
    [MemberData(nameof(Grants))]
    public void EachRewardIdGrantsItsKind(int id, int count, string what, Func<long> probe, long change)
    {
        using var game = PlayerGame.Started(prepare: d =>
        {
            d.SetLevel(100);
            d.powerInfo.power = 3;
            // Recovery starts now, so no regained points mix with the reward.
            d.powerInfo.autoRecoveryBeginTimeMs = MyTimeUtils.Now;
        });
        // Rows that yield an end time are measured from now, since the probe reads 0 before the
        // grant and a full timestamp after it. For 7000 and 7001 the size of the change tells the
        // seven-day rows, 604,800,000 ms, from those that expect 0 or 1.
        bool timed = id is 3006 or 7000 or 7001 && change > 1000;
        long before = timed ? game.Now : probe();
        PlayerGame.Items.AddReward(new RewardPair((RewardID)id, count));
        Assert.True(change == probe() - before, $"{what}: {probe() - before}");
        Assert.True(UserItemMgr.IsGrantable((RewardID)id));
        Assert.Equal(0, game.World.Log.ErrorCount);
    }

    [Fact]
    public void AVipRewardOnlyAnnouncesItsPurchase()
    {
        using var game = PlayerGame.Started();
        var heard = new List<int>();
        EventMgr.Instance!.OnIAPBuySuccess += heard.Add;
        foreach (int id in new[] { 4001, 4003, 4004 })
            PlayerGame.Items.AddReward(new RewardPair((RewardID)id, 1));
        Assert.Equal([4001, 4003, 4004], heard);
        // The event carries the id, but adding the reward does not itself change the badge's VIP
        // type.
        Assert.Equal(0, PlayerGame.Badge.badgeInfo.vipType);
    }

    [Fact]
    public void TheWeekCardRewardGrantsNothingButSaysSo()
    {
        using var game = PlayerGame.Started();
        // The whole record is compared as text, so a change to a field the test does not name
        // would show too.
        string before = DataMgr.GetGameDataString();
        PlayerGame.Items.AddReward(new RewardPair(RewardID.WeekCard, 1));
        Assert.Equal(before, DataMgr.GetGameDataString());
        Assert.Equal("====>Do Nothing...仅作为标识", game.World.Log.LastError);
        Assert.Equal(1, game.Count("===>AddReward WeekCard! 奖励配置错误!"));
    }

    [Theory]
    [InlineData(5000, "====>还未实现的 pair.rewardId:HomeBg ")]
    [InlineData(9999, "====>还未实现的 pair.rewardId:9999 ")]
    [InlineData(0, "====>还未实现的 pair.rewardId:0 ")]
    public void AnIdWithoutACaseIsRefused(int id, string message)
    {
        using var game = PlayerGame.Started();
        var error = Assert.Throws<InvalidOperationException>(() => PlayerGame.Items.AddReward(new RewardPair((RewardID)id, 1)));
        // HomeBg has a name in the enum and is still refused; 9999 and 0 have none, so the message
        // shows their number.
        Assert.Equal(message, error.Message);
        Assert.False(UserItemMgr.IsGrantable((RewardID)id));
    }

    [Fact]
    public void TheRaisedCapFillsEnergyOnlyWhenBelowIt()
    {
        // 9 is already above the raised cap of 8, so the fill must not pull it down, though the
        // cap itself still rises.
        using var game = PlayerGame.Started(prepare: d => d.powerInfo.power = 9);
        PlayerGame.Items.AddReward(new RewardPair(RewardID.Power_UpperLimit, 1));
        Assert.Equal(9, PlayerGame.Power.GetPower());
        Assert.Equal(8, PowerMgr.kAutoRecoveryMaxPower);
    }

    [Fact]
    public void UnlimitedBoostersAddUpAndEndOneTickAfterReachingZero()
    {
        using var game = PlayerGame.Started();
        var items = PlayerGame.Items;
        items.AddReward(new RewardPair(RewardID.Prop_Infinite_Sandglass, 30));
        items.AddReward(new RewardPair(RewardID.Prop_Infinite_Sandglass, 30));
        // The count is in minutes, and the second grant extends the first: 30 + 30 minutes are
        // 3,600,000 ms.
        Assert.Equal(game.Now + 3_600_000, PlayerGame.Data.userItemInfo.infSandglassEndTimeMs);
        // The rest can be asked for by the plain item's id as well as by the unlimited one's.
        Assert.Equal(3600, items.GetRestSeconds(3005));
        Assert.True(items.IsInfinitePrepareProp(RewardID.Prop_Sandglass));

        PlayerGame.Data.userItemInfo.infSandglassEndTimeMs = game.Now + 2_500;
        // The end time was changed behind the manager's back, so the countdown is refreshed by
        // hand; 2500 ms then read as 2 whole seconds.
        items.UpdatePreparePropCountDown();
        Assert.Equal(2, items.GetRestSeconds(RewardID.Prop_Infinite_Sandglass));
        game.Run(2.01);
        Assert.Equal(0, items.GetRestSeconds(RewardID.Prop_Sandglass));
        // After two ticks the countdown shows 0 but the booster still works; the tick after that
        // ends it.
        Assert.True(items.IsInfinitePrepareProp(RewardID.Prop_Sandglass));
        game.Run(1);
        Assert.False(items.IsInfinitePrepareProp(RewardID.Prop_Sandglass));
    }

    [Fact]
    public void UsingItemsStopsAtZeroAndOnlyCountedItemsCanBeUsed()
    {
        using var game = PlayerGame.Started();
        var items = PlayerGame.Items;
        var changed = new List<RewardID>();
        items.OnPropChangedEvent += changed.Add;
        items.AddProp(RewardID.Prop_Bomb, 1);
        // Using two with one in stock ends at 0, not -1, and still raises the change event, so two
        // events are heard in all.
        items.UseProp(3002, 2);
        Assert.Equal(0, items.GetPropCount(RewardID.Prop_Bomb));
        Assert.Equal([RewardID.Prop_Bomb, RewardID.Prop_Bomb], changed);

        // Unlimited boosters and coins are not counted items, so both using and counting them
        // throw.
        foreach (var id in new[] { RewardID.Prop_Infinite_Sandglass, RewardID.Prop_Infinite_FlyingThunder, RewardID.Coin })
        {
            Assert.Equal($"===>错误的propId:{id}", Assert.Throws<InvalidOperationException>(() => items.UseProp(id, 1)).Message);
            Assert.Throws<InvalidOperationException>(() => items.GetPropCount(id));
        }
        Assert.Equal("===>错误的propId:Power", Assert.Throws<InvalidOperationException>(() => items.AddProp(2000, 1)).Message);
        Assert.Equal("===>error:Prop_Bomb", Assert.Throws<InvalidOperationException>(() => items.GetRestSeconds(3002)).Message);
        Assert.Throws<InvalidOperationException>(() => items.IsInfinitePrepareProp(RewardID.Coin));
        // The refused calls raised no change event, so the count is still that of the first two.
        Assert.Equal(2, changed.Count);
    }

    [Theory]
    [InlineData(2 * 86400, 9 * 86400)]
    [InlineData(0, 7 * 86400)]
    public void AWeekCardAddsSevenDaysToWhatIsLeft(int leftSeconds, int expectedSeconds)
    {
        // The second row's card ran out five seconds ago. Its seven days count from now and not
        // from the old end, which would give five seconds less.
        using var game = PlayerGame.Started(prepare: d =>
            d.userItemInfo.weekCardEndTimeMs = leftSeconds > 0 ? MyTimeUtils.Now + leftSeconds * 1000L : MyTimeUtils.Now - 5000);
        PlayerGame.Items.IncreaseWeekCardTime();
        Assert.Equal(expectedSeconds, PlayerGame.Items.GetWeekCardRestTime());
        Assert.Equal(game.Now + expectedSeconds * 1000L, PlayerGame.Data.userItemInfo.weekCardEndTimeMs);
        Assert.True(PlayerGame.Items.IsWeekCardValid());
    }

    [Fact]
    public void DailyLimitsMultipliersStreaksAndClaims()
    {
        using var game = PlayerGame.Started(prepare: d => d.SetLevel(65));
        var items = PlayerGame.Items;
        items.AddDailyUsedFreePowerCount(12);
        items.AddDailyUsedFreeCoinCount(2);
        // Twelve free energy claims use up the day's allowance, while two free coin claims leave
        // three.
        Assert.Equal((0, 3), (items.GetDailyRestFreePowerCount(), items.GetDailyRestFreeCoinCount()));

        Assert.Equal(1, items.GetCurShowedValue());
        // With no remote list the multiplier is 1. With [3, 2] it starts at 3, and two steps run
        // past the end of the list, where it is 1 again.
        RemoteConfig.Detached.nXCoinsReward = [3, 2];
        Assert.Equal(3, items.GetCurShowedValue());
        items.IncreaseShowedIndex();
        items.IncreaseShowedIndex();
        Assert.Equal(1, items.GetCurShowedValue());

        // At level 65 a win does not count towards the streak; from 66 the same call does.
        items.IncreaseWinStreak();
        Assert.Equal(0, items.GetWinStreak());
        PlayerGame.Data.SetLevel(66);
        items.IncreaseWinStreak();
        items.IncreaseWinStreak();
        Assert.Equal(2, items.GetWinStreak());
        items.StopWinStreak();
        Assert.Equal(0, items.GetWinStreak());

        items.JourneySetClaimed(25);
        items.SetInviteClaimed(3);
        Assert.True(items.JourneyHasClaimed(25) && !items.JourneyHasClaimed(30) && items.IsInviteClaimed(3));
        // Claims are kept under the level written as text, so the key is "25" and not the number.
        Assert.True(PlayerGame.Data.userItemInfo.journeyRewardDict["25"]);

        var bgs = new List<int>();
        items.OnBgChangedEvent += bgs.Add;
        items.SetBgIndex(0);
        items.SetBgIndex(3);
        items.SetBgIndex(3);
        // Setting 0 on a new game and repeating 3 change nothing, so one event is raised for three
        // calls.
        Assert.Equal([3], bgs);

        items.UseIgnoreVideoCard(2);
        Assert.Equal(0, items.GetIgnoreVideoCardCount());
        Assert.True(items.YXQRedPointVisible() && items.SubscribeRedPointVisible());
        PlayerGame.Data.userItemInfo.dailyOpenedYXQ = true;
        DontDestroy.sPlayerInfo.subscribeInfoDict[SubscribeInfo.kVersionTemplateId].SetAccepted(true);
        // The two red points have separate conditions, the opened flag and the accepted
        // subscription, and both must be gone for this to hold.
        Assert.False(items.YXQRedPointVisible() || items.SubscribeRedPointVisible());
    }
}
