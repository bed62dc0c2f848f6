/*
 * Drives one reward slot of a grade row: Init binds it to a track and a row, works out the state
 * from BadgeMgr, and draws the icon, count and marks from that state. The state is cached, so a
 * change of grade or VIP shows only after UpdateRewardState and then UpdateUI run again. Claiming
 * pays out, records the claim in BadgeMgr and redraws; tapping a closed box asks the open UI_Badge
 * panel for a bubble instead.
 */
namespace Tessel;

/// <summary>One reward slot of a grade row, on the free or the VIP track: locked, claimable or claimed.</summary>
public sealed class BadgeRewardItem : Component
{
    public bool _vipItem;
    public BadgeItemData _itemData = null!;
    public RewardState _rewardState;

    public Image _imgIcon = null!;
    public Text _lbCount = null!;
    public Node _objTick = null!;
    public Node _objClaim = null!;
    public Node _objLock = null!;
    public RectTransform _rtTipTag = null!;

    /// <summary>
    /// Valid for grade rows only, since the header and footer items carry a null config.
    /// </summary>
    private BlockPassConfig Config => _itemData.config!;

    private List<RewardPair> Rewards => _vipItem ? Config.vipRewards : Config.freeRewards;

    private bool ShowAsBox => _vipItem ? Config.IsVipShowAsBox() : Config.IsFreeShowAsBox();

    public void Init(bool vipItem, BadgeItemData itemData)
    {
        _vipItem = vipItem;
        _itemData = itemData;
        UpdateRewardState();
        UpdateUI();
    }

    public void UpdateRewardState()
    {
        var badge = BadgeMgr.Instance!;
        int id = Config.id;
        // Tested before the claim flags: a VIP slot stays UnFinish for a player without VIP even
        // when the grade is reached. At grade 5 without VIP, row 5's free slot can be claimed
        // while its VIP slot is locked.
        if (badge.GetGrade() < id || (_vipItem && !badge.IsVip()))
            _rewardState = RewardState.UnFinish;
        else
            _rewardState = (_vipItem ? badge.IsVipClaimed(id) : badge.IsFreeClaimed(id)) ? RewardState.Claimed : RewardState.FinishUnClaimed;
    }

    public void UpdateUI()
    {
        var sprites = SpriteMgr.Instance!;
        if (ShowAsBox)
        {
            _imgIcon.Sprite = _vipItem ? sprites.GetVipBox(_itemData.vipBoxIndex) : sprites.GetFreeBox(_itemData.freeBoxIndex);
            _lbCount.Node.SetActive(false);
        }
        else
        {
            // A slot not drawn as a box shows only its first reward, so its list must hold at
            // least one.
            var first = Rewards[0];
            _imgIcon.Sprite = sprites.GetIconSprite(first.rewardId);
            _lbCount.Node.SetActive(true);
            bool minutes = SpriteWithText.IsDuration(first.rewardId);
            // A count of 30 reads "30m" for a duration reward and "X30" for others.
            _lbCount.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, minutes ? "{0}m" : "X{0}", first.rewardCount);
        }
        _objTick.SetActive(_rewardState == RewardState.Claimed);
        _objClaim.SetActive(_rewardState == RewardState.FinishUnClaimed);
        // An unreached free slot shows no lock, and so none of the three marks.
        _objLock.SetActive(_vipItem && _rewardState == RewardState.UnFinish);
    }

    /// <summary>Grants the slot's rewards with their flights; only a reached, unclaimed slot pays.</summary>
    public void Btn_Claim()
    {
        if (_rewardState != RewardState.FinishUnClaimed)
        {
            MyLog.Info(string.Format("==>状态不对,不可以领取! _rewardState:{0}", _rewardState));
            return;
        }
        SoundMgr.Instance?.PlayBtnClick();
        App.Instance!.GiveReward(Rewards, App.sCoin_UIPos, App.sPower_UIPos, App.sProp_UIPos);
        var badge = BadgeMgr.Instance!;
        if (_vipItem)
            badge.SetVipClaimed(Config.id);
        else
            badge.SetFreeClaimed(Config.id);
        // Set at once so that a second tap stops at the guard above and pays nothing more.
        _rewardState = RewardState.Claimed;
        UpdateUI();
    }

    /// <summary>Only a box not yet reached shows what it holds.</summary>
    public void Btn_Tip()
    {
        // UnFinish also covers a reached VIP box while the player has no VIP, so that box can be
        // previewed too.
        if (_rewardState != RewardState.UnFinish || !ShowAsBox)
            return;
        SoundMgr.Instance?.PlayBtnClick();
        ReqShowTip(Rewards);
    }

    public void ReqShowTip(List<RewardPair> rewards) =>
        UIMgr.Instance?.GetPanel<UI_Badge>(UIConfig.UI_Badge)?.ShowTip(rewards, _rtTipTag.Node.Position);
}
