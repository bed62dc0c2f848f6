namespace Tessel;

/// <summary>
/// The pointer catcher on a full-screen element above the board: it keeps the pointer's screen position and tells
/// of presses and releases. A second press while one is held is ignored; any release ends the press.
/// </summary>
public sealed class AppInput : Component, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler
{
    // One per thread, so that tools may play levels on several threads at once.
    [ThreadStatic]
    private static AppInput? _instance;
    private bool _isPointDown;
    private Vector2 _pointPos;

    public static AppInput? Instance => _instance.Alive();

    /// <summary>The last pointer position, in screen units with y up.</summary>
    public Vector2 PointPos => _pointPos;

    public event Action? OnPointDown;

    public event Action? OnPointUp;

    protected override void Awake() => _instance = this;

    public void OnPointerDown(PointerEventData e)
    {
        if (_isPointDown)
            return;
        _isPointDown = true;
        _pointPos = e.Position;
        OnPointDown?.Invoke();
    }

    public void OnBeginDrag(PointerEventData e) => _pointPos = e.Position;

    public void OnDrag(PointerEventData e) => _pointPos = e.Position;

    public void OnPointerUp(PointerEventData e)
    {
        _isPointDown = false;
        OnPointUp?.Invoke();
    }

    internal static void ResetStatics() => _instance = null;
}
