namespace Tessel;

/// <summary>
/// The week card's screen: the offer with what it gives at once and each day, how long the card has left, and the
/// day's claim while a valid card has not been claimed today. The state is read once on opening; a delivered card
/// closes the screen, so that what it shows never goes stale.
/// </summary>
public sealed partial class UI_WeekCard : OfferDialog
{
    public const int kProductId = (int)IAPProductId.WeekCard;

    /// <summary>What the week card gives each day.</summary>
    public static readonly IReadOnlyList<RewardPair> sRewardPairs =
    [
        new RewardPair(RewardID.Coin, 2000),
        new RewardPair(RewardID.Prop_Infinite_Sandglass, 30),
        new RewardPair(RewardID.Prop_Infinite_FlyingThunder, 30),
        new RewardPair(RewardID.IgnoreVideoCard, 3),
    ];

    private static readonly GameStatic<PQDC> s_pqdc = new(static () => PQDC.Default);

    public Node _objDailyClaimed = null!;
    public Node _objUnclaimed = null!;
    public Text _lbDesc = null!;
    public Node _objTextXuFei = null!;
    public Text _lbPrice = null!;
    public SpriteWithText[] _stNow = [];
    public SpriteWithText[] _stDaily = [];
    public bool _buyed;
    public bool _todayClaimed;

    public override void OnShow(PanelData? data)
    {
        base.OnShow(data);
        ShowAime(null, 0);
        HomePage.hasWeekCardOpened = true;
        var items = UserItemMgr.Instance!;
        _buyed = items.IsWeekCardValid();
        _todayClaimed = MyTimeUtils.IsToday(items.userItemInfo.wcClaimedTimeMs);
        if (ConfigMgr.Instance?.GetIAPItem(kProductId) is { } item)
        {
            _lbPrice.Value = GiftArt.Price(item);
            GiftArt.Show(item.rewardList, _stNow);
        }
        GiftArt.Show(sRewardPairs, _stDaily);
        if (_buyed)
        {
            _objDailyClaimed.SetActive(_todayClaimed);
            _objUnclaimed.SetActive(!_todayClaimed);
            _lbDesc.Value = "权益剩余<color=#00ff00>" + MyTimeUtils.FormatMinuteTo_ddhhmm(items.GetWeekCardRestTime() / 60) + "</color>,可累计购买.";
        }
        else
        {
            _objDailyClaimed.SetActive(false);
            _objUnclaimed.SetActive(false);
            _lbDesc.Value = "购买后立即生效,持续<color=#00ff00>7日</color>,可累计购买";
        }
        _objTextXuFei.SetActive(_buyed);
    }

    public override void OnClose()
    {
        base.OnClose();
        OfferHome.Page()?.CheckWeekCardRedPoint();
    }

    protected override bool Sells(int productId) => productId == kProductId;

    /// <summary>Grants the day's rewards, shows them, and marks today as claimed.</summary>
    public void Btn_ClaimWCDaily()
    {
        SoundMgr.Instance?.PlayBtnClick();
        var items = UserItemMgr.Instance!;
        foreach (var pair in sRewardPairs)
            items.AddReward(pair);
        EventMgr.Instance?.ExecuteOnCoinChangedEvent();
        UIMgr.Instance?.AsyncOpenPanel(UIConfig.UI_SendGoodResultDialog, new PanelData_SendGoods(sRewardPairs, "周卡每日奖励"));
        items.userItemInfo.wcClaimedTimeMs = MyTimeUtils.Now;
        App.Instance?.SaveDataOnEndOfFrame();
        Close();
    }

    public void Btn_Buy() => BeginPay(kProductId, s_pqdc.Value);

    public void Btn_IgnoreVideoHelp()
    {
        SoundMgr.Instance?.PlayBtnClick();
        UIMgr.Instance?.AsyncOpenPanel(UIConfig.UI_IgnoreVideoHelp);
    }

    public void Btn_PowerLimitHelp()
    {
        SoundMgr.Instance?.PlayBtnClick();
        UIMgr.Instance?.AsyncOpenPanel(UIConfig.UI_PowerLimitHelp);
    }
}
