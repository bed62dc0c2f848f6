namespace Tessel;

/// <summary>Petals and flower centres, shared by the flower and the petal blocks.</summary>
public static class PetalParts
{
    /// <summary>The direction of petal place k of six, first towards the board's far side, then round anticlockwise.</summary>
    public static Vector3 Direction(int place)
    {
        float a = MathF.PI / 2 + place * MathF.PI / 3;
        return new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
    }

    /// <summary>A petal place: a node at a radius whose +z points away from the centre.</summary>
    public static Node Place(Node parent, int place, float radius)
    {
        var d = Direction(place);
        return LookParts.Child(parent, "petal place " + place, d * radius, new Vector3(0, MathF.Atan2(d.X, d.Z) * MathX.Rad2Deg, 0));
    }

    /// <summary>A petal lying outward from its place.</summary>
    public static MeshRenderer Petal(Node place, Material material, float length) =>
        LookParts.Part(place, "petal", MeshBuilder.Sphere(1, 16, 8), material, PetalRest(length), scale: PetalScale(length));

    /// <summary>Where a petal of this length lies in its place.</summary>
    public static Vector3 PetalRest(float length) => new(0, 0.02f, length * 0.5f);

    public static Vector3 PetalScale(float length) => new(length * 0.26f, 0.045f, length * 0.5f);

    public static Material PetalMaterial(GameColor color, TesselMatRes res) =>
        res.GetPetalMat(color) ?? BoardMaterials.Petal(BoardPalette.Of(color));

    /// <summary>An empty place: the petal's shape in its colour, faint.</summary>
    public static Material GhostMaterial(GameColor color) => new()
    {
        Name = "empty petal",
        Color = BoardPalette.Of(color).Top.WithAlpha(0.5f),
        Blend = BlendMode.Transparent,
        DepthWrite = false,
        Gloss = 0.2f,
    };

    public static Material CentreMaterial(GameColor color, TesselMatRes res) =>
        res.GetFlowerCenterMat(color) ?? BoardMaterials.FlowerCenter(BoardPalette.Of(color));
}
