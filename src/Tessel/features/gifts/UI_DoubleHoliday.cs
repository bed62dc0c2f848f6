namespace Tessel;

/// <summary>
/// The two festival bundles on two tabs, each bought once, with the time left of the offer counted down from the
/// remote end date; the dialog closes when either bundle is delivered.
/// </summary>
public sealed partial class UI_DoubleHoliday : OfferDialog
{
    public const int kGuoQing = 0;
    public const int kZhongQiu = 1;

    public int _index;
    public int _restSeconds;
    public Tween? _contentTween;
    public RectTransform _rtBtn0 = null!;
    public RectTransform _rtBtn1 = null!;
    public Node _objContent0 = null!;
    public Node _objContent1 = null!;
    public SpriteWithText[] _stArr0 = [];
    public SpriteWithText[] _stArr1 = [];
    public Image _imgBtn0 = null!;
    public Image _imgBtn1 = null!;
    public Text _lbBtnText0 = null!;
    public Text _lbBtnText1 = null!;
    public Text _lbTime0 = null!;
    public Text _lbTime1 = null!;
    public UI_AutoRotate _ps0 = null!;
    public UI_AutoRotate _ps1 = null!;

    private static UserItemInfo Items => UserItemMgr.Instance!.userItemInfo;

    public override void OnShow(PanelData? data)
    {
        base.OnShow(data);
        _index = data is PanelData<int> tab ? tab.value : kGuoQing;
        var items = Items;
        items.lastDbShowIndex = _index;
        items.popedDbHoliday = true;
        items.dailyDbOpened = true;
        var config = ConfigMgr.Instance!;
        var guoQing = config.GetIAPItem((int)IAPProductId.GuoQing);
        var zhongQiu = config.GetIAPItem((int)IAPProductId.ZhongQiu);
        if (guoQing is not null)
            InitItems(guoQing, _stArr0);
        if (zhongQiu is not null)
            InitItems(zhongQiu, _stArr1);
        ShowBuy(guoQing, items.hasBuyedGuoQing, _lbBtnText0, _imgBtn0);
        ShowBuy(zhongQiu, items.hasBuyedZhongQiu, _lbBtnText1, _imgBtn1);
        UpdateUI();
        _restSeconds = 0;
        if (OnlineConfig.TryParseDate(RemoteConfig.Current.h101actEndTime, out var end))
        {
            double seconds = (end - MyTimeUtils.LocalNow).TotalSeconds;
            if (seconds > 0)
                _restSeconds = (int)Math.Min(seconds, int.MaxValue);
        }
        StartRoutine(AsyncTick());
    }

    private static void ShowBuy(IAPItem? item, bool bought, Text label, Image image)
    {
        label.Value = bought ? "已购买" : string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}元", item?.rbm ?? 0);
        image.Material = bought ? SpriteMgr.Instance!.m_UIGray : UIMaterial.Normal;
        // The grey piece as well, so that the bought look does not rest on the renderer's material alone.
        image.Sprite = Kit.Piece(bought ? ButtonStyle.Gray.Piece : ButtonStyle.Green.Piece);
    }

    /// <summary>
    /// The items fill the widgets from the first, coins and head borders after them, so that every reward the
    /// bundle delivers is shown; widgets left over are hidden.
    /// </summary>
    public static void InitItems(IAPItem item, SpriteWithText[] widgets)
    {
        var shown = new List<RewardPair>(item.rewardList.Count);
        foreach (var pair in item.rewardList)
            if (pair.rewardId is not (RewardID.Coin or RewardID.HeadBorder))
                shown.Add(pair);
        foreach (var pair in item.rewardList)
            if (pair.rewardId is RewardID.Coin or RewardID.HeadBorder)
                shown.Add(pair);
        GiftArt.Show(shown, widgets);
    }

    public override void OnClose()
    {
        base.OnClose();
        OfferHome.Page()?.UpdateDbHolidayRedPoint();
    }

    protected override bool Sells(int productId) => productId is (int)IAPProductId.GuoQing or (int)IAPProductId.ZhongQiu;

    /// <summary>Shows the tab of <see cref="_index"/>, its page popping in and its glow already under way.</summary>
    public void UpdateUI()
    {
        _contentTween?.Kill();
        bool first = _index == kGuoQing;
        _objContent0.SetActive(first);
        _objContent1.SetActive(!first);
        _rtBtn0.Node.LocalScale = new Vector3(first ? 1.2f : 1f);
        _rtBtn1.Node.LocalScale = new Vector3(first ? 1f : 1.2f);
        Light(_rtBtn0.Node, first);
        Light(_rtBtn1.Node, !first);
        var page = first ? _objContent0 : _objContent1;
        page.LocalScale = new Vector3(0.6f);
        _contentTween = page.TweenScale(1f, 0.2f).SetEase(Ease.OutBack);
        var glow = first ? _ps0 : _ps1;
        glow._degress = -2 * UI_AutoRotate._speed;
    }

    public void UpdateTime()
    {
        string text = "剩余时间:" + MyTimeUtils.FormatSeconds_ForActivity(_restSeconds);
        _lbTime0.Value = text;
        _lbTime1.Value = text;
    }

    public IEnumerator AsyncTick()
    {
        var tick = new SecondTick(Time);
        while (true)
        {
            UpdateTime();
            if (_restSeconds > 0)
                _restSeconds--;
            yield return tick.Next();
        }
    }

    public void Btn_ShowGQ() => ShowTab(kGuoQing);

    public void Btn_ShowZQ() => ShowTab(kZhongQiu);

    private void ShowTab(int index)
    {
        if (_index == index)
            return;
        _index = index;
        UpdateUI();
    }

    public void Btn_BuyGQ() => Buy(Items.hasBuyedGuoQing, IAPProductId.GuoQing);

    public void Btn_BuyZQ() => Buy(Items.hasBuyedZhongQiu, IAPProductId.ZhongQiu);

    private static void Buy(bool bought, IAPProductId product)
    {
        if (!bought)
            BeginPay((int)product);
    }
}
