/*
 * Moves one tab between its resting and selected looks. HomeTabMgr calls Init on each tab first,
 * then AnimIn on the tab being entered and AnimOut on the one being left; both go through Animate
 * with opposite end values.
 */
namespace Tessel;

/// <summary>One tab of the home tab bar: its icon rises and its label grows when it is selected.</summary>
public sealed class HomeTabItem : Component
{
    public const float kInitY = -12.0f;
    public const float kSelectedY = 25.0f;
    public const float kTime = 0.1f;

    private static readonly Color _transparent = new(1, 1, 1, 0);

    public Button m_btn = null!;
    public RectTransform m_rtIcon = null!;
    public RectTransform m_rtText = null!;
    public Sprite? sp_default;
    public Sprite? sp_selected;
    public Image? _imgBg;
    private Image? _imgIcon;

    public Button btn => m_btn;

    public Image? imgIcon => _imgIcon ??= m_rtIcon.GetComponent<Image>();

    /// <summary>
    /// Puts the tab in its unselected pose without a tween, with the label scaled to nothing.
    /// </summary>
    public void Init()
    {
        m_rtIcon.AnchoredPosition = new Vector2(0, kInitY);
        m_rtText.Node.LocalScale = Vector3.Zero;
    }

    public void AnimIn() => Animate(kSelectedY, 1, sp_selected, _transparent);

    public void AnimOut() => Animate(kInitY, 0, sp_default, Color.White);

    private void Animate(float iconY, float labelScale, Sprite? sprite, Color background)
    {
        // Finishing the running tweens first means a quick change of tabs starts from an end pose,
        // and two tweens never pull on the same target.
        World.Tweens.Kill(m_rtIcon, complete: true);
        World.Tweens.Kill(m_rtText.Node, complete: true);
        m_rtIcon.TweenAnchorPosY(iconY, kTime);
        m_rtText.Node.TweenScale(labelScale, kTime);
        if (imgIcon is { } icon && sprite is not null)
            icon.Sprite = sprite;
        if (_imgBg is { } bg)
            bg.Color = background;
    }
}
