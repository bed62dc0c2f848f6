/*
 * Keeps the world's running tweens in one list and advances them from Tick. The factory methods
 * build a tween, set its target and pass it to Add; Tick then moves it for as long as IsActive
 * holds and drops it afterwards. Kill and IsTweening search the same list by target. A tween
 * adopted by a sequence leaves the list, so none of these reach it directly any more.
 */
namespace Tessel.Engine;

/// <summary>Runs the world's tweens once a frame, after the routines.</summary>
public sealed class Tweens
{
    private readonly World _world;
    private readonly List<Tween> _running = [];

    internal Tweens(World world) => _world = world;

    /// <summary>
    /// Includes tweens that have gone inactive since the last Tick swept the list.
    /// </summary>
    public int Count => _running.Count;

    public T Add<T>(T tween) where T : Tween
    {
        _running.Add(tween);
        return tween;
    }

    /// <summary>Takes a tween into a sequence, which drives it from then on.</summary>
    internal void Adopt(Tween tween)
    {
        tween.InSequence = true;
        // Left in the list, the tween would be advanced by Tick as well as by its sequence.
        _running.Remove(tween);
    }

    public Sequence Sequence(object? target = null)
    {
        var sequence = new Sequence(this);
        sequence.SetTarget(target);
        return Add(sequence);
    }

    /// <summary>
    /// The start is known, so the getter just returns it and fromGiven marks it as supplied.
    /// </summary>
    public ValueTween<float> Float(float from, float to, float duration, Action<float> set, object? target = null) =>
        Value(() => from, set, to, duration, float.Lerp, target, from, fromGiven: true);

    public ValueTween<T> Value<T>(Func<T> get, Action<T> set, T end, float duration, Func<T, T, float, T> lerp, object? target,
        T? from = default, bool fromGiven = false)
    {
        var tween = new ValueTween<T>(get, set, end, duration, lerp, from, fromGiven);
        tween.SetTarget(target);
        return Add(tween);
    }

    /// <summary>A tween that calls back with its eased progress from 0 to 1.</summary>
    public ProgressTween Progress(float duration, Action<float> apply, object? target = null)
    {
        var tween = new ProgressTween(duration, apply);
        tween.SetTarget(target);
        return Add(tween);
    }

    /// <summary>Calls back after some seconds of game time.</summary>
    public Tween Delay(float seconds, Action callback, object? target = null) =>
        Add(new ProgressTween(seconds, static _ => { })).SetTarget(target).SetEase(Ease.Linear).OnComplete(callback);

    /// <summary>Kills every tween of a target, optionally completing them.</summary>
    public int Kill(object target, bool complete = false)
    {
        int killed = 0;
        for (int i = 0; i < _running.Count; i++)
        {
            // Inactive tweens can stay listed until the next sweep; they are skipped and not
            // counted.
            if (_running[i].IsActive && ReferenceEquals(_running[i].Target, target))
            {
                _running[i].Kill(complete);
                killed++;
            }
        }
        return killed;
    }

    public bool IsTweening(object target)
    {
        for (int i = 0; i < _running.Count; i++)
            if (_running[i].IsActive && ReferenceEquals(_running[i].Target, target))
                return true;
        return false;
    }

    internal void Tick()
    {
        var time = _world.Time;
        // Fixed before the loop, so a tween added by a callback during this pass takes its first
        // step in the next one.
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = _running[i];
            if (!tween.IsActive)
                continue;
            try
            {
                tween.Advance(tween.UsesRealTime ? time.UnscaledDeltaTime : time.DeltaTime);
            }
            catch (Exception error)
            {
                // Stopping the tween keeps it from failing again every frame, and catching the
                // error here lets the tweens after it advance.
                tween.IsActive = false;
                _world.Log.Exception("Tween", error);
            }
        }
        // Removal waits until the loop is over, as it shifts the indexes the loop uses.
        _running.RemoveAll(static t => !t.IsActive);
    }
}
