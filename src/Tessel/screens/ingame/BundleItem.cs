/*
 * Shows an IAPItem as a bundle and starts its payment. Each of the three Init methods stores the
 * item and writes name and price through ShowNameAndPrice; the shop and revive variants go on to
 * the rewards, using ShowSeveral for a list. Btn_Buy works from the stored item, so it does
 * nothing until one of them has run.
 */
using System.Globalization;

namespace Tessel;

/// <summary>One purchasable bundle: name, price, coins and other rewards, and a buy button guarded against double taps.</summary>
public sealed partial class BundleItem : Component
{
    /// <summary>
    /// The bundle shown last, and the one Btn_Buy pays for; null until an Init method sets it.
    /// </summary>
    public IAPItem? _iapItem;
    public Text _lbName = null!;
    public Text _lbRMB = null!;
    public Image _imgCoin = null!;
    public Text _lbCoinCount = null!;
    public Node _objRewardOne = null!;
    public Node _objRewardMore = null!;
    public Template _pfSubItem = null!;
    public Image _imgDiscount = null!;
    public Image _imgQizi = null!;
    public Image _imgBg = null!;

    private readonly PQDC _pqdc = PQDC.Default;

    public Image GetDiscountImage() => _imgDiscount;

    /// <summary>A shop row, decorated by its place in the list.</summary>
    public void Init(IAPItem itemData, int index)
    {
        _iapItem = itemData;
        ShowNameAndPrice(itemData);
        // Only this variant needs the sprite manager, for the coin pile and the decorations chosen
        // by index.
        var sprites = SpriteMgr.Instance!;
        _imgCoin.Sprite = sprites.GetBundleCoinSprite(index);
        var extra = sprites.GetBundleExtraRes(index);
        _imgDiscount.Sprite = extra._spDiscount;
        _imgQizi.Sprite = extra._spQizi;
        _imgBg.Sprite = extra._spItemBg;
        int coins = itemData.GetCoinCount();
        // With no coins just the number is hidden; the coin picture stays. InitReviveBundle shows
        // the number even then.
        _lbCoinCount.Node.SetActive(coins > 0);
        if (coins > 0)
            _lbCoinCount.Value = coins.ToString(CultureInfo.InvariantCulture);
        // Exactly one reward besides coins uses the single widget. Two or more go to the list, and
        // so does none, which leaves the list empty.
        if (itemData.GetRewardTypeCountExcludeCoin() == 1)
        {
            _objRewardOne.SetActive(true);
            _objRewardMore.SetActive(false);
            var widget = _objRewardOne.GetComponentInChildren<SpriteWithText>(true)!;
            if (itemData.GetRewardExludeCoin_Layout1() is { } reward)
            {
                widget.Init(reward);
                // Comes after Init so that the text in hours is the last one written.
                FixInfinitePowerUnit(reward, widget);
            }
            return;
        }
        ShowSeveral(itemData);
    }

    /// <summary>The energy dialog's bundle: name and price only.</summary>
    public void InitPowerBundle(IAPItem itemData)
    {
        _iapItem = itemData;
        ShowNameAndPrice(itemData);
    }

    /// <summary>A revive bundle: name, price, the coin count even at 0, and one widget per other reward.</summary>
    public void InitReviveBundle(IAPItem itemData)
    {
        _iapItem = itemData;
        ShowNameAndPrice(itemData);
        _lbCoinCount.Node.SetActive(true);
        _lbCoinCount.Value = itemData.GetCoinCount().ToString(CultureInfo.InvariantCulture);
        ShowSeveral(itemData);
    }

    private void ShowNameAndPrice(IAPItem itemData)
    {
        _lbName.Value = itemData.productName;
        _lbRMB.Value = string.Format(CultureInfo.InvariantCulture, "{0}元", itemData.rbm);
    }

    private void ShowSeveral(IAPItem itemData)
    {
        _objRewardOne.SetActive(false);
        _objRewardMore.SetActive(true);
        // Clears the widgets of an earlier call, so showing another bundle doesn't pile up
        // rewards. Going from the last child down keeps the remaining indexes valid as children
        // go.
        for (int i = _objRewardMore.ChildCount - 1; i >= 0; i--)
            _objRewardMore.GetChild(i).Destroy();
        foreach (var reward in itemData.rewardList)
        {
            // Coins have their own label beside the coin pile, so a widget here would show them
            // twice.
            if (reward.rewardId == RewardID.Coin)
                continue;
            var node = _pfSubItem.Instantiate();
            _objRewardMore.Add(node);
            node.SetActive(true);
            var widget = node.GetComponent<SpriteWithText>()!;
            widget.Init(reward);
            FixInfinitePowerUnit(reward, widget);
        }
    }

    /// <summary>Unlimited energy reads in whole hours.</summary>
    public static void FixInfinitePowerUnit(RewardPair rewardPair, SpriteWithText spriteWithText)
    {
        // The count is divided by 60 to get hours, so 120 reads "2小时". Other rewards keep the text
        // they have.
        if (rewardPair.rewardId == RewardID.Infinite_Power)
            spriteWithText.lbText.Value = string.Format(CultureInfo.InvariantCulture, "{0}小时", rewardPair.rewardCount / 60);
    }

    /// <summary>Starts a payment for the bundle; a second tap within a second is ignored.</summary>
    public void Btn_Buy()
    {
        // The item is tested first, so a tap on an empty row never reaches the double-tap guard.
        // An ignored tap returns before the click sound as well.
        if (_iapItem is not { } item || _pqdc.PreventQuickTwiceClick(1))
            return;
        SoundMgr.Instance?.PlayBtnClick();
        MyPlatformUtils.BeginPay(DontDestroy.sPlayerInfo.openId, item.productId);
    }
}
