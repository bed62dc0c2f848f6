namespace Tessel;

/// <summary>
/// What the looks of links share: a clasp over the gap between two neighbouring blocks, from a cell of the first
/// block (as an offset from its origin) one step towards the second, with a bar across the gap and a peg on each block.
/// </summary>
public abstract class ClaspLook : BlockLook
{
    private Cell _cell;
    private Cell _step;

    public override IBoxProp? Prop => null;

    /// <summary>The clasp, turned to run along the link.</summary>
    protected Node Clasp { get; private set; } = null!;

    /// <summary>The middle of the gap, on the blocks' top.</summary>
    protected Vector3 Gap { get; private set; }

    private protected static T Create<T>(string name, Cell cell, LevelDirection direction) where T : ClaspLook, new()
    {
        var look = new Node(name).AddComponent<T>();
        look._cell = cell;
        look._step = Cell.Step(direction);
        return look;
    }

    /// <summary>
    /// Lays the clasp over the gap: a bar of these half sizes and thickness, raised so far, and a peg of this radius so
    /// far from the middle on each side; gives the two pegs.
    /// </summary>
    protected (MeshRenderer Peg1, MeshRenderer Peg2) BuildClasp(Vector2 bar, float thickness, float barY, Material barMaterial,
        float pegRadius, float pegX, Material peg1, Material peg2)
    {
        var d = new Vector3(_step.X, 0, _step.Y);
        var centre = BlockAnchors.Centre(_cell, Layout.Top);
        float yaw = MathF.Atan2(d.X, d.Z) * MathX.Rad2Deg - 90;
        Gap = centre + d * 0.5f;
        Clasp = LookParts.Child(Node, "clasp", Gap, new Vector3(0, yaw, 0));
        Part(Clasp, "bar", VariantMeshes.Slab(-bar, bar, VariantMeshes.Plate with { Height = thickness, Radius = thickness }), barMaterial, new Vector3(0, barY, 0));
        var peg = MeshBuilder.Cylinder(pegRadius, 0.12f, 20);
        return (Part(Clasp, "peg", peg, peg1, new Vector3(-pegX, 0.06f, 0)), Part(Clasp, "peg", peg, peg2, new Vector3(pegX, 0.06f, 0)));
    }
}
