namespace Tessel;

/// <summary>
/// Ice: a clear shell over the whole block, through which its colour and motif still show, with the layers left as a
/// number on top. Each melted layer knocks the shell, cracks it further and throws off a few shards; the last one
/// shatters it.
/// </summary>
public sealed class IceLook : BlockLook
{
    public const float Thickness = 0.12f;

    private BoxMeltingLayer? _model;
    private int _count;
    private bool _broken;
    private Node _shellNode = null!;
    private MeshRenderer _shell = null!;
    private MeshRenderer _cracks = null!;
    private TextMesh _number = null!;
    private ParticleSystem _shards = null!;
    private Tween? _fade;

    public override IBoxProp? Prop => _model;

    public int Count => _count;

    public bool IsBroken => _broken;

    /// <summary>0 for a whole shell, up to 3 for one cracked all over.</summary>
    public int CrackStage { get; private set; }

    public TextMesh NumberText => _number;

    internal static IceLook Create(BoxFrozen? model, int count)
    {
        var look = new Node("ice look").AddComponent<IceLook>();
        look._model = model;
        look._count = count;
        return look;
    }

    protected override void Build()
    {
        float height = Layout.Top + Thickness;
        var style = new SolidStyle { Height = height, Radius = 0.22f, InnerRadius = 0.12f, Bevel = 0.13f, Inset = 0.022f, CornerSegments = 6, BevelSegments = 4 };
        // The shell's pivot is the block's middle, so that a knock swells it evenly; its meshes are in cell space.
        var middle = Anchors.Middle(0);
        var toCells = new Vector3(-0.5f - middle.X, 0, -0.5f - middle.Z);
        _shellNode = LookParts.Child(Node, "shell", middle);
        _shell = Part(_shellNode, "ice", BoardMeshes.ShadedBlock(Anchors.Cells, style, 1.1f, 0.9f), VariantMaterials.Ice(0.2f), toCells);
        Part(_shellNode, "frost", BoardMeshes.CellDecals(Anchors.Cells, 0.9f, height + 0.002f), VariantMaterials.Sticker(VariantTextures.IceFace, "frost"), toCells);
        _cracks = Part(_shellNode, "cracks", BoardMeshes.CellDecals(Anchors.Cells, 0.8f, height + 0.004f), VariantMaterials.Sticker(VariantTextures.Crack(1), "cracks"), toCells);
        _cracks.Enabled = false;
        var cell = Anchors.NumberCell;
        _number = Number(Node, BlockAnchors.Centre(cell, height + 0.012f), 0.52f, Color.White, VariantPalette.IceDeep);
        _number.Text = LookParts.Text(Math.Max(_count, 0));
        _shards = Effect(Node, "shards", VariantEffects.Shards(10, 0.3f), BlendMode.Transparent, ParticleTextures.Dot);
        _shards.Node.LocalPosition = Anchors.Middle(height * 0.8f);
        Layout.Cover(cell);
    }

    protected override void Follow()
    {
        if (_model is null)
            return;
        if (_model.IsRemove && !_broken)
            Shatter();
        else if (!_broken && _model.Count != _count)
            Melt(_model.Count);
    }

    /// <summary>One layer less: the number drops, the shell is knocked and cracks further.</summary>
    public void Melt(int count)
    {
        _count = count;
        _number.Text = LookParts.Text(Math.Max(count, 0));
        Punch(_number.Node, 0.35f);
        Punch(_shellNode, 0.06f, 0.25f);
        CrackStage = Math.Min(3, CrackStage + 1);
        _cracks.Material!.Texture = VariantTextures.Crack(CrackStage);
        _cracks.Enabled = true;
        _shards.Emit(8);
    }

    /// <summary>The last layer: the shell bursts into shards and the colour beneath is free.</summary>
    public void Shatter()
    {
        _broken = true;
        _count = Math.Min(_count, 0);
        _number.Node.SetActive(false);
        _cracks.Enabled = false;
        _shards.Emit(34);
        _fade?.Kill();
        _fade = World.Tweens.Float(1, 0, 0.25f, a =>
        {
            _shell.Tint = new Color(1, 1, 1, a);
            _shellNode.LocalScale = new Vector3(1 + (1 - a) * 0.08f);
        }, this).OnComplete(() => _shellNode.SetActive(false));
        Layout.Uncover(Anchors.NumberCell);
    }
}
