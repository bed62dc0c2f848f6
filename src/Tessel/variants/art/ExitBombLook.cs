namespace Tessel;

/// <summary>
/// An exit-count bomb: a bundle of red dynamite sticks with a fuse and a dark tag showing how many more blocks may
/// leave through gates. At two the number turns pink and beats, at one red and harder; at zero it bursts. The tag
/// beats with its number, so that the count never leaves its dark ground for the red of the sticks or the block.
/// </summary>
public sealed class ExitBombLook : BlockLook
{
    private BoxBomb2? _model;
    private int _count;
    private bool _shown = true;
    private float _pulseScale = 1;
    private Node _bundle = null!;
    private Node _tag = null!;
    private TextMesh _number = null!;
    private ParticleSystem _fuse = null!;
    private ParticleSystem _blast = null!;
    private Tween? _pulse;

    public override IBoxProp? Prop => _model;

    public int Count => _count;

    public bool BombShown => _shown;

    public TextMesh NumberText => _number;

    internal static ExitBombLook Create(BoxBomb2? model, int count)
    {
        var look = new Node("exit bomb look").AddComponent<ExitBombLook>();
        look._model = model;
        look._count = count;
        return look;
    }

    protected override void Build()
    {
        var cell = Anchors.NumberCell;
        _bundle = LookParts.Child(Node, "dynamite", BlockAnchors.Centre(cell, Layout.Top));
        var red = VariantMaterials.Dynamite();
        // Three sticks side by side, the middle one raised, bound at both ends.
        for (int i = 0; i < 3; i++)
        {
            var at = new Vector3(0, 0.11f + (i == 1 ? 0.06f : 0), (i - 1) * 0.22f);
            Part(_bundle, "stick", MeshBuilder.Cylinder(0.11f, 0.74f, 18), red, at, new Vector3(0, 0, 90));
            Part(_bundle, "end", MeshBuilder.Cylinder(0.07f, 0.02f, 14), VariantMaterials.Lit("wad", Color.Rgb(0xF2E2C0), 0.2f), at + new Vector3(0.37f, 0, 0), new Vector3(0, 0, 90));
        }
        var band = VariantMaterials.Lit("band", VariantPalette.Ink, 0.5f);
        Part(_bundle, "band", MeshBuilder.Box(new Vector3(0.07f, 0.3f, 0.7f)), band, new Vector3(-0.24f, 0.13f, 0));
        Part(_bundle, "band", MeshBuilder.Box(new Vector3(0.07f, 0.3f, 0.7f)), band, new Vector3(0.24f, 0.13f, 0));
        _tag = LookParts.Child(_bundle, "count", new Vector3(0, 0.3f, -0.03f));
        Part(_tag, "tag rim", MeshBuilder.Cylinder(0.26f, 0.04f, 28), VariantMaterials.Gold());
        Part(_tag, "tag", MeshBuilder.Cylinder(0.225f, 0.05f, 28), VariantMaterials.Lit("tag", VariantPalette.Ink, 0.4f), new Vector3(0, 0.01f, 0));
        var cord = VariantMaterials.Lit("fuse", VariantPalette.Rope, 0.1f);
        Part(_bundle, "fuse", MeshBuilder.Cylinder(0.022f, 0.22f, 8), cord, new Vector3(0.27f, 0.3f, 0.06f), new Vector3(0, 0, -50));
        _fuse = Effect(_bundle, "sparks", VariantEffects.Fuse(), BlendMode.Additive, ParticleTextures.Sparkle);
        _fuse.Node.LocalPosition = new Vector3(0.36f, 0.37f, 0.06f);
        _number = Number(_tag, new Vector3(0, 0.045f, -0.005f), 0.44f);
        _number.Text = LookParts.Text(_count);
        var blast = BoardParticles.Sparks(Color.Rgb(0xFF8A3A), 40, 5);
        blast.StartSize = new MinMax(0.2f, 0.45f);
        _blast = Effect(Node, "blast", blast, BlendMode.Additive, ParticleTextures.SoftDot);
        _blast.Node.LocalPosition = BlockAnchors.Centre(cell, Layout.Top + 0.2f);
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
        if (_model.Count != _count)
            CountDown(_model.Count);
        if (_model.PulseScale != _pulseScale)
            SetPulse(_model.PulseScale, _model.TextColor);
        if (!_model.BombShown)
            Hide(exploded: !_model.IsRemove);
    }

    public void CountDown(int count)
    {
        _count = count;
        _number.Text = LookParts.Text(Math.Max(count, 0));
        Punch(_bundle, 0.12f, 0.25f);
    }

    public void SetPulse(float scale, Vector4 color)
    {
        _pulseScale = scale;
        _number.Color = new Color(color.X, color.Y, color.Z, color.W);
        _pulse?.Kill();
        _tag.LocalScale = Vector3.One;
        if (scale > 1)
            _pulse = _tag.TweenScale(new Vector3(scale), 0.5f).SetLoops(-1, LoopType.Yoyo).SetTarget(this);
    }

    public void Hide(bool exploded)
    {
        _shown = false;
        _pulse?.Kill();
        _fuse.Stop();
        _blast.Emit(exploded ? 40 : 10);
        if (exploded)
            _bundle.SetActive(false);
        else
            Pop(_bundle, false, 0.25f);
        Layout.Uncover(Anchors.NumberCell);
    }
}
