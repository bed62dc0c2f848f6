/*
 * Turns player data, manager state and remote config into the visibility and red points of the
 * home entries, and turns their taps into panels. OnEnable subscribes three refreshers to manager
 * events, and OnDisable takes them off. Init must run on each visit: it stores the home panel that
 * later taps read, lets the feature managers check themselves, sets the entries and then starts
 * the routines. The refreshers read the current state afresh, so they can be called again at any
 * time after the managers exist. Taps go through Open, which hands a panel config and optional
 * data to UIMgr.
 */
namespace Tessel;

/// <summary>
/// The home screen's middle page: the chosen background, the Play button with the current level, and the entries of
/// the live features, each shown by its gate and lit by its red point. Every visit refreshes them, plays the fly-ins
/// of a won level and runs the pop-up sequence; feature dialogs call the refreshers when they close.
/// </summary>
public sealed partial class HomePage : Component
{
    /// <summary>The saving pot's stage thresholds, in coins.</summary>
    public static readonly int[] kSavingPotStages = [2800, 6000, 12400, 18800];

    /// <summary>
    /// Last level that Btn_Play will start, since the test there is strictly greater: 7700 plays,
    /// 7701 opens the coming-soon panel.
    /// </summary>
    public const int kComingSoonLevel = 7700;

    /// <summary>
    /// Static, so these flags outlive a single page: a page built later in the same run still sees
    /// that a dialog was opened and keeps its red point off.
    /// </summary>
    private static readonly GameStatic<bool> s_hasFirstChargeOpened = new();
    private static readonly GameStatic<bool> s_hasWeekCardOpened = new();
    private static readonly GameStatic<bool> s_hasPopedFirstChanged = new();

    public UI_HomePanel _uiHomePanel = null!;
    public bool _lastShowDialog;
    /// <summary>
    /// Result of the latest racing check, written by Btn_Racing before it picks a panel; until the
    /// first tap it holds the enum's default value.
    /// </summary>
    public NewRaceState _raceState;

    public RawImage _rImgBg = null!;
    public UI_BtnPlay _uiBtnPlay = null!;
    public Func<Node> _pfBoxEffect = null!;
    public Node _objXinYunLiBao = null!;
    public Node _objZhiZunLiBao = null!;
    public Node _objEndless = null!;
    public Node _objFirstCharge = null!;
    public Node _objWeekCard = null!;
    public Node _objSavingPot = null!;
    public Node _objDailyReward = null!;
    public Node _objRacing = null!;
    public Node _obj10_1 = null!;
    public Node _objEndlessRedPoint = null!;
    public Node _objDailyShareRedPoint = null!;
    public Node _objFirstChargeRedPoint = null!;
    public Node _objWeekCardRedPoint = null!;
    public Node _objSavingPotRedPoint = null!;
    public Node _objDailyRewardRedPoint = null!;
    public Node _objRacingRedPoint = null!;
    public Node _obj10_1RedPoint = null!;
    public RectTransform _rtBadgeTag = null!;
    public RectTransform _rtTagSavingPot = null!;
    public RectTransform _rtTagRacingBegin = null!;
    public RectTransform _rtTagRacingEnd = null!;
    public Node _objTest = null!;
    public InputField m_inputLevel = null!;

    /// <summary>
    /// The handlers are kept in fields so that repeated enables reuse one delegate each, and
    /// OnDisable removes exactly what OnEnable added.
    /// </summary>
    private Action<int>? _onBgChanged;
    private Action? _onEndlessRedPoint;
    private Action? _onDailyShare;

    /// <summary>The first-purchase dialog has opened in this run.</summary>
    public static bool hasFirstChargeOpened { get => s_hasFirstChargeOpened.Value; set => s_hasFirstChargeOpened.Value = value; }

    /// <summary>The week-card dialog has opened in this run.</summary>
    public static bool hasWeekCardOpened { get => s_hasWeekCardOpened.Value; set => s_hasWeekCardOpened.Value = value; }

    /// <summary>The first-purchase offer has popped in this run.</summary>
    public static bool hasPopedFirstChanged { get => s_hasPopedFirstChanged.Value; set => s_hasPopedFirstChanged.Value = value; }

    /// <summary>
    /// Read from the game data on each use and not cached, so a level won or set since the last
    /// visit counts at once in every gate below.
    /// </summary>
    private static int Level => DataMgr.GameData.GetLevel();

    private static UserItemInfo Items => UserItemMgr.Instance!.userItemInfo;

    private static OnlineConfig Online => RemoteConfig.Current;

    protected override void OnEnable()
    {
        _onBgChanged ??= UpdateBg;
        _onEndlessRedPoint ??= CheckEndlessRedPoint;
        _onDailyShare ??= CheckDailyShareRedPoint;
        // A manager that does not exist yet is skipped without a retry, so its event reaches this
        // page only after a later enable.
        if (UserItemMgr.Instance is { } items)
            items.OnBgChangedEvent += _onBgChanged;
        if (EndlessMgr.Instance is { } endless)
            endless.OnEndlessRedPointEvent += _onEndlessRedPoint;
        if (EventMgr.Instance is { } events)
            events.OnDailyEspecialShareEvent += _onDailyShare;
    }

    /// <summary>
    /// Mirrors OnEnable. Without it the managers would go on calling a disabled page, and each new
    /// enable would add a second subscription.
    /// </summary>
    protected override void OnDisable()
    {
        if (UserItemMgr.Instance is { } items)
            items.OnBgChangedEvent -= _onBgChanged;
        if (EndlessMgr.Instance is { } endless)
            endless.OnEndlessRedPointEvent -= _onEndlessRedPoint;
        if (EventMgr.Instance is { } events)
            events.OnDailyEspecialShareEvent -= _onDailyShare;
    }

    /// <summary>Refreshes the page for this visit and starts its fly-ins and its pop-up sequence.</summary>
    public void Init(UI_HomePanel homePanel)
    {
        _objSavingPotRedPoint.SetActive(false);
        StartRoutine(AsyncLoadHomeBg(UserItemMgr.Instance!.GetBgIndex()));
        var endless = EndlessMgr.Instance!;
        var pot = SavingPotMgr.Instance!;
        // Both managers check themselves before activityEnable and HasClaimable are read, so the
        // entries and the endless red point reflect this visit and not the last one.
        endless.Check();
        pot.Check();
        _objSavingPot.SetActive(pot.activityEnable);
        _objEndless.SetActive(endless.activityEnable);
        CheckEndlessRedPoint();
        _objTest.SetActive(false);
        _objRacing.SetActive(RacingMgr.Instance!.IsOpen());
        _objRacingRedPoint.SetActive(false);
        _objDailyReward.SetActive(Level >= Online.dailyRewardStartLevel);

        // Btn_Racing and the test loader use this field, so it must be set before either can be
        // tapped.
        _uiHomePanel = homePanel;
        homePanel.EnableDontTouch();
        MyLog.Info(string.Format("level:{0}", Level));
        // The button is given the player's own level, while its difficulty is looked up under the
        // mapped level; passing the raw level to the config would fetch another row.
        int realLevel = LevelMapping.TransformToRealLevel(Level, 300);
        _uiBtnPlay.Init(Level, ConfigMgr.Instance!.GetLevelDataItem(realLevel).difficult);
        if (MyPlatformUtils.IsEditor())
            _objTest.SetActive(true);

        // Taken once, so that the saving-pot animation a frame later, the week-card mail, the
        // pop-up routine and the mail list all work from the same origin.
        var from = homePanel.GetFrom();
        var badge = BadgeMgr.Instance!;
        if (homePanel.IsFromGame() && badge.IsOpen())
        {
            // Compares the badge standing recorded when play began with the present one. A change
            // in either part is enough: from grade 2 with 5 badges to grade 3 with 0 plays the
            // animation, while an unchanged pair does not.
            var (grade, count) = App.Instance!.badgeInfoOnPlay;
            if (badge.GetGrade() != grade || badge.GetBadgetCount() != count)
                PlayBadgeAnim();
        }
        this.DelayOneFrameRun(() => CheckSavingPotAnim(from));
        CheckWeekCardDailyEmail(from);
        StartRoutine(AsyncCheckPopDialog(from));

        // A missing DontDestroy instance counts as not in exam mode. Outside that mode the first
        // pack appears from level 10 and the second from level 16, as both tests are strict.
        bool review = DontDestroy.Instance?.IsIOSExamMode() == true;
        _objXinYunLiBao.SetActive(!review && Level > 9);
        _objZhiZunLiBao.SetActive(!review && Level > 15);

        CheckDailyShareRedPoint();
        UpdateFirstChargeVisible();
        CheckWeekCardRedPoint();
        InitEmailList(from);
        CheckSavingPotRedPoint();
        CheckDailyRewardRedPoint();
        // Visibility has to be set first, because the red-point refresher returns early while the
        // entry is inactive and would leave the point as it was.
        UpdateDbHolidayVisible();
        UpdateDbHolidayRedPoint();
    }

    // ---- refreshers ----------------------------------------------------------------------------------------

    public void CheckEndlessRedPoint() => _objEndlessRedPoint.SetActive(EndlessMgr.Instance!.HasClaimable());

    /// <summary>Shown until the day's share reward is taken: a share done but not claimed still waits for the player.</summary>
    public void CheckDailyShareRedPoint() => _objDailyShareRedPoint.SetActive(!Items.dailyEspecialShareClaimed);

    /// <summary>
    /// Lit until the first reward of the day is counted; further claims do not light it again.
    /// </summary>
    public void CheckDailyRewardRedPoint() => _objDailyRewardRedPoint.SetActive(Items.dailyRewardClaimedCount <= 0);

    public void UpdateFirstChargeVisible()
    {
        // The entry goes away for good once the purchase is made, whereas the red point only needs
        // the dialog to have been opened once in this run.
        _objFirstCharge.SetActive(App.IsFirstChargeOpen() && !Items.firstCharged);
        _objFirstChargeRedPoint.SetActive(!hasFirstChargeOpened);
    }

    public void CheckWeekCardRedPoint()
    {
        _objWeekCard.SetActive(App.IsWeekCardOpen());
        // An active card asks for attention until today's claim is made. Without one, the point
        // merely advertises the offer and goes out once the dialog has been opened in this run.
        bool on = UserItemMgr.Instance!.IsWeekCardValid() ? !MyTimeUtils.IsToday(Items.wcClaimedTimeMs) : !hasWeekCardOpened;
        _objWeekCardRedPoint.SetActive(on);
    }

    public void CheckSavingPotRedPoint()
    {
        var info = SavingPotMgr.Instance!.savingPotInfo;
        bool on = false;
        if (!info.dailyOpendSavingPot)
        {
            // The number of purchases picks the stage to reach: none bought needs 2800 coins, two
            // bought needs 12400. A negative count is treated as zero, and the bound of 3 keeps
            // the index inside the four stages, so after a fourth purchase the point stays off.
            int bought = Math.Max(0, info.buyCount);
            on = bought <= 3 && info.coinInPot >= kSavingPotStages[bought];
        }
        _objSavingPotRedPoint.SetActive(on);
    }

    public void UpdateDbHolidayVisible() => _obj10_1.SetActive(IsDbHolidayOpen());

    /// <summary>Only worked out while the entry shows.</summary>
    public void UpdateDbHolidayRedPoint()
    {
        if (!_obj10_1.ActiveSelf)
            return;
        // Lit while at least one of the two packs is unbought and the dialog has not been opened
        // today; owning both turns it off whatever the daily flag says.
        _obj10_1RedPoint.SetActive(!(Items.hasBuyedGuoQing && Items.hasBuyedZhongQiu) && !Items.dailyDbOpened);
    }

    public void HideRacingRedPoint() => _objRacingRedPoint.SetActive(false);

    /// <summary>
    /// Both gates must hold; the start level itself already counts as open.
    /// </summary>
    private static bool IsDbHolidayOpen() => Level >= Online.h101actStartLv && Online.IsIn10_1();

    /// <summary>
    /// At the start, and at the first visit of a run that began in a level: a new player goes straight into level 1,
    /// and the unread flag would otherwise wait for the next start.
    /// </summary>
    private static void InitEmailList(From from)
    {
        // The origin test repeats the request at each boot, while listRequested stops later visits
        // in the same run from asking again.
        if (EmailMgr.Instance is { } mail && (from == From.Boot || !mail.listRequested))
            mail.InitEmailList();
    }

    // ---- entries -------------------------------------------------------------------------------------------

    public void Btn_Play()
    {
        SoundMgr.Instance?.PlayBtnClick();
        if (Level > kComingSoonLevel)
        {
            Open(UIConfig.UI_ComingSoon);
            return;
        }
        // With the prepare step open, its dialog takes over and nothing is started here; otherwise
        // the game is entered directly with an empty PrepareInfo.
        if (App.IsPrepareOpen())
        {
            Open(UIConfig.UI_PrepareDialog);
            return;
        }
        App.EnterGame(new PrepareInfo(), null);
    }

    public void Btn_Racing()
    {
        SoundMgr.Instance?.PlayBtnClick();
        // The check runs on every tap, so the panel follows the race's state at that moment and
        // not the one at Init. The last two cases open nothing and only log.
        _raceState = RacingMgr.Instance!.Check(_uiHomePanel.GetFrom());
        switch (_raceState)
        {
            case NewRaceState.Reset:
                Open(UIConfig.UI_RacingReset);
                break;
            case NewRaceState.Finished:
                Open(UIConfig.UI_RacingFinish);
                break;
            case NewRaceState.UnderWay:
                Open(UIConfig.UI_RacingUnderWay, new PanelData<int>(RacingMgr.Instance!.raceInfo.newState));
                break;
            case NewRaceState.CD:
                Open(UIConfig.UI_RacingCD);
                break;
            case NewRaceState.Unknow:
                MyLog.Error("===>_raceState is unknow!");
                break;
            default:
                MyLog.Error(string.Format("===>unknow error:{0}", _raceState));
                break;
        }
    }

    public void Btn_SavingPot()
    {
        SoundMgr.Instance?.PlayBtnClick();
        Open(UIConfig.UI_SavingPot);
        // CheckSavingPotRedPoint tests this flag first, so from its next call the point stays off
        // however many coins are in the pot.
        SavingPotMgr.Instance!.savingPotInfo.dailyOpendSavingPot = true;
    }

    public void Btn_DailyReward() => Tap(UIConfig.UI_DailyReward);

    public void Btn_FirstCharge() => Tap(UIConfig.UI_FirstCharge);

    public void Btn_WeekCard() => Tap(UIConfig.UI_WeekCard);

    public void Btn_DoubleHoliday()
    {
        SoundMgr.Instance?.PlayBtnClick();
        ShowDbHolidayDialog();
    }

    public void Btn_XinYunLiBao() => Tap(UIConfig.UI_XinYunLiBaoDialog);

    public void Btn_ZhiZunLiBao() => Tap(UIConfig.UI_ZhiZunLiBaoDialog);

    public void Btn_Endless() => Tap(UIConfig.UI_EndlessTreasure);

    public void Btn_Share() => Tap(UIConfig.UI_ShareDialog);

    public void Btn_Rank() => Tap(UIConfig.UI_RankDialog);

    public void Btn_YXQ() => Tap(UIConfig.UI_YXQDialog);

    public void Btn_Subscribe() => Tap(UIConfig.UI_Subscribe);

    public void Btn_AddToMyApp() => Tap(UIConfig.UI_AddToMyApp);

    public void Btn_AddToDesktop() => Tap(UIConfig.UI_AddToDesktop);

    public void Btn_KeFu()
    {
        SoundMgr.Instance?.PlayBtnClick();
        MyPlatformUtils.ContactService();
    }

    /// <summary>Loads the typed level without spending energy.</summary>
    public void Test_BtnLevel()
    {
        SoundMgr.Instance?.PlayBtnClick();
        // Text that is not a whole number, including an empty field or one too large for an int,
        // is logged and leaves the stored level untouched.
        if (!int.TryParse(m_inputLevel.Value, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int level))
        {
            MyLog.Error("关卡错误！");
            return;
        }
        // Overwrites the player's level in the game data, so the typed level also drives the home
        // gates after the test. The home panel is closed by the callback given to LoadLevel.
        DataMgr.GameData.SetLevel(level);
        App.Instance!.LoadLevel(level, new PrepareInfo(), () => _uiHomePanel.Close());
    }

    /// <summary>The holiday packs open on the pack still to offer; with neither bought they take turns.</summary>
    public void ShowDbHolidayDialog()
    {
        var items = Items;
        // Tab 1 is chosen when only the first flag is set, and tab 0 when only the second or both
        // are. With neither set the choice flips the last index: 1 gives 0, and anything else
        // gives 1.
        int tab = (items.hasBuyedGuoQing, items.hasBuyedZhongQiu) switch
        {
            (true, false) => 1,
            (true, true) => 0,
            (false, true) => 0,
            _ => items.lastDbShowIndex == 1 ? 0 : 1,
        };
        Open(UIConfig.UI_DoubleHoliday, new PanelData<int>(tab));
    }

    /// <summary>
    /// Shared path for entries that need only the click sound and a panel without data; entries
    /// with a gate, a flag or panel data spell out their own steps.
    /// </summary>
    private static void Tap(PanelConfig config)
    {
        SoundMgr.Instance?.PlayBtnClick();
        Open(config);
    }

    /// <summary>
    /// Does nothing when there is no UIMgr. The opening is asynchronous, so callers must not count
    /// on the panel being there when this returns.
    /// </summary>
    private static void Open(PanelConfig config, PanelData? data = null) => UIMgr.Instance?.AsyncOpenPanel(config, data);
}
