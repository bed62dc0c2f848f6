namespace Tessel;

/// <summary>
/// Added time: a small alarm clock lying on the block, its white dial showing the seconds it gives ("+10"). When the
/// time is given the clock jumps up and vanishes in a sparkle, on its way to the level's timer.
/// </summary>
public sealed class ClockLook : BlockLook
{
    private BoxAddTime? _model;
    private int _seconds;
    private bool _given;
    private bool _aside;
    private Cell _cell;
    private Node _clock = null!;
    private TextMesh _text = null!;
    private ParticleSystem _sparkle = null!;

    public override IBoxProp? Prop => _model;

    public int Seconds => _seconds;

    public bool IsGiven => _given;

    public TextMesh SecondsText => _text;

    /// <summary>The clock sits on the second cell (or smaller in a corner) because another look has the centre.</summary>
    internal static ClockLook Create(BoxAddTime? model, int seconds, bool aside)
    {
        var look = new Node("clock look").AddComponent<ClockLook>();
        look._model = model;
        look._seconds = seconds;
        look._aside = aside;
        return look;
    }

    protected override void Build()
    {
        var cell = _aside && Anchors.HasSecondCell ? Anchors.SecondCell : Anchors.NumberCell;
        var at = BlockAnchors.Centre(cell, Layout.Top);
        float scale = 1;
        // Beside a rope or chain the clock lies over the strands that cross its cell.
        if (_aside)
            at.Y += 0.13f;
        if (_aside && !Anchors.HasSecondCell)
        {
            // A one-cell block keeps its badge spot for the other look and its near left corner for the motif: the
            // clock sits small at the near right corner, in front of the padlock or knot, which stands up behind it.
            at = Layout.AsidePoint(at.Y);
            scale = 0.58f;
        }
        _clock = LookParts.Child(Node, "clock", at, scale: new Vector3(scale));
        var label = LookParts.Plus(_seconds);
        // Two digits and the sign need a wider face; the number keeps its size, so that it reads on the largest board.
        var face = LookParts.Child(_clock, "face", Vector3.Zero, scale: new Vector3(label.Length >= 3 ? 1.2f : 1, 1, label.Length >= 3 ? 1.2f : 1));
        var rim = VariantMaterials.Lit("clock rim", VariantPalette.DialRim, 0.9f);
        var gold = VariantMaterials.Gold();
        Part(face, "bell left", MeshBuilder.Sphere(0.1f, 14, 8), gold, new Vector3(-0.24f, 0.07f, 0.27f), scale: new Vector3(1, 0.7f, 1));
        Part(face, "bell right", MeshBuilder.Sphere(0.1f, 14, 8), gold, new Vector3(0.24f, 0.07f, 0.27f), scale: new Vector3(1, 0.7f, 1));
        Part(face, "rim", MeshBuilder.Cylinder(0.39f, 0.08f, 32), rim, new Vector3(0, 0.04f, 0));
        Part(face, "dial", BoardMeshes.Decals([Vector2.Zero], 0.69f, 0.082f), VariantMaterials.Decal(VariantTextures.ClockFace, "dial", 0.2f));
        _text = Number(_clock, new Vector3(0, 0.09f, -0.01f), 0.43f, VariantPalette.DialInk, Color.White);
        _text.OutlineWidth = 0.02f;
        _text.Text = label;
        _sparkle = Effect(Node, "sparkle", BoardParticles.Sparks(Color.Rgb(0xBFE4FF), 16, 2.5f), BlendMode.Additive, ParticleTextures.Sparkle);
        _sparkle.Node.LocalPosition = at + new Vector3(0, 0.2f, 0);
        _cell = cell;
        if (scale >= 1)
            Layout.Cover(cell);
    }

    protected override void Follow()
    {
        if (_model is not null && !_given && _model.IsRemove)
            Give();
    }

    /// <summary>The time flies off: the clock jumps and shrinks away.</summary>
    public void Give()
    {
        _given = true;
        _sparkle.Emit(16);
        Layout.Uncover(_cell);
        var start = _clock.LocalPosition;
        _clock.TweenLocalMove(start + new Vector3(0, 0.5f, 0), 0.3f).SetEase(Ease.OutQuad).SetTarget(this);
        _clock.TweenScale(new Vector3(0.01f), 0.3f).SetEase(Ease.InBack).SetTarget(this).OnComplete(() => _clock.SetActive(false));
    }
}
