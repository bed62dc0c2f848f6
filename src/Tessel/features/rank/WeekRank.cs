/*
 * Shows a region's weekly ranking and switches between this week and last week. FirstShown picks
 * the region and starts the request; after that the toggle button and the region picker change
 * what is asked for. _reqType, 0 for this week and 1 for last, steers the request, its key, the
 * button text, the time text and which of the two own-row fields is used. Update runs the
 * countdown separately from the requests, from a number of seconds computed once in FirstShown.
 */
using System.Globalization;

namespace Tessel;

/// <summary>The weekly tab: this week's or last week's list of a region, with the time left in the week.</summary>
public sealed class WeekRank : RankTab
{
    public Text m_lbBtnText = null!;
    public Text m_lbRestTime0 = null!;
    public WeekSVController _weeklySvController = null!;
    public RankItemData? _myRankData;
    public RankItemData? _myLastWeekRankData;
    public int _reqType;
    public float _elapsedTime;
    public int _restTimeSeconds;

    /// <summary>
    /// Week and region together form the key, such as "0北京" against "1北京", so the two weeks of one
    /// region are told apart.
    /// </summary>
    protected override string RequestKey() => _reqType.ToString(CultureInfo.InvariantCulture) + _curProvince;

    protected override RankSVController List => _weeklySvController;

    protected override void GetRankData(MyHttp http, Action<bool, RankData?> callback)
    {
        if (_reqType == 1)
            http.GetLastWeeklyRankData(_curProvince, callback);
        else
            http.GetWeeklyRankData(_curProvince, callback);
    }

    /// <summary>
    /// Null, empty and "未知" all count as having no region.
    /// </summary>
    private static bool NoRegion(string province) => string.IsNullOrEmpty(province) || province == "未知";

    protected override void FirstShown()
    {
        // _myProvince keeps the player's own value even when the list falls back to 北京, because
        // MyPlace must still see that the player has no region.
        _myProvince = HeadMgr.Instance!.GetProvince() ?? "";
        _curProvince = NoRegion(_myProvince) ? "北京" : _myProvince;
        _lbProvince.Value = _curProvince;
        _reqType = 0;
        UpdateBtnText();
        BeforeRequest();
        _restTimeSeconds = (int)((MyTimeUtils.GetWeekEnd() - MyTimeUtils.Now) / 1000);
    }

    protected override void Update()
    {
        if (_restTimeSeconds <= 0)
            return;
        _elapsedTime += Time.UnscaledDeltaTime;
        if (_elapsedTime < 1)
            return;
        // The decrement comes before the redraw, so the step from 1 to 0 writes the final text
        // before the check at the top stops the countdown.
        _restTimeSeconds--;
        UpdateRestTimeText();
        // Subtracting 1 instead of clearing keeps the fraction: 1.3 leaves 0.3 for the next
        // second. A long frame is caught up by one second per frame.
        _elapsedTime -= 1;
    }

    public void UpdateRestTimeText() => m_lbRestTime0.Value = RestTimeText(_reqType, _restTimeSeconds, MyTimeUtils.LocalNow);

    /// <summary>Last week's Monday to Sunday, or the time left in this week: days and hours, else hh:mm:ss.</summary>
    public static string RestTimeText(int reqType, int restSeconds, DateTime now)
    {
        if (reqType == 1)
        {
            // Seven days back lands in the previous week, whose first day plus 6 gives the closing
            // day of the range.
            var monday = MyTimeUtils.GetWeekBegin(MyTimeUtils.GetMs(now.AddDays(-7)));
            return string.Format(CultureInfo.InvariantCulture, "{0:MM.dd}—{1:MM.dd}", monday, monday.AddDays(6));
        }
        if (restSeconds <= 0)
            return "00:00:00";
        // 90000 seconds gives "1天1小时"; 86399 has no full day and gives "23:59:59".
        var left = TimeSpan.FromSeconds(restSeconds);
        return left.Days >= 1
            ? string.Format(CultureInfo.InvariantCulture, "{0}天{1}小时", left.Days, left.Hours)
            : string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", left.Hours, left.Minutes, left.Seconds);
    }

    private void UpdateBtnText() => m_lbBtnText.Value = _reqType == 1 ? "返回本周排行" : "查看上周排行";

    protected override void UpdateSelfRankData(RankData data)
    {
        // With a known region, the own row is taken just from that region's list; browsing another
        // region leaves the stored row as it was.
        if (!NoRegion(_myProvince) && _myProvince != _curProvince)
            return;
        if (_reqType == 1)
            _myLastWeekRankData = data.myRankItemData;
        else
            _myRankData = data.myRankItemData;
    }

    protected override RankItemData? ShownMine() => _reqType == 1 ? _myLastWeekRankData : _myRankData;

    protected override string MyPlace(RankItemData mine) => NoRegion(_myProvince) ? "未上榜" : Place(_myProvince, mine.rank);

    public void Btn_ToggleRank()
    {
        UIMgr.Instance!.GetPanel<UI_RankDialog>(UIConfig.UI_RankDialog)?.HideBoxTip();
        SoundMgr.Instance?.PlayBtnClick();
        // The flip between 0 and 1 must come first, since the button text and the request key are
        // both built from it.
        _reqType = 1 - _reqType;
        UpdateBtnText();
        BeforeRequest();
    }

    public void Btn_Province()
    {
        SoundMgr.Instance?.PlayBtnClick();
        UIMgr.Instance!.GetPanel<UI_RankDialog>(UIConfig.UI_RankDialog)?.HideBoxTip();
        RankRegions.Pick(_curProvince, OnChangeProvince, withAllRegions: false);
    }
}
