namespace Tessel;

// Placeholder until the shell lands
/// <summary>The world that the game on this thread runs in.</summary>
public static class GameWorld
{
    [ThreadStatic] private static World? t_current;

    public static World? Current => t_current;

    public static void Enter(World world) => t_current = world;

    public static void Leave(World world)
    {
        if (t_current == world)
            t_current = null;
    }
}

// Placeholder until the shell lands
/// <summary>The game's log lines go to the current world's log, or to standard error when no game runs.</summary>
public static class GameLog
{
    public static void Info(string line) => Write(LogLevel.Info, line);

    public static void Warning(string line) => Write(LogLevel.Warning, line);

    public static void Error(string line) => Write(LogLevel.Error, line);

    private static void Write(LogLevel level, string line)
    {
        if (GameWorld.Current is not { } world)
            Log.ToStandardError(level, line);
        else if (level == LogLevel.Error)
            world.Log.Error(line);
        else if (level == LogLevel.Warning)
            world.Log.Warning(line);
        else
            world.Log.Info(line);
    }
}

// Placeholder until the shell lands
/// <summary>A value that belongs to the current world and reads as new in another one.</summary>
internal sealed class PendingSlot<T>(Func<T> initial)
{
    private World? _world;
    private bool _set;
    private T _value = default!;

    public T Value
    {
        get
        {
            if (!_set || _world != GameWorld.Current)
            {
                _world = GameWorld.Current;
                _value = initial();
                _set = true;
            }
            return _value;
        }
        set
        {
            _world = GameWorld.Current;
            _value = value;
            _set = true;
        }
    }
}

// Placeholder until the shell lands
/// <summary>Local wall time in milliseconds since 1970-01-01, read off the current world's clock without zone conversion.</summary>
public static class MyTimeUtils
{
    private static readonly DateTime s_Begin = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    private static TimeProvider Clock => GameWorld.Current?.Clock ?? TimeProvider.System;

    public static long Now => GetMs(Clock.GetLocalNow().DateTime);

    public static DateTime FromMs(long ms) => s_Begin.AddTicks(ms * TimeSpan.TicksPerMillisecond);

    public static long GetMs(DateTime dateTime) => (dateTime - s_Begin).Ticks / TimeSpan.TicksPerMillisecond;

    public static bool IsToday(long ms) => IsSameDay(FromMs(ms), FromMs(Now));

    public static bool IsSameDay(DateTime date1, DateTime date2) => date1.Date == date2.Date;

    public static long GetTodayBegin() => GetMs(FromMs(Now).Date);

    public static int GetMonth(long ms) => FromMs(ms).Month;
}

// Placeholder until the shell lands
/// <summary>The persistent root object: the player's identity, the remote configuration and the ready flag.</summary>
public sealed class DontDestroy : Component
{
    private static readonly PendingSlot<DontDestroy?> s_instance = new(static () => null);
    private static readonly PendingSlot<PlayerInfo> s_playerInfo = new(static () => new PlayerInfo());
    private static readonly PendingSlot<bool> s_debug = new(static () => false);
    private OnlineConfig? _onlineConfig;

    public static DontDestroy? Instance => s_instance.Value.Alive();

    public static PlayerInfo sPlayerInfo => s_playerInfo.Value;

    public static bool sDebug { get => s_debug.Value; set => s_debug.Value = value; }

    public OnlineConfig onlineConfig { get => _onlineConfig ??= OnlineConfig.Default(); set => _onlineConfig = value; }

    public bool gameDataReady { get; set; }

    protected override void Awake() => s_instance.Value = this;

    /// <summary>Asks the back end for the weekly rank award; there is no back end to ask yet.</summary>
    public void GetRankAwardInfo()
    {
        if (DataMgr.GameData.GetLevel() > 1)
            GameLog.Info("===>GetRankAwardInfo: not connected");
    }
}

// Placeholder until the shell lands
/// <summary>The main application object's feature gates.</summary>
public static class App
{
    public static bool IsWinStreakOpen() => DataMgr.GameData.GetLevel() >= RemoteConfig.Current.winstreakStartLevelNum;
}

// Placeholder until the shell lands
/// <summary>The app-wide notifications that the player state raises.</summary>
public sealed class EventMgr : Component
{
    private static readonly PendingSlot<EventMgr?> s_instance = new(static () => null);

    public static EventMgr? Instance => s_instance.Value.Alive();

    public event Action<int>? OnIAPBuySuccess;
    public event Action<int>? OnCoinChangedEvent;
    public event Action? OnEmailRedPointEvent;
    public event Action? OnMenuRedPointEvent;
    public event Action? OnNicknameChangedEvent;

    protected override void Awake() => s_instance.Value = this;

    public void ExecuteOnIAPBuySuccess(int productId)
    {
        GameLog.Info($"===>ExecuteOnIAPBuySuccess  productId:{productId}");
        OnIAPBuySuccess?.Invoke(productId);
    }

    public void ExecuteOnCoinChangedEvent() => OnCoinChangedEvent?.Invoke(DataMgr.GameData.GetCoin());

    public void ExecuteOnEmailRedPointEvent()
    {
        OnEmailRedPointEvent?.Invoke();
        OnMenuRedPointEvent?.Invoke();
    }

    public void ExecuteOnNicknameChangedEvent() => OnNicknameChangedEvent?.Invoke();
}

// Placeholder until the shell lands
/// <summary>Short one-line notices over every screen.</summary>
public sealed class ToastMgr : Component
{
    private static readonly PendingSlot<ToastMgr?> s_instance = new(static () => null);

    public static ToastMgr? Instance => s_instance.Value.Alive();

    protected override void Awake() => s_instance.Value = this;

    public void Tips(string msg) => GameLog.Info("Toast: " + msg);
}

// Placeholder until the shell lands
/// <summary>General utilities.</summary>
public static class MyUtils
{
    public static bool IsLiuhaiping() =>
        GameWorld.Current is { } world && world.Screen.Width / world.Screen.Height < 12f / 23f;
}

// Placeholder until the screens land
/// <summary>Where the home screen is opened from.</summary>
public enum From
{
    Boot = 0,
    GameWin = 1,
    GamePause = 2,
    GameFailed = 3,
    Badge = 4,
}

// Placeholder until the screens land
/// <summary>The week card's daily rewards.</summary>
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
