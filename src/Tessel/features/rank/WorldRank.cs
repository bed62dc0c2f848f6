/*
 * Shows the overall ranking, either for all regions together or for one picked region. FirstShown
 * decides once between two paths: above the unlock level it starts on all regions and sends the
 * request, otherwise it shows the lock and asks for nothing. ShowsMine then governs both storing
 * the player's row and naming the place, so the two stay in agreement.
 */
namespace Tessel;

/// <summary>The overall tab: levels passed by all regions together or by one; open above level 50.</summary>
public sealed class WorldRank : RankTab
{
    public const int kUnlockLevel = 50;

    public Node _objLocked = null!;
    public WorldSVController _worldSVController = null!;
    public RankItemData? _myRankData;

    protected override string RequestKey() => _curProvince;

    protected override RankSVController List => _worldSVController;

    protected override void GetRankData(MyHttp http, Action<bool, RankData?> callback) => http.GetWorldRankData(_curProvince, callback);

    protected override void FirstShown()
    {
        // The comparison is strict: level 50 is still locked and 51 is the first that opens the
        // tab.
        if (DataMgr.GameData.GetLevel() > kUnlockLevel)
        {
            _objLocked.SetActive(false);
            _myProvince = HeadMgr.Instance!.GetProvince() ?? "";
            _curProvince = kAllRegions;
            _lbProvince.Value = kAllRegions;
            BeforeRequest();
            return;
        }
        // The locked path hides the region picker's parent and the loading, success, failure and
        // own-row nodes, leaving the lock in their place.
        _objLocked.SetActive(true);
        _lbProvince.Node.Parent?.SetActive(false);
        m_ObjLoading.SetActive(false);
        m_ObjLoadSuccess.SetActive(false);
        m_ObjLoadFailed.SetActive(false);
        m_ObjMe.SetActive(false);
    }

    /// <summary>
    /// The player can appear in the list of all regions or in that of their own; for another region
    /// MyPlace answers "未上榜".
    /// </summary>
    private bool ShowsMine => _curProvince == kAllRegions || _curProvince == _myProvince;

    protected override void UpdateSelfRankData(RankData data)
    {
        if (ShowsMine)
            _myRankData = data.myRankItemData;
    }

    /// <summary>
    /// The row from the last list that could contain the player stays here while other regions are
    /// browsed.
    /// </summary>
    protected override RankItemData? ShownMine() => _myRankData;

    protected override string MyPlace(RankItemData mine) => ShowsMine ? Place(_curProvince, mine.rank) : "未上榜";

    public void Btn_Province()
    {
        SoundMgr.Instance?.PlayBtnClick();
        RankRegions.Pick(_curProvince, OnChangeProvince, withAllRegions: true);
    }
}
