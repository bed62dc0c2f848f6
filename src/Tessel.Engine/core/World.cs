using System.Collections.Concurrent;

namespace Tessel.Engine;

/// <summary>
/// Everything one game runs in: the scene, the clocks, the routines and tweens, input, assets, audio and storage.
/// One frame: input, posted messages, fixed steps, pending starts, updates, routines, tweens and clips, late
/// updates, layout, end-of-frame routines, destruction. Drawing is asked for separately.
/// </summary>
public sealed partial class World
{
    private readonly List<Node> _roots = [];
    private readonly HashSet<Node> _persistent = [];
    private readonly UpdateList _updates = new();
    private readonly UpdateList _fixedUpdates = new();
    private readonly UpdateList _lateUpdates = new();
    private readonly UpdateList _pauseListeners = new();
    private readonly List<Component> _pendingStarts = [];
    private readonly List<Node> _destroyNodes = [];
    private readonly List<Component> _destroyComponents = [];
    private readonly ConcurrentQueue<Action> _posted = new();
    private readonly List<(long Frame, Action Action)> _nextFrame = [];
    private float _fixedAccumulator;

    private readonly List<Canvas> _sortedCanvases = [];
    private bool _canvasesDirty = true;

    internal List<Camera> Cameras { get; } = [];
    internal List<ISceneDrawable> Drawables { get; } = [];
    internal List<Light> Lights { get; } = [];
    internal List<Animator> Animators { get; } = [];
    private readonly List<SceneView> _viewPool = [];
    private UIPainter? _painter;

    /// <summary>Fills a frame with what the cameras see and the UI; nothing while the window is minimised.</summary>
    public void Draw(FrameOutput frame)
    {
        frame.ScreenSize = Screen.Size;
        frame.Views.Clear();
        if (IsPaused)
        {
            frame.UI.Clear();
            return;
        }
        Ordering.InsertionSort(Cameras, static c => c.Depth);
        for (int i = 0; i < Cameras.Count; i++)
        {
            var camera = Cameras[i];
            if (_viewPool.Count <= i)
                _viewPool.Add(new SceneView());
            var view = _viewPool[i];
            view.ClearItems();
            view.View = camera.ViewMatrix;
            view.Projection = camera.ProjectionMatrix;
            view.Eye = camera.Node.Position;
            view.Viewport = camera.ScreenViewport;
            view.Clear = camera.Clear;
            Light.Apply(Lights, view);
            for (int d = 0; d < Drawables.Count; d++)
            {
                var drawable = Drawables[d];
                if (drawable is Component c && (camera.CullingMask & (1 << c.Node.Layer)) != 0)
                    drawable.Draw(view);
            }
            frame.Views.Add(view);
        }
        (_painter ??= new UIPainter()).Paint(this, frame.UI);
    }

    /// <summary>Every awake canvas, in the order they were made.</summary>
    internal List<Canvas> Canvases { get; } = [];

    /// <summary>The canvases in drawing order.</summary>
    internal List<Canvas> SortedCanvases()
    {
        if (_canvasesDirty)
        {
            _sortedCanvases.Clear();
            _sortedCanvases.AddRange(Canvases);
            Ordering.InsertionSort(_sortedCanvases, static c => c.SortOrder);
            _canvasesDirty = false;
        }
        return _sortedCanvases;
    }

    internal void CanvasOrderChanged() => _canvasesDirty = true;

    internal void AddCanvas(Canvas canvas)
    {
        Canvases.Add(canvas);
        _canvasesDirty = true;
    }

    internal void RemoveCanvas(Canvas canvas)
    {
        Canvases.Remove(canvas);
        _canvasesDirty = true;
    }

    /// <summary>Enabled layout controllers, parents before children as they were enabled.</summary>
    internal List<ILayoutController> LayoutControllers { get; } = [];

    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        Clock = options.Clock;
        Random = options.Seed is { } seed ? new Random(seed) : new Random();
        Store = options.Store ?? new MemoryStore();
        Routines = new Routines(this);
        Tweens = new Tweens(this);
        Screen = new Screen(720, options.ScreenHeight);
        Input = new Input(this);
        Assets = new Assets(this, options.Content ?? IContentSource.Empty);
    }

    public Time Time { get; } = new();
    public Log Log { get; } = new();
    public TimeProvider Clock { get; }
    public Random Random { get; }
    public IKeyValueStore Store { get; }
    public Routines Routines { get; }
    public Tweens Tweens { get; }
    public Screen Screen { get; }
    public Input Input { get; }
    public Assets Assets { get; }
    public AudioMixer Audio { get; } = new();

    /// <summary>Whether the window is minimised; a paused world still steps, but draws nothing.</summary>
    public bool IsPaused { get; private set; }

    public IReadOnlyList<Node> Roots => _roots;

    // ---- scene -----------------------------------------------------------------------------------------------

    /// <summary>Adds a root node; its components wake now. A persistent root survives <see cref="ClearScene"/>.</summary>
    public Node AddRoot(Node root, bool persistent = false)
    {
        root.SetParent(null);
        if (!_roots.Contains(root))
            _roots.Add(root);
        if (persistent)
            _persistent.Add(root);
        root.SetWorld(this);
        root.RefreshActive();
        return root;
    }

    /// <summary>Destroys every root that is not persistent, at the end of the frame.</summary>
    public void ClearScene()
    {
        for (int i = 0; i < _roots.Count; i++)
            if (!_persistent.Contains(_roots[i]))
                _roots[i].Destroy();
    }

    internal bool IsRoot(Node node) => _roots.Contains(node);

    internal void ForgetRoot(Node node)
    {
        _roots.Remove(node);
        _persistent.Remove(node);
    }

    /// <summary>The first node of that name among the roots and their descendants, or null.</summary>
    public Node? Find(string name)
    {
        foreach (var root in _roots)
        {
            if (root.Name == name)
                return root;
            if (root.FindDeep(name) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>Every live component of a type, depth first over the roots.</summary>
    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        foreach (var root in _roots)
            root.GetComponentsInChildren(results, includeInactive);
        return results;
    }

    public T? FindComponent<T>() where T : class
    {
        foreach (var root in _roots)
            if (root.GetComponentInChildren<T>() is { } found)
                return found;
        return null;
    }

    // ---- messages from other threads -------------------------------------------------------------------------

    /// <summary>Runs an action on the game's thread at the start of the next frame; safe to call from any thread.</summary>
    public void Post(Action action) => _posted.Enqueue(action);

    /// <summary>Runs an action in the posted-messages phase of a later frame; game thread only.</summary>
    public void NextFrame(Action action) => _nextFrame.Add((Time.FrameCount + 1, action));
}
