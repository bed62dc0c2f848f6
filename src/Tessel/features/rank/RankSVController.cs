/*
 * Supplies the scroll view with row nodes, taking them from a stack of hidden cells before
 * building new ones. pfCell must be set before the first row is requested.
 */
namespace Tessel;

/// <summary>A rank tab's virtualised list: rows 120 high, rows that leave the view kept for reuse.</summary>
public abstract class RankSVController : VertScrollViewController<RankItemData>
{
    public const float kRowHeight = 120;

    public Func<Node> pfCell = null!;
    public readonly Stack<BaseCell<RankItemData>> _cellCache = new();

    protected override Node GetCellObjectFromCache(RankItemData data, Node tParent)
    {
        Node node;
        if (_cellCache.Count > 0)
        {
            // A reused node is still attached where it was first added, so tParent matters only
            // for a new one.
            node = _cellCache.Pop().Node;
        }
        else
        {
            node = pfCell();
            tParent.Add(node);
        }
        node.SetActive(true);
        return node;
    }

    protected override void PutCellToCache(BaseCell<RankItemData> baseCell)
    {
        baseCell.Node.SetActive(false);
        _cellCache.Push(baseCell);
    }
}
