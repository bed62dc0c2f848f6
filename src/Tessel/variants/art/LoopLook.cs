namespace Tessel;

/// <summary>
/// A loop door: the exit's gate is split lengthwise into two bars, the inner one in the colour it takes now, with the
/// chevron and motifs, the outer one lower, in the other colour with its motifs and a pair of swap arrows. At every
/// flip the inner bar swells over the outer one and they trade colours. Both sink while blocks pass.
/// </summary>
public sealed class LoopLook : ExitLook
{
    private ExitLoop? _model;
    private GameColor _now;
    private GameColor _next;
    private float _nowDepth = 0.5f;
    private float _nextDepth = 0.5f;
    private bool _nowShown = true;
    private bool _sunk;
    private Node _model3d = null!;
    private Node _nowBar = null!;
    private Node _nextBar = null!;
    private Node _nowTop = null!;
    private Node _nextTop = null!;
    private MeshRenderer _nowBody = null!;
    private MeshRenderer _nextBody = null!;
    private MeshRenderer _nowMotifs = null!;
    private MeshRenderer _nextMotifs = null!;
    private MeshRenderer _chevron = null!;

    public override IExitProp? Prop => _model;

    public GameColor NowColor => _now;

    public GameColor NextColor => _next;

    public bool IsSunk => _sunk;

    internal static LoopLook Create(ExitLoop? model, GameColor now, GameColor next)
    {
        var look = new Node("loop look").AddComponent<LoopLook>();
        look._model = model;
        look._now = now;
        look._next = next;
        return look;
    }

    protected override void Build()
    {
        OpenSlot();
        float t = BoardFrame.Thickness;
        var frame = View.Frame;
        _model3d = LookParts.Child(frame, "bars");
        var style = new SolidStyle { Height = ExitView.GateHeight, Radius = 0.1f, Bevel = 0.06f, BevelSegments = 3, CornerSegments = 5 };
        var low = style with { Height = ExitView.GateHeight * 0.7f };
        // Unit-deep bars from the wall line outward and from the outer edge inward; their depth is a z scale.
        _nowBar = LookParts.Child(_model3d, "now bar", new Vector3(0, 0, 0.06f));
        _nowBody = Part(_nowBar, "body", Bar(style), null);
        _nextBar = LookParts.Child(_model3d, "next bar", new Vector3(0, 0, t - 0.06f), new Vector3(0, 0, 0));
        _nextBody = Part(_nextBar, "body", Bar(low), null, new Vector3(0, 0, -1));
        var marks = new List<Vector2>();
        for (int c = 0; c < Width; c++)
            if (Width == 1 || MathF.Abs(c + 0.5f - Width / 2f) >= 0.99f || Width == 2)
                marks.Add(new Vector2(Width == 2 ? (c == 0 ? 0.4f : Width - 0.4f) : c + 0.5f, 0));
        _nowTop = LookParts.Child(_model3d, "now top", new Vector3(0, style.Height + 0.004f, 0));
        var nowTop = _nowTop;
        _nowMotifs = Part(nowTop, "motifs", BoardMeshes.Decals(Width == 1 ? [] : marks, 0.3f, 0, Up), null);
        _chevron = Part(nowTop, "chevron", MeshBuilder.Chevron(0.3f, 0.2f, 0.085f, new SolidStyle { Height = 0.04f, Radius = 0.03f, InnerRadius = 0.02f, Bevel = 0.016f, BevelSegments = 2, CornerSegments = 3 }),
            null, new Vector3(Width / 2f, 0, 0));
        _nextTop = LookParts.Child(_model3d, "next top", new Vector3(0, low.Height + 0.004f, 0));
        var nextTop = _nextTop;
        _nextMotifs = Part(nextTop, "motifs", BoardMeshes.Decals(marks, 0.26f, 0, Up), null);
        Part(nextTop, "swap", VariantMeshes.CircleArrows(0.1f, 0.035f), VariantMaterials.Lit("swap", Color.White, 0.5f, Color.Rgb(0xFFFFFF, 0.3f)),
            new Vector3(Width / 2f, 0, 0));
        ClipAtSlotFloor(_model3d);
        Paint();
        Apply(_nowDepth, _nextDepth);
    }

    /// <summary>The motifs' tops point along world +z whichever side the exit is on.</summary>
    private Vector2 Up => View.Side switch
    {
        LevelDirection.Down => new Vector2(0, -1),
        LevelDirection.Left => new Vector2(1, 0),
        LevelDirection.Right => new Vector2(-1, 0),
        _ => new Vector2(0, 1),
    };

    private Mesh Bar(SolidStyle style) => BoardMeshes.ShadedExtrusion(FormattableString.Invariant($"loop bar {Width} {style.Height}"),
        [VariantMeshes.Rect(0.08f, 0, Width - 0.08f, 1)], style);

    private void Paint()
    {
        var now = Res.Ensure(_now);
        var next = Res.Ensure(_next);
        _nowBody.Material = now.Box;
        _nextBody.Material = next.Box;
        _chevron.Material = now.Arrow;
        _nowMotifs.Material = Res.GetMotifMat(_now);
        _nowMotifs.Enabled = _nowMotifs.Material is not null;
        _nextMotifs.Material = Res.GetMotifMat(_next);
        _nextMotifs.Enabled = _nextMotifs.Material is not null;
    }

    /// <summary>Sets the bars' depths as shares of the slot.</summary>
    public void Apply(float now, float next)
    {
        _nowDepth = now;
        _nextDepth = next;
        float depth = BoardFrame.Thickness - 0.12f;
        _nowBar.LocalScale = new Vector3(1, 1, MathF.Max(0.001f, now * depth));
        _nextBar.LocalScale = new Vector3(1, 1, MathF.Max(0.001f, next * depth));
        // The signs ride in the middle of their bars and shrink with them when a bar is thinner than at rest.
        float t = BoardFrame.Thickness;
        _nowTop.LocalPosition = _nowTop.LocalPosition with { Z = 0.06f + now * depth / 2 };
        _nextTop.LocalPosition = _nextTop.LocalPosition with { Z = t - 0.06f - next * depth / 2 };
        _nowTop.LocalScale = new Vector3(1, 1, Math.Clamp(now * 2, 0.001f, 1));
        _nextTop.LocalScale = new Vector3(1, 1, Math.Clamp(next * 2, 0.001f, 1));
    }

    protected override void Follow()
    {
        bool sunk = View.PassingCount > 0;
        if (sunk != _sunk)
        {
            _sunk = sunk;
            World.Tweens.Kill(_model3d);
            _model3d.TweenLocalMoveY(sunk ? -ExitView.SinkDepth : 0, 0.2f);
        }
        if (_model is null)
            return;
        if (_model.NowBarColor != _now || _model.NextBarColor != _next)
        {
            _now = _model.NowBarColor;
            _next = _model.NextBarColor;
            Paint();
            // The exit's own sprays and cut cover take the colour it lets out now.
            View.ChangeColor(_now);
        }
        if (_model.NowBarDepth != _nowDepth || _model.NextBarDepth != _nextDepth)
            Apply(_model.NowBarDepth, _model.NextBarDepth);
        if (_model.NowBarShown != _nowShown)
        {
            _nowShown = _model.NowBarShown;
            _nowBar.SetActive(_nowShown);
            _nowTop.SetActive(_nowShown);
        }
    }
}
