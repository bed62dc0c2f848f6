namespace Tessel;

/// <summary>
/// The saving pot: while its window holds, every won level drops coins into a pot that the player can buy in stages.
/// A higher activity id starts a new period with an empty pot.
/// </summary>
public sealed class SavingPotMgr : Component
{
    /// <summary>Coins a won level drops into the pot.</summary>
    public const int kCoinPerWin = 200;

    private static SavingPotMgr? s_instance;

    private bool _initialized;
    private ActivityWindow _window;
    private bool _inActivity;

    public static SavingPotMgr? Instance => s_instance.Alive();

    /// <summary>The live record's pot; unset until <see cref="Init"/>.</summary>
    public SavingPotInfo savingPotInfo =>
        _initialized ? DataMgr.GameData.savingPotInfo : throw new InvalidOperationException("SavingPotMgr is not initialised.");

    public bool activityEnable => _inActivity && DataMgr.GameData.GetLevel() >= RemoteConfig.Current.piggyBankStartLv;

    internal static void ResetStatics() => s_instance = null;

    // A second pot replaces the first: the pot has no one-instance refusal.
    protected override void Awake() => s_instance = this;

    public void Init() => _initialized = true;

    public bool InActivity(OnlineConfig onlineConfig) =>
        _window.Test(onlineConfig.piggyBankID, onlineConfig.piggyBankStartTime, onlineConfig.piggyBankEndTime);

    public void Check()
    {
        var config = RemoteConfig.Current;
        _inActivity = InActivity(config);
        var info = savingPotInfo;
        if (_inActivity && info.curActivityId < config.piggyBankID)
        {
            MyPlatformUtils.WXInfo("===>存钱罐 新一轮活动. 需要清理数据");
            info.Reset();
            info.curActivityId = config.piggyBankID;
        }
    }

    public void CollectionCoin(int coin)
    {
        if (activityEnable)
            savingPotInfo.coinInPot += coin;
    }

    public int GetActivityRestTimeSeconds() => activityEnable ? _window.RestSeconds() : 0;
}
