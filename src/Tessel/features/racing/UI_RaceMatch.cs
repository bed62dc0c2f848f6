/*
 * Runs in three steps: OnShow resets the panel and hides the heads, the end of the opening
 * animation leads to OnAnimEnd, and AsyncShow then pops the heads in and unlocks Btn_Continue
 * through _allAnimEnd. The heads come from the template; _otherRaceList only collects and orders
 * them.
 */
using System.Globalization;

namespace Tessel;

/// <summary>
/// The matching show that starts a race: the player and the rivals pop in one by one while the count runs to 100;
/// continuing joins the race and opens the track.
/// </summary>
public sealed partial class UI_RaceMatch : UIPanel
{
    public Text _lbCount = null!;
    public RaceHead _myHead = null!;
    public Node _otherRoot = null!;
    public Node _objContinue = null!;
    public List<RaceHead> _otherRaceList = [];
    public bool _allAnimEnd;

    public override void OnShow(PanelData? data)
    {
        base.OnShow(data);
        _allAnimEnd = false;
        _objContinue.SetActive(false);
        _lbCount.Value = "0/100";
        SetOtherHead();
        SetMyHead();
        ShowAime(OnAnimEnd, 0);
    }

    private void SetOtherHead()
    {
        // Emptied first, or a second showing would list the same heads twice.
        _otherRaceList.Clear();
        foreach (var child in _otherRoot.Children)
        {
            if (child.GetComponent<RaceHead>() is not { } head)
                continue;
            _otherRaceList.Add(head);
            head.InitRandomRival();
            child.SetActive(false);
        }
    }

    private void SetMyHead()
    {
        _myHead.InitMine();
        _myHead.Node.SetActive(false);
    }

    public void OnAnimEnd()
    {
        MyLog.Info("===>OnAnimEnd Called!");
        _otherRaceList.Shuffle();
        StartRoutine(AsyncShow());
    }

    private IEnumerator AsyncShow()
    {
        Pop(_myHead);
        int n = _otherRaceList.Count;
        // The count lasts as long as the rivals' entry: 11 rivals at 0.1 seconds each give 1.1
        // seconds. The cast drops the fraction, so 99.9 still reads 99.
        World.Tweens.Float(0, 100, n * 0.1f, v => _lbCount.Value = string.Format(CultureInfo.InvariantCulture, "{0}/100", (int)v), this)
            .SetEase(Ease.Linear);
        for (int i = 0; i < n; i++)
        {
            Pop(_otherRaceList[i]);
            yield return Wait.Seconds(0.1f);
        }
        // Written outright, so the end does not hang on the tween having made its last step.
        _lbCount.Value = "100/100";
        _objContinue.SetActive(true);
        _allAnimEnd = true;
    }

    private static void Pop(RaceHead head)
    {
        var node = head.Node;
        node.SetActive(true);
        // Set to zero before the tween starts, so that the head grows from nothing; OutBack
        // overshoots the full size before settling.
        node.LocalScale = Vector3.Zero;
        node.TweenScale(1f, 0.25f).SetEase(Ease.OutBack);
    }

    public void Btn_Continue()
    {
        if (!_allAnimEnd)
            return;
        SoundMgr.Instance?.PlayBtnClick();
        MyLog.Info("匹配成功,开始活动");
        var racing = RacingMgr.Instance!;
        // Joining comes before newState is read, so the track opens with the state that joining
        // left behind.
        racing.JoinIn();
        UIMgr.Instance!.GetPanel<UI_HomePanel>(UIConfig.UI_HomePanel)?.homePage?.HideRacingRedPoint();
        UIMgr.Instance!.AsyncOpenPanel(UIConfig.UI_RacingUnderWay, new PanelData<int>(racing.raceInfo.newState), null);
        Close();
    }
}
