using System.Collections.Concurrent;
using System.Reflection;

namespace Tessel.Engine;

/// <summary>
/// Behaviour attached to a node. Hooks run in this order: <see cref="Awake"/> and <see cref="OnEnable"/> when the
/// node first becomes active in a world, <see cref="Start"/> before the first update, then the frame hooks, and
/// <see cref="OnDisable"/> and <see cref="OnDestroy"/> at the end. An error in a hook is logged and ends only that call.
/// </summary>
public abstract class Component
{
    private static readonly ConcurrentDictionary<Type, Hooks> s_hooks = new();
    private bool _enabled = true;
    private bool _awake;
    private bool _isEnabledNow;

    /// <summary>The node this component belongs to.</summary>
    public Node Node { get; private set; } = null!;

    public World World => Node.World ?? throw new InvalidOperationException($"{GetType().Name} on {Node.Name} is not in a world.");

    /// <summary>The world's clock.</summary>
    public Time Time => World.Time;

    /// <summary>False once the component or its node has been destroyed.</summary>
    public bool IsAlive { get; private set; } = true;

    internal bool Started { get; set; }
    internal Hooks HookFlags { get; private set; }
    internal bool IsEnabledNow => _isEnabledNow;

    /// <summary>An enabled component on an active node gets its frame hooks.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            if (Node?.ActiveInHierarchy == true)
                SyncEnabled();
        }
    }

    /// <summary>Enabled and on a node that is active in the world.</summary>
    public bool IsActiveAndEnabled => _isEnabledNow;

    public string Name => Node.Name;

    public RectTransform RectTransform => Node.Rect ?? throw new InvalidOperationException($"{Node.Name} has no rectangle.");

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void LateUpdate() { }

    /// <summary>The window was minimised (true) or came back (false).</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }

    public T? GetComponent<T>() where T : class => Node.GetComponent<T>();

    public T AddComponent<T>() where T : Component, new() => Node.AddComponent<T>();

    /// <summary>Destroys this component at the end of the frame.</summary>
    public void Destroy()
    {
        if (Node.World is { } world)
            world.QueueDestroy(this);
        else
            DestroyNow();
    }

    // ---- routines --------------------------------------------------------------------------------------------

    /// <summary>Runs the routine's first step at once; it ends when this component's node is destroyed or deactivated.</summary>
    public RoutineHandle StartRoutine(IEnumerator routine) => World.Routines.Start(this, routine);

    public void StopRoutine(RoutineHandle handle) => handle.Stop();

    public void StopAllRoutines() => Node.World?.Routines.StopAll(this);

    // ---- life cycle (called by Node and World) ---------------------------------------------------------------

    internal void Attach(Node node)
    {
        Node = node;
        HookFlags = s_hooks.GetOrAdd(GetType(), FindHooks);
    }

    internal void Activate()
    {
        var world = Node.World!;
        if (!_awake)
        {
            _awake = true;
            world.Guard(this, "Awake", static c => c.Awake());
            if (!IsAlive || !Node.ActiveInHierarchy)
                return;
        }
        SyncEnabled();
    }

    internal void Deactivate()
    {
        SyncEnabled();
        Node.World?.Routines.StopAll(this);
    }

    private void SyncEnabled()
    {
        bool now = _enabled && IsAlive && Node.ActiveInHierarchy && _awake;
        if (now == _isEnabledNow)
            return;
        _isEnabledNow = now;
        var world = Node.World;
        if (world is null)
            return;
        if (now)
        {
            world.Register(this);
            world.Guard(this, "OnEnable", static c => c.OnEnable());
        }
        else
        {
            world.Unregister(this);
            world.Guard(this, "OnDisable", static c => c.OnDisable());
        }
    }

    internal void RunStart()
    {
        Started = true;
        World.Guard(this, "Start", static c => c.Start());
    }

    internal void DestroyNow()
    {
        if (!IsAlive)
            return;
        var world = Node.World;
        if (_isEnabledNow)
        {
            _isEnabledNow = false;
            world?.Unregister(this);
            world?.Guard(this, "OnDisable", static c => c.OnDisable());
        }
        world?.Routines.StopAll(this);
        if (_awake)
            world?.Guard(this, "OnDestroy", static c => c.OnDestroy());
        IsAlive = false;
        Node.RemoveComponent(this);
    }

    [Flags]
    internal enum Hooks
    {
        None = 0,
        Update = 1,
        FixedUpdate = 2,
        LateUpdate = 4,
        Pause = 8,
    }

    private static Hooks FindHooks(Type type)
    {
        var flags = Hooks.None;
        const BindingFlags all = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        if (type.GetMethod(nameof(Update), all, Type.EmptyTypes)!.DeclaringType != typeof(Component))
            flags |= Hooks.Update;
        if (type.GetMethod(nameof(FixedUpdate), all, Type.EmptyTypes)!.DeclaringType != typeof(Component))
            flags |= Hooks.FixedUpdate;
        if (type.GetMethod(nameof(LateUpdate), all, Type.EmptyTypes)!.DeclaringType != typeof(Component))
            flags |= Hooks.LateUpdate;
        if (type.GetMethod(nameof(OnApplicationPause), all, [typeof(bool)])!.DeclaringType != typeof(Component))
            flags |= Hooks.Pause;
        return flags;
    }

    public override string ToString() => $"{GetType().Name} on {Node?.Path}";
}

public static class AliveExtensions
{
    /// <summary>The component, or null once it has been destroyed, so that a stale reference counts as none.</summary>
    public static T? Alive<T>(this T? component) where T : Component => component is { IsAlive: true } ? component : null;

    public static Node? Alive(this Node? node) => node is { IsAlive: true } ? node : null;
}
