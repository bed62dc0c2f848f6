namespace Tessel;

/// <summary>
/// The endless treasure: a chain of reward rows claimed strictly in order, each free or unlocked by a purchase, open
/// while the remote configuration's window holds for players from its start level. A higher activity id starts a
/// new period.
/// </summary>
public sealed class EndlessMgr : Component
{
    private static EndlessMgr? s_instance;

    private bool _initialized;
    private ActivityWindow _window;
    private bool _inActivity;

    public static EndlessMgr? Instance => s_instance.Alive();

    /// <summary>The live record's period; unset until <see cref="Init"/>.</summary>
    public EndlessInfo endlessInfo =>
        _initialized ? DataMgr.GameData.endlessInfo : throw new InvalidOperationException("EndlessMgr is not initialised.");

    public bool activityEnable => _inActivity && DataMgr.GameData.GetLevel() >= RemoteConfig.Current.endlessTeasureStartLv;

    public event Action? OnEndlessSendGoodFinish;
    public event Action? OnEndlessRedPointEvent;

    internal static void ResetStatics() => s_instance = null;

    protected override void Awake() => Singleton.Claim(ref s_instance, this, "===>EndlessMgr Already Exist!");

    public void Init() => _initialized = true;

    public bool InActivity(OnlineConfig onlineConfig) =>
        _window.Test(onlineConfig.endlessTeasureID, onlineConfig.endlessTeasureStartTime, onlineConfig.endlessTeasureEndTime);

    /// <summary>Refreshes the window; inside it, a higher activity id than the record's clears the record.</summary>
    public void Check()
    {
        var config = RemoteConfig.Current;
        _inActivity = InActivity(config);
        var info = endlessInfo;
        if (_inActivity && info.curActivityId < config.endlessTeasureID)
        {
            info.Reset();
            info.curActivityId = config.endlessTeasureID;
        }
    }

    /// <summary>Whether the next row can be claimed: it is free or its product was bought in this period.</summary>
    public bool HasClaimable()
    {
        if (!activityEnable)
            return false;
        var rows = Singleton.Required(ConfigMgr.Instance).allEndlessData;
        var info = endlessInfo;
        if (info.claimedCount >= rows.Count)
            return false;
        var next = rows[info.claimedCount];
        return next.productId <= 0 || info.IsPurchased(next.productId);
    }

    /// <summary>Whether the chain's next row is a purchase row of this product that is not yet bought.</summary>
    public bool IsProductDue(int productId)
    {
        var rows = Singleton.Required(ConfigMgr.Instance).allEndlessData;
        var info = endlessInfo;
        return info.claimedCount < rows.Count && rows[info.claimedCount].productId == productId && !info.IsPurchased(productId);
    }

    public int GetActivityRestTimeSeconds() => activityEnable ? _window.RestSeconds() : 0;

    public int GetClaimedCount() => endlessInfo.claimedCount;

    public void IncreaseClaimedCount() => endlessInfo.claimedCount++;

    public void PurchaseProduct(int productId) => endlessInfo.purchasedList.Add(productId);

    public void ExecuteOnEndlessSendGoodFinish() => OnEndlessSendGoodFinish?.Invoke();

    public void ExecuteOnEndlessRedPointEvent() => OnEndlessRedPointEvent?.Invoke();
}
