namespace Tessel;

/// <summary>
/// A board effect that plays on request: <c>Play(...)</c> runs its own tweens and particles and calls back once,
/// when the last of them has ended. Playing again while it plays starts over and drops the earlier callback.
/// </summary>
public abstract class BoardEffect : Component
{
    private readonly List<ParticleSystem> _systems = [];
    private Action? _done;
    private RoutineHandle _routine;

    public bool IsPlaying { get; private set; }

    /// <summary>Starts a play: the routine runs the effect, then waits for its particles, then calls back.</summary>
    protected void Begin(IEnumerator body, Action? done)
    {
        _routine.Stop();
        _done = done;
        IsPlaying = true;
        _routine = StartRoutine(Run(body));
    }

    private IEnumerator Run(IEnumerator body)
    {
        while (body.MoveNext())
            yield return body.Current;
        while (AnyParticles())
            yield return null;
        IsPlaying = false;
        var done = _done;
        _done = null;
        done?.Invoke();
    }

    private bool AnyParticles()
    {
        bool any = false;
        for (int i = 0; i < _systems.Count; i++)
        {
            var system = _systems[i];
            // A system on a hidden node never steps, so its particles are dropped rather than waited for.
            if (!system.Node.ActiveInHierarchy)
                system.Clear();
            else
                any |= system.IsRunning;
        }
        return any;
    }

    /// <summary>A particle effect of this one, waited for before the callback.</summary>
    protected ParticleSystem Particles(Node parent, string name, ParticleSettings settings, BlendMode blend = BlendMode.Transparent, Texture? texture = null)
    {
        var system = BoardParticles.Add(parent, name, settings, blend, texture);
        _systems.Add(system);
        return system;
    }

    /// <summary>A node with a mesh and a material under a parent.</summary>
    protected static MeshRenderer Part(Node parent, string name, Mesh mesh, Material material, Vector3 position = default, Vector3 euler = default, Vector3? scale = null)
    {
        var node = new Node(name) { LocalPosition = position, LocalEulerAngles = euler, LocalScale = scale ?? Vector3.One };
        parent.Add(node);
        var renderer = node.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return renderer;
    }

    /// <summary>Turns a node to face along a direction, its +z forward.</summary>
    protected static void Face(Node node, Vector3 direction)
    {
        if (direction.LengthSquared() > 1e-8f)
            node.Rotation = BoardLight.LookRotation(direction);
    }
}
