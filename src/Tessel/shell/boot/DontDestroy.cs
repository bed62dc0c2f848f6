namespace Tessel;

/// <summary>
/// The persistent root object: it lives for the whole run, survives every scene change and carries the start-up
/// services. The host addresses its messages to the node of this component, named "DontDestroy".
/// </summary>
public sealed partial class DontDestroy : Component
{
    private static readonly GameStatic<DontDestroy?> s_instance = new();
    private static readonly GameStatic<bool> s_debug = new();
    private static readonly GameStatic<bool> s_onlineConfigOk = new();
    private static readonly GameStatic<PlayerInfo> s_playerInfo = new(static () => new PlayerInfo());

    private OnlineConfig? _onlineConfig;

    public static DontDestroy? Instance => s_instance.Value.Alive();

    /// <summary>The player's identity and launch facts for the whole run.</summary>
    public static PlayerInfo sPlayerInfo => s_playerInfo.Value;

    /// <summary>The debug flag; it turns on the alias checks of the resource tables.</summary>
    public static bool sDebug { get => s_debug.Value; set => s_debug.Value = value; }

    /// <summary>Set once the remote configuration has arrived; the login completion waits for it a little while.</summary>
    public static bool sOnlineConfigOk { get => s_onlineConfigOk.Value; set => s_onlineConfigOk.Value = value; }

    /// <summary>The remote configuration; the built-in defaults until the fetched record replaces them.</summary>
    public OnlineConfig onlineConfig
    {
        get => _onlineConfig ??= OnlineConfig.Default();
        set => _onlineConfig = value;
    }

    /// <summary>Set once the record is reconciled and the managers are initialised; never cleared.</summary>
    public bool gameDataReady { get; set; }

    /// <summary>Whether the boot routine runs when the root starts; off for a shell built on its own.</summary>
    public bool runBoot = true;

    public bool payingEnd { get; set; } = true;

    /// <summary>Whether the player is one of the remote list's test players.</summary>
    public bool IsGM() => onlineConfig.IsGM(sPlayerInfo.openId);

    /// <summary>Review mode: the host's version is the one the remote configuration names.</summary>
    public bool IsIOSExamMode() => MyPlatformUtils.IsWX_IOS() && string.Equals(MyPlatformUtils.GetVersion(), onlineConfig.ignoreVersion, StringComparison.Ordinal);

    protected override void Awake()
    {
        s_instance.Value = this;
        DataMgr.Init();
        if (TempLocalData.LocalDataVersion == 0)
        {
            sPlayerInfo.localIsNewUser = true;
            TempLocalData.LocalDataVersion = 1;
        }
    }

    protected override void Start()
    {
        if (runBoot)
            StartRoutine(Boot());
    }

    /// <summary>Starts every start-up service in order, waits for the login, then hands over to the main scene.</summary>
    private IEnumerator Boot()
    {
        long start = MyTimeUtils.Now;
        sDebug = MyPlatformUtils.IsDebug();
        IAPUtils.kTest = MyPlatformUtils.IsDebug();
        sPlayerInfo.Init();
        MyPlatformUtils.Init();
        MyHttp.Instance?.GetOnlineConfig();
        StartRoutine(ConfigMgr.Instance!.AsyncInit());
        StartRoutine(ResCache.Instance!.AsyncInit());
        StartRoutine(ManualCache.Instance!.AsyncInit());
        SpriteMgr.Instance!.Init();
        SoundMgr.Instance!.InitSoundMgr();
        ResCache.Instance!.StartLogin();
        ZqReport.EnterLoading();
        while (ResCache.Instance is not { isLoginComplete: true })
            yield return null;

        var background = ManualCache.Instance!.GetHomeBgAAItem(UserItemMgr.Instance!.GetBgIndex());
        yield return background;
        ObjCache.Put(background);
        if (!(sPlayerInfo.isNewUser && DataMgr.GameData.GetLevel() < 2))
        {
            var home = ResCache.Instance!.AsyncLoadAAItem(UIConfig.UI_HomePanel.UIKey);
            yield return home;
            ObjCache.Put(home);
        }

        ZqReport.FinishLoading();
        MyPlatformUtils.WXInfo("====> ready to mainScene");
        MyLog.Info($"spend {MyTimeUtils.Now - start} ms");
        SceneMgr.Instance!.ToMainScene(null);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            MyAndroid.Log("游戏进入到后台");
            OnBackground();
        }
        else
        {
            OnForeground();
            MyAndroid.Log("游戏进入到前台");
        }
    }

    protected override void OnDisable() => OnBackground();

    private void OnBackground()
    {
        if (!gameDataReady)
            return;
        DataMgr.Save();
        if (MyPlatformUtils.IsEditor())
            return;
        MyHttp.Instance?.UploadGameData();
        EventMgr.Instance?.ExecuteGameEnterBackgroundEvent();
    }

    private void OnForeground()
    {
        MyPlatformUtils.CheckShare();
        EventMgr.Instance?.ExecuteGameEnterForcegroundEvent();
    }
}
