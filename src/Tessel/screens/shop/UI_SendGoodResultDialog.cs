namespace Tessel;

/// <summary>
/// Lists what the player has just received, and on closing finishes what the purchase still has to do on screen:
/// a revive, the endless treasure's claim, the week card's first daily reward. A result that arrives while one is
/// shown waits and is shown once that one has closed, so that neither's closing work is lost.
/// </summary>
public sealed partial class UI_SendGoodResultDialog : UIPanel
{
    private static readonly GameStatic<Queue<PanelData_SendGoods>> s_waiting = new(static () => new());

    public Text _lbTitle = null!;
    public Node _objRow0 = null!;
    public Node _objRow1 = null!;
    public SpriteWithText[] _stArray = [];
    public PanelData_SendGoods? _realData;

    /// <summary>Results waiting behind the one shown.</summary>
    public static int WaitingCount => s_waiting.Value.Count;

    public override void OnShow(PanelData? data)
    {
        var incoming = data as PanelData_SendGoods;
        if (_realData is not null && incoming is not null && incoming != _realData)
        {
            s_waiting.Value.Enqueue(incoming);
            return;
        }
        base.OnShow(data);
        ShowAime(null, 0);
        SoundMgr.Instance?.PlayBuySuccess();
        _realData = incoming;
        var rewards = _realData?.rewardList ?? [];
        _lbTitle.Value = _realData?.title ?? "";
        int n = rewards.Count;
        _objRow0.SetActive(true);
        _objRow1.SetActive(n >= 5);
        for (int i = 0; i < _stArray.Length; i++)
        {
            bool shown = i < n;
            _stArray[i].Node.SetActive(shown);
            if (shown)
                _stArray[i].Init(rewards[i]);
        }
    }

    public override void OnClose()
    {
        base.OnClose();
        var data = _realData;
        _realData = null;
        if (data is not null)
            Finish(data);
        if (s_waiting.Value.Count > 0 && DontDestroy.Instance is { } root)
        {
            var next = s_waiting.Value.Dequeue();
            root.DelayOneFrameRun(() => UIMgr.Instance?.AsyncOpenPanel(UIConfig.UI_SendGoodResultDialog, next));
        }
    }

    private static void Finish(PanelData_SendGoods data)
    {
        if (data.hasReviveBundle)
            UIMgr.Instance?.GetPanel<UI_ReviveDialog>(UIConfig.UI_ReviveDialog)?.ReviveByBuyReviveBundle();
        if (data.hasEndlessBundle)
            EndlessMgr.Instance?.ExecuteOnEndlessSendGoodFinish();
        if (data.hasWeekCardBundle)
        {
            if (UserItemMgr.Instance is { } users && users.GetWeekCardRestTime() > 604800)
                MyLog.Info("===>连续购买,无需首日奖励");
            else
                App.Instance?.DelayRun(0.1f, () => ShopLinks.Run(
                    ShopLinks.OpenWeekCardDaily is { } open ? () => open(UI_WeekCard.sRewardPairs) : null, "周卡首日奖励"));
        }
        if (data.closeAAItem is { } handle)
            handle.isOk = true;
    }

    public void Btn_OK()
    {
        SoundMgr.Instance?.PlayBtnClick();
        Close();
    }
}
