namespace Tessel;

/// <summary>
/// An exit that cycles through its record's colour list. Whenever a block of its current colour has left, it moves on
/// to the next listed colour that a block on the board still has (star blocks not counted), or replays the current one.
/// The exit takes the new colour at once; a sweep bar then paints it along the exit in width × 0.25 s.
/// </summary>
public sealed class ExitChangeColor : ExitPropBase
{
    private readonly ExitSequence _sweep = new();
    private GameColor[] _colors = [];
    private int _index;
    private int _nextIndex;
    private bool _isLeft;
    private RoutineHandle _routine;

    public override LevelExitProp PropType => LevelExitProp.ColorChange;

    public IReadOnlyList<GameColor> Colors => _colors;

    /// <summary>Index of the colour the exit takes.</summary>
    public int Index => _index;

    /// <summary>Index of the colour the end markers announce.</summary>
    public int NextIndex => _nextIndex;

    public GameColor CurrentColor => Exit.Config.color;

    /// <summary>The colour the exit's edge shows; it follows the exit's colour when a sweep ends.</summary>
    public GameColor EdgeColor { get; private set; }

    /// <summary>The colour of the exit's arrow; it follows halfway through a sweep.</summary>
    public GameColor ArrowColor { get; private set; }

    public GameColor LeftMarkerColor { get; private set; }

    public GameColor RightMarkerColor { get; private set; }

    /// <summary>The sweep bar: its colour, the end it grows from, and how much of the exit it covers (0 .. 1).</summary>
    public GameColor SweepColor { get; private set; }

    public bool SweepFromLeft { get; private set; }

    public float SweepProgress { get; private set; }

    /// <summary>A sweep is under way (its sparkles run while it grows).</summary>
    public bool IsSweeping => _routine.IsRunning;

    /// <summary>Raised when the exit takes a colour (also when it replays the one it had).</summary>
    public event Action<GameColor>? ColorChanged;

    public override void Init(TesselGameExit exit, int propValue)
    {
        base.Init(exit, propValue);
        _isLeft = true;
        _index = 0;
        _colors = exit.Config.changeColors is { Length: > 0 } colors ? colors : [exit.Config.color];
        if (_colors.Length < 2)
            Game.LogWarning("变色出口至少需要两种颜色");
        _nextIndex = Math.Min(1, _colors.Length - 1);
        LeftMarkerColor = RightMarkerColor = _colors[_nextIndex];
        SweepColor = _colors[0];
        SweepProgress = 0;
        exit.ChangeColor(_colors[0]);
        EdgeColor = ArrowColor = _colors[0];
    }

    /// <summary>Items, splits and opened covers of the current colour; star blocks do not move it this way.</summary>
    public override void OnOtherBoxExit(TesselBox box, bool isRealExit, bool isExit)
    {
        if (!isExit && isRealExit && box.Color == CurrentColor && box.Prop is not (LevelBoxProp.Star or LevelBoxProp.ArrowStar))
            Restart();
    }

    /// <summary>A slide-out of the current colour, when it has ended.</summary>
    public override void OnOtherBoxExitAnimeEnd(GameColor color, bool isExit)
    {
        if (isExit && color == CurrentColor)
            Restart();
    }

    public override void OnItem4End(GameColor color)
    {
        if (color == CurrentColor)
            Restart();
    }

    /// <summary>The next listed colour after <paramref name="nowIndex"/> that a block on the board has, else <paramref name="nowIndex"/>.</summary>
    public int GetNextIndex(int nowIndex)
    {
        var onBoard = Game.Data.GetSceneBoxesColor(false);
        int n = _colors.Length;
        for (int k = 1; k < n; k++)
        {
            int i = (nowIndex + k) % n;
            if (onBoard.Contains(_colors[i]))
                return i;
        }
        return n <= 1 ? 0 : nowIndex;
    }

    private void Restart()
    {
        _routine.Stop();
        _sweep.Stop();
        _routine = Game.StartRoutine(ChangeColor());
    }

    private IEnumerator ChangeColor()
    {
        _index = GetNextIndex(_index);
        _nextIndex = GetNextIndex(_index);
        bool fromLeft = _isLeft;
        var color = _colors[_index];
        Exit.Config.color = color;
        ColorChanged?.Invoke(color);
        _isLeft = !_isLeft;
        SweepFromLeft = fromLeft;
        SweepProgress = 0;
        SweepColor = color;
        float t = Exit.Config.width * 0.25f;
        _sweep.Begin().Float(() => SweepProgress, v => SweepProgress = v, 1, t, ease: Ease.Linear).Play(Game);
        SetMarker(fromLeft, _colors[_nextIndex]);
        RaiseChanged();
        yield return Wait.Seconds(t / 2);
        ArrowColor = color;
        RaiseChanged();
        yield return Wait.Seconds(t / 2);
        EdgeColor = color;
        Exit.ChangeColor(color);
        SetMarker(!fromLeft, _colors[_nextIndex]);
        RaiseChanged();
    }

    private void SetMarker(bool left, GameColor color)
    {
        if (left)
            LeftMarkerColor = color;
        else
            RightMarkerColor = color;
    }
}
