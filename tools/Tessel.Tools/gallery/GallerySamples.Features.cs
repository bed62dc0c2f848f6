namespace Tessel.Tools.Gallery;

// The feature panels, each in its main states; a state's data function sets the player up for it first, and the
// panel's plain entry sets the plain state back, so that the order of drawing does not matter.
public static partial class GallerySamples
{
    static partial void AddFeatures(Dictionary<string, Sample> panels)
    {
        AddBadge(panels);
        AddRacing(panels);
        AddRank(panels);
        AddOffers(panels);
        AddOneTime(panels);
    }

    private static void AddBadge(Dictionary<string, Sample> panels)
    {
        panels[UIConfig.UI_Badge.UIKey] = new(() => Pass(grade: 0, vipType: 0));
        panels[UIConfig.UI_Badge.UIKey + "@vip"] = new(() => Pass(grade: 12, vipType: 2));
        panels[UIConfig.UI_Badge.UIKey + "@top"] = new(() => Pass(grade: 30, vipType: 3));
        panels[UIConfig.UI_VipDialog.UIKey] = new(() => Pass(grade: 0, vipType: 0));
        panels[UIConfig.UI_VipDialog.UIKey + "@tier2"] = new(() => Pass(grade: 27, vipType: 2));
        for (int type = 1; type <= 3; type++)
        {
            // The lambda runs long after this loop has ended and a for variable is shared by all
            // its rounds, so without this copy each sample would read type as 4.
            int vipType = type;
            string key = UIConfig.UI_VipResultDialog.UIKey + (type == 1 ? "" : "@type" + type);
            panels[key] = new(() => new PanelData<int>(vipType));
        }
        panels[UIConfig.UI_BadgeExtraDialog.UIKey] = new(() => new PanelDataWithAAItem<int>(new AAItem(), 48000));
        // The sample brings its own Config because the gallery adds such a config to its list when
        // UIConfig.All does not hold it; otherwise the panel would not be visited.
        panels[UI_BadgeActiveDialog.Config.UIKey] = new(() => Pass(grade: 0, vipType: 0), Config: UI_BadgeActiveDialog.Config);
    }

    /// <summary>
    /// Sets all the pass fields together, so that a tier drawn earlier leaves nothing behind in
    /// them. With vipType 0 the purchase time and the extra badges are 0; vipType 2 gets a purchase
    /// time of now but no extras; vipType 3 gets both, with 10000 extra badges.
    /// </summary>
    private static PanelData? Pass(int grade, int vipType)
    {
        TempLocalData.HasEnteredUIBadge = true;
        var pass = BadgeMgr.Instance!.badgeInfo;
        pass.grade = grade;
        pass.vipType = vipType;
        pass.lastBuyTimeMs = vipType > 0 ? MyTimeUtils.Now : 0;
        pass.extraBadgeCount = vipType >= 3 ? 10000 : 0;
        return null;
    }

    private static void AddRacing(Dictionary<string, Sample> panels)
    {
        panels[UIConfig.UI_RacingUnderWay.UIKey] = new(() => Race(wins: 0, pending: 0), Settle: 1.2f);
        panels[UIConfig.UI_RacingUnderWay.UIKey + "@won"] = new(() => Race(wins: 4, pending: 1), Settle: 2.5f);
        panels[UIConfig.UI_RacingUnderWay.UIKey + "@lost"] = new(() => Race(wins: 6, pending: -1), Settle: 2.5f);
        // Race is called here for what it writes, and its PanelData is dropped, so this panel
        // opens on null.
        panels[UIConfig.UI_RacingWin.UIKey] = new(() =>
        {
            Race(wins: 10, pending: 0);
            return null;
        }, Settle: 1);
        panels[UIConfig.UI_RacingCD.UIKey] = new(() =>
        {
            // Puts the last failure 12 minutes 25 seconds back, which is 745,000 ms, so that the
            // picture catches a countdown partly run rather than at its start.
            RacingMgr.Instance!.raceInfo.lastFailedTimeMs = MyTimeUtils.Now - 12 * 60 * 1000 - 25_000;
            return null;
        });
        panels[UIConfig.UI_RacingFinish.UIKey] = new(() =>
        {
            RacingMgr.Instance!.raceInfo.lastPassedPersonCount = 13;
            return null;
        });
        panels[UIConfig.UI_RaceMatch.UIKey] = new(() => null, Settle: 3);
        // Same data as the plain entry; just the moment differs, with the picture taken after 0.9
        // seconds instead of 3.
        panels[UIConfig.UI_RaceMatch.UIKey + "@matching"] = new(() => null, Settle: 0.9f);
    }

    /// <summary>A race joined today with the levels won so far and the result still to play out.</summary>
    private static PanelData Race(int wins, int pending)
    {
        var racing = RacingMgr.Instance!;
        // Joining comes first, so that the win count and pending result below are written over
        // whatever the join sets, and into the raceInfo that is current after it.
        racing.JoinIn();
        var race = racing.raceInfo;
        race.winCount = wins;
        race.newState = pending;
        return new PanelData<int>(pending);
    }

    private static void AddRank(Dictionary<string, Sample> panels)
    {
        panels[UIConfig.UI_RankDialog.UIKey] = new(() => null, Settle: 1.5f);
        // The toggle is pressed 1.2 seconds after opening, and the settle of 2.4 leaves about as
        // long again for the list to change before the picture. A settle shorter than the delay
        // would photograph the panel before the step.
        panels[UIConfig.UI_RankDialog.UIKey + "@lastweek"] = new(() => null,
            panel => After(panel, 1.2f, () => ((UI_RankDialog)panel)._weekRank.Btn_ToggleRank()), Settle: 2.4f);
        panels[UIConfig.UI_RankDialog.UIKey + "@world"] = new(() =>
        {
            // The overall rank opens above level 50.
            DataMgr.GameData.SetLevel(Math.Max(DataMgr.GameData.GetLevel(), 60));
            return null;
        },
            panel => After(panel, 1.2f, ((UI_RankDialog)panel).Tab_World), Settle: 2.4f);
        panels[UIConfig.UI_RankDialog.UIKey + "@tips"] = new(() => null,
            panel => After(panel, 1.2f, () => ((UI_RankDialog)panel).ShowBoxTips(((UI_RankDialog)panel)._weekRank._lbProvince.Node.Rect!, 1)),
            Settle: 1.5f);
        panels[UIConfig.UI_SelectProvince.UIKey] = new(() =>
            new PanelData_SelectProvince("浙江", null) { btnText = "查看", hasGlobalRank = true });
    }

    /// <summary>Runs the step once the panel has shown for a while, as a player's tap would.</summary>
    private static void After(UIPanel panel, float seconds, Action step) =>
        panel.StartRoutine(Wait(seconds, step));

    /// <summary>
    /// The engine's Wait is written with its namespace because the plain name means this method
    /// inside the class.
    /// </summary>
    private static IEnumerator Wait(float seconds, Action step)
    {
        yield return Tessel.Engine.Wait.Seconds(seconds);
        step();
    }

    private static void AddOffers(Dictionary<string, Sample> panels)
    {
        panels[UIConfig.UI_WeekCard.UIKey] = new(() => WeekCard(days: 0, claimedToday: false));
        panels[UIConfig.UI_WeekCard.UIKey + "@unclaimed"] = new(() => WeekCard(days: 5, claimedToday: false));
        panels[UIConfig.UI_WeekCard.UIKey + "@claimed"] = new(() => WeekCard(days: 5, claimedToday: true));
        panels[UIConfig.UI_WeekCardDaily.UIKey] = new(() => new PanelData_WCDaily(UI_WeekCard.sRewardPairs));
        panels[UIConfig.UI_DoubleHoliday.UIKey] = new(() => new PanelData<int>(UI_DoubleHoliday.kGuoQing), Settle: 1);
        panels[UIConfig.UI_DoubleHoliday.UIKey + "@zhongqiu"] = new(() => new PanelData<int>(UI_DoubleHoliday.kZhongQiu), Settle: 1);
        panels[UIConfig.UI_SavingPot.UIKey] = new(() => Pot(coins: 1800, bought: 0));
        panels[UIConfig.UI_SavingPot.UIKey + "@open"] = new(() => Pot(coins: UI_SavingPot.kStageArr[1] + 500, bought: 0));
        panels[UIConfig.UI_SavingPot.UIKey + "@full"] = new(() => Pot(coins: UI_SavingPot.kStageArr[^1], bought: UI_SavingPot.kStageArr.Length));
    }

    /// <summary>
    /// Zero days clears the card's end time; 5 days sets it to now plus five times kDayMs. The
    /// countdown is worked out again after the end time is written, since it would otherwise still
    /// stand on the card of the sample before.
    /// </summary>
    private static PanelData? WeekCard(int days, bool claimedToday)
    {
        var info = UserItemMgr.Instance!.userItemInfo;
        info.weekCardEndTimeMs = days > 0 ? MyTimeUtils.Now + days * MyTimeUtils.kDayMs : 0;
        UserItemMgr.Instance!.ReCalculateCountDown(out _, out _, out _);
        info.wcClaimedTimeMs = claimedToday ? MyTimeUtils.Now : 0;
        return null;
    }

    private static PanelData? Pot(int coins, int bought)
    {
        var pot = SavingPotMgr.Instance!.savingPotInfo;
        pot.coinInPot = coins;
        pot.buyCount = bought;
        return null;
    }

    private static void AddOneTime(Dictionary<string, Sample> panels)
    {
        panels[UIConfig.UI_AddToDesktop.UIKey] = new(() => Launch(0, claimed: false));
        panels[UIConfig.UI_AddToDesktop.UIKey + "@claimable"] = new(() => Launch(UI_AddToDesktop.kDesktopScene, claimed: false));
        panels[UIConfig.UI_AddToDesktop.UIKey + "@claimed"] = new(() => Launch(0, claimed: true));
        panels[UIConfig.UI_ReturnGift.UIKey] = new(() => new PanelData<AAItem>(new AAItem()));
    }

    private static PanelData? Launch(int scene, bool claimed)
    {
        DontDestroy.sPlayerInfo.hotSceneValue = scene;
        UserItemMgr.Instance!.userItemInfo.claimedAddToDesktop = claimed;
        return null;
    }
}
