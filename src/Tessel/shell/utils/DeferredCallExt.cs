namespace Tessel;

/// <summary>
/// Delayed and repeated calls hosted by a component: they are stepped with its frames and end with it, so a call that
/// must outlive a screen is hosted by <see cref="DontDestroy"/>.
/// </summary>
public static class DeferredCallExt
{
    /// <summary>Calls back after some seconds of game time; a null callback is allowed and does nothing.</summary>
    public static RoutineHandle DelayRun(this Component component, float seconds, Action? callback) =>
        component.StartRoutine(Delay(seconds, callback));

    /// <summary>Calls back in the next frame.</summary>
    public static RoutineHandle DelayOneFrameRun(this Component component, Action? callback) =>
        component.StartRoutine(OneFrame(callback));

    /// <summary>Calls back at once and then after every interval of real time, for as long as the host runs.</summary>
    public static RoutineHandle RepeatRun(this Component component, float interval, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        return component.StartRoutine(Repeat(interval, callback));
    }

    /// <summary>A text of the game's content by path, or null when there is none.</summary>
    public static string? SyncLoadText(this Component component, string path)
    {
        _ = component;
        return GameWorld.Required.Assets.LoadNow(path) is TextAsset text ? text.Text : null;
    }

    private static IEnumerator Delay(float seconds, Action? callback)
    {
        yield return Wait.Seconds(seconds);
        callback?.Invoke();
    }

    private static IEnumerator OneFrame(Action? callback)
    {
        yield return null;
        callback?.Invoke();
    }

    private static IEnumerator Repeat(float interval, Action callback)
    {
        while (true)
        {
            callback();
            yield return Wait.RealSeconds(interval);
        }
    }
}
