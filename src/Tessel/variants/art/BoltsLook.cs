namespace Tessel;

/// <summary>An unbreakable grey block: bolt heads at the corners of every cell, so it reads as a fixed piece of the board.</summary>
public sealed class BoltsLook : BlockLook
{
    public override IBoxProp? Prop => null;

    internal static BoltsLook Create() => new Node("bolts look").AddComponent<BoltsLook>();

    protected override void Build()
    {
        // The decals' space is cell space, where the origin cell spans 0..1.
        Part(Node, "bolts", BoardMeshes.CellDecals(Anchors.Cells, 0.86f, Layout.Top + 0.005f), VariantMaterials.Decal(VariantTextures.Bolts, "bolts", 0.8f),
            new Vector3(-0.5f, 0, -0.5f));
    }

    protected override void Follow() { }
}
