/*
 * Shows the extra box in one of four states: locked without VIP, filling, claimable or claimed.
 * UpdateUI derives the state from BadgeMgr and caches whether a claim is allowed; Btn_Claim relies
 * on that cache, pays, and runs UpdateUI again to show the result.
 */
namespace Tessel;

/// <summary>The extra box below the top grade: it fills with coins from a VIP's badges beyond it and pays its cap once.</summary>
public sealed partial class UI_BadgeFooterCell : BaseCell<BadgeItemData>
{
    /// <summary>
    /// Written only by UpdateUI, so that method must run after a change to the VIP state, the coins
    /// or the claimed flag.
    /// </summary>
    public bool _canClaim;
    public KitProgress _progress = null!;
    public Text _lbText = null!;
    public Node _objLock = null!;
    public Node _objTick = null!;
    public Node _objFlash = null!;

    public override void UpdateContent(BadgeItemData data)
    {
        base.UpdateContent(data);
        UpdateUI();
    }

    public void UpdateUI()
    {
        // Both marks go off first, so a box that is filling or claimable shows neither.
        _objTick.SetActive(false);
        _objLock.SetActive(false);
        var badge = BadgeMgr.Instance!;
        var culture = System.Globalization.CultureInfo.InvariantCulture;
        if (badge.IsVip())
        {
            int coins = badge.GetExtraBoxCoin();
            _lbText.Value = string.Format(culture, "{0}/{1}", coins, BadgeMgr.kMaxExtraCount);
            // The cast comes before the division, as dividing whole numbers would give 0 for every
            // count below the cap.
            _progress.Value = (float)coins / BadgeMgr.kMaxExtraCount;
            if (badge.badgeInfo.claimedExtraBoxReward)
            {
                _canClaim = false;
                _objTick.SetActive(true);
            }
            else
                _canClaim = coins >= BadgeMgr.kMaxExtraCount;
        }
        else
        {
            _objLock.SetActive(true);
            _lbText.Value = string.Format(culture, "0/{0}", BadgeMgr.kMaxExtraCount);
            _progress.Value = 0;
            _canClaim = false;
        }
        _objFlash.SetActive(_canClaim);
    }

    /// <summary>Pays the box's cap, even when the count shows more.</summary>
    public void Btn_Claim()
    {
        if (!_canClaim)
        {
            MyLog.Info("===>不可以领取");
            return;
        }
        SoundMgr.Instance?.PlayBtnClick();
        DataMgr.GameData.AddCoin(BadgeMgr.kMaxExtraCount);
        // The flag must be set before UpdateUI runs, which then clears _canClaim, so a second tap
        // stops at the check above.
        BadgeMgr.Instance!.badgeInfo.claimedExtraBoxReward = true;
        App.Instance?.PlayGetCoinAnim(App.sCoin_UIPos);
        EventMgr.Instance?.ExecuteOnCoinChangedEvent();
        // Requested after both the coins and the flag have changed, so that one save holds the two
        // together.
        App.Instance?.SaveDataOnEndOfFrame();
        UpdateUI();
    }
}
