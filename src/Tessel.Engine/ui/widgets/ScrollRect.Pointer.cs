namespace Tessel.Engine;

public partial class ScrollRect
{
    /// <summary>A press on the viewport's background catches a fling.</summary>
    public virtual void OnPointerDown(PointerEventData e) => StopMovement();

    public virtual void OnPointerUp(PointerEventData e) { }

    public virtual void OnPointerMove(PointerEventData e) { }

    public virtual void OnBeginDrag(PointerEventData e)
    {
        if (!IsActiveAndEnabled || Content is null)
            return;
        if (PassesDrag(e))
        {
            e.PassDragUp(this);
            return;
        }
        ReleasePress(e);
        UpdateBounds();
        _pointerStart = ToContentSpace(e.Position);
        _contentStart = Content.AnchoredPosition;
        _dragging = true;
        _velocity = Vector2.Zero;
        _sampleCount = 0;
        AddSample();
    }

    public virtual void OnDrag(PointerEventData e)
    {
        if (!_dragging || Content is null)
            return;
        UpdateBounds();
        var position = _contentStart + ToContentSpace(e.Position) - _pointerStart;
        var offset = CalculateOffset(position - Content.AnchoredPosition);
        position += offset;
        if (MovementType == ScrollMovement.Elastic)
        {
            if (offset.X != 0)
                position.X -= RubberDelta(offset.X, _viewBounds.Width);
            if (offset.Y != 0)
                position.Y -= RubberDelta(offset.Y, _viewBounds.Height);
        }
        SetContentPosition(position);
    }

    public virtual void OnEndDrag(PointerEventData e)
    {
        if (!_dragging)
            return;
        // A release usually comes a frame after the last move; only a move in this frame makes a new sample.
        if (Content is not null && Content.AnchoredPosition != _samplePositions[(_sampleNext - 1 + SampleCount) % SampleCount])
            AddSample();
        _velocity = Inertia ? EstimateVelocity() : Vector2.Zero;
        _dragging = false;
    }

    /// <summary>A drag that scrolls ends the press of what it began on, such as a button of the list, which would
    /// otherwise stay sunk until the finger lifts; that handler hears of the release again then.</summary>
    private void ReleasePress(PointerEventData e)
    {
        if (Input.FindHandler<IPointerUpHandler>(e.PressedGraphic?.Node) is IPointerUpHandler up and Component pressed
            && pressed != this && pressed.Node.IsChildOf(Node))
            up.OnPointerUp(e);
    }

    /// <summary>Whether a beginning drag goes across the only axis this scrolls on, and something above takes drags.</summary>
    protected virtual bool PassesDrag(PointerEventData e)
    {
        if (Horizontal == Vertical)
            return false;
        var moved = e.Position - e.PressPosition;
        bool across = Vertical ? MathF.Abs(moved.X) > MathF.Abs(moved.Y) : MathF.Abs(moved.Y) > MathF.Abs(moved.X);
        return across && Input.FindHandler<IDragHandler>(Node.Parent) is not null;
    }

    /// <summary>The wheel steps the content, stopping at its ends; up moves towards the top, or the left.</summary>
    public virtual void OnScroll(PointerEventData e)
    {
        if (!IsActiveAndEnabled || Content is null)
            return;
        UpdateBounds();
        var wheel = e.ScrollDelta;
        var move = Vector2.Zero;
        if (Vertical)
            move.Y = (Horizontal || wheel.Y != 0 ? -wheel.Y : wheel.X) * ScrollSensitivity;
        if (Horizontal)
            move.X = (Vertical || wheel.X != 0 ? -wheel.X : wheel.Y) * ScrollSensitivity;
        StopMovement();
        var position = Content.AnchoredPosition + move;
        if (MovementType != ScrollMovement.Unrestricted)
            position += CalculateOffset(position - Content.AnchoredPosition);
        SetContentPosition(position);
    }

    /// <summary>A press on anything inside the view, such as a button of the list, catches a fling too.</summary>
    private void OnRawPointer(PointerInput input, bool onUI)
    {
        if (input.Kind == PointerKind.Down && World.Input.Pointer.PressedGraphic is { } pressed && pressed.Node.IsChildOf(Node))
            StopMovement();
    }
}
