namespace Tessel;

// The least of the shell that the services call, declared here until the shell's own types arrive.

// Placeholder until the shell lands
public partial class DontDestroy : Component
{
    public static DontDestroy? Instance { get; private set; }

    public static PlayerInfo sPlayerInfo = new();

    public static bool sDebug;

    public static bool sOnlineConfigOk;

    private OnlineConfig? _onlineConfig;

    public OnlineConfig onlineConfig
    {
        get => _onlineConfig ??= OnlineConfig.Default();
        set => _onlineConfig = value;
    }

    public bool gameDataReady { get; set; }

    protected override void Awake() => Instance = this;

    internal static void ResetStatics()
    {
        Instance = null;
        sPlayerInfo = new PlayerInfo();
        sDebug = false;
        sOnlineConfigOk = false;
    }
}

// Placeholder until the shell lands
public sealed class AAItem
{
    public bool isOk;
    public object? res;
}

// Placeholder until the shell lands
public static class ObjCache
{
    public static AAItem GetAAItem() => new();

    public static void Put(AAItem item)
    {
        item.isOk = false;
        item.res = null;
    }
}

// Placeholder until the shell lands
public static class DeferredCallExt
{
    public static void DelayRun(this Component owner, float seconds, Action callback)
    {
        owner.StartRoutine(Run(seconds, callback));

        static IEnumerator Run(float seconds, Action callback)
        {
            yield return Wait.Seconds(seconds);
            callback();
        }
    }
}

// Placeholder until the shell lands
public static class MyLog
{
    public static void Info(string line) => GameServices.World?.Log.Info(line);

    public static void Error(string line) => GameServices.World?.Log.Error(line);
}

// Placeholder until the shell lands
public static class MyTimeUtils
{
    public static long Now()
    {
        var clock = GameServices.World?.Clock ?? TimeProvider.System;
        var local = clock.GetLocalNow().DateTime;
        return (long)(local - new DateTime(1970, 1, 1)).TotalMilliseconds;
    }
}

// Placeholder until the shell lands
public static class GameStatics
{
    public static IKeyValueStore Store { get; set; } = new MemoryStore();

    public static void ResetAll()
    {
        DontDestroy.ResetStatics();
        MyHttp.ResetStatics();
        MyPlatformUtils.ResetStatics();
        MyAndroid.ResetStatics();
        IAPUtils.ResetStatics();
        App.ResetStatics();
        Loading.ResetStatics();
    }
}

// Placeholder until the shell lands
public sealed class Loading : Component
{
    public static Loading? Instance { get; private set; }

    public string testOpenId = "";

    protected override void Awake() => Instance = this;

    internal static void ResetStatics() => Instance = null;
}

// Placeholder until the shell lands
public sealed class App : Component
{
    public static App? Instance { get; private set; }

    /// <summary>The open orders, newest last.</summary>
    public readonly List<string> tradeNumbers = [];

    protected override void Awake() => Instance = this;

    public void AddTradeNO(string tradeNO) => tradeNumbers.Add(tradeNO);

    public static bool IsWinStreakOpen() =>
        DataMgr.GameData.GetLevel() >= (DontDestroy.Instance.Alive()?.onlineConfig ?? OnlineConfig.Default()).winstreakStartLevelNum;

    internal static void ResetStatics() => Instance = null;
}
