namespace Tessel;

/// <summary>
/// The pointer catcher on a full-screen element above the board: it keeps the pointer's screen position and tells
/// of presses and releases. A second press while one is held is ignored; any release ends the press.
/// </summary>
public sealed class AppInput : Component, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler
{
    // Per thread, so that levels can be played side by side, one world to a thread.
    [ThreadStatic] private static AppInput? t_instance;
    private bool _isPointDown;
    private Vector2 _pointPos;

    public static AppInput? Instance => t_instance.Alive();

    /// <summary>The last pointer position, in screen units with y up.</summary>
    public Vector2 PointPos => _pointPos;

    public event Action? OnPointDown;

    public event Action? OnPointUp;

    protected override void Awake() => t_instance = this;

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

    internal static void ResetStatics() => t_instance = null;
}
