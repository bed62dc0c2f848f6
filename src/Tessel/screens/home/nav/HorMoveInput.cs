/*
 * Turns a finger drag on one home page into movement of the shared PassiveSV strip. Init ties the
 * events to the strip; while the finger moves, OnDrag sends the sideways offset to
 * OnProcessPosition, which places the strip directly. OnEndDrag then raises one event, for the
 * page before, the page after or the same page, and the strip animates there.
 */
namespace Tessel;

/// <summary>
/// A page's swipe area: the strip follows a mainly sideways drag finger for finger, and a drag that ends at least
/// <see cref="kThreshold"/> pixels sideways turns to the neighbouring page; anything else springs back.
/// </summary>
public sealed class HorMoveInput : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const float kThreshold = 160.0f;

    public Vector2 m_beginPos;
    public bool m_draging;
    public PassiveSV? m_passiveSV;
    public int m_pageIndex;

    public event Action<int>? MoveToPrePageEvent;
    public event Action<int>? MoveToNextPageEvent;
    public event Action<int>? MoveHoldEvent;
    public event Action<float>? MovePositionEvent;

    /// <summary>
    /// Call it once per component: each call adds another set of handlers, and one swipe would then
    /// start several scrolls.
    /// </summary>
    public void Init(PassiveSV passiveSV, int pageIndex)
    {
        m_passiveSV = passiveSV;
        m_pageIndex = pageIndex;
        MoveToPrePageEvent += target =>
        {
            // Page 0 asks for -1 when swiped right; there is no such page, so the request is
            // dropped. The next handler does the same for page 3.
            if (target >= 0)
                passiveSV.AnimScroll(target, true);
        };
        MoveToNextPageEvent += target =>
        {
            if (target < PassiveSV.kTotal)
                passiveSV.AnimScroll(target, true);
        };
        MoveHoldEvent += page => passiveSV.AnimScroll(page, true);
        MovePositionEvent += OnProcessPosition;
    }

    public void OnBeginDrag(PointerEventData e)
    {
        m_draging = true;
        m_beginPos = e.Position;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!m_draging)
            return;
        var d = e.Position - m_beginPos;
        // A drag that is at least as tall as it is wide leaves the strip alone.
        if (MathF.Abs(d.X) > MathF.Abs(d.Y))
            MovePositionEvent?.Invoke(d.X);
    }

    public void OnEndDrag(PointerEventData e)
    {
        if (!m_draging)
            return;
        var d = e.Position - m_beginPos;
        // Exactly 160 pixels is enough, 159 springs back. A finger moving right pulls in the page
        // on the left, hence the lower index.
        if (MathF.Abs(d.X) > MathF.Abs(d.Y) && MathF.Abs(d.X) >= kThreshold)
        {
            if (d.X > 0)
                MoveToPrePageEvent?.Invoke(m_pageIndex - 1);
            else
                MoveToNextPageEvent?.Invoke(m_pageIndex + 1);
        }
        else
        {
            // Also needed after a drag that turned upright, since the strip may already have been
            // moved off its page.
            MoveHoldEvent?.Invoke(m_pageIndex);
        }
        m_draging = false;
    }

    /// <summary>
    /// One page width is half of the strip's 0 to 1 range: 720 pixels give 0.5, 360 give 0.25.
    /// </summary>
    public static float GetAbsOffset(float position) => MathF.Abs(position) / PassiveSV.kWidth * 0.5f;

    /// <summary>Turns a sideways drag offset into a strip position; the outer pages ignore drags towards nothing.</summary>
    public void OnProcessPosition(float position)
    {
        var sv = m_passiveSV!;
        float a = GetAbsOffset(position);
        switch (m_pageIndex)
        {
            case 0:
                if (position <= 0)
                    sv.horizontalNormalizedPosition = a;
                break;
            case 1:
                // Page 1 rests at 0.5, so a drag of 360 pixels to the right gives 0.25, half-way
                // to page 0, and one to the left gives 0.75.
                sv.horizontalNormalizedPosition = position > 0 ? 0.5f - a : 0.5f + a;
                break;
            case 2:
                if (position >= 0)
                    sv.horizontalNormalizedPosition = 1 - a;
                break;
            default:
                throw new InvalidOperationException(string.Format("==> error pageIndex:{0}", m_pageIndex));
        }
    }
}
