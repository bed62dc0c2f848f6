/*
 * Eases a box's position and scale towards a target, each from the value it holds when the easing
 * starts. Moves and scales have separate version counters on the box: starting a routine raises
 * its counter, and an older routine of that kind ends when it next resumes and finds the number
 * changed.
 */
namespace Tessel;

/// <summary>Model-side animations of a block's position and scale, in game time; a new one replaces the running one.</summary>
public static class TesselMotion
{
    public static IEnumerator Move(TesselBox box, Time time, Vector3 to, float seconds, Ease ease = Ease.OutQuad)
    {
        int version = ++box.MoveVersion;
        var from = box.Position;
        for (float t = 0; t < seconds;)
        {
            yield return null;
            if (box.MoveVersion != version)
                yield break;
            t += time.DeltaTime;
            box.Position = Vector3.Lerp(from, to, Easing.Evaluate(ease, Math.Clamp(t / seconds, 0, 1)));
        }
        box.Position = to;
    }

    public static IEnumerator ScaleTo(TesselBox box, Time time, float to, float seconds, float delay = 0, Ease ease = Ease.OutQuad)
    {
        int version = ++box.ScaleVersion;
        if (delay > 0)
            yield return Wait.Seconds(delay);
        // Read after the delay, so the scaling starts from whatever size the box has by then.
        var from = box.Scale;
        for (float t = 0; t < seconds;)
        {
            yield return null;
            if (box.ScaleVersion != version)
                yield break;
            t += time.DeltaTime;
            box.Scale = MathX.Lerp(from, to, Easing.Evaluate(ease, Math.Clamp(t / seconds, 0, 1)));
        }
        box.Scale = to;
    }
}
