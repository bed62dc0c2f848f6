namespace Tessel;

/// <summary>
/// One "+N" fly-in on the home page: it pops up, squashes, and flies along a curve into an entry, then fades and
/// removes itself a second later. Points are in the local space of the home page, where the effect lives.
/// </summary>
public sealed class BoxEffect : Component
{
    public Image m_imgIcon = null!;
    public Text m_lbCount = null!;
    public CanvasGroup m_cg0 = null!;
    public RectTransform RT = null!;

    protected override void Awake() => RT = RectTransform;

    public Text GetTextUI() => m_lbCount;

    public void Init(Sprite? icon, string text)
    {
        m_imgIcon.Sprite = icon;
        m_imgIcon.Node.SetActive(icon is not null);
        m_lbCount.Value = text;
    }

    /// <summary>Jumps at beginPos and flies to endPos (world points) along a Bezier curve that starts at (0, 50).</summary>
    public void PlayJumpToAnim(Vector3 beginPos, Vector3 endPos, Action? callback)
    {
        var page = Node.Parent!.Rect!;
        m_cg0.Alpha = 0;
        RT.AnchoredPosition = page.WorldToLocal(beginPos.XY());
        var p0 = new Vector2(0, 50);
        var c1 = p0 + new Vector2(0, 100);
        var p3 = page.WorldToLocal(endPos.XY());
        var c2 = p3 + new Vector2(0, 100);
        var tweens = World.Tweens;
        var sequence = tweens.Sequence(this);
        sequence.Insert(0, m_cg0.TweenFade(1, 0.2f));
        sequence.Insert(0, Node.TweenScale(1, 0.3f).SetEase(Ease.OutBack));
        float startY = RT.AnchoredPosition.Y;
        sequence.Insert(0, RT.TweenAnchorPosY(startY + 50, 0.15f));
        sequence.Insert(0.3f, Node.TweenScale(new Vector3(1, 0.3f, 1), 0.15f).SetEase(Ease.InCubic));
        sequence.Insert(0.45f, Node.TweenScale(1, 0.3f).SetEase(Ease.OutBack));
        sequence.Insert(0.45f, tweens.Float(0, 1, 1, t => RT.AnchoredPosition = Bezier(p0, c1, c2, p3, t), this));
        sequence.OnComplete(() =>
        {
            callback?.Invoke();
            m_cg0.Alpha = 0;
            this.DelayRun(1, () => Node.Destroy());
        });
    }

    public static Vector2 Bezier(Vector2 p0, Vector2 c1, Vector2 c2, Vector2 p3, float t)
    {
        float u = 1 - t;
        return u * u * u * p0 + 3 * u * u * t * c1 + 3 * u * t * t * c2 + t * t * t * p3;
    }
}
