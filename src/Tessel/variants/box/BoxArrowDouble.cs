namespace Tessel;

/// <summary>A second block of another colour inside this one: when the block really leaves, a plain block of the second colour stays on its cell.</summary>
public sealed class BoxArrowDouble : BoxVariant
{
    public GameColor SecondColor { get; private set; }

    /// <summary>The second colour still shows under the first.</summary>
    public bool SecondShown { get; private set; }

    public override void Init(TesselBox box, int[] propValue)
    {
        base.Init(box, propValue);
        SecondColor = (GameColor)First(propValue);
        SecondShown = true;
    }

    public override void OnBoxExit(bool isRealExit)
    {
        SecondShown = false;
        if (isRealExit)
            Game.CreateBox(PlainBlock(Box, SecondColor), Box.Pos);
    }
}
