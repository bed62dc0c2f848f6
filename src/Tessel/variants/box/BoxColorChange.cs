namespace Tessel;

/// <summary>A two-coloured block that swaps its colours; when it really leaves, a plain block of its other colour stays on its cell.</summary>
public sealed class BoxColorChange : BoxColorSwap
{
    /// <summary>How long a view takes to raise the former colour and sink the new one.</summary>
    public const float SwapSeconds = 0.6f;

    /// <summary>The raised layer of the next colour is still drawn.</summary>
    public bool NextLayerShown { get; private set; }

    protected override LevelBoxProp PieceKind => LevelBoxProp.ColorChange;

    public override void Init(TesselBox box, int[] propValue)
    {
        base.Init(box, propValue);
        NextLayerShown = true;
    }

    public override void OnOtherBoxExit(TesselBox box, bool realExit, bool isExit)
    {
        if (!IsRemove && realExit && !IsItem4)
            ChangeColor();
    }

    public override bool OnItem4Applied()
    {
        IsRemove = true;
        return true;
    }

    public override void OnBoxExit(bool isRealExit)
    {
        IsRemove = true;
        NextLayerShown = false;
        if (isRealExit)
            Game.CreateBox(PlainBlock(Box, NextColor), Box.Pos);
    }
}
