namespace Tessel;

/// <summary>
/// Offers the first VIP tier of this month's pass: what the VIP track holds, its price and the time left in the
/// month; buying goes through the host's payment sheet, and delivery does the rest.
/// </summary>
public sealed partial class UI_BadgeActiveDialog : UIPanel
{
    public const int kProductId = UI_VipDialog.kProductVip1;

    /// <summary>The panel table leaves this dialog out, since nothing in the game opens it; this is its entry.</summary>
    public static readonly PanelConfig Config = new("UI_BadgeActiveDialog", UILayer.Pop, UIType.Singleton);

    public Text _lbTitle = null!;
    public Text _lbRestTime = null!;
    public Text _lbDesc = null!;
    public Text _lbPrice = null!;
    public SpriteWithText[] _stArray = [];

    public override void OnShow(PanelData? data)
    {
        base.OnShow(data);
        ShowAime(null, 0);
        _lbRestTime.Value = "剩余: " + MyTimeUtils.GetThisMonthRestString();
        var config = ConfigMgr.Instance!;
        if (config.GetIAPItem(kProductId) is { } item)
        {
            _lbTitle.Value = "激活" + item.productName;
            _lbDesc.Value = item.productDesc;
            _lbPrice.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, "¥{0}", item.rbm);
        }
        GiftArt.Show(VipTrackTotals(config.GetBlockPassConfigs()), _stArray);
    }

    /// <summary>
    /// Every reward of the VIP track added up by kind, in the order the track first gives each; a head picture is
    /// one of a kind and is left out, since its count names it.
    /// </summary>
    public static List<RewardPair> VipTrackTotals(IReadOnlyList<BlockPassConfig> rows)
    {
        var totals = new List<RewardPair>();
        foreach (var row in rows)
        {
            foreach (var pair in row.vipRewards)
            {
                if (pair.rewardId is RewardID.HeadIcon or RewardID.HeadBorder)
                    continue;
                int at = totals.FindIndex(t => t.rewardId == pair.rewardId);
                if (at < 0)
                    totals.Add(new RewardPair(pair.rewardId, pair.rewardCount));
                else
                    totals[at] = new RewardPair(pair.rewardId, totals[at].rewardCount + pair.rewardCount);
            }
        }
        return totals;
    }

    public void Btn_Buy()
    {
        SoundMgr.Instance?.PlayBtnClick();
        MyPlatformUtils.BeginPay(DontDestroy.sPlayerInfo.GetOpenId(), kProductId);
    }

    public void Btn_Close()
    {
        SoundMgr.Instance?.PlayBtnClick();
        Close();
    }
}
