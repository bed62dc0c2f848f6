namespace Tessel.Engine;

public enum SliderDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

/// <summary>
/// A value between a minimum and a maximum, shown by a fill rectangle and a handle placed by their anchors in their
/// parents (the track). Pressing the track jumps the value there; dragging moves it. A press on the handle keeps
/// the handle's offset under the finger, so it does not jump.
/// </summary>
public sealed class Slider : Component, IPointerDownHandler, IPointerUpHandler, IPointerMoveHandler, IBeginDragHandler, IDragHandler
{
    private float _min;
    private float _max = 1;
    private float _value;
    private bool _wholeNumbers;
    private bool _pressed;
    private float _grabOffset;

    /// <summary>Raised with the new value whenever it changes.</summary>
    public event Action<float>? ValueChanged;

    /// <summary>Stretched from the track's start to the value; an image of the filled kind is filled instead.</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>Placed at the value along the track.</summary>
    public RectTransform? HandleRect { get; set; }

    public SliderDirection Direction { get; set; }

    public bool Interactable { get; set; } = true;

    public float MinValue { get => _min; set { _min = value; Set(_value, notify: true); } }
    public float MaxValue { get => _max; set { _max = value; Set(_value, notify: true); } }

    /// <summary>Whether the value is rounded to whole numbers.</summary>
    public bool WholeNumbers { get => _wholeNumbers; set { _wholeNumbers = value; Set(_value, notify: true); } }

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a share of the range, from 0 to 1.</summary>
    public float NormalizedValue
    {
        get => MathX.InverseLerp(_min, _max, _value);
        set => Value = MathX.Lerp(_min, _max, MathX.Clamp01(value));
    }

    public bool IsPressed => _pressed;

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    private int Axis => Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;

    private bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private bool IsUsable => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Node);

    protected override void Awake() => Set(_value, notify: false, force: true);

    private void Set(float value, bool notify, bool force = false)
    {
        float low = MathF.Min(_min, _max), high = MathF.Max(_min, _max);
        value = Math.Clamp(value, low, high);
        if (_wholeNumbers)
            value = MathF.Round(value);
        if (value == _value && !force)
            return;
        _value = value;
        ShowValue();
        if (notify && !force)
            ValueChanged?.Invoke(value);
    }

    private void ShowValue()
    {
        float n = NormalizedValue;
        float along = Reversed ? 1 - n : n;
        int axis = Axis;
        if (FillRect is { } fill)
        {
            if (fill.GetComponent<Image>() is { Type: ImageType.Filled } image)
            {
                image.FillAmount = n;
            }
            else
            {
                var min = fill.AnchorMin;
                var max = fill.AnchorMax;
                if (axis == 0) { min.X = Reversed ? along : 0; max.X = Reversed ? 1 : along; }
                else { min.Y = Reversed ? along : 0; max.Y = Reversed ? 1 : along; }
                if (min != fill.AnchorMin || max != fill.AnchorMax)
                    fill.Set(min, max, fill.Pivot, fill.AnchoredPosition, fill.SizeDelta);
            }
        }
        if (HandleRect is { } handle)
        {
            var min = handle.AnchorMin;
            var max = handle.AnchorMax;
            if (axis == 0) min.X = max.X = along;
            else min.Y = max.Y = along;
            if (min != handle.AnchorMin || max != handle.AnchorMax)
                handle.Set(min, max, handle.Pivot, handle.AnchoredPosition, handle.SizeDelta);
        }
    }

    /// <summary>The rectangle the value runs along: the handle's parent, the fill's, or the slider itself.</summary>
    private RectTransform Track => HandleRect?.Node.Parent?.Rect ?? FillRect?.Node.Parent?.Rect ?? RectTransform;

    private float Along(Vector2 screen)
    {
        var local = Track.WorldToLocal(screen);
        return Axis == 0 ? local.X : local.Y;
    }

    private void SetFromPointer(Vector2 screen)
    {
        var rect = Track.LocalRect;
        float start = Axis == 0 ? rect.X : rect.Y;
        float end = Axis == 0 ? rect.XMax : rect.YMax;
        float n = MathX.InverseLerp(start, end, Along(screen) + _grabOffset);
        NormalizedValue = Reversed ? 1 - n : n;
    }

    public void OnPointerDown(PointerEventData e)
    {
        if (!IsUsable)
            return;
        _pressed = true;
        _grabOffset = 0;
        if (HandleRect is { } handle && handle.Contains(e.Position))
        {
            var centre = handle.LocalToWorld(handle.LocalRect.Center);
            _grabOffset = Along(centre) - Along(e.Position);
        }
        SetFromPointer(e.Position);
    }

    public void OnPointerUp(PointerEventData e) => _pressed = false;

    public void OnPointerMove(PointerEventData e)
    {
        if (_pressed && IsUsable)
            SetFromPointer(e.Position);
    }

    // The slider takes the drag, so that a list it sits in does not scroll while it slides.
    public void OnBeginDrag(PointerEventData e) { }

    public void OnDrag(PointerEventData e)
    {
        if (_pressed && IsUsable)
            SetFromPointer(e.Position);
    }

    protected override void OnDisable() => _pressed = false;
}
