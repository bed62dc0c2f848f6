namespace Tessel;

/// <summary>
/// The welcome-back gift for a player away for more than a week, richer for one who has paid; shown by the home
/// pop-up sequence, which goes on when it closes, claimed or not.
/// </summary>
public sealed partial class UI_ReturnGift : UIPanel
{
    public SpriteWithText[] _spArr = [];
    public List<RewardPair> _rewardPairs = [];
    public AAItem? _aaItem;

    /// <summary>The gift of a player who has spent nothing, or of one who has spent something.</summary>
    public static List<RewardPair> GiftFor(int spent) => spent <= 0
        ?
        [
            new(RewardID.Coin, 500), new(RewardID.Prop_Infinite_Sandglass, 30), new(RewardID.Prop_Infinite_FlyingThunder, 30),
            new(RewardID.Infinite_Power, 30), new(RewardID.Prop_FrozenTime, 1), new(RewardID.Prop_Bomb, 1),
            new(RewardID.Prop_Hammer, 1), new(RewardID.Prop_Vacuum, 1),
        ]
        :
        [
            new(RewardID.Coin, 1000), new(RewardID.Prop_Infinite_Sandglass, 30), new(RewardID.Prop_Infinite_FlyingThunder, 30),
            new(RewardID.Infinite_Power, 30), new(RewardID.Prop_FrozenTime, 2), new(RewardID.Prop_Bomb, 2),
            new(RewardID.Prop_Hammer, 2), new(RewardID.Prop_Vacuum, 2),
        ];

    public override void OnShow(PanelData? data)
    {
        base.OnShow(data);
        _aaItem = (data as PanelData<AAItem>)?.value;
        ShowAime(null, 0);
        _rewardPairs = GiftFor(DataMgr.GameData.user_iap_count);
        FeatureRewards.Fill(_spArr, _rewardPairs);
    }

    public override void OnClose()
    {
        base.OnClose();
        if (_aaItem is { } handle)
            handle.isOk = true;
    }

    public void Btn_Claim()
    {
        var info = UserItemMgr.Instance!.userItemInfo;
        if (info.hasClaimedReturnGift)
            MyLog.Info("已领取....");
        else
        {
            SoundMgr.Instance?.PlayBtnClick();
            FeatureRewards.Give(_rewardPairs);
            info.hasClaimedReturnGift = true;
            info.returnGiftOwed = false;
            App.Instance?.SaveDataOnEndOfFrame();
        }
        Close();
    }

    /// <summary>Declined: the gift is no longer owed, as it would not have been offered at the next launch.</summary>
    public void Btn_Close()
    {
        SoundMgr.Instance?.PlayBtnClick();
        UserItemMgr.Instance!.userItemInfo.returnGiftOwed = false;
        App.Instance?.SaveDataOnEndOfFrame();
        Close();
    }
}
