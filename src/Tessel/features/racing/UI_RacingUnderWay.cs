/*
 * Plays one round of the race on the track and keeps the figures and the clock current. OnShow
 * places the heads at the marker for winCount, then either unlocks the buttons at once or, after
 * half a second, starts PlayWinAnim or PlayFailAnim. Both go through FallLastThree, whose last
 * falling rival calls OnAllAnimEnd; there the result is applied, the next step chosen and
 * _enterAnimEnd set. Until then winCount is still the old value, which Markers and ShowTopPanel
 * count on.
 */
using System.Globalization;

namespace Tessel;

/// <summary>
/// The track of the running race. Opened with a pending result it plays it out first (a win: the player jumps ahead
/// and three rivals fall; a failure: the rivals jump ahead and the player falls) and only then applies it to the race;
/// its buttons work once that is over.
/// </summary>
public sealed partial class UI_RacingUnderWay : UIPanel, IAwaitedDialog
{
    public const float kArc = 120;

    public Func<Node> _pfDismiss = null!;
    public RectTransform[] _levelArray = [];
    public Node _otherRoot = null!;
    public RaceHead _myHead = null!;
    public RectTransform _track = null!;
    public Node _objChallenge = null!;
    public Node _objNormalTop = null!;
    public Node _objFailTop = null!;
    public Text _lbLevels = null!;
    public Text _lbPersons = null!;
    public Text _lbTime = null!;
    public PanelData<int>? _realData;
    public List<RaceHead> _otherRaceList = [];
    public bool _enterAnimEnd;
    public bool _isNormal;
    public long _todayEndTimeMs;

    public AAItem? closeAAItem { get; set; }

    /// <summary>
    /// Falls back to 0 when the panel was opened with no data or with data of another type.
    /// </summary>
    private int Pending => _realData?.value ?? 0;

    private RaceInfo Info => RacingMgr.Instance!.raceInfo;

    public override void OnShow(PanelData? data)
    {
        base.OnShow(data);
        _realData = data as PanelData<int>;
        _todayEndTimeMs = MyTimeUtils.GetTodayEnd();
        _objChallenge.SetActive(false);
        _otherRaceList.Clear();
        foreach (var child in _otherRoot.Children)
        {
            if (child.GetComponent<RaceHead>() is not { } head)
                continue;
            head.InitRandomRival();
            _otherRaceList.Add(head);
        }
        _myHead.InitMine();
        SetupInitPos();
        switch (Pending)
        {
            case RacingMgr.kNextIsFail:
                this.DelayRun(0.5f, PlayFailAnim);
                ShowTopPanel(false);
                break;
            case RacingMgr.kNextIsWin:
                this.DelayRun(0.5f, PlayWinAnim);
                ShowTopPanel(true);
                break;
            default:
                _enterAnimEnd = true;
                _objChallenge.SetActive(true);
                ShowTopPanel(true);
                break;
        }
        // Started after ShowTopPanel has set _isNormal, which the routine reads on its first pass.
        StartRoutine(AsyncUpdateTime());
    }

    /// <summary>
    /// Goes through world space, so that nodes with different parents can be compared in the
    /// track's own coordinates.
    /// </summary>
    private Vector2 TrackPoint(Node node) => _track.WorldToLocal(node.Rect!.WorldBounds.Center);

    private void SetupInitPos()
    {
        var from = _levelArray[0].Node;
        var to = _levelArray[Math.Clamp(Info.winCount, 0, RaceInfo.kLevels)].Node;
        // One shift for all heads keeps their formation. With 4 wins, the way from marker 0 at
        // (-170, -250) to marker 4 at (0, -100) is (170, 150). It is added to the present place,
        // so the heads must still stand where Template put them.
        var shift = TrackPoint(to) - TrackPoint(from);
        foreach (var head in _otherRaceList)
            head.RT.AnchoredPosition += shift;
        _myHead.RT.AnchoredPosition += shift;
    }

    private void ShowTopPanel(bool normal)
    {
        _isNormal = normal;
        _objNormalTop.SetActive(normal);
        _objFailTop.SetActive(!normal);
        var info = Info;
        // A pending result is not yet in winCount, so the round just played is added here: with 4
        // wins stored, both labels are worked out for 5.
        int finished = info.winCount + (Pending is RacingMgr.kNextIsWin or RacingMgr.kNextIsFail ? 1 : 0);
        _lbPersons.Value = string.Format(CultureInfo.InvariantCulture, "{0}/100", info.GetRestPerson(finished));
        _lbLevels.Value = string.Format(CultureInfo.InvariantCulture, "{0}/10", finished);
    }

    private IEnumerator AsyncUpdateTime()
    {
        while (true)
        {
            // Skipped under the failure banner, where the label is hidden. Max holds the time at 0
            // once the day's end, read in OnShow, has passed.
            if (_isNormal)
                _lbTime.Value = MyTimeUtils.FormatSeconds_ForActivity((int)Math.Max(0, (_todayEndTimeMs - MyTimeUtils.Now) / 1000));
            yield return Wait.Seconds(1);
        }
    }

    private (Node from, Node to) Markers()
    {
        // Capped one below the goal, so that won + 1 stays inside the array.
        int won = Math.Clamp(Info.winCount, 0, RaceInfo.kLevels - 1);
        return (_levelArray[won].Node, _levelArray[won + 1].Node);
    }

    /// <summary>
    /// With six rivals the player leaves at once, three rivals follow at 0.5, 0.6 and 0.7 seconds,
    /// and the others fall at 1.3, 1.4 and 1.5. Each flight takes 1 second, so the round ends at
    /// 2.5.
    /// </summary>
    public void PlayWinAnim()
    {
        var (from, to) = Markers();
        RaceHeadAnimTo(0, _myHead, from, to, null);
        // The shuffle decides who drops out, as FallLastThree takes the end of the list.
        _otherRaceList.Shuffle();
        FallLastThree(from, (n, i) => RaceHeadAnimTo(0.5f + 0.1f * i, _otherRaceList[i], from, to, null));
    }

    public void PlayFailAnim()
    {
        var (from, to) = Markers();
        _otherRaceList.Shuffle();
        int n = _otherRaceList.Count;
        FallLastThree(from, (_, i) => RaceHeadAnimTo(0.5f + 0.1f * i, _otherRaceList[i], from, to, null));
        // The player's delay continues the row of jumping rivals: with six of them it is 0.8
        // seconds, so the player lands at 1.8, before the last rival lands at 2.5 and OnAllAnimEnd
        // runs.
        RaceHeadFallTo(0.5f + 0.1f * (n - 3), _myHead, FallSpot(from, PlayerRandom.Shared.Next(0, 3)), null);
    }

    // Rivals before the last three move on; the last three fall into the marker's three spots, the last ending it all.
    private void FallLastThree(Node from, Action<int, int> moveOn)
    {
        // At least one rival is needed, since only the last one's landing calls OnAllAnimEnd. With
        // three or fewer, nobody moves on and all of them fall.
        int n = _otherRaceList.Count;
        for (int i = 0; i < n - 3; i++)
            moveOn(n, i);
        for (int i = Math.Max(0, n - 3), j = 0; i < n; i++, j++)
            RaceHeadFallTo(1.0f + 0.1f * i, _otherRaceList[i], FallSpot(from, j), i == n - 1 ? OnAllAnimEnd : null);
    }

    /// <summary>
    /// Falls back to the marker itself when it has no spot of that name.
    /// </summary>
    private static Node FallSpot(Node marker, int index) =>
        marker.Find("fall_" + index.ToString(CultureInfo.InvariantCulture)) ?? marker;

    public void RaceHeadAnimTo(float delay, RaceHead head, Node from, Node to, Action? callback)
    {
        // The head keeps its offset from the marker: one standing 60 to the left of the old marker
        // lands 60 to the left of the new one.
        var start = head.RT.AnchoredPosition;
        MoveAlongArc(delay, head, start, start - TrackPoint(from) + TrackPoint(to), callback);
    }

    // Measured from the head's own place, since a head's anchored position and the track's local space need not
    // share an origin.
    public void RaceHeadFallTo(float delay, RaceHead head, Node target, Action? callback) =>
        MoveAlongArc(delay, head, head.RT.AnchoredPosition, head.RT.AnchoredPosition - TrackPoint(head.Node) + TrackPoint(target), () =>
        {
            PlayDismissAnim(head);
            callback?.Invoke();
        });

    private void MoveAlongArc(float delay, RaceHead head, Vector2 start, Vector2 end, Action? callback)
    {
        // Both control points lie kArc above the ends, which lifts the middle of the flight by
        // 0.75 * 120 = 90.
        var up = new Vector2(0, kArc);
        var rt = head.RT;
        World.Tweens.Float(0, 1, 1, t => rt.AnchoredPosition = Bezier(start, start + up, end + up, end, t), rt)
            .SetDelay(delay)
            .OnComplete(callback);
    }

    public static Vector2 Bezier(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t)
    {
        // The four weights add up to 1: t = 0 gives p0, t = 1 gives p3, and t = 0.5 weighs the
        // points 0.125, 0.375, 0.375 and 0.125.
        float u = 1 - t;
        return u * u * u * p0 + 3 * u * u * t * p1 + 3 * u * t * t * p2 + t * t * t * p3;
    }

    public void PlayDismissAnim(RaceHead head)
    {
        var node = head.Node;
        node.TweenScale(0f, 0.2f).OnComplete(() => node.SetActive(false));
        var effect = _pfDismiss();
        _track.Node.Add(effect);
        // The rivals' layer fills the track and the player sits in the track itself, so the
        // anchored position can be carried over unchanged.
        effect.Rect!.AnchoredPosition = head.RT.AnchoredPosition;
        effect.SetActive(true);
        effect.GetComponent<UIFrameAnim>()!.PlayAnim(0.06f, () => effect.Destroy());
    }

    public void OnAllAnimEnd()
    {
        MyLog.Info("===>All Win Anim End!");
        var racing = RacingMgr.Instance!;
        // Applied first, so that winCount below is the new one. At kLevels the win dialog opens;
        // at 0 the round counts as lost and the begin button stays hidden; in between, the next
        // level can begin.
        racing.DoNormalCalculateInRacingUnderway();
        int won = racing.raceInfo.winCount;
        if (won >= RaceInfo.kLevels)
            UIMgr.Instance!.AsyncOpenPanel(UIConfig.UI_RacingWin, null, null);
        else if (won <= 0)
            MyLog.Info("===>准备显示失败相关信息!");
        else
            _objChallenge.SetActive(true);
        _enterAnimEnd = true;
    }

    public void Btn_Begin()
    {
        if (!_enterAnimEnd)
        {
            MyLog.Info("===>等待动画执行...1");
            return;
        }
        // Starting a level is left to the home page; without one nothing happens.
        UIMgr.Instance!.GetPanel<UI_HomePanel>(UIConfig.UI_HomePanel)?.homePage?.Btn_Play();
    }

    public void Btn_Close()
    {
        // Locked while a result plays, since the race takes it over only at the end of the show.
        if (!_enterAnimEnd)
        {
            MyLog.Info("===>等待动画执行...2");
            return;
        }
        SoundMgr.Instance?.PlayBtnClick();
        Close();
    }

    public void Btn_Help()
    {
        if (!_enterAnimEnd)
        {
            MyLog.Info("===>等待动画执行...3");
            return;
        }
        SoundMgr.Instance?.PlayBtnClick();
        UIMgr.Instance!.AsyncOpenPanel(UIConfig.UI_RaceHelp, null, null);
    }

    public override void OnClose()
    {
        base.OnClose();
        // Tells whoever set the handle that the dialog is closed; without a handle nobody is told.
        if (closeAAItem is { } handle)
            handle.isOk = true;
    }
}
