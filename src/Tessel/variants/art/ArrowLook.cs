namespace Tessel;

/// <summary>
/// An arrow block: white chevrons embossed at every outer end of the block along the axis it slides on, pointing
/// outward, so that the way it may move shows on every shape. They vanish when the block starts to leave.
/// </summary>
public sealed class ArrowLook : BlockLook
{
    private BoxArrow? _model;
    private Node _chevrons = null!;
    private bool _shown = true;

    public override IBoxProp? Prop => _model;

    /// <summary>1 along x, 2 along y, anything else neither.</summary>
    public int Axis { get; private set; }

    public int ChevronCount { get; private set; }

    public bool ChevronsShown => _shown;

    internal static ArrowLook Create(BoxArrow? model, int axis)
    {
        var look = new Node("arrow look").AddComponent<ArrowLook>();
        look._model = model;
        look.Axis = axis;
        return look;
    }

    protected override void Build()
    {
        _chevrons = LookParts.Child(Node, "chevrons");
        var style = new SolidStyle { Height = 0.035f, Radius = 0.025f, InnerRadius = 0.015f, Bevel = 0.014f, BevelSegments = 2, CornerSegments = 3 };
        var mesh = MeshBuilder.Chevron(0.36f, 0.15f, 0.08f, style);
        var material = VariantMaterials.Lit("chevron", Color.Rgb(0xFFFFFF), 0.7f, Color.Rgb(0xFFFFFF, 0.22f));
        Span<Cell> steps = Axis switch
        {
            1 => [new Cell(1, 0), new Cell(-1, 0)],
            2 => [new Cell(0, 1), new Cell(0, -1)],
            _ => [],
        };
        foreach (var cell in Anchors.Cells)
        {
            foreach (var step in steps)
            {
                if (Anchors.Has(cell + step))
                    continue;
                var at = BlockAnchors.Centre(cell, Layout.Top) + new Vector3(step.X, 0, step.Y) * 0.335f;
                float yaw = step.X > 0 ? 90 : step.X < 0 ? -90 : step.Y < 0 ? 180 : 0;
                Part(_chevrons, "chevron", mesh, material, at, new Vector3(0, yaw, 0));
                ChevronCount++;
            }
        }
    }

    protected override void Follow()
    {
        if (_model is null)
            return;
        bool shown = _model.HorizontalArrowShown || _model.VerticalArrowShown;
        if (shown == _shown)
            return;
        _shown = shown;
        _chevrons.SetActive(shown);
    }
}
