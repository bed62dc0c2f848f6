namespace Tessel;

/// <summary>A clock on the block: its seconds go to the level timer once, on the first item hit (which it absorbs) or when the block leaves.</summary>
public sealed class BoxAddTime : BoxVariant
{
    private bool _isRemove;

    public int Seconds { get; private set; }

    /// <summary>The clock and its "+N" are still on the block.</summary>
    public bool ClockShown => !_isRemove;

    public bool IsRemove => _isRemove;

    public override void Init(TesselBox box, int[] propValue)
    {
        base.Init(box, propValue);
        _isRemove = false;
        Seconds = First(propValue);
    }

    public override bool OnItem2Applied() => RemoveProp();

    public override bool OnItem3Applied() => RemoveProp();

    public override bool OnItem4Applied() => RemoveProp();

    public override void OnBoxExit(bool isRealExit) => RemoveProp();

    /// <summary>Gives the time once; false when it was given now (the hit is absorbed), true when it was already spent.</summary>
    public bool RemoveProp()
    {
        if (_isRemove)
            return true;
        _isRemove = true;
        Game.AddTimeAnim(Seconds, Game.Host.WorldPointToUIWorldPoint(Box.numPoint), true);
        Raise(BoxCue.TimeGiven);
        return false;
    }
}
