namespace Tessel;

/// <summary>
/// The daily race: from the racing start level a player joins a race of 100 and must win 10 levels in a row on the
/// same local day. A won level leaves a pending win that the progress panel or the next start applies; a lost one ends
/// the race and starts a 30-minute cool-down.
/// </summary>
public sealed class RacingMgr : Component
{
    public const int kNextIsWin = 1;
    public const int kNextIsFail = -1;
    public const long kRaceCDTimeMs = 1800000;
    public const int kRaceRewardCoin = 500;

    private static RacingMgr? s_instance;

    private bool _initialized;

    public static RacingMgr? Instance => s_instance.Alive();

    /// <summary>The live record's race; unset until <see cref="Init"/>.</summary>
    public RaceInfo raceInfo =>
        _initialized ? DataMgr.GameData.raceInfo : throw new InvalidOperationException("RacingMgr is not initialised.");

    internal static void ResetStatics() => s_instance = null;

    protected override void Awake() => Singleton.Claim(ref s_instance, this, "===>RacingMgr already exists!");

    public void Init() => _initialized = true;

    public bool IsOpen() => DataMgr.GameData.GetLevel() >= RemoteConfig.Current.waterRacingStartLevel;

    public void JoinIn()
    {
        var info = raceInfo;
        info.lastJoinTimeMs = MyTimeUtils.Now;
        info.lastFailedTimeMs = 0;
        info.interrupt = false;
        info.dailyTryCount++;
        info.ResetPersonList();
        MyPlatformUtils.ZqReport1("water_racing_jion");
    }

    // A race takes results only while it runs today, unfinished and not yet lost.
    private bool IsRunningToday(RaceInfo info) =>
        IsOpen() && !info.finished && !info.interrupt && MyTimeUtils.IsToday(info.lastJoinTimeMs) && info.lastFailedTimeMs <= 0;

    /// <summary>Records a won level as pending; a second win before the first is applied still counts once.</summary>
    public void LogWinData()
    {
        var info = raceInfo;
        if (!IsRunningToday(info))
            return;
        info.newState = kNextIsWin;
        ZqReport.ReportRacingWin(info.winCount + 1);
    }

    public void LogFailData()
    {
        var info = raceInfo;
        if (!IsRunningToday(info))
            return;
        info.newState = kNextIsFail;
        info.lastFailedTimeMs = MyTimeUtils.Now;
        info.interrupt = true;
        ZqReport.ReportRacingFail(info.winCount);
    }

    /// <summary>The state to show; at start-up it first applies a pending result.</summary>
    public NewRaceState Check(From from)
    {
        var info = raceInfo;
        if (!MyTimeUtils.IsToday(info.lastJoinTimeMs))
        {
            info.Reset(true);
            return NewRaceState.Reset;
        }
        if (info.finished)
            return NewRaceState.Finished;
        if (from == From.Boot)
        {
            if (info.newState == kNextIsFail)
            {
                info.winCount = 0;
                info.newState = 0;
                return NewRaceState.CD;
            }
            // Also a 10th win that the progress panel applied and a save stored before the prize dialog paid it.
            bool won = info.newState == kNextIsWin;
            if (won)
            {
                info.winCount++;
                info.newState = 0;
            }
            if (info.winCount >= RaceInfo.kLevels)
            {
                MyPlatformUtils.WXInfo("==>[RacingMgr::Init] 水上竞速奖励!");
                info.finished = true;
                DataMgr.GameData.AddCoin(kRaceRewardCoin);
                return NewRaceState.Finished;
            }
            if (won)
                return NewRaceState.UnderWay;
        }
        if (info.lastJoinTimeMs <= 0)
            return NewRaceState.Reset;
        if (info.lastFailedTimeMs <= 0 || info.newState == kNextIsFail)
            return NewRaceState.UnderWay;
        if (MyTimeUtils.Now - info.lastFailedTimeMs < kRaceCDTimeMs)
            return NewRaceState.CD;
        info.Reset(false);
        return NewRaceState.Reset;
    }

    /// <summary>Applies the pending result after the progress panel has shown it.</summary>
    public void DoNormalCalculateInRacingUnderway()
    {
        var info = raceInfo;
        if (info.newState == kNextIsFail)
            info.winCount = 0;
        else if (info.newState == kNextIsWin)
            info.winCount++;
        else
            return;
        info.newState = 0;
    }

    public void FinishRacing()
    {
        var info = raceInfo;
        info.finished = true;
        info.totalFinishedCount++;
    }

    public int GetWinningStreak()
    {
        var info = raceInfo;
        return IsOpen() && !info.finished && !info.interrupt && info.lastJoinTimeMs > 0 ? info.winCount : 0;
    }

    public void ResetForTest() => raceInfo.Reset(false);
}
