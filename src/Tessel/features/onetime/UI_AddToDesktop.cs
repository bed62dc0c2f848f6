namespace Tessel;

/// <summary>Pays once for launching the game from its shortcut on the phone's desktop.</summary>
public sealed partial class UI_AddToDesktop : OneTimeClaimDialog
{
    /// <summary>The launch scene of a start from the desktop shortcut.</summary>
    public const int kDesktopScene = 1023;

    public static readonly List<RewardPair> _sRewardPairs =
    [
        new(RewardID.Power, 5),
        new(RewardID.Coin, 200),
        new(RewardID.Prop_Bomb, 2),
    ];

    private static readonly OneTimeReward s_reward = new(_sRewardPairs, "open_tianjiazm_page", "get_tianjiazm_reward",
        static info => info.dailyOpenedAddToDesktop = true,
        static info => info.claimedAddToDesktop,
        static info => info.claimedAddToDesktop = true,
        static () => EventMgr.Instance?.ExecuteOnAddToDesktopRedPointEvent());

    protected override OneTimeReward Reward => s_reward;

    protected override void EvaluateState()
    {
        bool launched = DontDestroy.sPlayerInfo.hotSceneValue == kDesktopScene;
        if (launched)
            Info.addedToDesktop = true;
        SetState(launched ? RewardState.FinishUnClaimed : RewardState.UnFinish);
    }
}
