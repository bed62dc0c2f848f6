namespace Tessel;

/// <summary>The pass list's scroll view, telling when a drag begins or ends and when a finger goes down.</summary>
public sealed class UI_BadgeScrollView : ScrollRect
{
    public event Action? OnBeginDragEvent;
    public event Action? OnEndDragEvent;
    public event Action? OnTouchBeginEvent;

    public override void OnBeginDrag(PointerEventData e)
    {
        base.OnBeginDrag(e);
        OnBeginDragEvent?.Invoke();
    }

    public override void OnEndDrag(PointerEventData e)
    {
        base.OnEndDrag(e);
        OnEndDragEvent?.Invoke();
    }

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        OnTouchBeginEvent?.Invoke();
    }
}
