namespace Tessel;

/// <summary>
/// A time bomb: a round black bomb on the block with a burning fuse and its seconds in large figures over it. Under
/// ten seconds the figures turn red and beat; at zero the bomb bursts, and an item hit snuffs it out.
/// </summary>
public sealed class BombLook : BlockLook
{
    private BoxBomb? _model;
    private int _seconds;
    private bool _shown = true;
    private bool _red;
    private bool _pulsing;
    private Node _bomb = null!;
    private TextMesh _number = null!;
    private ParticleSystem _fuse = null!;
    private ParticleSystem _blast = null!;
    private Tween? _pulse;

    public override IBoxProp? Prop => _model;

    public int Seconds => _seconds;

    public bool BombShown => _shown;

    public bool IsRed => _red;

    public bool IsPulsing => _pulsing;

    public TextMesh NumberText => _number;

    internal static BombLook Create(BoxBomb? model, int seconds)
    {
        var look = new Node("bomb look").AddComponent<BombLook>();
        look._model = model;
        look._seconds = seconds;
        return look;
    }

    protected override void Build()
    {
        var cell = Anchors.NumberCell;
        _bomb = LookParts.Child(Node, "bomb", BlockAnchors.Centre(cell, Layout.Top));
        Part(_bomb, "ball", MeshBuilder.Sphere(0.31f, 28, 14), VariantMaterials.BombBlack(), new Vector3(0, 0.22f, 0), scale: new Vector3(1, 0.8f, 1));
        Part(_bomb, "cap", MeshBuilder.Cylinder(0.085f, 0.08f, 16), VariantMaterials.Steel(), new Vector3(0.12f, 0.43f, 0.14f), new Vector3(25, 0, -20));
        var cord = VariantMaterials.Lit("fuse", VariantPalette.Rope, 0.1f);
        Part(_bomb, "fuse", MeshBuilder.Cylinder(0.022f, 0.14f, 8), cord, new Vector3(0.17f, 0.51f, 0.19f), new Vector3(30, 0, -35));
        Part(_bomb, "fuse tip", MeshBuilder.Cylinder(0.022f, 0.1f, 8), cord, new Vector3(0.25f, 0.57f, 0.24f), new Vector3(10, 0, -75));
        _fuse = Effect(_bomb, "sparks", VariantEffects.Fuse(), BlendMode.Additive, ParticleTextures.Sparkle);
        _fuse.Node.LocalPosition = new Vector3(0.3f, 0.59f, 0.25f);
        _number = Number(_bomb, new Vector3(-0.02f, 0.48f, -0.08f), 0.42f);
        _number.Text = LookParts.Text(_seconds);
        // Every second to come is laid out now: the count ticks during play, when nothing may allocate.
        for (int s = Math.Min(_seconds, 999); s >= 0; s--)
            _number.Prepare(LookParts.Text(s));
        var blast = BoardParticles.Sparks(Color.Rgb(0xFFB040), 40, 5);
        blast.StartSize = new MinMax(0.2f, 0.45f);
        _blast = Effect(Node, "blast", blast, BlendMode.Additive, ParticleTextures.SoftDot);
        _blast.Node.LocalPosition = BlockAnchors.Centre(cell, Layout.Top + 0.25f);
        Layout.Cover(cell);
    }

    protected override void OnEnable()
    {
        if (_shown)
            _fuse.Play();
    }

    protected override void Follow()
    {
        if (_model is null || !_shown)
            return;
        if (!_model.BombShown)
        {
            Hide(exploded: !_model.IsRemove);
            return;
        }
        if (_model.Seconds != _seconds)
        {
            _seconds = _model.Seconds;
            _number.Text = LookParts.Text(Math.Max(_seconds, 0));
        }
        if (_model.TextRed != _red)
            SetRed(_model.TextRed);
        if (_model.Pulsing != _pulsing)
            SetPulsing(_model.Pulsing);
    }

    public void SetRed(bool red)
    {
        _red = red;
        _number.Color = red ? Color.Rgb(0xFF2A2A) : Color.White;
    }

    public void SetPulsing(bool pulsing)
    {
        _pulsing = pulsing;
        _pulse?.Kill();
        _number.Node.LocalScale = Vector3.One;
        if (pulsing)
            _pulse = _number.Node.TweenScale(new Vector3(BoxBomb.PulseScale), 0.25f).SetLoops(-1, LoopType.Yoyo).SetTarget(this);
    }

    /// <summary>The bomb goes: a blast when it went off, a puff when an item snuffed it.</summary>
    public void Hide(bool exploded)
    {
        _shown = false;
        _pulse?.Kill();
        _fuse.Stop();
        if (exploded)
        {
            _blast.Emit(40);
            _bomb.SetActive(false);
        }
        else
        {
            _blast.Emit(10);
            Pop(_bomb, false, 0.25f);
        }
        Layout.Uncover(Anchors.NumberCell);
    }
}
