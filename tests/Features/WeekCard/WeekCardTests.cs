/*
 * Follows the week card from offer to expiry on the virtual clock. A test either boots without a
 * card and buys one through the payment sheet, or has ValidCard write an end time and a last claim
 * time into the record before boot. Those two times decide which pop-up home shows: the daily
 * reward, or the notice that the card is about to expire. The daily reward can be claimed from its
 * own dialog or from the card dialog, and both work on the same claim time. Coins and cards are
 * compared with balances taken just before each purchase or claim.
 */
namespace Tessel.Tests.Features.WeekCard;

/// <summary>The week card bought through the sheet, its daily claim in both dialogs, and its expiry on the virtual clock.</summary>
public sealed class WeekCardTests
{
    private const long kHourMs = 3_600_000;

    /// <summary>
    /// Times are relative to the clock's start at 10:00 local. A claim today is placed one hour
    /// earlier, at 09:00 the same day, and an older one 24 hours earlier, which falls on the day
    /// before.
    /// </summary>
    private static void ValidCard(GameData data, long leftMs, bool claimedToday)
    {
        data.SetLevel(30);
        data.userItemInfo.weekCardEndTimeMs = ShopFeatureGame.StartMs + leftMs;
        data.userItemInfo.wcClaimedTimeMs = ShopFeatureGame.StartMs - (claimedToday ? kHourMs : 24 * kHourMs);
    }

    [Fact]
    public void TheCardIsOfferedBoughtOnceDeliveredWithItsFirstDailyRewardAndThenShownClaimed()
    {
        using var game = ShopFeatureGame.Boot(data =>
        {
            data.SetLevel(30);
            data.userItemInfo.dailyPopedWeekCard = false;
        });
        // The home pop-up offers the card once a day while none is valid.
        Assert.True(ShopFeatureGame.IsLive(UIConfig.UI_WeekCard));
        Assert.True(ShopFeatureGame.Items.dailyPopedWeekCard);
        game.Tap("UI_WeekCard/Btn_Close");
        game.Run(0.5f);

        game.Tap("UI_HomePanel/Btn_WeekCard");
        game.Run(0.5f);
        var card = game.Panel<UI_WeekCard>(UIConfig.UI_WeekCard);
        Assert.Equal("购买后立即生效,持续<color=#00ff00>7日</color>,可累计购买", card._lbDesc.Value);
        // With no card there is nothing to claim, so neither daily marker shows.
        Assert.False(card._objUnclaimed.ActiveSelf);
        Assert.False(card._objDailyClaimed.ActiveSelf);
        Assert.False(card._objTextXuFei.ActiveSelf);
        // The price and coin count are read from the configuration, so the test holds when they
        // change.
        var item = ConfigMgr.Instance!.GetIAPItem(8001)!;
        Assert.Equal(item.rbm + "元", card._lbPrice.Value);
        game.Snapshot("week_card_offer");

        int coins = DataMgr.GameData.GetCoin();
        int cards = UserItemMgr.Instance!.GetIgnoreVideoCardCount();
        game.Tap("UI_WeekCard/Btn_Buy");
        // A second tap while the first order is open must not raise another payment.
        game.Tap("UI_WeekCard/Btn_Buy");
        Assert.Single(game.PayAsked);
        game.ConfirmSheet();
        // Delivery closes the card dialog, unlike the saving pot, which stays open and redraws.
        Assert.False(ShopFeatureGame.IsLive(UIConfig.UI_WeekCard));
        Assert.True(UserItemMgr.Instance.IsWeekCardValid());
        // Seven days are 604800 seconds; the two seconds of slack cover the frames run since
        // delivery.
        Assert.InRange(UserItemMgr.Instance.GetWeekCardRestTime(), 7 * 24 * 3600 - 2, 7 * 24 * 3600);
        Assert.Equal(coins + item.GetCoinCount(), DataMgr.GameData.GetCoin());
        Assert.Equal(8, PowerMgr.kAutoRecoveryMaxPower);

        // Closing the result brings the first daily reward.
        game.CloseResult();
        Assert.True(game.IsOpen("UI_WeekCardDaily"));
        game.Snapshot("week_card_daily");
        game.Tap("UI_WeekCardDaily/Btn_Claim");
        game.Run(2);
        Assert.Equal(coins + item.GetCoinCount() + 2000, DataMgr.GameData.GetCoin());
        // Three cards come with the purchase and three with the first daily reward.
        Assert.Equal(cards + 3 + 3, UserItemMgr.Instance.GetIgnoreVideoCardCount());
        Assert.True(MyTimeUtils.IsToday(ShopFeatureGame.Items.wcClaimedTimeMs));

        game.Tap("UI_HomePanel/Btn_WeekCard");
        game.Run(0.5f);
        // The earlier dialog was closed by the delivery, so the reopened one has to be fetched.
        card = game.Panel<UI_WeekCard>(UIConfig.UI_WeekCard);
        Assert.True(card._objDailyClaimed.ActiveSelf);
        Assert.False(card._objUnclaimed.ActiveSelf);
        Assert.True(card._objTextXuFei.ActiveSelf);
        Assert.StartsWith("权益剩余<color=#00ff00>", card._lbDesc.Value);
        game.Snapshot("week_card_claimed");
        Assert.Empty(game.Host.Orders.Undelivered);
    }

    [Fact]
    public void TheDailyClaimGrantsTheDaysRewardOnceADayAndLaterOnlyMarksTheOffer()
    {
        // Boots without waiting for the screen to take taps, because the daily dialog has to be
        // answered first; that wait follows once it is dismissed.
        using var game = ShopFeatureGame.Boot(data => ValidCard(data, 3 * 24 * kHourMs, claimedToday: false), untilTouchable: false);
        Assert.True(game.IsOpen("UI_WeekCardDaily"));
        int coins = DataMgr.GameData.GetCoin();
        game.Tap("UI_WeekCardDaily/Btn_LateOn");
        game.Home.UntilTouchable();
        Assert.Equal(coins, DataMgr.GameData.GetCoin());
        // Putting the reward off marks the pop-up as shown for today but leaves the claim time
        // alone, so the reward can still be taken from the card dialog.
        Assert.True(ShopFeatureGame.Items.dailyPopedWeekCardDailyReward);
        Assert.False(MyTimeUtils.IsToday(ShopFeatureGame.Items.wcClaimedTimeMs));

        game.Tap("UI_HomePanel/Btn_WeekCard");
        game.Run(0.5f);
        var card = game.Panel<UI_WeekCard>(UIConfig.UI_WeekCard);
        Assert.True(card._objUnclaimed.ActiveSelf);
        Assert.False(card._objDailyClaimed.ActiveSelf);
        game.Snapshot("week_card_unclaimed");
        var items = UserItemMgr.Instance!;
        int cards = items.GetIgnoreVideoCardCount();
        game.Tap("UI_WeekCard/Btn_ClaimWCDaily");
        game.Run(0.5f);
        Assert.False(ShopFeatureGame.IsLive(UIConfig.UI_WeekCard));
        var result = game.Panel<UI_SendGoodResultDialog>(UIConfig.UI_SendGoodResultDialog);
        Assert.Equal("周卡每日奖励", result._lbTitle.Value);
        Assert.Equal(coins + 2000, DataMgr.GameData.GetCoin());
        Assert.Equal(cards + 3, items.GetIgnoreVideoCardCount());
        // The timed props last 30 minutes and have been running since the claim, so up to a minute
        // may be gone.
        Assert.InRange(items.GetRestSeconds(RewardID.Prop_Infinite_Sandglass), 29 * 60, 30 * 60);
        Assert.InRange(items.GetRestSeconds(RewardID.Prop_Infinite_FlyingThunder), 29 * 60, 30 * 60);
        game.CloseResult();

        game.Tap("UI_HomePanel/Btn_WeekCard");
        game.Run(0.5f);
        // The same day's second visit offers no claim.
        Assert.False(game.Panel<UI_WeekCard>(UIConfig.UI_WeekCard)._objUnclaimed.ActiveSelf);
        game.Tap("UI_WeekCard/Btn_Close");
        game.Run(0.5f);

        // The next local day the claim is open again.
        game.Clock.Advance(TimeSpan.FromDays(1));
        game.Tap("UI_HomePanel/Btn_WeekCard");
        game.Run(0.5f);
        Assert.True(game.Panel<UI_WeekCard>(UIConfig.UI_WeekCard)._objUnclaimed.ActiveSelf);
    }

    [Fact]
    public void TheExpiryNoticeNamesTheTimeLeftAndLeadsToTheCard()
    {
        // Already claimed today, so the daily reward does not compete with the expiry notice for
        // the screen.
        using var game = ShopFeatureGame.Boot(data => ValidCard(data, 90 * 60_000, claimedToday: true));
        Assert.True(game.IsOpen("UI_WeekCardExpires"));
        var notice = game.Panel<UI_WeekCardExpires>(UIConfig.UI_WeekCardExpires);
        Assert.StartsWith("周卡剩余时间:<color=#ff0000>", notice._lbTime.Value);
        Assert.EndsWith("</color>", notice._lbTime.Value);
        // Booting has used some seconds of the 90 minutes, so 89 whole minutes remain.
        Assert.Contains(MyTimeUtils.FormatMinuteTo_ddhhmm(89), notice._lbTime.Value);
        Assert.True(ShopFeatureGame.Items.dailyPopedWeekCardExpired);
        game.Snapshot("week_card_expires");
        game.Tap("UI_WeekCardExpires/Btn_Go");
        game.Run(0.5f);
        Assert.False(ShopFeatureGame.IsLive(UIConfig.UI_WeekCardExpires));
        // The card is still valid here, so its dialog opens in the form for a holder.
        Assert.True(game.Panel<UI_WeekCard>(UIConfig.UI_WeekCard)._objTextXuFei.ActiveSelf);
    }

    [Fact]
    public void ACardRunsOutOnTheClockAndIsOfferedAgain()
    {
        using var game = ShopFeatureGame.Boot(data => ValidCard(data, 20_000, claimedToday: true));
        // Boot has to take less than the card's 20 seconds for this to hold.
        Assert.True(UserItemMgr.Instance!.IsWeekCardValid());
        game.Tap("UI_WeekCardExpires/Btn_Close");
        // 22 seconds outlast the card however much of its time boot has used.
        game.Run(22);
        Assert.False(UserItemMgr.Instance.IsWeekCardValid());
        game.Tap("UI_HomePanel/Btn_WeekCard");
        game.Run(0.5f);
        var card = game.Panel<UI_WeekCard>(UIConfig.UI_WeekCard);
        // An expired card looks the same as none: the three markers are off, as in the first
        // offer.
        Assert.False(card._objUnclaimed.ActiveSelf);
        Assert.False(card._objDailyClaimed.ActiveSelf);
        Assert.False(card._objTextXuFei.ActiveSelf);
    }
}
