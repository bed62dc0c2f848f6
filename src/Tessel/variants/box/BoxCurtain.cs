namespace Tessel;

/// <summary>
/// A curtain over the block: it opens and closes on every real departure of another block and on each revive after a
/// curtain fail; a closed block cannot leave. An item hit tears it off.
/// </summary>
public sealed class BoxCurtain : BoxVariant
{
    /// <summary>How long a view takes to draw or open the curtain.</summary>
    public const float MoveSeconds = 0.2f;

    private bool _isLock;
    private bool _isRemove;

    /// <summary>The curtain is drawn: the block may not leave.</summary>
    public bool IsClosed => _isLock;

    /// <summary>Torn off by an item, or gone with its block.</summary>
    public bool IsRemove => _isRemove;

    public bool CurtainShown => !_isRemove;

    public override void Init(TesselBox box, int[] propValue)
    {
        base.Init(box, propValue);
        _isRemove = false;
        _isLock = First(propValue) == 0;
    }

    public override void OnOtherBoxExit(TesselBox box, bool realExit, bool isExit)
    {
        if (!_isRemove && realExit)
            Toggle();
    }

    public override void OnGameRevive(GameFailType type)
    {
        if (type == GameFailType.Curtain && !_isRemove)
            Toggle();
    }

    private void Toggle()
    {
        _isLock = !_isLock;
        Raise(BoxCue.CurtainMoved);
    }

    public override bool OnItem2Applied() => TearOff();

    public override bool OnItem3Applied() => TearOff();

    public override bool OnItem4Applied() => TearOff();

    private bool TearOff()
    {
        if (_isRemove)
            return true;
        _isRemove = true;
        Raise(BoxCue.Removed);
        return false;
    }

    public override void OnBoxExit(bool isRealExit) => _isRemove = true;

    public override bool CanExit() => !_isLock || _isRemove;
}
