namespace Tessel;

/// <summary>The pass list: one fixed header and footer node shown and hidden, grade rows recycled through a stack.</summary>
public sealed class BadgeSVController : VertScrollViewController<BadgeItemData>
{
    public Func<Node> pf_Cell = null!;
    public Node m_objHeader = null!;
    public Node m_objFooter = null!;
    public readonly Stack<BaseCell<BadgeItemData>> m_cellCache = new();

    /// <summary>The footer's index: the list's last.</summary>
    public int maxDataIndex { get; set; }

    protected override Node GetCellObjectFromCache(BadgeItemData data, Node tParent)
    {
        Node node;
        if (data.index == 0)
            node = m_objHeader;
        else if (data.index == maxDataIndex)
            node = m_objFooter;
        else if (m_cellCache.Count > 0)
            node = m_cellCache.Pop().Node;
        else
        {
            node = pf_Cell();
            tParent.Add(node);
        }
        node.SetActive(true);
        return node;
    }

    protected override void PutCellToCache(BaseCell<BadgeItemData> baseCell)
    {
        baseCell.Node.SetActive(false);
        if (baseCell is UI_BadgeCell)
            m_cellCache.Push(baseCell);
    }

    /// <summary>The list index of the grade's row, the grade capped at the top grade.</summary>
    public int CalculateIndex(int grade)
    {
        grade = Math.Min(grade, BadgeMgr.kMaxGrade);
        var list = dataList!;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].config is { } config && config.id == grade)
                return i;
        }
        throw new InvalidOperationException(string.Format("==> grade：{0} not in dataList", grade));
    }

    /// <summary>The normalised position that puts the top of the grade's row at the middle of the view.</summary>
    public float CalculatePosition(int grade)
    {
        float t = dataList![CalculateIndex(grade)].distToTop, v = viewportHeight, h = totalHeight;
        if (h - t <= v / 2)
            return 0;
        if (t <= v / 2)
            return 1;
        return Math.Clamp((h - t - v / 2) / (h - v), 0, 1);
    }
}
