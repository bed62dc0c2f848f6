namespace Tessel.Engine;

/// <summary>
/// Plays clips on its node and the nodes below it, one at a time, in the tweens-and-clips phase of the frame.
/// A clip's events call the handlers given to <see cref="On"/> by name, and <see cref="EventFired"/>; a clip that
/// plays once raises <see cref="Finished"/> with its name on the frame it reaches its end.
/// </summary>
public sealed class Animator : Component
{
    // A clip counts as at its end within this many seconds of it, so that frames of 1/60 s land on round times.
    private const float Tolerance = 1e-4f;

    private readonly Dictionary<string, AnimationClip> _clips = [];
    private readonly Dictionary<AnimationClip, object?[]> _bindings = [];
    private readonly Dictionary<string, Action> _handlers = [];
    private AnimationClip? _current;
    private object?[] _targets = [];
    private float _time;
    private bool _atStart;
    private bool _listed;
    private bool _ticking;
    private int _plays;

    /// <summary>Multiplies the passage of time; zero holds the pose.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>Plays on real time, so that it runs on while the game's time stands still.</summary>
    public bool UnscaledTime { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>The clip playing or last played.</summary>
    public AnimationClip? Current => _current;

    /// <summary>Seconds into the current clip's cycle.</summary>
    public float ClipTime => _time;

    /// <summary>Raised with the clip's name when a clip that plays once reaches its end.</summary>
    public event Action<string>? Finished;

    /// <summary>Raised with an event's name whenever play passes it.</summary>
    public event Action<string>? EventFired;

    public IReadOnlyDictionary<string, AnimationClip> Clips => _clips;

    /// <summary>Adds a clip under its name, replacing one of the same name.</summary>
    public Animator Add(AnimationClip clip)
    {
        _clips[clip.Name] = clip;
        _bindings.Remove(clip);
        return this;
    }

    /// <summary>Calls back whenever play passes an event of that name; one handler per name.</summary>
    public Animator On(string eventName, Action handler)
    {
        _handlers[eventName] = handler;
        return this;
    }

    /// <summary>Plays a clip from a time, restarting it if it is playing; false (and a warning) for a clip it lacks.</summary>
    public bool Play(string name, float from = 0)
    {
        if (!_clips.TryGetValue(name, out var clip))
        {
            Node.World?.Log.Warning($"{this} has no clip \"{name}\".");
            return false;
        }
        _current = clip;
        _targets = Bind(clip);
        _time = Math.Clamp(from, 0, clip.Length);
        _atStart = true;
        IsPlaying = true;
        _plays++;
        Apply(clip, _time);
        return true;
    }

    /// <summary>Stops where it is, keeping the pose.</summary>
    public void Stop()
    {
        IsPlaying = false;
        _plays++;
    }

    /// <summary>Poses the nodes as a clip has them at a time, without playing it.</summary>
    public void Sample(string name, float time)
    {
        if (!_clips.TryGetValue(name, out var clip))
            return;
        if (!ReferenceEquals(clip, _current))
        {
            Apply(clip, time, Bind(clip));
            return;
        }
        Apply(clip, time);
    }

    protected override void OnEnable()
    {
        _ticking = true;
        if (!_listed)
        {
            _listed = true;
            World.Animators.Add(this);
        }
    }

    protected override void OnDisable() => _ticking = false;

    /// <summary>Advances every playing animator of the world by a frame.</summary>
    internal static void Tick(World world)
    {
        var animators = world.Animators;
        int count = animators.Count;
        bool gone = false;
        for (int i = 0; i < count; i++)
        {
            var animator = animators[i];
            if (!animator._ticking || !animator.IsAlive)
            {
                gone = true;
                continue;
            }
            if (animator.IsPlaying)
                world.Guard(animator, "Animator", static c => ((Animator)c).Advance());
        }
        if (!gone)
            return;
        int kept = 0;
        for (int i = 0; i < animators.Count; i++)
        {
            var animator = animators[i];
            if (animator._ticking && animator.IsAlive)
                animators[kept++] = animator;
            else
                animator._listed = false;
        }
        animators.RemoveRange(kept, animators.Count - kept);
    }

    private void Advance()
    {
        var clip = _current!;
        int play = _plays;
        var clock = World.Time;
        float delta = (UnscaledTime ? clock.UnscaledDeltaTime : clock.DeltaTime) * MathF.Max(0, Speed);
        float from = _time, to = _time + delta;
        bool inclusive = _atStart;
        _atStart = false;
        float length = clip.Length;

        if (clip.Wrap == WrapMode.Loop && length > Tolerance)
        {
            while (to >= length - Tolerance)
            {
                Apply(clip, length);
                if (!Fire(clip, from, length, inclusive, play))
                    return;
                to -= length;
                from = 0;
                inclusive = true;
            }
            _time = MathF.Max(0, to);
            Apply(clip, _time);
            Fire(clip, from, _time, inclusive, play);
            return;
        }

        bool ended = to >= length - Tolerance;
        _time = ended ? length : to;
        Apply(clip, _time);
        if (!Fire(clip, from, _time, inclusive, play) || !ended)
            return;
        IsPlaying = false;
        Finished?.Invoke(clip.Name);
    }

    /// <summary>Raises the events after <paramref name="from"/> (or at it, when inclusive) up to <paramref name="to"/>.</summary>
    /// <returns>False when a handler played, replayed or stopped a clip, which ends this play.</returns>
    private bool Fire(AnimationClip clip, float from, float to, bool inclusive, int play)
    {
        var events = clip.Events;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            bool after = inclusive ? e.Time >= from - Tolerance : e.Time > from + Tolerance;
            if (!after || e.Time > to + Tolerance)
                continue;
            EventFired?.Invoke(e.Name);
            if (_handlers.TryGetValue(e.Name, out var handler))
                handler();
            if (_plays != play)
                return false;
        }
        return true;
    }

    private void Apply(AnimationClip clip, float time) => Apply(clip, time, _targets);

    private static void Apply(AnimationClip clip, float time, object?[] targets)
    {
        var tracks = clip.Tracks;
        for (int i = 0; i < tracks.Count; i++)
        {
            var target = targets[i];
            if (target is null)
                continue;
            var track = tracks[i];
            var v = track.Evaluate(time);
            switch (track.Property)
            {
                case ClipProperty.LocalPosition:
                    ((Node)target).LocalPosition = new Vector3(v.X, v.Y, v.Z);
                    break;
                case ClipProperty.LocalEulerAngles:
                    ((Node)target).LocalRotation = MathX.FromEuler(new Vector3(v.X, v.Y, v.Z));
                    break;
                case ClipProperty.LocalScale:
                    ((Node)target).LocalScale = new Vector3(v.X, v.Y, v.Z);
                    break;
                case ClipProperty.Active:
                    ((Node)target).SetActive(v.X > 0.5f);
                    break;
                case ClipProperty.AnchoredPosition:
                    var rect = (RectTransform)target;
                    if (rect.AnchoredPosition != new Vector2(v.X, v.Y))
                        rect.AnchoredPosition = new Vector2(v.X, v.Y);
                    break;
                case ClipProperty.SizeDelta:
                    var sized = (RectTransform)target;
                    if (sized.SizeDelta != new Vector2(v.X, v.Y))
                        sized.SizeDelta = new Vector2(v.X, v.Y);
                    break;
                case ClipProperty.GraphicColor:
                    ((Graphic)target).Color = new Color(v.X, v.Y, v.Z, v.W);
                    break;
                case ClipProperty.GraphicAlpha:
                    ((Graphic)target).Alpha = v.X;
                    break;
                case ClipProperty.GroupAlpha:
                    ((CanvasGroup)target).Alpha = v.X;
                    break;
            }
        }
    }

    /// <summary>What each track of a clip drives, found once and again only when a node found before has gone.</summary>
    private object?[] Bind(AnimationClip clip)
    {
        if (_bindings.TryGetValue(clip, out var cached) && StillBound(cached))
            return cached;
        var targets = new object?[clip.Tracks.Count];
        for (int i = 0; i < targets.Length; i++)
        {
            var track = clip.Tracks[i];
            var node = track.Path.Length == 0 ? Node : Node.Find(track.Path);
            object? target = node is null ? null : track.Property switch
            {
                ClipProperty.AnchoredPosition or ClipProperty.SizeDelta => node.Rect,
                ClipProperty.GraphicColor or ClipProperty.GraphicAlpha => node.GetComponent<Graphic>(),
                ClipProperty.GroupAlpha => node.GetComponent<CanvasGroup>(),
                _ => node,
            };
            if (target is null)
                Node.World?.Log.Warning($"Clip \"{clip.Name}\" of {this} finds nothing for {track.Property} at \"{track.Path}\".");
            targets[i] = target;
        }
        _bindings[clip] = targets;
        return targets;
    }

    private bool StillBound(object?[] targets)
    {
        foreach (var target in targets)
        {
            var node = target switch { Node n => n, Component c => c.IsAlive ? c.Node : null, _ => Node };
            if (node is null || !node.IsAlive || !node.IsChildOf(Node))
                return false;
        }
        return true;
    }
}
