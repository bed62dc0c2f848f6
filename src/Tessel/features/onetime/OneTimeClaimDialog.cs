namespace Tessel;

/// <summary>
/// A dialog that pays a fixed reward once for good when a condition of the platform is met: its claim area shows
/// not yet, claimable or claimed, and its claim button sits in the claimable child only.
/// </summary>
public abstract class OneTimeClaimDialog : UIPanel
{
    private static readonly int[] s_stateMap = [(int)RewardState.UnFinish, (int)RewardState.FinishUnClaimed, (int)RewardState.Claimed];

    public UI_StateControl _stateControl = null!;
    public SpriteWithText[] _stArray = [];
    public RewardState _rewardState;

    /// <summary>What this dialog pays and records.</summary>
    protected abstract OneTimeReward Reward { get; }

    protected List<RewardPair> Rewards => Reward.Rewards;

    protected static UserItemInfo Info => UserItemMgr.Instance!.userItemInfo;

    public override void OnShow(PanelData? data)
    {
        base.OnShow(data);
        Reward.MarkOpened(Info);
        MyPlatformUtils.ZqReport1(Reward.OpenReport);
        ShowAime(OnPopInEnded, 0);
        _stateControl.Init(s_stateMap);
        FeatureRewards.Fill(_stArray, Rewards);
        if (IsClaimed)
            SetState(RewardState.Claimed);
        else
            EvaluateState();
    }

    public override void OnClose()
    {
        base.OnClose();
        Reward.RaiseRedPoint();
    }

    /// <summary>Claimed for good once taken.</summary>
    protected bool IsClaimed => Reward.IsClaimed(Info);

    /// <summary>Runs when the pop-in animation has ended.</summary>
    protected virtual void OnPopInEnded() { }

    /// <summary>Works out the state of an unclaimed reward at opening; may answer later, through <see cref="SetState"/>.</summary>
    protected abstract void EvaluateState();

    protected void SetState(RewardState state)
    {
        if (!MyUtils.IsValid(this, true))
            return;
        _rewardState = state;
        UpdateUI();
    }

    public void UpdateUI()
    {
        _stateControl.SetIndex((int)_rewardState);
        bool claimed = _rewardState == RewardState.Claimed;
        SetStVisible(claimed, !claimed);
    }

    public void SetStVisible(bool gouVisible, bool textVisible)
    {
        foreach (var widget in _stArray)
        {
            widget.objExtra?.SetActive(gouVisible);
            widget._lbText.Node.SetActive(textVisible);
        }
    }

    public void Btn_Claim()
    {
        MyPlatformUtils.ZqReport1(Reward.ClaimReport);
        SoundMgr.Instance?.PlayBtnClick();
        FeatureRewards.Give(Rewards);
        Reward.MarkClaimed(Info);
        App.Instance?.SaveDataOnEndOfFrame();
        Close();
    }

    public void Btn_OK()
    {
        SoundMgr.Instance?.PlayBtnClick();
        Close();
    }

    public void Btn_Close()
    {
        SoundMgr.Instance?.PlayBtnClick();
        Close();
    }
}
