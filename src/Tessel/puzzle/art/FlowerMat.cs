namespace Tessel;

/// <summary>The two materials of a colour's flower; either reference may be absent.</summary>
public sealed class FlowerMat
{
    public string? CenterAsset;
    public string? PetalAsset;
    public Material? Center;
    public Material? Petal;
}
