/*
 * Offers a one-time reward for accepting the platform's update reminder. After the pop-in, Init
 * subscribes to the host's touch reports and answers. A touch inside the subscribe plate asks the
 * platform for the subscription; agreement pays, saves and closes, while refusal swaps the main
 * content for the tip. OnDisable takes the subscriptions off again.
 */
namespace Tessel;

/// <summary>
/// Pays once for accepting the platform's version-update reminder; a refusal shows where the reminder can still be
/// turned on.
/// </summary>
public sealed partial class UI_VersionSubscribe : UIPanel
{
    public const string kRefusedTip = "\u3000\u3000请点击右上角左边\"三个小点\"按钮,在[设置----通知设置]中打开推送提醒,即订阅成功!";

    public static readonly List<RewardPair> _sRewardPairs =
    [
        new(RewardID.Coin, 1000),
        new(RewardID.Prop_Infinite_Sandglass, 30),
        new(RewardID.Prop_Infinite_FlyingThunder, 30),
    ];

    public Node _objFinished = null!;
    public Node _objUnFinish = null!;
    public Node[] _objGouArr = [];
    public SpriteWithText[] _stArray = [];
    public Node _objMainContent = null!;
    public Node _objTips = null!;
    public Text _lbTipText = null!;
    public RectTransform _rtFakeBtn = null!;
    /// <summary>
    /// Kept in fields so that OnDisable removes the same handlers that Init added.
    /// </summary>
    private Action? _onAgree, _onRefuse;
    private Action<int, int>? _onTouch;
    /// <summary>
    /// True between Init and OnDisable; it keeps subscribing and unsubscribing in pairs.
    /// </summary>
    private bool _listening;

    private static UserItemInfo Info => UserItemMgr.Instance!.userItemInfo;

    protected override void Awake()
    {
        base.Awake();
        _objTips.SetActive(false);
    }

    public override void OnShow(PanelData? data)
    {
        base.OnShow(data);
        ShowAime(Init, 0);
        // The saved mark alone decides the view: claimed shows the claimed plate and the ticks,
        // otherwise the subscribe plate without ticks.
        bool claimed = Info.hasClaimedVersionSubscribeReward;
        _objFinished.SetActive(claimed);
        _objUnFinish.SetActive(!claimed);
        FeatureRewards.Fill(_stArray, _sRewardPairs);
        foreach (var tick in _objGouArr)
            tick.SetActive(claimed);
    }

    /// <summary>After the pop-in: the host's answers and touch reports start.</summary>
    public void Init()
    {
        // Guards against a second subscription, which would handle each answer twice, and against
        // a dialog that went away during the pop-in.
        if (_listening || !MyUtils.IsValid(this, false))
            return;
        _listening = true;
        MyPlatformUtils.RegistTouchEnd();
        _onAgree ??= OnAgreeSubcribe;
        _onRefuse ??= OnDisAgreeSubcribe;
        _onTouch ??= OnReceivePoint;
        if (EventMgr.Instance is { } events)
        {
            events.SubcribeAgreeEvent += _onAgree;
            events.SubcribeDonotAgreeEvent += _onRefuse;
            events.SubcribeTouchEvent += _onTouch;
        }
    }

    protected override void OnDisable()
    {
        // Disabled before the pop-in ended: nothing was registered, so there is nothing to undo.
        if (!_listening)
            return;
        _listening = false;
        if (EventMgr.Instance is { } events)
        {
            events.SubcribeAgreeEvent -= _onAgree;
            events.SubcribeDonotAgreeEvent -= _onRefuse;
            events.SubcribeTouchEvent -= _onTouch;
        }
        MyPlatformUtils.UnRegistTouchEnd();
    }

    public void OnReceivePoint(int x, int y)
    {
        // The rectangle is worked out anew at each touch, in screen coordinates through the UI
        // camera, to match the reported point.
        if (MyPlatformUtils.Contains(MyUtils.GetScreenBox(_rtFakeBtn, App.Instance?.uiCamera), x, y))
            OnClickFakeBtn();
    }

    public void OnClickFakeBtn()
    {
        SoundMgr.Instance?.PlayBtnClick();
        // Once the reward is claimed, a touch still plays the sound but sends no request.
        if (!Info.hasClaimedVersionSubscribeReward)
            MyPlatformUtils.Subcribe();
    }

    public void OnAgreeSubcribe()
    {
        // An agreement may be reported again; the saved mark makes sure that it pays only once.
        if (Info.hasClaimedVersionSubscribeReward)
        {
            MyLog.Info("===>已经订阅了!");
            return;
        }
        // Marked before the grant, so that anything set off by the grant already finds the reward
        // claimed. The save comes after both and so covers the mark and the items.
        Info.hasClaimedVersionSubscribeReward = true;
        FeatureRewards.Give(_sRewardPairs);
        App.Instance?.SaveDataOnEndOfFrame();
        Close();
    }

    public void OnDisAgreeSubcribe()
    {
        // A refusal pays nothing and leaves the dialog open and the reward unclaimed, so it can
        // still be earned later.
        _lbTipText.Value = kRefusedTip;
        _objTips.SetActive(true);
        _objMainContent.SetActive(false);
    }

    public void Btn_TestClaimed() => OnAgreeSubcribe();

    public void Btn_Close()
    {
        SoundMgr.Instance?.PlayBtnClick();
        Close();
    }
}
