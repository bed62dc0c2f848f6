namespace Tessel;

/// <summary>
/// What both bombs share: the first item hit defuses a live bomb (and is absorbed), a bomb leaves with its block, and
/// a bomb that went off or was defused stays spent.
/// </summary>
public abstract class BoxBombBase : BoxVariant
{
    protected bool _isRemove;

    public bool BombShown { get; protected set; }

    /// <summary>Defused by an item or gone with its block; a bomb that went off is not.</summary>
    public bool IsRemove => _isRemove;

    public override bool OnItem2Applied() => Defuse();

    public override bool OnItem3Applied() => Defuse();

    public override bool OnItem4Applied() => Defuse();

    private bool Defuse()
    {
        if (_isRemove)
            return true;
        _isRemove = true;
        BombShown = false;
        Raise(BoxCue.Removed);
        return false;
    }

    public override void OnBoxExit(bool isRealExit)
    {
        _isRemove = true;
        BombShown = false;
    }
}
