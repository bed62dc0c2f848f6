namespace Tessel;

/// <summary>
/// A loop door: the exit alternates between its own colour and a second one, flipping at once on every real exit
/// anywhere, so a block it takes slides out under the other colour. Two bars along the exit show the current colour
/// and the other one; a flip squeezes and swaps them over 0.65 s.
/// </summary>
public sealed class ExitLoop : ExitPropBase, IExitColorCheck
{
    private GameColor _color1;
    private GameColor _color2;
    private RoutineHandle _routine;
    private readonly ExitSequence _bars = new();

    public override LevelExitProp PropType => LevelExitProp.LoopDoor;

    public GameColor Color1 => _color1;

    public GameColor Color2 => _color2;

    public GameColor CurrentColor => Exit.Config.color;

    /// <summary>The colour of the bar that shows the current colour, and of the arrow.</summary>
    public GameColor NowBarColor { get; private set; }

    public GameColor NextBarColor { get; private set; }

    /// <summary>The bars' depth across the exit (their z scale): 0.5 each at rest.</summary>
    public float NowBarDepth { get; private set; } = 0.5f;

    public float NextBarDepth { get; private set; } = 0.5f;

    public bool NowBarShown { get; private set; } = true;

    /// <summary>Raised when the exit takes its other colour.</summary>
    public event Action<GameColor>? Flipped;

    public override void Init(TesselGameExit exit, int propValue)
    {
        base.Init(exit, propValue);
        _color1 = exit.Config.color;
        _color2 = (GameColor)propValue;
        exit.HideEdge();
        NowBarColor = _color1;
        NextBarColor = _color2;
    }

    public override void OnOtherBoxExit(TesselBox box, bool isRealExit, bool isExit)
    {
        if (isRealExit)
            ChangeColor();
    }

    /// <summary>Puts the current colour back on the exit's own edge, arrow and column effects.</summary>
    public override void OnBoxExitAnimeEnd() => Exit.ChangeColor(Exit.Config.color);

    public override bool CanExit(TesselBox box) => box.Color == Exit.Config.color;

    public override void OnGameRevive(GameFailType type)
    {
        if (type == GameFailType.LoopDoor)
            ChangeColor();
    }

    public bool CheckColor(GameColor color) => color == _color1 || color == _color2;

    /// <summary>The animation starts with the old colour; the exit's colour flips right after its first step.</summary>
    public void ChangeColor()
    {
        _routine.Stop();
        _bars.Stop();
        _routine = Game.StartRoutine(AsyncChangeColor());
        Exit.Config.color = Exit.Config.color == _color1 ? _color2 : _color1;
        Flipped?.Invoke(Exit.Config.color);
        RaiseChanged();
    }

    public void ApplyColor()
    {
        var current = Exit.Config.color;
        NowBarColor = current;
        NextBarColor = current == _color1 ? _color2 : _color1;
    }

    private IEnumerator AsyncChangeColor()
    {
        ApplyColor();
        NowBarShown = true;
        NowBarDepth = NextBarDepth = 0.5f;
        _bars.Begin()
            .Float(() => NowBarDepth, v => NowBarDepth = v, 1, 0.25f)
            .Float(() => NextBarDepth, v => NextBarDepth = v, 0, 0.25f)
            .Play(Game);
        yield return Wait.Seconds(0.25f);
        ApplyColor();
        NowBarDepth = 0;
        NowBarShown = false;
        NextBarDepth = 1;
        RaiseChanged();
        yield return Wait.Seconds(0.15f);
        NowBarShown = true;
        _bars.Begin()
            .Float(() => NowBarDepth, v => NowBarDepth = v, 0.5f, 0.25f)
            .Float(() => NextBarDepth, v => NextBarDepth = v, 0.5f, 0.25f)
            .Play(Game);
        RaiseChanged();
    }
}
