namespace Tessel;

/// <summary>
/// What the looks of blocks and exits share: the parts they track (for clips and signatures), their effects, the
/// small knocks and pops of a change, and the build-then-follow life: built once, then brought up to the model every
/// late update, allocating nothing while nothing changes.
/// </summary>
public abstract partial class VariantLook : Component
{
    private readonly List<MeshRenderer> _renderers = [];
    private readonly List<TextMesh> _texts = [];
    private readonly List<ParticleSystem> _effects = [];

    protected TesselMatRes Res { get; private protected set; } = null!;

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

    protected abstract void Build();

    /// <summary>Reads the model and shows what changed; nothing happens, and nothing is allocated, when nothing did.</summary>
    protected abstract void Follow();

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

    /// <summary>Counts a number as the look's own.</summary>
    protected TextMesh TrackText(TextMesh text)
    {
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
