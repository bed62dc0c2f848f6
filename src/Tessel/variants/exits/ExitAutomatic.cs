namespace Tessel;

/// <summary>
/// An automatic gate. Every real exit anywhere flips it at once, also one through this exit, which so closes an open
/// gate behind its block; the picture lags and shows one pending flip at each slide-out end.
/// </summary>
public class ExitAutomatic : ExitPropBase
{
    public const float OpenHalfScale = 0.2f;

    private readonly ExitSequence _tween = new();
    private readonly bool _star;
    private bool _isOpen;
    private bool _showIsOpen;
    private int _showCount;

    public ExitAutomatic()
        : this(false)
    {
    }

    protected ExitAutomatic(bool star) => _star = star;

    public override LevelExitProp PropType => LevelExitProp.Automatic;

    /// <summary>The state the exit decision uses.</summary>
    public bool IsOpen => _isOpen;

    /// <summary>The state the picture shows or is moving to.</summary>
    public bool ShownOpen => _showIsOpen;

    /// <summary>Flips made that the picture has not shown yet.</summary>
    public int PendingToggles => _showCount;

    /// <summary>The x scale of each of the two gate halves: 0.2 open, 1 shut.</summary>
    public float HalfScaleX { get; private set; } = 1;

    /// <summary>The gate model by exit width, index = width - 1.</summary>
    public int GateModel => Exit.Config.width - 1;

    /// <summary>Raised when the picture starts to open (true) or close (false).</summary>
    public event Action<bool>? Toggled;

    public override void Init(TesselGameExit exit, int propValue)
    {
        base.Init(exit, propValue);
        _isOpen = _showIsOpen = propValue == 1;
        HalfScaleX = _isOpen ? OpenHalfScale : 1;
        if (_star)
            exit.ShowStar();
    }

    public override void OnOtherBoxExit(TesselBox box, bool isRealExit, bool isExit)
    {
        if (!isRealExit)
            return;
        _isOpen = !_isOpen;
        _showCount++;
        RaiseChanged();
    }

    public override void OnOtherBoxExitAnimeEnd(GameColor color, bool isExit) => ShowToggle();

    /// <summary>The vacuum's one animation end has shown a flip; whatever else is pending is dropped.</summary>
    public override void OnItem4End(GameColor color)
    {
        _showCount = 0;
        _isOpen = _showIsOpen;
        RaiseChanged();
    }

    public override bool CanExit(TesselBox box) => _isOpen;

    public override void OnGameRevive(GameFailType type)
    {
        if (type != GameFailType.Automatic)
            return;
        _isOpen = !_isOpen;
        _showCount++;
        ShowToggle();
    }

    private void ShowToggle()
    {
        if (_showCount <= 0)
            return;
        _showCount--;
        _showIsOpen = !_showIsOpen;
        _tween.Begin().Float(() => HalfScaleX, v => HalfScaleX = v, _showIsOpen ? OpenHalfScale : 1, 0.3f).Play(Game);
        Toggled?.Invoke(_showIsOpen);
        RaiseChanged();
    }
}
