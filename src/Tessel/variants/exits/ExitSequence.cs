namespace Tessel;

/// <summary>
/// The running animation of a variant's picture, in game time: value tracks that each take their start value when
/// they begin. Starting a new one first stops the running one where it stands.
/// </summary>
public sealed class ExitSequence
{
    private readonly List<Track> _tracks = [];
    private RoutineHandle _handle;
    private int _generation;

    public bool IsPlaying => _handle.IsRunning;

    /// <summary>Stops the running animation where it stands and starts describing a new one.</summary>
    public ExitSequence Begin()
    {
        Stop();
        _tracks.Clear();
        return this;
    }

    public void Stop()
    {
        _generation++;
        _handle.Stop();
    }

    public ExitSequence Float(Func<float> get, Action<float> set, float to, float seconds, float at = 0, Ease ease = Ease.OutQuad)
    {
        _tracks.Add(new Track(at, seconds, ease, () =>
        {
            float from = get();
            return p => set(MathX.Lerp(from, to, p));
        }));
        return this;
    }

    public ExitSequence Vector(Func<Vector3> get, Action<Vector3> set, Vector3 to, float seconds, float at = 0, Ease ease = Ease.OutQuad)
    {
        _tracks.Add(new Track(at, seconds, ease, () =>
        {
            var from = get();
            return p => set(Vector3.Lerp(from, to, p));
        }));
        return this;
    }

    /// <summary>A jump: along the ground to <paramref name="to"/> with one arc of the given height over it.</summary>
    public ExitSequence Jump(Func<Vector3> get, Action<Vector3> set, Vector3 to, float height, float seconds, float at = 0)
    {
        _tracks.Add(new Track(at, seconds, Ease.Linear, () =>
        {
            var from = get();
            return p => set(Vector3.Lerp(from, to, Easing.Evaluate(Ease.OutQuad, p)) + new Vector3(0, height * 4 * p * (1 - p), 0));
        }));
        return this;
    }

    /// <summary>A turn about the vertical axis, in degrees, the shortest way.</summary>
    public ExitSequence Turn(Func<float> get, Action<float> set, float to, float seconds, float at = 0)
    {
        _tracks.Add(new Track(at, seconds, Ease.OutQuad, () =>
        {
            float from = get();
            float delta = MathX.DeltaAngle(from, to);
            return p => set(from + delta * p);
        }));
        return this;
    }

    public void Play(TesselGame game) => _handle = game.StartRoutine(Run(game.Time, _generation));

    private IEnumerator Run(Time time, int generation)
    {
        float elapsed = 0;
        while (true)
        {
            bool running = false;
            for (int i = 0; i < _tracks.Count && generation == _generation; i++)
                running |= _tracks[i].Advance(elapsed);
            if (generation != _generation || !running)
                yield break;
            yield return null;
            elapsed += time.DeltaTime;
        }
    }

    private sealed class Track(float at, float seconds, Ease ease, Func<Action<float>> begin)
    {
        private Action<float>? _apply;
        private bool _done;

        /// <summary>True while the track has not reached its end.</summary>
        public bool Advance(float elapsed)
        {
            if (_done)
                return false;
            if (elapsed < at)
                return true;
            _apply ??= begin();
            float p = seconds <= 0 ? 1 : Math.Clamp((elapsed - at) / seconds, 0, 1);
            _apply(p >= 1 ? 1 : Easing.Evaluate(ease, p));
            _done = p >= 1;
            return !_done;
        }
    }
}
