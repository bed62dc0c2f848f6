namespace Tessel;

/// <summary>
/// A hidden colour: the block wears a grey-violet shell with no motif, a question mark on every cell and its count on
/// the number cell. Each count knocks it; when the count runs out the marks pop off and the colour shows.
/// </summary>
public sealed class HiddenLook : BlockLook
{
    private BoxHide? _model;
    private int _count;
    private bool _revealed;
    private Material _shell = null!;
    private Node _marks = null!;
    private TextMesh _number = null!;
    private ParticleSystem _puff = null!;

    public override IBoxProp? Prop => _model;

    public int Count => _count;

    public bool IsRevealed => _revealed;

    public TextMesh NumberText => _number;

    internal static HiddenLook Create(BoxHide? model, int count)
    {
        var look = new Node("hidden look").AddComponent<HiddenLook>();
        look._model = model;
        look._count = count;
        return look;
    }

    protected override void Build()
    {
        _shell = VariantMaterials.Hidden();
        View.SetBodyMaterial(_shell);
        View.ShowMotif(false);
        float y = Layout.Top + 0.006f;
        var cell = Anchors.NumberCell;
        _marks = LookParts.Child(Node, "marks");
        var others = new List<Vector2>();
        foreach (var c in Anchors.Cells)
            if (c != cell)
                others.Add(new Vector2(c.X, c.Y));
        var mark = VariantMaterials.Sticker(VariantTextures.QuestionMark, "question marks");
        if (others.Count > 0)
            Part(_marks, "question marks", BoardMeshes.Decals(others, 0.62f, y), mark);
        Part(_marks, "corner mark", BoardMeshes.Decals([new Vector2(cell.X - 0.27f, cell.Y + 0.26f)], 0.3f, y), mark);
        _number = Number(_marks, BlockAnchors.Centre(cell, y + 0.006f), 0.5f, Color.White, VariantPalette.HiddenDeep);
        _number.Text = LookParts.Text(Math.Max(_count, 0));
        var look = VariantEffects.Look("hidden", VariantPalette.Hidden, Color.Rgb(0xE8E2FF));
        _puff = Effect(Node, "puff", VariantEffects.Bits(look, 24, 0.3f));
        _puff.Node.LocalPosition = Anchors.Middle(Layout.Top);
    }

    protected override void Follow()
    {
        if (_model is null || _revealed)
            return;
        if (_model.IsRemove)
            Reveal();
        else if (_model.Count != _count)
            CountDown(_model.Count);
    }

    public void CountDown(int count)
    {
        _count = count;
        _number.Text = LookParts.Text(Math.Max(count, 0));
        Punch(_number.Node, 0.35f);
        _puff.Emit(6);
    }

    /// <summary>The marks pop off and the block shows its colour and motif.</summary>
    public void Reveal()
    {
        _revealed = true;
        _count = Math.Min(_count, 0);
        Pop(_marks, false, 0.2f);
        _puff.Emit(24);
        View.SetColor(View.Color);
        View.ShowMotif(true);
    }
}
