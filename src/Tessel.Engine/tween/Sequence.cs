namespace Tessel.Engine;

/// <summary>Tweens, waits and callbacks laid out on one timeline. A sequence runs linearly unless given an ease.</summary>
public sealed class Sequence : Tween
{
    private readonly List<Entry> _entries = [];
    private float _lastStart;
    private float _localTime = -1;

    internal Sequence(Tweens owner)
    {
        Owner = owner;
        SetEase(Ease.Linear);
    }

    private Tweens Owner { get; }

    /// <summary>Adds a tween after everything so far.</summary>
    public Sequence Append(Tween tween) => Insert(Duration, tween);

    /// <summary>Adds a tween that starts with the one added last.</summary>
    public Sequence Join(Tween tween) => Insert(_lastStart, tween);

    public Sequence Insert(float at, Tween tween)
    {
        Owner.Adopt(tween);
        _entries.Add(new Entry(at, tween, null));
        _lastStart = at;
        Duration = Math.Max(Duration, at + tween.TotalDuration);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        _lastStart = Duration;
        Duration += seconds;
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    public Sequence InsertCallback(float at, Action callback)
    {
        _entries.Add(new Entry(at, null, callback));
        Duration = Math.Max(Duration, at);
        return this;
    }

    protected override void OnLoop()
    {
        // Every child starts afresh on the next pass.
        for (int i = 0; i < _entries.Count; i++)
        {
            _entries[i].Tween?.Restart();
        }
        _localTime = -1;
    }

    protected override void Apply(float eased, float linear)
    {
        float time = eased * Duration;
        float previous = _localTime;
        _localTime = time;
        for (int i = 0; i < _entries.Count; i++)
        {
            var entry = _entries[i];
            if (entry.Tween is { } tween)
            {
                if (time >= entry.At)
                    tween.Goto(Math.Min(time - entry.At, tween.TotalDuration));
            }
            else if (time >= entry.At && previous < entry.At)
            {
                entry.Callback!();
            }
        }
    }

    private readonly record struct Entry(float At, Tween? Tween, Action? Callback);
}
