namespace Tessel.Engine;

/// <summary>
/// Particles in a panel: coin bursts, sparkles, smoke. The same simulation as <see cref="ParticleSystem"/>, kept flat
/// in the UI's plane and measured in the canvas's units (y up); the emitter sits at the rectangle's pivot. In world
/// space the particles stay put on the canvas when the panel moves.
/// </summary>
public sealed class UIParticles : Graphic
{
    private ParticleSimulation? _simulation;
    private ParticleSettings _settings = new()
    {
        StartSize = new MinMax(16, 28),
        StartSpeed = new MinMax(150, 300),
        StartLifetime = new MinMax(0.6f, 1f),
        ColorOverLife = Gradient.FadeOut(Color.White),
    };
    private bool _playedOnAwake;
    private Canvas? _canvas;

    public UIParticles() => RaycastTarget = false;

    public ParticleSettings Settings
    {
        get => _settings;
        set
        {
            _settings = value;
            if (_simulation is not null)
                _simulation.Settings = value;
        }
    }

    /// <summary>The picture of one particle, tinted by its colour and this graphic's.</summary>
    public Sprite Sprite { get; set; } = new(ParticleTextures.SoftDot);

    public uint Seed { get; set; }

    /// <summary>Raised once emission has ended and the last particle has died.</summary>
    public event Action<UIParticles>? Stopped;

    public bool IsRunning => _simulation?.IsRunning ?? false;

    public bool IsEmitting => _simulation?.IsEmitting ?? false;

    public int ParticleCount => _simulation?.Count ?? 0;

    public ReadOnlySpan<Particle> Particles => _simulation is null ? default : _simulation.Particles;

    private ParticleSimulation Simulation => _simulation ??= new ParticleSimulation(_settings, ParticleSystem.PickSeed(Seed, Node)) { Flat = true };

    protected override void Awake() => _ = Simulation;

    protected override void OnEnable()
    {
        _canvas = null;
        if (_settings.PlayOnAwake && !_playedOnAwake)
        {
            _playedOnAwake = true;
            Play();
        }
    }

    public void Play() => Simulation.Play();

    public void Stop(bool clear = false) => Simulation.Stop(clear);

    public void Clear() => Simulation.Clear();

    public void Emit(int count) => Simulation.Emit(count, EmitterToCanvas());

    protected internal override void LateUpdate()
    {
        var time = World.Time;
        if (!Simulation.Step(_settings.UnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime, EmitterToCanvas()))
            return;
        Stopped?.Invoke(this);
        switch (_settings.StopAction)
        {
            case StopAction.Disable:
                Node.SetActive(false);
                break;
            case StopAction.Destroy:
                Node.Destroy();
                break;
        }
    }

    /// <summary>The rectangle's own space in the canvas's.</summary>
    private Matrix4x4 EmitterToCanvas()
    {
        if (_canvas is null || !_canvas.IsAlive || !Node.IsChildOf(_canvas.Node))
        {
            _canvas = null;
            for (var p = Node; p is not null && _canvas is null; p = p.Parent)
                _canvas = p.GetComponent<Canvas>();
        }
        if (_canvas is null || !Matrix4x4.Invert(_canvas.Node.WorldMatrix, out var fromWorld))
            return Node.WorldMatrix;
        return Node.WorldMatrix * fromWorld;
    }

    protected internal override void Paint(UIPainter painter)
    {
        var simulation = _simulation;
        if (simulation is null || simulation.Count == 0)
            return;
        var settings = simulation.Settings;
        bool world = settings.Space == SimulationSpace.World;
        var toLocal = Matrix4x4.Identity;
        if (world)
            Matrix4x4.Invert(EmitterToCanvas(), out toLocal);
        var sprite = Sprite;
        var uv = sprite.Uv;
        // One scale for every particle, so that they all fall into one batch.
        float textureScale = painter.PixelsPerUnit * MathF.Max(1, settings.StartSize.Largest) / MathF.Max(1, sprite.Size.X);
        Span<Vector2> corners = stackalloc Vector2[4];
        Span<Vector2> uvs = [new(uv.X, uv.YMax), new(uv.X, uv.Y), new(uv.XMax, uv.Y), new(uv.XMax, uv.YMax)];
        var particles = simulation.Particles;
        for (int i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            float life = p.Life;
            float half = p.StartSize * (settings.SizeOverLife?.Evaluate(life) ?? 1) / 2;
            if (half <= 0)
                continue;
            var color = settings.ColorOverLife is { } gradient ? p.StartColor * gradient.Evaluate(life) : p.StartColor;
            var centre = world ? Vector3.Transform(p.Position, toLocal).XY() : p.Position.XY();
            float angle = p.Rotation * MathX.Deg2Rad;
            var r = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * half;
            var u = new Vector2(-r.Y, r.X);
            corners[0] = centre - r - u;
            corners[1] = centre - r + u;
            corners[2] = centre + r + u;
            corners[3] = centre + r - u;
            painter.AddQuad(corners, uvs, color * Color, sprite.Texture, textureScale);
        }
    }
}
