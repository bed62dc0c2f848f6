namespace Tessel;

/// <summary>
/// A layer with a count shown on the block (ice, hidden colour): every real departure of another block and every item
/// hit takes one off; at 0 or less the layer is spent and answers like a plain block.
/// </summary>
public abstract class BoxMeltingLayer : BoxVariant
{
    private int _count;
    private bool _isRemove;

    public int Count => _count;

    /// <summary>The layer is gone.</summary>
    public bool IsRemove => _isRemove;

    public override void Init(TesselBox box, int[] propValue)
    {
        base.Init(box, propValue);
        _count = First(propValue);
        _isRemove = false;
    }

    public override void OnOtherBoxExit(TesselBox box, bool realExit, bool isExit)
    {
        if (!_isRemove && realExit)
            Melt();
    }

    public override bool OnItem2Applied() => Hit();

    public override bool OnItem3Applied() => Hit();

    public override bool OnItem4Applied() => Hit();

    public override int PropCount() => _count;

    private bool Hit()
    {
        if (_isRemove)
            return true;
        Melt();
        return false;
    }

    private void Melt()
    {
        _count--;
        if (_count <= 0)
            _isRemove = true;
        if (_count > 0)
        {
            Raise(BoxCue.CountDown);
            return;
        }
        Game.Host.PlaySound(LevelSound.FrozenBroken);
        Raise(BoxCue.Removed);
    }
}
