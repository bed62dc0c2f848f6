namespace Tessel.Engine;

/// <summary>
/// The root of a UI tree drawn over the scene. It scales a reference screen to the real one, matching the width,
/// the height or a blend of both, and fills the screen with its rectangle. Canvases draw in order of
/// <see cref="SortOrder"/>, then of creation.
/// </summary>
public sealed class Canvas : Component
{
    private float _match;

    public Vector2 ReferenceSize { get; set; } = new(720, 1280);

    /// <summary>0 matches the width, 1 the height, values between blend them.</summary>
    public float Match
    {
        get => _match;
        set { _match = Math.Clamp(value, 0, 1); Fit(); }
    }

    public int SortOrder
    {
        get => _sortOrder;
        set
        {
            _sortOrder = value;
            Node?.World?.CanvasOrderChanged();
        }
    }

    private int _sortOrder;

    /// <summary>Screen units to one canvas unit.</summary>
    public float Scale { get; private set; } = 1;

    protected override void Awake()
    {
        if (Node.Rect is null)
            Node.AddComponent<RectTransform>();
        World.AddCanvas(this);
        Fit();
    }

    protected override void OnDestroy() => World.RemoveCanvas(this);

    /// <summary>Sizes the canvas to the screen; the world calls it whenever the screen may have changed.</summary>
    public void Fit()
    {
        if (Node?.World is not { } world)
            return;
        var screen = world.Screen.Size;
        float logWidth = MathF.Log2(screen.X / ReferenceSize.X);
        float logHeight = MathF.Log2(screen.Y / ReferenceSize.Y);
        float scale = MathF.Pow(2, float.Lerp(logWidth, logHeight, _match));
        Scale = scale;
        var rect = Node.Rect!;
        var size = screen / scale;
        if (rect.Pivot != Vector2.Zero || rect.SizeDelta != size || rect.AnchorMin != Vector2.Zero)
            rect.Set(Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, size);
        if (Node.LocalScale.X != scale)
            Node.LocalScale = new Vector3(scale, scale, 1);
    }

    /// <summary>A screen point in the canvas's own units.</summary>
    public Vector2 ScreenToCanvas(Vector2 screen) => screen / Scale;
}
