namespace Tessel;

/// <summary>The home tab bar: shop, home and journey, with a highlight under the selected tab.</summary>
public sealed class HomeTabMgr : Component
{
    public const float kItemWidth = 240.0f;

    public HomeTabItem[] m_HomeTabArr = [];
    public RectTransform m_rtHighLight = null!;
    private int _tabIndex;
    private int _preIndex;

    /// <summary>Raised only for a switch the player asked for, by a tap or through code acting for them.</summary>
    public event Action<int>? UpdateTabIndexEvent;

    public int tabIndex => _tabIndex;
    public int preIndex => _preIndex;

    public void Init(int curIndex)
    {
        for (int i = 0; i < m_HomeTabArr.Length; i++)
        {
            int index = i;
            var item = m_HomeTabArr[i];
            item.Init();
            item.btn.Clicked += () => SwitchTo(index, true);
        }
        SwitchTo(curIndex, false);
    }

    public void SwitchTo(int dstIndex, bool initiative)
    {
        if (dstIndex == _tabIndex)
            return;
        _preIndex = _tabIndex;
        _tabIndex = dstIndex;
        if (initiative)
            UpdateTabIndexEvent?.Invoke(dstIndex);
        m_HomeTabArr[dstIndex].AnimIn();
        m_HomeTabArr[_preIndex].AnimOut();
    }

    /// <summary>Places the highlight at once: position 0, 0.5 and 1 put it under the shop, home and journey tabs.</summary>
    public void UpdateHighLight(float position) =>
        m_rtHighLight.AnchoredPosition = m_rtHighLight.AnchoredPosition with { X = position * 2 * kItemWidth - kItemWidth };
}
