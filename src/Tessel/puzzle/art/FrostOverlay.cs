namespace Tessel;

/// <summary>
/// The frozen clock's look: a cap of glassy ice over the board's frame with frost crystals at the corners and a
/// glitter of sparkles, fading in when the freeze starts and melting away when it ends. The ice leaves the exits'
/// gaps open, so that no exit loses its colour or motif, nor looks like a frozen exit.
/// </summary>
public sealed class FrostOverlay : BoardEffect
{
    private readonly List<MeshRenderer> _parts = [];
    private ParticleSystem _glitter = null!;
    private Tween? _fade;
    private float _amount;
    private bool _frozen;

    /// <summary>0 for no ice, 1 for full.</summary>
    public float Amount => _amount;

    /// <summary>The ice over the frame of a board of width by height cells with these exits and notches.</summary>
    public static FrostOverlay Create(Node parent, int width, int height, IReadOnlyList<ExitSpan> exits, IReadOnlySet<Cell>? notches = null)
    {
        var node = new Node("frost");
        parent.Add(node);
        var overlay = node.AddComponent<FrostOverlay>();
        overlay.Build(width, height, exits, notches);
        return overlay;
    }

    private void Build(int width, int height, IReadOnlyList<ExitSpan> exits, IReadOnlySet<Cell>? notches)
    {
        float t = BoardFrame.Thickness;
        // A little larger than the frame round the board's middle, so that the ice's sides stand clear of the frame's.
        float grow = 0.12f;
        var rim = new Node("ice rim")
        {
            LocalPosition = new Vector3(-width * grow / (2 * width + 4 * t), BoardGround.SlabTop, -height * grow / (2 * height + 4 * t)),
            LocalScale = new Vector3(1 + grow / (width + 2 * t), 1, 1 + grow / (height + 2 * t)),
        };
        Node.Add(rim);
        var ice = rim.AddComponent<MeshRenderer>();
        ice.Mesh = MeshBuilder.Extrude(BoardFrame.Outline(width, height, exits, notches),
            BoardFrame.Style with { Height = BoardFrame.Style.Height + 0.1f, Bevel = 0.16f }, "ice rim");
        ice.Material = BoardMaterials.Frozen();
        _parts.Add(ice);
        var crystals = new List<Vector2>
        {
            new(-t * 0.4f, -t * 0.4f), new(width + t * 0.4f, -t * 0.4f), new(-t * 0.4f, height + t * 0.4f), new(width + t * 0.4f, height + t * 0.4f),
        };
        var flakes = new Node("crystals");
        Node.Add(flakes);
        var flakeRenderer = flakes.AddComponent<MeshRenderer>();
        flakeRenderer.Mesh = BoardMeshes.Decals(crystals, 1.5f, 0.47f + BoardGround.SlabTop);
        flakeRenderer.Material = new Material
        {
            Name = "frost crystal",
            Texture = BoardTextures.Snowflake,
            TextureScale = 2,
            Lit = false,
            Blend = BlendMode.Transparent,
            DepthWrite = false,
            Gloss = 0,
        };
        _parts.Add(flakeRenderer);
        var glitter = new ParticleSettings
        {
            PlayOnAwake = false,
            Looping = true,
            Duration = 1,
            MaxParticles = 60,
            RateOverTime = 24,
            StartLifetime = new MinMax(0.5f, 1f),
            StartSpeed = new MinMax(0, 0.15f),
            StartSize = new MinMax(0.12f, 0.26f),
            StartColor = Color.Rgb(0xE8FAFF),
            Space = SimulationSpace.World,
            SizeOverLife = Curve.Pop(),
        };
        glitter.Shape.Kind = EmitShape.Box;
        glitter.Shape.Size = new Vector3(width + 2 * t, 0.1f, height + 2 * t);
        glitter.Shape.Offset = new Vector3(width / 2f, 0.45f, height / 2f);
        _glitter = Particles(Node, "glitter", glitter, BlendMode.Additive, ParticleTextures.Sparkle);
        Apply(0);
    }

    /// <summary>Sets how much ice shows, at once.</summary>
    public void Apply(float amount)
    {
        _amount = amount;
        for (int i = 0; i < _parts.Count; i++)
        {
            _parts[i].Tint = new Color(1, 1, 1, amount);
            _parts[i].Enabled = amount > 0.001f;
        }
    }

    /// <summary>Freezes over in 0.3 s or melts in 0.5 s.</summary>
    public void SetFrozen(bool frozen)
    {
        _frozen = frozen;
        _fade?.Kill();
        _fade = World.Tweens.Float(_amount, frozen ? 1 : 0, frozen ? 0.3f : 0.5f, Apply, this);
        if (frozen)
            _glitter.Play();
        else
            _glitter.Stop();
    }

    /// <summary>Stays frozen for some seconds, then melts; calls back when the last sparkle is gone.</summary>
    public void Play(float seconds, Action? done = null) => Begin(Freeze(seconds), done);

    private IEnumerator Freeze(float seconds)
    {
        SetFrozen(true);
        yield return Wait.Seconds(seconds);
        SetFrozen(false);
        yield return Wait.Seconds(0.5f);
    }

    /// <summary>Follows the model's freeze timer.</summary>
    public void Sync(float frozenTimer)
    {
        if (frozenTimer > 0 != _frozen)
            SetFrozen(frozenTimer > 0);
    }
}
