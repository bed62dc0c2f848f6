namespace Tessel;

// What each product family changes beyond its rewards, run on the purchase event of every delivered product.
public sealed partial class App
{
    public void OnIAPBuySuccess(int productId)
    {
        ZqReport.ReportIAPSuccess(productId, DataMgr.GameData.GetLevel(), 1);
        var users = UserItemMgr.Instance;
        var panels = UIMgr.Instance.Alive();
        switch (productId)
        {
            case 4001 or 4003 or 4004:
                OnVipBought(productId == 4001 ? 1 : productId == 4003 ? 2 : 3, panels);
                break;
            case 5001:
                users?.IncBuyedPowerBundleCount();
                break;
            case >= 6001 and <= 6006:
                // A second order for a product already bought still grants its goods, but moves the chain on
                // only for the product of the chain's next row.
                if (EndlessMgr.Instance is { } endless && endless.IsProductDue(productId))
                {
                    endless.PurchaseProduct(productId);
                    endless.IncreaseClaimedCount();
                    endless.ExecuteOnEndlessRedPointEvent();
                }
                break;
            case 7001:
                if (users is not null)
                    users.userItemInfo.firstCharged = true;
                panels?.GetPanel<UI_HomePanel>(UIConfig.UI_HomePanel)?.UpdateFirstChargeVisible();
                break;
            case 8001:
                users?.IncreaseWeekCardTime();
                SaveDataOnEndOfFrame();
                break;
            case >= 9001 and <= 9004:
                // A second order of a stage already bought is paid out but does not open the next stage.
                if (SavingPotMgr.Instance is { } pot && pot.savingPotInfo.buyCount == productId - 9001)
                    pot.savingPotInfo.buyCount += 1;
                panels?.GetPanel<UI_SavingPot>(UIConfig.UI_SavingPot)?.UpdateUI();
                SaveDataOnEndOfFrame();
                break;
            case 10000:
                if (users is not null)
                    users.userItemInfo.hasBuyedGuoQing = true;
                SaveDataOnEndOfFrame();
                break;
            case 10001:
                if (users is not null)
                    users.userItemInfo.hasBuyedZhongQiu = true;
                SaveDataOnEndOfFrame();
                break;
        }
    }

    private void OnVipBought(int vipType, UIMgr? panels)
    {
        MyLog.Info(string.Format("===>[App] 战令礼包 购买成功! vipType:{0}", vipType));
        if (BadgeMgr.Instance is { } badge)
        {
            badge.UpdateBuyTimeMs(vipType);
            if (vipType >= 2)
                badge.CJVipAddGrade();
            if (vipType == 3)
                badge.FullGradeAndFillExtraBox();
        }
        panels?.AsyncOpenPanel(UIConfig.UI_VipResultDialog, new PanelData<int>(vipType));
        SaveDataOnEndOfFrame();
        MyHttp.Instance?.UploadGameData();
        EventMgr.Instance.Alive()?.ExecuteOnBadgeRedPointEvent();
        panels?.GetPanel<UI_Badge>(UIConfig.UI_Badge)?.UpdateUI();
    }
}
