/*
 * AnimShow places the bubble, fills its slots and sets a deadline; Update compares that with real
 * time and calls Hide. m_showed gates the check, so Update leaves a hidden bubble alone.
 */
namespace Tessel;

/// <summary>The bubble with one bucket's rewards; it pops in where it is shown and hides 2 s later in real time.</summary>
public sealed class RankRewardTips : Component
{
    public SpriteWithText[] _stArray = [];
    public Node _objRow0 = null!;
    public Node _objRow1 = null!;
    public Tween? m_tween;
    public bool m_showed;
    public float m_hideTime;
    private RectTransform? _rt;

    public RectTransform RT => _rt ??= Node.Rect!;

    public void AnimShow(IReadOnlyList<RewardPair> rewardList, Vector2 worldPosition)
    {
        // Ends a pop-in still running, so that two tweens never drive the scale at once.
        m_tween?.Kill();
        var parent = Node.Parent!.Rect!;
        RT.AnchoredPosition = parent.WorldToLocal(worldPosition) - parent.LocalRect.Center;
        Node.SetActive(true);
        Node.LocalScale = Vector3.Zero;
        m_tween = Node.TweenScale(1f, 0.2f).SetRealTime();
        m_showed = true;
        m_hideTime = (float)Time.RealNow + 2;
        _objRow0.SetActive(true);
        // The second row opens from the fifth reward on: bucket 0 has seven rewards and uses both
        // rows, bucket 7 has four and uses one.
        _objRow1.SetActive(rewardList.Count >= 5);
        for (int i = 0; i < _stArray.Length; i++)
        {
            bool shown = i < rewardList.Count;
            _stArray[i].Node.SetActive(shown);
            if (shown)
                _stArray[i].Init(rewardList[i]);
        }
    }

    protected override void Update()
    {
        if (m_showed && Time.RealNow >= m_hideTime)
            Hide();
    }

    public void Hide()
    {
        Node.SetActive(false);
        m_showed = false;
    }
}
