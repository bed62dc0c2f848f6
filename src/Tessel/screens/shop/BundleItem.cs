namespace Tessel;

/// <summary>One purchasable bundle: its name, price, coins and other rewards, with a buy button.</summary>
public sealed partial class BundleItem : Component
{
    public IAPItem _iapItem = null!;
    public Text _lbName = null!;
    public Text _lbRMB = null!;
    public Image _imgCoin = null!;
    public Text _lbCoinCount = null!;
    public Node _objRewardOne = null!;
    public SpriteWithText _rewardOne = null!;
    public Node _objRewardMore = null!;
    public Image _imgDiscount = null!;
    public Image _imgQizi = null!;
    public Image _imgBg = null!;
    private readonly PQDC _pqdc = PQDC.Default;

    public IAPItem iapItem => _iapItem;

    public Image GetDiscountImage() => _imgDiscount;

    /// <summary>The shop's form: decoration by index, the coins when there are any, one or several other rewards.</summary>
    public void Init(IAPItem itemData, int index)
    {
        NameAndPrice(itemData);
        var sprites = SpriteMgr.Instance!;
        _imgCoin.Sprite = sprites.GetBundleCoinSprite(index);
        var extra = sprites.GetBundleExtraRes(index);
        _imgDiscount.Sprite = extra._spDiscount;
        _imgQizi.Sprite = extra._spQizi;
        _imgBg.Sprite = extra._spItemBg;
        int coins = itemData.GetCoinCount();
        _lbCoinCount.Node.SetActive(coins > 0);
        if (coins > 0)
            _lbCoinCount.Value = coins.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (itemData.GetRewardTypeCountExcludeCoin() == 1 && itemData.GetRewardExludeCoin_Layout1() is { } single)
        {
            _objRewardOne.SetActive(true);
            _objRewardMore.SetActive(false);
            _rewardOne.Init(single);
            FixInfinitePowerUnit(single, _rewardOne);
            return;
        }
        MoreRewards(itemData);
    }

    /// <summary>The energy dialog's form: only the name and the price.</summary>
    public void InitPowerBundle(IAPItem itemData) => NameAndPrice(itemData);

    /// <summary>The revive dialog's form: the coin count always shown, and a widget for each other reward.</summary>
    public void InitReviveBundle(IAPItem itemData)
    {
        NameAndPrice(itemData);
        _lbCoinCount.Node.SetActive(true);
        _lbCoinCount.Value = itemData.GetCoinCount().ToString(System.Globalization.CultureInfo.InvariantCulture);
        MoreRewards(itemData);
    }

    private void NameAndPrice(IAPItem itemData)
    {
        _iapItem = itemData;
        _lbName.Value = itemData.productName;
        _lbRMB.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}元", itemData.rbm);
    }

    private void MoreRewards(IAPItem itemData)
    {
        _objRewardOne.SetActive(false);
        _objRewardMore.SetActive(true);
        foreach (var pair in itemData.rewardList)
        {
            if (pair.rewardId == RewardID.Coin)
                continue;
            var widget = SubItem(_objRewardMore);
            widget.Init(pair);
            FixInfinitePowerUnit(pair, widget);
        }
    }

    /// <summary>Unlimited energy reads in whole hours; less than an hour reads in minutes rather than as "0小时".</summary>
    public static void FixInfinitePowerUnit(RewardPair rewardPair, SpriteWithText spriteWithText)
    {
        if (rewardPair.rewardId != RewardID.Infinite_Power)
            return;
        int minutes = rewardPair.rewardCount;
        spriteWithText.lbText.Value = minutes >= 60
            ? string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}小时", minutes / 60)
            : string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}分钟", minutes);
    }

    public void Btn_Buy()
    {
        if (_pqdc.PreventQuickTwiceClick(1))
            return;
        SoundMgr.Instance?.PlayBtnClick();
        MyPlatformUtils.BeginPay(DontDestroy.sPlayerInfo.GetOpenId(), _iapItem.productId);
    }
}
