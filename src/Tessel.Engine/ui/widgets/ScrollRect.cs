namespace Tessel.Engine;

public enum ScrollMovement
{
    /// <summary>The content may move anywhere.</summary>
    Unrestricted,

    /// <summary>The content may be pulled past its ends, against a growing resistance, and springs back.</summary>
    Elastic,

    /// <summary>The content stops at its ends.</summary>
    Clamped,
}

/// <summary>
/// Scrolls a content rectangle inside a viewport (which should carry a <see cref="Mask"/>), vertically and/or
/// horizontally: a drag moves the content, a fling carries on and slows down, the mouse wheel steps it. The content
/// must be a child of the viewport, usually anchored to its top with a <see cref="ContentSizeFitter"/>. A drag across
/// a list that scrolls one way only goes to the next drag handler above it, such as a page view. Pointer handling is
/// virtual so that a page view can filter drags and snap.
/// </summary>
public class ScrollRect : Component, IPointerDownHandler, IPointerUpHandler, IPointerMoveHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private const int SampleCount = 8;

    /// <summary>The stretch of the drag, in seconds before release, that gives the fling its velocity.</summary>
    private const float SampleWindow = 0.1f;

    private readonly double[] _sampleTimes = new double[SampleCount];
    private readonly Vector2[] _samplePositions = new Vector2[SampleCount];
    private int _sampleNext;
    private int _sampleCount;
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private bool _dragging;
    private Vector2 _velocity;
    private Rect _viewBounds;
    private Rect _contentBounds;
    private Rect _reportedView;
    private Rect _reportedContent;
    private bool _reported;
    private Action<PointerInput, bool>? _onRawPointer;

    /// <summary>Raised with <see cref="NormalizedPosition"/> in a frame in which the content moved or resized.</summary>
    public event Action<Vector2>? ValueChanged;

    public RectTransform? Content { get; set; }

    /// <summary>The visible window onto the content; this node's own rectangle when null.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;

    public ScrollMovement MovementType { get; set; } = ScrollMovement.Elastic;

    /// <summary>About the time in seconds that the content takes to spring back from past an end.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>Whether the content carries on moving after a fling.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>The share of its velocity that a fling keeps after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Units the content moves for one notch of the mouse wheel.</summary>
    public float ScrollSensitivity { get; set; } = 60;

    /// <summary>The content's velocity in units a second, in the viewport's space.</summary>
    public Vector2 Velocity { get => _velocity; set => _velocity = value; }

    public bool IsDragging => _dragging;

    /// <summary>Where the view is on the content, from 0 to 1 on each axis: x 0 at the left, y 1 at the top.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            UpdateBounds();
            return new Vector2(Normalized(0), Normalized(1));
        }
        set
        {
            SetNormalized(value.X, 0);
            SetNormalized(value.Y, 1);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get { UpdateBounds(); return Normalized(0); }
        set => SetNormalized(value, 0);
    }

    public float VerticalNormalizedPosition
    {
        get { UpdateBounds(); return Normalized(1); }
        set => SetNormalized(value, 1);
    }

    /// <summary>Stops a fling; a spring back from past an end goes on.</summary>
    public void StopMovement() => _velocity = Vector2.Zero;

    protected RectTransform ViewRect => Viewport ?? RectTransform;

    /// <summary>The viewport in the content's parent space, as of the last <see cref="UpdateBounds"/>.</summary>
    protected Rect ViewBounds => _viewBounds;

    /// <summary>The content in its parent's space, widened to the viewport's size around its pivot when smaller.</summary>
    protected Rect ContentBounds => _contentBounds;

    // ---- life cycle ------------------------------------------------------------------------------------------

    protected override void OnEnable()
    {
        _onRawPointer ??= OnRawPointer;
        World.Input.RawPointer += _onRawPointer;
        _reported = false;
    }

    protected override void OnDisable()
    {
        World.Input.RawPointer -= _onRawPointer;
        _dragging = false;
        _velocity = Vector2.Zero;
    }

    protected internal override void LateUpdate()
    {
        if (Content is null)
            return;
        UpdateBounds();
        float dt = Time.UnscaledDeltaTime;
        var offset = CalculateOffset(Vector2.Zero);
        if (!_dragging && dt > 0 && (offset != Vector2.Zero || _velocity != Vector2.Zero))
        {
            var position = Content.AnchoredPosition;
            for (int axis = 0; axis < 2; axis++)
            {
                float speed = Get(_velocity, axis);
                if (!AxisEnabled(axis))
                    speed = 0;
                else if (MovementType == ScrollMovement.Elastic && Get(offset, axis) != 0)
                    position = With(position, axis, SpringBack(Get(position, axis), Get(offset, axis), ref speed, dt));
                else if (Inertia)
                {
                    speed *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(speed) < 1)
                        speed = 0;
                    position = With(position, axis, Get(position, axis) + speed * dt);
                }
                else
                    speed = 0;
                _velocity = With(_velocity, axis, speed);
            }
            if (MovementType == ScrollMovement.Clamped)
            {
                var clamp = CalculateOffset(position - Content.AnchoredPosition);
                position += clamp;
                if (clamp.X != 0) _velocity.X = 0;
                if (clamp.Y != 0) _velocity.Y = 0;
            }
            SetContentPosition(position);
        }
        if (_dragging && Inertia)
        {
            AddSample();
            _velocity = EstimateVelocity();
        }
        ReportChange();
    }

    private float SpringBack(float position, float offset, ref float speed, float dt)
    {
        float target = position + offset;
        float moved = SmoothDamp(position, target, ref speed, Elasticity, dt);
        if (MathF.Abs(speed) < 1)
            speed = 0;
        if (MathF.Abs(target - moved) < 0.1f)
        {
            speed = 0;
            return target;
        }
        return moved;
    }

    private void ReportChange()
    {
        if (_reported && _reportedView == _viewBounds && _reportedContent == _contentBounds)
            return;
        bool first = !_reported;
        _reported = true;
        _reportedView = _viewBounds;
        _reportedContent = _contentBounds;
        if (!first)
            ValueChanged?.Invoke(new Vector2(Normalized(0), Normalized(1)));
    }

    // ---- pointer ---------------------------------------------------------------------------------------------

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

    // ---- geometry --------------------------------------------------------------------------------------------

    protected void UpdateBounds()
    {
        if (Content is null)
            return;
        var parent = Content.Node.Parent;
        _viewBounds = BoundsIn(parent, ViewRect);
        var local = Content.LocalRect;
        var scale = Content.Node.LocalScale.XY();
        var min = Content.Node.LocalPosition.XY() + local.Min * scale;
        var size = local.Size * scale;
        var excess = _viewBounds.Size - size;
        var pivot = Content.Pivot;
        if (excess.X > 0) { min.X -= excess.X * pivot.X; size.X += excess.X; }
        if (excess.Y > 0) { min.Y -= excess.Y * pivot.Y; size.Y += excess.Y; }
        _contentBounds = new Rect(min.X, min.Y, size.X, size.Y);
    }

    private static Rect BoundsIn(Node? parent, RectTransform view)
    {
        if (view.Node == parent)
            return view.LocalRect;
        Span<Vector2> corners = stackalloc Vector2[4];
        view.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = 0; i < 4; i++)
        {
            var p = parent is null ? corners[i] : parent.InverseTransformPoint(new Vector3(corners[i], 0)).XY();
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return Rect.FromCorners(min, max);
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, must move back to stay within its limits.</summary>
    protected Vector2 CalculateOffset(Vector2 delta)
    {
        if (MovementType == ScrollMovement.Unrestricted)
            return Vector2.Zero;
        var offset = Vector2.Zero;
        var min = _contentBounds.Min + delta;
        var max = _contentBounds.Max + delta;
        var view = _viewBounds;
        if (Horizontal)
        {
            if (min.X > view.X) offset.X = view.X - min.X;
            else if (max.X < view.XMax) offset.X = view.XMax - max.X;
        }
        if (Vertical)
        {
            if (max.Y < view.YMax) offset.Y = view.YMax - max.Y;
            else if (min.Y > view.Y) offset.Y = view.Y - min.Y;
        }
        return offset;
    }

    /// <summary>Moves the content's anchored position, on the axes this scrolls on.</summary>
    protected virtual void SetContentPosition(Vector2 position)
    {
        if (Content is null)
            return;
        var current = Content.AnchoredPosition;
        if (!Horizontal) position.X = current.X;
        if (!Vertical) position.Y = current.Y;
        if (position == current)
            return;
        Content.AnchoredPosition = position;
        UpdateBounds();
    }

    private float Normalized(int axis)
    {
        float hidden = Get(_contentBounds.Size, axis) - Get(_viewBounds.Size, axis);
        if (hidden <= 0.001f)
            return axis == 0 ? 0 : 1;
        return (Get(_viewBounds.Min, axis) - Get(_contentBounds.Min, axis)) / hidden;
    }

    private void SetNormalized(float value, int axis)
    {
        if (Content is null)
            return;
        UpdateBounds();
        float hidden = Get(_contentBounds.Size, axis) - Get(_viewBounds.Size, axis);
        if (hidden <= 0.001f)
            return;
        float min = Get(_viewBounds.Min, axis) - value * hidden;
        float delta = min - Get(_contentBounds.Min, axis);
        if (MathF.Abs(delta) > 0.001f)
            SetContentPosition(With(Content.AnchoredPosition, axis, Get(Content.AnchoredPosition, axis) + delta));
    }

    private Vector2 ToContentSpace(Vector2 screen)
    {
        var parent = Content?.Node.Parent;
        return parent is null ? screen : parent.InverseTransformPoint(new Vector3(screen, 0)).XY();
    }

    private bool AxisEnabled(int axis) => axis == 0 ? Horizontal : Vertical;

    // ---- fling -----------------------------------------------------------------------------------------------

    private void AddSample()
    {
        if (Content is null)
            return;
        _sampleTimes[_sampleNext] = Time.RealNow;
        _samplePositions[_sampleNext] = Content.AnchoredPosition;
        _sampleNext = (_sampleNext + 1) % SampleCount;
        _sampleCount = Math.Min(_sampleCount + 1, SampleCount);
    }

    /// <summary>The content's velocity over the last tenth of a second of the drag: zero when the finger rested.</summary>
    private Vector2 EstimateVelocity()
    {
        if (_sampleCount < 2)
            return Vector2.Zero;
        int newest = (_sampleNext - 1 + SampleCount) % SampleCount;
        double endTime = _sampleTimes[newest];
        int oldest = (newest - 1 + SampleCount) % SampleCount;
        for (int i = 2; i < _sampleCount; i++)
        {
            int index = (newest - i + SampleCount) % SampleCount;
            if (endTime - _sampleTimes[index] > SampleWindow)
                break;
            oldest = index;
        }
        double elapsed = endTime - _sampleTimes[oldest];
        if (elapsed < 1e-4)
            return Vector2.Zero;
        var velocity = (_samplePositions[newest] - _samplePositions[oldest]) / (float)elapsed;
        if (!Horizontal) velocity.X = 0;
        if (!Vertical) velocity.Y = 0;
        return velocity;
    }

    /// <summary>How far content pulled <paramref name="overStretching"/> past an end actually goes: less and less.</summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        (1 - 1 / (MathF.Abs(overStretching) * 0.55f / MathF.Max(1, viewSize) + 1)) * viewSize * MathF.Sign(overStretching);

    /// <summary>A critically damped spring towards a target, which never overshoots it.</summary>
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2 / smoothTime;
        float x = omega * dt;
        float decay = 1 / (1 + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * decay;
        float output = target + (change + temp) * decay;
        if (target - current > 0 == output > target)
        {
            output = target;
            velocity = 0;
        }
        return output;
    }

    private static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    private static Vector2 With(Vector2 v, int axis, float value) => axis == 0 ? v with { X = value } : v with { Y = value };
}
