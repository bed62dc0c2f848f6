namespace Tessel;

/// <summary>
/// A frozen exit: shut until as many real exits anywhere as its count have happened (a count of 0 or below thaws on
/// the first). Splits and opened covers do not count; the vacuum counts each block it takes.
/// </summary>
public class ExitFrozen : ExitPropBase
{
    private readonly bool _star;
    private int _frozenCount;
    private bool _isRemove;

    public ExitFrozen()
        : this(false)
    {
    }

    protected ExitFrozen(bool star) => _star = star;

    public override LevelExitProp PropType => LevelExitProp.Frozen;

    /// <summary>The number on the frost: real exits still needed.</summary>
    public int FrozenCount => _frozenCount;

    public bool IsThawed => _isRemove;

    /// <summary>Counts the flashes of the frost, one per real exit that did not thaw it.</summary>
    public int FlashCount { get; private set; }

    /// <summary>Raised when the frost breaks and the exit takes its colour back.</summary>
    public event Action? Thawed;

    public override void Init(TesselGameExit exit, int propValue)
    {
        if (_star)
            exit.ShowStar();
        base.Init(exit, propValue);
        _frozenCount = propValue;
        _isRemove = false;
    }

    public override void OnOtherBoxExit(TesselBox box, bool isRealExit, bool isExit)
    {
        if (!isRealExit || _isRemove)
            return;
        _frozenCount--;
        if (_frozenCount <= 0)
            _isRemove = true;
        if (_frozenCount > 0)
            FlashCount++;
        else
            Thawed?.Invoke();
        RaiseChanged();
    }

    public override bool CanExit(TesselBox box) => _isRemove;
}
