namespace Tessel;

/// <summary>
/// A star block: a raised gold star on the number cell that carries the block's motif at its heart, so that the
/// colour still reads. It goes when the block starts to leave.
/// </summary>
public sealed class StarLook : BlockLook
{
    private BoxStar? _model;
    private Node _star = null!;
    private bool _shown = true;

    public override IBoxProp? Prop => _model;

    public bool StarShown => _shown;

    internal static StarLook Create(BoxStar? model)
    {
        var look = new Node("star look").AddComponent<StarLook>();
        look._model = model;
        return look;
    }

    protected override void Build()
    {
        var cell = Anchors.NumberCell;
        _star = LookParts.Child(Node, "star", BlockAnchors.Centre(cell, Layout.Top));
        var style = new SolidStyle { Height = 0.07f, Radius = 0.02f, InnerRadius = 0.02f, Bevel = 0.035f, BevelSegments = 3, CornerSegments = 3 };
        // A dark rim under the gold keeps the star apart from a yellow or orange block.
        Part(_star, "rim", VariantMeshes.Star(0.5f, 0.26f, 5, style with { Height = 0.04f }), VariantMaterials.Lit("star rim", VariantPalette.Ink, 0.3f));
        Part(_star, "gold", VariantMeshes.Star(0.4f, 0.2f, 5, style), VariantMaterials.Gold(), new Vector3(0, 0.01f, 0));
        var motif = Res.GetMotifMat(View.Color);
        if (motif is not null)
            Part(_star, "motif", BoardMeshes.Decals([Vector2.Zero], 0.27f, 0.084f), motif, new Vector3(0, 0, -0.01f));
        Layout.Cover(cell);
    }

    protected override void Follow()
    {
        if (_model is null || _model.StarShown == _shown)
            return;
        _shown = _model.StarShown;
        _star.SetActive(_shown);
    }
}
