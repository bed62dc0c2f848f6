/*
 * Loads the home background, plays the small flights that follow a win and mails missed week-card
 * days. The flights share CreateBoxEffect and fly between tag rectangles placed by Template, so
 * they need the page built first. The mail check is static and touches no page state: it counts
 * the owed days, moves the claim time on and sends only after the save.
 */
namespace Tessel;

public sealed partial class HomePage
{
    /// <summary>
    /// Only the number drawn in the flight; CheckSavingPotAnim adds no coins.
    /// </summary>
    public const int kSavingPotFlyCoins = 200;

    // ---- background ---------------------------------------------------------------------------------------

    public void UpdateBg(int bgIndex) => StartRoutine(AsyncLoadHomeBg(bgIndex));

    private IEnumerator AsyncLoadHomeBg(int bgIndex)
    {
        // An item that is already loaded is used in the same frame; otherwise the routine waits
        // for it. The texture is taken out before the handle goes back to the pool, where it may
        // be handed to someone else.
        var handle = ManualCache.Instance!.GetHomeBgAAItem(bgIndex);
        if (handle.isOk)
            MyLog.Info("===>同步加载了 bg");
        else
            yield return handle;
        _rImgBg.Texture = handle.res as Texture;
        ObjCache.Put(handle);
    }

    // ---- fly-ins ------------------------------------------------------------------------------------------

    private void PlayBadgeAnim() => UIMgr.Instance!.AsyncOpenPanel(UIConfig.UI_BadgeFlyAnim, null, panel =>
        this.DelayOneFrameRun(() => (panel as UI_BadgeFlyAnim)?.PlayAnim(new Vector3(_rtBadgeTag.WorldBounds.Center, 0))));

    private void CheckSavingPotAnim(From from)
    {
        if (from != From.GameWin || !SavingPotMgr.Instance!.activityEnable)
            return;
        var effect = CreateBoxEffect();
        effect.Init(SpriteMgr.Instance?.GetIconSprite(RewardID.Coin), "+" + kSavingPotFlyCoins.ToString(System.Globalization.CultureInfo.InvariantCulture));
        effect.PlayJumpToAnim(new Vector3(RectTransform.WorldBounds.Center, 0), new Vector3(_rtTagSavingPot.WorldBounds.Center, 0), null);
    }

    /// <summary>The racing "+1" after a won race level.</summary>
    public void CheckRacingAnim(From from, NewRaceState state)
    {
        // Flies only after a win that also moves the race forward; AsyncCheckRacingDialog calls it
        // right after the race has been checked.
        if (from != From.GameWin || state != NewRaceState.UnderWay || RacingMgr.Instance!.raceInfo.newState != RacingMgr.kNextIsWin)
            return;
        var effect = CreateBoxEffect();
        effect.Init(null, "+1");
        effect.GetTextUI().Node.LocalScale = new Vector3(1.8f);
        effect.PlayJumpToAnim(new Vector3(_rtTagRacingBegin.WorldBounds.Center, 0), new Vector3(_rtTagRacingEnd.WorldBounds.Center, 0), null);
    }

    /// <summary>
    /// Every call builds a new node and adds it to the page, so two flights can run side by side.
    /// </summary>
    private BoxEffect CreateBoxEffect()
    {
        var node = _pfBoxEffect();
        Node.Add(node);
        return node.GetComponent<BoxEffect>()!;
    }

    // ---- the week card's missed days ------------------------------------------------------------------------

    /// <summary>At boot, mails the week card's daily rewards of the days the game was not opened, once the claim time that covers them is saved.</summary>
    public static void CheckWeekCardDailyEmail(From from)
    {
        if (from != From.Boot)
            return;
        var items = Items;
        long end = DontDestroy.sPlayerInfo.cachedLastWCEndTime;
        long claimed = items.wcClaimedTimeMs;
        long cardStart = end - MyTimeUtils.kWeekMs;
        DateTime begin, last;
        int days;
        if (UserItemMgr.Instance!.IsWeekCardValid())
        {
            if (MyTimeUtils.IsToday(claimed))
                return;
            // Today is left out because the player can still claim it in the game. Claimed on the
            // 3rd and opened on the 7th: begin is the 4th, last the 6th, days 2 + 1 = 3. A claim
            // made yesterday gives -1 + 1 = 0 and nothing is sent. A claim older than this card
            // counts from the card's first day instead.
            last = MyTimeUtils.LocalNow.AddDays(-1);
            begin = claimed < cardStart ? MyTimeUtils.FromMs(cardStart) : MyTimeUtils.FromMs(claimed).AddDays(1);
            days = DaysBetween(begin, last) + 1;
        }
        else
        {
            // No end time means no card was ever recorded, so nothing can be owed.
            if (end < 1)
                return;
            last = MyTimeUtils.FromMs(end);
            if (claimed < cardStart)
            {
                begin = MyTimeUtils.FromMs(cardStart);
                days = DaysBetween(begin, last);
            }
            else
            {
                begin = MyTimeUtils.FromMs(claimed).AddDays(1);
                days = DaysBetween(begin, last) + 1;
            }
        }
        if (days < 1)
            return;
        MyPlatformUtils.WXInfo(string.Format("准备发送 周卡补领 replenishDay:{0}", days));
        // The new claim time is on disk before the mail leaves, so that a start ended by a kill cannot mail the
        // same days again; while the disk refuses the save, the days stay owed and nothing is mailed.
        items.wcClaimedTimeMs = MyTimeUtils.Now - MyTimeUtils.kDayMs;
        // The claim time now stands exactly one day back, so the days up to yesterday count as
        // settled while today's reward can still be claimed. The first callback mails after the
        // save; the second puts the old time back when the save fails, so the next boot counts the
        // same days again.
        App.Instance!.SaveDataOnEndOfFrame(
            () => EmailMgr.Instance?.SendEmailForWCReplenish(days, begin, last),
            () => items.wcClaimedTimeMs = claimed);
    }

    /// <summary>
    /// Compares calendar dates, not hours: 23:50 to 00:10 the next day is 1. The result is negative
    /// when the second date is earlier.
    /// </summary>
    private static int DaysBetween(DateTime from, DateTime to) => (int)(to.Date - from.Date).TotalDays;
}
