namespace Tessel;

/// <summary>
/// Energy: one point to enter a level, regained one per 30 minutes up to the cap, bought, earned, or unlimited for a
/// while. Recovery is caught up from the stored times at start and on every return to the foreground, and stepped by
/// a 1-second tick while the game runs.
/// </summary>
public sealed class PowerMgr : Component
{
    public const int kUpperLimit = 8;
    private const int kIntervalSeconds = 1800;

    private static PowerMgr? s_instance;

    /// <summary>Milliseconds per regained point.</summary>
    public static int kAutoRecoveryInterval = 1800000;

    /// <summary>The recovery cap: 5 at each start, 8 once the week card or the raised-limit reward applies.</summary>
    public static int kAutoRecoveryMaxPower = 5;

    private bool _initialized;

    /// <summary>Seconds until the next regained point.</summary>
    public int m_countDownSeconds;

    /// <summary>Seconds of unlimited energy left; 0 whenever energy is not unlimited.</summary>
    public int m_infiniteCountDownSeconds;

    public static PowerMgr? Instance => s_instance.Alive();

    /// <summary>The live record's energy; unset until <see cref="Init"/>.</summary>
    public PowerInfo m_PowerInfo =>
        _initialized ? DataMgr.GameData.powerInfo : throw new InvalidOperationException("PowerMgr is not initialised.");

    public event Action? OnPowerTickEvent;

    internal static void ResetStatics()
    {
        s_instance = null;
        kAutoRecoveryInterval = 1800000;
        kAutoRecoveryMaxPower = 5;
    }

    protected override void Awake() => Singleton.Claim(ref s_instance, this, "====>PowerMgr Already Exist!");

    public void Init()
    {
        if (_initialized)
            return;
        _initialized = true;
        if (UserItemMgr.Instance is { } items && items.IsWeekCardValid())
            kAutoRecoveryMaxPower = kUpperLimit;
        ReCalculatePower();
        StartRoutine(Tick());
    }

    public int GetPower() => m_PowerInfo.power;

    public bool IsInfinite() => m_PowerInfo.isInfinite;

    public bool IsFull() => m_PowerInfo.power >= kAutoRecoveryMaxPower;

    public int GetAutoRecoveryCountDownSeconds() => m_countDownSeconds;

    public int GetInfiniteCountDownSeconds() => m_PowerInfo.isInfinite ? m_infiniteCountDownSeconds : 0;

    public void UpdatePowerCountDown() => ReCalculatePower();

    /// <summary>Seconds until energy reaches the cap.</summary>
    public int CalculateSecondsForFull() =>
        Math.Max(0, m_countDownSeconds + kIntervalSeconds * (kAutoRecoveryMaxPower - m_PowerInfo.power - 1));

    /// <summary>Spends one point to enter a level; false with none left. Unlimited energy spends nothing.</summary>
    public bool UsePower()
    {
        var info = m_PowerInfo;
        if (info.isInfinite)
            return true;
        if (info.power <= 0)
            return false;
        bool fromCap = info.power == kAutoRecoveryMaxPower;
        info.power--;
        if (fromCap)
        {
            info.autoRecoveryBeginTimeMs = MyTimeUtils.Now;
            m_countDownSeconds = kIntervalSeconds;
        }
        OnPowerTickEvent?.Invoke();
        return true;
    }

    /// <summary>
    /// Adds points with no bound but the largest int; above the cap recovery waits until spending brings energy below
    /// it. The grant is stored by the end of the frame.
    /// </summary>
    public void AddPower(int count)
    {
        m_PowerInfo.power = GameData.SaturatingAdd(m_PowerInfo.power, count);
        OnPowerTickEvent?.Invoke();
        App.Instance?.SaveDataOnEndOfFrame();
    }

    /// <summary>Extends unlimited energy, from now when none is running.</summary>
    public void AddInfiniteTime(int second)
    {
        var info = m_PowerInfo;
        long now = MyTimeUtils.Now;
        // Extending from the stored end only while it lies ahead, and deriving the countdown from that end, keeps a
        // finished period's leftover countdown from being added to the new one.
        if (info.isInfinite && info.infiniteEndTimeMs > now)
            info.infiniteEndTimeMs += second * 1000L;
        else
        {
            info.isInfinite = true;
            info.infiniteEndTimeMs = now + second * 1000L;
        }
        m_infiniteCountDownSeconds = (int)((info.infiniteEndTimeMs - now) / 1000);
        OnPowerTickEvent?.Invoke();
        App.Instance?.SaveDataOnEndOfFrame();
    }

    /// <summary>Raises the cap to 8 for the rest of the run and fills energy up to it when below.</summary>
    public void RaiseUpperLimit()
    {
        kAutoRecoveryMaxPower = kUpperLimit;
        if (m_PowerInfo.power < kUpperLimit)
            AddPower(kUpperLimit - m_PowerInfo.power);
    }

    /// <summary>Catches recovery and unlimited energy up with the wall clock.</summary>
    public void ReCalculatePower()
    {
        var info = m_PowerInfo;
        long now = MyTimeUtils.Now;
        int cap = kAutoRecoveryMaxPower;
        if (info.power < cap)
        {
            long span = now - info.autoRecoveryBeginTimeMs;
            // A clock set back before the interval began would count negative intervals and take energy away; the
            // interval starts again from now instead.
            if (span < 0)
            {
                info.autoRecoveryBeginTimeMs = now;
                span = 0;
            }
            long intervals = span / kAutoRecoveryInterval;
            long rest = span % kAutoRecoveryInterval;
            int regained = (int)Math.Min(intervals, cap - info.power);
            info.power += regained;
            info.autoRecoveryBeginTimeMs += intervals * kAutoRecoveryInterval;
            m_countDownSeconds = info.power < cap ? (int)((kAutoRecoveryInterval - rest) / 1000) : kIntervalSeconds;
        }
        else
            m_countDownSeconds = kIntervalSeconds;

        if (info.isInfinite)
        {
            if (now < info.infiniteEndTimeMs)
                m_infiniteCountDownSeconds = (int)((info.infiniteEndTimeMs - now) / 1000);
            else
                EndInfinite(info);
        }
        else
            m_infiniteCountDownSeconds = 0;
    }

    private void EndInfinite(PowerInfo info)
    {
        info.isInfinite = false;
        m_infiniteCountDownSeconds = 0;
    }

    private IEnumerator Tick()
    {
        var wait = new SecondTick(Time);
        while (true)
        {
            yield return wait.Next();
            var info = m_PowerInfo;
            if (info.isInfinite && --m_infiniteCountDownSeconds <= 0)
                EndInfinite(info);
            if (info.power < kAutoRecoveryMaxPower && --m_countDownSeconds <= 0)
            {
                AutoRecoveryPower(info);
                m_countDownSeconds = kIntervalSeconds;
            }
            OnPowerTickEvent?.Invoke();
        }
    }

    private static void AutoRecoveryPower(PowerInfo info)
    {
        if (info.power >= kAutoRecoveryMaxPower)
            return;
        info.power++;
        info.autoRecoveryBeginTimeMs += kAutoRecoveryInterval;
    }
}
