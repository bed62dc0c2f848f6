namespace Tessel;

/// <summary>
/// Loads templates and other assets by a short alias from the table "maingame/cfgs/resQueue", preloads every entry
/// of that table, and runs the last stretch of start-up: the login and the wait for the game data.
/// </summary>
public sealed class ResCache : Component
{
    public const string kResQueueKey = "maingame/cfgs/resQueue";

    private static readonly GameStatic<ResCache?> s_instance = new();
    private static readonly Action<object?> s_ignore = static _ => { };

    public Dictionary<string, string> m_resQueueDict = [];
    private bool _completeLogin;

    public static ResCache? Instance => s_instance.Value.Alive();

    public bool isLoginComplete => _completeLogin;

    private static AssetRefMgrString Loader => AssetRefMgrString.Instance ?? throw new InvalidOperationException("There is no AssetRefMgrString.");

    protected override void Awake() => s_instance.Value = this;

    /// <summary>Reads the alias table, then starts the preload.</summary>
    public IEnumerator AsyncInit()
    {
        object? asset = null;
        bool done = false;
        World.Assets.Load(kResQueueKey, loaded => (asset, done) = (loaded, true));
        while (!done)
            yield return null;
        if (AliasTable.Read(asset, kResQueueKey) is not { } table)
            yield break;
        m_resQueueDict = table;
        StartLoadResQueue();
    }

    private void StartLoadResQueue()
    {
        var priority = new List<string>();
        if (DontDestroy.sDebug)
        {
            foreach (var alias in priority)
                if (!m_resQueueDict.ContainsKey(alias))
                    MyLog.Error("====> " + alias + " 不在 m_resQueueDict 中!");
        }
        StartRoutine(AsyncLoadResQueue(priority));
    }

    private IEnumerator AsyncLoadResQueue(List<string> priority)
    {
        yield return null;
        if (priority.Count == 0)
        {
            LoadResQueue();
            yield break;
        }
        int waiting = priority.Count;
        foreach (var alias in priority)
        {
            Loader.GetRes(m_resQueueDict[alias], _ =>
            {
                if (--waiting == 0)
                    LoadResQueue();
            });
        }
    }

    private void LoadResQueue()
    {
        foreach (var (_, key) in m_resQueueDict)
            Loader.GetRes(key, s_ignore);
    }

    /// <summary>A handle from the pool that becomes done with the alias's asset; the caller returns it when done.</summary>
    public AAItem AsyncLoadAAItem(string alias)
    {
        if (!m_resQueueDict.TryGetValue(alias, out var key))
        {
            var line = "====>alias:" + alias + " 不在 m_resQueueDict中";
            MyLog.Error(line);
            throw new KeyNotFoundException(line);
        }
        var item = ObjCache.GetAAItem();
        Loader.GetRes(key, asset =>
        {
            item.res = asset;
            item.isOk = true;
        });
        return item;
    }

    public List<AAItem> AsyncLoadAAItemList(List<string> aliases)
    {
        var items = new List<AAItem>(aliases.Count);
        foreach (var alias in aliases)
            items.Add(AsyncLoadAAItem(alias));
        return items;
    }

    /// <summary>Hands the template of an alias to the callback (null when the asset is no template); an alias the
    /// table lacks only writes an error line, and the callback never runs.</summary>
    public void AsyncLoadTemplate(string alias, Action<Template?> callback)
    {
        if (!m_resQueueDict.TryGetValue(alias, out var key))
        {
            MyLog.Error("====>alias:" + alias + " 不在 " + kResQueueKey + " 中");
            return;
        }
        Loader.GetRes(key, asset => callback(asset as Template));
    }

    public T? SyncGetRes<T>(string alias) where T : class
    {
        if (!m_resQueueDict.TryGetValue(alias, out var key))
            throw new InvalidOperationException("====>alias:" + alias + " 不在 m_resQueueDict中");
        return Loader.SyncGetRes<T>(key);
    }

    // ---- login ---------------------------------------------------------------------------------------------------

    /// <summary>Whether the game runs inside the development editor, which waits longer for the remote configuration.</summary>
    public static bool IsEditor => false;

    public static float GetWaitTimeSecond() => IsEditor ? 2f : 0.5f;

    public void StartLogin()
    {
        MyPlatformUtils.WXInfo("开始登录");
        MyPlatformUtils.Login(OnLoginCallback);
    }

    private void OnLoginCallback(bool success)
    {
        MyPlatformUtils.WXInfo(string.Format("===>登录结果 success:{0}", success));
        MyAndroid.Log(string.Format("===>服务端登录结果 success:{0}", success));
        if (success)
        {
            MyAndroid.Log("===>服务端登录成功了 执行成功");
            OnLoginSuccess();
            return;
        }
        this.DelayRun(0.5f, () =>
        {
            MyPlatformUtils.WXInfo("重新登录");
            MyPlatformUtils.RetryLogin(OnLoginCallback);
        });
    }

    private void OnLoginSuccess()
    {
        if (MyPlatformUtils.sIsRelogin)
        {
            MyPlatformUtils.WXInfo("重新登录成功");
            MyAndroid.Log("===>服务端重新登录成功了 执行成功");
            MyLog.Info("==>relogin_success");
        }
        StartRoutine(AsyncConfig(GetWaitTimeSecond(), () =>
        {
            DataMgr.OnGameDataReady();
            _completeLogin = true;
        }));
    }

    /// <summary>Waits for the remote configuration at most some seconds, then for the tables, then runs the action.</summary>
    private IEnumerator AsyncConfig(float seconds, Action action)
    {
        float waited = 0;
        while (!DontDestroy.sOnlineConfigOk)
        {
            waited += Time.DeltaTime;
            if (waited > seconds)
                break;
            yield return null;
        }
        // A file that could not be read holds the boot here for good; the loading scene names it.
        while (ConfigMgr.Instance is not { isConfigReady: true } || ManualCache.Instance is not { isConfigReady: true } || BootFault.File is not null)
            yield return null;
        action();
    }
}
