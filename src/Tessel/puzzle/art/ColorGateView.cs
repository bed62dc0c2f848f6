namespace Tessel;

/// <summary>
/// A colour gate on a floor cell: a low fence of the gate's colour round a glass pane that carries the colour's
/// motif. While a block of its colour is held it sinks flat into the floor, and rises again when let go.
/// </summary>
public sealed class ColorGateView : Component
{
    public const float Height = 0.24f;

    private Tween? _tween;
    private TesselMatRes _res = null!;

    public Node Model { get; private set; } = null!;

    public MeshRenderer Fence { get; private set; } = null!;

    public MeshRenderer Glass { get; private set; } = null!;

    public MeshRenderer Motif { get; private set; } = null!;

    public GameColor Color { get; private set; }

    public bool IsDown { get; private set; }

    public static ColorGateView Create(Cell cell, GameColor color, TesselMatRes res)
    {
        var node = new Node("gate " + cell) { LocalPosition = cell.Center };
        var view = node.AddComponent<ColorGateView>();
        view._res = res;
        view.Build();
        view.SetColor(color);
        return view;
    }

    private void Build()
    {
        Model = new Node("model");
        Node.Add(Model);
        var fence = new Node("fence");
        Model.Add(fence);
        Fence = fence.AddComponent<MeshRenderer>();
        Fence.Mesh = MeshBuilder.Frame(new Vector2(0.9f, 0.9f), 0.13f,
            new SolidStyle { Height = Height, Radius = 0.2f, InnerRadius = 0.08f, Bevel = 0.05f, BevelSegments = 3, CornerSegments = 6 });
        var glass = new Node("glass");
        Model.Add(glass);
        Glass = glass.AddComponent<MeshRenderer>();
        Glass.Mesh = BoardMeshes.FlatQuad(new Vector2(-0.33f, -0.33f), new Vector2(0.33f, 0.33f), Height - 0.04f);
        var motif = new Node("motif");
        Model.Add(motif);
        Motif = motif.AddComponent<MeshRenderer>();
        Motif.Mesh = BoardMeshes.Decals([Vector2.Zero], 0.46f, Height - 0.035f);
    }

    public void SetColor(GameColor color)
    {
        Color = color;
        var record = _res.Ensure(color);
        Fence.Material = record.Box;
        Glass.Material = new Material
        {
            Name = "gate glass",
            Color = record.Look.Top.WithAlpha(0.5f),
            Blend = BlendMode.Transparent,
            DepthWrite = false,
            Gloss = 1.1f,
        };
        Motif.Material = _res.GetMotifMat(color);
        Motif.Enabled = Motif.Material is not null;
    }

    /// <summary>Sinks flat or rises again in 0.15 s.</summary>
    public void SetDown(bool down)
    {
        if (down == IsDown)
            return;
        IsDown = down;
        _tween?.Kill();
        _tween = Model.TweenScale(new Vector3(1, down ? 0.01f : 1, 1), 0.15f);
    }

    /// <summary>Follows the model's gate.</summary>
    public void Sync(TesselColorObstacle gate) => SetDown(gate.IsDown);
}
