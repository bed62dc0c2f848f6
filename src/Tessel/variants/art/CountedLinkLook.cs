namespace Tessel;

/// <summary>
/// A counted link: a gold clasp over the gap between two blocks with a round plate carrying its count. Each count
/// flashes it; at zero the plate squeezes, rises and is gone, and the blocks are free to part.
/// </summary>
public sealed class CountedLinkLook : ClaspLook
{
    private BoxLink2? _model;
    private int _count;
    private bool _ended;
    private Node _plate = null!;
    private TextMesh _text = null!;
    private ParticleSystem _flash = null!;

    public BoxLink2? Link => _model;

    public int Count => _count;

    public bool IsEnded => _ended;

    public TextMesh NumberText => _text;

    internal static CountedLinkLook Create(BoxLink2? model, Cell cell, LevelDirection direction, int count)
    {
        var look = Create<CountedLinkLook>("counted link look", cell, direction);
        look._model = model;
        look._count = count;
        return look;
    }

    protected override void Build()
    {
        var gold = VariantMaterials.Gold();
        BuildClasp(new Vector2(0.36f, 0.09f), 0.07f, 0.03f, gold, 0.1f, 0.36f, gold, gold);
        // The plate keeps its number upright on screen whichever way the link runs.
        _plate = LookParts.Child(Node, "plate", Gap + new Vector3(0, 0.08f, 0));
        Part(_plate, "rim", MeshBuilder.Cylinder(0.31f, 0.07f, 32), gold);
        Part(_plate, "face", MeshBuilder.Cylinder(0.26f, 0.08f, 32), VariantMaterials.Lit("plate", VariantPalette.Ink, 0.5f));
        _text = Number(_plate, new Vector3(0, 0.045f, -0.01f), 0.5f, Color.Rgb(0xFFE27A), VariantPalette.Ink);
        _text.Text = LookParts.Text(_count);
        _flash = Effect(Node, "flash", VariantEffects.Flash(Color.Rgb(0xFFE27A), 14), BlendMode.Additive, ParticleTextures.Sparkle);
        _flash.Node.LocalPosition = _plate.LocalPosition + new Vector3(0, 0.1f, 0);
    }

    protected override void Follow()
    {
        if (_model is null || _ended)
            return;
        if (_model.Count != _count)
            CountDown(_model.Count);
        if (_model.IsRemove)
            End();
    }

    public void CountDown(int count)
    {
        _count = count;
        _text.Text = LookParts.Text(Math.Max(count, 0));
        Punch(_plate, 0.3f);
        _flash.Emit(14);
    }

    /// <summary>The link ends: the plate squeezes and springs back, rising, and the clasp is gone.</summary>
    public void End()
    {
        _ended = true;
        _text.Node.SetActive(false);
        _flash.Emit(20);
        var plate = _plate;
        plate.TweenScale(new Vector3(0.6f, 0.85f, 0.85f), 0.3f).SetTarget(this);
        World.Tweens.Delay(0.3f, () => plate.TweenScale(Vector3.One, 0.2f).SetTarget(this), this);
        plate.TweenLocalMoveY(plate.LocalPosition.Y + 0.2f, 0.5f).SetTarget(this).OnComplete(() =>
        {
            plate.SetActive(false);
            Clasp.SetActive(false);
        });
    }
}
