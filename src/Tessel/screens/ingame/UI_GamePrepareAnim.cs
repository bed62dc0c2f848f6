/*
 * Plays the booster intro as one coroutine that starts when the panel is shown with its data.
 * AsyncAnime steps through the stages with timed waits while tweens run beside it, so the waits,
 * not the tweens' ends, set the pace. Near the end it reports the icons' positions through
 * OnAnimeEnd, then stays open for the puffs and closes itself.
 */
namespace Tessel;

/// <summary>
/// The booster intro of a level start: the parachute with the streak badge lands, the bought boosters fly in, all
/// vanish in puffs with their seconds shown, and the icons' positions go back to level play. 3.4 s, 4.1 s with a streak.
/// </summary>
public sealed partial class UI_GamePrepareAnim : UIPanel
{
    public Node m_Parachute = null!;
    public Node m_Hourglass = null!;
    public Node m_FlyingThunder = null!;
    public Node m_ParachutePoint = null!;
    public Node m_MindStartPoint = null!;
    public Node m_MidMpoint = null!;
    public Node m_LeftStartPoint = null!;
    public Node m_LeftCenterPoint = null!;
    public Node m_LeftPoint = null!;
    public Node m_RightStartPoint = null!;
    public Node m_RightCenterPoint = null!;
    public Node m_RightPoint = null!;
    public Template m_SmokeObj = null!;
    /// <summary>
    /// Streak badges in rising order, indexed by streak minus one.
    /// </summary>
    public List<Node> m_LS = [];

    /// <summary>Where the intro is: 0 waiting, 1 streak, 2 flights, 3 shrink, 4 puffs, 5 done.</summary>
    public int Stage { get; private set; }

    /// <summary>
    /// Other data, or none, starts no routine: Stage stays 0 and the panel does not close itself.
    /// </summary>
    public override void OnShow(PanelData? data)
    {
        base.OnShow(data);
        if (data is UI_GamePrepareAnimData anim)
            StartRoutine(AsyncAnime(anim));
    }

    public IEnumerator AsyncAnime(UI_GamePrepareAnimData data)
    {
        yield return Wait.Seconds(0.3f);
        Stage = 1;
        if (data.WinningStreak > 0)
        {
            // Needs a streak from 1 to 5, the number of badges built.
            m_LS[data.WinningStreak - 1].SetActive(true);
            m_Parachute.SetActive(true);
            m_Parachute.TweenMove(m_ParachutePoint.Position, 2.5f).SetEase(Ease.OutExpo);
            // This extra wait happens with a streak alone and makes the difference between 3.4 and
            // 4.1 s.
            yield return Wait.Seconds(0.7f);
        }
        Stage = 2;
        bool sandglass = data.SandglassCount > 0, thunder = data.FlyingThunderCount > 0;
        // Two boosters curve in from both sides; a single one rises straight up the middle.
        if (sandglass && thunder)
        {
            Fly(m_Hourglass, m_LeftStartPoint, m_LeftCenterPoint, m_LeftPoint);
            Fly(m_FlyingThunder, m_RightStartPoint, m_RightCenterPoint, m_RightPoint);
        }
        else if (sandglass || thunder)
        {
            Fly(sandglass ? m_Hourglass : m_FlyingThunder, m_MindStartPoint, null, m_MidMpoint);
        }
        // Shorter than the 2 s flight on purpose of the easing: OutExpo has covered about 98
        // percent of the path by 1.2 s, so the icons look settled when they shrink.
        yield return Wait.Seconds(1.2f);
        Stage = 3;
        foreach (var icon in new[] { m_Parachute, m_Hourglass, m_FlyingThunder })
            icon.TweenScale(0, 0.4f).SetEase(Ease.InBack);
        yield return Wait.Seconds(0.4f);
        Stage = 4;
        // Copied now because the labels appear 0.1 s later, while the move tweens may still be
        // running.
        var parachute = m_Parachute.Position;
        var hourglass = m_Hourglass.Position;
        var flyingThunder = m_FlyingThunder.Position;
        // Streak boosters burst from the parachute. Only the sandglass shows seconds, multiplied
        // by its count: two give twice k_SandglassTime.
        if (data.SandglassWSCount > 0 || data.FlyingThunderWSCount > 0)
        {
            Smoke(parachute);
            if (data.SandglassWSCount > 0)
                this.DelayRun(0.1f, () => GamePanel?.AddTimeAnim(parachute, data.SandglassWSCount * TesselGamePrepare.k_SandglassTime));
        }
        if (sandglass)
        {
            Smoke(hourglass);
            this.DelayRun(0.1f, () => GamePanel?.AddTimeAnim(hourglass, TesselGamePrepare.k_SandglassTime));
        }
        if (thunder)
            Smoke(flyingThunder);
        // Called 1.9 s after the start, or 2.6 s with a streak, before the panel closes. All three
        // positions are passed even for icons that were not shown, so the receiver must go by the
        // counts.
        data.OnAnimeEnd?.Invoke(parachute, hourglass, flyingThunder);
        // Outlasts the 0.1 s label delay and the 0.8 s puffs, which are children of this panel.
        yield return Wait.Seconds(1.5f);
        Stage = 5;
        Close();
    }

    /// <summary>
    /// When this is null, the time labels are skipped and the intro goes on.
    /// </summary>
    private static UI_GamePanel? GamePanel => UIMgr.Instance?.GetPanel<UI_GamePanel>(UIConfig.UI_GamePanel);

    /// <summary>A two-second flight along a smooth curve through the way points.</summary>
    private static void Fly(Node icon, Node start, Node? middle, Node end)
    {
        icon.SetActive(true);
        icon.Position = start.Position;
        // Without a middle point the path is a straight line between two positions.
        Vector3[] path = middle is null ? [start.Position, end.Position] : [start.Position, middle.Position, end.Position];
        icon.TweenPath(path, 2).SetEase(Ease.OutExpo);
    }

    /// <summary>
    /// The caller need not keep the puff, as SmokePuff destroys it.
    /// </summary>
    private void Smoke(Vector3 at)
    {
        var puff = m_SmokeObj.Instantiate();
        Node.Add(puff);
        puff.Position = at;
    }
}
