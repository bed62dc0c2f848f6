namespace Tessel;

/// <summary>
/// A curtain: velvet drapes hung from a gold rod across every row of the block. Closed, they meet in the middle of
/// each row and the block may not leave; open, they are gathered at the row's ends so that the top shows. The block's
/// sides keep their colour throughout, and while the drapes are drawn a medallion of the block's colour and motif
/// hangs where they meet, so that the colour still reads. An item hit tears the curtain off.
/// </summary>
public sealed class CurtainLook : BlockLook
{
    public const float OpenScale = 0.14f;

    private readonly List<(Node Panel, float Closed)> _panels = [];
    private BoxCurtain? _model;
    private bool _closed;
    private bool _removed;
    private Node _drapes = null!;
    private Node _medallion = null!;
    private ParticleSystem _tatters = null!;

    public override IBoxProp? Prop => _model;

    public bool IsClosed => _closed;

    public bool IsRemoved => _removed;

    /// <summary>How far the drapes cover their rows, 0 gathered to 1 drawn.</summary>
    public float Cover { get; private set; }

    public int PanelCount => _panels.Count;

    /// <summary>The medallion of the block's colour hangs where the drawn drapes meet.</summary>
    public bool MedallionShown => _medallion.ActiveSelf && _drapes.ActiveSelf;

    internal static CurtainLook Create(BoxCurtain? model, bool closed)
    {
        var look = new Node("curtain look").AddComponent<CurtainLook>();
        look._model = model;
        look._closed = closed;
        return look;
    }

    protected override void Build()
    {
        _drapes = LookParts.Child(Node, "drapes");
        var velvet = VariantMaterials.Velvet();
        var gold = VariantMaterials.Gold();
        const float inset = 0.09f;
        float y = Layout.Top + 0.004f;
        foreach (var c in Anchors.Cells)
        {
            // Each run of cells in a row starts at its leftmost cell.
            if (Anchors.Has(c - new Cell(1, 0)))
                continue;
            var (from, to) = Anchors.Run(c, alongX: true);
            float left = from - 0.5f + inset, right = to + 0.5f - inset;
            float half = (right - left) / 2;
            var cloth = VariantMeshes.Cloth(Math.Max(2, (int)MathF.Round(half * 3.2f)));
            var l = LookParts.Child(_drapes, "drape", new Vector3(left, y, c.Y));
            Part(l, "cloth", cloth, velvet, scale: new Vector3(1, 1, 0.84f));
            var r = LookParts.Child(_drapes, "drape", new Vector3(right, y, c.Y), new Vector3(0, 180, 0));
            Part(r, "cloth", cloth, velvet, scale: new Vector3(1, 1, 0.84f));
            _panels.Add((l, half));
            _panels.Add((r, half));
            float rodZ = c.Y + 0.4f;
            Part(_drapes, "rod", MeshBuilder.Cylinder(0.03f, right - left + 0.08f, 10), gold, new Vector3((left + right) / 2, y + 0.07f, rodZ), new Vector3(0, 0, 90));
            Part(_drapes, "knob", MeshBuilder.Sphere(0.06f, 12, 6), gold, new Vector3(left - 0.03f, y + 0.07f, rodZ));
            Part(_drapes, "knob", MeshBuilder.Sphere(0.06f, 12, 6), gold, new Vector3(right + 0.03f, y + 0.07f, rodZ));
        }
        _medallion = LookParts.Child(_drapes, "medallion", Anchors.NumberPoint(y + 0.1f));
        Part(_medallion, "rim", MeshBuilder.Cylinder(0.24f, 0.04f, 24), gold);
        Part(_medallion, "colour", MeshBuilder.Cylinder(0.2f, 0.05f, 24), VariantMaterials.Lit("medallion", BoardPalette.Of(View.Color).Base, 0.6f));
        if (Res.GetMotifMat(View.Color) is { } motif)
            Part(_medallion, "motif", BoardMeshes.Decals([Vector2.Zero], 0.3f, 0.027f), motif);
        var look = VariantEffects.Look("velvet", VariantPalette.Velvet, Color.Rgb(0xE25A70));
        _tatters = Effect(Node, "tatters", VariantEffects.Bits(look, 26, 0.4f));
        _tatters.Node.LocalPosition = Anchors.Middle(Layout.Top + 0.1f);
        Apply(_closed ? 1 : 0);
    }

    protected override void Follow()
    {
        if (_model is null || _removed)
            return;
        if (_model.IsRemove)
            TearOff();
        else if (_model.IsClosed != _closed)
            Move(_model.IsClosed);
    }

    /// <summary>Draws or gathers the drapes in the curtain's 0.2 s.</summary>
    public void Move(bool closed)
    {
        _closed = closed;
        World.Tweens.Kill(this);
        World.Tweens.Float(Cover, closed ? 1 : 0, BoxCurtain.MoveSeconds, Apply, this);
    }

    private void Apply(float cover)
    {
        Cover = cover;
        for (int i = 0; i < _panels.Count; i++)
        {
            var (panel, closed) = _panels[i];
            float x = float.Lerp(OpenScale, closed, cover);
            panel.LocalScale = new Vector3(x, 1, 1);
        }
        float medallion = Math.Clamp(cover * 2 - 1, 0, 1);
        _medallion.LocalScale = new Vector3(Math.Max(medallion, 0.001f));
        if (_medallion.ActiveSelf != medallion > 0)
            _medallion.SetActive(medallion > 0);
    }

    /// <summary>An item tore the curtain off: its rags fly and it is gone.</summary>
    public void TearOff()
    {
        _removed = true;
        World.Tweens.Kill(this);
        _tatters.Emit(26);
        Pop(_drapes, false, 0.2f);
    }
}
