namespace Tessel;

/// <summary>The journey road's virtualised list: reward cells and background cells, each kind from its own spares.</summary>
public sealed class JourneySVController : VertScrollViewController<JourneyItemData>
{
    public Func<Node> pf_NormalCell = null!;
    public Func<Node> pf_BgRewardCell = null!;
    public readonly Stack<BaseCell<JourneyItemData>> m_cellCache = new();
    public readonly Stack<BaseCell<JourneyItemData>> m_bgRewardCellCache = new();

    protected override Node GetCellObjectFromCache(JourneyItemData data, Node tParent)
    {
        bool bg = data.config.IsBgReward();
        var cache = bg ? m_bgRewardCellCache : m_cellCache;
        Node node;
        if (cache.Count > 0)
        {
            node = cache.Pop().Node;
        }
        else
        {
            node = (bg ? pf_BgRewardCell : pf_NormalCell)();
            tParent.Add(node);
        }
        node.SetActive(true);
        return node;
    }

    protected override void PutCellToCache(BaseCell<JourneyItemData> baseCell)
    {
        baseCell.Node.SetActive(false);
        (baseCell is UI_JourneyBgCell ? m_bgRewardCellCache : m_cellCache).Push(baseCell);
    }

    /// <summary>The normalised position that puts the top of the level's node cell at the middle of the view.</summary>
    public float CalculatePosition(int level)
    {
        var list = dataList!;
        var node = list[CalculateIndex(level)];
        float d = node.distToTop, h = viewportHeight, total = totalHeight;
        if (total - d <= h / 2)
            return 0;
        if (d <= h / 2)
            return 1;
        return Math.Clamp((total - d - h / 2) / (total - h), 0, 1);
    }

    /// <summary>The first node from the top whose target level is below the level, or the lowest node.</summary>
    public int CalculateIndex(int level)
    {
        var list = dataList!;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].targetLevel < level)
                return i;
        }
        return list.Count - 1;
    }
}
