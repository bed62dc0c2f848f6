namespace Tessel;

/// <summary>A scissors block: open scissors lying on the number cell, silver blades and finger rings in the colour of the rope they cut.</summary>
public sealed class ScissorsLook : BlockLook
{
    private BoxScissors? _model;
    private GameColor _color;
    private Node _scissors = null!;
    private bool _shown = true;

    public override IBoxProp? Prop => _model;

    public GameColor Color => _color;

    public bool ScissorsShown => _shown;

    internal static ScissorsLook Create(BoxScissors? model, GameColor color)
    {
        var look = new Node("scissors look").AddComponent<ScissorsLook>();
        look._model = model;
        look._color = color;
        return look;
    }

    protected override void Build()
    {
        var cell = Anchors.NumberCell;
        _scissors = LookParts.Child(Node, "scissors", BlockAnchors.Centre(cell, Layout.Top + 0.004f), new Vector3(0, 28, 0), new Vector3(1.45f));
        foreach (var part in Build(_scissors, _color, Res))
            Track(part);
        Layout.Cover(cell);
    }

    /// <summary>The scissors' parts under a node: flat, points towards +z, rings at -z.</summary>
    public static MeshRenderer[] Build(Node parent, GameColor color, TesselMatRes res) =>
    [
        LookParts.Part(parent, "handles", VariantMeshes.ScissorHandles, res.Ensure(color).Box, new Vector3(0, 0, 0.02f)),
        LookParts.Part(parent, "blades", VariantMeshes.ScissorBlades, VariantMaterials.Steel(), new Vector3(0, 0.02f, 0.02f)),
        LookParts.Part(parent, "pivot", MeshBuilder.Cylinder(0.03f, 0.03f, 12), VariantMaterials.Gold(), new Vector3(0, 0.085f, 0.02f)),
    ];

    protected override void Follow()
    {
        if (_model is null)
            return;
        bool shown = _model.ScissorsShown && _model.Target is null && _model.CanGetKey;
        if (shown == _shown)
            return;
        _shown = shown;
        _scissors.SetActive(shown);
    }
}
