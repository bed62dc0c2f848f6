namespace Tessel;

/// <summary>
/// A resizing exit: the open span is a gate of the exit's colour with its chevron and motif, and the closed part lies
/// under a telescopic steel cover, one nested plate per cell that can close, with chevrons pointing the way it slides.
/// When the exit widens the plates slide into their housing at the far end; when it narrows they run out again. On a
/// colour-resizing exit each plate carries a strip of the colour the exit takes at its other size.
/// </summary>
public sealed class TelescopeLook : ExitLook
{
    private readonly List<Node> _plates = [];
    private ExitResizeBase? _model;
    private int _min;
    private int _max;
    private bool _farEnd;
    private float _span = -1;
    private GameColor _color;
    private GameColor? _other;
    private bool _sunk;
    private int _gateCells = 1;
    private Node _gate = null!;
    private Node _gateBody = null!;
    private MeshRenderer _gateRenderer = null!;
    private MeshRenderer _motif = null!;
    private Node _chevronNode = null!;
    private MeshRenderer _chevron = null!;
    private readonly List<MeshRenderer> _strips = [];

    public override IExitProp? Prop => _model;

    /// <summary>The open width shown, in cells.</summary>
    public float Span => _span;

    public GameColor ShownColor => _color;

    public int PlateCount => _plates.Count;

    internal static TelescopeLook Create(ExitResizeBase? model, int min, int max, bool farEnd, float span, GameColor color, GameColor? other)
    {
        var look = new Node("telescope look").AddComponent<TelescopeLook>();
        look._model = model;
        look._min = min;
        look._max = max;
        look._farEnd = farEnd;
        look._span = span;
        look._color = color;
        look._other = other;
        return look;
    }

    protected override void Build()
    {
        OpenSlot();
        float t = BoardFrame.Thickness;
        var frame = View.Frame;
        _gate = LookParts.Child(frame, "gate");
        _gateBody = LookParts.Child(_gate, "body");
        var style = new SolidStyle { Height = ExitView.GateHeight, Radius = 0.14f, Bevel = 0.08f, BevelSegments = 3, CornerSegments = 6 };
        _gateRenderer = Part(_gateBody, "gate", GateMesh(1), null);
        _chevronNode = LookParts.Child(_gate, "chevron", new Vector3(0, ExitView.GateHeight, t - 0.2f));
        _chevron = Part(_chevronNode, "chevron", MeshBuilder.Chevron(0.3f, 0.2f, 0.085f,
            new SolidStyle { Height = 0.045f, Radius = 0.04f, InnerRadius = 0.02f, Bevel = 0.02f, BevelSegments = 2, CornerSegments = 3 }), null);
        var motifNode = LookParts.Child(_chevronNode, "motif", new Vector3(0, 0.004f, -0.25f));
        Upright(motifNode);
        _motif = Part(motifNode, "motif", BoardMeshes.Decals([Vector2.Zero], 0.26f, 0), null);
        ClipAtSlotFloor(_gate);

        int plates = Math.Max(1, _max - _min);
        var steel = VariantMaterials.Steel();
        var dark = VariantMaterials.Lit("housing", VariantPalette.SteelDark, 0.6f);
        var chevronStyle = new SolidStyle { Height = 0.03f, Radius = 0.02f, InnerRadius = 0.015f, Bevel = 0.012f, BevelSegments = 2, CornerSegments = 3 };
        var arrow = VariantMaterials.Lit("cover arrow", VariantPalette.Hazard, 0.6f);
        for (int k = 0; k < plates; k++)
        {
            // Nested plates: each outer one a little lower and narrower than the one it slides into.
            float h = 0.36f - k * 0.035f, inset = 0.05f + k * 0.025f;
            var plate = LookParts.Child(frame, "plate", new Vector3(0, BoardGround.SlabTop, 0));
            Part(plate, "plate", VariantMeshes.Slab(new Vector2(-0.48f, inset), new Vector2(0.48f, t - inset),
                new SolidStyle { Height = h, Radius = 0.05f, Bevel = 0.04f, BevelSegments = 2, CornerSegments = 3 }), steel);
            // The chevrons point away from the housing, the way the cover runs out.
            float sign = (_farEnd ? 1 : -1) * (Flipped ? -1 : 1);
            var mark = LookParts.Child(plate, "arrow", new Vector3(0, h + 0.002f, t / 2), new Vector3(0, sign > 0 ? 90 : -90, 0));
            Part(mark, "arrow", MeshBuilder.Chevron(0.26f, 0.16f, 0.07f, chevronStyle), arrow);
            if (_other is { } other)
                _strips.Add(Part(plate, "strip", VariantMeshes.Slab(new Vector2(-0.44f, inset + 0.02f), new Vector2(0.44f, inset + 0.11f), VariantMeshes.Plate with { Height = 0.02f }),
                    Res.Ensure(other).Box, new Vector3(0, h, 0)));
            _plates.Add(plate);
        }
        float housing = _farEnd ? 0 : _max;
        Part(frame, "housing", VariantMeshes.Slab(new Vector2(-0.1f, 0.03f), new Vector2(0.1f, t - 0.03f),
            new SolidStyle { Height = 0.42f, Radius = 0.05f, Bevel = 0.04f, BevelSegments = 2, CornerSegments = 3 }), dark,
            new Vector3(AlongX(housing), BoardGround.SlabTop, 0));
        Paint(_color);
        float span = _span;
        _span = -1;
        Apply(span);
    }

    /// <summary>The open gate over a whole number of cells, so that its rounded ends keep their shape.</summary>
    private static Mesh GateMesh(int cells)
    {
        float t = BoardFrame.Thickness;
        var style = new SolidStyle { Height = ExitView.GateHeight, Radius = 0.14f, Bevel = 0.08f, BevelSegments = 3, CornerSegments = 6 };
        return BoardMeshes.ShadedExtrusion(FormattableString.Invariant($"telescope gate {cells}"), [VariantMeshes.Rect(0.08f, 0.07f, cells - 0.08f, t - 0.07f)], style);
    }

    private void Paint(GameColor color)
    {
        _color = color;
        var record = Res.Ensure(color);
        _gateRenderer.Material = record.Box;
        _chevron.Material = record.Arrow;
        _motif.Material = Res.GetMotifMat(color);
        _motif.Enabled = _motif.Material is not null;
    }

    /// <summary>Shows an open span of this many cells, the cover over the rest.</summary>
    public void Apply(float span)
    {
        if (span == _span)
            return;
        _span = span;
        float open0 = _farEnd ? _max - span : 0, open1 = _farEnd ? _max : span;
        float x0 = AlongX(open0), x1 = AlongX(open1);
        float shown = MathF.Max(0.001f, span);
        _gate.SetActive(span > 0.02f);
        int cells = Math.Max(1, (int)MathF.Round(shown));
        if (cells != _gateCells)
        {
            _gateCells = cells;
            _gateRenderer.Mesh = GateMesh(cells);
        }
        _gateBody.LocalPosition = new Vector3(MathF.Min(x0, x1), 0, 0);
        _gateBody.LocalScale = new Vector3(shown / cells, 1, 1);
        _chevronNode.LocalPosition = _chevronNode.LocalPosition with { X = (x0 + x1) / 2 };
        // The cover's plates share the closed length, each out of the housing by its part of it.
        float closed = _max - span;
        float housing = _farEnd ? 0 : _max;
        float towardOpen = _farEnd ? 1 : -1;
        int n = _plates.Count;
        for (int k = 0; k < n; k++)
        {
            float centre = housing + towardOpen * (closed * (k + 0.5f) / n);
            // Plates never leave the exit: while the cover runs in, they slide over each other at its end.
            float along = Math.Clamp(centre, 0.48f, _max - 0.48f);
            var plate = _plates[k];
            plate.LocalPosition = plate.LocalPosition with { X = AlongX(along) };
            plate.SetActive(closed > 0.05f);
        }
    }

    protected override void Follow()
    {
        bool sunk = View.PassingCount > 0;
        if (sunk != _sunk)
        {
            _sunk = sunk;
            _gate.TweenLocalMoveY(sunk ? -ExitView.SinkDepth : 0, 0.2f).SetTarget(this);
        }
        if (_model is null)
            return;
        Apply(_model.ShownSpan);
        if (_model is ExitChangeColorSize colored && colored.ShownColor != _color)
        {
            Paint(colored.ShownColor);
            View.ChangeColor(colored.ShownColor);
            var other = colored.ShownColor == colored.Color1 ? colored.Color2 : colored.Color1;
            for (int i = 0; i < _strips.Count; i++)
                _strips[i].Material = Res.Ensure(other).Box;
        }
    }
}
