using System.Runtime.CompilerServices;

namespace Tessel.Engine;

/// <summary>
/// One object of a scene: a transform, children and components. A node built outside the world (by a template)
/// wakes nothing until it is attached to a node that lives in the world.
/// </summary>
public sealed class Node
{
    private readonly List<Node> _children = [];
    private readonly List<Component> _components = [];
    private Node? _parent;
    private bool _activeSelf = true;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _world = Matrix4x4.Identity;
    private bool _worldDirty = true;

    public Node(string name = "Node") => Name = name;

    public string Name { get; set; }

    /// <summary>The world this node lives in; null while it is detached.</summary>
    public World? World { get; internal set; }

    public Node? Parent => _parent;
    public IReadOnlyList<Node> Children => _children;
    public IReadOnlyList<Component> Components => _components;
    public int ChildCount => _children.Count;

    /// <summary>False once the node has been destroyed at the end of a frame.</summary>
    public bool IsAlive { get; private set; } = true;

    /// <summary>True from <see cref="Destroy"/> until the end of the frame, and after.</summary>
    public bool IsDestroying { get; private set; }

    /// <summary>The render layer, for cameras that draw only some layers.</summary>
    public int Layer { get; set; }

    /// <summary>The rectangle of a UI node; null for scene nodes.</summary>
    public RectTransform? Rect { get; internal set; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>Whether this node and all its ancestors are active and it lives in a world.</summary>
    public bool ActiveInHierarchy { get; private set; }

    // ---- transform -------------------------------------------------------------------------------------------

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set { _localRotation = value; MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    /// <summary>Euler angles in degrees, applied z, then x, then y.</summary>
    public Vector3 LocalEulerAngles
    {
        get => MathX.ToEuler(_localRotation);
        set => LocalRotation = MathX.FromEuler(value);
    }

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);

    public Matrix4x4 WorldMatrix
    {
        get
        {
            if (_worldDirty)
            {
                _world = _parent is null ? LocalMatrix : LocalMatrix * _parent.WorldMatrix;
                _worldDirty = false;
            }
            return _world;
        }
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set
        {
            if (_parent is null) { LocalPosition = value; return; }
            Matrix4x4.Invert(_parent.WorldMatrix, out var inverse);
            LocalPosition = Vector3.Transform(value, inverse);
        }
    }

    /// <summary>The turn in world space; composed as <see cref="WorldMatrix"/> is, the local turn first, then the parent's.</summary>
    public Quaternion Rotation
    {
        get => _parent is null ? _localRotation : _parent.Rotation * _localRotation;
        set => LocalRotation = _parent is null ? value : Quaternion.Inverse(_parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => MathX.ToEuler(Rotation);
        set => Rotation = MathX.FromEuler(value);
    }

    /// <summary>The scale along each axis in world space, ignoring skew.</summary>
    public Vector3 LossyScale => _parent is null ? _localScale : _localScale * _parent.LossyScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(WorldMatrix, out var inverse);
        return Vector3.Transform(world, inverse);
    }

    private void MarkDirty()
    {
        if (_worldDirty && _children.Count == 0)
            return;
        _worldDirty = true;
        for (int i = 0; i < _children.Count; i++)
            _children[i].MarkDirty();
    }

    // ---- hierarchy -------------------------------------------------------------------------------------------

    /// <summary>Adds a child node (detached from its old parent) and returns this node, for building trees.</summary>
    public Node Add(Node child)
    {
        child.SetParent(this);
        return this;
    }

    /// <summary>Moves this node under a new parent, as its last child; its local transform is kept.</summary>
    public void SetParent(Node? parent, bool keepWorldPosition = false)
    {
        if (parent == _parent)
            return;
        for (var p = parent; p is not null; p = p._parent)
            if (p == this)
                throw new InvalidOperationException($"{Name} cannot become a child of its own descendant {parent!.Name}.");
        var world = keepWorldPosition ? Position : default;
        if (parent is not null && _parent is null)
            World?.ForgetRoot(this);
        _parent?._children.Remove(this);
        _parent = parent;
        parent?._children.Add(this);
        if (keepWorldPosition)
            Position = world;
        MarkDirtyAlways();
        Rect?.MarkLayoutDirty();
        var newWorld = parent?.World;
        if (newWorld != World)
            SetWorld(newWorld);
        UpdateActive();
    }

    private void MarkDirtyAlways()
    {
        _worldDirty = true;
        for (int i = 0; i < _children.Count; i++)
            _children[i].MarkDirtyAlways();
    }

    internal void SetWorld(World? world)
    {
        World = world;
        for (int i = 0; i < _children.Count; i++)
            _children[i].SetWorld(world);
    }

    public int SiblingIndex
    {
        get => _parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (_parent is null)
                return;
            _parent._children.Remove(this);
            _parent._children.Insert(Math.Clamp(value, 0, _parent._children.Count), this);
            Rect?.MarkLayoutDirty();
        }
    }

    /// <summary>Moves the node to the end of its siblings, so that it draws over them.</summary>
    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public Node GetChild(int index) => _children[index];

    /// <summary>The first direct child of that name, or null.</summary>
    public Node? Find(string name)
    {
        if (name.Contains('/'))
        {
            Node? node = this;
            foreach (var part in name.Split('/'))
                if ((node = node?.Find(part)) is null)
                    return null;
            return node;
        }
        for (int i = 0; i < _children.Count; i++)
            if (_children[i].Name == name)
                return _children[i];
        return null;
    }

    /// <summary>The first descendant of that name, depth first, or null.</summary>
    public Node? FindDeep(string name)
    {
        for (int i = 0; i < _children.Count; i++)
        {
            var child = _children[i];
            if (child.Name == name)
                return child;
            if (child.FindDeep(name) is { } found)
                return found;
        }
        return null;
    }

    public bool IsChildOf(Node ancestor)
    {
        for (var p = this; p is not null; p = p._parent)
            if (p == ancestor)
                return true;
        return false;
    }

    /// <summary>The path of names from the root, for log lines.</summary>
    public string Path => _parent is null ? Name : _parent.Path + "/" + Name;

    // ---- activity --------------------------------------------------------------------------------------------

    public void SetActive(bool active)
    {
        if (_activeSelf == active)
            return;
        _activeSelf = active;
        UpdateActive();
    }

    private void UpdateActive()
    {
        bool active = _activeSelf && World is not null && !IsDestroyed && (_parent is null ? World.IsRoot(this) : _parent.ActiveInHierarchy);
        if (active == ActiveInHierarchy)
            return;
        ActiveInHierarchy = active;
        if (active)
        {
            for (int i = 0; i < _components.Count; i++)
                _components[i].Activate();
        }
        else
        {
            for (int i = 0; i < _components.Count; i++)
                _components[i].Deactivate();
        }
        Rect?.MarkLayoutDirty();
        for (int i = 0; i < _children.Count; i++)
            _children[i].UpdateActive();
    }

    internal void RefreshActive() => UpdateActive();

    private bool IsDestroyed => !IsAlive;

    // ---- components ------------------------------------------------------------------------------------------

    /// <summary>Adds a new component; it wakes at once when the node is active in a world, otherwise when it first becomes so.</summary>
    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (component.Node is not null)
            throw new InvalidOperationException($"{component.GetType().Name} already belongs to {component.Node.Name}.");
        component.Attach(this);
        _components.Add(component);
        if (component is RectTransform rect)
            Rect = rect;
        if (ActiveInHierarchy)
            component.Activate();
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T found && _components[i].IsAlive)
                return found;
        return null;
    }

    public bool TryGetComponent<T>([NotNullWhen(true)] out T? component) where T : class => (component = GetComponent<T>()) is not null;

    public T GetOrAddComponent<T>() where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    /// <summary>The component on this node or the nearest ancestor that has one.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var p = this; p is not null; p = p._parent)
            if (p.GetComponent<T>() is { } found)
                return found;
        return null;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if ((includeInactive || _activeSelf) && GetComponent<T>() is { } own)
            return own;
        for (int i = 0; i < _children.Count; i++)
            if (_children[i].GetComponentInChildren<T>(includeInactive) is { } found)
                return found;
        return null;
    }

    /// <summary>Appends the components of this node and its descendants, depth first.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeSelf)
            return;
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T found && _components[i].IsAlive)
                results.Add(found);
        for (int i = 0; i < _children.Count; i++)
            _children[i].GetComponentsInChildren(results, includeInactive);
    }

    internal void RemoveComponent(Component component)
    {
        _components.Remove(component);
        if (Rect == component)
            Rect = null;
    }

    // ---- destruction -----------------------------------------------------------------------------------------

    /// <summary>Destroys the node and its subtree at the end of the frame; a detached node goes at once.</summary>
    public void Destroy()
    {
        if (IsDestroying)
            return;
        IsDestroying = true;
        if (World is { } world)
            world.QueueDestroy(this);
        else
            DestroyNow();
    }

    internal void DestroyNow()
    {
        if (!IsAlive)
            return;
        SetActive(false);
        for (int i = _children.Count - 1; i >= 0; i--)
            _children[i].DestroyNow();
        for (int i = _components.Count - 1; i >= 0; i--)
            _components[i].DestroyNow();
        IsAlive = false;
        IsDestroying = true;
        _parent?._children.Remove(this);
        _parent = null;
        World?.ForgetRoot(this);
        World = null;
    }

    public override string ToString() => Path;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static bool Alive(Node? node) => node is { IsAlive: true };
}
