/*
 * Counts down to lastFailedTimeMs plus kRaceCDTimeMs and closes once that moment has passed.
 * OnShow starts AsyncTick, which reads the clock afresh on each pass, so late ticks do not add up
 * to an error.
 */
namespace Tessel;

/// <summary>The cool-down after a lost race; it closes itself once the 30 minutes are over.</summary>
public sealed partial class UI_RacingCD : UIPanel
{
    public Text _lbTime = null!;

    public override void OnShow(PanelData? data)
    {
        base.OnShow(data);
        ShowAime(null, 0);
        StartRoutine(AsyncTick());
    }

    private IEnumerator AsyncTick()
    {
        long end = RacingMgr.Instance!.raceInfo.lastFailedTimeMs + RacingMgr.kRaceCDTimeMs;
        while (true)
        {
            long now = MyTimeUtils.Now;
            if (end < now)
            {
                Close();
                yield break;
            }
            // Whole seconds, rounded down: 90500 ms left are shown as 90 seconds.
            _lbTime.Value = MyTimeUtils.FormatSeconds_ForActivity((int)((end - now) / 1000));
            yield return Wait.Seconds(1);
        }
    }

    public void Btn_Close()
    {
        SoundMgr.Instance?.PlayBtnClick();
        Close();
    }
}
