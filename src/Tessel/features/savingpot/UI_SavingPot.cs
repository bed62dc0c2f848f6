namespace Tessel;

/// <summary>
/// The saving pot: the coins collected by won levels, a bar up to the last threshold, the activity's time left, the
/// stages bought, and one button by state: go and play, buy the next stage, or nothing more to do. Buying does not
/// empty the pot: the thresholds are cumulative amounts of the same pot. The purchase handler redraws it.
/// </summary>
public sealed partial class UI_SavingPot : UIPanel
{
    public enum BtnState
    {
        GotoCollect = 0,
        BuyStage_1 = 1,
        BuyStage_2 = 2,
        BuyStage_3 = 3,
        BuyStage_4 = 4,
        AllFinish = 5,
    }

    /// <summary>Coins the pot must hold before stage 1 to 4 can be bought; the last is the bar's full mark.</summary>
    public static readonly int[] kStageArr = HomePage.kSavingPotStages;

    public const string kStrColor = "FF02A3";

    private static readonly GameStatic<PQDC> s_pqdc = new(static () => PQDC.Default);

    public KitProgress _imgProgress = null!;
    public Text _lbCoin = null!;
    public Text _lbDesc1 = null!;
    public Text _lbTime = null!;
    public Text[] _lbStageArr = [];
    public RectTransform _rtTagBegin = null!;
    public RectTransform _rtTagEnd = null!;
    public RectTransform _rtIndicator = null!;
    public Node[] _objStageGouArr = [];
    public UI_AutoRotate[] _uiAutoRotateArr = [];
    public UI_StateControl _stateControl = null!;
    public Text[] _lbPriceArr = [];
    public BtnState _btnState;

    public override void OnShow(PanelData? data)
    {
        base.OnShow(data);
        for (int i = 0; i < _lbStageArr.Length; i++)
            _lbStageArr[i].Value = kStageArr[i].ToString(System.Globalization.CultureInfo.InvariantCulture);
        for (int i = 0; i < _lbPriceArr.Length; i++)
            if (ConfigMgr.Instance?.GetIAPItem(ProductOf(i + 1)) is { } item)
                _lbPriceArr[i].Value = GiftArt.Price(item);
        _stateControl.Init([0, 1, 2, 3, 4, 5]);
        UpdateUI();
        ShowAime(null, 0);
    }

    public override void OnClose()
    {
        base.OnClose();
        OfferHome.Page()?.CheckSavingPotRedPoint();
    }

    /// <summary>The product that buys a stage, 1 to 4.</summary>
    public static int ProductOf(int stage) => (int)IAPProductId.SavingPot1 + stage - 1;

    public void UpdateUI()
    {
        var pot = SavingPotMgr.Instance!;
        var info = pot.savingPotInfo;
        int coins = info.coinInPot;
        _lbCoin.Value = coins.ToString(System.Globalization.CultureInfo.InvariantCulture);
        float fill = Math.Clamp(coins / (float)kStageArr[^1], 0, 1);
        _imgProgress.Value = fill;
        var at = _rtIndicator.AnchoredPosition;
        float begin = _rtTagBegin.AnchoredPosition.X, end = _rtTagEnd.AnchoredPosition.X;
        _rtIndicator.AnchoredPosition = at with { X = begin + fill * (end - begin) };
        _lbTime.Value = MyTimeUtils.FormatSeconds_ForActivity(pot.GetActivityRestTimeSeconds());
        CalculateState(info.buyCount, coins);
    }

    public void CalculateState(int buyCount, int coinInPot)
    {
        foreach (var shine in _uiAutoRotateArr)
            shine.Node.SetActive(false);
        if (buyCount < 0)
        {
            MyLog.Error("===>error: buyCount < 0. 已修正!");
            buyCount = 0;
        }
        else if (buyCount > 4)
        {
            MyLog.Error("===>error: buyCount > 4. 已修正!");
            buyCount = 4;
        }
        if (buyCount == 4)
        {
            foreach (var tick in _objStageGouArr)
                tick.SetActive(true);
            _lbDesc1.Value = "恭喜,您已完成整个活动.";
            SetState(BtnState.AllFinish);
            _rtIndicator.Node.SetActive(false);
            return;
        }
        _rtIndicator.Node.SetActive(true);
        for (int i = 0; i < _objStageGouArr.Length; i++)
            _objStageGouArr[i].SetActive(i < buyCount);
        int threshold = kStageArr[buyCount];
        if (coinInPot < threshold)
        {
            SetState(BtnState.GotoCollect);
            _lbDesc1.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, "达到<color=#{0}>{1}金币</color>后可打开存钱罐!", kStrColor, threshold);
            return;
        }
        SetState((BtnState)(buyCount + 1));
        _uiAutoRotateArr[buyCount].Node.SetActive(true);
        // The amount named is what the stage's product delivers, so that the offer cannot promise more.
        int paid = ConfigMgr.Instance?.GetIAPItem(ProductOf(buyCount + 1))?.GetCoinCount() ?? threshold;
        _lbDesc1.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, "现在打开存钱罐可直接获得<color=#{0}>{1}金币</color>!", kStrColor, paid);
    }

    private void SetState(BtnState state)
    {
        _btnState = state;
        _stateControl.SetIndex((int)state);
    }

    public void Btn_Buy1() => Buy(1);

    public void Btn_Buy2() => Buy(2);

    public void Btn_Buy3() => Buy(3);

    public void Btn_Buy4() => Buy(4);

    private static void Buy(int stage)
    {
        if (s_pqdc.Value.PreventQuickTwiceClick(1))
            return;
        SoundMgr.Instance?.PlayBtnClick();
        MyPlatformUtils.BeginPay(DontDestroy.sPlayerInfo.GetOpenId(), ProductOf(stage));
    }

    /// <summary>Plays on as the home page's Play button does, then closes.</summary>
    public void Btn_Goto()
    {
        OfferHome.Page()?.Btn_Play();
        Close();
    }

    public void Btn_Close()
    {
        SoundMgr.Instance?.PlayBtnClick();
        Close();
    }
}
