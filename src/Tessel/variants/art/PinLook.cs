/*
 * Builds a fixed pin from simple solids on the block's top and covers the number cell; the model
 * is kept only to be handed out as Prop, so Follow has nothing to do.
 */
namespace Tessel;

/// <summary>A pinned block (always grey): a big red push pin stuck into the number cell, leaning out of the block.</summary>
public sealed class PinLook : BlockLook
{
    private BoxPinned? _model;

    public override IBoxProp? Prop => _model;

    internal static PinLook Create(BoxPinned? model)
    {
        var look = new Node("pin look").AddComponent<PinLook>();
        look._model = model;
        return look;
    }

    protected override void Build()
    {
        var cell = Anchors.NumberCell;
        var pin = LookParts.Child(Node, "pin", BlockAnchors.Centre(cell, Layout.Top));
        // Leans about the point where the needle meets the top, so the foot stays in the hole,
        // which hangs on the upright node and lies flat.
        var tilted = LookParts.Child(pin, "tilted", euler: new Vector3(-12, 0, 14));
        var steel = VariantMaterials.Lit("pin", Color.Rgb(0x6F7890), 1.6f, Color.Rgb(0x101828, 0.2f));
        Part(pin, "hole", VariantMeshes.Disc(0.1f, VariantMeshes.Plate with { Height = 0.012f }), VariantMaterials.Lit("hole", VariantPalette.Ink, 0.1f));
        Part(tilted, "needle", MeshBuilder.Cylinder(0.03f, 0.18f, 12), steel, new Vector3(0, 0.09f, 0));
        Part(tilted, "collar", MeshBuilder.Cylinder(0.16f, 0.06f, 24), VariantMaterials.Lit("pin collar", Color.Rgb(0xE8283C), 1.2f), new Vector3(0, 0.2f, 0));
        Part(tilted, "stem", MeshBuilder.Cylinder(0.1f, 0.14f, 20), VariantMaterials.Lit("pin stem", Color.Rgb(0xB8182A), 0.9f), new Vector3(0, 0.3f, 0));
        var red = VariantMaterials.Lit("pin head", Color.Rgb(0xE8283C), 1.2f);
        // Flattened to 0.26 * 0.55 = 0.143 above and below its middle, the head starts at about
        // 0.307, under the stem's top at 0.37, so no gap shows.
        Part(tilted, "head", MeshBuilder.Sphere(0.26f, 24, 12), red, new Vector3(0, 0.45f, 0), scale: new Vector3(1, 0.55f, 1));
        Layout.Cover(cell);
    }

    protected override void Follow() { }
}
