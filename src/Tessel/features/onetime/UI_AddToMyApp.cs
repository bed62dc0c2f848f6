namespace Tessel;

/// <summary>Pays once for adding the game to the player's own app list and launching it from there.</summary>
public sealed partial class UI_AddToMyApp : OneTimeClaimDialog
{
    /// <summary>The launch scene of a start from the player's own app list.</summary>
    public const int kMyAppScene = 1104;

    public static readonly List<RewardPair> _sRewardPairs =
    [
        new(RewardID.Power, 5),
        new(RewardID.Coin, 200),
        new(RewardID.Prop_FrozenTime, 2),
    ];

    private static readonly OneTimeReward s_reward = new(_sRewardPairs, "open_addtomyapp_page", "get_addtomyapp_reward",
        static info => info.dailyOpenedAddToApp = true,
        static info => info.claimedAddToMyApp,
        static info => info.claimedAddToMyApp = true,
        static () => EventMgr.Instance?.ExecuteOnAddToAppRedPointEvent());

    protected override OneTimeReward Reward => s_reward;

    // Until the platform answers, the claim area shows not yet.
    protected override void EvaluateState()
    {
        SetState(RewardState.UnFinish);
        MyPlatformUtils.CheckAddToMyApp(OnChecked);
    }

    /// <summary>The platform's answer: added, and launched from the app list this time.</summary>
    public void OnChecked(bool added)
    {
        bool launched = added && DontDestroy.sPlayerInfo.hotSceneValue == kMyAppScene;
        if (launched)
            Info.addedToMyApp = true;
        SetState(launched ? RewardState.FinishUnClaimed : RewardState.UnFinish);
    }
}
