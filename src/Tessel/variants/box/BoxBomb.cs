namespace Tessel;

/// <summary>
/// A time bomb: it counts seconds of play down each frame while countdowns may run and its block is shown; at zero the
/// level fails (Boom). The first item hit defuses it; a revive of any cause winds a live bomb back to 21 s.
/// </summary>
public sealed class BoxBomb : BoxBombBase
{
    public const float ReviveSeconds = 21;
    public const float PulseScale = 1.3f;

    private float _timer;

    /// <summary>Seconds left, with the fraction.</summary>
    public float Timer => _timer;

    /// <summary>What the bomb's text shows: the whole seconds left, the fraction cut off.</summary>
    public int Seconds => (int)_timer;

    /// <summary>The text is red: set from the time left before the latest frame's step, below 10 s.</summary>
    public bool TextRed { get; private set; }

    /// <summary>The text pulses to <see cref="PulseScale"/> and back, from the first frame below 10 s until the bomb goes off.</summary>
    public bool Pulsing { get; private set; }



    public override void Init(TesselBox box, int[] propValue)
    {
        base.Init(box, propValue);
        _timer = First(propValue);
        _isRemove = false;
        BombShown = true;
        Game.StartRoutine(Countdown());
    }

    private IEnumerator Countdown()
    {
        while (!_isRemove)
        {
            yield return null;
            Tick(Game.Time.DeltaTime);
        }
    }

    /// <summary>One frame of the countdown.</summary>
    public void Tick(float deltaTime)
    {
        if (_isRemove || !Box.Visible || !Game.CanCountdown())
            return;
        TextRed = _timer < 10;
        _timer -= deltaTime;
        if (_timer < 10 && !Pulsing)
            Pulsing = true;
        if (_timer > 0)
            return;
        Game.Boom();
        Pulsing = false;
        BombShown = false;
        Raise(BoxCue.Exploded);
    }

    public override void OnGameRevive(GameFailType type)
    {
        if (_isRemove)
            return;
        BombShown = true;
        _timer = ReviveSeconds;
    }
}
