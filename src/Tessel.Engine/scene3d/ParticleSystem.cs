namespace Tessel.Engine;

/// <summary>
/// A 3D effect of many small quads that face the camera: sparks, dust, a block shredding into bits. It simulates
/// after the tweens, so that it emits from where its node has just been moved, and draws all its particles as one
/// mesh whose arrays it refills in place.
/// </summary>
public sealed class ParticleSystem : Component, ISceneDrawable
{
    private ParticleSimulation? _simulation;
    private ParticleSettings _settings = new();
    private bool _playedOnAwake;
    private readonly List<Mesh> _meshes = [];
    private long _drawFrame = -1;
    private int _drawSlot;
    private float[] _depths = [];
    private int[] _order = [];

    /// <summary>The effect's settings; they may be shared with other emitters.</summary>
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

    /// <summary>Drawn with this; by default additive soft dots that write no depth.</summary>
    public Material Material { get; set; } = CreateMaterial(BlendMode.Additive, ParticleTextures.SoftDot);

    public Color Tint { get; set; } = Color.White;

    /// <summary>Seeds the effect's own random numbers; zero takes a seed from the world's generator on waking.</summary>
    public uint Seed { get; set; }

    /// <summary>Raised once emission has ended and the last particle has died.</summary>
    public event Action<ParticleSystem>? Stopped;

    /// <summary>Whether it still emits or shows any particle.</summary>
    public bool IsRunning => _simulation?.IsRunning ?? false;

    public bool IsEmitting => _simulation?.IsEmitting ?? false;

    public int ParticleCount => _simulation?.Count ?? 0;

    /// <summary>The live particles, in the simulation's space.</summary>
    public ReadOnlySpan<Particle> Particles => _simulation is null ? default : _simulation.Particles;

    /// <summary>A material for particles: unlit, blended as asked, writing no depth, seen from both sides.</summary>
    public static Material CreateMaterial(BlendMode blend, Texture? texture) => new()
    {
        Name = "particles",
        Lit = false,
        Blend = blend,
        Texture = texture,
        DepthWrite = false,
        DoubleSided = true,
        Gloss = 0,
    };

    private ParticleSimulation Simulation => _simulation ??= new ParticleSimulation(_settings, PickSeed(Seed, Node));

    internal static uint PickSeed(uint seed, Node node) =>
        seed != 0 ? seed : node.World is { } world ? (uint)world.Random.Next(1, int.MaxValue) : 0x2545F491u;

    protected override void Awake() => _ = Simulation;

    protected override void OnEnable()
    {
        World.Drawables.Add(this);
        if (_settings.PlayOnAwake && !_playedOnAwake)
        {
            _playedOnAwake = true;
            Play();
        }
    }

    protected override void OnDisable() => World.Drawables.Remove(this);

    /// <summary>Starts emitting from the beginning of a cycle; nothing changes if it is emitting already.</summary>
    public void Play() => Simulation.Play();

    /// <summary>Ends emission; live particles fly on and die unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false) => Simulation.Stop(clear);

    /// <summary>Removes every live particle.</summary>
    public void Clear() => Simulation.Clear();

    /// <summary>Emits particles at once, whether or not it is playing.</summary>
    public void Emit(int count) => Simulation.Emit(count, Node.WorldMatrix);

    protected internal override void LateUpdate()
    {
        var time = World.Time;
        var simulation = Simulation;
        if (!simulation.Step(_settings.UnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime, Node.WorldMatrix))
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

    public void Draw(SceneView view)
    {
        var simulation = _simulation;
        if (simulation is null || simulation.Count == 0)
            return;
        var mesh = MeshForView();
        int count = simulation.Count;
        Prepare(mesh, Math.Max(count, simulation.Settings.MaxParticles));

        Matrix4x4 viewMatrix = view.View;
        var right = new Vector3(viewMatrix.M11, viewMatrix.M21, viewMatrix.M31);
        var up = new Vector3(viewMatrix.M12, viewMatrix.M22, viewMatrix.M32);
        var forward = new Vector3(viewMatrix.M13, viewMatrix.M23, viewMatrix.M33);
        bool local = simulation.Settings.Space == SimulationSpace.Local;
        var toWorld = Node.WorldMatrix;
        var particles = simulation.Particles;
        var settings = simulation.Settings;

        // Blended particles draw from the back, so that near ones cover far ones.
        bool sort = Material.Blend == BlendMode.Transparent;
        for (int i = 0; i < count; i++)
        {
            _order[i] = i;
            if (sort)
            {
                var at = local ? Vector3.Transform(particles[i].Position, toWorld) : particles[i].Position;
                _depths[i] = -Vector3.Dot(at - view.Eye, forward);
            }
        }
        if (sort)
            Array.Sort(_depths, _order, 0, count);

        var positions = mesh.Positions;
        var colors = mesh.Colors;
        var normals = mesh.Normals;
        for (int k = 0; k < count; k++)
        {
            ref readonly var p = ref particles[_order[k]];
            float life = p.Life;
            float size = p.StartSize * (settings.SizeOverLife?.Evaluate(life) ?? 1);
            var color = settings.ColorOverLife is { } gradient ? p.StartColor * gradient.Evaluate(life) : p.StartColor;
            var centre = local ? Vector3.Transform(p.Position, toWorld) : p.Position;
            float angle = p.Rotation * MathX.Deg2Rad, cos = MathF.Cos(angle), sin = MathF.Sin(angle);
            var r = (right * cos + up * sin) * (size / 2);
            var u = (up * cos - right * sin) * (size / 2);
            int v = k * 4;
            positions[v] = centre - r - u;
            positions[v + 1] = centre - r + u;
            positions[v + 2] = centre + r + u;
            positions[v + 3] = centre + r - u;
            for (int c = 0; c < 4; c++)
            {
                colors[v + c] = color;
                normals[v + c] = -forward;
            }
        }
        mesh.IndexCount = count * 6;
        mesh.MarkChanged();
        view.Add(new SceneDrawItem(mesh, Material, Matrix4x4.Identity, Tint, default));
    }

    /// <summary>A mesh for each camera that draws in a frame, since each sees the quads turned its own way.</summary>
    private Mesh MeshForView()
    {
        long frame = World.Time.FrameCount;
        if (frame != _drawFrame)
        {
            _drawFrame = frame;
            _drawSlot = 0;
        }
        if (_drawSlot == _meshes.Count)
            _meshes.Add(new Mesh { Name = "particles" });
        return _meshes[_drawSlot++];
    }

    /// <summary>Sizes the mesh's arrays for a number of quads; their texture coordinates and indices never change.</summary>
    private void Prepare(Mesh mesh, int quads)
    {
        if (_order.Length < quads)
        {
            _order = new int[quads];
            _depths = new float[quads];
        }
        if (mesh.Positions.Length == quads * 4)
            return;
        mesh.Positions = new Vector3[quads * 4];
        mesh.Normals = new Vector3[quads * 4];
        mesh.Colors = new Color[quads * 4];
        var uvs = new Vector2[quads * 4];
        var indices = new int[quads * 6];
        for (int q = 0; q < quads; q++)
        {
            int v = q * 4;
            uvs[v] = new Vector2(0, 1);
            uvs[v + 1] = new Vector2(0, 0);
            uvs[v + 2] = new Vector2(1, 0);
            uvs[v + 3] = new Vector2(1, 1);
            indices[q * 6] = v;
            indices[q * 6 + 1] = v + 1;
            indices[q * 6 + 2] = v + 2;
            indices[q * 6 + 3] = v;
            indices[q * 6 + 4] = v + 2;
            indices[q * 6 + 5] = v + 3;
        }
        mesh.Uvs = uvs;
        mesh.Indices = indices;
    }
}
