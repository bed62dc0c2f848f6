/*
 * Runs one tier's row, from showing its state to paying its reward. Init binds the tier and
 * subscribes OnRefresh to the dialog's refresh event; OnRefresh works the state out of the day's
 * claimed count. The free button calls ClaimReward directly, while the video button passes it on
 * as a callback. A successful claim raises the count and emits the event, so the other subscribed
 * rows update as well, the next tier among them.
 */
namespace Tessel;

/// <summary>One tier of the daily reward: locked, claimable (free or by video) or claimed, by the day's count.</summary>
public sealed class UI_DailyRewardCell : Component
{
    public UI_StateControl _stateControl = null!;
    public Node _objBtnFree = null!;
    public Node _objBtnVideo = null!;
    public Node _tContainer = null!;
    public Image _imgBg = null!;
    public Sprite? _spCur;
    public Sprite? _spDefault;

    private int _index;
    private IReadOnlyList<RewardPair> _rewardPairs = [];
    private UI_DailyReward? _uiDailyReward;
    private RewardState _rewardState;
    private Action? _onRefresh;

    public int index => _index;
    public RewardState rewardState => _rewardState;

    private static UserItemInfo Info => UserItemMgr.Instance!.userItemInfo;

    public void Init(UI_DailyReward dialog, int index, IReadOnlyList<RewardPair> rewards)
    {
        _uiDailyReward = dialog;
        _index = index;
        _rewardPairs = rewards;
        _stateControl.Init([0, 1, 2]);
        foreach (var pair in rewards)
        {
            var widget = dialog.pfRewardItem();
            _tContainer.Add(widget);
            widget.GetComponent<SpriteWithText>()!.Init(pair);
        }
        // The delegate is made once and removed before it is added, so repeated Init calls leave a
        // single subscription; removing one that is not there does nothing.
        _onRefresh ??= OnRefresh;
        dialog.UnRegistRefreshEvent(_onRefresh);
        dialog.RegistRefreshEvent(_onRefresh);
        OnRefresh();
    }

    /// <summary>
    /// Stops the dialog's event from reaching a disabled row; a later Init subscribes it again.
    /// </summary>
    protected override void OnDisable()
    {
        if (_onRefresh is not null)
            _uiDailyReward.Alive()?.UnRegistRefreshEvent(_onRefresh);
    }

    /// <summary>
    /// With a count of 2, tiers 0 and 1 are claimed, tier 2 is claimable and tiers 3 and 4 are
    /// locked; at 5 all are claimed.
    /// </summary>
    public void UpdateRewardState()
    {
        int count = Info.dailyRewardClaimedCount;
        _rewardState = _index < count ? RewardState.Claimed : _index == count ? RewardState.FinishUnClaimed : RewardState.UnFinish;
    }

    public void OnRefresh()
    {
        UpdateRewardState();
        // The enum's number serves as the state, so it has to be one of the three that Init
        // registered.
        _stateControl.SetIndex((int)_rewardState);
        if (_rewardState == RewardState.FinishUnClaimed)
        {
            // Set only in the claimable state, whose node is the parent of both buttons.
            _objBtnFree.SetActive(_index == 0);
            _objBtnVideo.SetActive(_index > 0);
        }
        _imgBg.Sprite = _rewardState == RewardState.UnFinish ? _spDefault : _spCur;
    }

    public void Btn_FreeClaim()
    {
        // Tier 0 is the free one, and a count of 0 means it has not been taken today.
        if (_index != 0 || Info.dailyRewardClaimedCount != 0)
            return;
        SoundMgr.Instance?.PlayBtnClick();
        ClaimReward();
    }

    public void Btn_Video()
    {
        SoundMgr.Instance?.PlayBtnClick();
        int count = Info.dailyRewardClaimedCount;
        if (_index < count)
        {
            MyLog.Error("已领取");
            return;
        }
        if (count < _index)
        {
            MyLog.Error("请先领取上一档奖励");
            return;
        }
        // Past both checks the count equals this tier's index, but it may change before the answer
        // comes, so ClaimReward compares them again.
        UI_IgnoreVideoCard.PlayVideoOrUseCard(VideoTags.kDailyReward, ClaimReward);
    }

    public void Btn_CannotClaim()
    {
        SoundMgr.Instance?.PlayBtnClick();
        ToastMgr.Instance?.Tips("请先领取上一档奖励!");
    }

    /// <summary>
    /// Grants this tier only while it is the one due, so that a late or repeated video answer pays nothing twice;
    /// it still pays when the dialog has closed meanwhile.
    /// </summary>
    public void ClaimReward()
    {
        // The manager is looked up with a null check, not through Info, because this can run as a
        // late callback.
        var items = UserItemMgr.Instance.Alive();
        if (items is null || items.userItemInfo.dailyRewardClaimedCount != _index)
        {
            MyLog.Info("===>每日奖励: 该档不可领取 " + _index);
            return;
        }
        // The spread copies the pairs into a new collection, so the shared reward table itself is
        // not handed out.
        App.Instance!.GiveReward([.. _rewardPairs], App.sCoin_UIPos, App.sPower_UIPos, App.sProp_UIPos);
        // The count must rise before the event goes out, as each row reads it again: claiming tier
        // 1 takes it from 1 to 2 and unlocks tier 2.
        items.userItemInfo.dailyRewardClaimedCount += 1;
        _uiDailyReward.Alive()?.EmitRefreshEvent();
        ZqReport.ReportDailyReward(_index);
    }
}
