namespace Tessel;

/// <summary>
/// The look of one block property: parts on the block built from its cells, which follow the property's state every
/// late update and play short changes (cracks, pops, slides). Looks hang under the block's lifted part, take the
/// block's clip while it passes an exit, and allocate nothing while nothing changes.
/// </summary>
public abstract class BlockLook : Component
{
    private readonly List<MeshRenderer> _renderers = [];
    private readonly List<TextMesh> _texts = [];
    private readonly List<ParticleSystem> _effects = [];
    private ClipBox _clip;

    public BlockLayout Layout { get; private set; } = null!;

    public BlockView View => Layout.View;

    public BlockAnchors Anchors => Layout.Anchors;

    protected TesselMatRes Res { get; private set; } = null!;

    /// <summary>The model property this look follows, or null.</summary>
    public abstract IBoxProp? Prop { get; }

    /// <summary>The part to outline while the block is held, when the look hides the block's own body; else null.</summary>
    public virtual MeshRenderer? OutlineRenderer => null;

    /// <summary>Every mesh part of the look, shown or not.</summary>
    public IReadOnlyList<MeshRenderer> Renderers => _renderers;

    /// <summary>Every number or sign of the look, shown or not.</summary>
    public IReadOnlyList<TextMesh> Texts => _texts;

    /// <summary>Whether a change still plays: a tween of its own or particles in the air.</summary>
    public bool IsBusy
    {
        get
        {
            if (World is { } world && world.Tweens.IsTweening(this))
                return true;
            for (int i = 0; i < _effects.Count; i++)
                if (_effects[i].IsRunning)
                    return true;
            return false;
        }
    }

    /// <summary>Builds the look's parts; called once, before the look's node joins the block.</summary>
    internal void Setup(BlockLayout layout, TesselMatRes res)
    {
        Layout = layout;
        Res = res;
        Build();
    }

    protected abstract void Build();

    /// <summary>Reads the property and shows what changed; nothing happens, and nothing is allocated, when nothing did.</summary>
    protected abstract void Follow();

    protected override void LateUpdate()
    {
        Follow();
        var clip = View.Clip;
        if (clip == _clip)
            return;
        _clip = clip;
        for (int i = 0; i < _renderers.Count; i++)
            _renderers[i].Clip = clip;
        for (int i = 0; i < _texts.Count; i++)
            _texts[i].Clip = clip;
    }

    protected MeshRenderer Part(Node parent, string name, Mesh mesh, Material? material, Vector3 position = default, Vector3 euler = default, Vector3? scale = null)
    {
        var renderer = LookParts.Part(parent, name, mesh, material, position, euler, scale);
        _renderers.Add(renderer);
        return renderer;
    }

    /// <summary>Counts a part made elsewhere as the look's own, for clips and signatures.</summary>
    protected MeshRenderer Track(MeshRenderer renderer)
    {
        _renderers.Add(renderer);
        return renderer;
    }

    /// <summary>A white number with a dark edge lying on the top; large enough to read on the largest board.</summary>
    protected TextMesh Number(Node parent, Vector3 position, float size = 0.5f, Color? color = null, Color? edge = null)
    {
        var text = LookParts.Number(parent, "number", position, size, color ?? Color.White, edge ?? VariantPalette.NumberEdge);
        _texts.Add(text);
        return text;
    }

    protected ParticleSystem Effect(Node parent, string name, ParticleSettings settings, BlendMode blend = BlendMode.Transparent, Texture? texture = null)
    {
        var system = BoardParticles.Add(parent, name, settings, blend, texture);
        _effects.Add(system);
        return system;
    }

    /// <summary>Squashes a part and lets it spring back: the knock of one count.</summary>
    protected void Punch(Node node, float amount = 0.25f, float seconds = 0.3f, float rest = 1)
    {
        node.LocalScale = new Vector3(1 + amount, 1 - amount * 0.6f, 1 + amount) * rest;
        node.TweenScale(new Vector3(rest), seconds).SetEase(Ease.OutBack).SetTarget(this);
    }

    /// <summary>Grows a part from nothing with a little overshoot, or shrinks it away and hides it.</summary>
    protected void Pop(Node node, bool show, float seconds = 0.25f)
    {
        if (show)
        {
            node.SetActive(true);
            node.LocalScale = new Vector3(0.01f);
            node.TweenScale(Vector3.One, seconds).SetEase(Ease.OutBack).SetTarget(this);
            return;
        }
        node.TweenScale(new Vector3(0.01f), seconds).SetEase(Ease.InBack).SetTarget(this).OnComplete(() => node.SetActive(false));
    }
}
