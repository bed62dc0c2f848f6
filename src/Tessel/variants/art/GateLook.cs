namespace Tessel;

/// <summary>
/// An automatic gate: two striped shutters across the exit's mouth that meet in the middle when shut and draw back
/// to the ends when open, following the picture state of the gate, which lags the rule until the slide-out ends.
/// </summary>
public sealed class GateLook : ExitLook
{
    public const float ShutterHeight = 0.56f;

    private ExitAutomatic? _model;
    private float _half = 1;
    private Node _left = null!;
    private Node _right = null!;

    public override IExitProp? Prop => _model;

    /// <summary>Each shutter's share of its half of the mouth: 1 shut, 0.2 open.</summary>
    public float HalfScale => _half;

    public bool LooksOpen => _half < 0.6f;

    internal static GateLook Create(ExitAutomatic? model, bool open)
    {
        var look = new Node("gate look").AddComponent<GateLook>();
        look._model = model;
        look._half = open ? ExitAutomatic.OpenHalfScale : 1;
        return look;
    }

    protected override void Build()
    {
        float half = Width / 2f;
        var striped = new Material { Name = "shutter", Texture = VariantTextures.Hazard, TextureScale = 1, Gloss = 0.5f };
        var steel = VariantMaterials.Steel();
        var frame = View.Frame;
        _left = LookParts.Child(frame, "shutter", new Vector3(0.04f, 0, 0.12f));
        _right = LookParts.Child(frame, "shutter", new Vector3(Width - 0.04f, 0, 0.12f), new Vector3(0, 180, 0));
        foreach (var side in (ReadOnlySpan<Node>)[_left, _right])
        {
            Part(side, "plate", MeshBuilder.Box(new Vector3(half - 0.05f, ShutterHeight, 0.12f)), striped, new Vector3((half - 0.05f) / 2, ShutterHeight / 2, 0));
            Part(side, "edge", MeshBuilder.Box(new Vector3(0.05f, ShutterHeight + 0.04f, 0.16f)), steel, new Vector3(half - 0.05f, ShutterHeight / 2 + 0.02f, 0));
        }
        Part(frame, "post", MeshBuilder.Cylinder(0.07f, ShutterHeight + 0.1f, 14), steel, new Vector3(0.04f, (ShutterHeight + 0.1f) / 2, 0.12f));
        Part(frame, "post", MeshBuilder.Cylinder(0.07f, ShutterHeight + 0.1f, 14), steel, new Vector3(Width - 0.04f, (ShutterHeight + 0.1f) / 2, 0.12f));
        Apply(_half);
    }

    protected override void Follow()
    {
        if (_model is not null && _model.HalfScaleX != _half)
            Apply(_model.HalfScaleX);
    }

    public void Apply(float half)
    {
        _half = half;
        _left.LocalScale = new Vector3(half, 1, 1);
        _right.LocalScale = new Vector3(half, 1, 1);
    }
}
