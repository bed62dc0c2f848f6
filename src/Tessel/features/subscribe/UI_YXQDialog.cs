namespace Tessel;

/// <summary>
/// The game club: the platform's own join button lies over this dialog, and the reward is paid once when the
/// platform reports that the player joined.
/// </summary>
public sealed partial class UI_YXQDialog : OneTimeClaimDialog
{
    public static readonly List<RewardPair> _sRewardPairs =
    [
        new(RewardID.Power, 5),
        new(RewardID.Coin, 300),
        new(RewardID.Prop_Hammer, 2),
    ];

    public RectTransform _rtFakeBtn = null!;
    private Action? _onForeground;

    private static readonly OneTimeReward s_reward = new(_sRewardPairs, "open_game_circle", "get_game_circle_reward",
        static info => info.dailyOpenedYXQ = true,
        static info => info.claimedJoinYXQReward,
        static info => info.claimedJoinYXQReward = true,
        static () =>
        {
            MyPlatformUtils.HideYXQ();
            EventMgr.Instance?.ExecuteOnYXQRedPointEvent();
        });

    protected override OneTimeReward Reward => s_reward;

    protected override void EvaluateState() => RefreshState();

    /// <summary>Claimed for good once taken; otherwise the platform is asked whether the player joined.</summary>
    public void RefreshState()
    {
        if (IsClaimed)
        {
            SetState(RewardState.Claimed);
            return;
        }
        SetState(RewardState.UnFinish);
        MyPlatformUtils.CheckIsJoinClub(OnJoinChecked);
    }

    public void OnJoinChecked(bool joined)
    {
        if (joined)
            Info.joinedYXQ = true;
        SetState(joined ? RewardState.FinishUnClaimed : RewardState.UnFinish);
    }

    protected override void OnPopInEnded() => OpenWXEvent();

    public void OpenWXEvent()
    {
        var box = MyUtils.GetScreenBox(_rtFakeBtn, App.Instance?.uiCamera);
        MyPlatformUtils.ShowYXQ(box.X, box.Y, box.Z, box.W, ClickYXQ);
    }

    /// <summary>The platform's button does its own work; nothing follows here.</summary>
    public void ClickYXQ() { }

    protected override void OnEnable()
    {
        _onForeground ??= CheckState;
        if (EventMgr.Instance is { } events)
            events.GameEnterForcegroundEvent += _onForeground;
    }

    protected override void OnDisable()
    {
        if (EventMgr.Instance is { } events)
            events.GameEnterForcegroundEvent -= _onForeground;
    }

    /// <summary>A club joined while the game was away shows on return.</summary>
    public void CheckState() => this.DelayOneFrameRun(RefreshState);
}
