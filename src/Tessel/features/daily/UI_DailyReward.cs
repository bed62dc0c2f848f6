namespace Tessel;

/// <summary>
/// Five reward tiers a day, claimed strictly in order: the first free, each later one for a rewarded video or a
/// no-ads card. The day's claimed count in the player record is the feature's only state.
/// </summary>
public sealed partial class UI_DailyReward : UIPanel
{
    public const int kTierCount = 5;

    public static readonly IReadOnlyList<IReadOnlyList<RewardPair>> sRewardPairs =
    [
        [new RewardPair(RewardID.Coin, 200)],
        [new RewardPair(RewardID.Prop_Infinite_Sandglass, 15)],
        [new RewardPair(RewardID.Prop_Infinite_FlyingThunder, 15)],
        [new RewardPair(RewardID.Infinite_Power, 30)],
        [new RewardPair(RewardID.Coin, 800)],
    ];

    public UI_DailyRewardCell[] _uiCellArray = [];
    /// <summary>Builds one reward widget, a node with a <see cref="SpriteWithText"/>.</summary>
    public Func<Node> pfRewardItem = null!;
    private event Action? _cellRefreshEvent;

    public override void OnShow(PanelData? data)
    {
        base.OnShow(data);
        ShowAime(null, 0);
        for (int i = 0; i < _uiCellArray.Length && i < sRewardPairs.Count; i++)
            _uiCellArray[i].Init(this, i, sRewardPairs[i]);
    }

    public override void OnClose()
    {
        base.OnClose();
        UIMgr.Instance.Alive()?.GetPanel<UI_HomePanel>(UIConfig.UI_HomePanel)?.homePage.Alive()?.CheckDailyRewardRedPoint();
    }

    public void Btn_Close()
    {
        SoundMgr.Instance?.PlayBtnClick();
        Close();
    }

    public void RegistRefreshEvent(Action callback) => _cellRefreshEvent += callback;

    public void UnRegistRefreshEvent(Action callback) => _cellRefreshEvent -= callback;

    public void EmitRefreshEvent() => _cellRefreshEvent?.Invoke();
}
