namespace Tessel;

/// <summary>The shop's daily free coins: a claim button with a red point, or the claimed mark.</summary>
public sealed partial class CoinFreeItem : Component
{
    public const int kFreeCoin = 200;

    public Node objRedPoint = null!;
    public Node objBtnClaim = null!;
    public Node objClaimed = null!;

    public void Init() => UpdateUI();

    public void UpdateUI()
    {
        bool claimed = UserItemMgr.Instance?.userItemInfo.dailyClaimedFreeCoinInShop == true;
        objClaimed.SetActive(claimed);
        objRedPoint.SetActive(!claimed);
        objBtnClaim.SetActive(!claimed);
    }

    /// <summary>Grants the coins; only the hidden button keeps a second claim of the day away.</summary>
    public void Btn_Claim()
    {
        SoundMgr.Instance?.PlayBtnClick();
        MyPlatformUtils.ZqReport1("get_shop_free_coins");
        DataMgr.GameData.AddCoin(kFreeCoin);
        App.Instance?.PlayGetCoinAnim(App.sCoin_UIPos);
        EventMgr.Instance?.ExecuteOnCoinChangedEvent();
        var info = UserItemMgr.Instance!.userItemInfo;
        info.dailyClaimedFreeCoinInShop = true;
        info.claimedFreeCoinInShopCount += 1;
        UpdateUI();
        ShopLinks.Home?.CheckShopTabRedPoint();
        App.Instance?.SaveDataOnEndOfFrame();
    }
}
