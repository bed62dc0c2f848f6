namespace Tessel;

/// <summary>
/// A movable wooden block: a dark walnut cover over the block's cells with iron corners, four arrows burned into its
/// lid to say it can be dragged, and its count in the middle. Each count knocks it and throws chips; at zero the lid
/// lifts off and bursts into splinters.
/// </summary>
public sealed class MoveWoodLook : BlockLook
{
    public const float Height = 0.58f;

    private BoxMoveWood? _model;
    private int _count;
    private bool _open;
    private Node _wood = null!;
    private MeshRenderer _body = null!;
    private TextMesh _number = null!;
    private ParticleSystem _chips = null!;

    public override IBoxProp? Prop => _model;

    public override MeshRenderer? OutlineRenderer => _body;

    public int Count => _count;

    public bool IsOpen => _open;

    public TextMesh NumberText => _number;

    internal static MoveWoodLook Create(BoxMoveWood? model, int count)
    {
        var look = new Node("move wood look").AddComponent<MoveWoodLook>();
        look._model = model;
        look._count = count;
        return look;
    }

    protected override void Build()
    {
        View.Body.Enabled = false;
        View.ShowMotif(false);
        var middle = Anchors.Middle(0);
        var toCells = new Vector3(-0.5f - middle.X, 0, -0.5f - middle.Z);
        _wood = LookParts.Child(Node, "wood", middle);
        var style = new SolidStyle { Height = Height, Radius = 0.1f, InnerRadius = 0.05f, Bevel = 0.07f, Inset = 0.03f, CornerSegments = 4, BevelSegments = 3 };
        _body = Part(_wood, "body", BoardMeshes.ShadedBlock(Anchors.Cells, style, 0.78f, 0.5f), VariantMaterials.Walnut(), toCells);
        Part(_wood, "lid", BoardMeshes.CellDecals(Anchors.Cells, 0.92f, Height + 0.004f), VariantMaterials.Decal(VariantTextures.WoodLid, "lid", 0.15f), toCells);
        var cell = Anchors.NumberCell;
        _number = Number(_wood, BlockAnchors.Centre(cell, Height + 0.012f) - middle, 0.5f, Color.Rgb(0xFFF3DA), VariantPalette.WalnutDark);
        _number.Text = LookParts.Text(Math.Max(_count, 0));
        var chips = VariantEffects.Bits(VariantEffects.Look("wood", VariantPalette.Walnut, Color.Rgb(0xD9A46A)), 30, 0.35f);
        chips.StartSize = new MinMax(0.07f, 0.18f);
        chips.StartRotation = new MinMax(0, 360);
        chips.AngularVelocity = new MinMax(-400, 400);
        _chips = Effect(Node, "chips", chips);
        _chips.Node.LocalPosition = Anchors.Middle(Height);
    }

    protected override void Follow()
    {
        if (_model is null || _open)
            return;
        if (_model.IsRemove)
            Open();
        else if (_model.Count != _count)
            CountDown(_model.Count);
    }

    public void CountDown(int count)
    {
        _count = count;
        _number.Text = LookParts.Text(Math.Max(count, 0));
        Punch(_wood, 0.08f, 0.25f);
        _chips.Emit(8);
    }

    /// <summary>The lid lifts off and bursts: the blocks beneath come back.</summary>
    public void Open()
    {
        _open = true;
        _count = Math.Min(_count, 0);
        _number.Node.SetActive(false);
        _chips.Emit(30);
        _wood.TweenLocalMoveY(0.15f, 0.3f).SetTarget(this).OnComplete(() => _wood.SetActive(false));
    }
}
