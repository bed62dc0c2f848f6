namespace Tessel;

/// <summary>
/// An exit-count bomb: every other block that leaves through a gate takes one off its count; at 0 the level fails
/// (Boom2). The first item hit defuses it; a Boom2 revive gives every live one 2 more.
/// </summary>
public sealed class BoxBomb2 : BoxBombBase
{
    private int _count;

    public int Count => _count;



    /// <summary>The scale the count text pulses to and back (1: no pulse): 1.2 at a count of 2, 1.5 at 1.</summary>
    public float PulseScale { get; private set; } = 1;

    /// <summary>The count text's colour (red, green, blue, alpha).</summary>
    public Vector4 TextColor { get; private set; } = Vector4.One;

    public override void Init(TesselBox box, int[] propValue)
    {
        base.Init(box, propValue);
        _count = First(propValue);
        _isRemove = false;
        BombShown = true;
        UpdateTween();
    }

    public void UpdateTween()
    {
        (PulseScale, TextColor) = _count switch
        {
            2 => (1.2f, new Vector4(1, 0.4f, 0.4f, 1)),
            1 => (1.5f, new Vector4(1, 0.2f, 0.2f, 1)),
            _ => (1f, Vector4.One),
        };
    }

    public override void OnOtherBoxExit(TesselBox box, bool realExit, bool isExit)
    {
        if (_isRemove || !realExit || !isExit)
            return;
        _count--;
        UpdateTween();
        Raise(BoxCue.CountDown);
        if (_count > 0)
            return;
        Game.Boom2();
        BombShown = false;
        Raise(BoxCue.Exploded);
    }

    public override void OnGameRevive(GameFailType type)
    {
        if (type != GameFailType.Boom2 || _isRemove)
            return;
        BombShown = true;
        _count += 2;
        UpdateTween();
    }
}
