namespace Tessel;

/// <summary>
/// Shows one-line messages over every screen: the strip rises 320 units in 1.2 s, stays 0.5 s and goes. A new toast
/// cuts off the one on screen. It runs on real time, so it moves even while the game's time is stopped.
/// </summary>
public sealed partial class ToastMgr : Component
{
    public const float kTime = 1.2f;

    private static readonly GameStatic<ToastMgr?> s_instance = new();

    public RectTransform m_BgTransform = null!;
    public Text m_lbTip = null!;
    public CanvasGroup m_CanvasGroup = null!;
    public Sequence? m_Tween;
    public bool bAniming;

    public static ToastMgr? Instance => s_instance.Value.Alive();

    protected override void Awake()
    {
        if (s_instance.Value.Alive() is { } first && first != this)
            throw new InvalidOperationException("====>ToastMgr Alreadt Exist!");
        s_instance.Value = this;
        m_BgTransform.Node.SetActive(false);
        m_CanvasGroup = m_BgTransform.GetComponent<CanvasGroup>() ?? m_BgTransform.AddComponent<CanvasGroup>();
    }

    public void Tips(string msg)
    {
        Node.SetAsLastSibling();
        if (bAniming)
            m_Tween?.Kill();
        m_lbTip.Value = msg;
        m_BgTransform.Node.SetActive(true);
        m_BgTransform.Node.LocalScale = Vector3.One;
        m_BgTransform.AnchoredPosition = Vector2.Zero;
        m_CanvasGroup.Alpha = 1;
        var sequence = World.Tweens.Sequence(this);
        sequence.Append(m_BgTransform.TweenAnchorPosY(m_BgTransform.AnchoredPosition.Y + 320, kTime).SetEase(Ease.Linear));
        sequence.Join(m_CanvasGroup.TweenFade(1, kTime));
        sequence.AppendInterval(0.5f);
        sequence.AppendCallback(() =>
        {
            m_BgTransform.Node.SetActive(false);
            bAniming = false;
        });
        sequence.SetRealTime();
        m_Tween = sequence;
        bAniming = true;
    }
}
