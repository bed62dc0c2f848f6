/*
 * Follows an ExitFrozen by polling it rather than by events. Create stores the model and starting
 * count, which Build reads when Setup runs it. After that, each late update runs Follow, which
 * compares the model with _count and _thawed and plays CountDown or Thaw on a difference. Thaw is
 * final: once _thawed is set, Follow does nothing more.
 */
namespace Tessel;

/// <summary>
/// A frozen exit: a block of clear ice fills the exit's slot, the chevron and slot turn to frost, and the real exits
/// still needed stand on top of the ice. Each one knocks it; the last one shatters it and the exit takes its colour back.
/// </summary>
public sealed class FrostLook : ExitLook
{
    /// <summary>
    /// ExitStarLook also uses this to stand its star on the ice, at 0.46 + 0.02 = 0.48.
    /// </summary>
    public const float Height = 0.46f;

    private ExitFrozen? _model;
    private int _count;
    private bool _thawed;
    private Node _ice = null!;
    private MeshRenderer _block = null!;
    private TextMesh _number = null!;
    private ParticleSystem _shards = null!;

    public override IExitProp? Prop => _model;

    public int Count => _count;

    public bool IsThawed => _thawed;

    public TextMesh NumberText => _number;

    internal static FrostLook Create(ExitFrozen? model, int count)
    {
        var look = new Node("frost look").AddComponent<FrostLook>();
        look._model = model;
        look._count = count;
        return look;
    }

    protected override void Build()
    {
        View.EdgeRenderer.Material = Res.GetFrozenMat();
        View.ArrowRenderer.Material = Res.GetFrozenMat();
        float t = BoardFrame.Thickness;
        _ice = LookParts.Child(View.Frame, "ice", new Vector3(Width / 2f, BoardGround.SlabTop, t / 2));
        var style = new SolidStyle { Height = Height, Radius = 0.16f, InnerRadius = 0.08f, Bevel = 0.1f, BevelSegments = 3, CornerSegments = 5 };
        // The node sits at the slot's centre, so the outline is laid evenly about zero: width 2
        // runs from -0.98 to 0.98.
        _block = Part(_ice, "ice", BoardMeshes.ShadedExtrusion(FormattableString.Invariant($"frost {Width}"),
            [VariantMeshes.Rect(-Width / 2f + 0.02f, -t / 2 + 0.01f, Width / 2f - 0.02f, t / 2 - 0.01f)], style, 0.95f, 0.75f), VariantMaterials.Ice(0.62f));
        var flakes = LookParts.Child(_ice, "flakes", new Vector3(0, Height + 0.003f, 0));
        Part(flakes, "flakes", BoardMeshes.Decals([new Vector2(-Width / 2f + 0.22f, 0.1f), new Vector2(Width / 2f - 0.22f, -0.1f)], 0.34f, 0),
            VariantMaterials.Sticker(BoardTextures.Snowflake, "frost"));
        _number = Number(_ice, new Vector3(0, Height + 0.01f, 0), 0.6f, Color.White, VariantPalette.IceDeep);
        _number.Text = LookParts.Text(Math.Max(_count, 0));
        // Hung on the frame, not on the ice, so the last burst goes on after Thaw switches the ice
        // off.
        _shards = Effect(View.Frame, "shards", VariantEffects.Shards(10, 0.3f), BlendMode.Transparent, ParticleTextures.Dot);
        _shards.Node.LocalPosition = new Vector3(Width / 2f, 0.35f, t / 2);
        var shape = _shards.Settings.Shape;
        shape.Kind = EmitShape.Box;
        shape.Size = new Vector3(Width, 0.3f, t);
    }

    protected override void Follow()
    {
        if (_model is null || _thawed)
            return;
        // Thawing is tested first, so a count that changes in the same update plays no separate
        // knock.
        if (_model.IsThawed)
            Thaw();
        else if (_model.FrozenCount != _count)
            CountDown(_model.FrozenCount);
    }

    public void CountDown(int count)
    {
        // Kept unclamped to match the model; a clamped -1 would differ from it and replay the
        // knock every update.
        _count = count;
        _number.Text = LookParts.Text(Math.Max(count, 0));
        Punch(_number.Node, 0.35f);
        _shards.Emit(8);
    }

    /// <summary>The ice shatters and the exit shows its colour again.</summary>
    public void Thaw()
    {
        _thawed = true;
        _count = Math.Min(_count, 0);
        _number.Node.SetActive(false);
        _shards.Emit(40);
        View.ChangeColor(View.Color);
        // As a falls from 1 to 0 the block fades and all the ice swells to 1.1; at 0.5 the scale
        // is 1.05.
        World.Tweens.Float(1, 0, 0.3f, a =>
        {
            _block.Tint = new Color(1, 1, 1, a);
            _ice.LocalScale = new Vector3(1 + (1 - a) * 0.1f);
        }, this).OnComplete(() => _ice.SetActive(false));
    }
}
