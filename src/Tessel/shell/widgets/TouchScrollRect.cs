namespace Tessel;

/// <summary>The scroll view under a carousel: a sideways swipe of more than 100 units turns exactly one page.</summary>
public sealed class TouchScrollRect : ScrollRect
{
    public const float kSwipe = 100;

    public UI_PageView1? _pageView;
    public Vector2 _touchDownPos;
    public bool _touchDown;
    private bool _stepped;

    /// <summary>The user has swiped at least once; never cleared.</summary>
    public bool userProcessed { get; set; }

    public void Init(UI_PageView1 pageView) => _pageView = pageView;

    public bool IsTouchDown() => _touchDown;

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        _touchDownPos = e.Position;
        _touchDown = true;
        _stepped = false;
    }

    public override void OnPointerUp(PointerEventData e)
    {
        base.OnPointerUp(e);
        _touchDown = false;
    }

    public override void OnPointerMove(PointerEventData e)
    {
        base.OnPointerMove(e);
        float moved = e.Position.X - _touchDownPos.X;
        if (!_touchDown || MathF.Abs(moved) <= kSwipe)
            return;
        StopMovement();
        userProcessed = true;
        if (moved > 0)
            _pageView?.MovePrev();
        else
            _pageView?.MoveNext();
        _touchDown = false;
        _stepped = true;
        _pageView?.HideIndicator();
    }

    public override void OnBeginDrag(PointerEventData e)
    {
        if (_pageView is not null && !_pageView.IsAniming())
            base.OnBeginDrag(e);
    }

    /// <summary>After the page step the finger no longer moves the pages; the tween does.</summary>
    public override void OnDrag(PointerEventData e)
    {
        if (_touchDown)
            base.OnDrag(e);
    }

    /// <summary>A touch that turned a page leaves no fling behind to fight the page's tween.</summary>
    public override void OnEndDrag(PointerEventData e)
    {
        base.OnEndDrag(e);
        if (_stepped)
            StopMovement();
    }
}
