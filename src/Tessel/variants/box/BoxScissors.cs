namespace Tessel;

/// <summary>Scissors of one colour riding on the block; the first rope with an uncut strand of that colour takes them when the block leaves.</summary>
public sealed class BoxScissors : BoxVariant, ICarriedScissors
{
    public GameColor Color { get; private set; }

    public GameColor ScissorsColor => Color;

    public bool CanGetKey { get; private set; }

    /// <summary>The scissors are drawn: on the block until it leaves, then in flight while a rope takes them.</summary>
    public bool ScissorsShown { get; internal set; }

    /// <summary>The strand the scissors fly to, once a rope took them.</summary>
    public RopeStrand? Target { get; internal set; }

    public bool IsShown => Box.Visible;

    public override void Init(TesselBox box, int[] propValue)
    {
        base.Init(box, propValue);
        CanGetKey = true;
        ScissorsShown = true;
        Color = (GameColor)First(propValue);
    }

    /// <summary>Hands the scissors over; they can be taken only once.</summary>
    public BoxScissors GetKey()
    {
        CanGetKey = false;
        return this;
    }

    public override void OnBoxExit(bool isRealExit) => ScissorsShown = false;
}
