namespace Tessel;

/// <summary>
/// A plain link between two neighbouring blocks: a steel clasp over the gap between them, a peg on each block in that
/// block's colour (faint while its colour is hidden). It snaps apart the moment either block leaves.
/// </summary>
public sealed class LinkLook : ClaspLook
{
    private BoxLink? _model;
    private GameColor? _end1;
    private GameColor? _end2;
    private bool _broken;
    private MeshRenderer _peg1 = null!;
    private MeshRenderer _peg2 = null!;
    private ParticleSystem _snap = null!;

    public BoxLink? Link => _model;

    public bool IsBroken => _broken;

    /// <summary>The bits the clasp throws when it snaps.</summary>
    public ParticleSystem SnapEffect => _snap;

    public GameColor? End1 => _end1;

    public GameColor? End2 => _end2;

    /// <summary>A link from a cell of the first block (as an offset from its origin) one step towards the second.</summary>
    internal static LinkLook Create(BoxLink? model, Cell cell, LevelDirection direction, GameColor? end1, GameColor? end2)
    {
        var look = Create<LinkLook>("link look", cell, direction);
        look._model = model;
        look._end1 = end1;
        look._end2 = end2;
        return look;
    }

    protected override void Build()
    {
        var steel = VariantMaterials.Steel();
        (_peg1, _peg2) = BuildClasp(new Vector2(0.32f, 0.1f), 0.08f, 0.04f, steel, 0.115f, 0.3f, EndMaterial(_end1), EndMaterial(_end2));
        Part(Clasp, "cap", MeshBuilder.Cylinder(0.05f, 0.02f, 12), steel, new Vector3(-0.3f, 0.13f, 0));
        Part(Clasp, "cap", MeshBuilder.Cylinder(0.05f, 0.02f, 12), steel, new Vector3(0.3f, 0.13f, 0));
        _snap = Effect(Node, "snap", VariantEffects.Bits(VariantEffects.Look("steel", VariantPalette.SteelDark, VariantPalette.Steel), 20, 0.2f));
        _snap.Node.LocalPosition = Gap + new Vector3(0, 0.1f, 0);
        if (_model is not null)
            _model.Broken += OnBroken;
    }

    protected override void OnDestroy()
    {
        if (_model is not null)
            _model.Broken -= OnBroken;
    }

    // An item hides its block before the departure is told: the link moves onto the board first, so that its snap shows.
    private void OnBroken()
    {
        if (View.Node.Parent is { } board)
            Node.SetParent(board, keepWorldPosition: true);
    }

    private Material EndMaterial(GameColor? color) => color is { } c ? Res.Ensure(c).Box! : VariantMaterials.Hidden();

    protected override void Follow()
    {
        if (_model is null || _broken)
            return;
        if (_model.IsRemove)
        {
            Snap();
            return;
        }
        if (_model.End1Color != _end1)
        {
            _end1 = _model.End1Color;
            _peg1.Material = EndMaterial(_end1);
        }
        if (_model.End2Color != _end2)
        {
            _end2 = _model.End2Color;
            _peg2.Material = EndMaterial(_end2);
        }
    }

    /// <summary>The clasp snaps: bits fly and it is gone.</summary>
    public void Snap()
    {
        _broken = true;
        _snap.Emit(20);
        Pop(Clasp, false, 0.15f);
    }
}
