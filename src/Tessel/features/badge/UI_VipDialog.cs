namespace Tessel;

/// <summary>The three VIP tiers of this month's pass, each bought through the host's payment sheet.</summary>
public sealed partial class UI_VipDialog : OfferDialog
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

    // No double-tap guard: each tap starts a purchase, and only the tier's look tells a bought one.
    public void Btn_Vip1() => BeginPay(kProductVip1);

    public void Btn_Vip2() => BeginPay(kProductVip2);

    public void Btn_Vip3() => BeginPay(kProductVip3);

    protected override bool Sells(int productId) => productId is kProductVip1 or kProductVip2 or kProductVip3;
}
