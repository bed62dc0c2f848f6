namespace Tessel.Engine;

public enum LoopType { Restart, Yoyo }

/// <summary>
/// An animation of one value over time. It starts on the frame it is made, eases out-quad unless told otherwise,
/// captures its start value when its delay has passed, and dies quietly (without completing) with its target.
/// </summary>
public abstract class Tween
{
    private Action? _onComplete;
    private Action? _onUpdate;
    private bool _begun;
    private bool _completed;
    private int _loopsDone;

    /// <summary>The node or component this tween animates; the tween dies with it.</summary>
    public object? Target { get; private set; }

    public float Duration { get; protected set; }
    public float Delay { get; private set; }
    public Ease Ease { get; private set; } = Ease.OutQuad;

    /// <summary>How many times it plays; -1 for ever.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }
    public bool UsesRealTime { get; private set; }

    /// <summary>Whether it is still running: not completed, not killed.</summary>
    public bool IsActive { get; internal set; } = true;

    public bool IsPaused { get; private set; }

    /// <summary>Seconds since it started, delay included.</summary>
    public float Elapsed { get; private set; }

    internal bool InSequence { get; set; }

    /// <summary>Delay plus every loop; infinity for endless loops.</summary>
    public float TotalDuration => Loops < 0 ? float.PositiveInfinity : Delay + Duration * Loops;

    public Tween SetTarget(object? target) { Target = target; return this; }
    public Tween SetEase(Ease ease) { Ease = ease; return this; }
    public Tween SetDelay(float seconds) { Delay = seconds; return this; }
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart) { Loops = loops == 0 ? 1 : loops; LoopType = type; return this; }

    /// <summary>Runs on real time, unaffected by the time scale.</summary>
    public Tween SetRealTime(bool realTime = true) { UsesRealTime = realTime; return this; }

    public Tween OnComplete(Action? action) { _onComplete = action; return this; }
    public Tween OnUpdate(Action? action) { _onUpdate = action; return this; }

    public void Pause() => IsPaused = true;
    public void Play() => IsPaused = false;

    /// <summary>Stops it where it is; with <paramref name="complete"/> it first jumps to its end and completes.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
            return;
        if (complete && !float.IsInfinity(TotalDuration))
            Goto(TotalDuration);
        IsActive = false;
    }

    /// <summary>Jumps to the end and completes.</summary>
    public void Complete() => Kill(complete: true);

    /// <summary>Plays again from the start, keeping the start value it captured.</summary>
    internal void Restart()
    {
        _completed = false;
        _loopsDone = 0;
        IsActive = true;
        Elapsed = 0;
    }

    internal bool TargetIsGone => Target switch
    {
        Node node => !node.IsAlive,
        Component component => !component.IsAlive,
        _ => false,
    };

    internal void Advance(float delta)
    {
        if (!IsPaused)
            Goto(Elapsed + delta);
    }

    /// <summary>Moves to a time from its start; completes when the time reaches the end.</summary>
    internal void Goto(float time)
    {
        if (!IsActive || _completed)
            return;
        Elapsed = time;
        float local = time - Delay;
        if (local < 0)
            return;
        if (TargetIsGone)
        {
            IsActive = false;
            return;
        }
        if (!_begun)
        {
            _begun = true;
            Begin();
        }
        // A frame's worth of rounding must not push the end into another frame.
        bool done = Loops >= 0 && local >= Duration * Loops - 1e-4f;
        float progress;
        if (done)
        {
            progress = LoopType == LoopType.Yoyo && Loops % 2 == 0 ? 0 : 1;
        }
        else if (Duration <= 0)
        {
            progress = 1;
        }
        else
        {
            int loop = (int)(local / Duration);
            if (loop > _loopsDone)
            {
                _loopsDone = loop;
                if (LoopType == LoopType.Restart)
                    OnLoop();
            }
            progress = (local - loop * Duration) / Duration;
            if (LoopType == LoopType.Yoyo && loop % 2 == 1)
                progress = 1 - progress;
        }
        Apply(Easing.Evaluate(Ease, progress), progress);
        _onUpdate?.Invoke();
        if (done)
        {
            _completed = true;
            IsActive = false;
            _onComplete?.Invoke();
        }
    }

    /// <summary>Captures the start value when the delay has passed.</summary>
    protected virtual void Begin() { }

    /// <summary>Called when a restarting loop begins again, for tweens that move on from their end.</summary>
    protected virtual void OnLoop() { }

    /// <summary>Shows the value at an eased progress; <paramref name="linear"/> is the progress before easing.</summary>
    protected abstract void Apply(float eased, float linear);
}

/// <summary>A tween of any value between a start read when it begins and an end.</summary>
public sealed class ValueTween<T> : Tween
{
    private readonly Func<T> _get;
    private readonly Action<T> _set;
    private readonly Func<T, T, float, T> _lerp;
    private readonly T _end;
    private readonly bool _fromGiven;
    private T _start;

    internal ValueTween(Func<T> get, Action<T> set, T end, float duration, Func<T, T, float, T> lerp, T? from = default, bool fromGiven = false)
    {
        _get = get;
        _set = set;
        _end = end;
        _lerp = lerp;
        _fromGiven = fromGiven;
        _start = from!;
        Duration = duration;
    }

    protected override void Begin()
    {
        if (!_fromGiven)
            _start = _get();
    }

    protected override void Apply(float eased, float linear) => _set(_lerp(_start, _end, eased));
}

/// <summary>A tween that calls back with its eased progress.</summary>
public sealed class ProgressTween : Tween
{
    private readonly Action<float> _apply;

    internal ProgressTween(float duration, Action<float> apply)
    {
        Duration = duration;
        _apply = apply;
    }

    protected override void Apply(float eased, float linear) => _apply(eased);
}
