using System.Globalization;

namespace Tessel;

/// <summary>
/// What the two rank tabs share: the load states, the player's own row, the list and the region shown. One load
/// runs at a time; an answer for a week or region no longer shown is dropped and the shown one asked for instead,
/// and an answer that arrives while the tab is hidden is drawn when it shows.
/// </summary>
public abstract class RankTab : Component
{
    public const string kAllRegions = "总榜";

    public Node m_ObjNoData = null!;
    public Node m_ObjLoading = null!;
    public Node m_ObjLoadSuccess = null!;
    public Node m_ObjLoadFailed = null!;
    public Node m_ObjMe = null!;
    public Text m_lbMyRank = null!;
    public Text m_lbMyName = null!;
    public Text m_lbMyScore = null!;
    public RawImage m_imgMyAvatar = null!;
    public Image _imgMyHeadBorder = null!;
    public Text _lbProvince = null!;

    public bool m_requesting;
    public RankState m_RankState;
    public RankData? _rankData;
    public string _curProvince = "";
    public string _myProvince = "";
    private bool _started;
    private bool _undrawn;
    private string _requestKey = "";

    /// <summary>The tab's own list.</summary>
    protected abstract RankSVController List { get; }

    /// <summary>What identifies the list now shown: a week and a region.</summary>
    protected abstract string RequestKey();

    /// <summary>Asks the back end for the list now shown.</summary>
    protected abstract void GetRankData(MyHttp http, Action<bool, RankData?> callback);

    /// <summary>Stores the received own entry where it belongs; the one to show comes from <see cref="ShownMine"/>.</summary>
    protected abstract void UpdateSelfRankData(RankData data);

    protected abstract RankItemData? ShownMine();

    protected abstract string MyPlace(RankItemData mine);

    /// <summary>Runs when the tab is first shown.</summary>
    protected abstract void FirstShown();

    protected override void OnEnable()
    {
        if (!_started)
        {
            _started = true;
            FirstShown();
        }
        else if (_undrawn && _rankData is not null)
        {
            UpdateRankUI();
        }
    }

    protected void BeforeRequest()
    {
        m_ObjMe.SetActive(false);
        ReqRankData();
    }

    private void ReqRankData()
    {
        if (m_requesting)
            return;
        m_requesting = true;
        m_RankState = RankState.Loading;
        UpdateByRankState();
        _requestKey = RequestKey();
        if (MyHttp.Instance is not { } http)
        {
            OnGetRankDataFail();
            return;
        }
        GetRankData(http, (ok, data) =>
        {
            if (!MyUtils.IsValid(this, false))
                return;
            if (ok)
                OnGetRankDataSuccess(data);
            else
                OnGetRankDataFail();
        });
    }

    private void UpdateByRankState()
    {
        m_ObjLoading.SetActive(m_RankState == RankState.Loading);
        m_ObjLoadSuccess.SetActive(m_RankState == RankState.LoadSuccess);
        m_ObjLoadFailed.SetActive(m_RankState == RankState.LoadFailed);
    }

    private void OnGetRankDataFail()
    {
        m_ObjMe.SetActive(false);
        m_requesting = false;
        m_RankState = RankState.LoadFailed;
        UpdateByRankState();
    }

    private void OnGetRankDataSuccess(RankData? data)
    {
        m_requesting = false;
        if (data is null)
        {
            MyLog.Error("=====> 可能线上数据错误!");
            OnGetRankDataFail();
            return;
        }
        if (_requestKey != RequestKey())
        {
            ReqRankData();
            return;
        }
        foreach (var row in data.rankList)
            row.height = RankSVController.kRowHeight;
        _rankData = data;
        UpdateSelfRankData(data);
        _undrawn = true;
        UpdateRankUI();
    }

    private void UpdateRankUI()
    {
        if (!Node.ActiveInHierarchy || _rankData is not { } data)
            return;
        _undrawn = false;
        m_RankState = RankState.LoadSuccess;
        UpdateByRankState();
        m_ObjNoData.SetActive(data.rankList.Count == 0);
        List.forceRefrshExistItem = true;
        List.Init(data.rankList, 1);
        UpdateMeInfo(ShownMine());
    }

    private void UpdateMeInfo(RankItemData? mine)
    {
        if (mine is null)
        {
            m_ObjMe.SetActive(false);
            return;
        }
        m_ObjMe.SetActive(true);
        var heads = HeadMgr.Instance!;
        m_lbMyName.Value = MyUtils.GetDisplayString(heads.GetName(), 6);
        SpriteMgr.Instance?.AsyncHeadIcon(heads.GetHeadIconId(), ShowMyAvatar);
        SpriteMgr.Instance?.AsyncHeadBorder(heads.GetHeadBorderIconId(), sprite =>
        {
            if (MyUtils.IsValid(_imgMyHeadBorder, true))
                _imgMyHeadBorder.Sprite = sprite;
        });
        m_lbMyRank.Value = MyPlace(mine);
        m_lbMyScore.Value = string.Format(CultureInfo.InvariantCulture, "{0}关", mine.score);
    }

    private void ShowMyAvatar(Texture texture)
    {
        if (!MyUtils.IsValid(m_imgMyAvatar, true))
            return;
        m_imgMyAvatar.Texture = texture;
        m_imgMyAvatar.Color = Color.White;
    }

    /// <summary>The own row's name and picture again, while it shows; the picture -1 is the platform avatar.</summary>
    public void RefreshMyHeadIconAndName()
    {
        if (!m_ObjMe.ActiveSelf)
            return;
        var heads = HeadMgr.Instance!;
        m_lbMyName.Value = MyUtils.GetDisplayString(heads.GetName(), 6);
        SpriteMgr.Instance?.AsyncHeadIcon(heads.GetHeadIconId(), ShowMyAvatar);
    }

    /// <summary>A list of 100 made-up rows, best first, and an unranked own row: a list to lay the tab out against
    /// without a back end.</summary>
    public static RankData CreateFakeData()
    {
        var rows = new List<RankItemData>(100);
        for (int i = 1; i <= 100; i++)
            rows.Add(new RankItemData("", string.Format(CultureInfo.InvariantCulture, "玩家{0}", i), i, 1001 - i * 10));
        // The own row's name and picture come from the player when the row is drawn.
        return new RankData(new RankItemData("", "", 0, 0), rows);
    }

    protected static string Place(string province, int rank) =>
        rank <= 0 ? "未上榜" : string.Format(CultureInfo.InvariantCulture, "{0}[第{1}]", province, rank);

    public void Btn_Retry()
    {
        SoundMgr.Instance?.PlayBtnClick();
        BeforeRequest();
    }

    public void OnChangeProvince(string newProvince)
    {
        if (newProvince == _curProvince)
            return;
        _curProvince = newProvince;
        _lbProvince.Value = newProvince;
        BeforeRequest();
    }
}
