namespace Tessel;

/// <summary>
/// A roped block: strands of coloured rope wrapped across the block and down its sides, crossing under a knot on the
/// number cell that shows how many are left. Scissors of a strand's colour fly in and snip it; a cut strand springs
/// back to both sides and is gone; when none is left the knot pops off. The count lies on a dark tag over the knot,
/// so that no loop of cord hides it.
/// </summary>
public sealed class RopeLook : BlockLook
{
    public const float Radius = 0.062f;

    private static readonly float[] s_offsets = [-0.15f, 0.15f, -0.31f, 0.31f, 0, -0.23f, 0.23f];

    private readonly List<(Node A, Node B, Vector3 Middle)> _strands = [];
    private readonly List<bool> _cut = [];
    private readonly List<IBoxProp> _flown = [];
    private BoxRope? _model;
    private GameColor[] _colors = [];
    private int _number;
    private bool _free;
    private Node _knot = null!;
    private TextMesh _text = null!;
    private ParticleSystem _fibres = null!;

    public override IBoxProp? Prop => _model;

    public int ShownNumber => _number;

    public bool IsFree => _free;

    public int StrandCount => _strands.Count;

    public TextMesh NumberText => _text;

    public bool IsCut(int strand) => _cut[strand];

    internal static RopeLook Create(BoxRope? model, GameColor[] colors)
    {
        var look = new Node("rope look").AddComponent<RopeLook>();
        look._model = model;
        look._colors = colors;
        look._number = colors.Length;
        return look;
    }

    protected override void Build()
    {
        var cell = Anchors.NumberCell;
        float y = Layout.Top + Radius * 0.8f;
        var strands = LookParts.Child(Node, "strands");
        var (x0, x1) = Anchors.Run(cell, alongX: true);
        var (z0, z1) = Anchors.Run(cell, alongX: false);
        for (int i = 0; i < _colors.Length; i++)
        {
            bool alongX = i % 2 == 0;
            float offset = s_offsets[Math.Min(i / 2, s_offsets.Length - 1)];
            var material = VariantMaterials.Rope(BoardPalette.Of(_colors[i]).Base.Lighter(0.08f));
            var edge = VariantMaterials.Rope(BoardPalette.Of(_colors[i]).Base.Darker(0.6f));
            float lift = alongX ? 0 : Radius * 1.2f;
            Vector3 start, end, middle;
            if (alongX)
            {
                start = new Vector3(x0 - 0.47f, y + lift, cell.Y + offset);
                end = new Vector3(x1 + 0.47f, y + lift, cell.Y + offset);
                middle = new Vector3(cell.X, y + lift, cell.Y + offset);
            }
            else
            {
                start = new Vector3(cell.X + offset, y + lift, z0 - 0.47f);
                end = new Vector3(cell.X + offset, y + lift, z1 + 0.47f);
                middle = new Vector3(cell.X + offset, y + lift, cell.Y);
            }
            var a = Half(strands, start, middle, material, edge);
            var b = Half(strands, end, middle, material, edge);
            _strands.Add((a, b, middle));
            _cut.Add(false);
        }
        // Beside a clock the knot moves to the badge's spot, so that the two never collide on a one-cell block.
        _knot = Layout.HasAside
            ? LookParts.Child(Node, "knot", Layout.BadgePoint(cell, y + Radius * 2), scale: new Vector3(Layout.BadgeScale))
            : LookParts.Child(Node, "knot", BlockAnchors.Centre(cell, y + Radius * 2));
        var cord = VariantMaterials.Rope(VariantPalette.Rope);
        Part(_knot, "loop", MeshBuilder.Sphere(0.12f, 14, 8), cord, new Vector3(-0.17f, 0, 0.1f), scale: new Vector3(1.2f, 0.55f, 0.8f));
        Part(_knot, "loop", MeshBuilder.Sphere(0.12f, 14, 8), cord, new Vector3(0.17f, 0, 0.1f), scale: new Vector3(1.2f, 0.55f, 0.8f));
        Part(_knot, "knot", MeshBuilder.Sphere(0.2f, 20, 10), cord, scale: new Vector3(1, 0.5f, 1));
        Part(_knot, "tag", MeshBuilder.Cylinder(0.2f, 0.04f, 24), VariantMaterials.Lit("rope tag", VariantPalette.Ink, 0.4f), new Vector3(0, 0.11f, -0.02f));
        _text = Number(_knot, new Vector3(0, 0.135f, -0.02f), 0.44f);
        _text.Text = LookParts.Text(_number);
        _fibres = Effect(Node, "fibres", VariantEffects.Bits(VariantEffects.Look("rope", VariantPalette.Rope, Color.Rgb(0xFFF2D8)), 16, 0.2f));
        _fibres.Node.LocalPosition = _knot.LocalPosition;
        Layout.Cover(cell);
    }

    /// <summary>
    /// Half a strand from its end over the block's edge to the middle, pivoting at the end so that a cut pulls it back.
    /// A darker, thicker cord under it edges the strand, so that a strand of the block's own colour still shows.
    /// </summary>
    private Node Half(Node parent, Vector3 end, Vector3 middle, Material material, Material edge)
    {
        var toward = middle - end;
        float length = toward.Length();
        float yaw = MathF.Atan2(toward.X, toward.Z) * MathX.Rad2Deg - 90;
        var node = LookParts.Child(parent, "half strand", end, new Vector3(0, yaw, 0));
        Part(node, "rope", MeshBuilder.Cylinder(Radius, length + Radius, 10), material, new Vector3(length / 2, 0, 0), new Vector3(0, 0, 90));
        Part(node, "over the side", MeshBuilder.Cylinder(Radius, 0.3f, 10), material, new Vector3(0.02f, -0.15f, 0));
        const float EdgeRadius = Radius * 1.45f;
        Part(node, "rope edge", MeshBuilder.Cylinder(EdgeRadius, length + Radius, 10), edge, new Vector3(length / 2, -Radius * 0.5f, 0), new Vector3(0, 0, 90));
        Part(node, "side edge", MeshBuilder.Cylinder(EdgeRadius, 0.3f, 10), edge, new Vector3(0.02f - Radius * 0.5f, -0.15f, 0));
        return node;
    }

    /// <summary>Where strand <paramref name="index"/> is cut, in world space.</summary>
    public Vector3 CutPoint(int index) => Node.TransformPoint(_strands[index].Middle);

    protected override BoxVariant? CueSource => _model;

    protected override void OnCue(BoxCue cue)
    {
        if (cue != BoxCue.Taken || TesselGame.Instance is not { } game || _model is null)
            return;
        foreach (var box in game.Data.Boxes)
        {
            foreach (var prop in box.Props)
            {
                if (prop is not BoxScissors { Target: { } strand, ScissorsShown: true } scissors || _flown.Contains(prop))
                    continue;
                int index = IndexOf(strand);
                if (index < 0)
                    continue;
                _flown.Add(prop);
                CarriedFlight.Scissors(Node, box.Position + new Vector3(0, BoardMeshes.BlockStyle.Height, 0), CutPoint(index), scissors.Color, Res);
                return;
            }
        }
    }

    private int IndexOf(RopeStrand strand)
    {
        if (_model is null)
            return -1;
        var strands = _model.Strands;
        for (int i = 0; i < strands.Count && i < _strands.Count; i++)
            if (ReferenceEquals(strands[i], strand))
                return i;
        return -1;
    }

    protected override void Follow()
    {
        if (_model is null || _free)
            return;
        var strands = _model.Strands;
        for (int i = 0; i < strands.Count && i < _cut.Count; i++)
            if (strands[i].IsCut && !_cut[i])
                Cut(i);
        if (_model.ShownNumber != _number)
        {
            _number = _model.ShownNumber;
            _text.Text = LookParts.Text(Math.Max(_number, 0));
            Punch(_knot, 0.3f);
        }
        if (!_model.RopeShown)
            Free();
    }

    /// <summary>A strand is snipped: both halves spring back over the sides and vanish.</summary>
    public void Cut(int index)
    {
        _cut[index] = true;
        var (a, b, _) = _strands[index];
        foreach (var half in (ReadOnlySpan<Node>)[a, b])
        {
            var node = half;
            node.TweenScale(new Vector3(0.01f, 1, 1), 0.25f).SetEase(Ease.InQuad).SetTarget(this).OnComplete(() => node.SetActive(false));
        }
        _fibres.Emit(10);
    }

    /// <summary>The last strand is gone: the knot pops off.</summary>
    public void Free()
    {
        _free = true;
        for (int i = 0; i < _cut.Count; i++)
            if (!_cut[i])
                Cut(i);
        _fibres.Emit(16);
        Pop(_knot, false, 0.25f);
        Layout.Uncover(Anchors.NumberCell);
    }
}
