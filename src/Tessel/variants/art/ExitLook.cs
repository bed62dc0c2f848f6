namespace Tessel;

/// <summary>
/// The look of an exit variant on its exit's view: parts built in the exit's own frame (x along the slot, z out of
/// the board), so one build serves all four sides and every width, following the variant's state every late update.
/// Numbers are turned to read upright on screen whichever side the exit is on.
/// </summary>
public abstract class ExitLook : Component
{
    private readonly List<MeshRenderer> _renderers = [];
    private readonly List<TextMesh> _texts = [];
    private readonly List<ParticleSystem> _effects = [];

    public ExitView View { get; private set; } = null!;

    protected TesselMatRes Res { get; private set; } = null!;

    /// <summary>The model variant this look follows, or null.</summary>
    public abstract IExitProp? Prop { get; }

    public IReadOnlyList<MeshRenderer> Renderers => _renderers;

    public IReadOnlyList<TextMesh> Texts => _texts;

    /// <summary>The exit's width in cells.</summary>
    protected int Width => View.Width;

    /// <summary>The frame runs against the exit's cell order on the Down and Right sides.</summary>
    protected bool Flipped => View.Side is LevelDirection.Down or LevelDirection.Right;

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

    internal void Setup(ExitView view, TesselMatRes res)
    {
        View = view;
        Res = res;
        Build();
    }

    protected abstract void Build();

    protected abstract void Follow();

    protected override void LateUpdate() => Follow();

    /// <summary>The frame's x of a point this far along the exit from its first cell's corner.</summary>
    protected float AlongX(float along) => Flipped ? Width - along : along;

    protected MeshRenderer Part(Node parent, string name, Mesh mesh, Material? material, Vector3 position = default, Vector3 euler = default, Vector3? scale = null)
    {
        var renderer = LookParts.Part(parent, name, mesh, material, position, euler, scale);
        _renderers.Add(renderer);
        return renderer;
    }

    protected MeshRenderer Track(MeshRenderer renderer)
    {
        _renderers.Add(renderer);
        return renderer;
    }

    /// <summary>A number lying flat over a point of the frame, upright on screen.</summary>
    protected TextMesh Number(Node parent, Vector3 position, float size, Color color, Color edge)
    {
        var text = LookParts.Number(parent, "number", position, size, color, edge);
        text.Node.EulerAngles = new Vector3(90, 0, 0);
        _texts.Add(text);
        return text;
    }

    /// <summary>Turns a node so that decals and numbers under it read upright on screen.</summary>
    protected static void Upright(Node node) => node.EulerAngles = Vector3.Zero;

    protected ParticleSystem Effect(Node parent, string name, ParticleSettings settings, BlendMode blend = BlendMode.Transparent, Texture? texture = null)
    {
        var system = BoardParticles.Add(parent, name, settings, blend, texture);
        _effects.Add(system);
        return system;
    }

    protected void Punch(Node node, float amount = 0.25f, float seconds = 0.3f, float rest = 1)
    {
        node.LocalScale = new Vector3(1 + amount, 1 - amount * 0.6f, 1 + amount) * rest;
        node.TweenScale(new Vector3(rest), seconds).SetEase(Ease.OutBack).SetTarget(this);
    }
}
