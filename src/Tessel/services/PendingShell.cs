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

    public static DateTime FromMs(long ms) => new DateTime(1970, 1, 1).AddMilliseconds(ms);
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
        EventMgr.ResetStatics();
        UIMgr.ResetStatics();
        ToastMgr.ResetStatics();
        UI_RankDialog.ResetStatics();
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
public sealed partial class App : Component
{
    public static App? Instance { get; private set; }

    protected override void Awake() => Instance = this;

    /// <summary>The shell collapses the requests of one frame into one save.</summary>
    public void SaveDataOnEndOfFrame() { }

    public static bool IsWinStreakOpen() =>
        DataMgr.GameData.GetLevel() >= (DontDestroy.Instance.Alive()?.onlineConfig ?? OnlineConfig.Default()).winstreakStartLevelNum;

    internal static void ResetStatics() => Instance = null;
}

// Placeholder until the shell lands
public sealed class EventMgr : Component
{
    public static EventMgr? Instance { get; private set; }

    protected override void Awake() => Instance = this;

    public event Action<int>? OnIAPBuySuccess;
    public event Action<int>? OnCoinChangedEvent;
    public event Action? OnBadgeRedPointEvent;
    public event Action? OnAuthEvent;
    public event Action? SubcribeAgreeEvent;
    public event Action? SubcribeDonotAgreeEvent;
    public event Action<int, int>? SubcribeTouchEvent;

    public void ExecuteOnIAPBuySuccess(int productId)
    {
        MyLog.Info(string.Format("===>ExecuteOnIAPBuySuccess  productId:{0}", productId));
        OnIAPBuySuccess?.Invoke(productId);
    }

    public void ExecuteOnCoinChangedEvent() => OnCoinChangedEvent?.Invoke(DataMgr.GameData.GetCoin());
    public void ExecuteOnBadgeRedPointEvent() => OnBadgeRedPointEvent?.Invoke();
    public void ExecuteOnAuthEvent() => OnAuthEvent?.Invoke();
    public void ExecuteSubcribeAgreeEvent() => SubcribeAgreeEvent?.Invoke();
    public void ExecuteSubcribeDonotAgreeEvent() => SubcribeDonotAgreeEvent?.Invoke();
    public void ExecuteSubcribeTouchEvent(int x, int y) => SubcribeTouchEvent?.Invoke(x, y);

    internal static void ResetStatics() => Instance = null;
}

// Placeholder until the shell lands
public sealed class PanelConfig(string key)
{
    public readonly string key = key;
}

// Placeholder until the shell lands
public static class UIConfig
{
    public static readonly PanelConfig UI_HomePanel = new("UI_HomePanel");
    public static readonly PanelConfig UI_SendGoodResultDialog = new("UI_SendGoodResultDialog");
    public static readonly PanelConfig UI_Badge = new("UI_Badge");
    public static readonly PanelConfig UI_VipResultDialog = new("UI_VipResultDialog");
    public static readonly PanelConfig UI_SavingPot = new("UI_SavingPot");
}

// Placeholder until the shell lands
public class PanelData;

// Placeholder until the shell lands
public class PanelData<T>(T value) : PanelData
{
    public T value = value;
}

// Placeholder until the shell lands
public abstract class UIPanel : Component;

// Placeholder until the shell lands
public sealed class UIMgr : Component
{
    public static UIMgr? Instance { get; private set; }

    protected override void Awake() => Instance = this;

    public void AsyncOpenPanel(PanelConfig config, PanelData? data = null, Action<UIPanel>? callback = null) => MyLog.Info("打开 " + config.key);

    public T? GetPanel<T>(PanelConfig config) where T : class => null;

    internal static void ResetStatics() => Instance = null;
}

// Placeholder until the shell lands
public sealed class ToastMgr : Component
{
    public static ToastMgr? Instance { get; private set; }

    protected override void Awake() => Instance = this;

    public void Tips(string msg) => MyLog.Info("Toast: " + msg);

    internal static void ResetStatics() => Instance = null;
}

// Placeholder until the shell lands
public class BaseSVData
{
    public virtual float height { get; set; }

    public int index;

    public float distToTop;
}

// Placeholder until the screens land
public sealed class PanelData_SendGoods(IReadOnlyList<RewardPair> rewardList, string title) : PanelData
{
    public readonly IReadOnlyList<RewardPair> rewardList = rewardList;
    public readonly string title = title;
    public bool hasReviveBundle;
    public bool hasEndlessBundle;
    public bool hasWeekCardBundle;
}

// Placeholder until the screens land
public sealed class UI_Badge : UIPanel
{
    public void UpdateUI() { }
}

// Placeholder until the screens land
public sealed class UI_SavingPot : UIPanel
{
    public void UpdateUI() { }
}

// Placeholder until the screens land
public sealed class UI_HomePanel : UIPanel
{
    public void UpdateFirstChargeVisible() { }
}

// Placeholder until the screens land
public static class UI_RankDialog
{
    public static RankAwardVO? sWeekRankAwardVO;

    internal static void ResetStatics() => sWeekRankAwardVO = null;
}

// Placeholder until the screens land
public static class UI_WeekCard
{
    public static readonly List<RewardPair> sRewardPairs =
    [
        new(RewardID.Coin, 2000),
        new(RewardID.Prop_Infinite_Sandglass, 30),
        new(RewardID.Prop_Infinite_FlyingThunder, 30),
        new(RewardID.IgnoreVideoCard, 3),
    ];
}
