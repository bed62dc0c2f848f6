namespace Tessel;

/// <summary>The three VIP tiers of this month's pass, each bought through the host's payment sheet.</summary>
public sealed partial class UI_VipDialog : UIPanel
{
    public const int kNotActive = 0;
    public const int kActive = 1;

    public const int kProductVip1 = 4001;
    public const int kProductVip2 = 4003;
    public const int kProductVip3 = 4004;

    /// <summary>The tiers' names, VIP type 1 to 3; the product table names its products the same.</summary>
    public static readonly string[] sTierNames = ["高级VIP", "超级VIP", "至尊VIP"];

    public UI_StateControl _gjStateCtrl = null!;
    public UI_StateControl _cjStateCtrl = null!;
    public UI_StateControl _zzStateCtrl = null!;
    public Text _lbRestTime = null!;

    private Action<int>? _onBuySuccess;

    protected override void OnEnable()
    {
        _onBuySuccess ??= OnBuySuccess;
        if (EventMgr.Instance.Alive() is { } events)
            events.OnIAPBuySuccess += _onBuySuccess;
    }

    protected override void OnDisable()
    {
        if (EventMgr.Instance.Alive() is { } events)
            events.OnIAPBuySuccess -= _onBuySuccess;
    }

    public override void OnShow(PanelData? data)
    {
        base.OnShow(data);
        ShowAime(null, 0);
        _lbRestTime.Value = "剩余: " + MyTimeUtils.GetThisMonthRestString();
        ShowProducts();
        int[] states = [kNotActive, kActive];
        _gjStateCtrl.Init(states);
        _cjStateCtrl.Init(states);
        _zzStateCtrl.Init(states);
        UpdateUI();
    }

    public void UpdateUI()
    {
        var badge = BadgeMgr.Instance!;
        bool vip = badge.IsVip();
        int type = badge.badgeInfo.vipType;
        _gjStateCtrl.SetIndex(vip ? kActive : kNotActive);
        _cjStateCtrl.SetIndex(vip && type >= BadgeMgr.kVipType2 ? kActive : kNotActive);
        _zzStateCtrl.SetIndex(vip && type >= BadgeMgr.kVipType3 ? kActive : kNotActive);
    }

    public void Btn_Vip1() => Buy(kProductVip1);

    public void Btn_Vip2() => Buy(kProductVip2);

    public void Btn_Vip3() => Buy(kProductVip3);

    private static void Buy(int productId)
    {
        SoundMgr.Instance?.PlayBtnClick();
        MyPlatformUtils.BeginPay(DontDestroy.sPlayerInfo.GetOpenId(), productId);
    }

    public void Btn_Close()
    {
        SoundMgr.Instance?.PlayBtnClick();
        Close();
    }

    public void OnBuySuccess(int productId)
    {
        if (productId is kProductVip1 or kProductVip2 or kProductVip3)
            Close();
    }
}
