/*
 * Runs the choice after a failed level. OnShow turns the failure code into a title, text and
 * picture, and the level's revive count into a price and two discount labels. From there Btn_Buy
 * and ReviveByBuyReviveBundle both end in GameRevive and Close, while Btn_Close leads to the fail
 * panel, after one extra step if a streak would be lost. Separately, the pointer handlers and
 * Update share a few flags and a timer that fade the dialog out during a long press and back on
 * release.
 */
using System.Globalization;

namespace Tessel;

/// <summary>
/// What a failed level shows: the cause with its picture and remedy, a revive for coins whose price rises with each
/// revive of the level, and two revive bundles for money. Giving up asks again while a win streak is at stake, then
/// opens the fail panel. Holding a finger on the dialog fades it out to show the board.
/// </summary>
public sealed partial class UI_ReviveDialog : UIPanel, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>
    /// These codes arrive as the panel data's value; each one needs its own arm in GetDiedInfo,
    /// which throws for a code it does not know.
    /// </summary>
    public const int kOutOfTime = 1;
    public const int kBombExploded = 2;
    public const int kGateFail = 3;
    public const int kDoorLockFail = 4;
    public const int kChangeSizeFail = 5;
    public const int kBombExploded2 = 6;
    public const int kCurtain = 7;
    public const int kLoopDoor = 8;
    public const int kMoveDoor2Fail = 9;
    public const int kChangeColorSize = 10;

    public const int kReviveBundle = 3001;
    public const int kSuperReviveBundle = 3002;

    /// <summary>A cause of failure as the dialog shows it.</summary>
    public sealed class DiedInfo
    {
        public int diedId;
        public string diedName = "";
        public string diedDesc = "";
        public AssetReference diedSprite = null!;
    }

    public AssetReference _spOutOfTime = new(IngameArt.Key("fail_times_up"));
    public AssetReference _spBombExploded = new(IngameArt.Key("fail_bomb"));
    public AssetReference _spGateFail = new(IngameArt.Key("fail_gate"));
    public AssetReference _spDoorLockFail = new(IngameArt.Key("fail_move_door"));
    public AssetReference _spChangeSizeFail = new(IngameArt.Key("fail_size_change"));
    public AssetReference _spBombExploded2 = new(IngameArt.Key("fail_bomb2"));
    public AssetReference _spCurtain = new(IngameArt.Key("fail_curtain"));
    public AssetReference _spLoopDoor = new(IngameArt.Key("fail_loop_door"));
    public AssetReference _spMoveDoor2Fail = new(IngameArt.Key("fail_move_door2"));
    public AssetReference _spChangeColorSize = new(IngameArt.Key("fail_size_color_change"));
    public Sprite? _spDiscount;

    public Text _lbTitle = null!;
    public Text _lbDesc = null!;
    public Text _lbCoin = null!;
    public Text _lbDiscount = null!;
    public Text _lbSuperDiscount = null!;
    public Text _lbPrepare = null!;
    public Text _lbRacing = null!;
    public RawImage _rimgIcon = null!;
    public BundleItem _bundleItem = null!;
    public BundleItem _superReviveItem = null!;
    public RectTransform _rtTips = null!;
    public RectTransform _rtSuperTips = null!;
    public List<Node> _objTips = [];
    public Node _objFirst = null!;
    public Node _objSecond = null!;
    public Node _objPrepareWinningStreak = null!;
    public Node _objRacingWinningStreak = null!;

    /// <summary>
    /// This array and the two below are read with one index, so they must keep the same length;
    /// index 0 is for a level not yet revived.
    /// </summary>
    private readonly int[] _reviveCoins = [900, 1900, 2900, 3900, 4900];
    private readonly string[] _reviveDiscount = ["5折", "4.2折", "3.7折", "3.3折", "3折"];
    private readonly string[] _superReviveDiscount = ["4折", "3.9折", "3.9折", "3.8折", "3.8折"];

    private PanelData<int>? _realData;
    private DiedInfo? _diedInfo;
    private int _reviveCoin;
    /// <summary>
    /// Set by the first delivered bundle, so a repeated purchase result cannot revive the level
    /// again.
    /// </summary>
    private bool _hasSuccessed;
    private CanvasGroup _group = null!;
    private bool _isDown;
    private bool _isHide;
    /// <summary>
    /// Seconds the current press has lasted; Update sets it back to 0 when no finger is down.
    /// </summary>
    private float _hideTimer;
    private Tween? _hideTween;
    /// <summary>
    /// Set by the callback given to ShowAime; until then OnPointerDown ignores presses, so the
    /// dialog cannot fade out.
    /// </summary>
    private bool _isInit;
    /// <summary>
    /// Remembers that the streak warning was given, so the next Btn_Close goes on to the fail
    /// panel.
    /// </summary>
    private bool _hasShowSecond;

    public int ReviveCoin => _reviveCoin;

    public bool IsHidden => _isHide;

    /// <summary>Opened one second after the failure with the <see cref="GameFailType"/> value.</summary>
    public override void OnShow(PanelData? data)
    {
        base.OnShow(data);
        _realData = data as PanelData<int>;
        _objFirst.SetActive(true);
        _objSecond.SetActive(false);
        ShowAime(() =>
        {
            // Each tip moves 20 up from where it stands and back, without end; -1 means endless
            // loops.
            _rtTips.TweenAnchorPosY(_rtTips.AnchoredPosition.Y + 20, 1).SetLoops(-1, LoopType.Yoyo);
            _rtSuperTips.TweenAnchorPosY(_rtSuperTips.AnchoredPosition.Y + 20, 1).SetLoops(-1, LoopType.Yoyo);
            _isInit = true;
        }, 0);
        _group = GetComponent<CanvasGroup>()!;
        // Data of another type, or none, becomes 0, for which GetDiedInfo throws.
        _diedInfo = GetDiedInfo(_realData?.value ?? 0);
        MyPlatformUtils.WXInfo("游戏失败:" + _diedInfo.diedName);
        _lbTitle.Value = _diedInfo.diedName;
        _lbDesc.Value = _diedInfo.diedDesc;
        // The image stays transparent until its texture arrives, so no blank box shows.
        _rimgIcon.Color = SpriteMgr.sTransparentColor;
        ManualCache.Instance?.AsyncLoadLevelTexture(_diedInfo.diedSprite.RuntimeKey, texture =>
        {
            // The load can finish after the dialog has gone, so the image is checked before it is
            // touched.
            if (!MyUtils.IsValid(_rimgIcon, true))
                return;
            _rimgIcon.Color = Color.White;
            _rimgIcon.Texture = texture;
        });
        UIMgr.Instance?.CanTouch();

        // The count is capped at the last entry: no revive gives index 0 and 900 coins, two give
        // 2900, and seven give min(7, 4) = 4 and 4900. Without a level the count is taken as 0.
        int index = Math.Min(TesselGame.Instance?.Data.ReviveCount ?? 0, _reviveCoins.Length - 1);
        _reviveCoin = _reviveCoins[index];
        _lbCoin.Value = string.Format(CultureInfo.InvariantCulture, "X{0}", _reviveCoin);
        UpdateCoin(DataMgr.GameData.GetCoin());
        _lbDiscount.Value = _reviveDiscount[index];
        _lbSuperDiscount.Value = _superReviveDiscount[index];

        var config = ConfigMgr.Instance!;
        // A bundle missing from the configuration leaves its row as the template built it.
        if (config.GetIAPItem(kReviveBundle) is { } revive)
            _bundleItem.InitReviveBundle(revive);
        if (config.GetIAPItem(kSuperReviveBundle) is { } super)
            _superReviveItem.InitReviveBundle(super);
        // Assigned after the rows are filled, so both badges end up with the shared discount
        // picture.
        _bundleItem.GetDiscountImage().Sprite = _spDiscount;
        _superReviveItem.GetDiscountImage().Sprite = _spDiscount;
    }

    /// <summary>The row of the cause table; a value outside 1 to 10 is an error.</summary>
    public DiedInfo GetDiedInfo(int diedId) => diedId switch
    {
        kOutOfTime => Died(diedId, "时间到了", "复活并增加20秒游戏时间", _spOutOfTime),
        kBombExploded => Died(diedId, "炸弹爆炸", "复活并增加20秒游戏时间", _spBombExploded),
        kGateFail => Died(diedId, "开门失败", "复活并打开关闭的门", _spGateFail),
        kDoorLockFail => Died(diedId, "移动门", "复活并移动到下一个出口", _spDoorLockFail),
        kChangeSizeFail => Died(diedId, "出口尺寸更改失败", "复活并更改出口的尺寸", _spChangeSizeFail),
        kBombExploded2 => Died(diedId, "炸药爆炸", "复活并增加2次移出次数", _spBombExploded2),
        kCurtain => Died(diedId, "窗帘卡死", "复活并切换窗帘方块状态", _spCurtain),
        kLoopDoor => Died(diedId, "循环门", "复活将切换门的颜色! ", _spLoopDoor),
        kMoveDoor2Fail => Died(diedId, "单格移动门", "复活并移动到下一个出口! ", _spMoveDoor2Fail),
        kChangeColorSize => Died(diedId, "变色变形门", "复活并切换门的尺寸和颜色! ", _spChangeColorSize),
        _ => throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture, "===>GetDiedInfo Error! diedId:{0}", diedId)),
    };

    private static DiedInfo Died(int id, string name, string desc, AssetReference sprite) =>
        new() { diedId = id, diedName = name, diedDesc = desc, diedSprite = sprite };

    /// <summary>
    /// The subscription lasts from Start to OnDestroy rather than following enable and disable, so
    /// the price keeps up with coin changes even while the dialog is disabled. The two must stay
    /// paired, or the event would hold on to a destroyed dialog.
    /// </summary>
    protected override void Start()
    {
        if (EventMgr.Instance is { } events)
            events.OnCoinChangedEvent += UpdateCoin;
    }

    protected override void OnDestroy()
    {
        if (EventMgr.Instance is { } events)
            events.OnCoinChangedEvent -= UpdateCoin;
    }

    /// <summary>
    /// Compares with _reviveCoin, so OnShow sets the price before its own call; holding exactly the
    /// price counts as enough.
    /// </summary>
    public void UpdateCoin(int coins) => Kit.PriceReached(_lbCoin, coins >= _reviveCoin);

    /// <summary>Revives for coins, or opens the shop when they fall short.</summary>
    public void Btn_Buy()
    {
        SoundMgr.Instance?.PlayBtnClick();
        var data = DataMgr.GameData;
        if (data.GetCoin() < _reviveCoin)
        {
            // The dialog stays open under the shop, and coins gained there reach the price through
            // UpdateCoin.
            UIMgr.Instance!.AsyncOpenPanel(UIConfig.UI_ShopDialog, null, null);
            return;
        }
        ZqReport.ReviveReport(1, _reviveCoin);
        data.UseCoin(_reviveCoin);
        TesselGame.Instance?.GameRevive(false);
        // Raised after UseCoin, so listeners are told once the coins have been taken.
        EventMgr.Instance?.ExecuteOnCoinChangedEvent();
        Close();
    }

    /// <summary>A delivered revive bundle revives the level, once, without coins; the purchase result calls it on the open dialog.</summary>
    public void ReviveByBuyReviveBundle()
    {
        if (_hasSuccessed)
            return;
        // Set before GameRevive, so a call that comes back in during the revive returns at once.
        _hasSuccessed = true;
        TesselGame.Instance?.GameRevive(false);
        Close();
    }

    /// <summary>Gives up: first the streaks at stake, if any; then the fail panel.</summary>
    public void Btn_Close()
    {
        SoundMgr.Instance?.PlayBtnClick();
        if (!_hasShowSecond)
        {
            // Two separate streaks can be at stake: the one the level was started with and the
            // racing one. A missing level or manager counts as 0, and with both at 0 the warning
            // is skipped.
            int w = TesselGame.Instance?.GetPrepareInfo().WinningStreak ?? 0;
            int r = RacingMgr.Instance?.GetWinningStreak() ?? 0;
            if (w > 0 || r > 0)
            {
                _objFirst.SetActive(false);
                _objSecond.SetActive(true);
                _lbTitle.Value = "放弃复活";
                _objPrepareWinningStreak.SetActive(w > 0);
                // The prepare streak is shown as at most 5, so 8 reads as 5; the racing streak
                // below is shown in full.
                if (w > 0)
                    _lbPrepare.Value = string.Format(CultureInfo.InvariantCulture, "{0}连胜", Math.Min(w, 5));
                _objRacingWinningStreak.SetActive(r > 0);
                if (r > 0)
                    _lbRacing.Value = string.Format(CultureInfo.InvariantCulture, "{0}连胜", r);
                _hasShowSecond = true;
                // Returns with the dialog open: the player may still revive, and only the next
                // press gives up.
                return;
            }
        }
        UIMgr.Instance!.AsyncOpenPanel(UIConfig.UI_FailPanel, null, null);
        Close();
    }

    // ---- peeking at the board --------------------------------------------------------------------------------

    public void OnPointerDown(PointerEventData e)
    {
        if (_isInit && !_isDown)
            _isDown = true;
    }

    /// <summary>
    /// A release before the fade began only ends the press. After it, the running fade-out is
    /// killed first, so that two tweens do not pull at the same alpha, and the fade-in starts from
    /// wherever it had got to.
    /// </summary>
    public void OnPointerUp(PointerEventData e)
    {
        _isDown = false;
        if (!_isHide)
            return;
        _isHide = false;
        _hideTween?.Kill();
        ShowTips(true);
        _hideTween = _group.TweenFade(1, 0.15f);
    }

    protected override void Update()
    {
        // Once hidden, nothing more is timed; OnPointerUp alone ends this state.
        if (_isHide)
            return;
        if (!_isDown)
        {
            _hideTimer = 0;
            return;
        }
        _hideTimer += Time.DeltaTime;
        // The press must last longer than half a second: frames adding up to 0.4 still wait, and a
        // further 0.2 makes 0.6 and starts the fade. A short tap therefore never hides the dialog.
        if (_hideTimer <= 0.5f)
            return;
        _isHide = true;
        _hideTween?.Kill();
        ShowTips(false);
        // Only the alpha goes to 0; the dialog's own node stays active, so it can still receive
        // the release that brings it back.
        _hideTween = _group.TweenFade(0, 0.15f);
    }

    /// <summary>
    /// Switches the tips and both bundle rows at once, with no fade, while the rest of the dialog
    /// follows the group's alpha.
    /// </summary>
    private void ShowTips(bool shown)
    {
        foreach (var tip in _objTips)
            tip.SetActive(shown);
        _bundleItem.Node.SetActive(shown);
        _superReviveItem.Node.SetActive(shown);
    }
}
