namespace Tessel;

/// <summary>
/// The look of one block: a shaded rounded solid over its cells, its colour's motif embossed on each cell, and a
/// soft shadow on the floor. The node stands at the centre of the block's origin cell, as the model's position does;
/// while the block is held it rises off the floor and its shadow spreads.
/// </summary>
public sealed class BlockView : Component
{
    /// <summary>How high a held block floats.</summary>
    public const float LiftHeight = 0.14f;

    private const float MotifSize = 0.56f;

    private readonly List<Cell> _cells = [];
    private readonly List<MeshRenderer> _renderers = [];
    private TesselMatRes _res = null!;
    private Node _lift = null!;
    private Node _shadowNode = null!;
    private Tween? _liftTween;
    private float _lift01;
    private bool _motifShown = true;

    public MeshRenderer Body { get; private set; } = null!;

    public MeshRenderer Motif { get; private set; } = null!;

    public MeshRenderer Shadow { get; private set; } = null!;

    public GameColor Color { get; private set; }

    public IReadOnlyList<Cell> Cells => _cells;

    /// <summary>Body, motif and shadow: what a clip or a fade must reach.</summary>
    public IReadOnlyList<MeshRenderer> Renderers => _renderers;

    /// <summary>0 on the floor, 1 fully raised.</summary>
    public float Lift => _lift01;

    /// <summary>Builds a block over cells given as offsets from its origin cell.</summary>
    public static BlockView Create(IReadOnlyList<Cell> cells, GameColor color, TesselMatRes res, string name = "block")
    {
        var node = new Node(name);
        var view = node.AddComponent<BlockView>();
        view._res = res;
        view._cells.AddRange(cells);
        view.Build();
        view.SetColor(color);
        return view;
    }

    /// <summary>A block for a model block, placed where it stands.</summary>
    public static BlockView Create(TesselBox box, TesselMatRes res)
    {
        var view = Create(box.Offsets, box.Color, res, "block " + box.Index);
        view.Node.Position = box.Position;
        return view;
    }

    private void Build()
    {
        var style = BoardMeshes.BlockStyle;
        _lift = new Node("lift");
        Node.Add(_lift);
        // The meshes are built in cell space, where the origin cell spans 0..1.
        var bodyNode = new Node("body") { LocalPosition = new Vector3(-0.5f, 0, -0.5f) };
        _lift.Add(bodyNode);
        Body = bodyNode.AddComponent<MeshRenderer>();
        Body.Mesh = BoardMeshes.ShadedBlock(_cells, style);

        var motifNode = new Node("motif") { LocalPosition = new Vector3(-0.5f, 0, -0.5f) };
        _lift.Add(motifNode);
        Motif = motifNode.AddComponent<MeshRenderer>();
        Motif.Mesh = BoardMeshes.CellDecals(_cells, MotifSize, style.Height + 0.004f);

        var (min, max) = CellKey.Bounds(_cells);
        float m = BoardTextures.ShadowMargin;
        _shadowNode = new Node("shadow") { LocalPosition = new Vector3(-0.5f + ShadowOffset.X, 0, -0.5f + ShadowOffset.Y) };
        Node.Add(_shadowNode);
        Shadow = _shadowNode.AddComponent<MeshRenderer>();
        Shadow.Mesh = BoardMeshes.FlatQuad(new Vector2(min.X - m, min.Y - m), new Vector2(max.X + 1 + m, max.Y + 1 + m), 0.008f);
        Shadow.Material = BoardMaterials.Shadow(BoardTextures.Shadow(_cells, 0.09f));
        _renderers.Add(Body);
        _renderers.Add(Motif);
        _renderers.Add(Shadow);
    }

    /// <summary>Where the shadow falls from the block, on the floor: away from the light, towards the viewer.</summary>
    public static readonly Vector2 ShadowOffset = new(0.07f, -0.1f);

    /// <summary>Gives the block another colour's body and motif.</summary>
    public void SetColor(GameColor color)
    {
        Color = color;
        var record = _res.Ensure(color);
        Body.Material = record.Box;
        Motif.Material = _res.GetMotifMat(color);
        Motif.Enabled = _motifShown && Motif.Material is not null;
    }

    /// <summary>Puts another material on the body, such as the frozen look, until <see cref="SetColor"/>.</summary>
    public void SetBodyMaterial(Material material) => Body.Material = material;

    /// <summary>Shows or hides the motif; a hidden colour shows the plain top.</summary>
    public void ShowMotif(bool shown)
    {
        _motifShown = shown;
        Motif.Enabled = shown && Motif.Material is not null;
    }

    public bool MotifShown => Motif.Enabled;

    /// <summary>Nothing of the block outside this box is drawn, so that it can sink into a wall.</summary>
    public ClipBox Clip
    {
        get => Body.Clip;
        set
        {
            for (int i = 0; i < _renderers.Count; i++)
                _renderers[i].Clip = value;
        }
    }

    /// <summary>Raises the block off the floor or lets it down, in a short tween.</summary>
    public void SetLifted(bool lifted, float seconds = 0.1f)
    {
        _liftTween?.Kill();
        float from = _lift01, to = lifted ? 1 : 0;
        _liftTween = World.Tweens.Float(from, to, seconds, ApplyLift, this);
    }

    /// <summary>Sets the height at once: 0 on the floor, 1 held.</summary>
    public void ApplyLift(float lift01)
    {
        _lift01 = lift01;
        _lift.LocalPosition = new Vector3(0, LiftHeight * lift01, 0);
        float spread = 1 + 0.12f * lift01;
        _shadowNode.LocalScale = new Vector3(spread, 1, spread);
        _shadowNode.LocalPosition = new Vector3(-0.5f + ShadowOffset.X * (1 + 2 * lift01), 0, -0.5f + ShadowOffset.Y * (1 + 2 * lift01));
        Shadow.Tint = new Color(1, 1, 1, 1 - 0.35f * lift01);
    }
}
