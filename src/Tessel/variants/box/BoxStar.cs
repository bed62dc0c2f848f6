namespace Tessel;

/// <summary>The star marker; which exits a star block may use is the exits' rule.</summary>
public sealed class BoxStar : BoxVariant
{
    public bool StarShown { get; private set; }

    public override void Init(TesselBox box, int[] propValue)
    {
        base.Init(box, propValue);
        StarShown = true;
    }

    public override void OnBoxExit(bool isRealExit) => StarShown = false;
}
