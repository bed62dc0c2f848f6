namespace Tessel.Engine;

/// <summary>
/// Scrolls a content rectangle inside a viewport (which should carry a <see cref="Mask"/>), vertically and/or
/// horizontally: a drag moves the content, a fling carries on and slows down, the mouse wheel steps it. The content
/// must be a child of the viewport, usually anchored to its top with a <see cref="ContentSizeFitter"/>. A drag across
/// a list that scrolls one way only goes to the next drag handler above it, such as a page view. Pointer handling is
/// virtual so that a page view can filter drags and snap.
/// </summary>
public partial class ScrollRect : Component, IPointerDownHandler, IPointerUpHandler, IPointerMoveHandler,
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
}
