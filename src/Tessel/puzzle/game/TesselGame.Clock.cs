/*
 * Spends each frame of play on either the freeze or the level timer, and fails the level when the
 * timer runs out. The same frames count down to a repeated win test, whose countdown SelectBox
 * restarts. Pauses are a shared count, so GamePause and GamePursue must be called in pairs.
 * AddTimeAnim raises the same timer from a routine that checks neither pause nor state.
 */
namespace Tessel;

public sealed partial class TesselGame
{
    /// <summary>The clock: it runs only in play, with no item waiting and no pausing dialog; the freeze runs down first.</summary>
    protected override void Update()
    {
        if (Data is null || Data.State != TesselGameState.Gaming || Data.ItemState != TesselItemState.Normal || Data.PauseCount > 0)
            return;
        float dt = Time.DeltaTime;
        if (Data.FrozenTimer > 0)
        {
            Data.FrozenTimer -= dt;
        }
        else
        {
            Data.Timer -= dt;
            if (Data.Timer <= 0)
            {
                Data.Timer = 0;
                GameFail(GameFailType.TimesUp);
            }
        }
        // A time-out in this same frame still reaches the test, but GameWin refuses a failed
        // level, so the fail stands.
        if (Data.CheckWinTimer > 0)
        {
            Data.CheckWinTimer -= dt;
            if (Data.CheckWinTimer <= 0)
            {
                Data.CheckWinTimer = 3;
                if (CheckWin())
                    GameWin();
            }
        }
    }

    /// <summary>Whether countdown bombs may tick now.</summary>
    public bool CanCountdown() =>
        Data.State == TesselGameState.Gaming && Data.ItemState == TesselItemState.Normal && Data.FrozenTimer <= 0 && Data.PauseCount <= 0;

    public void GamePause() => Data.PauseCount++;

    public void GamePursue() => Data.PauseCount--;

    /// <summary>Adds seconds to the clock in slices, 0.7 s after the effect starts from the panel point.</summary>
    public void AddTimeAnim(int time, Vector3 uiPos, bool showAnime) => StartRoutine(AysncAddTimeAnim(time, uiPos, showAnime));

    private IEnumerator AysncAddTimeAnim(int time, Vector3 uiPos, bool showAnime)
    {
        Host.AddTimeEffect(uiPos, time, showAnime);
        yield return Wait.Seconds(0.7f);
        // 12 seconds give v = 2 and r = 2: 2 at once, four more slices of 2, then the last 2. 3
        // seconds go in as 1 + 1 + 1.
        if (time >= 5)
        {
            int v = time / 5, r = time % 5;
            Data.Timer += v;
            for (int i = 0; i < 4; i++)
            {
                yield return Wait.Seconds(0.1f);
                Data.Timer += v;
            }
            yield return Wait.Seconds(0.1f);
            if (r > 0)
                Data.Timer += r;
        }
        else
        {
            for (int i = 0; i < time; i++)
            {
                if (i > 0)
                    yield return Wait.Seconds(0.1f);
                Data.Timer += 1;
            }
        }
    }
}
