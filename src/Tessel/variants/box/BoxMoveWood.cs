namespace Tessel;

/// <summary>
/// A movable wooden block that hides and carries the blocks under it. Real departures and hammer blows lower its
/// count; at 0 it opens: it counts as gone and puts its load back where it stands now.
/// </summary>
public sealed class BoxMoveWood : BoxVariant
{
    private readonly List<TesselBox> _boxes = [];
    private readonly List<Cell> _offsetPos = [];
    private int _count;
    private bool _isRemove;
    private bool _reaches;
    private bool _waiting;

    public int Count => _count;

    /// <summary>The wood has opened.</summary>
    public bool IsRemove => _isRemove;

    public bool CountShown { get; private set; }

    /// <summary>The blocks under the wood and their cells relative to it.</summary>
    public IReadOnlyList<TesselBox> CoveredBoxes => _boxes;

    public IReadOnlyList<Cell> CoveredOffsets => _offsetPos;

    public override void Init(TesselBox box, int[] propValue)
    {
        base.Init(box, propValue);
        _count = First(propValue);
        _isRemove = false;
        CountShown = true;
        // Before the wood itself is on the grid, its cells still name the blocks beneath.
        _reaches = BoxCover.Take(Game.Data, Box, _boxes, _offsetPos);
    }

    public override void OnOtherBoxExit(TesselBox box, bool realExit, bool isExit)
    {
        if (!_isRemove && !_waiting && realExit)
            LowerCount();
    }

    public override bool CanItem2Applied() => false;

    public override bool CanItem4Applied() => false;

    public override bool OnItem2Applied() => Hit();

    public override bool OnItem3Applied() => Hit();

    public override bool OnItem4Applied() => Hit();

    public override int PropCount() => _count;

    private bool Hit()
    {
        if (_isRemove)
            return true;
        // A wood waiting to open still holds its load: the hit is absorbed.
        if (!_waiting)
            LowerCount();
        return false;
    }

    private void LowerCount()
    {
        _count--;
        if (_count <= 0 && BoxCover.CanPutBack(Game, Box, _boxes, _offsetPos, _reaches))
            _isRemove = true;
        Raise(BoxCue.CountDown);
        if (_isRemove)
            Open();
        else if (_count <= 0)
            Game.StartRoutine(OpenWhenClear());
    }

    /// <summary>A block of the load would come back where another stands: the wood opens once nothing is in the way.</summary>
    private IEnumerator OpenWhenClear()
    {
        _waiting = true;
        while (!BoxCover.CanPutBack(Game, Box, _boxes, _offsetPos, _reaches))
            yield return null;
        _waiting = false;
        _isRemove = true;
        Open();
    }

    private void Open()
    {
        // The wood leaves in the middle of the notice that opened it: it counts for the win and moves no other counter.
        Game.OnBoxExit(Box, false, false, false);
        CountShown = false;
        Game.DelayRun(0.7f, () => Box.Visible = false);
        Game.Host.PlaySound(LevelSound.FrozenBroken);
        Game.Data.OnBoxUp(Box.Index);
        BoxCover.PutBack(Game.Data, Box, _boxes, _offsetPos, show: true);
        Raise(BoxCue.Opened);
        Game.ExitFail(0.3f);
    }
}
