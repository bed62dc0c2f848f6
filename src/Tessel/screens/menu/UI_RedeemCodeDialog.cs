namespace Tessel;

/// <summary>
/// Exchanges a gift code: the built-in one once per player, any other through the redeem service. The rewards are
/// granted and shown; a VIP tier or a week card from the service arrives as if it had been bought.
/// </summary>
public sealed partial class UI_RedeemCodeDialog : UIPanel
{
    public const string kNoobGiftCode = "QRVT285";

    private static readonly GameStatic<PQDC> s_pqdc = new(static () => PQDC.Default);

    public InputField _inputField = null!;
    public Node _objDontTouch = null!;

    /// <summary>One guard for every opening: a second exchange within a second is ignored.</summary>
    public static PQDC sPQDC => s_pqdc.Value;

    public static List<RewardPair> NoobGift() => [new(RewardID.Coin, 200), new(RewardID.Infinite_Power, 30)];

    public override void OnShow(PanelData? data)
    {
        base.OnShow(data);
        _objDontTouch.SetActive(false);
        ShowAime(null, 0);
    }

    public override void OnClose() => base.OnClose();

    public void Btn_Exchange()
    {
        MyPlatformUtils.WXInfo("===>Btn_Exchange");
        if (sPQDC.PreventQuickTwiceClick(1))
            return;
        SoundMgr.Instance?.PlayBtnClick();
        string code = _inputField.Value.Trim();
        MyPlatformUtils.WXInfo("兑换码:" + code);
        if (code.Length == 0)
        {
            ToastMgr.Instance?.Tips("请输入兑换码.");
            return;
        }
        if (code == kNoobGiftCode)
        {
            var items = UserItemMgr.Instance!;
            if (items.NoobGiftUsed())
            {
                ToastMgr.Instance?.Tips("兑换码已使用!");
                return;
            }
            items.SetNoobGift(true);
            GiveReward(NoobGift());
            return;
        }
        StartRoutine(AsyncCheck(code));
    }

    public IEnumerator AsyncCheck(string exchangeCode)
    {
        _objDontTouch.SetActive(true);
        var handle = MyHttp.Instance!.ChangeCdKeyAAItem(DontDestroy.sPlayerInfo.GetOpenId(), exchangeCode);
        yield return handle;
        var rewards = handle.res as List<RewardPair>;
        ObjCache.Put(handle);
        if (rewards is null || rewards.Count == 0)
        {
            ToastMgr.Instance?.Tips("兑换失败!");
            _objDontTouch.SetActive(false);
            yield break;
        }
        MyHttp.Instance?.UploadSendGoodInfo(exchangeCode, 0, 0);
        ApplyServiceRewards(rewards);
    }

    /// <summary>What the service granted: a lone VIP tier or week card as if bought, anything else granted here.</summary>
    public void ApplyServiceRewards(List<RewardPair> rewards)
    {
        if (rewards.Count == 1 && rewards[0].rewardId is RewardID.VIP1 or RewardID.VIP2 or RewardID.VIP3)
        {
            UserItemMgr.Instance!.AddReward(rewards[0]);
            Close();
            return;
        }
        if (rewards.Count == 1 && rewards[0].rewardId == RewardID.WeekCard)
        {
            string tradeNO = IAPUtils.Gen_TradeNO(DontDestroy.sPlayerInfo.GetOpenId(), 8001);
            App.Instance!.SendGoods([tradeNO]);
            Close();
            return;
        }
        GiveReward(rewards);
    }

    /// <summary>Grants each reward it can; one that cannot be granted is logged and skipped, and the cover lifts.</summary>
    public void GiveReward(List<RewardPair> rewardList)
    {
        var items = UserItemMgr.Instance!;
        var granted = new List<RewardPair>(rewardList.Count);
        foreach (var pair in rewardList)
        {
            try
            {
                items.AddReward(pair);
                granted.Add(pair);
            }
            catch (InvalidOperationException error)
            {
                MyLog.Error(string.Format("===>兑换奖励无法发放 rewardId:{0} msg:{1}", pair.rewardId, error.Message));
            }
        }
        _objDontTouch.SetActive(false);
        EventMgr.Instance?.ExecuteOnCoinChangedEvent();
        App.Instance?.SaveDataOnEndOfFrame();
        UIMgr.Instance?.AsyncOpenPanel(UIConfig.UI_SendGoodResultDialog, new PanelData_SendGoods(granted.AsReadOnly(), "兑换成功"));
        Close();
    }

    public void Btn_Close()
    {
        SoundMgr.Instance?.PlayBtnClick();
        Close();
    }
}
