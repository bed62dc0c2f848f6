namespace Tessel;

/// <summary>
/// A double block: the block stands on a slab of its second colour, a little wider than itself, so that a band of
/// the colour it leaves behind shows all round its foot. Everything else on the block sits on the raised top.
/// </summary>
public sealed class InnerBlockLook : BlockLook
{
    public const float SlabHeight = 0.22f;

    /// <summary>How far the first colour stands in from the cells' edges, over the slab that stands in 0.028.</summary>
    public const float BodyInset = 0.25f;

    private BoxArrowDouble? _model;
    private GameColor _second;
    private bool _shown = true;
    private MeshRenderer _slab = null!;

    public override IBoxProp? Prop => _model;

    public GameColor SecondColor => _second;

    public bool SecondShown => _shown;

    public MeshRenderer Slab => _slab;

    internal static InnerBlockLook Create(BoxArrowDouble? model, GameColor second)
    {
        var look = new Node("inner block look").AddComponent<InnerBlockLook>();
        look._model = model;
        look._second = second;
        return look;
    }

    protected override void Build()
    {
        var style = BoardMeshes.BlockStyle;
        var slabStyle = style with { Height = SlabHeight, Bevel = 0.07f, Inset = 0.028f, Radius = 0.2f };
        _slab = Part(Node, "second colour", BoardMeshes.ShadedBlock(Anchors.Cells, slabStyle, 0.8f, 0.55f), Res.Ensure(_second).Box, new Vector3(-0.5f, 0, -0.5f));
        // The first colour stands on the slab, a quarter of a cell narrower on every side, so that a broad band of the
        // second shows round it from above; its motif shrinks to the narrower top. The inset is taken off the corners'
        // rounding, which must therefore be larger.
        View.Body.Mesh = BoardMeshes.ShadedBlock(Anchors.Cells, style with { Inset = BodyInset, Radius = BodyInset + 0.11f, Bevel = 0.08f });
        var body = View.Body.Node;
        body.LocalPosition = body.LocalPosition with { Y = body.LocalPosition.Y + SlabHeight };
        Layout.Raise(SlabHeight);
        Layout.SetMotifSize(0.44f);
    }

    protected override void Follow()
    {
        if (_model is null || _model.SecondShown == _shown)
            return;
        _shown = _model.SecondShown;
        _slab.Enabled = _shown;
    }
}
