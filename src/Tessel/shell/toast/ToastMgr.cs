namespace Tessel;

/// <summary>
/// Shows one-line messages over every screen: the strip rises 320 units in 1.2 s, stays 0.5 s and goes. A new toast
/// cuts off the one on screen. It runs on real time, so it moves even while the game's time is stopped. Its rise
/// starts in the middle, or as near it as it can without passing over the open dialog's title or texts.
/// </summary>
public sealed partial class ToastMgr : Component
{
    public const float kTime = 1.2f;
    public const float kRise = 320;

    // Between the strip's path and the screen's edge or a text it keeps clear of.
    private const float kMargin = 12;
    private const float kSearchStep = 8;

    private static readonly GameStatic<ToastMgr?> s_instance = new();

    public RectTransform m_BgTransform = null!;

    /// <summary>The strip's parent, set at the height where the strip's rise begins.</summary>
    public RectTransform m_Lane = null!;
    public Text m_lbTip = null!;
    public CanvasGroup m_CanvasGroup = null!;
    public Sequence? m_Tween;
    public bool bAniming;

    private readonly List<Rect> _avoid = [];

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
        m_Lane.AnchoredPosition = new Vector2(0, LaneY());
        m_BgTransform.Node.SetActive(true);
        m_BgTransform.Node.LocalScale = Vector3.One;
        m_BgTransform.AnchoredPosition = Vector2.Zero;
        m_CanvasGroup.Alpha = 1;
        var sequence = World.Tweens.Sequence(this);
        sequence.Append(m_BgTransform.TweenAnchorPosY(m_BgTransform.AnchoredPosition.Y + kRise, kTime).SetEase(Ease.Linear));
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

    /// <summary>
    /// The height of the lane: the nearest to the middle at which the strip's whole rise stays clear of the top
    /// dialog's title and of every text on it; failing that, of its title and the texts outside its buttons;
    /// failing that, the one where the rise covers the least of those.
    /// </summary>
    private float LaneY()
    {
        if (UIMgr.Instance is not { } ui)
            return 0;
        float y = 0;
        for (int pass = 0; pass < 2; pass++)
        {
            _avoid.Clear();
            if (!ui.TopDialogTexts(_avoid, withButtons: pass == 0))
                return 0;
            for (int i = 0; i < _avoid.Count; i++)
                _avoid[i] = InToast(_avoid[i]);
            if (LeastCovered(out y) == 0)
                return y;
        }
        return y;
    }

    /// <summary>The path that the strip sweeps when its rise starts at height y, in the toast's space.</summary>
    private Rect PathAt(float y)
    {
        var size = m_BgTransform.SizeDelta;
        return new Rect(-size.X / 2, y - size.Y / 2, size.X, size.Y + kRise);
    }

    private Rect InToast(Rect world)
    {
        var own = Node.Rect!;
        return Rect.FromCorners(own.WorldToLocal(world.Min), own.WorldToLocal(world.Max)).Inflate(kMargin);
    }

    /// <summary>Tries heights outwards from the middle, below first, within the screen, and gives the area that the
    /// best one's rise covers: 0 when it is clear.</summary>
    private float LeastCovered(out float y)
    {
        var screen = Node.Rect!.LocalRect;
        var size = m_BgTransform.SizeDelta;
        float lowest = screen.Y + size.Y / 2 + kMargin;
        float highest = screen.YMax - size.Y / 2 - kRise - kMargin;
        float least = float.PositiveInfinity;
        y = 0;
        for (float offset = 0; offset <= screen.Height; offset += kSearchStep)
        {
            foreach (float candidate in (ReadOnlySpan<float>)[-offset, offset])
            {
                if (candidate < lowest || candidate > highest)
                    continue;
                float covered = Covered(PathAt(candidate));
                if (covered >= least)
                    continue;
                least = covered;
                y = candidate;
                if (covered == 0)
                    return 0;
            }
        }
        return least;
    }

    private float Covered(Rect path)
    {
        float covered = 0;
        foreach (var rect in _avoid)
        {
            var overlap = path.Intersect(rect);
            if (!overlap.IsEmpty)
                covered += MathF.Max(overlap.Width * overlap.Height, 1);
        }
        return covered;
    }
}
