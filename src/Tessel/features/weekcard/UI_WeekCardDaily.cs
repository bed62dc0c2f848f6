namespace Tessel;

/// <summary>
/// Offers the week card's reward of the day: claiming grants it with the fly-ins to the home header and marks today
/// as claimed; "later" leaves the claim to the week-card screen. Opening counts as today's offer either way.
/// </summary>
public sealed partial class UI_WeekCardDaily : UIPanel, IAwaitedDialog
{
    public SpriteWithText[] _stArray = [];
    public IReadOnlyList<RewardPair> _rewardList = [];
    public AAItem? _clostItem;

    public AAItem? closeAAItem { get => _clostItem; set => _clostItem = value; }

    public override void OnShow(PanelData? data)
    {
        base.OnShow(data);
        ShowAime(null, 0);
        SoundMgr.Instance?.PlayBuySuccess();
        var daily = data as PanelData_WCDaily;
        _rewardList = daily?.rewardList ?? UI_WeekCard.sRewardPairs;
        _clostItem = daily?.closeAAItem;
        UserItemMgr.Instance!.userItemInfo.dailyPopedWeekCardDailyReward = true;
        GiftArt.Show(_rewardList, _stArray);
    }

    public override void OnClose()
    {
        base.OnClose();
        if (_clostItem is { } handle)
            handle.isOk = true;
        _clostItem = null;
    }

    public void Btn_Claim()
    {
        SoundMgr.Instance?.PlayBtnClick();
        App.Instance!.GiveReward([.. _rewardList], App.sCoin_UIPos, App.sPower_UIPos, App.sProp_UIPos);
        UserItemMgr.Instance!.userItemInfo.wcClaimedTimeMs = MyTimeUtils.Now;
        App.Instance.SaveDataOnEndOfFrame();
        Close();
    }

    public void Btn_LateOn()
    {
        SoundMgr.Instance?.PlayBtnClick();
        Close();
    }
}
