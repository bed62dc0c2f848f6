namespace Tessel;

/// <summary>One colour's record: its display colour, the keys of its materials and, once loaded, the materials.</summary>
public sealed class ColorMat
{
    public ColorMat(BoardColor look)
    {
        Look = look;
        Color = look.Base;
        ColorAsset = BoardMaterials.Key(look, "color");
        BoxAsset = BoardMaterials.Key(look, "box");
        ArrowAsset = BoardMaterials.Key(look, "arrow");
        if (look.Motif != BoardMotif.None)
        {
            Flower.PetalAsset = BoardMaterials.Key(look, "petal");
            Flower.CenterAsset = BoardMaterials.Key(look, "center");
        }
    }

    /// <summary>The palette entry the materials are made from.</summary>
    public BoardColor Look { get; }

    public Color Color;
    public string ColorAsset;
    public string BoxAsset;
    public string ArrowAsset;

    /// <summary>Lit plain surface of the colour: exit slots, effects.</summary>
    public Material? NormalMat;

    /// <summary>The block body.</summary>
    public Material? Box;

    /// <summary>Exit chevrons.</summary>
    public Material? Arrow;

    public FlowerMat Flower = new();
}
