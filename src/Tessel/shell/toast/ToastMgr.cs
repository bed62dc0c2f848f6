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

    private readonly List<Text> _texts = [];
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
        if (TopDialog() is not { } dialog)
            return 0;
        float y = 0;
        for (int pass = 0; pass < 2; pass++)
        {
            Collect(dialog, withButtons: pass == 0);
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

    /// <summary>The topmost open dialog: on the dialogs' layer, else one on the screens' layer, such as the win panel.</summary>
    private static UIPanel? TopDialog()
    {
        if (UIMgr.Instance is not { } ui)
            return null;
        return TopDialogIn(ui._popRoot) ?? TopDialogIn(ui._panelRoot);
    }

    /// <summary>The topmost open panel of a layer that is built as a dialog, with its frame "Panel".</summary>
    private static UIPanel? TopDialogIn(RectTransform layer)
    {
        for (int i = layer.Node.ChildCount - 1; i >= 0; i--)
        {
            var child = layer.Node.GetChild(i);
            if (child.ActiveInHierarchy && child.GetComponent<UIPanel>() is { } panel && child.Find("Panel") is not null)
                return panel;
        }
        return null;
    }

    private void Collect(UIPanel dialog, bool withButtons)
    {
        // A dialog that is still popping in is measured at the size it stands at for the rest of the rise.
        var grows = dialog.Node.Find("Panel");
        var scale = grows?.LocalScale ?? Vector3.One;
        grows?.LocalScale = Vector3.One;
        try
        {
            CollectAsItStands(dialog, withButtons);
        }
        finally
        {
            grows?.LocalScale = scale;
        }
    }

    private void CollectAsItStands(UIPanel dialog, bool withButtons)
    {
        _avoid.Clear();
        if (dialog.Node.Find("Panel/Ribbon") is { ActiveInHierarchy: true, Rect: { } ribbon })
            _avoid.Add(InToast(ribbon));
        _texts.Clear();
        dialog.Node.GetComponentsInChildren(_texts);
        foreach (var text in _texts)
        {
            if (string.IsNullOrEmpty(text.Value) || text.Node.Rect is not { } rect)
                continue;
            if (!withButtons && text.Node.GetComponentInParent<Button>() is not null)
                continue;
            _avoid.Add(InToast(rect));
        }
    }

    private Rect InToast(RectTransform rect)
    {
        var bounds = rect.WorldBounds;
        var own = Node.Rect!;
        return Rect.FromCorners(own.WorldToLocal(bounds.Min), own.WorldToLocal(bounds.Max)).Inflate(kMargin);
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
