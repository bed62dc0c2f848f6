namespace Tessel;

/// <summary>The rank dialog: the weekly tab and the overall tab, and the bubble with a weekly row's rewards.</summary>
public sealed partial class UI_RankDialog : UIPanel
{
    public Toggle[] _tgArray = [];
    public Node[] _objContentArray = [];
    public Node _objFakeBtn = null!;
    public Node _objBtnLeft = null!;
    public Node _objBtnRight = null!;
    public RankRewardTips _rewardTips = null!;
    public WeekRank _weekRank = null!;
    public WorldRank _worldRank = null!;
    public bool _bAuth;
    private bool _hooked;

    /// <summary>
    /// Last week's rank award, kept in the game record from the login that finds it due until the home screen pays
    /// and clears it, so that a run ended before the pop-up does not lose it.
    /// </summary>
    public static RankAwardVO? sWeekRankAwardVO
    {
        get => DataMgr.GameData.userItemInfo.weekRankAward;
        set => DataMgr.GameData.userItemInfo.weekRankAward = value;
    }

    /// <summary>
    /// Keeps an award the back end calls due unless it is the week paid last or the one already kept, and saves it
    /// at the end of the frame; false when nothing changed.
    /// </summary>
    public static bool KeepDueAward(RankAwardVO award)
    {
        var items = DataMgr.GameData.userItemInfo;
        if (award.value != 1 || (items.paidRankAwardTimeMs > 0 && award.timeMs == items.paidRankAwardTimeMs)
            || items.weekRankAward is { } kept && kept.timeMs == award.timeMs)
            return false;
        items.weekRankAward = award;
        App.Instance?.SaveDataOnEndOfFrame();
        return true;
    }

    /// <summary>Marks the kept award's week as paid and clears it.</summary>
    public static void ClearPaidAward()
    {
        var items = DataMgr.GameData.userItemInfo;
        if (items.weekRankAward is { } award)
            items.paidRankAwardTimeMs = award.timeMs;
        items.weekRankAward = null;
    }

    /// <summary>The reward bucket of a place from 1 on: 1, 2, 3, 4-10, 11-30, 31-50, 51-70, above 70.</summary>
    public static int GetBoxIndex(int rank) => HomeHooks.RankBucket(rank);

    protected override void Awake()
    {
        foreach (var content in _objContentArray)
            content.SetActive(false);
        _rewardTips.Node.SetActive(false);
    }

    public override void OnShow(PanelData? data)
    {
        base.OnShow(data);
        // A notch screen keeps the left corner for the system's own buttons.
        bool notch = MyUtils.IsLiuhaiping();
        _objBtnRight.SetActive(notch);
        _objBtnLeft.SetActive(!notch);
        HeadMgr.Instance?.CheckHead();
        ShowAime(Init, 0);
        _bAuth = HeadMgr.Instance?.headInfo.bAuth ?? false;
        _objFakeBtn.SetActive(!_bAuth);
    }

    public void Init()
    {
        if (!_hooked)
        {
            _hooked = true;
            foreach (var toggle in _tgArray)
                toggle.ValueChanged += OnToggleChanged;
        }
        _tgArray[0].IsOn = true;
        _objFakeBtn.SetActive(false);
    }

    private void OnToggleChanged(bool isOn)
    {
        if (!isOn)
            return;
        UpdateContent();
        HideBoxTip();
    }

    private void UpdateContent()
    {
        for (int i = 0; i < _objContentArray.Length && i < _tgArray.Length; i++)
        {
            _objContentArray[i].SetActive(_tgArray[i].IsOn);
            _tgArray[i].Node.Find("On")?.SetActive(_tgArray[i].IsOn);
        }
    }

    /// <summary>Switches to a tab as its toggle would.</summary>
    public void SelectTab(int index)
    {
        for (int i = 0; i < _tgArray.Length; i++)
        {
            if (i != index)
                _tgArray[i].IsOn = false;
        }
        _tgArray[index].IsOn = true;
    }

    public void Tab_Week() => SelectTab(0);

    public void Tab_World() => SelectTab(1);

    public void HideBoxTip() => _rewardTips.Hide();

    public void Btn_Close()
    {
        SoundMgr.Instance?.PlayBtnClick();
        Close();
    }

    public void Btn_Help()
    {
        HideBoxTip();
        SoundMgr.Instance?.PlayBtnClick();
        UIMgr.Instance!.AsyncOpenPanel(UIConfig.UI_RankHelp, null, null);
    }

    /// <summary>Shares the player's standing; nothing follows a share.</summary>
    public void Btn_ShowOff()
    {
        HideBoxTip();
        SoundMgr.Instance?.PlayBtnClick();
        MyPlatformUtils.Share(new ZqParam(ShareTags.kShowOff, DataMgr.GameData.GetLevel(), -1), static () => { });
    }

    /// <summary>
    /// The player granted name and avatar: both own rows show them. A platform with a grant button of its own
    /// subscribes this; on this host nothing does.
    /// </summary>
    public void OnAuth()
    {
        _bAuth = true;
        if (EventMgr.Instance.Alive() is { } events)
            events.OnAuthEvent -= OnAuth;
        MyPlatformUtils.HideUserInfoButton();
        _objFakeBtn.SetActive(false);
        _weekRank.RefreshMyHeadIconAndName();
        _worldRank.RefreshMyHeadIconAndName();
    }

    /// <summary>The grant dialog closed: the platform's grant button goes over the own row's place for it.</summary>
    public void OnReqUserInfoDialogClose()
    {
        if (_objFakeBtn.Rect is { } rect)
            MyPlatformUtils.ShowUserInfoButton(MyUtils.GetScreenBox(rect, App.Instance?.uiCamera));
    }

    public override void OnClose()
    {
        base.OnClose();
        if (EventMgr.Instance.Alive() is { } events)
            events.OnAuthEvent -= OnAuth;
        MyPlatformUtils.HideUserInfoButton();
    }

    public void ShowBoxTips(RectTransform rt, int rank)
    {
        int bucket = GetBoxIndex(rank);
        if (bucket >= 0)
            _rewardTips.AnimShow(UI_RankHelp.sRewardPairs[bucket], rt.WorldBounds.Center);
    }
}
