/*
 * Drives the energy dialog's display and its ways of refilling. OnShow decides on the bundle
 * offer, and UpdateUI then redraws from PowerMgr, UserItemMgr and the coins held; it runs again on
 * each energy tick while the dialog is enabled. The video and coin buttons both check IsFull
 * first, add energy through PowerMgr and close the dialog. A bundle purchase is reported through
 * EventMgr, and here it only closes the dialog.
 */
namespace Tessel;

/// <summary>
/// Refills energy: one point for a rewarded video (ten a day, or a no-ads card instead), up to the cap for 900
/// coins, or the energy bundle, a paid product offered until it has been bought today.
/// </summary>
public sealed partial class UI_PowerDialog : UIPanel
{
    public const int kPowerPrice = 900;
    public const int kProductPowerBundle = 5001;

    public Text m_lbPower = null!;
    public Node m_objFull = null!;
    public Node m_objUnFill = null!;
    public Text m_lbTime = null!;
    public Text _lbRestFreePower = null!;
    public Button _btnFreePower = null!;
    public Image _imgFreePower = null!;
    public Text _lbPrice = null!;
    public Node _rtContent = null!;
    public BundleItem _powerBundleItem = null!;
    public Text _lbBundleDesc = null!;
    /// <summary>
    /// The three handlers are created once and kept, so OnDisable removes the very delegates that
    /// OnEnable added.
    /// </summary>
    private Action? _onTick;
    private Action<int>? _onBuy;
    private Action<int>? _onCoins;

    public RectTransform RT => RectTransform;

    public override void OnShow(PanelData? data)
    {
        base.OnShow(data);
        bool offerBundle = UserItemMgr.Instance!.GetBuyedPowerBundleCount() <= 0;
        // Raises the frame by 100 to make room for the bundle hanging below it.
        _rtContent.Rect!.AnchoredPosition = offerBundle ? new Vector2(0, 100) : Vector2.Zero;
        _powerBundleItem.Node.SetActive(offerBundle);
        if (offerBundle && ConfigMgr.Instance!.GetIAPItem(kProductPowerBundle) is { } item)
        {
            _powerBundleItem.InitPowerBundle(item);
            _lbBundleDesc.Value = item.productDesc;
        }
        ShowAime(null, 0);
        UpdateUI();
    }

    /// <summary>
    /// Pairs with OnDisable. Either manager may be absent, in which case its events are passed
    /// over.
    /// </summary>
    protected override void OnEnable()
    {
        _onTick ??= UpdateUI;
        _onBuy ??= OnIAPBuySuccess;
        _onCoins ??= UpdatePrice;
        if (PowerMgr.Instance is { } power)
            power.OnPowerTickEvent += _onTick;
        if (EventMgr.Instance is { } events)
        {
            events.OnIAPBuySuccess += _onBuy;
            events.OnCoinChangedEvent += _onCoins;
        }
    }

    protected override void OnDisable()
    {
        if (PowerMgr.Instance is { } power)
            power.OnPowerTickEvent -= _onTick;
        if (EventMgr.Instance is { } events)
        {
            events.OnIAPBuySuccess -= _onBuy;
            events.OnCoinChangedEvent -= _onCoins;
        }
    }

    public void UpdateUI()
    {
        UpdateFreePower();
        var power = PowerMgr.Instance!;
        int points = power.GetPower();
        m_lbPower.Value = points.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // At or above the cap no countdown is shown, so more energy than the cap also counts as
        // full.
        bool below = points < PowerMgr.kAutoRecoveryMaxPower;
        m_objUnFill.SetActive(below);
        m_objFull.SetActive(!below);
        if (below)
            m_lbTime.Value = MyTimeUtils.FormatSecondsTo_mmss(power.m_countDownSeconds);
        UpdatePrice(DataMgr.GameData.GetCoin());
    }

    /// <summary>
    /// Shows how many free refills are left today; at zero the button stops responding and its
    /// image turns grey.
    /// </summary>
    public void UpdateFreePower()
    {
        int left = UserItemMgr.Instance!.GetDailyRestFreePowerCount();
        _lbRestFreePower.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, "今天剩余视频次数{0}/{1}", left, UserItemMgr.kMaxFreePowerCountByVideo);
        bool usable = left > 0;
        _btnFreePower.Interactable = usable;
        _imgFreePower.Material = usable ? UIMaterial.Normal : SpriteMgr.Instance!.m_UIGray;
    }

    /// <summary>The refill's price is white while the coins held reach it, red otherwise.</summary>
    private void UpdatePrice(int coins) => _lbPrice.Color = coins >= kPowerPrice ? Color.White : new Color(1, 0, 0, 1);

    public void Btn_Video()
    {
        // Checked before anything else, so a full player neither watches a video nor spends a card
        // for nothing.
        if (IsFull())
            return;
        SoundMgr.Instance?.PlayBtnClick();
        VideoOrCard.Run(VideoTags.kFreePower, OnVideoSuccess, () => ToastMgr.Instance?.Tips("使用免广告卡成功."));
    }

    /// <summary>
    /// Runs after a finished video or a spent card, so both use up one of the day's free refills.
    /// The dialog may be gone by then: the count and the point are booked regardless, and only the
    /// steps that touch the dialog ask IsAlive.
    /// </summary>
    public void OnVideoSuccess()
    {
        UserItemMgr.Instance!.AddDailyUsedFreePowerCount(1);
        if (IsAlive)
            UpdateFreePower();
        PowerMgr.Instance!.AddPower(1);
        ToastMgr.Instance?.Tips("获得补充成功!");
        if (IsAlive)
            Close();
    }

    public void Btn_Buy()
    {
        if (IsFull())
            return;
        SoundMgr.Instance?.PlayBtnClick();
        var data = DataMgr.GameData;
        // Exactly 900 coins is enough, matching the white price.
        if (data.GetCoin() >= kPowerPrice)
        {
            ZqReport.BuyPropReport(1, RewardID.Power);
            data.UseCoin(kPowerPrice);
            // Raised after the coins are taken, so listeners are told of a balance that has
            // already changed.
            EventMgr.Instance?.ExecuteOnCoinChangedEvent();
            var power = PowerMgr.Instance!;
            // Adds just the missing points: with 2 held, the cap minus 2. IsFull has returned
            // false, so the amount is above zero.
            power.AddPower(PowerMgr.kAutoRecoveryMaxPower - power.GetPower());
            ToastMgr.Instance?.Tips("获得体力");
            Close();
            return;
        }
        // Too few coins leads to the shop. If this dialog is its parent's first child and a home
        // screen is registered, that screen switches to its shop tab and the dialog closes;
        // otherwise the shop opens as a panel and this dialog stays.
        if (Node.SiblingIndex != 0 || ShopLinks.Home is not { } home)
        {
            UIMgr.Instance?.AsyncOpenPanel(UIConfig.UI_ShopDialog);
            return;
        }
        home.NaviToShopTab();
        Close();
    }

    /// <summary>
    /// Not a plain test: when energy is full it also shows the toast, so callers just return.
    /// </summary>
    private static bool IsFull()
    {
        if (PowerMgr.Instance!.GetPower() < PowerMgr.kAutoRecoveryMaxPower)
            return false;
        ToastMgr.Instance?.Tips("体力已满!");
        return true;
    }

    public void OnIAPBuySuccess(int productId)
    {
        // Other products may be bought while the dialog is open, for instance from the shop panel,
        // and must not close it.
        if (productId == kProductPowerBundle)
            Close();
    }

    public void Btn_Close()
    {
        SoundMgr.Instance?.PlayBtnClick();
        Close();
    }
}
