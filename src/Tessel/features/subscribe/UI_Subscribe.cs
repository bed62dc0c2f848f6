/*
 * Builds one cell for each entry in subscribeInfoDict, then derives a single RewardState that
 * drives the main button and the ticks on the rewards. UpdateSubscribeInfo is the shared refresh
 * path: OnShow calls it directly, a return to the foreground reaches it through CheckSettingValue,
 * and the platform's answer ends in UpdateUI. Touches count only after Init has subscribed;
 * OnReceivePoint then tries the main button before the cells. Claiming pays the rewards, sets the
 * saved flag and closes.
 */
namespace Tessel;

/// <summary>
/// The three reminder opt-ins of the platform, paid once when all are accepted. The platform draws its own buttons
/// over this dialog and reports touches, which are matched against the rectangles they cover.
/// </summary>
public sealed partial class UI_Subscribe : UIPanel
{
    private static readonly int[] s_stateMap = [(int)RewardState.UnFinish, (int)RewardState.FinishUnClaimed, (int)RewardState.Claimed];

    /// <summary>
    /// Both the slots filled in OnShow and the payment in Btn_Claim read this list, so what is
    /// shown is what is paid.
    /// </summary>
    public static readonly List<RewardPair> _sRewardPairs = [new(RewardID.Power, 5), new(RewardID.Coin, 300), new(RewardID.Prop_Vacuum, 2)];

    public Func<Node> _pfItem = null!;
    public Node _tContainer = null!;
    public RectTransform _rtFakeBtnAll = null!;
    public UI_StateControl _btnStateControl = null!;
    public SpriteWithText[] _stArray = [];
    public RewardState _rewardState;
    public readonly List<UI_SubscribeCell> _uiCells = [];
    private Action<int, int>? _onTouch;
    private Action? _onForeground;
    private bool _listening;

    /// <summary>The help dialog is showing; touches are ignored meanwhile.</summary>
    public bool helpHasShowed { get; set; }

    private static UserItemInfo Info => UserItemMgr.Instance!.userItemInfo;

    public override void OnShow(PanelData? data)
    {
        base.OnShow(data);
        MyPlatformUtils.ZqReport1("open_dingyue_page");
        Info.dailyOpenedSubscribe = true;
        _btnStateControl.Init(s_stateMap);
        // No button state shows until UpdateUI picks one from the platform's answer.
        _btnStateControl.HideAll();
        FeatureRewards.Fill(_stArray, _sRewardPairs);
        foreach (var info in DontDestroy.sPlayerInfo.subscribeInfoDict.Values)
        {
            var cell = _pfItem();
            _tContainer.Add(cell);
            cell.SetActive(true);
            var item = cell.GetComponent<UI_SubscribeCell>()!;
            item.Init(info);
            _uiCells.Add(item);
        }
        ShowAime(Init, 0);
        UpdateSubscribeInfo();
    }

    /// <summary>After the pop-in: the host's touch reports start.</summary>
    public void Init()
    {
        if (_listening)
            return;
        _listening = true;
        MyPlatformUtils.RegistTouchEnd();
        _onTouch ??= OnReceivePoint;
        if (EventMgr.Instance is { } events)
            events.SubcribeTouchEvent += _onTouch;
    }

    protected override void OnEnable()
    {
        _onForeground ??= CheckSettingValue;
        if (EventMgr.Instance is { } events)
            events.GameEnterForcegroundEvent += _onForeground;
    }

    protected override void OnDisable()
    {
        if (EventMgr.Instance is { } events)
            events.GameEnterForcegroundEvent -= _onForeground;
    }

    /// <summary>
    /// Undoes Init only if it ran: a dialog destroyed before its pop-in ended registered nothing,
    /// so there is nothing to unregister.
    /// </summary>
    protected override void OnDestroy()
    {
        if (!_listening)
            return;
        if (EventMgr.Instance is { } events)
            events.SubcribeTouchEvent -= _onTouch;
        MyPlatformUtils.UnRegistTouchEnd();
    }

    public override void OnClose()
    {
        base.OnClose();
        EventMgr.Instance?.ExecuteOnSubscribRedPointEvent();
    }

    /// <summary>Opt-ins changed in the platform's settings while away show on return.</summary>
    public void CheckSettingValue() => this.DelayRun(0.1f, UpdateSubscribeInfo);

    public void UpdateSubscribeInfo() =>
        MyPlatformUtils.InitSubscribeInfo(DontDestroy.sPlayerInfo.subscribeInfoDict, () =>
        {
            // The answer comes through a callback and may find the dialog already gone, in which
            // case the widgets must not be touched.
            if (MyUtils.IsValid(this, false))
                UpdateUI();
        });

    /// <summary>
    /// The saved claim flag wins over the opt-ins, so switching a reminder off after claiming still
    /// gives Claimed. Otherwise one unaccepted entry is enough for UnFinish: accepted, refused,
    /// accepted gives UnFinish. An empty dictionary leaves FinishUnClaimed.
    /// </summary>
    public void UpdateRewardState()
    {
        if (Info.claimedSubscribeReward)
        {
            _rewardState = RewardState.Claimed;
            return;
        }
        _rewardState = RewardState.FinishUnClaimed;
        foreach (var info in DontDestroy.sPlayerInfo.subscribeInfoDict.Values)
            if (!info.IsAccept())
                _rewardState = RewardState.UnFinish;
    }

    public void UpdateUI()
    {
        UpdateRewardState();
        MyLog.Info(string.Format("===> rewardState:{0}", _rewardState));
        foreach (var cell in _uiCells)
            cell.UpdateUI();
        _btnStateControl.SetIndex((int)_rewardState);
        bool claimed = _rewardState == RewardState.Claimed;
        SetStVisible(claimed, !claimed);
    }

    /// <summary>
    /// Ticks show only for (true, false), which is what UpdateUI passes once the reward is claimed.
    /// </summary>
    public void SetStVisible(bool gouVisible, bool textVisible) => Kit.ShowTicks(_stArray, gouVisible && !textVisible);

    public void OnReceivePoint(int x, int y)
    {
        if (helpHasShowed)
        {
            MyLog.Info("===>已显示帮助界面!");
            return;
        }
        // The main button's rectangle counts only while opt-ins are missing; in the other states
        // the touch goes on to the cells.
        if (IsTouched(_rtFakeBtnAll, x, y) && _btnStateControl.logicIndex == (int)RewardState.UnFinish)
        {
            OnBtnAllClick();
            return;
        }
        foreach (var cell in _uiCells)
        {
            if (IsTouched(cell.rtFakeBtn, x, y))
            {
                cell.OnBtnClicked();
                return;
            }
        }
    }

    /// <summary>
    /// The rectangle is turned into a screen box through the UI camera first, because the reported
    /// point is compared in screen coordinates.
    /// </summary>
    public static bool IsTouched(RectTransform rect, int x, int y) =>
        MyPlatformUtils.Contains(MyUtils.GetScreenBox(rect, App.Instance?.uiCamera), x, y);

    /// <summary>The platform's own accept-all button does the asking; nothing is sent from here.</summary>
    public void OnBtnAllClick() { }

    public void ShowSubscribeHelp()
    {
        if (helpHasShowed)
            return;
        // Set before the panel opens, so a second call returns early and touches are ignored at
        // once; UI_SubscribeHelp.OnClose clears it.
        helpHasShowed = true;
        UIMgr.Instance?.AsyncOpenPanel(UIConfig.UI_SubscribeHelp);
    }

    public void Btn_Help()
    {
        SoundMgr.Instance?.PlayBtnClick();
        ShowSubscribeHelp();
    }

    public void Btn_Claim()
    {
        MyPlatformUtils.ZqReport1("get_dingyue_reward");
        SoundMgr.Instance?.PlayBtnClick();
        FeatureRewards.Give(_sRewardPairs);
        // From here UpdateRewardState yields Claimed; the save requested next covers both the flag
        // and the rewards given above.
        Info.claimedSubscribeReward = true;
        App.Instance?.SaveDataOnEndOfFrame();
        Close();
    }

    public void Btn_Close()
    {
        SoundMgr.Instance?.PlayBtnClick();
        Close();
    }
}
