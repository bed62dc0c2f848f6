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

    protected override List<RewardPair> Rewards => _sRewardPairs;

    protected override string ClaimReport => "get_tianjiazm_reward";

    protected override void MarkOpenedToday()
    {
        Info.dailyOpenedAddToDesktop = true;
        MyPlatformUtils.ZqReport1("open_tianjiazm_page");
    }

    protected override void EvaluateState()
    {
        if (Info.claimedAddToDesktop)
            SetState(RewardState.Claimed);
        else if (DontDestroy.sPlayerInfo.hotSceneValue == kDesktopScene)
        {
            Info.addedToDesktop = true;
            SetState(RewardState.FinishUnClaimed);
        }
        else
            SetState(RewardState.UnFinish);
    }

    protected override void MarkClaimed() => Info.claimedAddToDesktop = true;

    protected override void RaiseRedPointEvent() => EventMgr.Instance?.ExecuteOnAddToDesktopRedPointEvent();
}
