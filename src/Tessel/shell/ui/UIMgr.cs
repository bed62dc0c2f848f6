namespace Tessel;

/// <summary>
/// The panel manager of the main scene: it opens a panel from its table entry (loading its template by alias the
/// first time, reusing the live instance of a single-instance panel), places it on its layer, hides and closes
/// panels, shows the loading overlay, blocks touches, and converts points between the board, the UI and the screen.
/// </summary>
public sealed class UIMgr : Component
{
    private static readonly GameStatic<UIMgr?> s_instance = new();

    public Canvas _canvas = null!;

    /// <summary>The camera that draws the canvas; none for a canvas drawn straight onto the screen.</summary>
    public Camera? _uiCamera;

    /// <summary>The canvas scaler, which the engine's canvas carries itself.</summary>
    public Canvas _scaler = null!;

    public RectTransform _bgRoot = null!;
    public RectTransform _panelRoot = null!;
    public RectTransform _popRoot = null!;
    public RectTransform _guideRoot = null!;

    /// <summary>A full-screen node that swallows every touch while it is active.</summary>
    public Node _dontTouch = null!;

    public UI_LoadingPanel _loading = null!;

    private Dictionary<string, Template> _uiRes = [];
    private Dictionary<string, UIPanel> _uiInts = [];

    public static UIMgr? Instance => s_instance.Value.Alive();

    public Canvas Canvas => _canvas;
    public Camera? UICamera => _uiCamera;
    public RectTransform guideTransform => _guideRoot;

    protected override void Awake()
    {
        s_instance.Value = this;
        _uiRes = [];
        _uiInts = [];
    }

    /// <summary>Opens a panel, loading its template first when needed; the callback gets the opened panel. A key
    /// that the alias table lacks only writes an error line: the panel never opens and the callback never runs.</summary>
    public void AsyncOpenPanel(PanelConfig config, PanelData? data = null, Action<UIPanel>? callback = null)
    {
        if (_uiRes.ContainsKey(config.UIKey))
        {
            var panel = OpenPanel(config, data);
            callback?.Invoke(panel);
            return;
        }
        var resCache = ResCache.Instance ?? throw new InvalidOperationException("There is no ResCache.");
        resCache.AsyncLoadTemplate(config.UIKey, template =>
        {
            if (template is null)
            {
                MyLog.Error("===>" + config.UIKey + " is not a panel template");
                return;
            }
            _uiRes[config.UIKey] = template;
            var panel = OpenPanel(config, data);
            callback?.Invoke(panel);
        });
    }

    /// <summary>Opens a panel whose template is cached: the live single instance when there is one, else a new one.</summary>
    public UIPanel OpenPanel(PanelConfig config, PanelData? data)
    {
        var key = config.UIKey;
        UIPanel panel;
        if (_uiInts.TryGetValue(key, out var live) && live.Alive() is { } alive)
        {
            panel = alive;
            panel.Node.SetActive(true);
        }
        else
        {
            if (!_uiRes.TryGetValue(key, out var template))
                throw new InvalidOperationException("===>OpenPanel Error!");
            var node = template.Instantiate();
            panel = node.GetComponent<UIPanel>() ?? throw new InvalidOperationException($"The template of {key} has no panel.");
            if (config.Type == UIType.Singleton)
                _uiInts[key] = panel;
        }
        var instance = panel.Node;
        instance.SetParent(LayerRoot(config.Layer).Node);
        instance.LocalScale = Vector3.One;
        instance.LocalPosition = Vector3.Zero;
        instance.Name = key;
        if (instance.Rect is { } rect)
        {
            rect.OffsetMin = Vector2.Zero;
            rect.OffsetMax = Vector2.Zero;
        }
        panel.OnShow(data);
        return panel;
    }

    private RectTransform LayerRoot(UILayer layer) => layer switch
    {
        UILayer.BG => _bgRoot,
        UILayer.Panel => _panelRoot,
        UILayer.Pop => _popRoot,
        _ => _guideRoot,
    };

    public void HidePanel(PanelConfig config)
    {
        if (_uiInts.TryGetValue(config.UIKey, out var panel) && panel.Alive() is { } alive)
            HidePanel(alive);
    }

    public void HidePanel(UIPanel panel)
    {
        panel.OnHide();
        panel.Node.SetActive(false);
    }

    public void ClosePanel(PanelConfig config)
    {
        if (_uiInts.TryGetValue(config.UIKey, out var panel))
        {
            if (panel.Alive() is { } alive)
                ClosePanel(alive);
            else
                _uiInts.Remove(config.UIKey);
        }
    }

    public void ClosePanel(UIPanel panel)
    {
        var name = panel.Node.Name;
        panel.OnClose();
        panel.Node.Destroy();
        _uiInts.Remove(name);
    }

    /// <summary>The component of the remembered instance of a key, also while it is hidden; null when none is remembered.</summary>
    public T? GetPanel<T>(PanelConfig config) where T : class =>
        _uiInts.TryGetValue(config.UIKey, out var panel) && panel.Alive() is { } alive ? alive.GetComponent<T>() : null;

    /// <summary>
    /// Adds the world bounds of the topmost open dialog's title ribbon and of every text on it that shows something,
    /// leaving out the texts on its buttons unless <paramref name="withButtons"/>; false when no dialog is open. A
    /// dialog still popping in is measured as it stands once it has, without touching it.
    /// </summary>
    public bool TopDialogTexts(List<Rect> bounds, bool withButtons)
    {
        if ((TopDialogIn(_popRoot) ?? TopDialogIn(_panelRoot)) is not { } dialog)
            return false;
        var frame = dialog.Node.Find(DialogFrame)!;
        if (frame.Find("Ribbon") is { ActiveInHierarchy: true, Rect: { } ribbon })
            bounds.Add(AsPoppedIn(frame, ribbon));
        _texts.Clear();
        dialog.Node.GetComponentsInChildren(_texts);
        foreach (var text in _texts)
        {
            if (string.IsNullOrEmpty(text.Value) || text.Node.Rect is not { } rect)
                continue;
            if (!withButtons && text.Node.GetComponentInParent<Button>() is not null)
                continue;
            bounds.Add(AsPoppedIn(frame, rect));
        }
        _texts.Clear();
        return true;
    }

    // The frame of a panel built as a dialog; its scale is what pops the dialog in.
    private const string DialogFrame = "Panel";

    private readonly List<Text> _texts = [];

    /// <summary>The topmost open panel of a layer that is built as a dialog: on the dialogs' layer, or one on the screens' layer such as the win panel.</summary>
    private static UIPanel? TopDialogIn(RectTransform layer)
    {
        for (int i = layer.Node.ChildCount - 1; i >= 0; i--)
        {
            var child = layer.Node.GetChild(i);
            if (child.ActiveInHierarchy && child.GetComponent<UIPanel>() is { } panel && child.Find(DialogFrame) is not null)
                return panel;
        }
        return null;
    }

    /// <summary>The world bounds of a node of a dialog as they stand when the dialog's frame has its full size.</summary>
    private static Rect AsPoppedIn(Node frame, RectTransform rect)
    {
        var bounds = rect.WorldBounds;
        var scale = frame.LocalScale;
        if (scale == Vector3.One || scale.X == 0 || scale.Y == 0 || scale.Z == 0 || !rect.Node.IsChildOf(frame))
            return bounds;
        // The frame's scale comes first in its matrix, so undoing it in the frame's own space undoes only the pop.
        Vector2 Unscaled(Vector2 world) => frame.TransformPoint(frame.InverseTransformPoint(new Vector3(world, 0)) / scale).XY();
        return Rect.FromCorners(Unscaled(bounds.Min), Unscaled(bounds.Max));
    }

    public void DontTouch() => _dontTouch.SetActive(true);

    public void CanTouch() => _dontTouch.SetActive(false);

    public void ShowLoading(int difficult)
    {
        _loading.Node.SetActive(true);
        _loading.ShowColor(difficult);
    }

    public void HideLoading() => _loading.Node.SetActive(false);

    /// <summary>The canvas's width-or-height match: 0 matches the width, 1 the height.</summary>
    public void SetScaler(float value) => _scaler.Match = value;

    private Camera MainCamera => Camera.Main(World) ?? throw new InvalidOperationException("There is no main camera.");

    /// <summary>A board point on the canvas, in the UI's world space.</summary>
    public Vector3 WorldPointToUIWorldPoint(Vector3 world)
    {
        var screen = MainCamera.WorldToScreenPoint(world);
        return ScreenToUIWorld(new Vector2(screen.X, screen.Y));
    }

    /// <summary>A board point in the local space of a UI rectangle, with z 0.</summary>
    public Vector3 WorldPointToUILocalPoint(Vector3 world, RectTransform rect)
    {
        var screen = MainCamera.WorldToScreenPoint(world);
        var uiWorld = ScreenToUIWorld(new Vector2(screen.X, screen.Y));
        return new Vector3(rect.WorldToLocal(uiWorld.XY()), 0);
    }

    /// <summary>A point of the UI's world space on the screen, with z 0.</summary>
    public Vector3 UIWorldPointToScreenPoint(Vector3 uiWorld)
    {
        if (_uiCamera is { } camera)
        {
            var screen = camera.WorldToScreenPoint(uiWorld);
            return new Vector3(screen.X, screen.Y, 0);
        }
        return uiWorld with { Z = 0 };
    }

    private Vector3 ScreenToUIWorld(Vector2 screen)
    {
        if (_uiCamera is { } camera && camera.ScreenPointToPlane(screen, new Plane(-Vector3.UnitZ, _canvas.Node.Position.Z), out var point))
            return point;
        return new Vector3(screen, 0);
    }
}
