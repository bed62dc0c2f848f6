namespace Tessel;

/// <summary>
/// The main application object: it runs the game once start-up is over. It is the one road into a level, leads
/// back home, collapses every save request of a frame into one save, grants rewards with their flights, answers the
/// background and foreground events, and holds the feature gates.
/// </summary>
public sealed partial class App : Component
{
    /// <summary>The alias of the level-play template in the resource table.</summary>
    public const string kGameTemplateAlias = "VantileGame";

    private static readonly GameStatic<App?> s_instance = new();
    private static readonly GameStatic<Vector3> s_coinPos = new();
    private static readonly GameStatic<Vector3> s_powerPos = new();
    private static readonly GameStatic<Vector3> s_propPos = new();

    private Node? _objGame;
    private int _frameId;
    // Not a frame number, so that a save asked for before the first update is not taken as already asked.
    private int _lastSavedFrameId = -1;
    private readonly List<(Action Durable, Action? Refused)> _afterSave = [];

    public static App? Instance => s_instance.Value.Alive();

    /// <summary>The UI positions of the home header's coin, energy and prop icons: where rewards fly to.</summary>
    public static Vector3 sCoin_UIPos { get => s_coinPos.Value; set => s_coinPos.Value = value; }
    public static Vector3 sPower_UIPos { get => s_powerPos.Value; set => s_powerPos.Value = value; }
    public static Vector3 sProp_UIPos { get => s_propPos.Value; set => s_propPos.Value = value; }

    /// <summary>The badge pass's grade and badge count when the level was entered with energy.</summary>
    public (int grade, int badgeCount) badgeInfoOnPlay;

    /// <summary>The camera that draws the UI; the canvas draws straight onto the screen, so there is none.</summary>
    public Camera? uiCamera => null;

    private static int CurrentLevel => DataMgr.GameData.GetLevel();

    private static OnlineConfig Online => DontDestroy.Instance?.onlineConfig ?? RemoteConfig.Current;

    public static bool IsPrepareOpen() => CurrentLevel >= Online.preparePropsStartLevelNum;

    public static bool IsPrepareTutorial() => IsPrepareOpen() && !UserItemMgr.Instance!.userItemInfo.finishedPrepareTutorial;

    public static bool IsWinStreakOpen() => CurrentLevel >= Online.winstreakStartLevelNum;

    public static bool IsWeekCardOpen() => CurrentLevel >= Online.weeklyCardStartLevel;

    public static bool IsFirstChargeOpen() => false;

    protected override void Awake() => s_instance.Value = this;

    protected override void OnEnable()
    {
        if (EventMgr.Instance is not { } events)
            return;
        events.GameEnterForcegroundEvent += OnGameBack;
        events.GameEnterBackgroundEvent += OnGameBackground;
        events.OnIAPBuySuccess += OnIAPBuySuccess;
    }

    protected override void OnDisable()
    {
        if (EventMgr.Instance is not { } events)
            return;
        events.GameEnterForcegroundEvent -= OnGameBack;
        events.GameEnterBackgroundEvent -= OnGameBackground;
        events.OnIAPBuySuccess -= OnIAPBuySuccess;
    }

    protected override void Start()
    {
        MyPlatformUtils.WXInfo("App Start");
        if (DataMgr.GameData.music)
            SoundMgr.Instance?.PlayBGM();
        if (CurrentLevel == 1 && DontDestroy.sPlayerInfo.isNewUser)
        {
            var power = PowerMgr.Instance!;
            if (!power.IsInfinite())
                power.AddInfiniteTime(1800);
            power.UsePower();
            StartRoutine(LoadLevelRoutine(1, new PrepareInfo(), null, paid: true));
        }
        else
        {
            UIMgr.Instance!.AsyncOpenPanel(UIConfig.UI_HomePanel, new PanelData_Home(From.Boot), null);
        }
        InitAndCheckIAP();
        MyAndroid.GetSupplement();
    }

    protected override void Update() => _frameId++;

    // ---- saving ----------------------------------------------------------------------------------------------

    /// <summary>Asks for a save at the end of this frame; further requests in the same frame join it.</summary>
    public void SaveDataOnEndOfFrame()
    {
        if (_frameId == _lastSavedFrameId)
        {
            MyLog.Info("===>当前帧已请求保存!");
            return;
        }
        _lastSavedFrameId = _frameId;
        StartRoutine(SaveAtEndOfFrame());
    }

    /// <summary>
    /// Asks for the frame's save, as <see cref="SaveDataOnEndOfFrame()"/> does, and once it has run calls
    /// <paramref name="durable"/> when the disk took it, else <paramref name="refused"/>: for what may leave the game
    /// or be acknowledged only after the record that proves it is on disk.
    /// </summary>
    public void SaveDataOnEndOfFrame(Action durable, Action? refused)
    {
        _afterSave.Add((durable, refused));
        SaveDataOnEndOfFrame();
    }

    private IEnumerator SaveAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        MyLog.Info($"===>当前frameId:{_frameId}");
        DataMgr.Save();
        if (_afterSave.Count == 0)
            yield break;
        bool durable = GameStatics.Store.Problem == StoreProblem.None;
        var waiting = _afterSave.ToArray();
        _afterSave.Clear();
        foreach (var (onDurable, onRefused) in waiting)
            (durable ? onDurable : onRefused)?.Invoke();
    }

    // ---- levels and home -------------------------------------------------------------------------------------

    /// <summary>Loads a level without spending energy or boosters.</summary>
    public void LoadLevel(int level, PrepareInfo prepareInfo, Action? onLoading) => StartRoutine(LoadLevelRoutine(level, prepareInfo, onLoading, paid: false));

    /// <summary>Opens the home screen, then drops the finished level's board.</summary>
    public void LoadHome(From from)
    {
        UIMgr.Instance!.AsyncOpenPanel(UIConfig.UI_HomePanel, new PanelData_Home(from), null);
        if (_objGame.Alive() is { } board)
            board.Destroy();
        _objGame = null;
    }

    /// <summary>Enters the player's current level, spending one energy and the chosen boosters.</summary>
    public static void EnterGame(PrepareInfo prepareInfo, Action? callback)
    {
        var items = UserItemMgr.Instance!;
        CheckPowerThenEnterGame(CurrentLevel, prepareInfo, () =>
        {
            callback?.Invoke();
            if (prepareInfo.Sandglass && !items.IsInfinitePrepareProp(RewardID.Prop_Sandglass))
                items.UseProp(RewardID.Prop_Sandglass, 1);
            if (prepareInfo.FlyingThunder && !items.IsInfinitePrepareProp(RewardID.Prop_FlyingThunder))
                items.UseProp(RewardID.Prop_FlyingThunder, 1);
            var ui = UIMgr.Instance!;
            ui.GetPanel<UIPanel>(UIConfig.UI_HomePanel)?.Close();
            ui.GetPanel<UIPanel>(UIConfig.UI_ExitDialog)?.Close();
            ui.GetPanel<UIPanel>(UIConfig.UI_RacingUnderWay)?.Close();
        });
    }

    /// <summary>Spends one energy and loads the level, or opens the energy dialog when there is none.</summary>
    public static void CheckPowerThenEnterGame(int level, PrepareInfo prepareInfo, Action? callback)
    {
        if (PowerMgr.Instance!.UsePower())
        {
            var app = Instance!;
            var badge = BadgeMgr.Instance!.badgeInfo;
            app.badgeInfoOnPlay = (badge.grade, badge.badgeCount);
            app.StartRoutine(app.LoadLevelRoutine(level, prepareInfo, callback, paid: true));
        }
        else
        {
            UIMgr.Instance!.AsyncOpenPanel(UIConfig.UI_PowerDialog, null, null);
        }
    }

    private IEnumerator LoadLevelRoutine(int level, PrepareInfo prepareInfo, Action? onLoading, bool paid)
    {
        if (_objGame.Alive() is { } old)
            old.Destroy();
        _objGame = null;
        MyPlatformUtils.WXInfo($"准备进入关卡{level}");
        int realLevel = LevelMapping.TransformToRealLevel(level, 300);
        int difficulty = GameLevelHost.Difficulty(realLevel);
        var ui = UIMgr.Instance!;
        ui.ShowLoading(difficulty);
        onLoading?.Invoke();
        SpriteMgr.Instance?.ReleaseUIScopeTexture2d();
        var handle = ResCache.Instance!.AsyncLoadAAItem(kGameTemplateAlias);
        yield return handle;
        var template = handle.res as Template;
        ObjCache.Put(handle);
        if (template is null)
        {
            ui.HideLoading();
            yield break;
        }
        var board = template.Instantiate();
        World.AddRoot(board);
        _objGame = board;
        if (board.GetComponent<TesselGame>() is { } game)
            yield return GameLevelLoad.Run(game, level, prepareInfo, paid);
        ui.HideLoading();
    }

    // ---- rewards ---------------------------------------------------------------------------------------------

    /// <summary>Grants rewards in order, flying coins and energy at once and props one after another.</summary>
    public void GiveReward(List<RewardPair> rewardList, Vector3 uiCoin, Vector3 uiPowerPos, Vector3 uiPropPos)
    {
        var items = UserItemMgr.Instance!;
        int props = 0;
        foreach (var pair in rewardList)
        {
            items.AddReward(pair);
            switch (pair.rewardId)
            {
                case RewardID.Power or RewardID.Infinite_Power:
                    PlayGetPowerOrPropAnim(SpriteMgr.Instance?.GetIconSprite(pair.rewardId), uiPowerPos);
                    break;
                case RewardID.Coin:
                    PlayGetCoinAnim(uiCoin);
                    break;
                default:
                    if (pair.IsPropReward())
                    {
                        var id = pair.rewardId;
                        this.DelayRun(props++ * 0.3f, () => PlayGetPowerOrPropAnim(SpriteMgr.Instance?.GetIconSprite(id), uiPropPos));
                    }
                    break;
            }
        }
        EventMgr.Instance?.ExecuteOnCoinChangedEvent();
    }

    /// <summary>Game time at which the latest coins sent flying reach the counter; the counters wait for it.</summary>
    public double CoinsLandAt { get; private set; }

    public void PlayGetCoinAnim(Vector3 ui_wpos)
    {
        CoinsLandAt = Time.Now + IconsFlyPanel.kFirstLanding;
        UIMgr.Instance!.AsyncOpenPanel(UIConfig.UI_CoinFlyAnim, null, panel => (panel as UI_CoinFlyAnim)?.PlayAnim(ui_wpos));
    }

    public void PlayGetPowerOrPropAnim(Sprite? sprite, Vector3 ui_wpos) =>
        UIMgr.Instance!.AsyncOpenPanel(UIConfig.UI_ImageFly, null, panel => (panel as UI_ImageFly)?.PlayAnim(sprite, ui_wpos));

    // ---- background and foreground ---------------------------------------------------------------------------

    private void OnGameBackground()
    {
        SaveOrderList();
        var power = PowerMgr.Instance;
        if (power is null || power.IsFull() || DontDestroy.sPlayerInfo.GetPowerSubscribeInfo()?.IsAccept() != true)
            return;
        MyLog.Info("===>准备注册订阅!");
        MyHttp.Instance?.Subscribe(SubscribeInfo.kPowerTemplateId, DontDestroy.sPlayerInfo.openId, power.CalculateSecondsForFull());
    }

    private void OnGameBack()
    {
        MyLog.Info("===> OnGameBack");
        PowerMgr.Instance?.UpdatePowerCountDown();
        UserItemMgr.Instance?.UpdatePreparePropCountDown();
        var data = DataMgr.GameData;
        MyPlatformUtils.ZqReportUserSetOnGameLogin(data.GetLevel(), data.totalWatchedVideoCount, data.totalShareCount);
        if (!_querying && MyPlatformUtils.IsAndroid())
            StartRoutine(HW_AsyncMultiplyQuery());
    }
}
