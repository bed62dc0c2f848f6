namespace Tessel;

/// <summary>
/// An arrow block: white chevrons embossed at every outer end of the block along the axis it slides on, pointing
/// outward, so that the way it may move shows on every shape, and on a plain arrow block a large double arrow across
/// its number cell. They vanish when the block starts to leave.
/// </summary>
public sealed class ArrowLook : BlockLook
{
    private BoxArrow? _model;
    private Node _chevrons = null!;
    private bool _shown = true;
    private bool _alone;

    public override IBoxProp? Prop => _model;

    /// <summary>1 along x, 2 along y, anything else neither.</summary>
    public int Axis { get; private set; }

    public int ChevronCount { get; private set; }

    public bool ChevronsShown => _shown;

    /// <summary>An arrow look; <paramref name="alone"/> when the arrow is the block's only variant that marks its top.</summary>
    internal static ArrowLook Create(BoxArrow? model, int axis, bool alone = false)
    {
        var look = new Node("arrow look").AddComponent<ArrowLook>();
        look._model = model;
        look.Axis = axis;
        look._alone = alone;
        return look;
    }

    protected override void Build()
    {
        _chevrons = LookParts.Child(Node, "chevrons");
        var style = new SolidStyle { Height = 0.035f, Radius = 0.025f, InnerRadius = 0.015f, Bevel = 0.014f, BevelSegments = 2, CornerSegments = 3 };
        // On a one-cell block the chevrons are narrower, so that they keep clear of the motif's corner.
        var mesh = MeshBuilder.Chevron(Layout.IsSingle ? 0.26f : 0.36f, 0.15f, 0.08f, style);
        var material = VariantMaterials.Lit("chevron", Color.Rgb(0xFFFFFF), 0.7f, Color.Rgb(0xFFFFFF, 0.22f));
        Span<Cell> steps = Axis switch
        {
            1 => [new Cell(1, 0), new Cell(-1, 0)],
            2 => [new Cell(0, 1), new Cell(0, -1)],
            _ => [],
        };
        // A block that is an arrow block and nothing else also carries a large double arrow on its number cell, so
        // that the way it slides reads at a glance; with another variant the centre is that one's.
        if (steps.Length > 0 && _alone)
            DoubleArrow(material);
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

    private void DoubleArrow(Material white)
    {
        var cell = Anchors.NumberCell;
        var centre = Layout.BadgePoint(cell, Layout.Top);
        var scale = new Vector3(Layout.BadgeScale);
        var style = new SolidStyle { Height = 0.045f, Radius = 0.02f, InnerRadius = 0.015f, Bevel = 0.016f, BevelSegments = 2, CornerSegments = 3 };
        var arrow = MeshBuilder.Arrow(0.33f, 0.1f, 0.16f, 0.27f, style);
        var rim = MeshBuilder.Arrow(0.37f, 0.17f, 0.2f, 0.36f, style with { Height = 0.03f });
        var ink = VariantMaterials.Lit("arrow rim", VariantPalette.Ink, 0.3f);
        float yaw = Axis == 1 ? 90 : 0;
        foreach (float turn in (ReadOnlySpan<float>)[0, 180])
        {
            Part(_chevrons, "arrow rim", rim, ink, centre, new Vector3(0, yaw + turn, 0), scale);
            Part(_chevrons, "arrow", arrow, white, centre + new Vector3(0, 0.004f, 0), new Vector3(0, yaw + turn, 0), scale);
        }
        Layout.Cover(cell);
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
