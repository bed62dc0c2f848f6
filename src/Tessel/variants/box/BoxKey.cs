namespace Tessel;

/// <summary>A key riding on the block; the first chain that still needs one takes it when the block leaves.</summary>
public sealed class BoxKey : BoxVariant, ICarriedKey
{
    public bool CanGetKey { get; private set; }

    /// <summary>The key is drawn: on the block until it leaves, then in flight while a chain takes it.</summary>
    public bool KeyShown { get; internal set; }

    /// <summary>The chain whose padlock the key flies to, once one took it.</summary>
    public BoxChain? TakenBy { get; internal set; }

    public bool IsShown => Box.Visible;

    public override void Init(TesselBox box, int[] propValue)
    {
        base.Init(box, propValue);
        CanGetKey = true;
        KeyShown = true;
    }

    /// <summary>Hands the key over; it can be taken only once.</summary>
    public BoxKey GetKey()
    {
        CanGetKey = false;
        return this;
    }

    public override void OnBoxExit(bool isRealExit) => KeyShown = false;
}
