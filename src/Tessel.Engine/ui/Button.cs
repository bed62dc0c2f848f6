namespace Tessel.Engine;

/// <summary>
/// A tappable control. While pressed it sinks (scaled down a little and darkened); when its group or itself is
/// not interactable it turns grey and ignores taps.
/// </summary>
public class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private bool _pressed;
    private bool _interactable = true;
    private Vector3 _restScale = Vector3.One;
    private Color _restColor = Color.White;

    /// <summary>Runs on a tap.</summary>
    public event Action? Clicked;

    /// <summary>The graphic that darkens while pressed and turns grey while not interactable.</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>How much the button shrinks while pressed; 1 for not at all.</summary>
    public float PressScale { get; set; } = 0.93f;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            ApplyLook();
        }
    }

    /// <summary>Whether a tap would do anything now.</summary>
    public bool IsUsable => _interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Node);

    protected override void Awake()
    {
        TargetGraphic ??= GetComponent<Graphic>();
        _restScale = Node.LocalScale;
        _restColor = TargetGraphic?.Color ?? Color.White;
        ApplyLook();
    }

    protected override void OnDisable() => Unpress();

    public void OnPointerDown(PointerEventData e)
    {
        if (!IsUsable || _pressed)
            return;
        _pressed = true;
        _restScale = Node.LocalScale;
        _restColor = TargetGraphic?.Color ?? Color.White;
        Node.LocalScale = _restScale * new Vector3(PressScale, PressScale, 1);
        ApplyLook();
    }

    public void OnPointerUp(PointerEventData e) => Unpress();

    public void OnPointerClick(PointerEventData e)
    {
        if (IsUsable)
            Click();
    }

    /// <summary>Forgets every tap handler.</summary>
    public void ClearClicked() => Clicked = null;

    /// <summary>Acts as if tapped.</summary>
    public void Click() => Clicked?.Invoke();

    private void Unpress()
    {
        if (!_pressed)
            return;
        _pressed = false;
        Node.LocalScale = _restScale;
        ApplyLook();
    }

    private void ApplyLook()
    {
        if (TargetGraphic is null)
            return;
        TargetGraphic.Material = _interactable ? UIMaterial.Normal : UIMaterial.Gray;
        TargetGraphic.Color = _pressed ? _restColor * new Color(0.85f, 0.85f, 0.85f) : _restColor;
    }
}
