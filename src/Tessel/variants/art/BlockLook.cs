namespace Tessel;

/// <summary>
/// The look of one block property: parts on the block built from its cells, which follow the property's state every
/// late update and play short changes (cracks, pops, slides). Looks hang under the block's lifted part, take the
/// block's clip while it passes an exit, and allocate nothing while nothing changes.
/// </summary>
public abstract class BlockLook : VariantLook
{
    private ClipBox _clip;

    public BlockLayout Layout { get; private set; } = null!;

    public BlockView View => Layout.View;

    public BlockAnchors Anchors => Layout.Anchors;

    /// <summary>The model property this look follows, or null.</summary>
    public abstract IBoxProp? Prop { get; }

    /// <summary>The part to outline while the block is held, when the look hides the block's own body; else null.</summary>
    public virtual MeshRenderer? OutlineRenderer => null;

    /// <summary>Builds the look's parts; called once, before the look's node joins the block.</summary>
    internal void Setup(BlockLayout layout, TesselMatRes res)
    {
        Layout = layout;
        Res = res;
        Build();
    }

    /// <summary>The model whose cues <see cref="OnCue"/> hears while the look is enabled; none by default.</summary>
    protected virtual BoxVariant? CueSource => null;

    /// <summary>Answers a cue of the model that its state does not show, such as a key set off towards the block.</summary>
    protected virtual void OnCue(BoxCue cue) { }

    protected override void OnEnable()
    {
        if (CueSource is { } model)
            model.Cue += OnCue;
    }

    protected override void OnDisable()
    {
        if (CueSource is { } model)
            model.Cue -= OnCue;
    }

    protected override void LateUpdate()
    {
        Follow();
        var clip = View.Clip;
        if (clip == _clip)
            return;
        _clip = clip;
        var renderers = Renderers;
        for (int i = 0; i < renderers.Count; i++)
            renderers[i].Clip = clip;
        var texts = Texts;
        for (int i = 0; i < texts.Count; i++)
            texts[i].Clip = clip;
    }

    /// <summary>A white number with a dark edge lying on the top; large enough to read on the largest board.</summary>
    protected TextMesh Number(Node parent, Vector3 position, float size = 0.5f, Color? color = null, Color? edge = null)
    {
        return TrackText(LookParts.Number(parent, "number", position, size, color ?? Color.White, edge ?? VariantPalette.NumberEdge));
    }
}
