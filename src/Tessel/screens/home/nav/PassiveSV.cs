namespace Tessel;

/// <summary>
/// The home screen's strip of three pages side by side. It never scrolls by itself: tabs, page swipes and code place
/// it, page i resting at the normalised position i × 0.5.
/// </summary>
public sealed class PassiveSV : Component
{
    public const int kTotal = 3;
    public const float kWidth = 720.0f;
    public const float kAnimTime = 0.2f;

    public float _horPosition;
    public int m_Index;
    public Tween? m_moveTween;
    private RectTransform? _rt;

    public event Action<int>? SelectionChangedEvent;
    public event Action<float>? PositionChangedEvent;

    public RectTransform RT => _rt ??= RectTransform;

    /// <summary>From 0 (the shop) to 1 (the journey); the strip moves by two page widths over the range.</summary>
    public float horizontalNormalizedPosition
    {
        get => _horPosition;
        set
        {
            _horPosition = Math.Clamp(value, 0, 1);
            RT.AnchoredPosition = RT.AnchoredPosition with { X = _horPosition * -2 * kWidth };
            PositionChangedEvent?.Invoke(_horPosition);
        }
    }

    public void Init(int pIndex) => AnimScroll(pIndex, false);

    /// <summary>Selects a page; the selection is told at once, as the move starts.</summary>
    public void AnimScroll(int newIndex, bool anim)
    {
        m_Index = newIndex;
        if (anim)
        {
            m_moveTween?.Kill(complete: true);
            m_moveTween = World.Tweens.Value(() => _horPosition, v => horizontalNormalizedPosition = v, newIndex * 0.5f, kAnimTime,
                float.Lerp, this);
        }
        else
        {
            horizontalNormalizedPosition = newIndex * 0.5f;
        }
        SelectionChangedEvent?.Invoke(m_Index);
    }

    public void ScrollToPre()
    {
        if (m_Index > 0)
            AnimScroll(m_Index - 1, true);
    }

    public void ScrollToNext()
    {
        if (m_Index <= 1)
            AnimScroll(m_Index + 1, true);
    }

    public void KillMoveTween() => m_moveTween?.Kill(complete: true);
}
