namespace Tessel.Engine;

/// <summary>One live particle, kept by value in a fixed pool.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float StartSize;
    public Color StartColor;

    /// <summary>Degrees about the line of sight (about z in the UI).</summary>
    public float Rotation;

    public float AngularVelocity;

    /// <summary>How far through its life, from 0 to 1.</summary>
    public readonly float Life => Lifetime > 0 ? Math.Clamp(Age / Lifetime, 0, 1) : 1;
}

/// <summary>
/// The particles of one emitter: emission by rate and bursts over cycles, then motion, ageing and death. It keeps
/// a fixed pool and allocates nothing while it runs. With <see cref="Flat"/> everything stays in the xy plane, as in
/// the UI.
/// </summary>
public sealed class ParticleSimulation
{
    private Particle[] _particles = [];
    private ParticleRandom _random;
    private float _cycleTime;
    private float _delayLeft;
    private float _rateCarry;
    private bool _atCycleStart;
    private bool _wasRunning;
    private Mesh? _shapeMesh;
    private int _shapeVersion = -1;
    private float[] _areas = [];

    public ParticleSimulation(ParticleSettings settings, uint seed)
    {
        Settings = settings;
        _random = new ParticleRandom(seed);
    }

    public ParticleSettings Settings { get; set; }

    public bool Flat { get; init; }

    public int Count { get; private set; }

    /// <summary>The live particles, in no particular order.</summary>
    public Span<Particle> Particles => _particles.AsSpan(0, Count);

    /// <summary>Whether particles are still being born.</summary>
    public bool IsEmitting { get; private set; }

    /// <summary>Whether it still emits or shows any particle.</summary>
    public bool IsRunning => IsEmitting || Count > 0;

    /// <summary>Seconds into the current cycle of emission.</summary>
    public float CycleTime => _cycleTime;

    public void Play()
    {
        if (IsEmitting)
            return;
        IsEmitting = true;
        _cycleTime = 0;
        _rateCarry = 0;
        _delayLeft = Settings.StartDelay;
        _atCycleStart = true;
    }

    /// <summary>Ends emission; the particles already born live out their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsEmitting = false;
        if (clear)
            Clear();
    }

    public void Clear() => Count = 0;

    /// <summary>Advances by some seconds; <paramref name="emitter"/> places the emitter's space in the simulation's.</summary>
    /// <returns>True in the first step that finds emission over and the last particle dead.</returns>
    public bool Step(float seconds, in Matrix4x4 emitter)
    {
        EnsurePool();
        if (seconds > 0)
            Move(seconds, emitter);
        if (IsEmitting)
            Emit(seconds, emitter);
        bool stopped = _wasRunning && !IsRunning;
        _wasRunning = IsRunning;
        return stopped;
    }

    /// <summary>Emits particles at once, whether or not it is playing.</summary>
    public void Emit(int count, in Matrix4x4 emitter)
    {
        EnsurePool();
        for (int i = 0; i < count && Count < _particles.Length; i++)
            Spawn(emitter);
    }

    private void EnsurePool()
    {
        int max = Math.Max(0, Settings.MaxParticles);
        if (_particles.Length == max)
            return;
        var pool = new Particle[max];
        Count = Math.Min(Count, max);
        Array.Copy(_particles, pool, Count);
        _particles = pool;
    }

    private void Move(float dt, in Matrix4x4 emitter)
    {
        var s = Settings;
        var gravity = s.Gravity;
        if (s.Space == SimulationSpace.Local && gravity != Vector3.Zero && Matrix4x4.Invert(emitter, out var toLocal))
            gravity = Vector3.TransformNormal(gravity, toLocal);
        if (Flat)
            gravity.Z = 0;
        float keep = s.Drag > 0 ? MathF.Exp(-s.Drag * dt) : 1;
        var particles = _particles;
        for (int i = 0; i < Count; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // The last one fills the gap, so the live ones stay packed at the front.
                particles[i] = particles[Count - 1];
                Count--;
                i--;
                continue;
            }
            p.Velocity = (p.Velocity + gravity * dt) * keep;
            p.Position += p.Velocity * dt;
            p.Rotation += p.AngularVelocity * dt;
        }
    }

    private void Emit(float dt, in Matrix4x4 emitter)
    {
        var s = Settings;
        if (_delayLeft > 0)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0)
                return;
            dt = -_delayLeft;
            _delayLeft = 0;
        }
        if (_atCycleStart)
        {
            _atCycleStart = false;
            EmitBetween(-1, 0, emitter);
        }
        float duration = MathF.Max(1e-3f, s.Duration);
        float from = _cycleTime, to = from + dt;
        while (true)
        {
            float end = MathF.Min(to, duration);
            EmitRate(end - from, emitter);
            EmitBetween(from, end, emitter);
            if (to < duration)
            {
                _cycleTime = to;
                return;
            }
            if (!s.Looping)
            {
                _cycleTime = duration;
                IsEmitting = false;
                return;
            }
            to -= duration;
            from = 0;
            // A burst at the very start of the next cycle fires now.
            EmitBetween(-1, 0, emitter);
        }
    }

    private void EmitRate(float seconds, in Matrix4x4 emitter)
    {
        if (Settings.RateOverTime <= 0 || seconds <= 0)
            return;
        _rateCarry += Settings.RateOverTime * seconds;
        int count = (int)_rateCarry;
        _rateCarry -= count;
        Emit(count, emitter);
    }

    /// <summary>Fires the bursts due after <paramref name="from"/> up to and including <paramref name="to"/>.</summary>
    private void EmitBetween(float from, float to, in Matrix4x4 emitter)
    {
        var bursts = Settings.Bursts;
        for (int b = 0; b < bursts.Count; b++)
        {
            var burst = bursts[b];
            for (int cycle = 0; cycle < Math.Max(1, burst.Cycles); cycle++)
            {
                float at = burst.Time + cycle * burst.Interval;
                if (at > from && at <= to)
                    Emit((int)MathF.Round(burst.Count.Pick(ref _random)), emitter);
            }
        }
    }

    private void Spawn(in Matrix4x4 emitter)
    {
        var s = Settings;
        ShapePoint(s.Shape, out var position, out var direction);
        if (Flat)
        {
            position.Z = 0;
            direction.Z = 0;
            direction = direction.LengthSquared() > 1e-8f ? Vector3.Normalize(direction) : Vector3.UnitY;
        }
        float speed = s.StartSpeed.Pick(ref _random);
        if (s.Space == SimulationSpace.World)
        {
            position = Vector3.Transform(position, emitter);
            var turned = Vector3.TransformNormal(direction, emitter);
            direction = turned.LengthSquared() > 1e-12f ? Vector3.Normalize(turned) : direction;
        }
        ref var p = ref _particles[Count++];
        p.Position = position;
        p.Velocity = direction * speed;
        p.Age = 0;
        p.Lifetime = MathF.Max(1e-3f, s.StartLifetime.Pick(ref _random));
        p.StartSize = s.StartSize.Pick(ref _random);
        p.StartColor = s.StartColor.Pick(ref _random);
        p.Rotation = s.StartRotation.Pick(ref _random);
        p.AngularVelocity = s.AngularVelocity.Pick(ref _random);
    }

    /// <summary>A point of the shape in the emitter's space, and the direction a particle born there takes.</summary>
    private void ShapePoint(ParticleShape shape, out Vector3 position, out Vector3 direction)
    {
        switch (shape.Kind)
        {
            case EmitShape.Sphere:
                {
                    var p = Flat ? (shape.FromEdge ? _random.OnCircle() : _random.InCircle()) : (shape.FromEdge ? _random.OnSphere() : _random.InSphere());
                    position = p * shape.Radius;
                    direction = p.LengthSquared() > 1e-8f ? Vector3.Normalize(p) : Vector3.UnitY;
                    break;
                }
            case EmitShape.Box:
                position = new Vector3(_random.Range(-0.5f, 0.5f), _random.Range(-0.5f, 0.5f), _random.Range(-0.5f, 0.5f)) * shape.Size;
                direction = Vector3.UnitY;
                break;
            case EmitShape.Cone:
                {
                    float spread = shape.Angle * MathX.Deg2Rad;
                    if (Flat)
                    {
                        float across = shape.FromEdge ? (_random.Next() < 0.5f ? -1 : 1) : _random.Range(-1, 1);
                        position = new Vector3(across * shape.Radius, 0, 0);
                        float angle = across * spread;
                        direction = new Vector3(-MathF.Sin(angle), MathF.Cos(angle), 0);
                        break;
                    }
                    var disc = shape.FromEdge ? _random.OnCircle() : _random.InCircle();
                    position = new Vector3(disc.X * shape.Radius, 0, disc.Y * shape.Radius);
                    // Born further out, a particle leans further out, so that the cone opens from its base.
                    float lean = spread * disc.Length();
                    var outward = disc.LengthSquared() > 1e-8f ? Vector3.Normalize(new Vector3(disc.X, 0, disc.Y)) : Vector3.UnitX;
                    direction = Vector3.UnitY * MathF.Cos(lean) + outward * MathF.Sin(lean);
                    break;
                }
            case EmitShape.Mesh:
                MeshPoint(shape.Mesh, out position, out direction);
                break;
            default:
                position = Vector3.Zero;
                direction = Flat ? _random.OnCircle() : _random.OnSphere();
                break;
        }
        if (shape.RandomDirection > 0)
        {
            var random = Flat ? _random.OnCircle() : _random.OnSphere();
            var blended = Vector3.Lerp(direction, random, Math.Clamp(shape.RandomDirection, 0, 1));
            direction = blended.LengthSquared() > 1e-8f ? Vector3.Normalize(blended) : random;
        }
        if (shape.Rotation != Vector3.Zero)
        {
            var turn = MathX.FromEuler(shape.Rotation);
            position = Vector3.Transform(position, turn);
            direction = Vector3.Transform(direction, turn);
        }
        position += shape.Offset;
    }

    private void MeshPoint(Mesh? mesh, out Vector3 position, out Vector3 direction)
    {
        position = Vector3.Zero;
        direction = Vector3.UnitY;
        if (mesh is null || mesh.DrawnIndexCount < 3)
            return;
        if (!ReferenceEquals(mesh, _shapeMesh) || mesh.Version != _shapeVersion)
            MeasureTriangles(mesh);
        float total = _areas[^1];
        if (total <= 0)
            return;
        int triangle = Array.BinarySearch(_areas, _random.Next() * total);
        if (triangle < 0)
            triangle = ~triangle;
        triangle = Math.Min(triangle, _areas.Length - 1);
        int i0 = mesh.Indices[triangle * 3], i1 = mesh.Indices[triangle * 3 + 1], i2 = mesh.Indices[triangle * 3 + 2];
        // Folding the unit square onto the triangle spreads points evenly over it.
        float u = _random.Next(), v = _random.Next();
        if (u + v > 1)
        {
            u = 1 - u;
            v = 1 - v;
        }
        float w = 1 - u - v;
        var positions = mesh.Positions;
        position = positions[i0] * w + positions[i1] * u + positions[i2] * v;
        var normal = mesh.Normals.Length == positions.Length
            ? mesh.Normals[i0] * w + mesh.Normals[i1] * u + mesh.Normals[i2] * v
            : Vector3.Cross(positions[i1] - positions[i0], positions[i2] - positions[i0]);
        direction = normal.LengthSquared() > 1e-12f ? Vector3.Normalize(normal) : Vector3.UnitY;
    }

    /// <summary>Running totals of the triangles' areas, so that a point can be picked in proportion to area.</summary>
    private void MeasureTriangles(Mesh mesh)
    {
        int triangles = mesh.DrawnIndexCount / 3;
        if (_areas.Length != triangles)
            _areas = new float[triangles];
        float total = 0;
        var positions = mesh.Positions;
        var indices = mesh.Indices;
        for (int t = 0; t < triangles; t++)
        {
            Vector3 a = positions[indices[t * 3]], b = positions[indices[t * 3 + 1]], c = positions[indices[t * 3 + 2]];
            total += Vector3.Cross(b - a, c - a).Length() / 2;
            _areas[t] = total;
        }
        _shapeMesh = mesh;
        _shapeVersion = mesh.Version;
    }
}
