namespace Tessel;

/// <summary>The mail list's controller: cells come from a template and go back to a stack of spares.</summary>
public sealed class EmailSVController : VertScrollViewController<EmailItemData>
{
    public Func<Node> pfCell = null!;
    private readonly Stack<Node> _spares = new();

    protected override Node GetCellObjectFromCache(EmailItemData data, Node tParent)
    {
        if (!_spares.TryPop(out var cell))
        {
            cell = pfCell();
            tParent.Add(cell);
        }
        cell.SetActive(true);
        return cell;
    }

    protected override void PutCellToCache(BaseCell<EmailItemData> baseCell)
    {
        baseCell.Node.SetActive(false);
        _spares.Push(baseCell.Node);
    }
}
