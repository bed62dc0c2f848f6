/*
 * Grants rewards and runs the timers of the unlimited boosters and the week card. AddReward routes
 * each id to coins, power, avatar parts or AddProp, which changes a counter in the saved record or
 * lengthens a timer. A timer is an end time in milliseconds in the record, 0 when not running,
 * plus a countdown in seconds held here. Init must come first: it opens access to userItemInfo,
 * rebuilds the countdowns and starts Tick, which steps them and raises OnTickEvent.
 */
namespace Tessel;

/// <summary>
/// The player's items: in-level items, pre-level boosters and their unlimited versions, ad-skip cards, the week card,
/// the win streak, the home background, claim flags and daily counters; and the one way every reward is granted.
/// </summary>
public sealed partial class UserItemMgr : Component
{
    public const int kMaxFreeCountByVideo = 5;
    public const int kMaxFreePowerCountByVideo = 10;
    /// <summary>
    /// 7 × 24 × 3600 × 1000 milliseconds.
    /// </summary>
    private const long kWeekMs = 604800000;

    private static UserItemMgr? s_instance;

    private bool _initialized;
    /// <summary>
    /// The three countdowns are in seconds and are not saved. Whatever changes an end time must
    /// change its countdown too, or the two drift apart until the next ReCalculateCountDown.
    /// </summary>
    private int _sandglassCDS;
    private int _flyingThunderCDS;
    private int _weekCardCDS;

    public static UserItemMgr? Instance => s_instance.Alive();

    /// <summary>The live record's items; unset until <see cref="Init"/>.</summary>
    public UserItemInfo userItemInfo =>
        _initialized ? DataMgr.GameData.userItemInfo : throw new InvalidOperationException("UserItemMgr is not initialised.");

    public event Action<RewardID>? OnPropChangedEvent;
    public event Action<int>? OnBgChangedEvent;
    public event Action? OnTickEvent;

    internal static void ResetStatics() => s_instance = null;

    protected override void Awake() => Singleton.Claim(ref s_instance, this, "====>GemMgr Alreadt Exist!");

    public void Init()
    {
        if (_initialized)
            return;
        // Set before the calls below, because userItemInfo throws while this is false.
        _initialized = true;
        // Runs before Tick starts, so that an end time which passed while the game was closed is
        // cleared and not counted down.
        ReCalculateCountDown(out _, out _, out _);
        StartRoutine(Tick());
        UpdateWCForOldUser();
    }

    /// <summary>Grants one reward by its id; raises no coin event, which the callers do. Each grant asks for the end-of-frame save.</summary>
    public void AddReward(RewardPair pair)
    {
        int n = pair.rewardCount;
        switch (pair.rewardId)
        {
            case RewardID.Coin:
                DataMgr.GameData.AddCoin(n);
                break;
            case RewardID.Power:
                Singleton.Required(PowerMgr.Instance).AddPower(n);
                break;
            case RewardID.Infinite_Power:
                // The count is in minutes and is passed on in seconds: 30 becomes 1800.
                Singleton.Required(PowerMgr.Instance).AddInfiniteTime(n * 60);
                break;
            // Relies on the numeric order of the enum: a new id numbered between these two also
            // lands here, and Counter throws if it has no field for it.
            case >= RewardID.Prop_FrozenTime and <= RewardID.Prop_Infinite_FlyingThunder:
                AddProp(pair.rewardId, n);
                break;
            case RewardID.Power_UpperLimit:
                // The count plays no part: one reward raises the limit by one call, whatever its
                // number.
                Singleton.Required(PowerMgr.Instance).RaiseUpperLimit();
                break;
            case RewardID.VIP1 or RewardID.VIP2 or RewardID.VIP3:
                // Hands the id on as a purchase, without the count; with no EventMgr present
                // nothing is granted.
                EventMgr.Instance?.ExecuteOnIAPBuySuccess((int)pair.rewardId);
                break;
            case RewardID.WeekCard:
                // Logs and grants nothing. In this class the card's time is extended by
                // IncreaseWeekCardTime.
                GameLog.Error("====>Do Nothing...仅作为标识");
                MyPlatformUtils.WXInfo("===>AddReward WeekCard! 奖励配置错误!");
                break;
            case RewardID.IgnoreVideoCard:
                AddIgnoreVideoCard(n);
                break;
            case RewardID.HeadIcon:
                AddHeadIcon(n);
                break;
            case RewardID.HeadBorder:
                AddHeadBorder(n);
                break;
            default:
                // IsGrantable is false for ids that end here, so a caller can test an id from
                // outside data before granting it.
                throw new InvalidOperationException($"====>还未实现的 pair.rewardId:{pair.rewardId} ");
        }
    }

    /// <summary>Whether <see cref="AddReward"/> grants this id (4002 is accepted but grants nothing).</summary>
    public static bool IsGrantable(RewardID id) => id switch
    {
        RewardID.Coin or RewardID.Power or RewardID.Infinite_Power => true,
        >= RewardID.Prop_FrozenTime and <= RewardID.Prop_Infinite_FlyingThunder => true,
        RewardID.Power_UpperLimit or RewardID.VIP1 or RewardID.VIP2 or RewardID.VIP3 => true,
        RewardID.IgnoreVideoCard or RewardID.HeadIcon or RewardID.HeadBorder => true,
        _ => false,
    };

    /// <summary>Grants an avatar icon: timed for a Phase row, for good for a Forever row, nothing for a Free row.</summary>
    public void AddHeadIcon(int headIconId)
    {
        var row = Singleton.Required(ConfigMgr.Instance).headConfig.GetHeadIconInfo(headIconId);
        if (row.type == HeadType.Phase)
            Singleton.Required(HeadMgr.Instance).AddPhaseHeadIcon(row);
        else if (row.type == HeadType.Forever)
            Singleton.Required(HeadMgr.Instance).AddForeverHeadIcon(headIconId);
        // Asked for whatever the row's type, a Free row included.
        App.Instance?.SaveDataOnEndOfFrame();
    }

    /// <summary>
    /// Follows the same rule as AddHeadIcon, by the type of the border's row.
    /// </summary>
    public void AddHeadBorder(int headBorderId)
    {
        var row = Singleton.Required(ConfigMgr.Instance).headConfig.GetHeadBorderInfo(headBorderId);
        if (row.type == HeadType.Phase)
            Singleton.Required(HeadMgr.Instance).AddPhaseHeadBorder(row);
        else if (row.type == HeadType.Forever)
            Singleton.Required(HeadMgr.Instance).AddForeverHeadBorder(headBorderId);
        App.Instance?.SaveDataOnEndOfFrame();
    }

    // ---- items -----------------------------------------------------------------------------------------------

    public int GetPropCount(RewardID propId)
    {
        // Counts pieces only: the unlimited ids throw, and a running unlimited timer does not show
        // in the number. IsInfinitePrepareProp answers that question.
        var info = userItemInfo;
        return propId switch
        {
            RewardID.Prop_FrozenTime => info.propFrozenTime,
            RewardID.Prop_Bomb => info.propBomb,
            RewardID.Prop_Hammer => info.propHammer,
            RewardID.Prop_Vacuum => info.propVacuum,
            RewardID.Prop_Sandglass => info.propSandglass,
            RewardID.Prop_FlyingThunder => info.propFlyingThunder,
            _ => throw WrongProp(propId),
        };
    }

    public int GetPropCount(int propId) => GetPropCount((RewardID)propId);

    /// <summary>
    /// For the unlimited ids the count is minutes, for the others pieces. An id with no counter
    /// throws before the event and the save.
    /// </summary>
    public void AddProp(RewardID propId, int count)
    {
        var info = userItemInfo;
        switch (propId)
        {
            case RewardID.Prop_Infinite_Sandglass:
                AddInfiniteSandglass(count);
                break;
            case RewardID.Prop_Infinite_FlyingThunder:
                AddInfiniteFlyingThunder(count);
                break;
            default:
                // The reference points at the record's own field, so the assignment below changes
                // the record and not a copy.
                ref int counter = ref Counter(info, propId);
                counter = GameData.SaturatingAdd(counter, count);
                break;
        }
        // Raised after the change, so listeners read the new amount; an unlimited grant is
        // announced under its own id, not that of the plain booster.
        OnPropChangedEvent?.Invoke(propId);
        App.Instance?.SaveDataOnEndOfFrame();
    }

    public void AddProp(int propId, int count) => AddProp((RewardID)propId, count);

    /// <summary>Spends items, never below 0; the use is reported first, whatever the id.</summary>
    public void UseProp(RewardID propId, int count)
    {
        ZqReport.UseProp(1, DataMgr.GameData.GetLevel(), propId);
        ref int counter = ref Counter(userItemInfo, propId);
        // Using 3 with 2 left gives 0. Unlimited ids have no counter and throw on the line above.
        // Unlike AddProp, no save is requested here.
        counter = Math.Max(0, counter - count);
        OnPropChangedEvent?.Invoke(propId);
    }

    public void UseProp(int propId, int count) => UseProp((RewardID)propId, count);

    /// <summary>
    /// Maps an id to its field for both adding and spending. GetPropCount holds the same mapping
    /// for reading, so a new item needs an entry in each.
    /// </summary>
    private static ref int Counter(UserItemInfo info, RewardID propId)
    {
        switch (propId)
        {
            case RewardID.Prop_FrozenTime: return ref info.propFrozenTime;
            case RewardID.Prop_Bomb: return ref info.propBomb;
            case RewardID.Prop_Hammer: return ref info.propHammer;
            case RewardID.Prop_Vacuum: return ref info.propVacuum;
            case RewardID.Prop_Sandglass: return ref info.propSandglass;
            case RewardID.Prop_FlyingThunder: return ref info.propFlyingThunder;
            default: throw WrongProp(propId);
        }
    }

    private static InvalidOperationException WrongProp(RewardID propId) => new($"===>错误的propId:{propId}");

    public void AddInfiniteSandglass(int minites) => AddInfinite(ref userItemInfo.infSandglassEndTimeMs, ref _sandglassCDS, minites);

    public void AddInfiniteFlyingThunder(int minites) =>
        AddInfinite(ref userItemInfo.infFlyingThunderEndTimeMs, ref _flyingThunderCDS, minites);

    /// <summary>
    /// Starts or extends a timer, moving the end time and its countdown by the same amount so that
    /// they stay in step.
    /// </summary>
    private static void AddInfinite(ref long endTimeMs, ref int countDown, int minutes)
    {
        if (endTimeMs <= 0)
        {
            // 30 minutes give an end 1,800,000 ms from now and a countdown of 1800. The long
            // factor matters: in int arithmetic the product would overflow above 35,791 minutes.
            endTimeMs = MyTimeUtils.Now + minutes * 60000L;
            countDown = minutes * 60;
        }
        else
        {
            // Extends from the old end, so no time is lost: 10 minutes left plus 30 makes 40.
            endTimeMs += minutes * 60000L;
            countDown += minutes * 60;
        }
    }

    /// <summary>
    /// Tests the end time, not the countdown, so a booster still counts as unlimited during its
    /// last tick, when GetRestSeconds already gives 0. The plain and the unlimited id give the same
    /// answer.
    /// </summary>
    public bool IsInfinitePrepareProp(RewardID rewardId) => rewardId switch
    {
        RewardID.Prop_Sandglass or RewardID.Prop_Infinite_Sandglass => userItemInfo.infSandglassEndTimeMs > 0,
        RewardID.Prop_FlyingThunder or RewardID.Prop_Infinite_FlyingThunder => userItemInfo.infFlyingThunderEndTimeMs > 0,
        _ => throw new InvalidOperationException($"===>error:{rewardId}"),
    };

    public bool IsInfinitePrepareProp(int rewardId) => IsInfinitePrepareProp((RewardID)rewardId);

    /// <summary>
    /// The countdown as of the last tick or recalculation; the clock is not read here.
    /// </summary>
    public int GetRestSeconds(RewardID rewardId) => rewardId switch
    {
        RewardID.Prop_Sandglass or RewardID.Prop_Infinite_Sandglass => _sandglassCDS,
        RewardID.Prop_FlyingThunder or RewardID.Prop_Infinite_FlyingThunder => _flyingThunderCDS,
        _ => throw new InvalidOperationException($"===>error:{rewardId}"),
    };

    public int GetRestSeconds(int rewardId) => GetRestSeconds((RewardID)rewardId);

    // ---- countdowns ------------------------------------------------------------------------------------------

    /// <summary>Rebuilds the three countdowns from their end times; an end time that has passed becomes 0.</summary>
    public void ReCalculateCountDown(out int sandglass, out int flyingThunder, out int weekCard)
    {
        var info = userItemInfo;
        // Read once, so that all three timers are measured against the same moment.
        long now = MyTimeUtils.Now;
        _sandglassCDS = sandglass = CountDownTo(ref info.infSandglassEndTimeMs, now);
        _flyingThunderCDS = flyingThunder = CountDownTo(ref info.infFlyingThunderEndTimeMs, now);
        _weekCardCDS = weekCard = CountDownTo(ref info.weekCardEndTimeMs, now);
    }

    public void UpdatePreparePropCountDown() => ReCalculateCountDown(out _, out _, out _);

    private static int CountDownTo(ref long endTimeMs, long now)
    {
        // Whole seconds, rounded down: 1500 ms left gives 1, and 999 ms gives 0 while the end time
        // stays set until a later tick or recalculation clears it.
        if (now < endTimeMs)
            return (int)((endTimeMs - now) / 1000);
        endTimeMs = 0;
        return 0;
    }

    private IEnumerator Tick()
    {
        var wait = new SecondTick(Time);
        while (true)
        {
            yield return wait.Next();
            // Fetched on each pass, so the steps act on the record DataMgr holds at that moment.
            var info = userItemInfo;
            StepCountDown(ref info.infSandglassEndTimeMs, ref _sandglassCDS);
            StepCountDown(ref info.infFlyingThunderEndTimeMs, ref _flyingThunderCDS);
            StepCountDown(ref info.weekCardEndTimeMs, ref _weekCardCDS);
            // Comes after all three steps, so listeners see matching values, and is raised even
            // when no timer runs.
            OnTickEvent?.Invoke();
        }
    }

    // A countdown that reaches 0 ends one tick later, when it would go below 0.
    private static void StepCountDown(ref long endTimeMs, ref int countDown)
    {
        if (endTimeMs <= 0)
            return;
        // The counter is stepped without looking at the clock; ReCalculateCountDown is what brings
        // it back in line with the end time.
        countDown--;
        if (countDown < 0)
        {
            endTimeMs = 0;
            countDown = 0;
        }
    }

    // ---- week card -------------------------------------------------------------------------------------------

    /// <summary>Adds 7 days to the week card, from now when it has run out.</summary>
    public void IncreaseWeekCardTime()
    {
        var info = userItemInfo;
        long now = MyTimeUtils.Now;
        // A card with 2 days left ends up with 9, one that has run out with 7. A countdown of 0
        // counts as run out even if its end time is not cleared yet.
        info.weekCardEndTimeMs = _weekCardCDS <= 0 ? now + kWeekMs : info.weekCardEndTimeMs + kWeekMs;
        _weekCardCDS = (int)((info.weekCardEndTimeMs - now) / 1000);
    }

    /// <summary>
    /// Goes by the countdown, so the card turns invalid as soon as it reaches 0, one tick before
    /// the end time is cleared.
    /// </summary>
    public bool IsWeekCardValid() => _weekCardCDS > 0;

    public int GetWeekCardRestTime() => _weekCardCDS;

    /// <summary>Turns an earlier form of today's week-card claim into a claim time.</summary>
    public void UpdateWCForOldUser()
    {
        var info = userItemInfo;
        // Uses the end time cached at load, because Init has by now recalculated the timers and
        // may have set the live one to 0. The cached value must therefore be filled in before
        // Init. A claim time already present is kept.
        if (DontDestroy.sPlayerInfo.cachedLastWCEndTime > 0 && info.wcClaimedTimeMs <= 0 && info.dailyWeekCardClaimed)
            info.wcClaimedTimeMs = MyTimeUtils.Now;
    }
}
