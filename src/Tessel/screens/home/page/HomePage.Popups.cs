/*
 * Decides which dialogs a visit to the home screen brings up, and in what order.
 * AsyncCheckPopDialog runs the steps one by one; each looks at its own conditions and ends at once
 * when it has nothing to show. Owed dialogs go through AsyncShowAndWait and hold the sequence
 * until they close, while offers go through ShowOffer and do not. Both set _lastShowDialog, which
 * is how a later offer learns that something was already shown.
 */
namespace Tessel;

public sealed partial class HomePage
{
    /// <summary>
    /// Three days: 3 × 86,400,000 ms.
    /// </summary>
    public const long kDailyRewardAfterRegistMs = 259_200_000;
    /// <summary>
    /// One second short of a day; the notice appears when this much or less is left on the card.
    /// </summary>
    public const int kWeekCardExpiryNoticeSeconds = 86_399;

    /// <summary>How long a dialog may take to appear after it is asked for before the sequence goes on without it.</summary>
    public const float kOpenGraceSeconds = 5;

    /// <summary>
    /// The dialogs of one home visit, one after another: the owed ones (badge pass, returning gift, rank award,
    /// badge extra box, week-card reward, race result) each wait until closed, then at most one offer. The touch
    /// blocker falls when it ends.
    /// </summary>
    public IEnumerator AsyncCheckPopDialog(From from)
    {
        yield return null;
        // Cleared for each visit, otherwise a dialog of the last one would hold back every offer.
        _lastShowDialog = false;
        yield return AsyncCheckBadgeDialog(from);
        yield return AsyncCheckReturnGiftDialog();
        yield return AsyncCheckRankReward();
        yield return AsyncCheckBadgeExtraDialog();
        yield return AsyncCheckWeekCardDailyReward();
        yield return AsyncCheckRacingDialog(from);
        bool fromGame = _uiHomePanel.IsFromGame();
        // An owed dialog sets the flag too, so a visit that showed one brings no offer at all. The
        // order of the checks is their priority: the first offer that opens stops the rest.
        if (!_lastShowDialog)
            yield return AsyncCheckFirstChargeDialog();
        if (!_lastShowDialog)
            yield return AsyncCheckEndlessDialog(fromGame);
        if (!_lastShowDialog)
            yield return AsyncCheckWeekCardDialog();
        if (!_lastShowDialog)
            yield return AsyncCheckVersionSubscribeDialog();
        if (!_lastShowDialog)
            yield return AsyncCheckSavingPotDialog(fromGame);
        if (!_lastShowDialog)
            yield return AsyncCheckDailyRewardDialog();
        if (!_lastShowDialog)
            yield return AsyncCheckRacingFirstDialog();
        if (!_lastShowDialog)
            yield return AsyncCheckDoubleHolidayDialog();
        if (!_lastShowDialog)
            yield return AsyncCheckFreeCoinInShop(fromGame);
        // Reached only when every step above has returned, so a step that waits without a limit
        // would leave the player unable to touch anything.
        _uiHomePanel.DisableDontTouch();
    }

    // ---- owed dialogs, each waited for ----------------------------------------------------------------------

    private IEnumerator AsyncCheckBadgeDialog(From from)
    {
        if (from != From.Badge)
            yield break;
        yield return Wait.Seconds(1);
        // The badge dialog gets no panel data, so the handle is given to it once it is open;
        // completing that handle ends the wait.
        yield return AsyncShowAndWait(UIConfig.UI_Badge, null, null, (panel, handle) =>
        {
            if (panel is IAwaitedDialog badge)
            {
                badge.closeAAItem = handle;
                MyLog.Info("uiBadge.closeAAItem 设置成功!");
            }
        });
    }

    private IEnumerator AsyncCheckReturnGiftDialog()
    {
        // Owed in the record rather than read from the previous launch time, which the first save overwrites.
        if (Items.hasClaimedReturnGift || !Items.returnGiftOwed)
            yield break;
        // The handle travels in the panel data, and the dialog completes it on closing.
        yield return AsyncShowAndWait(UIConfig.UI_ReturnGift, handle => new PanelData<AAItem>(handle));
    }

    /// <summary>Pays last week's rank award once and saves, then shows what was paid.</summary>
    private IEnumerator AsyncCheckRankReward()
    {
        if (HomeHooks.OwedRankAward?.Invoke() is not { } rank)
            yield break;
        // Paid before the dialog is asked for, so the player has the award even when nothing can
        // be shown.
        var rewards = PayRankAward(rank);
        if (rewards.Count == 0 || HomeHooks.SendGoodsData is not { } makeData)
            yield break;
        yield return AsyncShowAndWait(UIConfig.UI_SendGoodResultDialog, handle => makeData(rewards, "排行榜奖励", handle));
    }

    /// <summary>
    /// Adds the award to the player's items, clears the debt and asks for a save. A negative bucket
    /// gives an empty list and a log entry, and the debt is cleared all the same, so that rank is
    /// not tried again.
    /// </summary>
    public static IReadOnlyList<RewardPair> PayRankAward(int rank)
    {
        int bucket = HomeHooks.RankBucket(rank);
        IReadOnlyList<RewardPair> rewards = bucket >= 0 && HomeHooks.RankRewards is { } table ? table(bucket) : [];
        if (bucket < 0)
            MyLog.Error(string.Format("===>rank award without a bucket, rank:{0}", rank));
        var items = UserItemMgr.Instance!;
        foreach (var pair in rewards)
            items.AddReward(pair);
        EventMgr.Instance?.ExecuteOnCoinChangedEvent();
        // Cleared before the save is requested, so that the payment and the settled debt can reach
        // the disk together; otherwise a restart could pay twice.
        HomeHooks.ClearRankAward?.Invoke();
        App.Instance?.SaveDataOnEndOfFrame();
        return rewards;
    }

    private IEnumerator AsyncCheckBadgeExtraDialog()
    {
        var badge = BadgeMgr.Instance!;
        int coins = badge.willAccordCoin;
        if (coins <= 0)
            yield break;
        // Set to zero before the payment and the wait, so another pass finds nothing left to pay.
        // The local copy still tells the dialog how much it was.
        badge.willAccordCoin = 0;
        DataMgr.GameData.AddCoin(coins);
        EventMgr.Instance?.ExecuteOnCoinChangedEvent();
        yield return AsyncShowAndWait(UIConfig.UI_BadgeExtraDialog, handle => new PanelDataWithAAItem<int>(handle, coins));
    }

    private IEnumerator AsyncCheckWeekCardDailyReward()
    {
        var items = Items;
        if (!UserItemMgr.Instance!.IsWeekCardValid() || items.dailyPopedWeekCardDailyReward || MyTimeUtils.IsToday(items.wcClaimedTimeMs))
            yield break;
        // Tested before the flag below is set, so a dialog that cannot open does not use up its
        // turn.
        if (HomeHooks.WeekCardDailyData is not { } makeData || !CanOpen(UIConfig.UI_WeekCardDaily))
            yield break;
        // Set before the wait, which lasts until the player closes the dialog.
        items.dailyPopedWeekCardDailyReward = true;
        yield return AsyncShowAndWait(UIConfig.UI_WeekCardDaily, handle => makeData(UI_WeekCard.sRewardPairs, handle));
    }

    private IEnumerator AsyncCheckRacingDialog(From from)
    {
        var racing = RacingMgr.Instance!;
        if (!racing.IsOpen())
            yield break;
        _raceState = racing.Check(from);
        MyLog.Info(string.Format("===>_raceState:{0}", _raceState));
        // Copied now because the dialog is opened a second or two later and should show the result
        // as it stood at this check.
        int pending = racing.raceInfo.newState;
        CheckRacingAnim(from, _raceState);
        // A reset race only lights its entry here; the condition below then ends the step without
        // a dialog.
        if (_raceState == NewRaceState.Reset)
            _objRacingRedPoint.SetActive(true);
        if (_raceState != NewRaceState.UnderWay || pending == 0)
            yield break;
        // A win waits one second longer, leaving time for the "+1" flight started above.
        yield return Wait.Seconds(pending == RacingMgr.kNextIsWin ? 2 : 1);
        yield return AsyncShowAndWait(UIConfig.UI_RacingUnderWay, _ => new PanelData<int>(pending), null, static (panel, handle) =>
        {
            if (panel is IAwaitedDialog underWay)
                underWay.closeAAItem = handle;
        });
    }

    // ---- offers: at most one, not waited for ----------------------------------------------------------------

    private IEnumerator AsyncCheckFirstChargeDialog()
    {
        // The count may be 0, 1 or 2, so this offer comes up three times at most, and not again
        // once hasPopedFirstChanged is set.
        if (!App.IsFirstChargeOpen() || Items.firstCharged || TempLocalData.PopFirstChargeCount > 2 || hasPopedFirstChanged)
            yield break;
        if (!ShowOffer(UIConfig.UI_FirstCharge))
            yield break;
        // Counted only after ShowOffer has succeeded, so an offer that cannot open keeps its
        // chance. The other offers set their flags in the same order.
        hasPopedFirstChanged = true;
        TempLocalData.PopFirstChargeCount += 1;
        yield return null;
    }

    private IEnumerator AsyncCheckEndlessDialog(bool fromGame)
    {
        var endless = EndlessMgr.Instance!;
        // Offered only on the way back from a game, while the activity runs and has not popped
        // yet.
        if (!fromGame || !endless.activityEnable || endless.endlessInfo.poped)
            yield break;
        yield return Wait.Seconds(1);
        if (!ShowOffer(UIConfig.UI_EndlessTreasure))
            yield break;
        endless.endlessInfo.poped = true;
        yield return null;
    }

    private IEnumerator AsyncCheckWeekCardDialog()
    {
        if (!App.IsWeekCardOpen())
            yield break;
        var items = Items;
        var manager = UserItemMgr.Instance!;
        // Owners and others get different dialogs with separate flags: an owner is told when the
        // card is about to run out, anyone else is offered one.
        if (manager.IsWeekCardValid())
        {
            if (manager.GetWeekCardRestTime() > kWeekCardExpiryNoticeSeconds || items.dailyPopedWeekCardExpired)
                yield break;
            yield return Wait.Seconds(1);
            if (!ShowOffer(UIConfig.UI_WeekCardExpires))
                yield break;
            items.dailyPopedWeekCardExpired = true;
        }
        else
        {
            if (items.dailyPopedWeekCard)
                yield break;
            yield return Wait.Seconds(1);
            if (!ShowOffer(UIConfig.UI_WeekCard))
                yield break;
            items.dailyPopedWeekCard = true;
        }
        yield return null;
    }

    /// <summary>The version reminder asks nothing at home.</summary>
    private static IEnumerator AsyncCheckVersionSubscribeDialog()
    {
        yield break;
    }

    private IEnumerator AsyncCheckSavingPotDialog(bool fromGame)
    {
        var pot = SavingPotMgr.Instance!;
        if (!fromGame || !pot.activityEnable || pot.savingPotInfo.poped)
            yield break;
        yield return Wait.Seconds(1);
        if (!ShowOffer(UIConfig.UI_SavingPot))
            yield break;
        pot.savingPotInfo.poped = true;
        yield return null;
    }

    private IEnumerator AsyncCheckDailyRewardDialog()
    {
        var items = Items;
        var data = DataMgr.GameData;
        // For players who have never bought anything: level 51 or higher, at least three days
        // after registration, with no daily reward claimed and the offer not shown yet.
        if (items.dailyPopedDailyReward || items.dailyRewardClaimedCount > 0 || data.user_iap_count > 0 || Level <= 50
            || MyTimeUtils.Now - data.registTimeMs < kDailyRewardAfterRegistMs)
            yield break;
        yield return Wait.Seconds(1);
        if (!ShowOffer(UIConfig.UI_DailyReward))
            yield break;
        items.dailyPopedDailyReward = true;
        yield return null;
    }

    private IEnumerator AsyncCheckRacingFirstDialog()
    {
        var racing = RacingMgr.Instance!;
        var race = racing.raceInfo;
        // An introduction for players who have never joined a race; a join time above zero rules
        // it out.
        if (!racing.IsOpen() || race.firstTiped || race.lastJoinTimeMs > 0)
            yield break;
        yield return Wait.Seconds(1);
        if (!ShowOffer(UIConfig.UI_RacingReset))
            yield break;
        race.firstTiped = true;
        yield return null;
    }

    private IEnumerator AsyncCheckDoubleHolidayDialog()
    {
        if (Items.popedDbHoliday || !IsDbHolidayOpen())
            yield break;
        yield return Wait.Seconds(1);
        // This dialog is opened by its own method and not by ShowOffer, so the test for the
        // template and the flag that stops later offers are both repeated here.
        if (!CanOpen(UIConfig.UI_DoubleHoliday))
            yield break;
        ShowDbHolidayDialog();
        _lastShowDialog = true;
        yield return null;
    }

    private IEnumerator AsyncCheckFreeCoinInShop(bool fromGame)
    {
        var items = Items;
        // From level 21, after a game, for a player who has neither claimed free coins nor seen
        // the tip. A missing DontDestroy counts as not being in exam mode.
        if (Level <= 20 || DontDestroy.Instance?.IsIOSExamMode() == true || items.claimedFreeCoinInShopCount > 0
            || items.hasTipedForShopFreeCoin || !fromGame)
            yield break;
        yield return Wait.Seconds(1);
        // A tip, not a dialog, so _lastShowDialog stays as it is; nothing after this step reads
        // it.
        _uiHomePanel.ShowFreeCoinInShopTip();
        items.hasTipedForShopFreeCoin = true;
    }

    // ---- showing dialogs ------------------------------------------------------------------------------------

    /// <summary>Whether a panel can open at all: its template is in the resource table.</summary>
    public static bool CanOpen(PanelConfig config) => ResCache.Instance?.m_resQueueDict.ContainsKey(config.UIKey) == true;

    /// <summary>Opens an offer and counts it as shown; one that cannot open is passed over, and the next may pop.</summary>
    private bool ShowOffer(PanelConfig config)
    {
        if (!CanOpen(config))
        {
            MyLog.Info("===>跳过 " + config.UIKey);
            return false;
        }
        UIMgr.Instance!.AsyncOpenPanel(config);
        _lastShowDialog = true;
        return true;
    }

    /// <summary>
    /// Shows a dialog with a handle from the pool and waits until the dialog completes it. The wait also ends when
    /// the dialog has gone without completing it, or has not appeared within a few seconds; a dialog whose template
    /// is missing is not shown and does not count.
    /// </summary>
    private IEnumerator AsyncShowAndWait(PanelConfig config, Func<AAItem, PanelData?>? makeData, PanelData? data = null,
        Action<UIPanel, AAItem>? onOpen = null)
    {
        if (!CanOpen(config))
        {
            MyLog.Info("===>跳过 " + config.UIKey);
            yield break;
        }
        var handle = ObjCache.GetAAItem();
        UIPanel? opened = null;
        // Data built around the handle wins; the fixed data is used when there is no builder or it
        // returns null. A dialog given neither receives the handle through onOpen.
        UIMgr.Instance!.AsyncOpenPanel(config, makeData?.Invoke(handle) ?? data, panel =>
        {
            opened = panel;
            onOpen?.Invoke(panel, handle);
        });
        // Set when the dialog is asked for, not when it appears, so one that never shows up still
        // holds back the offers.
        _lastShowDialog = true;
        float waited = 0;
        while (!handle.isOk)
        {
            // Two ways out besides the handle: before the panel appears, once more than five
            // seconds have been counted; after that, as soon as it is destroyed or hidden. The
            // time no longer matters once it is open, so a player may read as long as they like.
            if (opened is null ? waited > kOpenGraceSeconds : opened.Alive() is not { } live || !live.Node.ActiveInHierarchy)
                break;
            waited += Time.DeltaTime;
            yield return null;
        }
        // Every way out of the loop passes here, so the handle goes back to the pool however the
        // wait ended.
        ObjCache.Put(handle);
    }
}
