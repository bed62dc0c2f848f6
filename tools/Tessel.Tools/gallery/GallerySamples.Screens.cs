/*
 * Fills the sample table with screens whose look depends on the player's record. AsPlayer wraps
 * such a sample: its data function copies the record, seasons the live one and then applies the
 * sample's own changes, and its Undo restores the record after the picture. AtHome builds on it
 * for the home screen, and the Add methods supply the changes and the steps to run once the panel
 * is open. Delayed steps run on the game's clock, so a sample's settle must be longer than its
 * delay. Samples that write nothing to the record use a plain Sample.
 */
namespace Tessel.Tools.Gallery;

/// <summary>
/// Home, shop, prepare, menu and settings in their main states, drawn for a player well into the game: level 70,
/// coins to spend, a journey half claimed, a background of the road chosen.
/// </summary>
public static partial class GallerySamples
{
    /// <summary>
    /// Lies above the 60 at which Season stops claiming journey rewards, so that rewards from there
    /// up to this level can show as reached but unclaimed.
    /// </summary>
    private const int kLevel = 70;

    static partial void AddScreens(Dictionary<string, Sample> panels)
    {
        AddHome(panels);
        AddShop(panels);
        AddEnergy(panels);
        AddPrepare(panels);
        AddMenu(panels);
    }

    /// <summary>
    /// Each state opens the same home screen and differs in the step run after opening. AtHome
    /// settles for 1.2 seconds, so a step delayed by 0.2 still has about a second to show.
    /// </summary>
    private static void AddHome(Dictionary<string, Sample> panels)
    {
        panels[UIConfig.UI_HomePanel.UIKey] = AtHome(_ => { });
        panels[UIConfig.UI_HomePanel.UIKey + "@entries"] = AtHome(home => ShowEveryEntry(home.m_HomePage!));
        panels[UIConfig.UI_HomePanel.UIKey + "@shop"] = AtHome(home => Page(home, 0));
        panels[UIConfig.UI_HomePanel.UIKey + "@shopBundles"] = AtHome(home =>
        {
            Page(home, 0);
            // The scroll waits 0.2 seconds after the page turn to let the shop page come into
            // being; with no page content by then it is skipped and the picture is still taken.
            home.DelayRun(0.2f, () => ShopContent.PageContent?.ScrollTo(ShopContent.PageContent._rtPartBundle));
        });
        panels[UIConfig.UI_HomePanel.UIKey + "@journey"] = AtHome(home => Page(home, 2));
        panels[UIConfig.UI_HomePanel.UIKey + "@backgrounds"] = AtHome(home =>
        {
            Page(home, 2);
            // The road lays itself out a frame after the page is made, at the player's place.
            home.DelayRun(0.2f, () => ScrollJourneyTo(61));
        });
        // Season has chosen background 1 before the screen opens, so this switches to 2 while the
        // screen is already showing.
        panels[UIConfig.UI_HomePanel.UIKey + "@newBackground"] = AtHome(_ => UserItemMgr.Instance!.SetBgIndex(2));
    }

    private static void AddShop(Dictionary<string, Sample> panels)
    {
        panels[UIConfig.UI_ShopDialog.UIKey] = AsPlayer(() => null);
        panels[UIConfig.UI_ShopDialog.UIKey + "@claimed"] = AsPlayer(() =>
        {
            // Set before the dialog opens, so that the free coin row is built as claimed; the step
            // after opening then scrolls that row into view.
            Items.dailyClaimedFreeCoinInShop = true;
            return null;
        }, panel => panel.DelayRun(0.2f, () => ScrollShop(panel, content => content._coinFreeItem.Node)));
        // The host's payment sheet over the shop, as the first coin pack's buy button brings it.
        panels[UIConfig.UI_ShopDialog.UIKey + "@pay"] = AsPlayer(() => null,
            panel => panel.Node.GetComponentInChildren<CoinItem>()!.Btn_Buy(), drop: "HostPay");
        panels[UIConfig.UI_FreeCoinInShopTip.UIKey] = AsPlayer(() =>
        {
            // The tip points at a button on the home screen's shop page, so that page has to be
            // open beneath it first. The gallery closes just the tip itself, which is why the home
            // screen is named in close.
            var home = OpenHome();
            Page(home, 0);
            return null;
        }, panel => panel.DelayRun(0.2f, () =>
        {
            var content = ShopContent.PageContent!;
            // Scrolls before the button's bounds are read, because scrolling moves the button and
            // the tip would otherwise be placed where it used to be.
            content.ScrollTo(content._coinFreeItem.Node);
            ((UI_FreeCoinInShopTip)panel).SetPos(new Vector3(content._coinFreeItem.objBtnClaim.Rect!.WorldBounds.Center, 0));
        }), settle: 1.2f, close: UIConfig.UI_HomePanel);
        // The rewards and the title travel in the panel data and the record is not written, so no
        // seasoned player or undo is needed.
        panels[UIConfig.UI_SendGoodResultDialog.UIKey] = new(() =>
            new PanelData_SendGoods([new RewardPair(RewardID.Coin, 7000)], "购买成功"));
        panels[UIConfig.UI_SendGoodResultDialog.UIKey + "@bundle"] = new(() => new PanelData_SendGoods(
        [
            new RewardPair(RewardID.Coin, 2000), new RewardPair(RewardID.Prop_Sandglass, 2),
            new RewardPair(RewardID.Prop_FlyingThunder, 2), new RewardPair(RewardID.Infinite_Power, 60),
            new RewardPair(RewardID.IgnoreVideoCard, 3), new RewardPair(RewardID.Prop_FrozenTime, 2),
        ], "购买成功"));
        panels[UIConfig.UI_SendGoodResultDialog.UIKey + "@redeem"] = new(() =>
            new PanelData_SendGoods(UI_RedeemCodeDialog.NoobGift(), "兑换成功"));
        panels[UIConfig.UI_SendGoodResultDialog.UIKey + "@rank"] = new(() =>
            new PanelData_SendGoods([new RewardPair(RewardID.Coin, 500), new RewardPair(RewardID.Prop_FrozenTime, 1)], "排行榜奖励"));
    }

    private static void AddEnergy(Dictionary<string, Sample> panels)
    {
        panels[UIConfig.UI_PowerDialog.UIKey] = AsPlayer(() => LowEnergy(2));
        panels[UIConfig.UI_PowerDialog.UIKey + "@full"] = AsPlayer(() => LowEnergy(PowerMgr.kAutoRecoveryMaxPower));
        panels[UIConfig.UI_PowerDialog.UIKey + "@noVideos"] = AsPlayer(() =>
        {
            // Both daily counters are set before the dialog opens, and go back with userItemInfo
            // when the sample is undone.
            Items.dailyUsedFreePowerCount = 10;
            Items.dailyBuyedPowerBundleCount = 1;
            return LowEnergy(0);
        });
        // The host's video card, as the free-energy button brings it.
        panels[UIConfig.UI_PowerDialog.UIKey + "@video"] = AsPlayer(() => LowEnergy(1),
            panel => ((UI_PowerDialog)panel).Btn_Video(), drop: "HostVideo");
    }

    private static void AddPrepare(Dictionary<string, Sample> panels)
    {
        // The fail panel's replay arms the same booster toggles as the prepare dialog.
        panels[UIConfig.UI_FailPanel.UIKey + "@boosters"] = AsPlayer(() =>
        {
            Items.propSandglass = 2;
            return null;
        });
        panels[UIConfig.UI_PrepareDialog.UIKey] = AsPlayer(() =>
        {
            Items.winStreak = 3;
            return null;
        });
        panels[UIConfig.UI_PrepareDialog.UIKey + "@locked"] = AsPlayer(() =>
        {
            // Comes after Season has set level 70, so the dialog opens for a player at level 30;
            // the undo restores the real level.
            DataMgr.GameData.SetLevel(30);
            return null;
        });
        panels[UIConfig.UI_PrepareDialog.UIKey + "@armed"] = AsPlayer(() =>
        {
            Items.winStreak = 6;
            return null;
        }, panel =>
        {
            var dialog = (UI_PrepareDialog)panel;
            // The boosters are picked through the dialog's own methods, which need the open panel,
            // so this cannot be done in the data function.
            dialog.SelectSandglass();
            dialog.SelectFlyingThunder();
        });
        // The prepare dialog opens its tutorial itself once it has popped in, over the gallery's bare one.
        panels[UIConfig.UI_PrepareTutorial.UIKey] = AsPlayer(() =>
        {
            // Season marks this tutorial as finished, so the mark has to be cleared again before
            // the prepare dialog opens beneath.
            Items.finishedPrepareTutorial = false;
            UIMgr.Instance!.OpenPanel(UIConfig.UI_PrepareDialog, null);
            return null;
        }, settle: 1.2f, close: UIConfig.UI_PrepareDialog);
    }

    private static void AddMenu(Dictionary<string, Sample> panels)
    {
        panels[UIConfig.UI_MenuDialog.UIKey] = AsPlayer(() => null);
        // From the home header, where it drops from the menu button.
        panels[UIConfig.UI_MenuDialog.UIKey + "@home"] = AsPlayer(() =>
        {
            // The home screen is opened first so that it lies under the menu, and close takes it
            // down afterwards, since the gallery closes the menu alone.
            OpenHome();
            return null;
        }, settle: 1.2f, close: UIConfig.UI_HomePanel);
        panels[UIConfig.UI_Setting.UIKey] = AsPlayer(() => null);
        panels[UIConfig.UI_Setting.UIKey + "@off"] = AsPlayer(() =>
        {
            var record = DataMgr.GameData;
            // These switches belong to the record itself, so PutBack has to name each of them.
            record.music = record.sound = record.vibrate = false;
            record.ignoreVideoCardTip = true;
            return null;
        });
        panels[UIConfig.UI_YinSiXieYi.UIKey] = new(() => new PanelData<int>(0));
        panels[UIConfig.UI_YinSiXieYi.UIKey + "@agreement"] = new(() => new PanelData<int>(1));
        panels[UIConfig.UI_RedeemCodeDialog.UIKey + "@typed"] = AsPlayer(() => null,
            panel => ((UI_RedeemCodeDialog)panel)._inputField.Value = "QRVT285");
        panels[UIConfig.UI_RedeemCodeDialog.UIKey + "@used"] = AsPlayer(() =>
        {
            // The gift is marked as taken before the code is entered, so that the exchange meets a
            // player who already has it.
            UserItemMgr.Instance!.SetNoobGift(true);
            return null;
        }, panel => Exchange(panel, "QRVT285"), settle: 1.6f);
        panels[UIConfig.UI_RedeemCodeDialog.UIKey + "@failed"] = AsPlayer(() => null, panel => Exchange(panel, "NOSUCHCODE"), settle: 2f);
    }

    /// <summary>
    /// Looked up anew on each use, because PutBack replaces the record's userItemInfo with another
    /// object and a reference kept from before would no longer belong to the record.
    /// </summary>
    private static UserItemInfo Items => UserItemMgr.Instance!.userItemInfo;

    /// <summary>
    /// A sample drawn for the seasoned player; everything it changes in the record is put back afterwards, with the
    /// panel given and any host screen named closed.
    /// </summary>
    private static Sample AsPlayer(Func<PanelData?> data, Action<UIPanel>? afterOpen = null, float settle = 0.6f,
        string? drop = null, PanelConfig? close = null)
    {
        // Shared by the two lambdas of one sample. It stays null until the data function has made
        // its copy, which tells the undo whether there is anything to restore.
        GameData? saved = null;
        return new Sample(() =>
        {
            // Writing to JSON and reading back gives a copy with inner objects of its own; a plain
            // reference would change along with the record. It must come before Season, or the
            // seasoned values would be restored as the player's.
            saved = PlayerJson.Read<GameData>(PlayerJson.Write(DataMgr.GameData));
            Season(DataMgr.GameData);
            // Runs last, so that a sample's own values win over Season's, as with a level of 30
            // instead of 70.
            return data();
        }, afterOpen, settle, Undo: () =>
        {
            if (close is { } panel)
                UIMgr.Instance!.ClosePanel(panel);
            // The node may be missing, for example when the step that brings it failed, and then
            // there is nothing to remove.
            if (drop is not null)
                GameWorld.Current?.Find(drop)?.Destroy();
            // The gallery calls the undo even when opening the panel threw, so the copy may not
            // exist yet.
            if (saved is not null)
                PutBack(saved, DataMgr.GameData);
        });
    }

    /// <summary>
    /// Writes the saved values into the live record instead of replacing it, so that code holding
    /// the record keeps the right one. Fields are restored by name: a sample that changes another
    /// field directly on the record needs a line here.
    /// </summary>
    private static void PutBack(GameData saved, GameData record)
    {
        record.SetLevel(saved.GetLevel());
        record.SetCoin(saved.GetCoin());
        (record.music, record.sound, record.vibrate, record.ignoreVideoCardTip) =
            (saved.music, saved.sound, saved.vibrate, saved.ignoreVideoCardTip);
        record.userItemInfo = saved.userItemInfo;
        record.powerInfo = saved.powerInfo;
        // Raised once the coins are back, so that listeners which read the balance find the
        // restored one.
        EventMgr.Instance?.ExecuteOnCoinChangedEvent();
    }

    /// <summary>
    /// Sets the common starting point on the live record; the caller must have copied it first.
    /// Energy stands at 4 points, not infinite, with recovery begun 5 minutes ago.
    /// </summary>
    private static void Season(GameData record)
    {
        record.SetLevel(kLevel);
        record.SetCoin(12580);
        var items = record.userItemInfo;
        items.bgIndex = 1;
        items.dailyPopedWeekCard = true;
        items.dailyPopedDailyReward = true;
        items.finishedPrepareTutorial = true;
        record.powerInfo.isInfinite = false;
        record.powerInfo.power = 4;
        record.powerInfo.autoRecoveryBeginTimeMs = MyTimeUtils.Now - 5 * 60 * 1000;
        // Claims the rewards below level 60 but leaves the background ones: a plain reward at 55
        // is claimed, while a background at 55 or any reward at 60 stays open.
        foreach (var node in ConfigMgr.Instance!.journeyItemConfigList)
            if (node.level < 60 && !node.IsBgReward())
                UserItemMgr.Instance!.JourneySetClaimed(node.level);
        EventMgr.Instance?.ExecuteOnCoinChangedEvent();
    }

    /// <summary>The home screen for the seasoned player, with the pop-ups of a boot, then the step given.</summary>
    private static Sample AtHome(Action<UI_HomePanel> then) =>
        AsPlayer(() => new PanelData_Home(From.Boot), panel => then((UI_HomePanel)panel), settle: 1.2f);

    /// <summary>
    /// Returns the open panel at once, so that a data function can go on to turn its page. The
    /// sample that uses it must pass the home screen as close.
    /// </summary>
    private static UI_HomePanel OpenHome() =>
        (UI_HomePanel)UIMgr.Instance!.OpenPanel(UIConfig.UI_HomePanel, new PanelData_Home(From.Boot));

    /// <summary>Turns the home screen to a page at once, as the tab bar would without its slide.</summary>
    private static void Page(UI_HomePanel home, int index)
    {
        // The tab bar and the page scroller are moved separately, so both need the same index;
        // moving one alone would leave the marked tab and the page shown out of step.
        home.m_HomeTabMgr.SwitchTo(index, false);
        home.m_PassiveSV.AnimScroll(index, false);
    }

    private static void ShowEveryEntry(HomePage page)
    {
        // Switches the entries and red dots on directly, whatever the player's state would show.
        // The list is kept by hand, so a new entry on the page appears in this picture only when
        // added here.
        foreach (var entry in new[]
        {
            page._objXinYunLiBao, page._objZhiZunLiBao, page._objEndless, page._objFirstCharge, page._objWeekCard,
            page._objSavingPot, page._objDailyReward, page._objRacing, page._obj10_1,
            page._objEndlessRedPoint, page._objDailyShareRedPoint, page._objFirstChargeRedPoint, page._objWeekCardRedPoint,
            page._objSavingPotRedPoint, page._objDailyRewardRedPoint, page._objRacingRedPoint, page._obj10_1RedPoint,
        })
            entry.SetActive(true);
    }

    private static void ScrollJourneyTo(int level)
    {
        // The page may not exist yet when the delay ends; the picture is then taken without the
        // scroll.
        if (JourneyPage.Instance is not { } journey)
            return;
        journey._scrollRect.VerticalNormalizedPosition = journey._svController.CalculatePosition(level);
        // Stops any movement left in the scroller, which could carry the road away from the
        // position just set.
        journey._scrollRect.StopMovement();
    }

    /// <summary>
    /// The row is passed as a function because the shop content is found only once the panel is
    /// open. Without such content nothing is scrolled.
    /// </summary>
    private static void ScrollShop(UIPanel panel, Func<ShopContent, Node> row)
    {
        if (panel.Node.GetComponentInChildren<ShopContent>() is { } content)
            content.ScrollTo(row(content));
    }

    private static PanelData? LowEnergy(int points)
    {
        var power = PowerMgr.Instance!.m_PowerInfo;
        power.isInfinite = false;
        power.power = points;
        // Twelve minutes into the half hour that regains the next point.
        power.autoRecoveryBeginTimeMs = MyTimeUtils.Now - 12 * 60 * 1000;
        // Called after the fields are written, so that the countdown is worked out from them: 12
        // of 30 minutes gone leaves 18.
        PowerMgr.Instance.UpdatePowerCountDown();
        return null;
    }

    /// <summary>
    /// Types the code at once but presses the button 1.1 seconds later, so the settle has to
    /// outlast that: 1.6 leaves half a second for the answer to show, and 2 leaves 0.9.
    /// </summary>
    private static void Exchange(UIPanel panel, string code)
    {
        var dialog = (UI_RedeemCodeDialog)panel;
        dialog._inputField.Value = code;
        // After the double-tap guard's second, which the sample before may have started.
        dialog.DelayRun(1.1f, dialog.Btn_Exchange);
    }
}
