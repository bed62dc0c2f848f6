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

    protected override List<RewardPair> Rewards => _sRewardPairs;

    protected override string ClaimReport => "get_addtomyapp_reward";

    protected override void MarkOpenedToday()
    {
        Info.dailyOpenedAddToApp = true;
        MyPlatformUtils.ZqReport1("open_addtomyapp_page");
    }

    protected override void EvaluateState()
    {
        if (Info.claimedAddToMyApp)
        {
            SetState(RewardState.Claimed);
            return;
        }
        // Until the platform answers, the claim area stays as the layout left it: not yet.
        SetState(RewardState.UnFinish);
        MyPlatformUtils.CheckAddToMyApp(OnChecked);
    }

    /// <summary>The platform's answer: added, and launched from the app list this time.</summary>
    public void OnChecked(bool added)
    {
        if (added && DontDestroy.sPlayerInfo.hotSceneValue == kMyAppScene)
        {
            Info.addedToMyApp = true;
            SetState(RewardState.FinishUnClaimed);
        }
        else
            SetState(RewardState.UnFinish);
    }

    protected override void MarkClaimed() => Info.claimedAddToMyApp = true;

    protected override void RaiseRedPointEvent() => EventMgr.Instance?.ExecuteOnAddToAppRedPointEvent();
}
