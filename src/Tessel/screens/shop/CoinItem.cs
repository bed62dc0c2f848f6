/*
 * Shows one coin pack and starts its payment; Init must run before Btn_Buy, which reads the stored
 * item's product id.
 */
namespace Tessel;

/// <summary>One coin pack of the shop: its coins, picture and price, bought through the host.</summary>
public sealed partial class CoinItem : Component
{
    public IAPItem _itemData = null!;
    public Text _lbCount = null!;
    public Text _lbRMB = null!;
    public Image _imgIcon = null!;
    private readonly PQDC _pqdc = PQDC.Default;

    public IAPItem itemData => _itemData;

    public void Init(IAPItem itemData, int index)
    {
        _itemData = itemData;
        // Only the first reward is shown, so the coins must lead the list; an empty list reads
        // "0".
        _lbCount.Value = itemData.rewardList.Count > 0 ? itemData.rewardList[0].rewardCount.ToString(System.Globalization.CultureInfo.InvariantCulture) : "0";
        _lbRMB.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}元", itemData.rbm);
        _imgIcon.Sprite = SpriteMgr.Instance?.GetCoinSprite(index);
    }

    public void Btn_Buy()
    {
        // Tested before the sound, so a rejected second tap makes no noise and starts no payment.
        if (_pqdc.PreventQuickTwiceClick(1))
            return;
        SoundMgr.Instance?.PlayBtnClick();
        MyPlatformUtils.BeginPay(DontDestroy.sPlayerInfo.GetOpenId(), _itemData.productId);
    }
}
