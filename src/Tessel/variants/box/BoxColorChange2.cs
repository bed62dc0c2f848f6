namespace Tessel;

/// <summary>
/// A two-coloured block with a next-colour icon that swaps its colours; it keeps its colour for good once a block of
/// the same kind whose colour is its next colour has really left. It leaves nothing behind.
/// </summary>
public sealed class BoxColorChange2 : BoxColorSwap
{
    /// <summary>How long a view takes to splash the new colour and turn the icon once.</summary>
    public const float SwapSeconds = 0.7f;

    /// <summary>The next-colour icon is still on the block.</summary>
    public bool IconShown { get; private set; }

    protected override LevelBoxProp PieceKind => LevelBoxProp.ColorChange2;

    public override void Init(TesselBox box, int[] propValue)
    {
        base.Init(box, propValue);
        IconShown = true;
    }

    public override void OnOtherBoxExit(TesselBox box, bool realExit, bool isExit)
    {
        if (IsRemove || !realExit)
            return;
        // Before the vacuum test, so that a partner taken by the vacuum fixes this block too.
        if (box.Prop == LevelBoxProp.ColorChange2 && box.Color == NextColor)
        {
            Remove();
            IsRemove = true;
            return;
        }
        if (!IsItem4)
            ChangeColor();
    }

    public void Remove()
    {
        IconShown = false;
        Raise(BoxCue.ColorFixed);
    }

    public override bool OnItem4Applied()
    {
        IsRemove = true;
        IconShown = false;
        return true;
    }

    public override void OnBoxExit(bool isRealExit) => IsRemove = true;
}
