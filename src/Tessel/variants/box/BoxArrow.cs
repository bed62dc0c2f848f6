/*
 * Restricts a block's movement by the first property value: Init turns it into one flag per axis,
 * which CanXMove and CanYMove return, and into the arrow to show.
 */
namespace Tessel;

/// <summary>An arrow: the block slides along one axis only (1: x, 2: y; any other value: neither).</summary>
public sealed class BoxArrow : BoxVariant
{
    private bool _canXMove;
    private bool _canYMove;

    public int Axis { get; private set; }

    public bool HorizontalArrowShown { get; private set; }

    public bool VerticalArrowShown { get; private set; }

    public override void Init(TesselBox box, int[] propValue)
    {
        base.Init(box, propValue);
        Axis = First(propValue);
        _canXMove = Axis == 1;
        _canYMove = Axis == 2;
        HorizontalArrowShown = _canXMove;
        VerticalArrowShown = _canYMove;
    }

    public override bool CanXMove() => _canXMove;

    public override bool CanYMove() => _canYMove;

    /// <summary>
    /// Hides the arrows on either kind of exit; the movement flags keep their values.
    /// </summary>
    public override void OnBoxExit(bool isRealExit)
    {
        HorizontalArrowShown = false;
        VerticalArrowShown = false;
    }
}
