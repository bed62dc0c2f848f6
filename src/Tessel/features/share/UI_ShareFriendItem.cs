/*
 * Shows one invitation target and lets its reward be claimed. Init must run first, as it sets the
 * target and creates the reward widgets; InitCurrent may then be called again with each new count.
 * The claimed mark lives in UserItemMgr, while _rewardState is the copy that UpdateUI draws from.
 */
namespace Tessel;

/// <summary>One invitation target: its title with the count so far, its rewards and its claim area.</summary>
public sealed partial class UI_ShareFriendItem : Component
{
    private static readonly int[] s_stateMap = [(int)RewardState.UnFinish, (int)RewardState.FinishUnClaimed, (int)RewardState.Claimed];

    public Text _lbTitle = null!;
    public UI_StateControl _uiStateControl = null!;
    public Func<Node> _pfRewardItem = null!;
    public Node _tContainer = null!;
    public readonly List<SpriteWithText> _stList = [];
    public RewardState _rewardState;
    public int _targetCount;
    public List<RewardPair> _rewardList = [];

    /// <summary>
    /// Call this once per row: it adds widgets to the container and _stList without clearing
    /// earlier ones.
    /// </summary>
    public void Init(int target, List<RewardPair> rewardList)
    {
        // The switch needs its state map before UpdateUI selects a state in it.
        _uiStateControl.Init(s_stateMap);
        _rewardState = RewardState.UnFinish;
        _targetCount = target;
        _rewardList = rewardList;
        UpdateTitle(0);
        // One copy of the reward widget for each reward of the target.
        foreach (var pair in rewardList)
        {
            var node = _pfRewardItem();
            _tContainer.Add(node);
            node.SetActive(true);
            var widget = node.GetComponent<SpriteWithText>()!;
            widget.Init(pair);
            _stList.Add(widget);
        }
        UpdateUI();
    }

    public void InitCurrent(int count)
    {
        UpdateTitle(count);
        // For target 3, a count of 2 is unfinished; from 3 on, the stored mark decides between
        // claimed and claimable.
        _rewardState = count < _targetCount ? RewardState.UnFinish
            : UserItemMgr.Instance!.IsInviteClaimed(_targetCount) ? RewardState.Claimed
            : RewardState.FinishUnClaimed;
        UpdateUI();
    }

    /// <summary>
    /// The count is not capped, so 7 friends against a target of 3 reads "(7/3)".
    /// </summary>
    public void UpdateTitle(int cur) => _lbTitle.Value = string.Format("邀请好友 ({0}/{1})", cur, _targetCount);

    public void UpdateUI()
    {
        _uiStateControl.SetIndex((int)_rewardState);
        bool claimed = _rewardState == RewardState.Claimed;
        SetStVisible(claimed, !claimed);
    }

    public void SetStVisible(bool gouVisible, bool textVisible) => Kit.ShowTicks(_stList, gouVisible && !textVisible);

    public void Btn_Share()
    {
        SoundMgr.Instance?.PlayBtnClick();
        // No callback is passed, because sending an invitation does not advance the target;
        // progress comes from the count given to InitCurrent.
        MyPlatformUtils.Share(new ZqParam(ShareTags.kInviteFriend, DataMgr.GameData.GetLevel(), -1), null);
    }

    public void Btn_Claim()
    {
        SoundMgr.Instance?.PlayBtnClick();
        FeatureRewards.Give(_rewardList);
        UserItemMgr.Instance!.SetInviteClaimed(_targetCount);
        _rewardState = RewardState.Claimed;
        UpdateUI();
        // This must follow SetInviteClaimed, since the check reads the stored marks; the red point
        // stays while another reached target is unclaimed.
        Node.GetComponentInParent<UI_ShareDialog>()?.CheckFriendRedPoint();
    }
}
