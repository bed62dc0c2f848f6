/*
 * Runs the daily share page through three states: not shared, shared but unclaimed, and claimed.
 * Start derives the state from the player's saved item info, and Btn_Share and Btn_Claim move it
 * on. Each change is written both to that info and to _rewardState, after which UpdateUI redraws
 * the text, button and ticks.
 */
namespace Tessel;

/// <summary>
/// The daily share: share once today, then take the day's reward. A share done but not claimed stays claimable
/// until the day rolls over.
/// </summary>
public sealed class DailyShare : Component
{
    /// <summary>
    /// The order matches the faces of the claim switch in the layout: share, claim, claimed.
    /// </summary>
    private static readonly int[] s_stateMap = [(int)RewardState.UnFinish, (int)RewardState.FinishUnClaimed, (int)RewardState.Claimed];

    public static readonly List<RewardPair> _sRewardPairs = [new(RewardID.Power, 3), new(RewardID.Coin, 300)];

    public UI_StateControl _stateControl = null!;
    public SpriteWithText[] _stArray = [];
    public Text _lbText = null!;
    public RewardState _rewardState;

    private static UserItemInfo Info => UserItemMgr.Instance!.userItemInfo;

    protected override void Start()
    {
        FeatureRewards.Fill(_stArray, _sRewardPairs);
        _stateControl.Init(s_stateMap);
        // Claimed is tested first, because after a claim the share count is still at least 1 and
        // would otherwise read as claimable.
        _rewardState = Info.dailyEspecialShareClaimed ? RewardState.Claimed
            : Info.dailyEspecialShare >= 1 ? RewardState.FinishUnClaimed
            : RewardState.UnFinish;
        UpdateUI();
    }

    public void UpdateUI()
    {
        _lbText.Value = string.Format("分享次数:{0}/1", Info.dailyEspecialShare);
        _stateControl.SetIndex((int)_rewardState);
        bool claimed = _rewardState == RewardState.Claimed;
        SetStVisible(claimed, !claimed);
    }

    /// <summary>
    /// Ticks need the first flag set and the second clear; UpdateUI passes opposites, so they show
    /// just in the claimed state.
    /// </summary>
    public void SetStVisible(bool gouVisible, bool textVisible) => Kit.ShowTicks(_stArray, gouVisible && !textVisible);

    public void Btn_Share()
    {
        SoundMgr.Instance?.PlayBtnClick();
        MyPlatformUtils.Share(new ZqParam(ShareTags.kDailyShare, DataMgr.GameData.GetLevel(), -1), OnShared);
    }

    private void OnShared()
    {
        // The share reports back later, so a component that is no longer valid is left alone and
        // the share is not counted.
        if (!MyUtils.IsValid(this, false))
            return;
        MyPlatformUtils.ZqReport1("daily_share_success");
        Info.dailyEspecialShare++;
        _rewardState = RewardState.FinishUnClaimed;
        UpdateUI();
    }

    public void Btn_Claim()
    {
        SoundMgr.Instance?.PlayBtnClick();
        FeatureRewards.Give(_sRewardPairs);
        // The flag is set before the save is requested, so the reward and the mark that it was
        // taken are saved together.
        Info.dailyEspecialShareClaimed = true;
        _rewardState = RewardState.Claimed;
        UpdateUI();
        App.Instance?.SaveDataOnEndOfFrame();
    }
}
