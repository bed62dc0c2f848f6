namespace Tessel;

/// <summary>
/// A vertical scroll view over a long list of items of varied heights that keeps cells only for the items in view.
/// Cells are keyed by the item's position: a reused cell is redrawn only when <see cref="forceRefrshExistItem"/> is set.
/// </summary>
public abstract class VertScrollViewController<T> : Component where T : BaseSVData
{
    public RectTransform m_rtContent = null!;
    public RectTransform m_rtItemParent = null!;
    public ScrollRect m_ScrollRect = null!;
    public float m_viewportHeight;
    public float m_totalHeight;
    public List<T>? m_dataList;
    public readonly List<int> m_indexList = [];
    public readonly List<BaseCell<T>> m_validCells = [];
    public readonly Dictionary<int, BaseCell<T>> m_cachedCells = [];
    private bool _inited;
    private Action<Vector2>? _onRoll;

    public bool forceRefrshExistItem { get; set; }

    /// <summary>Raised with the clamped vertical position after each scroll change.</summary>
    public event Action<float>? OnRollEvent;

    public RectTransform rtContent => m_rtContent;
    public float totalHeight => m_totalHeight;
    public float viewportHeight => m_viewportHeight;
    public List<T>? dataList => m_dataList;
    public List<BaseCell<T>> validCells => m_validCells;
    public ScrollRect scrollRect => m_ScrollRect;

    public RectTransform GetItemParentRT() => m_rtItemParent;

    /// <summary>A cell object for the item, active and under the parent, carrying a <see cref="BaseCell{T}"/>.</summary>
    protected abstract Node GetCellObjectFromCache(T data, Node tParent);

    /// <summary>Takes back a cell that left the view.</summary>
    protected abstract void PutCellToCache(BaseCell<T> baseCell);

    protected override void Start()
    {
        if (!_inited)
            Initialize();
    }

    /// <summary>Binds the controller to the scroll view of its node; measures the viewport again a frame later when
    /// the layout has not given it a height yet.</summary>
    public void Initialize()
    {
        m_ScrollRect = GetComponent<ScrollRect>() ?? throw new InvalidOperationException($"{Node.Name} has no scroll view.");
        m_viewportHeight = RectTransform.Height;
        MyLog.Info(string.Format("m_viewportHeight:{0}", m_viewportHeight));
        _onRoll ??= OnRoll;
        m_ScrollRect.ValueChanged += _onRoll;
        if (m_viewportHeight < 1)
        {
            this.DelayOneFrameRun(() =>
            {
                m_viewportHeight = RectTransform.Height;
                MyLog.Info(string.Format("延迟的 m_viewportHeight:{0}", m_viewportHeight));
            });
        }
        _inited = true;
    }

    /// <summary>Shows a new or changed list at a vertical position: 1 the top, 0 the bottom.</summary>
    public void Init(List<T> pDataList, float position)
    {
        if (!_inited)
            Initialize();
        m_dataList = pDataList;
        m_totalHeight = 0;
        float sum = 0;
        for (int i = 0; i < pDataList.Count; i++)
        {
            var item = pDataList[i];
            item.index = i;
            item.distToTop = sum;
            m_totalHeight += item.height;
            sum += item.height;
        }
        SetContentSize(m_viewportHeight > m_totalHeight ? m_viewportHeight : m_totalHeight);
        position = Math.Clamp(position, 0, 1);
        m_ScrollRect.NormalizedPosition = new Vector2(0, position);
        UpdateByPosition(position);
    }

    public void SetContentSize(float contentHeight) => m_rtContent.SizeDelta = new Vector2(0, contentHeight);

    private void OnRoll(Vector2 position)
    {
        float y = Math.Clamp(position.Y, 0, 1);
        UpdateByPosition(y);
        OnRollEvent?.Invoke(y);
    }

    public void UpdateByPosition(float normalizedPosition)
    {
        if (m_dataList is not { } list)
            return;
        if (m_viewportHeight >= m_totalHeight)
        {
            m_indexList.Clear();
            for (int i = 0; i < list.Count; i++)
                m_indexList.Add(list[i].index);
        }
        else
        {
            UpdateIndexList(normalizedPosition);
        }
        UpdateCells();
    }

    /// <summary>The items that meet the viewport, both edges included.</summary>
    private void UpdateIndexList(float normalizedPosition)
    {
        var list = m_dataList!;
        m_indexList.Clear();
        float top = (1 - normalizedPosition) * (m_totalHeight - m_viewportHeight);
        for (int i = 0; i < list.Count; i++)
        {
            var item = list[i];
            if (item.distToTop + item.height < top)
                continue;
            if (item.distToTop > top + m_viewportHeight)
                break;
            m_indexList.Add(item.index);
        }
    }

    private void UpdateCells()
    {
        var list = m_dataList!;
        m_validCells.Clear();
        for (int i = 0; i < m_indexList.Count; i++)
        {
            var item = list[m_indexList[i]];
            if (m_cachedCells.Remove(item.index, out var cell))
            {
                m_validCells.Add(cell);
                if (forceRefrshExistItem)
                    cell.UpdateContent(item);
                continue;
            }
            var node = GetCellObjectFromCache(item, m_rtItemParent.Node);
            cell = node.GetComponent<BaseCell<T>>() ?? throw new InvalidOperationException($"{node.Name} has no cell.");
            cell.UpdateContent(item);
            m_validCells.Add(cell);
        }
        foreach (var (_, gone) in m_cachedCells)
            PutCellToCache(gone);
        m_cachedCells.Clear();
        for (int i = 0; i < m_validCells.Count; i++)
        {
            var cell = m_validCells[i];
            (cell.m_rt ?? cell.RectTransform).AnchoredPosition = new Vector2(0, -cell.cellData.distToTop);
            m_cachedCells[cell.cellData.index] = cell;
        }
        forceRefrshExistItem = false;
    }
}
