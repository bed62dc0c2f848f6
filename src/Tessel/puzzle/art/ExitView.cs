namespace Tessel;

/// <summary>
/// The look of one wall exit: a slot of the exit's colour in the frame, and in it a gate bar carrying a chevron
/// that points out and the colour's motif. While blocks pass, the gate sinks into the floor, each block is cut off at
/// the wall line and sprays bits of its colour from the columns it crosses, and at the end it bursts into a puff of
/// bits. The node stands where the board scene puts the exit record (0.25 outside the wall line, turned -90° for the
/// sides); inside it, the exit's own frame has x running along the slot and z pointing out, the wall line at z = 0.
/// </summary>
public sealed class ExitView : Component
{
    /// <summary>How far a gate sinks while blocks pass.</summary>
    public const float SinkDepth = 0.75f;

    public const float GateHeight = 0.26f;

    private readonly List<BlockView> _passing = [];
    private readonly List<ParticleSystem> _effects = [];
    private readonly List<MeshRenderer> _gateRenderers = [];
    private bool[] _active = [];
    private TesselMatRes _res = null!;
    private ParticleSystem _shred = null!;
    private Tween? _gateTween;

    public LevelDirection Side { get; private set; }

    public int Width { get; private set; }

    public GameColor Color { get; private set; }

    /// <summary>The exit's own frame: x along the slot, z out of the board, the wall line at z = 0.</summary>
    public Node Frame { get; private set; } = null!;

    /// <summary>The gate that sinks while blocks pass, with its chevron and motif.</summary>
    public Node ExitModel { get; private set; } = null!;

    public MeshRenderer EdgeRenderer { get; private set; } = null!;

    public MeshRenderer GateRenderer { get; private set; } = null!;

    public MeshRenderer ArrowRenderer { get; private set; } = null!;

    public MeshRenderer MotifRenderer { get; private set; } = null!;

    /// <summary>The block's colour over the cut, shown while a block passes, so that it never looks hollow.</summary>
    public Node ExitClip { get; private set; } = null!;

    /// <summary>The spray of each column, index = column.</summary>
    public IReadOnlyList<ParticleSystem> Effects => _effects;

    public int PassingCount => _passing.Count;

    /// <summary>Whether anything of it still moves: a gate tween, a block passing, or particles in the air.</summary>
    public bool IsBusy
    {
        get
        {
            if (_passing.Count > 0 || _gateTween is { IsActive: true } || _shred.IsRunning)
                return true;
            for (int i = 0; i < _effects.Count; i++)
                if (_effects[i].IsRunning)
                    return true;
            return false;
        }
    }

    public static ExitView Create(LevelDirection side, int width, GameColor color, TesselMatRes res)
    {
        var node = new Node("exit " + side);
        var view = node.AddComponent<ExitView>();
        view._res = res;
        view.Side = side;
        view.Width = Math.Max(1, width);
        view.Build();
        view.ChangeColor(color);
        return view;
    }

    /// <summary>A view of a model exit, placed where the board scene placed the model.</summary>
    public static ExitView Create(TesselGameExit exit, TesselMatRes res)
    {
        var view = Create(exit.Config.direction, exit.Config.width, exit.Config.color, res);
        view.Node.Position = exit.WorldPosition;
        view.Node.EulerAngles = new Vector3(0, exit.WorldYaw, 0);
        return view;
    }

    /// <summary>Where the board scene places an exit node: 0.25 outside the wall line, turned for the left and right sides.</summary>
    public static (Vector3 Position, float Yaw) Placement(LevelDirection side, Cell ringCell) => side switch
    {
        LevelDirection.Up => (new Vector3(ringCell.X, 0, ringCell.Y + 0.25f), 0),
        LevelDirection.Down => (new Vector3(ringCell.X, 0, ringCell.Y + 0.75f), 0),
        LevelDirection.Left => (new Vector3(ringCell.X + 0.75f, 0, ringCell.Y), -90),
        _ => (new Vector3(ringCell.X + 0.25f, 0, ringCell.Y), -90),
    };

    private void Build()
    {
        float w = Width, t = BoardFrame.Thickness;
        bool flipped = Side is LevelDirection.Down or LevelDirection.Right;
        // Up and Left look out along the node's +z; Down and Right along its -z, so their frame is turned round.
        Frame = new Node("frame")
        {
            LocalPosition = flipped ? new Vector3(w, 0, 0.25f) : new Vector3(0, 0, -0.25f),
            LocalEulerAngles = new Vector3(0, flipped ? 180 : 0, 0),
        };
        Node.Add(Frame);

        var slot = new Node("edge") { LocalPosition = new Vector3(0, BoardGround.SlabTop, 0) };
        Frame.Add(slot);
        EdgeRenderer = slot.AddComponent<MeshRenderer>();
        EdgeRenderer.Mesh = BoardMeshes.ShadedExtrusion(FormattableString.Invariant($"slot {w}"),
            [Rect(0.03f, 0.0f, w - 0.03f, t - 0.03f)],
            new SolidStyle { Height = 0.06f, Radius = 0.08f, Bevel = 0.03f, BevelSegments = 2, CornerSegments = 4 }, 0.8f, 0.6f);

        ExitModel = new Node("gate");
        Frame.Add(ExitModel);
        var gate = new Node("gate body");
        ExitModel.Add(gate);
        GateRenderer = gate.AddComponent<MeshRenderer>();
        GateRenderer.Mesh = BoardMeshes.ShadedExtrusion(FormattableString.Invariant($"gate {w}"),
            [Rect(0.08f, 0.07f, w - 0.08f, t - 0.07f)],
            new SolidStyle { Height = GateHeight, Radius = 0.14f, Bevel = 0.08f, BevelSegments = 3, CornerSegments = 6 });

        var (chevronAt, motifs, chevronSize, motifSize) = Layout(Width, t);
        var arrow = new Node("arrow") { LocalPosition = new Vector3(chevronAt.X, GateHeight, chevronAt.Y) };
        ExitModel.Add(arrow);
        ArrowRenderer = arrow.AddComponent<MeshRenderer>();
        ArrowRenderer.Mesh = MeshBuilder.Chevron(chevronSize * 1.5f, chevronSize, chevronSize * 0.42f,
            new SolidStyle { Height = 0.045f, Radius = 0.04f, InnerRadius = 0.02f, Bevel = 0.02f, BevelSegments = 2, CornerSegments = 3 });

        var motif = new Node("motif");
        ExitModel.Add(motif);
        MotifRenderer = motif.AddComponent<MeshRenderer>();
        // The motif stays upright on screen whichever side the exit is on: its top points along world +z.
        var up = Side switch
        {
            LevelDirection.Down => new Vector2(0, -1),
            LevelDirection.Left => new Vector2(1, 0),
            LevelDirection.Right => new Vector2(-1, 0),
            _ => new Vector2(0, 1),
        };
        MotifRenderer.Mesh = BoardMeshes.Decals(motifs, motifSize, GateHeight + 0.004f, up);
        _gateRenderers.Add(GateRenderer);
        _gateRenderers.Add(ArrowRenderer);
        _gateRenderers.Add(MotifRenderer);
        // The gate disappears into the slot's floor as it sinks.
        var floorClip = new ClipBox(new Vector3(-1e4f, -0.005f, -1e4f), new Vector3(1e4f, 1e4f, 1e4f));
        for (int i = 0; i < _gateRenderers.Count; i++)
            _gateRenderers[i].Clip = floorClip;

        ExitClip = new Node("cut cover");
        Frame.Add(ExitClip);
        ExitClip.AddComponent<MeshRenderer>().Mesh = BoardMeshes.UprightQuad(0.06f, 0, w - 0.06f, BoardMeshes.BlockStyle.Height - BoardMeshes.BlockStyle.Bevel * 0.5f);
        ExitClip.SetActive(false);

        _active = new bool[Width];
        for (int c = 0; c < Width; c++)
        {
            var fx = BoardParticles.Add(Frame, "spray " + c, new ParticleSettings());
            fx.Node.LocalPosition = new Vector3(c + 0.5f, 0.28f, 0.04f);
            _effects.Add(fx);
        }
        _shred = BoardParticles.Add(Frame, "shred", new ParticleSettings());
    }

    /// <summary>Where the chevron and the motifs sit on the gate's top, in the frame's plan, and how large they are.</summary>
    private static (Vector2 Chevron, List<Vector2> Motifs, float ChevronSize, float MotifSize) Layout(int width, float depth)
    {
        float mid = depth / 2;
        if (width == 1)
            return (new Vector2(0.5f, depth - 0.19f), [new Vector2(0.5f, 0.25f)], 0.2f, 0.28f);
        var motifs = new List<Vector2>();
        if (width == 2)
        {
            motifs.Add(new Vector2(0.42f, mid));
            motifs.Add(new Vector2(1.58f, mid));
        }
        else
        {
            for (int c = 0; c < width; c++)
                if (MathF.Abs(c + 0.5f - width / 2f) >= 0.99f)
                    motifs.Add(new Vector2(c + 0.5f, mid));
        }
        return (new Vector2(width / 2f, mid), motifs, 0.26f, 0.4f);
    }

    private static Vector2[] Rect(float x0, float z0, float x1, float z1) => [new(x0, z0), new(x1, z0), new(x1, z1), new(x0, z1)];

    /// <summary>Paints the exit in another colour: slot, gate, chevron, motif and sprays.</summary>
    public void ChangeColor(GameColor color)
    {
        Color = color;
        var record = _res.Ensure(color);
        var look = record.Look;
        EdgeRenderer.Material = BoardMaterials.Solid("slot " + look.Name, look.Deep.Lighter(0.12f), 0.2f);
        GateRenderer.Material = record.Box;
        ArrowRenderer.Material = record.Arrow;
        MotifRenderer.Material = _res.GetMotifMat(color);
        MotifRenderer.Enabled = MotifRenderer.Material is not null;
        ExitClip.GetComponent<MeshRenderer>()!.Material = record.Box;
        for (int c = 0; c < _effects.Count; c++)
        {
            var s = BoardParticles.Bits(look, 70, 0);
            s.Shape.Kind = EmitShape.Box;
            s.Shape.Size = new Vector3(0.7f, 0.3f, 0.04f);
            s.Shape.RandomDirection = 0.35f;
            _effects[c].Settings = s;
        }
        var shred = BoardParticles.Bits(look, 0, 48);
        shred.Shape.Kind = EmitShape.Mesh;
        shred.Shape.RandomDirection = 0.5f;
        _shred.Settings = shred;
    }

    /// <summary>Hides the slot and the gate, for variants that draw their own.</summary>
    public void HideEdge()
    {
        EdgeRenderer.Node.SetActive(false);
        ExitModel.SetActive(false);
    }

    /// <summary>The box inside the wall line: a passing block is drawn only within it.</summary>
    public ClipBox WallClip
    {
        get
        {
            var line = Frame.Position;
            var outward = Frame.Forward;
            var min = new Vector3(-1e4f);
            var max = new Vector3(1e4f);
            if (MathF.Abs(outward.X) > MathF.Abs(outward.Z))
            {
                if (outward.X > 0) max.X = line.X; else min.X = line.X;
            }
            else
            {
                if (outward.Z > 0) max.Z = line.Z; else min.Z = line.Z;
            }
            return new ClipBox(min, max);
        }
    }

    /// <summary>One step out of the board through this exit, in world space.</summary>
    public Vector3 Outward => Frame.Forward;

    /// <summary>A block starts to pass: the gate sinks with the first, the block is cut at the wall line.</summary>
    public void BeginPass(BlockView block)
    {
        if (_passing.Contains(block))
            return;
        _passing.Add(block);
        block.Clip = WallClip;
        if (_passing.Count == 1)
        {
            MoveGate(-SinkDepth);
            ExitClip.SetActive(true);
        }
    }

    /// <summary>A block has passed: it bursts into bits at the wall line; the gate rises after the last.</summary>
    public void EndPass(BlockView block)
    {
        if (!_passing.Remove(block))
            return;
        Burst(block);
        if (_passing.Count == 0)
        {
            ExitClip.SetActive(false);
            for (int c = 0; c < _effects.Count; c++)
                _effects[c].Stop();
            MoveGate(0);
        }
    }

    /// <summary>
    /// The whole leave: the block snaps to its cell, slides <paramref name="run"/> + 0.5 cells out at 0.3 s a cell,
    /// is hidden and bursts; <paramref name="done"/> runs once when the last bit has landed.
    /// </summary>
    public void PlaySink(BlockView block, int run, Action? done = null) => StartRoutine(Sink(block, run, done));

    private IEnumerator Sink(BlockView block, int run, Action? done)
    {
        var node = block.Node;
        var at = node.Position;
        var centre = new Vector3(MathF.Floor(at.X) + 0.5f, at.Y, MathF.Floor(at.Z) + 0.5f);
        node.TweenMove(centre, 0.2f);
        BeginPass(block);
        yield return Wait.Seconds(0.2f);
        float distance = run + 0.5f;
        node.TweenMove(centre + Outward * distance, 0.3f * distance).SetEase(Ease.Linear);
        yield return Wait.Seconds(0.3f * run + 0.15f);
        node.SetActive(false);
        EndPass(block);
        while (IsBusy)
            yield return null;
        done?.Invoke();
    }

    private void MoveGate(float y)
    {
        _gateTween?.Kill();
        _gateTween = ExitModel.TweenLocalMoveY(y, 0.2f);
    }

    protected override void LateUpdate()
    {
        if (_passing.Count == 0)
            return;
        Array.Clear(_active);
        for (int b = 0; b < _passing.Count; b++)
        {
            var block = _passing[b];
            if (!block.IsAlive || !block.Node.ActiveInHierarchy)
                continue;
            var cells = block.Cells;
            for (int i = 0; i < cells.Count; i++)
            {
                var world = block.Node.TransformPoint(new Vector3(cells[i].X, 0, cells[i].Y));
                var local = Frame.InverseTransformPoint(world);
                int column = (int)MathF.Floor(local.X);
                if (MathF.Abs(local.Z) < 0.5f && column >= 0 && column < _active.Length)
                    _active[column] = true;
            }
        }
        for (int c = 0; c < _effects.Count; c++)
        {
            if (_active[c] && !_effects[c].IsEmitting)
                _effects[c].Play();
            else if (!_active[c] && _effects[c].IsEmitting)
                _effects[c].Stop();
        }
    }

    /// <summary>A puff of bits in the shape of the block, pressed flat against the wall line.</summary>
    private void Burst(BlockView block)
    {
        _shred.Settings.Shape.Mesh = block.Body.Mesh;
        Matrix4x4.Invert(Frame.WorldMatrix, out var toFrame);
        var inFrame = block.Body.Node.WorldMatrix * toFrame * Matrix4x4.CreateScale(1, 1, 0.06f);
        if (Matrix4x4.Decompose(inFrame, out var scale, out var rotation, out var translation))
        {
            _shred.Node.LocalScale = scale;
            _shred.Node.LocalRotation = rotation;
            _shred.Node.LocalPosition = translation with { Z = MathF.Min(translation.Z, 0.1f) };
        }
        _shred.Emit(48);
    }
}
